/*
 * Runs LoadingResourcesDownload against the sandbox content server and checks what a player would
 * see, what is requested and what ends up on disk. A test puts files or archives on the server,
 * adds faults by file name, calls Start to build the flow and launch its routine, then steps the
 * fixture's host until the final box or the "close" event appears. Results are read from _box,
 * _events, _savedLists, the server's request log and the data folder. xUnit builds a new instance
 * of the class for each test, so these records start empty.
 */
using System.Collections.Concurrent;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Sandbox.Content;
using Xunit;

namespace Quorin.Tests.Startup.Updates;

/// <summary>The resource loading window's downloads, retries, boxes and list updates against the sandbox content server.</summary>
public sealed class LoadingResourcesDownloadTests : IAsyncLifetime
{
    private const string Title = LoadingResourcesTexts.DownloadErrorTitle;

    private ContentServerFixture _content = null!;
    private QNDownloadManager _manager = null!;
    private Quorin.Client.Startup.GameInfo _info = null!;
    private readonly RecordingBox _box = new();
    private readonly List<string> _events = new();
    private readonly List<UpdateFiles?> _savedLists = new();

    /// <summary>
    /// Carries the flow's routine on the fixture's host. In the poster test a second instance also
    /// serves as the main thread's queue, which Update drains as the host steps.
    /// </summary>
    private sealed class RoutineHost : GameBehaviour
    {
        /// <summary>
        /// Concurrent because a poster may enqueue from a thread other than the one that runs
        /// Update.
        /// </summary>
        public ConcurrentQueue<Action> Posted { get; } = new();

        protected override void Update()
        {
            // Runs until the queue is empty, so an action posted by another action still runs in
            // the same Update.
            while (Posted.TryDequeue(out var action))
            {
                action();
            }
        }
    }

    public async Task InitializeAsync()
    {
        // The fixture must exist first: the manager, the game info and the host used below come
        // from it.
        _content = await ContentServerFixture.StartAsync();
        _manager = _content.AddDownloadManager();
        _info = _content.MakeGameInfo();
        _content.Host.Step();
    }

    public async Task DisposeAsync() => await _content.DisposeAsync();

    [Fact]
    public void A_file_that_fails_six_times_shows_retries_1_to_5_then_the_final_box_with_6()
    {
        var file = _content.AddServerFile(1, "a.respak", ContentServerFixture.Bytes(1000));
        // Six faults cover the first attempt and the five retries, so no attempt is left that
        // could succeed.
        _content.Faults.Add("a.respak", SandboxFaultKind.ServerError, times: 6);
        var flow = Start(Files(file));

        _content.RunUntil(() => _box.Final is not null);

        // One notice per retry, numbered 1 to 5. The sixth failure goes to the final box instead
        // of a notice.
        Assert.Equal(
            Enumerable.Range(1, 5).Select(i => $"{Title} | Có lỗi khi tải xuống File a.respak, đang thử lại {i}/5 lần."),
            _box.Notices);
        Assert.Equal($"{Title} | Có lỗi khi tải xuống File a.respak, đã thử 6 lần nhưng không có tác dụng. Hãy liên hệ với Admin hoặc hỗ trợ để được trợ giúp!", _box.Final);
        Assert.Equal(6, _content.Server.Content.CountRequests("/Zip/a.respak"));
        // The flow holds back its callbacks while the final box is open; "faild" and "close" come
        // from the button press.
        Assert.Empty(_events);

        // Calls the stored callback directly, so the events can be checked without stepping the
        // host again.
        _box.PressOK();

        Assert.Equal(new[] { "faild", "close" }, _events);
        Assert.Equal(0, flow.Display.TotalDownloadedFiles);
    }

    [Fact]
    public void A_file_that_fails_five_times_succeeds_on_the_sixth_attempt()
    {
        var file = _content.AddServerFile(1, "a.respak", ContentServerFixture.Bytes(1000));
        // Five faults use up the first attempt and retries 1 to 4. Retry 5 is the sixth request
        // and gets the real file, so there are five notices but no final box.
        _content.Faults.Add("a.respak", SandboxFaultKind.ServerError, times: 5);
        Start(Files(file));

        RunToEnd();

        Assert.Equal(5, _box.Notices.Count);
        Assert.Null(_box.Final);
        Assert.Equal(new[] { "next", "close" }, _events);
    }

