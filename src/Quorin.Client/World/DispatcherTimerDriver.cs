namespace Quorin.Client.World;

/// <summary>
/// The live interval timers, in creation order, and the one pass per frame that ticks them (run by
/// the start-up object's frame step). Main thread only, and not re-entrant: a handler must not run
/// a pass itself.
/// </summary>
public static class DispatcherTimerDriver
{
    private static readonly List<DispatcherTimer> Timers = new();

    public static IReadOnlyList<DispatcherTimer> TimersList => Timers;

    public static void AddTimer(DispatcherTimer timer)
    {
        ArgumentNullException.ThrowIfNull(timer);
        Timers.Add(timer);
    }

    /// <summary>Removes the first occurrence of <paramref name="timer"/>.</summary>
    public static void RemoveTimer(DispatcherTimer timer) => Timers.Remove(timer);

    /// <summary>Empties the list (a full reset; the client never needs it).</summary>
    [ResetsStaticState]
    public static void ClearAll() => Timers.Clear();

    /// <summary>
    /// One pass over the timers counted at its start. Timers added during the pass wait for the next
    /// frame; a timer removed during the pass shifts the later ones down, so one of them may wait a
    /// frame. A failing timer, or an index a handler's removals emptied, is logged and the pass goes on.
    /// </summary>
    public static void ExecuteTimers()
    {
        var count = Timers.Count;
        for (var i = 0; i < count; i++)
        {
            try
            {
                Timers[i].ExecuteTimer();
            }
            catch (Exception exception)
            {
                QNDebug.LogException(exception);
            }
        }
    }
}
