using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Sandbox.GameServer.World;

/// <summary>The goods carriage of a player's escort task: it walks its road on its own and belongs to the player.</summary>
internal sealed class WorldCarriage : WorldWalkingObject
{
    /// <summary>Identifiers of carriages: above the object bases the client files other things under.</summary>
    public const int IdentifierBase = 0x7F480000;

    private readonly int moveSpeed;

    public WorldCarriage(int number, WorldPlayer owner, string name, int resID, int hp, int moveSpeed, (int X, int Y) start)
        : base(IdentifierBase + number, new WorldMover(start.X, start.Y, 0))
    {
        Owner = owner;
        Name = name;
        ResID = resID;
        HP = hp;
        this.moveSpeed = moveSpeed;
    }

    public WorldPlayer Owner { get; }

    public string Name { get; }

    public int ResID { get; }

    public int HP { get; }

    /// <summary>The world time (ms) the task began.</summary>
    public long StartedAt { get; init; }

    /// <summary>Set once the carriage reached the road's end.</summary>
    public bool Arrived { get; set; }

    public override int MoveAction => DoWalk;

    public override int MoveSpeed => moveSpeed;

    public TraderCarriageData Record() => new()
    {
        RoleID = ObjectID,
        OwnerID = Owner.Role.RoleID,
        Name = Name,
        Title = string.Empty,
        PosX = Mover.X,
        PosY = Mover.Y,
        Direction = Mover.Direction,
        HP = HP,
        MaxHP = HP,
        MoveSpeed = moveSpeed,
        ResID = ResID,
    };

    public override void Vanish(SandboxGameSession viewer, int mapCode) =>
        viewer.SendText((int)TCPGameServerCmds.CMD_QN_DEL_TRADER_CARRIAGE, WorldText.Fields(ObjectID));

    protected override void AppearStanding(SandboxGameSession viewer, int mapCode) =>
        viewer.SendRecord((int)TCPGameServerCmds.CMD_QN_NEW_TRADER_CARRIAGE, Record());
}
