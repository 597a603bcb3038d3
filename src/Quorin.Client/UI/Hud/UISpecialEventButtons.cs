/*
 * Builds a column of four hidden buttons and lets callers show or hide them by event identifier.
 * SetButtonState maps an identifier to its button, and HideAll resets the whole column; both touch
 * visibility only, so the assigned actions stay in place. A click runs whatever action the
 * matching Open property holds at that moment.
 */
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Hosting;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The event buttons under the radar map, all hidden until their event starts: the battlefield
/// ranking (event 20), the faction battle (21), the city siege (22) and the colony war (50).
/// </summary>
[UIPrefab("MainGame/SpecialEvents/UISpecialEventButtons")]
public sealed class UISpecialEventButtons : UIElement
{
    public const int SongJinEvent = 20;
    public const int FactionBattleEvent = 21;
    public const int FengHuoLianChengEvent = 22;
    public const int ColonyDisputeEvent = 50;
    /// <summary>
    /// Also sets where the column starts: its left edge is the design width less 8 less this, so a
    /// wider button grows to the left and keeps the 8 margin on the right.
    /// </summary>
    public const int ButtonWidth = 112;

    public UISpecialEventButtons()
        : base(new VerticalStackPanel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Left = DesignResolution.Width - 8 - ButtonWidth, Top = 250, Spacing = 6 })
    {
        var column = (VerticalStackPanel)Root;
        // The lambda returns the property instead of its value now, which is still null during
        // construction; callers assign the actions later.
        UIButton_SongJinRankingBoard = Add(column, "Chiến trường", () => OpenSongJinRankingBoard);
        UIButton_FactionBattleBoard = Add(column, "Môn phái chiến", () => OpenFactionBattleBoard);
        UIButton_FengHuoLianChengScoreBoard = Add(column, "Công thành", () => OpenFengHuoLianChengScoreBoard);
        UIButton_ColonyDisputeBoard = Add(column, "Tranh đoạt lãnh thổ", () => OpenColonyDisputeBoard);
    }

    public Button UIButton_SongJinRankingBoard { get; }

    public Button UIButton_FactionBattleBoard { get; }

    public Button UIButton_FengHuoLianChengScoreBoard { get; }

    public Button UIButton_ColonyDisputeBoard { get; }

    public Action? OpenSongJinRankingBoard { get; set; }

    public Action? OpenFactionBattleBoard { get; set; }

    public Action? OpenColonyDisputeBoard { get; set; }

    public Action? OpenFengHuoLianChengScoreBoard { get; set; }

    /// <summary>Shows (true) or hides (false) the button of <paramref name="eventID"/>; another identifier is ignored.</summary>
    public void SetButtonState(int eventID, bool state)
    {
        // An identifier outside the four gives null, so the call ends without touching a button.
        var button = eventID switch
        {
            SongJinEvent => UIButton_SongJinRankingBoard,
            FactionBattleEvent => UIButton_FactionBattleBoard,
            FengHuoLianChengEvent => UIButton_FengHuoLianChengScoreBoard,
            ColonyDisputeEvent => UIButton_ColonyDisputeBoard,
            _ => null,
        };
        if (button is not null)
        {
            button.Visible = state;
        }
    }

    /// <summary>Hides every event button.</summary>
    public void HideAll()
    {
        // The buttons are listed by hand: a new event button has to be added here and to the
        // switch in SetButtonState, or it can't be hidden and shown like the rest.
        foreach (var button in new[] { UIButton_SongJinRankingBoard, UIButton_FactionBattleBoard, UIButton_FengHuoLianChengScoreBoard, UIButton_ColonyDisputeBoard })
        {
            button.Visible = false;
        }
    }

    private static Button Add(VerticalStackPanel column, string caption, Func<Action?> action)
    {
        var button = HudLook.Button(caption, ButtonWidth, 34, face: HudLook.ActiveFace);
        // The outer call fetches the current action on each click, so replacing or clearing the
        // property takes effect without subscribing again.
        button.Click += (_, _) => SafeInvoke.Run(action());
        button.Visible = false;
        column.Widgets.Add(button);
        return button;
    }
}
