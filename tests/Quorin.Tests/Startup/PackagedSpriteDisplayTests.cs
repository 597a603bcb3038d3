/*
 * Builds the interface icons into a temporary content folder, loads them through the asset cache
 * inside a running window host and compares pixels of the saved screenshot. A scene routine opens
 * the package, loads its sprites and gives each renderer the one that bears its name. The
 * screenshot is read only after the host has been disposed, and the expected places follow from
 * the renderers' positions and scale.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Quorin.ContentBuilder;
using Quorin.ContentBuilder.Art;
using Quorin.ContentBuilder.Steps;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Tests.Engine.Platform;
using StbImageSharp;
using Xunit;

namespace Quorin.Tests.Startup;

/// <summary>The path from the content builder to the screen: a built sheet, loaded through the asset cache, drawn by the window host.</summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public class PackagedSpriteDisplayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>Kept after the run for reviewers: the test's output folder.</summary>
    public static string ScreenshotPath => Path.Combine(AppContext.BaseDirectory, "screenshots", "packaged-icons.png");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Icons_built_by_the_content_builder_are_drawn_from_the_asset_cache()
    {
        var content = _folder.File("content");
        // The last argument throws when called, so the test fails if this step ever asks for what
        // that function supplies.
        new InterfaceIconsStep().Run(new ContentBuildContext(_folder.Path, content, TextWriter.Null, () => throw new InvalidOperationException()));
        var loaded = new List<bool>();

        using (var host = new GameHost(new GameHostOptions { ScreenshotPath = ScreenshotPath, ScreenshotFrames = 10 }))
        {
            var camera = new SceneObject(host.Scene, "Main Camera").AddComponent<Camera2D>();
            camera.Transform.Position = new Vector3(0, 0, -10);
            var cache = new SceneObject(host.Scene, "QNResourceManager").AddComponent<QNResourceManager>();
            // The test puts nothing into the data folder, so the package has to be found in the
            // content folder.
            cache.Paths = new ResourcePaths(_folder.File("data"), content);
            cache.RunOffMainThread = work => work(); // the frame of the first draw is then known

            // ToList creates the objects now and once; left lazy, each pass over the query would
            // add another set of objects to the scene.
            var renderers = InterfaceIcons.Names.Select((name, i) =>
            {
                var renderer = new SceneObject(host.Scene, name).AddComponent<SpriteRenderer>();
                // The positions are -300, -100, 100 and 300. With the middle of the 1280 wide
                // picture at 640 they fall on pixels 340, 540, 740 and 940.
                renderer.Transform.Position = new Vector3(-300 + (i * 200), 0, 0);
                renderer.Transform.LocalScale = new Vector3(4, 4, 1);
                return renderer;
            }).ToList();

            new SceneObject(host.Scene, "Shower").StartRoutine(Show());
            Assert.Equal(0, host.RunUntilExit());

            System.Collections.IEnumerator Show()
            {
                // The order matters: a package must be open before assets are loaded from it, and
                // the sprites must be loaded before GetSubAsset can find them.
                yield return cache.LoadAssetBundleAsync(InterfaceIcons.PackageName, false, QNResourceCacheType.CachedUntilChangeScene);
                // The true gives the package back after loading; the sprites stay available from
                // the cache for the lines below.
                yield return cache.LoadAssetWithSubAssetsAsync<Sprite>(
                    InterfaceIcons.PackageName, InterfaceIcons.AssetName, true, loaded.Add, QNResourceCacheType.CachedUntilChangeScene);
                foreach (var renderer in renderers)
                {
                    // The scene object was named after the icon, and that name is the key of the
                    // sprite within the asset.
                    renderer.Sprite = cache.GetSubAsset<Sprite>(InterfaceIcons.PackageName, InterfaceIcons.AssetName, renderer.Name);
                }
            }
        }

        // One report and a good one; without this check a failed load would show only as wrong
        // colours.
        Assert.Equal([true], loaded);
        var image = ImageResult.FromMemory(File.ReadAllBytes(ScreenshotPath), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        // Icon i is centred at design pixel (340 + 200 i, 360) and 128 pixels wide; its middle shows its colour.
        uint[] colours = [InterfaceIcons.Steel, InterfaceIcons.Blue, InterfaceIcons.Red, InterfaceIcons.Gold];
        // The colours must stand in the same order as InterfaceIcons.Names, since index i picks
        // both the renderer's place and its colour.
        for (var i = 0; i < colours.Length; i++)
        {
            var x = 340 + (200 * i);
            AssertColour(colours[i], Pixel(image, x, 362));
            // The icon reaches 64 pixels each way from its centre, so this point lies 4 pixels
            // inside its upper left corner. Black here shows that the background comes through.
            AssertColour(0x000000FF, Pixel(image, x - 60, 300)); // a transparent corner of the icon
        }

        // The icons begin at row 296, so row 100 is bare background.
        AssertColour(0x000000FF, Pixel(image, 640, 100));
    }

    /// <summary>
    /// Packs a pixel as RRGGBBAA, four bytes to a pixel and rows without gaps: the bytes 10 20 30
    /// FF give 0x102030FF.
    /// </summary>
    private static uint Pixel(ImageResult image, int x, int y)
    {
        var at = ((y * image.Width) + x) * 4;
        return ((uint)image.Data[at] << 24) | ((uint)image.Data[at + 1] << 16) | ((uint)image.Data[at + 2] << 8) | image.Data[at + 3];
    }

    private static void AssertColour(uint expected, uint actual)
    {
        // Shifts of 8, 16 and 24 take blue, green and red; alpha, in the lowest byte, is not
        // compared. A difference of up to 2 per channel is allowed for rounding.
        for (var shift = 8; shift < 32; shift += 8)
        {
            var difference = Math.Abs((int)((expected >> shift) & 0xFF) - (int)((actual >> shift) & 0xFF));
            Assert.True(difference <= 2, $"expected {expected:X8}, got {actual:X8}");
        }
    }
}
