/*
 * Drives the server selection window against a sandbox account service and a sandbox game server,
 * from fetching the list to an accepted or refused line login. A fresh fixture is started for each
 * test; the window tests log in first, because the list request and the line login build on what
 * the login leaves in the fixture's services. They then open the window, act on it and step frames
 * until an awaited state is reached. Entering a server also writes process-wide state, namely the
 * line client and the game session, which the tests read back.
 */
using Quorin.Client.Startup;
using Quorin.Engine.Platform;
using Quorin.Network;
using Quorin.Sandbox.Account;
using Xunit;

namespace Quorin.Tests.Startup.Login;

/// <summary>
/// The line client and the game session are static, and xUnit runs the classes of one collection
/// one after another, so no other class in the collection can change them halfway through a test.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class ServerSelectionTests : IAsyncLifetime
{
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before it runs the test body, so no test sees
    /// the null.
    /// </summary>
    private LoginFixture fixture = null!;

    public async Task InitializeAsync() => fixture = await LoginFixture.StartAsync(withGameServer: true);

    public async Task DisposeAsync() => await fixture.DisposeAsync();

    [Fact]
    public void The_list_shows_every_server_with_its_marks_and_preselects_the_recommended_open_one()
    {
        fixture.LogInThroughWindow();
        // Puts the wait box up beforehand; otherwise the later check that it is hidden would also
        // pass if the window never touched it.
        fixture.Services.ShowNetWaiting(LoginTexts.LoadingServers);

        var window = fixture.OpenServers();

        Assert.Equal([1, 2, 3], window.Servers.Select(s => s.ServerID));
        Assert.Equal(["Thiên Sơn", "Hoa Sơn", "Côn Lôn"], window.Servers.Select(s => s.Info.strServerName));
        Assert.Equal([false, true, false], window.Servers.Select(s => s.Recommended));
        // Server 3 is the closed one, which the maintenance test relies on when it picks index 2.
        Assert.Equal([true, true, false], window.Servers.Select(s => s.IsOpen));
        Assert.Equal(3, window.ServerRows.Count);
        Assert.Equal(2, window.SelectedServer!.ServerID);
        Assert.False(fixture.Box.IsShown, "the wait box goes once the list is there");
        // One request to the first address and none to the back-up: the second address is tried
        // only after a failure, not alongside the first.
        Assert.Equal(1, fixture.Accounts.Service.RequestCount(SandboxAccountEndpoint.ServerList));
        Assert.Equal(0, fixture.Accounts.Service.RequestCount(SandboxAccountEndpoint.ServerListBackUp));
    }

    [Theory]
    [InlineData(SandboxAccountFault.ServerError)]
    [InlineData(SandboxAccountFault.Garbage)]
    [InlineData(SandboxAccountFault.Empty)]
    [InlineData(SandboxAccountFault.Stall)]
    public void When_the_first_address_fails_the_list_comes_from_the_back_up(SandboxAccountFault fault)
    {
        fixture.LogInThroughWindow();
        // Set after the login and for this endpoint alone, so the login is not disturbed and the
        // back-up address still answers.
        fixture.Options.Faults[SandboxAccountEndpoint.ServerList] = fault;
        // Built by hand instead of through OpenServers, so that the time-out can be shortened
        // before the window joins the canvas. The Stall case gets no answer and moves on to the
        // back-up only when that one second has run out.
        var window = fixture.Scene.Canvas.LoadUIPrefab<UISelectServer>(UISelectServer.TemplatePath)!;
        window.RequestTimeOut = 1f;
        fixture.Scene.Canvas.AddUI(window);
        fixture.Scene.Step();
        fixture.StepUntil(() => !window.IsLoading, "the server list");

        Assert.Equal(3, window.Servers.Count);
        Assert.Equal(1, fixture.Accounts.Service.RequestCount(SandboxAccountEndpoint.ServerList));
        Assert.Equal(1, fixture.Accounts.Service.RequestCount(SandboxAccountEndpoint.ServerListBackUp));
        // The reload button is for the case where both addresses fail; a list from the back-up
        // counts as a full success.
        Assert.False(window.Button_Reload.Visible);
    }

    [Fact]
    public void When_both_addresses_fail_the_player_is_told_and_may_fetch_again()
    {
        fixture.LogInThroughWindow();
        fixture.Options.Faults[SandboxAccountEndpoint.ServerList] = SandboxAccountFault.ServerError;
        fixture.Options.Faults[SandboxAccountEndpoint.ServerListBackUp] = SandboxAccountFault.ServerError;

        var window = fixture.OpenServers();

        Assert.Empty(window.Servers);
        Assert.Equal((PreGameTexts.ServerListErrorTitle, PreGameTexts.ServerListError), (fixture.Box.Title, fixture.Box.Content));
        Assert.True(window.Button_Reload.Visible);

        fixture.Box.PressOK();
        // With the faults gone the same window can fetch again, which shows that a failed fetch
        // leaves it in a usable state.
        fixture.Options.Faults.Clear();
        window.ButtonReload_Click();
        fixture.StepUntil(() => !window.IsLoading, "the second fetch");
        Assert.Equal(3, window.Servers.Count);
    }

    [Fact]
    public void A_list_request_is_signed_over_the_salt_the_user_and_the_time()
    {
        // The arguments are the user, the last server and the time. A server id of 0 goes out as
        // -1, while 7 stays 7.
        var request = UISelectServer.BuildListRequest("100001", 0, 812345678901)!;

        Assert.Equal(812345678901, request.Time);
        Assert.Equal("100001", request.UserId);
        Assert.Equal(-1, request.ServerId);
        // The digest covers salt, user and time joined without separators: "100001" and
        // 812345678901 become "100001812345678901". A change of order or format here would no
        // longer match a service that computes the same text.
        Assert.Equal(MD5Helper.get_md5_string(LoginFixture.Settings.VerificationSalt + "100001812345678901"), request.Md5);
        Assert.Equal(7, UISelectServer.BuildListRequest("100001", 7, 1)!.ServerId);
    }

    [Fact]
    public void Entering_a_server_writes_the_choice_and_raises_the_completion_once_the_line_login_is_accepted()
    {
        fixture.LogInThroughWindow();
        var window = fixture.OpenServers();
        var completed = 0;
        window.NextStep = () => completed++;
        // Server 2 is preselected, so server 1 is picked to show that the player's choice is what
        // gets written.
        window.Select(window.Servers[0]);

        window.ButtonEnter_Click();
        // Checked before any frame is stepped, while the line login is still under way.
        Assert.Equal(PreGameTexts.ConnectingServer, fixture.Box.Content);
        fixture.StepUntil(() => completed > 0, "the completion");

        var services = fixture.Services;
        var port = fixture.GameServer!.Port;
        Assert.Equal([1, 2, 3], services.LineDataList!.Select(l => l.LineID));
        Assert.Equal((1, "127.0.0.1", port), (services.CurrentListData!.LineID, services.CurrentListData.GameServerIP, services.CurrentListData.GameServerPort));
        Assert.Equal("127.0.0.1", services.RootParams["serverip"]);
        Assert.Equal(port.ToString(System.Globalization.CultureInfo.InvariantCulture), services.RootParams["gameport"]);
        // The same id is kept in three places, twice as a number and once as text, and they must
        // agree.
        Assert.Equal((1, 1, "1"), (services.StoredLastServerID, services.GameServerID, services.IDServer));
        Assert.Equal(1, GameInstance.Game.CurrentSession.GameServerID);
        Assert.False(fixture.Box.IsShown);
        Assert.NotNull(PreGameTCPCmdHandler.LineClient);
        Assert.True(PreGameTCPCmdHandler.LineClient!.Connected);
        // A counter instead of a flag, so that a completion raised twice would show.
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_server_under_maintenance_shows_its_text_and_is_not_entered()
    {
        fixture.LogInThroughWindow();
        var window = fixture.OpenServers();
        window.Select(window.Servers[2]);

        window.ButtonEnter_Click();

        Assert.Equal("Máy chủ đang bảo trì, vui lòng quay lại sau.", fixture.Box.Content);
        Assert.Null(fixture.Services.CurrentListData);
        Assert.Null(PreGameTCPCmdHandler.LineClient);
    }

    [Fact]
    public void A_line_login_with_a_session_the_server_does_not_know_is_refused_with_its_text()
    {
        fixture.LogInThroughWindow();
        // Spoils the session after the login has succeeded, so the refusal comes from the line
        // login and not from the account login.
        fixture.Services.RootParams["token"] = "0000";
        var window = fixture.OpenServers();
        var completed = false;
        window.NextStep = () => completed = true;

        // Nothing is selected by hand; the preselected server 2 is open, so the click does go on
        // to the line login.
        window.ButtonEnter_Click();
        var box = fixture.WaitForAnswerBox();

        Assert.Equal(GameConnectionTexts.LoginSessionExpired, box.Content);
        Assert.False(completed);
        Assert.Null(PreGameTCPCmdHandler.LineClient);
    }

    [Fact]
    public void The_last_chosen_server_is_remembered_across_two_runs()
    {
        var settingsFile = Path.Combine(fixture.Folder.Path, SettingsStore.FileName);
        // The store is put in place before the login, so the whole first run writes to a file that
        // the second run can open.
        fixture.Services.Settings = new SettingsStore(settingsFile);
        fixture.LogInThroughWindow();
        var first = fixture.OpenServers();
        Assert.Equal(2, first.SelectedServer!.ServerID);
        first.Select(first.Servers[0]);
        first.ButtonEnter_Click();
        // The choice is stored in the course of entering, so frames are stepped until it is there.
        fixture.StepUntil(() => fixture.Services.StoredLastServerID == 1, "the choice");
        // Ends the first run by hand: the window leaves the canvas and the static line client is
        // closed, so neither reaches into the second run.
        first.Remove();
        PreGameTCPCmdHandler.CloseSocket();

        // The next run reads the settings file afresh.
        fixture.Services.Settings = new SettingsStore(settingsFile);
        Assert.Equal(1, fixture.Services.GameServerID);
        var second = fixture.OpenServers();

        // The stored server 1 now outranks the recommended server 2, which was preselected while
        // nothing had been stored.
        Assert.Equal(1, second.SelectedServer!.ServerID);
        Assert.True(second.Servers[0].LastLogin);
        Assert.False(second.Servers[1].LastLogin);
    }
}
