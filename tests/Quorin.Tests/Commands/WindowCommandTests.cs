/*
 * Feeds server commands to the dispatcher and checks the windows, the player's data and the
 * notices that follow. PlayFixture enters play and gives the root that holds the windows; its
 * Command builds a command from colon-separated fields, a record or an empty string, and Send
 * hands it over. A test sends several commands on one fixture, so later steps rely on what earlier
 * ones left in the root and in Global.Data. Notices returns the texts shown since entry in order,
 * so comparing it also rules out unexpected ones. The data is global, hence the static-state
 * collection, which xUnit does not run in parallel with itself.
 */
using Quorin.Client.UI.Root;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.UI.Root;
using Xunit;

namespace Quorin.Tests.Commands;

/// <summary>
/// The dispatcher's cases that open or refresh the registry's windows: shops, mail, friends, welfare,
/// the revive frame and the script dialogs, each run through the dispatcher as the router hands it over.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class WindowCommandTests : IDisposable
{
    private readonly PlayFixture play = new();
    /// <summary>
    /// A window's property on the root is null while that window is closed, which the welfare and
    /// script dialog tests use to see it close.
    /// </summary>
    private readonly PlayZone root;
    private readonly int noticesOfEntry;

    public WindowCommandTests()
    {
        // Notices skips a fixed number of texts from the front, which holds only while no older
        // text drops out. The capacity is set before entry so that the texts shown on entry are
        // covered too.
        play.Canvas.UINotificationTip.MaxCapacity = 20;
        root = play.Enter();
        // At this point noticesOfEntry is still 0, so Notices skips nothing and the count takes in
        // the texts shown on entry.
        noticesOfEntry = Notices().Count;
        // The refusal test reads the 100 back to see that nothing was taken. The mail test
        // replaces this list with its own letters.
        Global.Data!.MailDataList = [new MailData { MailID = 5, Subject = "Quà", HasFetchAttachment = 1, BoundMoney = 100, GoodsList = [new GoodsData { GoodsID = 7001 }] }];
    }

    /// <summary>
    /// Command, fields and notice; an empty notice means that none may appear. The place of the
    /// result code depends on the command: first in -100:77:5 for fetching mail goods, last in
    /// 77:5:-101 for deleting a letter. A fetch code without a text of its own gets a general one
    /// that quotes it, as 4 does. For the repay award the code alone does not settle the text: -10
    /// with 1 says nothing was topped up, -10 with 39 says the award was already taken, and -5 with
    /// 38 says nothing.
    /// </summary>
    public static TheoryData<TCPGameServerCmds, string, string> TextNotices => new()
    {
        { TCPGameServerCmds.CMD_SPR_FETCHMAILGOODS, "-100:77:5", PlayZone.MailMissingText },
        { TCPGameServerCmds.CMD_SPR_FETCHMAILGOODS, "-121:77:5", PlayZone.MailNothingAttachedText },
        { TCPGameServerCmds.CMD_SPR_FETCHMAILGOODS, "-125:77:5", PlayZone.MailBagFullText },
        { TCPGameServerCmds.CMD_SPR_FETCHMAILGOODS, "4:77:5", "Không thể nhận vật phẩm đính kèm, mã lối: 4!" },
        { TCPGameServerCmds.CMD_SPR_DELETEUSERMAIL, "77:5:-101", PlayZone.MailAttachedLeftText },
        { TCPGameServerCmds.CMD_SPR_REJECTFRIEND, "88:Bạch <b>Vân</b>", "Bạch <lt>b>Vân<lt>/b> từ chối lời mời kết bạn của bạn." },
        { TCPGameServerCmds.CMD_SPR_GETTOTALLOGINAWARD, "77:2:-2", PlayZone.SeriesTakenText },
        { TCPGameServerCmds.CMD_SPR_GETUPLEVELGIFTAWARD, "-101:3", PlayZone.LevelUpTooLowText },
        { TCPGameServerCmds.CMD_SPR_GET_REPAYACTIVEAWARD, "-10:1:0", "Bạn chưa nạp thẻ!" },
        { TCPGameServerCmds.CMD_SPR_GET_REPAYACTIVEAWARD, "-10:39:0", "Bạn đã nhận thưởng gói phúc lợi này rồi!" },
        { TCPGameServerCmds.CMD_SPR_GET_REPAYACTIVEAWARD, "-30:38:0", "Bạn chưa nạp đủ số lượng để nhận quà phúc lợi này!" },
        { TCPGameServerCmds.CMD_SPR_GET_REPAYACTIVEAWARD, "-5:27:0", "Hôm nay bạn chưa nạp đủ số lượng để nhận quà phúc lợi này!" },
        { TCPGameServerCmds.CMD_SPR_GET_REPAYACTIVEAWARD, "-5:38:1,2", "" },
        { TCPGameServerCmds.CMD_SPR_GET_REPAYACTIVEAWARD, "-1:40:0", "" },
        { TCPGameServerCmds.CMD_SPR_GET_YUEKA_AWARD, "77:4", "Chưa đén thời gian nhận quà này!" },
        { TCPGameServerCmds.CMD_SPR_GET_YUEKA_AWARD, "77:8", "Thiết lập hệ thống bị lỗi!" },
        { TCPGameServerCmds.CMD_SPR_GET_YUEKA_AWARD, "77:9", "" },
    };

    public void Dispose() => play.Dispose();

    [Theory]
    [MemberData(nameof(TextNotices))]
    public void An_answer_that_refuses_shows_its_notice_and_changes_nothing(TCPGameServerCmds command, string fields, string notice)
    {
        play.Send(PlayFixture.Command(command, fields));

        Assert.Equal(notice.Length == 0 ? [] : [notice], Notices());
        // The letter set up in the constructor must still hold its money, whichever command the
        // row sends.
        Assert.Equal(100, Global.Data!.MailDataList![0].BoundMoney);
    }

    [Fact]
    public void The_shop_and_the_token_shop_open_with_the_servers_record_and_the_shops_answers_keep_its_buy_back_list()
    {
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_QN_C2G_OPENSHOP, new ShopTab { ShopID = 1, ShopName = "Tạp Hóa", Items = [new ShopItem { ID = 1, ItemID = 7001 }] }));
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_QN_OPEN_TOKENSHOP, new TokenShop { Token = [new ShopTab { ShopID = 7 }] }));
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_NPC_SALEOUT, new G2C_PlayerSellItemToNPCShop { RoleID = 77, BoundMoneyHave = 640, ItemGD = new GoodsData { Id = 501, GoodsID = 7001 } }));

        Assert.Equal("Tạp Hóa", root.UIShop!.Data!.ShopName);
        // The item was sent without its ShopTab; the link back to the shop is made when the record
        // arrives.
        Assert.Same(root.UIShop.Data, root.UIShop.Data.Items![0].ShopTab);
        Assert.Equal(7, root.UITokenShop!.Data!.Token![0].ShopID);
        Assert.Equal(640, play.Role.BoundMoney);
        // The item sold can be bought back under its Id, 501, which is the number the buying
        // answers below end with.
        Assert.Equal([501], root.UIShop.BuyBackList.Select(i => i.Id));

        // A first field of 0 leaves item 501 in the list and 1 takes it out, so an answer by
        // itself is not enough to drop the item.
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_NPC_BUY, "0:77:501"));
        Assert.Single(root.UIShop.BuyBackList);
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_NPC_BUY, "1:77:501"));
        Assert.Empty(root.UIShop.BuyBackList);
    }

    [Fact]
    public void The_mail_list_opens_the_box_a_letter_read_fills_it_a_taken_attachment_empties_it_and_a_deleted_letter_goes()
    {
        var letters = new List<MailData>
        {
            new() { MailID = 5, Subject = "Quà", HasFetchAttachment = 1, BoundMoney = 100 },
            new() { MailID = 6, Subject = "Bang hội" },
        };

        // Replaces the letter from the constructor with these two and opens the box in the same
        // step.
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_GETUSERMAILLIST, letters));
        var box = root.UIMailBox!;
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_GETUSERMAILDATA, new MailData { MailID = 5, Content = "Chúc mừng", GoodsList = [new GoodsData { GoodsID = 7001, GCount = 2 }] }));
        var mail = Global.Data!.MailDataList![0];
        // The data is merged into the entry already in the list: it becomes read although the
        // record sent says nothing of that, and the box shows this same object. The goods count is
        // 1 because it counts entries, not the two pieces in GCount.
        Assert.Equal((1, "Chúc mừng", 1), (mail.IsRead, mail.Content, mail.GoodsList!.Count));
        Assert.Same(mail, box.CurrentMail);

        // Result 1 clears the flag, the money and the goods on that same entry, so the reference
        // taken above sees the change.
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_FETCHMAILGOODS, "1:77:5"));
        Assert.Equal((0, 0, (List<GoodsData>?)null), (mail.HasFetchAttachment, mail.BoundMoney, mail.GoodsList));
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_DELETEUSERMAIL, "77:5:1"));
        Assert.Equal([6], Global.Data.MailDataList.Select(m => m.MailID));
        // Deleting the letter on show neither closes the box nor builds a new one.
        Assert.Same(box, root.UIMailBox);

        // An empty body means that there is no such letter. Its notice is the only one of the
        // whole test, so the steps that succeeded before it showed none.
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_GETUSERMAILDATA, string.Empty));
        Assert.Equal([PlayZone.MailNotFoundText], Notices());
    }

    [Fact]
    public void Friend_answers_keep_the_friend_and_request_lists_and_a_friend_listed_again_replaces_its_entry_only()
    {
        // A pending request from 88, which must go once 88 is added as a friend.
        Global.Data!.AskToBeFriendList.Add(new RoleDataMini { RoleID = 88, RoleName = "Bạch Vân" });
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_GETFRIENDS, new List<FriendData> { new() { DbID = 1, OtherRoleID = 90, OtherRoleName = "Lão Tam" } }));
        Assert.NotNull(root.UIFriendBox);

        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_ADDFRIEND, new FriendData { DbID = 2, OtherRoleID = 88, OtherRoleName = "Bạch Vân", FriendType = 0 }));
        Assert.Empty(Global.Data.AskToBeFriendList);
        // Role 90 is already a friend. The next answer changes entry 1 to type 2 at its old
        // position before entry 2 and must leave this request alone, unlike the answer for 88, who
        // was new to the list.
        Global.Data.AskToBeFriendList.Add(new RoleDataMini { RoleID = 90, RoleName = "Lão Tam" });
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_ADDFRIEND, new FriendData { DbID = 1, OtherRoleID = 90, OtherRoleName = "Lão Tam", FriendType = 2 }));
        Assert.Equal([(1, 2), (2, 0)], Global.Data.FriendDataList!.Select(f => (f.DbID, f.FriendType)));
        Assert.Single(Global.Data.AskToBeFriendList);

        // Here DbID carries a result, -10001, and not an entry: nothing is added, and the notice
        // names the list that FriendType 1 stands for.
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_ADDFRIEND, new FriendData { DbID = -10001, FriendType = 1 }));
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_REMOVEFRIEND, "2:Bạch Vân:0"));
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_ASKFRIEND, new RoleDataMini { RoleID = 91, RoleName = "Tô Tần" }));
        // The same role asks twice: the list keeps one entry, but both requests give a notice.
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_ASKFRIEND, new RoleDataMini { RoleID = 91, RoleName = "Tô Tần" }));
        // Drops the request of role 90, named in the second field, without a notice.
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_REJECTFRIEND, "77:90"));

        Assert.Equal([1], Global.Data.FriendDataList!.Select(f => f.DbID));
        Assert.Equal([91], Global.Data.AskToBeFriendList.Select(r => r.RoleID));
        Assert.Equal(
            [
                "Thêm Bạch Vân vào danh sách Hảo hữu thành công!",
                "Thêm Lão Tam vào danh sách Kẻ thù thành công!",
                "Danh sách Chặn đã đầy!",
                "Xóa quan hệ với Bạch Vân!",
                "Tô Tần muốn kết hảo hữu với bạn!",
                "Tô Tần muốn kết hảo hữu với bạn!",
            ],
            Notices());
    }

    [Fact]
    public void Welfare_records_reach_the_open_windows_tabs_a_missing_one_closes_it_and_awards_mark_their_state()
    {
        // The records go to the tabs of a window that is already open, so it is shown first. The
        // loading indicator is put up by hand to see the first record take it down.
        root.ShowUIWelfare();
        var window = root.UIWelfare!;
        play.Canvas.UILoadingProgress.Show();

        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_UPDATEEVERYDAYONLINEAWARDGIFTINFO, new EveryDayOnLineEvent { Name = "Trực tuyến", DayOnlineSecond = 600, EveryDayOnLineAwardStep = 1 }));
        Assert.Equal(600, window.EverydayOnline.Data!.DayOnlineSecond);
        // The record sent has no such value; it is set on arrival.
        Assert.NotEqual(0, window.EverydayOnline.Data.ReceiveTick);
        Assert.False(play.Canvas.UILoadingProgress.IsShown);

        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_GETEVERYDAYONLINEAWARDGIFT, "77:1:2:2:7001,2"));
        Assert.Equal(2, window.EverydayOnline.Data.EveryDayOnLineAwardStep);
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_GETTOTALLOGINAWARD, "77:3:1"));
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_GETUPLEVELGIFTAWARD, "1:4"));
        // The award's answer 77:0 names no day, so the day to mark, 3, comes from this record,
        // which therefore has to be sent first.
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_GET_YUEKA_DATA, new YueKaData { HasYueKa = true, CurrDay = 3 }));
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_GET_YUEKA_AWARD, "77:0"));
        // State 2 marks an award as taken. Index 3 comes from 77:3:1 and index 4 from 1:4, so the
        // result 1 stands last in one answer and first in the other.
        Assert.Equal(2, window.SeriesLogin.States[3]);
        Assert.Equal(2, window.LevelUp.States[4]);
        Assert.Equal(2, window.MonthCard.States[3]);

        // An empty body closes the whole window, not just one tab. Its notice is the only one, so
        // the awards taken above gave none.
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_QUERYUPLEVELGIFTINFO, string.Empty));
        Assert.Null(root.UIWelfare);
        Assert.Equal([PlayZone.WelfareLoadFailedText], Notices());
    }

    [Fact]
    public void The_revive_frame_opens_with_the_servers_message_and_the_script_dialog_opens_and_closes_only_in_play()
    {
        // Sent before PlayGame is set, and the frame opens all the same; the script dialog below
        // is ignored until the flag is true.
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_QN_G2C_SHOWREVIVEFRAME, new G2C_ShowReviveFrame { Message = "Bị hạ gục", AllowReviveAtPos = true }));
        Assert.Equal(("Bị hạ gục", true), (root.UIReviveFrame!.Message, root.UIReviveFrame.AllowReviveAtPos));

        var dialog = new G2C_LuaNPCDialog { ID = 8, NPCID = 5, Text = "Chào", Selections = new() { [1] = "Đi" } };
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_QN_G2C_NPCDIALOG, dialog));
        Assert.Null(root.UINPCDialog);

        play.Game.CurrentSession.PlayGame = true;
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_QN_G2C_NPCDIALOG, dialog));
        Assert.Equal((5, 8, "Chào"), (root.UINPCDialog!.NPCID, root.UINPCDialog.DialogID, root.UINPCDialog.Text));
        // A second dialog takes over from the open one with its own id and text, without a close
        // command in between.
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_QN_G2C_NPCDIALOG, new G2C_LuaNPCDialog { ID = 9, NPCID = 5, Text = "Tạm biệt" }));
        Assert.Equal((9, "Tạm biệt"), (root.UINPCDialog!.DialogID, root.UINPCDialog.Text));
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_QN_G2C_CLOSENPCITEMDIALOG, string.Empty));
        Assert.Null(root.UINPCDialog);
    }

    // The notices since play was entered (entering may show some of its own).
    private List<string> Notices() => [.. play.Canvas.UINotificationTip.Texts.Skip(noticesOfEntry).Select(t => t.Text)];
}
