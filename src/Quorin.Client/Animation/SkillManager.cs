using Quorin.Client.Startup;
using Quorin.Client.World;

namespace Quorin.Client.Animation;

/// <summary>
/// The player's skill casting: the cast path from a pressed skill to the use-skill request, its
/// checks and target choice, whether a request is out, and skill cooldowns. Main thread only.
/// </summary>
public static partial class SkillManager
{
    /// <summary>Search radius in world pixels of the fallback enemy search.</summary>
    public const int FindEnemyRange = 800;

    /// <summary>No skill has reached target choice yet.</summary>
    public const int NoWaitingSkill = -1;

    private const short CooldownProperty = 1283;

    private static ISkillCastWorld world = DetachedSkillCastWorld.Instance;

    /// <summary>The interface and scene around the cast path; <see cref="DetachedSkillCastWorld"/> until the in-game root sets its own (null puts it back).</summary>
    public static ISkillCastWorld World
    {
        get => world;
        set => world = value ?? DetachedSkillCastWorld.Instance;
    }

    /// <summary>A use-skill request is out and its result has not come back.</summary>
    public static bool IsWaitingToUseSkill { get; set; }

    /// <summary>The player's current skill target; null when none.</summary>
    public static GSprite? SelectedTarget { get; set; }

    /// <summary>The skill of the last cast that reached target choice; <see cref="NoWaitingSkill"/> before any.</summary>
    public static int CurrentWaitingSkillID { get; set; } = NoWaitingSkill;

    /// <summary>The target the player walks to in order to cast; null when he does not.</summary>
    public static GSprite? LastWaitingTarget { get; set; }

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

    /// <summary>Puts the cast state and the seam back to their start; for tests.</summary>
    [ResetsStaticState]
    internal static void Reset()
    {
        World = null!;
        IsWaitingToUseSkill = false;
        SelectedTarget = null;
        CurrentWaitingSkillID = NoWaitingSkill;
        LastWaitingTarget = null;
    }
}
