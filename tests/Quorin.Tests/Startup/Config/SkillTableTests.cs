/*
 * Feeds small inline documents to the skill loaders and checks the property bags that come out for
 * each level. Definitions loaded by LoadSkillAttribute are joined by name to the skills of
 * LoadSkillData, so tests that need a definition load it first. Enchantments and triggered skills
 * have loaders of their own and are checked separately. The tables are static, so the constructor
 * resets them and loads the known properties, and Dispose resets them again. The recorder shows
 * which faults are logged and which pass silently.
 */
using Quorin.Client.Startup;
using Xunit;
using static Quorin.Tests.Startup.Config.ConfigTables;

namespace Quorin.Tests.Startup.Config;

[Collection(StaticStateCollection.Name)]
public class SkillTableTests : IDisposable
{
    private readonly LogRecorder _log = new();

    public SkillTableTests()
    {
        Reset();
        // Symbol names in the definitions are matched against the known properties, so these must
        // be in place before a test loads a definition.
        LoadProperties();
    }

    public void Dispose()
    {
        _log.Dispose();
        Reset();
    }

    [Fact]
    public void Skill_levels_carry_the_interpolated_attributes_of_their_definition()
    {
        // Value 1 of state_burn_attack has rows 10 at level 1 and 100 at level 10, which is 10 per
        // level: level 2 gives 20, and the same slope carried past the last row gives 500 at level
        // 50. Value 2 has a single row and stays 45 throughout; value 3 has none and reads 0.
        Loader.LoadSkillAttribute(Xml("""
            <Root>
              <Skill Name="fire_palm">
                <Symbol Name="state_burn_attack">
                  <Value ID="1"><SkillLevelValue Level="1" Value="10" /><SkillLevelValue Level="10" Value="100" /></Value>
                  <Value ID="2"><SkillLevelValue Level="1" Value="45" /></Value>
                </Symbol>
                <Symbol Name="not_a_property"><Value ID="1"><SkillLevelValue Level="1" Value="1" /></Value></Symbol>
                <Symbol Name="skill_cost_v"><Value ID="1"><SkillLevelValue Level="1" Value="5" /><SkillLevelValue Level="4" Value="6" /></Value></Symbol>
              </Skill>
            </Root>
            """));
        Loader.LoadSkillData(Xml($"""<Root SkillCastSoundBundleDir="Sound/SkillCast">{SkillElement(1001, "fire_palm")}</Root>"""));

        var skill = Loader.Skills[1001];
        Assert.Equal("Sound/SkillCast", Loader.SkillCastSoundBundleDir);
        Assert.Equal(Enumerable.Range(1, 50).Select(level => (byte)level), skill.Properties.Keys.Order());
        Assert.Equal(new KMagicAttrib(4368, 20, 45, 0), skill.Properties[2].GetMagicAttrib(4368));
        Assert.Equal(new KMagicAttrib(4368, 500, 45, 0), skill.Properties[50].GetMagicAttrib(4368));
        // Only two keys remain, in the order of the definition: not_a_property is dropped, and the
        // empty log at the end shows that this happens without a message.
        Assert.Equal([(short)4368, (short)1281], skill.Properties[1].Keys);

        // 5 + 1/3 per level in floating point, truncated toward zero.
        Assert.Equal([5, 5, 5, 6, 6, 6, 7], Enumerable.Range(1, 7).Select(level => skill.Properties[(byte)level].GetInt(1281)));
        Assert.Empty(_log.Problems);
    }

    [Fact]
    public void A_skill_naming_a_missing_definition_loads_with_empty_bags()
    {
        Loader.LoadSkillAttribute(Xml("<Root />"));
        Loader.LoadSkillData(Xml($"""<Root SkillCastSoundBundleDir="x">{SkillElement(7, "nothing_here")}</Root>"""));
        // The 50 levels exist even without a definition, so looking up a level still finds a bag,
        // only an empty one.
        Assert.Equal(50, Loader.Skills[7].Properties.Count);
        Assert.All(Loader.Skills[7].Properties.Values, bag => Assert.Equal(0, bag.Count));
    }

    [Fact]
    public void A_bad_skill_is_logged_with_its_document_and_identifier_and_the_others_load()
    {
        // Both faults are made by replacing exact text from SkillElement. If that template is
        // reworded, Replace finds nothing, the skill stays valid and this test fails.
        var broken = SkillElement(2, "x").Replace("AttackRadius=\"120\"", "AttackRadius=\"far\"");
        var missing = SkillElement(3, "x").Replace("IsArua=\"False\"", "");
        Loader.LoadSkillData(Xml($"""<Root SkillCastSoundBundleDir="x">{SkillElement(1, "x")}{broken}{missing}{SkillElement(4, "x")}</Root>"""));

        Assert.Equal([1, 4], Loader.Skills.Keys.Order());
        // Assert.Collection wants exactly as many lines as inspectors and in this order, so the
        // two faults must be logged once each, in document order.
        Assert.Collection(
            _log.Problems,
            line => Assert.Contains("Assets/Config/SkillData.xml: Skill ID=\"2\" skipped: <Skill>: \"AttackRadius\" holds \"far\"", line),
            line => Assert.Contains("Assets/Config/SkillData.xml: Skill ID=\"3\" skipped: <Skill> has no attribute \"IsArua\"", line));
    }

