/*
 * Empties the loader's static tables and supplies short XML input for the tests. The tables
 * outlive a single test, so test classes call Reset before and after each case; Xml and
 * LoadProperties then give them something to load.
 */
using System.Xml.Linq;
using Quorin.Client.Animation;
using Quorin.Client.Startup;

namespace Quorin.Tests.Startup.Config;

/// <summary>Resets the configuration tables these tests fill, and small document helpers.</summary>
internal static class ConfigTables
{
    /// <summary>
    /// Collections are emptied in place, while tables held in one object get a new instance, so a
    /// reference to such an object taken before the call still shows the old data. A table that a
    /// test fills but that is not reset here carries its entries into the next test.
    /// </summary>
    public static void Reset()
    {
        PropertyDefine.Clear();
        Loader.SkillAttributeLists.Clear();
        Loader.Skills.Clear();
        Loader.SkillCastSoundBundleDir = "";
        Loader.EnchantSkills.Clear();
        Loader.AutoSkills.Clear();
        Loader.ListEffects.Clear();
        Loader.BulletConfigs.Clear();
        Loader.BulletActionSetXML = new BulletActionSetXML();
        Loader.ElementXML = new ElementXML();
        Loader.Factions.Clear();
        BulletAnimationManager.Sounds.Clear();
        Loader.Items.Clear();
        Loader.MagicAttribLevels.Clear();
        Loader.SuiteActiveProps.Clear();
        Loader.g_anEquipActive.Clear();
        Loader.ItemValues = new ItemValueCaculation();
        Loader.SignetExps.Clear();
        Loader.EquipRefineRecipes.Clear();
        Loader.EquipErasers.Clear();
        Loader.StoneEquipRefineRecipes.Clear();
        Loader.LifeSkills = new LifeSkill();
    }

    /// <summary>
    /// Throws on text that is not well-formed, so a mistyped test document fails the test before
    /// the loader sees it.
    /// </summary>
    public static XElement Xml(string text) => XElement.Parse(text);

    /// <summary>A small symbol table: two magic attributes and a state.</summary>
    public static void LoadProperties() => Loader.LoadPropertyDictionary(Xml("""
        <PropertyDictionary>
          <Property ID="85" Symbol="lifemax_v" Name="Sinh lực tối đa" Description="Sinh lực tối đa: {0}" Type="MagicAttrib" />
          <Property ID="1281" Symbol="skill_cost_v" Name="Tiêu hao nội lực" Description="Tiêu hao nội lực: {0}" Type="MagicAttrib" />
          <Property ID="4368" Symbol="state_burn_attack" Name="Bỏng" Description="Gây bỏng {0} trong {1} giây" Type="MagicAttrib" IsPercent="False" />
          <Property ID="9001" Symbol="sample_counter" Name="Đếm" Type="Integer" />
        </PropertyDictionary>
        """));
}
