using System.Collections;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The bottom of the play screen: the skill bar, the main menu and the tool buttons share the bottom
/// right and slide in and out (hidden panels stay active at their hidden places), with the quick
/// medicine box and the nearby-players button beside them. The switch on the menu's left edge stays
/// on screen in both states.
/// </summary>
[UIPrefab("MainGame/MainUI/UIBottomBar")]
public sealed class UIBottomBar : UIElement
{
    public const int Margin = 8;

    private static readonly int Right = DesignResolution.Width - Margin;
    private static readonly int Bottom = DesignResolution.Height - Margin;

    public UIBottomBar()
        : base(UISkin.Overlay())
    {
        var panel = (Panel)Root;
        _UISkillBar = new UISkillBar();
        _UIControlButtons = new UIControlButtons();
        _UIToolBottomBar = new UIToolControll();
        UIMedicineBox = new UIMedicineBox();
        UIButton_ShowNearbyPlayer = HudLook.Button("Xung quanh", 104, 30);

        UISkillBar_InitOffset = new Vector2(Right - UIControlButtons.SwitchWidth - Margin - UISkillBar.PanelWidth, Bottom - UISkillBar.PanelHeight);
        UISkillBar_InvisibleOffset = UISkillBar_InitOffset with { Y = DesignResolution.Height + Margin };
        UIControlButton_InitOffset = new Vector2(Right - UIControlButtons.PanelWidth, Bottom - UIControlButtons.PanelHeight);
        UIControlButton_InvisibleOffset = UIControlButton_InitOffset with { X = DesignResolution.Width - UIControlButtons.SwitchWidth - (Margin / 2) };
        UIToolBottomBar_InitOffset = new Vector2(Right - UIToolControll.ButtonWidth, Bottom - UIControlButtons.PanelHeight - Margin - UIToolControll.PanelHeight);
        UIToolBottomBar_InvisibleOffset = UIToolBottomBar_InitOffset with { X = DesignResolution.Width + Margin };

        _UISkillBar.AnchoredPosition = UISkillBar_InitOffset;
        _UIControlButtons.AnchoredPosition = UIControlButton_InitOffset;
        _UIToolBottomBar.AnchoredPosition = UIToolBottomBar_InitOffset;
        UIMedicineBox.AnchoredPosition = new Vector2(UISkillBar_InitOffset.X - Margin - UIMedicineBox.Root.Width!.Value, Bottom - UIMedicineBox.Root.Height!.Value);
        UIButton_ShowNearbyPlayer.Left = (int)UIMedicineBox.AnchoredPosition.X + 6;
        UIButton_ShowNearbyPlayer.Top = (int)UIMedicineBox.AnchoredPosition.Y - 38;

        panel.Widgets.Add(_UISkillBar.Root);
        panel.Widgets.Add(_UIToolBottomBar.Root);
        panel.Widgets.Add(UIMedicineBox.Root);
        panel.Widgets.Add(UIButton_ShowNearbyPlayer);
        panel.Widgets.Add(_UIControlButtons.Root);
        UIButton_ShowNearbyPlayer.Click += (_, _) => SafeInvoke.Run(ShowNearbyPlayer);
    }

    public UIControlButtons UIControlButtons => _UIControlButtons;

    public UIToolControll UIToolBottomBar => _UIToolBottomBar;

    public UISkillBar UISkillBar => _UISkillBar;

    public UIMedicineBox UIMedicineBox { get; }

    public Button UIButton_ShowNearbyPlayer { get; }

    /// <summary>Seconds one slide takes.</summary>
    public float AnimationTime { get; set; } = 0.25f;

    public Vector2 UIControlButton_InvisibleOffset { get; set; }

    public Vector2 UISkillBar_InvisibleOffset { get; set; }

    public Vector2 UIToolBottomBar_InvisibleOffset { get; set; }

    public Vector2 UIControlButton_InitOffset { get; private set; }

    public Vector2 UISkillBar_InitOffset { get; private set; }

