/*
 * Runs the talk with the two escort NPCs as a chain of client commands: Click opens a dialog,
 * Choose acts on the entry picked, and the message box, captcha or item dialog it sends is
 * answered in AnswerBox, AnswerCaptcha or AnswerItemDialog. The owed captcha and the open boxes
 * are remembered per session between question and answer. That state, the kept answers and the
 * random source are used under this class's own lock, which is released before anything is sent or
 * the world is called. Register has to run after the handlers it falls back to are in the table.
 */
using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Events;

/// <summary>
/// The escort chief's errands and the server's questions (docs/game-server-conversation.md): talking
/// to the chief (50004) opens his dialog (50005), whose choices (50006) start the escort task after a
/// confirmation box, ask a captcha, ask for a message in a text box, open the beginner's gift bag's
/// item dialog, open his shop (50032) or take the role to the forest (123); his receiver takes the goods once the carriage arrived. The answers of the message
/// boxes (50060), of the captcha (50153) and of the item dialog (50031) come back here and are kept
/// (<see cref="BoxAnswers"/>, <see cref="ItemAnswers"/>). Clicks and choices that are not the chief's
/// or his receiver's go on to the handlers registered before.
/// </summary>
public sealed class SandboxEvents
{
    /// <summary>
    /// The dialog's number comes back with the choice, and Choose accepts an entry only together
    /// with the dialog that offers it, so the two numbers must differ.
    /// </summary>
    public const int ChiefDialog = 9001;
    public const int ReceiverDialog = 9002;
    /// <summary>
    /// Choice numbers double as message box purposes: Ask stores EscortChoice or AdviceChoice, and
    /// AnswerBox decides by the stored number what an OK means.
    /// </summary>
    public const int EscortChoice = 1;
    public const int CaptchaChoice = 2;
    public const int AdviceChoice = 3;
    public const int GiftChoice = 4;
    public const int DeliverChoice = 5;
    public const int ShopChoice = 6;
    public const int RideChoice = 7;
    public const int GoodbyeChoice = 99;

    // The message box kinds of 50060.
    public const int ConfirmBox = 0;
    public const int NumberBox = 1;
    public const int TextBox = 2;

    /// <summary>
    /// Dialog puts the NPC's name in place of {0}; as the text goes through string.Format, a
    /// literal brace in it would have to be doubled.
    /// </summary>
    public const string ChiefText = "<color=#ffd36b>{0}</color>: Tiêu cục lúc nào cũng cần người can đảm. Hiệp khách muốn giúp gì?";
    public const string ReceiverText = "<color=#ffd36b>{0}</color>: Hàng của tiêu cục phải tới tay ta mới tính là xong.";
    public const string ReceiverWaitingText = "<color=#ffd36b>{0}</color>: Tiêu xa của ngươi còn chưa tới nơi, mau hộ tống nó đến đây!";
    public const string EscortCaption = "Nhận nhiệm vụ áp tiêu";
    public const string CaptchaCaption = "Kiểm tra chống treo máy";
    public const string AdviceCaption = "Góp ý với tiêu cục";
    public const string GiftCaption = "Nhận quà tân thủ";
    public const string DeliverCaption = "Giao tiêu xa";
    public const string ShopCaption = "Mua hàng của tiêu cục";
    public const string RideCaption = "Đưa ta đến Rừng Trúc Xanh";
    public const string GoodbyeCaption = "Tạm biệt";
    public const string EscortBoxTitle = "Áp tiêu";
    public const string EscortBoxText = "Áp tiêu cần đặt cọc <color=yellow>{0}</color> bạc khóa. Hiệp khách có nhận nhiệm vụ không?";
    public const string AdviceBoxText = "Hiệp khách muốn nhắn gì với tiêu cục?";
    public const string AdviceThanksText = "Tiêu cục đã ghi lại lời nhắn: {0}";
    public const string EscortBusyText = "Hiệp khách đang áp tiêu rồi!";
    public const string CaptchaRightText = "Xác minh thành công, cảm ơn hiệp khách!";
    public const string CaptchaWrongText = "Đáp án chưa đúng, hãy thử lại!";
    public const string GiftText = "Túi quà tân thủ: hãy chọn một phần quà.";
    public const string GiftTakenText = "Đã chọn phần quà: vật phẩm {0} x{1}.";
    public const string NoShopText = "Tiêu cục hôm nay không bán hàng.";
    public const string GiftLaterText = "Túi quà vẫn còn đó, khi nào cần cứ mở ra.";
    /// <summary>
    /// Compared exactly, case included, with the button field of a box answer; any other word
    /// counts as a refusal.
    /// </summary>
    public const string OkWord = "OK";

