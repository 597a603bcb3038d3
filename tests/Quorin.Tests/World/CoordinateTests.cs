/*
 * Checks the conversions between world units, grid positions and the local map picture. They
 * depend on static state: the installed map data and, for the picture, Global.CurrentMap. Each
 * test therefore installs what it needs first, and Dispose resets Global so that the next one
 * starts without a map.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.World;

[Collection(StaticStateCollection.Name)]
public sealed class CoordinateTests : IDisposable
{
    public void Dispose() => Global.Reset();

    /// <summary>
    /// A cell is 20 units wide, so 39.9 / 20 = 1.995 lies in cell 1. Below zero the cut differs
    /// from a floor: -5 / 20 = -0.25 gives cell 0, not -1.
    /// </summary>
    [Theory]
    [InlineData(39.9f, 20f, 1.995f, 1f, 1, 1)]
    [InlineData(0f, 19.99f, 0f, 0.9995f, 0, 0)]
    [InlineData(-5f, -25f, -0.25f, -1.25f, 0, -1)]
    [InlineData(400f, 60f, 20f, 3f, 20, 3)]
    public void World_units_divide_into_unrounded_grid_positions_that_callers_cut_toward_zero(
        float x, float y, float gx, float gy, int cellX, int cellY)
    {
        GridMaps.Install(GridMaps.Open(4, 4));

        var grid = QNGlobal.WorldPositionToGridPosition(new Vector2(x, y));

        Assert.Equal(gx, grid.X, 4);
        Assert.Equal(gy, grid.Y, 4);
        Assert.Equal(new Point(cellX, cellY), Point.Truncate(grid));
    }

    [Fact]
    public void A_cell_gives_its_lower_left_corner_not_its_centre()
    {
        GridMaps.Install(GridMaps.Open(4, 4));

        // Cell (1, 1) starts at (20, 20); its centre would be (30, 30). Fractions are kept, so 1.5
        // becomes 30.
        Assert.Equal(new Vector2(20, 20), QNGlobal.GridPositionToWorldPosition(new Vector2(1, 1)));
        Assert.Equal(new Vector2(30, -40), QNGlobal.GridPositionToWorldPosition(new Vector2(1.5f, -2)));
    }

    [Fact]
    public void World_positions_scale_to_the_local_map_picture_and_back()
    {
        var map = GridMaps.Install(GridMaps.Open(4, 4));
        // The axes scale separately: 200 / 2000 = 0.1 across and 50 / 1000 = 0.05 up, which takes
        // (1000, 500) to (100, 25).
        map.RealMapSize = new Vector2(2000, 1000);
        Global.CurrentMap = new GMap { LocalMapSprite = Picture(200, 50) };

        Assert.Equal(new Vector2(100, 25), QNGlobal.WorldPositionToWorldNavigationMapPosition(new Vector2(1000, 500)));
        Assert.Equal(new Vector2(1000, 500), QNGlobal.WorldNavigationMapPositionToWorldPosition(new Vector2(100, 25)));
        Assert.Equal(new Vector2(20, 0), QNGlobal.WorldPositionToWorldNavigationMapPosition(new Vector2(200, 0)));
    }

    [Fact]
    public void Without_a_current_map_every_conversion_gives_the_origin()
    {
        // The first four checks must come before Install below, while no map is present.
        var somewhere = new Vector2(123, 456);

        Assert.Equal(Vector2.Zero, QNGlobal.WorldPositionToGridPosition(somewhere));
        Assert.Equal(Vector2.Zero, QNGlobal.GridPositionToWorldPosition(somewhere));
        Assert.Equal(Vector2.Zero, QNGlobal.WorldPositionToWorldNavigationMapPosition(somewhere));
        Assert.Equal(Vector2.Zero, QNGlobal.WorldNavigationMapPositionToWorldPosition(somewhere));

        // Map data without a local map picture, or a picture of a map of no size: no infinities.
        var map = GridMaps.Install(GridMaps.Open(4, 4));
        Assert.Equal(Vector2.Zero, QNGlobal.WorldPositionToWorldNavigationMapPosition(somewhere));
        map.RealMapSize = Vector2.Zero;
        Global.CurrentMap = new GMap { LocalMapSprite = Picture(10, 10) };
        Assert.Equal(Vector2.Zero, QNGlobal.WorldPositionToWorldNavigationMapPosition(somewhere));
    }

    /// <summary>
    /// Only the size of the picture matters to the conversions; its pixels are plain white.
    /// </summary>
    private static Sprite Picture(int width, int height) =>
        Sprite.Whole(new LazyTexture(PngEncoder.FromPixels(width, height, (_, _) => 0xFFFFFFFF)));
}
