/*
 * Opens a range of dialog windows in a WindowScene, sets their inputs through the opening
 * callback, clicks their buttons and compares the recorded calls and displayed texts. Handlers
 * append short strings to a list, so one comparison checks which actions fired, their arguments
 * and their order. Several tests change a property on a window that is already open to check that
 * it redraws. Data that a window reads from static tables or from the role is filled in before
 * that window opens. The static tables are why the class belongs to the shared collection.
 */
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.UI.Windows;
using Quorin.Client.UI.Windows.WelcomeDialog;
using Quorin.Network.Records;
using Quorin.Tests.World.Quests;
using Xunit;

namespace Quorin.Tests.UI.Windows;

/// <summary>The script dialog, revive frame, game-master box, portrait choice, welcome, activity list and resource download windows.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DialogWindowTests : IDisposable
{
    private readonly WindowScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_script_dialog_shows_its_text_its_choices_in_order_and_its_items_and_keeps_the_ids_for_the_answer()
    {
        var calls = new List<string>();
        var dialog = _scene.Open<UINPCDialog>("MainGame/UINPCDialog", w =>
        {
            w.SelectionClick = id => calls.Add("choice " + id);
            w.AcceptSelectItem = item => calls.Add("item " + item.ItemID + " x" + item.Quantity);
            w.Title = "Lão Tiều Phu";
            // The choices are given with key 2 before key 1 on purpose. The rows must come out in
            // ascending key order, so "Hỏi đường" is first and the second row answers with id 2.
            w.ShowNPCDialog(
                npcID: 900,
                dialogID: 3,
                text: "Ngươi cần gì, <color=yellow>hiệp sĩ</color>?",
                selections: new() { [2] = "Mua củi", [1] = "Hỏi đường" },
                items: [new DialogItemSelectionInfo { ItemID = WindowScene.Potion, Quantity = 2 }],
                itemSelectable: true,
                otherParams: new() { [5] = "x" });
        });

        Assert.Equal("Ngươi cần gì, <color=yellow>hiệp sĩ</color>?", dialog.UIText_Content.Text);
        // Choices and items share one list: two choice rows followed by one item row.
        Assert.Equal(3, dialog.UIList_Choices.Rows.Count);
        Assert.Equal(["Hỏi đường"], WindowScene.Texts(dialog.UIList_Choices.Rows[0]));
        Assert.Contains(WindowScene.Texts(dialog.UIList_Choices.Rows[2]), t => t.Contains("Kim Sang Dược", StringComparison.Ordinal));
        ((Myra.Graphics2D.UI.Button)dialog.UIList_Choices.Rows[1]).DoClick();
        // An item row answers through its own button rather than through the row, and passes on
        // both the item id and the quantity.
        WindowScene.ButtonIn(dialog.UIList_Choices.Rows[2], "Chọn").DoClick();
        Assert.Equal(["choice 2", "item 2001 x2"], calls);
        Assert.Equal((false, 900, 3, "x"), (dialog.IsItemDialog, dialog.NPCID, dialog.DialogID, dialog.OtherParams[5]));

        // The same window is reused for an item's dialog, so the NPC id from the first call must
        // be replaced by -1 and the three old rows must go. Null selections and parameters are
        // accepted.
        dialog.ShowItemDialog(itemID: WindowScene.Stone, itemDbID: 44, dialogID: 4, text: "Dùng đá?", selections: null, items: [new DialogItemSelectionInfo { ItemID = WindowScene.Sword }], itemSelectable: false, otherParams: null);
        Assert.Equal((true, -1, WindowScene.Stone, 44, 4), (dialog.IsItemDialog, dialog.NPCID, dialog.ItemID, dialog.ItemDbID, dialog.DialogID));
        // With selection off the row has no choose button, so the lookup throws. Assert.Throws
        // wants exactly this exception type, so a wrong row count, which raises xUnit's own
        // exception, still fails the test.
        Assert.Throws<InvalidOperationException>(() => WindowScene.ButtonIn(Assert.Single(dialog.UIList_Choices.Rows), "Chọn"));
    }

    [Fact]
    public void The_revive_frame_offers_reviving_on_the_spot_only_when_allowed_and_raises_each_choice()
    {
        var calls = new List<string>();
        var frame = _scene.Open<UIReviveFrame>("MainGame/UIReviveFrame", w =>
        {
            w.BackToCity = () => calls.Add("city");
            w.ReviveAtPos = () => calls.Add("here");
            w.UseRevivePill = () => calls.Add("pill");
            w.Message = "Bạn bị <color=red>Hắc Hổ</color> đánh trọng thương.";
        });

        // The callback left AllowReviveAtPos unset, so the button starts hidden. The close button
        // is hidden too, which leaves the revive choices as the way on.
        Assert.False(frame.UIButton_ReviveAtPos.Visible);
        Assert.False(frame.UIButton_Close.Visible);
        Assert.Equal("Bạn bị <color=red>Hắc Hổ</color> đánh trọng thương.", frame.UIText_Message.Text);
        // Set after opening, so the property itself must update the button's visibility.
        frame.AllowReviveAtPos = true;
        Assert.True(frame.UIButton_ReviveAtPos.Visible);
        frame.UIButton_BackToCity.DoClick();
        frame.UIButton_ReviveAtPos.DoClick();
        frame.UIButton_UseRevivePill.DoClick();
        Assert.Equal(["city", "here", "pill"], calls);
        // An empty message is replaced by the default text, so the frame does not show a blank
        // line.
        frame.Message = string.Empty;
        Assert.Equal(UIReviveFrame.DefaultMessage, frame.UIText_Message.Text);
    }

    [Fact]
    public void The_game_master_box_sends_trimmed_commands_keeps_them_in_its_history_and_refuses_an_empty_one()
    {
        var sent = new List<string>();
        var box = _scene.Open<UIGMCommand>("MainGame/UIGMCommand", w => w.ProcessGMCommand = sent.Add);
        // Only spaces count as empty: the notice appears, nothing is sent and no history row is
        // added.
        box.UIInput_Command.Text = "   ";
        WindowScene.ButtonIn(box.Root, "Thực hiện").DoClick();
        // The surrounding spaces are dropped before sending, and the history holds the trimmed
        // form too, as the reuse step below shows.
        box.UIInput_Command.Text = " additem 2001 5 ";
        WindowScene.ButtonIn(box.Root, "Thực hiện").DoClick();
        box.UIInput_Command.Text = "level 90";
        WindowScene.ButtonIn(box.Root, "Thực hiện").DoClick();

        Assert.Equal(["additem 2001 5", "level 90"], sent);
        Assert.Equal(["Hãy nhập lệnh!"], _scene.Notices);
        Assert.Equal(2, box.UIList_History.Rows.Count);
        // The newest command is the first row, so row 1 is the older "additem 2001 5". Reusing it
        // only fills the input; the sent list was checked before this press.
        WindowScene.ButtonIn(box.UIList_History.Rows[1], "Dùng lại").DoClick();
        Assert.Equal("additem 2001 5", box.UIInput_Command.Text);
    }

    [Fact]
    public void The_portrait_choice_shows_the_portraits_of_the_roles_sex_and_the_welcome_and_download_windows_raise_their_actions()
    {
        // Two portraits of sex 0 surround one of sex 1. The role's sex is not set here, and the
        // expected ids 1 and 3 are those of sex 0.
        Loader.RoleAvartas[1] = new RoleAvartaXML { ID = 1, Name = "Nam 1", Sex = 0 };
        Loader.RoleAvartas[2] = new RoleAvartaXML { ID = 2, Name = "Nữ 1", Sex = 1 };
        Loader.RoleAvartas[3] = new RoleAvartaXML { ID = 3, Name = "Nam 2", Sex = 0 };
        _scene.Role.RolePic = 3;
        var calls = new List<string>();
        var portraits = _scene.Open<UISelectAvarta>("MainGame/UISelectAvarta", w => w.AvartaSelected = id => calls.Add("portrait " + id));
        Assert.Equal([1, 3], portraits.Portraits.Select(p => p.AvartaID));
        portraits.Portraits[1].Button.DoClick();

        // The angle brackets test escaping: the name must survive parsing as rich text and come
        // back literally, instead of "<Long>" being read as a tag.
        _scene.Role.RoleName = "Tiểu <Long>";
        var welcome = _scene.Open<UIWelcomeDialog>("MainGame/WelcomeDialog/UIWelcomeDialog", w => w.Close = () => calls.Add("welcome ok"), onTop: true);
        Assert.StartsWith("Chào mừng Tiểu <Long> đã đến!", Quorin.Engine.Text.RichTextParser.GetPlainText(welcome.UIText_Content.Text), StringComparison.Ordinal);
        welcome.UIButton_OK.DoClick();

        var download = _scene.Open<UIGameResDownload>("MainGame/UIGameResDownload", w =>
        {
            w.GetAwards = () => calls.Add("award");
            w.NeedDownloadFiles = () => calls.Add("download");
            w.Awards = new BonusDownloadXML { BonusItems = [new Quorin.Client.Startup.BonusItem { ItemID = WindowScene.Stone, Number = 3 }] };
            // Two pending archives make the highlighted 2 in the text below.
            w.PendingFiles = new UpdateFiles { ZipFiles = [new UpdateZipFile { FileSize = 1_048_576 }, new UpdateZipFile { FileSize = 1_048_576 }] };
        });
        Assert.Contains("x3", WindowScene.Texts(Assert.Single(download.UIList_Awards.Rows)));
        Assert.Contains("<color=#ffd36b>2</color> gói", download.UIText_Pending.Text, StringComparison.Ordinal);
        download.UIButton_Download.DoClick();
        download.UIButton_Award.DoClick();
        // Assigning an empty set to the open window must disable the download button, since there
        // is nothing left to fetch.
        download.PendingFiles = new UpdateFiles();
        Assert.False(download.UIButton_Download.Enabled);

        Assert.Equal(["portrait 3", "welcome ok", "download", "award"], calls);
    }

    [Fact]
    public void The_activity_list_shows_days_times_level_and_state_and_walks_to_the_activitys_npc()
    {
        // Activity 2 is added before activity 1, yet it is expected in the second row, so the list
        // goes by id and not by insertion. Days count from Sunday as 0: 1, 3 and 0 read as Thứ 2,
        // Thứ 4 and Chủ nhật, in the order given. Minute 5 is padded to "20:05".
        Loader.Activities[2] = new ActivityXML
        {
            ID = 2, ActivityName = "Tống Kim", MapCode = 5, NPCID = 321, LevelJoin = 60, State = ActivityState.OPEN,
            DayOfWeek = [1, 3, 0], Time = [new ActivityTime { Hour = 20, Minute = 5 }],
        };
        Loader.Activities[1] = new ActivityXML { ID = 1, ActivityName = "Săn boss", State = ActivityState.NOTOPEN };
        var routes = new RecordingQuestWorld();
        // The recorder replaces the quest world, so the walk request is written down as text
        // instead of being carried out.
        QNGlobal.QuestWorld = routes;
        var list = _scene.Open<UIActivityList>("MainGame/UIActivityList");

        Assert.Equal(2, list.UIList_Activities.Rows.Count);
        var texts = WindowScene.Texts(list.UIList_Activities.Rows[1]);
        Assert.Contains(texts, t => t.Contains("Thứ 2, Thứ 4, Chủ nhật", StringComparison.Ordinal) && t.Contains("20:05", StringComparison.Ordinal));
        Assert.Contains("Cấp 60+", texts);
        Assert.Contains(UIActivityList.StateTexts[ActivityState.OPEN], texts);
        // Activity 1 is not open and names no NPC, and its go button is disabled.
        Assert.False(WindowScene.ButtonIn(list.UIList_Activities.Rows[0], "Đến").Enabled);
        WindowScene.ButtonIn(list.UIList_Activities.Rows[1], "Đến").DoClick();
        // The recorded call carries the map code first and then the NPC id, both taken from
        // activity 2.
        Assert.Equal(["Talk 5 321"], routes.Calls);
        // An empty day list means daily rather than never.
        Assert.Equal("Hằng ngày", UIActivityList.DaysText([]));
    }
}
