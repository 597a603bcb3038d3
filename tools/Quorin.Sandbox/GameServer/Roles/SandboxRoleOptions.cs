using Quorin.Network.Records;

namespace Quorin.Sandbox.GameServer.Roles;

/// <summary>
/// The role rules the sample tables do not give: experience and levels, potential points, the
/// attributes a role starts with and what each gives, what a new role owns, and the settings texts'
/// size. Tests change them before the server starts.
/// </summary>
public sealed class SandboxRoleOptions
{
    /// <summary>The highest level; experience past it is not counted.</summary>
    public int MaxLevel { get; set; } = 100;

    /// <summary>Experience to leave level L: this × L × L (100 at level 1, 400 at level 2 ...).</summary>
    public long LevelExperienceFactor { get; set; } = 100;

    /// <summary>Experience of a kill: this, plus <see cref="KillExperiencePerLevel"/> per level of the monster.</summary>
    public int KillExperienceBase { get; set; } = 20;

    public int KillExperiencePerLevel { get; set; } = 10;

    /// <summary>Free potential points a new level gives.</summary>
    public int PointsPerLevel { get; set; } = 5;

    /// <summary>Strength, agility, vitality and intellect of a new role.</summary>
    public int StartAttribute { get; set; } = 10;

    /// <summary>Life and inner power of a level-1 role before its attributes and items.</summary>
    public int BaseLife { get; set; } = 100;

    public int BaseMana { get; set; } = 50;

    public int BaseStamina { get; set; } = 100;

    public int LifePerLevel { get; set; } = 20;

    public int ManaPerLevel { get; set; } = 10;

    /// <summary>What a point above the start value gives: life per vitality, inner power per intellect, damage per strength, hit and dodge per agility, defence per vitality.</summary>
    public int LifePerVitality { get; set; } = 5;

    public int ManaPerIntellect { get; set; } = 5;

    public int DamagePerStrength { get; set; } = 2;

    public int HitPerAgility { get; set; } = 2;

    public int DodgePerAgility { get; set; } = 1;

    public int DefencePerVitality { get; set; } = 1;

    /// <summary>Critical hit of every role, in tenths of a percent.</summary>
    public int BaseCrit { get; set; } = 50;

    public int AttackSpeed { get; set; } = 100;

    /// <summary>The special titles a new role owns (the sample table's "Người Khai Hoang").</summary>
    public List<int> StartTitles { get; set; } = [2];

    /// <summary>The reputes a new role starts with (camp × 100 + class), at level 1.</summary>
    public List<int> StartReputes { get; set; } = [101, 201];

    /// <summary>The portrait of a new role by sex (0 man, 1 woman): the sample table's defaults.</summary>
    public Dictionary<int, int> StartPortraits { get; set; } = new() { [0] = 1, [1] = 3 };

    /// <summary>Longest settings text kept (system or automatic play); a longer one is refused.</summary>
    public int MaxSettingsLength { get; set; } = 8192;

    /// <summary>The reputes a new role starts with.</summary>
    internal List<ReputeInfo> NewReputes() => StartReputes.Select(id => new ReputeInfo { DBID = id, Level = 1 }).ToList();
}
