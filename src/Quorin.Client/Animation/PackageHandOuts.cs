using Quorin.Client.Startup;

namespace Quorin.Client.Animation;

/// <summary>
/// The package hand-outs one sprite manager holds. Each load that finds its package takes one and
/// keeps it; each unload gives one back, and only one the manager holds, so a release never meets a
/// package that others hold or that was never handed out (a load that failed, or one dropped by a
/// scene change). Hand-outs of a package that closed with its scene went with it and are forgotten.
/// </summary>
public sealed class PackageHandOuts
{
    private readonly Dictionary<string, (QNAssetBundle Bundle, int Count)> _held = new(StringComparer.Ordinal);

    /// <summary>The hand-outs of a package held now (0 when the package closed since).</summary>
    public int Of(QNResourceManager cache, string package) =>
        _held.TryGetValue(package, out var held) && IsOpen(cache, package, held.Bundle) ? held.Count : 0;

    /// <summary>Notes the hand-out just taken of an open package.</summary>
    public void Hold(QNResourceManager cache, string package)
    {
        if (!cache.Cache_AssetBundles.TryGetValue(package, out var bundle))
        {
            return;
        }

        _held[package] = _held.TryGetValue(package, out var held) && ReferenceEquals(held.Bundle, bundle)
            ? (bundle, held.Count + 1)
            : (bundle, 1);
    }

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

    private static bool IsOpen(QNResourceManager cache, string package, QNAssetBundle bundle) =>
        cache.Cache_AssetBundles.TryGetValue(package, out var current) && ReferenceEquals(current, bundle);
}
