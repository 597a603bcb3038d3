/*
 * Exercises UIRoleManager against the sandbox game server: listing and creating roles, entering
 * play, direct login, going back and parsing the role list. OpenRolesAfterLogin enters the server
 * and waits for the list, Create fills the creation panel, and OpenWithNewRole combines both for
 * tests that need a role to start with. The outcome is read from the window, the message box, the
 * static GameInstance.Game session and the server's own records. Those statics are shared, so the
 * class belongs to the static-state collection.
 */
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Xunit;

namespace Quorin.Tests.Startup.Login;

[Collection(StaticStateCollection.Name)]
public sealed class RoleManagerTests : IAsyncLifetime
{
    private LoginFixture fixture = null!;

    public async Task InitializeAsync() => fixture = await LoginFixture.StartAsync(withGameServer: true, withFactions: true);

    public async Task DisposeAsync() => await fixture.DisposeAsync();

    private UIRoleManager OpenRolesAfterLogin()
    {
        fixture.EnterServer();
        var window = fixture.OpenRoles();
        // The box stays up while the list is being fetched, so its disappearance marks the point
        // where Roles can be read.
        fixture.StepUntil(() => !fixture.Box.IsShown, "the role list");
        return window;
    }

    /// <summary>The role list after login with one new role, "Kiếm Khách", created and chosen.</summary>
    private UIRoleManager OpenWithNewRole()
    {
        var window = OpenRolesAfterLogin();
        Create(window, 0, 1, "Kiếm Khách");
        fixture.StepUntil(() => window.Roles.Count == 1, "the role");
        return window;
    }

    /// <summary>
    /// Sex is set before faction because choosing a sex changes the factions on offer; in the other
    /// order the faction could be replaced.
    /// </summary>
    private void Create(UIRoleManager window, int sex, int faction, string name)
    {
        window.ShowCreate(true);
        window.SelectSex(sex);
        window.SelectFaction(faction);
        window.Input_RoleName.Text = name;
        window.ButtonCreateRole_Click();
    }

    [Fact]
    public void A_new_account_opens_on_the_creation_panel_and_a_created_role_joins_the_list_chosen()
    {
        var window = OpenRolesAfterLogin();
        Assert.Empty(window.Roles);
        Assert.True(window.IsCreating);
        Assert.True(window.UIText_NoRoles.Visible);

        Create(window, 1, 2, "Tiểu Long Nữ");
        fixture.StepUntil(() => window.Roles.Count == 1, "the created role");

        var role = window.Roles[0];
        Assert.Equal(("Tiểu Long Nữ", 1, 2), (role.RoleName, role.RoleSex, role.FactionID));
        Assert.Same(role, window.SelectedRole);
        Assert.False(window.IsCreating);
        Assert.False(fixture.Box.IsShown);
        Assert.Equal("Tiểu Long Nữ", window.UIText_RoleName.Text);
        // Reads the server's store as well, so the role is proven to exist there and not just in
        // the window's list.
        var stored = fixture.GameServer!.Accounts.RolesOf("100001").Single();
        Assert.Equal((1, role.RoleID), (stored.ZoneID, stored.RoleID));
    }

    [Fact]
    public void The_factions_offered_follow_the_chosen_sex()
    {
        var window = OpenRolesAfterLogin();

        window.SelectSex(0);
        Assert.Equal([1, 3], window.OfferedFactions.Select(f => f.ID));
        Assert.Equal(1, window.NewRoleFaction);
        // Faction 3 is offered for sex 0 only. Switching to sex 1 leaves just faction 2, so the
        // earlier choice must give way to it.
        window.SelectFaction(3);
        window.SelectSex(1);
        Assert.Equal([2], window.OfferedFactions.Select(f => f.ID));
        Assert.Equal(2, window.NewRoleFaction);
    }

