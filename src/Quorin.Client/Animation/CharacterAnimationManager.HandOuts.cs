using Quorin.Client.Startup;

namespace Quorin.Client.Animation;

/// <summary>
/// The package hand-outs the manager holds. Each Load that finds its package takes one and keeps it;
/// each Unload gives one back, and only one the manager holds, so a release never meets a package
/// that others hold or that was never handed out (a load that failed, or one dropped by a scene
/// change). Hand-outs of a package that closed with its scene went with it and are forgotten.
/// </summary>
public sealed partial class CharacterAnimationManager
{
    private readonly Dictionary<string, (QNAssetBundle Bundle, int Count)> _handOuts = new(StringComparer.Ordinal);

    /// <summary>The hand-outs of a package the manager holds now (0 when the package closed since).</summary>
    internal int HandOutsOf(string package) =>
        _handOuts.TryGetValue(package, out var held) && Cache is { } cache && IsOpen(cache, package, held.Bundle) ? held.Count : 0;

    /// <summary>Notes the hand-out just taken of an open package.</summary>
    private void Hold(QNResourceManager cache, string package)
    {
        if (!cache.Cache_AssetBundles.TryGetValue(package, out var bundle))
        {
            return;
        }

        _handOuts[package] = _handOuts.TryGetValue(package, out var held) && ReferenceEquals(held.Bundle, bundle)
            ? (bundle, held.Count + 1)
            : (bundle, 1);
    }

    /// <summary>Gives back one hand-out of the package when the manager holds one.</summary>
    private void Release(QNResourceManager cache, string package)
    {
        if (!_handOuts.TryGetValue(package, out var held))
        {
            return;
        }

        if (!IsOpen(cache, package, held.Bundle))
        {
            _handOuts.Remove(package);
            return;
        }

        if (held.Count <= 1)
        {
            _handOuts.Remove(package);
        }
        else
        {
            _handOuts[package] = (held.Bundle, held.Count - 1);
        }

        cache.ReleaseBundle(package);
    }

    /// <summary>True while the package the hand-outs were taken of is still the one the cache holds open.</summary>
    private static bool IsOpen(QNResourceManager cache, string package, QNAssetBundle bundle) =>
        cache.Cache_AssetBundles.TryGetValue(package, out var current) && ReferenceEquals(current, bundle);
}
