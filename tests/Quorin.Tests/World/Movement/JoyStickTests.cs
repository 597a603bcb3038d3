/*
 * Steps the joystick by hand: a test sets the direction on the recording world, calls
 * UpdateJoyStickDirection as a frame would, and reads the leader, the static destination and the
 * sent commands. A direction of zero means released, and null means there is no joystick. The last
 * tests skip the joystick and call MoveByDirVector, which turns a direction and a distance into a
 * road. Time passes only through the fixture's frames, so the pacing can be checked to the
 * millisecond.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.World.Movement;

/// <summary>The joystick's frame step: its pacing, release, lock and refusals, and moving along a direction.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class JoyStickTests
{
    private static readonly Vector2 Right = new(1, 0);
    private static readonly Vector2 Up = new(0, 1);

    [Fact]
    public async Task Held_in_one_direction_it_moves_every_second_and_a_turn_moves_after_two_hundred_milliseconds()
    {
        await using var f = MovementFixture.Open();
        var times = new List<long>();
        var start = Sprites.SpriteFixture.Now;

        // 100 ms frames: right for 1.2 s, then up.
        for (var frame = 0; frame <= 22; frame++)
        {
            // Frames 0 to 11 cover 0 to 1100 ms, so the turn is first seen at 1200 ms.
            f.World.JoyStickDirection = frame < 12 ? Right : Up;
            var before = QNLeaderMovingManager.LeaderMoveToPos;
            // The update runs before the frame advances the clock, so the first move is logged at
            // 0. Each road lasts 1.5 s, longer than the one-second pace, so a change of
            // destination here is a new move and not an arrival.
            f.Scene.UpdateJoyStickDirection();
            if (QNLeaderMovingManager.LeaderMoveToPos != before)
            {
                times.Add(Sprites.SpriteFixture.Now - start);
            }

            f.Frame();
        }

        // Holding right moves at 0 and again at 1000. The turn at 1200 comes 200 ms after that
        // move and is let through, and holding up then waits a full second until 2200.
        Assert.Equal([0L, 1000, 1200, 2200], times);
        var first = f.Take<SpriteMoveData>(TCPGameServerCmds.CMD_SPR_MOVE);
        Assert.Equal((30, 30, 255, 30), (first.FromX, first.FromY, first.ToX, first.ToY)); // 1.5 s at 150 px a second
        Assert.Equal(QNLeaderMovingManager.LeaderMoveToPos, QNLeaderMovingManager.LeaderPositiveMoveToPos);
        Assert.Equal(Direction16.Up, f.Scene.LastJoyStickDir);
    }

    [Fact]
    public async Task Releasing_it_while_walking_stops_the_leader_with_one_stop_request_and_after_the_walk_sends_nothing()
    {
        await using var f = MovementFixture.Open();
        f.World.JoyStickDirection = Right;
        f.Scene.UpdateJoyStickDirection();
        f.Take<SpriteMoveData>(TCPGameServerCmds.CMD_SPR_MOVE);
        // Five frames of 15 px bring the leader from x = 30 to 105, the position expected in the
        // stop request.
        f.Frames(5);

        f.World.JoyStickDirection = Vector2.Zero;
        f.Scene.UpdateJoyStickDirection();
        // The second released update must add nothing, which the later AssertNothingSent confirms.
        f.Scene.UpdateJoyStickDirection();

        Assert.False(f.Leader.IsMoving);
        var stop = f.Take<SpriteStopMove>(TCPGameServerCmds.CMD_SPR_STOPMOVE);
        Assert.Equal((MovementFixture.RoleID, 105, 30, (int)Direction.RIGHT), (stop.RoleID, stop.PosX, stop.PosY, stop.Direction));
        Assert.Equal(Vector2.Zero, QNLeaderMovingManager.LeaderMoveToPos);
        f.Connection.AssertNothingSent();

        f.World.JoyStickDirection = Right;
        // With the five earlier frames this makes 1000 ms since the first move, so pacing cannot
        // hold back the next one.
        f.Frame(500);
        f.Scene.UpdateJoyStickDirection();
        f.Take<SpriteMoveData>(TCPGameServerCmds.CMD_SPR_MOVE);
        // The walk ends by itself here, so the release that follows finds nothing to stop.
        f.WalkToTheEnd();
        f.World.JoyStickDirection = Vector2.Zero;
        f.Scene.UpdateJoyStickDirection();
        f.Connection.AssertNothingSent();
    }

    [Fact]
    public async Task Locked_it_only_turns_the_leader()
    {
        await using var f = MovementFixture.Open();
        Global.Data!.LockJoyStickMove = true;
        f.World.JoyStickDirection = Up;

        f.Scene.UpdateJoyStickDirection();

        Assert.Equal(Direction.UP, f.Leader.Direction);
        // The turn is not remembered as a joystick move, so the last direction stays unset.
        Assert.Equal(Direction16.None, f.Scene.LastJoyStickDir);
        Assert.False(f.Leader.IsMoving);
        f.Connection.AssertNothingSent();
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public async Task While_selling_it_tells_the_player_only_when_held(bool held, int notices)
    {
        await using var f = MovementFixture.Open();
        Global.Data!.StallDataItem = new StallData();
        f.World.JoyStickDirection = held ? Right : Vector2.Zero;

        f.Scene.UpdateJoyStickDirection();

        // Only this text is counted, and a released stick must not nag the player while selling.
        Assert.Equal(notices, f.World.Notices.Count(n => n == GScene.StallMoveText));
        Assert.False(f.Leader.IsMoving);
    }

    [Fact]
    public async Task A_hud_without_a_joystick_moves_nothing()
    {
        await using var f = MovementFixture.Open();
        // Null differs from zero: a released stick may stop a walk, whereas a missing one leads to
        // no calls at all.
        f.World.JoyStickDirection = null;

        f.Scene.UpdateJoyStickDirection();

        Assert.False(f.Leader.IsMoving);
        Assert.Empty(f.World.Calls);
    }

    [Fact]
    public async Task A_direction_off_the_map_walks_to_the_last_free_cell_of_the_line()
    {
        await using var f = MovementFixture.Open();

        // The direction need not have unit length. From (30, 30) the line leaves the map on the
        // left, so the road ends in cell (0, 1), whose corner is (0, 20).
        QNLeaderMovingManager.MoveByDirVector(new Vector2(-3, 0), 225);

        var move = f.Take<SpriteMoveData>(TCPGameServerCmds.CMD_SPR_MOVE);
        Assert.Equal((0, 20), (move.ToX, move.ToY));
        Assert.Equal(new Vector2(0, 20), QNLeaderMovingManager.LeaderPositiveMoveToPos);
        Assert.Empty(f.World.Notices);
    }

    [Fact]
    public async Task A_zero_direction_moves_nothing()
    {
        await using var f = MovementFixture.Open();

        // The vector is tiny but not exactly zero, so very short directions have to be refused
        // too.
        QNLeaderMovingManager.MoveByDirVector(new Vector2(1e-6f, 0), 225);

        Assert.False(f.Leader.IsMoving);
        f.Connection.AssertNothingSent();
    }
}
