using Quorin.Client.World;

namespace Quorin.Client.Startup;

/// <summary>
/// Measures the frame rate of the last frame into <see cref="MainGame.FPS"/>: frames since the last
/// record over the real seconds since then. Real (unscaled) time is used, so a paused game does not
/// read as an endless frame rate; a frame of no measurable length keeps the last value.
/// </summary>
public sealed class FPSCounter : GameBehaviour
{
    private int lastFrameCount;
    private float lastTouchTimer;

    public void Record()
    {
        var frameCount = Clock.FrameCount;
        var time = Clock.UnscaledTime;
        var elapsed = time - lastTouchTimer;
        if (elapsed > 0f && MainGame.Instance is { } game)
        {
            game.FPS = (frameCount - lastFrameCount) / elapsed;
        }

        lastFrameCount = frameCount;
        lastTouchTimer = time;
    }

    protected override void Update() => Record();
}
