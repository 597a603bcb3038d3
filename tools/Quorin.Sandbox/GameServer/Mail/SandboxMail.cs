using System.Globalization;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Items;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Mail;

/// <summary>
/// The mail box of a role in play (365 list, 366 read, 367 take the attachment, 368 delete): letters
/// are kept in the store; the first list a role asks for brings the village head's welcome letter
/// with its gift. The role is always the session's own, whatever the body names.
/// </summary>
public sealed class SandboxMail
{
    public const string WelcomeSender = "Trưởng Làng Hoa Mai";
    public const string WelcomeSubject = "Chào mừng đến Trấn Hoa Mai";
    public const string WelcomeContent =
        "Chào {0}! Trấn Hoa Mai mừng ngươi ghé chân. Ta gửi kèm ít Kim Sang Dược để ngươi đi đường. " +
        "Hãy ghé Thương Nhân Tạp Hóa ở quảng trường mua thêm đồ, và tìm Thợ Rèn Họ Lý khi cần binh khí.";

    /// <summary>The welcome gift: Kim Sang Dược.</summary>
    public const int WelcomeGoodsID = 7001;
    public const int WelcomeGoodsCount = 5;

    /// <summary>Results of taking an attachment and of deleting a letter.</summary>
    public const int Done = 1;
    public const int NoSuchMail = -100;
    public const int AttachmentLeft = -101;
    public const int NotYourMail = -115;
    public const int NothingAttached = -120;
    public const int BagFull = -125;

    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    private readonly SandboxMailStore mails;
    private readonly SandboxWorld world;
    private readonly Func<DateTime> clock;

    internal SandboxMail(SandboxMailStore mails, SandboxWorld world, Func<DateTime> clock)
    {
        this.mails = mails;
        this.world = world;
        this.clock = clock;
    }

    internal void Register(SandboxCommandTable commands)
    {
        commands.Register((int)TCPGameServerCmds.CMD_SPR_GETUSERMAILLIST, List);
        commands.Register((int)TCPGameServerCmds.CMD_SPR_GETUSERMAILDATA, Read);
        commands.Register((int)TCPGameServerCmds.CMD_SPR_FETCHMAILGOODS, Fetch);
        commands.Register((int)TCPGameServerCmds.CMD_SPR_DELETEUSERMAIL, Delete);
    }

    private static int? MailID(SandboxClientCommand command) =>
        command.Fields is [_, var id, ..] && int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static MailData Record(SandboxMailStore.Letter letter, SandboxRole role, bool whole) => new()
    {
        MailID = letter.MailID,
        SenderRID = letter.SenderID,
        SenderRName = letter.SenderName,
        SendTime = letter.SendTime,
        ReceiverRID = role.RoleID,
        ReveiverRName = role.RoleName,
        IsRead = letter.IsRead ? 1 : 0,
        HasFetchAttachment = letter.HasAttachment ? 1 : 0,
        Subject = letter.Subject,
        Content = whole ? letter.Content : null,
        BoundMoney = letter.Fetched ? 0 : letter.BoundMoney,
        BoundToken = letter.Fetched ? 0 : letter.BoundToken,
        GoodsList = whole && letter.HasAttachment && letter.GoodsID > 0
            ? [new GoodsData { Id = -letter.MailID, GoodsID = letter.GoodsID, GCount = letter.GoodsCount, Binding = 1, Using = -1 }]
            : null,
    };

    // "role": the role's letters, oldest first, the welcome letter sent first when it never had it.
    private void List(SandboxGameSession session, SandboxClientCommand command)
    {
        if (world.RoleOf(session) is not { } role)
        {
            return;
        }

        mails.SendOnce(new SandboxMailStore.Letter(
            0, role.RoleID, 0, WelcomeSender, WelcomeSubject, string.Format(CultureInfo.InvariantCulture, WelcomeContent, role.RoleName),
            clock().ToString(TimeFormat, CultureInfo.InvariantCulture), false, 0, 0, WelcomeGoodsID, WelcomeGoodsCount, false));
        var list = mails.LettersOf(role.RoleID).Select(letter => Record(letter, role, whole: false)).ToList();
        session.SendRecord((int)TCPGameServerCmds.CMD_SPR_GETUSERMAILLIST, list);
    }

    // "role:mail": the whole letter, now read; an empty body for a letter that is not the role's.
    private void Read(SandboxGameSession session, SandboxClientCommand command)
    {
        if (world.RoleOf(session) is not { } role || MailID(command) is not { } mailID)
        {
            return;
        }

        if (mails.Find(mailID) is not { } letter || letter.RoleID != role.RoleID)
        {
            session.Send((int)TCPGameServerCmds.CMD_SPR_GETUSERMAILDATA, []);
            return;
        }

        mails.MarkRead(mailID);
        session.SendRecord((int)TCPGameServerCmds.CMD_SPR_GETUSERMAILDATA, Record(letter with { IsRead = true }, role, whole: true));
    }

    // "role:mail" answered "result:role:mail"; the attachment goes to the role's client.
    private void Fetch(SandboxGameSession session, SandboxClientCommand command)
    {
        if (world.RoleOf(session) is not { } role || MailID(command) is not { } mailID)
        {
            return;
        }

        var letter = mails.Find(mailID);
        var result = letter is null ? NoSuchMail
            : letter.RoleID != role.RoleID ? NotYourMail
            : !letter.HasAttachment ? NothingAttached
            : Done;
        if (result == Done)
        {
            // The attachment goes into the bag and purse whole, or stays on the letter.
            var goods = letter!.GoodsID > 0 && letter.GoodsCount > 0 ? [new SandboxGoodsSeed(letter.GoodsID, letter.GoodsCount, Binding: 1)] : Array.Empty<SandboxGoodsSeed>();
            if (world.Award(session, goods, letter.BoundMoney, letter.BoundToken))
            {
                mails.MarkFetched(mailID);
            }
            else
            {
                result = BagFull;
            }
        }

        session.SendText((int)TCPGameServerCmds.CMD_SPR_FETCHMAILGOODS, WorldText.Fields(result, role.RoleID, mailID));
    }

    // "role:mail" answered "role:mail:result": a letter with its attachment still there is kept.
    private void Delete(SandboxGameSession session, SandboxClientCommand command)
    {
        if (world.RoleOf(session) is not { } role || MailID(command) is not { } mailID)
        {
            return;
        }

        var letter = mails.Find(mailID);
        var result = letter is null || letter.RoleID != role.RoleID ? NoSuchMail
            : letter.HasAttachment ? AttachmentLeft
            : Done;
        if (result == Done)
        {
            mails.Delete(mailID);
        }

        session.SendText((int)TCPGameServerCmds.CMD_SPR_DELETEUSERMAIL, WorldText.Fields(role.RoleID, mailID, result));
    }
}
