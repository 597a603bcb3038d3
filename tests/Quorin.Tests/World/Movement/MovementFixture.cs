using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Network.GameConnection;
using Quorin.Tests.World.Sprites;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.World.Movement;

/// <summary>
/// The world objects' fixture with a loaded scene over a small grid map, the story board as the
/// objects' routine host, the player's object (role 77, move speed 10: 150 px a second) at (30, 30),
/// a main camera, a recording movement world and a game connection in play against the sandbox, with
/// the client's own position answers. Everything static is put back afterwards.
/// </summary>
internal sealed class MovementFixture : IAsyncDisposable
{
    public const int RoleID = GameConnectionFixture.RoleID;

    private MovementFixture(GMapData map, bool connect)
    {
        Sprites = new SpriteFixture();
        StoryBoard = new SceneObject(Sprites.Host.Scene, "QNStoryBoard").AddComponent<QNStoryBoard>();
        Sprites.World.RoutineHost = StoryBoard;
        Scene = new SceneObject(Sprites.Host.Scene, "GScene").AddComponent<GScene>();
        Scene.EnableChangMap = true;
        GridMaps.Install(map, Scene);
        Global.Data!.GameScene = Scene;
        Camera = new SceneObject(Sprites.Host.Scene, "MainCamera").AddComponent<Camera2D>();
        Global.MainCamera = Camera;
        World = new RecordingMovingWorld();
        QNLeaderMovingManager.World = World;

        var (leader, _) = Sprites.Role(GSpriteTypes.Leader, RoleID);
        leader.Coordinate = new Point(30, 30);
        leader.Start();
        Scene.Leader = leader;
        Leader = leader;
        Role = leader.RoleData!;
        Role.CurrentStamina = 100;
        Role.MaxStamina = 100;
        Role.MapCode = 5;

        Connection = new GameConnectionFixture();
        GameInstance.Game = Connection.Game;
        if (connect)
        {
            Connection.ConnectAndPlay();
        }

        Connection.Game.CurrentSession.roleData = Role;
        GameConnectionServices.Current = new ClientConnectionServices();
    }

    public SpriteFixture Sprites { get; }

    public QNStoryBoard StoryBoard { get; }

    public GScene Scene { get; }

    public Camera2D Camera { get; }

    public RecordingMovingWorld World { get; }

    public GSprite Leader { get; }

    public RoleData Role { get; }

    public GameConnectionFixture Connection { get; }

    public GMapData Map => Scene.CurrentMapData!;

    private TCPGame PreviousGame { get; } = GameInstance.Game;

    /// <summary>An open 40 × 20 map (800 × 400 world pixels), in play.</summary>
    public static MovementFixture Open() => new(GridMaps.Open(40, 20), true);

    /// <summary>The given map, in play.</summary>
    public static MovementFixture On(params string[] rows) => new(GridMaps.FromRows(rows), true);

    /// <summary>An open map with no connection and the game not in play.</summary>
    public static MovementFixture NotInPlay() => new(GridMaps.Open(40, 20), false);

    /// <summary>Moves both clocks on by <paramref name="milliseconds"/> in one frame.</summary>
    public void Frame(long milliseconds = 100)
    {
        Sprites.Clock.Advance(milliseconds);
        Sprites.Host.Step(milliseconds / 1000.0);
    }

    public void Frames(int count, long millisecondsEach = 100)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(millisecondsEach);
        }
    }

    /// <summary>Walks frames until the leader stops (at most <paramref name="limit"/> frames of 100 ms).</summary>
    public void WalkToTheEnd(int limit = 200)
    {
        for (var i = 0; i < limit && Leader.IsMoving; i++)
        {
            Frame();
        }

        Assert.False(Leader.IsMoving, "the leader never arrived");
    }

    /// <summary>The screen point of a world point under the main camera.</summary>
    public Vector2 ScreenOf(Vector2 world) => Camera.WorldToScreen(world);

    /// <summary>The next command the server read, decoded as <typeparamref name="T"/> after checking its number.</summary>
    public T Take<T>(TCPGameServerCmds cmd)
    {
        var command = Connection.Take();
        Assert.Equal((int)cmd, command.CmdID);
        return DataHelper.BytesToObject<T>(command.Body, 0, command.Body.Length)!;
    }

    public async ValueTask DisposeAsync()
    {
        QNLeaderMovingManager.StopChasingTarget();
        QNLeaderMovingManager.World = null!;
        QNLeaderMovingManager.Done = null;
        QNLeaderMovingManager.LeaderMoveToPos = Vector2.Zero;
        QNLeaderMovingManager.LeaderPositiveMoveToPos = Vector2.Zero;
        QNLeaderMovingManager.LastMoveTick = 0;
        QNGlobal.IsClickOnTarget = false;
        Scene.SceneObject.Destroy(); // its connection timers end with it
        Sprites.Host.Step();
        QNStoryBoard.ClearInstance();
        GameInstance.Game = PreviousGame;
        await Connection.DisposeAsync();
        Sprites.Dispose();
    }
}
