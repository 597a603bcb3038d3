/*
 * Tests the lookups that descriptions build on: faction names and colours, damage added by other
 * skills, enchantment values and the text of automatic skills. The constructor clears the static
 * tables and registers three skills, and a test then adds factions, enchantments or automatic
 * skills and, where the player matters, calls Learn. Auto builds an automatic skill with a fixed
 * cast skill and a fixed chance, so a test sets only the trigger it is about. Times are frames, 18
 * to the second.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Xunit;
using static Quorin.Tests.Items.ItemTextTables;

namespace Quorin.Tests.Items;

[Collection(StaticStateCollection.Name)]
public sealed class SkillQueryTests : IDisposable
{
    /// <summary>
    /// The part that follows the trigger line when Auto's defaults are kept: skill 203 at level 1
    /// with its single attribute.
    /// </summary>
    private const string CastText = "<color=#42ff29>Phụ (Cấp 1)</color>\nSinh lực tối đa: +7\n";

    public SkillQueryTests()
    {
        Reset();
        AddProperty(85, "lifemax_v", "Sinh lực tối đa: {0}");
        AddProperty(MAGIC_ATTRIB.magic_addenchant, "Cường hóa");
        AddSkill(100, "Chưởng", 5);
        AddSkill(203, "Phụ", 3, Attrib(85, 7));
        AddSkill(204, "Khiên", 3);
    }

    public void Dispose() => Reset();

    [Theory]
    [InlineData(1, 0xff, 0xff, 0x1a)]
    [InlineData(2, 0x00, 0xff, 0x00)]
    [InlineData(3, 0x8a, 0xbd, 0xff)]
    [InlineData(4, 0xff, 0xac, 0x47)]
    [InlineData(5, 0xc8, 0xbc, 0xbc)]
    [InlineData(0, 0xff, 0xff, 0xff)]
    [InlineData(6, 0xff, 0xff, 0xff)]
    public void A_faction_has_its_name_and_the_colour_of_its_element(int element, int r, int g, int b)
    {
        Loader.Factions[7] = new FactionXML { ID = 7, Name = "Kim Cương Môn", Elemental = element };

        Assert.Equal("Kim Cương Môn", QNGlobal.GetFactionName(7, out var color));
        Assert.Equal(new Color(r, g, b), color);
    }

    [Fact]
    public void An_unknown_faction_has_no_name_and_white()
    {
        // The out colour is set even when the faction is missing, so a caller can use it without
        // checking the name.
        Assert.Equal("", QNGlobal.GetFactionName(7, out var color));
        Assert.Equal(Color.White, color);
    }

    [Theory]
    [InlineData(1, 2, 2, 15)]
    [InlineData(2, 2, 3, 0)]
    [InlineData(1, 1, 3, 0)]
    [InlineData(1, 2, 0, 0)]
    [InlineData(1, 2, 9, 25)]
    public void Added_damage_counts_the_learned_skills_of_the_players_faction_and_branch_that_name_the_skill(int faction, int sub, int learnedLevel, int expected)
    {
        var learned = AddSkill(300, "Tâm Pháp", 3,
            Attrib(MAGIC_ATTRIB.magic_skilladdition_adddamagepercent, 100, 10),
            Attrib(MAGIC_ATTRIB.magic_skilladdition_adddamagepercent3, 100, 5),
            Attrib(MAGIC_ATTRIB.magic_skilladdition_adddamagepercent6, 203, 50));
        learned.FactionID = 1;
        learned.SubID = 2;
        // The highest level (3) stands in for a learnt level the template lacks.
        learned.Properties[3].Set((short)MAGIC_ATTRIB.magic_skilladdition_adddamagepercent2, Attrib(MAGIC_ATTRIB.magic_skilladdition_adddamagepercent2, 100, 10));
        // This skill names skill 100 with an amount of 0, and the unknown 999 learnt below has no
        // record at all; neither may change the total.
        AddSkill(301, "Vô Môn", 3, Attrib(MAGIC_ATTRIB.magic_skilladdition_adddamagepercent, 100, 0));
        Learn(faction, sub, (300, learnedLevel), (301, 1), (999, 1));

        Assert.Equal(expected, QNGlobal.GetTotalAppendDamageByOtherSkills(Loader.Skills[100]));
    }

    [Fact]
    public void Without_a_role_record_nothing_is_added()
    {
        AddSkill(300, "Tâm Pháp", 3, Attrib(MAGIC_ATTRIB.magic_skilladdition_adddamagepercent, 100, 10));

        // The skill exists but no player has been set up with Learn, so there is no list of learnt
        // skills to read. The answers are 0 and an empty set, not an exception.
        Assert.Equal(0, QNGlobal.GetTotalAppendDamageByOtherSkills(Loader.Skills[100]));
        Assert.Equal(0, QNGlobal.GetEnchantProperties(Loader.Skills[100]).Count);
        Assert.Equal(0, QNGlobal.GetTotalAppendDamageByOtherSkills(null));
    }

    [Fact]
    public void Enchant_properties_merge_what_every_learned_enchantment_gives_the_skill_at_its_level()
    {
        // Both skills point to enchantment 50, at levels 2 and 1, so their gifts are 9 and 100. An
        // enchantment level of 0 and the unknown enchantment 51 give nothing.
        AddSkill(400, "Hỏa Tâm", 5, Attrib(MAGIC_ATTRIB.magic_addenchant, 50, 2));
        AddSkill(401, "Băng Tâm", 5, Attrib(MAGIC_ATTRIB.magic_addenchant, 50, 1));
        AddSkill(402, "Tắt", 5, Attrib(MAGIC_ATTRIB.magic_addenchant, 50, 0));
        AddSkill(403, "Lạ", 5, Attrib(MAGIC_ATTRIB.magic_addenchant, 51, 1));
        var related = new RelatedSkill { ID = 100 };
        related.Properties[1] = Set(Attrib(85, 100));
        related.Properties[2] = Set(Attrib(85, 9));
        Loader.EnchantSkills[50] = new EnchantSkill { ID = 50 };
        Loader.EnchantSkills[50].RelatedSkills[100] = related;
        Learn(0, 0, (400, 1), (401, 1), (402, 1), (403, 1));

        var properties = QNGlobal.GetEnchantProperties(Loader.Skills[100]);

        Assert.Equal([(short)85], properties.Keys);
        // 9 + 100 = 109, merged under one key because both gifts are of the same kind.
        Assert.Equal(new KMagicAttrib(85, 109, 0, 0), properties.GetMagicAttrib(85));
        Assert.Equal(0, QNGlobal.GetEnchantProperties(Loader.Skills[203]).Count);
        // The merge has to work on its own values. If it added into the table's attribute, the
        // enchantment would grow with each call.
        Assert.Equal(new KMagicAttrib(85, 9, 0, 0), related.Properties[2].GetMagicAttrib(85));
    }

    [Fact]
    public void A_trigger_every_36_frames_shows_2_seconds_and_a_delay_of_18_frames_one_second_of_spacing()
    {
        // 36 / 18 = 2 seconds between triggers, and a delay of 18 frames is 1 second. A maximum
        // count of 2 adds the last line, which is absent when the count is 0.
        Loader.AutoSkills[60] = Auto(auto => auto.ActivateEachFrame = 36, delay: 18, maxCount: 2);

        Assert.Equal(
            "Sau mỗi 2 giây, có <color=#ffd429>10%</color> kích hoạt:\n" + CastText
            + "Giãn cách kích hoạt liên tục: <color=#ffd429>1 giây</color>\nKích hoạt tối đa: <color=#ffd429>2 lần</color>\n",
            QNGlobal.GetAutoSkillDesc(60, 1));
    }

    [Theory]
    [InlineData(17, "")]
    [InlineData(18, "Giãn cách kích hoạt liên tục: <color=#ffd429>1 giây</color>\n")]
    [InlineData(45, "Giãn cách kích hoạt liên tục: <color=#ffd429>2 giây</color>\n")]
    public void The_spacing_line_counts_whole_seconds_from_18_frames(int delay, string expected)
    {
        Loader.AutoSkills[60] = Auto(auto => auto.ActivateAfterDie = true, delay: delay);

        Assert.Equal("Khi bị trọng thương có tỷ lệ <color=#ffd429>10%</color> kích hoạt:\n" + CastText + expected, QNGlobal.GetAutoSkillDesc(60, 1));
    }

    /// <summary>
    /// The rows follow the order in which triggers are tried. All but the last set a second trigger
    /// as well, and the expected line shows which one wins.
    /// </summary>
    public static TheoryData<string, Action<AutoSkill>, string> Triggers => new()
    {
        { "lost buff", auto => { auto.ActivateIfLostBuff = 204; auto.ActivateIfHitTarget = true; }, "Khi mất trạng thái <color=#ffd429>[Khiên]</color>, có tỷ lệ <color=#ffd429>10%</color> kích hoạt:\n" },
        { "hit target", auto => { auto.ActivateIfHitTarget = true; auto.ActivateWhenHPPercentDropBelow = 30; }, "Đánh trúng mục tiêu có tỷ lệ <color=#ffd429>10%</color> kích hoạt:\n" },
        { "hit or be hit", auto => { auto.ActivateIfHitTarget = true; auto.ActivateWhenBeHit = true; }, "Khi bị đánh trúng hoặc bị đánh trúng có tỷ lệ <color=#ffd429>10%</color> kích hoạt:\n" },
        { "low life", auto => { auto.ActivateWhenHPPercentDropBelow = 30; auto.ActivateWhenBeHit = true; }, "Khi sinh lực giảm xuống dưới <color=#ffd429>30%</color>, có tỷ lệ <color=#ffd429>10%</color> kích hoạt:\n" },
        { "be hit", auto => { auto.ActivateWhenBeHit = true; auto.ActivateWhenDoCritHit = true; }, "Khi bị đánh trúng có tỷ lệ <color=#ffd429>10%</color> kích hoạt:\n" },
        { "critical hit", auto => { auto.ActivateWhenDoCritHit = true; auto.ActivateAfterDie = true; }, "Khi đánh chí mạng có tỷ lệ <color=#ffd429>10%</color> kích hoạt:\n" },
        { "after die", auto => { auto.ActivateAfterDie = true; auto.ActivateAfterDoTotalCritHit = 3; }, "Khi bị trọng thương có tỷ lệ <color=#ffd429>10%</color> kích hoạt:\n" },
        { "total critical hits", auto => { auto.ActivateAfterDoTotalCritHit = 3; auto.ActivateWhenBeHitBySkills = [204]; }, "Khi đánh chí mạng tổng cộng 3 lần, có <color=#ffd429>10%</color> kích hoạt:\n" },
        { "hit by skills", auto => { auto.ActivateWhenBeHitBySkills = [204, 999, 100]; auto.ActivateWhenHitWithSkills = [204]; }, "Khi bị đánh trúng bởi một trong các kỹ năng <color=yellow>[Khiên]</color>, <color=yellow>[Chưởng]</color>, có <color=#ffd429>10%</color> kích hoạt:\n" },
        { "hit with skills", auto => { auto.ActivateWhenHitWithSkills = [100]; auto.ActivateIfNoUseSkillForFrame = 90; }, "Khi đánh trúng mục tiêu bằng một trong các kỹ năng <color=yellow>[Chưởng]</color>, có <color=#ffd429>10%</color> kích hoạt:\n" },
        { "no skill used", auto => { auto.ActivateIfNoUseSkillForFrame = 100; auto.ActivateEachFrame = 36; }, "Nếu không dùng kỹ năng trong vòng 5.5 giây, có <color=#ffd429>10%</color> kích hoạt:\n" },
        { "kept hidden", auto => { auto.ActivateIfNoUseSkillCauseLostInvisibilityForFrame = 27; auto.ActivateEachFrame = 36; }, "Nếu không dùng kỹ năng làm mất trạng thái ẩn thân trong vòng 1.5 giây, có <color=#ffd429>10%</color> kích hoạt:\n" },
        { "every", auto => auto.ActivateEachFrame = 1, "Sau mỗi 0 giây, có <color=#ffd429>10%</color> kích hoạt:\n" },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void The_first_trigger_that_applies_gives_the_line(string trigger, Action<AutoSkill> setup, string expected)
    {
        Loader.AutoSkills[60] = Auto(setup);

        // The trigger name is passed as the message, so a failure says which row it came from.
        Assert.True(expected + CastText == QNGlobal.GetAutoSkillDesc(60, 1), trigger);
    }

    [Fact]
    public void Unknown_parts_or_no_trigger_give_no_text()
    {
        Loader.AutoSkills[60] = Auto(auto => auto.ActivateWhenBeHit = true);
        Loader.AutoSkills[61] = Auto(auto => auto.ActivateWhenBeHit = true);
        // The trigger is valid here, but the skill to cast is unknown, so not even the trigger
        // line is given.
        Loader.AutoSkills[61].CastSkillID = 999;
        // The lost state names a skill that does not exist, and the line cannot be written without
        // its name.
        Loader.AutoSkills[62] = Auto(auto => auto.ActivateIfLostBuff = 999);
        // The -1 values switch these triggers off, the same as Auto's defaults, so no trigger is
        // left.
        Loader.AutoSkills[63] = Auto(auto => { auto.ActivateIfLostBuff = -1; auto.ActivateWhenHPPercentDropBelow = -1; auto.ActivateEachFrame = -1; });

        // Automatic skill 60 is complete and would give a text at level 1; level 0 alone makes it
        // empty.
        Assert.Equal("", QNGlobal.GetAutoSkillDesc(60, 0));
        Assert.Equal("", QNGlobal.GetAutoSkillDesc(59, 1));
        Assert.Equal("", QNGlobal.GetAutoSkillDesc(61, 1));
        Assert.Equal("", QNGlobal.GetAutoSkillDesc(62, 1));
        Assert.Equal("", QNGlobal.GetAutoSkillDesc(63, 1));
    }

    [Fact]
    public void The_cast_level_minus_one_is_the_automatic_skills_own_level()
    {
        Loader.AutoSkills[60] = Auto(auto => auto.ActivateWhenBeHit = true);
        Loader.AutoSkills[60].CastSkillLevelByLevel = AutoSkill.AnalysisValueByLevel("-1");

        Assert.Equal(
            "Khi bị đánh trúng có tỷ lệ <color=#ffd429>10%</color> kích hoạt:\n<color=#42ff29>Phụ (Cấp 4)</color>\nSinh lực tối đa: +7\n",
            QNGlobal.GetAutoSkillDesc(60, 4));
    }

    /// <summary>
    /// Builds an automatic skill that casts 203 at level 1 with a chance of 10%. The ID stays 60
    /// whatever key a test stores it under.
    /// </summary>
    private static AutoSkill Auto(Action<AutoSkill> setup, int delay = 0, int maxCount = 0)
    {
        var auto = new AutoSkill
        {
            ID = 60,
            CastSkillID = 203,
            CastPercentByLevel = AutoSkill.AnalysisValueByLevel("10"),
            CastSkillLevelByLevel = AutoSkill.AnalysisValueByLevel("1"),
            DelayPerCastByLevel = AutoSkill.AnalysisValueByLevel(delay.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            MaxCastCountByLevel = AutoSkill.AnalysisValueByLevel(maxCount.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ActivateIfLostBuff = -1,
            ActivateWhenHPPercentDropBelow = -1,
            ActivateIfNoUseSkillForFrame = -1,
            ActivateIfNoUseSkillCauseLostInvisibilityForFrame = -1,
            ActivateEachFrame = -1,
        };
        // Runs last so that a test can override the defaults above.
        setup(auto);
        return auto;
    }
}
