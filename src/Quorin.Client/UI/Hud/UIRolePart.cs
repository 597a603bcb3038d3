using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The own face at the top left of the play screen: portrait, name, level, element, the PK button
/// and its chooser, the life, inner power, vitality and experience bars, the connection line and the
/// buff strip. A view: the in-game root writes its values (see UIRolePart.Values.cs) and binds
/// <see cref="RoleFaceSelected"/> and the chooser's <see cref="UIRolePart_PKSelectionBox.PKModeSelected"/>.
/// </summary>
[UIPrefab("MainGame/MainUI/UIRolePart")]
public sealed partial class UIRolePart : UIElement
{
    public const int PartWidth = 336;
    public const int PlateHeight = 104;
    public const string PKSpriteBundleDir = "MainGame/UIHud.respak";
    public const string PKSpriteAtlasName = "UIHud";

    private const int BarLeft = 82;
    private const int BarWidth = 246;

    private readonly HudPortrait _portrait;
    private readonly HudFace _pkFace;

    public UIRolePart()
        : base(new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Left = 8, Top = 8, Width = PartWidth, Height = 320 })
    {
        var panel = (Panel)Root;

        // The chooser and the buff details open over the parts below the face.
        panel.ZIndex = 1;
        var plate = HudLook.Plate(PartWidth, PlateHeight);
        panel.Widgets.Add(plate);

        UIRoleAvarta = new UIRoleAvarta();
        UIRoleAvarta.Root.Left = 8;
        UIRoleAvarta.Root.Top = 8;
        _portrait = new HudPortrait(UIRoleAvarta);
        panel.Widgets.Add(UIRoleAvarta.Root);

        UIToggle_Face = new ToggleButton
        {
            Left = 8,
            Top = 8,
            Width = UIRoleAvarta.Size,
            Height = UIRoleAvarta.Size,
            Background = null,
            OverBackground = null,
            PressedBackground = null,
            Content = HudLook.Shape(HudShape.Ring, UIRoleAvarta.Size, UIRoleAvarta.Size, Color.Transparent),
        };
        UIToggle_Face.IsToggledChanged += (_, _) =>
        {
            ((SpriteImage)UIToggle_Face.Content).Tint = UIToggle_Face.IsToggled ? UISkin.TitleText : Color.Transparent;
            SafeInvoke.Run(RoleFaceSelected, UIToggle_Face.IsToggled);
        };
        panel.Widgets.Add(UIToggle_Face);

        var badge = new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Left = 52, Top = 54, Width = 28, Height = 24 };
        badge.Widgets.Add(HudLook.Shape(HudShape.Rounded, 28, 24, new Color(20, 24, 34)));
        UIText_RoleLevel = HudLook.Label(string.Empty, 12f, UISkin.TitleText, centred: true);
        badge.Widgets.Add(UIText_RoleLevel);
        panel.Widgets.Add(badge);

        UIText_RoleName = HudLook.Label(string.Empty, HudLook.NameText, HudLook.NameColor);
        UIText_RoleName.Left = BarLeft;
        UIText_RoleName.Top = 4;
        panel.Widgets.Add(UIText_RoleName);

        UIImage_Element = new HudIcon(22, HudShape.Circle) { Left = PartWidth - 28, Top = 5, Visible = false };
        panel.Widgets.Add(UIImage_Element);

        UISlider_HP = Bar(28, 16, HudLook.Hp, 12f);
        UISlider_MP = Bar(47, 14, HudLook.Mp, 11f);
        UISlider_Vitality = Bar(64, 12, HudLook.Vitality, 10f);
        UISlider_Exp = new UIHudBar(PartWidth - 16, 12, HudLook.Exp, 10f) { Left = 8, Top = 84 };
        panel.Widgets.Add(UISlider_HP);
        panel.Widgets.Add(UISlider_MP);
        panel.Widgets.Add(UISlider_Vitality);
        panel.Widgets.Add(UISlider_Exp);

        UIButton_PKMode = new UIButtonSprite(104, 24) { BundleDir = PKSpriteBundleDir, AtlasName = PKSpriteAtlasName, UseOriginColor = true };
        UIButton_PKMode.Root.Left = 8;
        UIButton_PKMode.Root.Top = PlateHeight + 4;
        UIButton_PKMode.UIText.Font = UISkin.Font(12f) ?? UIButton_PKMode.UIText.Font;
        _pkFace = HudLook.Dress(UIButton_PKMode.UIButton, HudShape.Rounded, PKModeNames.Color(PKMode.Peace));
        panel.Widgets.Add(UIButton_PKMode.Root);

        UIPanel_PingInfo = new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Left = 118, Top = PlateHeight + 4, Width = PartWidth - 118, Height = 24 };
        panel.Widgets.Add(UIPanel_PingInfo);

        UIRolePart_BuffList = new UIRolePart_BuffList();
        UIRolePart_BuffList.Root.Left = 4;
        UIRolePart_BuffList.Root.Top = PlateHeight + 32;
        panel.Widgets.Add(UIRolePart_BuffList.Root);

        UIRolePart_PKSelectionBox = new UIRolePart_PKSelectionBox();
        UIRolePart_PKSelectionBox.Root.Left = 8;
        UIRolePart_PKSelectionBox.Root.Top = PlateHeight + 30;
        panel.Widgets.Add(UIRolePart_PKSelectionBox.Root);

        UI_PKModeSprites = Enum.GetValues<PKMode>().Select(mode => new PKModeSprite(mode, "PKMode_" + (int)mode, PKModeNames.Color(mode))).ToArray();
    }

    public UIRoleAvarta UIRoleAvarta { get; }

    /// <summary>The face toggle over the portrait; its state goes to <see cref="RoleFaceSelected"/>.</summary>
    public ToggleButton UIToggle_Face { get; }

    public Label UIText_RoleName { get; }

    public Label UIText_RoleLevel { get; }

    public HudIcon UIImage_Element { get; }

    public UIHudBar UISlider_HP { get; }

    public UIHudBar UISlider_MP { get; }

    public UIHudBar UISlider_Vitality { get; }

    public UIHudBar UISlider_Exp { get; }

    public UIButtonSprite UIButton_PKMode { get; }

    public UIRolePart_PKSelectionBox UIRolePart_PKSelectionBox { get; }

    public UIRolePart_BuffList UIRolePart_BuffList { get; }

    /// <summary>Where the connection line (ping, frame rate, clock) sits, under the plate beside the PK button.</summary>
    public Panel UIPanel_PingInfo { get; }

    /// <summary>The PK button's picture and colour per mode (mode 0's when a mode has no entry).</summary>
    public PKModeSprite[] UI_PKModeSprites { get; set; }

    /// <summary>The face toggle changed: true when the face is selected.</summary>
    public Action<bool>? RoleFaceSelected { get; set; }

    /// <summary>Puts the connection line element into its place: its object under this part's, its widget into <see cref="UIPanel_PingInfo"/>.</summary>
    public void AttachPingInfo(UIElement line)
    {
        ArgumentNullException.ThrowIfNull(line);
        line.Transform.SetParent(Transform, worldPositionStays: false);
        line.Root.RemoveFromParent();
        UIPanel_PingInfo.Widgets.Clear();
        UIPanel_PingInfo.Widgets.Add(line.Root);
    }

    protected override void Awake()
    {
        HudChildren.Attach(this, UIRoleAvarta, "UIRoleAvarta");
        HudChildren.Attach(this, UIButton_PKMode, "UIButton_PKMode");
        HudChildren.Attach(this, UIRolePart_BuffList, "UIRolePart_BuffList");
        HudChildren.Attach(this, UIRolePart_PKSelectionBox, "UIRolePart_PKSelectionBox");
        UIRolePart_PKSelectionBox.Visible = false;
        UIButton_PKMode.Click = UIRolePart_PKSelectionBox.Toggle;
        UIRoleAvarta.RoleID = Global.Data?.RoleData?.RoleID ?? 0;
        RedrawPKMode();
        _portrait.Refresh(RoleName);
    }

    private static UIHudBar Bar(int top, int height, Color fill, float textSize) =>
        new(BarWidth, height, fill, textSize) { Left = BarLeft, Top = top };
}
