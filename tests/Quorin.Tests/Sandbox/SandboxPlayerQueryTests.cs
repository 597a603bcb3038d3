/*
 * Puts one or more players on a sandbox server and checks what it tells them about others: name
 * search, location, duels, rankings, the level race and the monsters of the local map. Each server
 * test enters its players, clears what entering brought, sends a numbered command and inspects the
 * answers on each connection that matters. Duels also need world.Step, since their end is noticed
 * only as the world's time advances. The last test needs no server and checks the search pattern
 * by itself.
 */
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Players;
using Quorin.Sandbox.GameServer.World;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>The player search, locations, duels and rankings on the sandbox game server, over players' connections.</summary>
public sealed class SandboxPlayerQueryTests
{
    /// <summary>
    /// An empty expectation means no match. A question mark stands for any one character, while %
    /// and _ count as plain text, so they find nobody here. A blank search finds nobody either, and
    /// the player who has left play is not listed.
    /// </summary>
    [Theory]
    [InlineData("cao", "Cao Thủ")]
    [InlineData("C?o Th?", "Cao Thủ")]
    [InlineData("thủ", "Cao Thủ")]
    [InlineData("%", "")]
    [InlineData("a_b", "")]
    [InlineData("Vắng", "")]
    [InlineData("tuần", "Lính Tuần Tra")]
    [InlineData("   ", "")]
    public async Task A_search_finds_the_players_in_play_and_the_sandboxs_roles_by_name(string searched, string found)
    {
        await using var world = WorldHarness.Start();
        var searcher = world.Enter("u1", "Tiểu Long");
        world.Enter("u2", "Cao Thủ");
        var away = world.Enter("u3", "Vắng Mặt");
        // Command 22 takes this role out of play, so the search for its name must come back empty.
        away.Send(22, WorldClient.Number(away.RoleID));
        searcher.TakeNew();

        searcher.Send(50065, searched);

        // A record that reads as null counts as an empty list, so either form passes for a search
        // without matches.
        var names = searcher.TakeSingle(50065).Record<List<RoleDataMini>>()?.Select(r => r.RoleName) ?? [];
        Assert.Equal(found.Length == 0 ? [] : [found], names);
    }

    /// <summary>
    /// The found player stands on another map than the searcher, which shows that the answer does
    /// not depend on being in view. For the role that left play, a notice takes the place of a
    /// location.
    /// </summary>
    [Fact]
    public async Task A_found_player_is_located_on_its_map_and_one_out_of_play_is_not()
    {
        await using var world = WorldHarness.Start();
        var searcher = world.Enter("u1", "Tiểu Long");
        var found = world.Enter("u2", "Cao Thủ", at: (2, 1300, 2100));
        var gone = world.Enter("u3", "Vắng Mặt");
        gone.Send(22, WorldClient.Number(gone.RoleID));
        searcher.TakeNew();

        searcher.Send(50066, WorldClient.Number(found.RoleID));
        var where = searcher.TakeSingle(50066).Record<RoleDataMini>()!;
        searcher.Send(50066, WorldClient.Number(gone.RoleID));

        Assert.Equal(("Cao Thủ", 2, 1300, 2100), (where.RoleName, where.MapCode, where.PosX, where.PosY));
        Assert.Equal(SandboxWorld.RoleNotFoundText, searcher.TakeSingle(159).Record<SpriteChat>()!.Content);
    }

    /// <summary>
    /// A sandbox role needs no invitation or answer: the request leads straight to the start
    /// (50036). The duel is cut to 3,000 ms, still runs after 25 steps and must be over after 35.
    /// The -1 in the end message stands where the winner's id would be.
    /// </summary>
    [Fact]
    public async Task A_duel_with_a_sandbox_role_starts_at_once_and_ends_without_a_winner_when_its_time_is_up()
    {
        await using var world = WorldHarness.Start(o => o.World.Players.DuelMilliseconds = 3000);
        var player = world.Enter("u1", "Tiểu Long");
        var patrol = SandboxTeamTests.FindWalker(player, "Lính Tuần Tra");

        player.Send(50034, WorldClient.Number(patrol.RoleID));
        Assert.Equal([WorldClient.Number(patrol.RoleID), "Lính Tuần Tra"], player.TakeSingle(50036).Fields);
        world.Step(25);
        Assert.DoesNotContain(player.TakeNew(), c => c.CmdID == 50037);
        world.Step(10);

        Assert.Equal(["-1", WorldClient.Number(patrol.RoleID), "Lính Tuần Tra"], player.TakeSingle(50037).Fields);
        Assert.Empty(world.Server.World.FightsOf(player.RoleID));
    }

