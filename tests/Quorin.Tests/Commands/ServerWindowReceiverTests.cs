using Quorin.Client;
using Quorin.Client.Commands;
using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.UI.Windows.SpecialEvents;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.UI.Root;
using Xunit;
using static Quorin.Network.TCPGameServerCmds;
using static Quorin.Tests.UI.Root.PlayFixture;

namespace Quorin.Tests.Commands;

/// <summary>The receivers of the server's windows, dialogs and notices: one command in through the dispatcher, the windows and notices out.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ServerWindowReceiverTests
{
    /// <summary>
    /// Cases are keyed by a readable name because the theory can only pass simple data such as a
    /// string, while the steps themselves are delegates. The indexer form of the initializer lets a
    /// repeated key overwrite the earlier entry silently, so two cases with the same name would
    /// leave just the last one running.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["50002 in play shows its UTF-8 text as a floating notice"] = new(InPlay, _ => Command(CMD_QN_SHOW_NOTIFICATIONTIP, "Bạn nhận được <color=yellow>5</color> bạc"), p =>
            Assert.Equal("Bạn nhận được <color=yellow>5</color> bạc", Notices(p).Last())),
        ["50002 out of play shows nothing"] = new(_ => Command(CMD_QN_SHOW_NOTIFICATIONTIP, "Bạn nhận được 5 bạc"), p => Assert.DoesNotContain("Bạn nhận được 5 bạc", Notices(p))),
        ["50009 puts a marker at each point for its life"] = new(_ => Command(CMD_QN_G2C_SHOWDEBUGOBJECTS, new List<G2C_ShowDebugObject>
        {
            new() { PosX = 40, PosY = 30, Size = 20, LifeTime = 3f },
            new() { PosX = 90, PosY = 60, Size = 10, LifeTime = 1.5f },
        }), p => Assert.Equal([(40f, 30f, 20f, 3f), (90f, 60f, 10f, 1.5f)], Markers(p))),
        ["32123 logs its fields after the prefix"] = new(_ => Command(CMD_QN_TESTPACKET, "xin chào:42"), p =>
            Assert.Equal(["Receive from GS:", "xin chào", "42"], p.Errors.TakeLast(3))),
        ["50060 confirmation whose first parameter is 1 gives OK and Cancel"] = new(_ => Box(0, "1"), p =>
        {
            // Single fails on zero and on two boxes, so it also proves that one command does not
            // open the dialog twice.
            var box = Assert.Single(Boxes<UIMessageBox>(p));
            // Title and content are the fixed texts from the Box helper; the parameter "1"
            // accounts for the visible Cancel button, which is absent in the next case with "2".
            Assert.Equal(("Áp tiêu", "Nhận nhiệm vụ?", true, true), (box.Title, box.Content, box.ShowButtonOK, box.ShowButtonCancel));
        }),
        ["50060 confirmation with another number gives OK only"] = new(_ => Box(0, "2"), p =>
            Assert.Equal((true, false), Assert.Single(Boxes<UIMessageBox>(p)) is var box ? (box.ShowButtonOK, box.ShowButtonCancel) : default)),
        ["50060 confirmation whose first parameter is not a number shows nothing"] = new(_ => Box(0, "một"), p => Assert.Empty(Boxes<UIMessageBox>(p))),
        ["50060 confirmation without parameters shows nothing"] = new(_ => Box(0), p => Assert.Empty(Boxes<UIMessageBox>(p))),
        ["50060 number input reads its bounds up to the first that does not parse"] = new(_ => Box(1, "10", "lớn", "5"), p =>
        {
            // Parameters are read in the order minimum, maximum, initial value, and reading ends
            // at the first failure. Here "10" is taken, "lớn" does not parse, and the "5" behind
            // it is never used.
            var box = Assert.Single(Boxes<UIInputNumber>(p));
            // The bounds that were not reached keep their defaults: int.MaxValue for the maximum
            // and 0 for the initial value, not 5.
            Assert.Equal((10, int.MaxValue, 0, "Nhận nhiệm vụ?"), (box.MinValue, box.MaxValue, box.InitValue, box.Text));
        }),
        ["50060 number input with all three bounds"] = new(_ => Box(1, "1", "99", "7"), p =>
            Assert.Equal((1, 99, 7), Assert.Single(Boxes<UIInputNumber>(p)) is var box ? (box.MinValue, box.MaxValue, box.InitValue) : default)),
        ["50060 text input starts with its first parameter"] = new(_ => Box(2, "Tiểu Long"), p =>
            Assert.Equal(("Nhận nhiệm vụ?", "Tiểu Long"), Assert.Single(Boxes<UIInputString>(p)) is var box ? (box.Description, box.Text) : default)),
        ["50060 text input without parameters starts empty"] = new(_ => Box(2), p => Assert.Equal(string.Empty, Assert.Single(Boxes<UIInputString>(p)).Text)),
        ["50060 of another kind shows nothing"] = new(_ => Box(3, "1"), p =>
        {
            // Kinds 0, 1 and 2 each have their own box type, so all three lists are checked to
            // show that kind 3 falls into none of them.
            Assert.Empty(Boxes<UIMessageBox>(p));
            Assert.Empty(Boxes<UIInputNumber>(p));
            Assert.Empty(Boxes<UIInputString>(p));
        }),
        ["50060 without a record shows nothing"] = new(_ => new SocketConnectEventArgs { CmdID = (int)CMD_QN_SHOW_MESSAGEBOX, bytesData = [] }, p => Assert.Empty(Boxes<UIMessageBox>(p))),
        ["50063 with state 1 shows the board empty and lights the event's button"] = new(FilledBoard, _ => Command(CMD_QN_EVENT_STATE, new G2C_EventState { EventID = 20, State = 1 }), p =>
        {
            // FilledBoard gave the board a name and one line beforehand, so the empty values below
            // prove that state 1 clears old content instead of merely finding none.
            var board = p.Root.UIEventBroadboardMini!;
            Assert.Equal((true, string.Empty, string.Empty, 0), (board.IsShown, board.EventName, board.ShortDesc, board.CustomContents.Count));
            // Event 20 belongs to this button; event 21 in the next case belongs to the faction
            // battle button.
            Assert.True(p.Root.UISpecialEventButtons!.UIButton_SongJinRankingBoard.Visible);
            // The visibility is also kept in global client data, which has to agree with the board
            // itself.
            Assert.True(Global.Data!.ShowUIMiniEventBroadboard);
        }),
        ["50063 with state 0 hides the board and turns the event's button off"] = new(p =>
        {
            // The event is switched on first; without this step the board would already be hidden
            // and the check could pass although state 0 did nothing.
            p.Send(Command(CMD_QN_EVENT_STATE, new G2C_EventState { EventID = 21, State = 1 }));
        }, _ => Command(CMD_QN_EVENT_STATE, new G2C_EventState { EventID = 21, State = 0 }), p =>
        {
            // The board, the event's button and the global flag must all go back together, since
            // state 1 turned all three on.
            Assert.False(p.Root.UIEventBroadboardMini!.IsShown);
            Assert.False(p.Root.UISpecialEventButtons!.UIButton_FactionBattleBoard.Visible);
            Assert.False(Global.Data!.ShowUIMiniEventBroadboard);
        }),
        ["50153 opens the captcha with the server's picture and answers"] = new(_ => Command(CMD_QN_CAPTCHA, Captcha("7", "12")), p =>
            Assert.Equal(["7", "12"], Assert.IsType<UICaptcha>(p.Root.UICaptcha).Data!.Answers!)),
        ["50153 again replaces the open captcha"] = new(p => p.Send(Command(CMD_QN_CAPTCHA, Captcha("1"))), _ => Command(CMD_QN_CAPTCHA, Captcha("2", "3")), p =>
        {
            // The second command's answers must be the ones held, not the "1" from the setup step.
            Assert.Equal(["2", "3"], Assert.IsType<UICaptcha>(p.Root.UICaptcha).Data!.Answers!);
            // The open-window list must hold the captcha once, which shows that the replaced
            // window was taken off it.
            Assert.Single(p.Root.OpenWindowTemplates, t => t == "MainGame/UICaptcha");
            // The filter skips captchas already marked destroyed, because such a widget may still
            // sit in the container; exactly one live captcha has to remain.
            Assert.Single(p.Canvas.DynamicUIRoot.ChildContainer!.Widgets, w => w.Tag is UICaptcha { IsDestroyed: false });
        }),
        ["50153 without a picture opens nothing"] = new(_ => Command(CMD_QN_CAPTCHA, new G2C_Captcha { Answers = ["1"] }), p => Assert.Null(p.Root.UICaptcha)),
        ["50140 opens the item-lock password box"] = new(_ => new SocketConnectEventArgs { CmdID = (int)CMD_QN_INPUT_SECONDPASSWORD, fields = [string.Empty] }, p =>
            Assert.IsType<UIInputSecondPassword>(p.Root.UIInputSecondPassword)),
        ["50078 opens the item input with the script's texts"] = new(_ => Command(CMD_QN_SHOW_INPUTITEMS, new G2C_InputItems { Title = "Luyện đan", Description = "Đặt dược liệu", OtherDetail = "Cần 3 loại", Tag = "dan:1" }), p =>
        {
            // The window property itself is read, so a window that did not open fails here with a
            // null reference.
            var window = p.Root.UIInputItems!;
            Assert.Equal(("Luyện đan", "Đặt dược liệu", "Cần 3 loại"), (window.UIText_Title.Text, window.UIText_Description.Text, window.UIText_OtherDetail.Text));
            // The predicate decides which goods may be placed. A record with nothing but an item
            // ID has to be accepted.
            Assert.True(window.Predicate!(new GoodsData { GoodsID = 7001 }));
        }),
        ["50079 opens the equipment input with the script's texts and its need of materials"] = new(_ => Command(CMD_QN_SHOW_INPUTEQUIPANDMATERIALS, new G2C_InputEquipAndMaterials { Title = "Tinh luyện", Description = "Đặt trang bị", MustIncludeMaterials = true, Tag = "t" }), p =>
        {
            // IsType demands the exact class and fails on null, so it covers both "opened" and "is
            // the right window".
            var window = Assert.IsType<UIInputEquipAndMaterials>(p.Root.UIInputEquipAndMaterials);
            Assert.Equal(("Tinh luyện", "Đặt trang bị", true), (window.Title, window.Description, window.MustIncludeMaterials));
            // The confirm callback has to be bound by the receiver; otherwise pressing OK would
            // send nothing back.
            Assert.NotNull(window.OK);
        }),
        ["50030 in play opens the item's dialog titled with the item"] = new(InPlay, _ => Command(CMD_QN_G2C_ITEMDIALOG, new G2C_LuaItemDialog
        {
            ID = 9001,
            ItemID = 7102,
            DbID = 44,
            Text = "Túi quà tân thủ",
            Selections = new() { [99] = "Tạm biệt" },
            Items = [new DialogItemSelectionInfo { ItemID = 7001, Quantity = 5 }],
            ItemSelectable = true,
        }), p =>
        {
            // Opening this dialog needs the in-play flag, which the case's setup step turns on.
            var dialog = p.Root.UINPCDialog!;
            // Three different numbers of the record must not be mixed up: ItemID 7102 is the item,
            // DbID 44 ends up in ItemDbID, and the record's own ID 9001 becomes DialogID.
            Assert.Equal((true, 7102, 44, 9001, true), (dialog.IsItemDialog, dialog.ItemID, dialog.ItemDbID, dialog.DialogID, dialog.ItemSelectable));
            // The record carries one selection and one item, and the choice list is expected to
            // hold two rows.
            Assert.Equal(2, dialog.UIList_Choices.Rows.Count);
        }),
        ["92 opens the escort task panel with the task"] = new(_ => Command(CMD_QN_NEW_CARGO_CARRIAGE_TASK, Task("Tiêu Đầu")), p =>
            Assert.Equal("Tiêu Đầu", Cargo(p).Data!.SourceNPCName)),
        ["92 with the panel open gives it the new task"] = new(p => p.Send(Command(CMD_QN_NEW_CARGO_CARRIAGE_TASK, Task("Cũ"))), _ => Command(CMD_QN_NEW_CARGO_CARRIAGE_TASK, Task("Mới")), p =>
        {
            // The setup step opened the panel with the task "Cũ"; the name now has to come from
            // the second record.
            Assert.Equal("Mới", Cargo(p).Data!.SourceNPCName);
            // One entry in the open-window list means the panel was reused or replaced, not
            // stacked on top of the old one.
            Assert.Single(p.Root.OpenWindowTemplates, t => t.EndsWith("UICargoCarriageTaskInfo", StringComparison.Ordinal));
        }),
        ["92 without a record closes the panel"] = new(OpenTask, _ => new SocketConnectEventArgs { CmdID = (int)CMD_QN_NEW_CARGO_CARRIAGE_TASK, bytesData = [] }, p => Assert.Null(p.Root.UICargoCarriageTaskInfo)),
        ["93 state 2 sets the time left"] = new(OpenTask, _ => Command(CMD_QN_UPDATE_CARGO_CARRIAGE_TASK_STATE, "2:120"), p => Assert.InRange(Cargo(p).TimeLeft, 119, 120)),
        ["93 state 1 marks the task done"] = new(OpenTask, _ => Command(CMD_QN_UPDATE_CARGO_CARRIAGE_TASK_STATE, "1:0"), p => Assert.True(Cargo(p).Completed)),
        ["93 state 0 closes the panel"] = new(OpenTask, _ => Command(CMD_QN_UPDATE_CARGO_CARRIAGE_TASK_STATE, "0:0"), p => Assert.Null(p.Root.UICargoCarriageTaskInfo)),
        ["93 state 2 with a time that does not read keeps the time"] = new(OpenTask, _ => Command(CMD_QN_UPDATE_CARGO_CARRIAGE_TASK_STATE, "2:sắp"), p =>
            Assert.Equal(-1, Cargo(p).TimeLeft)),
        ["93 with a state that does not read keeps the panel"] = new(OpenTask, _ => Command(CMD_QN_UPDATE_CARGO_CARRIAGE_TASK_STATE, "x:0"), p =>
            Assert.Equal((-1, false), (Cargo(p).TimeLeft, Cargo(p).Completed))),
        ["93 of another state changes nothing"] = new(OpenTask, _ => Command(CMD_QN_UPDATE_CARGO_CARRIAGE_TASK_STATE, "7:5"), p =>
            Assert.Equal((-1, false), (Cargo(p).TimeLeft, Cargo(p).Completed))),
        ["50061 fills the board's name, description and lines"] = new(_ => Command(CMD_QN_EVENT_NOTIFICATION, new G2C_EventNotification
        {
            EventName = "Chiến Trường Liên Đấu",
            ShortDetail = "Hạ đủ 10 đối thủ",
            TotalInfo = ["Phe Tống: 120", "Phe Kim: 95"],
        }), p =>
        {
            // The record's fields have other names on the board: ShortDetail arrives as ShortDesc
            // and TotalInfo as CustomContents, with the order of the lines kept.
            var board = p.Root.UIEventBroadboardMini!;
            Assert.Equal(("Chiến Trường Liên Đấu", "Hạ đủ 10 đối thủ"), (board.EventName, board.ShortDesc));
            Assert.Equal(["Phe Tống: 120", "Phe Kim: 95"], board.CustomContents);
        }),
    };

    /// <summary>
    /// Hands the dictionary's keys to the theory, so a case added to the table is run without
    /// further registration.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    /// <summary>
    /// Order matters here: the game is entered first because setup steps already use its windows,
    /// and the command is built only after the setup has run. One frame passes before the check, so
    /// work left for the next update is included.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_command_opens_or_fills_its_window(string name)
    {
        using var play = new PlayFixture();
        play.Enter();
        // The record's generated deconstruction yields the three steps; the first is null for
        // cases that need no preparation.
        var (arrange, command, check) = Cases[name];
        arrange?.Invoke(play);

        play.Send(command(play));
        play.Frame();

        check(play);
        // A receiver that threw could still satisfy a "shows nothing" case. Looking for logged
        // exceptions keeps such a failure from passing as correct behaviour.
        Assert.DoesNotContain(play.Log, l => l.Level == QNDebugLevel.Exception);
    }

    // A body that does not read is no record: nothing opens, the board stays as it was and no failure
    // reaches the player (an unreadable tag of wire type 7 makes every record's decoding fail).
    [Theory]
    [InlineData(CMD_QN_G2C_OPEN_UI)]
    [InlineData(CMD_QN_G2C_NPCDIALOG)]
    [InlineData(CMD_QN_G2C_ITEMDIALOG)]
    [InlineData(CMD_QN_SHOW_MESSAGEBOX)]
    [InlineData(CMD_QN_SHOW_INPUTITEMS)]
    [InlineData(CMD_QN_SHOW_INPUTEQUIPANDMATERIALS)]
    [InlineData(CMD_QN_CAPTCHA)]
    [InlineData(CMD_QN_G2C_SHOWDEBUGOBJECTS)]
    [InlineData(CMD_QN_EVENT_NOTIFICATION)]
    [InlineData(CMD_QN_EVENT_STATE)]
    public void A_body_that_does_not_read_opens_and_changes_nothing(TCPGameServerCmds command)
    {
        using var play = new PlayFixture();
        using var standIns = NamedWindowStandIn.ForEveryName();
        play.Enter();
        // Some receivers act only while the session is in play. With the flag set, an absent
        // dialog is explained by the unreadable body and not by the session's state.
        InPlay(play);
        // Old content is put on the board so that both an overwrite and a clearing would be
        // noticed below.
        FilledBoard(play);
        // ToList takes a snapshot; without it the later comparison could read the same live list
        // on both sides and never differ.
        var windows = play.Root.OpenWindowTemplates.ToList();

        // In each byte the low three bits are 111, which gives wire type 7, and the high
        // continuation bit is set too, so no valid field can be read from the body.
        play.Send(new SocketConnectEventArgs { CmdID = (int)command, bytesData = [0xFF, 0xFF, 0xFF, 0xFF] });
        play.Frame();

        Assert.Equal(windows, play.Root.OpenWindowTemplates);
        // The three dialog types that one message-box command can produce are counted together, so
        // a failure shows which of them appeared.
        Assert.Equal((0, 0, 0), (Boxes<UIMessageBox>(play).Count, Boxes<UIInputNumber>(play).Count, Boxes<UIInputString>(play).Count));
        Assert.Null(play.Root.UINPCDialog);
        Assert.Empty(Markers(play));
        var board = play.Root.UIEventBroadboardMini!;
        // The name is still the one from FilledBoard and the board is still hidden, so neither
        // event command touched it.
        Assert.Equal((false, "Cũ"), (board.IsShown, board.EventName));
        Assert.Equal(["dòng cũ"], board.CustomContents);
        Assert.DoesNotContain(play.Log, l => l.Level == QNDebugLevel.Exception);
    }

    /// <summary>
    /// Delegates made from the same static method compare equal, so the bindings can be checked
    /// without calling them and without sending anything. Arrays are compared by position, which
    /// ties each button to its own request.
    /// </summary>
    [Fact]
    public void The_event_bar_and_the_board_are_bound_to_their_requests()
    {
        using var play = new PlayFixture();
        play.Enter();
        var board = play.Root.UIEventBroadboardMini!;
        var buttons = play.Root.UISpecialEventButtons!;

        Assert.Equal(QN_TCPHandler.SendGetTeamInfo, board.OpenTeamFrame);
        Assert.Equal(
            [QN_TCPHandler.SendOpenSongJinRankingBoard, QN_TCPHandler.SendGetFactionBattleData, QN_TCPHandler.SendGetColonyDisputeInfo, QN_TCPHandler.SendGetFHLCScoreboard],
            new[] { buttons.OpenSongJinRankingBoard, buttons.OpenFactionBattleBoard, buttons.OpenColonyDisputeBoard, buttons.OpenFengHuoLianChengScoreBoard });
        // Entering the game alone must not show the board; it appears when an event command
        // arrives.
        Assert.False(board.IsShown);
    }

    /// <summary>
    /// Names are matched exactly, including case: "uienhance" and the unlisted "UIShop" open
    /// nothing. The two splitters also need a level and a rate, so "UISplitCrystalStone" with just
    /// one parameter opens nothing either.
    /// </summary>
    [Theory]
    [InlineData("UIEnhance", new int[0], "MainGame/UIEnhance")]
    [InlineData("UISignetEnhance", new int[0], "MainGame/UISignetEnhance")]
    [InlineData("UIEquipLevelUp", new int[0], "MainGame/UIEquipLevelUp")]
    [InlineData("UICreateFamily", new int[0], "MainGame/Family/UICreateFamily")]
    [InlineData("UISignetEraser", new int[0], "MainGame/UISignetEraser")]
    [InlineData("UICrystalStoneSynthesis", new int[0], "MainGame/UICrystalStoneSynthesis")]
    [InlineData("UICreateGuild", new int[0], "MainGame/Guild/UICreateGuild")]
    [InlineData("UIGiftCode", new int[0], "MainGame/UIGiftCode")]
    [InlineData("UIEquipRefineToFS", new int[0], "MainGame/UIEquipRefineToFS")]
    [InlineData("UISplitCrystalStone", new[] { 5, 150 }, "MainGame/UISplitCrystalStone")]
    [InlineData("UISplitEquipCrystalStones", new[] { 3, 75 }, "MainGame/UISplitEquipCrystalStones")]
    [InlineData("UISplitCrystalStone", new[] { 5 }, null)]
    [InlineData("uienhance", new int[0], null)]
    [InlineData("UIShop", new int[0], null)]
    public void A_window_name_opens_exactly_its_window_and_a_splitter_needs_two_parameters(string name, int[] parameters, string? opened)
    {
        using var play = new PlayFixture();
        using var standIns = NamedWindowStandIn.ForEveryName();
        play.Enter();

        play.Send(Command(CMD_QN_G2C_OPEN_UI, new G2C_OpenUI { UIName = name, Parameters = [.. parameters] }));

        // A null expectation becomes an empty list, so those rows assert that no window at all was
        // opened, not merely that a certain one is missing.
        Assert.Equal(opened is null ? [] : [opened], play.Root.OpenWindowTemplates);
        // Just the splitter rows carry two parameters, and only they have values to check inside
        // the window.
        if (opened is not null && parameters.Length == 2)
        {
            var window = (NamedWindowStandIn)play.Canvas.DynamicUIRoot.ChildContainer!.Widgets.Select(w => w.Tag).OfType<NamedWindowStandIn>().Single();
            // The rate is sent in hundredths: 150 becomes 1.5 and 75 becomes 0.75. Adding the two
            // level properties lets one assertion serve both splitters, provided that the property
            // a splitter does not use stays 0.
            Assert.Equal((parameters[0], parameters[1] / 100.0), (window.MinLevelToSplit + window.MinEnhanceLevelToSplit, window.nRate));
        }
    }

    /// <summary>
    /// All five windows are open before the command, so a name that closes nothing is told apart
    /// from a window that was never there. "UIGiftCode" is open but not closable by name, and
    /// "UIENHANCE" fails on its case.
    /// </summary>
    [Theory]
    [InlineData("UIEnhance", true)]
    [InlineData("UICrystalStoneSynthesis", true)]
    [InlineData("UISplitEquipCrystalStones", true)]
    [InlineData("UISplitCrystalStone", true)]
    [InlineData("UIGiftCode", false)]
    [InlineData("UIENHANCE", false)]
    public void A_window_name_closes_only_the_four_closable_windows(string name, bool closes)
    {
        using var play = new PlayFixture();
        using var standIns = NamedWindowStandIn.ForEveryName();
        play.Enter();
        // The windows are opened straight through the root, which keeps this test independent of
        // the command that opens by name.
        play.Root.OpenUIEnhance();
        play.Root.OpenUICrystalStoneSynthesis();
        play.Root.OpenUISplitEquipCrystalStones(1, 1);
        play.Root.OpenUISplitCrystalStone(1, 1);
        play.Root.OpenUIGiftCode();
        // Count is evaluated now and kept as a number, so closing a window later cannot change it.
        var before = play.Root.OpenWindowTemplates.Count();

        // Unlike the open command, this one carries the bare name as ASCII bytes and no encoded
        // record.
        play.Send(new SocketConnectEventArgs { CmdID = (int)CMD_QN_G2C_CLOSE_UI, bytesData = System.Text.Encoding.ASCII.GetBytes(name) });

        // With five windows open, a closable name leaves four and any other name leaves five.
        Assert.Equal(before - (closes ? 1 : 0), play.Root.OpenWindowTemplates.Count());
    }

    /// <summary>
    /// Sets the session flag that the floating notice and the item dialog depend on.
    /// </summary>
    private static void InPlay(PlayFixture play) => play.Game.CurrentSession.PlayGame = true;

    /// <summary>
    /// Gives the board recognisable old content without showing it, so tests can tell "cleared",
    /// "overwritten" and "untouched" apart. The game must have been entered, since the board is
    /// taken as present.
    /// </summary>
    private static void FilledBoard(PlayFixture play)
    {
        var board = play.Root.UIEventBroadboardMini!;
        board.EventName = "Cũ";
        board.CustomContents = ["dòng cũ"];
    }

    /// <summary>
    /// Supplies a small 8 by 4 picture in one colour, because a captcha record without a picture
    /// opens no window.
    /// </summary>
    private static G2C_Captcha Captcha(params string[] answers) => new() { Data = Quorin.Engine.Graphics.PngEncoder.FromPixels(8, 4, (_, _) => 0xFF0000FFu), Answers = [.. answers] };

    private static G2C_CargoCarriageTaskData Task(string source) => new() { SourceNPCName = source, SourceMapCode = 1, DestinationNPCName = "Chưởng Quỹ", Type = 1 };

    /// <summary>
    /// Opens the panel through the real command, so the cases for command 93 start from the state a
    /// player would have.
    /// </summary>
    private static void OpenTask(PlayFixture play) => play.Send(Command(CMD_QN_NEW_CARGO_CARRIAGE_TASK, Task("Tiêu Đầu")));

    /// <summary>
    /// Fails when the panel is closed, so a check that reads through it also asserts that the panel
    /// is still open.
    /// </summary>
    private static UICargoCarriageTaskInfo Cargo(PlayFixture play) => Assert.IsType<UICargoCarriageTaskInfo>(play.Root.UICargoCarriageTaskInfo);

    /// <summary>
    /// Without parameters the list is null and not empty, so those cases exercise a record whose
    /// Params field is absent.
    /// </summary>
    private static SocketConnectEventArgs Box(int kind, params string[] parameters) =>
        Command(CMD_QN_SHOW_MESSAGEBOX, new G2C_ShowMessageBox { ID = 5, MessageType = kind, Title = "Áp tiêu", Text = "Nhận nhiệm vụ?", Params = parameters.Length == 0 ? null : [.. parameters] });

    /// <summary>
    /// Widgets point back to their interface element through Tag. Boxes that exist but are hidden
    /// are left out, so "shows nothing" means nothing visible on the top layer.
    /// </summary>
    private static List<T> Boxes<T>(PlayFixture play)
        where T : UIElement =>
        play.Canvas.OnTopUIRoot.ChildContainer!.Widgets.Select(w => w.Tag).OfType<T>().Where(b => b.IsShown).ToList();

    private static List<string> Notices(PlayFixture play) => play.Canvas.UINotificationTip.Texts.Select(t => t.Text).ToList();

    /// <summary>
    /// Scene objects without the component yield null, and OfType drops those. What remains is one
    /// tuple of x, y, size and lifetime per marker, in scene order.
    /// </summary>
    private static List<(float, float, float, float)> Markers(PlayFixture play) =>
        play.Host.Scene.RootObjects.Select(o => o.GetComponent<DebugObject>()).OfType<DebugObject>()
            .Select(m => (m.Pos.X, m.Pos.Y, m.Size, m.LifeTime)).ToList();

    /// <summary>
    /// Arrange runs before the command is built and may be null; Command receives the fixture so
    /// that it could depend on the arranged state.
    /// </summary>
    private sealed record Case(Action<PlayFixture>? Arrange, Func<PlayFixture, SocketConnectEventArgs> Command, Action<PlayFixture> Check)
    {
        /// <summary>
        /// Short form for cases that need no setup, passing null for Arrange.
        /// </summary>
        public Case(Func<PlayFixture, SocketConnectEventArgs> command, Action<PlayFixture> check)
            : this(null, command, check)
        {
        }
    }
}
