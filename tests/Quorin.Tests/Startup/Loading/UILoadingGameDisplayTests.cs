/*
 * Draws the loading window in a real window host over the built sample content, saves a picture
 * while the bar is part-way, and checks that picture pixel by pixel. The scene callback builds the
 * camera, resource manager and window, and a polled condition reads the percent label to decide
 * when to shoot. Once it holds, the loader's routines are stopped, so the label, the slider value
 * and the saved pixels can be compared afterwards. The test works on process-wide statics, which
 * is why it belongs to the static-state collection and resets them on disposal.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.ContentBuilder;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Network;
using Quorin.Tests.Display;
using Quorin.Tests.Engine.Platform;
using StbImageSharp;
using Xunit;

namespace Quorin.Tests.Startup.Loading;

/// <summary>The game loading window in the window host, loading the built sample content, shot part-way.</summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class UILoadingGameDisplayTests : IDisposable
{
    public static readonly string ShotFolder = Screenshots.Folder("quorin-loading");

    private readonly TempFolder _data = new();

    public void Dispose()
    {
        InterfaceWindow.ResetStatics();
        QNResourceCrypto.ClearKeys();
        LoaderTables.Reset();
        MainGame.GameInfo = null;
        _data.Dispose();
    }

    [Fact]
    public void The_window_part_way_through_the_tables()
    {
        var path = Screenshots.Prepare(ShotFolder, "loading-game.png");
        LoaderTables.Reset();
        MainGame.GameInfo = new GameInfo { Version = "1", ResourceVersion = "42" };
        CipherKeys.Apply(ProtocolSettings.Load(ProtocolSettings.ShippedPath));
        var content = BuiltSampleContent.Folder;
        UILoadingGame? window = null;

        // The loader reads one table a frame, and a busy machine runs several frames per drawn one,
        // so a count of drawn frames may find it finished: the shot waits until it is part-way and
        // stops it there.
        bool PartWay() => window?.LoadConfig is not null && Percent(window) is >= 2 and <= 60;
        // The callback assigns the window that the condition polls, and until then the condition
        // answers false through its null check. It accepts 2 to 60 percent, leaving both a filled
        // and an empty stretch to measure.
        var exitCode = InterfaceWindow.Run(
            new GameHostOptions(),
            (h, canvas) =>
            {
                InterfaceWindow.AddCamera(h, new Color(18, 24, 36));
                var cache = new SceneObject(h.Scene, "QNResourceManager").AddComponent<QNResourceManager>();
                cache.Paths = new ResourcePaths(_data.Path, content);
                // Work meant for another thread runs inline here, so it is finished when the call
                // returns.
                cache.RunOffMainThread = work => work();
                var manager = CanvasManager.Create(h.Scene, canvas);
                window = manager.LoadUIPrefab<UILoadingGame>(UILoadingGame.TemplatePath);
                manager.AddUI(window);
            },
            afterCanvas: Screenshots.SaveWhenSettled(path, PartWay, settleFrames: 2, whenReady: () => window!.LoadConfig!.StopAllRoutines()));
        Assert.Equal(0, exitCode);

        var loading = window!;
        var shown = Percent(loading);
        Assert.InRange(shown, 2, 60);
        Assert.Equal(shown / 100f, loading.UISlider_LoadingProgressBar.Value);

        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        var bar = loading.UISlider_LoadingProgressBar;
        var at = bar.ToGlobal(Point.Zero);
        var filled = 0;
        var empty = 0;
        for (var x = at.X + 2; x < at.X + bar.Bounds.Width - 2; x++)
        {
            // The picture holds four bytes per pixel, row after row, so the index is (row * width
            // + column) * 4, with the row taken half-way down the bar.
            var i = (((at.Y + (bar.Bounds.Height / 2)) * image.Width) + x) * 4;
            var pixel = new Color(image.Data[i], image.Data[i + 1], image.Data[i + 2]);
            if (pixel == UISkin.ButtonOver)
            {
                filled++;
            }
            else if (pixel == UISkin.FieldFill)
            {
                empty++;
            }
        }

        // At 30 percent the filled run must be 30 hundredths of the bar width, give or take 4
        // pixels; the scan itself leaves out 2 columns at each end.
        Assert.InRange(filled, (UILoadingGame.BarWidth * shown / 100) - 4, (UILoadingGame.BarWidth * shown / 100) + 4);
        Assert.True(empty > UILoadingGame.BarWidth / 3, $"the rest of the bar is empty: {empty}");
    }

    /// <summary>
    /// Turns a label such as "42%" into 42; text that is not a whole number throws.
    /// </summary>
    private static int Percent(UILoadingGame window) =>
        int.Parse(window.UIText_LoadingPercent.Text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture);
}
