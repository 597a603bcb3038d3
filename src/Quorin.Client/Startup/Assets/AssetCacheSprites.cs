using Quorin.Client.UI.Kit;
using Quorin.Engine.Graphics;

namespace Quorin.Client.Startup;

/// <summary>
/// The interface's pictures from the asset cache (<see cref="UIKitSeams.Sprites"/> once the start-up
/// object exists): the sheet is read out of its package into the cache the first time one of its
/// sprites is asked for, and the package is let go again. A package or sheet that is not there is
/// remembered, so a missing picture costs one look-up, not one a frame.
/// </summary>
public sealed class AssetCacheSprites : ISpriteSource
{
    private const QNResourceCacheType SheetCacheType = QNResourceCacheType.CachedUntilChangeScene;

    private readonly HashSet<(string Bundle, string Atlas)> missing = new();

    public AssetCacheSprites(Func<QNResourceManager?>? cache = null)
    {
        Cache = cache ?? (static () => QNResourceManager.Instance);
    }

    private Func<QNResourceManager?> Cache { get; }

    public Sprite? Load(string bundleDir, string atlasName, string spriteName)
    {
        if (string.IsNullOrEmpty(bundleDir) || string.IsNullOrEmpty(atlasName) || string.IsNullOrEmpty(spriteName) || Cache() is not { } cache)
        {
            return null;
        }

        if (!cache.HasAsset(bundleDir, atlasName))
        {
            if (missing.Contains((bundleDir, atlasName)) || !ReadSheet(cache, bundleDir, atlasName))
            {
                missing.Add((bundleDir, atlasName));
                return null;
            }
        }

        return cache.GetSubAsset<Sprite>(bundleDir, atlasName, spriteName);
    }

    private static bool ReadSheet(QNResourceManager cache, string bundleDir, string atlasName) =>
        cache.LoadAssetBundle(bundleDir, false, SheetCacheType) is not null
        && cache.LoadAssetWithSubAssets<Sprite>(bundleDir, atlasName, true, null, SheetCacheType);
}
