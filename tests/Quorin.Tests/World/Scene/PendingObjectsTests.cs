/*
 * Tests how the scene turns announced objects into live ones: the ToLoad calls put them on waiting
 * lists, and the scene's frame step takes entries off only when the frame counter stands on a
 * multiple of GScene.PendingDrainEveryFrames. Tests therefore announce first, call
 * UntilBeforeDrain, which steps the engine without the scene's own step, and then call Frame,
 * whose step drains. The Load calls skip the waiting lists and create at once. Removal and
 * clearing are checked against the lists as well as the registry. The world records live in the
 * static Global.Data, which SceneFixture fills anew for each test.
 */
using Quorin.Client.World;
using Quorin.Network.Records;
using Quorin.Tests.World.Maps;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.World.Scene;

/// <summary>Objects the server announces, created a few per frame, and taken away again.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PendingObjectsTests
{
    [Fact]
    public void Ten_monsters_announced_in_one_frame_appear_one_every_fifth_frame_in_announcement_order()
    {
        using var f = Loaded();
        // The ids fall from 0x7F01001E to 0x7F010015, so a scene that created monsters in id order
        // would fail the comparison with the announcement order.
        var ids = Enumerable.Range(0, 10).Select(i => 0x7F010000 + 30 - i).ToList();
        foreach (var id in ids)
        {
            Announce(f, id);
        }

        f.UntilBeforeDrain();
        var seen = new List<int>();
        for (var round = 0; round < 10; round++)
        {
            // The first frame of a round drains one monster and the rest must add none, so the
            // count stays at round + 1 for the whole round.
            for (var frame = 0; frame < GScene.PendingDrainEveryFrames; frame++)
            {
                f.Frame();
                Assert.Equal(round + 1, f.Objects(GSpriteTypes.Monster).Count);
            }

            // Objects keeps registration order, so the last entry is the monster this round
            // created.
            seen.Add(f.Objects(GSpriteTypes.Monster)[^1].BaseID);
        }

        Assert.Equal(ids, seen);
        Assert.Empty(f.Scene.WaitingMonsters);
        var monster = f.Scene.FindSprite(ids[0])!;
        Assert.Equal((GSpriteTypes.Monster, $"Role_{ids[0]}", new Point(12, 34), Direction.LEFT), (monster.SpriteType, monster.Name, monster.Coordinate, monster.Direction));
        Assert.Same(monster, f.Scene.FindSprite($"Role_{ids[0]}"));
        Assert.Equal($"Role_{ids[0]}", monster.Role2D!.Name);
    }

    /// <summary>
    /// Being queued is not enough to be created: with its SystemMonsters record gone, the entry
    /// yields no object. Two full drain periods run, so the second monster gets its turn even if
    /// the dropped entry uses one up.
    /// </summary>
    [Fact]
    public void A_monster_that_left_before_its_turn_is_never_created()
    {
        using var f = Loaded();
        Announce(f, 0x7F010001);
        Announce(f, 0x7F010002);
        Global.Data!.SystemMonsters.Remove(0x7F010001);

        f.UntilBeforeDrain();
        for (var frame = 0; frame < 2 * GScene.PendingDrainEveryFrames; frame++)
        {
            f.Frame();
        }

        Assert.Equal([0x7F010002], f.Objects(GSpriteTypes.Monster).Select(m => m.BaseID));
    }

    /// <summary>
    /// Both announcements carry the same RoleID but different records. When the second one drains,
    /// the old object is ended, which shows as a null Role2D, and the single object left holds the
    /// second record.
    /// </summary>
    [Fact]
    public void A_role_announced_twice_replaces_the_old_object()
    {
        using var f = Loaded();
        var first = new RoleData { RoleID = 12, RoleName = "A", CurrentHP = 10, MaxHP = 10 };
        var second = new RoleData { RoleID = 12, RoleName = "B", CurrentHP = 10, MaxHP = 10 };
        Global.Data!.OtherRoles[12] = first;
        f.Scene.ToLoadOtherRole(first, 10, 10, 0, 0);
        f.UntilBeforeDrain();
        f.Frame();
        var old = f.Scene.FindSprite(12)!;

        Global.Data.OtherRoles[12] = second;
        f.Scene.ToLoadOtherRole(second, 20, 20, 0, 0);
        // The frame above has just drained, so the counter has to come round to the next drain
        // before the new entry can be created.
        f.UntilBeforeDrain();
        f.Frame();

        var now = Assert.Single(f.Objects(GSpriteTypes.Other));
        Assert.NotSame(old, now);
        Assert.Same(second, now.RoleData);
        Assert.Null(old.Role2D);
        Assert.Equal("Role_12", now.Role2D!.Name);
    }

    /// <summary>
    /// Different kinds do not hold each other up in a drain, but a kind gives up only one entry, so
    /// the second of the two grow points is still waiting afterwards.
    /// </summary>
    [Fact]
    public void One_frame_creates_one_object_of_each_kind()
    {
        using var f = Loaded();
        Announce(f, 0x7F010005);
        Global.Data!.OtherRoles[12] = new RoleData { RoleID = 12, CurrentHP = 1, MaxHP = 1 };
        f.Scene.ToLoadOtherRole(Global.Data.OtherRoles[12], 1, 1, 0, 0);
        f.Scene.ToLoadGrowPoint(new GrowPointObject { ID = 3, PosX = 5, PosY = 5 });
        f.Scene.ToLoadGrowPoint(new GrowPointObject { ID = 4, PosX = 5, PosY = 5 });
        f.Scene.ToLoadGoodsPack(new NewGoodsPackData { AutoID = 8, PosX = 6, PosY = 6 });
        f.Scene.ToLoadDynamicArea(new DynamicArea { ID = 2 });
        f.Scene.ToLoadPet(new PetDataMini { ID = 0x7F460001, HP = 5, MaxHP = 5 });
        f.Scene.ToLoadTraderCarriage(new TraderCarriageData { RoleID = 40, HP = 5, MaxHP = 5 });
        f.Scene.ToLoadBot(new RoleData { RoleID = 50, CurrentHP = 1, MaxHP = 1 });

        f.UntilBeforeDrain();
        f.Frame();

        // The BaseID is a base for the kind plus the object's own id: grow point 3 becomes
        // 0x7F400003, which keeps it apart from a role with id 3.
        Assert.Equal([0x7F400000 + 3], f.Objects(GSpriteTypes.GrowPoint).Select(o => o.BaseID));
        Assert.Single(f.Scene.WaitingGrowPoints);
        Assert.Single(f.Objects(GSpriteTypes.Monster));
        Assert.Single(f.Objects(GSpriteTypes.Other));
        Assert.Equal([0x7F410000 + 2], f.Objects(GSpriteTypes.DynamicArea).Select(o => o.BaseID));
        // A pet's id is used as it is, and 0x7F460001 is 2135293953 in decimal.
        Assert.Equal(["Pet_2135293953"], f.Objects(GSpriteTypes.Pet).Select(o => o.Name));
        Assert.Equal(["TraderCarriage_40"], f.Objects(GSpriteTypes.TraderCarriage).Select(o => o.Name));
        Assert.Equal(["Bot_50"], f.Objects(GSpriteTypes.Bot).Select(o => o.Name));
        var pack = Assert.IsType<GGoodsPack>(Assert.Single(f.Registry.GetObjects(GSpriteTypes.GoodsPack)));
        Assert.Equal((0x7F420000 + 8, "GoodsPack_8"), (pack.BaseID, pack.Name));
        Assert.Same(pack, f.Scene.FindNearestGoodsPack(_ => true));
    }

    /// <summary>
    /// The goods pack and the grow point exist both live and pending under one id, so a single
    /// removal has to clear both places. The second removal of the pack returns false because no
    /// live one is left.
    /// </summary>
    [Fact]
    public void Removals_take_pending_and_live_objects_away_and_say_whether_a_live_one_went()
    {
        using var f = Loaded();
        var map = MapFixtures.TinyMap;
        f.Scene.LoadGoodsPack(new NewGoodsPackData { AutoID = 8 });
        f.Scene.ToLoadGoodsPack(new NewGoodsPackData { AutoID = 8 });
        f.Scene.LoadGrowPoint(new GrowPointObject { ID = 3 });
        f.Scene.ToLoadGrowPoint(new GrowPointObject { ID = 3 });
        Global.Data!.Bots[50] = new RoleData { RoleID = 50 };
        f.Scene.LoadBot(new RoleData { RoleID = 50, CurrentHP = 1, MaxHP = 1 });
        var deadPet = f.Scene.LoadPet(new PetDataMini { ID = 0x7F460001, HP = 0, MaxHP = 5 });
        f.Scene.LoadTraderCarriage(new TraderCarriageData { RoleID = 40, HP = 5, MaxHP = 5 });

        Assert.True(f.Scene.DelGoodsPack(8));
        Assert.False(f.Scene.DelGoodsPack(8));
        Assert.Empty(f.Scene.WaitingGoodsPacks);
        Assert.False(f.Scene.DelGrowPoints(map + 1, 3)); // not the player's map
        Assert.True(f.Scene.DelGrowPoints(map, 3));
        Assert.Empty(f.Scene.WaitingGrowPoints);
        Assert.True(f.Scene.DelBot(map, 50));
        Assert.False(Global.Data.Bots.ContainsKey(50));
        Assert.False(f.Scene.DelPet(0x7F460001)); // dead: it stays
        Assert.Same(deadPet, f.Scene.FindSprite(0x7F460001));
        Assert.True(f.Scene.DelPet(0x7F460099)); // missing counts as removed
        Assert.True(f.Scene.DelTraderCarriage(40));
        Assert.Null(f.Scene.FindSprite(40));

        // Among the sprites only the leader and the dead pet remain, listed in registration order.
        Assert.Equal([SceneFixture.RoleID, 0x7F460001], f.Registry.GetObjects().Where(o => o is GSprite).Select(o => o.BaseID));
    }

    /// <summary>
    /// The scene holds one pending monster, one live monster and a role that exists only as a table
    /// record, so clearing has something to empty in each place.
    /// </summary>
    [Fact]
    public void Clearing_the_scene_ends_every_object_and_empties_the_pending_lists_and_the_world_tables()
    {
        using var f = Loaded();
        Announce(f, 0x7F010001);
        f.Scene.LoadMonster(new MonsterData { RoleID = 0x7F010002, HP = 1, MaxHP = 1 }, 1, 1, 0);
        Global.Data!.OtherRoles[12] = new RoleData { RoleID = 12 };

        f.Scene.ClearScene();

        Assert.Empty(f.Registry.GetObjects());
        Assert.Empty(f.Scene.WaitingMonsters);
        Assert.Empty(Global.Data.SystemMonsters);
        Assert.Empty(Global.Data.OtherRoles);
        Assert.Null(f.Scene.Leader);
        Assert.Null(f.Scene.CurrentMapData);
        Assert.False(f.Scene.EnableChangMap);
        Assert.Empty(f.Pool!.FindSpawns(_ => true));
    }

    /// <summary>
    /// One frame runs after the load, so a test starts from a scene that has already done its frame
    /// step. The caller disposes the fixture.
    /// </summary>
    private static SceneFixture Loaded()
    {
        var f = new SceneFixture();
        f.Scene.LoadScene(MapFixtures.TinyMap, 30, 30, 0);
        f.Frame();
        return f;
    }

    /// <summary>
    /// The record goes into SystemMonsters as well as onto the waiting list, since an entry without
    /// its record is passed over when its turn comes.
    /// </summary>
    private static void Announce(SceneFixture f, int id)
    {
        var monster = new MonsterData { RoleID = id, RoleName = "Sói", HP = 10, MaxHP = 10, ExtensionID = 1001 };
        Global.Data!.SystemMonsters[id] = monster;
        f.Scene.ToLoadMonster(monster, 12, 34, (int)Direction.LEFT);
    }
}
