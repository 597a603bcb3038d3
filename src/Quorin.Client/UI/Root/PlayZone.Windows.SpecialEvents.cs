/*
 * Opens and closes the event windows by handing template paths to the window registry, which holds
 * whatever is open. Openers that take a single record or the team list go through OpenDataWindow,
 * which names the window's closer and fills its "Data". The registry leaves an open window as it
 * is, so a record passed meanwhile is dropped. The faction battle ranking avoids this by making a
 * further copy, and the camp battle board opens without data.
 */
using Quorin.Client.UI.Kit;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The windows of "MainGame/SpecialEvents/": the event scoreboards and the cargo task panel. They
/// only show the server's records and close; the faction battle ranking is a new window on every call.
/// </summary>
public sealed partial class PlayZone
{
    private const string SpecialEventsFolder = WindowsFolder + "SpecialEvents/";

    /// <summary>
    /// The property's own name is the last part of the template path, in the getter, the opener and
    /// the closer alike. Renaming a window property here therefore changes which template is looked
    /// up.
    /// </summary>
    public UIElement? UICargoCarriageTaskInfo => Window<UIElement>(SpecialEventsFolder + nameof(UICargoCarriageTaskInfo));

    public UIElement? UIColonyDispute_Achievement => Window<UIElement>(SpecialEventsFolder + nameof(UIColonyDispute_Achievement));

    public UIElement? UIFHLCScoreboard => Window<UIElement>(SpecialEventsFolder + nameof(UIFHLCScoreboard));

    public UIElement? UIFactionBattle_Ranking => Window<UIElement>(SpecialEventsFolder + nameof(UIFactionBattle_Ranking));

    public UIElement? UIFactionBattle_Round => Window<UIElement>(SpecialEventsFolder + nameof(UIFactionBattle_Round));

    public UIElement? UISongJinRankingBoard => Window<UIElement>(SpecialEventsFolder + nameof(UISongJinRankingBoard));

    public UIElement? UITeamBattle_RankingBoard => Window<UIElement>(SpecialEventsFolder + nameof(UITeamBattle_RankingBoard));

    public void OpenUICargoCarriageTaskInfo(G2C_CargoCarriageTaskData record) => OpenDataWindow(nameof(UICargoCarriageTaskInfo), record, CloseUICargoCarriageTaskInfo);

    public void CloseUICargoCarriageTaskInfo() => CloseWindow(SpecialEventsFolder + nameof(UICargoCarriageTaskInfo));

    public void OpenUIColonyDisputeAchievement(GuildWarReport record) => OpenDataWindow(nameof(UIColonyDispute_Achievement), record, CloseUIColonyDisputeAchievement);

    public void CloseUIColonyDisputeAchievement() => CloseWindow(SpecialEventsFolder + nameof(UIColonyDispute_Achievement));

    public void ShowUIFHLCScoreboard(FHLCScoreboardData record) => OpenDataWindow(nameof(UIFHLCScoreboard), record, CloseUIFHLCScoreboard);

    public void CloseUIFHLCScoreboard() => CloseWindow(SpecialEventsFolder + nameof(UIFHLCScoreboard));

    /// <summary>A new faction battle ranking on every call.</summary>
    public void OpenUIFactionBattleRanking(List<FACTION_PVP_RANKING>? playerRanks) =>
        NewWindow<UIElement>(SpecialEventsFolder + nameof(UIFactionBattle_Ranking), w => WindowActions.Set(w, "Data", playerRanks));

    /// <summary>
    /// Closes only the copy the registry holds, which is the newest. With two copies open the older
    /// one stays on screen, and goes through its own close action.
    /// </summary>
    public void CloseUIFactionBattleRanking() => CloseWindow(SpecialEventsFolder + nameof(UIFactionBattle_Ranking));

    public void OpenUIFactionBattleRoundInfo(FACTION_PVP_RANKING_INFO record) => OpenDataWindow(nameof(UIFactionBattle_Round), record, CloseUIFactionBattleRoundInfo);

    public void CloseUIFactionBattleRoundInfo() => CloseWindow(SpecialEventsFolder + nameof(UIFactionBattle_Round));

    /// <summary>The board of the camp battle; its data arrives after it opens.</summary>
    public void ShowUISongJinRankingBoard() => OpenWindow<UIElement>(SpecialEventsFolder + nameof(UISongJinRankingBoard), CloseUISongJinRankingBoard);

    public void CloseUISongJinRankingBoard() => CloseWindow(SpecialEventsFolder + nameof(UISongJinRankingBoard));

    public void OpenUITeamBattleRankingBoard(List<TeamBattleInfo> list) => OpenDataWindow(nameof(UITeamBattle_RankingBoard), list, CloseUITeamBattleRankingBoard);

    public void CloseUITeamBattleRankingBoard() => CloseWindow(SpecialEventsFolder + nameof(UITeamBattle_RankingBoard));

    /// <summary>
    /// Adds the folder, so callers pass the bare name: "UIFHLCScoreboard" becomes
    /// "MainGame/SpecialEvents/UIFHLCScoreboard". The record is typed as object because each window
    /// takes its own type, and it is set only on a newly created window, after its closer is bound.
    /// </summary>
    private void OpenDataWindow(string window, object record, Action closer) =>
        OpenWindow<UIElement>(SpecialEventsFolder + window, closer, w => WindowActions.Set(w, "Data", record));
}
