/*
 * Runs the three startup steps, DownloadResource, FirstCheckIp and LoadLoadingResourceScreenImage,
 * as scene components against a sandbox content server, and checks how the looked-up country picks
 * the download server. Each Run helper attaches a step, hands it an environment and game info, and
 * turns its callbacks into texts in _events: "done", or "faild " with the reported value. Finish
 * then pumps the host until the step destroys its scene object and returns the one recorded text.
 * Server files, local lists and faults must be in place before a helper is called, because the
 * step runs to its end inside that call.
 */
using Quorin.Client.Startup;
using Quorin.Engine.Scene;
using Quorin.Sandbox.Content;
using Xunit;

namespace Quorin.Tests.Startup.Updates;

/// <summary>The update-list, country and loading-screen steps against the sandbox content server.</summary>
public sealed class StartupStepTests : IAsyncLifetime
{
    /// <summary>
    /// InitializeAsync fills this before xUnit runs the test method, so tests use it without a null
    /// check.
    /// </summary>
    private ContentServerFixture _content = null!;
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the list starts empty and
    /// Finish can insist on exactly one entry.
    /// </summary>
    private readonly List<string> _events = new();

    public async Task InitializeAsync() => _content = await ContentServerFixture.StartAsync();

    public async Task DisposeAsync() => await _content.DisposeAsync();

    [Fact]
    public void The_update_list_step_reports_the_local_list_and_the_changed_entries()
    {
        // ID 1 has the same MD5 on both sides, ID 2 exists only on the server and ID 3 only
        // locally. The server's FileSize of 999 for ID 1 differs from the local entry, which sets
        // none, so the expected result of just ID 2 shows that MD5 decides, not size.
        var local = new UpdateFiles();
        local.Files.Add(new UpdateFile { ID = 1, FileName = "a", MD5 = "same" });
        local.Files.Add(new UpdateFile { ID = 3, FileName = "only-local", MD5 = "x" });
        _content.WriteLocalList(local);
        var server = new UpdateFiles();
        server.Files.Add(new UpdateFile { ID = 1, FileName = "a", FileSize = 999, MD5 = "same" });
        server.Files.Add(new UpdateFile { ID = 2, FileName = "b", MD5 = "new" });
        server.ZipFiles.Add(new UpdateZipFile { ID = 5, FileName = "z.zip", MD5 = "zz", IsFirstDownload = true });
        _content.WriteServerList(server);
        UpdateFiles? reportedLocal = null;
        UpdateFiles? reportedUpdates = null;

        // The lists are handed out only through the Done callback; if the step failed, both locals
        // would stay null and the asserts below would throw.
        RunListStep((l, u) => (reportedLocal, reportedUpdates) = (l, u));

        Assert.Equal(new[] { 1, 3 }, reportedLocal!.Files.Select(f => f.ID));
        Assert.Equal(new[] { 2 }, reportedUpdates!.Files.Select(f => f.ID));
        Assert.Equal(new[] { 5 }, reportedUpdates.ZipFiles.Select(z => z.ID));
        Assert.Contains("/android/UpdateList.xml", _content.Server.Content.Requests);
    }

    [Fact]
    public void The_shipped_list_is_the_local_one_until_a_list_is_saved_in_the_data_folder()
    {
        var shipped = new UpdateFiles();
        shipped.Files.Add(new UpdateFile { ID = 1, FileName = "a", MD5 = "m" });
        // The list goes into the content folder and the data folder gets none. The server offers
        // the same list, so an empty result proves the shipped copy was read: had it been ignored,
        // ID 1 would be reported, as in the next test.
        shipped.SaveTo(Path.Combine(_content.Folders.ContentPath, ContentServerFixture.ListName));
        _content.WriteServerList(shipped);
        UpdateFiles? reportedUpdates = null;

        RunListStep((_, u) => reportedUpdates = u);

        Assert.Empty(reportedUpdates!.Files);
    }

    [Fact]
    public void Without_any_local_list_the_step_reports_none_and_every_server_entry()
    {
        var server = new UpdateFiles();
        server.Files.Add(new UpdateFile { ID = 1, FileName = "a", MD5 = "m" });
        _content.WriteServerList(server);
        // The asserts sit inside the callback, so this flag is what proves the callback ran
        // through; without it the test would also pass when the step failed.
        var reported = false;

        RunListStep((l, u) =>
        {
            Assert.Null(l);
            Assert.Single(u.Files);
            reported = true;
        });

        Assert.True(reported);
    }

    [Fact]
    public void A_server_list_that_cannot_be_fetched_fails_with_the_request_error()
    {
        // No server list is written in this test, so the request for it ends in a 404, whose text
        // reaches Faild.
        Assert.Equal("faild Error code: 404", RunListStep((_, _) => { }));
    }

