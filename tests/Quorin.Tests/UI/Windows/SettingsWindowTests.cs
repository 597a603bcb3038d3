/*
 * Drives the two settings windows by pressing their controls, then reads the static settings
 * classes to see what was stored. Each test prepares the role and the loader tables, opens a
 * window through WindowScene with recording callbacks, clicks, and checks the stored values after
 * save. The tables and settings are static, so the class joins a collection whose tests xUnit does
 * not run in parallel with each other. xUnit builds a new instance per test, so each one gets its
 * own scene and disposes it.
 */
using Quorin.Client.Startup;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Windows;

/// <summary>The system and automatic-play settings windows: the controls start from the settings and "Lưu" writes them back before its action.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SettingsWindowTests : IDisposable
{
    private readonly WindowScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_system_settings_show_all_fifteen_values_and_save_the_changed_ones_before_raising_save()
    {
        // The fifteen fields split into three stepper numbers (80, 60, 350), eleven switch flags,
        // and the effect quality, whose 2 is shown as "Cao".
        _scene.Role.SystemSettings = "80|60|350|1|0|0|0|1|0|0|0|0|0|0|2";
        var calls = new List<string>();
        var window = _scene.Open<UISystemSetting>("MainGame/UISystemSetting", w =>
        {
            // Reads the static settings at the moment it runs, so the recorded text proves that
            // the values were stored before the action was raised.
            w.SaveSetting = () => calls.Add("save " + QNSystemSetting.MusicVolume + " " + QNSystemSetting.HideNPC + " " + QNSystemSetting.HideOtherName);
            w.BackToLogin = () => calls.Add("login");
            w.QuitGame = () => calls.Add("quit");
            w.Close = () => calls.Add("close");
        }, onTop: true);

        Assert.Equal(80, window.StepperOf(SystemSettingIndex.MusicVolume).Value);
        Assert.Equal(60, window.StepperOf(SystemSettingIndex.SkillVolume).Value);
        Assert.Equal(350, window.StepperOf(SystemSettingIndex.FieldOfView).Value);
        Assert.Equal("Cao", window.StepperOf(SystemSettingIndex.EffectQualitySetting).ValueText.Text);
        Assert.Equal(11, UISystemSetting.Switches.Count);
        // The two flags set to 1 are the first and fifth of the eleven. They belong to HideNPC and
        // HideOtherName, which the clicks below turn off.
        Assert.Equal(
            [true, false, false, false, true, false, false, false, false, false, false],
            UISystemSetting.Switches.Select(s => window.SwitchOf(s.Setting).IsToggled));

        window.StepperOf(SystemSettingIndex.MusicVolume).Plus.DoClick();
        window.StepperOf(SystemSettingIndex.MusicVolume).Plus.DoClick();
        window.StepperOf(SystemSettingIndex.MusicVolume).Plus.DoClick();
        // Three presses from 80 reach the upper limit of 100, and the stepper shows this by
        // disabling its Plus button.
        Assert.False(window.StepperOf(SystemSettingIndex.MusicVolume).Plus.Enabled);
        window.SwitchOf(SystemSettingIndex.HideNPC).DoClick();
        window.SwitchOf(SystemSettingIndex.HideOtherName).DoClick();
        // The window keeps edits in its controls until save, so the static volume is still 80 here
        // although the stepper has moved.
        Assert.Equal(80, QNSystemSetting.MusicVolume);

        window.UIButton_Save.DoClick();
        WindowScene.ButtonIn(window.Root, "Về đăng nhập").DoClick();
        WindowScene.ButtonIn(window.Root, "Thoát game").DoClick();
        window.UIButton_Close.DoClick();
        Assert.Equal(["save 100 False False", "login", "quit", "close"], calls);
        Assert.Same(_scene.Canvas.OnTopUIRoot, window.ParentElement);
    }

    [Fact]
    public void The_automatic_play_settings_edit_every_part_the_medicines_and_both_skill_slot_lists()
    {
        Loader.Skills[10] = new SkillDataEx { ID = 10, Name = "Kiếm Pháp" };
        Loader.Skills[11] = new SkillDataEx { ID = 11, Name = "Hào Quang", IsArua = true };
        // No slot offers this skill because its role entry below has no level. Skill 11 is left
        // out as an aura, which leaves only skill 10 beside the empty choice.
        Loader.Skills[12] = new SkillDataEx { ID = 12, Name = "Chưa Học" };
        Loader.Items[WindowScene.Potion].MedicineProp = [new Medicine { MagicName = "lifepotion_v" }];
        _scene.Role.SkillDataList = [new SkillData { SkillID = 10, SkillLevel = 3 }, new SkillData { SkillID = 11, SkillLevel = 1 }, new SkillData { SkillID = 12 }];
        // The window starts from the static configuration, so it is set up before opening; the
        // asserts below check the starting values.
        QNAutoAttackSetting.SetAutoConfig();
        var saved = 0;
        var window = _scene.Open<UIAutoFight>("MainGame/UIAutoFight", w => w.SaveSetting = () => saved++);

        Assert.Equal(["(Trống)", "Kiếm Pháp"], window.TrainSlots[0].Choices.Select(c => c.Caption));
        Assert.Equal(200, window.StepperOf(0, "Bán kính đánh").Value);
        Assert.True(window.SwitchOf(0, "Chỉ đánh một mục tiêu").IsToggled);
        Assert.Equal(100, window.StepperOf(1, "Bán kính nhặt").Value);
        Assert.True(window.SwitchOf(2, "Tự dùng thuốc").IsToggled);
        Assert.Equal(["(Không dùng)", "Kim Sang Dược"], window.HPMedicineChoice!.Choices.Select(c => c.Caption));

        // One press moves a slot from the empty choice to the next one, skill 10. Slot index 2
        // therefore becomes the third entry of the saved list, and the others stay -1.
        window.TrainSlots[2].Button.DoClick();
        window.PKSlots[0].Button.DoClick();
        window.HPMedicineChoice.Button.DoClick();
        window.StepperOf(0, "Bán kính đánh").Plus.DoClick();
        window.SwitchOf(0, "Chỉ đánh một mục tiêu").DoClick();
        window.SwitchOf(1, "Chỉ nhặt Huyền Tinh").DoClick();
        window.StepperOf(1, "Huyền Tinh từ cấp").Plus.DoClick();
        window.SwitchOf(2, "Tự đánh trả").DoClick();
        window.StepperOf(2, "Thuốc máu khi dưới (%)").Minus.DoClick();
        // Saving from another tab shows that controls on tabs not selected are written back too.
        window.Tabs.Buttons[2].DoClick();
        window.UIButton_Save.DoClick();

        var config = QNAutoAttackSetting._AutoConfig;
        Assert.Equal(1, saved);
        // One Plus press raises the radius from 200 to 250.
        Assert.Equal(250, config._AutoTrainConfig!.Raidus);
        Assert.Equal(2, config._AutoTrainConfig.AttackMode);
        Assert.Equal([-1, -1, 10, -1, -1], config._AutoTrainConfig.SkillSelect);
        Assert.Equal([10, -1, -1, -1, -1], config._AutoPKConfig!.SkillPKSelect);
        // Saving also resolves the chosen IDs into skill objects, so slot 2 holds the loaded skill
        // and not just the number 10.
        Assert.Equal("Kiếm Pháp", QNAutoAttackSetting.SkillAutoTrain![2]!.Name);
        Assert.True(config._PickItemConfig!.IsOnlyPickCrytal);
        Assert.Equal(2, config._PickItemConfig.CrytalLevel);
        Assert.False(config._AutoPKConfig.IsAutoPKAgain);
        Assert.Equal(45, config._AutoPKConfig.HpPercent);
        Assert.Equal(WindowScene.Potion, config._AutoPKConfig.HPMedicine);
        // The mana medicine was not touched, and -1 stands for no choice.
        Assert.Equal(-1, config._AutoPKConfig.MPMedicine);
    }
}
