/*
 * Reads and writes letters through fixed SQL statements with bound parameters, turning each row
 * into an immutable Letter. SandboxMail looks letters up here, checks whose they are and then
 * marks or deletes them by number. Taking an attachment only sets a flag, and the welcome mark
 * lives in a table of its own, so it outlasts the letter it stands for.
 */
using Microsoft.Data.Sqlite;
using Quorin.Sandbox.Store;

namespace Quorin.Sandbox.GameServer.Mail;

/// <summary>The roles' letters in the store's table "mails", and which roles had their welcome letter ("mail_welcomes").</summary>
internal sealed class SandboxMailStore
{
    /// <summary>
    /// Read picks these columns by position, so a change of order or number here must be made there
    /// too.
    /// </summary>
    private const string Columns = "mail_id, role_id, sender_id, sender_name, subject, content, send_time, is_read, bound_money, bound_token, goods_id, goods_count, fetched";
    private const string SelectOfRole = "SELECT " + Columns + " FROM mails WHERE role_id = $role ORDER BY mail_id";
    private const string SelectOne = "SELECT " + Columns + " FROM mails WHERE mail_id = $id";
    /// <summary>
    /// Leaves out mail_id, is_read and fetched, so those three values of a Letter passed to Send
    /// are ignored and the table supplies them.
    /// </summary>
    private const string Insert = """
        INSERT INTO mails (role_id, sender_id, sender_name, subject, content, send_time, bound_money, bound_token, goods_id, goods_count)
        VALUES ($role, $sender, $senderName, $subject, $content, $time, $money, $token, $goods, $count)
        """;
    private const string UpdateRead = "UPDATE mails SET is_read = 1 WHERE mail_id = $id";
    private const string UpdateFetched = "UPDATE mails SET fetched = 1 WHERE mail_id = $id";
    private const string DeleteOne = "DELETE FROM mails WHERE mail_id = $id";
    /// <summary>
    /// Adds one row for a role not yet marked and none for a role already there; SendOnce tells the
    /// two apart by the row count.
    /// </summary>
    private const string InsertWelcome = "INSERT OR IGNORE INTO mail_welcomes (role_id) VALUES ($role)";

    private readonly SandboxStore store;

    public SandboxMailStore(SandboxStore store)
    {
        this.store = store ?? throw new ArgumentNullException(nameof(store));
    }

    /// <summary>One letter; the attachment is an item template and a count (none: template -1) and silver.</summary>
    public sealed record Letter(
        int MailID, int RoleID, int SenderID, string SenderName, string Subject, string Content, string SendTime,
        bool IsRead, int BoundMoney, int BoundToken, int GoodsID, int GoodsCount, bool Fetched)
    {
        /// <summary>Whether something is attached and not taken yet.</summary>
        public bool HasAttachment => !Fetched && (GoodsID > 0 || BoundMoney > 0 || BoundToken > 0);
    }

    public IReadOnlyList<Letter> LettersOf(int roleID) => store.Query(SelectOfRole, Read, ("$role", roleID));

    /// <summary>
    /// Searches by number alone, whoever the letter belongs to, so the caller compares RoleID
    /// before showing or changing it. Null when there is no such letter.
    /// </summary>
    public Letter? Find(int mailID) => store.Single(SelectOne, Read, ("$id", mailID));

    /// <summary>Keeps a new letter for its role; its number is given by the store.</summary>
    public void Send(Letter letter)
    {
        ArgumentNullException.ThrowIfNull(letter);
        store.Execute(
            Insert,
            ("$role", letter.RoleID),
            ("$sender", letter.SenderID),
            ("$senderName", letter.SenderName),
            ("$subject", letter.Subject),
            ("$content", letter.Content),
            ("$time", letter.SendTime),
            ("$money", letter.BoundMoney),
            ("$token", letter.BoundToken),
            ("$goods", letter.GoodsID),
            ("$count", letter.GoodsCount));
    }

    /// <summary>Sends <paramref name="letter"/> the first time this is asked for its role, never again.</summary>
    public void SendOnce(Letter letter)
    {
        ArgumentNullException.ThrowIfNull(letter);
        // Mark and letter are written in one transaction, so a role is not marked as welcomed
        // without its letter being stored. Only the role counts, not the content: a different
        // letter for a marked role is dropped, and deleting the welcome letter does not bring it
        // back.
        store.Transaction(() =>
        {
            if (store.Execute(InsertWelcome, ("$role", letter.RoleID)) == 1)
            {
                Send(letter);
            }

            // The transaction's delegate has to return a value; nothing here uses it.
            return 0;
        });
    }

    public void MarkRead(int mailID) => store.Execute(UpdateRead, ("$id", mailID));

    /// <summary>
    /// The goods and silver columns keep their amounts; HasAttachment turns false through the flag
    /// alone, after which the letter may be deleted.
    /// </summary>
    public void MarkFetched(int mailID) => store.Execute(UpdateFetched, ("$id", mailID));

    public void Delete(int mailID) => store.Execute(DeleteOne, ("$id", mailID));

    /// <summary>
    /// The numbers are positions in Columns. The flags are stored as integers, anything but 0 being
    /// true, and a NULL in a column would make its getter throw.
    /// </summary>
    private static Letter Read(SqliteDataReader r) => new(
        r.GetInt32(0), r.GetInt32(1), r.GetInt32(2), r.GetString(3), r.GetString(4), r.GetString(5), r.GetString(6),
        r.GetInt32(7) != 0, r.GetInt32(8), r.GetInt32(9), r.GetInt32(10), r.GetInt32(11), r.GetInt32(12) != 0);
}
