using Quorin.Client;
using Quorin.Client.World;
using Xunit;
using WorldPoint = Quorin.Client.World.Point;

namespace Quorin.Tests.World.Sprites;

/// <summary>Finding registered objects by template and the nearest NPC by template or name.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ObjectLookupTests : IDisposable
{
    private readonly SpriteFixture _fixture = new();

    public ObjectLookupTests()
    {
        var (leader, _) = _fixture.Role(GSpriteTypes.Leader, 1);
        leader.Coordinate = new WorldPoint(0, 0);
        _fixture.Registry.AddObject(leader);
        Global.Data!.GameScene = new GScene { Leader = leader };
    }

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(new[] { 30, 40, 50 }, 0)] // the nearest registered first
    [InlineData(new[] { 50, 30, 40 }, 1)] // a strictly nearer later one replaces the first
    [InlineData(new[] { 40, 40, 40 }, 0)] // all equally near: the one registered first
    [InlineData(new[] { 60, 30, 30 }, 1)] // two equally near after a farther one: the first of them
    public void The_nearest_npc_by_name_is_the_first_registered_of_the_smallest_distance(int[] xs, int expected)
    {
        // NPCs at (x, 0) in registration order; the player stands at the origin.
        var npcs = xs.Select((x, i) => Npc(200 + i, "Thợ Rèn", 77, x)).ToList();

        Assert.Same(npcs[expected], QNGlobal.FindNearestNPCByName("Thợ Rèn"));
        Assert.Same(npcs[expected], QNGlobal.FindNearestNPCByResID(77));
        Assert.Null(QNGlobal.FindNearestNPCByName("thợ rèn"));
        Assert.Null(QNGlobal.FindNearestNPCByResID(78));
    }

    [Fact]
    public void By_resource_identifier_every_object_kind_is_found_but_the_nearest_lookup_takes_npcs_only()
    {
        var (monster, body) = _fixture.Monster(300);
        body.StaticID = 77;
        monster.Coordinate = new WorldPoint(1, 1);
        _fixture.Registry.AddObject(monster);
        var npc = Npc(301, "Thợ Rèn", 77, 500);

        Assert.Equal([monster, npc], QNGlobal.FindSpritesByResID(77));
        Assert.Same(npc, QNGlobal.FindNearestNPCByResID(77));
        Assert.Empty(QNGlobal.FindSpritesByResID(5));

        Global.Data!.GameScene = null;
        Assert.Null(QNGlobal.FindNearestNPCByResID(77));
    }

    private GSprite Npc(int id, string name, int resID, int x)
    {
        var (npc, body) = _fixture.Monster(id);
        npc.SpriteType = GSpriteTypes.NPC;
        npc.MonsterData!.RoleName = name;
        body.StaticID = resID;
        npc.Coordinate = new WorldPoint(x, 0);
        _fixture.Registry.AddObject(npc);
        return npc;
    }
}
