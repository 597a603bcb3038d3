using Microsoft.Xna.Framework;
using Myra;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The shade over a skill button while it cools down: the top <see cref="Fill"/> part of a dark disc,
/// so the icon shows again from the bottom up as the cooldown runs out.
/// </summary>
public sealed class CooldownMask : Widget
{
    private float _fill;

    public CooldownMask()
    {
        HorizontalAlignment = HorizontalAlignment.Stretch;
        VerticalAlignment = VerticalAlignment.Stretch;
    }

    /// <summary>The part shaded, 0 (none) to 1 (all).</summary>
    public float Fill
    {
        get => _fill;
        set => _fill = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }

    /// <summary>The colour of the part still cooling.</summary>
    public Color Shade { get; set; } = Color.Black * 0.6f;

    /// <summary>The colour laid over the whole disc while any cooldown runs.</summary>
    public Color Dim { get; set; } = Color.Black * 0.35f;

    public override void InternalRender(RenderContext context)
    {
        var bounds = ActualBounds;
        if (_fill <= 0f || bounds.Width <= 0 || bounds.Height <= 0 || MyraEnvironment.GraphicsDevice is not { } device)
        {
            return;
        }

        var disc = HudShapes.Get(HudShape.Circle, bounds.Width, bounds.Height);
        if (disc.Texture.GetTexture(device) is not { } texture)
        {
            return;
        }

        var shaded = (int)MathF.Ceiling(bounds.Height * _fill);
        var source = disc.SourceRect;
        context.Draw(texture, bounds, source, Dim);
        context.Draw(
            texture,
            new Rectangle(bounds.X, bounds.Y, bounds.Width, shaded),
            new Rectangle(source.X, source.Y, source.Width, Math.Max(1, source.Height * shaded / bounds.Height)),
            Shade);
    }

    public override bool InputFallsThrough(Point localPos) => true;
}
