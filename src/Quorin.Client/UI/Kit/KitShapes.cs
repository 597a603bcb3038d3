using Microsoft.Xna.Framework;
using Quorin.Engine.Graphics;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// White, anti-aliased pictures made once per shape and size and tinted where they are drawn (star
/// ratings, item box glows and markers), so these widgets need no picture from a package. The
/// texture itself is made on the first draw. Main thread only.
/// </summary>
public static class KitShapes
{
    private const int Samples = 4;
    private const float HalfStarFaintness = 0.3f;

    private static readonly Dictionary<(KitShape, int, uint), Sprite> Made = new();

    /// <summary>The shape in a square of <paramref name="size"/> pixels (2 to 256), white, to be tinted where it is drawn.</summary>
    public static Sprite Get(KitShape shape, int size) => Get(shape, size, Color.White);

    /// <summary>The shape in <paramref name="color"/> (for drawers that take no tint, such as inline sprites in text).</summary>
    public static Sprite Get(KitShape shape, int size, Color color)
    {
        size = Math.Clamp(size, 2, 256);
        if (!Made.TryGetValue((shape, size, color.PackedValue), out var sprite))
        {
            var rgb = ((uint)color.R << 24) | ((uint)color.G << 16) | ((uint)color.B << 8);
            var png = PngEncoder.FromPixels(size, size, (x, y) => rgb | Alpha(Coverage(shape, size, x, y)));
            sprite = Sprite.Whole(new LazyTexture(png, $"kit-{shape}-{size}-{color.PackedValue:x8}"), name: shape.ToString());
            Made[(shape, size, color.PackedValue)] = sprite;
        }

        return sprite;
    }

    private static uint Alpha(float coverage) => (uint)Math.Clamp((int)MathF.Round(coverage * 255f), 0, 255);

    // How much of the pixel the shape covers, sampled on a 4 x 4 grid (the rim is a soft falloff).
    private static float Coverage(KitShape shape, int size, int x, int y)
    {
        if (shape == KitShape.Rim)
        {
            return RimAlpha(size, x + 0.5f, y + 0.5f);
        }

        var inside = 0f;
        for (var sy = 0; sy < Samples; sy++)
        {
            for (var sx = 0; sx < Samples; sx++)
            {
                // The shapes are drawn in a unit square: u and v from 0 to 1, v pointing down.
                var u = (x + ((sx + 0.5f) / Samples)) / size;
                var v = (y + ((sy + 0.5f) / Samples)) / size;
                inside += Sample(shape, u, v);
            }
        }

        return inside / (Samples * Samples);
    }

    private static float Sample(KitShape shape, float u, float v) => shape switch
    {
        KitShape.Star => InStar(u, v) ? 1f : 0f,
        KitShape.HalfStar => InStar(u, v) ? (u <= 0.5f ? 1f : HalfStarFaintness) : 0f,
        KitShape.Padlock => InPadlock(u, v) ? 1f : 0f,
        KitShape.NoEntry => InNoEntry(u, v) ? 1f : 0f,
        KitShape.Diamond => MathF.Abs(u - 0.5f) + MathF.Abs(v - 0.5f) <= 0.46f ? 1f : 0f,
        KitShape.Coin => InCoin(u, v) ? 1f : 0f,
        _ => 0f,
    };

    // A five-pointed star of outer radius 0.48 and inner radius 0.2 round the centre, one point up.
    private static bool InStar(float u, float v)
    {
        float px = u - 0.5f, py = v - 0.53f;
        Span<float> xs = stackalloc float[10];
        Span<float> ys = stackalloc float[10];
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? 0.48f : 0.2f;
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            xs[i] = radius * MathF.Cos(angle);
            ys[i] = radius * MathF.Sin(angle);
        }

        var inside = false;
        for (int i = 0, j = 9; i < 10; j = i++)
        {
            if ((ys[i] > py) != (ys[j] > py) && px < ((xs[j] - xs[i]) * (py - ys[i]) / (ys[j] - ys[i])) + xs[i])
            {
                inside = !inside;
            }
        }

        return inside;
    }

    // A shackle (a ring's upper half) over a rounded body.
    private static bool InPadlock(float u, float v)
    {
        var body = u >= 0.16f && u <= 0.84f && v >= 0.45f && v <= 0.94f;
        var dx = u - 0.5f;
        var dy = v - 0.45f;
        var distance = MathF.Sqrt((dx * dx) + (dy * dy));
        var shackle = v <= 0.45f && distance <= 0.3f && distance >= 0.19f;
        var legs = v > 0.3f && v <= 0.45f && MathF.Abs(MathF.Abs(dx) - 0.245f) <= 0.055f;
        var keyhole = MathF.Abs(dx) <= 0.05f && v >= 0.6f && v <= 0.8f;
        return (body && !keyhole) || shackle || legs;
    }

    private static bool InNoEntry(float u, float v)
    {
        var dx = u - 0.5f;
        var dy = v - 0.5f;
        var distance = MathF.Sqrt((dx * dx) + (dy * dy));
        var ring = distance <= 0.47f && distance >= 0.35f;

        // The bar runs from top left to bottom right, inside the ring.
        var bar = distance < 0.36f && MathF.Abs(dx - dy) / MathF.Sqrt(2f) <= 0.07f;
        return ring || bar;
    }

    // A disc of radius 0.46 with a ring cut out between 0.31 and 0.36, so the rim reads as a coin's.
    private static bool InCoin(float u, float v)
    {
        var dx = u - 0.5f;
        var dy = v - 0.5f;
        var distance = MathF.Sqrt((dx * dx) + (dy * dy));
        return distance <= 0.46f && (distance < 0.31f || distance > 0.36f);
    }

    // Strongest at the square's edge, fading to nothing under a quarter of the way in.
    private static float RimAlpha(int size, float x, float y)
    {
        var edge = Math.Min(Math.Min(x, y), Math.Min(size - x, size - y));
        var depth = Math.Max(2f, size / 4.5f);
        var t = Math.Clamp(1f - (edge / depth), 0f, 1f);
        return MathF.Pow(t, 1.6f);
    }
}
