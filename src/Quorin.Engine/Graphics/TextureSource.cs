using Microsoft.Xna.Framework.Graphics;

namespace Quorin.Engine.Graphics;

/// <summary>
/// A picture that sprites draw from, whose graphics texture is made only when something first
/// draws it, on the device that draws it. Without a device (the headless host) nothing is made.
/// </summary>
public abstract class TextureSource : IDisposable
{
    /// <summary>Width in pixels (0 when it cannot be known before the texture is made).</summary>
    public abstract int Width { get; }

    public abstract int Height { get; }

    /// <summary>True while a graphics texture exists for it.</summary>
    public abstract bool IsCreated { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// The texture for <paramref name="device"/>, made on the first call (and again for another
    /// device). Null when it cannot be made; the failure is logged once.
    /// </summary>
    public abstract Texture2D? GetTexture(GraphicsDevice device);

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        ReleaseTexture();
        GC.SuppressFinalize(this);
    }

    /// <summary>Frees the graphics texture; a later draw (when not disposed) makes it again.</summary>
    protected abstract void ReleaseTexture();
}
