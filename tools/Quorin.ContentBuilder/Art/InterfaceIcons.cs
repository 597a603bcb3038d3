using Quorin.Engine.Graphics;
using Quorin.Engine.Resources;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// A small sheet of interface icons drawn by code: a sword, a shield, a potion and a coin, each
/// 32 × 32 pixels side by side, packed as the atlas <see cref="AssetName"/> of the package
/// <see cref="PackageName"/>. Each icon's centre pixel has its main colour.
/// </summary>
public static class InterfaceIcons
{
    /// <summary>The package's name in the asset cache; the file is "Data/" + this.</summary>
    public const string PackageName = "Resources/UI/Icons.respak";

    public const string AssetName = "Icons";

    public const int IconSize = 32;

    public const uint Transparent = 0x00000000;
    public const uint Steel = 0xC8C8D2FF;
    public const uint Blue = 0x2E64C8FF;
    public const uint Red = 0xD2283CFF;
    public const uint Gold = 0xF0C828FF;

    private const uint Wood = 0x8B5A2BFF;
    private const uint Grip = 0x5A3A1AFF;
    private const uint Rim = 0xDCE6FFFF;
    private const uint Glass = 0xB4DCF0FF;
    private const uint DarkGold = 0xB48C14FF;

    /// <summary>The icons in sheet order, left to right.</summary>
    public static IReadOnlyList<string> Names { get; } = ["sword", "shield", "potion", "coin"];

    /// <summary>The sprite rectangles of the sheet, pivots at the centre.</summary>
    public static IReadOnlyList<SpriteRect> Sprites { get; } =
        Names.Select((name, i) => new SpriteRect(name, i * IconSize, 0, IconSize, IconSize, 0.5f, 0.5f)).ToList();

    /// <summary>The sheet as PNG bytes.</summary>
    public static byte[] DrawSheet() =>
        PngEncoder.FromPixels(IconSize * Names.Count, IconSize, (x, y) => Pixel(x / IconSize, x % IconSize, y));

    /// <summary>A package holding the sheet.</summary>
    public static ResPakWriter BuildPackage()
    {
        var writer = new ResPakWriter();
        writer.AddSpriteAtlas(AssetName, DrawSheet(), Sprites);
        return writer;
    }

    private static uint Pixel(int icon, int x, int y) => icon switch
    {
        0 => Sword(x, y),
        1 => Shield(x, y),
        2 => Potion(x, y),
        _ => Coin(x, y),
    };

    private static uint Sword(int x, int y)
    {
        if (y >= 2 && y < 22 && x >= 14 && x < 18)
        {
            return Steel;
        }

        if (y >= 22 && y < 25 && x >= 8 && x < 24)
        {
            return Wood;
        }

        return y >= 25 && y < 30 && x >= 14 && x < 18 ? Grip : Transparent;
    }

    private static uint Shield(int x, int y)
    {
        // Straight sides down to y = 18, then a point at the bottom.
        var halfWidth = y < 19 ? 12 : 12 - ((y - 18) * 12 / 11);
        var dx = Math.Abs(x - 16);
        if (y < 3 || y > 29 || dx > halfWidth)
        {
            return Transparent;
        }

        return dx > halfWidth - 2 || y < 5 ? Rim : Blue;
    }

    private static uint Potion(int x, int y)
    {
        if (y >= 4 && y < 12 && x >= 13 && x < 19)
        {
            return Glass;
        }

        return Within(x, y, 16, 20, 10) ? Red : Transparent;
    }

    private static uint Coin(int x, int y)
    {
        if (!Within(x, y, 16, 16, 13))
        {
            return Transparent;
        }

        return Within(x, y, 16, 16, 11) ? Gold : DarkGold;
    }

    /// <summary>Inside the circle of the given radius around (cx, cy), measured to pixel centres so that its rim has no lone pixels.</summary>
    private static bool Within(int x, int y, int cx, int cy, int radius)
    {
        var dx = x + 0.5 - cx;
        var dy = y + 0.5 - cy;
        return (dx * dx) + (dy * dy) <= radius * radius;
    }
}
