using Quorin.Client.Commands;
using Quorin.Network;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The commands of the server's scripts and notices: the message box (50060), the floating notice
/// (50002), the debug markers (50009), the test packet (32123), and the timed events' board and
/// state (50061, 50063).
/// </summary>
public sealed partial class PlayZone
{
    private static void RegisterServerWindowCommands(NetCommandTable t)
    {
        t.Add(TCPGameServerCmds.CMD_QN_SHOW_MESSAGEBOX, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveMessageBox(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_SHOW_NOTIFICATIONTIP, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveShowNotificationTip(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_G2C_SHOWDEBUGOBJECTS, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveShowDebugObjects(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_TESTPACKET, NetBody.Text, static (_, e) => QN_TCPHandler.ReceiveTestFromServer(e.fields));
        t.Add(TCPGameServerCmds.CMD_QN_EVENT_NOTIFICATION, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveEventNotification(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_EVENT_STATE, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveEventStateChange(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
    }
}
