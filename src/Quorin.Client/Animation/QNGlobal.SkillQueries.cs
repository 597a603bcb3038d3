using System.Text;
using Microsoft.Xna.Framework;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Network.Records;

namespace Quorin.Client;

/// <summary>
/// Faction and skill queries over the configuration tables and the player's role record: a
/// faction's name, element and colour, what the player's learned skills add to a skill, and the
/// description of an automatic (triggered) skill.
/// </summary>
public static partial class QNGlobal
{
    public const string AutoSkillLostBuffFormat = "Khi mất trạng thái <color=#ffd429>[{0}]</color>, có tỷ lệ <color=#ffd429>{1}%</color> kích hoạt:\n<color=#42ff29>{2} (Cấp {3})</color>\n{4}\n";
    public const string AutoSkillHitTargetFormat = "Đánh trúng mục tiêu có tỷ lệ <color=#ffd429>{0}%</color> kích hoạt:\n<color=#42ff29>{1} (Cấp {2})</color>\n{3}\n";
    public const string AutoSkillHitOrBeHitFormat = "Khi bị đánh trúng hoặc bị đánh trúng có tỷ lệ <color=#ffd429>{0}%</color> kích hoạt:\n<color=#42ff29>{1} (Cấp {2})</color>\n{3}\n";
    public const string AutoSkillLowLifeFormat = "Khi sinh lực giảm xuống dưới <color=#ffd429>{0}%</color>, có tỷ lệ <color=#ffd429>{1}%</color> kích hoạt:\n<color=#42ff29>{2} (Cấp {3})</color>\n{4}\n";
    public const string AutoSkillBeHitFormat = "Khi bị đánh trúng có tỷ lệ <color=#ffd429>{0}%</color> kích hoạt:\n<color=#42ff29>{1} (Cấp {2})</color>\n{3}\n";
    public const string AutoSkillCritHitFormat = "Khi đánh chí mạng có tỷ lệ <color=#ffd429>{0}%</color> kích hoạt:\n<color=#42ff29>{1} (Cấp {2})</color>\n{3}\n";
    public const string AutoSkillAfterDieFormat = "Khi bị trọng thương có tỷ lệ <color=#ffd429>{0}%</color> kích hoạt:\n<color=#42ff29>{1} (Cấp {2})</color>\n{3}\n";
    public const string AutoSkillTotalCritHitFormat = "Khi đánh chí mạng tổng cộng {0} lần, có <color=#ffd429>{1}%</color> kích hoạt:\n<color=#42ff29>{2} (Cấp {3})</color>\n{4}\n";
    public const string AutoSkillBeHitBySkillsFormat = "Khi bị đánh trúng bởi một trong các kỹ năng {0}, có <color=#ffd429>{1}%</color> kích hoạt:\n<color=#42ff29>{2} (Cấp {3})</color>\n{4}\n";
    public const string AutoSkillHitWithSkillsFormat = "Khi đánh trúng mục tiêu bằng một trong các kỹ năng {0}, có <color=#ffd429>{1}%</color> kích hoạt:\n<color=#42ff29>{2} (Cấp {3})</color>\n{4}\n";
    public const string AutoSkillNoSkillFormat = "Nếu không dùng kỹ năng trong vòng {0} giây, có <color=#ffd429>{1}%</color> kích hoạt:\n<color=#42ff29>{2} (Cấp {3})</color>\n{4}\n";
    public const string AutoSkillKeepHiddenFormat = "Nếu không dùng kỹ năng làm mất trạng thái ẩn thân trong vòng {0} giây, có <color=#ffd429>{1}%</color> kích hoạt:\n<color=#42ff29>{2} (Cấp {3})</color>\n{4}\n";
    public const string AutoSkillEveryFormat = "Sau mỗi {0} giây, có <color=#ffd429>{1}%</color> kích hoạt:\n<color=#42ff29>{2} (Cấp {3})</color>\n{4}\n";
    public const string AutoSkillSpacingFormat = "Giãn cách kích hoạt liên tục: <color=#ffd429>{0} giây</color>\n";
    public const string AutoSkillMaxCountFormat = "Kích hoạt tối đa: <color=#ffd429>{0} lần</color>";
    public const string AutoSkillListItemFormat = "<color=yellow>[{0}]</color>";
    public const string AutoSkillListSeparator = ", ";

    /// <summary>In the cast-level table, the automatic skill's own level.</summary>
    public const int AutoSkillOwnLevel = -1;

    // Display colours of the five elements (metal, wood, water, fire, earth) in faction texts.
    private static readonly Dictionary<int, Color> FactionElementColors = new()
    {
        [(int)Elemental.METAL] = new(0xff, 0xff, 0x1a),
        [(int)Elemental.WOOD] = new(0x00, 0xff, 0x00),
        [(int)Elemental.WATER] = new(0x8a, 0xbd, 0xff),
        [(int)Elemental.FIRE] = new(0xff, 0xac, 0x47),
        [(int)Elemental.EARTH] = new(0xc8, 0xbc, 0xbc),
    };

