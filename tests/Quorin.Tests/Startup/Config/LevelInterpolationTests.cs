/*
 * Pins down how MakeChildLevel fills a table up to level 50 from a few given levels, and how
 * AutoSkill reads such tables and skill lists from text. The variants differ: SkillConfigAttribute
 * works in floats and follows its last slope up or down, while AutoSkill uses whole-number slopes
 * and does not fall after the last given level. Unreadable text must end in a
 * ConfigFormatException. The tests share no state, and the two helpers at the end only build
 * entries.
 */
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Config;

public class LevelInterpolationTests
{
    [Theory]
    [InlineData(1, 10f)]
    [InlineData(2, 20f)]
    [InlineData(9, 90f)]
    [InlineData(10, 100f)]
    [InlineData(11, 110f)]
    [InlineData(50, 500f)]
    public void Skill_values_follow_the_slope_between_and_after_the_given_levels(int level, float expected)
    {
        // Given in falling order, so the method must sort by level itself. The slope is (100 - 10)
        // / (10 - 1) = 10 a level, which makes 110 at level 11 and 500 at level 50.
        var table = SkillConfigAttribute.MakeChildLevel([Skill(10, 100), Skill(1, 10)]);
        Assert.Equal(expected, table.Single(entry => entry.Level == level).Value);
    }

    [Fact]
    public void Skill_levels_start_at_the_first_given_level_and_run_to_50()
    {
        // One entry gives no slope, so its value holds throughout. Levels 3 to 50 make 48 entries;
        // none are made for levels 1 and 2.
        var table = SkillConfigAttribute.MakeChildLevel([Skill(3, 7)]);
        Assert.Equal(Enumerable.Range(3, 48).Select(level => (byte)level), table.Select(entry => entry.Level));
        Assert.All(table, entry => Assert.Equal(7f, entry.Value));
    }

    [Fact]
    public void A_falling_skill_series_keeps_falling_after_the_last_level()
    {
        // The slope is (50 - 100) / 5 = -10, so level 7 gets 40.
        var table = SkillConfigAttribute.MakeChildLevel([Skill(1, 100), Skill(6, 50)]);
        Assert.Equal(40f, table.Single(entry => entry.Level == 7).Value);
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 13)]
    [InlineData(3, 16)]
    [InlineData(4, 20)]
    [InlineData(5, 23)]
    [InlineData(50, 158)]
    public void Stepwise_values_use_the_integer_slope(int level, int expected)
    {
        // The slope (20 - 10) / 3 is cut to 3, so level 3 has 16 and level 4 jumps to its given
        // 20. Counting goes on from there: 20 + 46 * 3 = 158 at level 50.
        var table = AutoSkill.MakeChildLevel([Auto(4, 20), Auto(1, 10)]);
        Assert.Equal(Enumerable.Range(1, 50), table.Select(entry => entry.Level));
        Assert.Equal(expected, table.Single(entry => entry.Level == level).Value);
    }

    [Theory]
    [InlineData(2, 90)]
    [InlineData(6, 50)]
    [InlineData(7, 50)]
    [InlineData(50, 50)]
    public void A_falling_stepwise_series_stays_at_its_last_value(int level, int expected)
    {
        // Between the given levels the series falls by 10 a level, but after level 6 it stays at
        // 50.
        var table = AutoSkill.MakeChildLevel([Auto(1, 100), Auto(6, 50)]);
        Assert.Equal(expected, table.Single(entry => entry.Level == level).Value);
    }

    [Fact]
    public void A_stepwise_series_continues_with_its_largest_slope_not_its_last()
    {
        // Slopes 10 then 1: after level 3 the series climbs by 10 a level.
        var table = AutoSkill.MakeChildLevel([Auto(1, 0), Auto(2, 10), Auto(3, 11)]);
        Assert.Equal(21, table.Single(entry => entry.Level == 4).Value);
    }

    [Fact]
    public void Created_enchant_entries_take_the_kind_of_the_lowest_level()
    {
        // The slope is 10, so level 3 gets 10 + 2 * 10 = 30. Level 50 takes kind 7 from level 1
        // although level 5 is nearer; only the given entry keeps kind 2.
        var table = EnchantSkillAttribute.MakeChildLevel(
        [
            new EnchantSkillAttribute.ValueByLevel { Level = 5, Value = 50, Type = 2 },
            new EnchantSkillAttribute.ValueByLevel { Level = 1, Value = 10, Type = 7 },
        ]);
        Assert.Equal(30, table.Single(entry => entry.Level == 3).Value);
        Assert.Equal(7, table.Single(entry => entry.Level == 3).Type);
        Assert.Equal(2, table.Single(entry => entry.Level == 5).Type);
        Assert.Equal(7, table.Single(entry => entry.Level == 50).Type);
    }

    /// <summary>
    /// A plain number holds at each level. In "{1,10}{10,55}" the slope is 45 / 9 = 5, so level 5
    /// has 30. Of two groups for one level the later counts, and text around a group is ignored.
    /// </summary>
    [Theory]
    [InlineData("30", 1, 30)]
    [InlineData("30", 50, 30)]
    [InlineData("{1,10}{10,55}", 5, 30)]
    [InlineData("{1,10} ; {10,55}", 10, 55)]
    [InlineData("{1,10}{1,20}", 3, 20)]
    [InlineData("x{2,4}y", 50, 4)]
    public void Values_by_level_are_a_plain_number_or_brace_groups(string text, int level, int expected) =>
        Assert.Equal(expected, AutoSkill.AnalysisValueByLevel(text)[level].Value);

    [Fact]
    public void Brace_groups_leave_the_levels_below_the_first_one_empty() =>
        Assert.False(AutoSkill.AnalysisValueByLevel("{3,30}").ContainsKey(2));

    /// <summary>
    /// A group needs a comma and a level without a sign. A number too large for an int must also
    /// give a ConfigFormatException, since Throws accepts no other type.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("{1;10}")]
    [InlineData("{-1,10}")]
    [InlineData("{1,99999999999}")]
    public void Values_by_level_without_a_number_or_a_group_are_errors(string text) =>
        Assert.Throws<ConfigFormatException>(() => AutoSkill.AnalysisValueByLevel(text));

    /// <summary>
    /// Only -1 is dropped, wherever it stands; -2 is kept like any other number. The order of the
    /// text is kept.
    /// </summary>
    [Theory]
    [InlineData("-1", new int[0])]
    [InlineData("12,-1,13", new[] { 12, 13 })]
    [InlineData("-2", new[] { -2 })]
    [InlineData("1001", new[] { 1001 })]
    public void Skill_lists_skip_minus_one(string text, int[] expected) =>
        Assert.Equal(expected, AutoSkill.ParseSkillIDs(text, "list"));

    /// <summary>
    /// Empty text is an error and not an empty list; a list without skills is written "-1". Spaces
    /// around an item are refused too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1,,2")]
    [InlineData("1, 2")]
    [InlineData("a")]
    public void Skill_lists_with_a_non_integer_item_are_errors(string text) =>
        Assert.Throws<ConfigFormatException>(() => AutoSkill.ParseSkillIDs(text, "list"));

    private static SkillConfigAttribute.ValueByLevel Skill(byte level, float value) => new() { Level = level, Value = value };

    private static AutoSkill.ValueByLevel Auto(int level, int value) => new() { Level = level, Value = value };
}
