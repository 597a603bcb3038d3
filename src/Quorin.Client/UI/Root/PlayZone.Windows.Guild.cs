/*
 * Connects the guild windows to the server: openers fill a window with a record and bind its named
 * actions to QN_TCPHandler senders. The creation and donation windows need no server record, and
 * the activity window gets neither data nor bindings. From the overview, the member, dividend and
 * vote buttons only send a request for a first page, because their openers need a record to show.
 * The activity, donation, member, office, dividend and vote windows close through
 * CloseGuildSubWindow, which then requests the guild information. No window is held in a field
 * here; properties, openers and closers meet through the same template path.
 */
using Quorin.Client.Commands;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The windows of "MainGame/Guild/" with their bindings. The overview closes whenever it opens a
/// sub-window; every sub-window's close asks the server for the guild again, whose answer brings the
/// overview back with fresh data.
/// </summary>
public sealed partial class PlayZone
{
    /// <summary>The page a guild list asks for first.</summary>
    public const int FirstGuildPage = 1;

    /// <summary>
    /// Property, opener and closer must build the same path from this prefix. Where nameof supplies
    /// the last part, renaming the property also changes the template that is looked up.
    /// </summary>
    private const string GuildFolder = WindowsFolder + "Guild/";

    /// <summary>
    /// Typed as the general UIElement, so its action is bound by the string "CreateGuild" and the
    /// compiler cannot check that name.
    /// </summary>
    public UIElement? UICreateGuild => Window<UIElement>(GuildFolder + nameof(UICreateGuild));

    public UIElement? UIGuild => Window<UIElement>(GuildFolder + nameof(UIGuild));

    public UIElement? UIGuildActivity => Window<UIElement>(GuildFolder + nameof(UIGuildActivity));

    public UIElement? UIGuildDedication => Window<UIElement>(GuildFolder + nameof(UIGuildDedication));

    /// <summary>The siege registration ("MainGame/Guild/UIGuildEx_Battle").</summary>
    public UIElement? UIGuildBattle => Window<UIElement>(GuildFolder + "UIGuildEx_Battle");

    public UIElement? UIGuildMemberList => Window<UIElement>(GuildFolder + nameof(UIGuildMemberList));

    public UIElement? UIGuildOfficialRank => Window<UIElement>(GuildFolder + nameof(UIGuildOfficialRank));

    public UIElement? UIGuildShare => Window<UIElement>(GuildFolder + nameof(UIGuildShare));

    public UIElement? UIGuildVote => Window<UIElement>(GuildFolder + nameof(UIGuildVote));

    public void OpenUICreateGuild() => OpenWindow<UIElement>(GuildFolder + nameof(UICreateGuild), CloseUICreateGuild, w =>
        WindowActions.Bind(w, "CreateGuild", (Action<string>)(name =>
        {
            // The request goes out first and the window closes at once, without waiting for the
            // server's answer; the typed name is not kept here for another try.
            QN_TCPHandler.SendCreateGuild(name);
            CloseUICreateGuild();
        })));

    /// <summary>
    /// Uses CloseWindow directly, so cancelling the creation sends no guild request, unlike the
    /// windows that go through CloseGuildSubWindow.
    /// </summary>
    public void CloseUICreateGuild() => CloseWindow(GuildFolder + nameof(UICreateGuild));

    /// <summary>The guild overview with the server's record.</summary>
    public void OpenUIGuild(GuildInfomation record) => OpenWindow<UIElement>(GuildFolder + nameof(UIGuild), CloseUIGuild, w =>
    {
        WindowActions.Set(w, "Data", record);
        // Nothing opens on this click: OpenUIGuildMemberList needs a GuildMemberData page, so the
        // button can only ask for page 1.
        WindowActions.Bind(w, "OpenGuildMemberList", (Action)(() => QN_TCPHandler.SendGetGuildMembers(FirstGuildPage)));
        // The fund comes from the captured overview record without a new request: a record with
        // MoneyStore 5000 opens the donation window showing 5000, even if the fund has changed on
        // the server since.
        WindowActions.Bind(w, "OpenGuildDedication", (Action)(() => OpenUIGuildDedication(record.MoneyStore)));
        // This window takes no record, so it opens straight away with no request.
        WindowActions.Bind(w, "OpenGuildActivity", (Action)OpenUIGuildActivity);
        WindowActions.Bind(w, "OpenGuildOpenGuildShare", (Action)(() => QN_TCPHandler.SendGetGuildShareList(FirstGuildPage)));
        WindowActions.Bind(w, "OpenGuildExcellenceVote", (Action)(() => QN_TCPHandler.SendGetGuildExcellenceMembers(FirstGuildPage)));
        // Only sends the request; the overview is not closed here, unlike QuitFamily in the family
        // window, which closes its window after sending.
        WindowActions.Bind(w, "LeaveGuild", (Action)QN_TCPHandler.SendFamilyQuitGuild);
        WindowActions.Bind(w, "ChangeSlogan", (Action<string>)QN_TCPHandler.SendChangeGuildSlogan);
        WindowActions.Bind(w, "SetProfit", (Action<int>)QN_TCPHandler.SendChangeGuildProfit);
        WindowActions.Bind(w, "WithdrawSelfMoney", (Action<int>)QN_TCPHandler.SendWithdrawSelfGuildMoney);
    });

    public void CloseUIGuild() => CloseWindow(GuildFolder + nameof(UIGuild));

    public void OpenUIGuildActivity() => OpenWindow<UIElement>(GuildFolder + nameof(UIGuildActivity), CloseUIGuildActivity);

    /// <summary>
    /// Closing requests the guild information, as this window may have been reached from the
    /// overview.
    /// </summary>
    public void CloseUIGuildActivity() => CloseGuildSubWindow(GuildFolder + nameof(UIGuildActivity));

