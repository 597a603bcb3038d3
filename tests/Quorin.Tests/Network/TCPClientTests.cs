/*
 * Drives a real TCP client against a loopback peer and checks which events it reports, in what
 * order and how often. xUnit builds a new instance for each test, so the scope, peer, client and
 * recorder are fresh every time. Most tests connect through ConnectAndWaitForSuccess, make the
 * peer or the owner do something, and wait on the recorder for the resulting event. A pause then
 * follows where a test must show that no further event comes. Time-outs are set before connecting.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quorin.Network;
using Xunit;

namespace Quorin.Tests.Network;

/// <summary>The TCP client against bare loopback peers that misbehave on purpose.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TCPClientTests : IDisposable
{
    private readonly NetworkStateScope scope = new();
    private readonly LoopbackPeer peer = new();
    private readonly TCPClient client = new(1);
    private readonly SocketEventRecorder recorder;

    public TCPClientTests()
    {
        // Subscribes before any test calls Connect, so even the first event is recorded.
        recorder = new SocketEventRecorder(client);
    }

    public void Dispose()
    {
        // The client goes first, while its peer still exists, and the scope last, after everything
        // that may touch static state.
        client.Destroy();
        peer.Dispose();
        scope.Dispose();
    }

    [Fact]
    public void A_peer_that_never_sends_gives_success_then_one_connect_fail_and_a_shutdown()
    {
        client.ConnectTimeout = 300;
        Assert.True(client.Connect("127.0.0.1", peer.Port));

        recorder.WaitFor(NetSocketTypes.SOCKET_CONN, SocketConnectEventArgs.ConnectFail);
        SocketEventRecorder.Settle();

        // The TCP connect alone counts as success. The time-out then runs on until the peer
        // answers, so a silent peer gives both events, in this order.
        Assert.Equal([SocketConnectEventArgs.Success, SocketConnectEventArgs.ConnectFail], recorder.Events.Select(e => e.Error));
        Assert.All(recorder.Events, e => Assert.Equal(NetSocketTypes.SOCKET_CONN, e.NetSocketType));
        Assert.False(client.Connected);
        // Receive returns 0 when the other side has shut down its sending, which shows that the
        // client ended the connection itself.
        Assert.Equal(0, peer.Connection.Receive(new byte[1]));
        // A client whose connection has ended refuses a second Connect, so a reconnect takes a new
        // instance.
        Assert.False(client.Connect("127.0.0.1", peer.Port));
    }

    [Fact]
    public void A_refused_connect_is_reported_once_and_not_again_by_the_time_out()
    {
        int closedPort;
        using (var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
        {
            // Port 0 lets the system pick a free port. The socket is never put into listening and
            // is closed at once, so a connect to that port is refused.
            probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            closedPort = ((IPEndPoint)probe.LocalEndPoint!).Port;
        }

        client.ConnectTimeout = 200;
        // Connect answers true because the attempt was started; the refusal arrives later as an
        // event.
        Assert.True(client.Connect("127.0.0.1", closedPort));
        recorder.WaitFor(NetSocketTypes.SOCKET_CONN, SocketConnectEventArgs.ConnectFail);
        Thread.Sleep(400); // past the time-out

        var e = Assert.Single(recorder.Events);
        Assert.Equal(SocketConnectEventArgs.ConnectFail, e.Error);
        Assert.Equal("127.0.0.1:" + closedPort, e.RemoteEndPoint);
    }

    [Fact]
    public void Sending_without_a_connection_answers_false_and_reports_nothing()
    {
        Assert.False(client.SendData(TCPOutPacket.MakeTCPOutPacket(client.OutPacketPool, "x", 104)));
        Assert.Empty(recorder.Events);
    }

    /// <summary>
    /// The lengths lie on both sides of the accepted range of 2 to 131071, including zero and a
    /// negative number.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(131072)]
    [InlineData(-7)]
    public void A_refused_frame_length_closes_the_connection_with_exactly_one_close(int length)
    {
        ConnectAndWaitForSuccess();

        // The good frame in front shows that earlier frames are still delivered, and the one
        // behind shows that nothing is read after the refusal.
        peer.Send(Frames.Concat(Frames.Incoming(22, "before"), Frames.IncomingWithLength(length, 22, [1, 2, 3]), Frames.Incoming(22, "after")));
        recorder.WaitFor(NetSocketTypes.SOCKET_CLOSE);
        SocketEventRecorder.Settle();

        // Single would throw if the frame behind the refused one had been delivered too.
        Assert.Equal(["before"], recorder.Commands.Single().fields!);
        Assert.Equal(1, recorder.Count(NetSocketTypes.SOCKET_CLOSE, SocketConnectEventArgs.Success));
        Assert.False(client.Connected);
        Assert.Equal(0, peer.Connection.Receive(new byte[1]));
    }

    [Fact]
    public void A_reset_connection_is_a_receive_failure_followed_by_exactly_one_close()
    {
        ConnectAndWaitForSuccess();

        var connection = peer.Connection;
        // Lingering with a time of zero makes Close send a reset in place of an orderly end of
        // stream.
        connection.LingerState = new LingerOption(true, 0);
        connection.Close();
        recorder.WaitFor(NetSocketTypes.SOCKET_CLOSE);
        SocketEventRecorder.Settle();

        Assert.Equal(1, recorder.Count(NetSocketTypes.SOCKET_CLOSE));
        // A failed receive may or may not be reported for the reset, so this sets an upper bound,
        // while the close above must come exactly once.
        Assert.True(recorder.Count(NetSocketTypes.SOCKET_RECV, SocketConnectEventArgs.Failed) <= 1);
        Assert.Equal(0, recorder.Count(NetSocketTypes.SOCKET_CONN, SocketConnectEventArgs.ConnectFail));
    }

    [Fact]
    public void A_peer_close_gives_exactly_one_close_and_answers_stop_the_time_out()
    {
        client.ConnectTimeout = 300;
        ConnectAndWaitForSuccess();
        peer.Send(Frames.Incoming(22, "hello"));
        // Waits for the answer to be handled, so that the sleep below tests a client that has been
        // answered.
        recorder.WaitUntil(events => events.Any(e => e.CmdID == 22), "the first command");

        Thread.Sleep(400); // past the time-out: answered, so no connect failure
        peer.CloseConnection();
        recorder.WaitFor(NetSocketTypes.SOCKET_CLOSE);
        SocketEventRecorder.Settle();

        Assert.Equal(
            [NetSocketTypes.SOCKET_CONN, NetSocketTypes.SOCKT_CMD, NetSocketTypes.SOCKET_CLOSE],
            recorder.Events.Select(e => e.NetSocketType));
    }

    [Fact]
    public void Frames_go_out_scrambled_with_the_key_in_use_and_a_second_send_scrambles_again()
    {
        ConnectAndWaitForSuccess();
        byte key = DataHelper.CurrentKey;
        var packet = TCPOutPacket.MakeTCPOutPacket(client.OutPacketPool, "abc", 104);
        // Copied, because SendData scrambles the packet's own array in place.
        var plain = packet.GetPacketBytes()!.ToArray();
        // The counter is static and may already hold bytes from other clients, so the test
        // compares the difference.
        long sentBefore = TCPClient.snTotalSendCount;

        Assert.True(client.SendData(packet));
        Assert.Equal(plain.Select(b => (byte)(b ^ key)), packet.GetPacketBytes()!);
        // XOR with the same key twice restores the bytes: 0x41 ^ 0x05 is 0x44, and 0x44 ^ 0x05 is
        // 0x41. The second send therefore puts the plain frame on the wire.
        Assert.True(client.SendData(packet));

        Assert.Equal(plain.Select(b => (byte)(b ^ key)), peer.Receive(plain.Length));
        Assert.Equal(plain, peer.Receive(plain.Length));
        // Each "abc" frame has 11 bytes of header and 3 of body, so the two sends add 28.
        Assert.Equal(2L * plain.Length, TCPClient.snTotalSendCount - sentBefore);
        // A tick is 100 nanoseconds, so dividing by 10000 gives milliseconds; the range allows one
        // minute back.
        Assert.InRange(client.LastSendDataTicks, (DateTime.Now.Ticks / 10000) - 60000, DateTime.Now.Ticks / 10000);
    }

    [Fact]
    public void Sending_a_frame_that_was_refused_when_written_is_a_send_failure()
    {
        ConnectAndWaitForSuccess();
        // The body and the 11 header bytes make 131072, one more than a frame may hold, so the
        // packet carries no bytes to send.
        var refused = TCPOutPacket.MakeTCPOutPacket(client.OutPacketPool, new byte[131061], 0, 131061, 104);

        Assert.False(client.SendData(refused));
        Assert.Equal(1, recorder.Count(NetSocketTypes.SOCKET_SEND, SocketConnectEventArgs.Failed));
        // The failure concerns the packet alone and leaves the connection open.
        Assert.True(client.Connected);
    }

    [Fact]
    public void The_session_key_from_command_24_scrambles_later_frames()
    {
        ConnectAndWaitForSuccess();
        peer.Send(Frames.Concat(Frames.KeyCommand(4321), Frames.Incoming(22, "go")));
        // Frames are handled in order, so once command 22 has been reported the key command before
        // it has taken effect.
        recorder.WaitUntil(events => events.Any(e => e.CmdID == 22), "the command after the key");
        byte key = DataHelper.GenerateEncpyptKey(4321);

        var packet = TCPOutPacket.MakeTCPOutPacket(client.OutPacketPool, "k", 104);
        var plain = packet.GetPacketBytes()!.ToArray();
        client.SendData(packet);

        Assert.Equal(plain.Select(b => (byte)(b ^ key)), peer.Receive(plain.Length));
    }

    [Fact]
    public void With_the_gateway_header_on_it_is_the_first_thing_written()
    {
        // The switch is static, so it affects any client and is set here before this one connects.
        ProtocolTypes.EnableGatewayHeader = true;
        ConnectAndWaitForSuccess();
        client.SendData(TCPOutPacket.MakeTCPOutPacket(client.OutPacketPool, "", 22));

        var header = $"tgw_l7_forward\r\nHost: 127.0.0.1:{peer.Port}\r\n\r\n";
        Assert.Equal(header, Encoding.UTF8.GetString(peer.Receive(header.Length)));
        // What follows the header is the frame itself, 11 bytes for an empty body.
        Assert.Equal(11, peer.Receive(11).Length);
    }

    [Fact]
    public void After_the_owner_disconnects_nothing_more_is_reported()
    {
        client.ConnectTimeout = 300;
        ConnectAndWaitForSuccess();

        client.Disconnect(SocketShutdown.Receive);
        peer.Send(Frames.Incoming(22, "ignored"));
        peer.CloseConnection();
        Thread.Sleep(400); // past the time-out

        // The one event is the success from connecting. The ignored frame, the peer's close and
        // the time-out add none.
        Assert.Single(recorder.Events);
        Assert.False(client.Connected);
        Assert.False(client.Connect("127.0.0.1", peer.Port));
    }

    [Fact]
    public void An_address_that_does_not_resolve_is_reported_once()
    {
        client.ConnectTimeout = 200;
        // The top-level domain "invalid" is reserved and does not resolve. Connect still answers
        // true, because the failure is reported through the event.
        Assert.True(client.Connect("no-such-host.invalid", 4503));
        recorder.WaitFor(NetSocketTypes.SOCKET_CONN, SocketConnectEventArgs.ConnectFail);
        Thread.Sleep(400);

        Assert.Single(recorder.Events);
    }

    private void ConnectAndWaitForSuccess()
    {
        Assert.True(client.Connect("127.0.0.1", peer.Port));
        recorder.WaitFor(NetSocketTypes.SOCKET_CONN, SocketConnectEventArgs.Success);
        // The value is dropped but the getter runs, so the peer's end of the connection is at hand
        // before the test goes on.
        _ = peer.Connection;
    }
}
