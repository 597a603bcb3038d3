/*
 * Drives the map loading window through success, failure and going back, with the package reads
 * under the test's control. The constructor makes the cache queue its reads instead of running
 * them, and Step runs at most one queued read before it steps a frame, so the progress can be
 * watched as it moves. Tests put a package in the data folder, open the window through Open and
 * step until its state changes. Open's callback counts in _finished, which shows whether play
 * would have been entered, and how often.
 */
using Quorin.Client.Startup;
using Quorin.Client.UI.Root;
using Quorin.Client.UI.Screens;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Startup.Config;
using Quorin.Tests.Startup.Flow;
using Quorin.Tests.Startup.Loading;
using Xunit;

namespace Quorin.Tests.World.Maps;

/// <summary>The map loading window of the screen flow, loading the built sample maps through the asset cache.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class MapLoadingWindowTests : IDisposable
{
    /// <summary>
    /// Cache key of the package of map code 1, used to look up its reference count and its assets.
    /// </summary>
    private const string TownBundle = "MapConfig/hoamai.respak";

    private readonly StartupHarness _startup = new();
    /// <summary>
    /// Reads the cache has asked for and that have not run yet, oldest first. Nothing but Step runs
    /// them.
    /// </summary>
    private readonly Queue<Action> _reads = new();
    /// <summary>
    /// How often the window reported a finished load: 1 after a success, 0 after a failure or a way
    /// back.
    /// </summary>
    private int _finished;

    public MapLoadingWindowTests()
    {
        _startup.StartPlay();
        Loader.LoadMapConfig(SampleConfig.Root("MapConfig.xml"));
        Loader.LoadMonsters(SampleConfig.Root("Monster.xml"));
        Loader.LoadNPCs(SampleConfig.Root("Npc.xml"));

        // One read a frame, as a worker that is slower than the frame.
        Cache.RunOffMainThread = _reads.Enqueue;
    }

    private QNResourceManager Cache => QNResourceManager.Instance!;

    /// <summary>
    /// The registry and the tables loaded by the constructor are static and would otherwise carry
    /// over into the next test of the collection.
    /// </summary>
    public void Dispose()
    {
        QNObjectsManager.ClearInstance();
        LoaderTables.ResetSampleTables();
        _startup.Dispose();
    }

    [Fact]
    public void The_town_loads_with_its_progress_shown_and_the_scene_then_needs_no_file()
    {
        var package = Install("hoamai");
        var window = Open(1);
        var shown = new List<string>();
        // The limit of 400 frames turns a load that never ends into a failed assertion instead of
        // a hanging test run.
        for (var frame = 0; frame < 400 && window.State == UILoadingMap.LoadState.Loading; frame++)
        {
            // The callback must not run while the window is still loading, since it is what lets
            // the game go on to the map.
            Assert.Equal(0, _finished);
            shown.Add(window.UIText_Status.Text);
            Step();
        }

        Assert.Equal(UILoadingMap.LoadState.Loaded, window.State);
        Assert.Equal(1, _finished);
        Assert.Equal("Đã tải xong bản đồ Trấn Hoa Mai.", window.UIText_Status.Text);
        Assert.Equal(1f, window.UISlider_Progress.Value);
        Assert.True(window.IsDestroyed);
        Assert.Null(Super.CurrentLoadingMap);
        Assert.NotNull(PlayZone.GlobalPlayZone);

        // The text counted up from 0 % to short of 100 %, one read a frame.
        var percents = shown.Select(Percent).ToList();
        Assert.Equal(0, percents[0]);
        // Equal to its own sorted copy means the percentage never went back.
        Assert.Equal(percents.Order(), percents);
        // No more than 100 values can appear, 0 to 99. The lower bound makes sure that the
        // progress moves in small steps and does not jump.
        Assert.InRange(percents.Distinct().Count(), 50, 100);
        Assert.All(shown, text => Assert.StartsWith("Đang tải bản đồ Trấn Hoa Mai... ", text, StringComparison.Ordinal));

        // Everything the scene takes is in the cache and the window holds no hand-out.
        Assert.Equal(0, Cache.Cache_AssetBundles[TownBundle].ReferenceCount);
        Assert.True(Cache.HasAsset(TownBundle, MapPackage.ObstructionFile));
        // The last background part, column 11 and row 8. The 12 × 9 parts are the 108 that the
        // scene shows further down.
        Assert.True(Cache.HasAsset(TownBundle, "hoamai/11_8"));

        // So the scene loads the map even with the file gone, and the window's wait raised nothing more.
        File.Delete(package);
        var scene = new SceneObject(_startup.Host.Scene, "GScene").AddComponent<GScene>();
        scene.MapCode = 1;
        scene.LoadMapData();
        Step(5);
        Assert.Equal(1, _finished);
        Assert.NotNull(scene.CurrentMapData!.Obstructions);
        Assert.Equal(108, Global.CurrentMap!.Parts.Count);
        // No read is left waiting, and with the file deleted the 108 parts can only have come from
        // the cache.
        Assert.Empty(_reads);
    }

    /// <summary>
    /// Goes through the role list instead of Open, so the game's own callback runs and _finished
    /// plays no part.
    /// </summary>
    [Fact]
    public void Entering_from_the_role_list_loads_the_town_and_enters_play_on_it()
    {
        Install("hoamai");
        // The role data has to be set before the role is started, because the window takes the map
        // code from it.
        GameInstance.Game.CurrentSession.roleData = new RoleData { RoleID = 5, MapCode = 1 };
        Super.LoadLoginScene();
        var scenery = Super.LoginScene!;
        Super.ShowRoleManager();

        _startup.Live<UIRoleManager>().Single().StartGameByRole!();
        var window = Super.CurrentLoadingMap!;
        for (var frame = 0; frame < 400 && window.State == UILoadingMap.LoadState.Loading; frame++)
        {
            Step();
        }

        Assert.Equal((UILoadingMap.LoadState.Loaded, "Đã tải xong bản đồ Trấn Hoa Mai."), (window.State, window.UIText_Status.Text));
        Assert.Empty(_startup.Live<UILoadingMap>());
        Assert.NotNull(PlayZone.GlobalPlayZone);
        Assert.True(scenery.IsDestroyed);

        // The root starts at the next frame: the town is the scene's map, with the player on it.
        Step();
        var scene = Global.Data!.GameScene!;
        Assert.Equal((1, true), (scene.MapCode, scene.EnableChangMap));
        Assert.NotNull(scene.Leader);
        // A fault while the scene starts may be logged and not thrown, so the log lines are
        // checked as well.
        Assert.DoesNotContain(_startup.EngineLines, line => line.Exception is not null);
        Assert.DoesNotContain(_startup.DebugLines, line => line.Level == QNDebugLevel.Error && line.Text.Contains(TownBundle, StringComparison.Ordinal));

        Super.BackToLoginFromGame();
        Step(3);
        Assert.Single(_startup.Live<UILoginGame>());
        Assert.Null(PlayZone.GlobalPlayZone);
    }

    /// <summary>
    /// Four ways to fail: no file at all, a package that lacks one description, a file that is
    /// plain text, and map code 77, which the table does not hold. The first three know the map's
    /// name and show it; the last has none to show and uses a fixed text.
    /// </summary>
    [Theory]
    [InlineData("missing", "Không tải được bản đồ Trấn Hoa Mai.")]
    [InlineData("no zones", "Không tải được bản đồ Trấn Hoa Mai.")]
    [InlineData("not a package", "Không tải được bản đồ Trấn Hoa Mai.")]
    [InlineData("unknown map", UILoadingMap.NoMapText)]
    public void A_map_that_cannot_be_loaded_is_said_so_with_the_way_back(string fault, string status)
    {
        var mapCode = fault == "unknown map" ? 77 : 1;
        if (fault == "no zones")
        {
            Install("hoamai", MapFixtures.Package(new Dictionary<string, string?> { ["zones"] = null }));
        }
        else if (fault == "not a package")
        {
            File.WriteAllText(Install("hoamai"), "not a package");
        }

        var window = Open(mapCode);
        Step(20);

        Assert.Equal((UILoadingMap.LoadState.Failed, status, UILoadingMap.TryAgainText), (window.State, window.UIText_Status.Text, window.UIText_Hint.Text));
        Assert.False(window.UISlider_Progress.Visible);
        Assert.Equal(0, _finished);
        Assert.Null(PlayZone.GlobalPlayZone);
        // Depending on the fault the package may never have reached the cache. If it did, its
        // hand-out must have been returned.
        Assert.True(!Cache.Cache_AssetBundles.TryGetValue(TownBundle, out var bundle) || bundle.ReferenceCount == 0);

        window.GoBack();
        Step(3);
        Assert.True(window.IsDestroyed);
        Assert.Single(_startup.Live<UILoginGame>());
    }

    /// <summary>
    /// After 10 frames the load is under way and holds one hand-out. The 200 frames after going
    /// back let reads that were already queued finish, which must neither call the callback nor
    /// take the package again.
    /// </summary>
    [Fact]
    public void Going_back_part_way_ends_the_load_and_gives_the_package_back()
    {
        Install("hoamai");
        var window = Open(1);
        Step(10);
        Assert.Equal(UILoadingMap.LoadState.Loading, window.State);
        Assert.Equal(1, Cache.Cache_AssetBundles[TownBundle].ReferenceCount);

        window.GoBack();
        Step(200);

        Assert.Equal(0, _finished);
        Assert.True(window.IsDestroyed);
        Assert.False(Cache.Cache_AssetBundles.TryGetValue(TownBundle, out var bundle) && bundle.ReferenceCount > 0);
        Assert.Single(_startup.Live<UILoginGame>());
    }

    /// <summary>
    /// Takes what follows the last space and drops the sign: "... 42%" gives 42. A space between
    /// number and sign would make the parse fail.
    /// </summary>
    private static int Percent(string text) =>
        int.Parse(text[(text.LastIndexOf(' ') + 1)..].TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Sets the role data first, since the window reads its map code from there, and returns the
    /// window that ShowLoadingMap made current.
    /// </summary>
    private UILoadingMap Open(int mapCode)
    {
        GameInstance.Game.CurrentSession.roleData = new RoleData { RoleID = 5, MapCode = mapCode };
        Super.ShowLoadingMap(() => _finished++);
        return Super.CurrentLoadingMap!;
    }

    /// <summary>
    /// Without a package the built sample is copied; otherwise the given one is written under the
    /// same name, so a test can put a faulty package in the town's place. The returned path lets a
    /// test overwrite or delete the file.
    /// </summary>
    private string Install(string code, Quorin.Engine.Resources.ResPakWriter? package = null)
    {
        var path = Path.Combine(_startup.DataFolder, "Data", MapPackage.Folder, code + ".respak");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (package is null)
        {
            File.Copy(MapLoadingFixture.BuiltPackage(code), path, overwrite: true);
        }
        else
        {
            File.WriteAllBytes(path, package.ToArray());
        }

        return path;
    }

    /// <summary>
    /// The read runs before the frame, so that frame can already use its result. A read queued
    /// during a frame waits for the next step, which keeps the pace at one read a frame.
    /// </summary>
    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (_reads.TryDequeue(out var read))
            {
                read();
            }

            _startup.Step();
        }
    }
}
