using Quorin.Engine.Graphics;

namespace Quorin.Client.Startup;

/// <summary>
/// Closing released packages after their keep time, and disposing textures once nothing draws them.
/// </summary>
public sealed partial class QNResourceManager
{
    private readonly List<TextureSource> _texturesToDispose = new();
    private readonly List<QNAssetBundle> _dueBundles = new();

    /// <summary>Textures unloaded from the cache but still held by a sprite renderer, waiting to be disposed.</summary>
    public int TexturesAwaitingDisposal => _texturesToDispose.Count;

    /// <summary>
    /// The unloading pass, run every <see cref="GCTick"/> seconds: the keep time of every package
    /// that nobody holds runs down by <see cref="GCTick"/>; packages whose time is up are closed, at
    /// most <see cref="MaxGCProcessPerFrame"/> of them, together with the assets taken out of them
    /// (only their own: another package whose name merely begins the same keeps its assets).
    /// </summary>
    public void TickTimeAssetBundle()
    {
        _dueBundles.Clear();
        foreach (var bundle in _bundles.Values)
        {
            if (bundle.ReferenceCount > 0 || !bundle.DoneLoading)
            {
                continue;
            }

            bundle.UnloadTick -= GCTick;
            if (bundle.UnloadTick <= 0)
            {
                _dueBundles.Add(bundle);
            }
        }

        for (var i = 0; i < _dueBundles.Count && i < MaxGCProcessPerFrame; i++)
        {
            CloseBundle(_dueBundles[i]);
        }

        _dueBundles.Clear();
        DisposeUndrawnTextures();
    }

    /// <summary>Closes every package and unloads every asset at once, drawn or not (the application is ending).</summary>
    public void UnloadAll()
    {
        foreach (var item in _waitToBeLoadedItems)
        {
            Finish(item, succeeded: false);
        }

        _waitToBeLoadedItems.Clear();
        _waitToBeRunInMainThread.Clear();
        AbandonLoading();
        foreach (var bundle in _bundles.Values)
        {
            bundle.Bundle.Dispose();
        }

        _bundles.Clear();
        foreach (var resource in _resources.Values)
        {
            UnloadResource(resource);
        }

        _resources.Clear();
        foreach (var texture in _texturesToDispose)
        {
            texture.Dispose();
        }

        _texturesToDispose.Clear();
    }

    private void CloseBundle(QNAssetBundle bundle)
    {
        _bundles.Remove(bundle.Name);
        bundle.Bundle.Dispose();
        List<QNResource>? owned = null;
        foreach (var resource in _resources.Values)
        {
            if (resource.BundleName == bundle.Name)
            {
                (owned ??= new List<QNResource>()).Add(resource);
            }
        }

        if (owned == null)
        {
            return;
        }

        foreach (var resource in owned)
        {
            _resources.Remove(resource.Name);
            UnloadResource(resource);
        }
    }

    /// <summary>Disposes the unloaded textures that no sprite renderer of the scene holds any more.</summary>
    private void DisposeUndrawnTextures()
    {
        if (_texturesToDispose.Count == 0)
        {
            return;
        }

        var held = new HashSet<TextureSource>(ReferenceEqualityComparer.Instance);
        foreach (var renderer in SceneObject.Scene.Registered<SpriteRenderer>())
        {
            if (renderer.Sprite is { } sprite)
            {
                held.Add(sprite.Texture);
            }
        }

        _texturesToDispose.RemoveAll(texture =>
        {
            if (held.Contains(texture))
            {
                return false;
            }

            texture.Dispose();
            return true;
        });
    }
}
