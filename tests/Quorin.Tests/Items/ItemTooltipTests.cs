/*
 * Checks the text, colours, stars, author and price that QNGlobal.BuildToolTipItemInfo writes into
 * a tooltip panel. The constructor loads the sample tables and Dispose resets them, so a test may
 * add items or remove rows for its own use. Most tests go through Fill, which builds a new panel
 * for one item at a fixed clock time, and then compare the content split into lines. The tables
 * are static, which is why the class belongs to the collection for static state.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Network.Records;
using Quorin.Tests.UI.Kit;
using Xunit;
using static Quorin.Tests.Items.TooltipFixtures;
using static Quorin.Tests.Items.TooltipTables;

namespace Quorin.Tests.Items;

/// <summary>One panel of the item info box filled from the sample tables: its header and content line by line, author and price.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ItemTooltipTests : IDisposable
{
    private const string Blank = "";
    private const string Wealth = "<color=#05ffe6>Tài phú:</color> <color=#50ff29>";

    /// <summary>
    /// Fixed clock handed to the tooltip builder, so that the time left on an item does not depend
    /// on when the tests run.
    /// </summary>
    private static readonly DateTime Now = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Field initialisers run before the constructor body, so the scene exists before Load fills
    /// the tables; Dispose takes the two down in reverse order.
    /// </summary>
    private readonly KitScene _kit = new(withCanvas: false);

    public ItemTooltipTests() => Load();

    public void Dispose()
    {
        Reset();
        _kit.Dispose();
    }

    /// <summary>
    /// Each row holds a label, an item, its binding and the expected lines. Gem rows list their
    /// wealth line themselves, while for equipment the test checks that line separately, so
    /// equipment rows start at the kind line. Pet equipment has no dismantling part in its kind
    /// line.
    /// </summary>
    public static TheoryData<string, int, int, string[]> Genres => new()
    {
        { "general equipment", IronSwordID, 0, ["Vũ Khí - Không khóa - Có thể bán - Không thể phân giải"] },
        { "purple equipment", 5101, 0, ["Vũ Khí - Không khóa - Có thể bán - Không thể phân giải"] },
        { "bound-money equipment, bound", BoundRingID, 1, ["Nhẫn - Đã khóa - Không thể bán - Không thể phân giải"] },
        { "green equipment", SetWeaponID, 0, ["Vũ Khí - Không khóa - Có thể bán - Không thể phân giải"] },
        { "pet equipment", 7501, 0, ["Nón - Không khóa - Có thể bán"] },
        { "medicine", 7001, 0, ["Không khóa - Có thể bán"] },
        { "script item", 7101, 0, ["Không khóa - Có thể bán"] },
        { "skill item", SkillBookID, 1, ["Đã khóa - Có thể bán"] },
        { "quest item", 7301, 0, ["Không khóa - Không thể bán"] },
        { "soul stone", 7108, 0, ["Không khóa - Có thể bán"] },
        { "material", 7201, 0, ["Không khóa - Có thể bán"] },
        { "plan", PlanID, 0, ["Không khóa - Có thể bán"] },
        { "attack gem", AttackGemID, 0, [Wealth + "0.05</color>", "Không khóa - Có thể bán", "Cấp độ ngọc: <color=#ffc124>1</color>"] },
        { "defence gem", 7402, 0, [Wealth + "0.05</color>", "Không khóa - Có thể bán", "Cấp độ ngọc: <color=#ffc124>1</color>"] },
        { "all-round gem", 7403, 0, [Wealth + "0.05</color>", "Không khóa - Có thể bán", "Cấp độ ngọc: <color=#ffc124>1</color>"] },
        { "pet", 7104, 0, ["Không khóa - Có thể bán"] },
        { "outerwear", 7601, 0, ["Áo - Không khóa - Có thể bán - Không thể phân giải"] },
        { "shield gem", 7404, 0, [Wealth + "0.06</color>", "Không khóa - Có thể bán", "Cấp độ ngọc: <color=#ffc124>1</color>"] },
        { "horse equipment", 7803, 0, ["Vũ Khí - Không khóa - Có thể bán - Không thể phân giải"] },
    };

    [Theory]
    [MemberData(nameof(Genres))]
    public void Every_genre_shows_its_kind_binding_and_selling_lines(string because, int goodsID, int binding, string[] lines)
    {
        var pane = Fill(Item(goodsID, binding: binding));
        var content = Lines(pane.Content);
        var template = Loader.Items[goodsID];
        // Three genre checks together decide which items count as equipment here: normal, pet and
        // outerwear. The result picks both the position of the expected lines and the expected
        // title colour.
        var equipment = QNGlobal.IsItemEquip(template.Genre) || QNGlobal.IsPetEquip(template.Genre) || QNGlobal.IsOuterwearEquip(template.Genre);

        if (equipment)
        {
            Assert.StartsWith(Wealth, content[0]);
            // Skips the wealth line at index 0, so a row with one expected line is compared with
            // content[1..2].
            Assert.Equal(lines, content[1..(1 + lines.Length)]);
            // The expected colour comes from an item with default binding, so the bound ring also
            // shows that binding leaves the title colour alone.
            Assert.Equal(QNGlobal.GetItemColor(Item(goodsID)), pane.TitleColor);
        }
        else
        {
            Assert.Equal(lines, content[..lines.Length]);
            Assert.Equal(Color.White, pane.TitleColor);
        }

        Assert.True(pane.ShowItemBoxBackground && pane.IconPixelPerfect && pane.ShowBottomDesc, because);
        Assert.Equal(template.Icon, pane.IconSpriteName);
    }

    [Fact]
    public void The_set_sword_reads_wealth_kind_requirements_its_own_lines_and_its_four_sections_in_order()
    {
        var weapon = SetWeapon();
        // The set pieces have to be worn before the panel is filled and before the expected text
        // is built, so that both describe the same active set.
        WearingSetPieces(weapon);
        var template = Loader.Items[SetWeaponID];
        var rating = QNGlobal.StarCalculation(weapon)!;
        var pane = Fill(weapon);

        // The two closing blanks end the element line and leave one empty line, after which the
        // first section follows directly. The four sections come from the same QNGlobal methods
        // the game uses, so this test pins their order and joints, not their wording. The wealth
        // shown is 500 above the star rating's value.
        var expected = string.Join('\n',
            Wealth + QNGlobal.WealthText(rating.Value + 500) + "</color>",
            "Vũ Khí - Không khóa - Có thể bán - Không thể phân giải",
            Blank,
            "<color=#057aff>Yêu cầu trang bị:</color>",
            "Yêu cầu cấp độ: 40",
            Blank,
            "Dùng cho <color=#00FF00>Môn phái hệ Mộc</color>",
            "Độ bền: <color=#ffb224>64/100</color>",
            "Cấp trang bị: <color=#ffc124>7</color>",
            "Ngũ hành trang bị: <color=#00FF00>Mộc</color>",
            Blank,
            Blank)
            + QNGlobal.InitEquipBaseAttributes(weapon.Props, template, 2, 5)
            + QNGlobal.InitEquipHiddenProbs(weapon.Props, template, 2, 5, false)
            + QNGlobal.InitActiveSuite(template)
            + QNGlobal.InitEquipEnhance(weapon, template)
            + "Một món của bộ Thanh Phong.\n";
        Assert.Equal(expected, pane.Content);
        Assert.Equal("Kiếm Thanh Phong - Định Thần +5", pane.Title);
        // One rating is seen from two sides: star level 7 and the colour name purple in the
        // record, 3.5 stars in purple on the panel.
        Assert.Equal((3.5f, SuperToolTipEquipStarColor.Purple), (pane.TotalStar, pane.EquipStarColor));
        Assert.Equal((rating.StarLevel, rating.NameColor), (7, "purple"));
        Assert.Equal("Giá bán: 4500 Bạc", pane.PriceText);
        Assert.Equal("", pane.AuthorName);
    }

    [Theory]
    [InlineData(HorseID, "<color=#057aff>Thuộc tính thú cưỡi:</color>")]
    [InlineData(ManualID, "Cấp: <color=#ffda05>1</color>")]
    [InlineData(FormationID, "<color=#ff0ad2>Hiệu quả trận pháp:</color>")]
    [InlineData(SignetID, "<color=#05ffe6>Sức mạnh: +5</color>")]
    public void The_horse_manual_formation_and_signet_take_their_own_sections_after_the_element_line(int goodsID, string firstSectionLine)
    {
        var template = Loader.Items[goodsID];
        var item = Item(goodsID, parameters: new() { [ItemPramenter.Pram_1] = "1|0" });
        var lines = Lines(Fill(item).Content);
        // The element line is the anchor: what comes after it differs between these four kinds, so
        // the checks below count from its index.
        var element = Array.FindIndex(lines, line => line.StartsWith("Ngũ hành trang bị:", StringComparison.Ordinal));

        Assert.Equal(Blank, lines[element + 1]);
        Assert.Contains(firstSectionLine, lines[(element + 2)..]);
        Assert.DoesNotContain(lines, line => line.StartsWith("<color=#057aff>Kích hoạt ngũ hành", StringComparison.Ordinal));
        // Builds the expected sections for each kind. The horse and the signet combine base lines
        // with their own section, while the manual and the formation have a single section; the
        // signet is the default case.
        var sections = goodsID switch
        {
            HorseID => QNGlobal.InitEquipBaseAttributes("", template, 0, 0) + QNGlobal.InitHorseProperty(template) + QNGlobal.InitEquipEnhance(item, template),
            ManualID => QNGlobal.InitBookProperty(item, template),
            FormationID => QNGlobal.InitZhenProperty(item, template),
            _ => QNGlobal.InitEquipBaseSignetAttributes("", template, 0, 0) + QNGlobal.InitSignetProperty(item, template),
        };
        // The first line break ends the element line and the second is the empty line. The
        // sections must then run straight into the introduction, with nothing in between.
        Assert.Contains("\n\n" + sections + template.Intro + "\n", Fill(item).Content);
    }

    [Fact]
    public void Pet_equipment_shows_its_enhancement_level_line_and_base_lines_without_own_lines()
    {
        var lines = Lines(Fill(Item(7501)).Content);

        // Index 0 is the wealth line. The requirements heading is followed directly by an empty
        // line, as this item lists no requirement, and then comes the level line.
        Assert.Equal(["Nón - Không khóa - Có thể bán", Blank, "<color=#057aff>Yêu cầu trang bị:</color>", Blank, "Cấp trang bị: <color=#ffc124>1</color>"], lines[1..6]);
        Assert.DoesNotContain(lines, line => line.StartsWith("Độ bền", StringComparison.Ordinal));
    }

    /// <summary>
    /// The worth is divided by 10000 and trailing zeros are kept: 50000 gives 5.0000. A worth of 1
    /// still shows as 0.0001 and is not rounded away.
    /// </summary>
    [Theory]
    [InlineData(123400, "12.3400")]
    [InlineData(50000, "5.0000")]
    [InlineData(0, "0.0000")]
    [InlineData(1, "0.0001")]
    [InlineData(1234567, "123.4567")]
    [InlineData(15, "0.0015")]
    public void Wealth_is_shown_in_ten_thousands_with_four_decimals_at_least(long worth, string text) =>
        Assert.Equal(text, QNGlobal.WealthText(worth));

    /// <summary>
    /// The rows sit on both sides of each limit: 30 is still red and 31 orange, 70 is still orange
    /// and 71 green.
    /// </summary>
    [Theory]
    [InlineData(30, "#ff3029")]
    [InlineData(31, "#ffb224")]
    [InlineData(70, "#ffb224")]
    [InlineData(71, "#3aff24")]
    public void Durability_is_red_up_to_30_orange_up_to_70_and_green_above(int strong, string color) =>
        Assert.Contains($"Độ bền: <color={color}>{strong}/100</color>", Lines(Fill(Item(IronSwordID, strong: strong)).Content));

    /// <summary>
    /// The two limits behave differently: exactly 3600 seconds still reads as under an hour, but
    /// exactly 86400 already reads as one day. Parts are cut off, so 86399 seconds, one short of 24
    /// hours, gives 23 hours. An end time equal to the clock or before it shows no line.
    /// </summary>
    [Theory]
    [InlineData(3600, "dưới 1 giờ")]
    [InlineData(3601, "1 giờ")]
    [InlineData(86399, "23 giờ")]
    [InlineData(86400, "1 ngày")]
    [InlineData(3 * 86400 + 5, "3 ngày")]
    [InlineData(0, null)]
    [InlineData(-60, null)]
    public void Time_left_reads_under_an_hour_whole_hours_or_whole_days(int seconds, string? text)
    {
        var end = (Now + TimeSpan.FromSeconds(seconds)).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        var lines = Lines(Fill(Item(7001, endTime: end)).Content);

        // Collects the lines by their colour prefix and compares the whole array, so a second
        // expiry line would fail the test as well as a missing one.
        var expiry = lines.Where(line => line.StartsWith("<color=#ffee2e>", StringComparison.Ordinal)).ToArray();
        Assert.Equal(text is null ? [] : [$"<color=#ffee2e>Thời gian sử dụng còn <color=#ff42e0>{text}</color></color>"], expiry);
    }

    [Fact]
    public void An_end_time_that_is_not_a_date_shows_no_time_left() =>
        Assert.DoesNotContain("Thời gian sử dụng", Fill(Item(7001, endTime: "sớm thôi")).Content);

    /// <summary>
    /// Item 7001 has a template price of 50, hence 25. The halving is done in whole numbers, so a
    /// price of 1 becomes 0 and is still shown.
    /// </summary>
    [Theory]
    [InlineData(0, 7001, "Giá bán: 25 Bạc")]
    [InlineData(1, 7001, "Giá bán: 25 Bạc khóa")]
    [InlineData(1, 90030, "Giá bán: 0 Bạc khóa")]
    public void Without_a_shop_article_the_price_is_half_the_template_price_in_silver_or_bound_silver(int binding, int goodsID, string price)
    {
        ItemFixture.Add(new ItemData { ItemID = 90030, Genre = 22, Price = 1 });

        Assert.Equal(price, Fill(Item(goodsID, binding: binding)).PriceText);
    }

    /// <summary>
    /// Contribution, item currency and money types 2 and 3 show the article's own amount. Money
    /// types 1 and 0 ignore the 77 and show the template price of 50. A currency item that is not
    /// in the tables gives an empty text and does not fall back to the money type.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, 0, "Giá mua: 5 Bang cống")]
    [InlineData(0, 7108, 3, 0, "Giá mua: 3 Hồn Thạch")]
    [InlineData(0, 99999, 3, 0, "")]
    [InlineData(0, 0, 77, 2, "Giá mua: 77 Đồng")]
    [InlineData(0, 0, 77, 3, "Giá mua: 77 Đòng khóa")]
    [InlineData(0, 0, 77, 1, "Giá mua: 50 Bạc")]
    [InlineData(0, 0, 77, 0, "Giá mua: 50 Bạc khóa")]
    public void A_shop_article_is_priced_in_guild_contribution_an_item_coins_or_the_template_price(int fund, int currency, int price, int moneyType, string text)
    {
        var article = new ShopItem { ItemID = 7001, TongFund = fund, GoodsIndex = currency, GoodsPrice = price, ShopTab = new ShopTab { MoneyType = moneyType } };

        Assert.Equal(text, Fill(Item(7001), article).PriceText);
    }

    /// <summary>
    /// A null player level means the player has no reputation entry at all, which counts as not
    /// reached. Reputation level 9 yields no text, so the requirement falls through to the honour
    /// level, or to an empty text when that is 0.
    /// </summary>
    [Theory]
    [InlineData(101, 2, 0, null, "<color=red>Danh vọng Danh vọng Hoa Mai (Cấp 2) - Có Tiếng</color>")]
    [InlineData(101, 2, 0, 1, "<color=red>Danh vọng Danh vọng Hoa Mai (Cấp 2) - Có Tiếng</color>")]
    [InlineData(101, 2, 0, 3, "Danh vọng Danh vọng Hoa Mai (Cấp 2) - Có Tiếng")]
    [InlineData(101, 9, 0, 3, "")]
    [InlineData(101, 9, 3, 3, "<color=red>Vinh dự tài phú cấp 3</color>")]
    [InlineData(0, 0, 2, null, "Vinh dự tài phú cấp 2")]
    [InlineData(0, 0, 0, null, "")]
    public void A_shop_article_asks_for_a_reputation_level_else_for_an_honour_level_red_while_not_reached(int reputeID, int reputeLevel, int honour, int? playerLevel, string text)
    {
        var role = Player();
        role.TotalValue = 20000;
        role.Repute = playerLevel is { } level ? [new ReputeInfo { DBID = 101, Level = level }] : [];
        var article = new ShopItem { ItemID = 7001, ReputeDBID = reputeID, ReputeLevel = reputeLevel, Honor = honour, ShopTab = new ShopTab { MoneyType = 1 } };

        // The player's wealth of 2 reaches the second title in list order: honour level 2.
        Assert.Equal(text, QNGlobal.GetShopItemRequiration(article));
        // The requirement text ends up in the panel's author line, so both the helper and the
        // filled panel are checked.
        Assert.Equal(text, Fill(Item(7001), article).AuthorName);
    }

    [Fact]
    public void A_makers_name_is_the_author_line_escaped_and_refinable_equipment_says_how_many_stones_it_gives()
    {
        ItemFixture.Add(new ItemData { ItemID = 90031, Name = "Giáp Thợ Rèn", Genre = 1, DetailType = 3, Level = 7, MakeCost = 3000, BindType = 0 });
        // The name contains markup on purpose: the opening bracket must be escaped so that the
        // name cannot start a tag, while the closing bracket stays as it is.
        var armour = Item(90031, parameters: new() { [ItemPramenter.Creator] = "Thợ <b>Rèn" });

        // The article asks for honour 5, yet the author line must show the maker, so a maker's
        // name takes precedence over a shop requirement. The make cost of 3000 reads as 3 stones
        // at the end of the content.
        var pane = Fill(armour, new ShopItem { Honor = 5 });
        var lines = Lines(pane.Content);

        Assert.Equal("Thợ <lt>b>Rèn", pane.AuthorName);
        Assert.Equal("Áo - Không khóa - Có thể bán - Có thể phân giải", lines[1]);
        Assert.Equal([Blank, "<color=#64ff0a>Phân giải thu được <color=yellow>3 Ngũ Hành Hồn Thạch</color></color>"], lines[^2..]);
    }

    [Fact]
    public void A_gem_shows_its_level_and_its_base_lines_after_its_kind_line()
    {
        Assert.Equal(
            [Wealth + "0.05</color>", "Không khóa - Có thể bán", "Cấp độ ngọc: <color=#ffc124>1</color>", "<color=#05ffe6>Sát thương vật lý: +10</color>", Blank, "Đá khảm tăng sát thương."],
            Lines(Fill(Item(AttackGemID)).Content));
    }

    [Fact]
    public void The_introduction_takes_its_closing_gold_and_line_break_words_as_markup()
    {
        // The introduction is the last line. Its break is kept as a tag and not turned into a line
        // feed, so both sentences remain in one entry.
        Assert.Equal("Bản vẽ để rèn <color=yellow>Thiết Kiếm</color>.<br>Cần mang theo Quặng Sắt.", Lines(Fill(Item(PlanID)).Content)[^1]);
    }

    [Fact]
    public void Buttons_show_only_with_at_least_one_and_the_close_action_clears_the_panel_but_keeps_colour_stars_author_and_price()
    {
        var pane = Fill(SetWeapon(), buttons: [new UIItemButton("Trang bị", () => { })]);
        Assert.True(pane.ShowFunctionButtons);
        // Read before closing, to compare with the colour that must survive the close action.
        var colour = pane.TitleColor;

        pane.Close!();

        Assert.Equal(("", "", "", "", ""), (pane.Content, pane.Title, pane.ShortDesc, pane.IconSpriteName, pane.IconBundleDir));
        Assert.False(pane.ShowItemBoxBackground || pane.IconPixelPerfect || pane.ShowFunctionButtons || pane.ShowBottomDesc);
        Assert.Null(pane.Buttons);
        Assert.Equal((colour, 3.5f, "Giá bán: 4500 Bạc"), (pane.TitleColor, pane.TotalStar, pane.PriceText));
        // An empty button list counts the same as none.
        Assert.False(Fill(Item(7001), buttons: []).ShowFunctionButtons);
    }

    [Fact]
    public void A_panel_refilled_with_an_item_without_a_rating_shows_no_stars_of_the_item_before()
    {
        var pane = Fill(SetWeapon());
        Assert.Equal(3.5f, pane.TotalStar);
        ItemFixture.Add(new ItemData { ItemID = 90032, Genre = 1, DetailType = 21, Level = 1 });
        // Without the row for star level 0, an item that reaches no star has no row to take its
        // rating from, so the rating is null.
        Loader.ItemValues.List_StarLevelStruct.RemoveAll(row => row.StarLevel == 0);

        QNGlobal.BuildToolTipItemInfo(pane, Item(7001), null, null, Now);
        Assert.Equal(0f, pane.TotalStar);
        Assert.Empty(pane.Stars);

        // Puts stars back on the panel, so the 0 expected below must come from the next fill and
        // is not left over from the last one.
        pane.TotalStar = 2f;
        QNGlobal.BuildToolTipItemInfo(pane, Item(90032), null, null, Now);
        Assert.Null(QNGlobal.StarCalculation(Item(90032)));
        // An item without a rating still gets its wealth line, with a worth of zero.
        Assert.StartsWith(Wealth + "0.0000</color>\n", pane.Content);
        Assert.Equal(0f, pane.TotalStar);
    }

    /// <summary>
    /// Both an id without a template and a null item must return before anything is written, so the
    /// old title and content remain.
    /// </summary>
    [Fact]
    public void An_unknown_item_leaves_the_panel_as_it_was()
    {
        var pane = new UISuperToolTip_Component { Title = "cũ", Content = "nội dung" };

        QNGlobal.BuildToolTipItemInfo(pane, Item(99999), null, null);
        QNGlobal.BuildToolTipItemInfo(pane, null, null, null);

        Assert.Equal(("cũ", "nội dung"), (pane.Title, pane.Content));
    }

    /// <summary>
    /// Fills a new panel at the fixed clock time. The article comes before the buttons here, the
    /// reverse of the builder's own order, because more tests pass an article.
    /// </summary>
    private static UISuperToolTip_Component Fill(GoodsData item, ShopItem? article = null, IReadOnlyList<UIItemButton>? buttons = null)
    {
        var pane = new UISuperToolTip_Component();
        QNGlobal.BuildToolTipItemInfo(pane, item, buttons, article, Now);
        return pane;
    }
}
