using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.ContentBuilder;
using Quorin.Network;
using Quorin.Sandbox.Account;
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

    private LoginFixture(SandboxAccountServer accounts, RecordingPreGameServices services)
    {
        Accounts = accounts;
        Services = services;
        PreGameServices.Current = services;
        GameInstance.Game = new TCPGame();
        CipherKeys.Apply(ProtocolSettings.Load(ProtocolSettings.ShippedPath));
        Scene.Host.Loop.Updating += _ => services.RunQueued();
        services.DataFolder = Folder.Path;
    }

    public KitScene Scene { get; } = new();

    public TempFolder Folder { get; } = new();

    public SandboxAccountServer Accounts { get; }

    public SandboxAccountOptions Options => Accounts.Service.Options;

    public RecordingPreGameServices Services { get; }

    /// <summary>The one modal box of the canvas, which the pre-game screens use for every message and wait.</summary>
    public UIMessageBox Box => Scene.Canvas.UIMessageBox;

    public static AccountSettings Settings => ProtocolSettings.Current.Account!;

    public static async Task<LoginFixture> StartAsync()
    {
        var accounts = await SandboxAccountServer.StartAsync(new SandboxAccountOptions(), Settings);
        var services = new RecordingPreGameServices
        {
            LoginAccountSDK = accounts.LoginUrl,
            RegisterAccountSDK = accounts.RegisterUrl,
            VerifyAccountSDK = accounts.VerifyUrl,
            ServerListURL = accounts.ServerListUrl,
            ServerListBackUpURL = accounts.ServerListBackUpUrl,
        };
        return new LoginFixture(accounts, services);
    }

    /// <summary>Makes the account of <see cref="UserName"/> on the service.</summary>
    public void AddAccount() => Accounts.Service.Register(UserName, Password, "a@b.c", Phone);

    /// <summary>Opens the login window as the screen flow does and runs its first frame.</summary>
    public UILoginGame OpenLogin()
    {
        var window = Scene.Canvas.LoadUIPrefab<UILoginGame>(UILoginGame.TemplatePath)!;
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
        Scene.Dispose();
        Folder.Dispose();
        await Accounts.DisposeAsync();
        GameInstance.Game.GameClient.Destroy();
        GameInstance.Game = new TCPGame();
        PreGameServices.Current = new PreGameServices();
        SDKSession.AccessToken = string.Empty;
        Quorin.Client.Startup.QNResourceCrypto.ClearKeys();
    }
}
