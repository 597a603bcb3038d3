using Quorin.Engine.Scene;

namespace Quorin.Engine.Hosting;

/// <summary>
/// Runs the engine's frame loop without a window or a graphics device, for tests and tools. Time
/// moves only when the caller steps it, by exact amounts. Textures are never created (they stay
/// as bytes), and nothing is drawn.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>One frame at 60 frames per second.</summary>
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    public HeadlessHost(FrameClock? clock = null)
    {
        Loop = new EngineLoop(clock);
    }

    public EngineLoop Loop { get; }

    public SceneManager Scene => Loop.Scene;

    public FrameClock Clock => Loop.Clock;

    /// <summary>Runs one frame of <paramref name="seconds"/> real time.</summary>
    public void Step(double seconds = DefaultFrameSeconds) => Loop.Step(seconds);

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="secondsPerFrame"/> each.</summary>
    public void StepFrames(int frames, double secondsPerFrame = DefaultFrameSeconds)
    {
        for (int i = 0; i < frames; i++)
        {
            Loop.Step(secondsPerFrame);
        }
    }
}
