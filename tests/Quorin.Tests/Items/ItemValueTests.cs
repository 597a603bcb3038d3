/*
 * Checks QNGlobal.StarCalculation, which turns an item's template, attributes, enhancement and
 * seal levels into a worth and then into a star record. The tables are reset before and after each
 * test, so a test adds just the rows its sum needs and the expected number can be worked out by
 * hand. The helpers at the end append rows in the order given. That order matters, because some
 * lookups take the first matching row and the star lookup takes the last one that qualifies.
 */
using Quorin.Client;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Network.Records;
using Xunit;
using static Quorin.Tests.Items.ItemFixture;

namespace Quorin.Tests.Items;

/// <summary>
/// xUnit runs the tests of one collection one after another, which the shared Loader tables
/// require.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class ItemValueTests : IDisposable
{
    public ItemValueTests() => Reset();

    public void Dispose() => Reset();

    /// <summary>
    /// Read from Loader on each use and not stored, so it still points at the current tables if a
    /// reset replaces the object.
    /// </summary>
    private static ItemValueCaculation Tables => Loader.ItemValues;

    [Fact]
    public void Worked_example_of_an_enhanced_weapon_with_attributes_and_pairs()
    {
        TypeRate(KE_ITEM_EQUIP_DETAILTYPE.equip_meleeweapon, 150);
        Tables.List_Equip_Level.Add(new Equip_Level { Level = 3, Value = 200 });
        // An item enhanced once adds up counts 0 and 1: 100 + 115 = 215, the 2.15 in the sum
        // below. The row for count 2 must stay out.
        EnhanceRates((0, 100), (1, 115), (2, 130));
        Tables.List_Equip_Random_Pos.Add(new Equip_Random_Pos { MAGIC_POS = 1, Value = 100 });
        Tables.List_Equip_Random_Pos.Add(new Equip_Random_Pos { MAGIC_POS = 2, Value = 50 });
        AddMagicLevel("lifemax_v", 2, itemValue: 400);
        AddMagicLevel("strength_v", 1, itemValue: 100);
        // For a pair, the second attribute's list is read at the first one's index. Pair (2,1)
        // reads lifemax_v at index 1 and finds 900, so its factor is √900 / 10 − 1 = 2, and 2 × 1
        // × 2 / 400 × (400 + 50) = 4.5 is cut to 4. Pair (1,2) finds 100, which gives factor 0.
        Combine(("lifemax_v", 0, [400, 900]), ("strength_v", 1, [100, 1600]));
        // The worth of 4708 passes 4000 and 4700 but misses 4709 by one, so star 5 is the last row
        // reached.
        StarRows(1, (2, 4000), (5, 4700), (3, 4709));
        // A threshold of 0 would be met by any worth here, but it belongs to detail type 3 and
        // must not affect a weapon of type 1.
        StarRows(3, (9, 0));
        // The value 99999 must be replaced by the computed worth, while the colour and the star
        // counts are taken over from this row.
        Tables.List_StarLevelStruct.Add(new StarLevelStruct { StarLevel = 5, NameColor = "blue", EmptyStar = 1, FillStar = 2, Value = 99999 });
        var weapon = Weapon(1, level: 3, value: 1000);
        weapon.GreenProp = [Magic("lifemax_v", 2)];
        // The unknown attribute has no level row, so it adds no worth and forms no pair.
        weapon.HiddenProp = [Magic("strength_v", 1), Magic("unknown_v", 1)];

        // Attributes 400 + floor(0.5 × 100) = 50 on 1000; pairs (1,1) 8 and (2,1) 4, the others 0 or
        // skipped: 1462. Then floor(150 × 2.15) + floor(150 × floor(200 × 14.62) / 100) = 322 + 4386.
        var rating = QNGlobal.StarCalculation(Owned(1, forgeLevel: 1))!;

        Assert.Equal((4708L, 5, "blue", 1, 2), (rating.Value, rating.StarLevel, rating.NameColor, rating.EmptyStar, rating.FillStar));
    }

    [Fact]
    public void Equipment_without_a_type_rate_is_worth_nothing()
    {
        Tables.List_Equip_Level.Add(new Equip_Level { Level = 3, Value = 200 });
        EnhanceRates((0, 100), (1, 115));
        AddMagicLevel("lifemax_v", 2, itemValue: 400);
        // A result needs a row for the star level reached, even level 0; without it the
        // calculation returns null and there would be no value to check.
        Tables.List_StarLevelStruct.Add(new StarLevelStruct { StarLevel = 0 });
        Weapon(1, level: 3, value: 50000).GreenProp = [Magic("lifemax_v", 2)];

        Assert.Equal(0, QNGlobal.StarCalculation(Owned(1, forgeLevel: 1))!.Value);
    }

    /// <summary>
    /// Level −1 gives an empty range, so even the row for count −1 is left out. Level 1 adds 500 +
    /// 600 and ignores the second row for count 1. The largest int gives the same 1100, as counts
    /// without a row add nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 500)]
    [InlineData(-1, 0)]
    [InlineData(1, 1100)]
    [InlineData(int.MaxValue, 1100)]
    public void Enhancement_sums_the_first_row_of_every_count_from_0_to_the_level(int forgeLevel, long expected)
    {
        // Without a level row only the enhancement term counts: floor(100 × E / 100) = E.
        TypeRate(KE_ITEM_EQUIP_DETAILTYPE.equip_meleeweapon, 100);
        EnhanceRates((0, 500), (1, 600), (1, 9000), (-1, 7000));
        Tables.List_StarLevelStruct.Add(new StarLevelStruct { StarLevel = 0 });
        Weapon(1, level: 1, value: 123);

        Assert.Equal(expected, QNGlobal.StarCalculation(Owned(1, forgeLevel))!.Value);
    }

    /// <summary>
    /// In weapon 1 the unknown x still takes position 1, so y falls on position 2 and counts 10 ×
    /// 300 / 100 = 30. In weapon 2 the hidden y comes after two green attributes, at position 3,
    /// which has no row, and counts 10 × 100 = 1000.
    /// </summary>
    [Fact]
    public void Every_attribute_takes_a_position_and_a_position_without_a_row_counts_a_hundred_times()
    {
        TypeRate(KE_ITEM_EQUIP_DETAILTYPE.equip_meleeweapon, 100);
        Tables.List_Equip_Level.Add(new Equip_Level { Level = 1, Value = 100 });
        Tables.List_Equip_Random_Pos.Add(new Equip_Random_Pos { MAGIC_POS = 1, Value = 100 });
        Tables.List_Equip_Random_Pos.Add(new Equip_Random_Pos { MAGIC_POS = 2, Value = 300 });
        AddMagicLevel("y", 1, itemValue: 10);
        Tables.List_StarLevelStruct.Add(new StarLevelStruct { StarLevel = 0 });
        Weapon(1, level: 1, value: 0).GreenProp = [Magic("x", 1), Magic("y", 1)];
        var third = Weapon(2, level: 1, value: 0);
        third.GreenProp = [Magic("x", 1), Magic("x", 1)];
        third.HiddenProp = [Magic("y", 1)];

        Assert.Equal(30, QNGlobal.StarCalculation(Owned(1))!.Value);
        Assert.Equal(1000, QNGlobal.StarCalculation(Owned(2))!.Value);
    }

    [Fact]
    public void Pairs_that_cannot_be_formed_are_skipped_and_a_negative_factor_counts_nothing()
    {
        TypeRate(KE_ITEM_EQUIP_DETAILTYPE.equip_meleeweapon, 100);
        Tables.List_Equip_Level.Add(new Equip_Level { Level = 1, Value = 100 });
        // No position rows are added in this test, so each attribute worth of 1 counts a hundred
        // times.
        AddMagicLevel("a", 2, itemValue: 1);
        AddMagicLevel("b", 2, itemValue: 1);
        AddMagicLevel("c", 2, itemValue: 1);
        // "a" reads index 0 of each list, "b" index 5 (past both lists), "c" has a negative index;
        // the factor of a on a is negative, of a on c is 900 (√900 / 10 − 1 = 2).
        Combine(("a", 0, [-400]), ("b", 5, [100]), ("c", -1, [900]));
        Tables.List_StarLevelStruct.Add(new StarLevelStruct { StarLevel = 0 });
        Weapon(1, level: 1, value: 0).GreenProp = [Magic("a", 2), Magic("b", 2), Magic("c", 2)];

        // Three positions of worth 100 each; (a, b) adds 0 and (a, c) floor(2 × 2 × 2 / 400 × 200) = 4.
        Assert.Equal(304, QNGlobal.StarCalculation(Owned(1))!.Value);
    }

    /// <summary>
    /// The forge level of 5 and the type rate must leave these items at their template worth.
    /// Detail type 16 is missing from the rows because it adds seal levels, which has its own test.
    /// </summary>
    [Theory]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(21)]
    public void Other_detail_types_keep_the_template_worth(short detailType)
    {
        TypeRate(KE_ITEM_EQUIP_DETAILTYPE.equip_book, 100);
        Tables.List_StarLevelStruct.Add(new StarLevelStruct { StarLevel = 0 });
        Add(new ItemData { ItemID = 1, Genre = 1, DetailType = detailType, ItemValue = 7777, Level = 1 });

        Assert.Equal(7777, QNGlobal.StarCalculation(Owned(1, forgeLevel: 5))!.Value);
    }

    /// <summary>
    /// With no type rate, the weapon calculation gives 0 while the template path would give 7777,
    /// so the 0 shows that detail type 1 decided and genre 18 did not.
    /// </summary>
    [Fact]
    public void The_path_follows_the_detail_type_not_the_genre()
    {
        Tables.List_StarLevelStruct.Add(new StarLevelStruct { StarLevel = 0 });
        Add(new ItemData { ItemID = 1, Genre = 18, DetailType = 1, ItemValue = 7777 });

        Assert.Equal(0, QNGlobal.StarCalculation(Owned(1))!.Value);
    }

    /// <summary>
    /// The number before the bar is a seal level looked up in SignetExps: 1000 + 100 + 250 = 1350.
    /// The number after it adds nothing. A missing bar, text in place of a number, an absent entry
    /// or a level without a row ends the sum, so a bad first entry also drops a good second one.
    /// </summary>
    [Theory]
    [InlineData("3|50", "5|0", 1350)]
    [InlineData("3|50", null, 1100)]
    [InlineData("3|50", "5|abc", 1100)]
    [InlineData("3|50", "9|0", 1100)]
    [InlineData("3", "5|0", 1000)]
    [InlineData("x|1", "5|0", 1000)]
    [InlineData(null, "5|0", 1000)]
    public void A_seal_adds_the_worth_of_its_two_levels_until_the_first_entry_that_cannot_be_read(string? first, string? second, long expected)
    {
        Loader.SignetExps[3] = new SingNetExp { Level = 3, Value = 100 };
        Loader.SignetExps[5] = new SingNetExp { Level = 5, Value = 250 };
        Tables.List_StarLevelStruct.Add(new StarLevelStruct { StarLevel = 0 });
        Add(new ItemData { ItemID = 1, DetailType = 16, ItemValue = 1000 });
        var seal = Owned(1);
        seal.OtherParams = new Dictionary<ItemPramenter, string>();
        if (first is not null)
        {
            seal.OtherParams[ItemPramenter.Pram_1] = first;
        }

        if (second is not null)
        {
            seal.OtherParams[ItemPramenter.Pram_2] = second;
        }

        Assert.Equal(expected, QNGlobal.StarCalculation(seal)!.Value);
        // Having no parameters at all must give the plain template worth, like an unreadable first
        // entry.
        seal.OtherParams = null;
        Assert.Equal(1000, QNGlobal.StarCalculation(seal)!.Value);
    }

    /// <summary>
    /// One column is open at a time, so star 7 appears only if the calculation reads exactly that
    /// column. Levels 12 and 255 must both read column 10. For level 0 no column is open and the
    /// star 0 row is expected.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(9, 9)]
    [InlineData(10, 10)]
    [InlineData(12, 10)]
    [InlineData(255, 10)]
    public void The_threshold_column_is_the_level_up_to_10_and_level_0_never_rates(byte level, int column)
    {
        Tables.List_Equip_StarLevel.Add(ThresholdRow(detailType: 15, star: 7, openColumn: column));
        Tables.List_StarLevelStruct.Add(new StarLevelStruct { StarLevel = 0, NameColor = "none" });
        Tables.List_StarLevelStruct.Add(new StarLevelStruct { StarLevel = 7, NameColor = "seven" });
        Add(new ItemData { ItemID = 1, DetailType = 15, Level = level, ItemValue = 10 });

        Assert.Equal(level == 0 ? 0 : 7, QNGlobal.StarCalculation(Owned(1))!.StarLevel);
    }

    /// <summary>
    /// A worth of 500 meets the thresholds 10 and 20 but not 999, so the later row with star 4
    /// beats the earlier one with star 9. Of the two records for star 4, the first is used.
    /// </summary>
    [Fact]
    public void The_last_qualifying_row_wins_not_the_highest_star()
    {
        StarRows(15, (9, 10), (4, 20), (8, 999));
        Tables.List_StarLevelStruct.Add(new StarLevelStruct { StarLevel = 4, NameColor = "first" });
        Tables.List_StarLevelStruct.Add(new StarLevelStruct { StarLevel = 4, NameColor = "second" });
        Add(new ItemData { ItemID = 1, DetailType = 15, Level = 1, ItemValue = 500 });

        var rating = QNGlobal.StarCalculation(Owned(1))!;

        Assert.Equal((4, "first"), (rating.StarLevel, rating.NameColor));
    }

    /// <summary>
    /// The three null results have different causes: a template but no star record, an id without a
    /// template, and no item at all.
    /// </summary>
    [Fact]
    public void No_rating_without_a_template_or_a_star_row()
    {
        Add(new ItemData { ItemID = 1, DetailType = 15, ItemValue = 500 });

        Assert.Null(QNGlobal.StarCalculation(Owned(1)));
        Assert.Null(QNGlobal.StarCalculation(Owned(404)));
        Assert.Null(QNGlobal.StarCalculation(null));
    }

    [Fact]
    public void Each_call_returns_a_new_record_and_the_table_row_stays_as_it_was()
    {
        var row = new StarLevelStruct { StarLevel = 0, Value = 42, NameColor = "green" };
        Tables.List_StarLevelStruct.Add(row);
        Add(new ItemData { ItemID = 1, DetailType = 15, ItemValue = 500 });

        var first = QNGlobal.StarCalculation(Owned(1))!;
        var second = QNGlobal.StarCalculation(Owned(1))!;
        // Changing the first result must not reach the second one or the table row; otherwise
        // callers that add to the worth would spoil later ratings.
        first.Value += 1000;

        Assert.NotSame(first, second);
        Assert.NotSame(row, second);
        Assert.Equal((1500L, 500L, 42L), (first.Value, second.Value, row.Value));
    }

    /// <summary>
    /// The rates and the worth are at the top of their types, so the product goes far beyond a
    /// long. It must stop at the maximum and not wrap round to a wrong or negative worth.
    /// </summary>
    [Fact]
    public void A_worth_past_the_64_bit_range_stops_at_its_limit()
    {
        TypeRate(KE_ITEM_EQUIP_DETAILTYPE.equip_meleeweapon, int.MaxValue);
        Tables.List_Equip_Level.Add(new Equip_Level { Level = 1, Value = int.MaxValue });
        Tables.List_StarLevelStruct.Add(new StarLevelStruct { StarLevel = 0 });
        Weapon(1, level: 1, value: long.MaxValue);

        Assert.Equal(long.MaxValue, QNGlobal.StarCalculation(Owned(1))!.Value);
    }

    [Fact]
    public void A_sample_weapon_is_rated_from_the_sample_tables()
    {
        SampleItemTables.Load();

        // Quyền Thủ Sắt: level 1, worth 3000, no attributes; rate 100, level factor 100, +0 factor 100:
        // floor(100 × 1) + floor(100 × floor(100 × 30) / 100) = 3100, which reaches the third star row.
        var rating = QNGlobal.StarCalculation(Owned(3101))!;

        Assert.Equal((3100L, 3), (rating.Value, rating.StarLevel));
    }

    private static void TypeRate(KE_ITEM_EQUIP_DETAILTYPE type, int value) =>
        Tables.List_Equip_Type_Rate.Add(new Equip_Type_Rate { EquipType = type, Value = value });

    /// <summary>
    /// Keeps the given order and any repeated count, since the first row of a count is the one that
    /// is used.
    /// </summary>
    private static void EnhanceRates(params (int Times, int Value)[] rows)
    {
        foreach (var (times, value) in rows)
        {
            Tables.List_Enhance_Value.Add(new Enhance_Value { EnhanceTimes = times, Value = value });
        }
    }

    /// <summary>
    /// Gives each attribute two entries under the same name: the index at which it reads other
    /// lists, and its own list of values for others to read.
    /// </summary>
    private static void Combine(params (string Name, int Index, int[] Values)[] definitions)
    {
        foreach (var (name, index, values) in definitions)
        {
            Tables.Magic_Combine_Def.MagicSourceDef.Add(new MagicSource { MagicName = name, Index = index });
            Tables.Magic_Combine_Def.MagicDescDef.Add(new MagicDesc { MagicName = name, ListValue = [.. values] });
        }
    }

    // Star rows of one detail type whose threshold at level 3 (and every other level) is the given value.
    private static void StarRows(int detailType, params (int Star, long Threshold)[] rows)
    {
        foreach (var (star, threshold) in rows)
        {
            Tables.List_Equip_StarLevel.Add(new Equip_StarLevel
            {
                EQUIP_DETAIL_TYPE = detailType, STAR_LEVEL = star,
                EQUIP_LEVEL_1 = threshold, EQUIP_LEVEL_2 = threshold, EQUIP_LEVEL_3 = threshold, EQUIP_LEVEL_4 = threshold,
                EQUIP_LEVEL_5 = threshold, EQUIP_LEVEL_6 = threshold, EQUIP_LEVEL_7 = threshold, EQUIP_LEVEL_8 = threshold,
                EQUIP_LEVEL_9 = threshold, EQUIP_LEVEL_10 = threshold,
            });
        }
    }

    // A row whose threshold is 0 in one column and out of reach in every other.
    private static Equip_StarLevel ThresholdRow(int detailType, int star, int openColumn)
    {
        // Columns run from 1 to 10, so an open column of 0 leaves all of them out of reach.
        long At(int column) => column == openColumn ? 0 : long.MaxValue;
        return new Equip_StarLevel
        {
            EQUIP_DETAIL_TYPE = detailType, STAR_LEVEL = star,
            EQUIP_LEVEL_1 = At(1), EQUIP_LEVEL_2 = At(2), EQUIP_LEVEL_3 = At(3), EQUIP_LEVEL_4 = At(4), EQUIP_LEVEL_5 = At(5),
            EQUIP_LEVEL_6 = At(6), EQUIP_LEVEL_7 = At(7), EQUIP_LEVEL_8 = At(8), EQUIP_LEVEL_9 = At(9), EQUIP_LEVEL_10 = At(10),
        };
    }
}
