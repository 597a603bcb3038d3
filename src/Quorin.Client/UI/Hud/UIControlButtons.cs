/*
 * Lays out the menu's buttons in the constructor and connects them in Awake, which also derives
 * the lag-down state from the display settings. Presses go on to action properties that the owner
 * fills in, except for two handled here. The switch button asks BottomBar to slide its panels,
 * then flips SwitchChange and its own caption. The lag-down button writes one value into eight
 * settings, then saves and applies them.
 */
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The main menu panel of the bottom bar: one button per big window, the game-master button, the
/// lag-down switch and, at its left edge, the switch between this menu and the skill bar. Each
/// button raises its action only when it is bound.
/// </summary>
public sealed class UIControlButtons : UIElement
{
    public const int ButtonWidth = 62;
    public const int ButtonHeight = 54;
    public const int Gap = 4;
    public const int Columns = 7;
    /// <summary>
    /// The bottom bar leaves about this much of the panel on screen when it hides the menu, so the
    /// switch stays within reach, and it keeps the same strip free to the right of the skill bar.
    /// </summary>
    public const int SwitchWidth = 60;
    /// <summary>
    /// 60 + 4 + 7 * 66 = 526; each column carries its own gap, so 4 pixels stay free at the right
    /// end.
    /// </summary>
    public const int PanelWidth = SwitchWidth + Gap + (Columns * (ButtonWidth + Gap));
    public const int PanelHeight = (2 * ButtonHeight) + Gap;
    public const string DownLag_Enable = "DownLag_Enable";
    public const string DownLag_Disable = "DownLag_Disable";
    /// <summary>
    /// The switch's caption names the panel a press leads to, not the one on screen.
    /// </summary>
    public const string ToMenuCaption = "Chức năng";
    public const string ToSkillsCaption = "Kỹ năng";

    /// <summary>
    /// Kept from Dress so that the DownLagEnable setter can hand it to HudFace.ShowSwitch along
    /// with the button.
    /// </summary>
    private readonly HudFace _lagFace;
    private bool _DownLagEnable;

