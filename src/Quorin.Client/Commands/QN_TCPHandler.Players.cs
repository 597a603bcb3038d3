using Quorin.Network;

namespace Quorin.Client.Commands;

// Requests about other players and rankings (ASCII; a character outside ASCII is sent as '?').
// None waits for play.
public static partial class QN_TCPHandler
{
    /// <summary>Asks for the top rankings (empty body).</summary>
    public static void SendGetTopRankingInfo() => SendText(TCPGameServerCmds.CMD_QN_TOPRANKING_INFO, string.Empty);

    /// <summary>Challenges a player in view to a duel.</summary>
    public static void SendAskChallenge(int roleID) => SendAscii(TCPGameServerCmds.CMD_QN_ASK_CHALLENGE, Decimal(roleID));

    /// <summary>Accepts the duel the inviter asked for: "inviter:1".</summary>
    public static void SendAgreeChallenge(int inviterID) => SendAscii(TCPGameServerCmds.CMD_QN_C2G_RESPONSE_CHALLENGE, TextFields.Join(inviterID, 1));

    /// <summary>Turns the duel down: "inviter:0".</summary>
    public static void SendRefuseChallenge(int inviterID) => SendAscii(TCPGameServerCmds.CMD_QN_C2G_RESPONSE_CHALLENGE, TextFields.Join(inviterID, 0));

    /// <summary>Declares an open fight on a player in view.</summary>
    public static void SendActiveFight(int roleID) => SendAscii(TCPGameServerCmds.CMD_QN_ASK_ACTIVEFIGHT, Decimal(roleID));

    /// <summary>Searches players by name; a name holding ':' is refused with a notice.</summary>
    public static void SendBrowsePlayer(string playerName)
    {
        if (!Refused(playerName, GameConnectionTexts.InvalidFriendName))
        {
            SendAscii(TCPGameServerCmds.CMD_QN_BROWSE_PLAYER, playerName ?? string.Empty);
        }
    }

    public static void SendCheckPlayerLocation(int roleID) => SendAscii(TCPGameServerCmds.CMD_QN_CHECK_PLAYER_LOCATION, Decimal(roleID));

    public static void SendCheckPlayerInfo(int roleID) => SendAscii(TCPGameServerCmds.CMD_QN_GET_PLAYER_INFO, Decimal(roleID));

    /// <summary>Asks for another player's role record, to show the equipment.</summary>
    public static void RequestGetOtherPlayerEquipInfo(int roleID) => SendAscii(TCPGameServerCmds.CMD_OTHER_ROLE_DATA, Decimal(roleID));

    /// <summary>Asks for a page of a ranking: the own role, the ranking, the page.</summary>
    public static void SendQueryPlayerRanking(int type, int pageID)
    {
        if (OwnRole(TCPGameServerCmds.CMD_QN_QUERY_PLAYERRANKING) is { } role)
        {
            SendAscii(TCPGameServerCmds.CMD_QN_QUERY_PLAYERRANKING, TextFields.Join(role.RoleID, type, pageID));
        }
    }

    /// <summary>Asks for the special monsters of the player's map (empty body), for the local map.</summary>
    public static void SendUpdateLocalMapSpecialMonster() => SendAscii(TCPGameServerCmds.CMD_QN_UPDATE_LOCALMAP_MONSTER, string.Empty);
}