    /// <summary>
    /// The full exchange: the asker's request reaches the other, the answer 1 accepts, and each
    /// side is told its opponent's name. After the fall both hear the same winner, again each with
    /// the opponent's id and name.
    /// </summary>
    [Fact]
    public async Task A_duel_between_players_ends_when_one_falls_and_the_win_ranks_the_other_first()
    {
        await using var world = WorldHarness.Start();
        var (a, b) = (world.Enter("u1", "Tiểu Long"), world.Enter("u2", "Bạch Vân"));
        SandboxTeamTests.Drain(a, b);

        a.Send(50034, WorldClient.Number(b.RoleID));
        Assert.Equal([WorldClient.Number(a.RoleID), "Tiểu Long"], b.TakeSingle(50034).Fields);
        b.Send(50035, WorldClient.Number(a.RoleID) + ":1");
        Assert.Equal([WorldClient.Number(b.RoleID), "Bạch Vân"], a.TakeSingle(50036).Fields);
        Assert.Equal([WorldClient.Number(a.RoleID), "Tiểu Long"], b.TakeSingle(50036).Fields);

        Assert.True(world.Server.World.Fell(b.RoleID));
        // Fell only brings the role down; the world has to advance before the end of the duel is
        // announced.
        world.Step(3);

        Assert.Equal([WorldClient.Number(a.RoleID), WorldClient.Number(b.RoleID), "Bạch Vân"], a.TakeNew().Single(c => c.CmdID == 50037).Fields);
        Assert.Equal([WorldClient.Number(a.RoleID), WorldClient.Number(a.RoleID), "Tiểu Long"], b.TakeNew().Single(c => c.CmdID == 50037).Fields);
        b.Send(50076, WorldClient.Number(b.RoleID) + ":4:1");
        var ranking = b.TakeSingle(50076).Record<Ranking>()!;
        Assert.Equal((4, 1), (ranking.Type, ranking.TotalPlayers));
        // ID is the place counted from 0, so the winner has 0, and Value is the number of wins.
        // The loser asked for the list and is added as its last row, marked as not ranked and left
        // out of the total.
        Assert.Equal(("Tiểu Long", 1, 0), (ranking.Players![0].RoleName, ranking.Players[0].Value, ranking.Players[0].ID));
        Assert.Equal((b.RoleID, SandboxWorld.NotRanked), (ranking.Players[^1].RoleID, ranking.Players[^1].ID));
    }

    /// <summary>
    /// The answer 0 refuses, and the asker learns it from a notice. The third player is on another
    /// map, so that request brings the asker a notice too and never reaches its target.
    /// </summary>
    [Fact]
    public async Task A_refused_duel_tells_the_one_who_asked_and_a_role_out_of_view_cannot_be_asked()
    {
        await using var world = WorldHarness.Start();
        var (a, b) = (world.Enter("u1", "Tiểu Long"), world.Enter("u2", "Bạch Vân"));
        var far = world.Enter("u3", "Xa Xôi", at: (2, 1300, 2100));
        SandboxTeamTests.Drain(a, b, far);

        a.Send(50034, WorldClient.Number(b.RoleID));
        b.Send(50035, WorldClient.Number(a.RoleID) + ":0");
        a.Send(50034, WorldClient.Number(far.RoleID));

        // Both notices are compared in the order of the two requests.
        var notices = a.TakeNew().Where(c => c.CmdID == 159).Select(c => c.Record<SpriteChat>()!.Content).ToList();
        Assert.Equal(["Bạch Vân từ chối lời mời tỷ thí.", SandboxWorld.NotAroundText], notices);
        Assert.DoesNotContain(far.TakeNew(), c => c.CmdID == 50034);
    }

