/*
 * Follows a road to its end, to an early stop, or to its replacement, and checks when its
 * completion runs. QNLeaderMovingManager holds one completion in the static Done, so a later road
 * meets whatever the earlier one left there. A chase is a routine that keeps starting short roads
 * towards its target until the range is reached, and it has a completion of its own. Frames drive
 * both, so nothing advances between calls unless a test asks for it.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.World.Movement;

/// <summary>A road's completion, stopping a road, and chasing a target into range.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class RoadCompletionTests
{
    [Fact]
    public async Task The_completion_runs_once_on_arrival_and_the_roads_marks_go()
    {
        await using var f = MovementFixture.Open();
        var done = 0;
        // The road is started without a tap, so the click mark is set by hand to see that arriving
        // removes it.
        f.Scene.SetClickMovePos(new Vector2(210, 30));

        QNLeaderMovingManager.AutoFindRoad(new Point(210, 30), () => done++);
        f.WalkToTheEnd();
        // The extra frames would expose a completion that ran a second time.
        f.Frames(3);

        Assert.Equal(1, done);
        Assert.Null(QNLeaderMovingManager.Done);
        Assert.Equal(Vector2.Zero, QNLeaderMovingManager.LeaderMoveToPos);
        Assert.Null(f.Scene.GetClickMovePos());
    }

    [Fact]
    public async Task A_completion_that_starts_the_next_road_keeps_that_roads_destination()
    {
        await using var f = MovementFixture.Open();
        var log = new List<string>();

        QNLeaderMovingManager.AutoFindRoad(new Point(90, 30), () =>
        {
            log.Add("first");
            QNLeaderMovingManager.AutoFindRoad(new Point(90, 90), () => log.Add("second"));
        });
        // The loop stops at the first completion, before the second road can finish; 20 frames are
        // only an upper limit.
        for (var i = 0; i < 20 && log.Count == 0; i++)
        {
            f.Frame();
        }

        Assert.Equal(["first"], log);
        Assert.True(f.Leader.IsMoving);
        // The first road's clean-up must not wipe the destination its completion has just set, or
        // the second road would lose its mark while still walking.
        Assert.Equal(new Vector2(90, 90), QNLeaderMovingManager.LeaderMoveToPos);

        f.WalkToTheEnd();
        Assert.Equal(["first", "second"], log);
        Assert.Equal(new Point(90, 90), f.Leader.Coordinate);
    }

    [Fact]
    public async Task A_new_road_runs_the_old_roads_completion_unless_it_was_cleared()
    {
        await using var f = MovementFixture.Open();
        var done = 0;
        QNLeaderMovingManager.AutoFindRoad(new Point(700, 30), () => done++);
        QNLeaderMovingManager.AutoFindRoad(new Point(700, 90));
        // No frame has passed, so the old completion ran inside the second AutoFindRoad call,
        // although its destination was never reached.
        Assert.Equal(1, done);

        QNLeaderMovingManager.AutoFindRoad(new Point(700, 30), () => done++);
        // Clearing Done first is how a caller replaces a road without running its completion.
        QNLeaderMovingManager.Done = null;
        QNLeaderMovingManager.AutoFindRoad(new Point(700, 90));
        Assert.Equal(1, done);
    }

    /// <summary>
    /// The two flags are independent, and both stop methods are held to the same results when both
    /// flags are set. Without the story board flag the marks go but the leader walks on.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    [InlineData(false, false, false)]
    public async Task Stopping_ends_the_walk_with_the_story_board_flag_and_tells_the_server_with_the_server_flag(bool immediately, bool storyBoard, bool server)
    {
        await using var f = MovementFixture.Open();
        var done = 0;
        QNLeaderMovingManager.AutoFindRoad(new Point(700, 30), () => done++);
        f.Take<SpriteMoveData>(TCPGameServerCmds.CMD_SPR_MOVE);
        f.Scene.SetClickMovePos(new Vector2(700, 30));
        // Two frames of 15 px take the leader from x = 30 to 60, the position the stop request
        // must carry.
        f.Frames(2);

        if (immediately)
        {
            QNLeaderMovingManager.StopMoveImmediately(storyBoard, server);
        }
        else
        {
            QNLeaderMovingManager.StopMove(storyBoard, server);
        }

        Assert.Equal(Vector2.Zero, QNLeaderMovingManager.LeaderMoveToPos);
        Assert.Equal(Vector2.Zero, QNLeaderMovingManager.LeaderPositiveMoveToPos);
        Assert.Null(f.Scene.GetClickMovePos());
        Assert.Equal(!storyBoard, f.Leader.IsMoving);
        // Ending the walk runs the completion even though the leader never arrived; leaving it
        // running does not.
        Assert.Equal(storyBoard ? 1 : 0, done);
        if (server)
        {
            var stop = f.Take<SpriteStopMove>(TCPGameServerCmds.CMD_SPR_STOPMOVE);
            Assert.Equal((MovementFixture.RoleID, 60, 30, 0), (stop.RoleID, stop.PosX, stop.PosY, stop.MoveSpeed));
            // The tick comes from the real clock, so it is only held to the last second.
            Assert.InRange(stop.StopTick, TimeManager.GetCorrectLocalTime() - 1000, TimeManager.GetCorrectLocalTime());
        }

        f.Connection.AssertNothingSent();
    }

    [Fact]
    public async Task Stopping_a_leader_that_does_not_walk_sends_nothing()
    {
        await using var f = MovementFixture.Open();
        // The odd value is a marker: finding it unchanged shows that the stop returned before
        // clearing anything.
        QNLeaderMovingManager.LeaderPositiveMoveToPos = new Vector2(5, 5);

        QNLeaderMovingManager.StopMove(true, true);

        Assert.Equal(new Vector2(5, 5), QNLeaderMovingManager.LeaderPositiveMoveToPos);
        f.Connection.AssertNothingSent();
    }

    [Fact]
    public async Task A_chase_whose_target_is_in_range_runs_its_completion_at_once_before_any_road()
    {
        await using var f = MovementFixture.Open();
        var target = f.Sprites.Role(GSpriteTypes.Monster, 9).Sprite;
        target.Coordinate = new Point(60, 30);
        var done = 0;

        // The distance from (30, 30) to (60, 30) is exactly the range of 30, so the limit itself
        // counts as in range.
        QNLeaderMovingManager.ChaseTarget(target, 30, () => done++);

        Assert.Equal(1, done);
        Assert.Null(QNLeaderMovingManager.ChaseTargetCoroutine);
        Assert.False(f.Leader.IsMoving);
        f.Connection.AssertNothingSent();
    }

    [Fact]
    public async Task A_chase_steps_towards_the_moving_target_and_runs_its_completion_once_in_range()
    {
        await using var f = MovementFixture.Open();
        var target = f.Sprites.Role(GSpriteTypes.Monster, 9).Sprite;
        target.Coordinate = new Point(330, 30);
        var distances = new List<float>();

        // The completion logs the distance at the moment it runs, so one entry proves both that it
        // ran once and how near the leader was.
        QNLeaderMovingManager.ChaseTarget(target, 50, () => distances.Add(Vector2.Distance(f.Leader.PositionInVector2, target.PositionInVector2)));

        // Running at 150 px a second, each 0.2 s road is 30 px long.
        var first = f.Take<SpriteMoveData>(TCPGameServerCmds.CMD_SPR_MOVE);
        Assert.Equal((30, 30, 60, 30), (first.FromX, first.FromY, first.ToX, first.ToY));
        // The target moves after the first step has been sent, so the chase has to aim again from
        // its new place.
        target.Coordinate = new Point(330, 130);
        f.Frames(40);

        Assert.Single(distances);
        Assert.InRange(distances[0], 0f, 50f);
        Assert.Null(QNLeaderMovingManager.ChaseTargetCoroutine);
    }

    [Fact]
    public async Task A_chase_never_steps_past_its_target()
    {
        await using var f = MovementFixture.Open();
        var target = f.Sprites.Role(GSpriteTypes.Monster, 9).Sprite;
        target.Coordinate = new Point(40, 30);
        var done = 0;

        // With a range of zero the leader must land on the target itself. The distance of 10 px is
        // shorter than the usual 30 px step, so the step has to be cut short.
        QNLeaderMovingManager.ChaseTarget(target, 0, () => done++);
        f.Frames(10);

        Assert.Equal(1, done);
        Assert.Equal(new Point(40, 30), f.Leader.Coordinate);
    }

    [Fact]
    public async Task A_stopped_chase_never_runs_its_completion()
    {
        await using var f = MovementFixture.Open();
        var target = f.Sprites.Role(GSpriteTypes.Monster, 9).Sprite;
        target.Coordinate = new Point(330, 30);
        var done = 0;
        QNLeaderMovingManager.ChaseTarget(target, 50, () => done++);
        f.Frames(2);

        QNLeaderMovingManager.StopChasingTarget();
        // Forty frames would give a chase still running time to cover the 300 px and run its
        // completion.
        f.Frames(40);

        Assert.Equal(0, done);
        Assert.Null(QNLeaderMovingManager.ChaseTargetCoroutine);
        // The gap was 300 px at the start, so more than 200 left means the leader made no more
        // than the first short steps.
        Assert.True(Vector2.Distance(f.Leader.PositionInVector2, target.PositionInVector2) > 200);
    }
}
