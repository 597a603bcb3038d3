/*
 * Walks the screens that follow the start-up chain: game loading, login, server selection, role
 * selection, map loading and play, then the ways back to login and out. The constructor brings a
 * harness to the game loading window, and the tests move on by invoking the callbacks the windows
 * expose (NextStep, LoginSuccess, WorkFinished, GoBack) instead of waiting for real work. Super
 * opens and closes the screens, while Global, GameInstance and PlayZone hold the static state the
 * tests compare before and after. Where a transition is spread over frames, the test has to call
 * Step before it looks at the result.
 */
using Quorin.Client.Startup;
using Quorin.Client.UI.Root;
using Quorin.Client.UI.Screens;
using Quorin.Client.World;
using Quorin.Engine.Resources;
using Quorin.Engine.Scene;
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.Startup.Flow;

/// <summary>
/// These tests change statics such as Global.Data and GameInstance.Game, so they share a
/// collection, whose tests xUnit does not run in parallel with each other.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class ScreenFlowTests : IDisposable
{
    private readonly StartupHarness _startup = new();

    /// <summary>
    /// StartPlay destroys the chain's pending steps before it starts the game, so no version check
    /// or download runs behind these tests.
    /// </summary>
    public ScreenFlowTests() => _startup.StartPlay();

    public void Dispose() => _startup.Dispose();

    [Fact]
    public void Starting_the_game_closes_the_first_screen_and_opens_the_game_loading_once()
    {
        Assert.Null(Super.FirstScreen);
        Assert.Single(_startup.Live<UILoadingGame>());
        Assert.NotNull(Global.Data);
        Assert.True(_startup.Main.PreloadObjects!.ActiveSelf);
        Assert.NotNull(QNTimerManager.Instance);

        var data = Global.Data;
        // StartPlay has already started the game, so this is a second start. It must keep the same
        // Global.Data object and must not open another loading window.
        _startup.Main.StartGame();

        Assert.Same(data, Global.Data);
        Assert.Single(_startup.Live<UILoadingGame>());
    }

    [Fact]
    public void The_first_screen_opens_once_and_closes()
    {
        Super.ShowFirstScreen();
        var first = Super.FirstScreen;
        Super.ShowFirstScreen();

        Assert.NotNull(first);
        Assert.Same(first, Super.FirstScreen);
        Assert.Single(_startup.Live<UIFirstScreen>());

        Super.CloseFirstScreen();
        Assert.Null(Super.FirstScreen);
        Assert.Empty(_startup.Live<UIFirstScreen>());
    }

    [Fact]
    public void The_screens_follow_each_other_from_game_loading_to_the_role_selection()
    {
        // The spaces around 5100 are deliberate: the port must still be read as the number 5100
        // further down.
        Global.SetRootParams([new("serverip", "10.0.0.7"), new("gameport", " 5100 ")]);

        // NextStep is called as the window would call it at the end of its work, so the game's
        // resources need not be loaded here.
        _startup.Live<UILoadingGame>().Single().NextStep!();
        Assert.Empty(_startup.Live<UILoadingGame>());
        var login = Assert.Single(_startup.Live<UILoginGame>());
        Assert.NotNull(Super.LoginScene);
        Assert.Equal(Super.LoginSceneName, Super.LoginScene!.Name);

        login.LoginSuccess!();
        Assert.Empty(_startup.Live<UILoginGame>());
        Assert.Equal(("Đang tải thông tin Server...", false), (_startup.Box.Content, _startup.Box.ShowButtonOK));
        Assert.True(_startup.Box.IsShown);

        // The server selection's callback builds a list of one line from the start-up parameters
        // and makes that same object the current line. The role selection opened next does not log
        // in directly, as no role ID has been set.
        _startup.Live<UISelectServer>().Single().NextStep!();
        Assert.Empty(_startup.Live<UISelectServer>());
        var line = Assert.Single(Global.LineDataList!);
        Assert.Same(line, Global.CurrentListData);
        Assert.Equal(("10.0.0.7", 5100), (line.GameServerIP, line.GameServerPort));
        var roles = Assert.Single(_startup.Live<UIRoleManager>());
        Assert.False(roles.DirectLogin);
    }

    [Fact]
    public void The_fake_line_defaults_to_the_local_server()
    {
        Super.FakeConnectToLineServer();

        Assert.Equal(("127.0.0.1", 4503), (Global.CurrentListData!.GameServerIP, Global.CurrentListData.GameServerPort));
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(12, false, true)]
    [InlineData(0, true, true)]
    public void The_role_selection_logs_straight_in_for_a_known_role_or_a_cross_server_entry(int roleID, bool crossServer, bool expected)
    {
        // Either condition is enough: role 12 without a cross-server entry logs straight in, and
        // so does role 0 with one. Role 0 alone leaves the choice to the player.
        GameInstance.Game.CurrentSession.RoleID = roleID;
        StartupSeams.KuaFuDirectLogin = () => crossServer;

        Super.ShowRoleManager();

        Assert.Equal(expected, _startup.Live<UIRoleManager>().Single().DirectLogin);
    }

    [Fact]
    public void Going_back_from_the_role_selection_closes_the_pre_game_socket_and_makes_a_new_connection()
    {
        var closed = 0;
        // The seam replaces the real socket close with a counter, so the test can tell that it
        // happened exactly once.
        StartupSeams.ClosePreGameSocket = () => closed++;
        var old = GameInstance.Game;
        Super.ShowRoleManager();

        _startup.Live<UIRoleManager>().Single().GoBack!();

        Assert.Empty(_startup.Live<UIRoleManager>());
        Assert.Equal(1, closed);
        Assert.NotSame(old, GameInstance.Game);
    }

    [Fact]
    public void Entering_with_a_role_loads_its_map_then_enters_play_and_drops_the_login_scenery()
    {
        var role = new RoleData { RoleID = 5, MapCode = 1 };
        GameInstance.Game.CurrentSession.roleData = role;
        var cache = QNResourceManager.Instance!;
        // The two cache types are what is compared: changing to the map must drop Map_1, cached
        // until the scene changes, and keep UI, cached permanently.
        cache.AddAssetBundle("Map_1", OnePackage(), QNResourceCacheType.CachedUntilChangeScene);
        cache.AddAssetBundle("UI", OnePackage(), QNResourceCacheType.CachedPermenently);
        // The login scenery is loaded by hand because this test skips the login. It is kept in a
        // local, since Super.LoginScene is null by the time its destruction is checked.
        Super.LoadLoginScene();
        var scenery = Super.LoginScene!;
        Super.ShowRoleManager();

        _startup.Live<UIRoleManager>().Single().StartGameByRole!();

        Assert.Empty(_startup.Live<UIRoleManager>());
        var loading = Assert.Single(_startup.Live<UILoadingMap>());
        Assert.Same(loading, Super.CurrentLoadingMap);
        Assert.Same(role, loading.RoleData);
        Assert.Equal(["UI"], cache.Cache_AssetBundles.Keys);
        // Play must not exist while the map is loading; its root appears when WorkFinished is
        // invoked.
        Assert.Null(PlayZone.GlobalPlayZone);

        loading.WorkFinished!();

        Assert.NotNull(PlayZone.GlobalPlayZone);
        Assert.Equal(PlayZone.ObjectName, PlayZone.GlobalPlayZone!.Name);
        Assert.True(scenery.IsDestroyed);
        Assert.Null(Super.LoginScene);
    }

    [Fact]
    public void A_second_map_load_replaces_the_loading_window_and_play_keeps_one_root()
    {
        var done = new List<string>();
        Super.ShowLoadingMap(() => done.Add("first"));
        var first = Super.CurrentLoadingMap!;
        // Invoking WorkFinished by hand completes the load without a real map, which runs the
        // caller's callback and creates the play root.
        first.WorkFinished!();
        var root = PlayZone.GlobalPlayZone;

        // The first window is still open at this point. Opening the second must destroy it,
        // otherwise two loading windows would be live at once.
        Super.ShowLoadingMap(() => done.Add("second"));
        var second = Super.CurrentLoadingMap!;

        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        Assert.Same(second, Assert.Single(_startup.Live<UILoadingMap>()));

        second.WorkFinished!();
        _startup.Step();

        Assert.Equal(["first", "second"], done);
        Assert.Same(root, PlayZone.GlobalPlayZone);
        Assert.Single(_startup.Live<PlayZone>());
        // The root is counted by object name as well as by component, leaving out destroyed
        // objects, so a duplicate root without a PlayZone on it would be noticed too.
        Assert.Single(_startup.Host.Scene.RootObjects, o => o.Name == PlayZone.ObjectName && !o.IsDestroyed);

        Super.DestroyLoadingMap();
        Assert.Null(Super.CurrentLoadingMap);
        Assert.Empty(_startup.Live<UILoadingMap>());
    }

    [Fact]
    public void A_role_without_a_known_map_is_told_so_and_led_back_to_the_login()
    {
        var done = 0;
        // The session has been given no role, so the window is already in its Failed state when
        // the call returns, and the completion callback must not run.
        Super.ShowLoadingMap(() => done++);
        var window = Super.CurrentLoadingMap!;
        Assert.Equal((UILoadingMap.LoadState.Failed, UILoadingMap.NoMapText), (window.State, window.UIText_Status.Text));
        Assert.Equal(0, done);

        window.GoBack();
        // The way back to login needs two frames: the first ends the running game and the second
        // opens the login window.
        _startup.Step();
        _startup.Step();

        Assert.Null(Super.CurrentLoadingMap);
        Assert.True(window.IsDestroyed);
        Assert.Single(_startup.Live<UILoginGame>());
    }

    [Fact]
    public void Clearing_the_game_data_ends_the_map_the_root_and_the_connection()
    {
        Super.ShowGamePlayZone();
        var root = PlayZone.GlobalPlayZone!;
        // Nothing but its name links this object to the client, so ClearGameData has to recognise
        // a 2D map root by Scene2DRootName.
        var map = new SceneObject(_startup.Host.Scene, Super.Scene2DRootName);
        // One entry goes into each of two collections to show the limit of the clearing:
        // OtherRoles must end up empty while SystemPets keeps its entry.
        Global.Data!.OtherRoles[3] = new RoleData { RoleID = 3 };
        Global.Data.SystemPets[4] = new PetDataMini();
        var closed = 0;
        StartupSeams.ClosePreGameSocket = () => closed++;
        var old = GameInstance.Game;
        // Any size other than 360 would do; clearing has to bring the camera back to 360.
        _startup.Main.MainCamera!.OrthographicSize = 200f;

        Super.ClearGameData();
        _startup.Step();

        Assert.Empty(Global.Data.OtherRoles);
        Assert.Single(Global.Data.SystemPets);
        Assert.True(map.IsDestroyed);
        Assert.True(root.IsDestroyed);
        Assert.Null(PlayZone.GlobalPlayZone);
        Assert.Equal(1, closed);
        Assert.NotSame(old, GameInstance.Game);
        Assert.Equal(360f, _startup.Main.MainCamera.OrthographicSize);
    }

    [Fact]
    public void Going_back_to_login_from_play_takes_two_frames_and_starts_fresh_game_data()
    {
        Super.ShowGamePlayZone();
        var old = GameInstance.Game;
        var data = Global.Data;

        Super.BackToLoginFromGame();

        // The flag is read from the saved connection because GameInstance.Game already refers to a
        // new one when the call returns.
        Assert.True(old.ActiveDisconnect);
        Assert.NotSame(old, GameInstance.Game);
        Assert.Empty(_startup.Live<UILoginGame>());
        _startup.Step();
        // After one frame play is gone but the login is not open yet. Code that expects the login
        // window right after BackToLoginFromGame would fail here.
        Assert.Empty(_startup.Live<UILoginGame>());
        Assert.Null(PlayZone.GlobalPlayZone);
        _startup.Step();

        Assert.Single(_startup.Live<UILoginGame>());
        Assert.NotNull(Super.LoginScene);
        Assert.NotSame(data, Global.Data);
        Assert.NotNull(Global.Data);
        Assert.True(_startup.Main.InitOK);
    }

    [Fact]
    public void At_exit_the_root_closes_its_socket_keeping_the_role_for_the_next_connection_and_the_packages_are_let_go()
    {
        var role = new RoleData { RoleID = 9 };
        GameInstance.Game.CurrentSession.roleData = role;
        Super.ShowGamePlayZone();
        QNResourceManager.Instance!.AddAssetBundle("UI", OnePackage(), QNResourceCacheType.CachedPermenently);
        var old = GameInstance.Game;

        _startup.Main.OnApplicationQuit();

        // Quitting still replaces the connection. The role must arrive in the new session as the
        // same instance, and RoleDataBackUp must be null again afterwards.
        Assert.NotSame(old, GameInstance.Game);
        Assert.Same(role, GameInstance.Game.CurrentSession.roleData);
        Assert.Null(Global.RoleDataBackUp);
        // Unlike a map change, quitting empties the cache completely, permanently cached packages
        // included.
        Assert.Empty(QNResourceManager.Instance.Cache_AssetBundles);
    }

    /// <summary>
    /// Builds a small package in memory with one text entry, so that the cache holds a real reader
    /// without any file on disk.
    /// </summary>
    private static ResPakReader OnePackage()
    {
        var writer = new ResPakWriter();
        writer.AddText("t", "chữ");
        return ResPakReader.Open(writer.ToArray());
    }
}
