/*
 * Runs single downloads through a QNDownloadManager against the in-process sandbox server, with a
 * fault set per file name to slow, corrupt, truncate, stall, redirect or fail the reply. xUnit
 * builds a new instance of the class for each test and awaits InitializeAsync first, so no folder,
 * server or manager is shared. A test registers a file, adds its fault, then calls Run, which
 * steps frames until the downloader completes, or Start when it must act while the download is
 * under way. The asserts look at the downloader's state and at the files under the data folder.
 */
using Quorin.Client.Startup;
using Quorin.Sandbox.Content;
using Xunit;

namespace Quorin.Tests.Startup.Updates;

/// <summary>The download engine against the sandbox content server.</summary>
public sealed class DownloaderTests : IAsyncLifetime
{
    private ContentServerFixture _content = null!;
    private QNDownloadManager _manager = null!;

    public async Task InitializeAsync()
    {
        _content = await ContentServerFixture.StartAsync();
        _manager = _content.AddDownloadManager();
        // A component first runs at the frame after it is added, so this step gives the manager
        // that frame before a test hands it a downloader.
        _content.Host.Step();
    }

    public async Task DisposeAsync() => await _content.DisposeAsync();

    [Fact]
    public void A_download_streams_into_its_file_reports_progress_and_completes_once()
    {
        var bytes = ContentServerFixture.Bytes(300_000);
        var entry = _content.AddServerFile(1, "big.bin", bytes);
        // 300,000 bytes at 1,000,000 per second take about 0.3 s, so several frames pass while the
        // body arrives and progress between 0 and 100 can be seen.
        _content.Faults.Add("big.bin", SandboxFaultKind.Slow, value: 1_000_000);
        var progress = new List<float>();
        var completions = 0;
        var downloader = Start(entry, d =>
        {
            d.PreportProgress = progress.Add;
            // Counted rather than flagged, so that a second call would show.
            d.Complete = () => completions++;
        });

        _content.RunUntil(() => downloader.Completed, frameSeconds: 0.05);

        Assert.False(downloader.HasError);
        Assert.Equal(200, downloader.ResponseCode);
        Assert.Equal(1, completions);
        Assert.Equal(bytes, File.ReadAllBytes(DataFile("Data/big.bin")));
        Assert.False(File.Exists(DataFile("Data/big.bin") + DownloadHandlerToFile.PartialSuffix));
        Assert.Contains(progress, p => p > 0 && p < 100);
        // Equal to its own sorted copy means the progress never goes back; repeated values are
        // allowed.
        Assert.Equal(progress.OrderBy(p => p), progress);
    }

    [Theory]
    [InlineData(SandboxFaultKind.Corrupt, "MD5")]
    [InlineData(SandboxFaultKind.Truncate, "bytes, not the expected")]
    public void Bytes_that_do_not_match_the_list_are_a_failure_and_leave_the_old_file_in_place(SandboxFaultKind fault, string error)
    {
        var entry = _content.AddServerFile(1, "a.bin", ContentServerFixture.Bytes(10_000));
        _content.Faults.Add("a.bin", fault);
        Directory.CreateDirectory(Path.GetDirectoryName(DataFile("Data/a.bin"))!);
        // The old file sits at the final path beforehand, so its unchanged text shows that a body
        // failing the checks never replaces it.
        File.WriteAllText(DataFile("Data/a.bin"), "old");
        var failures = new List<string>();

        var downloader = Run(entry, d => d.Faild = failures.Add);

        Assert.True(downloader.HasError);
        // Single also requires that Faild was called exactly once.
        Assert.Contains(error, Assert.Single(failures));
        Assert.Equal("old", File.ReadAllText(DataFile("Data/a.bin")));
        Assert.False(File.Exists(DataFile("Data/a.bin") + DownloadHandlerToFile.PartialSuffix));
    }

