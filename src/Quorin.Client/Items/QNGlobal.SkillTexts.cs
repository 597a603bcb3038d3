using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.World;

namespace Quorin.Client;

/// <summary>The rich-text description of a skill's property set, as skill and item tooltips show it.</summary>
public static partial class QNGlobal
{
    /// <summary>
    /// How deep descriptions may nest (a skill describing the skills it casts, supports or triggers,
    /// which describe theirs). The tables are meant to be free of cycles; past this depth a
    /// description is left empty, so a cycle in the data gives a shorter tooltip, not a crash.
    /// </summary>
    public const int MaxSkillDescriptionDepth = 8;

    [ThreadStatic]
    private static int _skillDescriptionDepth;

    /// <summary>
    /// The description of <paramref name="properties"/> as the set of <paramref name="skill"/> at
    /// <paramref name="level"/>, trimmed. A child description (<paramref name="isChildSkill"/>) leaves
    /// out the cost and range header, the damage totals and additions, the enchant effects and the
    /// sub-skills; <paramref name="isSupportSkill"/> marks the effect of a skill on another skill (its
    /// own enchant properties are then not merged in). "" for no skill.
    /// </summary>
    public static string AnalysisPropertyInfo(SkillDataEx? skill, PropertyDictionary? properties, int level, bool isChildSkill, bool isSupportSkill)
    {
        if (skill is null)
        {
            return string.Empty;
        }

        if (_skillDescriptionDepth >= MaxSkillDescriptionDepth)
        {
            QNDebug.LogWarning("Skill " + skill.ID + ": descriptions nest deeper than " + MaxSkillDescriptionDepth + "; the tables may hold a cycle.");
            return string.Empty;
        }

        _skillDescriptionDepth++;
        try
        {
            return new SkillPropertyDescriber(skill, level, isChildSkill, isSupportSkill).Describe(properties);
        }
        finally
        {
            _skillDescriptionDepth--;
        }
    }
}
