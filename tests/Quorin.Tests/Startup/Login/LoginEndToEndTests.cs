using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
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
    [Fact]
    public async Task From_the_first_screen_through_the_downloads_login_and_server_list_to_a_created_role_in_the_role_list()
    {
        await using var flow = await FirstFrameFlow.StartAsync();
        var startup = flow.Startup;

        // Start-up: version check, country check, the download, then the configuration tables of
        // the shipped sample content, after which the login window opens.
        var login = flow.ReachLogin();
        Assert.True(File.Exists(Path.Combine(flow.Content.Folders.DataPath, "Extra.bin")));
        Assert.NotEmpty(Loader.Factions);

        flow.Register(login);
        var servers = flow.LogIn(login);
        Assert.Equal(3, servers.Servers.Count);
        Assert.Empty(startup.Live<UILoginGame>());
        Assert.Equal("100001", GameInstance.Game.CurrentSession.UserID);
        Assert.Equal(2, servers.SelectedServer!.ServerID);

        var roles = flow.EnterServer(servers);
        Assert.Empty(startup.Live<UISelectServer>());
        Assert.Equal(1, ClientPlatform.Current!.Settings.GetInt(GData.LastServerSettingKey));
        Assert.Equal(("127.0.0.1", flow.GameServer.Port), (Global.CurrentListData!.GameServerIP, Global.CurrentListData.GameServerPort));

        var role = flow.CreateRole(roles);

        Assert.Equal((FirstFrameFlow.RoleName, 1, 2), (role.RoleName, role.RoleSex, role.FactionID));
        Assert.Same(role, roles.SelectedRole);
        Assert.False(startup.Box.IsShown);
        Assert.Equal(GameStates.CLIENT_LOGON, GameInstance.Game.GameState);
        Assert.Single(flow.GameServer.Accounts.RolesOf("100001"));
        Assert.Empty(startup.QuitCodes);
        Assert.Empty(flow.Errors);
    }
}
