/*
 * Starts a sandbox world for a test, lets clients enter it, sends what a player's client would
 * send and checks the commands that come back. Time moves only when a test calls Step with a count
 * of ticks and their length in milliseconds, or changes the clock it handed to the options.
 * TakeNew empties a client's queue, so tests call it after entering to drop the login traffic, and
 * later calls hold only what the last action caused. The helpers at the end pick a dialog choice,
 * fetch the message box it brings and filter the queue down to states, chat lines or notices.
 */
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer;
using Quorin.Sandbox.GameServer.Events;
using StbImageSharp;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>The server's own doings (system messages, the timed event) and the escort chief's errands.</summary>
public sealed class SandboxEventsTests
{
    private const int Chief = 900;
    private const int Receiver = 901;
    private const int Click = (int)TCPGameServerCmds.CMD_QN_CLICKON_NPC;
    private const int Choice = (int)TCPGameServerCmds.CMD_QN_C2G_NPCDIALOG;
    private const int Box = (int)TCPGameServerCmds.CMD_QN_SHOW_MESSAGEBOX;
    private const int Captcha = (int)TCPGameServerCmds.CMD_QN_CAPTCHA;
    private const int TaskState = (int)TCPGameServerCmds.CMD_QN_UPDATE_CARGO_CARRIAGE_TASK_STATE;
    private const int Notice = (int)TCPGameServerCmds.CMD_QN_SHOW_NOTIFICATIONTIP;

    // Beside the chief on the town road.
    private static readonly (int Map, int X, int Y) ByTheChief = (1, 1100, 1170);

    /// <summary>
    /// Client a is read in between while b is read only at the end, so b's queue must hold both
    /// messages in order. The third client connects but never enters, which shows that a connection
    /// alone earns no message.
    /// </summary>
    [Fact]
    public async Task A_system_message_runs_for_every_player_in_play_at_each_interval_one_after_the_other()
    {
        await using var world = WorldHarness.Start(o => o.Events.SystemMessageInterval = TimeSpan.FromMinutes(1));
        var a = world.Enter("u1", "Tiểu Long");
        var b = world.Enter("u2", "Bạch Vân");
        var waiting = world.Connect("u3");
        a.TakeNew();
        b.TakeNew();

        // 59 ticks of 1000 ms stop one second short of the one-minute interval; the single tick
        // after them reaches it.
        world.Step(59, 1000);
        Assert.Empty(Lines(a.TakeNew()));
        world.Step(1, 1000);
        var first = Lines(a.TakeNew());
        world.Step(60, 1000);

        Assert.Equal([world.Options.Events.SystemMessages[0]], first);
        Assert.Equal([world.Options.Events.SystemMessages[0], world.Options.Events.SystemMessages[1]], Lines(b.TakeNew()));
        Assert.Empty(Lines(waiting.TakeNew()));
    }

