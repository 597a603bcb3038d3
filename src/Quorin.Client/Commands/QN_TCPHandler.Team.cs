using Quorin.Network;

namespace Quorin.Client.Commands;

// Team requests (ASCII); none waits for play. The two answers to invitations and join requests
// separate their fields with '|', not ':'.
public static partial class QN_TCPHandler
{
    /// <summary>Creates a team led by the player (empty body).</summary>
    public static void SendCreateTeam() => SendAscii(TCPGameServerCmds.CMD_QN_CREATETEAM, string.Empty);

    /// <summary>
    /// Agrees to a team: an invitation with <paramref name="targetID"/> -1 and the inviting team, or
    /// a join request with the asking player and the own team.
    /// </summary>
    public static void SendAgreeToJoinTeam(int targetID, int teamID) =>
        SendAscii(TCPGameServerCmds.CMD_QN_AGREEJOINTEAM, Decimal(targetID) + "|" + Decimal(teamID));

    /// <summary>Refuses an invitation (inviter, -1, 0) or a join request (-1, asking player, 1).</summary>
    public static void SendRefuseToJoinTeam(int fromPlayerID, int toPlayerID, int type) =>
        SendAscii(TCPGameServerCmds.CMD_QN_REFUSEJOINTEAM, Decimal(fromPlayerID) + "|" + Decimal(toPlayerID) + "|" + Decimal(type));

    /// <summary>Asks for the own team's members (empty body).</summary>
    public static void SendGetTeamInfo() => SendAscii(TCPGameServerCmds.CMD_QN_GETTEAMINFO, string.Empty);

    public static void SendKickOutTeammate(int playerID) => SendAscii(TCPGameServerCmds.CMD_QN_KICKOUTTEAMMATE, Decimal(playerID));

    public static void SendApproveTeamLeader(int playerID) => SendAscii(TCPGameServerCmds.CMD_QN_APPROVETEAMLEADER, Decimal(playerID));

    /// <summary>Leaves the team (empty body).</summary>
    public static void SendLeaveTeam() => SendAscii(TCPGameServerCmds.CMD_QN_LEAVETEAM, string.Empty);

    /// <summary>Asks to join the team of the given member.</summary>
    public static void SendAskToJoinTeam(int roleID) => SendAscii(TCPGameServerCmds.CMD_QN_ASKTOJOINTEAM, Decimal(roleID));
}
