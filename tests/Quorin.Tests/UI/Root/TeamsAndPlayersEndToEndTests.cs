using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Commands;
using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer;
using Quorin.Sandbox.GameServer.World;
using Quorin.Tests.Startup.Login;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// Teams, the player search, the world navigation window and duels played from the client's first
/// frame against the sandbox on the sample content: the player starts in the town by the patrol's
/// beat, a short walk west of the teleport to the forest, where the woodcutter stands by the road.
/// The windows are pressed as a player presses them; the sandbox world steps with the client's frames.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class TeamsAndPlayersEndToEndTests
{
    private const int Town = 1;
    private const int Forest = 2;
    private const string Patrol = "Lính Tuần Tra";
    private const string Woodcutter = "Tiều Phu";

    [Fact]
    public async Task A_sandbox_role_invited_from_the_search_shows_on_the_team_views_with_its_life_then_leaving_empties_them_and_a_duel_with_it_starts_and_ends()
    {
        await using var flow = await StartAsync();
        flow.RegisterAndEnterWorld();
        var own = Global.Data!.RoleData!.RoleID;

        // Found by name and invited from the search popup: it takes the invitation at once.
        var patrol = Search(flow, "Lính");
        Press(flow, patrol, popup => popup.UIButton_InviteToTeam);
        var mini = flow.Root.UIMiniTaskAndTeamFrame!.UI_MiniTeamFrame;
        flow.RunUntil(() => mini.Rows.Count == 2, "both members on the mini team list");
        var row = mini.Rows.Single(r => r.Data.RoleID == patrol.RoleID);
        Assert.Equal((Patrol, "100/100"), (row.UIText_Name.Text, row.UISlider_HP.Text));
        Assert.Equal(1f, row.UISlider_HP.Value);

        // The team window from the mini list's button: the player leads, the patrol in the next slot.
        mini.UIButton_OpenTeamBox.DoClick();
        flow.RunUntil(() => flow.Root.UITeamFrame is UITeamFrame { } window && window.Members.Count() == 2, "the team window with both members");
        var team = (UITeamFrame)flow.Root.UITeamFrame!;
        Assert.Equal([own, patrol.RoleID], team.Members.Select(m => m.RoleID));
        Assert.True(team.Slots[0].IsLeader);
        Assert.Equal((Patrol, false), (team.Slots[1].RoleData!.RoleName, team.Slots[1].IsLeader));

        team.UIButton_LeaveTeam.DoClick();
        flow.RunUntil(() => !team.Members.Any() && mini.Rows.Count == 0, "the team views emptied");
        Assert.Equal((-1, -1), flow.GameServer.World.TeamOf(own));
        Assert.Equal((-1, -1), flow.GameServer.World.TeamOf(patrol.RoleID));

        // A duel asked from the other-role menu: the patrol takes it, the time runs out and it ends.
        flow.RunUntil(() => Global.Data!.OtherRoles.ContainsKey(patrol.RoleID), "the patrol in view");
        flow.Root.ShowBrowseOtherRoleInfo(Global.Data!.OtherRoles[patrol.RoleID]);
        var started = Notice(QN_TCPHandler.ChallengeStartedText, Patrol);
        var ended = Notice(QN_TCPHandler.ChallengeEndedText, Patrol);
        var seen = new HashSet<string>();
        flow.Root.UIBrowseOtherRoleInfo!.UIButton_Challenge.DoClick();
        flow.RunUntil(() => Seen(seen) && QNGlobal.ChallengePartnerID == patrol.RoleID, "the duel to start");
        Assert.Equal([(patrol.RoleID, true)], flow.GameServer.World.FightsOf(own));
        flow.RunUntil(() => Seen(seen) && QNGlobal.ChallengePartnerID == QNGlobal.NoChallengePartner, "the duel to end", seconds: 0.1);
        Assert.Empty(flow.GameServer.World.FightsOf(own));
        Assert.Contains(started, seen);
        Assert.Contains(ended, seen);
        Assert.Empty(flow.Errors);
    }

    [Fact]
    public async Task A_player_searched_by_name_is_located_and_the_reports_link_walks_there_through_the_teleport_to_the_forest()
    {
        await using var flow = await StartAsync();
        flow.RegisterAndEnterWorld();

        var woodcutter = Search(flow, "tiều");
        Assert.Equal(Woodcutter, woodcutter.RoleName);
        Press(flow, woodcutter, popup => popup.UIButton_CheckLocation);
        var browse = (UIBrowsePlayer)flow.Root.UIBrowsePlayer!;
        var report = browse.UIBrowsePlayer_PlayerLocationReport;
        flow.RunUntil(() => report.Data is not null && report.Widget.Visible, "the location report");
        Assert.Equal(Forest, report.Data!.MapCode);
        Assert.Contains("Rừng Trúc Xanh", report.UIText_Location.Text, StringComparison.Ordinal);
        var cell = UIBrowsePlayer_PlayerLocationReport.GridCell(report.Data)!.Value;
        var size = new Vector2(Global.CurrentMapData!.GridSizeX, Global.CurrentMapData.GridSizeY);

        report.GoToTarget();

        flow.RunUntil(() => Global.Data is { GameScene.MapCode: Forest, WaitingForMapChange: false }, "the forest", seconds: 0.05, limitSeconds: 60);
        var target = new Vector2(cell.X * size.X, cell.Y * size.Y);
        flow.RunUntil(() => Global.Data!.Leader is { IsMoving: false } leader && Vector2.Distance(leader.PositionInVector2, target) < 30, "the woodcutter's place", seconds: 0.05, limitSeconds: 60);
        Assert.Equal(Forest, flow.GameServer.World.PositionOf(Global.Data!.RoleData!.RoleID)!.Value.MapCode);
        Assert.Empty(flow.Errors);
    }

    [Fact]
    public async Task The_world_tab_takes_the_player_to_the_forest_and_a_far_tap_on_its_local_map_walks_there()
    {
        await using var flow = await StartAsync();
        flow.RegisterAndEnterWorld();

        // The world tab's forest: the cross-map walk through the teleport; the map change closes the window.
        flow.Root.ShowWorldNavigationWindow();
        flow.Frame();
        var window = (UILocalMap)flow.Root.UILocalMap!;
        window.UIWorldMapTab.Places.First(p => p.MapCode == Forest).Button.DoClick();
        flow.RunUntil(() => Global.Data is { GameScene: { MapCode: Forest, Leader: not null }, WaitingForMapChange: false, PlayGame: true } && flow.Root.UILocalMap is null, "play in the forest with the window closed", seconds: 0.05, limitSeconds: 60);

        // A press far along the forest road on the local map's picture.
        var target = new Vector2(1500, 1800);
        Assert.True(flow.GameServer.World.Catalog.Maps[Forest].Grid.IsWalkable((int)target.X, (int)target.Y));
        Assert.True(Vector2.Distance(Global.Data!.Leader!.PositionInVector2, target) > 1000);
        flow.Root.ShowWorldNavigationWindow();
        flow.Frame();
        window = (UILocalMap)flow.Root.UILocalMap!;
        window.UILocalMapTab.PressAt(window.UILocalMapTab.WorldToImage(target));
        Assert.True(window.UILocalMapTab.FlagShown);

        flow.RunUntil(() => Global.Data!.Leader is { IsMoving: false } leader && Vector2.Distance(leader.PositionInVector2, target) < 30, "the tapped point", seconds: 0.05, limitSeconds: 60);
        flow.RunUntil(() => flow.GameServer.World.PositionOf(Global.Data!.RoleData!.RoleID) is { } at && Vector2.Distance(new Vector2(at.X, at.Y), target) < 30, "the server to have the player there", seconds: 0.05);
        Assert.Equal(Forest, Global.Data!.RoleData!.MapCode);
        Assert.Empty(flow.Errors);
    }

    // The town, by the patrol's short beat and the road to the forest's teleport; the woodcutter
    // standing on the forest road; duels of two seconds.
    private static Task<FirstFrameFlow> StartAsync() => FirstFrameFlow.StartAsync(options =>
    {
        (options.StartMapCode, options.StartPosX, options.StartPosY) = (Town, 2400, 1170);
        options.World.TickInterval = null;
        options.World.Walkers =
        [
            new SandboxWalkerRoute(Town, Patrol, 0, 1, 20, [(2300, 1170), (2500, 1170)]),
            new SandboxWalkerRoute(Forest, Woodcutter, 0, 1, 12, [(700, 1800), (720, 1800)]),
        ];
        options.World.Players.DuelMilliseconds = 2000;
    });

    // The search window opened, the name typed and searched: the one role found.
    private static RoleDataMini Search(FirstFrameFlow flow, string name)
    {
        flow.Root.ShowUIBrowsePlayer();
        flow.Frame();
        var browse = (UIBrowsePlayer)flow.Root.UIBrowsePlayer!;
        browse.UIInput_Name.Text = name;
        browse.UIButton_Search.DoClick();
        flow.RunUntil(() => browse.Rows.Count > 0, "the search's rows");
        return Assert.Single(browse.Rows).Data;
    }

    // The row's popup, then one of its buttons.
    private static void Press(FirstFrameFlow flow, RoleDataMini player, Func<UIBrowsePlayer_PlayerInfoPopup, Myra.Graphics2D.UI.Button> button)
    {
        var browse = (UIBrowsePlayer)flow.Root.UIBrowsePlayer!;
        browse.Rows.Single(r => r.Data.RoleID == player.RoleID).Click!();
        Assert.True(browse.UIBrowsePlayer_PlayerInfoPopup.Visible);
        button(browse.UIBrowsePlayer_PlayerInfoPopup).DoClick();
    }

    private static string Notice(string format, string name) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, Quorin.Engine.Text.RichTextParser.Escape(name));

    // Notices come and go: every one on screen now is kept; always true, to sit in a wait's condition.
    private static bool Seen(HashSet<string> seen)
    {
        foreach (var text in CanvasManager.Instance?.UINotificationTip.Texts.Select(t => t.Text) ?? [])
        {
            seen.Add(text);
        }

        return true;
    }
}
