using Myra.Graphics2D.UI.Styles;
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Root;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;
using Quorin.Engine.Text;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Network.Clock;
using Quorin.Tests.Startup;
using Quorin.Tests.Startup.Login;
using Quorin.Tests.World.Maps;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// Play on a headless host: the asset cache with the tiny map installed, the interface canvas with the
/// kit's pools, the world managers of the start-up scene (registry, pool, sprite managers), a main camera, game data and a game connection that is
/// not connected but holds the player's role (77 on the tiny map). <see cref="Enter"/> makes the
/// in-game root and runs its first frame. Main-thread work queued by socket threads runs every frame.
/// Disposing drops the scene and calls the static-state registry; users belong to the static-state collection.
/// </summary>
internal sealed class PlayFixture : IDisposable
{
    public const int RoleID = 77;
    public const int MapWidth = 400;
    public const int MapHeight = 200;

    private readonly FontLibrary fonts;

    /// <param name="descriptions">descriptions of the tiny map to put in place of its own (its NPC list, say)</param>
    public PlayFixture(IReadOnlyDictionary<string, string?>? descriptions = null)
    {
        MyDateTime.Clock = Clock;
        MyDateTime.Init();
        fonts = FontLibrary.LoadFromFolder(FontLibrary.DefaultFolder);
        FontLibrary.Default = fonts;
        Stylesheet.Current = UISkin.CreateStylesheet(fonts.GetFont(18));
        QNDebug.EnableDebug = true;
        QNDebug.LineWritten += Record;
        // The tiny map grown to 400 × 200 world pixels, every cell walkable.
        var texts = new Dictionary<string, string?>(descriptions ?? new Dictionary<string, string?>()) { ["obstruction"] = MapFixtures.Obstruction(MapWidth, MapHeight) };
        Assets.Download(MapPackage.Folder + "/" + MapFixtures.TinyCode + ".respak", MapFixtures.Package(texts, obs: Enumerable.Repeat((byte)1, 1024).ToArray()));
        MapFixtures.Register(MapFixtures.Record(width: MapWidth, height: MapHeight));
        var scene = Host.Scene;
        Canvas = CanvasManager.Create(scene, null, QNUIElementPoolManager.StandardModels());
        Global.MainCanvas = Canvas;
        StartupScene.AddWorldManagers(new SceneObject(scene, StartupScene.PreloadObjectsName));
        Camera = new SceneObject(scene, "Main Camera").AddComponent<Camera2D>();
        Global.MainCamera = Camera;
        Global.Data = new GData();
        Role = new RoleData { RoleID = RoleID, RoleName = "Lý Bạch", MapCode = MapFixtures.TinyMap, PosX = 30, PosY = 30, CurrentHP = 100, MaxHP = 100, MoveSpeed = 10, CurrentStamina = 100, MaxStamina = 100 };
        GameInstance.Game = new TCPGame();
        Game.CurrentSession.roleData = Role;
        Game.CurrentSession.RoleID = RoleID;
        PreGameServices.Current = Services;
        Host.Loop.Updating += _ => Services.RunQueued();
        Host.Step();
    }

    public AssetCacheFixture Assets { get; } = new();

    public Quorin.Engine.Hosting.HeadlessHost Host => Assets.Host;

    /// <summary>The client's millisecond clock; <see cref="Frame"/> moves it on with the engine's.</summary>
    public ManualDeviceClock Clock { get; } = new() { LocalNow = new DateTime(2026, 5, 1, 8, 0, 0), TickCount = 50_000 };

    public RecordingPreGameServices Services { get; } = new();

    public CanvasManager Canvas { get; }

    public Camera2D Camera { get; }

    public RoleData Role { get; }

    public TCPGame Game => GameInstance.Game;

    public PlayZone Root { get; private set; } = null!;

    public GScene Scene => Global.Data!.GameScene!;

    public List<(QNDebugLevel Level, string Text)> Log { get; } = new();

    public IEnumerable<string> Errors => Log.Where(l => l.Level >= QNDebugLevel.Error).Select(l => l.Text);

    /// <summary>Makes the in-game root, runs the frame in which it enters the game, then the player's first forced stand (0.5 s).</summary>
    public PlayZone Enter()
    {
        Root = new SceneObject(Host.Scene, PlayZone.ObjectName).AddComponent<PlayZone>();
        Frames(7);
        return Root;
    }

    /// <summary>One frame of <paramref name="seconds"/>, the client clock moved on by as much.</summary>
    public void Frame(double seconds = 0.1)
    {
        Clock.Advance((long)(seconds * 1000));
        Host.Step(seconds);
    }

    public void Frames(int count, double seconds = 0.1)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(seconds);
        }
    }

    /// <summary>A command as the router hands it over: its body split into text fields or kept as record bytes.</summary>
    public static SocketConnectEventArgs Command(TCPGameServerCmds command, string text) => Routed((int)command, System.Text.Encoding.UTF8.GetBytes(text));

    public static SocketConnectEventArgs Command<T>(TCPGameServerCmds command, T record) => Routed((int)command, DataHelper.ObjectToBytes(record));

    /// <summary>Runs <paramref name="e"/> through the root's dispatcher, as the queued socket event does.</summary>
    public void Send(SocketConnectEventArgs e) => Root.ProcessNetCommandByUI(e);

    public void Dispose()
    {
        QNDebug.LineWritten -= Record;
        foreach (var root in Host.Scene.RootObjects.ToArray())
        {
            if (root != Assets.Cache.SceneObject)
            {
                root.Destroy();
            }
        }

        Host.Step();
        Assets.Dispose();
        StaticState.ResetAll();
        Stylesheet.Current = null;
        FontLibrary.Default = null;
        fonts.Dispose();
        MyDateTime.Clock = SystemDeviceClock.Instance;
        QNDebug.EnableDebug = false;
    }

    private static SocketConnectEventArgs Routed(int command, byte[] body)
    {
        SocketConnectEventArgs? routed = null;
        var client = new TCPClient(1);
        client.SocketConnect += (_, e) => routed = e;
        TCPCmdHandler.ProcessServerCmd(client, command, body, body.Length);
        client.Destroy();
        return routed ?? throw new InvalidOperationException("The router drops command " + command);
    }

    private void Record(QNDebugLevel level, string text) => Log.Add((level, text));
}
