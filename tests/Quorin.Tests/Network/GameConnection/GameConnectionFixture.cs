using System.Collections.Concurrent;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer;
using Xunit;

namespace Quorin.Tests.Network.GameConnection;

/// <summary>
/// A game connection against the sandbox game server on loopback, with recording client services.
/// Resets the transport, clock, ping meter and service statics it touches; its users run in the
/// static-state collection.
/// </summary>
internal sealed class GameConnectionFixture : IAsyncDisposable
{
    public const string UserID = "u1";
    public const string UserName = "player";
    public const string UserToken = "secret-token-4711";
    public const int RoleID = 77;

    private readonly NetworkStateScope scope = new();
    private readonly BlockingCollection<SandboxClientCommand> received = [];

    public GameConnectionFixture(Action<SandboxGameServerOptions>? configure = null)
    {
        ResetClocks();
        Services = new RecordingGameServices();
        GameConnectionServices.Current = Services;
        Options = new SandboxGameServerOptions { Port = 0, Random = new Random(2024) };
        configure?.Invoke(Options);
        ServerLog = new RecordingLogger<SandboxGameServer>();
        Server = new SandboxGameServer(Options, ProtocolSettings.Current, ServerLog);
        Server.Commands.Received += (_, command) => received.Add(command);
        Server.Start();
        Game = new TCPGame();
        Events = new GameEventRecorder(Game);
        var session = Game.CurrentSession;
        session.UserID = UserID;
        session.UserName = UserName;
        session.UserToken = UserToken;
        session.UserIsAdult = 1;
    }

    public SandboxGameServerOptions Options { get; }

    public SandboxGameServer Server { get; }

    public RecordingLogger<SandboxGameServer> ServerLog { get; }

    public RecordingGameServices Services { get; }

    public TCPGame Game { get; }

    public GameEventRecorder Events { get; }

    public IReadOnlyList<(NetworkLogLevel Level, string Message, Exception? Exception)> NetworkLogEntries => scope.Entries;

    public void Connect() => Game.Connect("127.0.0.1", Server.Port, true);

    /// <summary>Connects, waits for the login to be accepted and takes the login command off the received list.</summary>
    public SandboxClientCommand ConnectAndLogin()
    {
        Connect();
        Events.WaitForSuccess();
        var login = Take();
        Assert.Equal(100, login.CmdID);
        return login;
    }

    /// <summary>Logs in and puts the role into play with <see cref="RoleID"/> and a role record on map 5.</summary>
    public void ConnectAndPlay()
    {
        ConnectAndLogin();
        var session = Game.CurrentSession;
        session.RoleID = RoleID;
        session.roleData = new RoleData { RoleID = RoleID, MapCode = 5 };
        session.PlayGame = true;
    }

    /// <summary>The next command the server read.</summary>
    public SandboxClientCommand Take()
    {
        Assert.True(received.TryTake(out var command, SocketEventRecorder.WaitLimit), "the server received nothing");
        return command!;
    }

    /// <summary>
    /// Shows that the server read exactly one command since the last <see cref="Take"/>: <paramref name="cmd"/>
    /// with <paramref name="body"/> (text, bytes, a record compared field by field, or null for any body);
    /// a <paramref name="cmd"/> of 0 means nothing was sent.
    /// </summary>
    public void AssertOnlySent(int cmd, object? body)
    {
        if (cmd == 0)
        {
            AssertNothingSent();
            return;
        }

        var command = Take();
        Assert.Equal(cmd, command.CmdID);
        switch (body)
        {
            case null:
                break;
            case string text:
                Assert.Equal(text, System.Text.Encoding.UTF8.GetString(command.Body));
                break;
            case byte[] bytes:
                Assert.Equal(bytes, command.Body);
                break;
            case var record:
                Quorin.Tests.Network.Records.RecordSamples.AssertEquivalent(record, Decode(record.GetType(), command.Body));
                break;
        }

        AssertNothingSent();
    }

    /// <summary>The body decoded as a record of <paramref name="type"/>, the way the server reads it.</summary>
    public static object? Decode(Type type, byte[] body) =>
        typeof(DataHelper).GetMethod(nameof(DataHelper.BytesToObject))!.MakeGenericMethod(type).Invoke(null, [body, 0, body.Length]);

    /// <summary>
    /// Shows that nothing was sent since the last <see cref="Take"/>: a marker (124, which the
    /// server does not answer) is sent and must be the next command the server reads, since one
    /// connection keeps the order of its frames.
    /// </summary>
    public void AssertNothingSent()
    {
        var client = Game.GameClient;
        Assert.True(client.SendData(TCPOutPacket.MakeTCPOutPacket(client.OutPacketPool, [], 0, 0, (int)TCPGameServerCmds.CMD_SPR_ENTERMAP)));
        var next = Take();
        Assert.True(next.CmdID == (int)TCPGameServerCmds.CMD_SPR_ENTERMAP, "the server read command " + next.CmdID + " before the marker");
    }

    /// <summary>Waits until the server has no session left.</summary>
    public void WaitForNoSession()
    {
        var deadline = DateTime.UtcNow + SocketEventRecorder.WaitLimit;
        while (Server.Sessions.Count > 0)
        {
            Assert.True(DateTime.UtcNow < deadline, "the server session never closed");
            Thread.Sleep(5);
        }
    }

    public async ValueTask DisposeAsync()
    {
        Game.GameClient.Destroy();
        await Server.StopAsync();
        GameConnectionServices.Current = null!;
        ResetClocks();
        scope.Dispose();
    }

    private static void ResetClocks()
    {
        TimeManager.LocalTimeSubServerTime = 0;
        TCPPing.MoveCmdStartTicks = 0;
        TCPPing.PosCmdStartTicks = 0;
        TCPPing.HeartCmdStartTicks = 0;
        TCPPing.ActionCmdStartTicks = 0;
        TCPPing.AvgPingTicks = 0;
    }
}
