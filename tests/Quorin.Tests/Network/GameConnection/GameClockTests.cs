/*
 * Runs the client's clock commands over a real loopback connection and checks both what the client
 * stores and what the server read. Each test builds a GameConnectionFixture, logs in, sends
 * through fixture.Game and takes the received commands in order with Take. Time passes for real
 * here, so results are checked against ranges bounded by readings of MyDateTime instead of exact
 * values.
 */
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.Network.GameConnection;

/// <summary>Time synchronisation and the ping meter against the sandbox game server's clock.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class GameClockTests
{
    [Fact]
    public async Task A_time_synchronisation_lands_within_the_round_trip_of_the_servers_clock()
    {
        var offset = TimeSpan.FromHours(2) + TimeSpan.FromMinutes(3);
        await using var fixture = new GameConnectionFixture(options =>
        {
            // The server runs on the client's own clock plus a known offset, so the true
            // difference, local minus server, is -2 h 3 min.
            options.Clock = MyDateTime.Now;
            options.ClockOffset = offset;
        });
        using var applied = new ManualResetEventSlim();
        fixture.Game.SocketCommand += (_, e) =>
        {
            // What the login screens' handler does with the reply.
            if (e.CmdID == (int)TCPGameServerCmds.CMD_SYNC_TIME && TimeManager.TryApplyTimeSyncReply(e.fields))
            {
                // Set only after the reply has been applied, so the wait below cannot end before
                // the new difference is stored.
                applied.Set();
            }
        };
        fixture.ConnectAndLogin();
        fixture.Game.CurrentSession.RoleID = 77;

        // The round trip as the client's own clock sees it: the reply's error is at most half of it.
        long before = MyDateTime.Now().Ticks;
        fixture.Game.TimeSynchronization();
        Assert.True(applied.Wait(SocketEventRecorder.WaitLimit), "no time synchronisation reply");
        long roundTrip = MyDateTime.Now().Ticks - before;

        // Halving the round trip leaves an error of at most half of it; the range allows a full
        // round trip on either side.
        Assert.InRange(TimeManager.LocalTimeSubServerTime, -offset.Ticks - roundTrip, -offset.Ticks + roundTrip);
        var request = fixture.Take();
        Assert.Equal(105, request.CmdID);
        Assert.Equal("77", request.Fields[0]);
        // A second command, 675, follows the 105 on the same connection, so the order of the two
        // Take calls matters.
        var version = fixture.Take();
        Assert.Equal((675, "77:-1:12:34"), (version.CmdID, version.Text));
    }

    [Fact]
    public async Task The_client_time_request_carries_the_local_clock()
    {
        await using var fixture = new GameConnectionFixture();
        fixture.ConnectAndLogin();
        fixture.Game.CurrentSession.RoleID = 77;

        long before = MyDateTime.Now().Ticks;
        fixture.Game.TimeSynchronizationByClient();
        var request = fixture.Take();
        // Read once the server has the command, so the time stamped on sending must lie between
        // the two readings.
        long after = MyDateTime.Now().Ticks;

        Assert.Equal(831, request.CmdID);
        Assert.Equal(2, request.Fields.Length);
        Assert.Equal("77", request.Fields[0]);
        Assert.InRange(long.Parse(request.Fields[1], System.Globalization.CultureInfo.InvariantCulture), before, after);
    }

    [Fact]
    public async Task The_heartbeat_and_the_position_report_move_the_ping_meter()
    {
        await using var fixture = new GameConnectionFixture();
        fixture.ConnectAndPlay();
        fixture.Services.Leader = new LeaderPosition(77, 300, 400, 2);

        // A loopback ping can truly be 0 ms, so -1 marks "not measured": it fails the range check
        // unless the reply wrote a new value.
        TCPPing.AvgPingTicks = -1;
        long before = MyDateTime.Now().Ticks;
        fixture.Game.SpriteHeart();
        // The meter is fed before the command's event is raised, so AvgPingTicks is already up to
        // date when this wait returns.
        var heartReply = fixture.Events.WaitForCommand((int)TCPGameServerCmds.CMD_SPR_CLIENTHEART);
        long after = MyDateTime.Now().Ticks;
        long heartPing = TCPPing.AvgPingTicks;

        // Marked again, so the position check cannot pass on the value the heartbeat left behind.
        TCPPing.AvgPingTicks = -1;
        fixture.Game.SpritePosition();
        var positionReply = fixture.Events.WaitForCommand((int)TCPGameServerCmds.CMD_SPR_POSITION);

        Assert.True(TCPPing.HeartCmdStartTicks > 0);
        Assert.True(TCPPing.PosCmdStartTicks > 0);
        Assert.InRange(heartPing, 0, SocketEventRecorder.WaitLimit.TotalMilliseconds);
        Assert.InRange(TCPPing.AvgPingTicks, 0, SocketEventRecorder.WaitLimit.TotalMilliseconds);

        // Take yields the heartbeat because it was sent first; the position report stays in the
        // queue.
        var heart = Decode<SCClientHeart>(fixture.Take().Body)!;
        Assert.Equal((77, fixture.Game.CurrentSession.RoleRandToken, 0L), (heart.RoleID, heart.RandToken, heart.Ticks));
        Assert.InRange(heart.ClientTicks, before, after);
        var echoed = Decode<SCClientHeart>(heartReply.bytesData!)!;
        Assert.Equal(heart.ClientTicks, echoed.ClientTicks);
        // The 5 matches the map code ConnectAndPlay gave the role, and 300 and 400 match the
        // leader position set above.
        Assert.Equal(["0", "5", "300", "400"], positionReply.fields!);
    }

    private static T? Decode<T>(byte[] body) => DataHelper.BytesToObject<T>(body, 0, body.Length);
}
