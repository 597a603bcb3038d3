using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Platform;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.Recharge;
using Quorin.Tests.Engine.Platform;
using Quorin.Tests.Startup.Login;
using Quorin.Tests.UI.Kit;

namespace Quorin.Tests.Startup.Recharge;

/// <summary>
/// A player in play against the in-process sandbox recharge service: a headless scene with the
/// interface canvas, a role record, an account session token, a device identifier, the last chosen
/// server stored in the settings and a client configuration naming the service and the account page.
/// Disposing it puts back every static it touched; its users belong to the static-state collection.
/// </summary>
internal sealed class RechargeFixture : IAsyncDisposable
{
    public const int RoleID = 200017;
    public const string RoleName = "Hoàng Ân";
    public const string AccessToken = "C0FFEE00112233445566778899AABBCC";
    public const string DeviceID = "5f1d8a52-7a0e-4d8e-9a35-7d6a1c2b9e04";
    public const int LastServer = 2;
    public const string AccountPage = "https://tai-khoan.quorin.test/";

    private RechargeFixture(SandboxRechargeServer server)
    {
        Server = server;
        GameInstance.Game = new TCPGame();
        GameInstance.Game.CurrentSession.roleData = new RoleData { RoleID = RoleID, RoleName = RoleName };
        SDKSession.AccessToken = AccessToken;
        QNGlobal.DeviceInfo = DeviceID;
        MainGame.GameInfo = new GameInfo { RechargeUserURL = server.OrderUrl, WebIdURL = AccountPage };
        var folders = new DataFolders(Folder.Path, Folder.Path);
        var platform = ClientPlatform.Open(folders);
        platform.OpenWebPage = address =>
        {
            OpenedPages.Add(address);
            return true;
        };
        platform.Settings.SetInt(GData.LastServerSettingKey, LastServer);
        ClientPlatform.Current = platform;
        Global.Data = new GData();
    }

    public KitScene Scene { get; } = new();

    public TempFolder Folder { get; } = new();

    public SandboxRechargeServer Server { get; }

    public SandboxRechargeOptions Options => Server.Options;

    public List<string?> OpenedPages { get; } = new();

    /// <summary>The one modal box of the canvas, where every answer shows.</summary>
    public UIMessageBox Box => Scene.Canvas.UIMessageBox;

    public UILoadingProgress WaitingFrame => Scene.Canvas.UILoadingProgress;

    public static TokenShopStoreProduct Package(string id = "goi_50k", int price = 50_000) =>
        new() { ID = id, Name = "Gói " + id, Price = price };

    public static async Task<RechargeFixture> StartAsync()
    {
        Global.Reset();
        MainGame.ClearInstance();
        return new RechargeFixture(await SandboxRechargeServer.StartAsync(new SandboxRechargeOptions()));
    }

    /// <summary>Steps frames until the order has been answered: the waiting frame is down.</summary>
    public void WaitForAnswer() => Scene.Host.StepUntil(() => !WaitingFrame.IsShown, "the recharge answer");

    public void StepUntil(Func<bool> condition, string what, double frameSeconds = 1.0 / 60) =>
        Scene.Host.StepUntil(condition, what, frameSeconds);

    public async ValueTask DisposeAsync()
    {
        Scene.Dispose();
        await Server.DisposeAsync();
        Folder.Dispose();
        GameInstance.Game.GameClient.Destroy();
        GameInstance.Game = new TCPGame();
        SDKSession.AccessToken = string.Empty;
        QNGlobal.DeviceInfo = string.Empty;
        MainGame.GameInfo = null;
        ClientPlatform.Current = null;
        Global.Reset();
    }
}
