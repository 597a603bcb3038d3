using Microsoft.Xna.Framework;
using Quorin.Engine.Graphics;

namespace Quorin.Client.UI.Hud;

/// <summary>The outlines the HUD draws its buttons, portraits and the joystick with.</summary>
public enum HudShape
{
    Circle,
    Ring,
    Rounded,
}

/// <summary>
/// White, anti-aliased shapes made once per size and tinted where they are drawn, so the HUD has
/// round buttons and portraits without any picture from a package. Main thread only.
/// </summary>
public static class HudShapes
{
    private static readonly Dictionary<(HudShape, int, int), Sprite> Made = new();

    /// <summary>The shape at <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public static Sprite Get(HudShape shape, int width, int height)
    {
        width = Math.Clamp(width, 2, 512);
        height = Math.Clamp(height, 2, 512);
        if (!Made.TryGetValue((shape, width, height), out var sprite))
        {
            var png = PngEncoder.FromPixels(width, height, (x, y) => White(Coverage(shape, width, height, x + 0.5f, y + 0.5f)));
            sprite = Sprite.Whole(new LazyTexture(png, $"hud-{shape}-{width}x{height}"), name: $"{shape}");
            Made[(shape, width, height)] = sprite;
        }

        return sprite;
    }

    /// <summary><paramref name="color"/> at <paramref name="opacity"/>, premultiplied as the batches draw it.</summary>
    public static Color Tint(Color color, float opacity = 1f) => color * Math.Clamp(opacity, 0f, 1f);

    private static uint White(float coverage)
    {
        var alpha = (uint)Math.Clamp((int)MathF.Round(coverage * 255f), 0, 255);
        return 0xFFFFFF00u | alpha;
    }

    private static float Coverage(HudShape shape, int width, int height, float x, float y)
    {
        var half = Math.Min(width, height) / 2f;
        switch (shape)
        {
            case HudShape.Circle:
                return Edge(half - Distance(x - (width / 2f), y - (height / 2f)));
            case HudShape.Ring:
                var thickness = Math.Max(2f, half / 16f);
                var distance = Distance(x - (width / 2f), y - (height / 2f));
                return Math.Min(Edge(half - distance), Edge(distance - (half - thickness)));
            default:
                var radius = Math.Max(3f, Math.Min(width, height) / 5f);
                var dx = Math.Max(Math.Abs(x - (width / 2f)) - ((width / 2f) - radius), 0f);
                var dy = Math.Max(Math.Abs(y - (height / 2f)) - ((height / 2f) - radius), 0f);
                return Edge(radius - Distance(dx, dy));
        }
    }

    private static float Distance(float dx, float dy) => MathF.Sqrt((dx * dx) + (dy * dy));

    // How much of a pixel lies inside, from its centre's signed distance to the outline.
    private static float Edge(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);
}