    [Fact]
    public void A_size_that_differs_from_the_list_is_refused_before_the_body_is_read()
    {
        var entry = _content.AddServerFile(1, "a.bin", ContentServerFixture.Bytes(10_000));
        // One byte less than the server holds, while the MD5 stays right. The error quotes the
        // announced 10000, so it is the reply's stated length that is compared with the list.
        entry.FileSize = 9_999;

        var downloader = Run(entry);

        Assert.True(downloader.HasError);
        Assert.Contains("announces 10000 bytes", downloader.Error);
    }

    [Fact]
    public void A_stalled_body_fails_at_the_idle_limit()
    {
        var entry = _content.AddServerFile(1, "a.bin", ContentServerFixture.Bytes(50_000));
        _content.Faults.Add("a.bin", SandboxFaultKind.Stall);
        // Must come before Run, as it swaps the manager's environment for one with a 400 ms idle
        // limit, the 0.4 s in the error.
        _content.UseStallLimits(_manager);

        var downloader = Run(entry);

        Assert.True(downloader.HasError);
        // The status had already arrived, so the failure comes from the silent body and not from
        // the wait for a reply.
        Assert.Equal(200, downloader.ResponseCode);
        Assert.Contains("received nothing for 0.4 s", downloader.Error);
    }

    /// <summary>
    /// 10,000 bytes sent without ever pausing for the idle limit, at a rate below or above the slowest
    /// one allowed: the limit is 2.5 s plus 10,000 bytes at 10,000 bytes per second, 3.5 s in all
    /// (room enough for a busy test host to start the fast one).
    /// </summary>
    [Theory]
    [InlineData(200, false)]
    [InlineData(40_000, true)]
    public void A_download_must_end_within_a_time_limit_scaled_by_its_size(int bytesPerSecond, bool completes)
    {
        var entry = _content.AddServerFile(1, "a.bin", ContentServerFixture.Bytes(10_000));
        _content.Faults.Add("a.bin", SandboxFaultKind.Slow, value: bytesPerSecond);
        // At 200 bytes per second the body would need 50 s, far past 3.5 s; at 40,000 it needs
        // 0.25 s. The idle limit stays at the 10 s of TestLimits, so it cannot end the slow
        // download first.
        _content.UseLimits(_manager, ContentServerFixture.TestLimits with { DownloadTimeFloor = TimeSpan.FromSeconds(2.5), DownloadSlowestBytesPerSecond = 10_000 });

        var downloader = Run(entry);

        Assert.Equal(!completes, downloader.HasError);
        if (!completes)
        {
            Assert.Equal("The download did not end within 3.5 s", downloader.Error);
            Assert.False(File.Exists(DataFile("Data/a.bin")));
            Assert.False(File.Exists(DataFile("Data/a.bin") + DownloadHandlerToFile.PartialSuffix));
        }
    }

    [Theory]
    [InlineData(SandboxFaultKind.NotFound, 404)]
    [InlineData(SandboxFaultKind.ServerError, 500)]
    public void A_status_other_than_200_is_an_error_code(SandboxFaultKind fault, int status)
    {
        var entry = _content.AddServerFile(1, "a.bin", ContentServerFixture.Bytes(100));
        _content.Faults.Add("a.bin", fault);

        var downloader = Run(entry);

        Assert.True(downloader.HasError);
        Assert.Equal(status, downloader.ResponseCode);
        Assert.Equal("Error code: " + status, downloader.Error);
    }

