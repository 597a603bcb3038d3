/*
 * Drives teams through several clients connected to one world, checking both what each client is
 * sent and what the world answers about membership. An invitation (50016) or a request to join
 * (50027) is accepted with 50018 or refused with 50019; 50024 then tells of a member who joined
 * and 50021 of one put out. Tests with several players drain the clients before the step under
 * test, so that replies from entering or from building the team are not mistaken for its result.
 * One test runs two worlds in turn over a single store, to show that the team is kept there.
 */
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Chat;
using Quorin.Sandbox.GameServer.World;
using Quorin.Sandbox.Store;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>Teams on the sandbox game server, over players' connections: with its own roles, between players, kept in the store.</summary>
public sealed class SandboxTeamTests
{
    [Fact]
    public async Task An_invited_sandbox_role_joins_at_once_and_the_members_are_told_its_place_and_life_then_leaving_ends_the_team()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long");
        var patrol = FindWalker(player, "Lính Tuần Tra");

        player.Send(50016, WorldClient.Number(patrol.RoleID));

        // No team was founded beforehand: the invitation itself brings both the new team's ID
        // (50017) and the member who joined (50024).
        var sent = player.TakeNew();
        var teamID = int.Parse(sent.Single(c => c.CmdID == 50017).Text, System.Globalization.CultureInfo.InvariantCulture);
        var joined = sent.Single(c => c.CmdID == 50024).Record<TeamMemberChanged>()!;
        Assert.Equal((patrol.RoleID, 1, "Lính Tuần Tra", 100, 100), (joined.RoleID, joined.Type, joined.RoleName, joined.HP, joined.MaxHP));

        player.Send(50020, string.Empty);
        var team = player.TakeSingle(50020).Record<TeamInfo>()!;
        Assert.Equal((teamID, player.RoleID), (team.TeamID, team.TeamLeaderID));
        Assert.Equal([player.RoleID, patrol.RoleID], team.Members!.Select(m => m.RoleID));
        Assert.All(team.Members!, m => Assert.True(m.HP > 0 && m.MaxHP >= m.HP && m.TeamLeaderID == player.RoleID));

        world.Step(12);
        // Several 50023 updates may arrive during the steps, so the last one is taken for the
        // newest position.
        var attributes = player.TakeNew().Last(c => c.CmdID == 50023).Record<List<TeamMemberAttributes>>()!;
        var patrolNow = attributes.Single(a => a.RoleID == patrol.RoleID);
        Assert.Equal((1, 100, 100), (patrolNow.MapCode, patrolNow.HP, patrolNow.MaxHP));
        // The earlier position was read before the invitation, so a different X shows that the
        // update follows the patrol as it walks.
        Assert.NotEqual(patrol.PosX, patrolNow.PosX);

        player.Send(50025, string.Empty);

        Assert.Equal(string.Empty, player.TakeSingle(50025).Text);
        // A pair of -1 means no team and no leader. The patrol has lost its team too, because the
        // player leaving would have left it there alone.
        Assert.Equal((-1, -1), world.Server.World.TeamOf(patrol.RoleID));
        Assert.Equal((-1, -1), world.Server.World.TeamOf(player.RoleID));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_player_invited_by_another_accepts_or_refuses(bool accepts)
    {
        await using var world = WorldHarness.Start();
        var (a, b) = (world.Enter("u1", "Tiểu Long"), world.Enter("u2", "Bạch Vân"));
        Drain(a, b);

        a.Send(50016, WorldClient.Number(b.RoleID));
        // The first field is the team the invitation names. It is -1 here because the inviter has
        // no team yet, and the acceptance repeats that value.
        Assert.Equal(["-1", WorldClient.Number(a.RoleID), "Tiểu Long"], b.TakeSingle(50016).Fields);
        if (accepts)
        {
            b.Send(50018, "-1|-1");
        }
        else
        {
            // The refusing side writes -1 in its own place and the server fills it in: b sends a's
            // ID, -1 and 0, and a receives a's ID, b's ID and 0. The final 0 marks the answer to
            // an invitation; the answer to a request to join ends in 1.
            b.Send(50019, WorldClient.Number(a.RoleID) + "|-1|0");
        }

        var toA = a.TakeNew();
        if (accepts)
        {
            Assert.Contains(toA, c => c.CmdID == 50017);
            // If the record is missing, the tuple falls back to zeros and the comparison fails,
            // instead of a null being dereferenced.
            Assert.Equal((b.RoleID, 1), toA.Single(c => c.CmdID == 50024).Record<TeamMemberChanged>() is { } joined ? (joined.RoleID, joined.Type) : default);
            Assert.Equal([a.RoleID, b.RoleID], b.TakeNew().Single(c => c.CmdID == 50018).Record<TeamInfo>()!.Members!.Select(m => m.RoleID));
        }
        else
        {
            Assert.Equal([WorldClient.Number(a.RoleID), WorldClient.Number(b.RoleID), "0"], toA.Single(c => c.CmdID == 50019).Fields);
            Assert.Equal((-1, -1), world.Server.World.TeamOf(a.RoleID));
        }

        // Answering again, or with a team the invitation did not name, finds no invitation.
        b.Send(50018, "-1|-1");
        Assert.Equal(accepts ? SandboxWorld.AlreadyInTeamText : SandboxWorld.InvitationGoneText, b.TakeNew().Single(c => c.CmdID == 159).Record<SpriteChat>()!.Content);
    }

