using System.Diagnostics;
using System.Globalization;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Root;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Sandbox.Account;
using Quorin.Sandbox.GameServer;
using Quorin.Tests.Startup.Flow;
using Quorin.Tests.Startup.Loading;
using Quorin.Tests.Startup.Updates;
using Xunit;

namespace Quorin.Tests.Startup.Login;

/// <summary>
/// The client on a headless host from its first frame against every peer of the sandbox
/// (<see cref="SandboxPeers"/>). The steps a player takes (register, log in, pick a server, create a
/// role, enter the world) each end where the next window stands. The client's clock moves only with
/// <see cref="Frame"/>; with the world's own timer switched off (<c>TickInterval</c> null) every frame
/// steps the sandbox world by the same time. Disposing stops every peer and puts the statics back;
/// users belong to the static-state collection.
/// </summary>
internal sealed class FirstFrameFlow : IAsyncDisposable
{
    public const string UserName = "hoang_an";
    public const string Password = "mat-khau-1";
    public const string Phone = "0912345678";
    public const string RoleName = "Tiểu Long Nữ";

    /// <summary>Game time of one frame while waiting on a peer: short, so that the client's time-outs stay far off while the peers answer.</summary>
    public const double WaitFrameSeconds = 0.02;

    private readonly bool stepsWorld;

    private FirstFrameFlow(SandboxPeers peers)
    {
        Peers = peers;
        stepsWorld = peers.GameServerOptions.World.TickInterval is null;
        Startup = new StartupHarness(folders: peers.Content.Folders, poolModels: QNUIElementPoolManager.StandardModels());
        ContentEnvironment.Current = peers.Content.Environment;
    }

    public SandboxPeers Peers { get; }

    public ContentServerFixture Content => Peers.Content;

    public SandboxGameServer GameServer => Peers.GameServer;

    public StartupHarness Startup { get; }

    /// <summary>The numbers of the commands the game server received, in order.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<int> Received => Peers.Received;

    public GScene Scene => Global.Data!.GameScene ?? throw new InvalidOperationException("No scene is in play.");

    public PlayZone Root => PlayZone.GlobalPlayZone ?? throw new InvalidOperationException("No in-game root is in play.");

    /// <summary>The errors the client logged, for messages and the final checks.</summary>
    public IEnumerable<string> Errors => Startup.DebugLines.Where(line => line.Level >= QNDebugLevel.Error).Select(line => line.Text);

    /// <summary>Starts the peers, with <paramref name="configure"/> changing the game server's options first, then the client's first scene over the served content.</summary>
    public static async Task<FirstFrameFlow> StartAsync(Action<SandboxGameServerOptions>? configure = null) =>
        new(await SandboxPeers.StartAsync(configure));

    /// <summary>One frame of <paramref name="seconds"/>: the client's clock, the sandbox world (when the test steps it) and the engine move on by as much.</summary>
    public void Frame(double seconds = WaitFrameSeconds)
    {
        var milliseconds = (long)Math.Round(seconds * 1000);
        Startup.DeviceClock.Advance(milliseconds);
        if (stepsWorld)
        {
            GameServer.World.Step(TimeSpan.FromMilliseconds(milliseconds));
        }

        Startup.Host.Step(seconds);
    }

