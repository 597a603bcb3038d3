/*
 * Runs the start-up scene in a real window with the network reported as unreachable, takes a
 * screenshot and then inspects the objects left behind. ClientPlatform.Current has to be set
 * before InterfaceWindow.Run, because the scene is built inside that call. The checks cover the
 * spinner, the connection error box, the image size and the place of the waiting text. Dispose
 * resets the static state and deletes the data folder.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Quorin.Engine.Hosting;
using Quorin.Engine.Platform;
using Quorin.Tests.Display;
using StbImageSharp;
using Xunit;
using Point = Microsoft.Xna.Framework.Point;

namespace Quorin.Tests.Startup.Flow;

/// <summary>The first scene in the window host, as the app builds it; screenshots go under /tmp/quorin-startup.</summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class FirstScreenDisplayTests : IDisposable
{
    public static readonly string ShotFolder = Screenshots.Folder("quorin-startup");

    /// <summary>
    /// A new name for each test object, so no settings or downloads of an earlier run can change
    /// what the first screen shows.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "quorin-first-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        StartupHarness.ResetStatics();
        InterfaceWindow.ResetStatics();
        // The folder may not exist if the test failed before anything was written to it, and
        // Directory.Delete would then throw and hide the first failure.
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }

    [Fact]
    public void The_first_screen_and_the_connection_error_box_over_it()
    {
        var path = Screenshots.Prepare(ShotFolder, "first-screen-test.png");
        var platform = ClientPlatform.Open(new DataFolders(_data, _data));
        // Forces the path to the no-network box whatever connection the test machine has.
        platform.Reachability = () => InternetReachability.NotReachable;
        // Replaces quitting with a no-op, so a quit request from the scene has no effect on the
        // test run.
        platform.Quit = _ => { };
        ClientPlatform.Current = platform;
        MainGame? main = null;
        var exitCode = InterfaceWindow.Run(
            new GameHostOptions { ScreenshotPath = path, ScreenshotFrames = 8 },
            (h, canvas) => main = StartupScene.Build(h.Scene, canvas));
        Assert.Equal(0, exitCode);

        var screen = Assert.IsType<UIFirstScreen>(Super.FirstScreen);
        Assert.Equal(new Point(48, 48), new Point(screen.UISpinner.Bounds.Width, screen.UISpinner.Bounds.Height));
        Assert.Equal(MainGame.NoNetworkTitle, main!.MainCanvas!.UIMessageBox.Title);

        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        // Four bytes per pixel at 1280 by 720 gives 3,686,400 bytes, so this fails if the captured
        // picture has another area.
        Assert.Equal(1280 * 720 * 4, image.Data.Length);

        // The download panel opens over the lower part of the screen: the waiting line stays above it.
        var waiting = screen.UIText_Waiting;
        // ToGlobal gives the top edge in screen coordinates; adding the height gives the bottom
        // edge, which is what could run into the panel.
        var waitingBottom = waiting.ToGlobal(Point.Zero).Y + waiting.Bounds.Height;
        Assert.InRange(waitingBottom, 300, DesignResolution.Height - UILoadingResources.FrameHeight);
    }
}
