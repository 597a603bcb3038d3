using System.Reflection;
using Microsoft.Xna.Framework;
using Myra;
using Myra.Graphics2D.UI.Styles;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using Quorin.Sandbox.Content;
using Xunit;

namespace Quorin.Tests.Startup.Updates;

/// <summary>
/// The resource loading window in the window host, part-way through a slowed download; the
/// screenshot goes to /tmp/quorin-updates. The test stays on its own thread (the graphics device is
/// bound to the thread that made the first one), so the content server starts and stops on the pool.
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class UILoadingResourcesDisplayTests : IDisposable
{
    public const string ShotFolder = "/tmp/quorin-updates";

    private readonly ContentServerFixture _content = Task.Run(() => ContentServerFixture.StartAsync()).GetAwaiter().GetResult();

    public void Dispose()
    {
        CanvasManager.ClearInstance();
        QNUIElementPoolManager.ClearInstance();
        UIKitSeams.Reset();
        MyraEnvironment.Reset();
        Stylesheet.Current = null;
        FontLibrary.Default = null;
        Task.Run(() => _content.DisposeAsync().AsTask()).GetAwaiter().GetResult();
    }

    [Fact]
    public void The_window_part_way_through_a_slowed_download()
    {
        var list = new UpdateFiles();
        list.Files.Add(_content.AddServerFile(1, "Config.respak", ContentServerFixture.Bytes(300_000, 1)));
        list.ZipFiles.Add(_content.AddServerArchive(2, "Maps.zip", true, ("Data/MapConfig/1.respak", ContentServerFixture.Bytes(6_000_000, 2))));
        _content.Faults.Add("Maps.zip", SandboxFaultKind.Slow, value: 400_000);
        Directory.CreateDirectory(ShotFolder);
        var path = Path.Combine(ShotFolder, "loading-resources.png");
        File.Delete(path);
        UILoadingResources? window = null;
        Canvas? canvas = null;
        FontLibrary? fonts = null;
        try
        {
            typeof(Myra.Graphics2D.RenderContext).GetField("_uiRasterizerState", BindingFlags.NonPublic | BindingFlags.Static)?.SetValue(null, null);
            using var host = new GameHost(new GameHostOptions { ScreenshotPath = path, ScreenshotFrames = 200 });
            host.GraphicsReady += h =>
            {
                fonts = FontLibrary.LoadFromFolder(FontLibrary.DefaultFolder);
                FontLibrary.Default = fonts;
                MyraEnvironment.Game = h;
                InterfaceFonts.Apply(fonts.GetFont(18));
                canvas = new Canvas(h);
                h.DrawPasses.Add("interface", DrawPassOrder.Interface, _ => canvas.Draw());
                new SceneObject(h.Scene, "Main Camera").AddComponent<Camera2D>().ClearColor = new Color(24, 34, 52);
                var kit = CanvasManager.Create(h.Scene, canvas);
                var manager = new SceneObject(h.Scene, "Downloads").AddComponent<QNDownloadManager>();
                manager.Environment = _content.Environment;
                window = kit.LoadUIPrefab<UILoadingResources>(UILoadingResources.TemplatePath)!;
                window.ToDownloadFiles = list;
                window.GameInfo = _content.MakeGameInfo();
                window.Environment = _content.Environment;
                window.DownloadManager = manager;
                kit.AddUI(window);
            };
            host.Updating += _ => canvas?.Update();

            Assert.Equal(0, host.RunUntilExit());
        }
        finally
        {
            canvas?.Dispose();
            fonts?.Dispose();
        }

        Assert.True(File.Exists(path));
        Assert.Equal(1, window!.TotalDownloadedFiles);
        Assert.InRange(window.UISlider_CurrentProgress.Value, 0.01f, 0.99f);
        Assert.Equal("Tổng số đã tải: 1/2", window.UIText_TotalDownloadedProgress.Text);
        Assert.Equal("Đang tải: Maps.zip.", window.UIText_DownloadInfo.Text);
        Assert.DoesNotContain("Tốc độ: 0B/s", window.UIText_DownloadProgress.Text);
    }
}
