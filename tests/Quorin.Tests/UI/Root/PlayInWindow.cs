using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Root;
using Quorin.Client.World;
using Quorin.ContentBuilder;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Platform;
using Quorin.Engine.Scene;
using Quorin.Engine.UI;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer;
using Quorin.Tests.Display;
using Quorin.Tests.Engine.Platform;
using Quorin.Tests.Startup.Loading;
using Quorin.Tests.Startup.Login;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// The client in the window host as it plays: the built sample content (configuration tables, the
/// town's map package, the sprites), the interface canvas with the kit, the world managers and a
/// camera, and a real connection to an in-process sandbox game server on the repository's content.
/// The frame loop reads the tables, logs in, creates a role, enters the world through the in-game
/// root, answers the welcome dialog and then runs the test's steps in order, each once its condition holds; when the last
/// condition holds the frame is saved. Users belong to the static-state collection.
/// </summary>
internal sealed class PlayInWindow : IAsyncDisposable
{
    private readonly TempFolder data = new();
    private readonly RecordingPreGameServices services = new();
    private readonly List<(Func<PlayZone, bool> When, Action<PlayZone> Then)> steps = [];
    private LoadConfig? loader;
    private bool connecting;
    private bool entered;
    private long lastTicks;

    private readonly System.Collections.Concurrent.ConcurrentQueue<int> received = new();
    private readonly List<string> log = [];
    private readonly List<string> notices = [];

    private readonly int firstInView;

    private PlayInWindow(SandboxGameServer server, int firstInView)
    {
        Server = server;
        this.firstInView = firstInView;
        server.Commands.Received += (_, command) => received.Enqueue(command.CmdID);
        QNDebug.EnableDebug = true;
        QNDebug.LineWritten += Record;
    }

    public SandboxGameServer Server { get; }

    public PlayZone? Root { get; private set; }

    public Camera2D? Camera { get; private set; }

    /// <summary>The general trader of the town square, the test's usual first counterpart.</summary>
    public const int Trader = 0x7F000000 + 6;

    /// <summary>Whether the player is in play and the test's first counterpart (the trader unless started otherwise) is in view.</summary>
    public bool InPlay => Root is not null && Global.Data is { PlayGame: true, Leader: not null } && Global.Data.GameScene?.FindSprite(firstInView) is not null;

    /// <summary>
    /// Starts the sandbox with the player beside the town's trader (1350, 1000), or where
    /// <paramref name="placed"/> puts the new role once the server's world is populated (it names
    /// the object whose view means play has started).
    /// </summary>
    public static PlayInWindow Start(Action<SandboxGameServerOptions>? configure = null, Func<SandboxGameServer, SandboxGameServerOptions, int>? placed = null)
    {
        CipherKeys.Apply(ProtocolSettings.Load(ProtocolSettings.ShippedPath));
        var options = new SandboxGameServerOptions { Port = 0, Random = new Random(7), StartPosX = 1390, StartPosY = 1010 };
        options.World.TickInterval = null;
        options.World.ContentFolder = BuiltSampleContent.SourceFolder;
        configure?.Invoke(options);
        var server = new SandboxGameServer(options, ProtocolSettings.Current);
        server.Start();
        return new PlayInWindow(server, placed?.Invoke(server, options) ?? Trader);
    }

    /// <summary>Runs <paramref name="then"/> once, in the first frame of play where <paramref name="when"/> holds.</summary>
    public PlayInWindow Then(Func<PlayZone, bool> when, Action<PlayZone> then)
    {
        steps.Add((when, then));
        return this;
    }

