using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Sandbox.GameServer.World;

/// <summary>
/// A world object that walks (a monster, a role, a role the sandbox drives): its walks reach its
/// viewers as moves (107), one coming into view while walking gets the rest of its walk right after
/// its record, and it leaves a view with the role removal (127), which the client also applies to
/// monsters.
/// </summary>
internal abstract class WorldWalkingObject : WorldObject
{
    /// <summary>The actions of moves: walking and running.</summary>
    public const int DoWalk = 2;
    public const int DoRun = 3;

    protected WorldWalkingObject(int objectID, WorldMover mover)
        : base(objectID, mover)
    {
    }

    /// <summary>The action its walks are shown with.</summary>
    public abstract int MoveAction { get; }

    public abstract int MoveSpeed { get; }

    /// <summary>The move command of the walk still ahead.</summary>
    public SpriteNotifyOtherMoveData MoveRecord()
    {
        var (toX, toY) = Mover.Destination;
        return new SpriteNotifyOtherMoveData
        {
            RoleID = ObjectID,
            FromX = Mover.X,
            FromY = Mover.Y,
            ToX = toX,
            ToY = toY,
            PathString = Mover.PathText(),
            Action = MoveAction,
        };
    }

    public sealed override void Appear(SandboxGameSession viewer, int mapCode)
    {
        AppearStanding(viewer, mapCode);
        if (Mover.IsMoving)
        {
            viewer.SendRecord((int)TCPGameServerCmds.CMD_SPR_MOVE, MoveRecord());
        }
    }

    public override void Vanish(SandboxGameSession viewer, int mapCode) =>
        viewer.SendText((int)TCPGameServerCmds.CMD_SPR_LEAVE, WorldText.Fields(ObjectID, mapCode));

    /// <summary>The object's own "new object" command, at its position now.</summary>
    protected abstract void AppearStanding(SandboxGameSession viewer, int mapCode);
}
