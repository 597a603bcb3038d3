/*
 * Checks the work a GSprite spreads over time: walks, named timers, queued other work and head
 * texts. Walks run through the Frames helper, which moves the clock and the host together; timers
 * run on host frames, while queued work and head texts advance when the sprite itself is stepped.
 * Callbacks write to counters or logs, which show both how often and in which order they ran.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Xunit;

namespace Quorin.Tests.World.Sprites;

/// <summary>Walking along path points, named timers, queued other work and head texts.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class GSpriteRoutineTests : IDisposable
{
    private readonly SpriteFixture _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_walk_follows_its_points_at_fifteen_pixels_a_second_per_speed_point_then_stands_and_runs_its_completion_once()
    {
        var (sprite, body) = _world.Role(); // at (100, 200), move speed 10: 150 px/s
        sprite.Start(); // the registry steps it, so its run action plays
        var done = 0;
        sprite.StartMove(Path(new Vector2(250, 200), new Vector2(250, 50)), KE_NPC_DOING.do_run, () => done++);
        Assert.True(sprite.IsMoving);

        // At 150 px/s a frame of 100 ms covers 15 px, so ten frames go from x 100 to exactly 250.
        // The second point is still queued, so the walk goes on.
        Frames(10, 100); // 1 s: 150 px, the first point
        Assert.Equal((250, 200), (sprite.PosX, sprite.PosY));
        Assert.True(sprite.IsMoving);

        Frames(5, 100); // 0.5 s: 75 px up
        Assert.Equal((250, 125), (sprite.PosX, sprite.PosY));
        // Y has fallen from 200 to 125, and a falling Y faces DOWN.
        Assert.Equal(Direction.DOWN, sprite.Direction);

        // Five frames cover the last 75 px; the other five show that the sprite stays on the end
        // point and the completion is not run again.
        Frames(10, 100);
        Assert.Equal((250, 50), (sprite.PosX, sprite.PosY));
        Assert.False(sprite.IsMoving);
        Assert.Equal(1, done);
        Assert.Equal(50, sprite.RoleData!.PosY);
        Assert.Contains("Run", body.Plays);
    }

    [Fact]
    public void Stopping_runs_the_completion_once_and_a_refresh_walks_on_with_the_points_left()
    {
        var (sprite, _) = _world.Role();
        var done = 0;
        sprite.StartMove(Path(new Vector2(400, 200)), KE_NPC_DOING.do_walk, () => done++);
        Frames(2, 100);

        // With false the point not yet reached is kept for RefreshMove, but the completion is used
        // up here.
        sprite.StopMove(false);
        Assert.False(sprite.IsMoving);
        Assert.Single(sprite.MovePaths);
        Assert.Equal(1, done);

        // Two frames had moved the sprite 30 px, from 100 to 130; it must not drift while stopped.
        Frames(5, 100);
        Assert.Equal(130, sprite.PosX);

        sprite.RefreshMove(KE_NPC_DOING.do_walk);
        // The 270 px left need 18 frames of 15 px, so 20 are enough.
        Frames(20, 100);
        Assert.Equal(400, sprite.PosX);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_new_walk_stops_the_old_one_and_runs_its_completion_first()
    {
        var (sprite, _) = _world.Role();
        var log = new List<string>();
        sprite.StartMove(Path(new Vector2(1000, 200)), KE_NPC_DOING.do_run, () => log.Add("first"));
        Frames(1, 100);
        // The sprite is at (115, 200) by now, about 21 px from the new point, which takes two
        // frames. "first" is logged by the stop, not by an arrival at x 1000.
        sprite.StartMove(Path(new Vector2(100, 215)), KE_NPC_DOING.do_run, () => log.Add("second"));
        Frames(5, 100);

        Assert.Equal(["first", "second"], log);
        Assert.Equal((100, 215), (sprite.PosX, sprite.PosY));
    }

    [Fact]
    public void The_players_dropped_road_is_told_to_the_movement_manager()
    {
        var (leader, _) = _world.Role(GSpriteTypes.Leader, 1);
        leader.StartMove(Path(new Vector2(900, 200)), KE_NPC_DOING.do_run, null);
        // With true the points left are thrown away, and for the leader this is also reported. A
        // walk without a completion is allowed.
        leader.StopMove(true);

        Assert.Empty(leader.MovePaths);
        Assert.Equal(["LeaderMoveStopped"], _world.World.Calls);
    }

    [Fact]
    public void A_named_timer_replaces_one_of_the_same_name_and_a_stopped_one_never_runs()
    {
        var (sprite, _) = _world.Role();
        var log = new List<string>();
        sprite.SetTimer("a", 0.2f, () => log.Add("a1"));
        // Takes the place of the 0.2 s timer, whose "a1" would otherwise be logged first. A timer
        // that has run also leaves SpriteTimers.
        sprite.SetTimer("a", 0.5f, () => log.Add("a2"));
        sprite.SetTimer("b", 0.1f, () => log.Add("b"));
        sprite.StopTimer("b");

        _world.Host.StepFrames(60);

        Assert.Equal(["a2"], log);
        Assert.Empty(sprite.SpriteTimers);
    }

    [Fact]
    public void A_turn_for_some_seconds_faces_back_afterwards()
    {
        var (sprite, _) = _world.Role();
        sprite.Direction = Direction.LEFT;
        // The former facing, LEFT, has to be remembered, as it is restored when the half second
        // ends.
        sprite.TempChangeDir(Direction.UP, 0.5f);
        Assert.Equal(Direction.UP, sprite.Direction);

        _world.Host.StepFrames(40);
        Assert.Equal(Direction.LEFT, sprite.Direction);
    }

    [Fact]
    public void Other_work_runs_one_piece_after_another_each_until_it_is_done()
    {
        var (sprite, _) = _world.Role();
        var log = new List<string>();
        var steps = 0;
        // Repeated until the condition holds at the third step; only then does the completion run
        // and the next piece get its turn.
        sprite.QueueOthersAction(() => steps++, () => steps >= 3, () => log.Add("first"));
        // A null condition counts as done after a single step.
        sprite.QueueOthersAction(() => log.Add("second step"), null, () => log.Add("second"));

        for (var frame = 0; frame < 5; frame++)
        {
            _world.Step(sprite, 16);
        }

        Assert.Equal(3, steps);
        Assert.Equal(["first", "second step", "second"], log);
    }

    [Fact]
    public void Head_texts_leave_a_tenth_of_a_second_apart()
    {
        var (sprite, _) = _world.Role();
        sprite.AddHeadText(DamageType.DODGE, "Trượt", null);
        sprite.AddHeadText(DamageType.DAMAGE_TAKEN, "120", Color.Red);

        _world.Step(sprite);
        // The first text left at the step before; after 99 ms the second still waits, and one
        // millisecond more completes the 100 ms gap.
        _world.Step(sprite, 99);
        Assert.Equal(["Trượt"], _world.World.HeadTexts.Select(t => t.Content));

        _world.Step(sprite, 1);
        Assert.Equal(["Trượt", "120"], _world.World.HeadTexts.Select(t => t.Content));
        Assert.All(_world.World.HeadTexts, t => Assert.Same(sprite, t.Sprite));
    }

    private static Queue<Vector2> Path(params Vector2[] points) => new(points);

    /// <summary>
    /// The clock moves before the host steps, so whatever runs in a frame already reads that
    /// frame's time. The clock takes milliseconds and the host seconds.
    /// </summary>
    private void Frames(int count, long millisecondsEach)
    {
        for (var frame = 0; frame < count; frame++)
        {
            _world.Clock.Advance(millisecondsEach);
            _world.Host.Step(millisecondsEach / 1000.0);
        }
    }
}
