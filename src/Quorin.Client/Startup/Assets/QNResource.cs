namespace Quorin.Client.Startup;

/// <summary>
/// One asset taken out of a package into the asset cache, with its sub-assets (an atlas's sprites)
/// in the package's order.
/// </summary>
public sealed class QNResource
{
    internal QNResource(string name, string? bundleName, QNResourceCacheType cacheType, object asset)
    {
        Name = name;
        BundleName = bundleName;
        CacheType = cacheType;
        Asset = asset;
    }

    /// <summary>The cache key, "{package}_{asset}".</summary>
    public string Name { get; }

    public QNResourceCacheType CacheType { get; }

    /// <summary>
    /// The asset: a <c>LazyTexture</c>, a <c>SpriteAtlas</c>, a text, bytes or an <c>AudioClip</c>
    /// (whatever was handed to <see cref="QNResourceManager.AddAsset"/>).
    /// </summary>
    public object Asset { get; }

    /// <summary>Sub-asset name → sub-asset (a <c>Sprite</c> of an atlas), in the package's order.</summary>
    public OrderedDictionary<string, object> SubAssets { get; } = new(StringComparer.Ordinal);

    /// <summary>True when the sub-assets were taken out as well.</summary>
    public bool HasSubAssets { get; internal set; }

    /// <summary>
    /// The package the asset was taken from; the asset goes when that package closes. Null for an
    /// asset handed to the cache directly, which goes by its cache type only.
    /// </summary>
    internal string? BundleName { get; }

    public override string ToString() => Name;
}
