/*
 * Tests the decisions of the start-up chain one branch at a time, without network or downloads.
 * The harness builds the scene but, except in the first test, no frame is stepped, so MainGame
 * does not start the chain by itself and a test enters it at the method it wants. Take then
 * fetches the step that method created, and invoking its Done or Faild leads to the next decision.
 * Outcomes are read from the message box, the live steps and windows, the recorded quit codes and
 * MainGame's static lists.
 */
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Xunit;

namespace Quorin.Tests.Startup.Flow;

/// <summary>
/// The chain's branches driven through fake step results: each test calls a chain method, takes the
/// step object the chain made (before it ever runs) and calls its callback as the step would.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class StartupChainTests : IDisposable
{
    private const string Hint = "Đã có phiên bản 2.0, hãy cập nhật!";

    private readonly StartupHarness _startup = new();

    public void Dispose() => _startup.Dispose();

    private MainGame Main => _startup.Main;

    [Fact]
    public void The_chain_starts_with_the_first_screen_and_the_version_check()
    {
        _startup.Step();

        Assert.Single(_startup.Live<UIFirstScreen>());
        var step = Take<LoadVersion>();
        // Comparing the delegates proves the wiring once, which is why the other tests can call
        // ReadVersionCompleted and ReadVersionFaild directly.
        Assert.Equal(Main.ReadVersionCompleted, step.Done);
        Assert.Equal(Main.ReadVersionFaild, step.Faild);
    }

    [Fact]
    public void A_failed_version_check_shows_the_fatal_box_whose_OK_quits()
    {
        Main.ReadVersionFaild("404");

        AssertBox("Lỗi nghiêm trọng", MainGame.VersionFileMissingText, ok: true, cancel: false);
        _startup.Box.PressOK();
        Assert.Equal([0], _startup.QuitCodes);
    }

    [Fact]
    public void PlayGame_goes_to_the_update_list_at_once()
    {
        var info = Config();

        Main.ReadVersionCompleted(info, LoadVersionResult.PlayGame);

        Assert.Same(info, MainGame.GameInfo);
        Assert.False(_startup.Box.IsShown);
        // The step must hold the very object passed in, not a copy, because the country check
        // later changes CdnUrl on it.
        Assert.Same(info, Take<DownloadResource>().GameInfo);
        Assert.Empty(_startup.Live<FirstCheckIp>());
    }

    [Theory]
    [InlineData("android", "https://cua-hang.example/android")]
    [InlineData("ios", "https://cua-hang.example/ios")]
    public void RequireReDownloadApp_offers_the_store_page_of_the_device_and_quits_either_way(string device, string page)
    {
        // The device name selects the page: "android" opens GameAndroidURL and "ios" opens
        // GameIoSURL from the configuration.
        Global.DeviceForWebURL = device;
        Main.ReadVersionCompleted(Config(), LoadVersionResult.RequireReDownloadApp);

        AssertBox("Cập nhật ứng dụng", Hint, ok: true, cancel: true);
        _startup.Box.PressOK();
        Assert.Equal([page], _startup.OpenedPages);
        Assert.Equal([0], _startup.QuitCodes);

        // The second round takes the other button. Cancel must quit as OK does, so a second 0 is
        // recorded, but without opening the page again.
        Main.ReadVersionCompleted(Config(), LoadVersionResult.RequireReDownloadApp);
        _startup.Box.PressCancel();
        Assert.Single(_startup.OpenedPages);
        Assert.Equal([0, 0], _startup.QuitCodes);
    }

    [Theory]
    [InlineData(LoadVersionResult.RequireDownloadLoadingScreen)]
    [InlineData(LoadVersionResult.RequireDownloadResource)]
    [InlineData(LoadVersionResult.RequireDownloadResourceAndLoadingScreen)]
    public void A_download_asks_first_and_Cancel_quits(LoadVersionResult result)
    {
        Main.ReadVersionCompleted(Config(), result);

        AssertBox("Thông báo", "Có tài nguyên cần tải, ấn OK để bắt đầu tải xuống.", ok: true, cancel: true);
        _startup.Box.PressCancel();
        Assert.Equal([0], _startup.QuitCodes);
        // Asking for the base type covers the whole chain: neither an image step nor an update
        // list step may have been created before the player agreed.
        Assert.Empty(_startup.Live<StartupStep>());
    }

    [Fact]
    public void RequireDownloadLoadingScreen_fetches_the_image_and_then_starts_the_game()
    {
        Main.ReadVersionCompleted(Config(), LoadVersionResult.RequireDownloadLoadingScreen);
        _startup.Box.PressOK();

        var image = Take<LoadLoadingResourceScreenImage>();
        Assert.Empty(_startup.Live<DownloadResource>());
        Assert.False(Main.InitOK);
        // With only the image required, its Done starts the game directly and no update list is
        // read. The combined result below goes on to DownloadResource at this same point.
        image.Done!();

        Assert.True(Main.InitOK);
        Assert.Empty(_startup.Live<DownloadResource>());
        Assert.Single(_startup.Live<UILoadingGame>());
    }

    [Fact]
    public void RequireDownloadResource_goes_to_the_update_list()
    {
        Main.ReadVersionCompleted(Config(), LoadVersionResult.RequireDownloadResource);
        _startup.Box.PressOK();

        Take<DownloadResource>();
        Assert.Empty(_startup.Live<LoadLoadingResourceScreenImage>());
    }

    [Fact]
    public void RequireDownloadResourceAndLoadingScreen_fetches_the_image_then_goes_to_the_update_list()
    {
        Main.ReadVersionCompleted(Config(), LoadVersionResult.RequireDownloadResourceAndLoadingScreen);
        _startup.Box.PressOK();

        var image = Take<LoadLoadingResourceScreenImage>();
        Assert.Empty(_startup.Live<DownloadResource>());
        image.Done!();

        Take<DownloadResource>();
        // Reaching the update list is not the end of the chain, so the game must not have started
        // yet.
        Assert.False(Main.InitOK);
    }

    [Theory]
    [InlineData("True", "US", true, "https://the-gioi.example/")]
    [InlineData("True", "VN", true, "https://cdn.example/")]
    [InlineData("true", null, false, "https://cdn.example/")]
    [InlineData("", null, false, "https://cdn.example/")]
    public void The_country_check_runs_only_for_True_and_a_foreign_country_switches_to_the_world_server(
        string checkIp, string? country, bool checks, string cdn)
    {
        var info = Config();
        info.CheckIp = checkIp;

        Main.ReadVersionCompleted(info, LoadVersionResult.PlayGame);

        if (checks)
        {
            // The update list has to wait for the country, since the answer may still change the
            // address the downloads use.
            Assert.Empty(_startup.Live<DownloadResource>());
            var lookup = Take<FirstCheckIp>();
            Assert.Same(info, lookup.GameInfo);
            // The null country appears only in the rows that skip the lookup, so it never gets
            // here.
            lookup.Done!(country!);
        }

        Assert.Empty(_startup.Live<FirstCheckIp>());
        Take<DownloadResource>();
        Assert.Equal(cdn, info.CdnUrl);
    }

    [Fact]
    public void A_failed_country_lookup_goes_on_with_the_name_it_reports()
    {
        var info = Config();
        info.CheckIp = "True";
        Main.ReadVersionCompleted(info, LoadVersionResult.PlayGame);

        // Faild carries a country name too, and it is handled like a successful answer: "VN" keeps
        // the normal address and the chain goes on instead of stopping.
        Take<FirstCheckIp>().Faild!("VN");

        Take<DownloadResource>();
        Assert.Equal("https://cdn.example/", info.CdnUrl);
    }

    [Fact]
    public void A_failed_update_list_and_a_failed_image_show_the_fatal_box_whose_OK_quits()
    {
        Main.ReadUpdateListFileFaild("500");
        AssertBox("Lỗi nghiêm trọng", MainGame.UpdateDataFailedText, ok: true, cancel: false);
        _startup.Box.PressOK();

        // Both failures share one text, and OK quits each time, which gives the two zeros at the
        // end.
        Main.DownloadLoadingResourceImageFaild("404");
        AssertBox("Lỗi nghiêm trọng", MainGame.UpdateDataFailedText, ok: true, cancel: false);
        _startup.Box.PressOK();

        Assert.Equal([0, 0], _startup.QuitCodes);
    }

    [Fact]
    public void Only_later_archives_to_download_start_the_game_at_once_and_stay_listed_for_later()
    {
        MainGame.GameInfo = Config();
        var local = new UpdateFiles { Files = [File(1, "a")] };
        // Neither archive is a first download, so nothing has to be fetched now: no image step and
        // no loading window, and the game starts within the call.
        var update = new UpdateFiles { ZipFiles = [Zip(7, "map", first: false), Zip(8, "map2", first: false)] };

        Main.ReadUpdateListFileComplete(local, update);

        Assert.True(Main.InitOK);
        // The installed list is taken over as the same object, while archives 7 and 8 are kept
        // apart in ListUpdateLaterFiles.
        Assert.Same(local, MainGame.UpdateFiles);
        Assert.Equal([7, 8], MainGame.ListUpdateLaterFiles!.ZipFiles.Select(z => z.ID));
        Assert.Empty(MainGame.ListUpdateLaterFiles.Files);
        Assert.Empty(_startup.Live<LoadLoadingResourceScreenImage>());
        Assert.Empty(_startup.Live<UILoadingResources>());
    }

    [Fact]
    public void No_list_to_download_starts_the_game()
    {
        MainGame.GameInfo = Config();

        // Null for both lists is valid input: the installed list stays null, but the list for
        // later must exist and be empty, so its readers need no null check.
        Main.ReadUpdateListFileComplete(null, null);

        Assert.True(Main.InitOK);
        Assert.Null(MainGame.UpdateFiles);
        Assert.Empty(MainGame.ListUpdateLaterFiles!.ZipFiles);
    }

    [Fact]
    public void Entries_to_download_fetch_the_image_then_open_the_loading_window_whose_end_records_them_and_starts_the_game()
    {
        MainGame.GameInfo = Config();
        // Mixed input: file 2 and archive 5 are needed now, archive 6 can wait. One entry needed
        // now is enough to take the path through the image and the loading window.
        var update = new UpdateFiles { Files = [File(2, "b")], ZipFiles = [Zip(5, "z", first: true), Zip(6, "later", first: false)] };

        Main.ReadUpdateListFileComplete(null, update);

        // The entries for later are set aside at once, before the image step has finished.
        Assert.Equal([6], MainGame.ListUpdateLaterFiles!.ZipFiles.Select(z => z.ID));
        Assert.Empty(_startup.Live<UILoadingResources>());
        Take<LoadLoadingResourceScreenImage>().Done!();

        var window = Assert.Single(_startup.Live<UILoadingResources>());
        Assert.Same(update, window.ToDownloadFiles);
        // No installed list was passed in, so the chain has to create one. The window gets that
        // same object as LocalFiles, so both sides work on one list.
        Assert.NotNull(MainGame.UpdateFiles);
        Assert.Same(MainGame.UpdateFiles, window.LocalFiles);
        Assert.Same(MainGame.GameInfo, window.GameInfo);
        Assert.False(Main.InitOK);

        window.NextStep!();

        Assert.True(Main.InitOK);
        Assert.Equal([2], MainGame.UpdateFiles!.Files.Select(f => f.ID));
        // Archive 6 is recorded beside the downloaded archive 5 although it is still waiting, so
        // being in UpdateFiles does not mean that an archive is installed.
        Assert.Equal([5, 6], MainGame.UpdateFiles.ZipFiles.Select(z => z.ID));
    }

    [Fact]
    public void A_failed_resource_download_quits()
    {
        MainGame.GameInfo = Config();
        Main.ReadUpdateListFileComplete(null, new UpdateFiles { Files = [File(2, "b")] });
        Take<LoadLoadingResourceScreenImage>().Done!();

        // A failed download quits without a further box, unlike a failed update list, where the
        // player presses OK first.
        _startup.Live<UILoadingResources>().Single().Faild!();

        Assert.Equal([0], _startup.QuitCodes);
        Assert.False(Main.InitOK);
    }

    [Fact]
    public void Starting_the_game_normalises_the_installed_list_and_saves_the_configuration()
    {
        // StartGame writes this configuration to Version.xml, so it must be set before the call.
        MainGame.GameInfo = Config();
        MainGame.UpdateFiles = new UpdateFiles
        {
            Files = [File(3, "c"), File(1, "a"), File(3, "c-old")],
            ZipFiles = [Zip(9, "z9", first: true), Zip(4, "z4", first: true), Zip(9, "z9-old", first: true)],
        };

        Main.StartGame();

        // The names are compared rather than the IDs, as an ID could not tell which of two
        // duplicates was kept.
        Assert.Equal(["a", "c"], MainGame.UpdateFiles.Files.Select(f => f.FileName));
        Assert.Equal(["z4", "z9"], MainGame.UpdateFiles.ZipFiles.Select(z => z.FileName));
        var saved = GameInfo.Parse(System.IO.File.ReadAllBytes(Path.Combine(_startup.DataFolder, "Version.xml")));
        Assert.Equal(("Quorin", "3"), (saved.Name, saved.ResourceVersion));
        Assert.NotNull(Global.Data);
        Assert.Null(Super.FirstScreen);

        // The export must write the normalised list: the file on disk holds IDs 1 and 3, with the
        // duplicate gone.
        MainGame.ExportUpdateList();
        var written = UpdateFiles.Parse(System.IO.File.ReadAllBytes(Path.Combine(_startup.DataFolder, "UpdateList.xml")));
        Assert.Equal([1, 3], written.Files.Select(f => f.ID));
    }

    /// <summary>
    /// Returns a new object on each call, so a test can change CheckIp, and the chain CdnUrl,
    /// without touching another test. The two CDN addresses differ so that a switch can be seen.
    /// </summary>
    private static GameInfo Config() => new()
    {
        Name = "Quorin",
        Version = "2",
        ResourceVersion = "3",
        URL = "https://phien-ban.example/",
        CdnUrl = "https://cdn.example/",
        CdnUrlWorld = "https://the-gioi.example/",
        CheckIp = "False",
        NewVersionHint = Hint,
        GameAndroidURL = "https://cua-hang.example/android",
        GameIoSURL = "https://cua-hang.example/ios",
        FileUpdateURL = "UpdateList.xml",
        LoadingScreenFileName = "LoadingScreen.png",
    };

    /// <summary>
    /// This helper's name hides System.IO.File inside the class, which is why the reads above spell
    /// out the full name.
    /// </summary>
    private static UpdateFile File(int id, string name) => new() { ID = id, FileName = name, FileSize = 10, MD5 = "AA" };

    private static UpdateZipFile Zip(int id, string name, bool first) =>
        new() { ID = id, FileName = name, FileSize = 20, MD5 = "BB", IsFirstDownload = first };

    /// <summary>The one live step of type <typeparamref name="T"/>; its object is destroyed so that it never runs for real.</summary>
    private T Take<T>()
        where T : StartupStep
    {
        var step = Assert.Single(_startup.Live<T>());
        step.SceneObject.Destroy();
        return step;
    }

    /// <summary>
    /// Compares title, text and both buttons in one assertion, so a failure shows the whole state
    /// of the box. The box must be open, since a closed one could still hold earlier text.
    /// </summary>
    private void AssertBox(string title, string content, bool ok, bool cancel)
    {
        var box = _startup.Box;
        Assert.True(box.IsShown);
        Assert.Equal((title, content, ok, cancel), (box.Title, box.Content, box.ShowButtonOK, box.ShowButtonCancel));
    }
}
