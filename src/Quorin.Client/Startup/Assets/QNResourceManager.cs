using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Resources;
using Quorin.Engine.Scene;

namespace Quorin.Client.Startup;

/// <summary>
/// The asset package cache (docs/asset-cache.md): the one holder of opened packages
/// (<see cref="Cache_AssetBundles"/>) and of the assets taken out of them
/// (<see cref="Cache_Resources"/>, keyed "{package}_{asset}").
/// <para>
/// Every open of a package is a hand-out, counted in its <see cref="QNAssetBundle.ReferenceCount"/>;
/// every <see cref="ReleaseBundle"/> gives one back. A package nobody holds closes
/// <see cref="BundleKeepTick"/> seconds later, in the unloading pass that runs every
/// <see cref="GCTick"/> seconds, and its assets go with it. <see cref="OnSceneChanged"/> drops
/// everything cached until the scene changes. A texture that a sprite renderer still holds is never
/// disposed: it waits until no renderer holds it.
/// </para>
/// <para>
/// The cache is used on the main thread. Asynchronous loads read their files on a worker
/// (<see cref="RunOffMainThread"/>) and hand the result back through <see cref="MainThreadPoster"/>,
/// by default the cache's own <see cref="WaitToBeRunInMainThread"/>, which a routine of the cache runs.
/// </para>
/// </summary>
public sealed partial class QNResourceManager : GameBehaviour
{
    private readonly Queue<WaitingItem> _waitToBeLoadedItems = new();
    private readonly Dictionary<(WaitingItem.ItemType Type, string Name), WaitingItem> _waitingByName = new();
    private readonly ConcurrentQueue<Action> _waitToBeRunInMainThread = new();
    private readonly Dictionary<string, QNAssetBundle> _bundles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, QNResource> _resources = new(StringComparer.Ordinal);
    private Routine? _loadingRoutine;
    private Routine? _mainThreadRoutine;
    private Routine? _unloadingRoutine;

    public QNResourceManager()
    {
        MainThreadPoster = _waitToBeRunInMainThread.Enqueue;
        RunOffMainThread = ThreadPoolWorker;
    }

    /// <summary>The default <see cref="RunOffMainThread"/>: a thread-pool thread.</summary>
    internal static Action<Action> ThreadPoolWorker { get; } =
        static work => ThreadPool.QueueUserWorkItem(static w => w(), work, preferLocal: false);

    /// <summary>The cache of the running game; set when it awakes.</summary>
    public static QNResourceManager? Instance { get; private set; }

    /// <summary>Seconds between two unloading passes.</summary>
    public float GCTick { get; set; } = 2.0f;

    /// <summary>Most packages one unloading pass closes; the others whose time is up close in the next passes.</summary>
    public int MaxGCProcessPerFrame { get; set; } = 10;

    /// <summary>Loads waiting for the worker, in request order.</summary>
    public IReadOnlyCollection<WaitingItem> WaitToBeLoadedItems => _waitToBeLoadedItems;

    /// <summary>Kinds and names of the loads pending or in progress; a second request of one of them joins it.</summary>
    public IReadOnlyCollection<(WaitingItem.ItemType Type, string Name)> WaitToBeLoadedItemsByName => _waitingByName.Keys;

    /// <summary>Actions that other threads queued for the main thread; a routine of the cache runs them every frame.</summary>
    public ConcurrentQueue<Action> WaitToBeRunInMainThread => _waitToBeRunInMainThread;

    /// <summary>The opened packages by name.</summary>
    public IReadOnlyDictionary<string, QNAssetBundle> Cache_AssetBundles => _bundles;

    /// <summary>Seconds a released package stays open.</summary>
    public float BundleKeepTick { get; set; } = 20.0f;

    /// <summary>The assets taken out of packages, by "{package}_{asset}".</summary>
    public IReadOnlyDictionary<string, QNResource> Cache_Resources => _resources;

    /// <summary>Keep time of assets. Assets go with their package, so the unloading pass does not use it.</summary>
    public float ResourceKeepTick { get; set; } = 40.0f;

    /// <summary>Where packages are found: "Data/{package}" under the resource path rule. Set at start-up.</summary>
    public ResourcePaths? Paths { get; set; }

    /// <summary>Hands an action to the main thread; may be called from any thread.</summary>
    public Action<Action> MainThreadPoster { get; set; }

    /// <summary>Runs the file work of an asynchronous load away from the main thread.</summary>
    public Action<Action> RunOffMainThread { get; set; }

    /// <summary>The cache key of an asset: "{package}_{asset}".</summary>
    public static string AssetKey(string bundleName, string assetName) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", bundleName, assetName);

    public bool HasBundle(string bundleName) => !string.IsNullOrEmpty(bundleName) && _bundles.ContainsKey(bundleName);

    /// <summary>The opened package, without taking a hand-out of it; null when it is not open.</summary>
    public ResPakReader? GetAssetBundle(string bundleName) =>
        !string.IsNullOrEmpty(bundleName) && _bundles.TryGetValue(bundleName, out var bundle) ? bundle.Bundle : null;

