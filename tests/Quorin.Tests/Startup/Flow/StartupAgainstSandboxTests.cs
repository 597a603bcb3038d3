/*
 * Runs the start-up chain with real downloads, from the first screen to the game loading window,
 * against a local content server. The fixture writes the shipped and server configurations and the
 * update list, the harness builds the client over the fixture's folders, and the test steps frames
 * until the game has started. It then checks the files on disk, the lists in MainGame and the
 * reported versions. The harness is declared after the server, so it is disposed first and the
 * server outlives its client.
 */
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Tests.Startup.Updates;
using Xunit;

namespace Quorin.Tests.Startup.Flow;

/// <summary>The whole start-up chain on a headless host against the sandbox's content server.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class StartupAgainstSandboxTests
{
    [Fact]
    public async Task From_the_first_screen_through_the_country_check_and_the_downloads_to_the_game_loading_window()
    {
        await using var content = await ContentServerFixture.StartAsync();
        var info = content.MakeGameInfo();
        content.WriteShipped(info);
        content.WriteServer(info);
        File.WriteAllBytes(Path.Combine(content.ServerZipFolder, ContentServerFixture.LoadingScreenName), ContentServerFixture.Bytes(300, seed: 7));
        var file = content.AddServerFile(1, "Config.respak", ContentServerFixture.Bytes(2000));
        var archive = content.AddServerArchive(2, "ui.zip", isFirstDownload: true, ("UI/ui.respak", ContentServerFixture.Bytes(500, seed: 2)));
        // This archive is not a first download: it must be put off until later, while file 1 and
        // archive 2 are fetched before the game starts.
        var later = content.AddServerArchive(3, "map.zip", isFirstDownload: false, ("Map/map.respak", ContentServerFixture.Bytes(500, seed: 3)));
        content.WriteServerList(new UpdateFiles { Files = [file], ZipFiles = [archive, later] });

        using var startup = new StartupHarness(folders: content.Folders);
        // The environment must point at the local server before the first Step, because the chain
        // starts in that frame.
        ContentEnvironment.Current = content.Environment;
        var main = startup.Main;

        startup.Step();
        Assert.Single(startup.Live<UIFirstScreen>());
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Downloads finish in real time, not in frame time, so the loop yields a millisecond per
        // frame and gives up after 20 seconds. On a timeout the assertion below prints the debug
        // log.
        while (!main.InitOK && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            startup.Host.Step(0.1);
            Thread.Sleep(1);
        }

        Assert.True(main.InitOK, string.Join(Environment.NewLine, startup.DebugLines.Select(l => l.Text)));
        Assert.Empty(startup.Live<UIFirstScreen>());
        Assert.Single(startup.Live<UILoadingGame>());
        Assert.Equal(info.Version, MainGame.GameInfo!.Version);
        Assert.True(File.Exists(Path.Combine(content.Folders.DataPath, "Config.respak")));
        Assert.True(File.Exists(Path.Combine(content.Folders.DataPath, "UI", "ui.respak")));
        Assert.True(File.Exists(Path.Combine(content.Folders.DataPath, ContentServerFixture.LoadingScreenName)));
        Assert.True(File.Exists(Path.Combine(content.Folders.DataPath, LoadVersion.VersionFile)));
        Assert.Equal([3], MainGame.ListUpdateLaterFiles!.ZipFiles.Select(z => z.ID));
        Assert.Equal([1], MainGame.UpdateFiles!.Files.Select(f => f.ID));
        Assert.Equal([2, 3], MainGame.UpdateFiles.ZipFiles.Select(z => z.ID));
        // The postponed archive is recorded as well, but with PendingMD5 in place of its checksum,
        // which sets it apart from an installed one.
        Assert.Equal(UpdateZipFile.PendingMD5, MainGame.UpdateFiles.ZipFiles[1].MD5);
        Assert.Equal([1], content.ReadLocalList()!.Files.Select(f => f.ID));
        // New service objects are asked on purpose: the versions must come from what start-up left
        // behind, not from the instance.
        Assert.Equal((info.Version, info.ResourceVersion), (new ClientConnectionServices().GetClientVersion(), new ClientConnectionServices().GetResourceVersion()));
        Assert.Empty(startup.QuitCodes);
    }
}