    /// <summary>The faction's name and the colour of its element; "" and white for an unknown faction, white for an element without a colour.</summary>
    public static string GetFactionName(int factionID, out Color color)
    {
        color = Color.White;
        if (!Loader.Factions.TryGetValue(factionID, out var faction))
        {
            return string.Empty;
        }

        color = FactionElementColors.GetValueOrDefault(faction.Elemental, Color.White);
        return faction.Name;
    }

    /// <summary>
    /// The name of the faction's element and its colour; "Vô" and white when the faction or its
    /// element is not in the tables.
    /// </summary>
    public static string GetFactionElementString(int factionID, out Color color)
    {
        color = Color.White;
        if (!Loader.Factions.TryGetValue(factionID, out var faction) || !Loader.Elements.TryGetValue((Elemental)faction.Elemental, out var element))
        {
            return NoElementName;
        }

        color = FactionElementColors.GetValueOrDefault(faction.Elemental, Color.White);
        return element.Name;
    }

    /// <summary>The element number (1 to 5) of the faction; 0 for a faction not in the table.</summary>
    public static int GetFactionElement(int factionID) =>
        Loader.Factions.TryGetValue(factionID, out var faction) ? faction.Elemental : (int)Elemental.NONE;

    /// <summary>
    /// Whether the element of faction <paramref name="srcFactionID"/> overcomes that of faction
    /// <paramref name="desFactionID"/>; a faction missing from the table has element 0.
    /// </summary>
    public static bool g_IsConquer(int srcFactionID, int desFactionID) =>
        Loader.g_IsConquer(GetFactionElement(srcFactionID), GetFactionElement(desFactionID));

    /// <summary>
    /// A new property set: what the enchantments among the player's learned skills give
    /// <paramref name="skill"/>, merged, at each enchantment's level.
    /// </summary>
    public static PropertyDictionary GetEnchantProperties(SkillDataEx? skill)
    {
        var result = new PropertyDictionary();
        if (skill is null)
        {
            return result;
        }

        foreach (var properties in LearnedSkillProperties())
        {
            if (properties.GetMagicAttrib((short)MAGIC_ATTRIB.magic_addenchant) is { } enchant
                && enchant.nValue[1] > 0
                && Loader.EnchantSkills.TryGetValue(enchant.nValue[0], out var enchantSkill)
                && enchantSkill.RelatedSkills.TryGetValue(skill.ID, out var related))
            {
                result.AddProperties(SkillLevels.PropertiesAt(related, enchant.nValue[1]));
            }
        }

        return result;
    }

