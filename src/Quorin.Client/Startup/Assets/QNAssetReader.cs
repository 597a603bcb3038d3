using Quorin.Engine.Audio;
using Quorin.Engine.Graphics;
using Quorin.Engine.Resources;

namespace Quorin.Client.Startup;

/// <summary>
/// Makes cache entries out of package assets. It touches no cache state, so it runs on a worker
/// for the asynchronous loads: textures stay as their PNG bytes until first drawn, sounds are
/// decoded here.
/// </summary>
internal static class QNAssetReader
{
    /// <summary>
    /// The entry for <paramref name="assetName"/> of <paramref name="bundle"/>: a texture as a
    /// <see cref="LazyTexture"/>, an atlas as a <see cref="SpriteAtlas"/> (with its sprites as
    /// sub-assets when asked), a text as a string, bytes as an array, a sound as an <see cref="AudioClip"/>.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The package has no such asset.</exception>
    /// <exception cref="InvalidCastException">The asset is not a <paramref name="resultType"/>.</exception>
    public static QNResource Read(
        ResPakReader bundle,
        string bundleName,
        string assetName,
        bool withSubAssets,
        Type resultType,
        QNResourceCacheType cacheType)
    {
        var asset = bundle.GetAsset(assetName);
        var key = QNResourceManager.AssetKey(bundleName, assetName);
        object value = asset.Kind switch
        {
            ResPakAssetKind.Texture => new LazyTexture(bundle.ReadBytes(asset), key),
            ResPakAssetKind.SpriteAtlas => new SpriteAtlas(new LazyTexture(bundle.ReadBytes(asset), key), asset.SubAssets, key),
            ResPakAssetKind.Text => bundle.ReadText(asset),
            ResPakAssetKind.Bytes => bundle.ReadBytes(asset),
            ResPakAssetKind.Sound => AudioClip.FromEncoded(assetName, bundle.ReadBytes(asset)),
            _ => throw new InvalidDataException($"Asset '{assetName}' has an unknown kind."),
        };

        var resource = new QNResource(key, bundleName, cacheType, value);
        if (withSubAssets)
        {
            if (value is SpriteAtlas atlas)
            {
                foreach (var sprite in atlas.Sprites)
                {
                    if (resultType.IsInstanceOfType(sprite))
                    {
                        resource.SubAssets.Add(sprite.Name, sprite);
                    }
                }
            }

            resource.HasSubAssets = true;
        }
        else if (!resultType.IsInstanceOfType(value))
        {
            Unload(resource);
            throw new InvalidCastException($"Asset '{key}' is not a {resultType.Name}.");
        }

        return resource;
    }

    /// <summary>The textures an entry owns (its own, and those of its sprites).</summary>
    public static IEnumerable<TextureSource> TexturesOf(QNResource resource)
    {
        var seen = new HashSet<TextureSource>(ReferenceEqualityComparer.Instance);
        foreach (var value in resource.SubAssets.Values.Prepend(resource.Asset))
        {
            var texture = value switch
            {
                TextureSource source => source,
                SpriteAtlas atlas => atlas.Texture,
                Sprite sprite => sprite.Texture,
                _ => null,
            };
            if (texture != null && seen.Add(texture))
            {
                yield return texture;
            }
        }
    }

    /// <summary>Frees an entry that was never handed out (nothing can draw it yet).</summary>
    public static void Unload(QNResource resource)
    {
        foreach (var texture in TexturesOf(resource).ToList())
        {
            texture.Dispose();
        }

        resource.SubAssets.Clear();
    }
}