    /// <summary>
    /// Twelve roles enter and the third one asks. Page 1 holds ten rows plus the asker's own, 11 in
    /// all; page 2 holds the remaining two plus the asker's, 3 in all, and starts at place 10.
    /// Places count from 0, so the asker's last row has 3 - 1 = 2 on both pages.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0)]
    [InlineData(2, 3, 10)]
    public async Task A_level_ranking_page_lists_ten_places_and_the_askers_own_place_last(int page, int rowsBefore, int firstPlace)
    {
        await using var world = WorldHarness.Start();
        var clients = Enumerable.Range(1, 12).Select(i => world.Enter("u" + i, "Vai " + i)).ToList();
        var asker = clients[2];
        asker.TakeNew();

        asker.Send(50076, WorldClient.Number(asker.RoleID) + ":0:" + WorldClient.Number(page));

        var ranking = asker.TakeSingle(50076).Record<Ranking>()!;
        Assert.Equal(12, ranking.TotalPlayers);
        Assert.Equal(page == 1 ? 11 : 3, ranking.Players!.Count);
        Assert.Equal(firstPlace, ranking.Players[0].ID);
        Assert.Equal((asker.RoleID, rowsBefore - 1), (ranking.Players[^1].RoleID, ranking.Players[^1].ID));
    }

    /// <summary>
    /// SelfIndex counts from 1, unlike the places in the ranking pages: the second of two roles
    /// gets 2.
    /// </summary>
    [Fact]
    public async Task The_top_ranking_race_names_the_askers_place_and_its_awards()
    {
        await using var world = WorldHarness.Start();
        var (a, b) = (world.Enter("u1", "Tiểu Long"), world.Enter("u2", "Bạch Vân"));
        b.TakeNew();

        b.Send(50159, string.Empty);

        var race = Assert.Single(b.TakeSingle(50159).Record<List<TopRankingConfig>>()!);
        Assert.Equal(("Đua top cấp độ", 2, SandboxWorld.RaceRunning), (race.RankName, race.SelfIndex, race.State));
        // Flattens each award to one string, showing a single place as "Top 1" and a range as "Top
        // 2-3", so that places and awards are compared together.
        Assert.Equal(["Top 1 7405:2|2002:1", "Top 2-3 7401:3", "Top 4-10 7401:1"], race.AwardConfig!.Select(x => $"Top {(x.RankStart == x.RankEnd ? x.RankStart.ToString(System.Globalization.CultureInfo.InvariantCulture) : x.RankStart + "-" + x.RankEnd)} {x.AwardList}"));
        Assert.Equal([a.RoleID, b.RoleID], race.ListPlayer!.Select(p => p.RoleID));
        Assert.True(race.TimeLess > 0);
    }

    [Fact]
    public async Task The_local_map_is_told_the_elite_and_leader_monsters_of_the_players_map()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long", at: (2, 1300, 2100));
        player.TakeNew();

        player.Send(50150, string.Empty);

        var monsters = player.TakeSingle(50150).Record<List<LocalMapMonsterData>>()!;
        // Sorted before comparing, so the order in which the server lists the monsters is left
        // open.
        Assert.Equal([("Khỉ Núi", false), ("Thủ Lĩnh Sơn Tặc", true)], monsters.Select(m => (m.Name!, m.IsBoss)).Order());
    }

    /// <summary>
    /// The text is put in upper case, ? becomes the one-character wildcard _, and a %, _ or
    /// backslash that was typed gets a backslash before it. So a%b_c\d becomes A\%B\_C\\D, and the
    /// test adds the outer % signs itself.
    /// </summary>
    [Theory]
    [InlineData("Cao", "%CAO%")]
    [InlineData("a%b_c\\d", "%A\\%B\\_C\\\\D%")]
    [InlineData("C?o", "%C_O%")]
    public void A_searched_name_never_changes_what_the_pattern_matches(string name, string pattern) =>
        Assert.Equal(pattern, "%" + SandboxPlayerStore.LikePattern(name) + "%");
}