    [Fact]
    public void A_404_shows_the_final_box_at_once_without_retries()
    {
        var file = _content.AddServerFile(1, "a.respak", ContentServerFixture.Bytes(1000));
        _content.Faults.Add("a.respak", SandboxFaultKind.NotFound);
        Start(Files(file));

        _content.RunUntil(() => _box.Final is not null);

        Assert.Empty(_box.Notices);
        Assert.Equal($"{Title} | Có lỗi khi tải xuống File a.respak, hãy liên hệ với Admin hoặc hỗ trợ để được xử lý", _box.Final);
        // One request in total: a 404 is treated as final, unlike the server error above, which
        // leads to six.
        Assert.Equal(1, _content.Server.Content.CountRequests("/Zip/a.respak"));
    }

    [Fact]
    public void A_name_that_would_leave_the_data_folder_ends_at_once_without_a_request()
    {
        // The file is not put on the server because the name must be refused before a request is
        // made, which the empty request log proves.
        Start(Files(new UpdateFile { ID = 1, FileName = "../../evil.respak", FileSize = 1, MD5 = "x" }));

        _content.RunUntil(() => _box.Final is not null);

        Assert.Empty(_box.Notices);
        Assert.Empty(_content.Server.Content.Requests);
    }

    /// <summary>With a negative size the download would not check the body's length, so the entry is refused before any request.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_listed_entry_with_a_negative_size_ends_at_once_without_a_request(bool archive)
    {
        var file = _content.AddServerFile(1, "a.respak", ContentServerFixture.Bytes(1000));
        // Both entries exist on the server with real content, so the size set to -1 is what makes
        // the flow refuse them.
        var zip = _content.AddServerArchive(2, "b.zip", true, ("b.respak", ContentServerFixture.Bytes(10)));
        (file.FileSize, zip.FileSize) = (-1, -1);

        Start(archive ? Zips(zip) : Files(file));

        _content.RunUntil(() => _box.Final is not null);
        Assert.Empty(_box.Notices);
        Assert.Empty(_content.Server.Content.Requests);
        Assert.False(File.Exists(Path.Combine(_content.Folders.DataPath, "a.respak")));
    }

    [Theory]
    [InlineData("settings.json")]
    [InlineData("SavedData.key")]
    [InlineData("Logs/client.log")]
    [InlineData(ContentServerFixture.ListName)]
    public void A_listed_file_naming_one_of_the_clients_own_files_ends_at_once_without_a_request(string name)
    {
        // Puts a file of the client's own in place first, so the last assertion can show that its
        // content survived. "Logs/client.log" also needs its folder made.
        var own = Path.Combine(_content.Folders.DataPath, name);
        Directory.CreateDirectory(Path.GetDirectoryName(own)!);
        File.WriteAllText(own, "the client's own");
        // The server copy gets a flat name, "Logs_client.log" for "Logs/client.log", while the
        // listed entry below keeps the reserved name with its slash.
        _content.AddServerFile(1, name.Replace('/', '_'), ContentServerFixture.Bytes(10));

        Start(Files(new UpdateFile { ID = 1, FileName = name, FileSize = 10, MD5 = "x" }));

        _content.RunUntil(() => _box.Final is not null);
        Assert.Empty(_box.Notices);
        Assert.Empty(_content.Server.Content.Requests);
        Assert.Equal("the client's own", File.ReadAllText(own));
    }

    [Fact]
    public void A_corrupt_archive_is_downloaded_again_and_then_unpacked()
    {
        var zip = _content.AddServerArchive(4, "ui.zip", true, ("Data/UI/a.respak", ContentServerFixture.Bytes(30_000)));
        // Spoils the first reply only, so the second request delivers an archive that can be
        // unpacked.
        _content.Faults.Add("ui.zip", SandboxFaultKind.Corrupt, times: 1);
        var flow = Start(Zips(zip));

        RunToEnd();

        Assert.Equal(new[] { $"{Title} | Có lỗi khi tải xuống File ui.zip, đang thử lại 1/5 lần." }, _box.Notices);
        Assert.Equal(2, _content.Server.Content.CountRequests("/Zip/ui.zip"));
        Assert.Equal(30_000, new FileInfo(Path.Combine(_content.Folders.DataPath, "Data", "UI", "a.respak")).Length);
        // The archive is fetched into the Temp folder, and must be gone from there once its
        // entries are unpacked.
        Assert.False(File.Exists(Path.Combine(_content.Folders.DataPath, "Temp", "ui.zip")));
        Assert.Equal(zip.MD5, Assert.Single(_content.ReadLocalList()!.ZipFiles).MD5);
        // Two requests but a count of 1: the corrupt body is rejected as a failed download and not
        // counted. An archive that arrives intact but fails to unpack is counted, as the evil.zip
        // test shows.
        Assert.Equal(1, flow.Display.TotalDownloadedFiles);
    }

