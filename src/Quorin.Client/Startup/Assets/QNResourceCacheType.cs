namespace Quorin.Client.Startup;

/// <summary>How long the asset cache keeps a package or an asset.</summary>
public enum QNResourceCacheType
{
    /// <summary>Dropped at the next scene change, whatever its reference count.</summary>
    CachedUntilChangeScene = 0,

    /// <summary>Kept through scene changes; a package still closes after its keep time once released.</summary>
    CachedPermenently = 1,
}
