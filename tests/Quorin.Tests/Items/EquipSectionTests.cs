/*
 * Compares each section of an equipment tooltip with its exact expected lines, colours and blank
 * lines included. A section builder in `QNGlobal` takes a template and, in most cases, the item's
 * stored attribute string: an empty string makes it describe the template's ranges, a filled one
 * the values rolled for that item. `Props` packs such values into a string, `Lines` splits a
 * section for comparison, and `SetWeapon`, `Item`, `Player` and `WearingSetPieces` prepare items
 * and the wearer. The sample tables are loaded for each test and some tests add templates of their
 * own, so the static tables are reset afterwards.
 */
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Network.Records;
using Xunit;
using static Quorin.Tests.Items.TooltipFixtures;
using static Quorin.Tests.Items.TooltipTables;

namespace Quorin.Tests.Items;

/// <summary>The equipment tooltip sections over the sample tables, line by line.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EquipSectionTests : IDisposable
{
    /// <summary>
    /// Stands for an empty line within a section, so the expected lists also fix the spacing
    /// between its parts.
    /// </summary>
    private const string Blank = "";

    public EquipSectionTests() => Load();

    public void Dispose() => Reset();

    /// <summary>
    /// Each case holds a reason, the template, the enhancement, the stored attributes and the
    /// expected lines. Enhancement raises the level at which green ranges are looked up: life goes
    /// from 90-120 to 150-180 at +2, that is 30 a level, and strength from 6-9 to 12-15 and then
    /// 30-33 at +8, that is 3 a level. Base lines do not change with it.
    /// </summary>
    public static TheoryData<string, int, int, string, string[]> TemplateModeCases => new()
    {
        {
            "a plain sword: its base lines and the blank line, no green part", IronSwordID, 0, "",
            ["<color=#05ffe6>Sát thương vật lý tối thiểu: +6</color>", "<color=#05ffe6>Sát thương vật lý tối đa: +12</color>", Blank]
        },
        {
            "the set helm: green ranges of their own level", SetHelmID, 0, "",
            ["<color=#05ffe6>Sinh lực tối đa: +50</color>", Blank, "<color=#2df600>Sinh lực tối đa: +90 đến 120</color>", "<color=#2df600>Sức mạnh: +6 đến 9</color>", Blank]
        },
        {
            "the set helm at +2: green ranges two levels up, \"ERORR\" read as no attributes", SetHelmID, 2, "ERORR",
            ["<color=#05ffe6>Sinh lực tối đa: +50</color>", Blank, "<color=#2df600>Sinh lực tối đa: +150 đến 180</color>", "<color=#2df600>Sức mạnh: +12 đến 15</color>", Blank]
        },
        {
            "the set helm at +8: the life has no level-11 row and gives no line", SetHelmID, 8, "",
            ["<color=#05ffe6>Sinh lực tối đa: +50</color>", Blank, "<color=#2df600>Sức mạnh: +30 đến 33</color>", Blank]
        },
    };

    [Theory]
    [MemberData(nameof(TemplateModeCases))]
    public void Without_generated_attributes_the_base_section_describes_the_template(string because, int goodsID, int enhance, string props, string[] lines)
    {
        // `Assert.Equal` takes no message here, so this check carries the reason and also rejects
        // a case without expected lines.
        Assert.True(lines.Length > 0, because);
        Assert.Equal(lines, Lines(QNGlobal.InitEquipBaseAttributes(props, Loader.Items[goodsID], 2, enhance)));
    }

    [Fact]
    public void An_item_shows_its_rolled_base_value_its_gems_and_its_green_values_scaled_to_its_enhancement()
    {
        // The default set weapon is at +5. Its green life sits in the middle of the range for that
        // level, 255 between 240 and 270, while the base line shows one value with no range behind
        // it.
        var weapon = SetWeapon();

        Assert.Equal(
            [
                "<color=#05ffe6>Sát thương vật lý tối đa: +62</color>",
                Blank,
                "<color=#057aff>Kích hoạt ngọc bảo: (3/5)</color>",
                "<sprite=2 >   <color=#05ffe6>Sát thương vật lý: +10</color>",
                "<color=#c2c2c2>Ngọc dòng 2: Chưa khảm</color>",
                Blank,
                Blank,
                "<color=#2df600>Sinh lực tối đa: +255</color> <color=#ff4de4>(240 - 270)</color>",
                "<color=#2df600>Sức mạnh: +21</color> <color=#ff4de4>(21 - 24)</color>",
                Blank,
            ],
            Lines(QNGlobal.InitEquipBaseAttributes(weapon.Props, Loader.Items[SetWeaponID], weapon.Series, weapon.Forge_level)));
    }

    [Fact]
    public void Absent_values_show_as_zero_gems_keep_their_own_values_and_unknown_sockets_and_symbols_are_named()
    {
        // The sample tables know neither `no_such_symbol` nor attribute type 31999, so this
        // template and its gem reach the lines that name an unknown symbol.
        var template = ItemFixture.Add(new ItemData
        {
            ItemID = 90001, Genre = 24, DetailType = 13,
            ListBasicProp = [new BasicProp { BasicPropType = "addphysicsdamage_v", BasicPropPA1Min = 10 }, new BasicProp { BasicPropType = "no_such_symbol", Index = 1 }],
            GreenProp = [ItemFixture.Magic("lifemax_v", 5)],
        });
        // Values are stored in groups of three for each property, with -1 for an absent one. The
        // green 15 is an offset at the template's own level 5, where the span is 30, so it means
        // 50 percent; at +3 the range is 240 to 270 and half of its span gives 255.
        var props = Props(new ItemGenByteData
        {
            BasicPropCount = 2, BasicPropValue = [25, -1, -1, 1, 1, 1],
            StoneProbsCount = 1, StoneProbs = [new KMagicInfoStone { nAttribType = 31999, Index = 1 }],
            GreenPropCount = 1, GreenPropValue = [15, -1, -1],
        });

        // The base line shows the stored 25 itself, although the template's minimum is 10.
        Assert.Equal(
            [
                "<color=#05ffe6>Sát thương vật lý: +25</color>",
                "Symbol Not Found :no_such_symbol",
                Blank,
                "<color=#057aff>Kích hoạt ngọc bảo: (1/5)</color>",
                "Symbol Not Found :31999",
                Blank,
                Blank,
                "<color=#2df600>Sinh lực tối đa: +255</color> <color=#ff4de4>(240 - 270)</color>",
                Blank,
            ],
            Lines(QNGlobal.InitEquipBaseAttributes(props, template, 0, 3)));
        // A stored -1 reads as 0 and does not fall back to the template's minimum. With no gems or
        // green values stored, those parts drop out as well.
        Assert.Equal(["<color=#05ffe6>Sát thương vật lý: +0</color>", Blank],
            Lines(QNGlobal.InitEquipBaseAttributes(Props(new ItemGenByteData { BasicPropCount = 1, BasicPropValue = [-1, -1, -1] }), template, 0, 0)));
    }

    /// <summary>
    /// Being unreadable differs from being empty: an empty string leads to the template's ranges,
    /// while these strings, one not base64 and one that is but holds no usable attributes, suppress
    /// the whole section.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAEC")]
    public void Attributes_that_cannot_be_read_give_an_empty_section(string props)
    {
        var template = Loader.Items[SetWeaponID];

        Assert.Equal("", QNGlobal.InitEquipBaseAttributes(props, template, 2, 0));
        Assert.Equal("", QNGlobal.InitEquipHiddenProbs(props, template, 2, 0, false));
        Assert.Equal("", QNGlobal.InitEquipBaseAttributes("", null, 2, 0));
    }

    [Fact]
    public void A_signet_leaves_out_its_track_entries_keeps_only_the_entries_it_has_and_has_no_gems()
    {
        // `seriesenhance` is the entry that the signet section leaves out in both modes; the other
        // three show which entries survive when values are stored.
        var template = ItemFixture.Add(new ItemData
        {
            ItemID = 90002, Genre = 1, DetailType = 16,
            ListBasicProp =
            [
                new BasicProp { BasicPropType = "seriesenhance", BasicPropPA1Min = 1, Index = 0 },
                new BasicProp { BasicPropType = "strength_v", BasicPropPA1Min = 5, Index = 1 },
                new BasicProp { BasicPropType = "lifemax_v", BasicPropPA1Min = 50, Index = 2 },
                new BasicProp { BasicPropType = "damage_fire_resist", BasicPropPA1Min = 5, Index = 3 },
            ],
        });
        // `IndexBasicPropValue` ties each group of three to a template entry by its `Index`. Index
        // 3 is not listed, so fire resistance gets no line, and the stored gem must not produce
        // one either.
        var props = Props(new ItemGenByteData
        {
            BasicPropCount = 3, BasicPropValue = [4, -1, -1, 3, -1, -1, 30, -1, -1], IndexBasicPropValue = [0, 1, 2],
            StoneProbsCount = 1, StoneProbs = [new KMagicInfoStone { nAttribType = 107, Value_1 = 9 }],
        });

        // Here the stored number is added to the template's minimum: 5 + 3 is 8 and 50 + 30 is 80.
        Assert.Equal(["<color=#05ffe6>Sức mạnh: +8</color>", "<color=#05ffe6>Sinh lực tối đa: +80</color>"],
            Lines(QNGlobal.InitEquipBaseSignetAttributes(props, template, 1, 0)));
        // Without stored values the minimums stand alone, all three entries appear, and a blank
        // line closes the section, which the stored form does not have.
        Assert.Equal(
            ["<color=#05ffe6>Sức mạnh: +5</color>", "<color=#05ffe6>Sinh lực tối đa: +50</color>", "<color=#05ffe6>Kháng hỏa: +5</color>", Blank],
            Lines(QNGlobal.InitEquipBaseSignetAttributes("", template, 1, 0)));
    }

    [Fact]
    public void Hidden_properties_are_active_in_template_order_as_many_as_the_element_tests_hold()
    {
        var weapon = SetWeapon();
        WearingSetPieces(weapon);
        var template = Loader.Items[SetWeaponID];
        // The placeholder in the first line takes the number of active properties, the one in the
        // second the colour of the character's element. The necklace is always lit and the armour
        // always grey in this test.
        string[] header =
        [
            "<color=#057aff>Kích hoạt ngũ hành: ({0}/2)</color>",
            "<color=#ffff05>Hạng Liên (Thủy)</color> - <color=#c2c2c2>Áo (Thủy)</color> - <color={0}>Nhân vật (Thủy)</color>",
        ];

        // One element test holds, so only the first property in template order is green. At +5 its
        // range is 14 to 16, against 4 to 6 without enhancement, which is 2 more a level.
        Assert.Equal(
            [
                string.Format(header[0], 1), string.Format(header[1], "#c2c2c2"),
                "<color=#2df600>Kháng tất cả: +15</color> <color=#ff4de4>(14 - 16)</color>",
                "<color=#c2c2c2>Thời gian bị choáng: -26</color> <color=#ff4de4>(24 - 28)</color>",
            ],
            Lines(QNGlobal.InitEquipHiddenProbs(weapon.Props, template, weapon.Series, weapon.Forge_level, false)));
        // Passing true as the last argument lights the character's element too, which raises the
        // count to 2 and activates the second property.
        Assert.Equal(
            [
                string.Format(header[0], 2), string.Format(header[1], "#ffff05"),
                "<color=#2df600>Kháng tất cả: +15</color> <color=#ff4de4>(14 - 16)</color>",
                "<color=#2df600>Thời gian bị choáng: -26</color> <color=#ff4de4>(24 - 28)</color>",
            ],
            Lines(QNGlobal.InitEquipHiddenProbs(weapon.Props, template, weapon.Series, weapon.Forge_level, true)));
        // In template mode the count stays 0 and both properties are grey ranges, even though the
        // necklace is still lit in the header.
        Assert.Equal(
            [
                "<color=#057aff>Kích hoạt ngũ hành: (0/2)</color>", string.Format(header[1], "#c2c2c2"),
                "<color=#c2c2c2>Kháng tất cả: +4 đến 6</color>",
                "<color=#c2c2c2>Thời gian bị choáng: +4 đến 8</color>",
            ],
            Lines(QNGlobal.InitEquipHiddenProbs("", template, weapon.Series, 0, false)));
    }

    [Fact]
    public void The_wearers_faction_counts_and_a_property_without_its_level_row_or_symbol_leaves_the_count_alone()
    {
        // Only the last two entries can use up the single active place: life has no row for level
        // 11 and is left out silently, and the unknown symbol only prints its name.
        var template = ItemFixture.Add(new ItemData
        {
            ItemID = 90003, Genre = 1, DetailType = 1,
            HiddenProp = [ItemFixture.Magic("lifemax_v", 11, 1), ItemFixture.Magic("no_such_symbol", 1, 2), ItemFixture.Magic("damage_series_resist", 1, 3), ItemFixture.Magic("strength_v", 1, 4)],
        });
        // The unknown symbol gets a level row, so what stops it is the missing symbol and not a
        // missing row.
        ItemFixture.AddMagicLevel("no_such_symbol", 1).MA1Max = 5;
        var series = ItemFixture.AddMagicLevel("damage_series_resist", 1);
        (series.MA1Min, series.MA1Max) = (3, 7);
        // Faction 2 is what lights the character's element for an item of series 2; no worn pieces
        // are set up.
        Player().FactionID = 2;
        var props = Props(new ItemGenByteData { HiddenProbsCount = 4, HiddenProbsValue = [1, 1, 1, 1, -1, -1, 2, -1, -1, 1, -1, -1] });

        // The resistance stores 2 on a span of 4, so half of the span is added to 3 and gives 5.
        // The strength stores 1 on a span of 3, which is 33 percent; that share of 3 cut to a
        // whole number is 0, which fits the +3.
        Assert.Equal(
            [
                "<color=#057aff>Kích hoạt ngũ hành: (1/4)</color>",
                "<color=#c2c2c2>Hạng Liên (Thủy)</color> - <color=#c2c2c2>Áo (Thủy)</color> - <color=#ffff05>Nhân vật (Thủy)</color>",
                "Symbol Not Found :no_such_symbol",
                "<color=#2df600>Kháng lôi công: +5</color> <color=#ff4de4>(3 - 7)</color>",
                "<color=#c2c2c2>Sức mạnh: +3</color> <color=#ff4de4>(3 - 6)</color>",
            ],
            Lines(QNGlobal.InitEquipHiddenProbs(props, template, 2, 0, false)));
    }

    [Fact]
    public void A_detail_type_without_paired_positions_or_an_item_without_hidden_values_has_no_hidden_section()
    {
        // The formation item is refused for its detail type, and the set weapon below for stored
        // attributes that contain base values only.
        Assert.Equal("", QNGlobal.InitEquipHiddenProbs("", Loader.Items[FormationID], 0, 0, false));
        Assert.Equal("", QNGlobal.InitEquipHiddenProbs(Props(new ItemGenByteData { BasicPropCount = 1 }), Loader.Items[SetWeaponID], 2, 0, false));
    }

    [Fact]
    public void The_set_shows_the_pieces_worn_out_of_the_most_its_bonuses_ask_and_the_bonuses_reached()
    {
        // The set weapon asked about below is not among the worn pieces, so its own line is grey.
        // The total of 4 comes from the highest bonus, and with two pieces worn only the first
        // bonus is green.
        WearingSetPieces();

        Assert.Equal(
            [
                Blank,
                "<color=#6060ff>Bộ Thanh Phong(2/4)</color>",
                "<color=#fff200>Mũ Thanh Phong</color>",
                "<color=#fff200>Áo Thanh Phong</color>",
                "<color=#c2c2c2>Đai Thanh Phong</color>",
                "<color=#c2c2c2>Kiếm Thanh Phong</color>",
                "<color=#2df600>(2 cái)Sinh lực tối đa: +100</color>",
                "<color=#c2c2c2>(3 cái)Sức mạnh: +10</color>",
                "<color=#c2c2c2>(4 cái)Kháng tất cả: +8</color>",
            ],
            Lines(QNGlobal.InitActiveSuite(Loader.Items[SetWeaponID])));
    }

    [Fact]
    public void Set_pieces_count_by_set_number_once_one_is_worn_and_horse_and_registered_places_mark_pieces_without_the_counter()
    {
        // Neither item is a listed piece of set 1. The first carries its set number in `SuiteID`;
        // the second belongs to set 2 and counts for set 1 only through `RegSuiteID`.
        ItemFixture.Add(new ItemData { ItemID = 90010, Genre = 30, DetailType = 1, SuiteID = 1 });
        ItemFixture.Add(new ItemData { ItemID = 90011, Genre = 1, DetailType = 8, SuiteID = 2, RegSuiteID = 1 });
        // Slot -1 means that the armour is carried but not worn, so it neither counts nor lights
        // its line.
        Player(Item(SetHelmID, usingSlot: 0), Item(90010, usingSlot: 151), Item(90011, usingSlot: 2), Item(SetArmorID, usingSlot: -1));

        // SuiteID 1 is worn twice (the helm, the horse weapon), RegSuiteID 1 once: 2 + 1.
        var lines = Lines(QNGlobal.InitActiveSuite(Loader.Items[SetHelmID]));

        Assert.Equal("<color=#6060ff>Bộ Thanh Phong(3/4)</color>", lines[1]);
        // The belt and the sword light up although their own templates are not worn; the two added
        // items stand in for them.
        Assert.Equal(
            ["<color=#fff200>Mũ Thanh Phong</color>", "<color=#c2c2c2>Áo Thanh Phong</color>", "<color=#fff200>Đai Thanh Phong</color>", "<color=#fff200>Kiếm Thanh Phong</color>"],
            lines[2..6]);
        Assert.Equal(["<color=#2df600>(2 cái)Sinh lực tối đa: +100</color>", "<color=#2df600>(3 cái)Sức mạnh: +10</color>", "<color=#c2c2c2>(4 cái)Kháng tất cả: +8</color>"], lines[6..]);
        // A template outside any set gives no section at all.
        Assert.Equal("", QNGlobal.InitActiveSuite(Loader.Items[IronSwordID]));
    }

    [Fact]
    public void Enhancement_steps_up_to_the_items_level_are_green_and_the_rest_grey_and_stripped()
    {
        // At +5 the steps 2 and 4 are reached. Steps of one digit get two extra spaces so that
        // their texts line up with those of +10 and +12.
        Assert.Equal(
            [
                Blank,
                "<color=#057aff>Cường hóa: (5/12)</color>",
                "<color=#2df600>(+2)   Sát thương vật lý tối đa: +10</color>",
                "<color=#2df600>(+4)   Sát thương vật lý tối đa: +25</color>",
                "<color=#c2c2c2>(+6)   Sinh lực tối đa: +150</color>",
                "<color=#c2c2c2>(+8)   Sát thương vật lý: +40</color>",
                "<color=#c2c2c2>(+10) Xác suất bị choáng: -15</color>",
                "<color=#c2c2c2>(+12) Bỏ qua kháng Mộc: +8%</color>",
            ],
            Lines(QNGlobal.InitEquipEnhance(SetWeapon(), Loader.Items[SetWeaponID])));
        // Once reached, the last step keeps the colour tag inside its text; as a grey line above,
        // the same step has lost it, so the grey covers the whole line.
        Assert.Equal(
            "<color=#2df600>(+12) Bỏ qua kháng <color=#77ff33>Mộc</color>: +8%</color>",
            Lines(QNGlobal.InitEquipEnhance(SetWeapon(forge: 12), Loader.Items[SetWeaponID]))[^1]);
    }

    [Fact]
    public void Steps_below_ten_get_no_padding_when_no_step_reaches_ten_and_unknown_steps_are_named()
    {
        Assert.Equal(
            [Blank, "<color=#057aff>Cường hóa: (1/10)</color>", "<color=#c2c2c2>(+10) Kích hoạt toàn bộ thuộc tính ẩn của trang sức</color>"],
            Lines(QNGlobal.InitEquipEnhance(Item(IronSwordID, forge: 1), Loader.Items[IronSwordID])));
        // The steps are 3 and 6, so there is no two-digit number to align with and a single space
        // is enough.
        var broadsword = Lines(QNGlobal.InitEquipEnhance(Item(BroadswordID, forge: 3), Loader.Items[BroadswordID]));
        Assert.Equal(["<color=#2df600>(+3) Sát thương vật lý: +10</color>", "<color=#c2c2c2>(+6) Sát thương vật lý: +25</color>"], broadsword[2..]);

        var unknown = ItemFixture.Add(new ItemData { ItemID = 90004, DetailType = 3, ListEnhance = [new ENH { EnhMAName = "no_such_symbol", EnhTimes = 1 }] });
        Assert.Equal("Symbol Not Found :no_such_symbol", Lines(QNGlobal.InitEquipEnhance(Item(90004), unknown))[^1]);
        // These two sample items yield no enhancement lines, so not even the heading appears.
        Assert.Equal("", QNGlobal.InitEquipEnhance(Item(ManualID), Loader.Items[ManualID]));
        Assert.Equal("", QNGlobal.InitEquipEnhance(Item(SetHelmID), Loader.Items[SetHelmID]));
    }

    /// <summary>
    /// The stored value is an offset from the minimum, so only the span counts: 15 of 120 - 90 is
    /// 50 percent, and 1 of 3 is cut to 33. A span of zero gives 0 instead of a division error, a
    /// reversed range gives a negative percentage, and a result beyond `int` stops at
    /// `int.MaxValue`.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 0)]
    [InlineData(90, 120, 15, 50)]
    [InlineData(0, 3, 1, 33)]
    [InlineData(10, 0, 5, -50)]
    [InlineData(0, 2, int.MaxValue, int.MaxValue)]
    public void The_percent_of_a_stored_value_is_taken_of_the_ranges_span(int minimum, int maximum, int current, int percent) =>
        Assert.Equal(percent, QNGlobal.RecaculationPercent(minimum, maximum, current));

    /// <summary>
    /// The cases sit on both sides of each limit: 1 and 13 are accepted while 0 and 14 are not, and
    /// 19 and 20 are accepted while 18 and 21 are not.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(13, true)]
    [InlineData(14, false)]
    [InlineData(18, false)]
    [InlineData(19, true)]
    [InlineData(20, true)]
    [InlineData(21, false)]
    public void The_enhancement_screen_takes_weapons_to_masks_the_back_ornament_and_the_essence(short detailType, bool enhanceable)
    {
        Assert.Equal(enhanceable, QNGlobal.CanEquipEnhance(new ItemData { DetailType = detailType }));
        Assert.False(QNGlobal.CanEquipEnhance(null));
    }

    [Fact]
    public void Worn_item_lookups_take_the_first_item_of_a_known_template_in_the_place()
    {
        WearingSetPieces();
        // Must follow `WearingSetPieces`, which sets up the role data read here. An item whose
        // template is unknown is put first in place 8, so the lookup has to pass over it to reach
        // the real piece and its series 3.
        ItemFixture.SetOwnItems([ItemFixture.Owned(99999, usingSlot: 8), .. Quorin.Client.World.Global.Data!.RoleData!.GoodsDataList!]);

        Assert.Equal(3, QNGlobal.GetItemSeriesByPostion(8));
        // An empty place reads as series 0.
        Assert.Equal(0, QNGlobal.GetItemSeriesByPostion(5));
        Assert.True(QNGlobal.GetActiveSuteIDByPos(1, 0));
        Assert.False(QNGlobal.GetActiveSuteIDByPos(1, 3));
        // The helm in place 0 belongs to set 1 through its `SuiteID`, so the lookup by registered
        // set must not find it.
        Assert.False(QNGlobal.GetActiveRegSuteIDByPos(1, 0));
    }
}
