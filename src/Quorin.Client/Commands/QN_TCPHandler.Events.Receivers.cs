using Quorin.Client.UI.Root;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

// The timed events on the HUD: the event notice fills the mini event board (50061) and the event
// state shows or hides it with the event's button (50063). Neither waits for play; a failure is
// logged and dropped.
public static partial class QN_TCPHandler
{
    /// <summary>The event's name, description and text lines on the mini event board, when the HUD has one.</summary>
    public static void ReceiveEventNotification(int cmdID, byte[]? data, int length)
    {
        try
        {
            if (PlayZone.GlobalPlayZone?.UIEventBroadboardMini is { } board && Decode<G2C_EventNotification>(data, length) is { } notice)
            {
                board.EventName = notice.EventName ?? string.Empty;
                board.ShortDesc = notice.ShortDetail ?? string.Empty;
                board.CustomContents = notice.TotalInfo ?? new List<string>();
            }
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
        }
    }

    /// <summary>
    /// An event started (state 1: the board shows, empty, in the place of the task and team panel, and
    /// the event's button lights) or ended (any other state: the board hides, the panel comes back,
    /// the button goes). The nearby-player panel is hidden either way.
    /// </summary>
    public static void ReceiveEventStateChange(int cmdID, byte[]? data, int length)
    {
        try
        {
            if (PlayZone.GlobalPlayZone is { UIEventBroadboardMini: { } board } root && Decode<G2C_EventState>(data, length) is { } state)
            {
                var started = state.State == 1;
                if (Global.Data is { } game)
                {
                    game.ShowUIMiniEventBroadboard = started;
                }

                root.ShowEventBoard(board, started);
                root.UISpecialEventButtons?.SetButtonState(state.EventID, started);
            }
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
        }
    }
}
