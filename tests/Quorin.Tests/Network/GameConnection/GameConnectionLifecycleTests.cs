/*
 * Takes a game connection through losing, refusing and giving up its link to a sandbox server, and
 * checks which failure is reported, which state is left and how often play is stopped. A test
 * builds its own GameConnectionFixture, brings it to the stage it needs, causes one event and then
 * reads the result from the fixture's recorder, services and server. Network events arrive in
 * their own time, so tests that count them wait for the first and then call Settle before
 * asserting. UnusedPort supplies an address where a connect must fail.
 */
using System.Net;
using System.Net.Sockets;
using Quorin.Network;
using Xunit;

namespace Quorin.Tests.Network.GameConnection;

/// <summary>Connecting, closing and giving up the game connection, and the failure each case reports.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class GameConnectionLifecycleTests
{
    [Fact]
    public async Task A_server_that_closes_unasked_gives_the_maintenance_message_once_and_stops_play()
    {
        await using var fixture = new GameConnectionFixture();
        fixture.ConnectAndPlay();

        // The client has sent no log-out here, which is what separates this close from the one in
        // the next test.
        fixture.Server.CloseSessions();
        fixture.Events.WaitForFailure();
        // WaitForFailure returns at the first failure, so the pause gives a second one time to
        // arrive and break Assert.Single.
        SocketEventRecorder.Settle();

        var failure = Assert.Single(fixture.Events.Failures);
        Assert.Equal("Máy chủ hiện tại đang bảo trì, xin hãy quay lại sau!", failure.ErrorMsg);
        Assert.True(failure.ShowMsgBox);
        Assert.False(failure.ReturnStartPage);
        Assert.Equal(1, fixture.Services.StopGameCalls);
        Assert.False(fixture.Game.CurrentSession.PlayGame);
        // The flag is set here although the server closed, so it also marks a link that was lost,
        // not just one the client gave up.
        Assert.True(fixture.Game.ActiveDisconnect);
    }

    [Fact]
    public async Task A_close_after_our_own_disconnect_gives_nothing()
    {
        await using var fixture = new GameConnectionFixture();
        fixture.ConnectAndPlay();

        fixture.Game.Disconnect();
        // The command is taken as the server read it, so the assertions on its number and on role
        // ID 77 cover what really went over the wire.
        var logOut = fixture.Take();
        fixture.WaitForNoSession(); // the server closes on log-out
        SocketEventRecorder.Settle();

        Assert.Equal((int)TCPGameServerCmds.CMD_LOG_OUT, logOut.CmdID);
        Assert.Equal("77", logOut.Text);
        Assert.Empty(fixture.Events.Failures);
        Assert.Equal(GameStates.CLIENT_READY, fixture.Game.GameState);
        Assert.True(fixture.Game.ActiveDisconnect);
        Assert.False(fixture.Game.CurrentSession.PlayGame);
        Assert.Equal(1, fixture.Services.StopGameCalls);
    }

    [Fact]
    public async Task A_server_close_that_overtakes_our_disconnect_tells_the_scene_once()
    {
        await using var fixture = new GameConnectionFixture();
        fixture.ConnectAndPlay();
        // Joins two threads: the socket close handler sets it, and the log sink below waits on it
        // while Disconnect is still under way.
        using var closeHandled = new ManualResetEventSlim();
        fixture.Game.GameClient.SocketConnect += (_, e) =>
        {
            if (e.NetSocketType == NetSocketTypes.SOCKET_CLOSE)
            {
                closeHandled.Set(); // bound after the game, so the game has handled the close
            }
        };

        // The server's close is handled between the log-out and the client giving up its receive
        // direction, the order a loaded machine sometimes gives when the server closes on log-out.
        var logSink = NetworkLog.Sink;
        // Blocking inside the sink holds Disconnect at its log-out line until the close has been
        // handled. The earlier sink is called first, so existing log recording goes on. The exact
        // message text is the trigger: if its wording changes, no close is forced and the test no
        // longer checks this order.
        NetworkLog.Sink = (level, message, exception) =>
        {
            logSink?.Invoke(level, message, exception);
            if (message == "Send packet from Client: " + nameof(TCPGameServerCmds.CMD_LOG_OUT))
            {
                fixture.Server.CloseSessions();
                Assert.True(closeHandled.Wait(SocketEventRecorder.WaitLimit), "the close never reached the client");
            }
        };

        fixture.Game.Disconnect();
        SocketEventRecorder.Settle();

        Assert.Empty(fixture.Events.Failures);
        Assert.Equal(GameStates.CLIENT_READY, fixture.Game.GameState);
        Assert.False(fixture.Game.CurrentSession.PlayGame);
        // Both the server's close and our own disconnect end play, yet the stop may be counted
        // just once.
        Assert.Equal(1, fixture.Services.StopGameCalls);
    }

    [Fact]
    public async Task A_second_connect_is_refused_and_leaves_the_first_connection_alone()
    {
        await using var fixture = new GameConnectionFixture();

        fixture.Connect();
        // Called straight after the first Connect, before any success is awaited, so it meets a
        // connection still being set up; the later call meets one that is logged on.
        var whileConnecting = Assert.Throws<InvalidOperationException>(fixture.Connect);
        fixture.Events.WaitForSuccess();
        var whileLoggedOn = Assert.Throws<InvalidOperationException>(fixture.Connect);

        Assert.Equal("TCPGame connect faild", whileConnecting.Message);
        Assert.Equal("TCPGame connect faild", whileLoggedOn.Message);
        Assert.Equal(GameStates.CLIENT_LOGON, fixture.Game.GameState);
        Assert.Single(fixture.Server.Sessions);
        // The first login is taken off the server's queue, so AssertNothingSent then proves that
        // neither refused call sent another one.
        Assert.Equal(100, fixture.Take().CmdID);
        fixture.AssertNothingSent();
        Assert.Empty(fixture.Events.Failures);
    }

    [Fact]
    public async Task Disconnect_before_any_connect_only_logs()
    {
        await using var fixture = new GameConnectionFixture();

        fixture.Game.Disconnect();

        Assert.Contains(fixture.NetworkLogEntries, e => e.Level == NetworkLogLevel.Error && e.Message == "TCPGame connect faild");
        // With no connection to give up, the flag stays false and play is not stopped; the error
        // log entry is the one trace of the call.
        Assert.False(fixture.Game.ActiveDisconnect);
        Assert.Equal(GameStates.CLIENT_READY, fixture.Game.GameState);
        Assert.Equal(0, fixture.Services.StopGameCalls);
        Assert.Empty(fixture.Events.Failures);
    }

    [Fact]
    public async Task A_connect_that_fails_is_reported_once()
    {
        await using var fixture = new GameConnectionFixture();

        fixture.Game.Connect("127.0.0.1", UnusedPort(), true);
        fixture.Events.WaitForFailure();
        SocketEventRecorder.Settle();

        var failure = Assert.Single(fixture.Events.Failures);
        Assert.Equal("Không thể kết nối tới máy chủ.", failure.ErrorMsg);
        Assert.False(failure.ShowMsgBox);
        Assert.False(failure.ReturnStartPage);
        // A failed connect does not put the state back. The next test shows Disconnect followed by
        // ResetGameClient returning it to CLIENT_READY.
        Assert.Equal(GameStates.CLIENT_CONNECTING, fixture.Game.GameState);
    }

    [Fact]
    public async Task After_a_disconnect_the_old_client_cannot_connect_and_a_reset_one_logs_in_again()
    {
        await using var fixture = new GameConnectionFixture();
        fixture.ConnectAndLogin();
        fixture.Game.Disconnect();
        fixture.WaitForNoSession();

        // With the used client this Connect does not throw; the attempt ends in a failure event
        // instead, unlike a second connect on a live link.
        fixture.Connect();
        fixture.Events.WaitForFailure();
        Assert.Equal("Không thể kết nối tới máy chủ.", Assert.Single(fixture.Events.Failures).ErrorMsg);

        fixture.Game.Disconnect();
        fixture.Game.ResetGameClient();
        Assert.Equal(GameStates.CLIENT_READY, fixture.Game.GameState);
        fixture.Connect();
        // The recorder still holds the success of the first login, so waiting for one would return
        // at once; the new login is the second.
        fixture.Events.WaitUntilSuccesses(2);
        Assert.Equal(GameStates.CLIENT_LOGON, fixture.Game.GameState);
        // The one failure is that of the old client, so the new login has added none.
        Assert.Single(fixture.Events.Failures);
    }

    [Fact]
    public async Task A_frame_that_cannot_be_sent_is_reported_once_for_the_loss()
    {
        await using var fixture = new GameConnectionFixture();
        fixture.ConnectAndPlay();

        // Random text hardly compresses: the record makes a frame longer than any frame may be.
        var random = new Random(1);
        // The fixed seed repeats the same text on each run. The upper bound is exclusive, so
        // characters run from 0x4E00 to 0x9FFF, each three bytes in UTF-8: about 300,000 bytes
        // before compression.
        var content = string.Concat(Enumerable.Range(0, 100_000).Select(_ => (char)random.Next(0x4E00, 0xA000)));
        fixture.Game.SpriteSendChat("A", "B", content, 1);
        fixture.Events.WaitForFailure();
        // The close is a second sign of the same loss and must not add a maintenance failure to
        // the send failure.
        fixture.Server.CloseSessions();
        fixture.WaitForNoSession();
        SocketEventRecorder.Settle();

        var failure = Assert.Single(fixture.Events.Failures);
        Assert.Equal("Không thể gửi gói tin đến máy chủ", failure.ErrorMsg);
        Assert.True(failure.ShowMsgBox);
        Assert.False(failure.ReturnStartPage);
    }

    [Fact]
    public async Task A_ping_time_out_reports_once_and_clears_the_wait_count()
    {
        await using var fixture = new GameConnectionFixture();
        // Starts above zero so that the reset to 0 can be seen.
        fixture.Services.InWaitPingCount = 11;

        fixture.Game.PingTimeOut();
        // The repeated call must stay silent. Nothing is awaited before the assertions, so they
        // rely on PingTimeOut raising its event before it returns.
        fixture.Game.PingTimeOut();

        var failure = Assert.Single(fixture.Events.Failures);
        Assert.Equal("Connect to server faild.", failure.ErrorMsg);
        Assert.False(failure.ShowMsgBox);
        Assert.False(failure.ReturnStartPage);
        Assert.Equal(0, fixture.Services.InWaitPingCount);
        Assert.True(fixture.Game.ActiveDisconnect);
    }

    private static int UnusedPort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free port. The probe never listens and is closed on
        // return, so a connect to that port finds no server.
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }
}
