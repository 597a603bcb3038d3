using Quorin.Client.Animation;
using Quorin.Client.Items;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Root;
using Quorin.Client.World;
using Quorin.Engine.Diagnostics;
using Quorin.Engine.Graphics;
using Quorin.Engine.Platform;
using Quorin.Engine.Scene;
using Quorin.Network;

namespace Quorin.Client.Startup;

/// <summary>
/// The one object of the first scene that lives for the whole run. At creation it prepares the
/// device and the global holders; when it starts it walks the start-up chain (network check, version
/// check, optional country check, resource update, loading screen); once the game has started it is
/// the per-frame driver: it picks the render quality from the measured frame rate, runs every action
/// other threads queued for the main thread, and fires the due timers.
/// <para>The scene builder sets the fields below before adding the component, as a scene file would.
/// The window host already runs in the background at a fixed 60 frames per second and keeps the
/// screen saver off, which is what the start-up object asks of the platform.</para>
/// </summary>
public sealed partial class MainGame : GameBehaviour
{
    public const int TargetFrameRate = 60;

    /// <summary>At or below this frame rate the render quality is <see cref="RenderQuality.Low"/>.</summary>
    public const float LowQualityFPS = 20f;

    /// <summary>At or below this frame rate (and above <see cref="LowQualityFPS"/>) it is <see cref="RenderQuality.Medium"/>.</summary>
    public const float MediumQualityFPS = 40f;

    private readonly MainThreadQueue waitToBeProcess = new();

    /// <summary>The one start-up object; null before it is made.</summary>
    public static MainGame? Instance { get; private set; }

    /// <summary>Container of the objects that must exist in play; switched on when the game starts.</summary>
    public SceneObject? PreloadObjects { get; set; }

    public CanvasManager? MainCanvas { get; set; }

    public SceneObject? MinimapCanvas { get; set; }

    public Camera2D? RadarMapCamera { get; set; }

    public Camera2D? ObjectPreviewCameraPrefab { get; set; }

    public Camera2D? MainCamera { get; set; }

    /// <summary>The voice recorder-and-player component.</summary>
    public AudioRecorderAndPlayer? Recorder { get; set; }

    public SceneObject? RenderPipeline2D { get; set; }

    /// <summary>False until the game has started; the per-frame work runs only when true.</summary>
    public bool InitOK { get; private set; }

    /// <summary>The main camera's orthographic size at creation, truncated.</summary>
    public int InitCameraFieldOfView { get; private set; }

    public RenderQuality mRenderQuality { get; private set; } = RenderQuality.None;

    /// <summary>The last measured frame rate, written every frame by <see cref="FPSCounter"/>.</summary>
    public float FPS { get; set; }

    /// <summary>The render quality for a frame rate: ≤ 20 low, ≤ 40 medium, else high.</summary>
    public static RenderQuality RenderQualityFor(float fps) =>
        fps <= LowQualityFPS ? RenderQuality.Low : fps <= MediumQualityFPS ? RenderQuality.Medium : RenderQuality.High;

    /// <summary>
    /// Hands an action to the main thread; it runs at the next frame of play. Safe from any thread.
    /// An action queued from a connection's event counts against that connection's backlog until it runs.
    /// </summary>
    public void QueueOnMainThread(Action action) => waitToBeProcess.Enqueue(action);

    public RenderQuality GetRenderQuality() => mRenderQuality;

    public void UpdateRenderQuality() => mRenderQuality = RenderQualityFor(FPS);

    /// <summary>Sets the main camera's orthographic size back to <see cref="InitCameraFieldOfView"/>.</summary>
    public void ResetCameraFieldOfView()
    {
        if (MainCamera is { } camera && InitCameraFieldOfView > 0)
        {
            camera.OrthographicSize = InitCameraFieldOfView;
        }
    }

    /// <summary>
    /// Runs the queued actions until the queue is empty, so actions queued while it runs run in this
    /// frame too. Each runs under its own guard: a failure is logged and the next action runs.
    /// </summary>
    public void DoQueueMainActions() =>
        waitToBeProcess.RunAll(exception => EngineLog.Exception(exception, "A main-thread action failed: " + exception.Message));

    /// <summary>
    /// At application exit: the in-game root's socket is closed, then the asset cache lets go of
    /// unused assets and every loaded package.
    /// </summary>
    public void OnApplicationQuit()
    {
        try
        {
            PlayZone.GlobalPlayZone?.CloseSocket();
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
        }

        try
        {
            QNResourceManager.Instance?.UnloadAll();
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
        }
    }

    /// <summary>Forgets the instance without a teardown; for tests that drop a whole scene.</summary>
    [ResetsStaticState]
    internal static void ClearInstance() => Instance = null;

