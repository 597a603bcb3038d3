using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Myra.Graphics2D;
using Quorin.Client.Commands;
using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows.RoleInfo;

/// <summary>
/// The character sheet: the role's name, faction, level, element, PK value, prestige, world honour
/// and total value with its portrait; the nineteen worn places around the character's picture with
/// the mask and back-ornament switches, the choice of the second set and the outerwear button; and
/// the tabs of properties, attributes, reputes and titles. It computes none of the role's figures:
/// they come from the role record and the attribute record of the server's reply.
/// </summary>
[UIPrefab("MainGame/RoleInfo/UIRoleInfo")]
public sealed partial class UIRoleInfo : UIWindowView
{
    public const string WindowTitle = "Nhân vật";
    public const string PropertiesTab = "Thuộc tính";
    public const string AttributesTab = "Chỉ số";
    public const string ReputesTab = "Danh vọng";
    public const string TitlesTab = "Danh hiệu";
    public const string HideMaskCaption = "Ẩn mặt nạ";
    public const string HideSwingCaption = "Ẩn cánh";
    public const string SubSetCaption = "Xem bộ thứ hai";
    public const string ChangeEquipCaption = "Đổi bộ trang bị";
    public const string OuterwearCaption = "Ngoại trang";

    /// <summary>The tabs in strip order.</summary>
    public static readonly IReadOnlyList<string> TabCaptions = [PropertiesTab, AttributesTab, ReputesTab, TitlesTab];

    private const int TabWidth = 500;
    private const int TabListHeight = 500;

    private readonly VerticalStackPanel _tabContent = new() { Spacing = 6 };
    private RoleAttributes? _roleAttributes;
    private bool _writingToggles;

    public UIRoleInfo()
        : base(WindowTitle, 1220, 650)
    {
        UIImage_Avarta = new UIRoleAvarta();
        UIImage_Avarta.Click = () => OpenSelectAvarta?.Invoke();
        UIText_RoleName = Value(Kit.UISkin.TitleText);
        UIText_RoleFaction = Value();
        UIText_RoleLevel = Value();
        UIText_ElementalText = Value();
        UIText_PKValue = Value();
        UIText_FamousPoint = Value();
        UIText_WorldHonorPoint = Value();
        UIText_PerfHonorPoint = Value();
        UIToggle_HideMask = WindowWidgets.Check(HideMaskCaption, false);
        UIToggle_HideSwing = WindowWidgets.Check(HideSwingCaption, false);
        UIToggle_SubSet = WindowWidgets.Check(SubSetCaption, false);
        UIButton_ChangeEquip = WindowWidgets.ActionButton(ChangeEquipCaption, 220, () => ChangeSubSet?.Invoke());
        UIButton_Outerwear = WindowWidgets.ActionButton(OuterwearCaption, 220, PressOuterwear);
        UIToggle_HideMask.IsToggledChanged += (_, _) => SafeInvoke.Run(MaskToggled);
        UIToggle_HideSwing.IsToggledChanged += (_, _) => SafeInvoke.Run(SwingToggled);
        UIToggle_SubSet.IsToggledChanged += (_, _) => SafeInvoke.Run(SubSetToggled);

        UITab_Properties = new UIRoleInfo_PropertiesTab();
        UITab_Attributes = new UIRoleInfo_AttributesTab(TabWidth, TabListHeight);
        UITab_Reputes = new UIRoleInfo_ReputesTab(TabWidth, TabListHeight);
        UITab_Titles = new UIRoleInfo_TitlesTab(TabWidth, 300);
        UITabPanel = new UITabBar(116);
        UITabPanel.SetTabs([.. TabCaptions]);
        UITabPanel.Select(0);
        UITabPanel.Selected = ShowTab;
        _tabContent.Widgets.Add(UITab_Properties.Widget);

        var main = new HorizontalStackPanel { Spacing = 16 };
        main.Widgets.Add(InfoColumn());
        main.Widgets.Add(EquipPanel());
        var tabs = new VerticalStackPanel { Spacing = 10, Width = TabWidth };
        tabs.Widgets.Add(UITabPanel.Widget);
        tabs.Widgets.Add(_tabContent);
        main.Widgets.Add(tabs);
        Body.Widgets.Add(main);
    }

    public UIRoleAvarta UIImage_Avarta { get; }

    public Label UIText_RoleName { get; }

    public Label UIText_RoleFaction { get; }

    public Label UIText_WorldHonorPoint { get; }

    /// <summary>The total value, in ten thousands.</summary>
    public Label UIText_PerfHonorPoint { get; }

    public Label UIText_RoleLevel { get; }

