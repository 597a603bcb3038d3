using Myra.Graphics2D.UI;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The automatic-play settings in three tabs (farming, picking up, fighting players and support):
/// a switch, a stepper or a choice for each value, five skill slots per fighting mode (the role's
/// learnt, usable skills) and the two medicines. The controls start from the current settings;
/// "Lưu" copies them into the settings and the skill slots (nothing is sent), then raises
/// <see cref="SaveSetting"/>.
/// </summary>
[UIPrefab("MainGame/UIAutoFight")]
public sealed partial class UIAutoFight : UIWindowView
{
    public const string WindowTitle = "Thiết lập tự động";
    public const string FarmTab = "Đánh quái";
    public const string PickUpTab = "Nhặt đồ";
    public const string PKTab = "Đánh người";
    public const string SaveCaption = "Lưu";
    public const string EmptySlot = "(Trống)";
    public const string NoMedicine = "(Không dùng)";
    public const string UnknownSkillFormat = "Kỹ năng {0}";
    public const string SkillsHeader = "Kỹ năng sử dụng";
    public const string HPMedicineCaption = "Thuốc máu";
    public const string MPMedicineCaption = "Thuốc nội lực";

    private const int Columns = 2;

    private readonly List<VerticalStackPanel> _pages = new();
    private readonly List<(ToggleButton Toggle, BoolSetting Setting)> _switches = new();
    private readonly List<(UIStepper Stepper, NumberSetting Setting)> _steppers = new();
    private readonly List<UIChoiceButton> _trainSlots = new();
    private readonly List<UIChoiceButton> _pkSlots = new();
    private UIChoiceButton? _hpMedicine;
    private UIChoiceButton? _mpMedicine;

    public UIAutoFight()
        : base(WindowTitle, 900, 640)
    {
        Tabs = new UITabBar(170);
        Tabs.SetTabs([FarmTab, PickUpTab, PKTab]);
        Tabs.Select(0);
        Tabs.Selected = ShowPage;
        Body.Widgets.Add(Tabs.Widget);
        UISkillSlots_Train = new HorizontalStackPanel { Spacing = 6 };
        UISkillSlots_PK = new HorizontalStackPanel { Spacing = 6 };
        UIMedicines = new HorizontalStackPanel { Spacing = 12 };
        AddPage(FarmPage, WindowWidgets.Header(SkillsHeader), UISkillSlots_Train);
        AddPage(PickUpPage);
        AddPage(PKPage, UIMedicines, WindowWidgets.Header(SkillsHeader), UISkillSlots_PK);
        UIButton_Save = WindowWidgets.ActionButton(SaveCaption, 140, PressSave, UISkin.ButtonHeight);
        Body.Widgets.Add(UIButton_Save);
        ShowPage(0);
    }

    public UITabBar Tabs { get; }

    public HorizontalStackPanel UISkillSlots_Train { get; }

    public HorizontalStackPanel UISkillSlots_PK { get; }

    public HorizontalStackPanel UIMedicines { get; }

    public Button UIButton_Save { get; }

    public IReadOnlyList<UIChoiceButton> TrainSlots => _trainSlots;

    public IReadOnlyList<UIChoiceButton> PKSlots => _pkSlots;

    public UIChoiceButton? HPMedicineChoice => _hpMedicine;

    public UIChoiceButton? MPMedicineChoice => _mpMedicine;

    /// <summary>The settings have been copied from the controls; save and apply them.</summary>
    public Action? SaveSetting { get; set; }

    /// <summary>The switch captioned <paramref name="caption"/> on tab <paramref name="tab"/>.</summary>
    public ToggleButton SwitchOf(int tab, string caption) => _switches.Single(s => s.Setting.Tab == tab && s.Setting.Caption == caption).Toggle;

    /// <summary>The stepper captioned <paramref name="caption"/> on tab <paramref name="tab"/>.</summary>
    public UIStepper StepperOf(int tab, string caption) => _steppers.Single(s => s.Setting.Tab == tab && s.Setting.Caption == caption).Stepper;

    /// <summary>Sets every control from the current settings and the role's skills.</summary>
    public override void Refresh()
    {
        var config = QNAutoAttackSetting._AutoConfig;
        foreach (var (toggle, setting) in _switches)
        {
            toggle.IsToggled = setting.Get(config);
        }

        foreach (var (stepper, setting) in _steppers)
        {
            stepper.Value = setting.Get(config);
        }

        var skills = SkillChoices();
        FillSlots(UISkillSlots_Train, _trainSlots, Train(config).SkillSelect, skills);
        FillSlots(UISkillSlots_PK, _pkSlots, PK(config).SkillPKSelect, skills);
        _hpMedicine = MedicineChoice(QNGlobal.ListHPMedicines, PK(config).HPMedicine);
        _mpMedicine = MedicineChoice(QNGlobal.ListMPMedicines, PK(config).MPMedicine);
        UIMedicines.Widgets.Clear();
        UIMedicines.Widgets.Add(WindowWidgets.Field(HPMedicineCaption, _hpMedicine.Button, 160));
        UIMedicines.Widgets.Add(WindowWidgets.Field(MPMedicineCaption, _mpMedicine.Button, 160));
    }

