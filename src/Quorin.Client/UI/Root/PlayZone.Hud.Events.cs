using Quorin.Client.Commands;
using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Kit;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The HUD parts of the timed events: the mini event board and the special event buttons, and what
/// their actions are bound to (the team frame; the four scoreboards).
/// </summary>
public sealed partial class PlayZone
{
    /// <summary>The mini event board of the HUD.</summary>
    public UIEventBroadboardMini? UIEventBroadboardMini => Hud<UIEventBroadboardMini>(HudPartStep.EventBroadboardMini);

    /// <summary>The event buttons under the radar map.</summary>
    public UISpecialEventButtons? UISpecialEventButtons => Hud<UISpecialEventButtons>(HudPartStep.SpecialEventButtons);

    /// <summary>
    /// An event starts (the board shows, emptied, and the task and team panel hides) or ends (the board
    /// hides and the panel comes back); the nearby-player panel hides either way.
    /// </summary>
    public void ShowEventBoard(UIEventBroadboardMini board, bool started)
    {
        ArgumentNullException.ThrowIfNull(board);
        board.SetActive(started);
        if (started)
        {
            board.EventName = string.Empty;
            board.ShortDesc = string.Empty;
            board.CustomContents = new List<string>();
        }

        ShowHud(HudPartStep.MiniTaskAndTeamFrame, !started);
        ShowHud(HudPartStep.NearbyPlayers, false);
    }

    private static void BindUIEventBroadboardMini(UIEventBroadboardMini board) => board.OpenTeamFrame = QN_TCPHandler.SendGetTeamInfo;

    private static void BindUISpecialEventButtons(UISpecialEventButtons buttons)
    {
        buttons.OpenSongJinRankingBoard = QN_TCPHandler.SendOpenSongJinRankingBoard;
        buttons.OpenFactionBattleBoard = QN_TCPHandler.SendGetFactionBattleData;
        buttons.OpenColonyDisputeBoard = QN_TCPHandler.SendGetColonyDisputeInfo;
        buttons.OpenFengHuoLianChengScoreBoard = QN_TCPHandler.SendGetFHLCScoreboard;
    }
}
