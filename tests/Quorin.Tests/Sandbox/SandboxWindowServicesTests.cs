/*
 * Drives a started sandbox game server through harness clients, sending numbered commands and
 * checking what each client receives. The tests keep one rhythm: TakeNew clears what entering the
 * world sent, a command goes out, and TakeSingle or TakeNew picks up the answer, read as a record
 * or as text fields. The mail test hands one store to two servers in turn to stand for a restart,
 * and the welfare test moves the server's clock by changing a captured variable. Steps within a
 * test build on each other, so their order matters.
 */
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Friends;
using Quorin.Sandbox.GameServer.Mail;
using Quorin.Sandbox.GameServer.Npcs;
using Quorin.Sandbox.GameServer.Welfare;
using Quorin.Sandbox.Store;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>
/// What the game server answers the windows with: NPC shops and dialogs, the mail box with its welcome
/// letter, friend lists and the welfare rewards, the kept parts surviving a restart of the server.
/// </summary>
public sealed class SandboxWindowServicesTests
{
    // The town's NPCs by server number (their list order): 1 the village head, 2 the smith, 6 the general trader.
    private const int VillageHead = 1;
    private const int Smith = 2;
    private const int Trader = 6;

    [Fact]
    public async Task A_shop_NPC_in_reach_opens_its_shop_priced_from_the_item_tables_and_one_out_of_reach_answers_nothing()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long");
        player.TakeNew();

        player.Send((int)TCPGameServerCmds.CMD_QN_CLICKON_NPC, WorldClient.Number(Trader));
        var shop = player.TakeSingle((int)TCPGameServerCmds.CMD_QN_C2G_OPENSHOP).Record<ShopTab>()!;
        // The smith is out of reach from where a new role starts, so this click must add nothing;
        // the empty TakeNew at the end of the test proves it.
        player.Send((int)TCPGameServerCmds.CMD_QN_CLICKON_NPC, WorldClient.Number(Smith));

