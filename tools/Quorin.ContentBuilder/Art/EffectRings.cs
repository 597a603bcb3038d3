using Quorin.Engine.Graphics;
using Quorin.Engine.Resources;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// Draws the frames of a placeholder body effect: a ring (an ellipse lying flat for effects on the
/// feet or the ground) that widens and fades frame by frame. Each frame is a canvas of
/// <see cref="Width"/> × <see cref="Height"/> whose bottom-left corner is its pivot, so that the
/// effect's default model offset (−160, −120) centres it on its owner.
/// </summary>
public static class EffectRings
{
    public const int Width = 320;
    public const int Height = 240;

    private const float Thickness = 5f;

    /// <summary>Adds the atlas <paramref name="atlasName"/> of <paramref name="frames"/> frames named "{atlas}_{frame}" to the package.</summary>
    public static void AddAtlas(ResPakWriter package, string atlasName, int frames, uint color, bool flat)
    {
        var width = Width * frames;
        var pixels = new uint[width * Height];
        var sprites = new List<SpriteRect>(frames);
        for (var frame = 0; frame < frames; frame++)
        {
            var radius = 28f + (frame * 36f / Math.Max(1, frames - 1));
            var alpha = (uint)(255 - (frame * 120 / Math.Max(1, frames - 1)));
            Draw(pixels, width, frame * Width, radius, flat ? 0.4f : 1f, (color & 0xFFFFFF00) | alpha);
            sprites.Add(new SpriteRect(atlasName + "_" + frame.ToString(System.Globalization.CultureInfo.InvariantCulture), frame * Width, 0, Width, Height, 0f, 1f));
        }

        package.AddSpriteAtlas(atlasName, PngEncoder.Encode(width, Height, pixels), sprites);
    }

    private static void Draw(uint[] pixels, int stride, int left, float radius, float squash, uint color)
    {
        const float centreX = Width / 2f;
        const float centreY = Height / 2f;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var dx = x + 0.5f - centreX;
                var dy = (y + 0.5f - centreY) / squash;
                var distance = MathF.Abs(MathF.Sqrt((dx * dx) + (dy * dy)) - radius);
                if (distance <= Thickness)
                {
                    pixels[(y * stride) + left + x] = color;
                }
            }
        }
    }
}
