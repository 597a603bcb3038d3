/*
 * Checks how QNGlobal builds the texts and colours shown for items: names with suffix and
 * enhancement level, name colours, chat links, and the names, palettes and relations of the five
 * elements. A test fills the static Loader tables first, since QNGlobal reads templates, attribute
 * rows, ratings and element names from them at the time of the call. Two palettes are in play:
 * GetElementString hands out a Color from the first, while GetSeriesText wraps the name in a tag
 * from the second. The relation methods combine both, so a change to either palette reaches them.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Network.Records;
using Xunit;
using static Quorin.Tests.Items.ItemFixture;

namespace Quorin.Tests.Items;

/// <summary>
/// Shares its collection with the item kind tests, so the two classes never fill the same static
/// tables at once.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class ItemNameTests : IDisposable
{
    /// <summary>
    /// Attribute and rating rows are appended to lists, not set by key, so rows left by an earlier
    /// case would stay beside the new ones and could be matched instead.
    /// </summary>
    public ItemNameTests() => Reset();

    public void Dispose() => Reset();

    /// <summary>
    /// Index 5 beats index 2 although it stands later in the list. Each attribute finds its row by
    /// name and level, and the green attribute is not used once a hidden one has given a suffix.
    /// </summary>
    [Fact]
    public void The_hidden_attribute_of_the_highest_index_gives_the_suffix()
    {
        AddMagicLevel("lifemax_v", 2, "Trường Sinh");
        AddMagicLevel("strength_v", 1, "Đại Lực");
        AddMagicLevel("addfiredamage_v", 3, "Liệt Hỏa");
        var weapon = Weapon(1);
        weapon.HiddenProp = [Magic("lifemax_v", 2, index: 2), Magic("strength_v", 1, index: 5)];
        weapon.GreenProp = [Magic("addfiredamage_v", 3)];

        Assert.Equal("Kiếm 1 - Đại Lực", QNGlobal.GetItemName(Owned(1), false));
    }

    [Fact]
    public void Equal_indexes_keep_list_order_and_attributes_without_rows_or_names_are_passed_over()
    {
        AddMagicLevel("a", 1, "Một");
        AddMagicLevel("b", 1, "Hai");
        AddMagicLevel("", 1, "Trống");
        var weapon = Weapon(1);
        // Tried in order: index 9 has an empty name and is skipped even though a row matches it;
        // "a" of level 2 has no row; "b" is next among the equal indexes and gives "Hai" before
        // "a" of level 1 is reached.
        weapon.HiddenProp = [Magic("", 1, index: 9), Magic("a", 2, index: 3), Magic("b", 1, index: 3), Magic("a", 1, index: 3)];

        Assert.Equal("Kiếm 1 - Hai", QNGlobal.GetItemName(Owned(1), false));
    }

    /// <summary>
    /// A row with an empty suffix differs from a missing row: index 4 is found and stops the hidden
    /// search, so "Đại Lực" at index 1 is never used and the green list decides.
    /// </summary>
    [Fact]
    public void An_empty_hidden_suffix_ends_the_hidden_search_and_the_green_attributes_are_tried()
    {
        AddMagicLevel("lifemax_v", 1, "");
        AddMagicLevel("strength_v", 1, "Đại Lực");
        AddMagicLevel("damage_all_resist", 1, "Bất Hoại");
        var weapon = Weapon(1);
        weapon.HiddenProp = [Magic("lifemax_v", 1, index: 4), Magic("strength_v", 1, index: 1)];
        weapon.GreenProp = [Magic("damage_all_resist", 1)];

        Assert.Equal("Kiếm 1 - Bất Hoại", QNGlobal.GetItemName(Owned(1), false));
    }

    /// <summary>
    /// Level 0 is spelled out as not enhanced, and higher levels become " +7". Detail type 16
    /// cannot be enhanced, so its level 3 is dropped; pet genre 7 shows its level, genres 28 and 17
    /// do not.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, true, "Vật - Chưa cường hóa")]
    [InlineData(1, 1, 7, true, "Vật +7")]
    [InlineData(1, 1, 7, false, "Vật")]
    [InlineData(1, 16, 3, true, "Vật")]
    [InlineData(1, 19, 2, true, "Vật +2")]
    [InlineData(7, 3, 4, true, "Vật +4")]
    [InlineData(28, 3, 4, true, "Vật")]
    [InlineData(17, 1, 4, true, "Vật")]
    public void The_enhancement_part_belongs_to_enhanceable_equipment_and_pet_equipment(sbyte genre, short detailType, int forgeLevel, bool include, string name)
    {
        Add(new ItemData { ItemID = 1, Name = "Vật", Genre = genre, DetailType = detailType });

        Assert.Equal(name, QNGlobal.GetItemName(Owned(1, forgeLevel), include));
    }

    [Fact]
    public void A_missing_template_has_no_name()
    {
        Assert.Equal("", QNGlobal.GetItemName(5));
        Assert.Equal("", QNGlobal.GetItemName(Owned(5), true));
        Assert.Equal("", QNGlobal.GetItemName(null, true));
        // The same number gave an empty name a moment ago, so this also proves that a failed
        // lookup is not remembered.
        Add(new ItemData { ItemID = 5, Name = "Ngọc" });
        Assert.Equal("Ngọc", QNGlobal.GetItemName(5));
    }

    /// <summary>
    /// Colour words are matched with case, and a bare hex value is not parsed: "Green" and "66ccff"
    /// both end up white. Genre 25 with detail type 15 is rated just like a weapon.
    /// </summary>
    [Theory]
    [InlineData("green", "#78ff1f")]
    [InlineData("blue", "#14a9ff")]
    [InlineData("purple", "#d82efa")]
    [InlineData("orange", "#ff8e3d")]
    [InlineData("yellow", "#fffb29")]
    [InlineData("Green", "#ffffff")]
    [InlineData("66ccff", "#ffffff")]
    public void Rated_items_take_the_colour_of_their_colour_word(string word, string colour)
    {
        Loader.ItemValues.List_StarLevelStruct.Add(new StarLevelStruct { StarLevel = 0, NameColor = word });
        Weapon(1);
        Add(new ItemData { ItemID = 2, Genre = 25, DetailType = 15 });

        Assert.Equal(Hex(colour), QNGlobal.GetItemColor(Owned(1)));
        Assert.Equal(Hex(colour), QNGlobal.GetItemColor(Owned(2)));
    }

    /// <summary>
    /// Genre 17 stays white although a purple rating exists, so the genre is checked before the
    /// rating. Genre 28 takes the purple.
    /// </summary>
    [Fact]
    public void Other_items_are_white_and_equipment_without_a_rating_is_green()
    {
        Loader.ItemValues.List_StarLevelStruct.Add(new StarLevelStruct { StarLevel = 0, NameColor = "purple" });
        Add(new ItemData { ItemID = 1, Genre = 17, DetailType = 1 });
        Add(new ItemData { ItemID = 2, Genre = 28, DetailType = 3, Level = 1 });
        Add(new ItemData { ItemID = 3, Genre = 7, DetailType = 1, Level = 1 });
        // Gives detail type 1 star level 4, for which there is no colour row, as the only one is
        // for level 0. Item 3 therefore falls back to green.
        Loader.ItemValues.List_Equip_StarLevel.Add(new Equip_StarLevel { EQUIP_DETAIL_TYPE = 1, STAR_LEVEL = 4 });

        Assert.Equal(Color.White, QNGlobal.GetItemColor(Owned(1)));
        Assert.Equal(Hex("#d82efa"), QNGlobal.GetItemColor(Owned(2)));
        Assert.Equal(Hex("#78ff1f"), QNGlobal.GetItemColor(Owned(3)));
        Assert.Equal(Color.White, QNGlobal.GetItemColor(Owned(404)));
        Assert.Equal(Color.White, QNGlobal.GetItemColor(null));
    }

    /// <summary>
    /// The link holds the owned item's Id, 7788, not its template number 1, so it points at one
    /// particular item. The "&lt;" of the name is escaped, otherwise the name could open a tag
    /// inside the link.
    /// </summary>
    [Fact]
    public void A_chat_link_carries_the_colour_the_item_number_and_the_escaped_full_name()
    {
        Loader.ItemValues.List_StarLevelStruct.Add(new StarLevelStruct { StarLevel = 0, NameColor = "blue" });
        Add(new ItemData { ItemID = 1, Name = "Kiếm <b>", Genre = 1, DetailType = 1 });
        var item = Owned(1, forgeLevel: 3);
        item.Id = 7788;

        Assert.Equal("<color=#14A9FF><link=\"ITEM_7788\">[Kiếm <lt>b> +3]</link></color>", QNGlobal.GetItemDescInfoStringForChat(item));
        Assert.Equal("", QNGlobal.GetItemDescInfoStringForChat(null));
    }

    /// <summary>
    /// Element 0 is looked up like the others and shows the table's "Không"; 6 and -1 are not in
    /// the table and give "Vô" in white.
    /// </summary>
    [Theory]
    [InlineData(1, "Kim", "#ffff1a")]
    [InlineData(2, "Mộc", "#00ff00")]
    [InlineData(3, "Thủy", "#8abdff")]
    [InlineData(4, "Hỏa", "#ffac47")]
    [InlineData(5, "Thổ", "#c8bcbc")]
    [InlineData(0, "Không", "#ffffff")]
    [InlineData(6, "Vô", "#ffffff")]
    [InlineData(-1, "Vô", "#ffffff")]
    public void Element_names_in_the_first_palette(int element, string name, string colour)
    {
        AddFiveElements();
        AddElement(Elemental.NONE, "Không");

        Assert.Equal(name, QNGlobal.GetElementString(element, out var color));
        Assert.Equal(Hex(colour), color);
    }

    [Theory]
    [InlineData(1, "<color=#ffe552>Kim</color>")]
    [InlineData(2, "<color=#77ff33>Mộc</color>")]
    [InlineData(3, "<color=#61d7ff>Thủy</color>")]
    [InlineData(4, "<color=#ff4242>Hỏa</color>")]
    [InlineData(5, "<color=#debba0>Thổ</color>")]
    [InlineData(0, "<color=#cccccc>Vô</color>")]
    [InlineData(6, "<color=#cccccc>Vô</color>")]
    public void Series_texts_in_the_second_palette(int series, string text)
    {
        AddFiveElements();

        Assert.Equal(text, QNGlobal.GetSeriesText(series));
    }

    /// <summary>
    /// No elements are added here. GetSeriesText picks its colour by number, so only the name falls
    /// back, while GetElementString loses both name and colour.
    /// </summary>
    [Fact]
    public void A_series_whose_element_the_table_lacks_keeps_its_colour_and_shows_none()
    {
        Assert.Equal("<color=#ffe552>Vô</color>", QNGlobal.GetSeriesText(1));
        Assert.Equal("Vô", QNGlobal.GetElementString(1, out var color));
        Assert.Equal(Color.White, color);
    }

    /// <summary>
    /// Types 9, 1 and 2 keep the item's own series. Types 3 and 5 give the element it generates (1
    /// to 3), 8 and 4 the one it overcomes (2 to 5), 7 and 6 the one that generates it (1 to 5),
    /// and 10 and 11 the one that overcomes it (4 to 3). Type 17 and series outside 1 to 5 give 0.
    /// </summary>
    [Theory]
    [InlineData(9, 3, 3)]
    [InlineData(1, 5, 5)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 1, 3)]
    [InlineData(5, 4, 5)]
    [InlineData(8, 2, 5)]
    [InlineData(4, 5, 3)]
    [InlineData(7, 1, 5)]
    [InlineData(6, 3, 1)]
    [InlineData(10, 4, 3)]
    [InlineData(11, 2, 1)]
    [InlineData(17, 2, 0)]
    [InlineData(9, 0, 0)]
    [InlineData(9, 6, 0)]
    public void Recommended_element_by_detail_type_and_the_templates_series(short detailType, sbyte series, int element)
    {
        Assert.Equal(element, QNGlobal.GetRecommendSeries(new ItemData { DetailType = detailType, Series = series }));
    }

    /// <summary>
    /// The template's series 1 would recommend element 3; the owned item's 2 gives 4, "Hỏa". An
    /// owned series of 0 gives no text and does not fall back to the template.
    /// </summary>
    [Fact]
    public void The_recommendation_text_takes_the_owned_items_series()
    {
        AddFiveElements();
        Add(new ItemData { ItemID = 1, DetailType = 3, Series = 1 });
        var item = Owned(1);
        item.Series = 2;

        Assert.Equal("Dùng cho <color=#FFAC47>Môn phái hệ Hỏa</color>", QNGlobal.GetRecommendSeriesText(item));
        item.Series = 0;
        Assert.Equal("", QNGlobal.GetRecommendSeriesText(item));
        Assert.Equal("", QNGlobal.GetRecommendSeriesText(Owned(404)));
        Assert.Equal(0, QNGlobal.GetRecommendSeries(null));
    }

    /// <summary>
    /// The row for 1 reads: generated by 5, overcomes 2, overcome by 4. The returned text is in the
    /// second palette, but the out colour must equal the first palette's, hence the extra
    /// GetElementString calls.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 2, 4)]
    [InlineData(2, 3, 5, 1)]
    [InlineData(3, 1, 4, 5)]
    [InlineData(4, 2, 1, 3)]
    [InlineData(5, 4, 3, 2)]
    public void Generating_overcome_and_overcoming_elements(int series, int generatedBy, int overcomes, int overcomeBy)
    {
        AddFiveElements();

        Assert.Equal("(" + QNGlobal.GetSeriesText(generatedBy) + ")", QNGlobal.GetAccrueByName(series));
        Assert.Equal(QNGlobal.GetSeriesText(overcomes), QNGlobal.GetSeriesEnhanceByName(series, out var enhanceColor));
        QNGlobal.GetElementString(overcomes, out var expectedEnhance);
        Assert.Equal(expectedEnhance, enhanceColor);
        Assert.Equal(QNGlobal.GetSeriesText(overcomeBy), QNGlobal.GetSeriesConqueByName(series, out var conquerColor));
        QNGlobal.GetElementString(overcomeBy, out var expectedConquer);
        Assert.Equal(expectedConquer, conquerColor);
    }

    /// <summary>
    /// The out colours are fully transparent here, not the white that GetElementString gives for an
    /// unknown element.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(-1)]
    public void Element_relations_outside_the_five_are_empty(int series)
    {
        Assert.Equal("", QNGlobal.GetAccrueByName(series));
        Assert.Equal("", QNGlobal.GetSeriesEnhanceByName(series, out var enhance));
        Assert.Equal("", QNGlobal.GetSeriesConqueByName(series, out var conquer));
        Assert.Equal((new Color(0, 0, 0, 0), new Color(0, 0, 0, 0)), (enhance, conquer));
    }

    /// <summary>
    /// The text does not name the element itself: 3, water, gives resistance to fire, which is the
    /// element it overcomes. A series of 0 gets the general wording.
    /// </summary>
    [Theory]
    [InlineData(1, "Kháng độc công")]
    [InlineData(2, "Kháng lôi công")]
    [InlineData(3, "Kháng hỏa công")]
    [InlineData(4, "Kháng vật công")]
    [InlineData(5, "Kháng băng công")]
    [InlineData(0, "Kháng ngũ hành tương ứng")]
    public void Resistance_named_after_an_element(int series, string text) => Assert.Equal(text, QNGlobal.GetResValue(series));

    /// <summary>
    /// Expects "#rrggbb": the pairs start at 1, 3 and 5, after the "#". For example "#ff8e3d"
    /// becomes 255, 142, 61 with full alpha, and upper or lower case makes no difference.
    /// </summary>
    private static Color Hex(string text) =>
        new(Convert.ToByte(text.Substring(1, 2), 16), Convert.ToByte(text.Substring(3, 2), 16), Convert.ToByte(text.Substring(5, 2), 16), (byte)255);
}
