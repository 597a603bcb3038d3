namespace Quorin.Sandbox.GameServer.World;

// Work the fights leave for later world times (a projectile's hit, a buff's end), run by the world's
// step in time order. Each piece checks when it runs that what it touches is still there.
public sealed partial class SandboxWorld
{
    private readonly List<(long At, long Order, Action Work)> scheduled = [];
    private long scheduleOrder;

    /// <summary>How many pieces of later work wait (tests).</summary>
    internal int ScheduledCount
    {
        get
        {
            lock (gate)
            {
                return scheduled.Count;
            }
        }
    }

    private void Later(long delayMilliseconds, Action work) => scheduled.Add((Now + Math.Max(0, delayMilliseconds), ++scheduleOrder, work));

    // Runs what is due by now, earliest first; work scheduled meanwhile for no later than now runs too.
    private void RunScheduled()
    {
        while (true)
        {
            var due = -1;
            for (var i = 0; i < scheduled.Count; i++)
            {
                if (scheduled[i].At <= Now && (due < 0 || (scheduled[i].At, scheduled[i].Order).CompareTo((scheduled[due].At, scheduled[due].Order)) < 0))
                {
                    due = i;
                }
            }

            if (due < 0)
            {
                return;
            }

            var work = scheduled[due].Work;
            scheduled.RemoveAt(due);
            work();
        }
    }
}
