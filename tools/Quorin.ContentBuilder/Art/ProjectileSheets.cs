using System.Globalization;
using Quorin.Engine.Graphics;
using Quorin.Engine.Resources;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// Draws the frames of placeholder projectile sheets on square canvases of <see cref="Size"/> pixels
/// whose centre is the pivot: a flying ball that pulses, a fading-out ball that shrinks, and an
/// explosion burst that widens and fades. Frames are named "{sheet}_{frame}".
/// </summary>
public static class ProjectileSheets
{
    public const int Size = 64;

    public enum Kind
    {
        Fly,
        FadeOut,
        Explode,
    }

    /// <summary>Adds the atlas <paramref name="sheet"/> of <paramref name="frames"/> frames of <paramref name="kind"/> in <paramref name="color"/> (RGBA).</summary>
    public static void AddAtlas(ResPakWriter package, string sheet, Kind kind, int frames, uint color)
    {
        var width = Size * frames;
        var pixels = new uint[width * Size];
        var sprites = new List<SpriteRect>(frames);
        for (var frame = 0; frame < frames; frame++)
        {
            var t = frames <= 1 ? 0f : frame / (float)(frames - 1);
            switch (kind)
            {
                case Kind.Fly:
                    Disc(pixels, width, frame * Size, 16f + (4f * MathF.Sin(t * MathF.PI)), color, 255);
                    break;
                case Kind.FadeOut:
                    Disc(pixels, width, frame * Size, 18f * (1f - (0.6f * t)), color, (uint)(255 - (160 * t)));
                    break;
                default:
                    Ring(pixels, width, frame * Size, 10f + (18f * t), 4f + (3f * t), color, (uint)(255 - (150 * t)));
                    break;
            }

            sprites.Add(new SpriteRect(sheet + "_" + frame.ToString(CultureInfo.InvariantCulture), frame * Size, 0, Size, Size, 0.5f, 0.5f));
        }

        package.AddSpriteAtlas(sheet, PngEncoder.Encode(width, Size, pixels), sprites);
    }

    /// <summary>A ball with a white core fading to the colour at its rim.</summary>
    private static void Disc(uint[] pixels, int stride, int left, float radius, uint color, uint alpha)
    {
        Each(pixels, stride, left, distance =>
        {
            if (distance > radius)
            {
                return null;
            }

            var core = 1f - (distance / radius);
            return Mix(color, 0xFFFFFFFF, core * core) & 0xFFFFFF00 | alpha;
        });
    }

    private static void Ring(uint[] pixels, int stride, int left, float radius, float thickness, uint color, uint alpha) =>
        Each(pixels, stride, left, distance => MathF.Abs(distance - radius) <= thickness ? (color & 0xFFFFFF00) | alpha : null);

    private static void Each(uint[] pixels, int stride, int left, Func<float, uint?> shade)
    {
        const float centre = Size / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = x + 0.5f - centre;
                var dy = y + 0.5f - centre;
                if (shade(MathF.Sqrt((dx * dx) + (dy * dy))) is { } value)
                {
                    pixels[(y * stride) + left + x] = value;
                }
            }
        }
    }

    private static uint Mix(uint a, uint b, float t)
    {
        uint Channel(int shift) => (uint)(((a >> shift) & 0xFF) + ((((b >> shift) & 0xFF) - (float)((a >> shift) & 0xFF)) * t)) << shift;
        return Channel(24) | Channel(16) | Channel(8) | 0xFF;
    }
}
