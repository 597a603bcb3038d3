using Quorin.Engine.Hosting;

namespace Quorin.Engine.Scene;

/// <summary>Keeps the live routines of one scene in start order and resumes them once per frame.</summary>
internal sealed class RoutineRunner(FrameClock clock)
{
    private readonly List<Routine> _live = new();

    public int Count => _live.Count;

    public void Start(Routine routine)
    {
        _live.Add(routine);
        routine.Begin(clock);
    }

    public void ResumeAll()
    {
        // Routines started during this pass already ran to their first yield and wait for a later frame.
        int count = _live.Count;
        for (int i = 0; i < count; i++)
        {
            _live[i].TryResume(clock);
        }

        _live.RemoveAll(static r => !r.IsRunning);
    }
}
