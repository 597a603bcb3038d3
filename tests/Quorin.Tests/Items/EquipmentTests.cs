/*
 * Checks how QNGlobal turns item templates, role records and worn items into part ids, slot maps,
 * weapon glow tiers and set counts. Each test fills the static Loader tables through Put and the
 * ItemFixture helpers, calls one or more QNGlobal lookups and compares the answers. Those tables
 * and the own role are shared by the whole process, so Reset runs before and after each case and a
 * test must add its rows before it asks. Item 404 is never given a template, so it stands for an
 * unknown item throughout.
 */
using Quorin.Client;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Network.Records;
using Xunit;
using static Quorin.Tests.Items.ItemFixture;
using Component = Quorin.Client.Startup.CharacterActionSetXML.Component;

namespace Quorin.Tests.Items;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other. Without that, another
/// class in the collection could refill the static Loader tables halfway through a case.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class EquipmentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, theory rows included, so this clears whatever an
    /// earlier test left behind, and Dispose clears what this one adds.
    /// </summary>
    public EquipmentTests() => Reset();

    public void Dispose() => Reset();

    /// <summary>
    /// Read from Loader at each use instead of being kept in a field, so it cannot hold on to a
    /// table object that has since been replaced.
    /// </summary>
    private static CharacterActionSetXML Parts => Loader.CharacterActionSetXML;

    /// <summary>
    /// Sex 0 reads the male table and code, while 1 and 2 both read the female ones. The two codes
    /// differ (7 and 5), so mixing one sex's code with the other's table would find nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "male_armor_7")]
    [InlineData(1, "female_armor_5")]
    [InlineData(2, "female_armor_5")]
    public void The_armour_is_looked_up_by_the_code_of_the_characters_sex(int sex, string id)
    {
        Put(Parts.MaleArmorByCode, 7, "male_armor_7");
        Put(Parts.FemaleArmorByCode, 5, "female_armor_5");
        Add(new ItemData { ItemID = 1, ResMale = 7, ResFemale = 5 });

        Assert.Equal(id, QNGlobal.GetArmorResByID(1, sex));
    }

    [Fact]
    public void A_missing_code_or_template_falls_back_to_code_0_of_the_same_sex()
    {
        Put(Parts.MaleArmorByCode, 0, "male_armor_0");
        // A decoy: item 1 has code 5 for both sexes, but only the male armour table holds it. A
        // female lookup that strayed into the male table would return this id and not
        // female_armor_0.
        Put(Parts.MaleArmorByCode, 5, "male_armor_5");
        Put(Parts.FemaleArmorByCode, 0, "female_armor_0");
        Put(Parts.MaleHeadByCode, 0, "male_head_0");
        Put(Parts.FemaleHeadByCode, 0, "female_head_0");
        Put(Parts.MaleWeaponByCode, 0, "male_weapon_0");
        Put(Parts.FemaleWeaponByCode, 0, "female_weapon_0");
        Add(new ItemData { ItemID = 1, ResMale = 5, ResFemale = 5 });

        Assert.Equal("female_armor_0", QNGlobal.GetArmorResByID(1, 1));
        // Item 404 has no template and therefore no code, yet it still ends at the code 0 part,
        // just as a known item with an unlisted code does.
        Assert.Equal("male_armor_0", QNGlobal.GetArmorResByID(404, 0));
        Assert.Equal("female_head_0", QNGlobal.GetHelmResByID(1, 1));
        Assert.Equal("male_weapon_0", QNGlobal.GetWeaponResByID(404, 0));
        Assert.Equal("female_weapon_0", QNGlobal.GetWeaponResByID(1, 1));
    }

    [Fact]
    public void Without_a_code_0_part_the_lookups_give_an_empty_text()
    {
        Add(new ItemData { ItemID = 1, ResMale = 5, ResFemale = 5 });

        Assert.Equal("", QNGlobal.GetArmorResByID(1, 0));
        Assert.Equal("", QNGlobal.GetHelmResByID(1, 1));
        Assert.Equal("", QNGlobal.GetWeaponResByID(404, 1));
    }

    [Fact]
    public void Mantle_back_ornament_and_horse_have_no_fallback()
    {
        // The code 0 rows here are bait. Item 1 uses code 3 and item 2 code 9, so a fallback to 0
        // like that of armour, helm and weapon would show up as mantle_0, swing_0 or horse_0 where
        // an empty text is expected.
        Put(Parts.MaleMantleByCode, 0, "mantle_0");
        Put(Parts.FemaleMantleByCode, 3, "mantle_f3");
        Put(Parts.MaleSwingByCode, 3, "swing_m3");
        Put(Parts.FemaleSwingByCode, 0, "swing_0");
        Put(Parts.RiderByCode, 3, "horse_3").Position = new CharacterActionSetXML.ResPosition { PosX = 12, PosY = -7 };
        Put(Parts.RiderByCode, 0, "horse_0");
        Add(new ItemData { ItemID = 1, ResMale = 3, ResFemale = 3 });
        Add(new ItemData { ItemID = 2, ResMale = 9, ResFemale = 9 });

        Assert.Equal(("mantle_f3", ""), (QNGlobal.GetMantleResByID(1, 1), QNGlobal.GetMantleResByID(1, 0)));
        Assert.Equal(("swing_m3", ""), (QNGlobal.GetSwingResByID(1, 0), QNGlobal.GetSwingResByID(2, 1)));
        Assert.Equal(("horse_3", "", ""), (QNGlobal.GetHorseResByID(1), QNGlobal.GetHorseResByID(2), QNGlobal.GetHorseResByID(404)));
        // The offset comes from the same rider row as the horse id. A miss gives a zero offset
        // instead of null, so callers can read PosX and PosY unchecked.
        var offset = QNGlobal.GetPositionHorseResByID(1);
        Assert.Equal((12, -7), (offset.PosX, offset.PosY));
        var none = QNGlobal.GetPositionHorseResByID(2);
        Assert.Equal((0, 0), (none.PosX, none.PosY));
        // Two misses must give separate objects. With one shared instance, a caller that changed
        // its offset would move the horses of all other misses.
        Assert.NotSame(none, QNGlobal.GetPositionHorseResByID(404));
    }

    [Fact]
    public void Worn_items_by_slot()
    {
        var first = Owned(1, usingSlot: 3);
        var second = Owned(2, usingSlot: 3);
        var helm = Owned(3, usingSlot: 0);
        // Two items claim slot 3 on purpose, and the slots -1, 19 and 100 must stay out of the
        // map, which leaves just the weapon and the head.
        var role = new RoleData { GoodsDataList = [first, Owned(4, usingSlot: -1), helm, second, Owned(5, usingSlot: 19), Owned(6, usingSlot: 100)] };

        var equips = QNGlobal.GetEquips(role);

        // The two lookups settle a duplicate slot differently: GetEquipData returns the first
        // match in list order, while GetEquips lets a later item overwrite an earlier one.
        Assert.Same(first, QNGlobal.GetEquipData(role, 3));
        Assert.Same(second, equips[KE_EQUIP_POSITION.emEQUIPPOS_WEAPON]);
        Assert.Same(helm, equips[KE_EQUIP_POSITION.emEQUIPPOS_HEAD]);
        Assert.Equal(2, equips.Count);
        Assert.Null(QNGlobal.GetEquipData(role, 7));
        Assert.Null(QNGlobal.GetEquipData(new RoleData(), 3));
        Assert.Null(QNGlobal.GetEquipData(null, 3));
        Assert.Empty(QNGlobal.GetEquips(new RoleData()));
        Assert.Empty(QNGlobal.GetEquips(null));
    }

    [Fact]
    public void The_outerwear_map_holds_head_body_weapon_and_horse_only()
    {
        var oldHead = Owned(1, usingSlot: 300);
        var head = Owned(2, usingSlot: 300);
        var body = Owned(3, usingSlot: 301);
        var weapon = Owned(4, usingSlot: 303);
        var horse = Owned(5, usingSlot: 310);
        // Slots 300, 301, 303 and 310 are the ones that reach the map; 302 and the ordinary slot 1
        // are dropped. Both heads sit in slot 300, and the later one in the list wins.
        var role = new RoleData { GoodsDataList = [oldHead, Owned(6, usingSlot: 302), body, weapon, horse, head, Owned(7, usingSlot: 1)] };

        var outerwear = QNGlobal.GetEquipOuterwear(role);

        // A dictionary promises no order, so the pairs are sorted by key before they are compared
        // with the expected sequence.
        Assert.Equal(
            [(KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_HEAD, head), (KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_BODY, body),
             (KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_WEAPON, weapon), (KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_HORSE, horse)],
            outerwear.OrderBy(pair => pair.Key).Select(pair => (pair.Key, pair.Value)));
        Assert.Empty(QNGlobal.GetEquipOuterwear(null));
    }

    [Fact]
    public void Another_roles_weapon_record_and_a_template_preview()
    {
        Add(new ItemData { ItemID = 77, Series = 4 });

        // The record's series (2) differs from the template's (4), and OutWeaponID differs from
        // WeaponID, so the assertion shows which source each field is taken from. The template
        // must still exist: WeaponID 404 gives null.
        var weapon = QNGlobal.GetWeaponData(new RoleDataMini { WeaponID = 77, WeaponEnhanceLevel = 9, WeaponSeries = 2, OutWeaponID = 5 })!;
        var preview = QNGlobal.CreateItemPreview(Loader.Items[77])!;

        Assert.Equal((77, 9, 2, 1, 0), (weapon.GoodsID, weapon.Forge_level, weapon.Series, weapon.GCount, weapon.Id));
        Assert.Null(QNGlobal.GetWeaponData(new RoleDataMini { WeaponID = 404 }));
        Assert.Null(QNGlobal.GetWeaponData(null));
        // A preview takes its series from the template, here 4, and is a single unowned, unbound
        // piece with Strong at 100 and no attributes.
        Assert.Equal(
            (77, 1, 100, 4, 0, 0, 0, 0),
            (preview.GoodsID, preview.GCount, preview.Strong, preview.Series, preview.Id, preview.Using, preview.Forge_level, preview.Binding));
        Assert.True(string.IsNullOrEmpty(preview.Props));
        Assert.Null(preview.OtherParams);
        Assert.Null(QNGlobal.CreateItemPreview(null));
    }

    [Theory]
    [InlineData(19, 4)]
    [InlineData(20, 4)]
    [InlineData(17, 3)]
    [InlineData(16, 2)]
    [InlineData(15, 2)]
    [InlineData(13, 1)]
    [InlineData(12, 0)]
    [InlineData(0, 0)]
    public void Weapon_glow_tier_by_half_stars(int starLevel, int tier)
    {
        // This zero row comes first so that the rating has to be found by its StarLevel. Taking
        // the first row would give tier 0 for the higher ratings.
        Loader.ItemValues.List_StarLevelStruct.Add(new StarLevelStruct { StarLevel = 0 });
        Loader.ItemValues.List_Equip_StarLevel.Add(new Equip_StarLevel { EQUIP_DETAIL_TYPE = 1, STAR_LEVEL = starLevel });
        Loader.ItemValues.List_StarLevelStruct.Add(new StarLevelStruct { StarLevel = starLevel });
        Weapon(1);

        Assert.Equal(tier, QNGlobal.GetWeaponEnhanceType(Owned(1)));
    }

    [Fact]
    public void Glow_needs_wearable_equipment_and_a_rating()
    {
        // A rating of 19 gives tier 4 for a suitable weapon, so each 0 below comes from the item
        // itself: genre 7 for item 1, level 0 for item 2, and no template for 404.
        Loader.ItemValues.List_StarLevelStruct.Add(new StarLevelStruct { StarLevel = 19 });
        Loader.ItemValues.List_Equip_StarLevel.Add(new Equip_StarLevel { EQUIP_DETAIL_TYPE = 1, STAR_LEVEL = 19 });
        Add(new ItemData { ItemID = 1, Genre = 7, DetailType = 1, Level = 1 });
        Add(new ItemData { ItemID = 2, Genre = 1, DetailType = 1, Level = 0 });

        Assert.Equal(0, QNGlobal.GetWeaponEnhanceType(Owned(1)));
        Assert.Equal(0, QNGlobal.GetWeaponEnhanceType(Owned(2)));
        Assert.Equal(0, QNGlobal.GetWeaponEnhanceType(Owned(404)));
    }

    [Fact]
    public void Set_pieces_count_in_character_and_horse_slots_only()
    {
        Add(new ItemData { ItemID = 1, SuiteID = 4, RegSuiteID = 40 });
        Add(new ItemData { ItemID = 2, SuiteID = 4, RegSuiteID = 41 });
        Add(new ItemData { ItemID = 3, SuiteID = 5, RegSuiteID = 40 });
        // The slots probe both edges of the two counted ranges, 0 to 99 and 150 to 199. Slots -1,
        // 100, 149, 200 and 301 lie outside and add nothing, and 404 is skipped for want of a
        // template.
        SetOwnItems(
            Owned(1, usingSlot: 0), Owned(1, usingSlot: 99), Owned(2, usingSlot: 150), Owned(2, usingSlot: 199), Owned(3, usingSlot: 2),
            Owned(1, usingSlot: -1), Owned(1, usingSlot: 100), Owned(1, usingSlot: 149), Owned(1, usingSlot: 200), Owned(1, usingSlot: 301),
            Owned(404, usingSlot: 1));

        // SuiteID and RegSuiteID group the same pieces differently. Suite 4 has item 1 twice and
        // item 2 twice, making 4; RegSuiteID 40 has item 1 twice and item 3 once, making 3.
        Assert.Equal(4, QNGlobal.CountAllSuiteID(4));
        Assert.Equal(1, QNGlobal.CountAllSuiteID(5));
        Assert.Equal(3, QNGlobal.CountAllSuiteIDBySuite(40));
        Assert.Equal(2, QNGlobal.CountAllSuiteIDBySuite(41));
    }

    [Fact]
    public void Set_counts_and_the_ornament_bonus_are_nothing_without_an_item_list()
    {
        Assert.Equal(0, QNGlobal.CountAllSuiteID(4));
        // The first call ran before this test set a role; this role exists but has no item list.
        // Both states must count as nothing worn.
        SetOwnRole(new RoleData());
        Assert.Equal(0, QNGlobal.CountAllSuiteIDBySuite(4));
        Assert.False(QNGlobal.IsActive_all_ornament());
    }

    [Fact]
    public void A_worn_item_with_the_all_ornament_entry_switches_the_bonus_on_whatever_its_level()
    {
        // The entry sits second in the list, so the whole list has to be searched, and its
        // EnhTimes of 10 must not matter to the item worn at forge level 0.
        Add(new ItemData { ItemID = 1, ListEnhance = [new ENH { EnhMAName = "lifemax_v" }, new ENH { EnhMAName = "active_all_ornament", EnhTimes = 10 }] });
        Add(new ItemData { ItemID = 2, ListEnhance = [new ENH { EnhMAName = "lifemax_v" }] });

        SetOwnItems(Owned(1, usingSlot: -1), Owned(2, usingSlot: 3));
        Assert.False(QNGlobal.IsActive_all_ornament());

        // Slot 305 counts as worn here, unlike in the set counts, where slots from 200 up are
        // ignored. The same item at slot -1 above gave false.
        SetOwnItems(Owned(2, usingSlot: 3), Owned(1, forgeLevel: 0, usingSlot: 305));
        Assert.True(QNGlobal.IsActive_all_ornament());
    }

    /// <summary>
    /// Stores the part under its code, replacing any earlier one, and returns that same object so
    /// that a test can still set its Position after it is in the table.
    /// </summary>
    private static Component Put(Dictionary<int, Component> table, int code, string id)
    {
        var component = new Component { Code = code, ID = id };
        table[code] = component;
        return component;
    }
}
