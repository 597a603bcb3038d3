using Quorin.Client.Startup;

namespace Quorin.Client.Animation;

/// <summary>The player's skill casting: whether a cast request is out, and skill cooldowns.</summary>
public static partial class SkillManager
{
    private const short CooldownProperty = 1283;

    /// <summary>A use-skill request is out and its result has not come back.</summary>
    public static bool IsWaitingToUseSkill { get; set; }

    /// <summary>
    /// The cooldown of <paramref name="skill"/> at <paramref name="level"/> in ms: the first value of
    /// property 1283 (logic frames) × 1000 / 18, cut towards zero (18 frames give 1000 ms, 1 frame 55
    /// ms); 0 without that property. The level must have a property set.
    /// </summary>
    /// <exception cref="ArgumentException">The skill has no property set for that level.</exception>
    public static int GetSkillCooldown(SkillDataEx skill, int level)
    {
        ArgumentNullException.ThrowIfNull(skill);
        if (level is < byte.MinValue or > byte.MaxValue || !skill.Properties.TryGetValue((byte)level, out var properties))
        {
            throw new ArgumentException($"Skill {skill.ID} has no properties at level {level}.", nameof(level));
        }

        if (!properties.ContainsKey(CooldownProperty))
        {
            return 0;
        }

        var milliseconds = (long)properties.GetInt(CooldownProperty) * 1000 / QNGlobal.LogicFramesPerSecond;
        return (int)Math.Clamp(milliseconds, int.MinValue, int.MaxValue);
    }
}
