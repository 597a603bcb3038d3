using System.Globalization;
using System.Text;
using Quorin.Network;
using Quorin.Sandbox.GameServer;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>
/// One player of a <see cref="WorldHarness"/>: a real connection to the game server whose commands
/// the test hands straight to the server's handlers (no client framing), and whose answers are read
/// from what the server wrote to the session.
/// </summary>
internal sealed class WorldClient : IDisposable
{
    private readonly SandboxGameServer server;
    private readonly System.Net.Sockets.Socket socket;
    private int read;

    public WorldClient(SandboxGameServer server, System.Net.Sockets.Socket socket, SandboxGameSession session)
    {
        this.server = server;
        this.socket = socket;
        Session = session;
    }

    public SandboxGameSession Session { get; }

    public int RoleID { get; set; }

    public void Send(int cmd, string text) => Send(cmd, Encoding.UTF8.GetBytes(text));

    public void SendRecord<T>(int cmd, T record) => Send(cmd, DataHelper.ObjectToBytes(record));

    public void Send(int cmd, byte[] body)
    {
        Assert.True(server.Commands.TryGet(cmd, out var handler), "no handler for " + cmd);
        handler(Session, new SandboxClientCommand(cmd, 0, body));
    }

    /// <summary>The commands written to the session since the last call.</summary>
    public IReadOnlyList<SandboxServerCommand> TakeNew()
    {
        var all = Session.SentCommands;
        var fresh = all.Skip(read).ToList();
        read = all.Count;
        return fresh;
    }

    /// <summary>The one command <paramref name="cmd"/> among the new ones.</summary>
    public SandboxServerCommand TakeSingle(int cmd) => Assert.Single(TakeNew(), c => c.CmdID == cmd);

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    public void Dispose() => socket.Dispose();
}