    /// <summary>
    /// Blank names count as empty. The pipe and comma are the separators of the role list, as the
    /// parsing test below shows, so a name holding them would split its own entry. The last name
    /// has 17 letters, which is over the limit.
    /// </summary>
    [Theory]
    [InlineData("", PreGameTexts.NameEmpty)]
    [InlineData("   ", PreGameTexts.NameEmpty)]
    [InlineData("Tên:Hai", PreGameTexts.NameBadCharacters)]
    [InlineData("Tên|Hai", PreGameTexts.NameBadCharacters)]
    [InlineData("Tên,Hai", PreGameTexts.NameBadCharacters)]
    [InlineData("MộtHaiBaBốnNămSáu", PreGameTexts.NameTooLong)]
    public void A_name_that_cannot_travel_is_refused_with_a_notice_before_sending(string name, string notice)
    {
        var window = OpenRolesAfterLogin();
        var sent = new List<int>();
        fixture.GameServer!.Commands.Received += (_, command) => sent.Add(command.CmdID);

        Create(window, 0, 1, name);
        // A few steps give a command sent by mistake time to reach the server before its absence
        // is checked.
        fixture.Scene.Step(3);

        Assert.Contains(fixture.Scene.Canvas.UINotificationTip.Texts, t => t.Text == notice);
        Assert.DoesNotContain((int)TCPGameServerCmds.CMD_CREATE_ROLE, sent);
        Assert.True(window.IsCreating);
    }

    [Fact]
    public void A_name_the_server_refuses_ends_on_its_box()
    {
        var window = OpenRolesAfterLogin();
        Create(window, 0, 1, "Kiếm Khách");
        fixture.StepUntil(() => window.Roles.Count == 1, "the first role");

        // The name differs from the first only in letter case, so the server must compare names
        // without regard to case. Faction 3 is valid for sex 0, which leaves the name as the
        // reason for refusal.
        Create(window, 0, 3, "kiếm khách");
        var box = fixture.WaitForAnswerBox();

        Assert.Equal(PreGameTexts.RoleNameTaken, box.Content);
        Assert.Single(window.Roles);
        Assert.True(window.IsCreating);
    }

    [Fact]
    public void Entering_with_a_role_takes_its_record_synchronises_the_clock_and_calls_StartGameByRole()
    {
        Global.Data = new GData();
        // The server's clock runs two hours ahead, so local time minus server time should come out
        // near minus two hours.
        fixture.GameOptions!.ClockOffset = TimeSpan.FromHours(2);
        var window = OpenWithNewRole();
        var started = 0;
        window.StartGameByRole = () => started++;

        window.ButtonStartGame_Click();
        // Checked before any stepping: the click itself must put up the waiting text.
        Assert.Equal(PreGameTexts.EnteringGame, fixture.Box.Content);
        fixture.StepUntil(() => started > 0, "the game entry");

        var session = GameInstance.Game.CurrentSession;
        Assert.Equal(window.Roles[0].RoleID, session.RoleID);
        Assert.Equal(session.RoleID, session.roleData!.RoleID);
        Assert.Equal("Kiếm Khách", session.roleData.RoleName);
        Assert.Equal(1, session.roleData.MapCode);
        // A role without automatic-play settings gets the defaults in its record.
        Assert.Equal(QNAutoAttackSetting.ToStoredForm(QNAutoAttackSetting._AutoConfig), session.roleData.AutoSettings);
        Assert.Equal(200, QNAutoAttackSetting._AutoConfig._AutoTrainConfig!.Raidus);
        Assert.Equal(5, QNAutoAttackSetting.SkillAutoTrain!.Count);
        // The difference is in ticks. One minute of tolerance either way covers the time the
        // exchange takes: from -2:01 to -1:59.
        Assert.InRange(TimeManager.LocalTimeSubServerTime, -TimeSpan.FromHours(2).Ticks - TimeSpan.TicksPerMinute, -TimeSpan.FromHours(2).Ticks + TimeSpan.TicksPerMinute);
        Assert.False(fixture.Box.IsShown);
        Assert.Equal(1, started);
    }