    [Fact]
    public void A_wrong_MD5_in_the_servers_list_is_refused_on_every_attempt_and_never_recorded()
    {
        var file = _content.AddServerFile(1, "a.respak", ContentServerFixture.Bytes(1000));
        // This fault changes the MD5 in the served list, not the file's bytes. The list therefore
        // has to be written to the server and read back through the list step, instead of being
        // passed straight to Start.
        _content.WriteServerList(Files(file));
        _content.Faults.Add("a.respak", SandboxFaultKind.WrongMD5);
        var toDownload = ReadServerListThroughTheStep();
        Assert.Equal(new string('0', 32), toDownload.Files[0].MD5);
        Start(toDownload);

        _content.RunUntil(() => _box.Final is not null);

        // The bytes arrive undamaged each time but can't match the listed MD5, so the flow goes
        // through its five retries before giving up.
        Assert.Equal(5, _box.Notices.Count);
        Assert.Contains("đã thử 6 lần", _box.Final);
        Assert.False(File.Exists(Path.Combine(_content.Folders.DataPath, "a.respak")));
        // No save took place, so a refused file can't look finished at the next start.
        Assert.Empty(_savedLists);
    }

    [Fact]
    public void A_stalled_download_reaches_the_idle_limit_and_is_fetched_again()
    {
        var file = _content.AddServerFile(1, "a.respak", ContentServerFixture.Bytes(40_000));
        _content.Faults.Add("a.respak", SandboxFaultKind.Stall, times: 1);
        // Set before Start so that the stalled request already runs under these limits.
        _content.UseStallLimits(_manager);
        Start(Files(file));

        RunToEnd();

        Assert.Equal(new[] { $"{Title} | Có lỗi khi tải xuống File a.respak, đang thử lại 1/5 lần." }, _box.Notices);
        Assert.Equal(40_000, new FileInfo(Path.Combine(_content.Folders.DataPath, "a.respak")).Length);
    }

    [Fact]
    public void The_list_on_disk_holds_each_file_as_soon_as_it_is_finished_so_a_new_start_fetches_only_the_rest()
    {
        // The second argument is a seed, which gives the three files different bytes.
        var server = Files(
            _content.AddServerFile(1, "a.respak", ContentServerFixture.Bytes(100, 1)),
            _content.AddServerFile(2, "b.respak", ContentServerFixture.Bytes(100, 2)),
            _content.AddServerFile(3, "c.respak", ContentServerFixture.Bytes(100, 3)));
        // The third file ends the flow after the first two have been recorded, leaving a
        // half-finished update to examine.
        _content.Faults.Add("c.respak", SandboxFaultKind.NotFound);
        var local = new UpdateFiles();
        // ID 9 is not in the server's list. It must still be there after each save, since the
        // download adds to the local list and doesn't rebuild it.
        local.Files.Add(new UpdateFile { ID = 9, FileName = "kept.respak", MD5 = "k" });
        Start(server, local);

        _content.RunUntil(() => _box.Final is not null);

        // Each string holds the IDs of one save: "9 1" after a.respak, "9 1 2" after b.respak. The
        // failed c.respak causes no third save.
        Assert.Equal(
            new[] { "9 1", "9 1 2" },
            _savedLists.Select(list => string.Join(' ', list!.Files.Select(f => f.ID))));
        // Compares as a new start would, with the list read back from disk. Files 1 and 2 match
        // the server's entries, so just 3 is left to fetch.
        var again = DownloadResource.CompareListUpdate(_content.ReadLocalList(), server);
        Assert.Equal(new[] { 3 }, again.Files.Select(f => f.ID));
    }

    [Fact]
    public void A_downloaded_file_replaces_the_fields_of_its_local_entry()
    {
        // Shares ID 1 with the local entry below but differs in name, size, encryption flag and
        // MD5, so a match can come only from the ID.
        var file = _content.AddServerFile(1, "new-name.respak", ContentServerFixture.Bytes(100), isEncryption: true);
        var local = new UpdateFiles();
        local.Files.Add(new UpdateFile { ID = 1, FileName = "old.respak", FileSize = 5, MD5 = "old" });
        var flow = Start(Files(file), local);

        RunToEnd();

        // Single proves that the old entry was updated in place and no second one with the same ID
        // was added.
        var entry = Assert.Single(flow.LocalFiles.Files);
        Assert.Equal(("new-name.respak", 100, true, file.MD5), (entry.FileName, entry.FileSize, entry.IsEncryption, entry.MD5));
    }

