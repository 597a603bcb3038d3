using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.World;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Scene;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The skill panel of the bottom bar: five quick-skill slots and the aura button, the hand switch
/// (left-hand page: slots 1-5 aimed at a chosen target; right-hand page: slots 6-10 cast ahead), and
/// the one-press buttons (light-body jump, sit, mount, pick up, pet, town-return talisman, the
/// fight assistant's switches and settings, joystick turn-only). A view: presses go out through
/// the actions, which the in-game root binds; the quick keys and the aura are kept in the role
/// record and handed to <see cref="SaveQuickKey"/> and <see cref="SaveAruaKey"/> after a quiet delay.
/// </summary>
public sealed partial class UISkillBar : UIElement
{
    public const int PanelWidth = 600;
    public const int PanelHeight = 140;
    public const int SlotCount = 10;
    public const int PageSize = 5;

    /// <summary>The item template of the town-return talisman.</summary>
    public const int ID_THO_DIA_PHU = 50626;

    public const string AutoFarmSprite_Enable = "AutoFarm_Enable";
    public const string AutoFarmSprite_Disable = "AutoFarm_Disable";
    public const string AutoPKSprite_Enable = "AutoPK_Enable";
    public const string AutoPKSprite_Disable = "AutoPK_Disable";
    public const string SpriteBundleDir = "MainGame/UIHud.respak";
    public const string SpriteAtlasName = "UIHud";

    public const string LeftHandNotice = "<color=red>Kỹ năng <color=yellow>tay trái</color>, các kỹ năng tấn công sẽ <color=yellow>tự chọn mục tiêu</color>.</color>";
    public const string RightHandNotice = "<color=red>Kỹ năng <color=yellow>tay phải</color>, các kỹ năng tấn công <color=yellow>theo hướng phía trước của nhân vật</color>.</color>";
    public const string NoTalismanNotice = "Bạn chưa có Thổ Địa Phù, Vui lòng mua ở Kỳ Trân Các!";

    private const int SmallButton = 46;
    private const int SmallStep = 50;

    private readonly HudFace _autoFarmFace;
    private readonly HudFace _autoPKFace;
    private readonly List<UISkillBar_SkillButton> _slots = new();

    // The page the player was last told about (the bar starts on the left hand).
    private bool shownLeftHand = true;

