/*
 * Runs a real GameHost in a window and judges it by what it leaves behind: a screenshot, an exit
 * code or a list of events. The two picture tests build a scene, let the host run until it has
 * saved its screenshot, then decode the PNG and compare single pixels with expected colours. The
 * third ends its run from a routine through Quit. Scene set-up and event handlers must be in place
 * before RunUntilExit, which returns only when the run is over.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Tests.Engine.Graphics;
using StbImageSharp;
using Xunit;

namespace Quorin.Tests.Engine.Hosting;

/// <summary>The window host end to end: sprites from PNG bytes, a routine, the world pass and a screenshot.</summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public class GameHostDisplayTests : IDisposable
{
    /// <summary>
    /// Colours are packed as 0xRRGGBBAA, the form TestPng takes and Pixel returns, so drawn and
    /// read values compare directly.
    /// </summary>
    private const uint Red = 0xFF0000FF;
    private const uint Blue = 0x0000FFFF;
    private const uint Green = 0x00FF00FF;
    private const uint Yellow = 0xFFFF00FF;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own folder name.
    /// Nothing here creates the folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-host-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The quit test takes no screenshot, so its folder need not exist, and deleting a missing
        // folder would throw.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void Screenshot_shows_sprites_in_order_upright_where_the_camera_puts_them()
    {
        string path = Path.Combine(_folder, "frame.png");
        var overlayDrawn = 0;
        int exitCode;
        // Nothing in this test calls Quit: with a screenshot path set, the run ends by itself with
        // code 0. Six frames leave time for the two-frame wait in MoveLater before the picture is
        // taken.
        using (var host = new GameHost(new GameHostOptions { ScreenshotPath = path, ScreenshotFrames = 6 }))
        {
            var camera = new SceneObject(host.Scene, "Main Camera").AddComponent<Camera2D>();
            camera.Transform.Position = new Vector3(0, 0, -10);

            // Red moves from the centre to (200, 100) two frames in; blue, one order higher, hangs off its right half.
            var red = AddSprite(host.Scene, "Red", TestPng.Solid(20, 20, Red), new Vector2(0.5f, 0.5f), order: 0);
            var blue = AddSprite(host.Scene, "Blue", TestPng.Solid(20, 20, Blue), new Vector2(0f, 0.5f), order: 1);
            blue.Transform.Position = new Vector3(200, 100, 0);
            red.StartRoutine(MoveLater(red.Transform, new Vector3(200, 100, 0)));

            // Top half green, bottom half yellow: checks that pictures stand upright in a y-up world.
            var twoTone = AddSprite(host.Scene, "TwoTone", TestPng.FromPixels(20, 20, (_, y) => y < 10 ? Green : Yellow), new Vector2(0.5f, 0.5f), 0);
            twoTone.Transform.Position = new Vector3(-300, 0, 0);

            // Left half red, right half blue, pivot on its left edge, mirrored: it turns about the pivot.
            var flipped = AddSprite(host.Scene, "Flipped", TestPng.FromPixels(20, 20, (x, _) => x < 10 ? Red : Blue), new Vector2(0f, 0.5f), 0);
            flipped.Transform.Position = new Vector3(0, -200, 0);
            flipped.FlipX = true;

            // A 2 x 2 picture stretched to 40 x 10 world units.
            var stretched = AddSprite(host.Scene, "Stretched", TestPng.Solid(2, 2, Green), new Vector2(0.5f, 0.5f), 0);
            stretched.Transform.Position = new Vector3(0, 200, 0);
            stretched.DrawSize = new Vector2(40, 10);

            // The callback only runs inside RunUntilExit. It checks that an interface pass draws
            // into the design frame, and counts its draws for the check after the run.
            host.DrawPasses.Add("overlay", DrawPassOrder.Interface, context =>
            {
                Assert.Same(host.DesignFrame, context.Target);
                overlayDrawn++;
            });

            bool? screenSaverOn = null;
            // Only the first update's reading is kept, as ??= assigns while the value is null.
            // Should no update run, it stays null and Assert.False fails on that too.
            host.Updating += _ => screenSaverOn ??= SdlScreenSaver.IsEnabled();

            exitCode = host.RunUntilExit();
            Assert.True(host.ScreenSaverDisabled);
            Assert.False(screenSaverOn);
            Assert.True(host.IsFixedTimeStep);
            // Integer division gives 10,000,000 / 60 = 166,666 ticks, so the expected value must
            // be built in ticks in the same way.
            Assert.Equal(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60), host.TargetElapsedTime);
            Assert.Equal(TimeSpan.Zero, host.InactiveSleepTime);
            Assert.True(host.Window.AllowUserResizing);
        }

        Assert.Equal(0, exitCode);
        Assert.True(overlayDrawn >= 6);
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        // World (200, 100) is design pixel (840, 260): x right, y up, camera at the centre.
        Assert.Equal(Red, Pixel(image, 834, 260));
        // Red covers x 830 to 850 and blue 840 to 860, so 846 lies in the overlap, where the
        // higher sorting order wins. 834 is red alone, 856 blue alone, and 825 is left of both and
        // shows opaque black, the background.
        Assert.Equal(Blue, Pixel(image, 846, 260));
        Assert.Equal(Blue, Pixel(image, 856, 260));
        Assert.Equal(0x000000FFu, Pixel(image, 825, 260));
        Assert.Equal(0x000000FFu, Pixel(image, 640, 360)); // red left its first place
        // The centre is at (340, 360) and the picture covers y 350 to 370, so 355 falls in its top
        // half and 365 in its bottom half.
        Assert.Equal(Green, Pixel(image, 340, 355));
        Assert.Equal(Yellow, Pixel(image, 340, 365));
        // The pivot is at (640, 560). Unmirrored, the picture would cover x 640 to 660 with red
        // first; turned about its left edge it covers 620 to 640 with blue outermost, and 645
        // stays empty.
        Assert.Equal(Blue, Pixel(image, 625, 560));
        Assert.Equal(Red, Pixel(image, 635, 560));
        Assert.Equal(0x000000FFu, Pixel(image, 645, 560));
        // 40 x 10 units around (640, 160) cover x 620 to 660 and y 155 to 165, so 622 and 657 lie
        // just inside the ends and 152 just above.
        Assert.Equal(Green, Pixel(image, 622, 160));
        Assert.Equal(Green, Pixel(image, 657, 160));
        Assert.Equal(0x000000FFu, Pixel(image, 640, 152));
    }

    [Fact]
    public void A_preview_camera_renders_its_layer_into_a_picture_that_shows_as_a_sprite()
    {
        string path = Path.Combine(_folder, "preview.png");
        using (var host = new GameHost(new GameHostOptions { ScreenshotPath = path, ScreenshotFrames = 3 }))
        {
            var main = new SceneObject(host.Scene, "Main Camera").AddComponent<Camera2D>();
            main.Transform.Position = new Vector3(0, 0, -10);
            // Every bit but 9 is set, the exact opposite of the preview camera's mask below, so
            // the model is left to the preview alone.
            main.CullingMask = ~(1 << 9);

            // The previewed model sits on layer 9, in the main camera's view but outside its mask.
            var model = AddSprite(host.Scene, "Model", TestPng.FromPixels(20, 20, (_, y) => y < 10 ? Green : Yellow), new Vector2(0.5f, 0.5f), 0);
            model.Transform.Position = new Vector3(300, 0, 0);
            model.SceneObject.Layer = 9;

            var picture = new RenderTexture(64, 64);
            var preview = new SceneObject(host.Scene, "Preview Camera").AddComponent<Camera2D>();
            // The camera stands over the model at x 300, which puts the model in the middle of the
            // picture.
            preview.Transform.Position = new Vector3(300, 0, -10);
            preview.TargetTexture = picture;
            preview.OrthographicSize = 32;
            preview.CullingMask = 1 << 9;
            preview.ClearColor = new Color(0, 0, 80);

            var shown = new SceneObject(host.Scene, "Shown").AddComponent<SpriteRenderer>();
            // The render texture serves as an ordinary sprite source. This object stays at the
            // origin, so the 64 x 64 picture covers x 608 to 672 and y 328 to 392 of the design
            // frame.
            shown.Sprite = Sprite.Whole(picture);

            Assert.Equal(0, host.RunUntilExit());
            Assert.True(picture.IsCreated);
        }

        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal(0x000000FFu, Pixel(image, 940, 360)); // not drawn by the main camera
        // (615, 335) is 7 pixels in from the picture's top left corner, clear of the model. The
        // clear colour's blue of 80 is 0x50.
        Assert.Equal(0x000050FFu, Pixel(image, 615, 335)); // the preview's cleared background
        Assert.Equal(Green, Pixel(image, 640, 355)); // upright through the picture too
        Assert.Equal(Yellow, Pixel(image, 640, 365));
    }

    [Fact]
    public void Quit_ends_the_run_with_its_exit_code_after_graphics_ready_and_the_frames_before()
    {
        var events = new List<string>();
        using var host = new GameHost();
        host.GraphicsReady += h => events.Add($"ready, batch {h.SpriteBatch is not null}, frame {h.Clock.FrameCount}");
        var quitter = new SceneObject(host.Scene, "Quitter");
        // The routine is started before the run, yet its three frames are counted from the run's
        // own: it quits at frame 3, after GraphicsReady was raised at frame 0.
        quitter.StartRoutine(QuitAfter(host, frames: 3, exitCode: 3, events));

        Assert.Equal(3, host.RunUntilExit());
        Assert.Equal(new[] { "ready, batch True, frame 0", "quit at frame 3" }, events);
    }

    private static IEnumerator QuitAfter(GameHost host, int frames, int exitCode, List<string> events)
    {
        yield return new WaitFrames(frames);
        events.Add($"quit at frame {host.Clock.FrameCount}");
        host.Quit(exitCode);
    }

    /// <summary>
    /// Adds an object that shows the whole picture. The pivot is a fraction of the picture's size,
    /// and the object stays at the origin until the caller moves it.
    /// </summary>
    private static SpriteRenderer AddSprite(SceneManager scene, string name, byte[] png, Vector2 pivot, int order)
    {
        var texture = new LazyTexture(png, name);
        var renderer = new SceneObject(scene, name).AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Whole(texture, pivot, name);
        renderer.SortingOrder = order;
        return renderer;
    }

    private static IEnumerator MoveLater(Transform transform, Vector3 to)
    {
        yield return new WaitFrames(2);
        transform.Position = to;
    }

    private static uint Pixel(ImageResult image, int x, int y)
    {
        // Rows run from the top with four bytes to a pixel: in an image 1280 wide, (2, 1) starts
        // at (1280 + 2) x 4 = 5128. A first byte of 0x80 or more makes the int negative, and the
        // cast to uint keeps its bits.
        int at = (y * image.Width + x) * 4;
        byte[] d = image.Data;
        return (uint)(d[at] << 24 | d[at + 1] << 16 | d[at + 2] << 8 | d[at + 3]);
    }
}
