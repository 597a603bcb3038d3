using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Items;

namespace Quorin.Sandbox.GameServer.World;

/// <summary>
/// A player's role in the world: the session it plays on, its role and state, and the objects its
/// client has been told about. It is on its map (<see cref="Placed"/>) from the start of play (106)
/// until it leaves or changes map.
/// </summary>
internal sealed class WorldPlayer : WorldRoleObject
{
    public WorldPlayer(SandboxGameSession session, SandboxRole role)
        : base(role)
    {
        Session = session;
    }

    public SandboxGameSession Session { get; }

    /// <summary>The identifiers of the objects the client holds now.</summary>
    public HashSet<int> Seen { get; } = [];

    public bool Placed { get; set; }

    /// <summary>The code of the teleport the role stands on, when it does; it goes through only on coming onto one.</summary>
    public int? OnTeleport { get; set; }

    /// <summary>By skill, the world time (ms) its cooldown ends.</summary>
    public Dictionary<int, long> Cooldowns { get; } = [];

    /// <summary>The buffs on the role by skill: the effect shown, the level, and the world time (ms) they end.</summary>
    public Dictionary<int, (int ResID, int Level, long EndsAt, bool Hides)> Buffs { get; } = [];

    /// <summary>Milliseconds of play not yet turned into regained inner power.</summary>
    public long ManaMilliseconds { get; set; }

    /// <summary>Every item the role owns (bag, worn, portable storage), as the store keeps them.</summary>
    public List<GoodsData> Goods { get; init; } = [];

    /// <summary>The quests the role is doing.</summary>
    public List<TaskData> Tasks { get; init; } = [];

    /// <summary>By quest line, the last quest completed.</summary>
    public List<QuestInfo> QuestLines { get; init; } = [];

    /// <summary>Items the role sold to shops this session, newest last, which it may buy back.</summary>
    public List<GoodsData> SoldGoods { get; } = [];

    /// <summary>The trade the role is in, or null.</summary>
    public SandboxExchange? Exchange { get; set; }

    /// <summary>The role's character sheet, once the world read it.</summary>
    public Roles.SandboxRoleSheet? Sheet { get; set; }

    public bool Dead => Role.CurrentHP <= 0;

    public override bool Visible => Placed;

    public override int MoveAction => DoRun;

    public override int MoveSpeed => Role.MoveSpeed;

    protected override void Dress(Quorin.Network.Records.RoleDataMini mini) => Roles.SandboxRoleLooks.Dress(this, mini);

    /// <summary>Copies the mover's position and facing into the role record.</summary>
    public void KeepPosition()
    {
        Role.PosX = Mover.X;
        Role.PosY = Mover.Y;
        Role.Direction = Mover.Direction;
    }
}
