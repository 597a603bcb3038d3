using Quorin.Engine.Graphics;

namespace Quorin.Tests.Engine.Graphics;

/// <summary>Small RGBA PNG files for tests.</summary>
internal static class TestPng
{
    public static byte[] Solid(int width, int height, uint rgba) => FromPixels(width, height, (_, _) => rgba);

    /// <summary>A PNG whose pixel (x, y), y from the top, is <paramref name="pixel"/>(x, y) as 0xRRGGBBAA.</summary>
    public static byte[] FromPixels(int width, int height, Func<int, int, uint> pixel) => PngEncoder.FromPixels(width, height, pixel);
}
