/*
 * Applies the server's mail and friend answers to the lists in Global.Data and then has the open
 * window redraw from them. RegisterMailCommands adds the mail handlers and calls
 * RegisterFriendCommands for the rest, so one call registers both groups. Handlers change the list
 * first and refresh the window afterwards, since Refresh is given no data. Failures arrive as
 * codes inside the answer, at a position that differs from command to command, and end as notices
 * to the player.
 */
using System.Globalization;
using Quorin.Client.Commands;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The answers of the mail box (365, 366, 367, 368) and the friend list (142 to 146): the game data's
/// lists take them and the open window follows; a closed window is left closed, except that the mail
/// and friend lists open their window. Names from other players are escaped in the notices.
/// </summary>
public sealed partial class PlayZone
{
    public const string MailNotFoundText = "Không tìm thấy dữ liệu thư!";
    public const string MailMissingText = "Thư không tồn tại!";
    public const string MailNotYoursText = "Thư này không gửi cho bạn!";
    public const string MailNothingAttachedText = "Thư này không có vật phẩm hoặc tiền đính kèm!";
    public const string MailBagFullText = "Túi đã đầy, không thể nhận vật phẩm đính kèm!";
    public const string MailFetchFailedFormat = "Không thể nhận vật phẩm đính kèm, mã lối: {0}!";
    public const string MailAttachedLeftText = "Có vật phẩm đính kèm hoặc tiền chưa nhận, không thể xóa thư!";
    public const string FriendListFullFormat = "Danh sách {0} đã đầy!";
    public const string FriendNoPlayerText = "Người chơi không tồn tại!";
    public const string FriendAddedFormat = "Thêm {0} vào danh sách {1} thành công!";
    public const string FriendRemovedFormat = "Xóa quan hệ với {0}!";
    public const string FriendRejectedFormat = "{0} từ chối lời mời kết bạn của bạn.";
    public const string FriendAskedFormat = "{0} muốn kết hảo hữu với bạn!";

