/*
 * Plays a whole pre-game session in a real window: start-up loading, registration, login, server
 * choice, the creation of two roles and the role list. The test starts content, account and game
 * servers in process, points the client's statics at them and gives control to
 * InterfaceWindow.Run, whose per-frame callback advances ScriptedFlow. That script is a state
 * machine which looks up the open window, acts on it as a player would and moves on to the next
 * state. The run ends through the host's exit code, and the assertions then read that code, the
 * saved screenshots and the role names the script collected.
 */
using System.Globalization;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Quorin.Network;
using Quorin.Sandbox.Account;
using Quorin.Sandbox.GameServer;
using Quorin.Tests.Display;
using Quorin.Tests.Startup.Flow;
using Quorin.Tests.Startup.Loading;
using Quorin.Tests.Startup.Updates;
using Xunit;

namespace Quorin.Tests.Startup.Login;

/// <summary>
/// The client's first scene in the window host, as the app builds it, walked by the screen flow
/// against the in-process sandbox from the start-up chain to the role list. Screenshots of the login
/// window, the server list and the character selection are saved under /tmp/quorin-login as the
/// flow reaches them.
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class LoginFlowDisplayTests
{
    /// <summary>
    /// Taken from the other display tests so that both sets of shots share a folder; the "flow-"
    /// prefix keeps the names apart.
    /// </summary>
    public static readonly string ShotFolder = PreGameDisplayTests.ShotFolder;

    [Fact]
    public async Task The_screen_flow_from_start_up_to_the_role_list_in_the_window()
    {
        await using var content = await ContentServerFixture.StartAsync();
        await using var accounts = await SandboxAccountServer.StartAsync(new SandboxAccountOptions(), ProtocolSettings.Current.Account!);
        // Port 0 lets the system pick a free port, so the number is known only after the start and
        // is read back from gameServer.Port below.
        var gameServer = LoginFixture.StartGameServer(accounts, new SandboxGameServerOptions { Port = 0 });
        SandboxPeers.ServeSampleContent(content, accounts);

        var platform = ClientPlatform.Open(content.Folders);
        // Collects exit requests made through the platform. The script ends the run with host.Quit
        // instead, so an entry here means that the client itself asked to quit.
        var quits = new List<int>();
        platform.Quit = quits.Add;
        platform.OpenWebPage = _ => true;
        ClientPlatform.Current = platform;
        var port = gameServer.Port.ToString(CultureInfo.InvariantCulture);
        Global.SetRootParams([new("serverip", "127.0.0.1"), new("gameport", port), new("lineserverport", port)]);
        string[] shots = ["flow-login.png", "flow-servers.png", "flow-roles.png"];
        foreach (var shot in shots)
        {
            Screenshots.Prepare(ShotFolder, shot);
        }

        var flow = new ScriptedFlow();
        int exitCode;
        try
        {
            exitCode = InterfaceWindow.Run(
                new GameHostOptions(),
                (h, canvas) => flow.Main = StartupScene.Build(h.Scene, canvas),
                afterCanvas: host =>
                {
                    // Checked on each frame ahead of the step, but only until InitOK is set; after
                    // that the environment is left as it is.
                    if (flow.Main is { } main && ContentEnvironment.Current != content.Environment && !main.InitOK)
                    {
                        // The start-up object made its own content environment; the test's points at the server.
                        ContentEnvironment.Current = content.Environment;
                    }

                    flow.Step(host);
                });
        }
        finally
        {
            // The statics outlive the test, so they are reset even when the run throws. The
            // client's connection handler is reset before its server stops.
            LoaderTables.Reset();
            PreGameTCPCmdHandler.Reset();
            await gameServer.StopAsync();
            ResetStatics();
        }

        // A run that gets stuck exits with 10 plus the state, so exit code 14 means that the
        // server list of state 4 was never ready.
        Assert.True(exitCode == 0, "the flow stopped at step " + flow.State + " (exit " + exitCode + ")");
        // Reading Length of a missing file throws, so this also proves that each shot was written.
        Assert.All(shots, shot => Assert.True(new FileInfo(Path.Combine(ShotFolder, shot)).Length > 10_000, shot));
        Assert.Equal(["Kiếm Khách", "Tiểu Long Nữ"], flow.RoleNames);
        Assert.Empty(quits);
    }

    private static void ResetStatics()
    {
        StartupHarness.ResetStatics();
        InterfaceWindow.ResetStatics();
        QNDebug.EnableDebug = false;
    }

    /// <summary>What a player does, one step per frame once the screen it waits for is there; a shot is taken a few frames after its screen settled.</summary>
    private sealed class ScriptedFlow
    {
        /// <summary>
        /// The limit covers the whole run, not a single state.
        /// </summary>
        private const int MaxFrames = 3000;
        private const int SettleFrames = 8;
        private int frame;
        /// <summary>
        /// One counter serves all the waiting states; Settle puts it back to zero when it fires, so
        /// the next state starts from nothing.
        /// </summary>
        private int settled;

        /// <summary>
        /// Set by the scene callback of InterfaceWindow.Run; state 0 does not pass while it is
        /// null.
        /// </summary>
        public MainGame? Main { get; set; }

        public int State { get; private set; }

        public List<string> RoleNames { get; } = new();

        private static CanvasManager Canvas => CanvasManager.Instance!;

        /// <summary>
        /// Finds an open window among the direct children of the dynamic root. The pattern drops
        /// both children without the component and windows already destroyed, so null means the
        /// screen is not there yet.
        /// </summary>
        private static T? Live<T>()
            where T : UIElement =>
            Canvas.DynamicUIRoot.Transform.Children.Select(c => c.SceneObject.GetComponent<T>()).FirstOrDefault(w => w is { IsDestroyed: false });

        /// <summary>
        /// Runs at most one case per call. A case whose guard fails does nothing and is tried again
        /// on the next frame, so the script needs no waits of its own.
        /// </summary>
        public void Step(GameHost host)
        {
            if (++frame > MaxFrames)
            {
                host.Quit(10 + State);
                return;
            }

            var box = Canvas?.UIMessageBox;
            switch (State)
            {
                case 0 when Main is { InitOK: true } && Live<UILoadingGame>() is not null:
                    // The configuration tables load, then the login window opens.
                    State = 1;
                    break;
                case 1 when Live<UILoginGame>() is { } login:
                    login.Input_RegisterUserName.Text = "hoang_an";
                    login.Input_RegisterPassword.Text = "mat-khau-1";
                    // This field gets a number unlike the password, and state 2 still expects the
                    // registration to succeed: it is not a repeat of the password.
                    login.Input_RegisterRepassword.Text = "0912345678";
                    login.ButtonRegister_Click();
                    State = 2;
                    break;
                // The same box shows other messages too, so the text is compared before OK is
                // pressed.
                case 2 when box is { IsShown: true } && box.Content == LoginTexts.RegisterDone:
                    box.PressOK();
                    var window = Live<UILoginGame>()!;
                    window.Input_LoginUserName.Text = "hoang_an";
                    window.Input_LoginPassword.Text = "mat-khau-1";
                    window.UIToggle_SaveAccountInfo.IsToggled = true;
                    State = 3;
                    break;
                // The shot has to come before the click, which replaces the filled-in form with
                // the wait box.
                case 3 when Settle():
                    Shoot(host, "flow-login.png");
                    Live<UILoginGame>()!.ButtonLogin_Click();
                    State = 4;
                    break;
                // Settle stands last in the guard, so frames count only once the list has loaded
                // with its three servers.
                case 4 when Live<UISelectServer>() is { IsLoading: false, Servers.Count: 3 } && Settle():
                    Shoot(host, "flow-servers.png");
                    var servers = Live<UISelectServer>()!;
                    servers.Select(servers.Servers[0]);
                    servers.ButtonEnter_Click();
                    State = 5;
                    break;
                // The new account has no roles, so the window opens on the creation form; the
                // script also waits for the message box to go.
                case 5 when Live<UIRoleManager>() is { IsCreating: true } roles && box is { IsShown: false }:
                    Create(roles, 0, "Kiếm Khách");
                    State = 6;
                    break;
                // A count of one shows that the first creation was answered; the form is then
                // opened again for the second.
                case 6 when Live<UIRoleManager>() is { Roles.Count: 1 } roles:
                    roles.ShowCreate(true);
                    Create(roles, 1, "Tiểu Long Nữ");
                    State = 7;
                    break;
                case 7 when Live<UIRoleManager>() is { Roles.Count: 2 } roles:
                    roles.Select(roles.Roles[0]);
                    State = 8;
                    break;
                case 8 when Settle():
                    // The names are copied while the window is alive, because the assertion runs
                    // after the host has ended.
                    RoleNames.AddRange(Live<UIRoleManager>()!.Roles.Select(r => r.RoleName));
                    Shoot(host, "flow-roles.png");
                    host.Quit(0);
                    break;
            }
        }

        /// <summary>
        /// The faction is not set here, so the role gets whichever one the form holds after the sex
        /// is chosen.
        /// </summary>
        private static void Create(UIRoleManager roles, int sex, string name)
        {
            roles.SelectSex(sex);
            roles.Input_RoleName.Text = name;
            roles.ButtonCreateRole_Click();
        }

        private static void Shoot(GameHost host, string file) => host.SaveScreenshot(Path.Combine(ShotFolder, file));

        /// <summary>
        /// Returns false for seven calls and true on the eighth, then starts over. A guard that
        /// fails in between pauses the count without clearing it.
        /// </summary>
        private bool Settle()
        {
            if (++settled < SettleFrames)
            {
                return false;
            }

            settled = 0;
            return true;
        }
    }
}