    [Fact]
    public void An_unreadable_local_list_is_not_repaired_the_step_fails()
    {
        // The File element has only an ID, so the list cannot be parsed. The server list is valid
        // and empty, which leaves the local list as the source of the error, and the message names
        // the element.
        File.WriteAllText(Path.Combine(_content.Folders.DataPath, ContentServerFixture.ListName), "<UpdateList><File ID=\"1\" /></UpdateList>");
        _content.WriteServerList(new UpdateFiles());

        Assert.StartsWith("faild <File>", RunListStep((_, _) => { }));
    }

    [Fact]
    public void An_update_list_name_that_leaves_the_data_folder_fails_the_step()
    {
        // The name is used for a path in the data folder as well as for the request; the parent
        // segment would put that path outside the folder.
        var info = _content.MakeGameInfo();
        info.FileUpdateURL = "../outside.xml";

        Assert.StartsWith("faild ", RunListStep((_, _) => { }, info));
    }

    /// <summary>
    /// Line feeds are removed wherever they stand, not just trimmed from the end: "V\nN\n" gives
    /// "VN". An empty reply still counts as an answer and arrives through Done as an empty country.
    /// </summary>
    [Theory]
    [InlineData("VN\n", "done VN")]
    [InlineData("VN", "done VN")]
    [InlineData("US", "done US")]
    [InlineData("", "done ")]
    [InlineData("V\nN\n", "done VN")]
    public void The_country_lookup_reports_the_reply_without_line_feeds(string reply, string expected)
    {
        _content.Server.Content.CountryCode = reply;

        Assert.Equal(expected, RunCountryStep());
    }

    /// <summary>
    /// The comparison with VN is exact. "VN\n" matches because the step has already removed the
    /// line feed, while lower case, a leading blank or a carriage return is kept and makes the
    /// country a different one.
    /// </summary>
    [Theory]
    [InlineData("VN\n", false)]
    [InlineData("US", true)]
    [InlineData("", true)]
    [InlineData("vn", true)]
    [InlineData(" VN", true)]
    [InlineData("VN\r", true)]
    public void Any_country_but_VN_switches_downloads_to_the_world_content_server(string reply, bool world)
    {
        _content.Server.Content.CountryCode = reply;
        // This object is separate from the game info that RunCountryStep creates for the step;
        // only the country string passes between the two, through the callback.
        var info = _content.MakeGameInfo();
        string? country = null;

        RunCountryStep(c => country = c);

        // Apply returns whether it switched and rewrites CdnUrl in place, so the flag and the
        // address are checked together.
        Assert.Equal(world, ContentServerSwitch.Apply(info, country));
        Assert.Equal(world ? _content.Server.BaseUrl + "world/" : _content.Server.BaseUrl, info.CdnUrl);
    }

    [Fact]
    public void A_lookup_that_does_not_answer_in_time_reports_VN_as_a_failure()
    {
        // The stalled reply outlasts the 150 ms passed below, which replace the helper's default
        // of one minute. Faild then carries the fallback country VN instead of an error text.
        _content.Faults.Add(SandboxContentService.CountryFaultPath, SandboxFaultKind.Stall);

        Assert.Equal("faild VN", RunCountryStep(timeout: TimeSpan.FromMilliseconds(150)));
    }

    [Fact]
    public void A_lookup_error_reports_VN_as_a_failure()
    {
        _content.Faults.Add(SandboxContentService.CountryFaultPath, SandboxFaultKind.ServerError);

        Assert.Equal("faild VN", RunCountryStep());
    }

    /// <summary>
    /// The setting is compared exactly: a different case or a trailing blank leaves the check
    /// switched off.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("true", false)]
    [InlineData("", false)]
    [InlineData("True ", false)]
    public void Only_CheckIp_True_exactly_runs_the_country_check(string checkIp, bool runs)
    {
        var info = _content.MakeGameInfo();
        info.CheckIp = checkIp;

        Assert.Equal(runs, ContentServerSwitch.RunsCountryCheck(info));
    }

    [Fact]
    public void The_country_step_survives_scene_changes()
    {
        // The step gets no environment, game info or callbacks, since only the flag on its scene
        // object is read, after one frame.
        var step = _content.Add<FirstCheckIp>();
        _content.Host.Step();

        Assert.True(step.SceneObject.SurvivesSceneChange);
    }

    [Fact]
    public void The_loading_screen_image_is_saved_in_the_data_folder()
    {
        var image = ContentServerFixture.Bytes(5000);
        _content.AddServerFile(0, ContentServerFixture.LoadingScreenName, image);

        Assert.Equal("done", RunImageStep(_content.MakeGameInfo()));
        Assert.Equal(image, File.ReadAllBytes(Path.Combine(_content.Folders.DataPath, ContentServerFixture.LoadingScreenName)));
    }

