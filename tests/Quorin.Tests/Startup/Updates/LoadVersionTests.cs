/*
 * Tests the version check that decides what a client must fetch before play. CompareVersion is
 * tried directly on pairs of records, and the whole LoadVersion step is run in a headless scene
 * with version files written to the shipped, saved and server folders. The files must be written
 * before Run, which adds the step, wires its callbacks and steps frames until its object is
 * destroyed. Outcomes land in _done or _failed, and Run requires exactly one entry across the two.
 */
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Updates;

public sealed class LoadVersionTests : IAsyncLifetime
{
    private ContentServerFixture _content = null!;
    private readonly List<(GameInfo Info, LoadVersionResult Result)> _done = new();
    private readonly List<string> _failed = new();

    public async Task InitializeAsync() => _content = await ContentServerFixture.StartAsync();

    public async Task DisposeAsync() => await _content.DisposeAsync();

    /// <summary>
    /// A higher server application version outranks everything else, as in the row with 11, 9 and
    /// "def". Otherwise the resource version and the checksum are judged separately and may
    /// combine. "abc" against "ABC" counts as a change, so the checksum comparison is
    /// case-sensitive, and lower server versions (9 and 4) ask for nothing.
    /// </summary>
    [Theory]
    [InlineData("10", "5", "abc", "10", "5", "abc", LoadVersionResult.PlayGame)]
    [InlineData("10", "5", "abc", "11", "5", "abc", LoadVersionResult.RequireReDownloadApp)]
    [InlineData("10", "5", "abc", "11", "9", "def", LoadVersionResult.RequireReDownloadApp)]
    [InlineData("10", "5", "abc", "10", "5", "def", LoadVersionResult.RequireDownloadLoadingScreen)]
    [InlineData("10", "5", "abc", "10", "5", "ABC", LoadVersionResult.RequireDownloadLoadingScreen)]
    [InlineData("10", "5", "abc", "10", "6", "abc", LoadVersionResult.RequireDownloadResource)]
    [InlineData("10", "5", "abc", "10", "6", "def", LoadVersionResult.RequireDownloadResourceAndLoadingScreen)]
    [InlineData("10", "5", "abc", "9", "4", "abc", LoadVersionResult.PlayGame)]
    public void CompareVersion_decides_by_application_version_then_resource_version_and_checksum(
        string localVersion, string localResource, string localMD5, string serverVersion, string serverResource, string serverMD5, LoadVersionResult expected)
    {
        var local = _content.MakeGameInfo(localVersion, localResource, localMD5);
        var server = _content.MakeGameInfo(serverVersion, serverResource, serverMD5);
        // A different address in the server's record must not affect the outcome.
        server.CdnUrl = "http://elsewhere/";

        Assert.Equal(expected, LoadVersion.CompareVersion(local, server));
    }

    [Fact]
    public void A_version_code_that_is_not_a_decimal_integer_fails_the_comparison()
    {
        Assert.ThrowsAny<FormatException>(() => LoadVersion.CompareVersion(_content.MakeGameInfo("1a"), _content.MakeGameInfo()));
    }

    [Theory]
    [InlineData("10", "5", "abc", LoadVersionResult.PlayGame)]
    [InlineData("12", "5", "abc", LoadVersionResult.RequireReDownloadApp)]
    [InlineData("10", "5", "new", LoadVersionResult.RequireDownloadLoadingScreen)]
    [InlineData("10", "6", "abc", LoadVersionResult.RequireDownloadResource)]
    [InlineData("10", "6", "new", LoadVersionResult.RequireDownloadResourceAndLoadingScreen)]
    public void The_check_reports_the_servers_record_with_each_of_the_five_outcomes(string version, string resource, string md5, LoadVersionResult expected)
    {
        // No saved copy is written, so the shipped record is the local side of the comparison.
        _content.WriteShipped(_content.MakeGameInfo("10", "5", "abc"));
        _content.WriteServer(_content.MakeGameInfo(version, resource, md5));

        Run();

        // Checked before Single so that a failing run prints the step's own error text.
        Assert.True(_failed.Count == 0, "the check failed: " + string.Join("; ", _failed));
        var (info, result) = Assert.Single(_done);
        Assert.Equal(expected, result);
        // The record handed to Done is the server's, not the local one it was compared with.
        Assert.Equal((version, resource, md5), (info.Version, info.ResourceVersion, info.LoadingScreenMD5Checksum));
        Assert.Contains("/android/Version.xml", _content.Server.Content.Requests);
    }

