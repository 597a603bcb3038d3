/*
 * Checks how MapSetting.Parse turns a Setting element into the rules of a map. The Setting helper
 * builds a complete, valid element, and each test varies one or two attributes or removes a child,
 * so a failure can be traced to that change. Failures are checked with ThrowsAny, which also
 * accepts types derived from FormatException. Parse returns its own object, so no static state is
 * involved.
 */
using System.Xml.Linq;
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Config;

public class MapSettingTests
{
    /// <summary>
    /// The values differ within each group where they can, such as 5, 10, 11 and 12, so that two
    /// swapped attributes show up. The booleans mix "true" and "True" because both spellings must
    /// be read.
    /// </summary>
    private static XElement Setting(string forcePk = "", string banSkills = "", string banItems = "", string subTick = "60000") => XmlFixture.Root($"""
        <Setting>
          <RateConfig DropRate="100" ExpRate="150" MoneyRate="80" />
          <Base IsCopyScene="False" FreePK="false" AllowPK="True" AllowStall="True" AllowTrade="true" PKAllSubStamina="5" SitHealHP="10" SitHealMP="11" SitHealStamina="12" />
          <PK SubPKValueTick="{subTick}" ForceChangePKStatusTo="{forcePk}" AllowChangePKStatus="True" AllowFightTarget="False" />
          <Challenge AllowChallenge="True" />
          <Skill AllowUseSkill="True" AllowUseOffensiveSkill="False" BanSkills="{banSkills}" />
          <Team AllowTeam="True" AllowCreateTeam="True" AllowInviteToTeam="False" AllowKickFromTeam="True" AllowLeaveTeam="True" AllowJoinTeam="False" AllowChangeTeamLeader="True" />
          <Item AllowUseItem="True" BanItems="{banItems}" />
          <Revive AllowReviveAtPos="False" AllowUseReviveMedicine="True" />
        </Setting>
        """);

    [Fact]
    public void The_rules_are_read_from_the_child_elements()
    {
        // 9000000000 is above the int limit of 2147483647, so this tick has to be read and kept as
        // a long.
        var setting = MapSetting.Parse(Setting(subTick: "9000000000"));
        Assert.Equal((100, 150, 80), (setting.DropRate, setting.ExpRate, setting.MoneyRate));
        Assert.Equal((false, false, true, true, true), (setting.IsCopyScene, setting.FreePK, setting.AllowPK, setting.AllowStall, setting.AllowTrade));
        Assert.Equal((5, 10, 11, 12), (setting.PKAllSubStamina, setting.SitHealHP, setting.SitHealMP, setting.SitHealStamina));
        Assert.Equal(9_000_000_000L, setting.SubPKValueTick);
        Assert.Equal((true, false, true), (setting.AllowChangePKStatus, setting.AllowFightTarget, setting.AllowChallenge));
        Assert.Equal((true, false), (setting.AllowUseSkill, setting.AllowUseOffensiveSkill));
        Assert.Equal((true, true, false, true, true, false, true),
            (setting.AllowTeam, setting.AllowCreateTeam, setting.AllowInviteToTeam, setting.AllowKickFromTeam, setting.AllowLeaveTeam, setting.AllowJoinTeam, setting.AllowChangeTeamLeader));
        Assert.Equal((true, false, true), (setting.AllowUseItem, setting.AllowReviveAtPos, setting.AllowUseReviveMedicine));
    }

    /// <summary>
    /// Empty text becomes -1, while "0" stays 0, so code that uses the value must not take 0 for
    /// "no forced status".
    /// </summary>
    [Theory]
    [InlineData("", -1)]
    [InlineData("0", 0)]
    [InlineData("3", 3)]
    public void An_empty_forced_PK_status_means_none(string text, int expected) =>
        Assert.Equal(expected, MapSetting.Parse(Setting(forcePk: text)).ForceChangePKStatusTo);

    [Theory]
    [InlineData("", new int[0])]
    [InlineData("5", new[] { 5 })]
    [InlineData("5;7", new[] { 5, 7 })]
    [InlineData("7;5;7", new[] { 5, 7 })]
    [InlineData("-3;+4", new[] { -3, 4 })]
    public void Banned_lists_read_as_sets(string text, int[] expected)
    {
        var setting = MapSetting.Parse(Setting(banSkills: text, banItems: text));
        // Sorted before comparing because a set promises no order. "7;5;7" holds 7 only once, and
        // empty text gives an empty set instead of an error.
        Assert.Equal(expected, setting.BanItems.Order());
        Assert.Equal(expected, setting.BanSkills.Order());
    }

    /// <summary>
    /// The text is split at semicolons and each part must be an integer by itself. A leading,
    /// trailing or doubled semicolon leaves an empty part, "5,7" is a single unreadable part, and
    /// the space in "5; 7" is refused.
    /// </summary>
    [Theory]
    [InlineData("5;7;")]
    [InlineData(";5")]
    [InlineData("5;;7")]
    [InlineData("5,7")]
    [InlineData("5; 7")]
    public void A_banned_list_with_an_item_that_is_not_an_integer_fails(string text)
    {
        Assert.ThrowsAny<FormatException>(() => MapSetting.Parse(Setting(banItems: text)));
        Assert.ThrowsAny<FormatException>(() => MapSetting.Parse(Setting(banSkills: text)));
    }

    [Theory]
    [InlineData("RateConfig")]
    [InlineData("Revive")]
    public void A_missing_rules_element_fails(string element)
    {
        var root = Setting();
        // Taken out of an otherwise valid element, so nothing else can cause the error. The
        // message must name the element, to lead the reader to the gap in the file.
        root.Element(element)!.Remove();
        var error = Assert.ThrowsAny<FormatException>(() => MapSetting.Parse(root));
        Assert.Contains(element, error.Message);
    }

    /// <summary>
    /// Only empty text means no forced status; other text that is not a number must not fall back
    /// to -1.
    /// </summary>
    [Fact]
    public void A_forced_PK_status_that_is_not_a_number_fails() =>
        Assert.ThrowsAny<FormatException>(() => MapSetting.Parse(Setting(forcePk: "none")));

    [Fact]
    public void Dispose_empties_both_banned_sets()
    {
        var setting = MapSetting.Parse(Setting(banSkills: "1;2", banItems: "3"));
        // The sets stay readable after Dispose and are empty, not null.
        setting.Dispose();
        Assert.Empty(setting.BanSkills);
        Assert.Empty(setting.BanItems);
    }
}
