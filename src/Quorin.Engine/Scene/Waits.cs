namespace Quorin.Engine.Scene;

/// <summary>
/// Something a routine yields to wait. Every wait lasts at least until the next frame's routine
/// phase; instances hold no state, so one instance may be cached and yielded by many routines.
/// </summary>
public abstract class RoutineWait
{
    private protected RoutineWait()
    {
    }
}

/// <summary>Resumes after <c>Frames</c> frames (1 = the next frame, as yielding null).</summary>
public sealed class WaitFrames(int frames) : RoutineWait
{
    public int Frames { get; } = Math.Max(1, frames);
}

/// <summary>Resumes in the first frame at which this many seconds of scaled time have passed.</summary>
public sealed class WaitSeconds(float seconds) : RoutineWait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes in the first frame at which this many seconds of real time have passed, whatever the time scale.</summary>
public sealed class WaitSecondsUnscaled(float seconds) : RoutineWait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Tests the condition once per frame from the next frame on, and resumes when it is true.</summary>
public sealed class WaitUntil(Func<bool> condition) : RoutineWait
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}

/// <summary>Tests the condition once per frame from the next frame on, and resumes when it is false.</summary>
public sealed class WaitWhile(Func<bool> condition) : RoutineWait
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
