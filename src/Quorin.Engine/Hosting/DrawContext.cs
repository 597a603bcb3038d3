using Microsoft.Xna.Framework.Graphics;

namespace Quorin.Engine.Hosting;

/// <summary>What a draw pass gets each frame.</summary>
public sealed class DrawContext
{
    internal DrawContext(GraphicsDevice graphicsDevice, SpriteBatch spriteBatch, RenderTarget2D target, FrameClock clock)
    {
        GraphicsDevice = graphicsDevice;
        SpriteBatch = spriteBatch;
        Target = target;
        Clock = clock;
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>The host's shared batch; a pass begins and ends it as it needs and never leaves it begun.</summary>
    public SpriteBatch SpriteBatch { get; }

    /// <summary>The design frame (1280 × 720), bound when the pass starts. Passes draw in design coordinates.</summary>
    public RenderTarget2D Target { get; }

    public FrameClock Clock { get; }
}
