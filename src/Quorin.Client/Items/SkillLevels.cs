using Quorin.Client.Startup;

namespace Quorin.Client.Items;

/// <summary>Property sets of a level, with the highest level standing in for one the table lacks.</summary>
public static class SkillLevels
{
    /// <summary>
    /// The skill's property set of <paramref name="level"/>, or of its highest level when it has none
    /// for that level; <paramref name="usedLevel"/> is the level taken. None when the skill has no sets.
    /// </summary>
    public static PropertyDictionary? PropertiesAt(SkillDataEx skill, int level, out int usedLevel)
    {
        usedLevel = level;
        if (level is >= byte.MinValue and <= byte.MaxValue && skill.Properties.TryGetValue((byte)level, out var properties))
        {
            return properties;
        }

        if (skill.Properties.Count == 0)
        {
            return null;
        }

        var highest = skill.Properties.Keys.Max();
        usedLevel = highest;
        return skill.Properties[highest];
    }

    /// <summary>An enchantment's property set of an enchant level, or of its highest level when it has none for that level.</summary>
    public static PropertyDictionary? PropertiesAt(RelatedSkill related, int level)
    {
        if (related.Properties.TryGetValue(level, out var properties))
        {
            return properties;
        }

        return related.Properties.Count == 0 ? null : related.Properties[related.Properties.Keys.Max()];
    }
}
