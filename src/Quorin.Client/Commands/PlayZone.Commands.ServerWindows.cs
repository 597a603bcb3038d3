/*
 * Binds the commands by which the server opens windows, asks for input and shows notices to their
 * receivers in QN_TCPHandler. RegisterServerWindowCommands is the whole of it: each entry names
 * the command, the kind of body it carries and a lambda that passes that body on. Nothing is
 * decoded or checked here and no state is kept, so reading the bytes or fields is the receiver's
 * work. The declared body kind has to agree with what the lambda reads: bytesData for Record,
 * fields for Text, neither for None.
 */
using Quorin.Client.Commands;
using Quorin.Network;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The commands of the server's scripts and notices: windows opened and closed by name (50044,
/// 50045), the message box (50060), the item and equipment inputs (50078, 50079), the captcha
/// (50153), the item-lock password (50140), the floating notice (50002), the debug markers (50009),
/// the test packet (32123), the timed events' board and state (50061, 50063) and the escort task (92, 93).
/// </summary>
public sealed partial class PlayZone
{
    private static void RegisterServerWindowCommands(NetCommandTable t)
    {
        // The length is taken from the same array that is passed, and an absent body arrives as
        // null with length 0, so a receiver here must be ready for null.
        t.Add(TCPGameServerCmds.CMD_QN_G2C_OPEN_UI, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveOpenUI(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_G2C_CLOSE_UI, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveCloseUI(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_SHOW_INPUTITEMS, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveShowInputItems(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_SHOW_INPUTEQUIPANDMATERIALS, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveShowInputEquipAndMaterials(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_CAPTCHA, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveCaptcha(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
        // This command has no body; its arrival alone asks for the password input, so the receiver
        // takes no arguments.
        t.Add(TCPGameServerCmds.CMD_QN_INPUT_SECONDPASSWORD, NetBody.None, static (_, _) => QN_TCPHandler.ReceiveOpenInputSecondPassword());
        t.Add(TCPGameServerCmds.CMD_QN_NEW_CARGO_CARRIAGE_TASK, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveTakeNewCargoCarriageTask(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
        // The task itself comes as a record above, while its state changes come as text and are
        // handed over as the raw field array.
        t.Add(TCPGameServerCmds.CMD_QN_UPDATE_CARGO_CARRIAGE_TASK_STATE, NetBody.Text, static (_, e) => QN_TCPHandler.ReceiveUpdateCargoCarriageTaskState(e.fields));
        t.Add(TCPGameServerCmds.CMD_QN_SHOW_MESSAGEBOX, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveMessageBox(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_SHOW_NOTIFICATIONTIP, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveShowNotificationTip(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_G2C_SHOWDEBUGOBJECTS, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveShowDebugObjects(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_TESTPACKET, NetBody.Text, static (_, e) => QN_TCPHandler.ReceiveTestFromServer(e.fields));
        t.Add(TCPGameServerCmds.CMD_QN_EVENT_NOTIFICATION, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveEventNotification(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_EVENT_STATE, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveEventStateChange(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
    }
}
