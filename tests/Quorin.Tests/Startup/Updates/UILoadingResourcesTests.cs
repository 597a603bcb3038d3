/*
 * Drives the resource loading window headless on a kit canvas, with real downloads from the
 * sandbox content server, through one successful run and one failing run. Open builds the download
 * manager and the window and records the window's closing callbacks in _events as "next" or
 * "faild". Run steps the host until a condition on the window or its message boxes holds. Files
 * and faults must be registered on the server before Open is called.
 */
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Sandbox.Content;
using Quorin.Tests.UI.Kit;
using Xunit;

namespace Quorin.Tests.Startup.Updates;

/// <summary>The resource loading window on the kit's canvas, headless, against the sandbox content server.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class UILoadingResourcesTests : IAsyncLifetime
{
    private readonly KitScene _kit = new();
    private ContentServerFixture _content = null!;
    private readonly List<string> _events = new();

    public async Task InitializeAsync() => _content = await ContentServerFixture.StartAsync();

    public async Task DisposeAsync()
    {
        await _content.DisposeAsync();
        _kit.Dispose();
    }

    [Fact]
    public void The_window_is_the_template_of_its_path_and_shows_its_texts_and_bars_as_files_finish()
    {
        var list = new UpdateFiles();
        list.Files.Add(_content.AddServerFile(1, "a.respak", ContentServerFixture.Bytes(2048, 1)));
        list.Files.Add(_content.AddServerFile(2, "b.respak", ContentServerFixture.Bytes(2048, 2)));
        var window = Open(list);

        // The texts and bars are checked as soon as the second file is counted, before the wait
        // for the window to be destroyed. The byte total is 2 files of 2048 bytes, 4096.
        Run(() => window.TotalDownloadedFiles == 2);

        Assert.Equal("Tổng số đã tải: 2/2", window.UIText_TotalDownloadedProgress.Text);
        Assert.Equal(1f, window.UISlider_TotalDownloadedProgress.Value);
        Assert.Equal(1f, window.UISlider_CurrentProgress.Value);
        Assert.Equal("Tiến độ: 100%", window.UIText_DownloadProgress.Text);
        Assert.Equal(4096, window.TotalDownloadedBytes);

        Run(() => window.IsDestroyed);
        Assert.Equal(new[] { "next" }, _events);
        Assert.Empty(_kit.Errors);
    }

    [Fact]
    public void Retry_notices_and_the_final_error_come_up_in_the_kits_message_box_whose_OK_fails_the_window()
    {
        var list = new UpdateFiles();
        list.Files.Add(_content.AddServerFile(1, "a.respak", ContentServerFixture.Bytes(100)));
        // Two faults are queued for the same file. The first is limited to one request and brings
        // up the notice for retry 1 of 5; the NotFound behind it leads to the final error.
        _content.Faults.Add("a.respak", SandboxFaultKind.ServerError, times: 1);
        _content.Faults.Add("a.respak", SandboxFaultKind.NotFound);
        var window = Open(list);

        Run(() => Boxes().Any(b => b.Content.Contains("thử lại 1/5", StringComparison.Ordinal)));
        // Single also checks that just one box is shown at a time. The notice has neither button,
        // so the player can't dismiss it, while the final error below has an OK button.
        var notice = Boxes().Single();
        Assert.Equal(("Lỗi tải tài nguyên", false, false), (notice.Title, notice.ShowButtonOK, notice.ShowButtonCancel));

        Run(() => Boxes().Any(b => b.ShowButtonOK));
        var final = Boxes().Single();
        Assert.StartsWith("Có lỗi khi tải xuống File a.respak, hãy liên hệ", final.Content);

        // Pressing OK is what reports the failure: "faild" is expected once, and after two more
        // frames the window and the box must both be gone.
        final.PressOK();
        _kit.Step(2);

        Assert.Equal(new[] { "faild" }, _events);
        Assert.True(window.IsDestroyed);
        Assert.Empty(Boxes());
    }

    /// <summary>
    /// Everything the window needs is assigned before AddUI places it on the canvas. The manager
    /// lives on a scene object of its own, apart from the window.
    /// </summary>
    private UILoadingResources Open(UpdateFiles list)
    {
        var manager = new Quorin.Engine.Scene.SceneObject(_kit.Host.Scene, "Downloads").AddComponent<QNDownloadManager>();
        manager.Environment = _content.Environment;
        var info = _content.MakeGameInfo();
        var window = _kit.Canvas.LoadUIPrefab<UILoadingResources>(UILoadingResources.TemplatePath)!;
        window.ToDownloadFiles = list;
        window.GameInfo = info;
        window.Environment = _content.Environment;
        window.DownloadManager = manager;
        // LocalFiles is read when the window calls this, not when the delegate is made, so the
        // export holds the entries the window has by then.
        window.ExportUpdateList = () => UpdateListFile.Export(window.LocalFiles, info, _content.Folders);
        window.NextStep = () => _events.Add("next");
        window.Faild = () => _events.Add("faild");
        _kit.Canvas.AddUI(window);
        return window;
    }

    /// <summary>
    /// Looks the boxes up afresh on each call among the children of the top UI root. Children
    /// without a message box component and boxes that are not shown are left out, so a hidden box
    /// does not count.
    /// </summary>
    private List<UIMessageBox> Boxes() =>
        _kit.Canvas.OnTopUIRoot.Transform.Children
            .Select(child => child.SceneObject.GetComponent<UIMessageBox>())
            .OfType<UIMessageBox>()
            .Where(box => box.IsShown)
            .ToList();

    /// <summary>
    /// Each step advances the scene by 0.1 s, but the downloads need real time, hence the short
    /// sleep. The 20 s limit is measured on the wall clock and turns a state that is never reached
    /// into a failed assert instead of an endless loop.
    /// </summary>
    private void Run(Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the window did not reach the expected state");
            _kit.Host.Step(0.1);
            Thread.Sleep(1);
        }
    }
}
