/*
 * Checks the scene's heartbeat, movement and ping timers and the packets that the heartbeat and
 * the ping send. The tests either advance the fixture's clock and run DispatcherTimerDriver by
 * hand, or call the tick methods directly, and then take the sent commands from the connection in
 * order. The ping test also works on static counters in BasePlayZone, so it resets them before and
 * after.
 */
using Quorin.Client.UI.Root;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Tests.World.Movement;
using Xunit;

namespace Quorin.Tests.World.Scene;

/// <summary>The scene's periodic work on the game connection, against the sandbox game server.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SceneTimerTests
{
    [Fact]
    public async Task The_scene_starts_its_three_timers_and_ends_them_with_itself()
    {
        await using var f = MovementFixture.Open();

        Assert.Equal(TimeSpan.FromSeconds(10), f.Scene.ClientHeartTimer!.Interval);
        Assert.Equal(TimeSpan.FromMilliseconds(800), f.Scene.LeaderMovingTimer!.Interval);
        Assert.Equal(TimeSpan.FromSeconds(2), f.Scene.PingTimer!.Interval);
        // The timers are kept in a local array because the scene drops its own references:
        // PingTimer is null after Destroy.
        var timers = new[] { f.Scene.ClientHeartTimer, f.Scene.LeaderMovingTimer, f.Scene.PingTimer };
        Assert.All(timers, timer => Assert.Contains(timer, DispatcherTimerDriver.TimersList));

        f.Scene.Destroy();
        // The timers are looked for in the driver's list only after the host has made one step
        // past Destroy.
        f.Sprites.Host.Step();

        Assert.All(timers, timer => Assert.DoesNotContain(timer, DispatcherTimerDriver.TimersList));
        Assert.Null(f.Scene.PingTimer);
    }

    [Fact]
    public async Task The_heartbeat_timer_ticks_every_ten_seconds_but_a_heartbeat_leaves_at_most_once_a_minute()
    {
        await using var f = MovementFixture.Open();
        // The other two timers are stopped so that only heartbeats can come before the marker in
        // the loop below.
        f.Scene.StopLeaderMovingTimer();
        f.Scene.PingTimer!.Dispose();

        var sent = new List<int>();
        for (var second = 10; second <= 130; second += 10)
        {
            f.Sprites.Clock.Advance(10_000);
            DispatcherTimerDriver.ExecuteTimers();
            var client = f.Connection.Game.GameClient; // a marker the server does not answer, after each tick
            Assert.True(client.SendData(TCPOutPacket.MakeTCPOutPacket(client.OutPacketPool, [], 0, 0, (int)TCPGameServerCmds.CMD_SPR_ENTERMAP)));
            // Takes commands up to the marker. A tick without a heartbeat yields the marker at
            // once, so the loop ends without waiting for a packet that never comes.
            for (var command = f.Connection.Take(); command.CmdID != (int)TCPGameServerCmds.CMD_SPR_ENTERMAP; command = f.Connection.Take())
            {
                Assert.Equal((int)TCPGameServerCmds.CMD_SPR_CLIENTHEART, command.CmdID);
                sent.Add(second);
            }
        }

        // Of 13 ticks three send: the first at 10 s, then those a full minute after the last one
        // sent, 10 + 60 = 70 and 70 + 60 = 130.
        Assert.Equal([10, 70, 130], sent);
    }

    [Fact]
    public async Task A_ping_carries_the_time_passed_since_the_last_and_counts_towards_the_time_out()
    {
        await using var f = MovementFixture.Open();
        BasePlayZone.ResetStatics();
        try
        {
            f.Frame(); // the engine's real time starts above 0
            f.Scene.PingTimeTick();
            Assert.Equal(["77", "0", "0"], f.Connection.Take().Fields);

            f.Frames(20); // 2 s of frames and of the client clock
            f.Scene.PingTimeTick();
            var check = f.Connection.Take();
            Assert.Equal((int)TCPGameServerCmds.CMD_SPR_CHECK, check.CmdID);
            Assert.Equal("2000", check.Fields[2]);
            // The field before the client clock's may be 10 ms off, while the clock's own must be
            // exactly 2000.
            Assert.InRange(int.Parse(check.Fields[1], System.Globalization.CultureInfo.InvariantCulture), 1990, 2010);
            Assert.Equal(2, BasePlayZone.InWaitPingCount);
            Assert.Equal(2, f.Scene.TimeSyncCounter);

            // The 60th ping since the last synchronisation asks for the server's clock.
            f.Scene.TimeSyncCounter = 59;
            f.Scene.PingTimeTick();
            Assert.Equal((int)TCPGameServerCmds.CMD_SPR_CHECK, f.Connection.Take().CmdID);
            Assert.Equal((int)TCPGameServerCmds.CMD_SYNC_TIME_BY_CLIENT, f.Connection.Take().CmdID);
            Assert.Equal(0, f.Scene.TimeSyncCounter);

            // Past the root's time-out (20 s of unanswered pings) the connection is given up.
            BasePlayZone.InWaitPingCount = 10;
            f.Scene.PingTimeTick();
            Assert.Equal(0, BasePlayZone.InWaitPingCount);
            Assert.True(f.Connection.Game.ActiveDisconnect);
        }
        finally
        {
            BasePlayZone.ResetStatics();
        }
    }

    [Fact]
    public async Task Out_of_play_neither_heartbeat_nor_ping_leaves()
    {
        await using var f = MovementFixture.Open();
        // Both methods are called directly, so PlayGame alone holds the packets back. The counter
        // still at 0 shows that a held-back ping is not counted either.
        f.Connection.Game.CurrentSession.PlayGame = false;

        f.Scene.SendClientHeart();
        f.Scene.PingTimeTick();

        f.Connection.Game.CurrentSession.PlayGame = true;
        f.Connection.AssertNothingSent();
        Assert.Equal(0, f.Scene.TimeSyncCounter);
    }
}
