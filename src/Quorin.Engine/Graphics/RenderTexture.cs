using Microsoft.Xna.Framework.Graphics;

namespace Quorin.Engine.Graphics;

/// <summary>
/// A picture a <see cref="Camera2D"/> renders into (previews, the minimap), drawable as a sprite.
/// The render target is made on the first render or draw; it keeps its contents between frames.
/// </summary>
public sealed class RenderTexture : TextureSource
{
    private RenderTarget2D? _target;

    public RenderTexture(int width, int height, bool depthBuffer = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        DepthBuffer = depthBuffer;
    }

    public override int Width { get; }

    public override int Height { get; }

    /// <summary>Whether the target has a 16-bit depth buffer.</summary>
    public bool DepthBuffer { get; }

    public override bool IsCreated => _target is { IsDisposed: false };

    public override Texture2D? GetTexture(GraphicsDevice device) => GetRenderTarget(device);

    /// <summary>The render target on <paramref name="device"/>; null once disposed.</summary>
    public RenderTarget2D? GetRenderTarget(GraphicsDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (IsDisposed)
        {
            return null;
        }

        if (_target is { IsDisposed: false } target && target.GraphicsDevice == device)
        {
            return target;
        }

        ReleaseTexture();
        _target = new RenderTarget2D(
            device,
            Width,
            Height,
            mipMap: false,
            SurfaceFormat.Color,
            DepthBuffer ? DepthFormat.Depth16 : DepthFormat.None,
            preferredMultiSampleCount: 0,
            RenderTargetUsage.PreserveContents);
        return _target;
    }

    protected override void ReleaseTexture()
    {
        _target?.Dispose();
        _target = null;
    }
}
