using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Quorin.Network;
using Quorin.Sandbox.GameServer.Chat;
using Quorin.Sandbox.GameServer.Friends;
using Quorin.Sandbox.GameServer.Mail;
using Quorin.Sandbox.GameServer.Npcs;
using Quorin.Sandbox.GameServer.Welfare;
using Quorin.Sandbox.GameServer.World;
using Quorin.Sandbox.Store;

namespace Quorin.Sandbox.GameServer;

/// <summary>
/// The loopback game server: a TCP listener on 127.0.0.1 that speaks the server's direction
/// of the framing, routes client commands to <see cref="Commands"/> and runs the <see cref="World"/>.
/// Roles are kept in the store (docs/sandbox-store.md). Tests start it in process on a free port;
/// the sandbox program runs it as a hosted service.
/// </summary>
public sealed class SandboxGameServer : IHostedService, IAsyncDisposable
{
    private readonly SandboxGameServerOptions options;
    private readonly TransportSettings settings;
    private readonly ILogger logger;
    private readonly ConcurrentDictionary<int, SandboxGameSession> sessions = new();
    private readonly ConcurrentDictionary<Task, byte> sessionTasks = new();
    private readonly SandboxStore? ownStore;
    private Socket? listener;
    private CancellationTokenSource? stopping;
    private Task? acceptLoop;
    private Task? worldLoop;
    private int nextSessionId;

    /// <param name="store">the sandbox's database; none gives the server a database in memory of its own, closed when it stops</param>
    public SandboxGameServer(SandboxGameServerOptions options, ProtocolSettings settings, ILogger<SandboxGameServer>? logger = null, SandboxStore? store = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(settings);
        this.options = options;
        this.settings = settings.Transport;
        this.logger = (ILogger?)logger ?? NullLogger.Instance;
        if (store is null)
        {
            ownStore = SandboxStore.OpenInMemory();
            store = ownStore;
        }

        Accounts = new SandboxAccounts(store);
        int seed;
        lock (options.Random)
        {
            seed = options.Random.Next();
        }

        World = new SandboxWorld(options, Accounts, new Random(seed), this.logger);
        var quickKeys = new QuickKeys.SandboxQuickKeys(new QuickKeys.SandboxQuickKeyStore(store), World);
        quickKeys.Register(Commands);
        new SandboxLoginConversation(options, Accounts, World, this.logger, quickKeys).Register(Commands);
        new SandboxWorldCommands(World).Register(Commands);
        new Combat.SandboxCombatCommands(World).Register(Commands);
        new Roles.SandboxRoleCommands(World).Register(Commands);
        new Items.SandboxItemCommands(World).Register(Commands);
        new SandboxChat(World, this.logger).Register(Commands);
        new Team.SandboxTeamCommands(World).Register(Commands);
        new Players.SandboxPlayerCommands(World).Register(Commands);
        new SandboxNpcs(World, World.Shops).Register(Commands);
        new SandboxMail(new SandboxMailStore(store), World, options.Clock).Register(Commands);
        new SandboxFriends(new SandboxFriendStore(store), Accounts, World).Register(Commands);
        new SandboxWelfare(new SandboxWelfareStore(store), World, options.Clock, new Random(seed)).Register(Commands);
        GameMaster = new SandboxGameMasterCommands(settings.TextCipher, Accounts, this.logger);
        GameMaster.Register(Commands);
        Events = new Events.SandboxEvents(World, options.Events, new Random(seed ^ EventsSeed), this.logger);
        Events.Register(Commands);
    }

    // Chance in the server's errands (the captcha's sums) has its own seeded source.
    private const int EventsSeed = 0x5EED;

    /// <summary>The server's own doings and the escort chief's errands, with the answers they got.</summary>
    public Events.SandboxEvents Events { get; }

    /// <summary>Handlers of client commands, by command number; the login conversation is registered at construction.</summary>
    public SandboxCommandTable Commands { get; } = new();

    /// <summary>The check of game-master commands (50000), deciphered with the settings' text cipher.</summary>
    public SandboxGameMasterCommands GameMaster { get; }

    /// <summary>The roles of every account, in the store.</summary>
    public SandboxAccounts Accounts { get; }