    private readonly SandboxWorld world;
    private readonly SandboxEscortOptions escort;
    private readonly Random random;
    private readonly ILogger logger;
    private readonly object gate = new();
    /// <summary>
    /// By session id, so a session owes one captcha at most.
    /// </summary>
    private readonly Dictionary<int, SandboxCaptcha> captchas = [];
    /// <summary>
    /// The value is the purpose given to Ask. The session is part of the key, so a box number sent
    /// by another session finds nothing.
    /// </summary>
    private readonly Dictionary<(int Session, int Box), int> boxes = [];
    private readonly List<SandboxBoxAnswer> boxAnswers = [];
    private readonly List<C2G_LuaItemDialog> itemAnswers = [];
    /// <summary>
    /// Handlers found in the table by Register; null when there was none, and then clicks and
    /// choices for other NPCs are dropped.
    /// </summary>
    private SandboxCommandHandler? nextClick;
    private SandboxCommandHandler? nextChoice;
    private int nextBoxID;

    internal SandboxEvents(SandboxWorld world, SandboxEventsOptions options, Random random, ILogger logger)
    {
        this.world = world;
        // Taken once, while the world reads the escort from the options at each call; both must
        // keep seeing the same object, or NPC numbers and reach would be judged by different
        // settings.
        escort = options.Escort;
        this.random = random;
        this.logger = logger;
        // Adds both NPCs to their map and starts a tick that schedules itself again, so a second
        // instance on the same world would double the NPCs and the ticks.
        world.StartEvents(options);
    }

    /// <summary>Every message box answer received, oldest first.</summary>
    public IReadOnlyList<SandboxBoxAnswer> BoxAnswers
    {
        get
        {
            lock (gate)
            {
                // A copy, so the caller can go through it without the lock while further answers
                // arrive.
                return boxAnswers.ToArray();
            }
        }
    }

    /// <summary>Every item dialog answer received, oldest first.</summary>
    public IReadOnlyList<C2G_LuaItemDialog> ItemAnswers
    {
        get
        {
            lock (gate)
            {
                return itemAnswers.ToArray();
            }
        }
    }

    /// <summary>The captcha the session must answer now; null when it owes none.</summary>
    public SandboxCaptcha? CaptchaOf(SandboxGameSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        lock (gate)
        {
            return captchas.GetValueOrDefault(session.Id);
        }
    }

    /// <summary>Sends the session a captcha to answer (a new one replaces one it owes).</summary>
    public void AskCaptcha(SandboxGameSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        SandboxCaptcha captcha;
        lock (gate)
        {
            // Drawn under the lock because a Random instance is not made for concurrent use, and
            // stored before sending so that even a quick answer finds its captcha.
            captcha = SandboxCaptcha.Make(random);
            captchas[session.Id] = captcha;
        }

        session.SendRecord((int)TCPGameServerCmds.CMD_QN_CAPTCHA, captcha.Record());
    }

    internal void Register(SandboxCommandTable commands)
    {
        // The earlier handlers are fetched before Click and Choose are registered for the same
        // commands; fetched afterwards, they could be this class's own, and a click on another NPC
        // would call itself endlessly.
        commands.TryGet((int)TCPGameServerCmds.CMD_QN_CLICKON_NPC, out nextClick!);
        commands.TryGet((int)TCPGameServerCmds.CMD_QN_C2G_NPCDIALOG, out nextChoice!);
        commands.Register((int)TCPGameServerCmds.CMD_QN_CLICKON_NPC, Click);
        commands.Register((int)TCPGameServerCmds.CMD_QN_C2G_NPCDIALOG, Choose);
        commands.Register((int)TCPGameServerCmds.CMD_QN_SHOW_MESSAGEBOX, AnswerBox);
        commands.Register((int)TCPGameServerCmds.CMD_QN_CAPTCHA, AnswerCaptcha);
        commands.Register((int)TCPGameServerCmds.CMD_QN_C2G_ITEMDIALOG, AnswerItemDialog);
    }

    /// <summary>
    /// The keys of the selections are the choice numbers that Choose gets back as SelectionID; the
    /// values are the captions shown.
    /// </summary>
    private static void Dialog(SandboxGameSession session, SandboxNpcSpawn npc, int dialogID, string format, Dictionary<int, string> selections) =>
        session.SendRecord((int)TCPGameServerCmds.CMD_QN_G2C_NPCDIALOG, new G2C_LuaNPCDialog
        {
            ID = dialogID,
            NPCID = npc.NPCID,
            Text = string.Format(CultureInfo.InvariantCulture, format, npc.Name),
            Selections = selections,
        });

