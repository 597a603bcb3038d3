using System.Xml.Linq;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.ContentBuilder;
using Quorin.Network;
using Quorin.Sandbox.Account;
using Quorin.Sandbox.GameServer;
using Quorin.Sandbox.Launcher;
using Quorin.Tests.Engine.Platform;
using Quorin.Tests.UI.Kit;

namespace Quorin.Tests.Startup.Login;

/// <summary>
/// The pre-game screens against the in-process sandbox account service: a headless scene with the
/// interface canvas, pre-game services pointed at the service (queued actions run each frame), a
/// fresh game connection and a data folder of its own. Disposing it puts back every static it
/// touched; its users belong to the static-state collection.
/// </summary>
internal sealed class LoginFixture : IAsyncDisposable
{
    public const string UserName = "hoang_an";
    public const string Password = "mat-khau-1";
    public const string Phone = "0912345678";

    private readonly bool withFactions;

    private LoginFixture(SandboxAccountServer accounts, RecordingPreGameServices services, SandboxGameServer? gameServer, bool withFactions)
    {
        this.withFactions = withFactions;
        Accounts = accounts;
        GameServer = gameServer;
        Services = services;
        PreGameServices.Current = services;
        GameInstance.Game = new TCPGame();
        CipherKeys.Apply(ProtocolSettings.Load(ProtocolSettings.ShippedPath));
        Scene.Host.Loop.Updating += _ => services.RunQueued();
        services.Folder = Folder.Path;
    }

    public KitScene Scene { get; } = new();

    public TempFolder Folder { get; } = new();

    public SandboxAccountServer Accounts { get; }

    public SandboxAccountOptions Options => Accounts.Service.Options;

    /// <summary>The sandbox game server (which also answers the line login), when the fixture was started with one.</summary>
    public SandboxGameServer? GameServer { get; }

    public SandboxGameServerOptions? GameOptions { get; private set; }

    public RecordingPreGameServices Services { get; }

    /// <summary>The one modal box of the canvas, which the pre-game screens use for every message and wait.</summary>
    public UIMessageBox Box => Scene.Canvas.UIMessageBox;

    public static AccountSettings Settings => ProtocolSettings.Current.Account!;