    public Vector2 UIToolBottomBar_InitOffset { get; private set; }

    /// <summary>The skill bar has arrived.</summary>
    public Action? UISkillBarVisible { get; set; }

    /// <summary>The menu has arrived.</summary>
    public Action? UIControlButtonVisible { get; set; }

    /// <summary>The tool buttons have arrived.</summary>
    public Action? UIToolBottomBarVisible { get; set; }

    /// <summary>The nearby-players button was pressed.</summary>
    public Action? ShowNearbyPlayer { get; set; }

    /// <summary>Handed to the medicine box: use this item.</summary>
    public Action<GoodsData>? UseMedicine { get; set; }

    /// <summary>Handed to the medicine box: the chosen life and inner-power medicines changed.</summary>
    public Action<GoodsData, GoodsData>? MedicineSelected { get; set; }

    private UIControlButtons _UIControlButtons { get; }

    private UIToolControll _UIToolBottomBar { get; }

    private UISkillBar _UISkillBar { get; }

    /// <summary>Brings the skill bar in and sends the menu and the tool buttons away (at once with <paramref name="skipAnimation"/>).</summary>
    public void ShowUISkillBar(bool skipAnimation) => Arrange(
        skipAnimation,
        (_UIControlButtons, UIControlButton_InitOffset, UIControlButton_InvisibleOffset, null),
        (_UISkillBar, UISkillBar_InvisibleOffset, UISkillBar_InitOffset, UISkillBarVisible),
        (_UIToolBottomBar, UIToolBottomBar_InitOffset, UIToolBottomBar_InvisibleOffset, null));

    /// <summary>Brings the menu and the tool buttons in and sends the skill bar away (at once with <paramref name="skipAnimation"/>).</summary>
    public void ShowUIControlButtons(bool skipAnimation) => Arrange(
        skipAnimation,
        (_UISkillBar, UISkillBar_InitOffset, UISkillBar_InvisibleOffset, null),
        (_UIControlButtons, UIControlButton_InvisibleOffset, UIControlButton_InitOffset, UIControlButtonVisible),
        (_UIToolBottomBar, UIToolBottomBar_InvisibleOffset, UIToolBottomBar_InitOffset, UIToolBottomBarVisible));

    protected override void Awake()
    {
        HudChildren.Attach(this, _UISkillBar, "UISkillBar");
        HudChildren.Attach(this, _UIControlButtons, "UIControlButtons");
        HudChildren.Attach(this, _UIToolBottomBar, "UIToolBottomBar");
        HudChildren.Attach(this, UIMedicineBox, "UIMedicineBox");
        _UIControlButtons.BottomBar = this;
        UIMedicineBox.UseMedicine = item => SafeInvoke.Run(UseMedicine, item);
        UIMedicineBox.MedicineSelected = (hp, mp) => SafeInvoke.Run(() => MedicineSelected?.Invoke(hp, mp));
    }

    // Stops every slide, then places each panel at once (skip) or slides it; each arrival is reported in turn.
    private void Arrange(bool skip, params (UIElement Panel, Vector2 From, Vector2 To, Action? Arrived)[] moves)
    {
        StopAllRoutines();
        foreach (var (panel, from, to, arrived) in moves)
        {
            if (skip || !IsShown)
            {
                panel.AnchoredPosition = to;
                SafeInvoke.Run(arrived);
            }
            else
            {
                StartSafeRoutine(SlideRoutine(panel, from, to, arrived));
            }
        }
    }

    private IEnumerator SlideRoutine(UIElement panel, Vector2 from, Vector2 to, Action? arrived)
    {
        panel.AnchoredPosition = from;
        for (var elapsed = 0f; elapsed < AnimationTime; elapsed += Clock.DeltaTime)
        {
            panel.AnchoredPosition = from + ((to - from) * (elapsed / AnimationTime));
            yield return null;
        }

        panel.AnchoredPosition = to;
        SafeInvoke.Run(arrived);
    }
}