    [Fact]
    public async Task A_request_to_join_goes_to_the_leader_whose_answer_both_hear()
    {
        await using var world = WorldHarness.Start();
        var (leader, asker, other) = (world.Enter("u1", "Tiểu Long"), world.Enter("u2", "Bạch Vân"), world.Enter("u3", "Cao Thủ"));
        // An empty 50017 founds a team with its sender as leader, and the reply's text is the new
        // team's ID.
        leader.Send(50017, string.Empty);
        var teamID = leader.TakeSingle(50017).Text;
        Drain(asker, other);

        asker.Send(50027, WorldClient.Number(leader.RoleID));
        Assert.Equal("Bạch Vân", leader.TakeSingle(50027).Record<RoleDataMini>()!.RoleName);
        // Here the leader is the one refusing, so -1 stands in the first place and the asker's ID
        // in the second.
        leader.Send(50019, "-1|" + WorldClient.Number(asker.RoleID) + "|1");
        var refusal = new[] { WorldClient.Number(leader.RoleID), WorldClient.Number(asker.RoleID), "1" };
        Assert.Equal(refusal, leader.TakeSingle(50019).Fields);
        Assert.Equal(refusal, asker.TakeSingle(50019).Fields);

        other.Send(50027, WorldClient.Number(leader.RoleID));
        leader.TakeNew();
        // Accepting a request names the asker and the leader's own team, whereas accepting an
        // invitation puts -1 in the first place.
        leader.Send(50018, WorldClient.Number(other.RoleID) + "|" + teamID);
        Assert.Equal([leader.RoleID, other.RoleID], other.TakeNew().Single(c => c.CmdID == 50018).Record<TeamInfo>()!.Members!.Select(m => m.RoleID));

        // The refused asker's request is gone: the leader cannot take it now.
        leader.Send(50018, WorldClient.Number(asker.RoleID) + "|" + teamID);
        // The leader and the accepted player make two; a third would mean that the refused request
        // was still open.
        Assert.Equal(2, world.Server.World.TeamMembersOf(leader.RoleID).Count);
    }

    [Fact]
    public async Task The_leader_hands_over_and_the_new_leader_puts_a_member_out_and_a_member_cannot()
    {
        await using var world = WorldHarness.Start();
        var (a, b, c) = (world.Enter("u1", "Tiểu Long"), world.Enter("u2", "Bạch Vân"), world.Enter("u3", "Cao Thủ"));
        foreach (var member in new[] { b, c })
        {
            a.Send(50016, WorldClient.Number(member.RoleID));
            // Repeating the invitation's first field works for both members: it is -1 for b,
            // invited before the team exists, and the team's ID for c, invited after b's
            // acceptance has created it.
            member.Send(50018, "-1|" + member.TakeSingle(50016).Fields[0]);
        }

        Drain(a, b, c);
        a.Send(50022, WorldClient.Number(b.RoleID));
        foreach (var member in new[] { a, b, c })
        {
            Assert.Equal([WorldClient.Number(b.RoleID), "Bạch Vân"], member.TakeSingle(50022).Fields);
        }

        // The old leader is now an ordinary member, so this attempt must bring only the notice.
        // That c is still in the team shows when b's attempt succeeds.
        a.Send(50021, WorldClient.Number(c.RoleID));
        Assert.Equal(SandboxWorld.NotLeaderText, a.TakeSingle(159).Record<SpriteChat>()!.Content);

        b.Send(50021, WorldClient.Number(c.RoleID));
        foreach (var member in new[] { a, b, c })
        {
            // The member put out is told as well. Type 0 marks leaving the team, where a joining
            // member carries 1.
            Assert.Equal((c.RoleID, 0), member.TakeSingle(50021).Record<TeamMemberChanged>() is { } kicked ? (kicked.RoleID, kicked.Type) : default);
        }

        // Members stay in the order they joined, so a comes first although b now leads.
        Assert.Equal([a.RoleID, b.RoleID], world.Server.World.TeamMembersOf(a.RoleID));
    }

