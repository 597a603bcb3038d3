/*
 * Loads the skill attribute definitions, skills, enchant skills and auto skills, each into its own
 * dictionary. Every loader empties its table first, so a null root leaves it empty and a reload
 * never mixes two documents. Records then pass one by one through ConfigRecords.ForEach, which
 * gets the document path with them, and are stored by key, a later one replacing an earlier one.
 * Attribute definitions must be loaded before the skill data.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

public static partial class Loader
{
    public const string SkillPropertiesDocument = "Assets/Config/SkillPropertiesLua.xml";
    public const string SkillDataDocument = "Assets/Config/SkillData.xml";
    public const string EnchantSkillDocument = "Assets/Config/EnchantSkill.xml";
    public const string AutoSkillDocument = "Assets/Config/AutoSkill.xml";

    /// <summary>Attribute definitions by <see cref="SkillConfigAttribute.PropertyName"/>.</summary>
    public static Dictionary<string, SkillConfigAttribute> SkillAttributeLists { get; } = new(StringComparer.Ordinal);

    public static Dictionary<int, SkillDataEx> Skills { get; } = new();

    /// <summary>The package of the skills' cast sounds.</summary>
    public static string SkillCastSoundBundleDir { get; set; } = "";

    public static Dictionary<int, EnchantSkill> EnchantSkills { get; } = new();

    public static Dictionary<int, AutoSkill> AutoSkills { get; } = new();

    /// <summary>"SkillPropertiesLua.xml"; read after <see cref="PropertyDefine"/> and before "SkillData.xml".</summary>
    public static void LoadSkillAttribute(XElement? root)
    {
        SkillAttributeLists.Clear();
        if (root is null)
        {
            return;
        }

        ConfigRecords.ForEach(SkillPropertiesDocument, root.Elements("Skill"), element =>
        {
            // The callback joins a reason reported by Parse to this element and document. A
            // definition that draws a warning is still stored, as long as Parse returns it.
            var definition = SkillConfigAttribute.Parse(element, reason => ConfigRecords.Warning(SkillPropertiesDocument, element, reason));
            SkillAttributeLists[definition.PropertyName] = definition;
        });
    }

    public static void LoadSkillData(XElement? root)
    {
        Skills.Clear();
        // Reset before the null check, so a missing document can't leave the former package name
        // beside an empty skill table.
        SkillCastSoundBundleDir = "";
        if (root is null)
        {
            return;
        }

        if (root.Attribute("SkillCastSoundBundleDir") is { } bundle)
        {
            SkillCastSoundBundleDir = bundle.Value;
        }
        else
        {
            // A missing attribute is reported against the whole document, not a record, and the
            // name stays empty. An attribute that is present but blank is taken as it is.
            ConfigRecords.DocumentError(SkillDataDocument, "the root's \"SkillCastSoundBundleDir\" is missing");
        }

        ConfigRecords.ForEach(SkillDataDocument, root.Elements("Skill"), element =>
        {
            var skill = SkillDataEx.Parse(element);
            // Two skills with ID 7 leave one entry, the later in the document.
            Skills[skill.ID] = skill;
        });
    }

    public static void LoadEnchantSkill(XElement? root)
    {
        EnchantSkills.Clear();
        if (root is null)
        {
            return;
        }

        ConfigRecords.ForEach(EnchantSkillDocument, root.Elements("Skill"), element =>
        {
            var enchant = EnchantSkill.Parse(element);
            EnchantSkills[enchant.ID] = enchant;
        });
    }

    public static void LoadAutoSkill(XElement? root)
    {
        AutoSkills.Clear();
        if (root is null)
        {
            return;
        }

        // Matches direct children named "AutoSkill", while the other three documents name their
        // records "Skill".
        ConfigRecords.ForEach(AutoSkillDocument, root.Elements("AutoSkill"), element =>
        {
            var skill = AutoSkill.Parse(element);
            AutoSkills[skill.ID] = skill;
        });
    }
}
