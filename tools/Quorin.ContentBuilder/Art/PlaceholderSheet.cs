using Quorin.Engine.Graphics;
using Quorin.Engine.Resources;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// Lays square pictures out in rows on one sheet and draws them by code: each picture is a filled
/// circle in its colour with a darker rim, on a transparent ground. Sprites keep the given order and
/// have their pivot at the centre unless one is given.
/// </summary>
public static class PlaceholderSheet
{
    private const int Columns = 16;

    /// <summary>The sheet of <paramref name="pictures"/> (name, size in pixels, colour 0xRRGGBBAA) as an atlas of the package.</summary>
    public static void AddAtlas(ResPakWriter package, string atlasName, IReadOnlyList<(string Name, int Size, uint Color)> pictures) =>
        AddAtlas(package, atlasName, pictures.Select(picture => (picture.Name, picture.Size, picture.Color, 0.5f, 0.5f)).ToList());

    /// <summary>The same with each picture's pivot (normalised, (0, 0) at its top-left; outside 0 to 1 puts the picture away from its position).</summary>
    public static void AddAtlas(ResPakWriter package, string atlasName, IReadOnlyList<(string Name, int Size, uint Color, float PivotX, float PivotY)> pictures)
    {
        if (pictures.Count == 0)
        {
            throw new ArgumentException($"The sheet '{atlasName}' has no pictures.", nameof(pictures));
        }

        var cell = pictures.Max(picture => picture.Size);
        var columns = Math.Min(Columns, pictures.Count);
        var rows = (pictures.Count + columns - 1) / columns;
        var width = columns * cell;
        var height = rows * cell;
        var pixels = new uint[width * height];
        var sprites = new List<SpriteRect>(pictures.Count);
        for (var index = 0; index < pictures.Count; index++)
        {
            var (name, size, color, pivotX, pivotY) = pictures[index];
            var left = (index % columns) * cell;
            var top = (index / columns) * cell;
            Draw(pixels, width, left, top, size, color);
            sprites.Add(new SpriteRect(name, left, top, size, size, pivotX, pivotY));
        }

        package.AddSpriteAtlas(atlasName, PngEncoder.Encode(width, height, pixels), sprites);
    }

    private static void Draw(uint[] pixels, int stride, int left, int top, int size, uint color)
    {
        var radius = size / 2f;
        var rim = Darker(color);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - radius;
                var dy = y + 0.5f - radius;
                var distance = MathF.Sqrt((dx * dx) + (dy * dy));
                if (distance <= radius - 0.5f)
                {
                    pixels[((top + y) * stride) + left + x] = distance >= radius - Math.Max(1.5f, size / 10f) ? rim : color;
                }
            }
        }
    }

    private static uint Darker(uint color)
    {
        uint Channel(int shift) => ((color >> shift) & 0xFF) * 3 / 5;
        return (Channel(24) << 24) | (Channel(16) << 16) | (Channel(8) << 8) | (color & 0xFF);
    }
}
