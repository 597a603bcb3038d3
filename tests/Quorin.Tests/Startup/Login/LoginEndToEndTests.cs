using System.Globalization;
using System.Xml.Linq;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Sandbox.Account;
using Quorin.Sandbox.GameServer;
using Quorin.Sandbox.Launcher;
using Quorin.Tests.Startup.Flow;
using Quorin.Tests.Startup.Updates;
using Xunit;

namespace Quorin.Tests.Startup.Login;

/// <summary>
/// The client on a headless host from its first frame against the in-process sandbox: the version
/// check and the downloads from the content server, then registration and login on the account
/// service, the server list, the line login and the game server's role list with a new role.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class LoginEndToEndTests
{
    [Fact]
    public async Task From_the_first_screen_through_the_downloads_login_and_server_list_to_a_created_role_in_the_role_list()
    {
        await using var content = await ContentServerFixture.StartAsync();
        await using var accounts = await SandboxAccountServer.StartAsync(new SandboxAccountOptions(), ProtocolSettings.Current.Account!);
        var gameServer = new SandboxGameServer(new SandboxGameServerOptions { Port = 0, Random = new Random(7) }, ProtocolSettings.Current);
        new SandboxLineLogin(accounts.Service).Register(gameServer.Commands);
        gameServer.Start();
        try
        {
            accounts.Service.Options.GameServerPort = gameServer.Port;
            var info = content.MakeGameInfo();
            info.LoginAccountSDK = accounts.LoginUrl;
            info.RegisterAccountSDK = accounts.RegisterUrl;
            info.VerifyAccountSDK = accounts.VerifyUrl;
            info.ServerListURL = accounts.ServerListUrl;
            info.ServerListBackUpURL = accounts.ServerListBackUpUrl;
            content.WriteShipped(info);
            content.WriteServer(info);
            File.WriteAllBytes(Path.Combine(content.ServerZipFolder, ContentServerFixture.LoadingScreenName), ContentServerFixture.Bytes(300, seed: 7));
            var file = content.AddServerFile(1, "Config.respak", ContentServerFixture.Bytes(2000));
            content.WriteServerList(new UpdateFiles { Files = [file] });

            using var startup = new StartupHarness(folders: content.Folders);
            ContentEnvironment.Current = content.Environment;

            // The game clock of the harness stands still; the account service reads the same clock.
            accounts.Service.Options.Clock = MyDateTime.Now;
            var port = gameServer.Port.ToString(CultureInfo.InvariantCulture);
            Global.SetRootParams([new("serverip", "127.0.0.1"), new("gameport", port), new("lineserverport", port)]);

            void RunUntil(Func<bool> done, string what)
            {
                var clock = System.Diagnostics.Stopwatch.StartNew();
                while (!done())
                {
                    Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "timed out waiting for " + what + ": " + string.Join(Environment.NewLine, startup.DebugLines.Select(l => l.Text)));
                    startup.Host.Step(0.05);
                    Thread.Sleep(1);
                }
            }

            // Start-up: version check, country check, downloads, game loading.
            RunUntil(() => startup.Main.InitOK && startup.Live<UILoadingGame>().Count == 1, "the game loading window");
            Assert.True(File.Exists(Path.Combine(content.Folders.DataPath, "Config.respak")));

            // The configuration tables' window is not built yet: the faction table it will load is
            // loaded here, and the window reports done as it will.
            var root = ClientLauncher.FindRepositoryRoot(AppContext.BaseDirectory)!;
            Loader.LoadFaction(XElement.Load(Path.Combine(root, "content", "config", Loader.FactionDocument)));
            startup.Live<UILoadingGame>().Single().NextStep!();
            var login = Assert.Single(startup.Live<UILoginGame>());

            login.Input_RegisterUserName.Text = "hoang_an";
            login.Input_RegisterPassword.Text = "mat-khau-1";
            login.Input_RegisterRepassword.Text = "0912345678";
            login.ButtonRegister_Click();
            RunUntil(() => startup.Box.IsShown && startup.Box.Content == LoginTexts.RegisterDone, "the registration");
            startup.Box.PressOK();

            login.Input_LoginUserName.Text = "hoang_an";
            login.Input_LoginPassword.Text = "mat-khau-1";
            login.ButtonLogin_Click();
            RunUntil(() => startup.Live<UISelectServer>() is [{ IsLoading: false, Servers.Count: 3 }], "the server list");
            Assert.Empty(startup.Live<UILoginGame>());
            Assert.Equal("100001", GameInstance.Game.CurrentSession.UserID);

            var servers = startup.Live<UISelectServer>().Single();
            Assert.Equal(2, servers.SelectedServer!.ServerID);
            servers.Select(servers.Servers[0]);
            servers.ButtonEnter_Click();
            RunUntil(() => startup.Live<UIRoleManager>() is [{ IsCreating: true }], "the empty role list");
            Assert.Empty(startup.Live<UISelectServer>());
            Assert.Equal(1, ClientPlatform.Current!.Settings.GetInt(GData.LastServerSettingKey));
            Assert.Equal(("127.0.0.1", gameServer.Port), (Global.CurrentListData!.GameServerIP, Global.CurrentListData.GameServerPort));

            var roles = startup.Live<UIRoleManager>().Single();
            roles.SelectSex(1);
            roles.Input_RoleName.Text = "Tiểu Long Nữ";
            roles.ButtonCreateRole_Click();
            RunUntil(() => roles.Roles.Count == 1, "the created role");

            Assert.Equal(("Tiểu Long Nữ", 1, 2), (roles.Roles[0].RoleName, roles.Roles[0].RoleSex, roles.Roles[0].FactionID));
            Assert.Same(roles.Roles[0], roles.SelectedRole);
            Assert.False(startup.Box.IsShown);
            Assert.Equal(GameStates.CLIENT_LOGON, GameInstance.Game.GameState);
            Assert.Single(gameServer.Accounts.RolesOf("100001"));
            Assert.Empty(startup.QuitCodes);
        }
        finally
        {
            Loader.LoadFaction(null);
            PreGameTCPCmdHandler.Reset();
            await gameServer.StopAsync();
        }
    }
}
