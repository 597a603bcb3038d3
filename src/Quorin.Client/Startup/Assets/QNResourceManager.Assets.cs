using System.Collections;
using Quorin.Client.World;

namespace Quorin.Client.Startup;

/// <summary>Taking assets out of open packages, and looking them up.</summary>
public sealed partial class QNResourceManager
{
    public bool HasAsset(string assetName) => !string.IsNullOrEmpty(assetName) && _resources.ContainsKey(assetName);

    public bool HasAsset(string bundleDir, string assetName) => HasAsset(AssetKey(bundleDir, assetName));

    /// <summary>Caches an asset made elsewhere under the full key <paramref name="assetName"/>; it goes by its cache type only.</summary>
    public void AddAsset(string assetName, object asset, QNResourceCacheType cacheType)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetName);
        ArgumentNullException.ThrowIfNull(asset);
        Store(new QNResource(assetName, bundleName: null, cacheType, asset));
    }

    /// <summary>The cached asset, or null when the package is not open or the asset is not cached (both logged).</summary>
    public T? GetAsset<T>(string bundleName, string assetName)
        where T : class
    {
        if (!HasBundle(bundleName))
        {
            QNDebug.LogWarning("No bundle -> {0} found", bundleName);
            return null;
        }

        if (!TryGetResource(bundleName, assetName, out var resource) || resource.Asset is not T asset)
        {
            QNDebug.LogWarning("Get Asset -> {0} faild -> No corresponding Asset found.", AssetKey(bundleName, assetName));
            return null;
        }

        return asset;
    }

    // Looks the asset up by its key without making the key (sounds are looked up on every play).
    private bool TryGetResource(string bundleName, string? assetName, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out QNResource? resource)
    {
        var length = bundleName.Length + 1 + (assetName?.Length ?? 0);
        if (assetName is null || length > 256)
        {
            return _resources.TryGetValue(AssetKey(bundleName, assetName ?? string.Empty), out resource);
        }

        Span<char> key = stackalloc char[length];
        bundleName.AsSpan().CopyTo(key);
        key[bundleName.Length] = '_';
        assetName.AsSpan().CopyTo(key[(bundleName.Length + 1)..]);
        return _resources.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out resource);
    }

    /// <summary>One sub-asset of a cached asset (a sprite of a sheet), or null (logged).</summary>
    public T? GetSubAsset<T>(string bundleName, string assetName, string subAssetName)
        where T : class
    {
        var key = AssetKey(bundleName, assetName);
        if (!_resources.TryGetValue(key, out var resource))
        {
            QNDebug.LogWarning("Get SubAsset -> {0} faild -> No corresponding parent Asset {1} found.", subAssetName, key);
            return null;
        }

        if (subAssetName == null || !resource.SubAssets.TryGetValue(subAssetName, out var subAsset))
        {
            QNDebug.LogWarning("Get SubAsset -> {0} faild -> No corresponding SubAsset found inside Asset {1}.", subAssetName, key);
            return null;
        }

        if (subAsset is not T value)
        {
            QNDebug.LogWarning("Get SubAsset -> {0} faild -> SubAsset is NULL.", subAssetName);
            return null;
        }

        return value;
    }

    /// <summary>The sub-assets of a cached asset in the package's order (a sheet's frames in frame order), or null (logged).</summary>
    public IReadOnlyDictionary<string, object>? GetSubAssets(string bundleName, string assetName)
    {
        if (!HasBundle(bundleName))
        {
            QNDebug.LogWarning("No bundle -> {0} found", bundleName);
            return null;
        }

        var key = AssetKey(bundleName, assetName);
        if (!_resources.TryGetValue(key, out var resource))
        {
            QNDebug.LogWarning("Get SubAssets faild -> No corresponding parent Asset {0} found.", key);
            return null;
        }

        return resource.SubAssets;
    }

    /// <summary>The number of sub-assets of a cached asset; 0 when it is not cached.</summary>
    public int GetTotalSubAssets(string bundleName, string assetName) =>
        _resources.TryGetValue(AssetKey(bundleName, assetName), out var resource) ? resource.SubAssets.Count : 0;

    /// <summary>
    /// Takes an asset out of an open package into the cache at once, then releases one hand-out of
    /// the package when <paramref name="removeBundleAfterLoading"/>, and reports success (also returned).
    /// </summary>
    public bool LoadAsset<T>(string bundleName, string assetName, bool removeBundleAfterLoading, Action<bool>? callback, QNResourceCacheType cacheType)
        where T : class => LoadNow(bundleName, assetName, withSubAssets: false, typeof(T), removeBundleAfterLoading, callback, cacheType);

    /// <summary>As <see cref="LoadAsset{T}"/>, with the asset's sub-assets of type <typeparamref name="T"/>.</summary>
    public bool LoadAssetWithSubAssets<T>(string bundleName, string assetName, bool removeBundleAfterLoading, Action<bool>? callback, QNResourceCacheType cacheType)
        where T : class => LoadNow(bundleName, assetName, withSubAssets: true, typeof(T), removeBundleAfterLoading, callback, cacheType);

    /// <summary>As <see cref="LoadAsset{T}"/>, reading on a worker: a routine that ends once the callback was called.</summary>
    public IEnumerator LoadAssetAsync<T>(string bundleName, string assetName, bool removeBundleAfterLoading, Action<bool>? callback, QNResourceCacheType cacheType)
        where T : class => LoadLater(bundleName, assetName, withSubAssets: false, typeof(T), removeBundleAfterLoading, callback, cacheType);

    /// <summary>As <see cref="LoadAssetWithSubAssets{T}"/>, reading on a worker.</summary>
    public IEnumerator LoadAssetWithSubAssetsAsync<T>(string bundleName, string assetName, bool removeBundleAfterLoading, Action<bool>? callback, QNResourceCacheType cacheType)
        where T : class => LoadLater(bundleName, assetName, withSubAssets: true, typeof(T), removeBundleAfterLoading, callback, cacheType);

    private bool LoadNow(string bundleName, string assetName, bool withSubAssets, Type resultType, bool removeBundleAfterLoading, Action<bool>? callback, QNResourceCacheType cacheType)
    {
        var succeeded = TakeOut(bundleName, assetName, withSubAssets, resultType, cacheType);
        if (removeBundleAfterLoading)
        {
            ReleaseBundle(bundleName);
        }

        Report(callback, succeeded);
        return succeeded;
    }

    private bool TakeOut(string bundleName, string assetName, bool withSubAssets, Type resultType, QNResourceCacheType cacheType)
    {
        if (!HasBundle(bundleName))
        {
            QNDebug.LogWarning("No bundle -> {0} found", bundleName);
            return false;
        }

        var key = AssetKey(bundleName, assetName);
        if (IsCached(key, withSubAssets, resultType, out var succeeded))
        {
            return succeeded;
        }

        try
        {
            Store(QNAssetReader.Read(_bundles[bundleName].Bundle, bundleName, assetName, withSubAssets, resultType, cacheType));
            return true;
        }
        catch (Exception exception) when (IsLoadFailure(exception))
        {
            QNDebug.LogWarning("Load Asset -> {0} faild -> {1}", key, exception.Message);
            return false;
        }
    }

    private IEnumerator LoadLater(string bundleName, string assetName, bool withSubAssets, Type resultType, bool removeBundleAfterLoading, Action<bool>? callback, QNResourceCacheType cacheType)
    {
        var key = AssetKey(bundleName, assetName);
        if (!IsCached(key, withSubAssets, resultType, out var succeeded))
        {
            var type = withSubAssets ? WaitingItem.ItemType.AssetWithSubAssets : WaitingItem.ItemType.Asset;
            var item = Request(type, key, cacheType, resultType, [bundleName, assetName], isEncrypted: false);
            while (!item.IsCompleted)
            {
                yield return null;
            }

            // A joined request may have asked for another type: judge the entry by this caller's.
            succeeded = item.Succeeded && IsCached(key, withSubAssets, resultType, out var fits) && fits;
        }

        if (removeBundleAfterLoading)
        {
            ReleaseBundle(bundleName);
        }

        Report(callback, succeeded);
    }

    /// <summary>
    /// True when the key is cached in a form that answers the request (with its sub-assets when
    /// they are asked for); <paramref name="fits"/> then tells whether it is of the asked type.
    /// </summary>
    private bool IsCached(string key, bool withSubAssets, Type resultType, out bool fits)
    {
        fits = false;
        if (!_resources.TryGetValue(key, out var resource) || (withSubAssets && !resource.HasSubAssets))
        {
            return false;
        }

        fits = withSubAssets || resultType.IsInstanceOfType(resource.Asset);
        return true;
    }

    /// <summary>Caches an entry; an entry it replaces is unloaded.</summary>
    private void Store(QNResource resource)
    {
        if (_resources.TryGetValue(resource.Name, out var previous) && !ReferenceEquals(previous, resource))
        {
            UnloadResource(previous);
        }

        _resources[resource.Name] = resource;
    }
}
