/*
 * Checks skill descriptions against the sample world's own XML tables instead of hand-made
 * records. The constructor clears the static state and loads six tables, each test then gives the
 * player learnt skills through Learn, and the text comes from QNGlobal. The damage figures are
 * read from the loaded tables, so they are not fixed here. Dispose clears the state again, because
 * static tables outlive the test object.
 */
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Tests.Startup.Config;
using Xunit;
using Xunit.Abstractions;
using static Quorin.Tests.Items.ItemTextTables;

namespace Quorin.Tests.Items;

/// <summary>The descriptions over the sample world's skill tables.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SampleSkillDescriptionTests : IDisposable
{
    private readonly ITestOutputHelper _output;

    public SampleSkillDescriptionTests(ITestOutputHelper output)
    {
        _output = output;
        Reset();
        Loader.LoadPropertyDictionary(SampleConfig.Root("PropertyDictionary.xml"));
        Loader.LoadSkillAttribute(SampleConfig.Root("SkillPropertiesLua.xml"));
        Loader.LoadSkillData(SampleConfig.Root("SkillData.xml"));
        Loader.LoadEnchantSkill(SampleConfig.Root("EnchantSkill.xml"));
        Loader.LoadAutoSkill(SampleConfig.Root("AutoSkill.xml"));
        Loader.LoadFaction(SampleConfig.Root("Faction.xml"));
    }

    public void Dispose() => Reset();

    [Fact]
    public void The_enchanting_skill_shows_its_gifts_and_its_automatic_skill_and_the_enchanted_skill_gains_them()
    {
        Learn(3, 1, (1301, 5), (1303, 5));
        var palm = Loader.Skills[1301];
        var guard = Loader.Skills[1303];
        var fire = PropertyDefine.PropertiesBySymbolName["addfiredamage_v"].ID;
        // The skill's own fire damage at level 5; the gift below is what enchantment 1401 adds to
        // the same skill at level 5. The description has to show their sum on one line, not two
        // lines.
        var own = palm.Properties[5].GetMagicAttrib(fire)!.nValue[0];
        var gift = Loader.EnchantSkills[1401].RelatedSkills[1301].Properties[5].GetMagicAttrib(fire)!.nValue[0];

        var palmText = QNGlobal.AnalysisPropertyInfo(palm, palm.Properties[5], 5, false, false);
        var guardText = QNGlobal.AnalysisPropertyInfo(guard, guard.Properties[5], 5, false, false);
        _output.WriteLine(guardText);

        Assert.Contains("<color=#ff8000>Hỏa sát</color>: +" + (own + gift) + "\n", palmText);
        // The leading blank line requires some text before this group, so a match cannot be at
        // index 0.
        var palmGroup = guardText.IndexOf("\n\n<color=#f868f1>Hỗ trợ:</color> <color=#0dff00>[Liệt Diễm Chưởng]</color>\n<color=#ff8000>Hỏa sát</color>: +" + gift + "\n", StringComparison.Ordinal);
        var dragonGroup = guardText.IndexOf("<color=#f868f1>Hỗ trợ:</color> <color=#0dff00>[Hỏa Long Quyển]</color>\n", StringComparison.Ordinal);
        var trigger = guardText.IndexOf("\nĐánh trúng mục tiêu có tỷ lệ <color=#ffd429>", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing part. The first comparison rules that out for the palm
        // group, and the rising order then rules it out for the other two.
        Assert.True(palmGroup > 0 && dragonGroup > palmGroup && trigger > dragonGroup, guardText);
        Assert.Contains("<color=#42ff29>Dư Hỏa (Cấp 5)</color>\n", guardText);
    }

    [Fact]
    public void Without_the_enchanting_skill_learnt_a_skill_shows_its_own_values()
    {
        Learn(3, 1, (1301, 5));
        var palm = Loader.Skills[1301];
        var fire = PropertyDefine.PropertiesBySymbolName["addfiredamage_v"].ID;
        var own = palm.Properties[5].GetMagicAttrib(fire)!.nValue[0];

        Assert.Contains("<color=#ff8000>Hỏa sát</color>: +" + own + "\n", QNGlobal.AnalysisPropertyInfo(palm, palm.Properties[5], 5, false, false));
    }

    [Fact]
    public void Every_sample_skill_and_automatic_skill_is_described_at_every_level_with_texts_that_fit_their_forms()
    {
        // The recorder has to exist before the texts are built, or problems logged on the way
        // would be missed.
        using var log = new LogRecorder();
        // Learning all skills at once lets enchantments and support totals take part in the
        // descriptions too.
        Learn(3, 1, Loader.Skills.Keys.Select(id => (id, 20)).ToArray());
        foreach (var skill in Loader.Skills.Values)
        {
            foreach (var (level, properties) in skill.Properties)
            {
                Assert.NotNull(QNGlobal.AnalysisPropertyInfo(skill, properties, level, false, false));
            }
        }

        Assert.All(Loader.AutoSkills.Keys, id => Assert.NotEqual("", QNGlobal.GetAutoSkillDesc(id, 3)));
        Assert.Empty(log.Problems);
    }
}
