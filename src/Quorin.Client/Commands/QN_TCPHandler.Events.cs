using Quorin.Network;

namespace Quorin.Client.Commands;

// Event boards, the wheels and draws, the gift code and the token shop. ASCII bodies (the gift
// code UTF-8); each button sends one numeric sub-operation. Only the token shop waits for play.
public static partial class QN_TCPHandler
{
    // Sub-operations of the seashell wheel, the lucky wheel and the prayer wheel.
    private const int CircleOpen = 0;
    private const int CircleTurn = 1;
    private const int CircleAward = 2;
    private const int SeashellExchange = 3;

    public static void SendOpenSongJinRankingBoard() => SendAscii(TCPGameServerCmds.CMD_QN_SONGJINBATTLE_RANKING, string.Empty);

    public static void SendGetFactionBattleData() => SendAscii(TCPGameServerCmds.CMD_QN_FACTION_PVP_RANKING_INFO, string.Empty);

    public static void SendGetColonyDisputeInfo() => SendAscii(TCPGameServerCmds.CMD_QN_GUILDWAR_RANKING, string.Empty);

    public static void SendGetFHLCScoreboard() => SendAscii(TCPGameServerCmds.CMD_QN_FHLC_SCOREBOARD, string.Empty);

    public static void SendOpenSeashellCircle() => SendSeashellCircle(CircleOpen, -1);

    public static void SendStartSeashellCircleTurn(int nBet) => SendSeashellCircle(CircleTurn, nBet);

    public static void SendGetSeashellCircleAward() => SendSeashellCircle(CircleAward, -1);

    public static void SendExchangeSeashellCircleSeashell() => SendSeashellCircle(SeashellExchange, -1);

    public static void SendOpenLuckyCircle() => SendAscii(TCPGameServerCmds.CMD_QN_LUCKYCIRCLE, Decimal(CircleOpen));

    /// <summary>Spins the lucky wheel the way chosen in its window.</summary>
    public static void SendStartLuckyCircleTurn(int method) => SendAscii(TCPGameServerCmds.CMD_QN_LUCKYCIRCLE, TextFields.Join(CircleTurn, method));

    public static void SendGetLuckyCircleAward() => SendAscii(TCPGameServerCmds.CMD_QN_LUCKYCIRCLE, Decimal(CircleAward));

    public static void SendOpenPlayerPray() => SendAscii(TCPGameServerCmds.CMD_QN_G2C_PLAYERPRAY, Decimal(CircleOpen));

    public static void SendStartTurnPlayerPray() => SendAscii(TCPGameServerCmds.CMD_QN_G2C_PLAYERPRAY, Decimal(CircleTurn));

    public static void SendGetPlayerPrayAward() => SendAscii(TCPGameServerCmds.CMD_QN_G2C_PLAYERPRAY, Decimal(CircleAward));

    public static void SendYouLongGetRandomAwardFromList() => SendAscii(TCPGameServerCmds.CMD_QN_YOULONG, "0");

    public static void SendYouLongGetAward() => SendAscii(TCPGameServerCmds.CMD_QN_YOULONG, "1");

    public static void SendYouLongExchangeCoin() => SendAscii(TCPGameServerCmds.CMD_QN_YOULONG, "2");

    public static void SendYouLongTryAgain() => SendAscii(TCPGameServerCmds.CMD_QN_YOULONG, "3");

    public static void SendYouLongNextRound() => SendAscii(TCPGameServerCmds.CMD_QN_YOULONG, "4");

    public static void SendYouLongExit() => SendAscii(TCPGameServerCmds.CMD_QN_YOULONG, "-1");

    /// <summary>Redeems a gift code (UTF-8): the own role, the code; a code holding ':' is refused with a notice.</summary>
    public static void SendInputGiftCode(string inputString)
    {
        if (!Refused(inputString, RequestTexts.InvalidGiftCode) && OwnRole(TCPGameServerCmds.CMD_SPR_GETSONGLIGIFT) is { } role)
        {
            SendText(TCPGameServerCmds.CMD_SPR_GETSONGLIGIFT, TextFields.Join(role.RoleID, inputString));
        }
    }

    /// <summary>Asks for the token shop (empty body). In play.</summary>
    public static void SendOpenTokenShop()
    {
        if (InPlay)
        {
            SendAscii(TCPGameServerCmds.CMD_QN_OPEN_TOKENSHOP, string.Empty);
        }
    }

    private static void SendSeashellCircle(int operation, int value) =>
        SendAscii(TCPGameServerCmds.CMD_QN_SEASHELL_CIRCLE, TextFields.Join(operation, value));
}
