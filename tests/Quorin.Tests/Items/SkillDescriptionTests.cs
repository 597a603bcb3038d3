/*
 * Pins the text that QNGlobal.AnalysisPropertyInfo builds from a skill record and a property set:
 * which lines appear, in what order and with which numbers. The constructor clears the static
 * tables and registers short text forms and three skills, and each test adds its own skill 100 and
 * a set of attributes. The last two arguments of the call mark a child description and a support
 * description, and both change which lines are shown. Times are given in frames and shown in
 * seconds at 18 frames a second. The tables are static, so the class runs in a shared collection
 * and clears them before and after each test.
 */
using Quorin.Client;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Xunit;
using static Quorin.Tests.Items.ItemTextTables;

namespace Quorin.Tests.Items;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters because these tests
/// rewrite the same static tables.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class SkillDescriptionTests : IDisposable
{
    /// <summary>
    /// The coloured form is the header line. The same range can also appear as a plain line without
    /// the colour tag, so tests can tell the two apart.
    /// </summary>
    private const string Range200 = "<color=#3d9eff>Phạm vi: 200</color>";

    public SkillDescriptionTests()
    {
        Reset();
        // The form has no plus sign, yet the expected texts read +50. The sign is added to this
        // value, while the cost and the times are printed without one.
        AddProperty(85, "lifemax_v", "Sinh lực tối đa: {0}");
        // This text and the enchant text below appear in no expected string; those attributes
        // print what they refer to instead.
        AddProperty(MAGIC_ATTRIB.magic_autoskill, "Tự động");
        AddProperty(MAGIC_ATTRIB.magic_addenchant, "Cường hóa");
        AddProperty(MAGIC_ATTRIB.magic_skill_cost_v, "Tiêu hao nội lực: {0}");
        AddProperty(MAGIC_ATTRIB.magic_skill_mintimepercast_v, "Thời gian giãn cách: {0} giây");
        AddProperty(MAGIC_ATTRIB.magic_skill_mintimepercastonhorse_v, "Giãn cách khi cưỡi: {0} giây");
        AddProperty(MAGIC_ATTRIB.magic_skill_attackradius, "Phạm vi: {0}");
        AddProperty(MAGIC_ATTRIB.magic_skill_statetime, "Duy trì: {0} giây");
        AddProperty(MAGIC_ATTRIB.magic_skill_param1_v, "Tham số: {0}");
        AddProperty(MAGIC_ATTRIB.magic_skill_maxmissile, "Số chiêu: {0}");
        AddProperty(MAGIC_ATTRIB.magic_missile_speed_v, "Tốc độ bay: {0}");
        AddProperty(MAGIC_ATTRIB.magic_missile_lifetime_v, "Thời gian bay: {0} giây");
        AddProperty(MAGIC_ATTRIB.magic_missile_hitcount, "Số mục tiêu: {0}");
        AddProperty(MAGIC_ATTRIB.magic_missile_range, "Phạm vi nổ: {0}");
        AddProperty(MAGIC_ATTRIB.magic_missile_ablility, "Xuyên thấu: {0}");
        AddProperty(MAGIC_ATTRIB.magic_addedwithenemycount, "Mỗi địch tăng {0}% (tối đa {1})");
        AddProperty(MAGIC_ATTRIB.magic_trice_eff_seriesdamage_r, "Sát thương {1}: {0}");
        AddProperty(MAGIC_ATTRIB.magic_skilladdition_adddamagepercent, "Sát thương [{0}] +{1}% ({2})");
        AddProperty(MAGIC_ATTRIB.magic_skilladdition_adddamagepercent2, "Sát thương 2 [{0}] +{1}% ({2})");
        AddProperty(MAGIC_ATTRIB.magic_skilladdition_addmissilenum, "Thêm chiêu {0}/{1}");
        AddProperty(MAGIC_ATTRIB.magic_skilladdition_decautoskillcdtime, "Giảm giãn cách tự động {0} giây");
        AddProperty(MAGIC_ATTRIB.magic_missileaaddition_addrange, "Phạm vi +{0}");
        AddProperty(MAGIC_ATTRIB.magic_missileaaddition_addrange2, "Phạm vi 2 +{0}");
        AddProperty(MAGIC_ATTRIB.magic_missileaaddition_addrange3, "Phạm vi 3 +{0}");
        // The text of the two cast additions is not printed either; a sentence naming the host and
        // the cast skill takes its place.
        AddProperty(MAGIC_ATTRIB.magic_skilladdition_addstartskill, "Thêm kỹ năng");
        AddProperty(MAGIC_ATTRIB.magic_skilladdition_addvanishskill, "Thêm kỹ năng");
        // The hosts 201 and 202 have no attributes, so a description that reaches them adds a
        // heading and nothing below it. Skill 203 has three levels and gives +7, which marks its
        // text wherever it is included.
        AddSkill(201, "Chủ A", 5);
        AddSkill(202, "Chủ B", 5);
        AddSkill(203, "Phụ", 3, Attrib(85, 7));
    }

    public void Dispose() => Reset();

    [Fact]
    public void A_skill_shows_its_header_lines_and_timings_in_order()
    {
        var skill = AddSkill(100, "Chưởng");
        var set = Set(
            Attrib(MAGIC_ATTRIB.magic_skill_cost_v, 10),
            Attrib(MAGIC_ATTRIB.magic_skill_attackradius, 200),
            Attrib(85, 50),
            Attrib(MAGIC_ATTRIB.magic_skill_mintimepercast_v, 36),
            Attrib(MAGIC_ATTRIB.magic_skill_mintimepercastonhorse_v, 27),
            Attrib(MAGIC_ATTRIB.magic_skill_maxmissile, 3),
            Attrib(MAGIC_ATTRIB.magic_missile_lifetime_v, 45),
            Attrib(MAGIC_ATTRIB.magic_skill_statetime, 90));

        Assert.Equal(
            "Tiêu hao nội lực: 10\n" + Range200 + "\nSinh lực tối đa: +50\nSố chiêu: 3\nThời gian bay: 2.5 giây\nDuy trì: 5 giây\n"
            + "Thời gian giãn cách: 2 giây\nGiãn cách khi cưỡi: 1.5 giây",
            QNGlobal.AnalysisPropertyInfo(skill, set, 1, false, false));
    }

    [Theory]
    [InlineData(36, 36, "Thời gian giãn cách: 2 giây")]
    [InlineData(36, 27, "Thời gian giãn cách: 2 giây\nGiãn cách khi cưỡi: 1.5 giây")]
    [InlineData(0, 27, "Giãn cách khi cưỡi: 1.5 giây")]
    [InlineData(36, 0, "Thời gian giãn cách: 2 giây")]
    [InlineData(1, 0, "")]
    public void The_mounted_interval_shows_only_when_it_differs(int cast, int mounted, string expected)
    {
        var skill = AddSkill(100, "Chưởng");
        var set = Set(Attrib(MAGIC_ATTRIB.magic_skill_mintimepercast_v, cast), Attrib(MAGIC_ATTRIB.magic_skill_mintimepercastonhorse_v, mounted));

        Assert.Equal(expected, QNGlobal.AnalysisPropertyInfo(skill, set, 1, false, false));
    }

    [Theory]
    [InlineData(true, 200, 0, false, Range200)]
    [InlineData(true, 0, 150, false, "")]
    [InlineData(false, 0, 150, false, "<color=#3d9eff>Phạm vi: 150</color>")]
    [InlineData(false, 0, 0, false, "")]
    [InlineData(true, 200, 150, true, "")]
    [InlineData(false, 0, 150, true, "")]
    public void The_range_header_comes_from_the_set_or_else_the_skill(bool inSet, int range, int attackRadius, bool child, string expected)
    {
        var skill = AddSkill(100, "Chưởng");
        skill.AttackRadius = attackRadius;
        var set = inSet ? Set(Attrib(MAGIC_ATTRIB.magic_skill_attackradius, range)) : Set();

        Assert.Equal(expected, QNGlobal.AnalysisPropertyInfo(skill, set, 1, child, false));
    }

    [Theory]
    [InlineData(false, false, "")]
    [InlineData(true, false, "")]
    [InlineData(false, true, "Phạm vi: 200")]
    [InlineData(true, true, "Phạm vi: 200\nTốc độ bay: 30\nPhạm vi nổ: 9\nXuyên thấu: 2")]
    public void Range_and_missile_values_show_only_in_support_descriptions(bool child, bool support, string expected)
    {
        var skill = AddSkill(100, "Chưởng");
        var set = Set(
            Attrib(MAGIC_ATTRIB.magic_skill_attackradius, 200),
            Attrib(MAGIC_ATTRIB.magic_missile_speed_v, 30),
            Attrib(MAGIC_ATTRIB.magic_missile_range, 1, 2, 9),
            Attrib(MAGIC_ATTRIB.magic_missile_ablility, 2));

        var text = QNGlobal.AnalysisPropertyInfo(skill, set, 1, child, support);

        // Takes away the coloured header, with its line break or without, because that line is
        // covered by the test above. The plain range line has no tag and stays.
        Assert.Equal(expected, text.Replace(Range200 + "\n", "").Replace(Range200, ""));
    }

    [Theory]
    [InlineData("miyingzong", "Cự ly di chuyển tối đa: <color=#ffff1a>300</color>")]
    [InlineData("miyingzong_2", "")]
    [InlineData("", "")]
    public void The_move_parameter_shows_the_maximum_move_only_for_its_configuration(string config, string expected)
    {
        var skill = AddSkill(100, "Chưởng");
        skill.RawPropertiesConfig = config;

        // For the matching name a fixed sentence is shown, not the form registered for this
        // attribute. The child flag keeps header lines out of the comparison.
        Assert.Equal(expected, QNGlobal.AnalysisPropertyInfo(skill, Set(Attrib(MAGIC_ATTRIB.magic_skill_param1_v, 300)), 1, true, false));
    }

    [Fact]
    public void Cast_skills_follow_in_start_fly_vanish_finish_order_at_their_highest_level_when_they_lack_the_asked_one()
    {
        var skill = AddSkill(100, "Chưởng");
        skill.StartSkillID = 203;
        // The collide event 201 in the set takes precedence over this finish skill, so the name of
        // 202 must not appear.
        skill.FinishSkillID = 202;
        skill.VanishSkillID = 999;
        // With 20 levels this skill has the asked level 10 and is shown at it, while 203 falls
        // back to its highest level, 3, and 201 to 5.
        AddSkill(204, "Bay", 20, Attrib(85, 4));
        // The set up matches skill 204 except for the configuration "empty", which keeps the skill
        // out of the text.
        AddSkill(205, "Rỗng", 20, Attrib(85, 4)).RawPropertiesConfig = "empty";
        var set = Set(
            Attrib(MAGIC_ATTRIB.magic_skill_flyevent, 204),
            Attrib(MAGIC_ATTRIB.magic_skill_vanishedevent, 205),
            Attrib(MAGIC_ATTRIB.magic_skill_collideevent, 201));

        Assert.Equal(
            "<color=#ffadfa>Đồng thời thi triển:</color> <color=#0dff00>[Phụ (Cấp 3)]</color>\nSinh lực tối đa: +7\n\n"
            + "<color=#ffadfa>Đồng thời thi triển:</color> <color=#0dff00>[Bay (Cấp 10)]</color>\nSinh lực tối đa: +4\n\n"
            + "<color=#ffadfa>Đánh trúng thi triển:</color> <color=#0dff00>[Chủ A (Cấp 5)]</color>",
            QNGlobal.AnalysisPropertyInfo(skill, set, 10, false, false));
    }

    [Fact]
    public void The_vanish_skill_of_the_record_has_its_own_header()
    {
        var skill = AddSkill(100, "Chưởng");
        skill.VanishSkillID = 203;

        // The same skill 203 has the level asked for this time, so it is named at level 2. The
        // header differs from the one used for start and fly skills.
        Assert.Equal(
            "<color=#ffadfa>Kết thúc thi triển:</color> <color=#0dff00>[Phụ (Cấp 2)]</color>\nSinh lực tối đa: +7",
            QNGlobal.AnalysisPropertyInfo(skill, Set(), 2, false, false));
    }

    [Fact]
    public void Support_effects_are_grouped_by_host_in_the_order_the_hosts_first_appear()
    {
        var skill = AddSkill(100, "Chưởng");
        var set = Set(
            Attrib(MAGIC_ATTRIB.magic_missileaaddition_addrange, 201, 30),
            Attrib(MAGIC_ATTRIB.magic_missileaaddition_addrange2, 202, 40),
            Attrib(MAGIC_ATTRIB.magic_missileaaddition_addrange3, 201, 5),
            Attrib(MAGIC_ATTRIB.magic_skilladdition_addmissilenum, 999, 1, 2),
            Attrib(MAGIC_ATTRIB.magic_skilladdition_decautoskillcdtime, 202, 0, 54));

        Assert.Equal(
            "<color=#f868f1>Hỗ trợ:</color> <color=#0dff00>[Chủ A]</color>\nPhạm vi +30\nPhạm vi 3 +5\n"
            + "<color=#f868f1>Hỗ trợ:</color> <color=#0dff00>[Chủ B]</color>\nPhạm vi 2 +40\nGiảm giãn cách tự động 3 giây",
            QNGlobal.AnalysisPropertyInfo(skill, set, 1, true, false));
    }

    [Fact]
    public void A_skill_cast_with_a_host_is_described_under_the_host_and_an_unknown_one_leaves_the_group_empty()
    {
        var skill = AddSkill(100, "Chưởng");
        var set = Set(
            Attrib(MAGIC_ATTRIB.magic_skilladdition_addstartskill, 201, 203, 2),
            Attrib(MAGIC_ATTRIB.magic_skilladdition_addvanishskill, 202, 999, 2));

        Assert.Equal(
            "<color=#f868f1>Hỗ trợ:</color> <color=#0dff00>[Chủ A]</color>\n"
            + "Khi thi triển <color=yellow>[Chủ A]</color> đồng thời thi triển <color=yellow>[Phụ]</color>\nSinh lực tối đa: +7\n"
            + "<color=#f868f1>Hỗ trợ:</color> <color=#0dff00>[Chủ B]</color>",
            QNGlobal.AnalysisPropertyInfo(skill, set, 1, false, false));
    }

    [Fact]
    public void Damage_additions_and_the_support_total_show_only_at_the_top()
    {
        // The learnt skill 300 names skill 100 with 15, which is the whole support total shown in
        // the first line.
        AddSkill(300, "Tâm Pháp", 5, Attrib(MAGIC_ATTRIB.magic_skilladdition_adddamagepercent, 100, 15));
        Learn(0, 0, (300, 1));
        var skill = AddSkill(100, "Chưởng");
        var set = Set(
            Attrib(MAGIC_ATTRIB.magic_skilladdition_adddamagepercent2, 202, 20, 3),
            Attrib(MAGIC_ATTRIB.magic_skilladdition_adddamagepercent, 201, 10, 1),
            Attrib(MAGIC_ATTRIB.magic_skill_mintimepercast_v, 18));

        Assert.Equal(
            "Sát thương cộng thêm từ các kỹ năng hỗ trợ: <color=#ffff1a>15%</color>\nThời gian giãn cách: 1 giây\n"
            + "Sát thương [Chủ A] +10% (1)\nSát thương 2 [Chủ B] +20% (3)",
            QNGlobal.AnalysisPropertyInfo(skill, set, 1, false, false));
        // The same set as a child loses the support total and both damage lines, and keeps its
        // interval.
        Assert.Equal("Thời gian giãn cách: 1 giây", QNGlobal.AnalysisPropertyInfo(skill, set, 1, true, false));
    }

    [Fact]
    public void A_child_description_leaves_out_the_header_state_time_and_cast_skills()
    {
        var skill = AddSkill(100, "Chưởng");
        skill.StartSkillID = 203;
        skill.AttackRadius = 100;
        var set = Set(
            Attrib(MAGIC_ATTRIB.magic_skill_cost_v, 10),
            Attrib(MAGIC_ATTRIB.magic_skill_statetime, 90),
            Attrib(85, 1));

        // Cost, range header, state time and the start skill are all left out. The plain attribute
        // line is what remains.
        Assert.Equal("Sinh lực tối đa: +1", QNGlobal.AnalysisPropertyInfo(skill, set, 1, true, false));
    }

    [Fact]
    public void An_enchanting_skill_shows_what_it_gives_each_known_skill_and_the_enchanted_skill_gains_it()
    {
        // The values are the enchantment id 50 and its level 2, and the level stays 2 although the
        // skill itself is learnt at 3.
        var enchanter = AddSkill(400, "Hỏa Tâm", 5, Attrib(MAGIC_ATTRIB.magic_addenchant, 50, 2));
        var enchanted = AddSkill(100, "Chưởng", 5, Attrib(85, 1));
        var enchant = new EnchantSkill { ID = 50 };
        // Skill 999 has no record, so it must not get a group in the enchanter's text.
        foreach (var id in new[] { 100, 999 })
        {
            var related = new RelatedSkill { ID = id };
            // Level 1 has the far larger 100, so picking the wrong enchantment level would show at
            // once; the right one gives 9.
            related.Properties[1] = Set(Attrib(85, 100));
            related.Properties[2] = Set(Attrib(85, 9));
            enchant.RelatedSkills[id] = related;
        }

        Loader.EnchantSkills[50] = enchant;
        Learn(0, 0, (400, 3));

        Assert.Equal(
            "<color=#f868f1>Hỗ trợ:</color> <color=#0dff00>[Chưởng]</color>\nSinh lực tối đa: +9",
            QNGlobal.AnalysisPropertyInfo(enchanter, enchanter.Properties[3], 3, false, false));
        // The skill's own 1 and the enchantment's 9 are added into one line. With the support flag
        // in the next check, the 9 is left out.
        Assert.Equal("Sinh lực tối đa: +10", QNGlobal.AnalysisPropertyInfo(enchanted, enchanted.Properties[1], 1, false, false));
        Assert.Equal("Sinh lực tối đa: +1", QNGlobal.AnalysisPropertyInfo(enchanted, enchanted.Properties[1], 1, false, true));
        // As a child the enchanter does not list its gifts, and it has nothing else to show.
        Assert.Equal("", QNGlobal.AnalysisPropertyInfo(enchanter, enchanter.Properties[3], 3, true, false));
    }

    [Fact]
    public void Enemy_count_damage_describes_the_named_skill_as_part_of_this_one()
    {
        var skill = AddSkill(100, "Chưởng");
        // The values are a skill, the maximum and the step, while the form takes the step first:
        // 2% for each enemy, up to 5. The lines of skill 203 follow directly, with no heading,
        // before the skill's own +3.
        var set = Set(Attrib(MAGIC_ATTRIB.magic_addedwithenemycount, 203, 5, 2), Attrib(85, 3));

        Assert.Equal("Mỗi địch tăng 2% (tối đa 5)\nSinh lực tối đa: +7\nSinh lực tối đa: +3", QNGlobal.AnalysisPropertyInfo(skill, set, 2, false, false));
    }

    [Fact]
    public void Series_damage_names_the_skills_element()
    {
        // Replacing the static seam gives element 4 a known text, so the test does not depend on
        // an element table. The form puts the value in {0} and the element in {1}.
        SkillTextSeams.GetSeriesText = series => series == 4 ? "<color=#ff0000>Hỏa</color>" : "Vô";
        var skill = AddSkill(100, "Chưởng");
        skill.ElementalSeries = 4;

        Assert.Equal(
            "Sát thương <color=#ff0000>Hỏa</color>: 12",
            QNGlobal.AnalysisPropertyInfo(skill, Set(Attrib(MAGIC_ATTRIB.magic_trice_eff_seriesdamage_r, 12)), 1, false, false));
    }

    [Fact]
    public void The_automatic_skill_text_ends_the_description()
    {
        Loader.AutoSkills[60] = new AutoSkill
        {
            ID = 60,
            CastSkillID = 203,
            CastPercentByLevel = AutoSkill.AnalysisValueByLevel("25"),
            CastSkillLevelByLevel = AutoSkill.AnalysisValueByLevel("-1"),
            DelayPerCastByLevel = AutoSkill.AnalysisValueByLevel("0"),
            MaxCastCountByLevel = AutoSkill.AnalysisValueByLevel("0"),
            ActivateWhenDoCritHit = true,
        };
        var skill = AddSkill(100, "Chưởng");

        Assert.Equal(
            "Sinh lực tối đa: +2\nKhi đánh chí mạng có tỷ lệ <color=#ffd429>25%</color> kích hoạt:\n<color=#42ff29>Phụ (Cấp 2)</color>\nSinh lực tối đa: +7",
            QNGlobal.AnalysisPropertyInfo(skill, Set(Attrib(MAGIC_ATTRIB.magic_autoskill, 60, 2), Attrib(85, 2)), 1, false, false));
    }

    [Fact]
    public void Skill_names_are_escaped_and_values_that_are_not_attributes_are_skipped()
    {
        // Only the opening bracket is replaced, by <lt>; that is enough to keep the name from
        // acting as a colour tag.
        AddSkill(201, "<color=red>Tà</color>", 5);
        var skill = AddSkill(100, "Chưởng");
        var set = Set(Attrib(MAGIC_ATTRIB.magic_missileaaddition_addrange, 201, 30));
        // A property set can hold plain numbers and strings besides attributes. These two have no
        // attribute to describe and must not disturb the text.
        set.Set(9001, 3);
        set.Set(9002, "chữ");

        Assert.Equal(
            "<color=#f868f1>Hỗ trợ:</color> <color=#0dff00>[<lt>color=red>Tà<lt>/color>]</color>\nPhạm vi +30",
            QNGlobal.AnalysisPropertyInfo(skill, set, 1, false, false));
    }

    [Fact]
    public void Lines_whose_kind_the_table_lacks_are_left_out()
    {
        // Taking these kinds out of the table leaves no form to fill, so both values are passed
        // over while the third is still shown.
        PropertyDefine.PropertiesByID.Remove((short)MAGIC_ATTRIB.magic_skill_cost_v);
        PropertyDefine.PropertiesByID.Remove((short)MAGIC_ATTRIB.magic_skill_mintimepercast_v);
        var skill = AddSkill(100, "Chưởng");
        var set = Set(Attrib(MAGIC_ATTRIB.magic_skill_cost_v, 10), Attrib(MAGIC_ATTRIB.magic_skill_mintimepercast_v, 36), Attrib(85, 1));

        Assert.Equal("Sinh lực tối đa: +1", QNGlobal.AnalysisPropertyInfo(skill, set, 1, false, false));
        // A null skill or a null set gives an empty text instead of an exception.
        Assert.Equal("", QNGlobal.AnalysisPropertyInfo(null, set, 1, false, false));
        Assert.Equal("", QNGlobal.AnalysisPropertyInfo(skill, null, 1, false, false));
    }

    [Fact]
    public void A_cycle_in_the_tables_ends_in_a_finite_text()
    {
        // Skill 100 refers to itself twice over: directly through the enemy count, and through
        // automatic skill 60, which casts it again. Without a stop the description would recurse
        // until the stack overflows.
        var skill = AddSkill(100, "Chưởng", 3, Attrib(MAGIC_ATTRIB.magic_addedwithenemycount, 100, 1, 1), Attrib(MAGIC_ATTRIB.magic_autoskill, 60, 1));
        Loader.AutoSkills[60] = new AutoSkill
        {
            ID = 60,
            CastSkillID = 100,
            CastPercentByLevel = AutoSkill.AnalysisValueByLevel("25"),
            CastSkillLevelByLevel = AutoSkill.AnalysisValueByLevel("1"),
            DelayPerCastByLevel = AutoSkill.AnalysisValueByLevel("0"),
            MaxCastCountByLevel = AutoSkill.AnalysisValueByLevel("0"),
            ActivateWhenBeHit = true,
        };

        var text = QNGlobal.AnalysisPropertyInfo(skill, skill.Properties[1], 1, false, false);

        // The repeated line proves that the skill is entered at least twice, so the cycle is
        // really followed. The bound below leaves the exact depth open.
        Assert.StartsWith("Mỗi địch tăng 1% (tối đa 1)\nMỗi địch tăng 1% (tối đa 1)", text);
        Assert.True(text.Length < 100_000);
    }
}
