/*
 * Routes the commands of teams, duels, open fights, rankings and player queries to QN_TCPHandler.
 * RegisterTeamAndPlayerCommands is a plain table of bindings in two shapes: a Text command hands
 * over its fields, a Record command its id, bytes and length. It keeps no state and makes no
 * decision about the contents, so checking counts and decoding are left to the receivers. The root
 * argument is ignored throughout, because the receivers are static methods.
 */
using Quorin.Client.Commands;
using Quorin.Network;

namespace Quorin.Client.UI.Root;

/// <summary>
/// Teams, duels and open fights, rankings and player queries: each command goes to its receiver,
/// which reaches the windows through the seams this root installs.
/// </summary>
public sealed partial class PlayZone
{
    /// <summary>
    /// A new command goes in with the shape its receiver expects; a Text body handed to a byte
    /// receiver, or the reverse, would leave it without its data.
    /// </summary>
    private static void RegisterTeamAndPlayerCommands(NetCommandTable t)
    {
        // Fields(e) supplies the whole array, with no check of its count in this table.
        t.Add(TCPGameServerCmds.CMD_QN_INVITETOTEAM, NetBody.Text, static (_, e) => QN_TCPHandler.ReceiveInviteToTeam(Fields(e)));
        t.Add(TCPGameServerCmds.CMD_QN_CREATETEAM, NetBody.Text, static (_, e) => QN_TCPHandler.ReceiveCreateTeam(Fields(e)));
        // A missing body becomes an empty array with length 0, so the record receivers of this
        // table get an array in place of null and a length that matches it.
        t.Add(TCPGameServerCmds.CMD_QN_AGREEJOINTEAM, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveAgreeToJoinTeam(e.CmdID, e.bytesData ?? [], e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_REFUSEJOINTEAM, NetBody.Text, static (_, e) => QN_TCPHandler.ReceiveRefuseToJoinTeam(Fields(e)));
        t.Add(TCPGameServerCmds.CMD_QN_GETTEAMINFO, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveGetTeamInfo(e.CmdID, e.bytesData ?? [], e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_KICKOUTTEAMMATE, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveKickOutTeammate(e.CmdID, e.bytesData ?? [], e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_APPROVETEAMLEADER, NetBody.Text, static (_, e) => QN_TCPHandler.ReceiveApproveTeamLeader(Fields(e)));
        t.Add(TCPGameServerCmds.CMD_QN_REFRESHTEAMMEMBERATTRIBUTES, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveRefreshTeamMemberAttributes(e.CmdID, e.bytesData ?? [], e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_TEAMMEMBERCHANGED, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveTeamMemberChanged(e.CmdID, e.bytesData ?? [], e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_LEAVETEAM, NetBody.Text, static (_, e) => QN_TCPHandler.ReceiveLeaveTeam(Fields(e)));
        // This update of a sprite's team data is text, unlike the member records around it, so it
        // takes the field shape.
        t.Add(TCPGameServerCmds.CMD_QN_G2C_UPDATESPRITETEAMDATA, NetBody.Text, static (_, e) => QN_TCPHandler.ReceiveSpriteUpdateTeamInfo(Fields(e)));
        t.Add(TCPGameServerCmds.CMD_QN_ASKTOJOINTEAM, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveAskToJoinTeam(e.CmdID, e.bytesData ?? [], e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_TOPRANKING_INFO, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveTopRankingInfo(e.CmdID, e.bytesData ?? [], e.bytesData?.Length ?? 0));
        // The duel and open fight commands, from the question to the start and stop, are text; the
        // receivers pick out the roles and results themselves.
        t.Add(TCPGameServerCmds.CMD_QN_ASK_CHALLENGE, NetBody.Text, static (_, e) => QN_TCPHandler.ReceiveAskChallenge(Fields(e)));
        t.Add(TCPGameServerCmds.CMD_QN_G2C_START_CHALLENGE, NetBody.Text, static (_, e) => QN_TCPHandler.ReceiveBeginChallenge(Fields(e)));
        t.Add(TCPGameServerCmds.CMD_QN_G2C_STOP_CHALLENGE, NetBody.Text, static (_, e) => QN_TCPHandler.RecieveStopChallenge(Fields(e)));
        t.Add(TCPGameServerCmds.CMD_QN_G2C_START_ACTIVEFIGHT, NetBody.Text, static (_, e) => QN_TCPHandler.ReceiveBeginActiveFight(Fields(e)));
        t.Add(TCPGameServerCmds.CMD_QN_G2C_STOP_ACTIVEFIGHT, NetBody.Text, static (_, e) => QN_TCPHandler.RecieveStopActiveFight(Fields(e)));
        // From here on the entries are records again, and each answer is decoded in its receiver.
        t.Add(TCPGameServerCmds.CMD_QN_BROWSE_PLAYER, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveBrowsePlayer(e.CmdID, e.bytesData ?? [], e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_CHECK_PLAYER_LOCATION, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveCheckPlayerLocation(e.CmdID, e.bytesData ?? [], e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_GET_PLAYER_INFO, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveCheckPlayerInfo(e.CmdID, e.bytesData ?? [], e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_QUERY_PLAYERRANKING, NetBody.Record, static (_, e) => QN_TCPHandler.ReceivePlayerRanking(e.CmdID, e.bytesData ?? [], e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_UPDATE_LOCALMAP_MONSTER, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveUpdateLocalMapSpecialMonster(e.CmdID, e.bytesData ?? [], e.bytesData?.Length ?? 0));
        // Another player's equipment follows the same record shape, including the empty array for
        // a missing body.
        t.Add(TCPGameServerCmds.CMD_OTHER_ROLE_DATA, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveGetOtherPlayerEquipInfo(e.CmdID, e.bytesData ?? [], e.bytesData?.Length ?? 0));
    }
}
