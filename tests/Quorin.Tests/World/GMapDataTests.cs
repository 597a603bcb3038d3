/*
 * Checks the arithmetic that turns a map's size into a cell grid, the four byte layers CreateGrids
 * makes from it, the bounds check of TryGetCell and what Dispose clears. Sizes are in world units,
 * 20 to a cell, and the layers are indexed [x, y].
 */
using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Xunit;

namespace Quorin.Tests.World;

public sealed class GMapDataTests
{
    /// <summary>
    /// Cells round up, then the grid side rounds up to a power of two: 1300 / 20 is 65 cells, which
    /// needs 128, while 1280 gives exactly 64 and stays at 64. Zero and negative sizes still get
    /// one cell.
    /// </summary>
    [Theory]
    [InlineData(20, 1, 1)]
    [InlineData(21, 2, 2)]
    [InlineData(1000, 50, 64)]
    [InlineData(1300, 65, 128)]
    [InlineData(1280, 64, 64)]
    [InlineData(0, 1, 1)]
    [InlineData(-500, 1, 1)]
    public void A_side_of_the_map_needs_whole_cells_in_a_power_of_two_grid(int size, int cells, int gridSide)
    {
        Assert.Equal(cells, GMapData.CellCount(size, GMapData.DefaultGridSize));
        Assert.Equal(gridSide, GMapData.GridDimension(cells));

        var map = new GMapData();
        // The authored count of 7 does not match the size here; the grid side still follows the
        // size.
        map.CreateGrids(size, 20, 7, 1);

        Assert.Equal(gridSide, map.GridSizeXNum);
        Assert.Equal(1, map.GridSizeYNum);
    }

    [Fact]
    public void Making_the_grids_sets_the_sizes_and_four_blocked_layers()
    {
        var map = new GMapData();

        map.CreateGrids(1000, 1300, 50, 65);

        Assert.Equal((20, 20), (map.GridSizeX, map.GridSizeY));
        Assert.Equal((50, 65), (map.OriginGridSizeXNum, map.OriginGridSizeYNum));
        Assert.Equal(new Vector2(1000, 1300), map.MapSize);
        // A byte of 0 means blocked, so a new map cannot be walked on until its layers are filled.
        foreach (var layer in new[] { map.Obstructions, map.BlurPositions, map.DynamicObstructions, map.SafeAreas })
        {
            Assert.NotNull(layer);
            Assert.Equal((64, 128), (layer.GetLength(0), layer.GetLength(1)));
            Assert.DoesNotContain(layer.Cast<byte>(), b => b != 0);
        }
    }

    [Theory]
    [InlineData(2, 3, true, 9)]
    [InlineData(-1, 0, false, 0)]
    [InlineData(0, 4, false, 0)]
    [InlineData(4, 0, false, 0)]
    public void Reading_a_cell_refuses_positions_outside_the_layer(int x, int y, bool inside, byte expected)
    {
        var layer = new byte[4, 4];
        layer[2, 3] = 9;

        // A refused read gives false and the value 0, and a layer that is null is refused like a
        // position outside it.
        Assert.Equal(inside, GMapData.TryGetCell(layer, x, y, out var value));
        Assert.Equal(expected, value);
        Assert.False(GMapData.TryGetCell(null, 0, 0, out _));
    }

    [Fact]
    public void Disposing_forgets_the_opened_dynamic_obstacles()
    {
        var map = new GMapData();
        map.OpenedDynamicObsLabels.Add(3);
        map.OpenedDynamicObsLabels.Add(200);

        map.Dispose();

        Assert.Empty(map.OpenedDynamicObsLabels);
    }
}
