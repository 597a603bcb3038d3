using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.World.Maps;
using Quorin.Tests.Network.Clock;
using Quorin.Tests.World.Movement;

namespace Quorin.Tests.World.Scene;

/// <summary>
/// The map loading fixture's scene with the tiny map package installed, what the scene works with
/// (the timer manager, the story board, the world object pool with the body templates, a main
/// camera that follows), empty game data, a recording movement world and a game connection that is
/// not connected but holds the player's role record (role 77 on the tiny map, alive). Everything
/// static is put back afterwards.
/// </summary>
internal sealed class SceneFixture : IDisposable
{
    public const int RoleID = 77;

    private readonly TCPGame previousGame = GameInstance.Game;

    public SceneFixture(bool withPool = true)
    {
        MyDateTime.Clock = Clock;
        MyDateTime.Init();
        Maps.Install(MapFixtures.TinyCode, MapFixtures.Package());
        MapFixtures.Register();
        var scene = Maps.Assets.Host.Scene;
        new SceneObject(scene, "QNTimerManager").AddComponent<QNTimerManager>();
        StoryBoard = new SceneObject(scene, "QNStoryBoard").AddComponent<QNStoryBoard>();
        if (withPool)
        {
            Pool = new SceneObject(scene, "QNObjectPoolManager").AddComponent<QNObjectPoolManager>();
            Pool.Models =
            [
                new QNObjectPoolManager.Model(Character.Prefab("Leader")),
                new QNObjectPoolManager.Model(Character.Prefab("OtherRole")),
                new QNObjectPoolManager.Model(Monster.Prefab("Monster")),
                new QNObjectPoolManager.Model(Monster.Prefab("Pet")),
                new QNObjectPoolManager.Model(Monster.Prefab("NPC")),
                new QNObjectPoolManager.Model(Effect.Prefab()),
                new QNObjectPoolManager.Model(Item.Prefab()),
                new QNObjectPoolManager.Model(Bullet.Prefab()),
                new QNObjectPoolManager.Model(ExplodeEffect.Prefab()),
            ];
        }

        var cameraObject = new SceneObject(scene, "MainCamera");
        Camera = cameraObject.AddComponent<Camera2D>();
        Follow = cameraObject.AddComponent<SmoothCamera2D>();
        Global.MainCamera = Camera;
        Global.Data = new GData { GameScene = Maps.Scene };
        World = new RecordingMovingWorld();
        QNLeaderMovingManager.World = World;
        Role = new RoleData { RoleID = RoleID, RoleName = "Lý Bạch", MapCode = MapFixtures.TinyMap, CurrentHP = 100, MaxHP = 100, MoveSpeed = 10, CurrentStamina = 100, MaxStamina = 100 };
        Game = new TCPGame();
        Game.CurrentSession.roleData = Role;
        Game.CurrentSession.RoleID = RoleID;
        Game.CurrentSession.PlayGame = true;
        GameInstance.Game = Game;
        Maps.Assets.Host.Step();
    }

    public MapLoadingFixture Maps { get; } = new();

    /// <summary>The client's millisecond clock; each <see cref="Frame"/> moves it on with the engine's.</summary>
    public ManualDeviceClock Clock { get; } = new() { LocalNow = new DateTime(2026, 5, 1, 8, 0, 0), TickCount = 50_000 };

    public GScene Scene => Maps.Scene;

    public QNObjectsManager Registry => Maps.Registry;

    public QNObjectPoolManager? Pool { get; }

    public QNStoryBoard StoryBoard { get; }

    public Camera2D Camera { get; }

    public SmoothCamera2D Follow { get; }

    public RecordingMovingWorld World { get; }

    public RoleData Role { get; }

    public TCPGame Game { get; }

    /// <summary>Steps one frame and runs the scene's frame step, as the in-game root does.</summary>
    public void Frame()
    {
        Clock.Advance(100);
        Maps.Assets.Host.Step(0.1);
        Scene.OnRenderScene();
    }

    /// <summary>Steps frames until the frame counter stands on a multiple of 5 minus one, so the next frame drains.</summary>
    public void UntilBeforeDrain()
    {
        while ((Scene.Clock.FrameCount + 1) % GScene.PendingDrainEveryFrames != 0)
        {
            Maps.Assets.Host.Step(0.1);
        }
    }

    /// <summary>The registered objects of a kind, in registration order.</summary>
    public List<GSprite> Objects(GSpriteTypes type) => Registry.GetObjects(type).OfType<GSprite>().ToList();

    public void Dispose()
    {
        QNLeaderMovingManager.StopChasingTarget();
        QNLeaderMovingManager.World = null!;
        QNLeaderMovingManager.Done = null;
        QNGlobal.IsClickOnTarget = false;
        GScene.World = null!;
        GameInstance.Game = previousGame;
        Maps.Dispose();
        QNStoryBoard.ClearInstance();
        QNTimerManager.ClearInstance();
        QNObjectPoolManager.ClearInstance();
        SpriteComponentSeams.Reset();
        MyDateTime.Clock = SystemDeviceClock.Instance;
    }
}
