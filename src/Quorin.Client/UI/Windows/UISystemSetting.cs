using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The client settings: a stepper for each volume, the field of view and the effect quality, and a
/// switch for each of the eleven hiding switches. The controls start from the current settings;
/// "Lưu" writes them into the settings (nothing is sent) and then raises <see cref="SaveSetting"/>.
/// </summary>
[UIPrefab("MainGame/UISystemSetting")]
public sealed class UISystemSetting : UIWindowView
{
    public const string WindowTitle = "Thiết lập hệ thống";
    public const string SaveCaption = "Lưu";
    public const string BackToLoginCaption = "Về đăng nhập";
    public const string QuitCaption = "Thoát game";

    /// <summary>The effect quality levels shown, by value.</summary>
    public static readonly IReadOnlyList<string> QualityNames = ["Thấp", "Vừa", "Cao", "Cao (không lóa)"];

    /// <summary>The numeric settings: caption, bounds and step.</summary>
    public static readonly IReadOnlyList<(SystemSettingIndex Setting, string Caption, int Min, int Max, int Step)> Numbers =
    [
        (SystemSettingIndex.MusicVolume, "Âm lượng nhạc nền", 0, 100, 10),
        (SystemSettingIndex.SkillVolume, "Âm lượng hiệu ứng", 0, 100, 10),
        (SystemSettingIndex.FieldOfView, "Tầm nhìn", 100, 1000, 50),
        (SystemSettingIndex.EffectQualitySetting, "Chất lượng hiệu ứng", 0, 3, 1),
    ];

    /// <summary>The switches, in the order shown.</summary>
    public static readonly IReadOnlyList<(SystemSettingIndex Setting, string Caption)> Switches =
    [
        (SystemSettingIndex.HideOtherName, "Ẩn tên người khác"),
        (SystemSettingIndex.HideOtherHPBar, "Ẩn thanh máu người khác"),
        (SystemSettingIndex.HideRole, "Ẩn nhân vật"),
        (SystemSettingIndex.HideOtherRole, "Ẩn người chơi khác"),
        (SystemSettingIndex.HideNPC, "Ẩn NPC và quái"),
        (SystemSettingIndex.HideSkillCastEffect, "Ẩn hiệu ứng xuất chiêu"),
        (SystemSettingIndex.HideSkillExplodeEffect, "Ẩn hiệu ứng nổ"),
        (SystemSettingIndex.HideSkillBullet, "Ẩn đạn kỹ năng"),
        (SystemSettingIndex.HideSkillBuffEffect, "Ẩn hiệu ứng trạng thái"),
        (SystemSettingIndex.DisableTrailEffect, "Tắt vệt sáng di chuyển"),
        (SystemSettingIndex.HideWeaponEnhanceEffect, "Ẩn hào quang vũ khí"),
    ];

    private readonly Dictionary<SystemSettingIndex, UIStepper> _steppers = new();
    private readonly Dictionary<SystemSettingIndex, ToggleButton> _switches = new();

    public UISystemSetting()
        : base(WindowTitle, 760, 560)
    {
        foreach (var (setting, caption, min, max, step) in Numbers)
        {
            var stepper = new UIStepper(min, max, step, min, setting == SystemSettingIndex.EffectQualitySetting ? QualityName : null);
            _steppers[setting] = stepper;
            Body.Widgets.Add(WindowWidgets.Field(caption, stepper.Widget));
        }

        foreach (var (setting, caption) in Switches)
        {
            _switches[setting] = WindowWidgets.Check(caption, false);
        }

        var grid = UIItemWindowFrame.ColumnGrid(2, 30, 6);
        UIItemWindowFrame.Fill(grid, Switches.Select(s => _switches[s.Setting]), 2);
        Body.Widgets.Add(grid);
        UIButton_Save = WindowWidgets.ActionButton(SaveCaption, 140, PressSave, UISkin.ButtonHeight);
        Body.Widgets.Add(WindowWidgets.Line(
            UIButton_Save,
            WindowWidgets.ActionButton(BackToLoginCaption, 170, () => BackToLogin?.Invoke(), UISkin.ButtonHeight),
            WindowWidgets.ActionButton(QuitCaption, 150, () => QuitGame?.Invoke(), UISkin.ButtonHeight)));
    }

    public Button UIButton_Save { get; }

    /// <summary>The stepper of a numeric setting.</summary>
    public UIStepper StepperOf(SystemSettingIndex setting) => _steppers[setting];

    /// <summary>The switch of a flag setting.</summary>
    public ToggleButton SwitchOf(SystemSettingIndex setting) => _switches[setting];

    /// <summary>The settings have been written from the controls; save and apply them.</summary>
    public Action? SaveSetting { get; set; }

    public Action? BackToLogin { get; set; }

    public Action? QuitGame { get; set; }

    /// <summary>Sets every control from the current settings.</summary>
    public override void Refresh()
    {
        var settings = QNSystemSetting.Settings;
        foreach (var (setting, stepper) in _steppers)
        {
            stepper.Value = settings[setting];
        }

        foreach (var (setting, toggle) in _switches)
        {
            toggle.IsToggled = settings[setting] == 1;
        }
    }

    /// <summary>Writes every control into the settings (nothing is saved or sent).</summary>
    public void CopyChoices()
    {
        foreach (var (setting, stepper) in _steppers)
        {
            QNSystemSetting.SetValue(setting, stepper.Value);
        }

        foreach (var (setting, toggle) in _switches)
        {
            QNSystemSetting.SetValue(setting, toggle.IsToggled ? 1 : 0);
        }
    }

    private static string QualityName(int value) => value >= 0 && value < QualityNames.Count ? QualityNames[value] : WindowWidgets.Number(value);

    private void PressSave()
    {
        CopyChoices();
        SaveSetting?.Invoke();
    }
}
