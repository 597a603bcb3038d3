using Quorin.Engine.Resources;

namespace Quorin.Client.Startup;

/// <summary>
/// One opened package in the asset cache. <see cref="ReferenceCount"/> counts the hand-outs that
/// were not released yet; at 0 the package closes once <see cref="UnloadTick"/> has run out.
/// </summary>
public sealed class QNAssetBundle
{
    internal QNAssetBundle(string name, ResPakReader bundle, QNResourceCacheType cacheType, int referenceCount)
    {
        Name = name;
        Bundle = bundle;
        CacheType = cacheType;
        ReferenceCount = referenceCount;
    }

    /// <summary>The package name, as given to the cache ("Resources/UI/Icons.respak").</summary>
    public string Name { get; }

    /// <summary>The opened package.</summary>
    public ResPakReader Bundle { get; }

    public QNResourceCacheType CacheType { get; }

    /// <summary>Hand-outs not yet released.</summary>
    public int ReferenceCount { get; internal set; }

    /// <summary>Seconds left before a released package closes.</summary>
    public float UnloadTick { get; internal set; }

    /// <summary>True once the package is open; the unloading pass skips a package still loading.</summary>
    public bool DoneLoading { get; internal set; } = true;

    public override string ToString() => $"{Name} ({ReferenceCount} in use)";
}
