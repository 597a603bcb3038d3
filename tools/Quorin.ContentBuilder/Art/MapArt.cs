namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The look of each surface of a sample map: a colour and a small pattern that follows world
/// coordinates (so the parts of a picture join without a seam), in whole numbers only.
/// Colours are 0xRRGGBBAA, opaque.
/// </summary>
public static class MapArt
{
    public const uint TeleportRing = 0xB46BE8FF;
    public const uint TeleportCore = 0xE6D2FAFF;

    /// <summary>Whether a player can stand on the surface.</summary>
    public static bool IsWalkable(MapSurface surface) => surface <= MapSurface.Bamboo;

    /// <summary>Whether objects on the surface are drawn see-through (under tree crowns and bamboo).</summary>
    public static bool IsSeeThrough(MapSurface surface) => surface is MapSurface.Canopy or MapSurface.Bamboo;

    /// <summary>The colour of <paramref name="surface"/> at the world pixel (x, y), y upward.</summary>
    public static uint Colour(MapSurface surface, int x, int y) => surface switch
    {
        MapSurface.Grass => Speckle(x / 6, y / 6, 23) ? 0x4C8A3CFFu : 0x5E9E4AFFu,
        MapSurface.Road => Speckle(x / 4, y / 4, 29) ? 0xAE8E5EFFu : 0xC8A872FFu,
        MapSurface.Plaza => Mod(x, 40) < 2 || Mod(y, 40) < 2 ? 0x948E80FFu : (((Floor(x, 40) + Floor(y, 40)) & 1) == 0 ? 0xCBC5B6FFu : 0xC0BAAAFFu),
        MapSurface.Bridge => Mod(x, 14) < 2 ? 0x6A4626FFu : 0x9C7040FFu,
        MapSurface.Gate => Mod(x, 12) < 2 || Mod(y, 50) < 4 ? 0x5A3A1EFFu : 0x8E6234FFu,
        MapSurface.Canopy => Speckle(x / 5, y / 5, 7) ? 0x3E843AFFu : 0x2D6A2DFFu,
        MapSurface.Bamboo => Mod(x + (Floor(y, 90) * 7), 18) < 4 ? 0x8CC056FFu : 0x3F7A36FFu,
        MapSurface.Wall => Mod(y, 20) < 3 || Mod(x + (Floor(y, 20) % 2 * 20), 40) < 3 ? 0x5A4A3AFFu : 0x8A5A3CFFu,
        MapSurface.House => Mod(y, 16) < 3 ? 0x86352DFFu : 0xA8443AFFu,
        MapSurface.Water => Mod(y, 24) < 2 && Mod(x + (Floor(y, 24) % 2 * 24), 48) < 16 ? 0x78A8DCFFu : 0x3C78B8FFu,
        MapSurface.Rock => Speckle(x / 3, y / 3, 9) ? 0x6A6A6AFFu : 0x8C8C8CFFu,
        MapSurface.Tree => 0x5C3B22FFu,
        _ => 0xFF00FFFFu,
    };

    /// <summary>A stable scatter: true for about one cell in <paramref name="oneIn"/>.</summary>
    public static bool Speckle(int x, int y, uint oneIn)
    {
        unchecked
        {
            var h = ((uint)x * 0x9E3779B1u) ^ ((uint)y * 0x85EBCA77u);
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            return h % oneIn == 0;
        }
    }

    private static int Mod(int value, int by) => ((value % by) + by) % by;

    private static int Floor(int value, int by) => value >= 0 ? value / by : ((value + 1) / by) - 1;
}
