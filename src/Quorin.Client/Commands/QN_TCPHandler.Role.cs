using System.Globalization;
using Quorin.Client.Items;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

// Requests about the player's character: attribute sheet, portrait, title, mask and back-ornament
// visibility, equipment set, revival and the visibility of the outerwear.
public static partial class QN_TCPHandler
{
    /// <summary>Number of skill keys in a well-formed main quick bar text.</summary>
    private const int MainQuickBarKeyCount = 10;

    /// <summary>
    /// Asks for the attribute sheet (UTF-8): the session's role, then the first main quick-bar key
    /// (-1 unless the keys text holds exactly ten keys and the first reads as a number). In play.
    /// </summary>
    public static void SendGetRoleAttributes()
    {
        var state = CommandServices.PlayState;
        if (state.PlayGame)
        {
            SendText(
                TCPGameServerCmds.CMD_QN_ROLE_ATRIBUTES,
                TextFields.Join(GameInstance.Game.CurrentSession.RoleID, FirstMainQuickBarKey(state.RoleData?.MainQuickBarKeys)));
        }
    }

    /// <summary>Asks for another portrait; ASCII.</summary>
    public static void SendRoleAvartaChanged(int avartaID) => SendAscii(TCPGameServerCmds.CMD_QN_CHANGE_AVARTA, Decimal(avartaID));

    /// <summary>Shows another of the role's titles; ASCII.</summary>
    public static void SendChangeMyselfRoleTitle(int titleID) => SendAscii(TCPGameServerCmds.CMD_QN_UPDATE_CURRENT_ROLETITLE, Decimal(titleID));

    /// <summary>Shows or hides the worn mask (empty body).</summary>
    public static void SendChangeToggleMaskState() => SendBytes(TCPGameServerCmds.CMD_QN_TOGGLE_MASK_STATE, []);

    /// <summary>Shows or hides the worn back ornament (empty body).</summary>
    public static void SendChangeToggleSwingState() => SendBytes(TCPGameServerCmds.CMD_QN_TOGGLE_SWING_STATE, []);

    /// <summary>Switches to the other equipment set (empty body).</summary>
    public static void SendChangeSubEquip() => SendBytes(TCPGameServerCmds.CMD_QN_C2G_CHANGE_SUBSET, []);

    /// <summary>Revives the dead player the chosen way (1, 2 or 3, the revive frame's choices).</summary>
    public static void ClientRevive(int reviveMethodID) =>
        SendRecord(TCPGameServerCmds.CMD_QN_C2G_CLIENTREVIVE, new C2G_ClientRevive { SelectedID = reviveMethodID });

    /// <summary>Asks for the outerwear shop (empty ASCII body).</summary>
    public static void SendOpenOutwearShop() => SendAscii(TCPGameServerCmds.CMD_QN_OPEN_OUTWEAR_SHOP, string.Empty);

    /// <summary>Shows or hides the outerwear of one slot: the slot's number as ASCII ("301" body, "303" weapon, "310" horse, "300" head).</summary>
    public static void SendToggleOuterwearState(KE_EQUIP_POSITION_OUTERWARE position) =>
        SendAscii(TCPGameServerCmds.CMD_QN_TOGGLE_OUTERWARE_STATE, Decimal((int)position));

    private static int FirstMainQuickBarKey(string? keys)
    {
        if (string.IsNullOrEmpty(keys))
        {
            return -1;
        }

        string[] parts = keys.Split('|');
        return parts.Length == MainQuickBarKeyCount && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int first)
            ? first
            : -1;
    }
}