    /// <summary>Frames of <paramref name="seconds"/> until <paramref name="done"/> holds, giving the peers' threads a moment each; fails after <paramref name="limitSeconds"/> of real time.</summary>
    public void RunUntil(Func<bool> done, string what, double seconds = WaitFrameSeconds, double limitSeconds = 30)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(limitSeconds), "timed out waiting for " + what + " (" + PlayState() + "): " + string.Join(Environment.NewLine, Startup.DebugLines.TakeLast(40).Select(l => l.Text)));
            Frame(seconds);
            Thread.Sleep(1);
        }
    }

    // Where play stands, for the message of a wait that timed out.
    private static string PlayState() => Global.Data?.GameScene is { Leader: { } leader } scene
        ? string.Create(CultureInfo.InvariantCulture, $"map {scene.MapCode}, leader at {leader.PositionInVector2}, moving {leader.IsMoving}")
        : "not in play";

    /// <summary>Runs the start-up (version check, the download, the configuration tables) until the login window stands.</summary>
    public UILoginGame ReachLogin()
    {
        RunUntil(() => Startup.Live<UILoginGame>().Count == 1, "the login window");
        return Startup.Live<UILoginGame>().Single();
    }

    /// <summary>Fills the registration with <see cref="UserName"/>, <see cref="Password"/> and <see cref="Phone"/> and presses the button.</summary>
    public static void StartRegistration(UILoginGame login)
    {
        login.Input_RegisterUserName.Text = UserName;
        login.Input_RegisterPassword.Text = Password;
        login.Input_RegisterRepassword.Text = Phone;
        login.ButtonRegister_Click();
    }

    /// <summary>Fills the login with <see cref="UserName"/> and <see cref="Password"/> and presses the button.</summary>
    public static void StartLogin(UILoginGame login)
    {
        login.Input_LoginUserName.Text = UserName;
        login.Input_LoginPassword.Text = Password;
        login.ButtonLogin_Click();
    }

    /// <summary>Asks for a role of that sex and faction (the first one offered when 0) and name: by default a woman of the first faction named <see cref="RoleName"/>.</summary>
    public static void StartRoleCreation(UIRoleManager roles, int sex = 1, int faction = 0, string name = RoleName)
    {
        roles.SelectSex(sex);
        if (faction != 0)
        {
            roles.SelectFaction(faction);
        }

        roles.Input_RoleName.Text = name;
        roles.ButtonCreateRole_Click();
    }

    /// <summary>Registers <see cref="UserName"/> through the login window's registration and closes the box that says so.</summary>
    public void Register(UILoginGame login)
    {
        StartRegistration(login);
        RunUntil(() => Startup.Box.IsShown && Startup.Box.Content == LoginTexts.RegisterDone, "the registration");
        Startup.Box.PressOK();
    }

    /// <summary>Logs in and waits for the server list.</summary>
    public UISelectServer LogIn(UILoginGame login)
    {
        StartLogin(login);
        RunUntil(() => Startup.Live<UISelectServer>() is [{ IsLoading: false, Servers.Count: > 0 }], "the server list");
        return Startup.Live<UISelectServer>().Single();
    }

    /// <summary>Enters the first server of the list and waits for the role window.</summary>
    public UIRoleManager EnterServer(UISelectServer servers)
    {
        servers.Select(servers.Servers[0]);
        servers.ButtonEnter_Click();
        RunUntil(() => Startup.Live<UIRoleManager>() is [{ IsCreating: true }], "the empty role list");
        return Startup.Live<UIRoleManager>().Single();
    }

    /// <summary>Creates a woman of the first faction named <see cref="RoleName"/> and waits until the list holds her.</summary>
    public RoleEntry CreateRole(UIRoleManager roles)
    {
        StartRoleCreation(roles);
        RunUntil(() => roles.Roles.Count == 1, "the created role");
        return roles.Roles[0];
    }

    /// <summary>Enters the game with the chosen role: the entry, the map loading window, then the in-game root until play runs with the leader on the map, done with the stand it enters with.</summary>
    public GScene EnterWorld(UIRoleManager roles)
    {
        roles.ButtonStartGame_Click();
        RunUntil(() => Global.Data is { PlayGame: true, GameScene.Leader.IsReadyToMove: true, WaitingForMapChange: false } && PlayZone.GlobalPlayZone is not null, "play on the map");
        return Scene;
    }

    /// <summary>Every step from the first frame into the world.</summary>
    public GScene RegisterAndEnterWorld()
    {
        var login = ReachLogin();
        Register(login);
        var roles = EnterServer(LogIn(login));
        CreateRole(roles);
        return EnterWorld(roles);
    }

    /// <summary>The game server's session of the player's connection.</summary>
    public SandboxGameSession Session() => Peers.Session();

    public async ValueTask DisposeAsync()
    {
        try
        {
            LoaderTables.Reset();
            PreGameTCPCmdHandler.Reset();
            Startup.Dispose();
        }
        finally
        {
            await Peers.DisposeAsync();
        }
    }
}
