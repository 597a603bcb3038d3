/*
 * Checks how a click on the scene turns into a walk, a selection, a pick-up or a refusal. Loaded
 * builds a fixture on a chosen walk grid and runs frames until the leader can act; a test then
 * places an object, calls the scene's click handler and, where a walk is expected, lets Walk run
 * frames until the leader stops. Results are read from the scene, the fixture's notices or
 * PickingWorld, which one test puts in the static GScene.World. That test and the stall test
 * change static data, so they set it back before they end.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Resources;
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

        // HandleClickMove takes screen coordinates, so the world point goes through the camera
        // first. The half pixels show where rounding happens: the click target keeps 90.5, while
        // the leader's final Coordinate is the whole point (90, 50).
        f.Scene.HandleClickMove(f.Camera.WorldToScreen(new Vector2(90.5f, 50.5f)));

        var leader = f.Scene.Leader!;
        Assert.True(leader.IsMoving);
        Assert.Equal(90.5f, f.Scene.GetClickMovePos()!.Value.X, 0.01f);
        Walk(f);
        Assert.Equal(new Point(90, 50), leader.Coordinate);
        // Cells are 20 pixels wide, so (90, 50) lies in column 90 / 20 = 4 and row 50 / 20 = 2, in
        // whole numbers.
        Assert.Equal((4, 2), (leader.OldGridX, leader.OldGridY));
        Assert.Null(f.Scene.GetClickMovePos());
    }

    [Fact]
    public void A_tap_on_a_far_grow_point_walks_within_reach_then_gathers_and_a_near_one_gathers_at_once()
    {
        using var f = Loaded(Walkable());
        // The leader starts at (10, 10), about 94 pixels away (85 in x, 40 in y). The test needs
        // that to be more than TapReachDistance.
        var far = f.Scene.LoadGrowPoint(new GrowPointObject { ID = 1, PosX = 95, PosY = 50 });
        var gathered = 0;

        f.Scene.GrowPointClick(far, () => gathered++);

        Assert.True(f.Scene.IsSpriteSelected(far));
        Assert.Equal(0, gathered);
        Walk(f);
        Assert.Equal(1, gathered);
        Assert.InRange(Vector2.Distance(f.Scene.Leader!.PositionInVector2, far.PositionInVector2), 0, GScene.TapReachDistance);

        // No frame runs between this click and the checks: the leader already stands within reach,
        // so the callback runs inside the call and no walk starts.
        f.Scene.GrowPointClick(far, () => gathered++);
        Assert.Equal(2, gathered);
        Assert.False(f.Scene.Leader.IsMoving);
    }

    [Fact]
    public void A_target_with_no_walkable_ground_near_it_tells_the_player()
    {
        var obs = Walkable();
        // Blocks columns 3 to 7, that is x from 60 up, and leaves the leader's side open. The pack
        // at (150, 50) falls in column 7, row 2, index 7 * 4 + 2 = 30, with blocked cells all
        // around it.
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
    public void A_goods_pack_lies_on_the_ground_with_its_items_picture_and_a_tap_on_it_picks_it_up()
    {
        using var f = Loaded(Walkable());
        const string package = "Resources/Item/MapSprite.respak";
        var sheet = new ResPakWriter();
        sheet.AddSpriteAtlas("MapSprite", PngEncoder.FromPixels(8, 8, (_, _) => 0xFFFFFFFF), [new SpriteRect("item_7001", 0, 0, 8, 8, 0.5f, 0.5f)]);
        // The picture comes from the resource cache, so the package is shipped and its bundle and
        // sprites are loaded before the pack is. Icon must equal the sprite's name in the atlas.
        f.Maps.Assets.Ship(package, sheet);
        f.Maps.Cache.LoadAssetBundle(package, false, QNResourceCacheType.CachedPermenently);
        f.Maps.Cache.LoadAssetWithSubAssets<Sprite>(package, "MapSprite", false, null, QNResourceCacheType.CachedPermenently);
        Loader.Items[7001] = new ItemData { ItemID = 7001, Name = "Kim Sang Dược", Icon = "item_7001", MapSpriteBundleDir = package, MapSpriteAtlasName = "MapSprite" };
        var picked = new List<int>();
        GScene.World = new PickingWorld(picked);
        try
        {
            var data = new NewGoodsPackData { AutoID = 3, GoodsID = 7001, PosX = 40, PosY = 20 };
            var pack = f.Scene.LoadGoodsPack(data);
            var item = pack.Role2D!.GetComponent<Item>()!;
            Assert.Same(pack, item.GoodsPack);
            Assert.NotNull(item.Picture!.Sprite);
            Assert.Equal(new Vector2(40, 20), new Vector2(pack.Role2D.Transform.Position.X, pack.Role2D.Transform.Position.Y));

            var tap = pack.Role2D.GetComponent<ClickableCollider2D>()!;
            Assert.True(tap.Contains(new Vector2(45, 25)));
            Assert.False(tap.Contains(new Vector2(45, 90)));
            tap.Click();
            Assert.Equal([3], picked);

            // Role2D is null after the deletion, so the item fetched earlier is the way to see
            // that its pack and sprite were let go.
            Assert.True(f.Scene.DelGoodsPack(3));
            Assert.Null(item.GoodsPack);
            Assert.Null(item.Picture.Sprite);
            Assert.False(pack.Role2D is not null);
        }
        finally
        {
            GScene.World = null!;
            Loader.Items.Remove(7001);
        }
    }

    [Fact]
    public void Selling_from_a_stall_refuses_object_taps_with_its_notice()
    {
        using var f = Loaded(Walkable());
        var monster = f.Scene.LoadMonster(new MonsterData { RoleID = 0x7F010001, HP = 5, MaxHP = 5 }, 50, 30, 0);
        // The same click is made twice and only the stall data differs, which ties the refusal to
        // StallDataItem being set.
        Global.Data!.StallDataItem = new StallData();

        f.Scene.MonsterClick(monster);

        Assert.Equal([GScene.StallActText], f.World.Notices);
        Assert.False(f.Scene.IsSpriteSelected(monster));

        Global.Data.StallDataItem = null;
        f.Scene.MonsterClick(monster);
        Assert.True(f.Scene.IsSpriteSelected(monster));
    }

    private sealed class PickingWorld(List<int> picked) : ISceneWorld
    {
        public void RestartPetAssistant()
        {
        }

        public void ClearPetAssistantPet()
        {
        }

        public void RefreshLeaderBuffList()
        {
        }

        public void UpdateLeaderMapMarkers(Point gridCell, Point worldPosition)
        {
        }

        public void ShowTargetPortrait(GSprite target)
        {
        }

        public void OpenPlayerStall(GSprite owner)
        {
        }

        public void PlayMonsterSpecialEffect(GSprite monster)
        {
        }

        public void ClearForMapChange()
        {
        }

        public bool IsSelectedTarget(GSprite sprite) => false;

        public void SetSelectedTarget(GSprite? sprite)
        {
        }

        public void GoodsPackPicked(NewGoodsPackData goodsPack) => picked.Add(goodsPack.AutoID);
    }

    private static byte[] Walkable() => Enumerable.Repeat((byte)1, Columns * Rows).ToArray();

    private static SceneFixture Loaded(byte[] obs)
    {
        var f = new SceneFixture();
        // The walk grid has to be installed before LoadScene, which loads the map with it.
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
        // The limit of 100 frames turns a walk that never ends into a failed assertion instead of
        // a hanging test.
        for (var i = 0; i < 100 && f.Scene.Leader!.IsMoving; i++)
        {
            f.Frame();
        }

        Assert.False(f.Scene.Leader!.IsMoving, "the leader never arrived");
    }
}
