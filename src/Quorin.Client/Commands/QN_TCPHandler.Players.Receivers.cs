using System.Globalization;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

// The answers about rankings and other players, and the duel and open-fight agreements. The duel
// partner and the open fights are the relation rules' state (QNGlobal.ChallengePartnerID,
// QNGlobal.ActiveFightWith); the server starts and ends both.
public static partial class QN_TCPHandler
{
    public const string TopRankingFailedText = "Lấy thông tin đua top thất bại. Hãy thử lại sau!";
    public const string ChallengeTitle = "Mời thách đấu";
    public const string ChallengeText = "Người chơi <color=#66daf4>[{0}]</color> muốn tỷ thí với bạn, đồng ý không?";
    public const string ChallengeStartedText = "<color=red>Bắt đầu tỷ thí với <color=yellow>{0}</color>!</color>";
    public const string ChallengeEndedText = "<color=red>Kết thúc tỷ thí với <color=yellow>{0}</color>!</color>";
    public const string OtherRoleInfoFailedText = "Kiểm tra thông tin người chơi thất bại, hãy thử lại sau giây lát!";

    /// <summary>The winner field of a duel that ended without one.</summary>
    public const int NoWinner = -1;

    private static IPlayerWindows playerWindows = DetachedPlayerWindows.Instance;

    /// <summary>The windows the ranking and player receivers fill; <see cref="DetachedPlayerWindows"/> until the in-game root sets its own (null puts it back).</summary>
    public static IPlayerWindows PlayerWindows
    {
        get => playerWindows;
        set => playerWindows = value ?? DetachedPlayerWindows.Instance;
    }

    /// <summary>50159 record list of <see cref="TopRankingConfig"/>: into the open top-ranking window, or a new one.</summary>
    public static void ReceiveTopRankingInfo(int cmdID, byte[] data, int length)
    {
        if (DataHelper.BytesToObject<List<TopRankingConfig>>(data, 0, length) is not { } races)
        {
            QNGlobal.AddNotification(TopRankingFailedText);
            return;
        }

        if (PlayerWindows.TopRanking is { } window)
        {
            window.Data = races;
        }
        else
        {
            PlayerWindows.ShowUITopRanking(races);
        }
    }

    /// <summary>50034 "inviter:name": another player asks for a duel.</summary>
    public static void ReceiveAskChallenge(string[] fields)
    {
        if (InPlayData() is null || !Field(fields, 0, out var inviterID))
        {
            return;
        }

        QNGlobal.ShowMessageBox(
            ChallengeTitle,
            string.Format(CultureInfo.InvariantCulture, ChallengeText, RichTextParser.Escape(Text(fields, 1))),
            () => SendAgreeChallenge(inviterID),
            () => SendRefuseChallenge(inviterID));
    }

    /// <summary>50036 "partner:name": the duel begins.</summary>
    public static void ReceiveBeginChallenge(string[] fields)
    {
        if (InPlayData() is null || !Field(fields, 0, out var partnerID))
        {
            return;
        }

        QNGlobal.AddNotification(string.Format(CultureInfo.InvariantCulture, ChallengeStartedText, RichTextParser.Escape(Text(fields, 1))));
        QNGlobal.ChallengePartnerID = partnerID;
    }

    /// <summary>50037 "winner:partner:name": the duel ends; with a winner both fighters in view show the result.</summary>
    public static void RecieveStopChallenge(string[] fields)
    {
        if (InPlayData() is not { } game || !Field(fields, 0, out var winnerID))
        {
            return;
        }

        QNGlobal.AddNotification(string.Format(CultureInfo.InvariantCulture, ChallengeEndedText, RichTextParser.Escape(Text(fields, 2))));
        QNGlobal.ChallengePartnerID = QNGlobal.NoChallengePartner;
        if (winnerID == NoWinner)
        {
            return;
        }

        var ownWins = winnerID == game.RoleData?.RoleID;
        QNGlobal.PlayChallengeEffect(game.Leader, ownWins);
        if (Field(fields, 1, out var partnerID) && game.GameScene?.FindSprite(partnerID) is { } partner)
        {
            QNGlobal.PlayChallengeEffect(partner, !ownWins);
        }
    }