    public Label UIText_ElementalText { get; }

    public Label UIText_PKValue { get; }

    /// <summary>The prestige.</summary>
    public Label UIText_FamousPoint { get; }

    public ToggleButton UIToggle_HideMask { get; }

    public ToggleButton UIToggle_HideSwing { get; }

    /// <summary>On while the second equipment set is shown.</summary>
    public ToggleButton UIToggle_SubSet { get; }

    public Button UIButton_ChangeEquip { get; }

    public Button UIButton_Outerwear { get; }

    public UITabBar UITabPanel { get; }

    public UIRoleInfo_PropertiesTab UITab_Properties { get; }

    public UIRoleInfo_AttributesTab UITab_Attributes { get; }

    public UIRoleInfo_ReputesTab UITab_Reputes { get; }

    public UIRoleInfo_TitlesTab UITab_Titles { get; }

    /// <summary>The mask switch's state when last set or sent.</summary>
    public bool currentHideMask { get; private set; }

    /// <summary>The back-ornament switch's state when last set or sent.</summary>
    public bool currentHideSwing { get; private set; }

    /// <summary>A press on the portrait: choose another.</summary>
    public Action? OpenSelectAvarta { get; set; }

    /// <summary>The outerwear button: open the wardrobe (the sheet closes itself after).</summary>
    public Action? OpenUIOuterwear { get; set; }

    /// <summary>"Tháo xuống" on a worn item.</summary>
    public Action<GoodsData>? Unequip { get; set; }

    /// <summary>"Quảng bá" on a worn item.</summary>
    public Action<GoodsData>? Advertise { get; set; }

    /// <summary>The change-equipment button: wear the other set.</summary>
    public Action? ChangeSubSet { get; set; }

    /// <summary>The titles tab's button: show this title.</summary>
    public Action<int>? SetAsCurrentRoleTitle
    {
        get => UITab_Titles.SetAsCurrentTitle;
        set => UITab_Titles.SetAsCurrentTitle = value;
    }

    /// <summary>The tab shown: 0 properties, 1 attributes, 2 reputes, 3 titles.</summary>
    public int ActiveTab => UITabPanel.SelectedIndex;

    public bool IsPropertiesTabActive => ActiveTab == 0;

    /// <summary>
    /// The role's attribute record from the server. Setting it stores it and, while the properties
    /// tab is shown, writes the combat figures and the free points; an open potential-point window
    /// without points moved takes the new values too.
    /// </summary>
    public RoleAttributes? RoleAttributes
    {
        get => _roleAttributes;
        set
        {
            _roleAttributes = value;
            if (value is not null && IsPropertiesTabActive)
            {
                WriteAttributes(value);
            }

            if (value is not null && QN_TCPHandler.RoleViews.RoleRemainPoint is { IsPointChanged: false } window)
            {
                FillRemainPoint(window, value);
            }
        }
    }

    /// <summary>The mask switch (on: the mask is hidden); setting it sends nothing.</summary>
    public bool HideMask
    {
        get => UIToggle_HideMask.IsToggled;
        set
        {
            currentHideMask = value;
            WriteToggle(UIToggle_HideMask, value);
        }
    }

    /// <summary>The back-ornament switch (on: it is hidden); setting it sends nothing.</summary>
    public bool HideSwing
    {
        get => UIToggle_HideSwing.IsToggled;
        set
        {
            currentHideSwing = value;
            WriteToggle(UIToggle_HideSwing, value);
        }
    }

    public override void Refresh()
    {
        UpdateRoleData();
        RefreshEquips();
    }

    protected override void Awake() => HudChildren.Attach(this, UIImage_Avarta, nameof(UIImage_Avarta));

    protected override void Start()
    {
        var role = Global.Data?.RoleData;
        HideMask = role is not null && !role.IsShowMask;
        HideSwing = role is not null && !role.IsShowSwing;
        UIImage_Avarta.RoleID = role?.RoleID ?? 0;
        WriteToggle(UIToggle_SubSet, Global.Data?.ShowReserveEquip == true);
        base.Start();
    }

    protected override void OnRemove()
    {
        DestroyPreview();
        base.OnRemove();
    }

    private static Label Value(Microsoft.Xna.Framework.Color? color = null) => Kit.UISkin.Text(string.Empty, WindowWidgets.CellFontSize, color);

    private static HorizontalStackPanel Field(string caption, Label value) => WindowWidgets.Field(caption, value, 100);