    private void Click(SandboxGameSession session, SandboxClientCommand command)
    {
        // Text that is no number is passed on as well, so the earlier handler decides what to do
        // with it.
        if (!int.TryParse(command.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var npcID) || (npcID != escort.Chief.NPCID && npcID != escort.Receiver.NPCID))
        {
            nextClick?.Invoke(session, command);
            return;
        }

        // Null also for a role that is dead or not placed. The click ends here without a reply and
        // is not passed on, since the NPC is one of ours. With a reach of 400 and the chief at X
        // 1000, a role at X 1400 is still heard, one at 1401 is not.
        if (world.EscortNpcInReach(session, npcID) is not { } npc)
        {
            return;
        }

        if (npc == escort.Chief)
        {
            Dialog(session, npc, ChiefDialog, ChiefText, new()
            {
                [EscortChoice] = EscortCaption,
                [CaptchaChoice] = CaptchaCaption,
                [AdviceChoice] = AdviceCaption,
                [GiftChoice] = GiftCaption,
                [ShopChoice] = ShopCaption,
                [RideChoice] = RideCaption,
                [GoodbyeChoice] = GoodbyeCaption,
            });
        }
        else if (world.HasEscort(session))
        {
            // Offered as soon as a task runs, even with the carriage still on the road; whether it
            // arrived is checked when the entry is chosen.
            Dialog(session, npc, ReceiverDialog, ReceiverText, new() { [DeliverChoice] = DeliverCaption, [GoodbyeChoice] = GoodbyeCaption });
        }
        else
        {
            Dialog(session, npc, ReceiverDialog, ReceiverText, new() { [GoodbyeChoice] = GoodbyeCaption });
        }
    }

    private void Choose(SandboxGameSession session, SandboxClientCommand command)
    {
        var choice = DataHelper.BytesToObject<C2G_LuaNPCDialog>(command.Body, 0, command.Body.Length);
        if (choice is null || (choice.NPCID != escort.Chief.NPCID && choice.NPCID != escort.Receiver.NPCID))
        {
            nextChoice?.Invoke(session, command);
            return;
        }

        // Checked again because the role may have walked off, died or changed map while the dialog
        // was open.
        if (world.EscortNpcInReach(session, choice.NPCID) is not { } npc)
        {
            return;
        }

        // An entry paired with the wrong dialog, such as DeliverChoice with ChiefDialog, falls
        // through to the default and only closes the window, as the goodbye does.
        switch (choice.SelectionID)
        {
            case EscortChoice when choice.ID == ChiefDialog:
                Close(session);
                Ask(session, ConfirmBox, EscortChoice, EscortBoxTitle, string.Format(CultureInfo.InvariantCulture, EscortBoxText, escort.RequireBoundMoney), ["1"]);
                break;
            case CaptchaChoice when choice.ID == ChiefDialog:
                Close(session);
                AskCaptcha(session);
                break;
            case AdviceChoice when choice.ID == ChiefDialog:
                Close(session);
                Ask(session, TextBox, AdviceChoice, string.Empty, AdviceBoxText, [string.Empty]);
                break;
            case GiftChoice when choice.ID == ChiefDialog:
                Close(session);
                session.SendRecord((int)TCPGameServerCmds.CMD_QN_G2C_ITEMDIALOG, new G2C_LuaItemDialog
                {
                    ID = ChiefDialog,
                    ItemID = escort.GiftItemID,
                    DbID = -1,
                    Text = GiftText,
                    Selections = new() { [GoodbyeChoice] = GoodbyeCaption },
                    Items = escort.GiftChoices.Select(g => new DialogItemSelectionInfo { ItemID = g.ItemID, Quantity = g.Quantity, Binding = 1 }).ToList(),
                    ItemSelectable = true,
                });
                break;
            case ShopChoice when choice.ID == ChiefDialog:
                Close(session);
                if (world.Shops.ShopOf(escort.ShopNpcCode) is { } shop)
                {
                    // Despite the C2G in its name, this command is sent to the client here and
                    // carries the shop's tab.
                    session.SendRecord((int)TCPGameServerCmds.CMD_QN_C2G_OPENSHOP, world.Shops.Tab(shop));
                }
                else
                {
                    SandboxWorld.Notify(session, NoShopText);
                }
                break;
            case RideChoice when choice.ID == ChiefDialog:
                Close(session);
                world.Ride(session, escort.Ride.MapCode, escort.Ride.X, escort.Ride.Y);
                break;
            case DeliverChoice when choice.ID == ReceiverDialog:
                // False while the carriage is on the road and also when the task has ended since
                // the dialog opened. The early return skips Close, which would otherwise follow
                // right after the new dialog.
                if (!world.DeliverEscort(session))
                {
                    Dialog(session, npc, ReceiverDialog, ReceiverWaitingText, new() { [GoodbyeChoice] = GoodbyeCaption });
                    return;
                }

                Close(session);
                break;
            default:
                Close(session);
                break;
        }
    }