    /// <summary>Forgets what the start-up chain read and the platform it ran on; for tests.</summary>
    [ResetsStaticState]
    internal static void ResetRead()
    {
        GameInfo = null;
        UpdateFiles = null;
        ListUpdateLaterFiles = null;
        ClientPlatform.Current = null;
        ContentEnvironment.Current = null;
        PreGameServices.Current = null!;
        SDKSession.AccessToken = string.Empty;
    }

    protected override void Awake()
    {
        QNDebug.EnableDebug = false;
        Instance = this;
        // A run starts with no screen of an earlier start-up object kept (a test process runs several).
        Super.Reset();
        var platform = ClientPlatform.Current;
        ApplyDebugLogSetting(platform);

        Global.MainCanvas = MainCanvas;
        Global.MinimapCanvas = MinimapCanvas;
        Global.ObjectPreviewCameraPrefab = ObjectPreviewCameraPrefab;
        Global.RadarMapCamera = RadarMapCamera;
        Global.MainCamera = MainCamera;
        Global.Recorder = Recorder;
        Global.RenderPipeline2D = RenderPipeline2D;

        InitCameraFieldOfView = (int)(MainCamera?.OrthographicSize ?? 0f);

        var keys = ResourceCipherKeys();
        HandKey(QNResourceCrypto.SetKey2, keys?.Key2);
        if (platform is not null)
        {
            QNGlobal.DeviceInfo = DeviceInfo.GetOrCreateDeviceId(platform.Folders.DataPath);
            QNGlobal.DeviceModel = DeviceInfo.GetDeviceModel(platform.Settings);
            ContentEnvironment.Current = new ContentEnvironment(platform.Folders, new ContentWeb(), ContentEnvironment.ReadDeviceFolder(platform.Settings));
            Global.DeviceForWebURL = ContentEnvironment.Current.DeviceFolder;
        }
        else
        {
            QNDebug.LogWarning("The start-up object has no platform: the device is unnamed.");
        }

        HandKey(QNResourceCrypto.SetKey, keys?.Key);
        GameConnectionServices.Current = new ClientConnectionServices();
        UIKitSeams.Sprites = new AssetCacheSprites();
        UIKitSeams.FindRoleAvarta = FindRoleAvarta;
        SkillTextSeams.GetSeriesText = QNGlobal.GetSeriesText;
        SceneObject.AddComponent<FPSCounter>();
        UIKitSeams.Items = ItemServices.Instance;
    }

    protected override void Start() => RunStartupChain();

    protected override void Update()
    {
        if (!InitOK)
        {
            return;
        }

        try
        {
            RenderGame();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, "A frame of the start-up object failed: " + exception.Message);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>A portrait's picture by its identifier in the portrait table; none for an unknown one.</summary>
    public static SpriteAddress? FindRoleAvarta(int avartaID) =>
        Loader.RoleAvartas.TryGetValue(avartaID, out var avarta) ? new SpriteAddress(avarta.BundleDir, avarta.AtlasName, avarta.SpriteName) : null;

    /// <summary>The two resource-cipher keys of the protocol settings; none when the settings cannot be read (logged, never quoted).</summary>
    private static ResourceCipherSettings? ResourceCipherKeys()
    {
        try
        {
            var keys = ProtocolSettings.Current.ResourceCipher;
            if (keys is null)
            {
                QNDebug.LogWarning("The protocol settings hold no resource-cipher keys.");
            }

            return keys;
        }
        catch (ProtocolSettingsException exception)
        {
            EngineLog.Exception(exception, "The protocol settings cannot be read: " + exception.Message);
            return null;
        }
    }

    private static void HandKey(Action<string> setKey, string? key)
    {
        if (key is null)
        {
            return;
        }

        try
        {
            setKey(key);
        }
        catch (ArgumentException exception)
        {
            EngineLog.Exception(exception, "A resource-cipher key was refused: " + exception.Message);
        }
    }

    /// <summary>The debug log stays off unless the stored setting switches it on; then it also goes to a file in the data folder.</summary>
    private static void ApplyDebugLogSetting(ClientPlatform? platform)
    {
        if (platform is null || !platform.Settings.GetBool(ClientPlatform.EnableDebugLogKey, false))
        {
            return;
        }

        try
        {
            QNDebug.OpenLogFile(Path.Combine(platform.Folders.DataPath, ClientPlatform.LogFolderName));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Exception(exception, "The debug log file cannot be opened.");
        }

        QNDebug.EnableDebug = true;
    }

    private void RenderGame()
    {
        UpdateRenderQuality();
        DoQueueMainActions();
        DispatcherTimerDriver.ExecuteTimers();
    }
}