    /// <summary>The maps in play, their objects and the roles on them.</summary>
    public SandboxWorld World { get; }

    /// <summary>The bound port once started.</summary>
    public int Port { get; private set; }

    /// <summary>Sessions currently connected.</summary>
    public IReadOnlyCollection<SandboxGameSession> Sessions => sessions.Values.ToArray();

    /// <summary>How many client sockets the server holds open now: 0 once every client has closed its connection.</summary>
    public int OpenSocketCount => sessions.Values.Count(s => s.IsOpen);

    /// <summary>Closes the session of that identifier from the server's side; false when there is none.</summary>
    public bool CloseSession(int sessionId)
    {
        if (!sessions.TryGetValue(sessionId, out var session))
        {
            return false;
        }

        session.Close();
        return true;
    }

    /// <summary>Binds 127.0.0.1 on the configured port and starts accepting.</summary>
    public void Start()
    {
        if (listener != null)
        {
            throw new InvalidOperationException("The game server is already running.");
        }

        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, options.Port));
            socket.Listen(64);
        }
        catch
        {
            socket.Dispose();
            throw;
        }

        listener = socket;
        Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
        stopping = new CancellationTokenSource();
        acceptLoop = AcceptLoopAsync(socket, stopping.Token);
        if (options.World.TickInterval is { } interval && interval > TimeSpan.Zero)
        {
            worldLoop = World.RunAsync(interval, stopping.Token);
        }

        logger.LogInformation("Game server listening on 127.0.0.1:{Port}.", Port);
    }

    /// <summary>Stops accepting, closes every session and waits for their loops to end.</summary>
    public async Task StopAsync()
    {
        var socket = Interlocked.Exchange(ref listener, null);
        if (socket == null)
        {
            return;
        }

        await stopping!.CancelAsync().ConfigureAwait(false);
        socket.Close();
        foreach (var session in sessions.Values)
        {
            session.Close();
        }

        await acceptLoop!.ConfigureAwait(false);
        await Task.WhenAll(sessionTasks.Keys).ConfigureAwait(false);
        if (worldLoop is not null)
        {
            await worldLoop.ConfigureAwait(false);
        }

        stopping.Dispose();
        ownStore?.Dispose();
    }

    /// <summary>Closes every connected session, as a server going down would.</summary>
    public void CloseSessions()
    {
        foreach (var session in sessions.Values)
        {
            session.Close();
        }
    }

    Task IHostedService.StartAsync(CancellationToken cancellationToken)
    {
        Start();
        return Task.CompletedTask;
    }

    Task IHostedService.StopAsync(CancellationToken cancellationToken) => StopAsync();

    public async ValueTask DisposeAsync() => await StopAsync().ConfigureAwait(false);

    private async Task AcceptLoopAsync(Socket socket, CancellationToken cancellation)
    {
        while (!cancellation.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await socket.AcceptAsync(cancellation).ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                if (!cancellation.IsCancellationRequested)
                {
                    logger.LogError(exception, "Game server stopped accepting.");
                }

                return;
            }

            client.NoDelay = true;
            int id = Interlocked.Increment(ref nextSessionId);
            var session = new SandboxGameSession(id, client, settings, Commands, options.Random, logger, options.SentLogLimit);
            sessions[id] = session;
            logger.LogInformation("Session {Id} connected from {EndPoint}.", id, client.RemoteEndPoint);
            var task = RunSessionAsync(session, cancellation);
            sessionTasks[task] = 0;
            _ = task.ContinueWith(t => sessionTasks.TryRemove(t, out _), TaskScheduler.Default);
        }
    }

    private async Task RunSessionAsync(SandboxGameSession session, CancellationToken cancellation)
    {
        await Task.Yield();
        try
        {
            await session.RunAsync(cancellation).ConfigureAwait(false);
        }
        finally
        {
            try
            {
                World.Leave(session);
            }
            catch (Exception exception)
            {
                logger.LogError(exception, "Session {Id}: its role could not leave the world.", session.Id);
            }

            sessions.TryRemove(session.Id, out _);
            logger.LogInformation("Session {Id} closed.", session.Id);
        }
    }
}