    /// <summary>Plays in the window until every step ran and <paramref name="shot"/> holds, then saves the frame to <paramref name="path"/>.</summary>
    public void Shoot(string path, Func<PlayZone, bool> shot, int settleFrames = 10)
    {
        var save = Screenshots.SaveWhenSettled(path, () => steps.Count == 0 && Root is not null && shot(Root), settleFrames, maxFrames: 2400);
        var exitCode = InterfaceWindow.Run(new GameHostOptions(), SetUp, afterCanvas: host =>
        {
            Step();
            save(host);
        });
        Assert.True(exitCode == 0, "the play did not reach its shot (exit " + exitCode + "); steps left " + steps.Count + ", in play " + InPlay + "; the server read " + string.Join(' ', received) + "; the player at " + Global.Data?.Leader?.PosX + "," + Global.Data?.Leader?.PosY + "; notices " + string.Join(" | ", notices) + "; log " + string.Join(" | ", log.TakeLast(12)));
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            Root?.CloseSocket();
        }
        finally
        {
            QNDebug.LineWritten -= Record;
            QNDebug.EnableDebug = false;
            await Server.StopAsync();
            PreGameTCPCmdHandler.Reset();
            LoaderTables.Reset();
            QNResourceCrypto.ClearKeys();
            StaticState.ResetAll();
            InterfaceWindow.ResetStatics();
            data.Dispose();
        }
    }

    private void Record(QNDebugLevel level, string text) => log.Add(level + " " + text);

    private void SetUp(GameHost host, Canvas canvas)
    {
        var scene = host.Scene;
        var cache = new SceneObject(scene, "QNResourceManager").AddComponent<QNResourceManager>();
        cache.Paths = new ResourcePaths(data.Path, BuiltSampleContent.Folder);
        cache.RunOffMainThread = work => work();
        Global.MainCanvas = CanvasManager.Create(scene, canvas, QNUIElementPoolManager.StandardModels());
        StartupScene.AddWorldManagers(new SceneObject(scene, StartupScene.PreloadObjectsName));
        Camera = new SceneObject(scene, "Main Camera").AddComponent<Camera2D>();
        Camera.ClearColor = new Color(20, 28, 40);
        Global.MainCamera = Camera;
        Global.Data = new GData();
        UIKitSeams.Sprites = new AssetCacheSprites(() => cache);
        UIKitSeams.Items = ItemServices.Instance;
        PreGameServices.Current = services;
        GameConnectionServices.Current = new ClientConnectionServices();
        GameInstance.Game = new TCPGame();
        loader = new SceneObject(scene, LoadConfig.ObjectName).AddComponent(new LoadConfig { ResourceManager = cache, RunOffMainThread = work => work() });
        lastTicks = Environment.TickCount64;
    }

    // One frame of the flow: the main-thread queue, the server's world clock, then the flow's next step.
    private void Step()
    {
        foreach (var text in CanvasManager.Instance?.UINotificationTip.Texts.Select(t => t.Text) ?? [])
        {
            if (!notices.Contains(text))
            {
                notices.Add(text);
            }
        }

        services.RunQueued();
        var now = Environment.TickCount64;
        Server.World.Step(TimeSpan.FromMilliseconds(Math.Clamp(now - lastTicks, 0, 200)));
        lastTicks = now;
        if (loader is not { IsDestroyed: true })
        {
            return;
        }

        if (!connecting)
        {
            connecting = true;
            Connect();
            return;
        }

        if (entered && Root is null)
        {
            Root = new SceneObject(Camera!.SceneObject.Scene, PlayZone.ObjectName).AddComponent<PlayZone>();
            return;
        }

        // The player first answers the welcome dialog of the run, as anyone does.
        if (Root?.UIWelcomeDialog is { } welcome)
        {
            welcome.UIButton_OK.DoClick();
            return;
        }

        if (Root is not null && InPlay && steps.Count > 0 && steps[0].When(Root))
        {
            var (_, then) = steps[0];
            steps.RemoveAt(0);
            then(Root);
        }
    }

    // The login conversation of the role list: a new role, then the entry into the game.
    private void Connect() => SandboxPlay.StartEntry(GameInstance.Game, Server.Port, null, () => entered = true);
}