    /// <summary>Copies every control into the settings record and the skill slots of both modes (nothing is saved or sent).</summary>
    public void CopyChoices()
    {
        var config = QNAutoAttackSetting._AutoConfig;
        foreach (var (toggle, setting) in _switches)
        {
            setting.Set(config, toggle.IsToggled);
        }

        foreach (var (stepper, setting) in _steppers)
        {
            setting.Set(config, stepper.Value);
        }

        PK(config).HPMedicine = _hpMedicine?.Value ?? QNAutoAttackSetting.NoGoods;
        PK(config).MPMedicine = _mpMedicine?.Value ?? QNAutoAttackSetting.NoGoods;
        QNAutoAttackSetting.SetSkillTrain(_trainSlots.Select(slot => slot.Value).ToList());
        QNAutoAttackSetting.SetSkillPK(_pkSlots.Select(slot => slot.Value).ToList());
    }

    /// <summary>The role's learnt skills that the assistant may use (no aura, not of the unusable kind), with "(Trống)" first.</summary>
    private static List<(int Value, string Caption)> SkillChoices() =>
        [(QNAutoAttackSetting.EmptySkillSlot, EmptySlot), .. WindowSkills.Learnt(withAura: false).Select(entry => (entry.Skill.SkillID, entry.Template.Name))];

    private static void FillSlots(HorizontalStackPanel panel, List<UIChoiceButton> slots, List<int>? values, List<(int Value, string Caption)> choices)
    {
        slots.Clear();
        panel.Widgets.Clear();
        for (var i = 0; i < QNAutoAttackSetting.SkillSlotCount; i++)
        {
            var value = values is not null && i < values.Count ? values[i] : QNAutoAttackSetting.EmptySkillSlot;
            var slot = new UIChoiceButton(choices, value, 160, id => string.Format(System.Globalization.CultureInfo.InvariantCulture, UnknownSkillFormat, id));
            slots.Add(slot);
            panel.Widgets.Add(slot.Button);
        }
    }

    private static UIChoiceButton MedicineChoice(IReadOnlyDictionary<int, ItemData> medicines, int value)
    {
        var choices = new List<(int, string)> { (QNAutoAttackSetting.NoGoods, NoMedicine) };
        choices.AddRange(medicines.Select(pair => (pair.Key, pair.Value.Name)));
        return new UIChoiceButton(choices, value, 200, id => QNGlobal.GetItemName(id) is { Length: > 0 } name ? name : string.Format(System.Globalization.CultureInfo.InvariantCulture, WindowWidgets.UnknownItemFormat, id));
    }

    /// <summary>A tab's page: its controls two to a line, then the extra rows.</summary>
    private void AddPage(IReadOnlyList<Setting> controls, params Widget[] extras)
    {
        var grid = UIItemWindowFrame.ColumnGrid(Columns, 24, 4);
        UIItemWindowFrame.Fill(
            grid,
            controls.Select(control => control switch
            {
                BoolSetting setting => AddSwitch(setting),
                NumberSetting setting => AddStepper(setting),
                _ => throw new InvalidOperationException("unknown control"),
            }).ToList(),
            Columns);

        var page = new VerticalStackPanel { Spacing = 8 };
        page.Widgets.Add(grid);
        foreach (var extra in extras)
        {
            page.Widgets.Add(extra);
        }

        _pages.Add(page);
        Body.Widgets.Add(page);
    }

    private ToggleButton AddSwitch(BoolSetting setting)
    {
        var toggle = WindowWidgets.Check(setting.Caption, false);
        _switches.Add((toggle, setting));
        return toggle;
    }

    private Widget AddStepper(NumberSetting setting)
    {
        var stepper = new UIStepper(setting.Min, setting.Max, setting.Step, setting.Min);
        _steppers.Add((stepper, setting));
        return WindowWidgets.Field(setting.Caption, stepper.Widget, 200);
    }

    private void ShowPage(int index)
    {
        for (var i = 0; i < _pages.Count; i++)
        {
            _pages[i].Visible = i == index;
        }
    }

    private void PressSave()
    {
        CopyChoices();
        SaveSetting?.Invoke();
    }
}
