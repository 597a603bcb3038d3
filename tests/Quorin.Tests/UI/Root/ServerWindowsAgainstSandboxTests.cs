/*
 * Plays the client against the sandbox by cause and wait: a test acts on one side, then
 * SandboxPlay.RunUntil runs client frames and world steps in turn until the effect shows on the
 * other side. Answers travel over a real connection, so nothing may be asserted straight after a
 * click or a send; the wait has to come first. Configure and Npcs lay out the same map for server
 * and client, and Choose, PressChoice and Answer press the widgets a player would. Results are
 * read from the windows, from the static Global.Data, and from the server's own records (Events,
 * World, Sent).
 */
using Quorin.Client;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.UI.Windows.SpecialEvents;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Sandbox.GameServer;
using Quorin.Sandbox.GameServer.Events;
using Quorin.Tests.Sandbox;
using Quorin.Tests.Startup.Config;
using Quorin.Tests.World.Maps;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// The server's windows, questions and events end to end: the headless client in play on the tiny map
/// against the in-process sandbox, whose escort chief and receiver stand on the same map.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class ServerWindowsAgainstSandboxTests
{
    /// <summary>
    /// The ids by which client and server address the two NPCs, distinct from their template codes
    /// 2006 and 2002 in the list below.
    /// </summary>
    private const int Chief = 900;
    private const int Receiver = 901;

    // The tiny map's NPC list as the client reads it: the chief's and the receiver's places by template.
    private static readonly Dictionary<string, string?> Npcs = new()
    {
        ["npcs"] = """<NPCs><NPC VisibleOnMinimap="1" Code="2006" X="80" Y="30" /><NPC VisibleOnMinimap="1" Code="2002" X="360" Y="30" /></NPCs>""",
    };

    // The chief stands by the player's start; the receiver at the far end of the map.
    private static void Configure(SandboxGameServerOptions options)
    {
        // SandboxPlay runs this before it builds the server, so the values are in place when the
        // world starts.
        var escort = options.Events.Escort;
        escort.MapCode = MapFixtures.TinyMap;
        // The copy changes only the place. Both places are repeated in Npcs, (80, 30) for 2006 and
        // (360, 30) for 2002, and must be changed together, or the client walks to a spot where
        // the server has nobody.
        escort.Chief = escort.Chief with { X = 80, Y = 30 };
        escort.Receiver = escort.Receiver with { Code = 2002, X = 360, Y = 30 };
        // The road runs 250 units along X, from 90 to 340, and ends 20 short of the receiver.
        escort.Route = [(90, 40), (340, 40)];
        escort.Ride = (MapFixtures.TinyMap, 300, 30);
        // RunUntil throws after 600 frames of 0.1 s, so the interval is kept far below those 60 s.
        options.Events.SystemMessageInterval = TimeSpan.FromSeconds(2);
    }

    [Fact]
    public async Task A_system_message_of_the_server_runs_along_the_system_strip()
    {
        await using var sandbox = new SandboxPlay(Configure);
        sandbox.Enter();
        var strip = sandbox.Play.Canvas.UISystemNotification;

        sandbox.RunUntil(() => strip.IsPlaying, "the system message to run");

        // The strip is read as soon as it starts playing, so the text must be the first of the
        // configured messages.
        Assert.Equal(sandbox.Options.Events.SystemMessages[0], strip.UIText.Text);
    }

    /// <summary>
    /// The choice is sent directly, without opening the chief's dialog, so this test covers only
    /// the text box and its answer.
    /// </summary>
    [Fact]
    public async Task A_server_text_box_answered_in_Vietnamese_reaches_the_sandbox_and_its_echo_comes_back()
    {
        await using var sandbox = new SandboxPlay(Configure);
        sandbox.Enter();
        var canvas = sandbox.Play.Canvas;

        // The chief's advice choice, as his dialog answers it.
        Quorin.Client.Commands.QN_TCPHandler.SendNPCSelection(Chief, SandboxEvents.ChiefDialog, SandboxEvents.AdviceChoice, null, null);
        sandbox.RunUntil(() => Boxes<UIInputString>(canvas).Count == 1, "the text box");
        var box = Boxes<UIInputString>(canvas).Single();
        Assert.Equal(SandboxEvents.AdviceBoxText, box.Description);
        // The accented letters must survive both directions: the sandbox's copy is compared whole,
        // and the echo must carry the same words after its prefix.
        box.UIInput_Text.Text = "Đường về trấn nhiều sói";
        box.UIButton_OK.DoClick();

        sandbox.RunUntil(() => sandbox.Server.Events.BoxAnswers.Count == 1, "the answer at the sandbox");
        var answer = sandbox.Server.Events.BoxAnswers.Single();
        Assert.Equal((SandboxEvents.TextBox, "OK", "Đường về trấn nhiều sói"), (answer.MessageType, answer.Button, answer.Value));
        sandbox.RunUntil(() => Notices(canvas).Contains("Tiêu cục đã ghi lại lời nhắn: Đường về trấn nhiều sói"), "the echo");
    }

    [Fact]
    public async Task While_the_event_runs_its_board_shows_with_its_name_countdown_and_lines_and_its_button_lights()
    {
        // The lambda below captures the variable, not its value, so assigning to clock later moves
        // the server's time. Until then it stands still.
        var clock = new DateTime(2026, 5, 1, 10, 2, 0);
        await using var sandbox = new SandboxPlay(o =>
        {
            Configure(o);
            o.Clock = () => clock;
            o.Events.Event = new SandboxEventWindow { NpcMapCode = MapFixtures.TinyMap, NpcCode = 2002 };
        }, Npcs);
        sandbox.Enter();
        var root = sandbox.Play.Root;

        // Shown alone isn't enough: the wait also asks for a name, so that the asserts below read
        // a filled board.
        sandbox.RunUntil(() => root.UIEventBroadboardMini is { IsShown: true } board && board.EventName.Length > 0, "the event board");
        var board = root.UIEventBroadboardMini!;
        Assert.Equal("Chiến Trường Liên Đấu", board.EventName);
        // At 10:02:00 a full 480 s would put the end at 10:10:00; the 10 s of slack leave room for
        // frames that passed before the board was read.
        Assert.InRange(board.CountdownSeconds, 470, 480);
        Assert.Equal(sandbox.Options.Events.Event!.Lines, board.Lines.Where(l => l.Visible).Select(l => l.Text));
        Assert.True(root.UISpecialEventButtons!.UIButton_SongJinRankingBoard.Visible);
        var notice = sandbox.Play.Canvas.UINotificationAction;
        Assert.Equal("Báo danh Chiến Trường Liên Đấu", notice.EventShowTip!.ActionName);

        // The event's go button walks to the event's NPC across the map and talks to it.
        notice.PressGoto();
        // Sent holds command and body, so the match is exact: a click on any other NPC would not
        // end the wait.
        sandbox.RunUntil(() => sandbox.Sent.Contains(((int)TCPGameServerCmds.CMD_QN_CLICKON_NPC, WorldClient.Number(Receiver))), "the talk with the event's NPC");
        // The player starts at X 40 and the NPC stands at 360. The range proves the walk without
        // fixing the exact spot where it stops.
        Assert.InRange(sandbox.Play.Scene.Leader!.PosX, 250, 400);
        Assert.Equal(Receiver, Global.Data!.TargetNpcID);

        // 10:12:00 lies beyond the latest end the countdown allowed, 10:10:00, so the event must
        // close.
        clock = clock.AddMinutes(10);
        sandbox.RunUntil(() => !board.IsShown, "the event's end");
        Assert.False(root.UISpecialEventButtons!.UIButton_SongJinRankingBoard.Visible);
        Assert.False(Global.Data!.ShowUIMiniEventBroadboard);
    }

    [Fact]
    public async Task A_captcha_asked_through_the_chiefs_dialog_is_answered_wrong_then_right()
    {
        await using var sandbox = new SandboxPlay(Configure, Npcs);
        sandbox.Enter();
        var root = sandbox.Play.Root;

        Choose(sandbox, SandboxEvents.CaptchaCaption);
        sandbox.RunUntil(() => root.UICaptcha is UICaptcha { Data: not null }, "the captcha");
        // The right answer is taken from the server's record of the captcha this session owes,
        // since the window only lists the candidates.
        var owed = sandbox.Server.Events.CaptchaOf(sandbox.Session)!;
        var first = (UICaptcha)root.UICaptcha!;
        Assert.Null(root.UINPCDialog);
        Assert.Equal(owed.Answers, first.Data!.Answers!);
        Answer(first, owed.Answers.First(a => a != owed.Answer));

        // The wrong answer brings another window. Comparing instances keeps the wait from ending
        // on the first one, and IsDestroyed rules out a closed one.
        sandbox.RunUntil(() => root.UICaptcha is UICaptcha { IsDestroyed: false } next && next != first, "a new captcha");
        Assert.Contains("Đáp án chưa đúng, hãy thử lại!", Notices(sandbox.Play.Canvas));
        // Read again because the record taken earlier belongs to the captcha already answered.
        var again = sandbox.Server.Events.CaptchaOf(sandbox.Session)!;
        Answer((UICaptcha)root.UICaptcha!, again.Answer);

        sandbox.RunUntil(() => Notices(sandbox.Play.Canvas).Contains(SandboxEvents.CaptchaRightText), "the thanks");
        Assert.Null(sandbox.Server.Events.CaptchaOf(sandbox.Session));
        Assert.Null(root.UICaptcha);
    }

    [Fact]
    public async Task The_escort_panel_follows_the_task_from_the_confirmation_to_the_carriages_arrival_and_the_hand_over()
    {
        await using var sandbox = new SandboxPlay(Configure, Npcs);
        sandbox.Enter();
        var root = sandbox.Play.Root;
        var canvas = sandbox.Play.Canvas;

        Choose(sandbox, SandboxEvents.EscortCaption);
        sandbox.RunUntil(() => Boxes<UIMessageBox>(canvas).Count == 1, "the confirmation");
        var box = Boxes<UIMessageBox>(canvas).Single();
        Assert.Equal(("Áp tiêu", true, true), (box.Title, box.ShowButtonOK, box.ShowButtonCancel));
        box.UIButton_OK.DoClick();

        // The panel must have its data and a running time before it is cast and read.
        sandbox.RunUntil(() => root.UICargoCarriageTaskInfo is UICargoCarriageTaskInfo { Data: not null, TimeLeft: > 0 }, "the task panel");
        var panel = (UICargoCarriageTaskInfo)root.UICargoCarriageTaskInfo!;
        Assert.Equal(("Tiêu Đầu Vương Uy", "Chưởng Quỹ Đông Môn", 2), (panel.Data!.SourceNPCName, panel.Data.DestinationNPCName, panel.Data.Type));
        Assert.InRange(panel.TimeLeft, 290, 300);
        // Single also proves that one press of OK sent one answer.
        var answer = sandbox.Server.Events.BoxAnswers.Single();
        Assert.Equal((SandboxEvents.ConfirmBox, "OK", "-1"), (answer.MessageType, answer.Button, answer.Value));
        sandbox.RunUntil(() => Global.Data!.TraderCarriages.Count == 1, "the carriage in view");
        var carriage = Global.Data!.TraderCarriages.Values.Single();
        Assert.Equal(Global.Data.RoleData!.RoleID, carriage.OwnerID);

        // The client's panel reports the arrival first; the server's carriage is then checked to
        // agree.
        sandbox.RunUntil(() => panel.Completed, "the carriage at the road's end");
        Assert.True(sandbox.Server.World.CarriageOf(carriage.OwnerID)!.Value.Arrived);

        // The detail frame's go button walks to the receiver by name and talks to him; he takes the goods.
        panel.ShowFrame();
        panel.UICargoCarriageTaskInfo_Frame.UIButton_GoToDestination.DoClick();
        sandbox.RunUntil(() => root.UINPCDialog is { NPCID: Receiver }, "the receiver's dialog");
        Assert.InRange(sandbox.Play.Scene.Leader!.PosX, 250, 400);
        PressChoice(root.UINPCDialog!, SandboxEvents.DeliverCaption);

        // Both must go on the client, the panel and the carriage; the server's side is checked
        // after the notice.
        sandbox.RunUntil(() => root.UICargoCarriageTaskInfo is null && Global.Data!.TraderCarriages.Count == 0, "the task's end");
        Assert.Contains(Notices(canvas), n => n.StartsWith("Giao tiêu thành công", StringComparison.Ordinal));
        Assert.Null(sandbox.Server.World.CarriageOf(carriage.OwnerID));
    }

    [Fact]
    public async Task The_chiefs_shop_choice_opens_his_shop_goodbye_ends_the_talk_and_his_ride_changes_the_players_place()
    {
        // The bare world with the content's shop and item tables only, so that the chief has goods to sell.
        var tables = Directory.CreateTempSubdirectory("quorin-shop-tables-");
        // The awaited helper disposes its sandbox before it returns, so the folder is deleted only
        // once the server has stopped, even when an assert fails.
        try
        {
            var config = Directory.CreateDirectory(Path.Combine(tables.FullName, "config", "Assets", "Config")).FullName;
            File.Copy(SampleConfig.Path("NpcShop.xml"), Path.Combine(config, "NpcShop.xml"));
            foreach (var file in Directory.GetFiles(SampleConfig.Path("Items"), "*", SearchOption.AllDirectories))
            {
                // The relative path keeps the subfolders of Items as they are in the sample.
                var copy = Path.Combine(config, "Items", Path.GetRelativePath(SampleConfig.Path("Items"), file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }

            await ShopGoodbyeAndRide(tables.FullName);
        }
        finally
        {
            tables.Delete(true);
        }
    }

    private static async Task ShopGoodbyeAndRide(string content)
    {
        await using var sandbox = new SandboxPlay(o =>
        {
            Configure(o);
            // Replaces the empty folder SandboxPlay set; the walkers and packs stay empty.
            o.World.ContentFolder = content;
        }, Npcs);
        sandbox.Enter();
        var root = sandbox.Play.Root;

        Choose(sandbox, SandboxEvents.ShopCaption);
        sandbox.RunUntil(() => root.UIShop is { Data: not null }, "the chief's shop");
        Assert.Null(root.UINPCDialog);
        Assert.Equal("Tạp Hóa Hoa Mai", root.UIShop!.Data!.ShopName);
        // Compared as a sequence, so the order of the goods counts as well as their ids.
        Assert.Equal([7001, 7002, 7003, 7005, 7101, 7201], root.UIShop.Data.Items!.Select(i => i.ItemID));
        root.CloseUIShop();

        // A plain answer: goodbye closes the talk.
        Quorin.Client.Commands.QN_TCPHandler.NPCClick(Chief);
        sandbox.RunUntil(() => root.UINPCDialog is { NPCID: Chief }, "the chief's dialog");
        PressChoice(root.UINPCDialog!, SandboxEvents.GoodbyeCaption);
        sandbox.RunUntil(() => root.UINPCDialog is null, "the talk's end");

        // The ride: the server moves the player across the map and the client starts loading it there
        // (the tiny map's package is not a full one, so the load itself is the map loading tests').
        Choose(sandbox, SandboxEvents.RideCaption);
        sandbox.RunUntil(() => Global.Data!.WaitingForMapChange, "the map change");
        // The map code is the same before and after the ride, so the X is what shows the move:
        // from the start at 40 to the ride's 300.
        Assert.Equal((MapFixtures.TinyMap, 300), (Global.Data!.RoleData!.MapCode, Global.Data.RoleData.PosX));
        Assert.NotNull(Quorin.Client.Startup.Super.CurrentLoadingMap);
        Assert.Null(root.UINPCDialog);
    }

    [Fact]
    public async Task The_family_list_named_by_the_server_asks_for_the_list_with_the_own_role()
    {
        await using var sandbox = new SandboxPlay(Configure);
        sandbox.Enter();

        // Sent from the server's session with no request before it, so the client's reaction comes
        // from this record alone.
        sandbox.Session.SendRecord((int)TCPGameServerCmds.CMD_QN_G2C_OPEN_UI, new Quorin.Network.Records.G2C_OpenUI { UIName = "UIFamilyList" });

        var own = WorldClient.Number(Global.Data!.RoleData!.RoleID);
        sandbox.RunUntil(() => sandbox.Sent.Contains(((int)TCPGameServerCmds.CMD_QN_FAMILY_GETLISTFAMILY, own)), "the family list request");
        // Checked after the request has arrived, when the client has surely handled the record;
        // earlier it would pass without proving anything.
        Assert.DoesNotContain(sandbox.Play.Root.OpenWindowTemplates, t => t.Contains("Family", StringComparison.Ordinal));
    }

    // Talks to the chief through the client (the tap's request) and presses his choice of that caption.
    private static void Choose(SandboxPlay sandbox, string caption)
    {
        // Call it with no dialog of the chief open: the wait looks only at the NPC's id, so an old
        // dialog would satisfy it at once and get the press.
        Quorin.Client.Commands.QN_TCPHandler.NPCClick(Chief);
        sandbox.RunUntil(() => sandbox.Play.Root.UINPCDialog is { NPCID: Chief }, "the chief's dialog");
        PressChoice(sandbox.Play.Root.UINPCDialog!, caption);
    }

    private static void PressChoice(UINPCDialog dialog, string caption)
    {
        // Rows that aren't buttons are passed over. Single throws when the caption is missing or
        // appears twice, so a wrong dialog fails here and not in a later wait.
        var row = dialog.UIList_Choices.Rows.OfType<Myra.Graphics2D.UI.Button>().Single(b => (b.Content as Quorin.Engine.UI.RichTextLabel)?.Text == caption);
        row.DoClick();
    }

    /// <summary>
    /// Matches like PressChoice, but the captcha's buttons hold plain Myra labels instead of
    /// RichTextLabel.
    /// </summary>
    private static void Answer(UICaptcha captcha, string answer) =>
        captcha.UIList_Answers.Widgets.OfType<Myra.Graphics2D.UI.Button>().Single(b => (b.Content as Myra.Graphics2D.UI.Label)?.Text == answer).DoClick();

    /// <summary>
    /// A widget's Tag leads back to its window object; hidden boxes are left out, so a count of 1
    /// means one box in view.
    /// </summary>
    private static List<T> Boxes<T>(CanvasManager canvas)
        where T : UIElement =>
        canvas.OnTopUIRoot.ChildContainer!.Widgets.Select(w => w.Tag).OfType<T>().Where(b => b.IsShown).ToList();

    /// <summary>
    /// A snapshot of the moment, so a wait has to call it anew in its condition.
    /// </summary>
    private static List<string> Notices(CanvasManager canvas) => canvas.UINotificationTip.Texts.Select(t => t.Text).ToList();
}