    /// <summary>50053 "role": an open fight with the role begins.</summary>
    public static void ReceiveBeginActiveFight(string[] fields)
    {
        if (InPlayData() is not null && Field(fields, 0, out var roleID))
        {
            QNGlobal.ActiveFightWith.Add(roleID);
        }
    }

    /// <summary>50054 "role": the open fight with the role ends.</summary>
    public static void RecieveStopActiveFight(string[] fields)
    {
        if (InPlayData() is not null && Field(fields, 0, out var roleID))
        {
            QNGlobal.ActiveFightWith.Remove(roleID);
        }
    }

    /// <summary>50065 record list of <see cref="RoleDataMini"/>: the players found, into the search window (opened when closed). A failure is logged and dropped.</summary>
    public static void ReceiveBrowsePlayer(int cmdID, byte[] data, int length) => Dropping(() =>
    {
        var players = DataHelper.BytesToObject<List<RoleDataMini>>(data, 0, length) ?? new List<RoleDataMini>();
        if (PlayerWindows.BrowsePlayer is null)
        {
            PlayerWindows.ShowUIBrowsePlayer();
        }

        if (PlayerWindows.BrowsePlayer is { } window)
        {
            window.Players = players;
        }
    });

    /// <summary>50066 record <see cref="RoleDataMini"/>: where a found player is, shown by the open search window.</summary>
    public static void ReceiveCheckPlayerLocation(int cmdID, byte[] data, int length) => Dropping(() =>
    {
        if (DataHelper.BytesToObject<RoleDataMini>(data, 0, length) is { } player && PlayerWindows.BrowsePlayer is { } window)
        {
            window.ShowPlayerLocationReport(player);
        }
    });

    /// <summary>50099 record <see cref="RoleDataMini"/>: opens the player information window.</summary>
    public static void ReceiveCheckPlayerInfo(int cmdID, byte[] data, int length) => Dropping(() =>
    {
        if (DataHelper.BytesToObject<RoleDataMini>(data, 0, length) is { } player)
        {
            PlayerWindows.OpenUIPlayerInfo(player);
        }
    });

    /// <summary>111 record <see cref="RoleData"/>: opens the other player's equipment window unless one is open.</summary>
    public static void ReceiveGetOtherPlayerEquipInfo(int cmdID, byte[] data, int length) => Dropping(() =>
    {
        if (DataHelper.BytesToObject<RoleData>(data, 0, length) is not { } role)
        {
            QNGlobal.AddNotification(OtherRoleInfoFailedText);
            return;
        }

        if (!PlayerWindows.IsOtherRoleInfoOpen)
        {
            PlayerWindows.OpenUIOtherRoleInfo(role);
        }
    });

    /// <summary>50076 record <see cref="Ranking"/>: the loading frame goes in every case; the page fills the open ranking window.</summary>
    public static void ReceivePlayerRanking(int cmdID, byte[] data, int length)
    {
        QNGlobal.HideLoadingFrame();
        if (DataHelper.BytesToObject<Ranking>(data, 0, length) is { } ranking && PlayerWindows.Ranking is { } window)
        {
            window.Data = ranking;
            window.RefreshData();
        }
    }

    /// <summary>50150 record list of <see cref="LocalMapMonsterData"/>: the map's special monsters, drawn while the local map shows; an empty list changes nothing.</summary>
    public static void ReceiveUpdateLocalMapSpecialMonster(int cmdID, byte[] data, int length)
    {
        if (DataHelper.BytesToObject<List<LocalMapMonsterData>>(data, 0, length) is { Count: > 0 } monsters
            && TeamWindows.LocalMap is { Visible: true } map)
        {
            map.UpdateSpecialMonsterList(monsters);
        }
    }

    // The player queries drop what fails (logged), so a bad answer never disturbs the game.
    private static void Dropping(Action receive)
    {
        try
        {
            receive();
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
        }
    }
}
