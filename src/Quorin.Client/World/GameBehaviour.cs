using System.Collections;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>
/// The base of the game's scene components. Besides the engine's component callbacks it offers
/// routines run under an exception handler: a routine that throws ends, the exception goes to the
/// debug log and then to the handler the caller gave (which may do nothing).
/// </summary>
public abstract class GameBehaviour : Component
{
    public Routine StartSafeRoutine(IEnumerator routine, Action<Exception>? onException = null) =>
        StartRoutine(routine, exception =>
        {
            QNDebug.LogException(exception);
            onException?.Invoke(exception);
        });
}
