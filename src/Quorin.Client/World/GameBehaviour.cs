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
    // Without a handler of the caller's, one delegate serves every routine.
    private static readonly Action<Exception> LogOnly = QNDebug.LogException;

    public Routine StartSafeRoutine(IEnumerator routine, Action<Exception>? onException = null) =>
        StartRoutine(routine, onException is null ? LogOnly : LogThen(onException));

    // Apart, so the handler is captured only when there is one.
    private static Action<Exception> LogThen(Action<Exception> onException) => exception =>
    {
        QNDebug.LogException(exception);
        onException(exception);
    };
}
