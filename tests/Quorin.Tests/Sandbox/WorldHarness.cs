using System.Net;
using System.Net.Sockets;
using Quorin.Network;
using Quorin.Sandbox.GameServer;
using Quorin.Sandbox.Store;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>
/// A sandbox game server on a free loopback port whose world steps only when the test says
/// (<see cref="Step"/>), with a seeded random source, and players that log in, create a role and enter.
/// </summary>
internal sealed class WorldHarness : IAsyncDisposable
{
    private readonly List<WorldClient> clients = [];

    private readonly bool ownsServer;

    private WorldHarness(SandboxGameServer server, SandboxGameServerOptions options, bool ownsServer = true)
    {
        Server = server;
        Options = options;
        this.ownsServer = ownsServer;
    }

    public SandboxGameServer Server { get; }

    public SandboxGameServerOptions Options { get; }

    public static WorldHarness Start(Action<SandboxGameServerOptions>? configure = null, SandboxStore? store = null)
    {
        var options = new SandboxGameServerOptions { Port = 0, Random = new Random(2024) };
        options.World.TickInterval = null;
        configure?.Invoke(options);
        var server = new SandboxGameServer(options, ProtocolSettings.Current, store: store);
        server.Start();
        return new WorldHarness(server, options);
    }

    /// <summary>More players on a server another fixture runs (and stops).</summary>
    public static WorldHarness On(SandboxGameServer server, SandboxGameServerOptions options) => new(server, options, ownsServer: false);

    /// <summary>A new connection whose session has logged in as <paramref name="userID"/>.</summary>
    public WorldClient Connect(string userID)
    {
        var known = Server.Sessions.Select(s => s.Id).ToHashSet();
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(new IPEndPoint(IPAddress.Loopback, Server.Port));
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        SandboxGameSession? session;
        while ((session = Server.Sessions.FirstOrDefault(s => !known.Contains(s.Id))) is null)
        {
            Assert.True(DateTime.UtcNow < deadline, "the server never took the connection");
            Thread.Sleep(5);
        }

        var client = new WorldClient(Server, socket, session);
        clients.Add(client);
        client.Send(100, $"{userID}:name-{userID}:token:0:{TCPCmdProtocolVer.VerSign}:1:device");
        Assert.True(session.LoggedIn);
        return client;
    }

    /// <summary>
    /// Logs in, creates a role named <paramref name="roleName"/> (kept at <paramref name="at"/> when
    /// given), enters it and starts play; what the creation sent is taken.
    /// </summary>
    public WorldClient Enter(string userID, string roleName, int faction = 1, (int Map, int X, int Y)? at = null)
    {
        var client = Connect(userID);
        client.Send(102, $"{userID}:name-{userID}:0:{faction}:{roleName}:1:1");
        var created = client.TakeSingle(102).Fields;
        Assert.Equal("1", created[0]);
        client.RoleID = int.Parse(created[1].Split(',')[0], System.Globalization.CultureInfo.InvariantCulture);
        if (at is { } place)
        {
            var role = Server.Accounts.Find(userID, client.RoleID)!;
            (role.MapCode, role.PosX, role.PosY) = place;
            Server.Accounts.SaveState(role);
        }

        return Resume(client);
    }

    /// <summary>Enters the client's role (104) and starts play (106).</summary>
    public WorldClient Resume(WorldClient client)
    {
        client.Send(104, $"{client.Session.UserID}:{client.RoleID}:device:model");
        client.Send(106, WorldClient.Number(client.RoleID));
        return client;
    }

    /// <summary>Steps the world <paramref name="steps"/> times by <paramref name="milliseconds"/>.</summary>
    public void Step(int steps = 1, int milliseconds = 100)
    {
        for (var i = 0; i < steps; i++)
        {
            Server.World.Step(TimeSpan.FromMilliseconds(milliseconds));
        }
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var client in clients)
        {
            client.Dispose();
        }

        if (ownsServer)
        {
            await Server.StopAsync();
        }
    }
}
