using Microsoft.Xna.Framework;
using Myra;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Quorin.Engine.Hosting;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// A glow along the inside of an item box's edge, in one colour. A lasting glow (the enhancement
/// tiers) pulses while it is visible; a played one (a successful use) flashes once and fades out.
/// </summary>
public sealed class UIItemBoxGlow : Widget
{
    /// <summary>Seconds of one pulse of a lasting glow.</summary>
    public const float PulseSeconds = 1.4f;

    /// <summary>Seconds a played flash takes to fade out.</summary>
    public const float FlashSeconds = 0.7f;

    private float? _flashStart;

    public UIItemBoxGlow(Color color, bool lasting)
    {
        Color = color;
        Lasting = lasting;
        HorizontalAlignment = HorizontalAlignment.Stretch;
        VerticalAlignment = VerticalAlignment.Stretch;
        Visible = false;
    }

    public Color Color { get; set; }

    /// <summary>A lasting glow pulses while shown; otherwise the glow shows only while a flash plays.</summary>
    public bool Lasting { get; }

    /// <summary>Whether a played flash is still fading.</summary>
    public bool IsPlaying => _flashStart is { } start && EngineTime.UnscaledTime - start < FlashSeconds;

    /// <summary>Shows the flash from its start.</summary>
    public void Play()
    {
        _flashStart = EngineTime.UnscaledTime;
        Visible = true;
    }

    public override void InternalRender(RenderContext context)
    {
        if (MyraEnvironment.GraphicsDevice is not { } device)
        {
            return;
        }

        var size = Math.Max(ActualBounds.Width, ActualBounds.Height);
        var sprite = KitShapes.Get(KitShape.Rim, size);
        if (sprite.Texture.GetTexture(device) is not { } texture)
        {
            return;
        }

        context.Draw(texture, ActualBounds, sprite.SourceRect, Color * GlowStrength());
    }

    public override bool InputFallsThrough(Point localPos) => true;

    // A pulse between 0.55 and 1, or a flash fading from 1 to 0 (hidden once it has faded).
    private float GlowStrength()
    {
        if (Lasting)
        {
            var phase = EngineTime.UnscaledTime % PulseSeconds / PulseSeconds;
            return 0.775f + (0.225f * MathF.Cos(phase * MathF.Tau));
        }

        if (!IsPlaying)
        {
            _flashStart = null;
            Visible = false;
            return 0f;
        }

        return 1f - ((EngineTime.UnscaledTime - _flashStart!.Value) / FlashSeconds);
    }
}