    /// <summary>
    /// Opens a package at once and hands it out: when it is cached its count goes up by one;
    /// otherwise "Data/{bundleDir}" is opened through the resource path rule (read and deciphered
    /// when <paramref name="isEncrypted"/> or when the path holds a "/spenc" folder) and cached with
    /// a count of 1. Null (logged) when it cannot be opened.
    /// </summary>
    public ResPakReader? LoadAssetBundle(string bundleDir, bool isEncrypted, QNResourceCacheType cacheType)
    {
        if (string.IsNullOrEmpty(bundleDir))
        {
            return null;
        }

        if (_bundles.TryGetValue(bundleDir, out var cached))
        {
            cached.ReferenceCount++;
            return cached.Bundle;
        }

        var reader = OpenPackage(Paths, bundleDir, isEncrypted);
        if (reader != null)
        {
            AddAssetBundle(bundleDir, reader, cacheType);
        }

        return reader;
    }

    /// <summary>
    /// Caches a package opened elsewhere, handed out once (count 1). When the name is cached already,
    /// its count goes up instead and a second reader given for it is closed.
    /// </summary>
    public void AddAssetBundle(string bundleName, ResPakReader assetBundle, QNResourceCacheType cacheType)
    {
        ArgumentException.ThrowIfNullOrEmpty(bundleName);
        ArgumentNullException.ThrowIfNull(assetBundle);
        if (_bundles.TryGetValue(bundleName, out var cached))
        {
            if (!ReferenceEquals(cached.Bundle, assetBundle))
            {
                assetBundle.Dispose();
            }

            cached.ReferenceCount++;
            return;
        }

        _bundles.Add(bundleName, new QNAssetBundle(bundleName, assetBundle, cacheType, referenceCount: 1));
    }

    /// <summary>
    /// Gives one hand-out of a package back. When none is left the package's keep time starts. An
    /// empty or unknown name is ignored; a release beyond the hand-outs is logged and ignored, so that
    /// it cannot close a package that someone else still holds.
    /// </summary>
    public void ReleaseBundle(string bundleName)
    {
        if (string.IsNullOrEmpty(bundleName) || !_bundles.TryGetValue(bundleName, out var bundle))
        {
            return;
        }

        if (bundle.ReferenceCount <= 0)
        {
            QNDebug.LogWarning("Release Bundle -> {0} ignored -> it was released more often than it was handed out.", bundleName);
            return;
        }

        bundle.ReferenceCount--;
        if (bundle.ReferenceCount <= 0)
        {
            bundle.UnloadTick = BundleKeepTick;
        }
    }

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        // Deactivating the object ends its routines; they start again when it comes back.
        if (_loadingRoutine is not { IsRunning: true })
        {
            _loadingRoutine = StartRoutine(LoadingLoop());
        }

        if (_mainThreadRoutine is not { IsRunning: true })
        {
            _mainThreadRoutine = StartRoutine(MainThreadLoop());
        }

        if (_unloadingRoutine is not { IsRunning: true })
        {
            _unloadingRoutine = StartRoutine(UnloadingLoop());
        }
    }

    /// <summary>Forgets the instance without a teardown; for tests that drop a whole scene.</summary>
    [ResetsStaticState]
    internal static void ClearInstance() => Instance = null;

    protected override void OnDestroy()
    {
        UnloadAll();
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// Opens "Data/{bundleName}" through the resource path rule; null (logged) when the name is
    /// refused or the file cannot be opened. Touches no cache state, so workers call it too.
    /// </summary>
    private static ResPakReader? OpenPackage(ResourcePaths? paths, string bundleName, bool isEncrypted)
    {
        if (paths == null)
        {
            QNDebug.LogWarning("Load Bundle -> {0} faild -> the asset cache has no resource folders.", ResourcePaths.Printable(bundleName));
            return null;
        }

        var relative = "Data/" + bundleName;
        var path = paths.Resolve(relative);
        if (path == null)
        {
            return null;
        }

        try
        {
            if (isEncrypted || relative.Contains("/spenc", StringComparison.Ordinal))
            {
                return ResPakReader.Open(QNResourceCrypto.Decrypt2(File.ReadAllBytes(path)), bundleName);
            }

            return ResPakReader.Open(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ResPakFormatException
                                              or FormatException or InvalidOperationException)
        {
            QNDebug.LogWarning("Load Bundle -> {0} faild -> {1}", bundleName, exception.Message);
            return null;
        }
    }

    private IEnumerator LoadingLoop()
    {
        while (true)
        {
            SafeInvoke.Run(PumpQueue);
            yield return null;
        }
    }

    private IEnumerator MainThreadLoop()
    {
        while (true)
        {
            RunMainThreadActions();
            yield return null;
        }
    }

    private IEnumerator UnloadingLoop()
    {
        while (true)
        {
            yield return new WaitSecondsUnscaled(GCTick);
            SafeInvoke.Run(TickTimeAssetBundle);
        }
    }

    /// <summary>Runs every queued main-thread action, each under its own guard, until the queue is empty.</summary>
    private void RunMainThreadActions()
    {
        while (_waitToBeRunInMainThread.TryDequeue(out var action))
        {
            SafeInvoke.Run(action);
        }
    }


    private static void Report(Action<bool>? callback, bool succeeded)
    {
        if (callback != null)
        {
            SafeInvoke.Run(() => callback(succeeded));
        }
    }

    private static bool IsLoadFailure(Exception exception) =>
        exception is IOException or ResPakFormatException or KeyNotFoundException or InvalidCastException
            or InvalidDataException or ObjectDisposedException or ArgumentException
            or Quorin.Engine.Audio.AudioFormatException;

    /// <summary>Hands the textures of an entry to the deferred disposal and empties it.</summary>
    private void UnloadResource(QNResource resource)
    {
        foreach (TextureSource texture in QNAssetReader.TexturesOf(resource))
        {
            _texturesToDispose.Add(texture);
        }

        resource.SubAssets.Clear();
    }
}
