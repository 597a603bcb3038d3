/*
 * Runs the resource loading window in a window host while one of its two downloads is slowed,
 * saves a screenshot and then checks what the window shows. InterfaceWindow.Run calls the setup
 * delegate, which builds the download manager and the window, and returns an exit code once the
 * frames have run. The window is captured in a local, so its state can be read after the host has
 * ended. The list, the files on the server and the fault must exist before the run starts.
 */
using System.Reflection;
using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Sandbox.Content;
using Quorin.Tests.Display;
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
    public static readonly string ShotFolder = Screenshots.Folder("quorin-updates");

    private readonly ContentServerFixture _content = Task.Run(() => ContentServerFixture.StartAsync()).GetAwaiter().GetResult();

    public void Dispose()
    {
        InterfaceWindow.ResetStatics();
        Task.Run(() => _content.DisposeAsync().AsTask()).GetAwaiter().GetResult();
    }

    [Fact]
    public void The_window_part_way_through_a_slowed_download()
    {
        var list = new UpdateFiles();
        list.Files.Add(_content.AddServerFile(1, "Config.respak", ContentServerFixture.Bytes(300_000, 1)));
        list.ZipFiles.Add(_content.AddServerArchive(2, "Maps.zip", true, ("Data/MapConfig/1.respak", ContentServerFixture.Bytes(6_000_000, 2))));
        // Only the archive is slowed. The small file can finish within the 200 frames while the
        // 6,000,000-byte archive is still under way, which gives the half-done state the asserts
        // expect.
        _content.Faults.Add("Maps.zip", SandboxFaultKind.Slow, value: 400_000);
        var path = Screenshots.Prepare(ShotFolder, "loading-resources.png");
        UILoadingResources? window = null;
        // Clears Myra's private static rasterizer state, which outlives a single window host. The
        // null-conditional call makes this do nothing if Myra has no field of that name.
        typeof(Myra.Graphics2D.RenderContext).GetField("_uiRasterizerState", BindingFlags.NonPublic | BindingFlags.Static)?.SetValue(null, null);
        var exitCode = InterfaceWindow.Run(
            new GameHostOptions { ScreenshotPath = path, ScreenshotFrames = 200 },
            (h, canvas) =>
            {
                var kit = InterfaceWindow.AddKit(h, canvas, new Color(24, 34, 52));
                var manager = new SceneObject(h.Scene, "Downloads").AddComponent<QNDownloadManager>();
                manager.Environment = _content.Environment;
                // The list, game info, environment and manager are all assigned before AddUI puts
                // the window on the canvas, so the window has them when it starts.
                window = kit.LoadUIPrefab<UILoadingResources>(UILoadingResources.TemplatePath)!;
                window.ToDownloadFiles = list;
                window.GameInfo = _content.MakeGameInfo();
                window.Environment = _content.Environment;
                window.DownloadManager = manager;
                kit.AddUI(window);
            });
        Assert.Equal(0, exitCode);

        Assert.True(File.Exists(path));
        Assert.Equal(1, window!.TotalDownloadedFiles);
        // The range leaves out both ends: at 0 the archive would not have begun, and at 1 it would
        // be complete.
        Assert.InRange(window.UISlider_CurrentProgress.Value, 0.01f, 0.99f);
        Assert.Equal("Tổng số đã tải: 1/2", window.UIText_TotalDownloadedProgress.Text);
        Assert.Equal("Đang tải: Maps.zip.", window.UIText_DownloadInfo.Text);
        Assert.DoesNotContain("Tốc độ: 0B/s", window.UIText_DownloadProgress.Text);
    }
}
