/*
 * Runs four interface pieces on a real canvas, sends one click to each and examines the rendered
 * pixels. A test hands Shoot a set-up action, a CanvasClicker and a condition; the shot is taken
 * once the click is done and the condition holds. The tests then check the window's state and
 * count pixels of an expected colour inside a widget. The constructor loads the sample tables and
 * the player's position, and Dispose clears the static state that windows, managers and loaders
 * leave behind.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client;
using Quorin.Client.Screens;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Network.Records;
using Quorin.Tests.Display;
using Quorin.Tests.Engine.Platform;
using Quorin.Tests.Startup.Config;
using Quorin.Tests.Startup.Loading;
using Xunit;
using Point = Microsoft.Xna.Framework.Point;

namespace Quorin.Tests.UI.Windows;

/// <summary>
/// The team window with its members, the world navigation window over the sample town with the
/// player's mark, and the player ranking, pressed through the engine canvas's input, each saved as a
/// screenshot under the test output's screenshots/quorin-team.
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class TeamAndMapDisplayTests : IDisposable
{
    public static readonly string ShotFolder = Screenshots.Folder("quorin-team");

    private static readonly Color World = new(24, 34, 52);

    private readonly WindowGameData _data = new();
    private readonly TempFolder _folder = new();

    /// <summary>
    /// The field initializers have already created the game data when this body runs, so the role
    /// can be filled in here.
    /// </summary>
    public TeamAndMapDisplayTests()
    {
        Loader.LoadMapConfig(SampleConfig.Root("MapConfig.xml"));
        Loader.LoadFaction(SampleConfig.Root("Faction.xml"));
        Loader.LoadNPCs(SampleConfig.Root("Npc.xml"));
        Loader.LoadMonsters(SampleConfig.Root("Monster.xml"));
        Loader.LoadWorldMap(SampleConfig.Root("WorldMap.xml"));
        // The player stands on map 1 and leads team 5, which the leader icon, the leader's buttons
        // and the map marks depend on.
        var role = _data.Role;
        (role.RoleName, role.Level, role.FactionID, role.MapCode, role.PosX, role.PosY) = ("Tiểu Long", 35, 1, 1, 1550, 1150);
        (role.TeamID, role.TeamLeaderRoleID, role.CurrentHP, role.MaxHP) = (5, WindowGameData.RoleID, 820, 1000);
        // The request list is static; an entry left by an earlier test would appear as an extra
        // waiting player.
        UITeamFrame.ListAskingToJoinTeam.Clear();
    }

    /// <summary>
    /// Resets the static parts first and deletes the temporary folder last, after whatever might
    /// still use it.
    /// </summary>
    public void Dispose()
    {
        UITeamFrame.ListAskingToJoinTeam.Clear();
        InterfaceWindow.ResetStatics();
        QNObjectsManager.ClearInstance();
        LoaderTables.ResetSampleTables();
        Loader.Factions.Clear();
        Global.Reset();
        _data.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void The_team_window_with_four_members_and_a_request_selects_a_member_through_a_click()
    {
        // The player comes first and is the leader. The expected member list below keeps this
        // order.
        var members = new List<RoleDataMini>
        {
            UITeamFrame.MemberOf(_data.Role),
            Member(1002, "Bạch Vân", 32, 2, 1),
            Member(1003, "Cao Thủ", 28, 3, 2),
            Member(1_000_000_000, "Lính Tuần Tra", 20, 1, 1),
        };
        UITeamFrame.ListAskingToJoinTeam[1004] = Member(1004, "Tiểu Hổ", 9, 2, 1);
        UITeamFrame? frame = null;
        // The frame does not exist until the set-up action runs, so the clicker gets a function
        // that yields null until then.
        var clicker = new CanvasClicker(() => frame?.Slots[1].Widget);
        var pixels = Shoot("team-frame.png", canvas =>
        {
            frame = Open<UITeamFrame>(canvas, "MainGame/UITeamFrame");
            // Members are added from the frame's Ready callback and not directly after opening it.
            frame.Ready = () => frame.AddTeammates(members);
        }, clicker, () => frame?.selectedTeammate?.RoleID == 1002);

        Assert.Equal([WindowGameData.RoleID, 1002, 1003, 1_000_000_000], frame!.Members.Select(m => m.RoleID));
        // Both leader actions show because the player leads the team and the selected member is
        // somebody else.
        Assert.True(frame.UIButton_KickOut.Visible && frame.UIButton_ApproveTeamLeader.Visible);
        AssertDrawn(pixels, frame.Slots[0].UIImage_LeaderIcon!, UISkin.TitleText);
        AssertDrawn(pixels, frame.Slots[1].Widget, UISkin.PanelEdge);
        AssertDrawn(pixels, frame.WaitingPlayers[0].UIButton_Agree, UISkin.ButtonFill);
    }

    [Fact]
    public void The_local_map_of_the_town_shows_the_players_mark_and_a_click_walks()
    {
        // Placed on the player's map with a position of its own, so the map has a teammate to
        // mark.
        Global.Data!.Teammates.Add(Member(1002, "Bạch Vân", 32, 2, 1));
        Global.Data.Teammates[0].PosX = 2100;
        Global.Data.Teammates[0].PosY = 1400;
        UILocalMap? window = null;
        var walks = new List<Vector2>();
        var clicker = new CanvasClicker(() => window?.UILocalMapTab.UIButton_Picture);
        var pixels = Shoot("local-map.png", canvas =>
        {
            var cache = new SceneObject(canvas.SceneObject.Scene, "QNResourceManager").AddComponent<QNResourceManager>();
            cache.Paths = new ResourcePaths(_folder.Path, BuiltSampleContent.Folder);
            // Runs the work inline on the calling thread, so loading does not depend on another
            // thread's timing.
            cache.RunOffMainThread = work => work();
            var scene = new SceneObject(canvas.SceneObject.Scene, "GScene").AddComponent<GScene>();
            // The map code must be set before the map data is loaded, and the scene must be in the
            // global data before the window opens.
            scene.MapCode = 1;
            scene.LoadMapData();
            Global.Data.GameScene = scene;
            window = Open<UILocalMap>(canvas, "MainGame/UILocalMap");
            window.LocalMapClicked = walks.Add;
        }, clicker, () => walks.Count == 1);

        var tab = window!.UILocalMapTab;
        Assert.NotNull(tab.UIImage_LocalMap.Sprite);
        Assert.Equal(1, tab.TeamMarkCount / 2);
        // The click that raised the walk also leaves a flag on the map.
        Assert.True(tab.FlagShown);
        Assert.StartsWith("<color=#00ff00>Trấn Hoa Mai</color>", window.UIText_CurrentLocation.Text, StringComparison.Ordinal);
        AssertDrawn(pixels, tab.UIImage_Leader, UILocalMap_LocalMapTab.LeaderColor, minimum: 20);
    }

    [Fact]
    public void The_ranking_window_shows_a_page_and_a_tab_asks_for_its_ranking_through_a_click()
    {
        UIRanking? window = null;
        var asked = new List<(int, int)>();
        // The fourth tab, index 3, asks for ranking type 4: tab indexes and type numbers are not
        // the same.
        var clicker = new CanvasClicker(() => window?.Tabs.Buttons[3]);
        var pixels = Shoot("ranking.png", canvas =>
        {
            window = Open<UIRanking>(canvas, "MainGame/UIRanking");
            // Set after the window has been added, yet it still catches the window's own first
            // request, (0, 1). The click adds (4, 1), and the shot waits for both.
            window.QueryPage = (type, page) =>
            {
                asked.Add((type, page));
                window.Data = Page(type);
                window.RefreshData();
            };
        }, clicker, () => asked.Count == 2);

        Assert.Equal([(0, 1), (4, 1)], asked);
        // The player's record has ID 2, counted from zero, and is shown as rank 3.
        Assert.Equal("3/37", window!.UIText_SelfRank.Text);
        // 37 players at ten to a page need four pages.
        Assert.Equal("1/4", window.UIText_Page.Text);
        // The page holds eleven records, but the player's own extra record gets no row.
        Assert.Equal(10, window.Rows.Count);
        AssertDrawn(pixels, window.Rows[0], UISkin.BodyText);
    }

    [Fact]
    public void The_mini_panel_shows_the_team_side_with_life_bars_after_a_click_on_its_tab()
    {
        var members = new List<RoleDataMini> { UITeamFrame.MemberOf(_data.Role), Member(1002, "Bạch Vân", 32, 2, 1), Member(1_000_000_000, "Lính Tuần Tra", 20, 1, 1) };
        Client.UI.Hud.UIMiniTaskAndTeamFrame? panel = null;
        var clicker = new CanvasClicker(() => panel?.UIButton_TeamTab);
        var pixels = Shoot("mini-team.png", canvas =>
        {
            panel = canvas.LoadUIPrefab<Client.UI.Hud.UIMiniTaskAndTeamFrame>("MainGame/MainUI/UIMiniTaskAndTeamFrame")!;
            // Added as a main interface panel, unlike the windows, which go through Open and
            // AddUI.
            canvas.AddMainUI(panel);
            panel.UI_MiniTeamFrame.AddTeamMembers(members);
        }, clicker, () => panel?.TeamSideShown == true);

        Assert.Equal(3, panel!.UI_MiniTeamFrame.Rows.Count);
        // Members made by Member have 600 of 900 life, so about two thirds of the bar should carry
        // the life colour.
        AssertDrawn(pixels, panel.UI_MiniTeamFrame.Rows[1].UISlider_HP, Client.UI.Hud.HudLook.Hp, minimum: 20);
    }

    /// <summary>
    /// Builds a member of the player's own team 5 with the player as leader; only identity, level,
    /// faction and map vary.
    /// </summary>
    private static RoleDataMini Member(int roleID, string name, int level, int faction, int map) => new()
    {
        RoleID = roleID, RoleName = name, Level = level, FactionID = faction, MapCode = map, HP = 600, MaxHP = 900,
        TeamID = 5, TeamLeaderID = WindowGameData.RoleID,
    };

    private static Ranking Page(int type)
    {
        string[] names = ["Độc Cô Cầu Bại", "Tiêu Phong", "Tiểu Long", "Hư Trúc", "Đoàn Dự", "Vương Ngữ Yên", "A Châu", "Mộ Dung Phục", "Đinh Xuân Thu", "Cưu Ma Trí"];
        // Values fall with the index so that the order is plain: type 4 runs from 40 down to 13,
        // other types from 900000 to 531000. Factions repeat 1, 2, 3.
        var players = names.Select((n, i) => new PlayerRanking { Type = type, RoleID = 2000 + i, RoleName = n, FactionID = (i % 3) + 1, Level = 90 - (i * 3), Value = type == 4 ? 40 - (i * 3) : 900_000 - (i * 41_000), ID = i }).ToList();
        // The player's own record repeats the third entry's name, level (90 - 2 * 3 = 84) and ID
        // but has the player's role ID.
        players.Add(new PlayerRanking { Type = type, RoleID = WindowGameData.RoleID, RoleName = "Tiểu Long", Level = 84, ID = 2 });
        return new Ranking { Type = type, TotalPlayers = 37, Players = players };
    }

    private static T Open<T>(CanvasManager canvas, string path)
        where T : UIElement
    {
        var window = canvas.LoadUIPrefab<T>(path)!;
        canvas.AddUI(window);
        return window;
    }

    /// <summary>
    /// Both conditions are needed: the clicker must have finished and the window must have reacted.
    /// The clicker advances through the per-frame host callback, and eight settling frames are
    /// requested.
    /// </summary>
    private static Color[] Shoot(string file, Action<CanvasManager> setUp, CanvasClicker clicker, Func<bool> done) =>
        InterfaceWindow.ShootKitWhen(ShotFolder, file, World, setUp, () => clicker.Done && done(), null, host => clicker.Step(host), settleFrames: 8);

    /// <summary>
    /// Passes when more than the minimum number of pixels near the colour lie inside the widget.
    /// Small or partly filled widgets pass a lower minimum.
    /// </summary>
    private static void AssertDrawn(Color[] pixels, Widget widget, Color colour, int minimum = 30)
    {
        // Widget bounds are local, so the top left corner is turned into canvas coordinates before
        // the screenshot is searched.
        var at = widget.ToGlobal(Point.Zero);
        var area = new Rectangle(at.X, at.Y, widget.Bounds.Width, widget.Bounds.Height);
        Assert.True(Screenshots.CountNear(pixels, area, colour, tolerance: 70) > minimum, $"{widget.GetType().Name} at {area} is drawn");
    }
}