    [Fact]
    public void A_missing_loading_screen_image_fails_the_step()
    {
        Assert.Equal("faild Error code: 404", RunImageStep(_content.MakeGameInfo()));
    }

    [Fact]
    public void A_loading_screen_image_larger_than_the_cap_is_refused()
    {
        _content.AddServerFile(0, ContentServerFixture.LoadingScreenName, ContentServerFixture.Bytes(5000));
        // RunImageStep always uses the shared environment, so the step is wired by hand here to
        // give it a web client with its own limits. The cap of 4000 bytes is below the 5000 the
        // server sends.
        var step = _content.Add<LoadLoadingResourceScreenImage>();
        step.Environment = new ContentEnvironment(_content.Folders, new ContentWeb(ContentServerFixture.TestLimits with { MaxImageBytes = 4000 }));
        step.GameInfo = _content.MakeGameInfo();
        step.Faild = e => _events.Add("faild " + e);

        _content.RunUntil(() => step.SceneObject.IsDestroyed);

        Assert.StartsWith("faild The reply is larger", Assert.Single(_events));
        // A refused image must not leave a partial file under the final name either.
        Assert.False(File.Exists(Path.Combine(_content.Folders.DataPath, ContentServerFixture.LoadingScreenName)));
    }

    [Fact]
    public void A_loading_screen_name_that_leaves_the_data_folder_fails_the_step()
    {
        var info = _content.MakeGameInfo();
        info.LoadingScreenFileName = "../../evil.png";

        Assert.StartsWith("faild ", RunImageStep(info));
    }

    [Theory]
    [InlineData("settings.json")]
    [InlineData("SavedData.key")]
    [InlineData("Version.xml")]
    public void A_loading_screen_name_that_names_one_of_the_clients_own_files_fails_the_step_and_leaves_it(string name)
    {
        var own = Path.Combine(_content.Folders.DataPath, name);
        File.WriteAllText(own, "the client's own");
        // The server really offers a file under this name, so the failure cannot be a plain 404,
        // and the unchanged text afterwards shows that the client's own file was not overwritten.
        File.WriteAllBytes(Path.Combine(_content.ServerZipFolder, name), ContentServerFixture.Bytes(100));
        var info = _content.MakeGameInfo();
        info.LoadingScreenFileName = name;

        Assert.StartsWith("faild ", RunImageStep(info));
        Assert.Equal("the client's own", File.ReadAllText(own));
    }

    /// <summary>
    /// Leaving info out gives the step a fresh game info. The event is recorded before the caller's
    /// delegate runs, so the outcome is already in the list when that delegate asserts.
    /// </summary>
    private string RunListStep(Action<UpdateFiles?, UpdateFiles> done, Quorin.Client.Startup.GameInfo? info = null)
    {
        var step = _content.Add<DownloadResource>();
        step.Environment = _content.Environment;
        step.GameInfo = info ?? _content.MakeGameInfo();
        step.Done = (l, u) =>
        {
            _events.Add("done");
            done(l, u);
        };
        step.Faild = e => _events.Add("faild " + e);
        return Finish(step);
    }

    /// <summary>
    /// Both callbacks pass their argument on to the country delegate, because a failed lookup
    /// reports a country too; only the recorded prefix tells the two outcomes apart.
    /// </summary>
    private string RunCountryStep(Action<string>? country = null, TimeSpan? timeout = null)
    {
        var step = _content.Add<FirstCheckIp>();
        step.Environment = _content.Environment;
        step.GameInfo = _content.MakeGameInfo();
        // Cases about the reply are not about speed: a busy machine must not turn them into a time-out.
        step.Timeout = timeout ?? TimeSpan.FromMinutes(1);
        step.Done = c =>
        {
            _events.Add("done " + c);
            country?.Invoke(c);
        };
        step.Faild = c =>
        {
            _events.Add("faild " + c);
            country?.Invoke(c);
        };
        return Finish(step);
    }

    private string RunImageStep(Quorin.Client.Startup.GameInfo info)
    {
        var step = _content.Add<LoadLoadingResourceScreenImage>();
        step.Environment = _content.Environment;
        step.GameInfo = info;
        step.Done = () => _events.Add("done");
        step.Faild = e => _events.Add("faild " + e);
        return Finish(step);
    }

    /// <summary>
    /// Waits for the step to destroy its own scene object, then runs two more frames so that a late
    /// second callback would still be recorded. Assert.Single fails when the step reported nothing
    /// or reported twice.
    /// </summary>
    private string Finish(Component step)
    {
        _content.RunUntil(() => step.SceneObject.IsDestroyed);
        _content.Host.StepFrames(2);
        return Assert.Single(_events);
    }
}
