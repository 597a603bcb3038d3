using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>Which control of the automatic-play window edits which value of the settings record.</summary>
public sealed partial class UIAutoFight
{
    private const int SingleTargetMode = 1;
    private const int SpreadMode = 2;

    private static readonly IReadOnlyList<Setting> FarmPage =
    [
        Switch(0, "Đánh quanh điểm đứng", c => Train(c).IsRadius, (c, v) => Train(c).IsRadius = v),
        Number(0, "Bán kính đánh", 50, 2000, 50, c => Train(c).Raidus, (c, v) => Train(c).Raidus = v),
        Switch(0, "Chỉ đánh một mục tiêu", c => Train(c).AttackMode == SingleTargetMode, (c, v) => Train(c).AttackMode = v ? SingleTargetMode : SpreadMode),
        Switch(0, "Tự đốt lửa trại", c => Train(c).IsAutoFireCamp, (c, v) => Train(c).IsAutoFireCamp = v),
        Switch(0, "Bỏ qua quái thủ lĩnh", c => Train(c).IsSkipBoss, (c, v) => Train(c).IsSkipBoss = v),
        Switch(0, "Ưu tiên quái ít máu", c => Train(c).IsLowHpSelect, (c, v) => Train(c).IsLowHpSelect = v),
        Switch(0, "Tự uống rượu gần lửa trại", c => Train(c).AutoDrinkWine, (c, v) => Train(c).AutoDrinkWine = v),
        Switch(0, "Dùng kỹ năng tân thủ", c => Train(c).UseNewbieSkill, (c, v) => Train(c).UseNewbieSkill = v),
        Switch(0, "Xoay vòng kỹ năng", c => Train(c).UseSkillByCombo, (c, v) => Train(c).UseSkillByCombo = v),
    ];

    private static readonly IReadOnlyList<Setting> PickUpPage =
    [
        Switch(1, "Tự nhặt vật phẩm", c => Pick(c).IsAutoPickUp, (c, v) => Pick(c).IsAutoPickUp = v),
        Number(1, "Bán kính nhặt", 50, 1000, 50, c => Pick(c).RadiusPick, (c, v) => Pick(c).RadiusPick = v),
        Switch(1, "Chỉ nhặt Huyền Tinh", c => Pick(c).IsOnlyPickCrytal, (c, v) => Pick(c).IsOnlyPickCrytal = v),
        Number(1, "Huyền Tinh từ cấp", 1, 12, 1, c => Pick(c).CrytalLevel, (c, v) => Pick(c).CrytalLevel = v),
        Switch(1, "Chỉ nhặt trang bị", c => Pick(c).IsOnlyPickEquip, (c, v) => Pick(c).IsOnlyPickEquip = v),
        Number(1, "Trang bị trên (sao)", 0, 10, 1, c => Pick(c).StarPick, (c, v) => Pick(c).StarPick = v),
        Switch(1, "Nhặt vật phẩm khác", c => Pick(c).PickUpOtherItems, (c, v) => Pick(c).PickUpOtherItems = v),
        Switch(1, "Tự sắp xếp túi", c => Pick(c).IsAutoSort, (c, v) => Pick(c).IsAutoSort = v),
        Switch(1, "Tự về bán đồ khi túi đầy", c => Pick(c).IsAutoSellItem, (c, v) => Pick(c).IsAutoSellItem = v),
        Number(1, "Bán trang bị dưới (sao)", 0, 10, 1, c => Pick(c).StarWillSell, (c, v) => Pick(c).StarWillSell = v),
    ];

    private static readonly IReadOnlyList<Setting> PKPage =
    [
        Switch(2, "Tự dùng thuốc", c => PK(c).IsAutoHp, (c, v) => PK(c).IsAutoHp = v),
        Switch(2, "Tự ăn thức ăn", c => PK(c).IsAutoEat, (c, v) => PK(c).IsAutoEat = v),
        Number(2, "Thuốc máu khi dưới (%)", 0, 100, 5, c => PK(c).HpPercent, (c, v) => PK(c).HpPercent = v),
        Number(2, "Thuốc nội lực khi dưới (%)", 0, 100, 5, c => PK(c).MpPercent, (c, v) => PK(c).MpPercent = v),
        Switch(2, "Tự trị thương đồng đội", c => PK(c).IsBuffNM, (c, v) => PK(c).IsBuffNM = v),
        Number(2, "Trị thương khi dưới (%)", 0, 100, 5, c => PK(c).AutoNMPercent, (c, v) => PK(c).AutoNMPercent = v),
        Switch(2, "Tự hồi sinh đồng đội", c => PK(c).IsAutoReviceTeam, (c, v) => PK(c).IsAutoReviceTeam = v),
        Switch(2, "Tự đánh trả", c => PK(c).IsAutoPKAgain, (c, v) => PK(c).IsAutoPKAgain = v),
        Switch(2, "Ưu tiên kẻ địch ít máu", c => PK(c).IsLowHpSelect, (c, v) => PK(c).IsLowHpSelect = v),
        Switch(2, "Ưu tiên kẻ địch bị khắc", c => PK(c).IsElementalSelect, (c, v) => PK(c).IsElementalSelect = v),
        Switch(2, "Tự mời vào nhóm", c => PK(c).AutoInviter, (c, v) => PK(c).AutoInviter = v),
        Switch(2, "Tự đồng ý vào nhóm", c => PK(c).AutoAccect, (c, v) => PK(c).AutoAccect = v),
        Switch(2, "Hiện kẻ địch xung quanh", c => PK(c).DisplayEnemyUI, (c, v) => PK(c).DisplayEnemyUI = v),
        Switch(2, "Dùng kỹ năng tân thủ", c => PK(c).UsingBaseSkill, (c, v) => PK(c).UsingBaseSkill = v),
        Switch(2, "Đuổi theo mục tiêu", c => PK(c).ChaseTarget, (c, v) => PK(c).ChaseTarget = v),
        Switch(2, "Xoay vòng kỹ năng", c => PK(c).UseSkillByCombo, (c, v) => PK(c).UseSkillByCombo = v),
        Switch(2, "Tự chăm sóc đồng hành", c => PK(c).IsAutoPet, (c, v) => PK(c).IsAutoPet = v),
    ];

    // A part the record lacks takes its defaults before a control reads or writes it.
    private static AutoTrainConfig Train(AutoSettingConfig config) => config._AutoTrainConfig ??= QNAutoAttackSetting.DefaultTrainConfig();

    private static PickItemConfig Pick(AutoSettingConfig config) => config._PickItemConfig ??= QNAutoAttackSetting.DefaultPickItemConfig();

    private static SupportAndPkConfig PK(AutoSettingConfig config) => config._AutoPKConfig ??= QNAutoAttackSetting.DefaultPKConfig();

    private static BoolSetting Switch(int tab, string caption, Func<AutoSettingConfig, bool> get, Action<AutoSettingConfig, bool> set) => new(tab, caption, get, set);

    private static NumberSetting Number(int tab, string caption, int min, int max, int step, Func<AutoSettingConfig, int> get, Action<AutoSettingConfig, int> set) =>
        new(tab, caption, min, max, step, get, set);

    private abstract record Setting(int Tab, string Caption);

    private sealed record BoolSetting(int Tab, string Caption, Func<AutoSettingConfig, bool> Get, Action<AutoSettingConfig, bool> Set)
        : Setting(Tab, Caption);

    private sealed record NumberSetting(int Tab, string Caption, int Min, int Max, int Step, Func<AutoSettingConfig, int> Get, Action<AutoSettingConfig, int> Set)
        : Setting(Tab, Caption);
}
