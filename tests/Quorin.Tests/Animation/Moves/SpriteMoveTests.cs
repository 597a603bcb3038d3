/*
 * Checks how SkillManager.SpriteBlinkToPosition and SpriteFlyToPosition move a sprite over several
 * frames: path, facing, trail, queued action and the end state. Each call puts a running coroutine
 * in the sprite's FlyingCoroutine, and stepping the BodyFixture carries it forward until it clears
 * that property. The constructor must set SkillManager.RoutineOwner and the MainGame render
 * quality before a move starts. Both are static state, so Dispose clears them, and the class
 * shares a collection with other tests of that kind.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Tests.World.Components;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.Animation.Moves;

/// <summary>Blink and fly moves on real bodies, stepped at 60 frames a second, at high render quality.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SpriteMoveTests : IDisposable
{
    private readonly BodyFixture _bodies = new();
    private readonly MainGame _main;

    /// <summary>
    /// Gives SkillManager a live component for its routines, and a MainGame whose quality is
    /// refreshed after FPS is set, so the moves run at the quality that goes with 60 frames a
    /// second.
    /// </summary>
    public SpriteMoveTests()
    {
        var root = new SceneObject(_bodies.Sprites.Host.Scene, "InGameRoot");
        SkillManager.RoutineOwner = root.AddComponent<Root>();
        var mainObject = new SceneObject(_bodies.Sprites.Host.Scene, "MainGame");
        _main = mainObject.AddComponent<MainGame>();
        mainObject.SetActive(false); // only its render quality is wanted, not its start-up chain
        _main.FPS = 60;
        _main.UpdateRenderQuality();
    }

    /// <summary>
    /// The static references are dropped before the scene objects behind them are disposed with the
    /// fixture.
    /// </summary>
    public void Dispose()
    {
        SkillManager.RoutineOwner = null;
        MainGame.ClearInstance();
        _bodies.Dispose();
    }

    [Fact]
    public void A_blink_slides_in_whole_pixels_with_its_trail_and_ends_standing_at_the_point()
    {
        var (sprite, body) = _bodies.Role();
        sprite.Coordinate = new Point(100, 100);

        // The target's fraction tests the whole-pixel rule: 400.9 must end at 400, not 401.
        SkillManager.SpriteBlinkToPosition(sprite, new Vector2(400.9f, 100), 0.5f, false);
        Assert.Equal(Direction.RIGHT, sprite.Direction);
        // No frame has been stepped yet, so the run attack still waits in the queue, while the
        // trail and the coroutine are already there.
        Assert.Equal(KE_NPC_DOING.do_runattack, sprite.WaitingActions.Single().Action);
        Assert.True(body.Trail_Body!.Enable);
        Assert.NotNull(sprite.FlyingCoroutine);

        _bodies.StepSeconds(0.25);
        // After 0.25 s of 0.5 s the exact middle is 100 + 150 = 250; the range leaves room for a
        // frame more or less and for the cut to whole pixels.
        Assert.InRange(sprite.PosX, 230, 260); // about half way, whole pixels
        Assert.Equal(100, sprite.PosY);

        // Together 0.55 s, a few frames past the 0.5 s duration, so that the closing step has run
        // too.
        _bodies.StepSeconds(0.3);
        Assert.Equal(new Point(400, 100), sprite.Coordinate);
        Assert.False(body.Trail_Body.Enable);
        Assert.Null(sprite.FlyingCoroutine);
    }

    [Fact]
    public void A_dragged_blink_plays_no_run_attack_and_the_trail_setting_hides_the_trail()
    {
        QNSystemSetting.DisableTrailEffect = true;
        var (sprite, body) = _bodies.Role();
        sprite.Coordinate = new Point(0, 0);

        // The last argument marks the blink as dragged, which leaves out the run attack. Going to
        // y -90 faces DOWN, as y grows upwards.
        SkillManager.SpriteBlinkToPosition(sprite, new Vector2(0, -90), 0.25f, true);

        Assert.Equal(Direction.DOWN, sprite.Direction);
        Assert.Empty(sprite.WaitingActions);
        Assert.False(body.Trail_Body!.Enable);
        _bodies.StepSeconds(0.3);
        Assert.Equal(new Point(0, -90), sprite.Coordinate);
    }

    [Fact]
    public void A_blink_onto_its_own_place_does_nothing_not_even_stopping_a_running_move()
    {
        var (sprite, _) = _bodies.Role();
        sprite.Coordinate = new Point(0, 0);
        SkillManager.SpriteBlinkToPosition(sprite, new Vector2(300, 0), 1f, false);
        var running = sprite.FlyingCoroutine!;
        _bodies.StepSeconds(0.1);
        // Read after the last step, so it is exactly where the sprite stands now, about 30 pixels
        // along its way, and both calls below ask for a move of no length.
        var here = sprite.PositionInVector2;

        SkillManager.SpriteBlinkToPosition(sprite, here, 1f, false);
        SkillManager.SpriteFlyToPosition(sprite, here, 1f);

        // The same coroutine, still running, shows that the check for a zero move comes before the
        // old move is stopped.
        Assert.Same(running, sprite.FlyingCoroutine);
        Assert.True(running.IsRunning);
    }

    [Fact]
    public void A_new_move_stops_the_running_one_and_a_dead_sprite_only_stops()
    {
        var (sprite, _) = _bodies.Role();
        sprite.Coordinate = new Point(0, 0);
        SkillManager.SpriteBlinkToPosition(sprite, new Vector2(300, 0), 1f, false);
        var first = sprite.FlyingCoroutine!;

        SkillManager.SpriteFlyToPosition(sprite, new Vector2(-300, 0), 1f);
        Assert.False(first.IsRunning);
        var second = sprite.FlyingCoroutine!;

        // The sprite dies in the middle of its second move. The blink that follows stops that move
        // but starts none, so FlyingCoroutine ends as null and not as a third coroutine.
        sprite.RoleData!.CurrentHP = 0;
        sprite.DoDeath();
        SkillManager.SpriteBlinkToPosition(sprite, new Vector2(50, 50), 1f, false);
        Assert.False(second.IsRunning);
        Assert.Null(sprite.FlyingCoroutine);
    }

    /// <summary>
    /// The peak is the smaller of half the distance and 150: 400 / 2 = 200 is held to 150, while
    /// 200 / 2 = 100 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(400f, 150f)]
    [InlineData(200f, 100f)]
    public void A_fly_move_rises_on_an_arc_to_half_its_length_at_most_150_pixels(float distance, float peak)
    {
        var (sprite, body) = _bodies.Role();
        sprite.Coordinate = new Point(0, 0);
        // The model has its own offset at rest. The rise is measured from it, and the model must
        // be back on it at the end.
        var rest = body.OriginModelPos;

        SkillManager.SpriteFlyToPosition(sprite, new Vector2(-distance, 0), 1f);
        Assert.Equal(Direction.LEFT, sprite.Direction);
        Assert.True(body.Trail_Body!.Enable);

        var highest = 0f;
        var rises = new List<float>();
        // 66 frames are 1.1 s, so the 1 s move ends inside the loop and the assertions after it
        // see the final state.
        for (var frame = 0; frame < 66; frame++)
        {
            _bodies.Step();
            var rise = body.Model!.Transform.LocalPosition.Y - rest.Y;
            rises.Add(rise);
            highest = Math.Max(highest, rise);
            if (frame == 30)
            {
                // Frame 30 is the 31st step, just past the middle of the move, so about half the
                // distance is covered; the range allows 5 % of it either way.
                Assert.InRange(sprite.PosX, -distance * 0.55f, -distance * 0.45f);
                Assert.Equal(KE_NPC_DOING.do_jump, sprite.WaitingActions.Single().Action); // queued on the third frame
            }
        }

        // The frames need not fall exactly on the top of the arc, so the highest sample may be up
        // to 4 % below the peak but not above it.
        Assert.InRange(highest, peak * 0.96f, peak);
        Assert.True(rises.IndexOf(highest) is > 25 and < 35); // at the middle
        Assert.Equal(new Point((int)-distance, 0), sprite.Coordinate);
        Assert.Equal(rest, body.Model!.Transform.LocalPosition);
        Assert.False(body.Trail_Body.Enable);
        Assert.Null(sprite.FlyingCoroutine);
    }

    [Fact]
    public void A_monster_blinks_with_its_trail_but_cannot_fly()
    {
        var (monster, body) = _bodies.MonsterOf();
        monster.Coordinate = new Point(0, 0);

        SkillManager.SpriteFlyToPosition(monster, new Vector2(100, 100), 0.5f);
        // The refused flight leaves no coroutine behind, so the one started by the blink below
        // owes nothing to it.
        Assert.Null(monster.FlyingCoroutine);

        SkillManager.SpriteBlinkToPosition(monster, new Vector2(100, 100), 0.25f, false);
        Assert.Equal(Direction.UP_RIGHT, monster.Direction);
        Assert.True(body.Trail_Body!.Enable);
        _bodies.StepSeconds(0.3);
        Assert.Equal(new Point(100, 100), monster.Coordinate);
        Assert.False(body.Trail_Body.Enable);
    }

    /// <summary>
    /// An empty component, there to be attached to a scene object and to serve as the routine
    /// owner.
    /// </summary>
    private sealed class Root : GameBehaviour
    {
    }
}
