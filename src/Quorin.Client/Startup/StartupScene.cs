using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;
using Quorin.Engine.UI;

namespace Quorin.Client.Startup;

/// <summary>
/// Builds the first scene of the run, as a scene file would hold it: the interface canvas, the main
/// camera, the asset cache over the data folders, the download engine, the voice recorder and player, the preloaded objects (kept off until the game
/// starts) and last the start-up object, whose fields point at them. Everything here survives scene
/// changes.
/// </summary>
public static class StartupScene
{
    public const string MainGameName = "MainGame";
    public const string MainCameraName = "Main Camera";
    public const string PreloadObjectsName = "PreloadObjects";
    public const string TimerManagerName = "QNTimerManager";
    public const string ResourceManagerName = "QNResourceManager";
    public const string ObjectsManagerName = "QNObjectsManager";
    public const string ObjectPoolManagerName = "QNObjectPoolManager";
    public const string AnimationManagersName = "AnimationManagers";

    public static readonly Color WorldClearColor = new(14, 20, 33);

    /// <summary>
    /// Builds the scene over <paramref name="canvas"/> (null on a headless host) and returns the
    /// start-up object. The asset cache reads from the folders of <see cref="ClientPlatform.Current"/>.
    /// </summary>
    public static MainGame Build(SceneManager scene, Canvas? canvas, IEnumerable<QNUIElementPoolManager.Model>? poolModels = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvasManager = CanvasManager.Create(scene, canvas, poolModels);

        var cacheObject = new SceneObject(scene, ResourceManagerName);
        cacheObject.DontDestroyOnLoad();
        var cache = new QNResourceManager();
        if (ClientPlatform.Current is { } platform)
        {
            cache.Paths = new ResourcePaths(platform.Folders);
        }

        cacheObject.AddComponent(cache);
        QNDownloadManager.CreateInstance(scene);

        var cameraObject = new SceneObject(scene, MainCameraName);
        cameraObject.DontDestroyOnLoad();
        var camera = cameraObject.AddComponent<Camera2D>();
        camera.ClearColor = WorldClearColor;

        // The scene gives it the leader's display object to follow when play starts.
        cameraObject.AddComponent<SmoothCamera2D>();

        var preload = new SceneObject(scene, PreloadObjectsName);
        preload.DontDestroyOnLoad();
        preload.SetActive(false);
        new SceneObject(TimerManagerName, preload).AddComponent<QNTimerManager>();
        AddWorldManagers(preload);

        var mainObject = new SceneObject(scene, MainGameName);
        mainObject.DontDestroyOnLoad();
        return mainObject.AddComponent(new MainGame
        {
            MainCanvas = canvasManager,
            Recorder = AudioRecorderAndPlayer.Create(scene),
            MainCamera = camera,
            PreloadObjects = preload,
        });
    }

    /// <summary>What play needs from the start: the world object registry, the world object pool and the sprite managers of bodies, effects and projectiles.</summary>
    internal static void AddWorldManagers(SceneObject preload)
    {
        new SceneObject(ObjectsManagerName, preload).AddComponent(new QNObjectsManager { Renders = QNObjectsManager.StandardRenders() });
        new SceneObject(ObjectPoolManagerName, preload).AddComponent(new QNObjectPoolManager { Models = WorldPoolModels.Standard() });
        var animations = new SceneObject(AnimationManagersName, preload);
        animations.AddComponent<CharacterAnimationManager>();
        animations.AddComponent<MonsterAnimationManager>();
        animations.AddComponent<EffectAnimationManager>();
        animations.AddComponent<BulletAnimationManager>();
    }
}
