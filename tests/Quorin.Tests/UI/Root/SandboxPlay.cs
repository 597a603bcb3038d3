using System.Collections.Concurrent;
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer;
using Quorin.Sandbox.GameServer.World;
using Quorin.Sandbox.Store;
using Quorin.Tests.Startup.Login;
using Quorin.Tests.World.Maps;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// The headless client (<see cref="PlayFixture"/>) on a real connection to an in-process sandbox game
/// server whose world is bare (no content maps, no walkers, no packs) and steps only when the test
/// says: <see cref="Enter"/> creates a role (or enters the one it has), enters it and starts play on
/// the tiny map at (40, 30). Every command the server reads is kept (<see cref="Sent"/>). Users
/// belong to the static-state collection.
/// </summary>
internal sealed class SandboxPlay : IAsyncDisposable
{
    public const string UserID = "100001";
    public const string RoleName = "Lý Bạch";

    private readonly DirectoryInfo emptyContent = Directory.CreateTempSubdirectory("quorin-bare-world-");

    public SandboxPlay(Action<SandboxGameServerOptions>? configure = null, IReadOnlyDictionary<string, string?>? descriptions = null, SandboxStore? store = null)
    {
        Play = new PlayFixture(descriptions);
        Options = new SandboxGameServerOptions
        {
            Port = 0,
            Random = new Random(3),
            StartMapCode = MapFixtures.TinyMap,
            StartPosX = 40,
            StartPosY = 30,
            World = new SandboxWorldOptions { ContentFolder = emptyContent.FullName, TickInterval = null, Walkers = [], GoodsPacks = [] },
        };
        configure?.Invoke(Options);
        Server = new SandboxGameServer(Options, ProtocolSettings.Current, store: store);
        Server.Commands.Received += (_, command) => Sent.Enqueue((command.CmdID, command.Text));
        Server.Start();
    }

    public PlayFixture Play { get; }

    public SandboxGameServerOptions Options { get; }

    public SandboxGameServer Server { get; }

    /// <summary>Every command the server read, with its body as UTF-8 text, oldest first.</summary>
    public ConcurrentQueue<(int Command, string Text)> Sent { get; } = new();

    /// <summary>The client's only session.</summary>
    public SandboxGameSession Session => Server.Sessions.Single();

    /// <summary>Logs in, creates the role (or enters <paramref name="roleID"/>), enters the world and starts play.</summary>
    public void Enter(int? roleID = null)
    {
        GameConnectionServices.Current = new ClientConnectionServices();
        var entered = false;
        StartEntry(Play.Game, Server.Port, roleID, () => entered = true);
        Play.Host.StepUntil(() => entered, "the game entry");

        Play.Enter();
        Play.Host.StepUntil(() => Global.Data!.PlayGame && Sent.Any(c => c.Command == (int)TCPGameServerCmds.CMD_SPR_ENTERMAP), "play to start");
    }

    /// <summary>
    /// The headless client of <paramref name="play"/> entering the world of <paramref name="server"/>:
    /// login, a new role "Lý Bạch" of <paramref name="faction"/>, the entry and the start of play.
    /// </summary>
    public static void Enter(PlayFixture play, SandboxGameServer server, int faction = 1)
    {
        var enteredMap = false;
        void Watch(SandboxGameSession session, SandboxClientCommand command) => enteredMap |= command.CmdID == (int)TCPGameServerCmds.CMD_SPR_ENTERMAP;
        server.Commands.Received += Watch;
        try
        {
            GameConnectionServices.Current = new ClientConnectionServices();
            var entered = false;
            StartEntry(play.Game, server.Port, null, () => entered = true, faction);
            play.Host.StepUntil(() => entered, "the game entry");

            play.Enter();
            play.Host.StepUntil(() => Global.Data!.PlayGame && enteredMap, "play to start");
        }
        finally
        {
            server.Commands.Received -= Watch;
        }
    }

    /// <summary>
    /// Starts the login conversation of the role list with the game server on <paramref name="port"/>:
    /// a new role of <paramref name="faction"/> (or the role <paramref name="roleID"/>), then the entry
    /// into the game, after which <paramref name="entered"/> runs.
    /// </summary>
    public static void StartEntry(TCPGame game, int port, int? roleID, Action entered, int faction = 1)
    {
        QNGlobal.DeviceModel = "Quorin:PC";
        Global.CurrentListData = new LineData { GameServerIP = "127.0.0.1", GameServerPort = port };
        var account = game.CurrentSession;
        (account.UserID, account.UserName, account.UserToken, account.RoleID, account.roleData) = (UserID, "hoang_an", "token", roleID ?? 0, null);
        PreGameTCPCmdHandler.SocketSuccess = roleID is null ? () => game.CreateRole(0, faction, RoleName, 1, 0) : game.InitPlayGame;
        PreGameTCPCmdHandler.GameCommand = e =>
        {
            if (e.CmdID == (int)TCPGameServerCmds.CMD_CREATE_ROLE && RoleEntry.Parse(string.Join(':', e.fields!.Skip(1))) is { } role)
            {
                account.RoleID = role.RoleID;
                game.InitPlayGame();
            }
        };
        PreGameTCPCmdHandler.SynsTimeEnterGame = entered;
        PreGameTCPCmdHandler.ConnectGame();
    }

    /// <summary>Client frames of 0.1 s, the world stepped by as much after each, until <paramref name="done"/> holds.</summary>
    public void RunUntil(Func<bool> done, string what, int maxFrames = 600)
    {
        for (var frame = 0; !done(); frame++)
        {
            if (frame >= maxFrames)
            {
                throw new TimeoutException("Waited in vain for " + what + ".");
            }

            Play.Frame();
            Server.World.Step(TimeSpan.FromMilliseconds(100));
            Thread.Sleep(1);
        }
    }

    public async ValueTask DisposeAsync()
    {
        await Server.StopAsync();
        Play.Dispose();
        emptyContent.Delete(true);
    }
}
