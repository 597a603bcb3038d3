/*
 * Checks how the server judges moves, reported positions, stops, teleports and carriage rides
 * before it changes where a role stands. Every test starts one role in the town, sends a request
 * and compares both the answer and the server's own position, read through Place. Tests that need
 * another starting point set it in the harness options before the role enters. Command 161
 * corrects a client, and 123 answers or announces a change of map.
 */
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.World;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>Moves, positions and map changes against the sample maps' grids and teleports.</summary>
public sealed class SandboxWorldMoveTests
{
    // The town square, where new roles start.
    private const int StartX = 1550;
    private const int StartY = 1150;

    /// <summary>
    /// A path is a list of x_y points joined by bars. The third one is walkable in itself but
    /// begins at x 2500, 950 units from where the role stands.
    /// </summary>
    [Theory]
    [InlineData("1550_1150|1000_540", "into a house")]
    [InlineData("1550_1150|1550_2100", "through the north wall")]
    [InlineData("2500_1170|2600_1170", "from far from where the role stands")]
    [InlineData("1550_1150|x_1170", "with a malformed point")]
    public async Task A_move_the_grid_does_not_allow_is_corrected_and_the_role_stays(string path, string why)
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long");
        var watcher = world.Enter("u2", "Người Xem");
        player.TakeNew();
        watcher.TakeNew();

        player.SendRecord(107, new SpriteMoveData { RoleID = player.RoleID, PathString = path });
        // Stepping the world gives a wrongly accepted walk time to show, both in the position and
        // in what the watcher sees.
        world.Step(20);