    private static void Close(SandboxGameSession session) => session.SendText((int)TCPGameServerCmds.CMD_QN_G2C_CLOSENPCITEMDIALOG, string.Empty);

    // A message box (50060) the session answers later; what it asks for is kept by the box's number.
    private void Ask(SandboxGameSession session, int kind, int purpose, string title, string text, List<string> parameters)
    {
        int id;
        lock (gate)
        {
            // Numbers run on across all sessions, starting at 1. The purpose is stored before the
            // box is sent, so an answer cannot overtake it.
            id = ++nextBoxID;
            boxes[(session.Id, id)] = purpose;
        }

        session.SendRecord((int)TCPGameServerCmds.CMD_QN_SHOW_MESSAGEBOX, new G2C_ShowMessageBox { ID = id, MessageType = kind, Title = title, Text = text, Params = parameters });
    }

    // "ID:kind:button:value"; the value (a typed text) is everything after the third ':'.
    private void AnswerBox(SandboxGameSession session, SandboxClientCommand command)
    {
        // The limit of 4 keeps colons in typed text: "7:2:OK:a:b" gives "7", "2", "OK" and "a:b".
        var fields = command.Text.Split(':', 4);
        if (fields.Length < 4
            || !int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            || !int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind))
        {
            logger.LogWarning("Session {Id}: a message box answer that does not read.", session.Id);
            return;
        }

        int purpose;
        lock (gate)
        {
            // Kept before the box is looked up, so answers to unknown or already answered boxes
            // appear in BoxAnswers too. Removing the box lets it take effect once only, and a
            // refusal uses it up as well.
            boxAnswers.Add(new SandboxBoxAnswer(session.Id, id, kind, fields[2], fields[3]));
            if (!boxes.Remove((session.Id, id), out purpose))
            {
                return;
            }
        }

        if (fields[2] != OkWord)
        {
            return;
        }

        // The task starts inside this condition. On success no notice follows from here, as the
        // second branch needs another purpose; what the box was for comes from the stored number,
        // not from the kind the client sent.
        if (purpose == EscortChoice && !world.StartEscort(session))
        {
            SandboxWorld.Notify(session, EscortBusyText);
        }
        else if (purpose == AdviceChoice)
        {
            SandboxWorld.Notify(session, string.Format(CultureInfo.InvariantCulture, AdviceThanksText, fields[3]));
        }
    }

    private void AnswerCaptcha(SandboxGameSession session, SandboxClientCommand command)
    {
        // The body is the bare answer text and must match exactly: for 12+7 only "19" passes, not
        // "019".
        var answer = Encoding.ASCII.GetString(command.Body);
        SandboxCaptcha? owed;
        lock (gate)
        {
            if (!captchas.TryGetValue(session.Id, out owed))
            {
                return;
            }

            // Removed in the same lock as the lookup, so a right answer sent twice is confirmed
            // once; the second finds nothing owed.
            if (answer == owed.Answer)
            {
                captchas.Remove(session.Id);
            }
        }

        if (answer == owed.Answer)
        {
            SandboxWorld.Notify(session, CaptchaRightText);
            return;
        }

        SandboxWorld.Notify(session, CaptchaWrongText);
        // Replaces the missed captcha, so the session still owes one and the next try faces a
        // newly drawn sum.
        AskCaptcha(session);
    }

    private void AnswerItemDialog(SandboxGameSession session, SandboxClientCommand command)
    {
        // A body that gives no record is dropped without a reply, and the dialog is not closed
        // from here.
        if (DataHelper.BytesToObject<C2G_LuaItemDialog>(command.Body, 0, command.Body.Length) is not { } answer)
        {
            return;
        }

        lock (gate)
        {
            itemAnswers.Add(answer);
        }

        Close(session);
        // Without a selected item the answer counts as putting the gift off, and the text says the
        // bag can be opened again.
        SandboxWorld.Notify(session, answer.SelectedItem is { } item
            ? string.Format(CultureInfo.InvariantCulture, GiftTakenText, item.ItemID, item.Quantity)
            : GiftLaterText);
    }
}

/// <summary>One answer of a message box: the session, the box's number and kind, the button word and the value.</summary>
public sealed record SandboxBoxAnswer(int SessionID, int ID, int MessageType, string Button, string Value);
