/*
 * Draws the loading window and the loaded town in a running host window, then judges each by the
 * pixels of its saved screenshot. The constructor fills the shared Loader tables from the sample
 * config and Dispose clears the static state, so each test starts from freshly loaded tables. Both
 * tests go through Cache, which makes reads run inline; the loading test then swaps in a queue so
 * that it can stop the load part-way. The town test compares small patches of the picture with the
 * colours MapArt gives for the same world positions.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Screens;
using Quorin.Client.World;
using Quorin.ContentBuilder.Art;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Network.Records;
using Quorin.Tests.Display;
using Quorin.Tests.Engine.Platform;
using Quorin.Tests.Startup.Config;
using Quorin.Tests.Startup.Loading;
using Xunit;

namespace Quorin.Tests.World.Maps;

/// <summary>The map loading window shot part-way, and the loaded town drawn by a camera.</summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class MapDisplayTests : IDisposable
{
    public static readonly string ShotFolder = Screenshots.Folder("quorin-maps");

    private readonly TempFolder _data = new();

    public MapDisplayTests()
    {
        Loader.LoadMapConfig(SampleConfig.Root("MapConfig.xml"));
        Loader.LoadMonsters(SampleConfig.Root("Monster.xml"));
        Loader.LoadNPCs(SampleConfig.Root("Npc.xml"));
    }

    public void Dispose()
    {
        InterfaceWindow.ResetStatics();
        QNObjectsManager.ClearInstance();
        LoaderTables.ResetSampleTables();
        Global.Reset();
        _data.Dispose();
    }

    [Fact]
    public void The_loading_window_part_way_through_the_town()
    {
        var path = Screenshots.Prepare(ShotFolder, "loading-map.png");
        UILoadingMap? window = null;
        // Counts the completion callbacks; it must still be zero at the end, which shows that the
        // picture was taken before the load completed.
        var finished = 0;
        // Holds the reads the cache would have run off the main thread; nothing advances until
        // beforeCanvas takes one out.
        var reads = new Queue<Action>();
        var held = false;

        // The worker finishes one read a frame until the load is part-way, then no more: a busy
        // machine runs several frames per drawn one, so a count of drawn frames may find it done.
        bool PartWay() => window is { UISlider_Progress.Value: >= 0.3f and <= 0.7f };
        // Setting held once the window is ready stops further reads, so the progress cannot run
        // past 0.7 while the picture is being settled and saved.
        var shoot = Screenshots.SaveWhenSettled(path, PartWay, settleFrames: 2, whenReady: () => held = true);
        var exitCode = InterfaceWindow.Run(
            new GameHostOptions(),
            (h, canvas) =>
            {
                InterfaceWindow.AddCamera(h, new Color(18, 24, 36));
                // Replaces the inline runner that Cache has just set. This has to happen before
                // BeginLoad2DMapRes, or the reads would run at once inside that call.
                Cache(h.Scene).RunOffMainThread = reads.Enqueue;
                var manager = CanvasManager.Create(h.Scene, canvas);
                window = manager.LoadUIPrefab<UILoadingMap>(UILoadingMap.TemplatePath)!;
                manager.AddUI(window);
                window.BeginLoad2DMapRes(new RoleData { MapCode = 1 }, () => finished++);
            },
            beforeCanvas: _ =>
            {
                // Takes at most one read per call, and leaves the rest queued for good once the
                // shot is ready.
                if (!held && reads.TryDequeue(out var read))
                {
                    read();
                }
            },
            afterCanvas: shoot);
        Assert.Equal(0, exitCode);

        Assert.Equal(UILoadingMap.LoadState.Loading, window!.State);
        Assert.Equal(0, finished);
        Assert.InRange(window.UISlider_Progress.Value, 0.3f, 0.7f);
        Assert.StartsWith("Đang tải bản đồ Trấn Hoa Mai... ", window.UIText_Status.Text, StringComparison.Ordinal);

        // The bar's filled part is drawn in the kit's filler colour.
        var pixels = Screenshots.ReadPixels(path);
        var bar = window.UISlider_Progress;
        var at = bar.ToGlobal(Microsoft.Xna.Framework.Point.Zero);
        var filled = Screenshots.CountNear(pixels, new Rectangle(at.X, at.Y, bar.Bounds.Width, bar.Bounds.Height), UISkin.ButtonOver, 12);
        // The lower bound is two full-width rows of pixels, the upper one 80% of the bar's area. A
        // bar of 100 × 10 would need 200 to 800 filled pixels, so both an empty and a full bar
        // fail.
        Assert.InRange(filled, bar.Bounds.Width * 2, bar.Bounds.Width * bar.Bounds.Height * 8 / 10);
    }

    [Fact]
    public void The_loaded_town_is_drawn_by_the_camera_around_the_east_gate()
    {
        var path = Screenshots.Prepare(ShotFolder, "town-east-gate.png");
        GMap? map = null;

        var exitCode = InterfaceWindow.Run(
            new GameHostOptions { ScreenshotPath = path, ScreenshotFrames = 6 },
            (h, canvas) =>
            {
                var camera = new SceneObject(h.Scene, "Main Camera").AddComponent<Camera2D>();
                camera.ClearColor = Color.Black;
                // The position (2400, 1170) lands on pixel (640, 360) by the mapping used below;
                // moving the camera means changing 1760 and 1530 here and in AssertMostly.
                camera.Transform.Position = new Vector3(2400, 1170, -10);
                // The cache must exist before LoadMapData, and its inline runner does the reads on
                // the calling thread.
                Cache(h.Scene);
                var scene = new SceneObject(h.Scene, "GScene").AddComponent<GScene>();
                scene.MapCode = 1;
                scene.LoadMapData();
                map = Global.CurrentMap;
            });
        Assert.Equal(0, exitCode);
        Assert.NotNull(map);

        // The camera shows the world 1:1 around (2400, 1170): world (x, y) is at pixel (x − 1760, 1530 − y).
        var pixels = Screenshots.ReadPixels(path);
        AssertMostly(pixels, 2200, 1170, MapSurface.Road);      // the east road inside the walls
        AssertMostly(pixels, 2680, 900, MapSurface.Wall);       // the east wall south of the gate
        AssertMostly(pixels, 2680, 1170, MapSurface.Gate);      // the east gate
        AssertMostly(pixels, 2420, 1500, MapSurface.House);     // the house north of the road (up on screen)
        AssertMostly(pixels, 2380, 900, MapSurface.House);      // the house south of the road
        AssertMostly(pixels, 2820, 1000, MapSurface.Grass);     // outside the walls
        // Pixels are stored row by row: world (2950, 1150) is row 380, column 1190.
        var core = pixels[((1530 - 1150) * DesignResolution.Width) + (2950 - 1760)];
        Assert.Equal(new Color(0xE6, 0xD2, 0xFA), core);        // the teleport's centre
    }

    /// <summary>
    /// Checks the 13 × 13 patch centred on a world position. A pixel matches when its colour is any
    /// of those the surface has in that patch, wherever it lies, so a textured surface passes
    /// without an exact pixel-by-pixel match. Integer division makes the limit 135, so at least 136
    /// of the 169 pixels must match.
    /// </summary>
    private static void AssertMostly(Color[] pixels, int worldX, int worldY, MapSurface surface)
    {
        var colours = new HashSet<Color>();
        for (var dy = -6; dy <= 6; dy++)
        {
            for (var dx = -6; dx <= 6; dx++)
            {
                // The colour is packed with red in the top byte and the lowest byte is dropped:
                // 0xE6D2FAFF would give (E6, D2, FA).
                var rgba = MapArt.Colour(surface, worldX + dx, worldY + dy);
                colours.Add(new Color((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8)));
            }
        }

        // World y points up and pixel y down, hence the subtraction from 1530. World (2200, 1170)
        // gives a rectangle starting at (434, 354) with its centre at (440, 360).
        var area = new Rectangle(worldX - 1760 - 6, 1530 - worldY - 6, 13, 13);
        var matching = Screenshots.Count(pixels, area, c => colours.Contains(c));
        Assert.True(matching > 13 * 13 * 8 / 10, $"({worldX}, {worldY}) is not drawn as {surface}: {matching} of {13 * 13} pixels");
    }

    /// <summary>
    /// Adds a resource cache to the scene that reads from the test's own temporary folder and the
    /// built sample content. It is returned so that a test can replace the runner before any load
    /// begins.
    /// </summary>
    private QNResourceManager Cache(SceneManager scene)
    {
        var cache = new SceneObject(scene, "QNResourceManager").AddComponent<QNResourceManager>();
        cache.Paths = new ResourcePaths(_data.Path, BuiltSampleContent.Folder);
        cache.RunOffMainThread = work => work();
        return cache;
    }
}