    /// <summary>The damage percent that the player's learned skills add to <paramref name="skill"/>; 0 when none.</summary>
    public static int GetTotalAppendDamageByOtherSkills(SkillDataEx? skill)
    {
        if (skill is null)
        {
            return 0;
        }

        long total = 0;
        foreach (var properties in LearnedSkillProperties())
        {
            for (var id = MAGIC_ATTRIB.magic_skilladdition_adddamagepercent; id <= MAGIC_ATTRIB.magic_skilladdition_adddamagepercent6; id++)
            {
                if (properties.GetMagicAttrib((short)id) is { } addition && addition.nValue[0] == skill.ID)
                {
                    total += addition.nValue[1];
                }
            }
        }

        return (int)Math.Clamp(total, int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// The description of an automatic skill at a level: the line of its first trigger with the
    /// chance, the skill it casts and that skill's description, then the spacing and the most casts.
    /// "" for a level of 0 or less, an unknown automatic skill or cast skill, or no trigger.
    /// </summary>
    public static string GetAutoSkillDesc(int autoSkillID, int level)
    {
        if (level <= 0
            || !Loader.AutoSkills.TryGetValue(autoSkillID, out var auto)
            || !Loader.Skills.TryGetValue(auto.CastSkillID, out var castSkill))
        {
            return string.Empty;
        }

        var chance = ValueAt(auto.CastPercentByLevel, level);
        var delay = ValueAt(auto.DelayPerCastByLevel, level);
        var castLevel = ValueAt(auto.CastSkillLevelByLevel, level);
        if (castLevel == AutoSkillOwnLevel)
        {
            castLevel = level;
        }

        var maxCount = ValueAt(auto.MaxCastCountByLevel, level);
        var castProperties = SkillLevels.PropertiesAt(castSkill, castLevel, out var castPropertiesLevel);
        var propertyText = AnalysisPropertyInfo(castSkill, castProperties, castPropertiesLevel, false, false);
        var name = RichTextParser.Escape(castSkill.Name);

        string trigger;
        if (IsSet(auto.ActivateIfLostBuff))
        {
            if (!Loader.Skills.TryGetValue(auto.ActivateIfLostBuff, out var buff))
            {
                return string.Empty;
            }

            trigger = ItemTextFormat.Format(AutoSkillLostBuffFormat, RichTextParser.Escape(buff.Name), chance, name, castLevel, propertyText);
        }
        else if (auto.ActivateIfHitTarget)
        {
            trigger = ItemTextFormat.Format(auto.ActivateWhenBeHit ? AutoSkillHitOrBeHitFormat : AutoSkillHitTargetFormat, chance, name, castLevel, propertyText);
        }
        else if (IsSet(auto.ActivateWhenHPPercentDropBelow))
        {
            trigger = ItemTextFormat.Format(AutoSkillLowLifeFormat, auto.ActivateWhenHPPercentDropBelow, chance, name, castLevel, propertyText);
        }
        else if (auto.ActivateWhenBeHit)
        {
            trigger = ItemTextFormat.Format(AutoSkillBeHitFormat, chance, name, castLevel, propertyText);
        }
        else if (auto.ActivateWhenDoCritHit)
        {
            trigger = ItemTextFormat.Format(AutoSkillCritHitFormat, chance, name, castLevel, propertyText);
        }
        else if (auto.ActivateAfterDie)
        {
            trigger = ItemTextFormat.Format(AutoSkillAfterDieFormat, chance, name, castLevel, propertyText);
        }
        else if (auto.ActivateAfterDoTotalCritHit >= 1)
        {
            trigger = ItemTextFormat.Format(AutoSkillTotalCritHitFormat, auto.ActivateAfterDoTotalCritHit, chance, name, castLevel, propertyText);
        }
        else if (auto.ActivateWhenBeHitBySkills.Count > 0)
        {
            trigger = ItemTextFormat.Format(AutoSkillBeHitBySkillsFormat, SkillList(auto.ActivateWhenBeHitBySkills), chance, name, castLevel, propertyText);
        }
        else if (auto.ActivateWhenHitWithSkills.Count > 0)
        {
            trigger = ItemTextFormat.Format(AutoSkillHitWithSkillsFormat, SkillList(auto.ActivateWhenHitWithSkills), chance, name, castLevel, propertyText);
        }
        else if (IsSet(auto.ActivateIfNoUseSkillForFrame))
        {
            trigger = ItemTextFormat.Format(AutoSkillNoSkillFormat, ItemTextFormat.Seconds(auto.ActivateIfNoUseSkillForFrame), chance, name, castLevel, propertyText);
        }
        else if (IsSet(auto.ActivateIfNoUseSkillCauseLostInvisibilityForFrame))
        {
            trigger = ItemTextFormat.Format(AutoSkillKeepHiddenFormat, ItemTextFormat.Seconds(auto.ActivateIfNoUseSkillCauseLostInvisibilityForFrame), chance, name, castLevel, propertyText);
        }
        else if (IsSet(auto.ActivateEachFrame))
        {
            trigger = ItemTextFormat.Format(AutoSkillEveryFormat, ItemTextFormat.Seconds(auto.ActivateEachFrame), chance, name, castLevel, propertyText);
        }
        else
        {
            return string.Empty;
        }

        var text = new StringBuilder(trigger);
        if (delay >= ItemTextFormat.FramesPerSecond)
        {
            text.Append(ItemTextFormat.Format(AutoSkillSpacingFormat, delay / ItemTextFormat.FramesPerSecond));
        }

        if (maxCount > 0)
        {
            text.Append(ItemTextFormat.Format(AutoSkillMaxCountFormat, maxCount)).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>
    /// The property sets of the player's learned skills (level above 0, known template, of the
    /// player's faction and branch where the template names one), at the learned level or the
    /// template's highest level when it lacks that one.
    /// </summary>
    private static IEnumerable<PropertyDictionary> LearnedSkillProperties()
    {
        if (Global.Data?.RoleData is not { SkillDataList: { } learned } role)
        {
            yield break;
        }

        foreach (var skillData in learned.ToList())
        {
            if (skillData is null
                || skillData.Level <= 0
                || !Loader.Skills.TryGetValue(skillData.SkillID, out var template)
                || (template.FactionID != 0 && template.FactionID != role.FactionID)
                || (template.SubID != 0 && template.SubID != role.SubID)
                || SkillLevels.PropertiesAt(template, skillData.Level, out _) is not { } properties)
            {
                continue;
            }

            yield return properties;
        }
    }

    /// <summary>A trigger value that names something: the tables write -1 (and the sample 0) for none.</summary>
    private static bool IsSet(int value) => value > 0;

    private static int ValueAt(Dictionary<int, AutoSkill.ValueByLevel> byLevel, int level) =>
        byLevel.TryGetValue(level, out var entry) ? entry.Value : 0;

    private static string SkillList(IEnumerable<int> skillIDs) => string.Join(
        AutoSkillListSeparator,
        skillIDs.Where(Loader.Skills.ContainsKey).Select(id => ItemTextFormat.Format(AutoSkillListItemFormat, RichTextParser.Escape(Loader.Skills[id].Name))));
}