        var expected = new[] { WorldClient.Number(player.RoleID), "1550", "1150" };
        Assert.True(expected.SequenceEqual(player.TakeSingle(161).Fields[..3]), why);
        var seen = watcher.TakeNew();
        Assert.Contains(seen, c => c.CmdID == 161 && c.Fields[..3].SequenceEqual(expected));
        // The role ID is part of the test because 107 also carries the walks of others.
        Assert.DoesNotContain(seen, c => c.CmdID == 107 && c.Record<SpriteNotifyOtherMoveData>()!.RoleID == player.RoleID);
        Assert.Equal((1, StartX, StartY), Place(world, player));
    }

    /// <summary>
    /// The first point is 50 across and 10 down from the start and is accepted. The second lies
    /// inside a house, and the third is 950 units away.
    /// </summary>
    [Theory]
    [InlineData(1600, 1160, false)]
    [InlineData(1000, 540, true)]
    [InlineData(2500, 1170, true)]
    public async Task A_position_or_a_stop_on_blocked_ground_or_too_far_away_is_corrected(int x, int y, bool corrected)
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long");
        player.TakeNew();

        player.SendRecord(112, new SpritePositionData { RoleID = player.RoleID, MapCode = 1, PosX = x, PosY = y });
        var answer = player.TakeNew();
        // The stop names the same point as the report. In the accepted case the role already
        // stands there, and in the others it is still at the start, so the stop is judged afresh
        // and corrected again.
        player.SendRecord(413, new SpriteStopMove { RoleID = player.RoleID, PosX = x, PosY = y, Direction = 3 });
        var stop = player.TakeNew();

        var kept = corrected ? (StartX, StartY) : (x, y);
        Assert.Equal(corrected, answer.Any(c => c.CmdID == 161));
        // 112 is answered in either case and carries the place the server keeps: the reported
        // point if accepted, otherwise the start.
        Assert.Equal(
            [WorldClient.Number(player.RoleID), "1", WorldClient.Number(kept.Item1), WorldClient.Number(kept.Item2)],
            answer.Single(c => c.CmdID == 112).Fields);
        Assert.Equal(corrected, stop.Any(c => c.CmdID == 161));
        // Only an accepted stop is echoed, with the direction the client gave.
        Assert.Equal(!corrected, stop.Any(c => c.CmdID == 413 && c.Record<SpriteStopMove>() is { Direction: 3 } s && (s.PosX, s.PosY) == (x, y)));
        Assert.Equal((1, kept.Item1, kept.Item2), Place(world, player));
    }

    [Fact]
    public async Task A_teleport_answers_with_its_own_destination_and_the_role_enters_the_new_map_at_its_next_start_of_play()
    {
        // The start is 20 units from the teleport's centre at (2950, 1150), well within its radius
        // of 60, so the request is in reach.
        await using var world = WorldHarness.Start(o => (o.StartPosX, o.StartPosY) = (2930, 1150));
        var player = world.Enter("u1", "Tiểu Long");
        var watcher = world.Enter("u2", "Người Xem");
        player.TakeNew();
        watcher.TakeNew();

        // The client names the teleport's destination; the server goes by its own table.
        player.SendRecord(123, new SCMapChange { RoleID = player.RoleID, TeleportID = 1, MapCode = 2, PosX = 4000, PosY = 3000 });

        var change = player.TakeSingle(123).Record<SCMapChange>()!;
        Assert.Equal((SandboxWorld.MapChangeAccepted, player.RoleID, 1, 2, 300, 1800), (change.ErrorCode, change.RoleID, change.TeleportID, change.MapCode, change.PosX, change.PosY));
        Assert.Contains(watcher.TakeNew(), c => c.CmdID == 127 && c.Fields[0] == WorldClient.Number(player.RoleID));
        // The server has moved the role already, before the client says that it is ready on the
        // new map.
        Assert.Equal((2, 300, 1800), Place(world, player));

        // Command 106 starts play on the new map and brings its NPCs. The watcher stayed in the
        // town, so it must not be told of the arrival.
        player.Send(106, WorldClient.Number(player.RoleID));
        var arrived = player.TakeNew();
        Assert.Contains(arrived, c => c.CmdID == 408 && c.Record<NPCRole>() is { ResID: 2006, MapCode: 2 });
        Assert.DoesNotContain(watcher.TakeNew(), c => c.CmdID == 110);
    }

    /// <summary>
    /// From 2800 the role starts 150 units from the centre and has to cross the edge of the circle;
    /// from 2930 it is 20 units away and inside from the outset.
    /// </summary>
    [Theory]
    [InlineData("walk", 2800, true)]
    [InlineData("report", 2800, true)]
    [InlineData("stop", 2800, true)]
    [InlineData("walk", 2930, false)]
    public async Task A_role_that_comes_onto_a_teleport_goes_through_it_and_one_standing_on_it_from_the_start_does_not(string how, int startX, bool through)
    {
        await using var world = WorldHarness.Start(o => (o.StartPosX, o.StartPosY) = (startX, 1150));
        var player = world.Enter("u1", "Tiểu Long");
        player.TakeNew();

        // Onto the town's teleport at (2950, 1150), radius 60, or along it for one standing on it.
        var (toX, toY) = (2960, 1150);
        switch (how)
        {
            case "walk":
                player.SendRecord(107, new SpriteMoveData { RoleID = player.RoleID, PathString = $"{startX}_1150|{toX}_{toY}" });
                break;
            case "report":
                player.SendRecord(112, new SpritePositionData { RoleID = player.RoleID, MapCode = 1, PosX = toX, PosY = toY });
                break;
            default:
                player.SendRecord(413, new SpriteStopMove { RoleID = player.RoleID, PosX = toX, PosY = toY, Direction = 2 });
                break;
        }

        // A walk needs these steps to get there, while a report or a stop names the point
        // directly.
        world.Step(20);

        var changes = player.TakeNew().Where(c => c.CmdID == 123).Select(c => c.Record<SCMapChange>()!).ToList();
        if (through)
        {
            // Exactly one change is expected, so the later steps must not send the role through
            // again.
            var change = Assert.Single(changes);
            Assert.Equal((SandboxWorld.MapChangeAccepted, 1, 2, 300, 1800), (change.ErrorCode, change.TeleportID, change.MapCode, change.PosX, change.PosY));
            Assert.Equal((2, 300, 1800), Place(world, player));
        }
        else
        {
            Assert.Empty(changes);
            // The role has moved the 30 units to its target and stays in the town, because it
            // never came in from outside the circle.
            Assert.Equal((1, toX, toY), Place(world, player));
        }
    }

    /// <summary>
    /// Number 9 does not exist, although the role stands by a teleport. Number 1 exists but is 1400
    /// units from the square, and -1 names no teleport at all.
    /// </summary>
    [Theory]
    [InlineData(2930, 1150, 9, SandboxWorld.MapChangeNoTeleport)]
    [InlineData(StartX, StartY, 1, SandboxWorld.MapChangeBlocked)]
    [InlineData(2930, 1150, -1, SandboxWorld.MapChangeRefused)]
    public async Task A_teleport_that_does_not_exist_is_out_of_reach_or_is_not_named_is_refused_with_its_code(int x, int y, int teleportID, int code)
    {
        await using var world = WorldHarness.Start(o => (o.StartPosX, o.StartPosY) = (x, y));
        var player = world.Enter("u1", "Tiểu Long");
        player.TakeNew();

        player.SendRecord(123, new SCMapChange { RoleID = player.RoleID, TeleportID = teleportID, MapCode = 2, PosX = 300, PosY = 1800 });

        Assert.Equal(code, player.TakeSingle(123).Record<SCMapChange>()!.ErrorCode);
        // Whatever the code, a refusal leaves the role where it stood.
        Assert.Equal((1, x, y), Place(world, player));
    }

    [Theory]
    [InlineData(1700, 1250, SandboxWorld.MapChangeAccepted)]
    [InlineData(StartX, 400, SandboxWorld.MapChangeBlocked)]
    public async Task A_carriage_ride_takes_a_role_standing_by_the_driver_to_the_rides_destination(int x, int y, int code)
    {
        await using var world = WorldHarness.Start(o => (o.StartPosX, o.StartPosY) = (x, y));
        var player = world.Enter("u1", "Tiểu Long");
        player.TakeNew();

        player.SendRecord(50038, new C2G_AutoPathChangeMap { ToMapCode = 2, ItemID = -1, UseNPC = true });

        var change = player.TakeSingle(123).Record<SCMapChange>()!;
        Assert.Equal(code, change.ErrorCode);
        // An accepted ride ends at (640, 600) on map 2, not at the teleport's arrival point (300,
        // 1800); a refused one leaves the role in place.
        Assert.Equal(code == SandboxWorld.MapChangeAccepted ? (2, 640, 600) : (1, x, y), Place(world, player));
    }

    /// <summary>
    /// Reads the server's view of the role, not the client's, and drops the fourth value of the
    /// position, which these tests do not compare. A role missing from the world throws, so the
    /// test stops there instead of comparing a made-up place.
    /// </summary>
    private static (int Map, int X, int Y) Place(WorldHarness world, WorldClient player)
    {
        var (map, x, y, _) = world.Server.World.PositionOf(player.RoleID) ?? throw new InvalidOperationException("the role is not in the world");
        return (map, x, y);
    }
}
