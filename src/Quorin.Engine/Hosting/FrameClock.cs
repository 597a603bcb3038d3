namespace Quorin.Engine.Hosting;

/// <summary>
/// The engine's frame clock. The frame loop advances it once per frame with the real time that
/// passed; tests and the headless host advance it with exact values. Scaled time follows
/// <see cref="TimeScale"/>; unscaled time is the real time since the clock started.
/// Accumulated times are kept in double precision so that long sessions stay exact to the frame.
/// </summary>
public sealed class FrameClock
{
    private float _timeScale = 1f;

    /// <summary>Number of frames advanced so far; 0 before the first frame.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Scaled seconds since the clock started.</summary>
    public double TimeAsDouble { get; private set; }

    /// <summary>Real seconds since the clock started, unaffected by <see cref="TimeScale"/>.</summary>
    public double UnscaledTimeAsDouble { get; private set; }

    public float Time => (float)TimeAsDouble;

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    /// <summary>Scaled seconds of the current frame (unscaled delta times <see cref="TimeScale"/>).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, after the <see cref="MaximumDeltaTime"/> cap.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>
    /// Longest frame the clock accepts, in seconds: a longer pause (a dragged window, a debugger stop)
    /// counts as this much, so timed waits do not all fire at once afterwards.
    /// </summary>
    public double MaximumDeltaTime { get; set; } = 1.0 / 3.0;

    /// <summary>Factor applied to scaled time; 0 pauses it. Negative values are refused.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.");
            }

            _timeScale = value;
        }
    }

    /// <summary>Starts a new frame that lasted <paramref name="unscaledSeconds"/> of real time.</summary>
    public void Advance(double unscaledSeconds)
    {
        if (double.IsNaN(unscaledSeconds) || unscaledSeconds < 0)
        {
            unscaledSeconds = 0;
        }

        unscaledSeconds = Math.Min(unscaledSeconds, MaximumDeltaTime);
        double scaled = unscaledSeconds * _timeScale;
        FrameCount++;
        UnscaledDeltaTime = (float)unscaledSeconds;
        DeltaTime = (float)scaled;
        UnscaledTimeAsDouble += unscaledSeconds;
        TimeAsDouble += scaled;
    }
}