    [Fact]
    public void A_value_without_level_rows_is_logged_and_reads_zero()
    {
        Loader.LoadSkillAttribute(Xml("""
            <Root><Skill Name="empty"><Symbol Name="lifemax_v"><Value ID="1" /></Symbol></Skill></Root>
            """));
        Loader.LoadSkillData(Xml($"""<Root SkillCastSoundBundleDir="x">{SkillElement(5, "empty")}</Root>"""));

        // The attribute is still present, with zeros, instead of being left out of the bag as an
        // unknown symbol is.
        Assert.Equal(new KMagicAttrib(85, 0, 0, 0), Loader.Skills[5].Properties[10].GetMagicAttrib(85));
        // The fault is reported against the definitions document and the definition's name, not
        // against the skill that uses it.
        Assert.Contains(_log.Problems, line => line.Contains("SkillPropertiesLua.xml: Skill Name=\"empty\"") && line.Contains("no level rows"));
    }

    [Fact]
    public void Enchantments_give_stepwise_values_with_their_kinds_per_enchant_level()
    {
        // Value 1 rises from 10 at level 1 to 20 at level 4, so level 2 lies a third of the way up
        // and reads 13 without the fraction. Value 2 is absent, so both its number and its kind
        // are 0. The Type of each value ends up in nType at the same position.
        Loader.LoadEnchantSkill(Xml("""
            <Root>
              <Skill ID="300" Name="Hỏa tâm">
                <RelatedSkill ID="1001">
                  <Symbol Name="state_burn_attack">
                    <Value ID="1" Type="3"><SkillLevelValue Level="1" Value="10" /><SkillLevelValue Level="4" Value="20" /></Value>
                    <Value ID="3" Type="1"><SkillLevelValue Level="1" Value="2" /></Value>
                  </Symbol>
                </RelatedSkill>
              </Skill>
            </Root>
            """));

        var related = Loader.EnchantSkills[300].RelatedSkills[1001];
        var attrib = related.Properties[2].GetMagicAttrib(4368)!;
        Assert.Equal([13, 0, 2], attrib.nValue);
        Assert.Equal([(short)3, (short)0, (short)1], attrib.nType);
        Assert.Equal(50, related.Properties.Count);
    }

    [Fact]
    public void Triggered_skills_read_their_level_tables_and_lists()
    {
        // A plain "30" holds for all levels, whereas "{1,10}{10,55}" lists level and value pairs:
        // 45 over 9 levels is 5 per level, so level 5 gives 10 + 4 * 5 = 30. In the skill list
        // "-1" stands for no skills, but empty text is an error that skips the record.
        Loader.LoadAutoSkill(Xml($"""<Root>{AutoSkillElement(50, "30", "-1")}{AutoSkillElement(51, "{1,10}{10,55}", "1001,1002")}{AutoSkillElement(52, "30", "")}</Root>"""));

        Assert.All(Loader.AutoSkills[50].CastPercentByLevel.Values, entry => Assert.Equal(30, entry.Value));
        Assert.Empty(Loader.AutoSkills[50].ActivateWhenBeHitBySkills);
        Assert.Equal(30, Loader.AutoSkills[51].CastPercentByLevel[5].Value);
        Assert.Equal([1001, 1002], Loader.AutoSkills[51].ActivateWhenBeHitBySkills);
        Assert.False(Loader.AutoSkills.ContainsKey(52));
        Assert.Contains("AutoSkill ID=\"52\" skipped", Assert.Single(_log.Problems));
    }

    /// <summary>
    /// Writes a full set of attributes because a missing one, such as IsArua, gets the skill
    /// skipped. The properties argument is the name of the definition to join to and need not
    /// exist.
    /// </summary>
    internal static string SkillElement(int id, string properties) => $"""
        <Skill ID="{id}" Name="Kỹ năng {id}" ShortDesc="Ngắn" FullDesc="Dài" Type="1" FactionID="1" SubID="1"
          IconBundleDir="UI/SkillIcon" IconAtlasName="SkillIcon" Icon="icon_{id}" CastEffectID="0" MaleCastSound="" FemaleCastSound=""
          StateEffectID="0" IsArua="False" AttackRadius="120" CastActionID="1" IsPhysical="True" TargetType="enemy"
          StartSkillID="-1" FinishSkillID="-1" VanishSkillID="-1" RequireLevel="1" MaxSkillLevel="20" WeaponLimit="0"
          HorseLimit="False" Properties="{properties}" FixedAttackActionCount="0" IsSkillNoTarget="False" SkillCostType="0"
          IsSkillNoAddAttackSpeedCooldown="False" />
        """;

    /// <summary>
    /// Braces open an expression in this interpolated string, so the literal braces of DelayPerCast
    /// come from a nested string; the attribute reads {1,36}{10,18}.
    /// </summary>
    private static string AutoSkillElement(int id, string castPercent, string beHitBy) => $"""
        <AutoSkill ID="{id}" Type="1" Name="Tự động {id}" CastPercent="{castPercent}" CastSkillID="1001" CastSkillLevel="1"
          ParentSkillID="1002" DelayPerCast="{"{1,36}{10,18}"}" MaxCastCount="-1" ActivateIfLostBuff="0" ActivateIfHitTarget="True"
          ActivateWhenHPPercentDropBelow="0" ActivateWhenBeHit="False" ActivateWhenDoCritHit="False" ActivateAfterDie="False"
          ActivateAfterDoTotalCritHit="0" ActivateIfNoUseSkillForFrame="0" ActivateIfNoUseSkillCauseLostInvisibilityForFrame="0"
          ActivateEachFrame="0" ActivateWhenBeHitBySkills="{beHitBy}" ActivateWhenHitWithSkills="-1" />
        """;
}
