using System.Collections;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Graphics;

namespace Quorin.Client.Animation;

/// <summary>
/// Loads sprite sheets for one sprite manager and counts the package hand-outs it holds. Each load
/// that finds its package takes one and keeps it; each release gives one back, and only one the
/// manager holds of the package as it is open now, so a release never meets a package that others
/// hold or that was never handed out (a load that failed, or one dropped by a scene change).
/// Hand-outs of a package that closed with its scene went with it and are forgotten.
/// <para>
/// With <see cref="UseAsyncLoad"/> a package that is not cached is opened by a routine, and the
/// hand-out is taken only if the package is still open when that load ends; otherwise every step
/// of a load runs at once.
/// </para>
/// </summary>
public sealed class PackageHandOuts(bool useAsyncLoad)
{
    private readonly Dictionary<string, (QNAssetBundle Bundle, int Count)> _held = new(StringComparer.Ordinal);

    /// <summary>Whether a package that is not cached is opened (and its sheet taken out) by routines.</summary>
    public bool UseAsyncLoad { get; } = useAsyncLoad;

    /// <summary>The hand-outs of a package held now (0 when the package closed since, or without a cache).</summary>
    public int Of(QNResourceManager? cache, string package) =>
        cache is not null && _held.TryGetValue(package, out var held) && IsOpen(cache, package, held.Bundle) ? held.Count : 0;

    /// <summary>
    /// Brings a sheet into the cache and keeps the hand-out of its package. A cached package is
    /// handed out at once, without <paramref name="callbackIfNeedToLoad"/>; otherwise the callback is
    /// called first, then the package is opened. The sheet and its frames are then taken out unless
    /// they are cached already, without releasing the package. The routine reports nothing.
    /// </summary>
    public IEnumerator Load(QNResourceManager cache, string package, string sheet, QNResourceCacheType cacheType, Action? callbackIfNeedToLoad) =>
        UseAsyncLoad ? LoadLater(cache, package, sheet, cacheType, callbackIfNeedToLoad) : LoadNow(cache, package, sheet, cacheType, callbackIfNeedToLoad);

    /// <summary>Gives back one hand-out of the package when one is held.</summary>
    public void Release(QNResourceManager cache, string package)
    {
        if (!_held.TryGetValue(package, out var held))
        {
            return;
        }

        if (!IsOpen(cache, package, held.Bundle))
        {
            _held.Remove(package);
            return;
        }

        if (held.Count <= 1)
        {
            _held.Remove(package);
        }
        else
        {
            _held[package] = (held.Bundle, held.Count - 1);
        }

        cache.ReleaseBundle(package);
    }

    private IEnumerator LoadNow(QNResourceManager cache, string package, string sheet, QNResourceCacheType cacheType, Action? callbackIfNeedToLoad)
    {
        if (!cache.HasBundle(package))
        {
            SafeInvoke.Run(callbackIfNeedToLoad);
        }

        if (cache.LoadAssetBundle(package, false, cacheType) is null)
        {
            yield break; // the cache logged why
        }

        Hold(cache, package);
        if (cache.GetTotalSubAssets(package, sheet) == 0)
        {
            cache.LoadAssetWithSubAssets<Sprite>(package, sheet, false, null, cacheType);
        }
    }

    private IEnumerator LoadLater(QNResourceManager cache, string package, string sheet, QNResourceCacheType cacheType, Action? callbackIfNeedToLoad)
    {
        if (cache.HasBundle(package))
        {
            cache.LoadAssetBundle(package, false, cacheType);
            Hold(cache, package);
        }
        else
        {
            SafeInvoke.Run(callbackIfNeedToLoad);
            yield return cache.LoadAssetBundleAsync(package, false, cacheType);
            if (!cache.HasBundle(package))
            {
                // It could not be opened (the cache logged why), or the scene changed meanwhile: no hand-out.
                yield break;
            }

            Hold(cache, package);
        }

        // Ends at once when the sheet and its frames are cached already.
        yield return cache.LoadAssetWithSubAssetsAsync<Sprite>(package, sheet, false, null, cacheType);
    }

    /// <summary>Notes the hand-out just taken of an open package.</summary>
    private void Hold(QNResourceManager cache, string package)
    {
        if (!cache.Cache_AssetBundles.TryGetValue(package, out var bundle))
        {
            return;
        }

        _held[package] = _held.TryGetValue(package, out var held) && ReferenceEquals(held.Bundle, bundle)
            ? (bundle, held.Count + 1)
            : (bundle, 1);
    }

    /// <summary>True while the package the hand-outs were taken of is still the one the cache holds open.</summary>
    private static bool IsOpen(QNResourceManager cache, string package, QNAssetBundle bundle) =>
        cache.Cache_AssetBundles.TryGetValue(package, out var current) && ReferenceEquals(current, bundle);
}
