/*
 * Drives the route walker frame by frame against the sandbox connection and recording worlds. A
 * test searches a route, usually sets the completion after it, then steps time so that the
 * walker's periodic passes pick an exit, start a road, and send a change-map request where one is
 * needed. The tests play the server's part themselves through ChangeMap. Commands are taken in
 * sending order, so expected ones must be consumed before asserting that nothing more was sent.
 * The manager, worlds and global data are static, hence the shared collection and a fixture
 * disposed by each test.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.World.AutoPath;

/// <summary>The walker following a route map by map: exits, change-map requests, map changes, items, the ends of a route.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class AutoPathWalkerTests
{
    [Fact]
    public async Task A_route_through_an_NPC_and_a_teleport_walks_asks_waits_for_each_map_change_and_completes_on_the_last_map()
    {
        await using var f = AutoPathFixture.Create();
        var done = 0;
        Assert.Equal([5, 6, 7], f.Manager.FindPathWithoutTeleportItem(5, 7));
        // Set after the search, as the walker acts only when frames are stepped; nothing can
        // complete in between.
        f.Manager.FinishMoveByPaths = () => done++;

        // The NPC at (210, 30) is taken: the teleport at (60, 30) is nearer but heavier, the other NPC farther.
        f.Until(() => f.Leader.IsMoving, "the walker never started a road");
        Assert.Equal(new Vector2(210, 30), QNLeaderMovingManager.LeaderMoveToPos);
        Assert.Contains(nameof(IAutoPathWorld.ShowAutoFindRoadText), f.World.Calls);
        Assert.Contains(nameof(IAutoPathWorld.StopAutoFight), f.World.Calls);
        f.Moving.WalkToTheEnd();
        // The leader's road was sent first, so it is taken off before the request. The request
        // names the next map, 6, not the final target 7, and -1 means no item is used.
        var request = f.TakeAfterRoad<C2G_AutoPathChangeMap>(TCPGameServerCmds.CMD_QN_C2G_AUTOPATH_CHANGEMAP);
        Assert.Equal((6, -1, true), (request.ToMapCode, request.ItemID, request.UseNPC));

        // The server moves the player; while the change is in progress the walker does nothing.
        Global.Data!.WaitingForMapChange = true;
        f.ChangeMap(6, new Point(100, 100));
        // Thirty-five frames cover several passes, enough to show that the waiting flag holds the
        // walker although the player already stands on map 6.
        f.Seconds(3.5);
        Assert.False(f.Leader.IsMoving);
        f.Moving.Connection.AssertNothingSent();

        Global.Data.WaitingForMapChange = false;
        f.Until(() => f.Leader.IsMoving, "the walk did not go on after the map change");
        Assert.Equal(new Vector2(300, 100), QNLeaderMovingManager.LeaderMoveToPos);
        f.Moving.WalkToTheEnd();
        f.Seconds(2.5);

        // Stepping onto a teleport changes the map by itself: nothing is asked, nothing completes yet.
        f.Moving.Take<SpriteMoveData>(TCPGameServerCmds.CMD_SPR_MOVE);
        f.Moving.Connection.AssertNothingSent();
        Assert.Equal(0, done);

        f.ChangeMap(7, new Point(50, 50));
        f.Until(() => done == 1, "the completion never ran");
        Assert.Null(f.Manager.currentPaths);
        Assert.Null(f.Manager.FinishMoveByPaths);
        // More passes after the end show that the completion runs once and is not repeated.
        f.Seconds(3);
        Assert.Equal(1, done);
        f.Moving.Connection.AssertNothingSent();
    }

    /// <summary>
    /// The NPCs stand at x = 210 and x = 600, both at y = 30, so the border lies at x = 405: from
    /// 420 the gaps are 210 and 180, from 390 they are 180 and 210. At (30, 30) the teleport at x =
    /// 60 is nearest of all, but its weight of 100 loses to 10.
    /// </summary>
    [Theory]
    [InlineData(30, 30, 210)]
    [InlineData(560, 30, 600)]
    [InlineData(420, 200, 600)]
    [InlineData(390, 200, 210)]
    public async Task Of_two_ways_of_least_weight_the_one_nearer_to_the_leader_is_taken(int x, int y, int expectedX)
    {
        await using var f = AutoPathFixture.Create();
        f.Leader.Coordinate = new Point(x, y);
        f.Manager.FindPathWithoutTeleportItem(5, 6);

        f.Until(() => f.Leader.IsMoving, "no road");

        Assert.Equal(new Vector2(expectedX, 30), QNLeaderMovingManager.LeaderMoveToPos);
    }

    [Fact]
    public async Task A_refused_change_of_map_leaves_the_walker_waiting_at_the_exit_until_the_route_stops()
    {
        await using var f = AutoPathFixture.Create();
        f.Manager.FindPathWithoutTeleportItem(5, 6);
        f.Until(() => f.Leader.IsMoving, "no road");
        f.Moving.WalkToTheEnd();
        f.TakeAfterRoad<C2G_AutoPathChangeMap>(TCPGameServerCmds.CMD_QN_C2G_AUTOPATH_CHANGEMAP);

        // No map change follows the request, so the player stays on map 5. Forty frames without a
        // second command show that the walker does not repeat its request while waiting.
        f.Seconds(4);

        Assert.False(f.Leader.IsMoving);
        Assert.NotNull(f.Manager.currentPaths);
        f.Moving.Connection.AssertNothingSent();
    }

    /// <summary>
    /// A toggle is expected only when a horse is worn and the player is not yet riding. Selling
    /// does not affect mounting; it only keeps the walker from stopping the fight.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, true)]
    public async Task A_route_that_starts_on_its_target_completes_on_the_first_pass_after_mounting_and_stopping_the_fight(
        bool horseWorn, bool riding, bool selling, bool expectToggle)
    {
        await using var f = AutoPathFixture.Create();
        if (horseWorn)
        {
            f.Role.GoodsDataList = [new GoodsData { GoodsID = 3001, GCount = 1, Using = 10 }];
        }

        f.Role.IsRiding = riding;
        f.World.DoingAutoSell = selling;
        var done = 0;
        Assert.Equal([5], f.Manager.FindPathWithoutTeleportItem(5, 5));
        f.Manager.FinishMoveByPaths = () => done++;

        // Eleven 100-ms frames, enough for one pass of the walker.
        f.Seconds(1.1);

        Assert.Equal(1, done);
        Assert.Null(f.Manager.currentPaths);
        Assert.Equal(!selling, f.World.Calls.Contains(nameof(IAutoPathWorld.StopAutoFight)));
        // The toggle is taken here because the final check would otherwise find it still pending.
        if (expectToggle)
        {
            Assert.Equal((int)TCPGameServerCmds.CMD_QN_TOGGLE_HORSE_STATE, f.Moving.Connection.Take().CmdID);
        }

        f.Moving.Connection.AssertNothingSent();
    }

    [Theory]
    [InlineData("moving")]
    [InlineData("waiting")]
    [InlineData("no leader")]
    [InlineData("no scene")]
    public async Task The_walker_holds_while_the_leader_walks_a_map_changes_or_there_is_no_leader_or_scene(string hold)
    {
        await using var f = AutoPathFixture.Create();
        // Kept because one case clears the scene reference, which must be restored below.
        var scene = Global.Data!.GameScene;
        switch (hold)
        {
            case "moving":
                QNLeaderMovingManager.AutoFindRoad(new Point(750, 350));
                break;
            case "waiting":
                Global.Data.WaitingForMapChange = true;
                break;
            case "no leader":
                f.Moving.Scene.Leader = null;
                break;
            default:
                Global.Data.GameScene = null;
                break;
        }

        var done = 0;
        f.Manager.FindPathWithoutTeleportItem(5, 5);
        f.Manager.FinishMoveByPaths = () => done++;
        f.Seconds(2.5);
        Assert.Equal(0, done);
        // A held pass must return before it touches the world, so neither the fight nor the road
        // text is affected.
        Assert.Empty(f.World.Calls);

        // Undoes every kind of hold whichever case ran; the route and its completion have survived
        // and now finish.
        QNLeaderMovingManager.StopMove(true, false);
        Global.Data.WaitingForMapChange = false;
        f.Moving.Scene.Leader = f.Leader;
        Global.Data.GameScene = scene;
        f.Until(() => done == 1, "the walker did not go on");
    }

    [Fact]
    public async Task An_item_usable_anywhere_asks_for_the_change_at_once_without_a_road()
    {
        await using var f = AutoPathFixture.Create();
        f.GiveItem(900);
        Assert.Equal([5, 7], f.Manager.FindPathWithTeleportItem(900, 5, 7));

        f.Seconds(1.1);

        // Taken directly, without a road before it: the item's position of -1, -1 means it works
        // where the player stands.
        var request = f.Moving.Take<C2G_AutoPathChangeMap>(TCPGameServerCmds.CMD_QN_C2G_AUTOPATH_CHANGEMAP);
        Assert.Equal((7, 900, false), (request.ToMapCode, request.ItemID, request.UseNPC));
        Assert.False(f.Leader.IsMoving);
    }

    [Fact]
    public async Task An_item_used_at_a_place_walks_there_and_asks_with_the_item_not_the_NPC()
    {
        await using var f = AutoPathFixture.Create();
        // The search does not look into the bag, but the walker does before using the item, so it
        // must be given here.
        f.GiveItem(901);
        Assert.Equal([5, 7], f.Manager.FindPathWithTeleportItem(901, 5, 7));

        f.Until(() => f.Leader.IsMoving, "no road");
        Assert.Equal(new Vector2(90, 30), QNLeaderMovingManager.LeaderMoveToPos);
        f.Moving.WalkToTheEnd();

        var request = f.TakeAfterRoad<C2G_AutoPathChangeMap>(TCPGameServerCmds.CMD_QN_C2G_AUTOPATH_CHANGEMAP);
        // UseNPC is false although the leader walked to a spot first; the item number tells the
        // server which way is used.
        Assert.Equal((7, 901, false), (request.ToMapCode, request.ItemID, request.UseNPC));
    }

    [Fact]
    public async Task When_the_item_is_gone_the_player_is_told_and_the_route_is_searched_again_without_items()
    {
        await using var f = AutoPathFixture.Create();
        var done = 0;
        // The item is deliberately not given: the search still returns a route, and its absence
        // shows only when the walker wants to use it.
        f.Manager.FindPathWithTeleportItem(900, 5, 7);
        f.Manager.FinishMoveByPaths = () => done++;

        f.Seconds(1.1);

        Assert.Equal([AutoPathManager.TeleportItemGoneText], f.MovingWorld.Notices);
        // The new search starts from the player's map and keeps the old target, 7. The completion
        // is carried over, since the destination has not changed.
        Assert.Equal([5, 6, 7], f.Manager.currentPaths);
        Assert.Equal(-1, f.Manager.teleportItemUsing);
        Assert.NotNull(f.Manager.FinishMoveByPaths);
        f.Until(() => f.Leader.IsMoving, "the new route did not start");
        Assert.Equal(new Vector2(210, 30), QNLeaderMovingManager.LeaderMoveToPos);
    }

    [Fact]
    public async Task When_the_item_is_gone_and_no_other_way_leads_there_the_route_ends_with_its_completion()
    {
        await using var f = AutoPathFixture.Create();
        f.Manager.FindPathWithTeleportItem(902, 5, 8);
        f.Manager.FinishMoveByPaths = () => throw new InvalidOperationException("must not run");

        f.Seconds(1.1);

        // The order matters: the missing item is reported first, then the new search without items
        // finds no way to map 8.
        Assert.Equal([AutoPathManager.TeleportItemGoneText, AutoPathManager.NoWayText], f.MovingWorld.Notices);
        Assert.Null(f.Manager.currentPaths);
        Assert.Null(f.Manager.FinishMoveByPaths);
        Assert.Contains(nameof(ILeaderMovingWorld.HideAutoFindRoadText), f.MovingWorld.Calls);
    }

    [Fact]
    public async Task No_way_from_the_players_map_to_the_next_ends_the_route_with_the_notice()
    {
        await using var f = AutoPathFixture.Create();
        f.Manager.FindPathWithoutTeleportItem(5, 7);
        f.Manager.FinishMoveByPaths = () => throw new InvalidOperationException("must not run");

        // The player stands on a map out of the route: the next map is the route's first, and no way leads there.
        f.Role.MapCode = 8;
        // Only the role's map code was changed while the scene still says 5, from where a way to
        // map 6 exists. The notice therefore shows that the walker goes by the role.
        f.Seconds(1.1);

        Assert.Equal([AutoPathManager.NoWayText], f.MovingWorld.Notices);
        Assert.Null(f.Manager.currentPaths);
        Assert.Null(f.Manager.FinishMoveByPaths);
        Assert.False(f.Leader.IsMoving);
        f.Moving.Connection.AssertNothingSent();
    }

    [Fact]
    public async Task A_route_stopped_during_the_road_to_the_exit_asks_nothing_on_arrival()
    {
        await using var f = AutoPathFixture.Create();
        f.Manager.FindPathWithoutTeleportItem(5, 7);
        f.Until(() => f.Leader.IsMoving, "no road");

        // Stopping drops the route but not the road under way: the leader still reaches the exit,
        // and only the request is left out.
        f.Manager.StopAutoPath();
        f.Moving.WalkToTheEnd();
        f.Seconds(2.5);

        f.Moving.Take<SpriteMoveData>(TCPGameServerCmds.CMD_SPR_MOVE);
        f.Moving.Connection.AssertNothingSent();
        Assert.False(f.Leader.IsMoving);
    }

    [Fact]
    public async Task A_ground_tap_stops_the_route_through_the_movement_seam_before_the_in_game_root_binds_its_own()
    {
        await using var f = AutoPathFixture.Create();
        // With no movement world bound, the tap must still reach the route manager and stop it.
        QNLeaderMovingManager.World = null!;
        f.Manager.FindPathWithoutTeleportItem(5, 7);
        f.Manager.FinishMoveByPaths = () => { };

        f.Moving.Scene.HandleClickMove(f.Moving.ScreenOf(new Vector2(400, 300)));

        Assert.Null(f.Manager.currentPaths);
        Assert.Null(f.Manager.FinishMoveByPaths);
        // The tapped point replaces the exit as destination, so the tap both ends the route and
        // starts its own road.
        Assert.Equal(new Vector2(400, 300), QNLeaderMovingManager.LeaderMoveToPos);
    }

    [Fact]
    public async Task A_completion_that_starts_the_next_route_keeps_it()
    {
        await using var f = AutoPathFixture.Create();
        var log = new List<string>();
        f.Manager.FindPathWithoutTeleportItem(5, 5);
        // The finished route must be cleared before this callback runs; clearing afterwards would
        // wipe the route and completion it has just set.
        f.Manager.FinishMoveByPaths = () =>
        {
            log.Add("first");
            f.Manager.FindPathWithoutTeleportItem(5, 6);
            f.Manager.FinishMoveByPaths = () => log.Add("second");
        };

        f.Seconds(1.1);

        Assert.Equal(["first"], log);
        Assert.Equal([5, 6], f.Manager.currentPaths);
        Assert.NotNull(f.Manager.FinishMoveByPaths);
    }

    [Fact]
    public async Task A_pass_that_throws_is_logged_and_the_walker_goes_on()
    {
        await using var f = AutoPathFixture.Create();
        var throwing = new ThrowingAutoPathWorld();
        AutoPathManager.World = throwing;
        f.Manager.FindPathWithoutTeleportItem(5, 5);
        f.Seconds(2.1);
        // Two calls within 21 frames prove that a second pass came after the first had thrown.
        Assert.True(throwing.Calls >= 2, "the walker stopped after a throwing pass");
        // The throw comes before the route is completed, so the route is kept and the next pass
        // tries it again.
        Assert.NotNull(f.Manager.currentPaths);

        // The walker reads the static world anew on later passes, so swapping it lets the same
        // route finish.
        AutoPathManager.World = f.World;
        f.Until(() => f.Manager.currentPaths is null, "the walker did not go on");
    }

    /// <summary>
    /// Fails at the first world action of a pass. DoingAutoSell must be false, because the walker
    /// skips StopAutoFight while selling and nothing would throw.
    /// </summary>
    private sealed class ThrowingAutoPathWorld : IAutoPathWorld
    {
        public int Calls { get; private set; }

        public bool DoingAutoSell => false;

        public void StopAutoFight()
        {
            // Counted before the throw, so failed attempts are included.
            Calls++;
            throw new InvalidOperationException("broken assistant");
        }

        public void ShowAutoFindRoadText()
        {
        }
    }
}
