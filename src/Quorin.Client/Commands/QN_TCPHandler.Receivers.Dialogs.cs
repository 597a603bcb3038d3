using Quorin.Client.UI.Root;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

// The script dialogs the server opens and closes (50005, 50030, 50033): only in play, and only
// through the in-game root, which keeps the dialog window.
public static partial class QN_TCPHandler
{
    /// <summary>An NPC's script dialog (record <see cref="G2C_LuaNPCDialog"/>); nothing without a record.</summary>
    public static void ReceiveOpenNPCDialog(int cmdID, byte[]? data, int length)
    {
        if (InPlay && Decode<G2C_LuaNPCDialog>(data, length) is { } dialog)
        {
            PlayZone.GlobalPlayZone?.ShowNPCLuaDialog(dialog.NPCID, dialog.ID, dialog.Text, dialog.Selections, dialog.Items, dialog.ItemSelectable, dialog.OtherParams);
        }
    }

    /// <summary>An item's script dialog (record <see cref="G2C_LuaItemDialog"/>); nothing without a record.</summary>
    public static void ReceiveOpenItemDialog(int cmdID, byte[]? data, int length)
    {
        if (InPlay && Decode<G2C_LuaItemDialog>(data, length) is { } dialog)
        {
            PlayZone.GlobalPlayZone?.ShowNPCLuaDialog(dialog.ItemID, dialog.DbID, dialog.ID, dialog.Text, dialog.Selections, dialog.Items, dialog.ItemSelectable, dialog.OtherParams);
        }
    }

    /// <summary>The server ends the script dialog.</summary>
    public static void ReceiveCloseDialog()
    {
        if (InPlay)
        {
            PlayZone.GlobalPlayZone?.CloseNPCDialog();
        }
    }

    /// <summary>The record in the first <paramref name="length"/> bytes of <paramref name="data"/>; null without one.</summary>
    internal static T? Decode<T>(byte[]? data, int length)
        where T : class =>
        data is null || length <= 0 ? null : DataHelper.BytesToObject<T>(data, 0, Math.Min(length, data.Length));
}
