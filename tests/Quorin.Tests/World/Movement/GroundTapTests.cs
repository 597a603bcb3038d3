/*
 * Drives the player's walk to a ground point, either by tapping through the scene's
 * HandleClickMove or by calling QNLeaderMovingManager.AutoFindRoad directly. An accepted request
 * sets the static destinations, queues the path on the leader and sends one move command; the
 * fixture's frames then carry the leader along it. Take removes a command from what the server has
 * read, so a later AssertNothingSent covers only what followed. The destinations, the completion
 * and the recorded calls are shared state, which is why the tests drain or clear them between
 * steps.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.World.Movement;

/// <summary>Walking the player to a tapped ground point, and the taps that walk nowhere.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class GroundTapTests
{
    // 12 × 6 cells of 20 pixels; a wall in column 5 from the bottom up to row 3.
    private static readonly string[] WalledMap =
    [
        "............",
        "............",
        ".....#......",
        ".....#......",
        ".....#......",
        ".....#......",
    ];

    [Fact]
    public async Task A_tap_sends_the_path_round_the_wall_and_the_leader_walks_it_on_the_clock()
    {
        await using var f = MovementFixture.On(WalledMap);

        // The leader starts in cell (1, 1) and the tap falls in cell (7, 1). Column 5 is blocked
        // in rows 0 to 3, so the road has to climb to row 4 or higher, y of at least 80, to get
        // across.
        f.Scene.HandleClickMove(f.ScreenOf(new Vector2(150.5f, 30.5f)));

        var move = f.Take<SpriteMoveData>(TCPGameServerCmds.CMD_SPR_MOVE);
        // The command carries whole pixels: the tapped 150.5 and 30.5 go out as 150 and 30.
        Assert.Equal((MovementFixture.RoleID, 30, 30, 150, 30), (move.RoleID, move.FromX, move.FromY, move.ToX, move.ToY));
        var points = move.PathString!.Split('|').Select(Parse).ToList();
        // A straight road would have two points, so a third proves that the path bends round the
        // wall.
        Assert.True(points.Count >= 3, move.PathString);
        Assert.Equal(new Vector2(30, 30), points[0]);
        Assert.Equal(new Vector2(150, 30), points[^1]);
        Assert.All(points, p => Assert.True(f.Scene.CanMoveByWorldPos(p), move.PathString));
        // The queue leaves out the first point because the leader already stands on it, whereas
        // the text sent to the server includes it.
        Assert.Equal(points.Skip(1), f.Leader.MovePaths);
        Assert.Equal(new Vector2(150, 30), QNLeaderMovingManager.LeaderMoveToPos);
        // This destination and the click mark keep the fraction that the one above drops. They are
        // compared with a tolerance because the point went to screen coordinates and back in
        // floating point.
        Assert.Equal(new Vector2(150.5f, 30.5f), QNLeaderMovingManager.LeaderPositiveMoveToPos, new VectorNear());
        Assert.Equal(new Vector2(150.5f, 30.5f), f.Scene.GetClickMovePos()!.Value, new VectorNear());

        // 150 px a second: one frame of 100 ms is 15 px along the first leg.
        f.Frame();
        Assert.True(f.Leader.IsMoving);
        Assert.Equal(15f, Vector2.Distance(points[0], f.Leader.PositionInVector2), 1f);
        Assert.Equal(Sprites.SpriteFixture.Now, QNLeaderMovingManager.LastMoveTick);
        f.WalkToTheEnd();

        Assert.Equal(new Point(150, 30), f.Leader.Coordinate);
        // Arriving resets the destination to zero and removes the click mark, so neither points at
        // a finished road.
        Assert.Equal(Vector2.Zero, QNLeaderMovingManager.LeaderMoveToPos);
        Assert.Null(f.Scene.GetClickMovePos());
        Assert.Contains(nameof(RecordingMovingWorld.ClearSelectedTarget), f.World.Calls);
        // The single move command covers the whole walk; arriving sends no stop request.
        f.Connection.AssertNothingSent();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_unreachable_point_shows_the_notice_sends_nothing_and_marks_the_fight_assistant_while_it_fights(bool autoFighting)
    {
        await using var f = MovementFixture.Open();
        f.World.IsAutoFighting = autoFighting;
        // The point (610, 210) lies in cell (30, 10), since 610 / 20 = 30 and 210 / 20 = 10. The
        // cell stays free of obstruction, so only the differing region makes it unreachable.
        f.Map.BlurPositions![30, 10] = 4; // another region

        QNLeaderMovingManager.AutoFindRoad(new Point(610, 210));
        // The map is 800 pixels wide, so x = 5000 has no cell at all and takes the same refusal.
        QNLeaderMovingManager.AutoFindRoad(new Point(5000, 30)); // off the map

        Assert.Equal([QNLeaderMovingManager.UnreachableText, QNLeaderMovingManager.UnreachableText], f.World.Notices);
        // The mark is set only while the fight assistant is running; otherwise it keeps its
        // starting zero.
        Assert.Equal(autoFighting ? 1000 : 0, f.World.BugPostion);
        Assert.False(f.Leader.IsMoving);
        Assert.Equal(Vector2.Zero, QNLeaderMovingManager.LeaderMoveToPos);
        f.Connection.AssertNothingSent();
    }

    [Fact]
    public async Task A_road_to_the_leaders_own_cell_is_two_points_and_the_walk_holds_only_the_destination()
    {
        await using var f = MovementFixture.Open();

        // Both (30, 30) and (35, 38) fall in cell (1, 1), so there are no cells to search between
        // them.
        QNLeaderMovingManager.AutoFindRoad(new Point(35, 38));

        Assert.Equal("30_30|35_38", f.Take<SpriteMoveData>(TCPGameServerCmds.CMD_SPR_MOVE).PathString);
        Assert.Equal([new Vector2(35, 38)], f.Leader.MovePaths);
    }

    [Fact]
    public async Task A_leader_on_a_blocked_cell_is_put_on_the_nearest_free_one_before_the_road()
    {
        await using var f = MovementFixture.Open();
        // Zero means blocked in this grid, and (1, 1) is the cell the leader stands in.
        f.Map.Obstructions![1, 1] = 0;

        QNLeaderMovingManager.AutoFindRoad(new Point(210, 30));

        var move = f.Take<SpriteMoveData>(TCPGameServerCmds.CMD_SPR_MOVE);
        // The new position is the cell index times 20, so the leader is put on the cell's lower
        // corner and not its centre.
        Assert.Equal((40, 40), (move.FromX, move.FromY)); // cell (2, 2), the first ring's first candidate
        Assert.Empty(f.World.Notices);
    }

    /// <summary>
    /// The limit is strict: 6 of 100 runs, while exactly 5 of 100 walks. The last case has stamina
    /// but a maximum of zero, which must count as walking and not as a full share.
    /// </summary>
    [Theory]
    [InlineData(6, 100, KE_NPC_DOING.do_run)]
    [InlineData(5, 100, KE_NPC_DOING.do_walk)]
    [InlineData(0, 100, KE_NPC_DOING.do_walk)]
    [InlineData(50, 0, KE_NPC_DOING.do_walk)]
    public async Task Above_five_percent_stamina_the_road_is_run_else_walked(int stamina, int maxStamina, KE_NPC_DOING expected)
    {
        await using var f = MovementFixture.Open();
        f.Role.CurrentStamina = stamina;
        f.Role.MaxStamina = maxStamina;

        QNLeaderMovingManager.AutoFindRoad(new Point(500, 30));
        // The action is read after one frame, once the walk has begun.
        f.Frame();

        Assert.Equal(expected, f.Leader.CurrentAction);
        Assert.True(f.Leader.IsMoving);
    }

    [Fact]
    public async Task A_tap_within_the_click_period_walks_nowhere_but_still_clears_the_selected_target()
    {
        await using var f = MovementFixture.Open();
        f.Scene.HandleClickMove(f.ScreenOf(new Vector2(300.5f, 30.5f)));
        // Draining the first tap's command lets the next AssertNothingSent speak for the second
        // tap alone.
        f.Take<SpriteMoveData>(TCPGameServerCmds.CMD_SPR_MOVE);
        // The first tap also cleared the target, so the record is emptied to show that the refused
        // tap does it too.
        f.World.Calls.Clear();

        // Only the clock moves, without a frame, so the leader stays put and the tap comes 1 ms
        // before the 100 ms period ends.
        f.Sprites.Clock.Advance(99);
        f.Scene.HandleClickMove(f.ScreenOf(new Vector2(30.5f, 200.5f)));

        f.Connection.AssertNothingSent();
        Assert.Equal(new Vector2(300, 30), QNLeaderMovingManager.LeaderMoveToPos);
        Assert.Contains(nameof(RecordingMovingWorld.ClearSelectedTarget), f.World.Calls);

        // The period counts from the accepted tap, 99 + 1 = 100 ms ago. Had the refused tap
        // restarted it, this one would be refused as well.
        f.Sprites.Clock.Advance(1);
        f.Scene.HandleClickMove(f.ScreenOf(new Vector2(30.5f, 200.5f)));
        Assert.Equal((30, 200), Target(f.Take<SpriteMoveData>(TCPGameServerCmds.CMD_SPR_MOVE)));
    }

    /// <summary>
    /// Selling and confusion tell the player why nothing happens; the other states refuse the tap
    /// silently, which the null notice stands for.
    /// </summary>
    [Theory]
    [InlineData("stall", GScene.StallMoveText)]
    [InlineData("confused", GScene.ControlledMoveText)]
    [InlineData("dead", null)]
    [InlineData("jumping", null)]
    [InlineData("flying", null)]
    [InlineData("no map", null)]
    [InlineData("tap on a target", null)]
    public async Task A_tap_while_the_leader_may_not_walk_moves_nothing(string state, string? notice)
    {
        await using var f = MovementFixture.Open();
        switch (state)
        {
            case "stall": Global.Data!.StallDataItem = new StallData(); break;
            case "confused": f.Leader.AddSeriesState(KE_STATE.emSTATE_CONFUSE, 5); break;
            case "dead": f.Role.CurrentHP = 0; break;
            // The frame lets the jump get under way before the tap arrives.
            case "jumping": f.Leader.DoFly(2); f.Frame(); break;
            // A routine that never finishes keeps the flying field set for the whole test.
            case "flying": f.Leader.FlyingCoroutine = f.StoryBoard.StartSafeRoutine(Forever()); break;
            case "no map": f.Scene.EnableChangMap = false; break;
            case "tap on a target": QNGlobal.IsClickOnTarget = true; break;
        }

        f.Scene.HandleClickMove(f.ScreenOf(new Vector2(300.5f, 30.5f)));

        // The whole list is compared, so a silent state must add no notice and the others exactly
        // one.
        Assert.Equal(notice is null ? [] : [notice], f.World.Notices);
        Assert.False(f.Leader.IsMoving);
        Assert.Null(f.Scene.GetClickMovePos());
        // Unlike a tap that comes too soon, a tap refused for the leader's state leaves the
        // selected target alone.
        Assert.DoesNotContain(nameof(RecordingMovingWorld.ClearSelectedTarget), f.World.Calls);
        f.Connection.AssertNothingSent();
    }

    [Fact]
    public async Task A_tap_stops_the_automatic_walks_and_the_chase_and_drops_the_old_roads_completion()
    {
        await using var f = MovementFixture.Open();
        var target = f.Sprites.Role(GSpriteTypes.Other, 8).Sprite;
        target.Coordinate = new Point(700, 300);
        QNLeaderMovingManager.ChaseTarget(target, 10, null);
        Assert.NotNull(QNLeaderMovingManager.ChaseTargetCoroutine);
        var oldDone = 0;
        // This road has a completion which an ordinary new road would run on replacing it; the tap
        // has to discard it first.
        QNLeaderMovingManager.AutoFindRoad(new Point(700, 30), () => oldDone++);

        f.Scene.HandleClickMove(f.ScreenOf(new Vector2(300.5f, 100.5f)));
        // Forty frames are 4 s, or 600 px at 150 px a second, ample for the roughly 279 px from
        // (30, 30) to (300, 100).
        f.Frames(40);

        Assert.Null(QNLeaderMovingManager.ChaseTargetCoroutine);
        Assert.Equal(0, oldDone);
        Assert.Equal(new Point(300, 100), f.Leader.Coordinate);
        // The first set is the required part, so further recorded calls are allowed and their
        // order does not matter.
        Assert.Superset(
            new HashSet<string> { "StopAutoPath", "StopAutoQuest", "StopFireCampAndSelling", "HideTargetPortraits", "ClearLastWaitingTarget" },
            f.World.Calls.ToHashSet());
    }

    [Fact]
    public async Task Out_of_play_the_walk_starts_but_nothing_is_sent()
    {
        await using var f = MovementFixture.NotInPlay();

        // The walk is local: it must reach its end although no connection was ever made.
        QNLeaderMovingManager.AutoFindRoad(new Point(210, 30));
        f.WalkToTheEnd();

        Assert.Equal(new Point(210, 30), f.Leader.Coordinate);
    }

    private static (int X, int Y) Target(SpriteMoveData move) => (move.ToX, move.ToY);

    /// <summary>
    /// Reads one "x_y" piece of the path text. The invariant culture keeps the result independent
    /// of the machine's settings.
    /// </summary>
    private static Vector2 Parse(string point)
    {
        var parts = point.Split('_');
        return new Vector2(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Yields once a frame without end, so the routine stays alive without blocking its host.
    /// </summary>
    private static System.Collections.IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Treats points less than 0.01 px apart as equal. The constant hash keeps the comparer
    /// consistent, since two near points could otherwise hash differently.
    /// </summary>
    private sealed class VectorNear : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 0.01f;

        public int GetHashCode(Vector2 obj) => 0;
    }
}
