/*
 * Covers the leader's position report, first through its timer and then by calling the tick
 * directly. The timer test starts it with StartLeaderMovingTimer, moves the clock and runs the
 * timers by hand, so nothing fires in between. The other test removes one condition at a time and
 * expects silence.
 */
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.World.Movement;

/// <summary>The periodic report of the player's position.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PositionReportTests
{
    [Fact]
    public async Task Every_eight_hundred_milliseconds_the_position_goes_with_the_roles_in_view_and_the_opened_obstacles()
    {
        await using var f = MovementFixture.Open();
        Global.Data!.OtherRoles[12] = new RoleData { RoleID = 12 };
        Global.Data.OtherRoles[13] = new RoleData { RoleID = 13 };
        f.Map.OpenedDynamicObsLabels.Add(3);
        f.Scene.StartLeaderMovingTimer();

        // One millisecond short of the interval, running the timers must send nothing.
        f.Sprites.Clock.Advance(799);
        DispatcherTimerDriver.ExecuteTimers();
        f.Connection.AssertNothingSent();
        f.Sprites.Clock.Advance(1);
        DispatcherTimerDriver.ExecuteTimers();

        var report = f.Take<SpritePositionData>(TCPGameServerCmds.CMD_SPR_POSITION);
        // The 5 is the map code the fixture gives the role, and (30, 30) is where it places the
        // leader.
        Assert.Equal((MovementFixture.RoleID, 5, 30, 30), (report.RoleID, report.MapCode, report.PosX, report.PosY));
        Assert.Equal([12, 13], report.NearbyPlayers!);
        Assert.Equal([(byte)3], report.DynamicObsLabel!);
    }

    [Theory]
    [InlineData("no map")]
    [InlineData("not in play")]
    [InlineData("no leader")]
    public async Task Without_a_map_play_or_a_leader_no_position_goes(string missing)
    {
        await using var f = MovementFixture.Open();
        switch (missing)
        {
            case "no map": f.Scene.EnableChangMap = false; break;
            case "not in play": f.Connection.Game.CurrentSession.PlayGame = false; break;
            case "no leader": f.Scene.Leader = null; break;
        }

        // Calling the tick directly leaves the missing condition as the only reason for silence.
        f.Scene.LeaderMovingTick();

        f.Connection.AssertNothingSent();
    }
}
