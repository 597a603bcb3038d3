/*
 * Checks the forging arithmetic of QNGlobal: enhancement worth, cost and chance, crystal
 * composition and splitting, refining, seal experience and the worth of socketed stones. Each test
 * builds a small price list in the static Loader tables with Crystal, Soul, EnhanceRates and
 * TypeRate, then passes owned items to QNGlobal and compares exact numbers. Enhancement worth is
 * the base of most of them: cost, chance, refining money and splitting all start from the summed
 * rows times the type rate. The helpers only append, and Reset clears the shared tables around
 * each case, so the rows a test adds are the ones its numbers rest on.
 */
using System.Globalization;
using Quorin.Client;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Startup.Config;
using Xunit;
using static Quorin.Tests.Items.ItemFixture;

namespace Quorin.Tests.Items;

/// <summary>
/// Keeps these tests from running in parallel with others that use the same static tables.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class ForgingTests : IDisposable
{
    /// <summary>
    /// A fixed clock handed to the refining calls, so that the days left on a mantle do not depend
    /// on when the tests run. The end times in the mantle theory are counted from this noon.
    /// </summary>
    private static readonly DateTime Now = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Field initializers run before the constructor body, so recording has already begun when
    /// Reset is called, and each case gets a recorder of its own.
    /// </summary>
    private readonly LogRecorder _log = new();

    public ForgingTests() => Reset();

    public void Dispose()
    {
        _log.Dispose();
        Reset();
    }

    private static ItemValueCaculation Tables => Loader.ItemValues;

    /// <summary>
    /// The steps are 4 up to level 3, 8 from level 4, 12 from 7 and 14 from 9. A refined or
    /// artifact template can pass 14 only from level 10: at level 9 even both flags together leave
    /// it at 14.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 4)]
    [InlineData(3, false, false, 4)]
    [InlineData(4, false, false, 8)]
    [InlineData(6, false, false, 8)]
    [InlineData(7, false, false, 12)]
    [InlineData(8, false, false, 12)]
    [InlineData(9, false, false, 14)]
    [InlineData(9, true, true, 14)]
    [InlineData(10, false, false, 14)]
    [InlineData(10, true, false, 16)]
    [InlineData(12, false, true, 16)]
    public void Highest_enhancement_level_by_template_level(byte level, bool refined, bool artifact, int highest)
    {
        // The larger EnhTimes comes first, so taking the last entry would give 10 where 16 is
        // expected.
        var template = Add(new ItemData { ItemID = 1, Level = level, IsArtifact = artifact, ListEnhance = [new() { EnhTimes = 16 }, new() { EnhTimes = 10 }] });
        if (refined)
        {
            // An item counts as refined when some recipe names it as its product; the template
            // itself carries no such flag in this test.
            Loader.EquipRefineRecipes.Add(new EquipRefineXML { ProductEquipID = 1 });
        }

        Assert.Equal(highest, QNGlobal.CalculateEquipMaxEnhanceLevel(template));
        Assert.Equal(refined, QNGlobal.IsRefinedEquip(template));
    }

    [Fact]
    public void A_refined_or_artifact_template_without_an_enhancement_list_stays_at_14()
    {
        Assert.Equal(14, QNGlobal.CalculateEquipMaxEnhanceLevel(new ItemData { Level = 11, IsArtifact = true }));
        Assert.Equal(0, QNGlobal.CalculateEquipMaxEnhanceLevel(null));
        Assert.False(QNGlobal.IsRefinedEquip(null));
    }

    /// <summary>
    /// At level 2 the rows 0, 1 and 2 add up to 50 + 100 + 200 = 350, and the rate of 150 makes
    /// that 525. Without a rate row the factor is 1. Level 0 and below give 0, although row 0 holds
    /// 50.
    /// </summary>
    [Theory]
    [InlineData(2, true, 525)]
    [InlineData(2, false, 350)]
    [InlineData(0, true, 0)]
    [InlineData(-3, true, 0)]
    public void Enhancement_worth_sums_every_row_up_to_the_level_times_the_type_rate(int forgeLevel, bool withRate, double worth)
    {
        // Row 0 is put last, so a sum that stopped at the first row above the level would miss it.
        EnhanceRates((1, 100), (2, 200), (3, 300), (0, 50));
        if (withRate)
        {
            TypeRate(KE_ITEM_EQUIP_DETAILTYPE.equip_meleeweapon, 150);
        }

        Weapon(1);

        Assert.Equal(worth, QNGlobal.CalcEnhanceValue(Owned(1, forgeLevel)));
        Assert.Equal(0, QNGlobal.CalcEnhanceValue(Owned(404, forgeLevel)));
    }

    /// <summary>
    /// The rate is cut to whole hundreds: 250 counts as 2, so money is 1000 × 2 / 10 = 200, and the
    /// chance is 450 / (2000 - 200) = 25 %. A rate of 99 becomes 0 and zeroes everything. The -1
    /// row adds no rate at all and behaves like a factor of 1.
    /// </summary>
    [Theory]
    [InlineData(150, 100, 50, 50)]
    [InlineData(250, 200, 25, 25)]
    [InlineData(99, 0, 0, 0)]
    [InlineData(-1, 100, 50, 50)]
    public void Enhancement_money_is_a_tenth_of_the_next_levels_worth_times_the_whole_type_rate(int typeRate, long money, double prob, double trueProb)
    {
        EnhanceRates((1, 1000), (2, 5000));
        if (typeRate >= 0)
        {
            TypeRate(KE_ITEM_EQUIP_DETAILTYPE.equip_meleeweapon, typeRate);
        }

        Weapon(1);
        Crystal(10, level: 1, value: 450);

        var result = QNGlobal.GetEquipEnhanceRequirement([Owned(10)], Owned(1, forgeLevel: 0));

        Assert.Equal((money, prob, trueProb), (result.nMoney, result.nProb, result.nTrueProb));
    }

    [Fact]
    public void Each_stone_counts_once_whatever_its_count_and_the_true_chance_may_pass_100()
    {
        EnhanceRates((1, 1000));
        Weapon(1);
        Crystal(10, level: 1, value: 600);
        Soul(20, level: 1, value: 9000);

        // The two crystals give 2 × 600 = 1200 against 1000 - 100 = 900, which is 133 %. Their
        // counts of 5 are ignored, the soul stone's 9000 does not count for a weapon, and only
        // nProb is capped at 100.
        var result = QNGlobal.GetEquipEnhanceRequirement([Owned(10, count: 5), Owned(10, count: 5), Owned(20)], Owned(1));

        Assert.Equal((100L, 100.0, 133.0), (result.nMoney, result.nProb, result.nTrueProb));
    }

    [Fact]
    public void A_true_essence_takes_only_soul_stones_and_pet_equipment_is_enhanced_too()
    {
        EnhanceRates((1, 1000));
        Add(new ItemData { ItemID = 1, Genre = 1, DetailType = 20 });
        Add(new ItemData { ItemID = 2, Genre = 7, DetailType = 3 });
        Crystal(10, level: 1, value: 600);
        Soul(20, level: 1, value: 90);

        // The essence ignores the crystal: 90 / 900 = 10 %. The pet item ignores the soul stone:
        // 600 / 900 is cut to 66, where both stones together would have given 76.
        Assert.Equal(10, QNGlobal.GetEquipEnhanceRequirement([Owned(10), Owned(20)], Owned(1)).nTrueProb);
        Assert.Equal(66, QNGlobal.GetEquipEnhanceRequirement([Owned(10), Owned(20)], Owned(2)).nTrueProb);
    }

    [Fact]
    public void Enhancement_preview_is_all_zeros_when_it_cannot_be_formed()
    {
        EnhanceRates((1, 1000));
        Weapon(1);
        Add(new ItemData { ItemID = 2, Genre = 17 });
        Crystal(10, level: 1, value: 600);

        // One unknown stone voids the whole preview, even next to a valid one. The other cases are
        // an item of genre 17, an unknown item, a level whose next row is missing, and nulls.
        AssertZero(QNGlobal.GetEquipEnhanceRequirement([Owned(10), Owned(404)], Owned(1)));
        AssertZero(QNGlobal.GetEquipEnhanceRequirement([Owned(10)], Owned(2)));
        AssertZero(QNGlobal.GetEquipEnhanceRequirement([Owned(10)], Owned(404)));
        AssertZero(QNGlobal.GetEquipEnhanceRequirement([Owned(10)], Owned(1, forgeLevel: 1)));
        AssertZero(QNGlobal.GetEquipEnhanceRequirement(null, null));

        static void AssertZero(Equip_Level.CalcProb result) => Assert.Equal((0.0, 0L, 0.0), (result.nProb, result.nMoney, result.nTrueProb));
    }

    [Fact]
    public void Composition_lands_between_the_crystal_the_worth_reaches_and_the_next()
    {
        StandardCrystals();

        // An unknown stone is skipped here and does not void the result, unlike in the enhancement
        // preview. The last number is the fee, a tenth of the total worth of 500.
        var result = QNGlobal.GetComposeCrystalStonesProduct([Owned(11), Owned(11), Owned(12), Owned(404)], bound: false);

        // Worth 500 between level 2 (300) and level 3 (900): 400 / 600 and 200 / 600.
        Assert.Equal((12, 67, 13, 33, 50), Summary(result));
    }

    [Fact]
    public void Worth_exactly_a_crystals_value_makes_that_crystal_for_sure()
    {
        StandardCrystals();

        // Three times 100 is exactly the 300 of level 2. The next crystal is still named, but with
        // a chance of 0.
        Assert.Equal((12, 100, 13, 0, 30), Summary(QNGlobal.GetComposeCrystalStonesProduct([Owned(11), Owned(11), Owned(11)], bound: false)));
    }

    [Fact]
    public void A_bound_stone_or_the_flag_makes_bound_products_and_a_missing_product_leaves_the_whole_chance_to_the_other()
    {
        StandardCrystals();

        // The worth is 500 again, but there is no bound crystal of level 3. The upper product is
        // therefore null, shown as 0 by Summary, and level 2 takes the full 100.
        var byStone = QNGlobal.GetComposeCrystalStonesProduct([Owned(11, binding: 1), Owned(11), Owned(12)], bound: false);
        var byFlag = QNGlobal.GetComposeCrystalStonesProduct([Owned(11), Owned(11), Owned(12)], bound: true);

        Assert.Equal((22, 100, 0, 0, 50), Summary(byStone));
        Assert.Equal(Summary(byStone), Summary(byFlag));
    }

    [Fact]
    public void Rates_round_halves_up()
    {
        Crystal(1, level: 1, value: 99);
        Crystal(5, level: 5, value: 100);
        Crystal(6, level: 6, value: 300);

        // Worth 299: up 1 and down 199 of 200, 0.5 % and 99.5 %.
        Assert.Equal((5, 1, 6, 100, 29), Summary(QNGlobal.GetComposeCrystalStonesProduct([Owned(5), Owned(5), Owned(1)], bound: false)));
    }

    [Fact]
    public void From_level_12_the_rates_are_0_and_1()
    {
        Crystal(120, level: 12, value: 5000);
        Crystal(130, level: 13, value: 9000);

        // The worth equals crystal 120 exactly, which at lower levels gives 100 and 0. From level
        // 12 the pair is 0 and 1 instead, so code that reads these rates has to allow for it.
        Assert.Equal((120, 0, 130, 1, 500), Summary(QNGlobal.GetComposeCrystalStonesProduct([Owned(120)], bound: false)));
    }

    [Fact]
    public void Two_products_of_equal_worth_give_the_lower()
    {
        // The unbound level-2 crystal sets the level; the bound products of levels 2 and 3 are worth the same.
        Crystal(11, level: 1, value: 200);
        Crystal(12, level: 2, value: 300);
        Crystal(13, level: 3, value: 900);
        Crystal(32, level: 2, value: 600, bindType: 1);
        Crystal(33, level: 3, value: 600, bindType: 1);

        // The worth of 300 + 200 = 500 reaches unbound level 2 but not level 3. Sharing the chance
        // between the two bound products would divide by 600 - 600 = 0, so the lower one gets all
        // of it.
        Assert.Equal((32, 100, 33, 0, 50), Summary(QNGlobal.GetComposeCrystalStonesProduct([Owned(12, binding: 1), Owned(11)], bound: false)));
    }

    [Fact]
    public void A_stone_that_is_not_a_crystal_or_no_stone_at_all_makes_nothing()
    {
        StandardCrystals();
        Soul(20, level: 1, value: 100);

        // One stone of the wrong kind cancels everything, whereas unknown stones are merely
        // skipped; a list made up only of unknown stones ends as empty as no list.
        Assert.Equal((0, 0, 0, 0, 0), Summary(QNGlobal.GetComposeCrystalStonesProduct([Owned(11), Owned(20)], bound: false)));
        Assert.Equal((0, 0, 0, 0, 0), Summary(QNGlobal.GetComposeCrystalStonesProduct([], bound: false)));
        Assert.Equal((0, 0, 0, 0, 0), Summary(QNGlobal.GetComposeCrystalStonesProduct([Owned(404)], bound: true)));
    }

    /// <summary>
    /// A level is chosen only if it fits at least twice into what is left, and is then taken as
    /// often as it fits. From 2350 come two of 1000; in the remaining 350 the 300 fits only once,
    /// so three of 100 follow, and the last 50 is lost because levels below 5 are not paid out. At
    /// forge level 18 the lowest level paid is 8.
    /// </summary>
    [Theory]
    [InlineData(1500, 0, 1.0f, "8,8,8,8,8")]
    [InlineData(2350, 0, 1.0f, "10,10,5,5,5")]
    [InlineData(4700, 0, 0.5f, "10,10,5,5,5")]
    [InlineData(2350, 18, 1.0f, "10,10")]
    [InlineData(20, 0, 1.0f, "")]
    public void Splitting_pays_out_from_the_highest_level_that_fits_twice(int worth, int forgeLevel, float rate, string levels)
    {
        SplitCrystals();
        EnhanceRates((0, 0), (1, worth));
        Weapon(1);

        // The row for level 1 carries the whole worth, so the item needs at least forge level 1.
        // Cases written with 0 are raised to it.
        var stones = QNGlobal.GetCrystalStonesBySplitingEquip(Owned(1, forgeLevel: Math.Max(forgeLevel, 1)), rate);

        Assert.Equal(levels, string.Join(",", stones.Select(stone => stone.Level)));
    }

    [Fact]
    public void Splitting_keeps_to_the_items_binding_and_the_whole_type_rate()
    {
        SplitCrystals();
        EnhanceRates((1, 350));
        TypeRate(KE_ITEM_EQUIP_DETAILTYPE.equip_meleeweapon, 299);
        Weapon(1);

        // Bound level 5 is the only bound crystal in the table. If the binding were ignored, the
        // unbound level 8 at 300 would fit twice into 700 and be paid first.
        var stones = QNGlobal.GetCrystalStonesBySplitingEquip(Owned(1, forgeLevel: 1, binding: 1), 1f);

        // 350 × (299 / 100 = 2) = 700 in bound stones of level 5: seven, then nothing of worth is left.
        Assert.Equal(7, stones.Count);
        Assert.All(stones, stone => Assert.Equal((5, 1), (stone.Level, (int)stone.BindType)));
    }

    [Fact]
    public void A_true_essence_splits_into_soul_stones_from_level_8_at_18_and_up()
    {
        Soul(28, level: 8, value: 300);
        Soul(25, level: 5, value: 100);
        Soul(21, level: 1, value: 10);
        Crystal(30, level: 10, value: 1000);
        EnhanceRates((1, 1450));
        Add(new ItemData { ItemID = 1, Genre = 1, DetailType = 20 });

        // From 1450 come four of 300, and the remaining 250 gives two of 100. At 18 the level 5
        // stones are no longer allowed, so that 250 is lost.
        Assert.Equal("8,8,8,8,5,5", Levels(QNGlobal.GetCrystalStonesBySplitingEquip(Owned(1, forgeLevel: 17), 1f)));
        Assert.Equal("8,8,8,8", Levels(QNGlobal.GetCrystalStonesBySplitingEquip(Owned(1, forgeLevel: 18), 1f)));
    }

    [Fact]
    public void Splitting_survives_stones_of_no_worth_a_pool_without_level_1_and_an_absurd_worth()
    {
        // A stone worth nothing would fit endlessly or divide by zero, so it has to be passed over
        // although its level is the highest in the pool.
        Crystal(90, level: 9, value: 0);
        Crystal(50, level: 5, value: 100);
        EnhanceRates((1, int.MaxValue));
        Weapon(1);

        var stones = QNGlobal.GetCrystalStonesBySplitingEquip(Owned(1, forgeLevel: 1), 1f);

        // A worth of int.MaxValue would buy over 21 million stones at 100 each; the list is cut
        // off at 9999.
        Assert.Equal(9999, stones.Count);
        Assert.All(stones, stone => Assert.Equal(50, stone.ItemID));
        Assert.Empty(QNGlobal.GetCrystalStonesBySplitingEquip(Owned(404, forgeLevel: 1), 1f));
    }

    [Fact]
    public void A_high_crystal_splits_into_crystals_of_level_5_and_up_of_its_binding()
    {
        SplitCrystals();

        // Half of 1000 is 500: level 8 would need 600 to fit twice, so five stones of level 5 come
        // out. At 0.75 the 750 gives two of level 8, and the remaining 150 holds level 5 only
        // once, so it is lost.
        Assert.Equal("5,5,5,5,5", Levels(QNGlobal.GetCrystalStonesBySplitingHighLevelCrystalStone(Owned(110), 0.5f)));
        Assert.Equal("5,5,5,5,5", Levels(QNGlobal.GetCrystalStonesBySplitingHighLevelCrystalStone(Owned(110, binding: 1), 0.5f)));
        Assert.Equal("8,8", Levels(QNGlobal.GetCrystalStonesBySplitingHighLevelCrystalStone(Owned(110), 0.75f)));
        Assert.Empty(QNGlobal.GetCrystalStonesBySplitingHighLevelCrystalStone(Owned(404), 1f));
    }

    /// <summary>
    /// The base is a tenth of the enhancement worth, and the share taken back is a percentage of
    /// the worth, not of that tenth. At 12 it is 1200 - 3 % of 12000 = 840, at 14 it is 1400 - 5 %
    /// of 14000 = 700. The price therefore falls between 13 and 14.
    /// </summary>
    [Theory]
    [InlineData(11, 1100)]
    [InlineData(12, 840)]
    [InlineData(13, 910)]
    [InlineData(14, 700)]
    [InlineData(16, 800)]
    [InlineData(17, 1700)]
    public void Refining_money_takes_back_3_percent_at_12_and_13_and_5_percent_at_14_to_16(int forgeLevel, int money)
    {
        EnhanceRates(Enumerable.Range(1, 20).Select(level => (level, 1000)).ToArray());
        Weapon(1);

        Assert.Equal(money, QNGlobal.CalcRefineMoney(Owned(1, forgeLevel)));
    }

    [Fact]
    public void Refining_money_of_what_is_not_equipment_is_100()
    {
        Add(new ItemData { ItemID = 2, Genre = 7 });

        // Anything that is not equipment, null included, costs the flat 100 instead of nothing.
        Assert.Equal(100, QNGlobal.CalcRefineMoney(Owned(2, 5)));
        Assert.Equal(100, QNGlobal.CalcRefineMoney(Owned(404, 5)));
        Assert.Equal(100, QNGlobal.CalcRefineMoney(null));
    }

    [Fact]
    public void Refining_chance()
    {
        EnhanceRates((1, 100), (2, 100), (3, 100));
        Weapon(1);
        Crystal(10, level: 1, value: 90);

        // (8 × 300 + 10 × 90) / (9 × 300) = 1.222...
        Assert.Equal(122, QNGlobal.CalculateRefineRate(Owned(1, forgeLevel: 3), [Owned(10, count: 4), Owned(404)]));
        Assert.Equal(88, QNGlobal.CalculateRefineRate(Owned(1, forgeLevel: 3), []));
        Assert.Equal(100, QNGlobal.CalculateRefineRate(Owned(1, forgeLevel: 0), []));
        Assert.Equal(0, QNGlobal.CalculateRefineRate(Owned(404, forgeLevel: 3), []));
    }

    /// <summary>
    /// With no rate rows the worth is 0, and so is the divisor of the chance formula; this case
    /// must come out as 100 and not as a division by zero.
    /// </summary>
    [Fact]
    public void Refining_chance_without_enhancement_worth_is_certain()
    {
        Weapon(1);

        Assert.Equal(100, QNGlobal.CalculateRefineRate(Owned(1, forgeLevel: 3), [Owned(1)]));
    }

    /// <summary>
    /// One stone is made per full 1000 of MakeCost, so 5999 gives 5 and 999 gives none, which also
    /// makes the item unfit. The other rows each break one condition: an empty creator, a bound
    /// item, level 6 instead of 7, and a forge level above 0.
    /// </summary>
    [Theory]
    [InlineData("Thợ rèn", 0, 7, 1000, 0, 1)]
    [InlineData("Thợ rèn", 0, 7, 5999, 0, 5)]
    [InlineData("", 0, 7, 5000, 0, 0)]
    [InlineData("Thợ rèn", 1, 7, 5000, 0, 0)]
    [InlineData("Thợ rèn", 0, 6, 5000, 0, 0)]
    [InlineData("Thợ rèn", 0, 7, 999, 0, 0)]
    [InlineData("Thợ rèn", 0, 7, 5000, 1, 0)]
    public void Made_equipment_refines_into_five_element_stones(string creator, int binding, byte level, int makeCost, int forgeLevel, int stones)
    {
        Add(new ItemData { ItemID = 1, Genre = 2, DetailType = 3, Level = level, MakeCost = makeCost });
        var item = Owned(1, forgeLevel, binding: binding);
        item.OtherParams = new Dictionary<ItemPramenter, string> { [ItemPramenter.Creator] = creator };

        Assert.Equal(stones > 0, QNGlobal.IsEquipAbleToRefineIntoFS(item, Now));
        Assert.Equal(stones, QNGlobal.CalculateTotalFSByRefiningEquip(item, Now));
    }

    /// <summary>
    /// A mantle without an end gives MakeCost / 1000. With an end, that is scaled by whole days
    /// left over 30: ten days and one hour count as 10, so 60 × 10 / 30 = 20. Exactly one day is
    /// still enough, one second less is not. The int.MaxValue row would overflow if it were
    /// multiplied by the days in 32 bits. Text that is not a date makes the mantle unfit.
    /// </summary>
    [Theory]
    [InlineData(null, 60000, true, 60)]
    [InlineData("", 60000, true, 60)]
    [InlineData("2025-03-02 11:59:59", 60000, false, 0)]
    [InlineData("2025-03-02 12:00:00", 60000, true, 2)]
    [InlineData("2025-03-11 13:00:00", 60000, true, 20)]
    [InlineData("2025-03-11 13:00:00", int.MaxValue, true, 715827)]
    [InlineData("2025-02-01 12:00:00", 60000, false, 0)]
    [InlineData("mai kia", 60000, false, 0)]
    public void A_mantle_refines_when_it_has_no_end_or_more_than_a_full_day_left(string? endTime, int makeCost, bool able, int stones)
    {
        Add(new ItemData { ItemID = 1, Genre = 1, DetailType = 17, Level = 1, MakeCost = makeCost });
        // The mantle is bound, of level 1 and has no creator, each of which would rule out the
        // crafted equipment of the test above.
        var mantle = Owned(1, binding: 1);
        mantle.Endtime = endTime;

        Assert.Equal(able, QNGlobal.IsEquipAbleToRefineIntoFS(mantle, Now));
        Assert.Equal(stones, QNGlobal.CalculateTotalFSByRefiningEquip(mantle, Now));
    }

    [Fact]
    public void Only_unenhanced_equipment_refines_into_stones()
    {
        // The detail type is that of a mantle but the genre is not equipment, so the detail type
        // alone must not qualify an item.
        Add(new ItemData { ItemID = 1, Genre = 17, DetailType = 17 });

        Assert.False(QNGlobal.IsEquipAbleToRefineIntoFS(Owned(1), Now));
        Assert.False(QNGlobal.IsEquipAbleToRefineIntoFS(Owned(404), Now));
        Assert.False(QNGlobal.IsEquipAbleToRefineIntoFS(null));
        Assert.Equal(0, QNGlobal.CalculateTotalFSByRefiningEquip(null));
        Assert.Equal(506, QNGlobal.FiveElementStoneID);
    }

    /// <summary>
    /// Each point fed is worth 10 experience. In the second row 25 × 10 + 30 = 280 pays 100 for
    /// level 2 and 100 for level 3, leaving 80. At 5, the highest row, experience piles up past 100
    /// without a further level, and level 0, which has no row, does not climb either.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 0, 1, 50)]
    [InlineData(25, 1, 30, 3, 80)]
    [InlineData(10, 1, 0, 2, 0)]
    [InlineData(1000, 1, 0, 5, 9600)]
    [InlineData(10, 5, 20, 5, 120)]
    [InlineData(50, 0, 0, 0, 500)]
    public void A_fed_seal_climbs_while_its_levels_experience_is_reached_and_stops_at_the_top(int total, int level, int exp, int nextLevel, int nextExp)
    {
        for (short row = 1; row <= 5; row++)
        {
            Loader.SignetExps[row] = new SingNetExp { Level = row, UpgardeExp = 100 };
        }

        QNGlobal.CalculateSignetEnhance(total, level, exp, out var reached, out var left);

        Assert.Equal((nextLevel, nextExp), (reached, left));
    }

    [Fact]
    public void Seal_experience_past_the_32_bit_range_stops_at_its_limit()
    {
        // Ten times int.MaxValue plus 5 does not fit in 32 bits and must be held at the limit
        // instead of wrapping to a negative number. No level rows are added here, so the level
        // stays at 3.
        QNGlobal.CalculateSignetEnhance(int.MaxValue, 3, 5, out var level, out var exp);

        Assert.Equal((3, int.MaxValue), (level, exp));
    }

    [Fact]
    public void Socketed_stones_are_worth_their_templates_fight_power()
    {
        Add(new ItemData { ItemID = 10, FightPower = 50 });
        Add(new ItemData { ItemID = 11, FightPower = 70 });
        // Id 0 means an empty socket. Giving it a template with a large power shows that the id
        // itself is skipped, not merely not found.
        Add(new ItemData { ItemID = 0, FightPower = 1000 });
        var item = new GoodsData
        {
            Props = Props(new ItemGenByteData
            {
                StoneProbsCount = 4,
                StoneProbs = [new() { ItemID = 10 }, new() { ItemID = 0 }, new() { ItemID = 11 }, new() { ItemID = 404 }, new() { ItemID = 10 }],
            }),
        };

        Assert.Equal(170, QNGlobal.StoneTaiPhuCalculation(item));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("ERORR")]
    [InlineData("@@not base64@@")]
    [InlineData("//79/A==")]
    public void Items_without_readable_attributes_have_no_socketed_worth(string? props)
    {
        Add(new ItemData { ItemID = 10, FightPower = 50 });

        // Null, empty or unreadable attributes must come back as 0 and not as an exception.
        Assert.Equal(0, QNGlobal.StoneTaiPhuCalculation(new GoodsData { Props = props }));
        Assert.Equal(0, QNGlobal.StoneTaiPhuCalculation(null));
    }

    [Fact]
    public void Attributes_that_are_not_Base64_are_logged()
    {
        QNGlobal.StoneTaiPhuCalculation(new GoodsData { Props = "@@not base64@@" });

        // The failure does not reach the caller as an exception, so the single log entry is the
        // only trace of the damaged record.
        Assert.Single(_log.Problems);
    }

    [Fact]
    public void A_record_without_a_stone_count_has_no_socketed_worth()
    {
        Add(new ItemData { ItemID = 10, FightPower = 50 });
        // Together with the test of the five stones this shows that the count acts as a switch and
        // not as a length: 0 turns the list off, though it holds a stone with a template.
        var item = new GoodsData { Props = Props(new ItemGenByteData { StoneProbsCount = 0, StoneProbs = [new() { ItemID = 10 }] }) };

        Assert.Equal(0, QNGlobal.StoneTaiPhuCalculation(item));
    }

    /// <summary>
    /// Packs a record the way QNGlobal expects to read it from GoodsData.Props: serialized to
    /// bytes, then written as Base64.
    /// </summary>
    private static string Props(ItemGenByteData record) => Convert.ToBase64String(DataHelper.ObjectToBytes(record));

    /// <summary>
    /// Flattens a composition into lower id, lower rate, upper id, upper rate and fee, so that one
    /// tuple comparison covers it. A missing product shows as id 0.
    /// </summary>
    private static (int, int, int, int, int) Summary(Equip_Level.ComposeItem result) =>
        (result.nItemMinLevel?.ItemID ?? 0, result.nMinLevelRate, result.nItemMaxLevel?.ItemID ?? 0, result.nMaxLevelRate, result.nFee);

    private static string Levels(IEnumerable<ItemData> stones) => string.Join(",", stones.Select(stone => stone.Level.ToString(CultureInfo.InvariantCulture)));

    // Levels 1 to 3 unbound (11, 12, 13) and levels 1 and 2 bound (21, 22), in mixed table order.
    private static void StandardCrystals()
    {
        // There is deliberately no bound crystal of level 3, which the test of the missing product
        // relies on. Changing a value here shifts the expected rates and fees of several
        // composition tests.
        Crystal(12, level: 2, value: 300);
        Crystal(21, level: 1, value: 100, bindType: 1);
        Crystal(13, level: 3, value: 900);
        Crystal(11, level: 1, value: 100);
        Crystal(22, level: 2, value: 300, bindType: 1);
    }

    /// <summary>
    /// The unbound levels 1 and 3 are there to show that splitting leaves them out, and the lone
    /// bound crystal makes a mix-up of bindings visible. The expected level lists depend on these
    /// exact values.
    /// </summary>
    private static void SplitCrystals()
    {
        Crystal(101, level: 1, value: 10);
        Crystal(103, level: 3, value: 30);
        Crystal(105, level: 5, value: 100);
        Crystal(108, level: 8, value: 300);
        Crystal(110, level: 10, value: 1000);
        Crystal(205, level: 5, value: 100, bindType: 1);
    }

    /// <summary>
    /// Genre 18 marks a crystal and genre 21, in Soul, a soul stone; the forging calls tell the two
    /// apart by such template fields, not by the id.
    /// </summary>
    private static ItemData Crystal(int id, byte level, long value, sbyte bindType = 0) =>
        Add(new ItemData { ItemID = id, Category = 0, Genre = 18, DetailType = 1, ParticularType = 1, Level = level, ItemValue = value, BindType = bindType });

    private static ItemData Soul(int id, byte level, long value) =>
        Add(new ItemData { ItemID = id, Category = 0, Genre = 21, DetailType = 1, Level = level, ItemValue = value, BindType = 0 });

    /// <summary>
    /// The value is in hundredths, so 150 means 1.5. Enhancement worth uses the fraction, while
    /// cost and splitting use only the whole part.
    /// </summary>
    private static void TypeRate(KE_ITEM_EQUIP_DETAILTYPE type, int value) =>
        Tables.List_Equip_Type_Rate.Add(new Equip_Type_Rate { EquipType = type, Value = value });

    /// <summary>
    /// Each value is what that one level adds, not a running total. Rows are appended, so a second
    /// call adds to the sum instead of replacing the first.
    /// </summary>
    private static void EnhanceRates(params (int Times, int Value)[] rows)
    {
        foreach (var (times, value) in rows)
        {
            Tables.List_Enhance_Value.Add(new Enhance_Value { EnhanceTimes = times, Value = value });
        }
    }
}