    [Fact]
    public void An_archive_that_cannot_be_unpacked_is_downloaded_again_counted_each_time_then_given_up()
    {
        // The archive itself is intact and its MD5 is right, so the download succeeds and the
        // failure comes from unpacking, where "../outside.respak" points out of the data folder.
        var zip = _content.AddServerArchive(4, "evil.zip", true, ("ok.respak", ContentServerFixture.Bytes(100)), ("../outside.respak", ContentServerFixture.Bytes(10)));
        var flow = Start(Zips(zip));

        _content.RunUntil(() => _box.Final is not null);

        // Unpacking failures have their own title and wording, but share the limit of five retries
        // after the first attempt.
        Assert.Equal(
            Enumerable.Range(1, 5).Select(i => $"{LoadingResourcesTexts.UnzipErrorTitle} | Giải nén evil.zip bị lỗi. Đang thử tải lại {i}/5 lượt."),
            _box.Notices);
        Assert.Equal($"{Title} | Có lỗi giải nén File evil.zip, đã thử tải lại 6 lần nhưng không có tác dụng. Hãy liên hệ với Admin hoặc hỗ trợ để được trợ giúp!", _box.Final);
        Assert.Equal(6, _content.Server.Content.CountRequests("/Zip/evil.zip"));
        // Each of the six downloads finished before its unpacking failed, so each one was counted.
        Assert.Equal(6, flow.Display.TotalDownloadedFiles);
        Assert.False(File.Exists(Path.Combine(_content.Folders.DataPath, "..", "outside.respak")));
        Assert.False(File.Exists(Path.Combine(_content.Folders.DataPath, LoadingResourcesDownload.TempFolder, "evil.zip")));
        Assert.Empty(flow.LocalFiles.ZipFiles);
    }

    [Fact]
    public void Archives_not_marked_for_start_up_are_recorded_as_pending_and_not_fetched()
    {
        // The boolean marks an archive for start-up: false here, true for now.zip.
        var later = _content.AddServerArchive(5, "later.zip", false, ("x.respak", ContentServerFixture.Bytes(10)));
        var now = _content.AddServerArchive(6, "now.zip", true, ("y.respak", ContentServerFixture.Bytes(10)));
        var flow = Start(Zips(later, now));

        RunToEnd();

        Assert.Equal(0, _content.Server.Content.CountRequests("/Zip/later.zip"));
        // The skipped archive is still recorded, with PendingMD5 in place of its real MD5, so the
        // local list tells it apart from one that has been unpacked.
        Assert.Equal(new[] { ("later.zip", UpdateZipFile.PendingMD5), ("now.zip", now.MD5) }, _content.ReadLocalList()!.ZipFiles.Select(z => (z.FileName, z.MD5)));
        // The pending mark goes on the local entry alone. If both lists shared one object, the
        // real MD5 would be lost here.
        Assert.Equal(later.MD5, flow.ToDownloadFiles.ZipFiles[0].MD5);
        // The total leaves out the pending archive, so one finished download gives 1/1 and not
        // 1/2.
        Assert.Equal("Tổng số đã tải: 1/1", flow.Display.TotalDownloadedProgress);
    }

    [Fact]
    public void A_list_with_nothing_to_fetch_shows_the_success_hint_and_goes_on_after_one_second()
    {
        var flow = Start(new UpdateFiles());
        _content.Host.Step(0.1);

        Assert.Equal(LoadingResourcesTexts.HintSuccess, flow.Display.Hint);
        // With the step above this makes nine frames of 0.1 s, or 0.9 s, just short of the
        // one-second wait.
        _content.Host.StepFrames(8, 0.1);
        Assert.Empty(_events);

        // Three more frames bring the time to 1.2 s. Stopping on either side of the limit keeps
        // the test clear of rounding at exactly 1 s.
        _content.Host.StepFrames(3, 0.1);
        Assert.Equal(new[] { "next", "close" }, _events);
    }

    [Fact]
    public void Finished_files_fill_the_counters_and_bars()
    {
        var flow = Start(Files(
            _content.AddServerFile(1, "a.respak", ContentServerFixture.Bytes(1500, 1)),
            _content.AddServerFile(2, "b.respak", ContentServerFixture.Bytes(1500, 2))));

        RunToEnd();

        var display = flow.Display;
        Assert.Equal(("Tổng số đã tải: 2/2", 100f, 100f), (display.TotalDownloadedProgress, display.TotalProgress, display.CurrentProgress));
        // 2 files of 1500 bytes each.
        Assert.Equal(3000, display.TotalDownloadedBytes);
        Assert.Equal("Tiến độ: 100%", display.DownloadProgress);
        // The text still names the last file after the flow has ended; it is not cleared.
        Assert.Equal("Đang tải: b.respak.", display.DownloadInfo);
    }