    [Fact]
    public void A_saved_copy_with_a_lower_application_version_than_the_shipped_one_is_ignored()
    {
        _content.WriteShipped(_content.MakeGameInfo("10", "5", "abc"));
        // Were this copy used, its version 9 against the server's 10 would give
        // RequireReDownloadApp. The shipped record, with resource 5 against 6, gives
        // RequireDownloadResource.
        _content.WriteSaved(_content.MakeGameInfo("9", "8", "saved"));
        _content.WriteServer(_content.MakeGameInfo("10", "6", "abc"));

        Run();

        Assert.Equal(LoadVersionResult.RequireDownloadResource, Assert.Single(_done).Result);
    }

    [Fact]
    public void A_saved_copy_at_least_as_new_as_the_shipped_one_is_the_local_record()
    {
        _content.WriteShipped(_content.MakeGameInfo("10", "5", "abc"));
        // The application versions are equal, which is enough for the saved copy to win. The
        // shipped record would have differed from the server in both resource and checksum.
        _content.WriteSaved(_content.MakeGameInfo("10", "6", "saved"));
        _content.WriteServer(_content.MakeGameInfo("10", "6", "saved"));

        Run();

        Assert.Equal(LoadVersionResult.PlayGame, Assert.Single(_done).Result);
    }

    [Fact]
    public void A_damaged_saved_copy_gives_way_to_the_shipped_one()
    {
        _content.WriteShipped(_content.MakeGameInfo("10", "5", "abc"));
        // Cut off inside an attribute, so it is not even well-formed XML.
        File.WriteAllText(Path.Combine(_content.Folders.DataPath, LoadVersion.VersionFile), "<Config URL=");
        _content.WriteServer(_content.MakeGameInfo("10", "5", "abc"));

        Run();

        Assert.Equal(LoadVersionResult.PlayGame, Assert.Single(_done).Result);
    }

    [Fact]
    public void No_local_record_at_all_ends_with_a_failure()
    {
        Run();

        Assert.Single(_failed);
        Assert.Empty(_done);
    }

    [Fact]
    public void A_missing_server_copy_fails_with_the_request_error()
    {
        // The local side is in order and the server has no version file, so the failure can only
        // come from the request.
        _content.WriteShipped(_content.MakeGameInfo());

        Run();

        Assert.Equal("Error code: 404", Assert.Single(_failed));
    }

    [Fact]
    public void A_server_copy_that_does_not_read_fails()
    {
        _content.WriteShipped(_content.MakeGameInfo());
        // Well-formed with a valid URL attribute, but lacking the first required element, which
        // the error must name.
        File.WriteAllText(Path.Combine(_content.ServerDeviceFolder, LoadVersion.VersionFile), "<Config URL=\"x\" />");

        Run();

        Assert.Contains("CdnUrl", Assert.Single(_failed));
    }

    [Fact]
    public void A_server_version_code_that_is_not_an_integer_fails_instead_of_stopping_the_chain()
    {
        _content.WriteShipped(_content.MakeGameInfo());
        // The version is held as text, so the record itself reads; only the comparison fails. That
        // exception has to arrive through Faild, or the caller would wait for a callback that
        // never comes.
        _content.WriteServer(_content.MakeGameInfo("ten"));

        Run();

        Assert.Contains("ten", Assert.Single(_failed));
    }

    /// <summary>
    /// Runs one LoadVersion step to its end and records which callback it made.
    /// </summary>
    private void Run()
    {
        // The step first runs at the next frame, so its environment and callbacks can still be set
        // after it is added.
        var step = _content.Add<LoadVersion>();
        step.Environment = _content.Environment;
        step.Done = (info, result) => _done.Add((info, result));
        step.Faild = _failed.Add;

        _content.RunUntil(() => step.SceneObject.IsDestroyed);
        // Two more frames give a late second callback the chance to appear before the count is
        // checked.
        _content.Host.StepFrames(2);
        Assert.Equal(1, _done.Count + _failed.Count);
    }
}
