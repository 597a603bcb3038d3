/*
 * Takes screenshots of three windows while the game is in play and checks the state behind each
 * picture. Each test starts a PlayInWindow, chains Then steps that pair a condition on the root
 * with the action to run once it holds, and ends the chain with Shoot, which gets the file path
 * and the condition for the picture. The assertions come after Shoot, so they read the windows as
 * the chain left them. The team and map tests share InvitePatrol as their first step.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Commands;
using Quorin.Client.Screens;
using Quorin.Client.UI.Root;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer;
using Quorin.Tests.Display;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// The team window, the world navigation window and the ranking in play against the sandbox on the
/// sample content, in the town square beside the trader, with the patrol the sandbox walks nearby.
/// The shots go under the test output's screenshots/quorin-play-windows.
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class TeamsInPlayDisplayTests
{
    /// <summary>
    /// PatrolID and the slot assertion compare with this name exactly, so it has to match the
    /// walker's name in the sandbox.
    /// </summary>
    private const string Patrol = "Lính Tuần Tra";

    [Fact]
    public async Task The_team_window_shows_the_player_leading_and_the_invited_patrol()
    {
        await using var play = PlayInWindow.Start();
        var path = Screenshots.Prepare(PlayWindowDisplayTests.ShotFolder, "team-frame.png");

        InvitePatrol(play)
            .Then(root => root.UIMiniTaskAndTeamFrame!.UI_MiniTeamFrame.Rows.Count == 2, root => root.UIMiniTaskAndTeamFrame!.UI_MiniTeamFrame.UIButton_OpenTeamBox.DoClick())
            .Shoot(path, root => root.UITeamFrame is UITeamFrame window && window.Members.Count() == 2);

        var team = (UITeamFrame)play.Root!.UITeamFrame!;
        Assert.Equal(Patrol, team.Slots[1].RoleData!.RoleName);
        Assert.True(new FileInfo(path).Length > 20_000);
    }

    [Fact]
    public async Task The_local_map_shows_the_players_mark_the_teammate_and_the_walk_to_a_tapped_point()
    {
        await using var play = PlayInWindow.Start();
        var path = Screenshots.Prepare(PlayWindowDisplayTests.ShotFolder, "local-map.png");
        var target = new Vector2(2200, 1170);

        InvitePatrol(play)
            .Then(root => root.UIMiniTaskAndTeamFrame!.UI_MiniTeamFrame.Rows.Count == 2, root => root.ShowWorldNavigationWindow())
            .Then(root => root.UILocalMap is UILocalMap, root =>
            {
                var tab = ((UILocalMap)root.UILocalMap!).UILocalMapTab;
                // PressAt takes a point on the picture, so the world position is first turned into
                // image coordinates.
                tab.PressAt(tab.WorldToImage(target));
            })
            .Shoot(path, root => root.UILocalMap is UILocalMap { UILocalMapTab: { FlagShown: true, PathLineShown: true, TeamMarkCount: > 0 } }, settleFrames: 15);

        var window = (UILocalMap)play.Root!.UILocalMap!;
        Assert.True(window.UILocalMapTab.UIImage_Leader.Visible);
        // The walk may already be over by now, so standing within 30 units of the target counts as
        // well as moving.
        Assert.True(Global.Data!.Leader!.IsMoving || Vector2.Distance(Global.Data.Leader.PositionInVector2, target) < 30);
        Assert.True(new FileInfo(path).Length > 20_000);
    }

    [Fact]
    public async Task The_ranking_window_lists_the_roles_of_the_store_by_level()
    {
        await using var play = PlayInWindow.Start();
        string[] names = ["Tô Tần", "Bạch Vân", "Hoàng Dung", "Quách Tĩnh", "Dương Quá", "Tiểu Chiêu"];
        for (var i = 0; i < names.Length; i++)
        {
            // Levels fall by five and factions cycle through 1 to 3: i = 0 gives level 40 and
            // faction 1, i = 5 gives level 15 and faction 3. Distinct levels leave no tie among
            // the six.
            var (level, faction) = (40 - (i * 5), (i % 3) + 1);
            play.Server.Accounts.TryCreateRole("20000" + i, id => new SandboxRole { RoleID = id, RoleName = names[i], FactionID = faction, Level = level, MapCode = 1 }, names[i], out _);
        }

        var path = Screenshots.Prepare(PlayWindowDisplayTests.ShotFolder, "ranking.png");
        play.Then(_ => true, root => root.ShowUIRanking())
            .Shoot(path, root => root.UIRanking is UIRanking { Data: not null } ranking && ranking.Rows.Count >= names.Length);

        var window = (UIRanking)play.Root!.UIRanking!;
        Assert.Equal(names.Length + 1, window.Data!.Players!.Count - 1);
        // The first name got level 40, the highest of the six, so a ranking by level puts it at
        // index 0.
        Assert.Equal(names[0], window.Data.Players[0].RoleName);
        Assert.True(new FileInfo(path).Length > 20_000);
    }

    // The patrol, once in view, invited to a team the player then leads.
    private static PlayInWindow InvitePatrol(PlayInWindow play) =>
        play.Then(_ => PatrolID() is not null, _ => QN_TCPHandler.SendInviteToTeam(PatrolID()!.Value));

    /// <summary>
    /// Null until a role with the patrol's name is in OtherRoles, which is what InvitePatrol waits
    /// on.
    /// </summary>
    private static int? PatrolID() =>
        Global.Data!.OtherRoles.Values.FirstOrDefault(r => r?.RoleName == Patrol) is RoleData role ? role.RoleID : null;
}