        Assert.Equal(("Tạp Hóa Hoa Mai", 1, 1), (shop.ShopName, shop.ShopID, shop.MoneyType));
        Assert.Equal([7001, 7002, 7003, 7005, 7101, 7201], shop.Items!.Select(i => i.ItemID));
        // Prices stand in the same order as the item IDs above: 7001 costs 50, 7002 costs 60, and
        // so on to 7201 at 5.
        Assert.Equal([50, 60, 20, 40, 100, 5], shop.Items!.Select(i => i.GoodsPrice));
        // A shop row's ID is its place in the list, counted from 1, and not the item's ID.
        Assert.Equal([1, 2, 3, 4, 5, 6], shop.Items!.Select(i => i.ID));
        Assert.Empty(player.TakeNew());
    }

    [Fact]
    public async Task Another_NPC_greets_with_choices_the_news_choice_turns_the_page_and_goodbye_ends_the_talk()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long");
        player.TakeNew();

        player.Send((int)TCPGameServerCmds.CMD_QN_CLICKON_NPC, WorldClient.Number(VillageHead));
        var greeting = player.TakeSingle((int)TCPGameServerCmds.CMD_QN_G2C_NPCDIALOG).Record<G2C_LuaNPCDialog>()!;
        // A choice goes back with the ID of the dialog it answers. Each page has its own, so the
        // goodbye below must carry news.ID, not greeting.ID.
        player.SendRecord((int)TCPGameServerCmds.CMD_QN_C2G_NPCDIALOG, new C2G_LuaNPCDialog { ID = greeting.ID, NPCID = VillageHead, SelectionID = SandboxNpcs.AskNewsChoice });
        var news = player.TakeSingle((int)TCPGameServerCmds.CMD_QN_G2C_NPCDIALOG).Record<G2C_LuaNPCDialog>()!;
        player.SendRecord((int)TCPGameServerCmds.CMD_QN_C2G_NPCDIALOG, new C2G_LuaNPCDialog { ID = news.ID, NPCID = VillageHead, SelectionID = SandboxNpcs.GoodbyeChoice });

        Assert.Equal((SandboxNpcs.GreetingDialog, VillageHead), (greeting.ID, greeting.NPCID));
        Assert.StartsWith("<color=#ffd36b>Trưởng Làng Hoa Mai</color>: Chào hiệp khách!", greeting.Text, StringComparison.Ordinal);
        // Selections are keyed by the number the client sends back, not by position: 1 asks for
        // the news and 99 says goodbye.
        Assert.Equal(new Dictionary<int, string> { [1] = SandboxNpcs.AskNewsCaption, [99] = SandboxNpcs.GoodbyeCaption }, greeting.Selections);
        Assert.Equal((SandboxNpcs.NewsDialog, 1), (news.ID, news.Selections!.Count));
        Assert.Contains("Rừng Trúc", news.Text, StringComparison.Ordinal);
        // Goodbye is answered by the closing command instead of a further page; taking that single
        // command is itself the check.
        player.TakeSingle((int)TCPGameServerCmds.CMD_QN_G2C_CLOSENPCITEMDIALOG);
    }

    [Fact]
    public async Task The_first_mail_list_brings_the_welcome_letter_once_and_its_gift_is_taken_once_before_the_letter_goes()
    {
        // Created here and passed in, so that the store outlives the first server. It is declared
        // before both harnesses and is therefore disposed after them.
        using var store = SandboxStore.OpenInMemory();
        await using var world = WorldHarness.Start(store: store);
        var player = world.Enter("u1", "Tiểu Long");
        player.TakeNew();

        player.Send((int)TCPGameServerCmds.CMD_SPR_GETUSERMAILLIST, WorldClient.Number(player.RoleID));
        var letter = Assert.Single(player.TakeSingle((int)TCPGameServerCmds.CMD_SPR_GETUSERMAILLIST).Record<List<MailData>>()!);
        player.Send((int)TCPGameServerCmds.CMD_SPR_GETUSERMAILLIST, WorldClient.Number(player.RoleID));
        // A second request still lists one letter, so the welcome is not written again for each
        // list.
        Assert.Single(player.TakeSingle((int)TCPGameServerCmds.CMD_SPR_GETUSERMAILLIST).Record<List<MailData>>()!);

        Assert.Equal((SandboxMail.WelcomeSender, SandboxMail.WelcomeSubject, 0, 1), (letter.SenderRName, letter.Subject, letter.IsRead, letter.HasFetchAttachment));
        // The list leaves out the letter's text. It comes with the mail data request below, whose
        // answer also shows IsRead turned from 0 to 1.
        Assert.Null(letter.Content);

        var mail = WorldClient.Number(letter.MailID);
        var me = WorldClient.Number(player.RoleID);
        player.Send((int)TCPGameServerCmds.CMD_SPR_GETUSERMAILDATA, me + ":" + mail);
        var read = player.TakeSingle((int)TCPGameServerCmds.CMD_SPR_GETUSERMAILDATA).Record<MailData>()!;
        Assert.Equal(1, read.IsRead);
        Assert.Contains("Tiểu Long", read.Content, StringComparison.Ordinal);
        Assert.Equal((SandboxMail.WelcomeGoodsID, SandboxMail.WelcomeGoodsCount), (read.GoodsList![0].GoodsID, read.GoodsList[0].GCount));

        player.Send((int)TCPGameServerCmds.CMD_SPR_DELETEUSERMAIL, me + ":" + mail);
        // A letter with its gift still attached cannot be deleted and answers -101. The same
        // request answers 1 further down, once the gift has been fetched, so the fetch must stay
        // between the two.
        Assert.Equal([me, mail, "-101"], player.TakeSingle((int)TCPGameServerCmds.CMD_SPR_DELETEUSERMAIL).Fields);
        player.Send((int)TCPGameServerCmds.CMD_SPR_FETCHMAILGOODS, me + ":" + mail);
        var fetched = player.TakeNew();
        // A successful fetch sends two commands: 130 puts the goods into the client's bag, and 367
        // reports the outcome.
        Assert.Equal(SandboxMail.WelcomeGoodsID, Assert.Single(fetched, c => c.CmdID == 130).Record<AddGoodsData>()!.GoodsID);
        // The result comes first here, before role and mail, whereas the delete answer carries it
        // last.
        Assert.Equal(["1", me, mail], Assert.Single(fetched, c => c.CmdID == 367).Fields);
        player.Send((int)TCPGameServerCmds.CMD_SPR_FETCHMAILGOODS, me + ":" + mail);
        // The gift is gone after the first fetch, so asking again answers -120 and sends no second
        // 130.
        Assert.Equal(["-120", me, mail], player.TakeSingle((int)TCPGameServerCmds.CMD_SPR_FETCHMAILGOODS).Fields);
        player.Send((int)TCPGameServerCmds.CMD_SPR_DELETEUSERMAIL, me + ":" + mail);
        Assert.Equal([me, mail, "1"], player.TakeSingle((int)TCPGameServerCmds.CMD_SPR_DELETEUSERMAIL).Fields);

        // Another role's letter is none of this one's business.
        var other = world.Enter("u2", "Bạch Vân");
        // The request names role 0, yet the client still gets its own letter: the list follows the
        // connected role, not the number sent.
        other.Send((int)TCPGameServerCmds.CMD_SPR_GETUSERMAILLIST, "0");
        var theirs = Assert.Single(other.TakeSingle((int)TCPGameServerCmds.CMD_SPR_GETUSERMAILLIST).Record<List<MailData>>()!).MailID;
        player.Send((int)TCPGameServerCmds.CMD_SPR_FETCHMAILGOODS, me + ":" + WorldClient.Number(theirs));
        // The player sends its own role ID with the other role's mail ID; the fetch is refused
        // with -115, and reading the letter below answers with an empty body.
        Assert.Equal("-115", player.TakeSingle((int)TCPGameServerCmds.CMD_SPR_FETCHMAILGOODS).Fields[0]);
        player.Send((int)TCPGameServerCmds.CMD_SPR_GETUSERMAILDATA, me + ":" + WorldClient.Number(theirs));
        Assert.Empty(player.TakeSingle((int)TCPGameServerCmds.CMD_SPR_GETUSERMAILDATA).Body);

        // The box is kept: after a restart on the same store the letter is gone and no new welcome comes.
        await world.Server.StopAsync();
        await using var again = WorldHarness.Start(store: store);
        var back = again.Connect("u1");
        // The new connection is given the old role's ID by hand, since Resume takes up an existing
        // role where Enter would make one.
        back.RoleID = player.RoleID;
        again.Resume(back);
        back.Send((int)TCPGameServerCmds.CMD_SPR_GETUSERMAILLIST, me);
        // Nothing was cleared after resuming, so earlier traffic is still in TakeNew and the last
        // 365 is the answer to this request. An empty box reads as a null record, not as an empty
        // list.
        Assert.Null(back.TakeNew().Last(c => c.CmdID == 365).Record<List<MailData>>());
    }

    [Fact]
    public async Task Friends_are_added_by_identifier_or_name_moved_between_lists_removed_and_asked_across_clients()
    {
        await using var world = WorldHarness.Start();
        var a = world.Enter("u1", "Tiểu Long");
        var b = world.Enter("u2", "Bạch Vân");
        a.TakeNew();
        b.TakeNew();

        a.Send((int)TCPGameServerCmds.CMD_SPR_ADDFRIEND, $"-1:{b.RoleID}:Bạch Vân:0");
        var added = a.TakeSingle((int)TCPGameServerCmds.CMD_SPR_ADDFRIEND).Record<FriendData>()!;
        // Role ID 0 leaves only the name to go by, and it matches despite the lower case. Naming a
        // friend already listed moves the row: the type goes from 0 to 2 while DbID stays the
        // same.
        a.Send((int)TCPGameServerCmds.CMD_SPR_ADDFRIEND, "-1:0:bạch vân:2");
        var moved = a.TakeSingle((int)TCPGameServerCmds.CMD_SPR_ADDFRIEND).Record<FriendData>()!;
        a.Send((int)TCPGameServerCmds.CMD_SPR_ADDFRIEND, "-1:0:Không Ai:0");
        // A role cannot befriend itself; it gets the same code as the unknown name above, which is
        // why two equal codes are expected.
        a.Send((int)TCPGameServerCmds.CMD_SPR_ADDFRIEND, $"-1:{a.RoleID}:Tiểu Long:0");
        // TakeNew runs at once although Select is deferred to the assertion, so both refusals are
        // already out of the way when the list is asked for. The refusal code travels in DbID.
        var refused = a.TakeNew().Select(c => c.Record<FriendData>()!.DbID);
        a.Send((int)TCPGameServerCmds.CMD_SPR_GETFRIENDS, "0");
        var list = a.TakeSingle((int)TCPGameServerCmds.CMD_SPR_GETFRIENDS).Record<List<FriendData>>()!;

        Assert.Equal((b.RoleID, "Bạch Vân", 0, 1), (added.OtherRoleID, added.OtherRoleName, added.FriendType, added.OnlineState));
        Assert.Equal((added.DbID, 2), (moved.DbID, moved.FriendType));
        Assert.Equal([SandboxFriends.NoSuchPlayer, SandboxFriends.NoSuchPlayer], refused);
        // One add, one move and two refusals leave a single row, in list 2.
        Assert.Equal((added.DbID, 2, 1), (Assert.Single(list).DbID, list[0].FriendType, list[0].OnlineState));

        a.Send((int)TCPGameServerCmds.CMD_SPR_REMOVEFRIEND, $"{a.RoleID}:{added.DbID}");
        // The answer's last field is 2, the list the friend had been moved to, not the 0 it was
        // first added to.
        Assert.Equal([WorldClient.Number(added.DbID), "Bạch Vân", "2"], a.TakeSingle((int)TCPGameServerCmds.CMD_SPR_REMOVEFRIEND).Fields);

        // Asking reaches the other client; turning it down answers both.
        a.Send((int)TCPGameServerCmds.CMD_SPR_ASKFRIEND, WorldClient.Number(b.RoleID));
        var asker = b.TakeSingle(146).Record<RoleDataMini>()!;
        Assert.Equal(("Tiểu Long", a.RoleID), (asker.RoleName, asker.RoleID));
        b.Send((int)TCPGameServerCmds.CMD_SPR_REJECTFRIEND, WorldClient.Number(a.RoleID));
        // Both sides get 145 with different fields: the one who declines gets the two role IDs,
        // the asker gets the decliner's ID and name.
        Assert.Equal([WorldClient.Number(b.RoleID), WorldClient.Number(a.RoleID)], b.TakeSingle(145).Fields);
        Assert.Equal([WorldClient.Number(b.RoleID), "Bạch Vân"], a.TakeSingle(145).Fields);
        a.Send((int)TCPGameServerCmds.CMD_SPR_ASKFRIEND, "424242");
        // Asking a role that is not online reaches no other client; the asker gets a chat line,
        // command 159, instead.
        Assert.Equal(SandboxFriends.NotOnlineText, a.TakeSingle(159).Record<SpriteChat>()!.Content);
    }

    [Fact]
    public async Task Welfare_rewards_follow_the_roles_time_online_days_of_login_and_level_and_an_award_is_taken_once()
    {
        var now = new DateTime(2026, 5, 1, 8, 0, 0);
        using var store = SandboxStore.OpenInMemory();
        // The lambda reads the variable now each time it is called, so assigning to it later moves
        // the server's time without any waiting.
        await using var world = WorldHarness.Start(o => o.Clock = () => now, store);
        var player = world.Enter("u1", "Tiểu Long");
        var me = WorldClient.Number(player.RoleID);
        player.TakeNew();

        // Two minutes online: the first online step (five minutes) is not there yet.
        now = now.AddMinutes(2);
        player.Send((int)TCPGameServerCmds.CMD_SPR_UPDATEEVERYDAYONLINEAWARDGIFTINFO, me);
        var online = player.TakeSingle(541).Record<EveryDayOnLineEvent>()!;
        // Two minutes give 120 seconds, no step taken yet, and four steps on offer.
        Assert.Equal((120, 0, 4), (online.DayOnlineSecond, online.EveryDayOnLineAwardStep, online.Item!.Count));
        player.Send((int)TCPGameServerCmds.CMD_SPR_GETEVERYDAYONLINEAWARDGIFT, me);
        Assert.Equal(SandboxWelfare.OnlineNotYetText, player.TakeSingle(159).Record<SpriteChat>()!.Content);
        // Two minutes and four more make six, past the five-minute step, so the same request now
        // succeeds.
        now = now.AddMinutes(4);
        player.Send((int)TCPGameServerCmds.CMD_SPR_GETEVERYDAYONLINEAWARDGIFT, me);
        var drawn = player.TakeNew();
        // Only the first four fields have fixed values. The goods are drawn, so the 130 command is
        // checked against the two possible items instead.
        Assert.Equal([me, "1", "1", "1"], Assert.Single(drawn, c => c.CmdID == 542).Fields[..4]);
        Assert.Contains(Assert.Single(drawn, c => c.CmdID == 130).Record<AddGoodsData>()!.GoodsID, new[] { 7001, 7003 });

        // The first day of login: the seven-day step 1 and the total-login gift 1 can be taken, once.
        player.Send((int)TCPGameServerCmds.CMD_SPR_UPDATEEVERYDAYSERIESLOGININFO, me);
        Assert.Equal(1, player.TakeSingle(543).Record<SevenDaysLogin>()!.SeriesLoginNum);
        player.Send((int)TCPGameServerCmds.CMD_SPR_GETTOTALLOGINAWARD, me + ":1");
        player.Send((int)TCPGameServerCmds.CMD_SPR_GETTOTALLOGINAWARD, me + ":1");
        player.Send((int)TCPGameServerCmds.CMD_SPR_GETTOTALLOGINAWARD, me + ":2");
        // Field 2 holds the result of each request in order: gift 1 is taken (1), gift 1 again is
        // already taken (-2), and gift 2 needs more days of login than the one so far (-3).
        Assert.Equal(["1", "-2", "-3"], player.TakeNew().Where(c => c.CmdID == 554).Select(c => c.Fields[2]));
        player.Send((int)TCPGameServerCmds.CMD_SPR_QUERYTOTALLOGININFO, me);
        var series = player.TakeSingle(553).Record<TotalDayLoginSeries>()!;
        // Flag keeps one bit for each gift taken, at the gift's own number: gift 1 sets bit 1,
        // giving 0b10, and bit 0 stays clear.
        Assert.Equal((1, 0b10), (series.LoginNum, series.Flag));

        // Level 1 takes no level-up gift; recharge and the month card answer as for a role that never paid.
        player.Send((int)TCPGameServerCmds.CMD_SPR_GETUPLEVELGIFTAWARD, me + ":1");
        Assert.Equal(["-101", "1"], player.TakeSingle(635).Fields);
        player.Send((int)TCPGameServerCmds.CMD_SPR_GET_REPAYACTIVEAWARD, me + ":1:0");
        Assert.Equal(["-10", "1", "0"], player.TakeSingle(638).Fields);
        player.Send((int)TCPGameServerCmds.CMD_SPR_GET_YUEKA_DATA, me);
        Assert.False(player.TakeSingle(850).Record<YueKaData>()!.HasYueKa);

        // Three days later the days in a row start again at 1 (yesterday was no login); the total is 2.
        now = now.AddDays(3);
        // Resuming after the clock has moved is what counts the second day of login, so the time
        // must be changed first.
        var back = world.Resume(player);
        back.TakeNew();
        back.Send((int)TCPGameServerCmds.CMD_SPR_UPDATEEVERYDAYSERIESLOGININFO, me);
        back.Send((int)TCPGameServerCmds.CMD_SPR_QUERYTOTALLOGININFO, me);
        var answers = back.TakeNew();
        Assert.Equal(1, Assert.Single(answers, c => c.CmdID == 543).Record<SevenDaysLogin>()!.SeriesLoginNum);
        Assert.Equal(2, Assert.Single(answers, c => c.CmdID == 553).Record<TotalDayLoginSeries>()!.LoginNum);
    }
}