    /// <summary>a.bin redirects to the target; "ws" reaches the same server in plain http, a.bin to itself goes round in circles.</summary>
    [Theory]
    [InlineData("ws", "b.bin", 307, 0)]
    [InlineData("ws", "b.bin", 302, 0)]
    [InlineData("http", "a.bin", 302, 1 + SafeRedirectHandler.MaxRedirects)]
    public void A_download_is_not_redirected_to_another_scheme_nor_more_than_a_few_times(string scheme, string target, int status, int targetRequests)
    {
        var entry = _content.AddServerFile(1, "a.bin", ContentServerFixture.Bytes(100));
        // The target really exists, so zero requests for it mean that the redirect was not
        // followed, not that the file was missing.
        _content.AddServerFile(2, "b.bin", ContentServerFixture.Bytes(100));
        var location = $"{scheme}://{new Uri(_content.Server.BaseUrl).Authority}/android/Zip/{target}";
        _content.Faults.Add("a.bin", SandboxFaultKind.Redirect, value: status, location: location);

        var downloader = Run(entry);

        Assert.True(downloader.HasError);
        Assert.Equal("Error code: " + status, downloader.Error);
        // In the circular case the target is a.bin itself, so the count is the first request plus
        // one for each redirect followed. The last redirect reply is then reported by its own
        // status.
        Assert.Equal(targetRequests, _content.Server.Content.CountRequests("/Zip/" + target));
        Assert.False(File.Exists(DataFile("Data/a.bin")));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_a_failure_not_a_success()
    {
        var entry = _content.AddServerFile(1, "a.bin", ContentServerFixture.Bytes(100));
        // A folder at the partial file's path makes opening that file fail, without depending on
        // permissions or a full disk.
        Directory.CreateDirectory(DataFile("Data/a.bin") + DownloadHandlerToFile.PartialSuffix);

        var downloader = Run(entry);

        Assert.True(downloader.HasError);
        Assert.Contains("cannot be written", downloader.Error);
    }

    [Fact]
    public void An_output_path_that_leaves_the_data_folder_is_refused()
    {
        var entry = _content.AddServerFile(1, "a.bin", ContentServerFixture.Bytes(100));

        // The configure action runs after Start has filled in the usual values, so this path
        // replaces "Data/a.bin". It would resolve to the fixture's root, just beside the data
        // folder.
        var downloader = Run(entry, d => d.OutputFileDir = "../escape.bin");

        Assert.True(downloader.HasError);
        Assert.False(File.Exists(Path.Combine(_content.Folders.DataPath, "..", "escape.bin")));
    }

    [Fact]
    public void A_download_stopped_by_its_object_going_away_removes_its_partial_file()
    {
        var entry = _content.AddServerFile(1, "a.bin", ContentServerFixture.Bytes(50_000));
        _content.Faults.Add("a.bin", SandboxFaultKind.Stall);
        // Start and not Run, since the stalled body would not complete before the 10 s idle limit.
        var downloader = Start(entry);
        // Waiting for the partial file makes sure there is something to clean up when the object
        // goes away.
        _content.RunUntil(() => File.Exists(DataFile("Data/a.bin") + DownloadHandlerToFile.PartialSuffix));

        _manager.SceneObject.Destroy();
        _content.Host.Step();

        // Polled, because the removal need not be finished when the frame ends.
        _content.RunUntil(() => !File.Exists(DataFile("Data/a.bin") + DownloadHandlerToFile.PartialSuffix));
        Assert.False(downloader.Completed);
    }

    private string DataFile(string name) => Path.Combine(_content.Folders.DataPath, name);

    /// <summary>
    /// Builds a downloader from the list entry and hands it to the manager without waiting. Size
    /// and MD5 come from the entry, so a test can change the entry to disagree with the server;
    /// configure comes last before Run, so it can override any value and attach callbacks in time.
    /// </summary>
    private Downloader Start(UpdateFile entry, Action<Downloader>? configure = null)
    {
        var downloader = QNDownloadManager.Create();
        downloader.URL = $"{_content.Server.BaseUrl}android/Zip/{entry.FileName}";
        downloader.OutputFileDir = "Data/" + entry.FileName;
        downloader.ExpectedSize = entry.FileSize;
        downloader.ExpectedMD5 = entry.MD5;
        configure?.Invoke(downloader);
        _manager.Run(downloader);
        return downloader;
    }

    /// <summary>
    /// Failures also count as completed, so callers must check HasError. A download that never
    /// completes ends in RunUntil's TimeoutException after 20 s.
    /// </summary>
    private Downloader Run(UpdateFile entry, Action<Downloader>? configure = null)
    {
        var downloader = Start(entry, configure);
        _content.RunUntil(() => downloader.Completed);
        return downloader;
    }
}
