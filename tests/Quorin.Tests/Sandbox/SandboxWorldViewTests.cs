/*
 * Checks which commands tell a client what is in view when it enters the forest and while it walks
 * across it. The first test compares everything announced at entry with the known surroundings of
 * one spot. The second walks a player away from a watcher on that spot and checks both sides: what
 * the walker loses and gains, and what the watcher is told. Commands 408, 122, 110 and 147
 * announce things, while 409 and 127 remove them.
 */
using System.Globalization;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>What the world announces and removes as roles enter and walk.</summary>
public sealed class SandboxWorldViewTests
{
    // In the forest, south of the road: three monsters, the hunter NPC, the woodcutter walking the road and a pack in view.
    private static readonly (int Map, int X, int Y) Forest = (2, 1300, 2100);

    [Fact]
    public async Task Entry_announces_the_NPCs_monsters_goods_packs_and_walking_roles_in_view_and_nothing_beyond()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long", at: Forest);

        var sent = player.TakeNew();

        Assert.Equal([2006], sent.Where(c => c.CmdID == 408).Select(c => c.Record<NPCRole>()!.ResID));
        var monsters = sent.Where(c => c.CmdID == 122).Select(c => c.Record<MonsterData>()!).ToList();
        // Sorted first, because the order in which monsters are announced is not part of the rule.
        Assert.Equal([1001, 1001, 1003], monsters.Select(m => m.ExtensionID).Order());
        Assert.Equal([(1001, "Sói Xám"), (1003, "Rắn Độc")], monsters.Select(m => (m.ExtensionID, m.RoleName)).Distinct().Order());
        Assert.All(monsters, m => Assert.Equal((m.MaxHP, 10), (m.HP, m.Level)));
        // Monster IDs have a range of their own, which keeps them apart from role IDs in commands
        // such as 127 that carry either.
        Assert.All(monsters, m => Assert.InRange(m.RoleID, 0x7F010001, 0x7F01FFFF));
        Assert.Equal(["Tiều Phu"], sent.Where(c => c.CmdID == 110).Select(c => c.Record<RoleDataMini>()!.RoleName));
        Assert.Equal([7002], sent.Where(c => c.CmdID == 147).Select(c => c.Record<NewGoodsPackData>()!.GoodsID));
        Assert.Equal(WorldClient.Number(player.RoleID), sent.Single(c => c.CmdID == 106).Text);
    }

    [Fact]
    public async Task Walking_far_removes_what_falls_behind_and_announces_what_comes_into_view()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long", at: Forest);
        var watcher = world.Enter("u2", "Người Xem", at: Forest);
        // Removals name an NPC by its server number, so this table turns the number back into the
        // resource code that the test knows.
        var npcs = world.Server.World.Catalog.Find(2)!.Npcs.ToDictionary(n => n.NPCID, n => n.Code);
        // Spawn points are fixed while monsters wander, so the spawn's x serves to recognise a
        // monster whose ID the server chose.
        var monsters = world.Server.World.MonstersOf(2).ToDictionary(m => m.ID, m => m.SpawnX);
        player.TakeNew();
        watcher.TakeNew();

        // South to the road, then east over the bridge.
        player.SendRecord(107, new SpriteMoveData { RoleID = player.RoleID, FromX = 1300, FromY = 2100, ToX = 2900, ToY = 1800, PathString = "1300_2100|1300_1800|2900_1800" });
        // The path is 300 units south and 1600 east, and a hundred steps are enough to finish it,
        // as the position below shows.
        world.Step(100);

        Assert.Equal((2, 2900, 1800, 6), world.Server.World.PositionOf(player.RoleID));
        var sent = player.TakeNew();
        Assert.Equal([2006], sent.Where(c => c.CmdID == 409).Select(c => npcs[int.Parse(c.Fields[0], CultureInfo.InvariantCulture)]));
        Assert.All(sent.Where(c => c.CmdID == 409), c => Assert.Equal("2", c.Fields[1]));
        var left = sent.Where(c => c.CmdID == 127).Select(c => int.Parse(c.Fields[0], CultureInfo.InvariantCulture)).ToList();
        // 127 removes roles as well as monsters, so the table filters out the rest. Four monsters
        // fall behind although only three are in view at the start: one was met and left on the
        // way.
        Assert.Equal([900, 1000, 1400, 1600], left.Where(monsters.ContainsKey).Select(id => monsters[id]).Order());
        Assert.Contains(watcher.RoleID, left);
        // Kind 1004 is not among the monsters seen at entry, so it must have come into view during
        // the walk.
        Assert.Contains(sent.Where(c => c.CmdID == 122), c => c.Record<MonsterData>()!.ExtensionID == 1004);

        var seenByWatcher = watcher.TakeNew();
        var walk = seenByWatcher.First(c => c.CmdID == 107 && c.Record<SpriteNotifyOtherMoveData>()!.RoleID == player.RoleID).Record<SpriteNotifyOtherMoveData>()!;
        // The watcher gets the whole path as it was sent, with its first and last points repeated
        // as From and To.
        Assert.Equal(("1300_2100|1300_1800|2900_1800", 1300, 2100, 2900, 1800), (walk.PathString, walk.FromX, walk.FromY, walk.ToX, walk.ToY));
        Assert.Contains(seenByWatcher, c => c.CmdID == 127 && c.Fields[0] == WorldClient.Number(player.RoleID));
    }
}