    public UIControlButtons()
        : base(new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Width = PanelWidth, Height = PanelHeight })
    {
        var panel = (Panel)Root;
        UIButton_SwitchFunc = HudLook.HintButton(ToMenuCaption, SwitchWidth, PanelHeight, HudLook.ActiveFace);
        panel.Widgets.Add(UIButton_SwitchFunc.Root);
        // Each Hint call takes the next cell, so the call order is the layout: cells 0 to 6 fill
        // the upper row and UIButton_Setting, at 7, begins the lower one.
        var index = 0;
        UIButton_RoleAttributes = Hint("Nhân vật", ref index);
        UIButton_Bag = Hint("Túi đồ", ref index);
        UIButton_SkillTree = Hint("Kỹ năng", ref index);
        UIButton_QuestManager = Hint("Nhiệm vụ", ref index);
        UIButton_FriendsFrame = Hint("Bạn bè", ref index);
        UIButton_GuildManager = Hint("Bang hội", ref index);
        UIButton_FamilyManager = Hint("Gia tộc", ref index);
        UIButton_Setting = Hint("Cài đặt", ref index);
        UIButton_LifeSkill = Hint("Kỹ năng sống", ref index);
        UIButton_BrowsePlayer = Hint("Đồng hành", ref index);
        UIButton_OpenMailBox = Hint("Thư", ref index);

        UIButton_LagDown = new UIButtonSprite(ButtonWidth, ButtonHeight) { BundleDir = UISkillBar.SpriteBundleDir, AtlasName = UISkillBar.SpriteAtlasName, Name = "Giảm lag" };
        UIButton_LagDown.UIText.Font = UISkin.Font(HudLook.SmallText) ?? UIButton_LagDown.UIText.Font;
        _lagFace = HudLook.Dress(UIButton_LagDown.UIButton, HudShape.Rounded, HudLook.ButtonFace);
        Place(UIButton_LagDown.Root, index++);

        UIButton_GMCommand = HudLook.Button("GM", ButtonWidth, ButtonHeight, face: new Microsoft.Xna.Framework.Color(120, 40, 40));
        Place(UIButton_GMCommand, index);
        // Hidden until ShowButtonGMCommand is set; it holds the last used cell, 12, so hiding it
        // leaves no hole between the others.
        UIButton_GMCommand.Visible = false;
        // Left and Top count from where the alignment puts a widget, so the offsets from Place
        // hold only with top left alignment. The loop comes after the last Place call in order to
        // reach every button.
        foreach (var widget in panel.Widgets)
        {
            widget.HorizontalAlignment = HorizontalAlignment.Left;
            widget.VerticalAlignment = VerticalAlignment.Top;
        }
    }

    public UIHintButton UIButton_RoleAttributes { get; }

    public UIHintButton UIButton_Bag { get; }

    public UIHintButton UIButton_SkillTree { get; }

    public UIHintButton UIButton_QuestManager { get; }

    public UIHintButton UIButton_FriendsFrame { get; }

    public UIHintButton UIButton_GuildManager { get; }

    public UIHintButton UIButton_FamilyManager { get; }

    public UIHintButton UIButton_Setting { get; }

    public UIHintButton UIButton_LifeSkill { get; }

    public UIHintButton UIButton_BrowsePlayer { get; }

    public UIHintButton UIButton_OpenMailBox { get; }

    public UIHintButton UIButton_SwitchFunc { get; }

    public Button UIButton_GMCommand { get; }

    public UIButtonSprite UIButton_LagDown { get; }

    /// <summary>The bar whose panels the switch button flips; set by the bottom bar.</summary>
    public UIBottomBar? BottomBar { get; set; }

    /// <summary>False while the skill bar is the panel on screen.</summary>
    public bool SwitchChange { get; private set; }

    public Action? OpenRoleAttributes { get; set; }

    public Action? OpenBag { get; set; }

    public Action? OpenSkillTree { get; set; }

    public Action? OpenQuestManager { get; set; }

    public Action? OpenFriendsFrame { get; set; }

    public Action? OpenGuildManager { get; set; }

    public Action? OpenFamilyManager { get; set; }

    public Action? OpenSystemSetting { get; set; }

    public Action? OpenGMCommand { get; set; }

    public Action? OpenLifeSkill { get; set; }

    public Action? OpenBrowsePlayer { get; set; }

    public Action? OpenMailBox { get; set; }

    /// <summary>Not raised by the panel (the switch button flips the panels itself).</summary>
    public Action? SwitchButton { get; set; }

    /// <summary>
    /// Holds no state of its own; the widget's visibility is the state.
    /// </summary>
    public bool ShowButtonGMCommand
    {
        get => UIButton_GMCommand.Visible;
        set => UIButton_GMCommand.Visible = value;
    }

    /// <summary>The lag-down state: the button's picture (and face) show it.</summary>
    public bool DownLagEnable
    {
        get => _DownLagEnable;
        set
        {
            // Changes the field and the button's look but not the settings, which lets Awake set
            // it without a save.
            _DownLagEnable = value;
            HudFace.ShowSwitch(UIButton_LagDown, _lagFace, value, DownLag_Enable, DownLag_Disable);
        }
    }

    /// <summary>Changes one menu button as <paramref name="action"/> says; types without a menu button change nothing.</summary>
    public void ChangeButtonState(FunctionButtonType buttonType, FunctionButtonAction action) =>
        FunctionButtonStates.Apply(ButtonOf(buttonType), action);

    /// <summary>The menu button of <paramref name="buttonType"/>, or null for a type this panel has no button for.</summary>
    public UIHintButton? ButtonOf(FunctionButtonType buttonType) => buttonType switch
    {
        FunctionButtonType.OpenSystemSetting => UIButton_Setting,
        FunctionButtonType.OpenFriendBox => UIButton_FriendsFrame,
        FunctionButtonType.OpenGuildBox => UIButton_GuildManager,
        FunctionButtonType.OpenTaskBox => UIButton_QuestManager,
        FunctionButtonType.OpenBrowsePlayer => UIButton_BrowsePlayer,
        FunctionButtonType.OpenMailBox => UIButton_OpenMailBox,
        FunctionButtonType.OpenBag => UIButton_Bag,
        FunctionButtonType.OpenRoleInfo => UIButton_RoleAttributes,
        FunctionButtonType.OpenSkill => UIButton_SkillTree,
        FunctionButtonType.OpenLifeSkill => UIButton_LifeSkill,
        _ => null,
    };

    /// <summary>Flips between the skill bar and the menu with the tool buttons.</summary>
    public void PressSwitch()
    {
        // Tests the value from before the flip: it starts as false, with the skill bar in, so the
        // first press slides the menu in.
        if (SwitchChange)
        {
            BottomBar?.ShowUISkillBar(false);
        }
        else
        {
            BottomBar?.ShowUIControlButtons(false);
        }

        SwitchChange = !SwitchChange;
        // HudLook.Dress keeps a button's content in a Panel above the rim and fill shapes, so the
        // caption is found by type rather than by position. Without such a label only the text
        // change is skipped.
        if (UIButton_SwitchFunc.UIButton.Content is Panel face && face.Widgets.OfType<Label>().FirstOrDefault() is { } caption)
        {
            caption.Text = SwitchChange ? ToSkillsCaption : ToMenuCaption;
        }
    }

    protected override void Awake()
    {
        foreach (var (button, name) in new[]
        {
            (UIButton_RoleAttributes, nameof(UIButton_RoleAttributes)), (UIButton_Bag, nameof(UIButton_Bag)),
            (UIButton_SkillTree, nameof(UIButton_SkillTree)), (UIButton_QuestManager, nameof(UIButton_QuestManager)),
            (UIButton_FriendsFrame, nameof(UIButton_FriendsFrame)), (UIButton_GuildManager, nameof(UIButton_GuildManager)),
            (UIButton_FamilyManager, nameof(UIButton_FamilyManager)), (UIButton_Setting, nameof(UIButton_Setting)),
            (UIButton_LifeSkill, nameof(UIButton_LifeSkill)), (UIButton_BrowsePlayer, nameof(UIButton_BrowsePlayer)),
            (UIButton_OpenMailBox, nameof(UIButton_OpenMailBox)), (UIButton_SwitchFunc, nameof(UIButton_SwitchFunc)),
        })
        {
            HudChildren.Attach(this, button, name);
        }

        // Attached apart from the list above because it is a UIButtonSprite, not a UIHintButton.
        HudChildren.Attach(this, UIButton_LagDown, nameof(UIButton_LagDown));
        // The property is read inside the lambda at each press, so the owner may bind or replace
        // an action after Awake has run.
        UIButton_RoleAttributes.Click = () => SafeInvoke.Run(OpenRoleAttributes);
        UIButton_Bag.Click = () => SafeInvoke.Run(OpenBag);
        UIButton_SkillTree.Click = () => SafeInvoke.Run(OpenSkillTree);
        UIButton_QuestManager.Click = () => SafeInvoke.Run(OpenQuestManager);
        UIButton_FriendsFrame.Click = () => SafeInvoke.Run(OpenFriendsFrame);
        UIButton_GuildManager.Click = () => SafeInvoke.Run(OpenGuildManager);
        UIButton_FamilyManager.Click = () => SafeInvoke.Run(OpenFamilyManager);
        UIButton_Setting.Click = () => SafeInvoke.Run(OpenSystemSetting);
        UIButton_LifeSkill.Click = () => SafeInvoke.Run(OpenLifeSkill);
        UIButton_BrowsePlayer.Click = () => SafeInvoke.Run(OpenBrowsePlayer);
        UIButton_OpenMailBox.Click = () => SafeInvoke.Run(OpenMailBox);
        // A plain Myra button with a Click event to subscribe to, unlike the kit buttons, whose
        // Click is assigned.
        UIButton_GMCommand.Click += (_, _) => SafeInvoke.Run(OpenGMCommand);
        UIButton_SwitchFunc.Click = PressSwitch;
        UIButton_LagDown.Click = PressLagDown;
        // One setting that is on is enough to show the switch as on: with only HideNPC set, the
        // button starts as on and its next press clears all eight.
        DownLagEnable = QNSystemSetting.HideOtherRole || QNSystemSetting.HideNPC || QNSystemSetting.HideSkillCastEffect
            || QNSystemSetting.HideSkillExplodeEffect || QNSystemSetting.HideSkillBuffEffect || QNSystemSetting.HideSkillBullet
            || QNSystemSetting.DisableTrailEffect || QNSystemSetting.HideWeaponEnhanceEffect;
    }

    /// <summary>Inverts the lag-down state, writes it into the eight display settings it covers, saves and applies them.</summary>
    private void PressLagDown()
    {
        DownLagEnable = !DownLagEnable;
        var on = DownLagEnable;
        // All eight take the same value, so a mix of them ends with the first press. The list must
        // match the one Awake tests, or the button could start in a state that a press did not
        // leave.
        QNSystemSetting.HideOtherRole = on;
        QNSystemSetting.HideNPC = on;
        QNSystemSetting.HideSkillCastEffect = on;
        QNSystemSetting.HideSkillExplodeEffect = on;
        QNSystemSetting.HideSkillBuffEffect = on;
        QNSystemSetting.HideSkillBullet = on;
        QNSystemSetting.DisableTrailEffect = on;
        QNSystemSetting.HideWeaponEnhanceEffect = on;
        // Comes after the eight writes so that the save and Apply work from the complete set.
        QNSystemSetting.SaveSettings();
        QNSystemSetting.Apply();
    }

    private UIHintButton Hint(string caption, ref int index)
    {
        var button = HudLook.HintButton(caption, ButtonWidth, ButtonHeight);
        // The post-increment gives this button the current cell and moves the caller's counter on
        // to the next.
        Place(button.Root, index++);
        return button;
    }

    // Two rows of seven to the right of the switch.
    private void Place(Widget widget, int index)
    {
        // Index 8 gives column 1 and row 1: Left = 60 + 4 + 66 = 130 and Top = 58.
        widget.Left = SwitchWidth + Gap + ((index % Columns) * (ButtonWidth + Gap));
        widget.Top = (index / Columns) * (ButtonHeight + Gap);
        ((Panel)Root).Widgets.Add(widget);
    }
}
