using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Sandbox.GameServer.World;

/// <summary>
/// A monster of a map's spawn list. It stands a while, then walks to a random place within the
/// wander radius of its spawn; once it is more than half that radius away it walks back to the spawn.
/// </summary>
internal sealed class WorldMonster : WorldWalkingObject
{
    /// <summary>The base of monster identifiers on the client.</summary>
    public const int ObjectBase = 0x7F010000;

    private readonly int moveSpeed;

    public WorldMonster(int number, SandboxMonsterSpawn spawn, int level, int moveSpeed, int camp, int direction)
        : base(ObjectBase + number, new WorldMover(spawn.X, spawn.Y, direction))
    {
        Spawn = spawn;
        Level = level;
        this.moveSpeed = moveSpeed;
        Camp = camp;
        MaxHP = 50 + (30 * level);
        HP = MaxHP;
    }

    public SandboxMonsterSpawn Spawn { get; }

    public int Level { get; }

    public int Camp { get; }

    public int HP { get; set; }

    public int MaxHP { get; }

    /// <summary>The world time (ms) at which it starts its next walk.</summary>
    public long NextWalkAt { get; set; }

    /// <summary>Its kind as the client reads it (<c>MonsterType</c>: 0 ordinary, 1 elite, 2 leader, 3 boss).</summary>
    public int MonsterType { get; init; }

    /// <summary>The role it fights back, or null while it wanders.</summary>
    public int? FightTarget { get; set; }

    /// <summary>The world time (ms) of its next blow.</summary>
    public long NextAttackAt { get; set; }

    /// <summary>Until this world time (ms) a stun, a freeze or the like holds it still.</summary>
    public long HeldUntil { get; set; }

    /// <summary>The world time (ms) it died at.</summary>
    public long DiedAt { get; set; }

    /// <summary>It lies dead and is still seen, until its corpse time is over.</summary>
    public bool Corpse { get; set; }

    public bool Alive => HP > 0;

    public override bool Visible => Alive || Corpse;

    public override int MoveAction => DoWalk;

    public override int MoveSpeed => moveSpeed;

    /// <summary>The five elements 1 to 5, by template code.</summary>
    public int Elemental => (Spawn.Code % 5) + 1;

    protected override void AppearStanding(SandboxGameSession viewer, int mapCode) =>
        viewer.SendRecord((int)TCPGameServerCmds.CMD_SYSTEM_MONSTER, new MonsterData
        {
            RoleID = ObjectID,
            RoleName = Spawn.Name,
            Title = string.Empty,
            Elemental = Elemental,
            Level = Level,
            PosX = Mover.X,
            PosY = Mover.Y,
            Direction = Mover.Direction,
            HP = HP,
            MaxHP = MaxHP,
            ExtensionID = Spawn.Code,
            Camp = Camp,
            MoveSpeed = moveSpeed,
            AttackSpeed = 100,
            MonsterType = MonsterType,
        });
}
