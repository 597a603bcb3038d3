/*
 * Exercises the automatic-play settings from the text stored in the role record to the skill
 * templates their slots resolve to. Most tests put a text and skill levels into a role through
 * AutoSettingFixture, call SetAutoConfig, and then compare _AutoConfig and the two resolved skill
 * lists with what was expected. Others change the settings through SetSkillTrain, SetSkillPK and
 * SaveSettings, or ask the item checks directly. The expected defaults are written out by hand at
 * the end, so a changed default shows up as a failure here.
 */
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network.Records;
using Quorin.Tests.Items;
using Quorin.Tests.Network.Records;
using Xunit;
using static Quorin.Tests.World.AutoPlay.AutoSettingFixture;

namespace Quorin.Tests.World.AutoPlay;

/// <summary>
/// The settings, the skill table and the game session are all static, so these tests share one
/// collection and xUnit does not run them alongside others in it.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class AutoAttackSettingTests : IDisposable
{
    /// <summary>
    /// -1 marks a slot without a skill, and the defaults hold five such slots for each list.
    /// </summary>
    private static readonly int[] EmptySlots = [-1, -1, -1, -1, -1];

    /// <summary>
    /// Runs before each test as well as after, because xUnit creates a new instance per test and
    /// the static settings would otherwise carry over from whichever test ran last.
    /// </summary>
    public AutoAttackSettingTests() => Reset();

    public void Dispose() => Reset();

    /// <summary>
    /// The texts fail at different stages: missing or empty, characters outside Base64, a length
    /// Base64 does not allow, and finally valid Base64 whose bytes do not form a record. The last
    /// one starts with 0x78, as a compressed record does, but ends after four bytes.
    /// </summary>
    public static TheoryData<string?> TextsGivingDefaults => new()
    {
        null,
        "",
        "not Base64!",
        "QUJD=",
        Convert.ToBase64String([0x0A, 0x05, 0x08]),
        Convert.ToBase64String([0x78, 0x9C, 0x01, 0x02]),
    };

    [Theory]
    [MemberData(nameof(TextsGivingDefaults))]
    public void A_missing_or_unreadable_text_gives_the_defaults_and_writes_them_into_the_role(string? text)
    {
        var role = SetOwnRole(text);

        QNAutoAttackSetting.SetAutoConfig();

        var config = QNAutoAttackSetting._AutoConfig;
        RecordSamples.AssertEquivalent(ExpectedDefaults(), config);
        Assert.Equal(1, config._AutoTrainConfig!.AttackMode);
        Assert.Equal(200, config._AutoTrainConfig.Raidus);
        Assert.Equal(100, config._PickItemConfig!.RadiusPick);
        Assert.Equal(EmptySlots, config._AutoTrainConfig.SkillSelect);
        Assert.Equal(EmptySlots, config._AutoPKConfig!.SkillPKSelect);
        // A new array of a nullable reference type holds nulls, so this expects five unresolved
        // slots rather than an empty list.
        Assert.Equal(new SkillDataEx?[5], QNAutoAttackSetting.SkillAutoTrain);
        Assert.Equal(new SkillDataEx?[5], QNAutoAttackSetting.SkillAutoPK);
        // The fallback is also stored: the role's bad text has been replaced by the encoded
        // defaults, so the next read finds a readable record.
        RecordSamples.AssertEquivalent(ExpectedDefaults(), Decode(role.AutoSettings));
    }

    [Fact]
    public void The_stored_form_is_standard_Base64_of_the_encoded_record()
    {
        var role = SetOwnRole(null);

        QNAutoAttackSetting.SetDefaultConfig();

        Assert.Equal(Encode(ExpectedDefaults()), role.AutoSettings);
        // Only the alphabet with + and / passes, with at most two padding signs; the URL-safe
        // variant with - and _ would fail. The length check below then requires the padding to be
        // complete.
        Assert.Matches("^[A-Za-z0-9+/]+={0,2}$", role.AutoSettings);
        Assert.Equal(0, role.AutoSettings!.Length % 4);
    }

    [Fact]
    public void Settings_edited_and_saved_read_back_the_same_from_the_role_record()
    {
        AddSkill(1001);
        AddSkill(2001);
        // Both skills need a template and a learnt level here, since reading the settings back
        // resolves slots against the role's skills and would otherwise leave them null.
        var role = SetOwnRole(null, (1001, 3, 0), (2001, 1, 0));
        QNAutoAttackSetting.SetAutoConfig();
        var config = QNAutoAttackSetting._AutoConfig;
        config._AutoPKConfig!.HpPercent = 35;
        config._AutoPKConfig.HPMedicine = 501;
        config._AutoPKConfig.IsAutoHp = false;
        config._AutoPKConfig.UseSkillByCombo = true;
        config._PickItemConfig!.IsOnlyPickCrytal = true;
        config._PickItemConfig.CrytalLevel = 7;
        config._AutoTrainConfig!.AttackMode = 2;
        // Zero differs from the default of 200, so this shows that a stored zero survives the
        // round trip and is not taken for a missing value.
        config._AutoTrainConfig.Raidus = 0;
        config._QickItemConfig!.QuickKeySlot1 = 502;
        QNAutoAttackSetting.SetSkillTrain([1001, -1, -1, -1, -1]);
        QNAutoAttackSetting.SetSkillPK([-1, 2001, -1, -1, -1]);
        QNAutoAttackSetting.SaveSettings();
        var saved = role.AutoSettings;

        // Drops the settings held in memory, so that SetAutoConfig has to rebuild them from the
        // role's text. The NotSame check below confirms that a new object was read and not the
        // edited one handed back.
        QNAutoAttackSetting.Reset();
        QNAutoAttackSetting.SetAutoConfig();

        // Reading a good text leaves it untouched, character for character.
        Assert.Equal(saved, role.AutoSettings);
        var read = QNAutoAttackSetting._AutoConfig;
        Assert.NotSame(config, read);
        RecordSamples.AssertEquivalent(config, read);
        Assert.Equal(0, read._AutoTrainConfig!.Raidus);
        Assert.Equal([1001, -1, -1, -1, -1], read._AutoTrainConfig.SkillSelect);
        Assert.Equal([Loader.Skills[1001], null, null, null, null], QNAutoAttackSetting.SkillAutoTrain);
        Assert.Equal([null, Loader.Skills[2001], null, null, null], QNAutoAttackSetting.SkillAutoPK);
    }

    [Fact]
    public void A_record_large_enough_to_be_compressed_reads_back()
    {
        var config = ExpectedDefaults();
        // Sixty slots make the encoded record long enough to be compressed.
        config._AutoTrainConfig!.SkillSelect = Enumerable.Repeat(-1, 60).ToList();
        var role = SetOwnRole(Encode(config));
        // Guards the test's own premise: 0x78 is the usual first byte of a zlib stream, so this
        // fails if the record is ever stored uncompressed and the test no longer covers the
        // compressed path.
        Assert.Equal(0x78, Convert.FromBase64String(role.AutoSettings!)[0]);

        QNAutoAttackSetting.SetAutoConfig();

        RecordSamples.AssertEquivalent(config, QNAutoAttackSetting._AutoConfig);
        Assert.Equal(60, QNAutoAttackSetting.SkillAutoTrain!.Count);
    }

    [Fact]
    public void A_stored_record_lacking_parts_keeps_what_it_holds_and_takes_the_defaults_of_the_rest()
    {
        // Only two of the five parts are present, and each sets a single field, which separates
        // the handling of a missing part from that of a missing field.
        var text = Encode(new AutoSettingConfig
        {
            _PickItemConfig = new PickItemConfig { RadiusPick = 300 },
            _AutoTrainConfig = new AutoTrainConfig { Raidus = 50 },
        });
        var role = SetOwnRole(text);

        QNAutoAttackSetting.SetAutoConfig();

        var config = QNAutoAttackSetting._AutoConfig;
        RecordSamples.AssertEquivalent(new PickItemConfig { RadiusPick = 300 }, config._PickItemConfig);
        Assert.Equal(50, config._AutoTrainConfig!.Raidus);
        // The default for IsRadius is true, yet it reads as false: a part that is present keeps
        // its own values and is not merged with the defaults field by field. The slot list is the
        // exception, as a missing one is filled with five empty slots.
        Assert.False(config._AutoTrainConfig.IsRadius);
        Assert.Equal(EmptySlots, config._AutoTrainConfig.SkillSelect);
        RecordSamples.AssertEquivalent(ExpectedDefaults()._AutoPKConfig, config._AutoPKConfig);
        RecordSamples.AssertEquivalent(ExpectedDefaults()._QickItemConfig, config._QickItemConfig);
        RecordSamples.AssertEquivalent(ExpectedDefaults()._AutoSupportConfig, config._AutoSupportConfig);
        Assert.Equal(5, QNAutoAttackSetting.SkillAutoTrain!.Count);
        // Filling the gaps happens in memory only; the role's text stays as it was, unlike the
        // case of an unreadable text.
        Assert.Equal(text, role.AutoSettings);
    }

    [Fact]
    public void A_slot_resolves_to_its_template_only_when_the_role_has_learned_the_usable_skill()
    {
        AddSkill(1001);
        AddSkill(1002);
        AddSkill(1003);
        AddSkill(1004, type: 3);
        AddSkill(1005, aura: true);
        AddSkill(1006);
        AddSkill(1007);
        var config = ExpectedDefaults();
        // 1006: the role's first record of it is not learnt; 1007: learnt level 1 with a bonus of -1.
        config._AutoTrainConfig!.SkillSelect = [1001, -1, 1002, 1003, 1004, 1005, 1006, 1007, 9999];
        config._AutoPKConfig!.SkillPKSelect = [-1, -1, 1001];
        // Each tuple is skill, learnt level, bonus. Only 1001 passes: 1002 has no record, 1003 has
        // a bonus of 4 but learnt level 0, 1004 is of type 3, 1005 is an aura, and 9999 has no
        // template.
        SetOwnRole(Encode(config), (1001, 2, 0), (1003, 0, 4), (1004, 5, 0), (1005, 5, 0), (1006, 0, 0), (1006, 9, 0), (1007, 1, -1));

        QNAutoAttackSetting.SetAutoConfig();

        var template = Loader.Skills[1001];
        Assert.Equal([template, null, null, null, null, null, null, null, null], QNAutoAttackSetting.SkillAutoTrain);
        // The resolved list keeps the length and the positions of its slot list, here three with
        // the skill in the last place.
        Assert.Equal([null, null, template], QNAutoAttackSetting.SkillAutoPK);
    }

    [Fact]
    public void Without_a_role_record_every_slot_is_empty_and_nothing_is_written()
    {
        AddSkill(1001);

        // Reset has left Global.Data null and no role was set, so there is no text to read and no
        // record to write the defaults to.
        QNAutoAttackSetting.SetAutoConfig();

        RecordSamples.AssertEquivalent(ExpectedDefaults(), QNAutoAttackSetting._AutoConfig);
        Assert.Equal(new SkillDataEx?[5], QNAutoAttackSetting.SkillAutoTrain);
    }

    [Fact]
    public void A_fresh_role_record_discards_unsaved_changes_and_resolves_against_its_skill_levels()
    {
        AddSkill(1001);
        var config = ExpectedDefaults();
        config._AutoTrainConfig!.SkillSelect = [1001, -1, -1, -1, -1];
        var text = Encode(config);
        // At learnt level 0 the slot stays null even though the template exists.
        SetOwnRole(text, (1001, 0, 0));
        QNAutoAttackSetting.SetAutoConfig();
        QNAutoAttackSetting._AutoConfig._AutoPKConfig!.HpPercent = 10;
        Assert.Null(QNAutoAttackSetting.SkillAutoTrain![0]);

        // The new record carries the same text, and only the skill level differs. The unsaved 10
        // percent must give way to the stored 50, and the slot must now resolve.
        SetOwnRole(text, (1001, 1, 0));
        QNAutoAttackSetting.SetAutoConfig();

        Assert.Equal(50, QNAutoAttackSetting._AutoConfig._AutoPKConfig!.HpPercent);
        Assert.Same(Loader.Skills[1001], QNAutoAttackSetting.SkillAutoTrain![0]);
    }

    [Fact]
    public void Slots_set_from_the_window_take_any_template_the_table_holds_and_keep_the_given_list()
    {
        // Neither of these would resolve when read from a role's text, being of type 3 and an
        // aura, and the role has not learnt them. Slots set directly skip those checks and need
        // only a template, so 9999 alone is dropped.
        var unusable = AddSkill(1004, type: 3);
        var aura = AddSkill(1005, aura: true);
        SetOwnRole(null);
        QNAutoAttackSetting.SetAutoConfig();
        var resolved = QNAutoAttackSetting.SkillAutoTrain;
        List<int> trainSlots = [1004, -1, 9999, 1005, -1];
        List<int> pkSlots = [1005, 1004, -1, -1, -1];

        QNAutoAttackSetting.SetSkillTrain(trainSlots);
        QNAutoAttackSetting.SetSkillPK(pkSlots);
        // Changed after the call on purpose. The settings hold the caller's own lists, so the
        // edits appear in SkillSelect and SkillPKSelect, but the templates were resolved during
        // the call and slot 1 of the training list stays null.
        trainSlots[1] = 1004;
        pkSlots[4] = 1005;

        // The resolved list is refilled in place, so a reference taken earlier goes on seeing the
        // current skills.
        Assert.Same(resolved, QNAutoAttackSetting.SkillAutoTrain);
        Assert.Equal([unusable, null, null, aura, null], QNAutoAttackSetting.SkillAutoTrain);
        Assert.Equal([aura, unusable, null, null, null], QNAutoAttackSetting.SkillAutoPK);
        Assert.Same(trainSlots, QNAutoAttackSetting._AutoConfig._AutoTrainConfig!.SkillSelect);
        Assert.Equal(1004, QNAutoAttackSetting._AutoConfig._AutoTrainConfig.SkillSelect![1]);
        Assert.Equal(1005, QNAutoAttackSetting._AutoConfig._AutoPKConfig!.SkillPKSelect![4]);
    }

    /// <summary>
    /// The list starts with five entries from the defaults, so the cases make it grow to seven,
    /// shrink to three and become empty.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(3)]
    [InlineData(0)]
    public void The_resolved_list_follows_a_slot_list_of_another_length(int count)
    {
        AddSkill(1001);
        SetOwnRole(null);
        QNAutoAttackSetting.SetAutoConfig();

        QNAutoAttackSetting.SetSkillTrain(Enumerable.Repeat(1001, count).ToList());

        Assert.Equal(Enumerable.Repeat(Loader.Skills[1001], count), QNAutoAttackSetting.SkillAutoTrain!);
    }

    [Fact]
    public void Slots_set_before_any_role_record_start_from_the_defaults()
    {
        AddSkill(1001);

        // SetAutoConfig has not been called, yet the setters must find a configuration to write
        // into; the radius of 200 and the 50 percent below show that it was filled with the
        // defaults.
        QNAutoAttackSetting.SetSkillTrain([1001]);
        QNAutoAttackSetting.SetSkillPK([-1, 1001]);

        Assert.Equal([Loader.Skills[1001]], QNAutoAttackSetting.SkillAutoTrain);
        Assert.Equal([null, Loader.Skills[1001]], QNAutoAttackSetting.SkillAutoPK);
        Assert.Equal(200, QNAutoAttackSetting._AutoConfig._AutoTrainConfig!.Raidus);
        Assert.Equal(50, QNAutoAttackSetting._AutoConfig._AutoPKConfig!.HpPercent);
    }

    /// <summary>
    /// Levels count from 1 within each range: 183 to 194 and 385 to 396 are levels 1 to 12. Goods
    /// 190 is thus level 8, which passes a minimum of 8 and fails 9. Goods outside the ranges fail
    /// even with a minimum of 0.
    /// </summary>
    [Theory]
    [InlineData(183, 1, true)]
    [InlineData(190, 8, true)]
    [InlineData(190, 9, false)]
    [InlineData(194, 12, true)]
    [InlineData(385, 2, false)]
    [InlineData(385, 1, true)]
    [InlineData(396, 12, true)]
    [InlineData(182, 0, false)]
    [InlineData(195, 1, false)]
    [InlineData(384, 0, false)]
    [InlineData(397, 1, false)]
    public void Crystals_of_a_level_or_higher_may_be_picked(int goodsID, int minLevel, bool expected) =>
        Assert.Equal(expected, QNAutoAttackSetting.IsCanPickCrytalItem(goodsID, minLevel));

    /// <summary>
    /// Each range is tested at both ends and one step beyond them.
    /// </summary>
    [Theory]
    [InlineData(182, false)]
    [InlineData(183, true)]
    [InlineData(194, true)]
    [InlineData(195, false)]
    [InlineData(384, false)]
    [InlineData(385, true)]
    [InlineData(396, true)]
    [InlineData(397, false)]
    public void Crystals_are_two_ranges_of_goods(int goodsID, bool expected) =>
        Assert.Equal(expected, QNAutoAttackSetting.IsCrytalItem(goodsID));

    [Fact]
    public void Equipment_is_told_by_the_item_rules()
    {
        ItemFixture.Weapon(601);
        ItemFixture.Add(new ItemData { ItemID = 602, Name = "Thuốc", Genre = 17 });

        Assert.True(QNAutoAttackSetting.IsEquip(601));
        Assert.False(QNAutoAttackSetting.IsEquip(602));
        // 603 was never added to the item table, and an unknown item counts as no equipment.
        Assert.False(QNAutoAttackSetting.IsEquip(603));
    }

    // The defaults as the settings tables give them, written out field by field.
    private static AutoSettingConfig ExpectedDefaults() => new()
    {
        _AutoPKConfig = new SupportAndPkConfig
        {
            IsAutoHp = true,
            HpPercent = 50,
            MpPercent = 50,
            IsAutoEat = true,
            IsBuffNM = true,
            AutoNMPercent = 20,
            IsAutoReviceTeam = true,
            IsAutoPKAgain = true,
            IsLowHpSelect = false,
            IsElementalSelect = false,
            SkillPKSelect = [-1, -1, -1, -1, -1],
            HPMedicine = -1,
            MPMedicine = -1,
            AutoInviter = false,
            AutoAccect = false,
            DisplayEnemyUI = false,
            UsingBaseSkill = false,
            ChaseTarget = true,
            UseSkillByCombo = false,
            IsAutoPet = true,
        },
        _PickItemConfig = new PickItemConfig
        {
            IsAutoPickUp = true,
            RadiusPick = 100,
            IsOnlyPickCrytal = false,
            CrytalLevel = 1,
            IsOnlyPickEquip = false,
            StarPick = 1,
            IsAutoSort = true,
            IsAutoSellItem = true,
            StarWillSell = 4,
            PickUpOtherItems = false,
        },
        _AutoTrainConfig = new AutoTrainConfig
        {
            IsRadius = true,
            Raidus = 200,
            AttackMode = 1,
            SkillSelect = [-1, -1, -1, -1, -1],
            IsAutoFireCamp = false,
            IsSkipBoss = false,
            IsLowHpSelect = false,
            AutoDrinkWine = false,
            UseNewbieSkill = true,
            UseSkillByCombo = false,
        },
        _QickItemConfig = new QickItemConfig { QuickKeySlot1 = -1, QuickKeySlot2 = -1 },
        _AutoSupportConfig = new AutoSupportConfig
        {
            AutoPetHP = true,
            AutoPetHPPercent = 50,
            PetHPMedicine = -1,
            AutoPetLife = true,
            AutoPetJoy = true,
            AutoCallPet = true,
        },
    };
}
