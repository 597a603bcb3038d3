using System.Globalization;
using Quorin.Client.Commands;
using Quorin.Client.World;
using Quorin.Network;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The in-game dispatcher: every server command during play comes here on the main thread (see
/// PlayZone.Network.cs). Every command is a sign of life for the ping watchdog; then the command's
/// row of <see cref="Commands"/> handles it, or names the receiver of a later build (said once per
/// number, the command dropped). A number without a row is ignored silently.
/// </summary>
public sealed partial class PlayZone
{
    /// <summary>The dispatcher's table: the handlers of this root's command groups and the later builds' receivers.</summary>
    public static NetCommandTable Commands { get; } = BuildCommands();

    public void ProcessNetCommand(SocketConnectEventArgs e)
    {
        ArgumentNullException.ThrowIfNull(e);
        InWaitPingCount = 0;
        if (!Commands.TryGet(e.CmdID, out var row))
        {
            return;
        }

        if (row.Handle is null)
        {
            LogMissing(string.Format(CultureInfo.InvariantCulture, "The receiver {0} of command {1} ({2})", row.LaterReceiver, (int)row.Command, row.Command));
            return;
        }

        row.Handle(this, e);
    }

    /// <summary>True when <paramref name="result"/> holds; else logs "AssertException: {length}" (and ", Socket: {command}") at error level and answers false.</summary>
    public bool AssertNetworkException(bool result, int length, TCPGameServerCmds? msg = null)
    {
        if (result)
        {
            return true;
        }

        var text = "AssertException: " + length.ToString(CultureInfo.InvariantCulture);
        if (msg is { } command)
        {
            text += ", Socket: " + command;
        }

        QNDebug.LogError("{0}", text);
        return false;
    }

    private static NetCommandTable BuildCommands()
    {
        var table = new NetCommandTable();
        RegisterEntryCommands(table);
        RegisterMoveCommands(table);
        RegisterObjectCommands(table);
        RegisterLifeCommands(table);
        RegisterRoleStateCommands(table);
        RegisterChatCommands(table);
        RegisterFamilyCommands(table);
        RegisterSkillCommands(table);
        RegisterTaskCommands(table);
        RegisterGoodsCommands(table);
        RegisterMoneyCommands(table);
        RegisterTradeCommands(table);
        RegisterMailCommands(table);
        RegisterWelfareCommands(table);
        RegisterWindowCommands(table);
        RegisterTeamAndPlayerCommands(table);
        RegisterServerWindowCommands(table);
        RegisterRoleCommands(table);
        RegisterLaterReceivers(table);
        return table;
    }

    // The text fields of a text command (the router always sets them for one).
    private static string[] Fields(SocketConnectEventArgs e) =>
        e.fields ?? throw new InvalidOperationException("Command " + e.CmdID.ToString(CultureInfo.InvariantCulture) + " came without its text fields.");

    private static int Int(string[] fields, int index) => int.Parse(fields[index], NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static long Long(string[] fields, int index) => long.Parse(fields[index], NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static T? Record<T>(SocketConnectEventArgs e)
        where T : class =>
        e.bytesData is { } bytes ? DataHelper.BytesToObject<T>(bytes, 0, bytes.Length) : null;

    /// <summary>The fields when there are exactly <paramref name="count"/>; else the check logs and answers null.</summary>
    private string[]? Checked(SocketConnectEventArgs e, int count)
    {
        var fields = Fields(e);
        return AssertNetworkException(fields.Length == count, fields.Length, (TCPGameServerCmds)e.CmdID) ? fields : null;
    }

    /// <summary>The fields when there are more than <paramref name="count"/>; else the check logs and answers null.</summary>
    private string[]? CheckedMore(SocketConnectEventArgs e, int count)
    {
        var fields = Fields(e);
        return AssertNetworkException(fields.Length > count, fields.Length, (TCPGameServerCmds)e.CmdID) ? fields : null;
    }

    /// <summary>The record when there is one; else the check logs and answers null.</summary>
    private T? CheckedRecord<T>(SocketConnectEventArgs e)
        where T : class
    {
        var record = Record<T>(e);
        return AssertNetworkException(record is not null, e.bytesData?.Length ?? 0, (TCPGameServerCmds)e.CmdID) ? record : null;
    }

    private static bool IsOwn(int roleID) => Global.Data?.RoleData?.RoleID == roleID;
}
