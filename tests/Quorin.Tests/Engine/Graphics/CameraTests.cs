/*
 * Checks the 2D camera's conversions between world, screen and viewport, and how it follows a
 * target. The default view is 1280 by 720 design pixels, with the camera's position at screen
 * centre (640, 360); world y points up and screen y down. Each test makes its camera in a headless
 * scene, and only the following camera needs the host to step, as the conversions read the
 * camera's current values.
 */
using Microsoft.Xna.Framework;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Xunit;

namespace Quorin.Tests.Engine.Graphics;

public class CameraTests
{
    private readonly HeadlessHost _host = new();

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f, 640f, 360f)]
    [InlineData(0f, 0f, 1f, 100f, 50f, 740f, 310f)] // y up in the world, down on screen
    [InlineData(100f, 50f, 2f, 110f, 60f, 660f, 340f)]
    [InlineData(1000f, -200f, 0.5f, 1000f, -200f, 640f, 360f)]
    public void World_points_map_to_screen_and_back(float cameraX, float cameraY, float zoom, float worldX, float worldY, float screenX, float screenY)
    {
        Camera2D camera = MakeCamera(new Vector3(cameraX, cameraY, -10));
        camera.Zoom = zoom;

        Vector2 screen = camera.WorldToScreen(new Vector3(worldX, worldY, 0));
        Vector2 back = camera.ScreenToWorld(screen);

        // Screen is centre plus offset times zoom, with y flipped. In the third row the offset
        // (10, 10) at zoom 2 gives 640 + 20 = 660 and 360 - 20 = 340.
        Assert.Equal(new Vector2(screenX, screenY), screen);
        Assert.True(Vector2.Distance(new Vector2(worldX, worldY), back) < 1e-3f, $"round trip gave {back}");
    }

    [Fact]
    public void The_view_spans_the_orthographic_size_and_a_target_texture_sets_the_viewport()
    {
        Camera2D camera = MakeCamera(new Vector3(100, 100, -10));
        camera.OrthographicSize = 180; // half height: zoom 2 over the 720 design rows

        Assert.Equal(2f, camera.Zoom);
        // The half height is 180 and the half width 640 / 2 = 320, so around (100, 100) the view
        // runs from (-220, -80) to (420, 280).
        Assert.Equal(new WorldRect(-220, -80, 420, 280), camera.VisibleWorldBounds);

        camera.TargetTexture = new RenderTexture(512, 512);
        camera.OrthographicSize = 256;
        // Zoom now comes from the texture's height: half of 512 over 256 is 1, and the camera's
        // position maps to the texture's centre.
        Assert.Equal(1f, camera.Zoom);
        Assert.Equal(new Vector2(256, 256), camera.WorldToScreen(new Vector3(100, 100, 0)));
        Assert.False(camera.TargetTexture.IsCreated); // nothing drew it
    }

    [Fact]
    public void A_following_camera_takes_the_targets_x_and_y_after_the_frames_updates_and_keeps_its_z()
    {
        Camera2D camera = MakeCamera(new Vector3(0, 0, -10));
        var leader = new SceneObject(_host.Scene, "Leader");
        camera.Follow = leader.Transform;
        leader.Transform.Position = new Vector3(300, -40, 0.5f);

        // The camera moves within the step, so it sees the leader's new position in the same
        // frame. It keeps z at -10, not the leader's 0.5.
        _host.Step();

        Assert.Equal(new Vector3(300, -40, -10), camera.Transform.Position);
        leader.Destroy();
        _host.Step(); // a destroyed target is left alone
        Assert.Equal(new Vector3(300, -40, -10), camera.Transform.Position);
    }

    [Fact]
    public void Pixel_snapping_puts_whole_world_units_on_whole_pixels()
    {
        Camera2D camera = MakeCamera(new Vector3(10.4f, 0.3f, -10));

        Vector2 screen = camera.WorldToScreen(new Vector3(20, 5, 0));
        // The camera is treated as standing at (10, 0), which gives 640 + 10 and 360 - 5.
        // Unsnapped, x is 640 + 20 - 10.4 = 649.6.
        Assert.Equal(new Vector2(650, 355), screen);

        camera.PixelSnap = false;
        Assert.Equal(649.6f, camera.WorldToScreen(new Vector3(20, 5, 0)).X, 3);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0.5f, 0.5f)]
    [InlineData(1f, 640f, 360f, 1f, 1f)]    // the top-right corner
    [InlineData(1f, -640f, -360f, 0f, 0f)]  // the bottom-left corner
    [InlineData(2f, 160f, -90f, 0.75f, 0.25f)]
    public void Viewport_points_run_from_the_bottom_left_to_the_top_right_with_depth_in_front_of_the_camera(
        float zoom, float offsetX, float offsetY, float viewportX, float viewportY)
    {
        Camera2D camera = MakeCamera(new Vector3(100.3f, 50.7f, -10));
        camera.Zoom = zoom;
        var world = new Vector3(100.3f + offsetX, 50.7f + offsetY, 2.5f);

        Vector3 viewport = camera.WorldToViewportPoint(world);
        Vector3 back = camera.ViewportToWorldPoint(viewport);

        // In the last row 0.5 + 160 * 2 / 1280 = 0.75 and 0.5 - 90 * 2 / 720 = 0.25; y is not
        // flipped here.
        Assert.Equal(viewportX, viewport.X, 4);
        Assert.Equal(viewportY, viewport.Y, 4);
        // Depth is the distance in front of the camera: 2.5 - (-10) = 12.5.
        Assert.Equal(12.5f, viewport.Z, 4);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"round trip gave {back}");
        // The centre gives back the fractional camera position exactly, so viewport conversions do
        // not apply pixel snapping.
        Assert.Equal(new Vector3(100.3f, 50.7f, 2.5f), camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 12.5f)));
    }

    private Camera2D MakeCamera(Vector3 position)
    {
        var camera = new SceneObject(_host.Scene, "Camera").AddComponent<Camera2D>();
        camera.Transform.Position = position;
        return camera;
    }
}
