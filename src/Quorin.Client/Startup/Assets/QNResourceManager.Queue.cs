using System.Collections;
using Quorin.Client.World;
using Quorin.Engine.Resources;

namespace Quorin.Client.Startup;

/// <summary>
/// The load queue: requests wait in order; one at a time is read on a worker, and its result is
/// applied on the main thread. Each requester of a package takes its own hand-out of it once the
/// package is in the cache.
/// </summary>
public sealed partial class QNResourceManager
{
    private WaitingItem? _loading;
    private int _generation;

    /// <summary>
    /// A routine that opens a package without stalling the frame and hands it out to the caller:
    /// when it is cached its count goes up at once; otherwise the request is queued (or joins the
    /// same request already waiting), and the routine waits until the package is in the cache. It
    /// also ends when the package cannot be opened (logged; the package is then not in the cache).
    /// </summary>
    public IEnumerator LoadAssetBundleAsync(string bundleDir, bool isEncrypted, QNResourceCacheType cacheType)
    {
        if (string.IsNullOrEmpty(bundleDir))
        {
            yield break;
        }

        if (_bundles.TryGetValue(bundleDir, out var cached))
        {
            cached.ReferenceCount++;
            yield break;
        }

        if (!ResourcePaths.IsSafeRelativeName(bundleDir))
        {
            ResourcePaths.LogRefused(bundleDir);
            yield break;
        }

        var item = Request(WaitingItem.ItemType.AssetBundle, bundleDir, cacheType, typeof(object), [], isEncrypted);
        while (!item.IsCompleted)
        {
            yield return null;
        }

        if (item.Succeeded && _bundles.TryGetValue(bundleDir, out var loaded))
        {
            loaded.ReferenceCount++;
        }
    }

    /// <summary>
    /// The scene changes: everything cached until the scene changes is closed or unloaded and
    /// removed, whatever its count; the waiting loads of the scene that ends are dropped (their
    /// routines end unfulfilled) and the main-thread queue is emptied. Permanent entries, and loads
    /// asked for permanently, stay. The world object pool ends what it has handed out. Textures still
    /// held by a sprite renderer are disposed once no renderer holds them.
    /// </summary>
    public void OnSceneChanged()
    {
        _generation++;
        var kept = new List<WaitingItem>();
        foreach (var item in _waitToBeLoadedItems)
        {
            if (item.CacheType == QNResourceCacheType.CachedPermenently)
            {
                kept.Add(item);
            }
            else
            {
                Finish(item, succeeded: false);
            }
        }

        _waitToBeLoadedItems.Clear();
        kept.ForEach(_waitToBeLoadedItems.Enqueue);
        _waitToBeRunInMainThread.Clear();
        AbandonOrKeepLoading();

        foreach (var bundle in _bundles.Values.Where(b => b.CacheType == QNResourceCacheType.CachedUntilChangeScene).ToList())
        {
            _bundles.Remove(bundle.Name);
            bundle.Bundle.Dispose();
        }

        foreach (var resource in _resources.Values.Where(r => r.CacheType == QNResourceCacheType.CachedUntilChangeScene).ToList())
        {
            _resources.Remove(resource.Name);
            UnloadResource(resource);
        }

        QNObjectPoolManager.Instance?.ClearPool();
        DisposeUndrawnTextures();
    }

    /// <summary>Queues a load, or returns the one of the same kind and name that is pending or in progress.</summary>
    private WaitingItem Request(WaitingItem.ItemType type, string name, QNResourceCacheType cacheType, Type resultType, IReadOnlyList<string> parameters, bool isEncrypted)
    {
        if (_waitingByName.TryGetValue((type, name), out var pending))
        {
            return pending;
        }

        var item = new WaitingItem(type, name, cacheType, resultType, parameters)
        {
            Encrypted = isEncrypted,
            Generation = _generation,
        };
        _waitingByName.Add((type, name), item);
        _waitToBeLoadedItems.Enqueue(item);
        return item;
    }

    /// <summary>Starts the next waiting loads while none is in progress (loads answered from the cache end at once).</summary>
    private void PumpQueue()
    {
        while (_loading == null && _waitToBeLoadedItems.TryDequeue(out var item))
        {
            Start(item);
        }
    }