    private static void RegisterMailCommands(NetCommandTable t)
    {
        t.Add(TCPGameServerCmds.CMD_SPR_GETUSERMAILLIST, NetBody.Record, static (root, e) =>
        {
            if (Global.Data is not { } data)
            {
                return;
            }

            // A body that gives no record becomes an empty list, so the mails held before are
            // dropped rather than left standing, and later readers find a list instead of null.
            data.MailDataList = Record<List<MailData>>(e) ?? [];
            // An open window is only refreshed; ShowUIMailBox is called when there is none yet.
            if (root.UIMailBox is { } box)
            {
                box.Refresh();
            }
            else
            {
                root.ShowUIMailBox();
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_GETUSERMAILDATA, NetBody.Record, static (root, e) =>
        {
            if (Record<MailData>(e) is not { } read)
            {
                QNGlobal.AddNotification(MailNotFoundText);
                return;
            }

            // The full mail is merged into the entry already in the list, which keeps the fields
            // not copied here. An ID that is not in the list is ignored without a notice.
            if (Mail(read.MailID) is { } mail)
            {
                mail.IsRead = 1;
                mail.GoodsList = read.GoodsList;
                mail.Content = read.Content;
                root.UIMailBox?.UpdateCurrentMailData(mail);
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_FETCHMAILGOODS, NetBody.Text, static (root, e) =>
        {
            if (root.Checked(e, 3) is not { } f)
            {
                return;
            }

            // Field 0 is the result and field 2 the mail ID, which is read for result 1 alone.
            switch (Int(f, 0))
            {
                case 1:
                    if (Mail(Int(f, 2)) is { } mail)
                    {
                        // Everything attached is cleared together, items and both kinds of money,
                        // so that the entry no longer offers what has been taken; the window is
                        // updated last, from the cleared entry.
                        mail.GoodsList = null;
                        mail.HasFetchAttachment = 0;
                        mail.BoundToken = 0;
                        mail.BoundMoney = 0;
                        root.UIMailBox?.UpdateCurrentMailData(mail);
                    }

                    break;
                case -100: QNGlobal.AddNotification(MailMissingText); break;
                case -115: QNGlobal.AddNotification(MailNotYoursText); break;
                case -120 or -121: QNGlobal.AddNotification(MailNothingAttachedText); break;
                case -125: QNGlobal.AddNotification(MailBagFullText); break;
                // Any result without its own case, 0 included, lands here and is shown as a
                // number: -130 gives a notice ending in "-130!".
                case var other: QNGlobal.AddNotification(string.Format(CultureInfo.InvariantCulture, MailFetchFailedFormat, other)); break;
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_DELETEUSERMAIL, NetBody.Text, static (root, e) =>
        {
            if (root.Checked(e, 3) is not { } f)
            {
                return;
            }

            // The result is field 2 here and the mail ID field 1, unlike the fetch answer, where
            // the result comes first.
            switch (Int(f, 2))
            {
                case -101: QNGlobal.AddNotification(MailAttachedLeftText); break;
                case -100: QNGlobal.AddNotification(MailMissingText); break;
                // Every result but -101 and -100 counts as deleted, so a new refusal code needs
                // its own case above or the mail vanishes from the list.
                default:
                    var mailID = Int(f, 1);
                    Global.Data?.MailDataList?.RemoveAll(mail => mail.MailID == mailID);
                    root.UIMailBox?.Refresh();
                    break;
            }
        });
        RegisterFriendCommands(t);
    }

    private static void RegisterFriendCommands(NetCommandTable t)
    {
        t.Add(TCPGameServerCmds.CMD_SPR_GETFRIENDS, NetBody.Record, static (root, e) =>
        {
            if (Global.Data is not { } data)
            {
                return;
            }

            // As with the mails, a missing record empties the list instead of keeping the earlier
            // one.
            data.FriendDataList = Record<List<FriendData>>(e) ?? [];
            // A window that is already open is refreshed from the new list before the show call,
            // which runs whether or not one was open.
            root.UIFriendBox?.Refresh();
            root.ShowUIFriendBox();
        });
        t.Add(TCPGameServerCmds.CMD_SPR_ADDFRIEND, NetBody.Record, static (root, e) =>
        {
            if (Record<FriendData>(e) is not { } friend || Global.Data is not { } data)
            {
                return;
            }

            // A negative DbID is not a friend but an error code, so the record must not reach the
            // list; of its other fields only FriendType is used, for the text of the full list
            // notice. Codes other than -10001 and -10000 just refresh the window.
            if (friend.DbID < 0)
            {
                root.UIFriendBox?.Refresh();
                switch (friend.DbID)
                {
                    case -10001: QNGlobal.AddNotification(string.Format(CultureInfo.InvariantCulture, FriendListFullFormat, FriendTypeName(friend.FriendType))); break;
                    case -10000: QNGlobal.AddNotification(FriendNoPlayerText); break;
                }

                return;
            }

            // Creates and stores the list when none has arrived yet, so the entry added below is
            // kept in the game data.
            var friends = data.FriendDataList ??= [];
            // DbID identifies the relation. A known one is replaced in its place, so the list
            // keeps its order and gets no duplicate; FindIndex gives -1 for a new one, which is
            // appended.
            var at = friends.FindIndex(entry => entry.DbID == friend.DbID);
            if (at >= 0)
            {
                friends[at] = friend;
            }
            else
            {
                friends.Add(friend);
                // A new relation settles a pending request from the same player. The entries are
                // matched by role ID, because a request is a RoleDataMini and has no relation to
                // compare.
                data.AskToBeFriendList.RemoveAll(asker => asker.RoleID == friend.OtherRoleID);
                root.UIFriendBox?.RefreshAskToBeFriendList();
            }

            root.UIFriendBox?.Refresh();
            QNGlobal.AddNotification(string.Format(CultureInfo.InvariantCulture, FriendAddedFormat, RichTextParser.Escape(friend.OtherRoleName), FriendTypeName(friend.FriendType)));
        });
        t.Add(TCPGameServerCmds.CMD_SPR_REMOVEFRIEND, NetBody.Text, static (root, e) =>
        {
            if (root.Checked(e, 3) is not { } f)
            {
                return;
            }

            // Field 0 is the relation's DbID, not a role ID, and field 1 the name for the notice.
            // The notice appears even when no entry matched.
            var dbID = Int(f, 0);
            Global.Data?.FriendDataList?.RemoveAll(friend => friend.DbID == dbID);
            root.UIFriendBox?.Refresh();
            QNGlobal.AddNotification(string.Format(CultureInfo.InvariantCulture, FriendRemovedFormat, RichTextParser.Escape(f[1])));
        });
        t.Add(TCPGameServerCmds.CMD_SPR_REJECTFRIEND, NetBody.Text, static (root, e) =>
        {
            if (root.Checked(e, 2) is not { } f)
            {
                return;
            }

            // Field 0 decides how field 1 is read. If it is the player's own ID, field 1 is the ID
            // of the asker whose request is now dropped; otherwise field 1 is the name of the one
            // who refused, shown as text.
            if (IsOwn(Int(f, 0)))
            {
                var asker = Int(f, 1);
                Global.Data?.AskToBeFriendList.RemoveAll(entry => entry.RoleID == asker);
                root.UIFriendBox?.RefreshAskToBeFriendList();
            }
            else
            {
                QNGlobal.AddNotification(string.Format(CultureInfo.InvariantCulture, FriendRejectedFormat, RichTextParser.Escape(f[1])));
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_ASKFRIEND, NetBody.Record, static (root, e) =>
        {
            if (Record<RoleDataMini>(e) is not { } asker || Global.Data is not { } data)
            {
                return;
            }

            QNGlobal.AddNotification(string.Format(CultureInfo.InvariantCulture, FriendAskedFormat, RichTextParser.Escape(asker.RoleName)));
            // One request per role ID is kept, so a player who asks twice is listed once, though
            // the notice above is shown each time.
            if (!data.AskToBeFriendList.Exists(entry => entry.RoleID == asker.RoleID))
            {
                data.AskToBeFriendList.Add(asker);
            }

            root.UIFriendBox?.RefreshAskToBeFriendList();
        });
    }

    /// <summary>The friend list kind's name in notices: 0 friends, 1 blocked, any other enemies.</summary>
    public static string FriendTypeName(int friendType) => friendType switch
    {
        0 => Windows.UIFriendBox.FriendsTab,
        1 => Windows.UIFriendBox.BlockedTab,
        _ => Windows.UIFriendBox.EnemiesTab,
    };

    /// <summary>
    /// Finds the list entry itself, which the handlers then write to directly. Null when there is
    /// no game data, no list yet or no mail with this ID, so callers must test the result.
    /// </summary>
    private static MailData? Mail(int mailID) => Global.Data?.MailDataList?.Find(mail => mail.MailID == mailID);
}
