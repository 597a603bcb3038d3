/*
 * Checks how Loader.LoadWeaponEnhanceEffectConfig builds a nested table: category, then element
 * series, then level, with category -1 as the default entry. Documents are put together by the
 * helpers Default, Effect and Detail, whose numbers follow from the level, so expected values can
 * be worked out by hand. The table is static, so the constructor and Dispose both load null to
 * keep tests apart. The recorder catches the messages for rows that cannot be read and for entries
 * or levels that are missing.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Xunit;
using static Quorin.Tests.Startup.Config.ConfigTables;

namespace Quorin.Tests.Startup.Config;

/// <summary>The weapon glow table "WeaponEnhanceConfig.xml": entries, the default copies of "WeaponDiv" and the faults.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class WeaponEnhanceTableTests : IDisposable
{
    private readonly LogRecorder _log = new();

    public WeaponEnhanceTableTests() => Loader.LoadWeaponEnhanceEffectConfig(null);

    public void Dispose()
    {
        _log.Dispose();
        Loader.LoadWeaponEnhanceEffectConfig(null);
    }

    [Fact]
    public void A_detail_reads_its_colours_and_its_alphas_in_hundredths()
    {
        // Level 7 is read below. Detail writes a body alpha of 50 + 7 = 57 and a star alpha of 7,
        // which load as 0.57 and 0.07, while the threshold stays the whole number 7.
        Loader.LoadWeaponEnhanceEffectConfig(Xml($"<Config>{Default()}</Config>"));

        var details = Loader.WeaponEnhanceConfigXMLs[-1].EffectsBySeries[Elemental.FIRE].EffectsByLevel[7];
        Assert.Equal(7, details.Level);
        // Six hex digits give an opaque colour with alpha FF; with eight digits the last pair is
        // the alpha, so #A0B0C080 ends in 0x80.
        Assert.Equal(new Color(0x10, 0x20, 0x30, 0xFF), details.BodyGlowColorFrom);
        Assert.Equal(new Color(0xA0, 0xB0, 0xC0, 0x80), details.BodyGlowColorTo);
        Assert.Equal(new Color(0xFF, 0xFF, 0xFF, 0xFF), details.StarColor);
        Assert.Equal(7, details.BodyGlowThreshold);
        Assert.Equal(0.57f, details.BodyAlpha, 5);
        Assert.Equal(0.07f, details.StarAlpha, 5);
        Assert.Empty(_log.Problems);
    }

    [Fact]
    public void A_weapon_division_copies_the_default_entry_with_its_additions_and_replaces_a_weapon_of_its_category()
    {
        // Category 12 has an entry of its own with alpha 99 and a division too. The division wins:
        // at level 0 the default alpha 50 plus 25 gives 0.75, where the weapon's own entry would
        // have given 0.99.
        Loader.LoadWeaponEnhanceEffectConfig(Xml($"""
            <Config>
              {Default()}
              <Weapon Category="12">{Effect(0, level => Detail(level, alpha: 99))}</Weapon>
              <ConfigDiv>
                <WeaponDiv Category="12" BodyAlphaAdd="25" />
                <WeaponDiv Category="16" BodyGlowThresholdAdd="3" BodyAlphaAdd="-10" StarAlphaAdd="50" />
              </ConfigDiv>
            </Config>
            """));

        var table = Loader.WeaponEnhanceConfigXMLs;
        Assert.Equal([-1, 12, 16], table.Keys.Order());
        foreach (var series in Enum.GetValues<Elemental>())
        {
            for (var level = 0; level <= Loader.WeaponEnhanceMaxLevel; level++)
            {
                var original = table[-1].EffectsBySeries[series].EffectsByLevel[level];
                var sword = table[12].EffectsBySeries[series].EffectsByLevel[level];
                var hammer = table[16].EffectsBySeries[series].EffectsByLevel[level];
                // Additions are in hundredths like the alphas themselves, so 25 adds 0.25.
                // Attributes the division leaves out add nothing, as the next comparison shows for
                // the threshold and star alpha.
                Assert.Equal(original.BodyAlpha + 0.25f, sword.BodyAlpha, 5);
                Assert.Equal((original.BodyGlowThreshold, original.StarAlpha), (sword.BodyGlowThreshold, sword.StarAlpha));
                // This tuple is compared without a tolerance, unlike the body alpha of category
                // 12, so a change in how the loader rounds or orders its float arithmetic can
                // break it.
                Assert.Equal((original.BodyGlowThreshold + 3, original.BodyAlpha - 0.1f, original.StarAlpha + 0.5f),
                    (hammer.BodyGlowThreshold, hammer.BodyAlpha, hammer.StarAlpha));
                // The details must be copies: if a division shared the default's objects, its
                // additions would change the default entry as well.
                Assert.NotSame(original, sword);
            }
        }

        Assert.Equal(12, table[12].Category);
        Assert.Empty(_log.Problems);
    }

    [Fact]
    public void A_later_entry_of_the_same_key_replaces_the_earlier_one()
    {
        // The later weapon replaces the earlier one as a whole, so series 3 of the first is gone
        // and not merged in. Inside the second, level 5 appears twice, with alpha 12 and then 34,
        // and the later one counts.
        Loader.LoadWeaponEnhanceEffectConfig(Xml($"""
            <Config>
              <Weapon Category="-1">{Effect(0, level => Detail(level))}{Effect(3, level => Detail(level))}</Weapon>
              <Weapon Category="-1">{Effect(0, level => Detail(level, alpha: level == 5 ? 12 : level) + (level == 5 ? Detail(5, alpha: 34) : ""))}</Weapon>
            </Config>
            """));

        var entry = Loader.WeaponEnhanceConfigXMLs[-1];
        Assert.Equal([Elemental.NONE], entry.EffectsBySeries.Keys);
        Assert.Equal(0.34f, entry.EffectsBySeries[Elemental.NONE].EffectsByLevel[5].BodyAlpha, 5);
    }

    /// <summary>
    /// Colours need a leading # and six or eight hex digits, so five, seven, no # and the letter G
    /// each fail. Alphas are whole hundredths, which rules out "0.5".
    /// </summary>
    [Theory]
    [InlineData("BodyGlowColorFrom", "#12345")]
    [InlineData("BodyGlowColorFrom", "123456")]
    [InlineData("BodyGlowColorTo", "#GG0000")]
    [InlineData("StarColor", "#1234567")]
    [InlineData("StarAlpha", "0.5")]
    [InlineData("Level", "")]
    public void A_detail_that_cannot_be_read_is_logged_with_its_level_and_left_out(string attribute, string value)
    {
        // Starts from a valid level 9 detail and spoils one attribute, so the logged message can
        // be blamed on that attribute alone.
        var bad = System.Text.RegularExpressions.Regex.Replace(Detail(9), $"{attribute}=\"[^\"]*\"", $"{attribute}=\"{value}\"");
        Loader.LoadWeaponEnhanceEffectConfig(Xml($"<Config><Weapon Category=\"-1\">{Effect(0, level => level == 9 ? bad : Detail(level))}</Weapon></Config>"));

        Assert.False(Loader.WeaponEnhanceConfigXMLs[-1].EffectsBySeries[Elemental.NONE].EffectsByLevel.ContainsKey(9));
        // One fault gives two messages in a fixed order: first the unreadable detail, then the
        // check of the finished table, which finds level 9 missing.
        Assert.Equal(2, _log.Problems.Count);
        Assert.StartsWith("Assets/Config/WeaponEnhanceConfig.xml: Detail ", _log.Problems[0]);
        Assert.Contains(attribute, _log.Problems[0]);
        Assert.Equal("Assets/Config/WeaponEnhanceConfig.xml: Category -1 series 0 lacks the levels 9", _log.Problems[1]);
    }

    /// <summary>
    /// In the templates {0} is replaced by a complete series 0 effect and {1} by bare details, so
    /// that a row can choose its own series number.
    /// </summary>
    [Theory]
    [InlineData("<Weapon Category=\"3\">{0}</Weapon>", "the default entry (Category -1) is missing")]
    [InlineData("<Weapon Category=\"-1\"><Effect Series=\"2\">{1}</Effect></Weapon>", "the default entry has no series 0 (NONE)")]
    [InlineData("<Weapon Category=\"-1\"><Effect Series=\"6\">{1}</Effect></Weapon>", "the default entry has no series 0 (NONE)")]
    public void What_the_glow_needs_and_the_table_lacks_is_logged(string weapons, string problem)
    {
        var effect = Effect(0, level => Detail(level));
        var details = string.Concat(Enumerable.Range(0, 17).Select(level => Detail(level)));
        Loader.LoadWeaponEnhanceEffectConfig(Xml($"<Config>{string.Format(weapons, effect, details)}</Config>"));

        // Only the presence of this message is required, so other complaints about the same
        // incomplete table do not fail the test.
        Assert.Contains($"Assets/Config/WeaponEnhanceConfig.xml: {problem}", _log.Problems);
    }

    [Fact]
    public void A_weapon_division_without_a_default_entry_is_logged_and_adds_nothing()
    {
        // With no default there is nothing to copy, so no partial entry holding just the additions
        // may appear for category 12.
        Loader.LoadWeaponEnhanceEffectConfig(Xml("<Config><ConfigDiv><WeaponDiv Category=\"12\" BodyAlphaAdd=\"25\" /></ConfigDiv></Config>"));

        Assert.Empty(Loader.WeaponEnhanceConfigXMLs);
        Assert.Contains(_log.Problems, line => line.Contains("WeaponDiv", StringComparison.Ordinal) && line.Contains("no default entry", StringComparison.Ordinal));
    }

    /// <summary>
    /// Goes through all values of Elemental, including NONE, so the default entry has every series
    /// and the loader has no gap to log.
    /// </summary>
    private static string Default() =>
        "<Weapon Category=\"-1\">" + string.Concat(Enum.GetValues<Elemental>().Select(series => Effect((int)series, level => Detail(level)))) + "</Weapon>";

    /// <summary>
    /// The second argument of Range is a count, hence the + 1 to include level 0 as well as the
    /// highest level.
    /// </summary>
    private static string Effect(int series, Func<int, string> detail) =>
        $"<Effect Series=\"{series}\">" + string.Concat(Enumerable.Range(0, Loader.WeaponEnhanceMaxLevel + 1).Select(detail)) + "</Effect>";

    /// <summary>
    /// Addition binds tighter than ??, so this means alpha ?? (50 + level): level 7 without an
    /// alpha writes 57, while a given alpha is written as it is, with no level added.
    /// </summary>
    private static string Detail(int level, int? alpha = null) =>
        $"<Detail Level=\"{level}\" BodyGlowColorFrom=\"#102030\" BodyGlowColorTo=\"#A0B0C080\" BodyGlowThreshold=\"{level}\" " +
        $"BodyAlpha=\"{alpha ?? 50 + level}\" StarColor=\"#FFFFFF\" StarAlpha=\"{level}\" />";
}
