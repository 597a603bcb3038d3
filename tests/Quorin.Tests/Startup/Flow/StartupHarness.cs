using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Root;
using Quorin.Client.World;
using Quorin.Engine.Diagnostics;
using Quorin.Engine.Platform;
using Quorin.Network;
using Quorin.Tests.Network.Clock;
using Quorin.Tests.UI.Kit;

namespace Quorin.Tests.Startup.Flow;

/// <summary>
/// The first scene of the client on a headless host (the kit's device-free look and the shipped
/// fonts), over a throw-away data folder, with the machine replaced: the network check answers what
/// <see cref="Reachability"/> says, quitting and opened pages are recorded. What the engine and the
/// debug log write is recorded too. Disposing puts back every static the start-up code touches;
/// tests using it belong to the static-state collection.
/// </summary>
internal sealed class StartupHarness : IDisposable
{
    private readonly KitScene _kit = new(withCanvas: false);
    private readonly Action<EngineLogLevel, string, Exception?>? _engineSink = EngineLog.Sink;
    private readonly bool _ownsFolder;
    private readonly IEnumerable<QNUIElementPoolManager.Model> _poolModels;

    /// <param name="poolModels">the interface element pool's models; none by default (the world's plates are then not made)</param>
    public StartupHarness(bool build = true, DataFolders? folders = null, IEnumerable<QNUIElementPoolManager.Model>? poolModels = null)
    {
        _poolModels = poolModels ?? [];
        _ownsFolder = folders is null;
        DataFolder = folders?.DataPath ?? Path.Combine(Path.GetTempPath(), "quorin-startup-" + Guid.NewGuid().ToString("N"));
        folders ??= new DataFolders(DataFolder, Path.Combine(AppContext.BaseDirectory, "Content"));
        folders.EnsureDataFolder();
        Platform = ClientPlatform.Open(folders);
        Platform.Reachability = () => Reachability;
        Platform.Quit = code => QuitCodes.Add(code);
        Platform.OpenWebPage = address =>
        {
            OpenedPages.Add(address);
            return true;
        };
        ClientPlatform.Current = Platform;
        MyDateTime.Clock = DeviceClock;
        EngineLog.Sink = (level, message, exception) => EngineLines.Add((level, message, exception));
        if (build)
        {
            Build();
        }
    }

    public string DataFolder { get; }

    /// <summary>The device clock behind the game clock and the interval timers; it moves only when a test moves it.</summary>
    public ManualDeviceClock DeviceClock { get; } = new() { LocalNow = new DateTime(2026, 5, 1, 8, 0, 0), TickCount = 1000 };

    public ClientPlatform Platform { get; }

    public InternetReachability Reachability { get; set; } = InternetReachability.ReachableViaLocalAreaNetwork;

    public List<int> QuitCodes { get; } = new();

    public List<string?> OpenedPages { get; } = new();

    public List<(EngineLogLevel Level, string Message, Exception? Exception)> EngineLines { get; } = new();

    public MainGame Main { get; private set; } = null!;

    public Quorin.Engine.Hosting.HeadlessHost Host => _kit.Host;

    public CanvasManager Canvas => Main.MainCanvas!;

    public UIMessageBox Box => Canvas.UIMessageBox;

    public IReadOnlyList<(QNDebugLevel Level, string Text)> DebugLines => _kit.Log;

    /// <summary>Builds the first scene; the start-up object switches the debug log off, so it is switched back on to be read.</summary>
    public MainGame Build()
    {
        Main = StartupScene.Build(Host.Scene, null, _poolModels);
        QNDebug.EnableDebug = true;
        return Main;
    }

    public void Step(int frames = 1) => Host.StepFrames(frames);

    /// <summary>
    /// Steps the first frame (the chain starts), drops the chain's step objects before they run, and
    /// starts the game, as the end of the chain does.
    /// </summary>
    public void StartPlay()
    {
        Step();
        foreach (var step in Live<StartupStep>())
        {
            step.SceneObject.Destroy();
        }

        Main.StartGame();
    }

    /// <summary>Live windows of type <typeparamref name="T"/> in the scene.</summary>
    public List<T> Live<T>()
        where T : class =>
        Host.Scene.RootObjects
            .SelectMany(Flatten)
            .Where(o => !o.IsDestroyed)
            .SelectMany(o => o.GetComponents<T>())
            .ToList();

    public void Dispose()
    {
        foreach (var root in Host.Scene.RootObjects.ToArray())
        {
            root.Destroy();
        }

        Host.Step();
        ContentEnvironment.Current?.Web.Dispose();
        ResetStatics();
        QNDebug.CloseLogFile();
        MyDateTime.Clock = null!;
        EngineLog.Sink = _engineSink;
        _kit.Dispose();
        if (!_ownsFolder)
        {
            return;
        }

        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Puts back every static of the client through its one registry (the start-up code sets many).</summary>
    internal static void ResetStatics() => StaticState.ResetAll();

    private static IEnumerable<Quorin.Engine.Scene.SceneObject> Flatten(Quorin.Engine.Scene.SceneObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children)
        {
            foreach (var below in Flatten(child.SceneObject))
            {
                yield return below;
            }
        }
    }
}