    /// <summary>The donation window with the guild's fund when it was opened.</summary>
    public void OpenUIGuildDedication(int guildMoney) => OpenWindow<UIElement>(GuildFolder + nameof(UIGuildDedication), CloseUIGuildDedication, w =>
    {
        // A snapshot taken at opening; the Dedicate action below does not update it.
        WindowActions.Set(w, "GuildMoney", guildMoney);
        WindowActions.Bind(w, "Dedicate", (Action<int>)QN_TCPHandler.SendDedicateMoneyToGuild);
    });

    public void CloseUIGuildDedication() => CloseGuildSubWindow(GuildFolder + nameof(UIGuildDedication));

    /// <summary>The siege registration with the server's record.</summary>
    public void OpenUIGuildBattle(GuildWarCity record) => OpenWindow<UIElement>(GuildFolder + "UIGuildEx_Battle", CloseUIGuildBattle, w =>
    {
        WindowActions.Set(w, "Data", record);
        // Passes the window's whole int array on in one call, so the array is built by the window
        // and not checked here.
        WindowActions.Bind(w, "Register", (Action<int[]>)QN_TCPHandler.SendRegisterGuildWar);
    });

    /// <summary>
    /// Closes without requesting the guild information. The literal name must match the one in
    /// UIGuildBattle and OpenUIGuildBattle, since the property's own name differs from the
    /// template's.
    /// </summary>
    public void CloseUIGuildBattle() => CloseWindow(GuildFolder + "UIGuildEx_Battle");

    /// <summary>The member list with the server's page.</summary>
    public void OpenUIGuildMemberList(GuildMemberData record) => OpenWindow<UIElement>(GuildFolder + nameof(UIGuildMemberList), CloseUIGuildMemberList, w =>
    {
        WindowActions.Set(w, "Data", record);
        // The window supplies the page number when the player turns pages; the overview's button
        // asked for FirstGuildPage.
        WindowActions.Bind(w, "QueryGuildMemberList", (Action<int>)QN_TCPHandler.SendGetGuildMembers);
        WindowActions.Bind(w, "KickOutFamily", (Action<int>)QN_TCPHandler.SendGuildKickoutFamily);
        WindowActions.Bind(w, "Approve", (Action<int, int>)QN_TCPHandler.SendChangeGuildMemberRank);
        WindowActions.Bind(w, "BrowseInfo", (Action<int>)QN_TCPHandler.SendCheckPlayerInfo);
        // Takes a string, whereas the actions around it identify the member by number.
        WindowActions.Bind(w, "PrivateChat", (Action<string>)OpenPrivateChat);
        // Wrapped in a lambda because SpriteAskFriend is called on the game connection that
        // SafeInvoke.Send hands over.
        WindowActions.Bind(w, "AddFriend", (Action<int>)(roleID => SafeInvoke.Send(game => game.SpriteAskFriend(roleID))));
    });

    public void CloseUIGuildMemberList() => CloseGuildSubWindow(GuildFolder + nameof(UIGuildMemberList));

    /// <summary>The office list with the server's record.</summary>
    public void OpenUIGuildOfficialRank(OfficeRankInfo record) =>
        OpenWindow<UIElement>(GuildFolder + nameof(UIGuildOfficialRank), CloseUIGuildOfficialRank, w => WindowActions.Set(w, "Data", record));

    /// <summary>
    /// Leads back to the overview by way of the guild request, not to the dividend list the office
    /// list was opened from.
    /// </summary>
    public void CloseUIGuildOfficialRank() => CloseGuildSubWindow(GuildFolder + nameof(UIGuildOfficialRank));

    /// <summary>The dividend list with the server's page.</summary>
    public void OpenUIGuildShare(GuildShareInfo record) => OpenWindow<UIElement>(GuildFolder + nameof(UIGuildShare), CloseUIGuildShare, w =>
    {
        WindowActions.Set(w, "Data", record);
        WindowActions.Bind(w, "QueryGuildShare", (Action<int>)QN_TCPHandler.SendGetGuildShareList);
        WindowActions.Bind(w, "OpenGuildOfficalRank", (Action)(() =>
        {
            // CloseWindow is called directly instead of CloseUIGuildShare, which would also
            // request the guild information and could bring up the overview beside the office
            // list.
            CloseWindow(GuildFolder + nameof(UIGuildShare));
            QN_TCPHandler.SendGetGuildOfficialRankInfo();
        }));
    });

    public void CloseUIGuildShare() => CloseGuildSubWindow(GuildFolder + nameof(UIGuildShare));

    /// <summary>The excellence vote with the server's page.</summary>
    public void OpenUIGuildVote(GuildVoteInfo record) => OpenWindow<UIElement>(GuildFolder + nameof(UIGuildVote), CloseUIGuildVote, w =>
    {
        WindowActions.Set(w, "Data", record);
        WindowActions.Bind(w, "QueryGuildVote", (Action<int>)QN_TCPHandler.SendGetGuildExcellenceMembers);
        WindowActions.Bind(w, "Vote", (Action<int>)QN_TCPHandler.SendVoteExcellenceMember);
    });

    public void CloseUIGuildVote() => CloseGuildSubWindow(GuildFolder + nameof(UIGuildVote));

    // A guild sub-window closes and the overview is asked for again (only when one was open).
    private void CloseGuildSubWindow(string template)
    {
        // Keeps a close of a window that is not open from sending anything: of two closes in a
        // row, the second finds null and makes no request.
        if (Window<UIElement>(template) is null)
        {
            return;
        }

        // The window is closed before the request goes out, so it is already gone when the answer
        // arrives.
        CloseWindow(template);
        QN_TCPHandler.SendGetGuildInfo();
    }
}