    /// <summary>
    /// The refusal travels as a negative RoleID in the role record, and each code maps to its own
    /// text.
    /// </summary>
    [Theory]
    [InlineData(-10, GameEntryTexts.AccountBanned)]
    [InlineData(-30, GameEntryTexts.SecondPasswordNotVerified)]
    [InlineData(-70, GameEntryTexts.AccountLocked)]
    public void An_account_refused_at_the_game_entry_is_told_why_and_the_OK_quits(int code, string text)
    {
        // The quit request is static. It is cleared here so an earlier one can't satisfy the
        // assertion, and again at the end so it doesn't leak into later tests.
        Quorin.Engine.Platform.AppLifetime.Reset();
        // Answers the game entry with a record that carries only the code, so the client's
        // handling is tested without a banned account in the store.
        fixture.GameServer!.Commands.Register((int)TCPGameServerCmds.CMD_INIT_GAME, (session, _) =>
            session.Send((int)TCPGameServerCmds.CMD_INIT_GAME, DataHelper.ObjectToBytes(new Quorin.Network.Records.RoleData { RoleID = code })));
        var window = OpenWithNewRole();
        var started = 0;
        window.StartGameByRole = () => started++;

        window.ButtonStartGame_Click();
        var box = fixture.WaitForAnswerBox();

        Assert.Equal((GameEntryTexts.Title, text), (box.Title, box.Content));
        Assert.Equal(0, started);
        box.PressOK();
        Assert.True(Quorin.Engine.Platform.AppLifetime.QuitRequested);
        Quorin.Engine.Platform.AppLifetime.Reset();
    }

    [Fact]
    public void With_DirectLogin_the_session_role_enters_as_soon_as_the_list_names_it()
    {
        var first = OpenRolesAfterLogin();
        Create(first, 1, 2, "Hồng Nhan");
        fixture.StepUntil(() => first.Roles.Count == 1, "the role");
        int roleID = first.Roles[0].RoleID;
        first.Remove();
        // Direct login looks for the session's role in the list, so the number must be set before
        // the second window gets its list.
        GameInstance.Game.CurrentSession.RoleID = roleID;

        var window = fixture.OpenRoles();
        // No start button is pressed after this; the arrival of the list alone has to lead to
        // StartGameByRole.
        window.DirectLogin = true;
        var started = false;
        window.StartGameByRole = () => started = true;
        fixture.StepUntil(() => started, "the direct entry");

        Assert.Equal(roleID, GameInstance.Game.CurrentSession.roleData!.RoleID);
    }

    [Fact]
    public void The_back_button_calls_GoBack_and_a_lost_connection_ends_on_a_box_whose_OK_goes_back()
    {
        var window = OpenRolesAfterLogin();
        var back = 0;
        window.GoBack = () => back++;
        window.ButtonGoBack_Click();
        Assert.Equal(1, back);

        // The second call to GoBack must come from the OK press, which is why the count goes from
        // 1 to 2 only after it.
        fixture.GameServer!.CloseSessions();
        var box = fixture.WaitForAnswerBox();
        Assert.Equal(GameConnectionTexts.ServerMaintenance, box.Content);
        box.PressOK();
        Assert.Equal(2, back);
    }

    /// <summary>
    /// The first field is a count and the second holds entries split by "|", with fields split by
    /// ",". In the fourth case "bad" has too few fields and the repeated 1001 is dropped, so one
    /// role is left although the count says 2. In the last case "x" stands where a number is
    /// needed, and the entry is skipped.
    /// </summary>
    [Theory]
    [InlineData(new[] { "2", "1001,0,1,10,An|1002,1,2,3,Bình" }, new[] { 1001, 1002 })]
    [InlineData(new[] { "0", "" }, new int[0])]
    [InlineData(new[] { "-1", "" }, new int[0])]
    [InlineData(new[] { "2", "1001,0,1,10,An|bad|1001,0,1,10,An" }, new[] { 1001 })]
    [InlineData(new[] { "1", "1003,0,1,x,An" }, new int[0])]
    public void A_role_list_reads_its_entries_and_skips_what_is_not_one(string[] fields, int[] ids)
    {
        Assert.Equal(ids, RoleEntry.ParseList(fields).Select(r => r.RoleID));
    }
}
