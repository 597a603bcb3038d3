using Quorin.Network.Records;

namespace Quorin.Client.World;

public static partial class QNAutoAttackSetting
{
    /// <summary>The skill slots of each fighting mode.</summary>
    public const int SkillSlotCount = 5;

    /// <summary>A goods template field holding no goods (medicines, quick-use boxes).</summary>
    public const int NoGoods = -1;

    /// <summary>The settings of a role that has none: every part at its defaults.</summary>
    internal static AutoSettingConfig DefaultConfig() => new()
    {
        _AutoPKConfig = DefaultPKConfig(),
        _PickItemConfig = DefaultPickItemConfig(),
        _AutoTrainConfig = DefaultTrainConfig(),
        _QickItemConfig = DefaultQuickItemConfig(),
        _AutoSupportConfig = DefaultSupportConfig(),
    };

    internal static SupportAndPkConfig DefaultPKConfig() => new()
    {
        IsAutoHp = true,
        HpPercent = 50,
        MpPercent = 50,
        IsAutoEat = true,
        IsBuffNM = true,
        AutoNMPercent = 20,
        IsAutoReviceTeam = true,
        IsAutoPKAgain = true,
        SkillPKSelect = EmptySkillSlots(),
        HPMedicine = NoGoods,
        MPMedicine = NoGoods,
        ChaseTarget = true,
        IsAutoPet = true,
    };

    internal static PickItemConfig DefaultPickItemConfig() => new()
    {
        IsAutoPickUp = true,
        RadiusPick = 100,
        CrytalLevel = 1,
        StarPick = 1,
        IsAutoSort = true,
        IsAutoSellItem = true,
        StarWillSell = 4,
    };

    internal static AutoTrainConfig DefaultTrainConfig() => new()
    {
        IsRadius = true,
        Raidus = 200,
        AttackMode = 1,
        SkillSelect = EmptySkillSlots(),
        UseNewbieSkill = true,
    };

    internal static QickItemConfig DefaultQuickItemConfig() => new()
    {
        QuickKeySlot1 = NoGoods,
        QuickKeySlot2 = NoGoods,
    };

    internal static AutoSupportConfig DefaultSupportConfig() => new()
    {
        AutoPetHP = true,
        AutoPetHPPercent = 50,
        PetHPMedicine = NoGoods,
        AutoPetLife = true,
        AutoPetJoy = true,
        AutoCallPet = true,
    };

    // A stored record lacks a part or a slot list when it was written without them (an empty list
    // is not written at all); the assistant and the settings window read every part, so a missing
    // one takes its defaults and the rest of the stored settings is kept.
    private static void FillMissingParts(AutoSettingConfig config)
    {
        config._AutoPKConfig ??= DefaultPKConfig();
        config._PickItemConfig ??= DefaultPickItemConfig();
        config._AutoTrainConfig ??= DefaultTrainConfig();
        config._QickItemConfig ??= DefaultQuickItemConfig();
        config._AutoSupportConfig ??= DefaultSupportConfig();
        config._AutoPKConfig.SkillPKSelect ??= EmptySkillSlots();
        config._AutoTrainConfig.SkillSelect ??= EmptySkillSlots();
    }

    private static List<int> EmptySkillSlots() => Enumerable.Repeat(EmptySkillSlot, SkillSlotCount).ToList();
}