    /// <summary>
    /// Starts the account service and, with <paramref name="withGameServer"/>, the game server whose
    /// port the server list names and the line port points at; with <paramref name="withFactions"/>
    /// the shipped faction table is loaded too (and emptied again on disposal).
    /// </summary>
    public static async Task<LoginFixture> StartAsync(bool withGameServer = false, bool withFactions = false)
    {
        Global.Reset();
        QNAutoAttackSetting.Reset();
        MainGame.ClearInstance();
        ClientPlatform.Current = null;
        var accounts = await SandboxAccountServer.StartAsync(new SandboxAccountOptions(), Settings);
        SandboxGameServer? gameServer = null;
        SandboxGameServerOptions? gameOptions = null;
        if (withGameServer)
        {
            gameOptions = new SandboxGameServerOptions { Port = 0, Random = new Random(2024) };
            gameServer = StartGameServer(accounts, gameOptions);
        }

        var services = new RecordingPreGameServices
        {
            LoginUrl = accounts.LoginUrl,
            RegisterUrl = accounts.RegisterUrl,
            VerifyUrl = accounts.VerifyUrl,
            ServerListUrl = accounts.ServerListUrl,
            ServerListBackUpUrl = accounts.ServerListBackUpUrl,
        };
        if (gameServer is not null)
        {
            services.RootParams["lineserverport"] = gameServer.Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        var fixture = new LoginFixture(accounts, services, gameServer, withFactions) { GameOptions = gameOptions };
        if (withFactions)
        {
            LoadShippedFactions();
        }

        return fixture;
    }

    /// <summary>Starts a sandbox game server that also answers the line login of <paramref name="accounts"/>, and points the service's server list at its port.</summary>
    public static SandboxGameServer StartGameServer(SandboxAccountServer accounts, SandboxGameServerOptions options)
    {
        var gameServer = new SandboxGameServer(options, ProtocolSettings.Current);
        new SandboxLineLogin(accounts.Service).Register(gameServer.Commands);
        gameServer.Start();
        accounts.Service.Options.GameServerPort = gameServer.Port;
        return gameServer;
    }

    /// <summary>Loads the faction table of the shipped content, which the character window offers.</summary>
    public static void LoadShippedFactions()
    {
        var root = ClientLauncher.FindRepositoryRoot(AppContext.BaseDirectory)!;
        Loader.LoadFaction(XElement.Load(Path.Combine(root, "content", "config", Loader.FactionDocument)));
    }

    /// <summary>Makes the account and logs it in through the login window; returns once the whole login has succeeded.</summary>
    public void LogInThroughWindow()
    {
        AddAccount();
        var window = OpenLogin();
        var done = false;
        window.LoginSuccess = () => done = true;
        window.Input_LoginUserName.Text = UserName;
        window.Input_LoginPassword.Text = Password;
        window.ButtonLogin_Click();
        StepUntil(() => done, "the login to succeed");
        window.Remove();
        Services.HideNetWaiting();
    }

    /// <summary>Opens the server window and waits for its list.</summary>
    public UISelectServer OpenServers()
    {
        var window = Scene.Canvas.LoadUIPrefab<UISelectServer>(UISelectServer.TemplatePath) ?? throw new InvalidOperationException(string.Join("\n", Scene.Errors));
        Scene.Canvas.AddUI(window);
        Scene.Step();
        StepUntil(() => !window.IsLoading, "the server list");
        return window;
    }

    /// <summary>Logs in, opens the server window, enters <paramref name="serverID"/> and waits for the line login to be accepted.</summary>
    public void EnterServer(int serverID = 1)
    {
        LogInThroughWindow();
        var servers = OpenServers();
        var accepted = false;
        servers.NextStep = () => accepted = true;
        servers.Select(servers.Servers.Single(s => s.ServerID == serverID));
        servers.ButtonEnter_Click();
        StepUntil(() => accepted, "the line login to be accepted");
        servers.Remove();
    }

    /// <summary>Opens the character window as the screen flow does.</summary>
    public UIRoleManager OpenRoles()
    {
        var window = Scene.Canvas.LoadUIPrefab<UIRoleManager>(UIRoleManager.TemplatePath) ?? throw new InvalidOperationException(string.Join("\n", Scene.Errors));
        Scene.Canvas.AddUI(window);
        Scene.Step();
        return window;
    }

    /// <summary>Makes the account of <see cref="UserName"/> on the service.</summary>
    public void AddAccount() => Accounts.Service.Register(UserName, Password, "a@b.c", Phone);

    /// <summary>Opens the login window as the screen flow does and runs its first frame.</summary>
    public UILoginGame OpenLogin()
    {
        var window = Scene.Canvas.LoadUIPrefab<UILoginGame>(UILoginGame.TemplatePath) ?? throw new InvalidOperationException(string.Join("\n", Scene.Errors));
        Scene.Canvas.AddUI(window);
        Scene.Step(2);
        return window;
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds.</summary>
    public void StepUntil(Func<bool> condition, string what, double frameSeconds = 1.0 / 60) => Scene.Host.StepUntil(condition, what, frameSeconds);

    /// <summary>Steps until the box shows with an OK button (the end of every failure), and returns it.</summary>
    public UIMessageBox WaitForAnswerBox()
    {
        StepUntil(() => Box.IsShown && Box.ShowButtonOK, "a box with an OK button");
        return Box;
    }

    public async ValueTask DisposeAsync()
    {
        if (withFactions)
        {
            Loader.LoadFaction(null);
        }

        PreGameTCPCmdHandler.Reset();
        Scene.Dispose();
        Folder.Dispose();
        await Accounts.DisposeAsync();
        if (GameServer is not null)
        {
            await GameServer.StopAsync();
        }

        TimeManager.LocalTimeSubServerTime = 0;
        GameInstance.Game.GameClient.Destroy();
        GameInstance.Game = new TCPGame();
        PreGameServices.Current = new PreGameServices();
        Global.Reset();
        QNAutoAttackSetting.Reset();
        SDKSession.AccessToken = string.Empty;
        Quorin.Client.Startup.QNResourceCrypto.ClearKeys();
    }
}
