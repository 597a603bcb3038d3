namespace Quorin.Sandbox.GameServer.World;

/// <summary>A role the sandbox walks round its route; it belongs to no account and is never stored.</summary>
internal sealed class WorldWalker : WorldRoleObject
{
    /// <summary>Identifiers of walkers: far above the store's role identifiers, below every object base.</summary>
    public const int IdentifierBase = 1_000_000_000;

    private readonly int moveSpeed;

    /// <summary>+1 on the way out, -1 on the way back.</summary>
    private int heading = 1;

    public WorldWalker(int number, SandboxWalkerRoute route, int moveSpeed)
        : base(new SandboxRole
        {
            RoleID = IdentifierBase + number,
            RoleName = route.Name,
            RoleSex = route.Sex,
            FactionID = route.FactionID,
            Level = route.Level,
            MapCode = route.MapCode,
            PosX = route.Points[0].X,
            PosY = route.Points[0].Y,
        })
    {
        Route = route;
        this.moveSpeed = moveSpeed;
    }

    public SandboxWalkerRoute Route { get; }

    /// <summary>The world time (milliseconds) of its next line on the near channel.</summary>
    public long NextLineAt { get; set; }

    /// <summary>The route point it walks to now.</summary>
    public int Target { get; private set; }

    /// <summary>Turns to the next point of the route, turning back at either end.</summary>
    public (int X, int Y) NextPoint()
    {
        if (Target + heading < 0 || Target + heading >= Route.Points.Count)
        {
            heading = -heading;
        }

        Target += heading;
        return Route.Points[Target];
    }

    public override int MoveAction => DoWalk;

    public override int MoveSpeed => moveSpeed;
}
