namespace Quorin.Client;

/// <summary>The newbie attack skills the skill bar puts in place of one another to fit the weapon.</summary>
public static partial class QNGlobal
{
    /// <summary>The newbie attack skills, one per weapon kind.</summary>
    public static IReadOnlySet<int> ListNewbieAttackSkill { get; } = new HashSet<int> { 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    /// <summary>The newbie attack with bare hands, used when no newbie skill fits the weapon.</summary>
    public const int NewbieHandAttackSkill = 1;
}