    [Fact]
    public void Progress_and_unpacking_results_travel_through_the_main_thread_poster_when_one_is_given()
    {
        var zip = _content.AddServerArchive(4, "ui.zip", true, ("a.respak", ContentServerFixture.Bytes(10_000)));
        // A slow reply leaves time for progress reports while the body is still arriving.
        _content.Faults.Add("ui.zip", SandboxFaultKind.Slow, value: 40_000);
        // Separate from the host that Start adds for the routine; this one exists to drain the
        // posted actions.
        var host = _content.Add<RoutineHost>();
        var posts = 0;
        var flow = Start(Zips(zip), poster: action =>
        {
            // Interlocked because the poster may be called from several threads at once.
            Interlocked.Increment(ref posts);
            host.Posted.Enqueue(action);
        });

        RunToEnd();

        // A lower bound, since the number of progress reports depends on timing.
        Assert.True(posts > 2, $"{posts} posts");
        Assert.True(File.Exists(Path.Combine(_content.Folders.DataPath, "a.respak")));
    }

    private static UpdateFiles Files(params UpdateFile[] files)
    {
        var list = new UpdateFiles();
        list.Files.AddRange(files);
        return list;
    }

    private static UpdateFiles Zips(params UpdateZipFile[] zips)
    {
        var list = new UpdateFiles();
        list.ZipFiles.AddRange(zips);
        return list;
    }

    /// <summary>
    /// Builds the display and the flow, starts the routine and returns while it is still running;
    /// the caller must step the host to move it on. Without a local list the flow begins with an
    /// empty one, as on a first start.
    /// </summary>
    private LoadingResourcesDownload Start(UpdateFiles toDownload, UpdateFiles? local = null, Action<Action>? poster = null)
    {
        var clock = _content.Host.Clock;
        // The display gets its milliseconds from the host's clock, so its timing follows the
        // stepped frames and not real time. The count starts at 10,000: after 0.5 s it reads
        // 10,500.
        var display = new LoadingResourcesDisplay(toDownload, QNGlobalBytes, () => 10_000 + (long)(clock.UnscaledTimeAsDouble * 1000));
        // Declared before it is assigned because the ExportUpdateList lambda captures it. The
        // lambda runs later, when flow is set.
        LoadingResourcesDownload? flow = null;
        flow = new LoadingResourcesDownload(display, _box)
        {
            LocalFiles = local ?? new UpdateFiles(),
            GameInfo = _info,
            Environment = _content.Environment,
            DownloadManager = _manager,
            PostToMainThread = poster,
            ExportUpdateList = () =>
            {
                // Writes the list and reads it back from disk, so _savedLists holds separate
                // snapshots. Storing LocalFiles itself would make each entry show the final state.
                Assert.True(UpdateListFile.Export(flow!.LocalFiles, _info, _content.Folders));
                _savedLists.Add(_content.ReadLocalList());
            },
            NextStep = () => _events.Add("next"),
            Faild = () => _events.Add("faild"),
            Close = () => _events.Add("close"),
        };
        _content.Add<RoutineHost>().StartSafeRoutine(flow.Run());
        return flow;
    }

    private static string QNGlobalBytes(long bytes) => Quorin.Client.QNGlobal.BytesToString(bytes);

    /// <summary>
    /// Fetches the update list from the server with the client's own list step, so faults that
    /// alter the list take effect. The step's fields are set before the host is stepped, and the
    /// step is over when its object is destroyed. If Done delivered no list by then, the method
    /// throws.
    /// </summary>
    private UpdateFiles ReadServerListThroughTheStep()
    {
        UpdateFiles? updates = null;
        var step = _content.Add<DownloadResource>();
        step.Environment = _content.Environment;
        step.GameInfo = _info;
        step.Done = (_, u) => updates = u;
        _content.RunUntil(() => step.SceneObject.IsDestroyed);
        return updates ?? throw new InvalidOperationException("The list step failed.");
    }

    /// <summary>
    /// Waits for "close", which follows both "next" and "faild". A flow that fails stays at the
    /// final box until PressOK, so use this only where success is expected.
    /// </summary>
    private void RunToEnd() => _content.RunUntil(() => _events.Contains("close"));
}
