using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Sandbox.GameServer.World;

/// <summary>A role on a map, a player's or one the sandbox walks: it comes into view as another role (110).</summary>
internal abstract class WorldRoleObject : WorldWalkingObject
{
    protected WorldRoleObject(SandboxRole role)
        : base(role.RoleID, new WorldMover(role.PosX, role.PosY, role.Direction))
    {
        Role = role;
    }

    /// <summary>The role's record; its position and facing are written from the mover when it is kept.</summary>
    public SandboxRole Role { get; }

    /// <summary>The name of the stall the role keeps, or null.</summary>
    public virtual string? StallName => null;

    /// <summary>The role's team (-1 none), kept by the world's team rules.</summary>
    public int TeamID { get; set; } = -1;

    /// <summary>The leader of the role's team (-1 none).</summary>
    public int TeamLeaderID { get; set; } = -1;

    /// <summary>The record other clients draw the role from: no team; a player's looks as its sheet and worn items give them.</summary>
    public RoleDataMini MiniRecord()
    {
        var mini = BareRecord();
        Dress(mini);
        return mini;
    }

    /// <summary>Puts the role's looks into the record others draw it from; a role the sandbox walks has none.</summary>
    protected virtual void Dress(RoleDataMini mini)
    {
    }

    private RoleDataMini BareRecord() => new()
    {
        ZoneID = Role.ZoneID,
        RoleID = Role.RoleID,
        RoleName = Role.RoleName,
        RoleSex = Role.RoleSex,
        FactionID = Role.FactionID,
        Level = Role.Level,
        PosX = Mover.X,
        PosY = Mover.Y,
        CurrentDir = Mover.Direction,
        HP = Role.CurrentHP,
        MaxHP = Role.MaxHP,
        MoveSpeed = MoveSpeed,
        TeamID = TeamID,
        TeamLeaderID = TeamLeaderID,
        MapCode = Role.MapCode,
        AttackSpeed = 100,
        CastSpeed = 100,
        PKMode = Role.PKMode,
        PKValue = Role.PKValue,
        Camp = Role.Camp,
        StallName = StallName,
    };

    protected override void AppearStanding(SandboxGameSession viewer, int mapCode) =>
        viewer.SendRecord((int)TCPGameServerCmds.CMD_OTHER_ROLE, MiniRecord());
}
