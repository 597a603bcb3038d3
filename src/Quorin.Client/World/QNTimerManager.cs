using System.Collections;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>
/// The owner of one-shot delayed calls (<see cref="SetTimeout"/>) and of routines other parts borrow
/// it to run. Its <see cref="Instance"/> is the last one made; the delayed calls end with its object.
/// </summary>
public sealed class QNTimerManager : GameBehaviour
{
    public static QNTimerManager? Instance { get; private set; }

    /// <summary>
    /// Calls <paramref name="work"/> once <paramref name="delay"/> seconds of scaled game time have
    /// passed since this call, on a later frame (never inside the call, even for 0). Only the end of
    /// the manager's object cancels it.
    /// </summary>
    public Routine SetTimeout(float delay, Action? work) => StartSafeRoutine(Delayed(delay, work));

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Forgets the instance without a teardown; for tests that drop a whole scene.</summary>
    [ResetsStaticState]
    internal static void ClearInstance() => Instance = null;

    private static IEnumerator Delayed(float delay, Action? work)
    {
        yield return new WaitSeconds(delay);
        work?.Invoke();
    }
}
