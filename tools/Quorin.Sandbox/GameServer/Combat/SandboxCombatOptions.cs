namespace Quorin.Sandbox.GameServer.Combat;

/// <summary>
/// The fight rules the sample tables do not give: which skills fire projectiles, the chances of a miss
/// and a critical hit, the monsters' own attack, kinds and drop lists, and the times of corpses and
/// respawns. Tests change them before the server starts.
/// </summary>
public sealed class SandboxCombatOptions
{
    /// <summary>The projectiles of the sample's ranged skills, by skill.</summary>
    public Dictionary<int, SandboxProjectile> Projectiles { get; set; } = new()
    {
        [1112] = new(501, SandboxProjectileKind.Straight),
        [1201] = new(502, SandboxProjectileKind.Chasing),
        [1202] = new(504, SandboxProjectileKind.Standing),
        [1301] = new(503, SandboxProjectileKind.Chasing),
        [1302] = new(505, SandboxProjectileKind.Straight),
    };

    /// <summary>The faction branch every role walks (the store keeps none): its skills are the ones a role knows.</summary>
    public int RoleBranch { get; set; } = 1;

    /// <summary>World units a second per point of a skill's <c>missile_speed_v</c> (a point a frame).</summary>
    public int ProjectileUnitsPerSpeed { get; set; } = 18;

    /// <summary>The speed of a projectile whose skill names none, in world units a second.</summary>
    public int DefaultProjectileSpeed { get; set; } = 400;

    /// <summary>How long a standing projectile stays, and after how long it hits, in milliseconds.</summary>
    public int StandingLifeMilliseconds { get; set; } = 1500;

    public int StandingHitMilliseconds { get; set; } = 300;

    /// <summary>How far around a standing projectile it hits, in world units (its <c>missile_range</c> when the skill gives one).</summary>
    public int StandingRadius { get; set; } = 150;

    /// <summary>How far beyond a skill's range a target may stand and still be hit (the client's place lags the server's).</summary>
    public int RangeTolerance { get; set; } = 60;

    /// <summary>The damage a skill without damage values does.</summary>
    public int BaseDamage { get; set; } = 10;

    /// <summary>Damage added per level of the caster's role.</summary>
    public int DamagePerRoleLevel { get; set; } = 10;

    /// <summary>How far the damage of one hit strays either way, in percent.</summary>
    public int DamageSpreadPercent { get; set; } = 10;

    /// <summary>The chance in percent that a hit misses.</summary>
    public int MissPercent { get; set; } = 10;

    /// <summary>The chance in percent that a hit is critical, before the skill's <c>deadlystrikeenhance_r</c> (tenths of a percent).</summary>
    public int CritPercent { get; set; } = 5;

    /// <summary>A critical hit's damage in percent of a plain one.</summary>
    public int CritDamagePercent { get; set; } = 200;

    /// <summary>
    /// How early a cast may come before its cooldown is over by the world's clock, in milliseconds:
    /// the running world's clock moves in steps of its tick (100 ms), so a client that asks the moment
    /// its cooldown ends finds the clock up to a tick behind.
    /// </summary>
    public int CooldownSlackMilliseconds { get; set; } = 100;

    /// <summary>Inner power a role gets back every second.</summary>
    public int ManaPerSecond { get; set; } = 10;

    /// <summary>The skill whose cast a monster's attack shows (the sample's plain melee blow).</summary>
    public int MonsterSkillID { get; set; } = 1101;

    /// <summary>How near a monster must come to hit, in world units.</summary>
    public int MonsterAttackRange { get; set; } = 70;

    /// <summary>Milliseconds between two blows of a monster.</summary>
    public int MonsterAttackMilliseconds { get; set; } = 2000;

    /// <summary>A monster's blow: this plus <see cref="MonsterDamagePerLevel"/> per level.</summary>
    public int MonsterDamage { get; set; } = 1;

    public float MonsterDamagePerLevel { get; set; } = 0.5f;

    /// <summary>A monster chasing a role gives up beyond this distance from its spawn and walks home.</summary>
    public int LeashRadius { get; set; } = 700;

    /// <summary>How long a dead monster lies before it leaves the view, and how long after its death it comes back at its spawn.</summary>
    public int CorpseMilliseconds { get; set; } = 3000;

    public int RespawnMilliseconds { get; set; } = 10_000;

    /// <summary>The monster kind (<c>MonsterType</c>: 1 elite, 2 leader, 3 boss) by template code; others are ordinary (0).</summary>
    public Dictionary<int, int> MonsterTypes { get; set; } = new()
    {
        [1004] = 1,
        [1006] = 2,
    };

    /// <summary>The drop lists by monster template code.</summary>
    public Dictionary<int, List<SandboxDrop>> Drops { get; set; } = new()
    {
        [1001] = [new(7001, 1, 60), new(7003, 1, 30)],
        [1002] = [new(7003, 2, 70)],
        [1003] = [new(7002, 1, 50)],
        [1004] = [new(7001, 2, 80), new(7002, 1, 40)],
        [1005] = [new(7001, 1, 50), new(7002, 1, 50)],
        [1006] = [new(7001, 3, 100), new(7002, 2, 100)],
    };

    /// <summary>How far from a dead monster its drops land, in world units.</summary>
    public int DropSpread { get; set; } = 40;
}