    public UISkillBar()
        : base(new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Width = PanelWidth, Height = PanelHeight })
    {
        var panel = (Panel)Root;
        var slots = new HorizontalStackPanel { Spacing = 10, HorizontalAlignment = HorizontalAlignment.Right, VerticalAlignment = VerticalAlignment.Bottom };
        UI_SkillButton_Main = Slot(slots, 68);
        UI_SkillButton_SubSkill1 = Slot(slots, UISkillBar_SkillButton.DefaultSize);
        UI_SkillButton_SubSkill2 = Slot(slots, UISkillBar_SkillButton.DefaultSize);
        UI_SkillButton_SubSkill3 = Slot(slots, UISkillBar_SkillButton.DefaultSize);
        UI_SkillButton_SubSkill4 = Slot(slots, UISkillBar_SkillButton.DefaultSize);
        UI_SkillButton_AruaSkill = new UISkillBar_SkillButton(UISkillBar_SkillButton.DefaultSize) { };
        UI_SkillButton_AruaSkill.Root.VerticalAlignment = VerticalAlignment.Center;
        slots.Widgets.Add(UI_SkillButton_AruaSkill.Root);
        _slots.AddRange([UI_SkillButton_Main, UI_SkillButton_SubSkill1, UI_SkillButton_SubSkill2, UI_SkillButton_SubSkill3, UI_SkillButton_SubSkill4]);
        panel.Widgets.Add(slots);

        var row = new HorizontalStackPanel { Spacing = SmallStep - SmallButton, HorizontalAlignment = HorizontalAlignment.Right };
        UIButton_AutoFarm = SwitchButton(row, "Tự đánh", out _autoFarmFace);
        UIButton_AutoPK = SwitchButton(row, "Tự PK", out _autoPKFace);
        UIButton_ConfigAuto = Small(row, "Thiết lập");
        UIToggle_SkillChangeHand = Toggle(row, "Tay trái");
        UIToggle_LockJoyStickMove = Toggle(row, "Chỉ xoay");
        UIButton_Jump = Small(row, "Khinh công");
        UIButton_Sit = Small(row, "Ngồi");
        UIButton_ToggleMount = Small(row, "Cưỡi ngựa");
        UIButton_PickItem = Small(row, "Nhặt đồ");
        UIButton_CallPet = Small(row, "Đồng hành");
        UIButton_THODIAPHU = Small(row, "Thổ Địa Phù");
        panel.Widgets.Add(row);
    }

    public UISkillBar_SkillButton UI_SkillButton_Main { get; }

    public UISkillBar_SkillButton UI_SkillButton_SubSkill1 { get; }

    public UISkillBar_SkillButton UI_SkillButton_SubSkill2 { get; }

    public UISkillBar_SkillButton UI_SkillButton_SubSkill3 { get; }

    public UISkillBar_SkillButton UI_SkillButton_SubSkill4 { get; }

    public UISkillBar_SkillButton UI_SkillButton_AruaSkill { get; }

    /// <summary>The five slot buttons, button 0 (the main one) first.</summary>
    public IReadOnlyList<UISkillBar_SkillButton> SkillButtons => _slots;

    /// <summary>Hand switch: on = left-hand page (slots 1-5), off = right-hand page (slots 6-10).</summary>
    public UIToggleSprite UIToggle_SkillChangeHand { get; }

    public UIToggleSprite UIToggle_LockJoyStickMove { get; }

    public Button UIButton_ToggleMount { get; }

    public Button UIButton_PickItem { get; }

    public Button UIButton_CallPet { get; }

    public Button UIButton_Jump { get; }

    public Button UIButton_Sit { get; }

    public Button UIButton_ConfigAuto { get; }

    public Button UIButton_THODIAPHU { get; }

    public UIButtonSprite UIButton_AutoFarm { get; }

    public UIButtonSprite UIButton_AutoPK { get; }

    /// <summary>A slot was tapped or held: its skill and whether the cast ignores the target (right-hand page).</summary>
    public Action<int, bool>? SkillButtonClicked { get; set; }

    public Action<int>? SkillButtonHeld { get; set; }

    /// <summary>The aura was switched on or off by a tap (the key and state are in <see cref="AruaSkillID"/> and <see cref="ActivateArua"/>).</summary>
    public Action? AruaButtonClicked { get; set; }

    public Action? AruaButtonHeld { get; set; }

    public Action? JumpClicked { get; set; }

    public Action? PickItemClicked { get; set; }

    public Action? CallPetClicked { get; set; }

    public Action? SitClicked { get; set; }

    public Action? ToggleMountClicked { get; set; }

    public Action? AutoFarm { get; set; }

    public Action? AutoPK { get; set; }

    public Action? OpenAutoSetting { get; set; }

    public Action<bool>? LockJoyStickMove { get; set; }

    /// <summary>A town-return talisman of the bag to use (one call per talisman the bag holds).</summary>
    public Action<GoodsData>? UseGoods { get; set; }

    /// <summary>Whether the left-hand page (slots 1-5, aimed at a chosen target) is shown.</summary>
    public bool ShowMainSkill
    {
        get => UIToggle_SkillChangeHand.Active;
        set => UIToggle_SkillChangeHand.Active = value;
    }

    /// <summary>The farming indicator, written by the fight assistant.</summary>
    public bool AutoFarmEnable
    {
        get => _AutoFarmEnable;
        set
        {
            _AutoFarmEnable = value;
            HudFace.ShowSwitch(UIButton_AutoFarm, _autoFarmFace, value, AutoFarmSprite_Enable, AutoFarmSprite_Disable);
        }
    }

    /// <summary>The player-fighting indicator, written by the fight assistant.</summary>
    public bool AutoPKEnable
    {
        get => _AutoPKEnable;
        set
        {
            _AutoPKEnable = value;
            HudFace.ShowSwitch(UIButton_AutoPK, _autoPKFace, value, AutoPKSprite_Enable, AutoPKSprite_Disable);
        }
    }

    private bool _AutoFarmEnable { get; set; }

    private bool _AutoPKEnable { get; set; }

    protected override void Awake()
    {
        foreach (var (slot, index) in _slots.Select((slot, index) => (slot, index)))
        {
            HudChildren.Attach(this, slot, "UI_SkillButton_" + index);
        }

        HudChildren.Attach(this, UI_SkillButton_AruaSkill, "UI_SkillButton_AruaSkill");
        HudChildren.Attach(this, UIButton_AutoFarm, "UIButton_AutoFarm");
        HudChildren.Attach(this, UIButton_AutoPK, "UIButton_AutoPK");
        HudChildren.Attach(this, UIToggle_SkillChangeHand, "UIToggle_SkillChangeHand");
        HudChildren.Attach(this, UIToggle_LockJoyStickMove, "UIToggle_LockJoyStickMove");
        SetUp();
    }

    private void SetUp()
    {
        UIButton_Jump.Click += (_, _) => SafeInvoke.Run(JumpClicked);
        UIButton_Sit.Click += (_, _) => SafeInvoke.Run(SitClicked);
        UIButton_PickItem.Click += (_, _) => SafeInvoke.Run(PickItemClicked);
        UIButton_CallPet.Click += (_, _) => SafeInvoke.Run(CallPetClicked);
        UIButton_ConfigAuto.Click += (_, _) => SafeInvoke.Run(OpenAutoSetting);
        UIButton_ToggleMount.Click += (_, _) => SafeInvoke.Run(ToggleMountClicked);
        UIButton_THODIAPHU.Click += (_, _) => UseTownReturnTalisman();
        UIToggle_SkillChangeHand.OnSelected = HandChanged;
        UIToggle_LockJoyStickMove.OnSelected = on => SafeInvoke.Run(LockJoyStickMove, on);
        UIButton_AutoFarm.Click = () => SafeInvoke.Run(AutoFarm);
        UIButton_AutoPK.Click = () => SafeInvoke.Run(AutoPK);
        AutoFarmEnable = false;
        AutoPKEnable = false;
        Array.Fill(skills, -1);
        RefreshSkillIcon();
        RefreshCooldowns();
        ShowMainSkill = true;
        UIToggle_SkillChangeHand.Name = "Tay trái";
    }

    private void HandChanged(bool leftHand)
    {
        UIToggle_SkillChangeHand.Name = leftHand ? "Tay trái" : "Tay phải";

        // The toggle also reports the page it starts on; only a switch by the player is told.
        if (leftHand != shownLeftHand)
        {
            shownLeftHand = leftHand;
            QNGlobal.AddNotification(leftHand ? LeftHandNotice : RightHandNotice);
        }

        RefreshSkillIcon();
        RefreshCooldowns();
    }

    private void UseTownReturnTalisman()
    {
        var found = false;
        foreach (var item in Role?.GoodsDataList?.ToArray() ?? [])
        {
            if (item is { GoodsID: ID_THO_DIA_PHU, GCount: >= 1 })
            {
                found = true;
                SafeInvoke.Run(UseGoods, item);
            }
        }

        if (!found)
        {
            QNGlobal.AddNotification(NoTalismanNotice);
        }
    }

    private static UISkillBar_SkillButton Slot(HorizontalStackPanel row, int size)
    {
        var slot = new UISkillBar_SkillButton(size);
        slot.Root.VerticalAlignment = VerticalAlignment.Center;
        row.Widgets.Add(slot.Root);
        return slot;
    }

    private static Button Small(HorizontalStackPanel row, string caption)
    {
        var button = HudLook.Button(caption, SmallButton, SmallButton, HudShape.Circle, size: 10.5f);
        row.Widgets.Add(button);
        return button;
    }

    private static UIButtonSprite SwitchButton(HorizontalStackPanel row, string caption, out HudFace face)
    {
        var button = new UIButtonSprite(SmallButton, SmallButton) { BundleDir = SpriteBundleDir, AtlasName = SpriteAtlasName, Name = caption };
        button.UIText.Font = UISkin.Font(10.5f) ?? button.UIText.Font;
        face = HudLook.Dress(button.UIButton, HudShape.Circle, HudLook.ButtonFace);
        row.Widgets.Add(button.Root);
        return button;
    }

    private static UIToggleSprite Toggle(HorizontalStackPanel row, string caption)
    {
        var toggle = new UIToggleSprite(SmallButton, SmallButton) { BundleDir = SpriteBundleDir, AtlasName = SpriteAtlasName, Name = caption, UseOriginColor = true };
        toggle.UIText_Name.Font = UISkin.Font(10.5f) ?? toggle.UIText_Name.Font;
        toggle.UIText_Name.Wrap = true;
        HudLook.Dress(toggle.UIToggle, HudShape.Circle, HudLook.ButtonFace, HudFace.SwitchOn);
        row.Widgets.Add(toggle.Root);
        return toggle;
    }
}
