namespace Quorin.Engine.Hosting;

/// <summary>
/// The frame clock of the current engine loop (<see cref="EngineLoop.Current"/>) for code that
/// has no component at hand. Reads give 0 when no loop runs on this thread.
/// </summary>
public static class EngineTime
{
    private static FrameClock? Clock => EngineLoop.Current?.Clock;

    public static int FrameCount => Clock?.FrameCount ?? 0;

    /// <summary>Scaled seconds since the loop started.</summary>
    public static float Time => Clock?.Time ?? 0f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime => Clock?.DeltaTime ?? 0f;

    /// <summary>Real seconds since the loop started.</summary>
    public static float UnscaledTime => Clock?.UnscaledTime ?? 0f;

    /// <summary>Real seconds of the current frame.</summary>
    public static float UnscaledDeltaTime => Clock?.UnscaledDeltaTime ?? 0f;

    /// <summary>The current loop's time scale; setting it without a loop does nothing.</summary>
    public static float TimeScale
    {
        get => Clock?.TimeScale ?? 1f;
        set
        {
            if (Clock is { } clock)
            {
                clock.TimeScale = value;
            }
        }
    }
}