    /// <summary>
    /// With a period of 30 minutes, an opening of zero and a length of 10 minutes, 10:35:30 lies
    /// 5:30 into its period, which leaves 4:30, or 270 seconds. The end is exclusive: 10:09:59
    /// still has one second left, while 10:10:00 is already outside with nothing remaining.
    /// </summary>
    [Theory]
    [InlineData("10:00:00", true, 600)]
    [InlineData("10:09:59", true, 1)]
    [InlineData("10:10:00", false, 0)]
    [InlineData("10:29:59", false, 0)]
    [InlineData("10:35:30", true, 270)]
    [InlineData("00:05:00", true, 300)]
    public void The_event_runs_from_its_opening_into_every_period_for_its_length(string time, bool runs, int secondsLeft)
    {
        var window = new SandboxEventWindow { Period = TimeSpan.FromMinutes(30), Opening = TimeSpan.Zero, Length = TimeSpan.FromMinutes(10) };
        var at = new DateTime(2026, 5, 1) + TimeSpan.Parse(time, System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal((runs, secondsLeft), (window.RunsAt(at), (int)window.Remaining(at).TotalSeconds));
    }

    [Fact]
    public async Task While_the_event_runs_each_player_gets_its_state_board_and_action_notice_once_and_its_end_turns_it_off()
    {
        // The lambda below captures this variable, not its value, so assigning it later moves the
        // server's clock. Stepping the world does not change it.
        var clock = new DateTime(2026, 5, 1, 10, 5, 0);
        await using var world = WorldHarness.Start(o =>
        {
            o.Clock = () => clock;
            o.Events.Event = new SandboxEventWindow();
        });
        var player = world.Enter("u1", "Tiểu Long");
        player.TakeNew();

        world.Step(1, 1000);
        var told = player.TakeNew();
        // The clock still says 10:05 during these ticks, so the event is still running and a
        // repeated state would show up here.
        world.Step(3, 1000);
        var later = player.TakeNew();
        // 10:11 is past the end of the window that was running at 10:05, and the next tick has to
        // notice it.
        clock = clock.AddMinutes(6);
        world.Step(1, 1000);

        Assert.Equal((20, 1), State(told));
        var board = told.Single(c => c.CmdID == (int)TCPGameServerCmds.CMD_QN_EVENT_NOTIFICATION).Record<G2C_EventNotification>()!;
        // The board carries the seconds left: at 10:05 the default window has 300 to go.
        Assert.Equal(("Chiến Trường Liên Đấu", "TIME|300", 3), (board.EventName, board.ShortDetail, board.TotalInfo!.Count));
        var tip = told.Single(c => c.CmdID == (int)TCPGameServerCmds.CMD_SPR_CHAT_SHOW_ACTION).Record<EventShowTip>()!;
        Assert.Equal((1, 2005), (tip.IDMap, Assert.Single(tip.IDNPCs!)));
        Assert.DoesNotContain(later, c => c.CmdID == (int)TCPGameServerCmds.CMD_QN_EVENT_STATE);
        Assert.Equal((20, 0), State(player.TakeNew()));
        Assert.False(world.Server.World.EventRunning);
    }

    [Fact]
    public async Task The_chief_talks_only_within_reach_and_offers_his_errands()
    {
        await using var world = WorldHarness.Start();
        var near = world.Enter("u1", "Tiểu Long", at: ByTheChief);
        // This player stands 900 units further along X than the other one, on the same map and at
        // the same Y, so distance alone decides who gets an answer.
        var far = world.Enter("u2", "Bạch Vân", at: (1, 2000, 1170));
        near.TakeNew();
        far.TakeNew();

        near.Send(Click, WorldClient.Number(Chief));
        far.Send(Click, WorldClient.Number(Chief));

        var dialog = near.TakeSingle((int)TCPGameServerCmds.CMD_QN_G2C_NPCDIALOG).Record<G2C_LuaNPCDialog>()!;
        Assert.Equal((SandboxEvents.ChiefDialog, Chief), (dialog.ID, dialog.NPCID));
        // Selections are keyed by choice number, so they are sorted by key before the labels are
        // compared in order.
        Assert.Equal(["Nhận nhiệm vụ áp tiêu", "Kiểm tra chống treo máy", "Góp ý với tiêu cục", "Nhận quà tân thủ", "Mua hàng của tiêu cục", "Đưa ta đến Rừng Trúc Xanh", "Tạm biệt"], dialog.Selections!.OrderBy(s => s.Key).Select(s => s.Value));
        Assert.StartsWith("<color=#ffd36b>Tiêu Đầu Vương Uy</color>", dialog.Text, StringComparison.Ordinal);
        // A click from too far away is dropped without any reply, not even a notice.
        Assert.Empty(far.TakeNew());
    }

    [Fact]
    public async Task A_click_or_choice_of_another_NPC_goes_on_to_the_NPC_dialogs()
    {
        await using var world = WorldHarness.Start();
        // The NPC is looked up by its code in the catalog of map 1, because the click needs its
        // NPCID and the player has to be placed 100 units beside it.
        var envoy = world.Server.World.Catalog.Find(1)!.Npcs.Single(n => n.Code == 2005);
        var player = world.Enter("u1", "Tiểu Long", at: (1, envoy.X - 100, envoy.Y));
        player.TakeNew();

        player.Send(Click, WorldClient.Number(envoy.NPCID));

        var dialog = player.TakeSingle((int)TCPGameServerCmds.CMD_QN_G2C_NPCDIALOG).Record<G2C_LuaNPCDialog>()!;
        Assert.Equal(envoy.NPCID, dialog.NPCID);
        Assert.NotEqual(SandboxEvents.ChiefDialog, dialog.ID);
        // The highest key is this dialog's last choice, and picking it must close the dialog.
        player.SendRecord(Choice, new C2G_LuaNPCDialog { ID = dialog.ID, NPCID = envoy.NPCID, SelectionID = dialog.Selections!.Keys.Max() });
        Assert.Contains(player.TakeNew(), c => c.CmdID == (int)TCPGameServerCmds.CMD_QN_G2C_CLOSENPCITEMDIALOG);
    }

    [Fact]
    public async Task An_accepted_escort_gives_the_task_and_a_carriage_that_walks_its_road_and_is_handed_over_at_its_end()
    {
        // The player stays beside the chief at X 1100 for the whole test while the receiver stands
        // at X 2500. The wide reach lets both be spoken to without walking.
        await using var world = WorldHarness.Start(o => o.Events.Escort.TalkReach = 2000);
        var player = world.Enter("u1", "Tiểu Long", at: ByTheChief);
        player.TakeNew();

        var box = Ask(player, SandboxEvents.EscortChoice);
        Assert.Equal((0, "Áp tiêu", "1"), (box.MessageType, box.Title, Assert.Single(box.Params!)));
        // An answer is box id, message type, button and text, joined by colons. The server's log
        // of box answers, checked below, shows the same four parts after splitting.
        player.Send(Box, $"{box.ID}:0:OK:-1");
        var started = player.TakeNew();

        var task = started.Single(c => c.CmdID == (int)TCPGameServerCmds.CMD_QN_NEW_CARGO_CARRIAGE_TASK).Record<G2C_CargoCarriageTaskData>()!;
        Assert.Equal(("Tiêu Đầu Vương Uy", 1000, "Chưởng Quỹ Đông Môn", 2500, 2), (task.SourceNPCName, task.SourceNPCPosX, task.DestinationNPCName, task.DestinationNPCPosX, task.Type));
        Assert.Equal((5000, 12000, 20), (task.RequireBoundMoney, task.AwardMoney, task.AwardBoundToken));
        Assert.Equal(["2", "300"], started.Single(c => c.CmdID == TaskState).Fields);
        var carriage = started.Single(c => c.CmdID == (int)TCPGameServerCmds.CMD_QN_NEW_TRADER_CARRIAGE).Record<TraderCarriageData>()!;
        // The carriage starts at X 1060, 60 units past the chief at X 1000.
        Assert.Equal((player.RoleID, "Tiêu xa của Tiểu Long", 1060), (carriage.OwnerID, carriage.Name, carriage.PosX));
        Assert.Contains(started, c => c.CmdID == (int)TCPGameServerCmds.CMD_SPR_MOVE);
        Assert.Equal(new SandboxBoxAnswer(player.Session.Id, box.ID, 0, "OK", "-1"), Assert.Single(world.Server.Events.BoxAnswers));

        player.Send(Click, WorldClient.Number(Receiver));
        var early = player.TakeNew().Single(c => c.CmdID == (int)TCPGameServerCmds.CMD_QN_G2C_NPCDIALOG).Record<G2C_LuaNPCDialog>()!;
        // Handing over before the carriage has arrived only brings another dialog saying so; the
        // task goes on.
        player.SendRecord(Choice, new C2G_LuaNPCDialog { ID = early.ID, NPCID = Receiver, SelectionID = SandboxEvents.DeliverChoice });
        Assert.Contains("chưa tới nơi", player.TakeNew().Single().Record<G2C_LuaNPCDialog>()!.Text, StringComparison.Ordinal);

        // Thirty seconds are enough for the road from X 1060 to X 2440, which ends 60 units short
        // of the receiver.
        world.Step(30, 1000);
        var arrived = player.TakeNew();
        // The carriage left the player's view on its way east.
        Assert.Equal(WorldClient.Number(carriage.RoleID), arrived.Single(c => c.CmdID == (int)TCPGameServerCmds.CMD_QN_DEL_TRADER_CARRIAGE).Text);
        Assert.Equal(["1", "0"], arrived.Single(c => c.CmdID == TaskState).Fields);
        Assert.Equal((2440, true), (world.Server.World.CarriageOf(player.RoleID)!.Value.X, world.Server.World.CarriageOf(player.RoleID)!.Value.Arrived));

        player.SendRecord(Choice, new C2G_LuaNPCDialog { ID = SandboxEvents.ReceiverDialog, NPCID = Receiver, SelectionID = SandboxEvents.DeliverChoice });
        var delivered = player.TakeNew();
        Assert.Equal(["0", "0"], delivered.Single(c => c.CmdID == TaskState).Fields);
        Assert.Contains(Notices(delivered), n => n.StartsWith("Giao tiêu thành công", StringComparison.Ordinal));
        // Only the handover takes the carriage out of the world.
        Assert.Null(world.Server.World.CarriageOf(player.RoleID));
    }

    [Fact]
    public async Task A_cancelled_box_starts_nothing_and_a_task_not_done_in_time_fails()
    {
        await using var world = WorldHarness.Start(o =>
        {
            o.Events.Escort.TimeLimit = TimeSpan.FromSeconds(10);
            // At this speed the carriage cannot finish its road within ten seconds, so the time
            // limit decides the outcome.
            o.Events.Escort.CarriageMoveSpeed = 1;
        });
        var player = world.Enter("u1", "Tiểu Long", at: ByTheChief);
        player.TakeNew();

        var refused = Ask(player, SandboxEvents.EscortChoice);
        player.Send(Box, $"{refused.ID}:0:Cancel:-1");
        Assert.Null(world.Server.World.CarriageOf(player.RoleID));

        var accepted = Ask(player, SandboxEvents.EscortChoice);
        player.Send(Box, $"{accepted.ID}:0:OK:-1");
        // The chief still offers the box while an escort is running; the refusal comes only once
        // OK is sent. This Ask also drains the commands of the first start, so the notice below
        // stands alone.
        var second = Ask(player, SandboxEvents.EscortChoice);
        player.Send(Box, $"{second.ID}:0:OK:-1");
        Assert.Equal(["Hiệp khách đang áp tiêu rồi!"], Notices(player.TakeNew()));

        // Ten ticks of one second reach the limit exactly.
        world.Step(10, 1000);
        var failed = player.TakeNew();
        Assert.Equal(["0", "0"], failed.Single(c => c.CmdID == TaskState).Fields);
        Assert.Single(failed, c => c.CmdID == (int)TCPGameServerCmds.CMD_QN_DEL_TRADER_CARRIAGE);
        Assert.Equal(["Quá thời gian, nhiệm vụ áp tiêu thất bại!"], Notices(failed));
        Assert.Null(world.Server.World.CarriageOf(player.RoleID));
    }

    [Fact]
    public async Task A_captcha_shows_a_drawn_sum_a_wrong_answer_brings_another_and_the_right_one_is_thanked()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long", at: ByTheChief);
        player.TakeNew();

        Choose(player, SandboxEvents.CaptchaChoice);
        var first = player.TakeNew().Single(c => c.CmdID == Captcha).Record<G2C_Captcha>()!;
        // The client receives a picture and a list of answers but not which one is right, so the
        // test reads the expected answer from the server.
        var owed = world.Server.Events.CaptchaOf(player.Session)!;
        var picture = ImageResult.FromMemory(first.Data!, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((SandboxCaptcha.PictureWidth, SandboxCaptcha.PictureHeight), (picture.Width, picture.Height));
        Assert.Equal((SandboxCaptcha.PictureWidth, SandboxCaptcha.PictureHeight), ((int)first.Width, (int)first.Height));
        // The picture is decoded to four bytes per pixel, so i * 4 is the red byte of pixel i;
        // pixel 2 starts at byte 8. More than 100 pixels with red below 100 count as a drawn sum
        // rather than a blank picture.
        Assert.True(Enumerable.Range(0, picture.Width * picture.Height).Count(i => picture.Data[i * 4] < 100) > 100, "the sum is drawn");
        Assert.Equal(4, first.Answers!.Distinct().Count());
        Assert.Contains(owed.Answer, first.Answers!);

        player.Send(Captcha, first.Answers!.First(a => a != owed.Answer));
        var wrong = player.TakeNew();
        Assert.Equal(["Đáp án chưa đúng, hãy thử lại!"], Notices(wrong));
        Assert.Single(wrong, c => c.CmdID == Captcha);
        // A wrong answer replaces the captcha, so the owed answer has to be read again before
        // replying.
        var again = world.Server.Events.CaptchaOf(player.Session)!;

        player.Send(Captcha, again.Answer);
        Assert.Equal(["Xác minh thành công, cảm ơn hiệp khách!"], Notices(player.TakeNew()));
        Assert.Null(world.Server.Events.CaptchaOf(player.Session));
        // Nothing is owed once the captcha is solved, so repeating the right answer is ignored
        // silently.
        player.Send(Captcha, again.Answer);
        Assert.Empty(player.TakeNew());
    }

    [Fact]
    public async Task The_advice_box_takes_a_typed_text_and_the_gift_bags_item_dialog_takes_a_picked_item()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long", at: ByTheChief);
        player.TakeNew();

        var box = Ask(player, SandboxEvents.AdviceChoice);
        Assert.Equal((2, string.Empty), (box.MessageType, Assert.Single(box.Params!)));
        // The typed text contains a colon itself. The notice must repeat it whole, so only the
        // separators before the text may split the answer.
        player.Send(Box, $"{box.ID}:2:OK:Đường về: an toàn");
        Assert.Equal(["Tiêu cục đã ghi lại lời nhắn: Đường về: an toàn"], Notices(player.TakeNew()));

        Choose(player, SandboxEvents.GiftChoice);
        var dialog = player.TakeNew().Single(c => c.CmdID == (int)TCPGameServerCmds.CMD_QN_G2C_ITEMDIALOG).Record<G2C_LuaItemDialog>()!;
        Assert.Equal((7102, true, 3), (dialog.ItemID, dialog.ItemSelectable, dialog.Items!.Count));
        // The picked item is sent back as the record the dialog offered; index 1 is item 7002 with
        // a count of 5, as the notice confirms.
        player.SendRecord((int)TCPGameServerCmds.CMD_QN_C2G_ITEMDIALOG, new C2G_LuaItemDialog { ID = dialog.ID, ItemID = 7102, DbID = -1, SelectedItem = dialog.Items[1] });

        Assert.Equal(["Đã chọn phần quà: vật phẩm 7002 x5."], Notices(player.TakeNew()));
        Assert.Equal(7002, Assert.Single(world.Server.Events.ItemAnswers).SelectedItem!.ItemID);
    }

