using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.World;
using Quorin.Network.Records;
using Quorin.Tests.World.Maps;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.World.Scene;

/// <summary>Taps on the ground and on objects of a loaded map (no connection: the walks run locally).</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SceneTapTests
{
    // The tiny map's grid is 8 × 4 cells of 20 pixels, stored column by column.
    private const int Columns = 8;
    private const int Rows = 4;

    [Fact]
    public void A_ground_tap_walks_the_leader_to_the_tapped_point_and_marks_it()
    {
        using var f = Loaded(Walkable());

        f.Scene.HandleClickMove(f.Camera.WorldToScreen(new Vector2(90.5f, 50.5f)));

        var leader = f.Scene.Leader!;
        Assert.True(leader.IsMoving);
        Assert.Equal(90.5f, f.Scene.GetClickMovePos()!.Value.X, 0.01f);
        Walk(f);
        Assert.Equal(new Point(90, 50), leader.Coordinate);
        Assert.Equal((4, 2), (leader.OldGridX, leader.OldGridY));
        Assert.Null(f.Scene.GetClickMovePos());
    }

    [Fact]
    public void A_tap_on_a_far_grow_point_walks_within_reach_then_gathers_and_a_near_one_gathers_at_once()
    {
        using var f = Loaded(Walkable());
        var far = f.Scene.LoadGrowPoint(new GrowPointObject { ID = 1, PosX = 95, PosY = 50 });
        var gathered = 0;

        f.Scene.GrowPointClick(far, () => gathered++);

        Assert.True(f.Scene.IsSpriteSelected(far));
        Assert.Equal(0, gathered);
        Walk(f);
        Assert.Equal(1, gathered);
        Assert.InRange(Vector2.Distance(f.Scene.Leader!.PositionInVector2, far.PositionInVector2), 0, GScene.TapReachDistance);

        f.Scene.GrowPointClick(far, () => gathered++);
        Assert.Equal(2, gathered);
        Assert.False(f.Scene.Leader.IsMoving);
    }

    [Fact]
    public void A_target_with_no_walkable_ground_near_it_tells_the_player()
    {
        var obs = Walkable();
        for (var column = 3; column < Columns; column++)
        {
            for (var row = 0; row < Rows; row++)
            {
                obs[(column * Rows) + row] = 0;
            }
        }

        using var f = Loaded(obs);
        var pack = f.Scene.LoadGoodsPack(new NewGoodsPackData { AutoID = 3, PosX = 150, PosY = 50 });

        f.Scene.DropItemClick(pack);

        Assert.Equal([GScene.UnreachableTargetText], f.World.Notices);
        Assert.False(f.Scene.Leader!.IsMoving);
    }

    [Fact]
    public void Selling_from_a_stall_refuses_object_taps_with_its_notice()
    {
        using var f = Loaded(Walkable());
        var monster = f.Scene.LoadMonster(new MonsterData { RoleID = 0x7F010001, HP = 5, MaxHP = 5 }, 50, 30, 0);
        Global.Data!.StallDataItem = new StallData();

        f.Scene.MonsterClick(monster);

        Assert.Equal([GScene.StallActText], f.World.Notices);
        Assert.False(f.Scene.IsSpriteSelected(monster));

        Global.Data.StallDataItem = null;
        f.Scene.MonsterClick(monster);
        Assert.True(f.Scene.IsSpriteSelected(monster));
    }

    private static byte[] Walkable() => Enumerable.Repeat((byte)1, Columns * Rows).ToArray();

    private static SceneFixture Loaded(byte[] obs)
    {
        var f = new SceneFixture();
        f.Maps.Install(MapFixtures.TinyCode, MapFixtures.Package(obs: obs));
        f.Scene.LoadScene(MapFixtures.TinyMap, 10, 10, 0);
        for (var i = 0; i < 6; i++)
        {
            f.Frame(); // the leader's first stand is over
        }

        return f;
    }

    private static void Walk(SceneFixture f)
    {
        for (var i = 0; i < 100 && f.Scene.Leader!.IsMoving; i++)
        {
            f.Frame();
        }

        Assert.False(f.Scene.Leader!.IsMoving, "the leader never arrived");
    }
}
