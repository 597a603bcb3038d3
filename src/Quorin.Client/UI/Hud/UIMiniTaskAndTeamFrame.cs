using System.Collections;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The HUD's mini panel on the left: the quest side (<see cref="UI_MiniTaskBox"/>, with a button to the
/// task window) and the team side (<see cref="UI_MiniTeamFrame"/>), chosen by two tabs. The hide and
/// show buttons slide it between <see cref="VisiblePosition"/> and <see cref="InvisiblePosition"/> over
/// <see cref="AnimationDuration"/> seconds, both hidden during the slide.
/// </summary>
[UIPrefab("MainGame/MainUI/UIMiniTaskAndTeamFrame")]
public sealed class UIMiniTaskAndTeamFrame : UIElement
{
    public const int PanelWidth = 256;
    public const int PanelHeight = 226;

    /// <summary>
    /// The top of the left column's panel (this one and the event board): below the own face's buff strip
    /// and clear of the joystick under it.
    /// </summary>
    public const int PanelTop = 290;
    public const int SideButtonWidth = 26;
    public const string TaskTabCaption = "Nhiệm vụ";
    public const string TeamTabCaption = "Tổ đội";
    public const string TaskDetailCaption = "Chi tiết";
    public const string HideCaption = "<";
    public const string ShowCaption = ">";

    private readonly HudFace _taskTab;
    private readonly HudFace _teamTab;

