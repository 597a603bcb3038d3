using System.Globalization;
using Quorin.Client.Startup;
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
/// The client on a headless host from its first frame against the in-process sandbox: the version
/// check and the downloads from the content server, the configuration tables of the shipped sample content, then registration and login on the account
/// service, the server list, the line login and the game server's role list with a new role.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class LoginEndToEndTests
{
    /// <summary>Puts the built sample content (configuration package, fonts, sprites) in the client's shipped folder.</summary>
    internal static void ShipSampleContent(ContentServerFixture content)
    {
        foreach (var file in Directory.EnumerateFiles(BuiltSampleContent.Folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(content.Folders.ContentPath, Path.GetRelativePath(BuiltSampleContent.Folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    /// <summary>
    /// Serves a client version whose login, registration, verification and server list point at
    /// <paramref name="accounts"/>, with the sample content shipped, a loading screen on the server and
    /// one extra file to download.
    /// </summary>
    internal static void ServeSampleContent(ContentServerFixture content, SandboxAccountServer accounts)
    {
        var info = content.MakeGameInfo();
        info.LoginAccountSDK = accounts.LoginUrl;
        info.RegisterAccountSDK = accounts.RegisterUrl;
        info.VerifyAccountSDK = accounts.VerifyUrl;
        info.ServerListURL = accounts.ServerListUrl;
        info.ServerListBackUpURL = accounts.ServerListBackUpUrl;
        ShipSampleContent(content);
        content.WriteShipped(info);
        content.WriteServer(info);
        File.WriteAllBytes(Path.Combine(content.ServerZipFolder, ContentServerFixture.LoadingScreenName), ContentServerFixture.Bytes(300, seed: 7));
        content.WriteServerList(new UpdateFiles { Files = [content.AddServerFile(1, "Extra.bin", ContentServerFixture.Bytes(2000))] });
    }

    [Fact]
    public async Task From_the_first_screen_through_the_downloads_login_and_server_list_to_a_created_role_in_the_role_list()
    {
        await using var content = await ContentServerFixture.StartAsync();
        await using var accounts = await SandboxAccountServer.StartAsync(new SandboxAccountOptions(), ProtocolSettings.Current.Account!);
        var gameServer = LoginFixture.StartGameServer(accounts, new SandboxGameServerOptions { Port = 0, Random = new Random(7) });
        try
        {
            ServeSampleContent(content, accounts);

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

            // Start-up: version check, country check, the download, then the configuration tables of
            // the shipped sample content, after which the login window opens.
            RunUntil(() => startup.Live<UILoginGame>().Count == 1, "the login window");
            Assert.True(File.Exists(Path.Combine(content.Folders.DataPath, "Extra.bin")));
            Assert.NotEmpty(Loader.Factions);
            var login = startup.Live<UILoginGame>().Single();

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
            Assert.Empty(startup.DebugLines.Where(line => line.Level >= QNDebugLevel.Error).Select(line => line.Text));
        }
        finally
        {
            LoaderTables.Reset();
            PreGameTCPCmdHandler.Reset();
            await gameServer.StopAsync();
        }
    }
}
