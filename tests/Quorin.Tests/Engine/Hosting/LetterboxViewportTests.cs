/*
 * Checks how LetterboxViewport fits the 1280 x 720 design frame into a window, and how it maps
 * window points back into that frame.
 */
using Microsoft.Xna.Framework;
using Quorin.Engine.Hosting;
using Xunit;

namespace Quorin.Tests.Engine.Hosting;

public class LetterboxViewportTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 1024, 0, 152, 1280, 720)] // bars above and below
    [InlineData(2560, 720, 640, 0, 1280, 720)] // bars left and right
    [InlineData(800, 600, 0, 75, 800, 450)]
    public void The_design_frame_fills_the_window_as_far_as_its_shape_allows(int width, int height, int x, int y, int w, int h)
    {
        // The smaller of the two ratios sets the scale and the rest is split into equal bars: for
        // 800 x 600, 800 / 1280 = 0.625, the height is 450 and each bar (600 - 450) / 2 = 75.
        Assert.Equal(new Rectangle(x, y, w, h), new LetterboxViewport(width, height).Destination);
    }

    [Theory]
    [InlineData(1280, 720, 100, 200, 100, 200)]
    [InlineData(1920, 1080, 960, 540, 640, 360)]
    [InlineData(1920, 1080, 1919, 1079, 1279, 719)]
    [InlineData(1280, 1024, 640, 152, 640, 0)]
    [InlineData(1280, 1024, 640, 100, 640, -52)] // on the bar: outside the design frame, not clamped
    [InlineData(800, 600, 400, 300, 640, 360)]
    public void Window_points_map_back_into_design_coordinates(int width, int height, int windowX, int windowY, int designX, int designY)
    {
        // The bar is taken off before dividing by the scale: (300 - 75) / 0.625 = 360. Fractions
        // are dropped, 1919 / 1.5 giving 1279.
        Assert.Equal(new Point(designX, designY), new LetterboxViewport(width, height).WindowToDesign(new Point(windowX, windowY)));
    }

    [Fact]
    public void A_minimised_window_maps_points_unchanged()
    {
        // A 0 x 0 window gives no usable scale to divide by.
        var viewport = new LetterboxViewport(0, 0);
        Assert.Equal(new Point(5, 7), viewport.WindowToDesign(new Point(5, 7)));
    }
}
