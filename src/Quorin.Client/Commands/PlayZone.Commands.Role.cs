using Quorin.Client.Commands;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The role attribute, state and appearance commands (docs/role-sheet.md): the attribute sheet, the
/// faction route, portraits, names, titles, total value, reputes, the visibility switches, prestige
/// and honour, and the pets and carriages of the batch commands. Text receivers get the fields,
/// record receivers the command's bytes, the batch commands the decoded record.
/// </summary>
public sealed partial class PlayZone
{
    private static void RegisterRoleCommands(NetCommandTable t)
    {
        RoleRecord(t, TCPGameServerCmds.CMD_QN_ROLE_ATRIBUTES, QN_TCPHandler.ReceiveRoleAttributes);
        RoleRecord(t, TCPGameServerCmds.CMD_QN_FACTIONROUTE_CHANGED, QNFactionSocketManager.ReceiveFactionRouteChanged);
        RoleRecord(t, TCPGameServerCmds.CMD_QN_UPDATE_NAME, QN_TCPHandler.ReceiveNameChanged);
        RoleRecord(t, TCPGameServerCmds.CMD_QN_UPDATE_TITLE, QN_TCPHandler.ReceiveTitleChanged);
        RoleRecord(t, TCPGameServerCmds.CMD_QN_UPDATE_REPUTE, QN_TCPHandler.ReceiveReputeChanged);
        RoleText(t, TCPGameServerCmds.CMD_QN_CHANGE_AVARTA, QN_TCPHandler.ReceiveRoleAvartaChanged);
        RoleText(t, TCPGameServerCmds.CMD_QN_UPDATE_TOTALVALUE, QN_TCPHandler.ReciveRoleValueChanged);
        RoleText(t, TCPGameServerCmds.CMD_QN_TOGGLE_HORSE_STATE, QN_TCPHandler.ReceiveHorseStateChanged);
        RoleText(t, TCPGameServerCmds.CMD_QN_TOGGLE_MASK_STATE, QN_TCPHandler.ReceiveMaskStateChanged);
        RoleText(t, TCPGameServerCmds.CMD_QN_TOGGLE_SWING_STATE, QN_TCPHandler.ReceiveSwingStateChanged);
        RoleText(t, TCPGameServerCmds.CMD_QN_TOGGLE_OUTERWARE_STATE, QN_TCPHandler.ReceiveOuterwearStateChanged);
        RoleText(t, TCPGameServerCmds.CMD_QN_UPDATE_CURRENT_ROLETITLE, QN_TCPHandler.ReceivePlayerRoleTitleChanged);
        RoleText(t, TCPGameServerCmds.CMD_QN_G2C_MOD_ROLETITLE, QN_TCPHandler.ReceiveModRoleTitle);
        RoleText(t, TCPGameServerCmds.CMD_QN_G2C_UPDATE_PRESTIGE_AND_HONOR, QN_TCPHandler.ReceivePrestigeAndHonorChanged);
        t.Add(TCPGameServerCmds.CMD_NEW_OBJECTS, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveNewObjects(Record<AddNewObjects>(e)));
        t.Add(TCPGameServerCmds.CMD_REMOVE_OBJECTS, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveRemoveObjects(Record<RemoveObjects>(e)));
    }

    /// <summary>The open character sheet, if any, writes the role record's figures again.</summary>
    internal void RefreshRoleSheet() => (UIRoleInfo as Windows.RoleInfo.UIRoleInfo)?.UpdateRoleData();

    private static void RoleRecord(NetCommandTable t, TCPGameServerCmds command, Action<int, byte[], int> receiver) =>
        t.Add(command, NetBody.Record, (_, e) => receiver(e.CmdID, e.bytesData ?? [], e.bytesData?.Length ?? 0));

    private static void RoleText(NetCommandTable t, TCPGameServerCmds command, Action<string[]> receiver) =>
        t.Add(command, NetBody.Text, (_, e) => receiver(Fields(e)));
}
