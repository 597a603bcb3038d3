/*
 * Checks the text that QNGlobal writes for manuals, horses, signets and formations, comparing
 * whole strings or single lines with expected Vietnamese markup. The constructor loads the sample
 * tables into static state and Dispose resets them; xUnit builds a new instance for each test
 * case, so each case starts from freshly loaded tables. Because that state is static, the class
 * belongs to the shared static-state collection, whose tests do not run in parallel with one
 * another. Most tests build an owned item with the fixtures, pass it with its template to an Init
 * method, and split the result with Lines. Templates that the sample tables lack are added by the
 * tests under IDs from 90020 up.
 */
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Network.Records;
using Xunit;
using static Quorin.Tests.Items.TooltipFixtures;
using static Quorin.Tests.Items.TooltipTables;

namespace Quorin.Tests.Items;

/// <summary>The manual, horse, signet and formation sections over the sample tables, line by line.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SpecialSectionTests : IDisposable
{
    /// <summary>
    /// Joined with line breaks, this gives an empty line in the middle of a list, and a leading or
    /// closing line break at its ends.
    /// </summary>
    private const string Blank = "";

    /// <summary>
    /// Load resets before it loads, so entries left by an earlier test class do not reach these
    /// tests.
    /// </summary>
    public SpecialSectionTests() => Load();

    public void Dispose() => Reset();

    [Fact]
    public void A_manual_without_attributes_shows_level_1_its_training_cap_the_stat_ranges_and_its_skills()
    {
        // An item without Props falls back to the template: level 1, no training, and ranges in
        // place of fixed stats. The joined part ends with a line break and each skill text begins
        // with one, which leaves an empty line between them. The second argument of
        // GetSkillDetails is the number shown in the skill's heading.
        Assert.Equal(
            string.Join('\n',
                "Cấp: <color=#ffda05>1</color>",
                "Luyện: <color=#ffda05>0/200</color>",
                Blank,
                "<color=#057aff>Thuộc tính cơ bản:</color>",
                "<color=#93f500>Sức:</color> <color=#ffda05>+1 đến 3</color>",
                "<color=#93f500>Ngoại:</color> <color=#ffda05>+1 đến 2</color>",
                Blank)
                + QNGlobal.GetSkillDetails(1101, 1) + QNGlobal.GetSkillDetails(1103, 2),
            QNGlobal.InitBookProperty(Item(ManualID), Loader.Items[ManualID]));
    }

    [Fact]
    public void A_manual_skill_shows_its_name_full_description_and_its_properties_at_levels_1_and_10()
    {
        var skill = Loader.Skills[1103];

        // The property lines are built with the same AnalysisPropertyInfo call that the code under
        // test should make, so this comparison pins the layout and the two levels. The check for
        // "Số chiêu tối đa: 4" below pins a literal value, which would catch an error shared by
        // both sides.
        Assert.Equal(
            string.Join('\n',
                Blank,
                "<color=#057aff>Kỹ năng 2: <color=#f5e400>Liên Hoàn Quyền</color></color>",
                Blank,
                "<color=#b8f2ff>" + skill.FullDesc + "</color>",
                Blank,
                "<color=#00f2fa>[Cấp 1]</color>",
                QNGlobal.AnalysisPropertyInfo(skill, skill.Properties[1], 1, false, false),
                Blank,
                "<color=#00f2fa>[Cấp 10]</color>",
                QNGlobal.AnalysisPropertyInfo(skill, skill.Properties[10], 10, false, false),
                Blank),
            QNGlobal.GetSkillDetails(1103, 2));
        Assert.Contains("Số chiêu tối đa: 4", QNGlobal.GetSkillDetails(1103, 2));

        // A skill made with 3 must get a level 3 heading, so the second heading is not fixed at
        // 10. An unknown skill ID gives empty text, not an exception.
        var brief = ItemTextTables.AddSkill(90040, "Sơ Quyền", 3, ItemTextTables.Attrib(85, 7));
        Assert.Contains("\n<color=#00f2fa>[Cấp 3]</color>\n", QNGlobal.GetSkillDetails(brief.ID, 1));
        Assert.Equal("", QNGlobal.GetSkillDetails(99999, 1));
    }

    /// <summary>
    /// Level, training and training cap come from Pram_1, Pram_2 and Pram_3 of the item, here 3, 45
    /// and 240. The rolls come from its Props, where -1 means no roll and leaves that stat's line
    /// out.
    /// </summary>
    [Fact]
    public void A_manual_with_attributes_shows_its_own_level_training_and_stats()
    {
        // The skill texts follow the stats in the same string, so only the first eight lines are
        // compared.
        var lines = Lines(QNGlobal.InitBookProperty(Manual(), Loader.Items[ManualID]));

        // Strength: 100 / 100 + level 3 × 5 per level + 3 rolled; agility 0 + 15 + 2; outer has no roll; inner 0 + 15 + 1.
        Assert.Equal(
            [
                "Cấp: <color=#ffda05>3</color>",
                "Luyện: <color=#ffda05>45/240</color>",
                Blank,
                "<color=#057aff>Thuộc tính cơ bản:</color>",
                "<color=#93f500>Sức:</color> <color=#ffda05>+19</color>",
                "<color=#93f500>Thân:</color> <color=#ffda05>+17</color>",
                "<color=#93f500>Nội:</color> <color=#ffda05>+16</color>",
                Blank,
            ],
            lines[..8]);
    }

    /// <summary>
    /// Template stats are stored in hundredths and cut to whole units: 250 to 480 shows as 2 to 4.
    /// A minimum of 99 becomes 0, which is below one, so the line is left out although the maximum
    /// would still be 4.
    /// </summary>
    [Theory]
    [InlineData(250, 480, "<color=#93f500>Sức:</color> <color=#ffda05>+2 đến 4</color>")]
    [InlineData(99, 480, null)]
    public void Stat_ranges_are_shown_in_whole_units_from_a_minimum_of_one(short minimum, short maximum, string? line)
    {
        var template = ItemFixture.Add(new ItemData { ItemID = 90020, DetailType = 14, Level = 3, BookProperty = new BookAttr { StrInitMin = minimum, StrInitMax = maximum } });
        var lines = Lines(QNGlobal.InitBookProperty(Item(90020), template));

        Assert.Equal("Luyện: <color=#ffda05>0/240</color>", lines[1]);
        Assert.Equal(line is null ? [] : [line], lines[4..]);
    }

    [Fact]
    public void A_manual_whose_attributes_lack_the_book_values_or_its_level_writes_only_its_skills_and_a_server_level_text_is_escaped()
    {
        var template = Loader.Items[ManualID];
        // Two things are needed before level and stats are written: book values in Props and a
        // level in Pram_1. This item has only the level and the next has only the book values, so
        // both start directly with the first skill.
        var noBook = Item(ManualID, props: Props(new ItemGenByteData { BasicPropCount = 1 }), parameters: new() { [ItemPramenter.Pram_1] = "3" });
        var noLevel = Item(ManualID, props: Props(new ItemGenByteData { HaveBookProperties = true, BookPropertyValue = [1, 1, 1, 1] }));
        // A level that is not a number is still shown, with its opening bracket escaped so that it
        // cannot act as markup. Pram_2 and Pram_3 are absent, which leaves just the slash in the
        // training line.
        var oddLevel = Item(ManualID, props: noLevel.Props!, parameters: new() { [ItemPramenter.Pram_1] = "<b>x" });

        Assert.StartsWith("\n<color=#057aff>Kỹ năng 1: ", QNGlobal.InitBookProperty(noBook, template));
        Assert.StartsWith("\n<color=#057aff>Kỹ năng 1: ", QNGlobal.InitBookProperty(noLevel, template));
        var odd = Lines(QNGlobal.InitBookProperty(oddLevel, template));
        Assert.Equal(["Cấp: <color=#ffda05><lt>b>x</color>", "Luyện: <color=#ffda05>/</color>"], odd[..2]);
        // The unreadable level counts as 0 in the sum: 100 / 100 + 0 × 5 + 1 rolled = 2.
        Assert.Equal("<color=#93f500>Sức:</color> <color=#ffda05>+2</color>", odd[4]);
        Assert.Equal("", QNGlobal.InitBookProperty(Item(ManualID), null));
    }

    [Fact]
    public void A_horse_lists_its_riding_properties_as_plain_numbers()
    {
        // The sample horse's properties are copied into a new template with one unknown symbol
        // added at the end, so the sample entry stays unchanged. The unknown symbol must give a
        // fallback line in its place and not stop the list.
        var horse = ItemFixture.Add(new ItemData
        {
            ItemID = 90021, DetailType = 12,
            RiderProp = [.. Loader.Items[HorseID].RiderProp!, new RiderProp { RidePropType = "no_such_symbol" }],
        });

        Assert.Equal(
            [
                "<color=#057aff>Thuộc tính thú cưỡi:</color>",
                "<color=#05ffe6>Tốc độ di chuyển: 20%</color>",
                "<color=#05ffe6>Sinh lực tối đa: 50</color>",
                "Symbol Not Found :no_such_symbol",
                Blank,
            ],
            Lines(QNGlobal.InitHorseProperty(horse)));
        Assert.Equal("", QNGlobal.InitHorseProperty(null));
    }

    [Fact]
    public void A_signet_shows_both_tracks_with_their_training_and_the_elements_they_act_on()
    {
        // Each parameter holds level and training points separated by a bar, Pram_1 for the
        // strengthening track and Pram_2 for the weakening one. The expected caps equal 100 ×
        // level²: 1600 at level 4 and 400 at level 2.
        var signet = Item(SignetID, series: 1, parameters: new() { [ItemPramenter.Pram_1] = "4|120", [ItemPramenter.Pram_2] = "2|30" });

        // Metal overcomes wood and is overcome by fire.
        Assert.Equal(
            [
                "<color=#58e600>Cường hóa ngũ hành tương khắc:</color> <color=#ffdd1f>+4</color> <color=#1ffff8>(Luyện thành: 120/1600)</color>",
                "  Tăng cường hiệu quả khắc chế đối với <color=#00FF00>Môn phái hệ <color=#77ff33>Mộc</color></color>",
                Blank,
                "<color=#58e600>Nhược hóa ngũ hành tương khắc:</color> <color=#ffdd1f>+2</color> <color=#1ffff8>(Luyện thành: 30/400)</color>",
                "  Giảm thiểu hiệu quả khắc chế của <color=#FFAC47>Môn phái hệ <color=#ff4242>Hỏa</color></color>",
            ],
            Lines(QNGlobal.InitSignetProperty(signet, Loader.Items[SignetID])));
    }

    /// <summary>
    /// Level and training are read independently. "7" has no training part and "3|abc" an
    /// unreadable one, yet both keep their level and its cap, 4900 and 900. With no parameter at
    /// all, level, training and cap are 0.
    /// </summary>
    [Theory]
    [InlineData(null, null, "+0", "0/0")]
    [InlineData("7", "x|y", "+7", "0/4900")]
    [InlineData("3|abc", "99|5", "+3", "0/900")]
    public void Signet_tracks_that_cannot_be_read_show_zeros_and_a_signet_without_element_has_no_element_lines(string? first, string? second, string level, string training)
    {
        // The dictionary is created even when both texts are null, because an empty one shows
        // zeros while a missing one (the last assertion) gives no text at all.
        var parameters = new Dictionary<ItemPramenter, string>();
        if (first is not null)
        {
            parameters[ItemPramenter.Pram_1] = first;
        }

        if (second is not null)
        {
            parameters[ItemPramenter.Pram_2] = second;
        }

        var lines = Lines(QNGlobal.InitSignetProperty(Item(SignetID, series: 0, parameters: parameters), Loader.Items[SignetID]));

        // Series 0 removes the element line under each track, leaving track, empty line, track.
        Assert.Equal(3, lines.Length);
        Assert.Contains("<color=#ffdd1f>" + level + "</color> <color=#1ffff8>(Luyện thành: " + training + ")</color>", lines[0]);
        Assert.Equal(Blank, lines[1]);
        Assert.Equal("", QNGlobal.InitSignetProperty(Item(SignetID), Loader.Items[SignetID]));
    }

    [Fact]
    public void A_formation_shows_its_whole_map_and_nearby_effects_at_levels_1_and_5()
    {
        var template = Loader.Items[FormationID];
        // The skill from NearbyZhenSkill belongs under the whole-map heading and the one from
        // ZhenSkillID under the nearby heading; keep this pairing when changing either side.
        var wide = Loader.Skills[template.NearbyZhenSkill];
        var near = Loader.Skills[template.ZhenSkillID];
        string Describe(SkillDataEx skill, byte level) => QNGlobal.AnalysisPropertyInfo(skill, skill.Properties[level], level, false, false);

        var expected = string.Join('\n',
            "<color=#ff0ad2>Hiệu quả trận pháp:</color>",
            "<color=#52f1ff>Cấp 1</color>",
            "<color=#3aff33>Hiệu quả toàn bản đồ</color>", Describe(wide, 1),
            "<color=#3aff33>Hiệu quả lân cận</color>", Describe(near, 1),
            Blank,
            "<color=#52f1ff>Cấp 5</color> [<color=red>Cấp cao nhất</color>]",
            "<color=#3aff33>Hiệu quả toàn bản đồ</color>", Describe(wide, 5),
            "<color=#3aff33>Hiệu quả lân cận</color>", Describe(near, 5),
            Blank,
            Blank);
        // The first argument is null, so the whole text has to come from the template.
        Assert.Equal(expected, QNGlobal.InitZhenProperty(null, template));
        Assert.Contains("Phòng thủ: +20", Describe(near, 1));

        // Without skills the effect headings disappear with their descriptions, but both level
        // headings stay, each followed by an empty line.
        var lone = ItemFixture.Add(new ItemData { ItemID = 90022, DetailType = 15 });
        Assert.Equal("<color=#ff0ad2>Hiệu quả trận pháp:</color>\n<color=#52f1ff>Cấp 1</color>\n\n<color=#52f1ff>Cấp 5</color> [<color=red>Cấp cao nhất</color>]\n\n", QNGlobal.InitZhenProperty(null, lone));
    }
}