    [Fact]
    public async Task The_chiefs_shop_choice_opens_his_shop_and_his_ride_takes_the_role_to_the_forest()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long", at: ByTheChief);
        player.TakeNew();

        Choose(player, SandboxEvents.ShopChoice);
        var shopped = player.TakeNew();
        Choose(player, SandboxEvents.RideChoice);
        var ridden = player.TakeNew();

        Assert.Contains(shopped, c => c.CmdID == (int)TCPGameServerCmds.CMD_QN_G2C_CLOSENPCITEMDIALOG);
        // The server sends the shop's contents under the same command id whose name reads as a
        // client request.
        var shop = shopped.Single(c => c.CmdID == (int)TCPGameServerCmds.CMD_QN_C2G_OPENSHOP).Record<ShopTab>()!;
        Assert.Equal(("Tạp Hóa Hoa Mai", 1), (shop.ShopName, shop.ShopID));
        Assert.Equal([7001, 7002, 7003, 7005, 7101, 7201], shop.Items!.Select(i => i.ItemID));
        var change = ridden.Single(c => c.CmdID == (int)TCPGameServerCmds.CMD_SPR_MAPCHANGE).Record<SCMapChange>()!;
        Assert.Equal((-1, 2, player.RoleID), (change.ErrorCode, change.MapCode, change.RoleID));
        // The landing spot may vary by 100 units either way around X 640 and Y 600.
        Assert.InRange(change.PosX, 540, 740);
        Assert.InRange(change.PosY, 500, 700);
    }

    /// <summary>
    /// Sends the choice without clicking the chief first; the server accepts it as long as the
    /// player is within his reach.
    /// </summary>
    private static void Choose(WorldClient player, int selection) =>
        player.SendRecord(Choice, new C2G_LuaNPCDialog { ID = SandboxEvents.ChiefDialog, NPCID = Chief, SelectionID = selection });

    // The chief's choice and the message box it brings.
    private static G2C_ShowMessageBox Ask(WorldClient player, int selection)
    {
        // The queue must be empty of older boxes before this call, since Single below fails on a
        // second one.
        Choose(player, selection);
        var sent = player.TakeNew();
        Assert.Contains(sent, c => c.CmdID == (int)TCPGameServerCmds.CMD_QN_G2C_CLOSENPCITEMDIALOG);
        return sent.Single(c => c.CmdID == Box).Record<G2C_ShowMessageBox>()!;
    }

    /// <summary>
    /// Single throws when there is no state command or more than one, so using this helper also
    /// checks that exactly one was sent.
    /// </summary>
    private static (int, int) State(IEnumerable<SandboxServerCommand> sent) =>
        sent.Single(c => c.CmdID == (int)TCPGameServerCmds.CMD_QN_EVENT_STATE).Record<G2C_EventState>() is { } s ? (s.EventID, s.State) : default;

    /// <summary>
    /// Command 159 carries chat, and channel 1 is where these tests expect the system messages;
    /// lines on other channels are left out.
    /// </summary>
    private static List<string> Lines(IEnumerable<SandboxServerCommand> sent) =>
        sent.Where(c => c.CmdID == 159).Select(c => c.Record<SpriteChat>()!).Where(l => l.Channel == 1).Select(l => l.Content!).ToList();

    private static List<string> Notices(IEnumerable<SandboxServerCommand> sent) =>
        sent.Where(c => c.CmdID == Notice).Select(c => c.Text).ToList();
}
