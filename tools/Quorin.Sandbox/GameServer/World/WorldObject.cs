namespace Quorin.Sandbox.GameServer.World;

/// <summary>
/// Something on a map that roles see: it comes into a role's view with its "new object" command and
/// leaves it with its removal. <see cref="ObjectID"/> is the identifier the client files it under,
/// which is also what a viewer's set of seen objects holds.
/// </summary>
internal abstract class WorldObject
{
    protected WorldObject(int objectID, WorldMover mover)
    {
        ObjectID = objectID;
        Mover = mover;
    }

    public int ObjectID { get; }

    public WorldMover Mover { get; }

    /// <summary>Whether viewers see it now (a dead role stays seen; a collected pack does not).</summary>
    public virtual bool Visible => true;

    /// <summary>Tells <paramref name="viewer"/> about the object, and about the rest of its walk when it is walking.</summary>
    public abstract void Appear(SandboxGameSession viewer, int mapCode);

    /// <summary>Takes the object out of <paramref name="viewer"/>'s view.</summary>
    public abstract void Vanish(SandboxGameSession viewer, int mapCode);
}
