/*
 * Runs a real TCPClient against an in-process SandboxGameServer and checks both directions of the
 * traffic. Handlers registered in the constructor put incoming commands into a blocking
 * collection, from which the tests take them; what the client reports goes to a
 * SocketEventRecorder. Server and client work outside the test thread, so tests wait with a time
 * limit before they assert. Most tests first call ConnectAndWaitForSession, because the server
 * hands out a command offset and key that the client keeps in static state. That state is also why
 * the class is in the static-state collection.
 */
using System.Collections.Concurrent;
using System.Text;
using Microsoft.Extensions.Logging;
using Quorin.Network;
using Quorin.Sandbox.GameServer;
using Xunit;

namespace Quorin.Tests.Network;

/// <summary>The TCP client against the sandbox game server over loopback.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ClientAgainstSandboxTests : IAsyncLifetime
{
    /// <summary>
    /// Field initialisers run in order, so the scope exists before the client and server, and
    /// DisposeAsync ends it after both.
    /// </summary>
    private readonly NetworkStateScope scope = new();
    private readonly RecordingLogger<SandboxGameServer> serverLog = new();
    private readonly BlockingCollection<SandboxClientCommand> received = [];
    private readonly SandboxGameServer server;
    private readonly TCPClient client = new(1);
    private readonly SocketEventRecorder recorder;

    public ClientAgainstSandboxTests()
    {
        // Port 0 lets the system choose a free port, which the tests read back from server.Port.
        server = new SandboxGameServer(new SandboxGameServerOptions { Port = 0, Random = new Random(12345) }, ProtocolSettings.Current, serverLog);
        recorder = new SocketEventRecorder(client);
        // These are the command numbers the tests send. Tests that need a scripted answer register
        // 613 themselves before they connect.
        foreach (int cmd in new[] { 100, 104, 107, 613, 50001, 50191 })
        {
            server.Commands.Register(cmd, (_, command) => received.Add(command));
        }
    }

    /// <summary>
    /// xUnit calls this after the constructor and before the test, so the handlers above are in
    /// place when the server starts listening.
    /// </summary>
    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    /// <summary>
    /// The client goes first, then the server, and the static network state last, when neither side
    /// should still be using it.
    /// </summary>
    public async Task DisposeAsync()
    {
        client.Destroy();
        await server.StopAsync();
        scope.Dispose();
    }

    [Fact]
    public void Connecting_reports_one_success_and_takes_the_servers_offset_and_key()
    {
        ConnectAndWaitForSession();

        var session = Assert.Single(server.Sessions);
        Assert.Equal(1, recorder.Count(NetSocketTypes.SOCKET_CONN));
        Assert.Equal(SocketConnectEventArgs.Success, recorder.Events[0].Error);
        Assert.Equal("127.0.0.1:" + server.Port, recorder.Events[0].RemoteEndPoint);
        Assert.True(client.Connected);
        // Both ends must hold the same offset and key, or later frames could not be read.
        Assert.Equal(session.CmdOffset, SessionData.CmdOffset);
        Assert.Equal(session.SendKey, DataHelper.CurrentKey);
        Assert.NotEqual(0, session.CmdOffset);
    }

    [Fact]
    public void A_frame_sent_before_the_session_commands_arrived_is_still_understood()
    {
        client.SocketConnect += (_, e) =>
        {
            if (e.NetSocketType == NetSocketTypes.SOCKET_CONN && e.Error == SocketConnectEventArgs.Success)
            {
                // Like the game connection's login: sent from the connect event, before any read.
                client.SendData(TCPOutPacket.MakeTCPOutPacket(client.OutPacketPool, "user:name:token", 100));
                client.SendData(TCPOutPacket.MakeTCPOutPacket(client.OutPacketPool, "7", 104));
            }
        };
        // Connect is called directly because the helper would wait for the session key, and this
        // test needs frames that leave before it is applied.
        Assert.True(client.Connect("127.0.0.1", server.Port));

        Assert.Equal(("user:name:token", 100), TakeText());
        Assert.Equal(("7", 104), TakeText());
    }

    /// <summary>
    /// The bodies cover non-ASCII text, a single letter, an empty body and raw bytes. Taking them
    /// in sending order also checks that the order is kept.
    /// </summary>
    [Fact]
    public void Sent_commands_of_every_kind_reach_the_server_handlers_with_their_bodies()
    {
        ConnectAndWaitForSession();

        Send("12:Tiếng Việt", 104);
        Send("a", 50001);
        Send("", 50191);
        Send("x:y:z", 100);
        client.SendData(TCPOutPacket.MakeTCPOutPacket(client.OutPacketPool, [1, 2, 3], 0, 3, 107));

        Assert.Equal(("12:Tiếng Việt", 104), TakeText());
        Assert.Equal(("a", 50001), TakeText());
        Assert.Equal(("", 50191), TakeText());
        Assert.Equal(("x:y:z", 100), TakeText());
        var record = Take();
        Assert.Equal(107, record.CmdID);
        Assert.Equal(new byte[] { 1, 2, 3 }, record.Body);
    }

    [Fact]
    public void Commands_the_server_sends_arrive_by_route_and_in_order()
    {
        // Seven commands are sent but six are expected, since 10001 must not be reported. Text
        // bodies arrive split at colons with empty fields kept, so "a::b" gives three fields; 30
        // and 60013 arrive as bytes.
        server.Commands.Register(613, (session, _) =>
        {
            session.SendText(22, "a::b");
            session.Send(30, new byte[] { 9, 8, 7 });
            session.SendText(20, "0:ok");
            session.SendText(10001, "dropped");
            session.SendText(50190, "1");
            session.Send(60013, new byte[] { 1 });
            session.SendText(101, "last");
        });
        ConnectAndWaitForSession();

        Send("ping", 613);
        // Command 101 is sent last, so once it is there the earlier ones have been handled as
        // well.
        recorder.WaitUntil(events => events.Any(e => e.CmdID == 101), "the last command");

        var commands = recorder.Commands;
        Assert.Equal([22, 30, 20, 50190, 60013, 101], commands.Select(e => e.CmdID));
        Assert.Equal(["a", "", "b"], commands[0].fields!);
        Assert.Equal(new byte[] { 9, 8, 7 }, commands[1].bytesData);
        Assert.Equal(["0", "ok"], commands[2].fields!);
        Assert.Equal(["1"], commands[3].fields!);
        Assert.Equal(new byte[] { 1 }, commands[4].bytesData);
        Assert.Equal(["last"], commands[5].fields!);
    }

    [Fact]
    public void A_server_that_closes_the_connection_gives_exactly_one_close()
    {
        server.Commands.Register(613, (session, _) => session.Close());
        ConnectAndWaitForSession();

        Send("bye", 613);
        recorder.WaitFor(NetSocketTypes.SOCKET_CLOSE);
        // Waiting on after the first close gives a second one time to appear; without it the count
        // of one would prove little.
        SocketEventRecorder.Settle();

        Assert.Equal(1, recorder.Count(NetSocketTypes.SOCKET_CLOSE, SocketConnectEventArgs.Success));
        Assert.Equal(0, recorder.Count(NetSocketTypes.SOCKET_CONN, SocketConnectEventArgs.ConnectFail));
        Assert.False(client.Connected);
        Assert.False(client.SendData(TCPOutPacket.MakeTCPOutPacket(client.OutPacketPool, "late", 104)));
    }

    [Fact]
    public void The_server_logs_and_drops_a_frame_with_a_wrong_check_byte()
    {
        ConnectAndWaitForSession();

        var broken = TCPOutPacket.MakeTCPOutPacket(client.OutPacketPool, "broken", 104);
        // The packet is already complete here, so changing this byte leaves it out of step with
        // the rest of the frame. XOR with a nonzero number is certain to change it.
        broken.GetPacketBytes()![6] ^= 0x5A;
        client.SendData(broken);
        // A valid frame follows on the same connection. TCP keeps the order, so its arrival shows
        // that the broken one was already dealt with and that the connection survived.
        Send("after", 104);

        Assert.Equal(("after", 104), TakeText());
        Assert.Contains(serverLog.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("wrong check byte"));
        Assert.Empty(received);
    }

    private void ConnectAndWaitForSession()
    {
        Assert.True(client.Connect("127.0.0.1", server.Port));
        recorder.WaitFor(NetSocketTypes.SOCKET_CONN, SocketConnectEventArgs.Success);

        // The session commands are consumed silently; once the key is in use both are applied.
        var deadline = DateTime.UtcNow + SocketEventRecorder.WaitLimit;
        // The connect event comes before the session commands are applied, so it is not enough to
        // wait for that alone. The limit turns a missing key into a failed test, not an endless
        // loop.
        while (!DataHelper.KeyInUse)
        {
            Assert.True(DateTime.UtcNow < deadline, "the session key never arrived");
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// Fails at once if the client refuses the packet, so a later timeout in Take points to
    /// delivery or the server.
    /// </summary>
    private void Send(string text, int cmd) =>
        Assert.True(client.SendData(TCPOutPacket.MakeTCPOutPacket(client.OutPacketPool, text, cmd)));

    private SandboxClientCommand Take()
    {
        // Handlers add commands from the server's side, so this waits up to the limit and removes
        // the oldest one. A test that ends with an empty collection has accounted for all of them
        // so far.
        Assert.True(received.TryTake(out var command, SocketEventRecorder.WaitLimit), "the server received nothing");
        return command!;
    }

    private (string Text, int Cmd) TakeText()
    {
        var command = Take();
        return (Encoding.UTF8.GetString(command.Body), command.CmdID);
    }
}
