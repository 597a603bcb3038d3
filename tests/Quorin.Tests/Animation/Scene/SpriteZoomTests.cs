/*
 * Drives a SpriteZoom on a headless host with a fixed frame time, so every expected scale can be
 * worked out by hand. NewZoom builds each test its own component, with unequal X and Y ranges so
 * that mixed-up axes show. The tests play or auto-play it, step the host and read the transform's
 * LocalScale between steps, because the zoom only advances when the host steps.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Xunit;

namespace Quorin.Tests.Animation.Scene;

public sealed class SpriteZoomTests
{
    /// <summary>
    /// Four of these frames fill 0.1 s, which gives the quarter steps the tests count in.
    /// </summary>
    private const double Frame = 0.025;

    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Entry i of progress is the expected share after i steps. With 0.06 s, one frame adds 0.025 /
    /// 0.06 = 0.4167, so the third step reaches 1.25 before the end scale is set.
    /// </summary>
    [Theory]
    [InlineData(0.1f, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f, 1f, 1f })]
    [InlineData(0.06f, new[] { 0f, 0.4167f, 0.8333f, 1.25f, 1f, 1f })] // the last step passes the end by one frame's share
    [InlineData(0f, new[] { 0f, 1f, 1f })]                             // the start for one frame, then the end
    public void A_zoom_shows_the_start_for_a_frame_then_steps_by_the_frame_time_and_ends_on_the_end_scale(float duration, float[] progress)
    {
        var zoom = NewZoom(duration);
        var seen = new List<Vector3>();

        zoom.Play();
        seen.Add(zoom.Transform.LocalScale);
        for (var i = 1; i < progress.Length; i++)
        {
            _host.Step(Frame);
            seen.Add(zoom.Transform.LocalScale);
        }

        for (var i = 0; i < progress.Length; i++)
        {
            // Lerp does not clamp, so a share of 1.25 gives X = 0.2 + 1.25 * 1.2 = 1.7, beyond To.
            var expected = Vector2.Lerp(zoom.From, zoom.To, progress[i]);
            Assert.Equal(expected.X, seen[i].X, 3);
            Assert.Equal(expected.Y, seen[i].Y, 3);
            Assert.Equal(0f, seen[i].Z);
        }

        Assert.False(zoom.IsPlaying);
    }

    [Fact]
    public void Play_restarts_from_the_start_and_stop_leaves_the_scale_where_it_was()
    {
        var zoom = NewZoom(0.1f);
        zoom.Play();
        _host.StepFrames(3, Frame);
        Assert.Equal(1.1f, zoom.Transform.LocalScale.X, 3); // three quarters of the way

        zoom.Play();
        Assert.Equal(zoom.From.X, zoom.Transform.LocalScale.X);

        _host.StepFrames(2, Frame);
        Assert.Equal(1, _host.Scene.RoutineCount); // the first run ended
        Assert.Equal(0.8f, zoom.Transform.LocalScale.X, 3);
        zoom.Stop();
        Vector3 stopped = zoom.Transform.LocalScale;
        _host.StepFrames(5, Frame);
        Assert.Equal(stopped, zoom.Transform.LocalScale);
        Assert.False(zoom.IsPlaying);
    }

    [Fact]
    public void Auto_play_runs_once_at_start_and_an_inactive_object_does_not_play()
    {
        var zoom = NewZoom(0.05f);
        // Set before the first step, so the component sees it when it starts.
        zoom._AutoPlay = true;
        _host.Step(Frame);
        Assert.True(zoom.IsPlaying);
        _host.StepFrames(5, Frame);
        Assert.Equal(new Vector3(zoom.To, 0), zoom.Transform.LocalScale);
        _host.StepFrames(5, Frame);
        Assert.False(zoom.IsPlaying);

        zoom.SceneObject.SetActive(false);
        zoom.Play();
        Assert.False(zoom.IsPlaying);
    }

    private SpriteZoom NewZoom(float duration)
    {
        var zoom = new SceneObject(_host.Scene, "Ring").AddComponent<SpriteZoom>();
        zoom.From = new Vector2(0.2f, 0.4f);
        zoom.To = new Vector2(1.4f, 2f);
        zoom.Duration = duration;
        return zoom;
    }
}
