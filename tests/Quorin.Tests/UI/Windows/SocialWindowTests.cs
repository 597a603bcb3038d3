/*
 * Exercises the friend box and the mail box over lists placed in the global data. Buttons hand IDs
 * to callbacks that append one line to a shared list, and a single comparison at the end checks
 * both the arguments and their order. Neither box edits the global lists in answer to a click: the
 * tests change the data themselves and then call a refresh method, as the owner of the data has
 * to.
 */
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Windows;

/// <summary>The friend box and the mail box: what they list, and what each control hands over.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SocialWindowTests : IDisposable
{
    private readonly WindowScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_friend_box_splits_the_relations_by_kind_lists_the_requests_and_hands_over_ids()
    {
        // Two entries of kind 0, one of kind 1 and one of kind 5 fill the first three tabs; the
        // counts in the captions follow from this.
        Global.Data!.FriendDataList =
        [
            new FriendData { DbID = 1, OtherRoleID = 101, OtherRoleName = "An", OtherLevel = 30, OnlineState = 1, FriendType = 0 },
            new FriendData { DbID = 2, OtherRoleID = 102, OtherRoleName = "Bình", FriendType = 0 },
            new FriendData { DbID = 3, OtherRoleID = 103, OtherRoleName = "Cường", FriendType = 1 },
            new FriendData { DbID = 4, OtherRoleID = 104, OtherRoleName = "Dũng", FriendType = 5 },
        ];
        // Requests live in a list of their own, apart from the relations, and feed the fourth tab.
        Global.Data.AskToBeFriendList.Add(new RoleDataMini { RoleID = 105, RoleName = "Em", Level = 12 });
        var calls = new List<string>();
        var box = _scene.Open<UIFriendBox>("MainGame/UIFriendBox", w =>
        {
            w.AddFriend = (dbID, roleID, name, kind) => calls.Add($"add {dbID} {roleID} {name} {kind}");
            w.RemoveFriend = dbID => calls.Add("remove " + dbID);
            w.RejectFriend = roleID => calls.Add("reject " + roleID);
            w.BrowseFriendInfo = roleID => calls.Add("browse " + roleID);
            w.OpenFindFriend = () => calls.Add("find");
        });

        Assert.Equal(["Hảo hữu (2)", "Chặn (1)", "Kẻ thù (1)", "Lời mời (1)"], box.Tabs.Buttons.Select(b => ((Myra.Graphics2D.UI.Label)b.Content).Text));
        Assert.Equal(2, box.UIList_Roles.Rows.Count);
        var first = WindowScene.Texts(box.UIList_Roles.Rows[0]);
        Assert.Contains("An", first);
        Assert.Contains("Cấp 30", first);
        Assert.Contains(first, t => t.Contains("Trực tuyến", StringComparison.Ordinal));
        WindowScene.ButtonIn(box.UIList_Roles.Rows[0], "Xem").DoClick();
        // Removal passes the relation's DbID, 2, while viewing passes the other role's ID, 101.
        // Mixing them up would address the wrong record.
        WindowScene.ButtonIn(box.UIList_Roles.Rows[1], "Xóa").DoClick();

        box.Tabs.Buttons[2].DoClick();
        Assert.Contains("Dũng", WindowScene.Texts(Assert.Single(box.UIList_Roles.Rows)));
        box.Tabs.Buttons[3].DoClick();
        var request = Assert.Single(box.UIList_Roles.Rows);
        // Accepting a request reuses AddFriend with -1 as the DbID, since no relation exists yet,
        // and kind 0 for a friend.
        WindowScene.ButtonIn(request, "Đồng ý").DoClick();
        // The row stays after accepting, so both buttons can be pressed on the same one.
        WindowScene.ButtonIn(request, "Từ chối").DoClick();
        WindowScene.ButtonIn(box.Root, "Tìm người chơi").DoClick();

        Assert.Equal(["browse 101", "remove 2", "add -1 105 Em 0", "reject 105", "find"], calls);
        Global.Data.AskToBeFriendList.Clear();
        // Updates the open list and also the count in the tab caption, which drops from 1 to 0.
        box.RefreshAskToBeFriendList();
        Assert.Empty(box.UIList_Roles.Rows);
        Assert.Equal("Lời mời (0)", ((Myra.Graphics2D.UI.Label)box.Tabs.Buttons[3].Content).Text);
    }

    [Fact]
    public void The_mail_box_lists_the_letters_shows_the_one_read_with_its_attachments_and_hands_over_its_id()
    {
        // Unread, so its row starts with the new mark. The angle brackets in the subject test the
        // escaping.
        var letter = new MailData { MailID = 31, SenderRName = "Hệ thống", Subject = "Quà <tặng>", SendTime = "2026-05-01 08:00", IsRead = 0 };
        Global.Data!.MailDataList = [letter, new MailData { MailID = 32, Subject = "Thư cũ", IsRead = 1 }];
        var calls = new List<string>();
        var box = _scene.Open<UIMailBox>("MainGame/UIMailBox", w =>
        {
            w.ReadMail = id => calls.Add("read " + id);
            w.DeleteMail = id => calls.Add("delete " + id);
            w.GetAllStickItemsAndMoney = id => calls.Add("fetch " + id);
        });

        Assert.Equal(2, box.UIList_Mails.Rows.Count);
        Assert.Contains(WindowScene.Texts(box.UIList_Mails.Rows[0]), t => t.StartsWith(UIMailBox.NewMark, StringComparison.Ordinal));
        // Nothing is open yet, so there is no letter to delete.
        Assert.False(box.UIButton_Delete.Enabled);

        // Only asks for the letter by ID. Its content, money and goods arrive with the update call
        // that follows.
        WindowScene.ButtonIn(box.UIList_Mails.Rows[0], "Đọc").DoClick();
        box.UpdateCurrentMailData(new MailData
        {
            MailID = 31, Subject = "Quà <tặng>", SenderRName = "Hệ thống", Content = "Chúc mừng <b>bạn</b>!", BoundMoney = 20000, BoundToken = 50,
            HasFetchAttachment = 1, GoodsList = [new GoodsData { Id = 5, GoodsID = WindowScene.Potion, GCount = 3 }],
        });
        // The letter's own brackets and tags must survive as plain text, while the money line
        // below uses real colour markup.
        Assert.Equal("Quà <tặng>", Quorin.Engine.Text.RichTextParser.GetPlainText(box.UIText_Subject.Text));
        Assert.Equal("Chúc mừng <b>bạn</b>!", Quorin.Engine.Text.RichTextParser.GetPlainText(box.UIText_Content.Text));
        // 20000 is shortened to "2 Vạn"; 50 is under ten thousand and stays as it is.
        Assert.Contains("Bạc khóa: <color=#ffd36b>2 Vạn</color>", box.UIText_Money.Text, StringComparison.Ordinal);
        Assert.Contains("Đồng khóa: <color=#ffd36b>50</color>", box.UIText_Money.Text, StringComparison.Ordinal);
        Assert.Equal(3, Assert.Single(box.Attachments).Data!.GCount);
        box.UIButton_Fetch.DoClick();
        box.UIButton_Delete.DoClick();

        // Pressing delete left the letter in the list, so it is taken out here to stand for a
        // completed deletion.
        Global.Data.MailDataList.RemoveAt(0);
        box.Refresh();
        Assert.Single(box.UIList_Mails.Rows);
        // The open letter is no longer in the list, so the refresh drops it as the current one.
        Assert.Null(box.CurrentMail);
        Assert.Equal(["read 31", "fetch 31", "delete 31"], calls);
    }
}