    private VerticalStackPanel InfoColumn()
    {
        var column = new VerticalStackPanel { Spacing = 6, Width = 250 };
        var head = WindowWidgets.Line(UIImage_Avarta.Root, UIText_RoleName);
        column.Widgets.Add(head);
        column.Widgets.Add(Field(RoleInfoTexts.FactionCaption, UIText_RoleFaction));
        column.Widgets.Add(Field(RoleInfoTexts.LevelCaption, UIText_RoleLevel));
        column.Widgets.Add(Field(RoleInfoTexts.ElementCaption, UIText_ElementalText));
        column.Widgets.Add(Field(RoleInfoTexts.PKValueCaption, UIText_PKValue));
        column.Widgets.Add(Field(RoleInfoTexts.PrestigeCaption, UIText_FamousPoint));
        column.Widgets.Add(Field(RoleInfoTexts.WorldHonorCaption, UIText_WorldHonorPoint));
        column.Widgets.Add(Field(RoleInfoTexts.TotalValueCaption, UIText_PerfHonorPoint));
        column.Widgets.Add(new Panel { Height = 10 });
        column.Widgets.Add(UIToggle_HideMask);
        column.Widgets.Add(UIToggle_HideSwing);
        column.Widgets.Add(UIToggle_SubSet);
        column.Widgets.Add(UIButton_ChangeEquip);
        column.Widgets.Add(UIButton_Outerwear);
        return column;
    }

    private void ShowTab(int index)
    {
        _tabContent.Widgets.Clear();
        switch (index)
        {
            case 0:
                _tabContent.Widgets.Add(UITab_Properties.Widget);
                QN_TCPHandler.SendGetRoleAttributes();
                break;
            case 1:
                UITab_Attributes.Properties = _roleAttributes?.OtherProperties;
                UITab_Attributes.Refresh();
                _tabContent.Widgets.Add(UITab_Attributes.UIList.Widget);
                break;
            case 2:
                UITab_Reputes.Refresh();
                _tabContent.Widgets.Add(UITab_Reputes.UIList.Widget);
                break;
            case 3:
                UITab_Titles.Refresh();
                _tabContent.Widgets.Add(UITab_Titles.Widget);
                break;
        }
    }

    private void WriteAttributes(RoleAttributes value)
    {
        var tab = UITab_Properties;
        tab.Damage = value.Damage;
        tab.CritAtk = value.Crit;
        tab.MoveSpeed = value.MoveSpeed;
        tab.AtkSpeed = value.AtkSpeed;
        tab.Hit = value.Hit;
        tab.Dodge = value.Dodge;
        tab.Def = value.Def;
        tab.PoisonRes = value.PoisonRes;
        tab.LightningRes = value.LightningRes;
        tab.IceRes = value.IceRes;
        tab.FireRes = value.FireRes;
        tab.RemainPoint = value.RemainPoint;
        tab.OpenRoleRemainPointFrame = OpenRemainPoint;
    }

    // The potential-point window, made once by the in-game root, starts from the attribute record.
    private void OpenRemainPoint()
    {
        if (_roleAttributes is { } attributes && QN_TCPHandler.RoleViews.ShowUIRoleRemainPoint() is { } window)
        {
            FillRemainPoint(window, attributes);
        }
    }

    private static void FillRemainPoint(UIRoleRemainPoint window, RoleAttributes attributes)
    {
        window.Str = attributes.Str;
        window.Dex = attributes.Dex;
        window.Sta = attributes.Sta;
        window.Int = attributes.Int;
        window.RemainPoint = attributes.RemainPoint;
    }

    private void WriteToggle(ToggleButton toggle, bool value)
    {
        _writingToggles = true;
        try
        {
            toggle.IsToggled = value;
        }
        finally
        {
            _writingToggles = false;
        }
    }

    private void MaskToggled()
    {
        if (_writingToggles || UIToggle_HideMask.IsToggled == currentHideMask)
        {
            return;
        }

        currentHideMask = UIToggle_HideMask.IsToggled;
        QN_TCPHandler.SendChangeToggleMaskState();
    }

    private void SwingToggled()
    {
        if (_writingToggles || UIToggle_HideSwing.IsToggled == currentHideSwing)
        {
            return;
        }

        currentHideSwing = UIToggle_HideSwing.IsToggled;
        QN_TCPHandler.SendChangeToggleSwingState();
    }

    private void SubSetToggled()
    {
        if (_writingToggles || Global.Data is not { } data)
        {
            return;
        }

        data.ShowReserveEquip = UIToggle_SubSet.IsToggled;
        RefreshEquips();
    }

    private void PressOuterwear()
    {
        if (Global.Data is { } data)
        {
            data.ShowOuterwearEquip = true;
        }

        OpenUIOuterwear?.Invoke();
        PressClose();
    }
}