    [Fact]
    public async Task A_team_line_reaches_the_members_in_play_only()
    {
        await using var world = WorldHarness.Start();
        var (a, b, stranger) = (world.Enter("u1", "Tiểu Long"), world.Enter("u2", "Bạch Vân"), world.Enter("u3", "Cao Thủ"));
        a.Send(50016, WorldClient.Number(b.RoleID));
        b.Send(50018, "-1|-1");
        Drain(a, b, stranger);

        b.SendRecord(159, new SpriteChat { Content = "tập hợp", Channel = SandboxChat.Team });

        // The sender is among the receivers, so b must get its own line back.
        Assert.All(new[] { a, b }, member => Assert.Equal(("Bạch Vân", "tập hợp"), member.TakeSingle(159).Record<SpriteChat>() is { } line ? (line.FromRoleName, line.Content) : default));
        Assert.DoesNotContain(stranger.TakeNew(), cmd => cmd.CmdID == 159);
    }

    [Fact]
    public async Task A_team_outlives_its_members_sessions_and_the_server_and_a_member_entering_again_is_told_its_team()
    {
        using var store = SandboxStore.OpenInMemory();
        int aID, bID, teamID;
        // The first world is disposed at the end of this block while the store, declared outside
        // it, stays open. The in-memory data therefore lasts until the second world starts.
        await using (var first = WorldHarness.Start(store: store))
        {
            var (a, b) = (first.Enter("u1", "Tiểu Long"), first.Enter("u2", "Bạch Vân"));
            a.Send(50016, WorldClient.Number(b.RoleID));
            b.Send(50018, "-1|-1");
            (aID, bID, teamID) = (a.RoleID, b.RoleID, first.Server.World.TeamOf(a.RoleID).TeamID);
        }

        await using var second = WorldHarness.Start(store: store);
        var again = second.Connect("u2");
        again.RoleID = bID;
        second.Resume(again);

        var sent = again.TakeNew();
        Assert.Equal((teamID, aID), sent.Single(c => c.CmdID == 104).Record<RoleData>() is { } role ? (role.TeamID, role.TeamLeaderRoleID) : default);
        var team = sent.Single(c => c.CmdID == 50018).Record<TeamInfo>()!;
        Assert.Equal([aID, bID], team.Members!.Select(m => m.RoleID));
        // The first player has not connected to this second world, so its name must come from the
        // store.
        Assert.Equal("Tiểu Long", team.Members![0].RoleName);
    }

    [Fact]
    public async Task A_role_in_view_carries_its_team_and_its_viewers_hear_of_a_change()
    {
        await using var world = WorldHarness.Start();
        var (a, watcher) = (world.Enter("u1", "Tiểu Long"), world.Enter("u2", "Người Xem"));
        Drain(a, watcher);

        a.Send(50017, string.Empty);
        var teamID = a.TakeSingle(50017).Text;

        // The fields are the role, its team and the team's leader; a leads its own team, so its ID
        // appears twice.
        Assert.Equal([WorldClient.Number(a.RoleID), teamID, WorldClient.Number(a.RoleID)], watcher.TakeSingle(50026).Fields);
        // This player enters after the team was founded and gets no notice of the change, so the
        // team ID has to be in the role record (110) itself.
        var late = world.Enter("u3", "Đến Sau");
        Assert.Equal(int.Parse(teamID, System.Globalization.CultureInfo.InvariantCulture), late.TakeNew().Where(c => c.CmdID == 110).Select(c => c.Record<RoleDataMini>()!).Single(r => r.RoleID == a.RoleID).TeamID);
    }

    /// <summary>The sandbox's walking role of that name, as the player search finds it.</summary>
    internal static RoleDataMini FindWalker(WorldClient client, string name)
    {
        // Clears earlier replies so that the answer taken below belongs to this search.
        // Assert.Single then fails unless exactly one role has the name.
        client.TakeNew();
        client.Send(50065, name);
        return Assert.Single(client.TakeSingle(50065).Record<List<RoleDataMini>>()!);
    }

    /// <summary>
    /// Throws away what the clients have received so far, so that later checks see only what
    /// follows.
    /// </summary>
    internal static void Drain(params WorldClient[] clients)
    {
        foreach (var client in clients)
        {
            client.TakeNew();
        }
    }
}