    private void Start(WaitingItem item)
    {
        Func<object?> read;
        if (item.Type == WaitingItem.ItemType.AssetBundle)
        {
            if (_bundles.ContainsKey(item.Name))
            {
                Finish(item, succeeded: true);
                return;
            }

            var paths = Paths;
            read = () => OpenPackage(paths, item.Name, item.Encrypted);
        }
        else
        {
            var bundleName = item.Params[0];
            var assetName = item.Params[1];
            var withSubAssets = item.Type == WaitingItem.ItemType.AssetWithSubAssets;
            if (!_bundles.TryGetValue(bundleName, out var source))
            {
                QNDebug.LogWarning("No bundle -> {0} found", bundleName);
                Finish(item, succeeded: false);
                return;
            }

            if (IsCached(item.Name, withSubAssets, item.ResultType, out _))
            {
                Finish(item, succeeded: true);
                return;
            }

            item.Source = source;
            read = () => QNAssetReader.Read(source.Bundle, bundleName, assetName, withSubAssets, item.ResultType, item.CacheType);
        }

        _loading = item;
        var post = MainThreadPoster;
        try
        {
            RunOffMainThread(() =>
            {
                object? result = null;
                Exception? error = null;
                try
                {
                    result = read();
                }
                catch (Exception exception)
                {
                    error = exception;
                }

                item.FinishRead(result, error);
                post(() => Complete(item));
            });
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
            _loading = null;
            Finish(item, succeeded: false);
        }
    }

    /// <summary>Applies a finished read on the main thread. Running it twice for one item does nothing more.</summary>
    private void Complete(WaitingItem item)
    {
        if (!item.ReadFinished)
        {
            return;
        }

        if (_loading == item)
        {
            _loading = null;
        }

        if (item.IsCompleted)
        {
            // Dropped by a scene change while it was read: its result is not wanted.
            Discard(item);
            PumpQueue();
            return;
        }

        var result = item.TakeResult();
        var stale = item.Generation != _generation && item.CacheType == QNResourceCacheType.CachedUntilChangeScene;
        if (item.Type == WaitingItem.ItemType.AssetBundle)
        {
            CompleteBundle(item, result as ResPakReader, stale);
        }
        else
        {
            CompleteAsset(item, result as QNResource, stale);
        }

        PumpQueue();
    }

    private void CompleteBundle(WaitingItem item, ResPakReader? reader, bool stale)
    {
        if (reader == null || stale)
        {
            reader?.Dispose();
            Finish(item, succeeded: false);
            return;
        }

        if (_bundles.ContainsKey(item.Name))
        {
            // Opened at once by someone else meanwhile: keep that one.
            reader.Dispose();
        }
        else
        {
            // Nobody holds it until its requesters take their hand-outs; until then its keep time runs.
            _bundles.Add(item.Name, new QNAssetBundle(item.Name, reader, item.CacheType, referenceCount: 0) { UnloadTick = BundleKeepTick });
        }

        Finish(item, succeeded: true);
    }

    private void CompleteAsset(WaitingItem item, QNResource? resource, bool stale)
    {
        if (resource == null)
        {
            QNDebug.LogWarning("Load Asset -> {0} faild -> {1}", item.Name, item.ReadError?.Message ?? "nothing was read");
            Finish(item, succeeded: false);
            return;
        }

        var sourceClosed = !_bundles.TryGetValue(item.Params[0], out var bundle) || !ReferenceEquals(bundle, item.Source);
        if (stale || sourceClosed)
        {
            QNAssetReader.Unload(resource);
            Finish(item, succeeded: false);
            return;
        }

        if (IsCached(item.Name, resource.HasSubAssets, item.ResultType, out _))
        {
            QNAssetReader.Unload(resource);
        }
        else
        {
            Store(resource);
        }

        Finish(item, succeeded: true);
    }

    /// <summary>The load in progress when the scene changes: dropped with its scene, or kept when permanent.</summary>
    private void AbandonOrKeepLoading()
    {
        var item = _loading;
        if (item == null)
        {
            return;
        }

        if (item.CacheType == QNResourceCacheType.CachedUntilChangeScene)
        {
            AbandonLoading();
        }
        else if (item.ReadFinished)
        {
            // Its completion may have been in the queue just emptied.
            MainThreadPoster(() => Complete(item));
        }
    }

    /// <summary>
    /// Ends the load in progress unfulfilled. What it read is closed now, or when its completion
    /// arrives (a completion of an ended load only closes what was read).
    /// </summary>
    private void AbandonLoading()
    {
        var item = _loading;
        if (item == null)
        {
            return;
        }

        _loading = null;
        Finish(item, succeeded: false);
        if (item.ReadFinished)
        {
            Discard(item);
        }
    }

    /// <summary>Closes what a read produced that nobody will use.</summary>
    private static void Discard(WaitingItem item)
    {
        switch (item.TakeResult())
        {
            case ResPakReader reader:
                reader.Dispose();
                break;
            case QNResource resource:
                QNAssetReader.Unload(resource);
                break;
        }
    }

    private void Finish(WaitingItem item, bool succeeded)
    {
        item.Complete(succeeded);
        if (_waitingByName.TryGetValue((item.Type, item.Name), out var listed) && listed == item)
        {
            _waitingByName.Remove((item.Type, item.Name));
        }
    }
}
