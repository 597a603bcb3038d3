/*
 * Drives the static PreGameTCPCmdHandler through its callbacks against servers started by
 * LoginFixture, covering a full reconnection, a close by the server, the text of the line login
 * and a connection that can't be made. xUnit builds a new instance per test and awaits
 * InitializeAsync before it and DisposeAsync after it, so the fixture is fresh each time. The
 * handler, GameInstance.Game and Global are static, so the class joins the static-state collection
 * rather than running beside others in it. Callbacks are assigned first, then the fixture is
 * stepped until the awaited event shows up.
 */
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.Startup.Login;

[Collection(StaticStateCollection.Name)]
public sealed class PreGameHandlerTests : IAsyncLifetime
{
    private LoginFixture fixture = null!;

    public async Task InitializeAsync() => fixture = await LoginFixture.StartAsync(withGameServer: true, withFactions: true);

    public async Task DisposeAsync() => await fixture.DisposeAsync();

    [Fact]
    public void A_reconnection_as_the_in_game_root_drives_it_re_enters_play_with_the_session_role()
    {
        // A role to come back to, entered once through the windows.
        fixture.EnterServer();
        var roles = fixture.OpenRoles();
        fixture.StepUntil(() => roles.IsCreating, "the creation panel");
        roles.SelectSex(0);
        roles.Input_RoleName.Text = "Kiếm Khách";
        roles.ButtonCreateRole_Click();
        fixture.StepUntil(() => roles.Roles.Count == 1, "the role");
        var role = roles.Roles[0];
        roles.Remove();
        var saved = new RoleData { RoleID = role.RoleID, RoleSex = role.RoleSex, RoleName = role.RoleName };
        // Keeps a reference to the old session, because the UserConnected callback below replaces
        // GameInstance.Game and still needs the account values from it.
        var account = GameInstance.Game.CurrentSession;
        GameInstance.Game.Disconnect();
        // CloseSocket also clears the reconnection mark, as the end of this test shows, so it has
        // to come before ReconnectGame.
        PreGameTCPCmdHandler.CloseSocket();

        var events = new List<string>();
        PreGameTCPCmdHandler.NewConnection();
        PreGameTCPCmdHandler.ReconnectGame();
        PreGameTCPCmdHandler.BeginHandle();
        // The new TCPGame starts with its own session. Account and role identity must be copied
        // into it, and it must become GameInstance.Game, before ConnectGame runs.
        PreGameTCPCmdHandler.UserConnected = () =>
        {
            events.Add("user");
            var game = new TCPGame();
            var session = game.CurrentSession;
            (session.UserID, session.UserName, session.UserToken, session.GameServerID) = (account.UserID, account.UserName, account.UserToken, account.GameServerID);
            (session.RoleID, session.RoleSex, session.RoleName) = (saved.RoleID, saved.RoleSex, saved.RoleName);
            GameInstance.Game = game;
            PreGameTCPCmdHandler.ConnectGame();
        };
        PreGameTCPCmdHandler.SocketSuccess = () =>
        {
            events.Add("success");
            GameInstance.Game.InitPlayGame();
        };
        PreGameTCPCmdHandler.SynsTimeEnterGame = () => events.Add("enter");
        PreGameTCPCmdHandler.SocketClosed = () => events.Add("closed");
        Assert.True(PreGameTCPCmdHandler.IsReconnecting);

        // Failures go into the same list, so one that happens on the way breaks the exact
        // comparison below and shows its text.
        PreGameTCPCmdHandler.LoginFailed = text => events.Add("line failed: " + text);
        PreGameTCPCmdHandler.GameFailed = e => events.Add("game failed: " + e.ErrorMsg);

        // The character window was removed in this frame; its teardown must leave these actions alone.
        fixture.StepUntil(() => events.Contains("enter"), "the re-entry");
        Assert.Equal(["user", "success", "enter"], events);
        Assert.Equal(role.RoleID, GameInstance.Game.CurrentSession.roleData!.RoleID);

        // Closing on the client's side reports nothing; the reconnection mark goes.
        PreGameTCPCmdHandler.CloseSocket();
        // Extra steps give a late "closed" event time to arrive before the list is compared again.
        fixture.Scene.Step(5);
        Assert.Equal(["user", "success", "enter"], events);
        Assert.False(PreGameTCPCmdHandler.IsReconnecting);
    }

    [Fact]
    public void A_line_server_that_closes_after_the_login_raises_SocketClosed_once()
    {
        fixture.EnterServer();
        var closed = 0;
        PreGameTCPCmdHandler.SocketClosed = () => closed++;

        fixture.GameServer!.CloseSessions();
        fixture.StepUntil(() => closed == 1, "the close");
        fixture.Scene.Step(5);

        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData("uid", "10:01")]
    [InlineData("n", "an:ha")]
    [InlineData("token", "ab:cd")]
    public void Session_values_holding_a_colon_are_not_sent_to_the_line_server(string key, string value)
    {
        var values = new Dictionary<string, string> { ["uid"] = "100001", ["n"] = "an", ["t"] = "5", ["cm"] = "0", ["token"] = "ABC" };
        // The values are joined with colons in the order uid, n, t, cm, token, and the second
        // argument, 3, comes last.
        Assert.Equal("100001:an:5:0:ABC:20140624:3", PreGameTCPCmdHandler.BuildLineLogin(values, 3));

        // A colon inside a value would add a field: uid "10:01" would read as two. The builder
        // returns null instead of a text.
        values[key] = value;
        Assert.Null(PreGameTCPCmdHandler.BuildLineLogin(values, 3));
    }

    [Fact]
    public void A_line_server_that_cannot_be_reached_fails_the_line_login_with_the_connect_text()
    {
        fixture.LogInThroughWindow();
        // Both the chosen server and the start-up parameter name port 1 on the local machine,
        // where the test expects no listener.
        Global.CurrentListData = new LineData { GameServerIP = "127.0.0.1", GameServerPort = 1 };
        Global.RootParams["lineserverport"] = "1";
        var failures = new List<string>();
        PreGameTCPCmdHandler.LoginFailed = failures.Add;
        PreGameTCPCmdHandler.NewConnection();
        PreGameTCPCmdHandler.BeginHandle();

        fixture.StepUntil(() => failures.Count > 0, "the failure");
        fixture.Scene.Step(5);

        Assert.Equal([GameConnectionTexts.ConnectFailed], failures);
        Assert.Null(PreGameTCPCmdHandler.LineClient);
    }
}
