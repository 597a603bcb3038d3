/*
 * Drives the player's movement input through an entered play scene: held keys, then clicks on the
 * ground, a monster and a goods pack. The scene tests enter through the fixture, feed a keyboard
 * state or a screen tap, and read the outcome from the leader, the moving manager and the click
 * target. Much of that state is static, so the class runs in the static-state collection and
 * disposes its fixture after each test.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.UI.Root;
using Quorin.Client.World;
using Quorin.Engine.Input;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>The desktop's taps and joystick in play: clicks on the map and the arrow keys or WASD.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PlayInputTests : IDisposable
{
    private readonly PlayFixture play = new();

    public void Dispose() => play.Dispose();

    /// <summary>
    /// Up counts as positive y, so W with D gives (1, 1). Opposite directions cancel even across
    /// the two key sets: Up with S gives (0, 0).
    /// </summary>
    [Theory]
    [InlineData(new[] { Keys.Right }, 1, 0)]
    [InlineData(new[] { Keys.A }, -1, 0)]
    [InlineData(new[] { Keys.W, Keys.D }, 1, 1)]
    [InlineData(new[] { Keys.Down, Keys.Left }, -1, -1)]
    [InlineData(new[] { Keys.Up, Keys.S }, 0, 0)]
    [InlineData(new[] { Keys.Space }, 0, 0)]
    public void The_arrow_keys_and_WASD_give_the_joystick_direction_diagonals_included(Keys[] held, int x, int y) =>
        Assert.Equal(new Vector2(x, y), PlayZone.KeysDirection(held.Contains));

    [Fact]
    public void A_held_key_walks_the_player_and_letting_go_stops_it()
    {
        var root = play.Enter();
        var leader = play.Scene.Leader!;

        InputState.Update(new KeyboardState(Keys.D), default, Microsoft.Xna.Framework.Point.Zero);
        play.Frame();

        play.Frame();

        Assert.Equal(new Vector2(1, 0), root.JoyStickKeyDirection);
        Assert.True(leader.IsMoving);
        // The player enters at x 30, so a target beyond that shows the walk heading right.
        Assert.True(QNLeaderMovingManager.LeaderMoveToPos.X > 30);

        InputState.Update(default, default, Microsoft.Xna.Framework.Point.Zero);
        play.Frame();
        Assert.False(leader.IsMoving);
    }

    [Fact]
    public void A_click_on_the_ground_walks_the_player_there()
    {
        var root = play.Enter();
        var target = new Vector2(70, 30);

        // The tap takes screen coordinates, so the world target goes through the camera first; the
        // tolerance below absorbs rounding on the way back.
        root.TapAt(play.Camera.WorldToScreen(target));

        Assert.InRange(Vector2.Distance(target, QNLeaderMovingManager.LeaderPositiveMoveToPos), 0f, 0.01f);
        Assert.NotEmpty(play.Scene.Leader!.MovePaths);
        Assert.NotNull(play.Scene.GetClickMovePos());
    }

    [Fact]
    public void A_click_on_a_monster_selects_it_and_walks_nowhere()
    {
        var root = play.Enter();
        var data = new MonsterData { RoleID = 610, HP = 9, MaxHP = 9, PosX = 70, PosY = 30 };
        Global.Data!.SystemMonsters[610] = data;
        var monster = play.Scene.LoadMonster(data, 70, 30, 0);
        play.Frame();

        // The tap lands 20 units from the monster's own position, so it must hit by area and not
        // by exact point.
        root.TapAt(play.Camera.WorldToScreen(new Vector2(70, 50)));

        Assert.Same(monster, SkillManager.SelectedTarget);
        Assert.True(QNGlobal.IsClickOnTarget);
        Assert.Null(play.Scene.GetClickMovePos());
        Assert.False(play.Scene.Leader!.IsMoving);
    }

    [Fact]
    public void A_click_on_a_goods_pack_out_of_reach_walks_the_player_to_it_rather_than_to_the_ground()
    {
        var root = play.Enter();
        var pack = play.Scene.LoadGoodsPack(new NewGoodsPackData { AutoID = 4, GoodsID = 7001, GoodCount = 1, PosX = 200, PosY = 30 });
        play.Frame();

        root.TapAt(play.Camera.WorldToScreen(new Vector2(200, 40)));

        Assert.True(QNGlobal.IsClickOnTarget);
        Assert.Null(play.Scene.GetClickMovePos());
        Assert.True(play.Scene.Leader!.IsMoving);
        // The walk may end anywhere within reach of the pack, so the distance is bounded and not
        // expected to be zero.
        Assert.InRange(Vector2.Distance(pack.PositionInVector2, QNLeaderMovingManager.LeaderMoveToPos), 0f, GScene.TapReachDistance);
    }
}
