/*
 * Checks what the server sends and keeps when a fallen role asks to revive and when a role asks
 * for another PK mode. Each test puts a player and a watcher on the same spot, so that the answer
 * and what those near are told can be compared. The map number picks the town square or the
 * forest, whose rules differ, and the account's stored role is read last.
 */
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.World;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>Falling, reviving and the PK mode, by the maps' rules.</summary>
public sealed class SandboxWorldLifeTests
{
    private static readonly (int Map, int X, int Y) Forest = (2, 400, 1800);

    /// <summary>
    /// The town lets a role revive where it fell, while the forest refuses that and only the return
    /// to the city works, ending on map 1. Reviving with medicine is refused in the town case.
    /// </summary>
    [Theory]
    [InlineData(1, SandboxWorld.ReviveAtPosition, true, 1)]
    [InlineData(2, SandboxWorld.ReviveAtPosition, false, 2)]
    [InlineData(2, SandboxWorld.ReviveBackToCity, true, 1)]
    [InlineData(1, SandboxWorld.ReviveWithMedicine, false, 1)]
    public async Task A_fallen_role_revives_as_its_maps_rules_allow(int map, int choice, bool revives, int mapAfter)
    {
        await using var world = WorldHarness.Start();
        var at = map == 1 ? (1, 1550, 1150) : Forest;
        var player = world.Enter("u1", "Tiểu Long", at: at);
        var watcher = world.Enter("u2", "Người Xem", at: at);
        Assert.True(world.Server.World.Fell(player.RoleID));
        Assert.Equal([WorldClient.Number(player.RoleID)], player.TakeNew().Single(c => c.CmdID == 183).Fields);
        Assert.Contains(watcher.TakeNew(), c => c.CmdID == 183);

        player.SendRecord(50011, new C2G_ClientRevive { SelectedID = choice });

        var sent = player.TakeNew();
        Assert.Equal(revives, sent.Any(c => c.CmdID == 119 && c.Record<MonsterRealiveData>() is { CurrentHP: 100, CurrentMP: 50 }));
        Assert.Equal(revives, sent.Any(c => c.CmdID == 120 && c.Record<SpriteRelifeData>() is { HP: 100 }));
        // What the fall itself sent was taken above, so a 50010 here is the answer to a refused
        // choice.
        Assert.Equal(!revives, sent.Any(c => c.CmdID == 50010));
        Assert.Equal(revives, watcher.TakeNew().Any(c => c.CmdID == 119));
        // Only the return from the forest changes the map, so only that case expects 123 with the
        // town square as destination.
        Assert.Equal(mapAfter != map, sent.Any(c => c.CmdID == 123 && c.Record<SCMapChange>() is { ErrorCode: -1, MapCode: 1, PosX: 1550, PosY: 1150 }));
        Assert.Equal(mapAfter, world.Server.World.PositionOf(player.RoleID)!.Value.MapCode);
        Assert.Equal(revives ? 100 : 0, world.Server.Accounts.Find("u1", player.RoleID)!.CurrentHP);
    }

    /// <summary>
    /// Mode 3 is taken in the forest. Mode 6 is refused there and mode 3 is refused in the town, so
    /// both leave the role at 0.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "3")]
    [InlineData(2, 6, "0")]
    [InlineData(1, 3, "0")]
    public async Task A_pk_mode_is_taken_where_the_map_lets_roles_change_it_and_everyone_near_is_told(int map, int mode, string kept)
    {
        await using var world = WorldHarness.Start();
        var at = map == 1 ? (1, 1550, 1150) : Forest;
        var player = world.Enter("u1", "Tiểu Long", at: at);
        var watcher = world.Enter("u2", "Người Xem", at: at);
        player.TakeNew();
        watcher.TakeNew();

        player.Send(151, WorldClient.Number(player.RoleID) + ":" + WorldClient.Number(mode));

        // A refused request is still announced to both clients, with the mode the role keeps
        // rather than the one it asked for.
        var expected = new[] { WorldClient.Number(player.RoleID), kept, "-1" };
        Assert.Equal(expected, player.TakeSingle(151).Fields);
        Assert.Equal(expected, watcher.TakeSingle(151).Fields);
        Assert.Equal(kept, WorldClient.Number(world.Server.Accounts.Find("u1", player.RoleID)!.PKMode));
    }
}
