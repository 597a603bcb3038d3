using Microsoft.Xna.Framework;
using Myra;
using Myra.Graphics2D.UI.Styles;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Root;
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Quorin.Engine.Input;
using Quorin.Engine.Platform;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using StbImageSharp;
using Xunit;
using Point = Microsoft.Xna.Framework.Point;

namespace Quorin.Tests.Startup.Flow;

/// <summary>The first scene in the window host, as the app builds it; screenshots go under /tmp/quorin-startup.</summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class FirstScreenDisplayTests : IDisposable
{
    public const string ShotFolder = "/tmp/quorin-startup";

    private readonly string _data = Path.Combine(Path.GetTempPath(), "quorin-first-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        MainGame.ClearInstance();
        Super.Reset();
        Global.Reset();
        ClientPlatform.Current = null;
        ContentEnvironment.Current = null;
        CanvasManager.ClearInstance();
        QNUIElementPoolManager.ClearInstance();
        QNTimerManager.ClearInstance();
        PlayZone.ClearInstance();
        UIKitSeams.Reset();
        MyraEnvironment.Reset();
        Stylesheet.Current = null;
        FontLibrary.Default = null;
        InputState.Reset();
        Quorin.Network.GameConnectionServices.Current = null!;
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }

    [Fact]
    public void The_first_screen_and_the_connection_error_box_over_it()
    {
        var path = Path.Combine(ShotFolder, "first-screen-test.png");
        Directory.CreateDirectory(ShotFolder);
        File.Delete(path);
        var platform = ClientPlatform.Open(new DataFolders(_data, _data));
        platform.Reachability = () => InternetReachability.NotReachable;
        platform.Quit = _ => { };
        ClientPlatform.Current = platform;
        Canvas? canvas = null;
        FontLibrary? fonts = null;
        MainGame? main = null;
        try
        {
            using var host = new GameHost(new GameHostOptions { ScreenshotPath = path, ScreenshotFrames = 8 });
            host.GraphicsReady += h =>
            {
                fonts = FontLibrary.LoadFromFolder(FontLibrary.DefaultFolder);
                FontLibrary.Default = fonts;
                MyraEnvironment.Game = h;
                InterfaceFonts.Apply(fonts.GetFont(18));
                canvas = new Canvas(h);
                h.DrawPasses.Add("interface", DrawPassOrder.Interface, _ => canvas.Draw());
                main = StartupScene.Build(h.Scene, canvas);
            };
            host.Updating += _ => canvas?.Update();

            Assert.Equal(0, host.RunUntilExit());
        }
        finally
        {
            canvas?.Dispose();
            fonts?.Dispose();
        }

        var screen = Assert.IsType<UIFirstScreen>(Super.FirstScreen);
        Assert.Equal(new Point(48, 48), new Point(screen.UISpinner.Bounds.Width, screen.UISpinner.Bounds.Height));
        Assert.Equal(MainGame.NoNetworkTitle, main!.MainCanvas!.UIMessageBox.Title);

        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal(1280 * 720 * 4, image.Data.Length);
    }
}