    public UIMiniTaskAndTeamFrame()
        : base(new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Width = PanelWidth + SideButtonWidth + 4, Height = PanelHeight })
    {
        var panel = (Panel)Root;
        panel.Widgets.Add(HudLook.Plate(PanelWidth, PanelHeight));

        (UIButton_TaskTab, _taskTab) = Tab(TaskTabCaption);
        (UIButton_TeamTab, _teamTab) = Tab(TeamTabCaption);
        UIButton_TaskTab.Click += (_, _) => ShowTaskSide();
        UIButton_TeamTab.Click += (_, _) => ShowTeamSide();
        UIButton_TaskDetail = HudLook.Button(TaskDetailCaption, 52, 24);
        UIButton_TaskDetail.Click += (_, _) => SafeInvoke.Run(onShowTaskDetail);
        var tabs = new HorizontalStackPanel { Spacing = 4, Left = 4, Top = 4 };
        tabs.Widgets.Add(UIButton_TaskTab);
        tabs.Widgets.Add(UIButton_TeamTab);
        tabs.Widgets.Add(UIButton_TaskDetail);
        panel.Widgets.Add(tabs);

        UI_MiniTaskBox = new UIMiniTaskAndTeamFrame_MiniTaskBox();
        UI_MiniTeamFrame = new UIMiniTaskAndTeamFrame_MiniTeamFrame();
        foreach (var side in new UIElement[] { UI_MiniTaskBox, UI_MiniTeamFrame })
        {
            side.Root.HorizontalAlignment = HorizontalAlignment.Left;
            side.Root.VerticalAlignment = VerticalAlignment.Top;
            side.Root.Left = 4;
            side.Root.Top = 34;
            panel.Widgets.Add(side.Root);
        }

        UIButton_Hide = HudLook.Button(HideCaption, SideButtonWidth, 48, size: HudLook.NameText);
        UIButton_Show = HudLook.Button(ShowCaption, SideButtonWidth, 48, size: HudLook.NameText);
        foreach (var button in new[] { UIButton_Hide, UIButton_Show })
        {
            button.HorizontalAlignment = HorizontalAlignment.Left;
            button.VerticalAlignment = VerticalAlignment.Top;
            button.Left = PanelWidth + 2;
            button.Top = (PanelHeight - 48) / 2;
            panel.Widgets.Add(button);
        }

        UIButton_Hide.Click += (_, _) => Hide();
        UIButton_Show.Click += (_, _) => Show();
        UIButton_Show.Visible = false;
        AnchoredPosition = VisiblePosition;
        ShowTaskSide();
    }

    public UIMiniTaskAndTeamFrame_MiniTaskBox UI_MiniTaskBox { get; }

    public UIMiniTaskAndTeamFrame_MiniTeamFrame UI_MiniTeamFrame { get; }

    public Button UIButton_TaskTab { get; }

    public Button UIButton_TeamTab { get; }

    public Button UIButton_TaskDetail { get; }

    public Button UIButton_Hide { get; }

    public Button UIButton_Show { get; }

    /// <summary>Where the panel rests when shown (design pixels of its top-left corner).</summary>
    public Vector2 VisiblePosition { get; set; } = new(8, PanelTop);

    /// <summary>Where it rests when hidden: off the left edge, its show button still on screen.</summary>
    public Vector2 InvisiblePosition { get; set; } = new(8 - PanelWidth - 2, PanelTop);

    /// <summary>How long a slide takes (s).</summary>
    public float AnimationDuration { get; set; } = 0.3f;

    /// <summary>True while the team side is shown.</summary>
    public bool TeamSideShown { get; private set; }

    /// <summary>True while the panel slides.</summary>
    public bool IsSliding { get; private set; }

    /// <summary>The player asks for the task window.</summary>
    public Action? onShowTaskDetail { get; set; }

    public void ShowTaskSide() => ShowSide(team: false);

    public void ShowTeamSide() => ShowSide(team: true);

    /// <summary>Slides the panel to its visible position.</summary>
    public void Show() => Slide(InvisiblePosition, VisiblePosition);

    /// <summary>Slides the panel off to its hidden position.</summary>
    public void Hide() => Slide(VisiblePosition, InvisiblePosition);

    protected override void Awake()
    {
        HudChildren.Attach(this, UI_MiniTaskBox, "UI_MiniTaskBox");
        HudChildren.Attach(this, UI_MiniTeamFrame, "UI_MiniTeamFrame");

        // Attached sides show with their objects: the side chosen so far is applied to them.
        ShowSide(TeamSideShown);
    }

    protected override void OnHide()
    {
        StopAllRoutines();
        if (IsSliding)
        {
            IsSliding = false;
            Arrived();
        }
    }

    private void ShowSide(bool team)
    {
        TeamSideShown = team;
        ShowPart(UI_MiniTaskBox, !team);
        ShowPart(UI_MiniTeamFrame, team);
        UIButton_TaskDetail.Visible = !team;
        _taskTab.Face = team ? HudLook.ButtonFace : HudLook.ActiveFace;
        _teamTab.Face = team ? HudLook.ActiveFace : HudLook.ButtonFace;
    }

    private static void ShowPart(UIElement side, bool shown)
    {
        if (side.SceneObject is not null)
        {
            side.SetActive(shown);
        }
        else
        {
            side.Root.Visible = shown;
        }
    }

    private static (Button, HudFace) Tab(string caption)
    {
        var button = new Button { Width = 96, Height = 24, Content = HudLook.Label(caption, HudLook.SmallText, centred: true) };
        return (button, HudLook.Dress(button, HudShape.Rounded, HudLook.ButtonFace));
    }

    private void Slide(Vector2 from, Vector2 to)
    {
        StopAllRoutines();
        if (SceneObject is null || !IsShown || AnimationDuration <= 0f)
        {
            AnchoredPosition = to;
            Arrived();
            return;
        }

        StartSafeRoutine(SlideRoutine(from, to));
    }

    private IEnumerator SlideRoutine(Vector2 from, Vector2 to)
    {
        IsSliding = true;
        UIButton_Hide.Visible = false;
        UIButton_Show.Visible = false;
        for (var elapsed = 0f; elapsed < AnimationDuration; elapsed += Clock.DeltaTime)
        {
            AnchoredPosition = from + ((to - from) * (elapsed / AnimationDuration));
            yield return null;
        }

        AnchoredPosition = to;
        IsSliding = false;
        Arrived();
    }

    // At rest: the hide button shows at the visible position, the show button anywhere else.
    private void Arrived()
    {
        var visible = AnchoredPosition == VisiblePosition;
        UIButton_Hide.Visible = visible;
        UIButton_Show.Visible = !visible;
    }
}
