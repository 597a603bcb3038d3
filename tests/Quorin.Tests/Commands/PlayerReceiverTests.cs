/*
 * Checks the receivers one at a time against a text picture of the client. The theory looks up a
 * named case, Open sets up the window it wants and shows the loading frame, the case's action
 * calls the receiver directly, and State writes the outcome as one line to compare with the
 * expected text. The receivers work on static state, so the constructor seeds it and Dispose
 * clears it again. One separate test covers the play flag, without which duels and open fights are
 * ignored.
 */
using Quorin.Client;
using Quorin.Client.Commands;
using Quorin.Client.Screens;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.UI.Windows;
using Xunit;

namespace Quorin.Tests.Commands;

/// <summary>
/// The ranking, duel, open-fight and player-query receivers: a command in, then the duel partner,
/// the open fights, the windows filled or opened, the loading frame and the notices out.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class PlayerReceiverTests : IDisposable
{
    /// <summary>
    /// Has to stay equal to the "30" that the duel cases send, since the "duel" setup makes this
    /// role the partner whose duel the command ends.
    /// </summary>
    private const int Partner = 30;

    /// <summary>
    /// Each entry gives the window name for Open, the receiver call and the line State must return.
    /// The calls are lambdas, so building the table runs none of them; they run once the
    /// constructor and Open have set the static state they depend on.
    /// </summary>
    private static readonly Dictionary<string, (string Windows, Action Receive, string Expected)> Cases = new()
    {
        ["a duel begins"] = ("", () => QN_TCPHandler.ReceiveBeginChallenge(["30", "Cao Thủ"]),
            "partner=30 fights=[31] opened=[] notice=<color=red>Bắt đầu tỷ thí với <color=yellow>Cao Thủ</color>!</color>"),
        ["a duel ends without a winner"] = ("duel", () => QN_TCPHandler.RecieveStopChallenge(["-1", "30", "Cao Thủ"]),
            "partner=-1 fights=[31] opened=[] notice=<color=red>Kết thúc tỷ thí với <color=yellow>Cao Thủ</color>!</color>"),
        ["a duel ends with a winner out of view"] = ("duel", () => QN_TCPHandler.RecieveStopChallenge(["7001", "30", "Cao Thủ"]),
            "partner=-1 fights=[31] opened=[] notice=<color=red>Kết thúc tỷ thí với <color=yellow>Cao Thủ</color>!</color>"),
        ["an open fight begins"] = ("", () => QN_TCPHandler.ReceiveBeginActiveFight(["32"]),
            "partner=-1 fights=[31,32] opened=[] notice=-"),
        ["an open fight that runs begins again"] = ("", () => QN_TCPHandler.ReceiveBeginActiveFight(["31"]),
            "partner=-1 fights=[31] opened=[] notice=-"),
        ["an open fight ends"] = ("", () => QN_TCPHandler.RecieveStopActiveFight(["31"]),
            "partner=-1 fights=[] opened=[] notice=-"),
        ["an open fight that does not run ends"] = ("", () => QN_TCPHandler.RecieveStopActiveFight(["33"]),
            "partner=-1 fights=[31] opened=[] notice=-"),
        ["players found open the search"] = ("", () => Record(QN_TCPHandler.ReceiveBrowsePlayer, new List<RoleDataMini> { new() { RoleID = 40, RoleName = "An" }, new() { RoleID = 41, RoleName = "Bình" } }),
            "partner=-1 fights=[31] opened=[ShowUIBrowsePlayer] notice=- found=2"),
        ["no player found empties the open search"] = ("browse", () => QN_TCPHandler.ReceiveBrowsePlayer(50065, [], 0),
            "partner=-1 fights=[31] opened=[] notice=- found=0"),
        ["a location in an instance copy"] = ("browse", () => Record(QN_TCPHandler.ReceiveCheckPlayerLocation, new RoleDataMini { RoleID = 40, RoleName = "An", MapCode = 900, PosX = 200, PosY = 400 }),
            "partner=-1 fights=[31] opened=[] notice=- found=1 report=Phụ bản"),
        ["a location on a known map"] = ("browse", () => Record(QN_TCPHandler.ReceiveCheckPlayerLocation, new RoleDataMini { RoleID = 40, RoleName = "An", MapCode = 1, PosX = 205, PosY = 419 }),
            "partner=-1 fights=[31] opened=[] notice=- found=1 report=<link=\"GoToTarget\"><color=green>Trấn Hoa Mai</color> <color=#05c9ff>(10, 20)</color></link>"),
        ["a location without the search open"] = ("", () => Record(QN_TCPHandler.ReceiveCheckPlayerLocation, new RoleDataMini { RoleID = 40, RoleName = "An", MapCode = 1 }),
            "partner=-1 fights=[31] opened=[] notice=-"),
        ["player information"] = ("", () => Record(QN_TCPHandler.ReceiveCheckPlayerInfo, new RoleDataMini { RoleID = 40, RoleName = "An" }),
            "partner=-1 fights=[31] opened=[OpenUIPlayerInfo An] notice=-"),
        ["equipment of another player"] = ("", () => Record(QN_TCPHandler.ReceiveGetOtherPlayerEquipInfo, new RoleData { RoleID = 40, RoleName = "An" }),
            "partner=-1 fights=[31] opened=[OpenUIOtherRoleInfo An] notice=-"),
        ["equipment while its window is open"] = ("equip", () => Record(QN_TCPHandler.ReceiveGetOtherPlayerEquipInfo, new RoleData { RoleID = 40, RoleName = "An" }),
            "partner=-1 fights=[31] opened=[] notice=-"),
        ["equipment missing"] = ("", () => QN_TCPHandler.ReceiveGetOtherPlayerEquipInfo(111, [], 0),
            "partner=-1 fights=[31] opened=[] notice=Kiểm tra thông tin người chơi thất bại, hãy thử lại sau giây lát!"),
        ["a ranking page"] = ("ranking", () => Record(QN_TCPHandler.ReceivePlayerRanking, RankingPage()),
            "partner=-1 fights=[31] opened=[] notice=- loading=False ranking=2 rows 1/3"),
        ["a ranking page after the window closed"] = ("", () => Record(QN_TCPHandler.ReceivePlayerRanking, RankingPage()),
            "partner=-1 fights=[31] opened=[] notice=- loading=False"),
        ["a ranking answer without a record"] = ("ranking", () => QN_TCPHandler.ReceivePlayerRanking(50076, [], 0),
            "partner=-1 fights=[31] opened=[] notice=- loading=False ranking=10 rows 0/0"),
        ["the top rankings open their window"] = ("", () => Record(QN_TCPHandler.ReceiveTopRankingInfo, Races()),
            "partner=-1 fights=[31] opened=[ShowUITopRanking 1] notice=-"),
        ["the top rankings fill the open window"] = ("top", () => Record(QN_TCPHandler.ReceiveTopRankingInfo, Races()),
            "partner=-1 fights=[31] opened=[] notice=- top=Đua top cấp độ"),
        ["the top rankings missing"] = ("top", () => QN_TCPHandler.ReceiveTopRankingInfo(50159, [], 0),
            "partner=-1 fights=[31] opened=[] notice=Lấy thông tin đua top thất bại. Hãy thử lại sau! top="),
        ["special monsters on the open local map"] = ("map", () => Record(QN_TCPHandler.ReceiveUpdateLocalMapSpecialMonster, new List<LocalMapMonsterData> { new() { Name = "Hổ Vương", PosX = 900, PosY = 900, IsBoss = true } }),
            "partner=-1 fights=[31] opened=[] notice=- monsters=1"),
        ["an empty special monster list"] = ("map", () => QN_TCPHandler.ReceiveUpdateLocalMapSpecialMonster(50150, [], 0),
            "partner=-1 fights=[31] opened=[] notice=- monsters=0"),
    };

    private readonly WindowScene scene = new();
    private readonly ReceiverWindows windows;
    /// <summary>
    /// Number of notices in the scene when Open finished; State skips that many, so notices raised
    /// during the setup do not reach the text.
    /// </summary>
    private int noticesBefore;

    /// <summary>
    /// xunit builds a new instance for each row, so a case starts from this state whatever ran
    /// before. The reset comes before the Add, or the seeded fight would be lost.
    /// </summary>
    public PlayerReceiverTests()
    {
        windows = new ReceiverWindows(scene);
        QN_TCPHandler.TeamWindows = windows;
        QN_TCPHandler.PlayerWindows = windows;
        GameInstance.Game.CurrentSession.PlayGame = true;
        QNGlobal.ResetRelations();
        // One running fight lets the cases show both sides: ending 31 gives fights=[], ending 33
        // leaves [31], and beginning 31 again must not list it twice.
        QNGlobal.ActiveFightWith.Add(31);
        // A player at (205, 419) on this map is expected as (10, 20), the whole part of each
        // coordinate divided by 20. Map 900 gets no entry here, and a player there is expected to
        // be reported as in an instance copy.
        Client.Startup.Loader.Maps[1] = new Client.Startup.Map { ID = 1, Name = "Trấn Hoa Mai" };
    }

    /// <summary>
    /// Only the names travel as theory data; the test fetches the delegates from Cases by name,
    /// since xunit cannot serialise lambdas into separate rows.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    public void Dispose()
    {
        QN_TCPHandler.TeamWindows = null!;
        QN_TCPHandler.PlayerWindows = null!;
        GameInstance.Game.CurrentSession.PlayGame = false;
        QNGlobal.ResetRelations();
        Client.Startup.Loader.Maps.Clear();
        scene.Dispose();
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_player_command_updates_the_fights_and_fills_its_window(string name)
    {
        var (open, receive, expected) = Cases[name];
        Open(open);

        receive();

        Assert.Equal(expected, State());
    }

    /// <summary>
    /// With play off, the partner stays at the reset value -1 and the count at the one seeded
    /// fight, so neither command has had an effect.
    /// </summary>
    [Fact]
    public void Duels_and_open_fights_wait_for_play()
    {
        GameInstance.Game.CurrentSession.PlayGame = false;

        QN_TCPHandler.ReceiveBeginChallenge(["30", "Cao Thủ"]);
        QN_TCPHandler.ReceiveBeginActiveFight(["32"]);

        Assert.Equal((-1, 1), (QNGlobal.ChallengePartnerID, QNGlobal.ActiveFightWith.Count));
    }

    internal static void Record<T>(Action<int, byte[], int> receive, T record) => TeamReceiverTests.Record(receive, record);

    /// <summary>
    /// Three players go in, but the expected line counts two rows: the third carries the player's
    /// own role ID and an ID of 14. With 25 players in total the page text must read 1/3, which
    /// fits ten to a page (25 / 10, rounded up).
    /// </summary>
    private static Ranking RankingPage() => new()
    {
        Type = 0,
        TotalPlayers = 25,
        Players =
        [
            new() { RoleID = 40, RoleName = "An", Level = 90, Value = 900, ID = 0 },
            new() { RoleID = 41, RoleName = "Bình", Level = 80, Value = 800, ID = 1 },
            new() { RoleID = WindowScene.RoleID, RoleName = "Tiểu Long", Level = 10, Value = 100, ID = 14 },
        ],
    };

    private static List<TopRankingConfig> Races() =>
        [new() { RankType = 0, RankName = "Đua top cấp độ", TimeLess = 3600, SelfIndex = 3, State = 1, AwardConfig = [new() { RankStart = 1, RankEnd = 3, Index = 0 }] }];

    private void Open(string window)
    {
        switch (window)
        {
            case "duel":
                QNGlobal.ChallengePartnerID = Partner;
                break;
            case "browse":
                // The search starts with one row, so found=0 shows that an empty answer cleared
                // it, and found=1 that a location answer left the list alone. Role 40 is the one
                // the location cases report on.
                windows.BrowsePlayer = scene.Open<UIBrowsePlayer>("MainGame/UIBrowsePlayer", w => w.Players = [new() { RoleID = 40, RoleName = "An" }]);
                break;
            case "equip":
                // No view is made here; the flag alone must keep the receiver from calling the
                // opener, hence the empty opened list.
                windows.IsOtherRoleInfoOpen = true;
                break;
            case "ranking":
                windows.Ranking = scene.Open<UIRanking>("MainGame/UIRanking");
                break;
            case "top":
                windows.TopRanking = scene.Open<UITopRanking>("MainGame/MainUI/UITopRanking");
                break;
            case "map":
                windows.LocalMap = scene.Open<UILocalMap>("MainGame/UILocalMap");
                break;
        }

        // Shown for each case, not just for the ranking, so that State can tell when a receiver
        // has hidden the frame.
        QNGlobal.ShowLoadingFrame("Đang tải dữ liệu bảng xếp hạng...");
        noticesBefore = scene.Notices.Count();
    }

    private string State()
    {
        var notices = scene.Notices.Skip(noticesBefore).ToList();
        // Sorting the fights keeps the text independent of the order in which the collection
        // yields them; "-" stands for no notice.
        var state = $"partner={QNGlobal.ChallengePartnerID} fights=[{string.Join(",", QNGlobal.ActiveFightWith.Order())}] "
            + $"opened=[{string.Join(",", windows.Opened)}] notice={(notices.Count == 0 ? "-" : string.Join(" | ", notices))}";
        if (windows.BrowsePlayer is { } browse)
        {
            state += " found=" + browse.Rows.Count;
            // The report is written only while its panel is visible, so a search that returned
            // rows alone ends at found=.
            if (browse.UIBrowsePlayer_PlayerLocationReport.Visible)
            {
                state += " report=" + browse.UIBrowsePlayer_PlayerLocationReport.UIText_Location.Text;
            }
        }

        // With the ranking window open the loading state is written either way. Without it only a
        // hidden frame is written, so a receiver that hides the frame unexpectedly adds "
        // loading=False" and fails its case, while the other expected lines need not mention it.
        if (windows.Ranking is { } ranking)
        {
            state += $" loading={scene.Canvas.UILoadingProgress.IsShown} ranking={ranking.Rows.Count} rows {ranking.UIText_Page.Text}";
        }
        else if (!scene.Canvas.UILoadingProgress.IsShown)
        {
            state += " loading=False";
        }

        if (windows.TopRanking is { } top)
        {
            state += " top=" + top.UIText_ValueHeader.Text;
        }

        if (windows.LocalMap is { } map)
        {
            state += " monsters=" + map.UILocalMapTab.SpecialMonsters.Count;
        }

        return state;
    }
}
