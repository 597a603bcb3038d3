/*
 * Tests the grid queries of QNGlobal on small maps: safe areas, regions, straight lines of cells,
 * the walk to the last free cell, the ring search for a free cell and the packed cell key.
 * GridMaps installs a map as global state and Dispose resets it, so a test that installs nothing
 * runs without a map. World positions fall on cells 20 units wide, and in the walkability layers 1
 * means open. PlainLine walks a line in full as a reference for Bresenham, and both results are
 * compared as text.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.World;
using Quorin.Client.World.Grid;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.World;

[Collection(StaticStateCollection.Name)]
public sealed class ObstacleTests : IDisposable
{
    public void Dispose() => Global.Reset();

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void A_position_is_in_the_safe_area_when_its_cell_holds_1(byte value, bool expected)
    {
        var map = GridMaps.Install(GridMaps.Open(5, 5));
        map.SafeAreas![2, 3] = value;

        // 59 / 20 gives column 2 and 79 / 20 gives row 3, so the position lies near the far corner
        // of the cell set above.
        Assert.Equal(expected, QNGlobal.InSafeArea(new Vector2(59, 79)));
    }

    [Fact]
    public void Without_a_safe_area_layer_or_map_or_inside_the_grid_nothing_is_safe()
    {
        // No map is installed yet; the answer has to be false, not an exception.
        Assert.False(QNGlobal.InSafeArea(new Vector2(10, 10)));

        var map = GridMaps.Install(GridMaps.Open(5, 5));
        GridMaps.Fill(map.SafeAreas!, 1);
        Assert.True(QNGlobal.InSafeArea(new Vector2(10, 10)));
        // The whole layer holds 1 here, so these two are refused only because they lie off the
        // grid.
        Assert.False(QNGlobal.InSafeArea(new Vector2(-30, 10)));
        Assert.False(QNGlobal.InSafeArea(new Vector2(10, 1e9f)));

        map.SafeAreas = null;
        Assert.False(QNGlobal.InSafeArea(new Vector2(10, 10)));
    }

    /// <summary>
    /// The bytes are compared with bit 0 ignored: 4 (100) and 5 (101) match, 4 and 6 (110) differ
    /// in bit 1, and 3 (011) and 4 (100) differ in higher bits although they are neighbours as
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData(4, 5, true)]
    [InlineData(5, 4, true)]
    [InlineData(4, 4, true)]
    [InlineData(0, 1, true)]
    [InlineData(4, 6, false)]
    [InlineData(3, 4, false)]
    [InlineData(1, 2, false)]
    public void Two_cells_share_a_region_when_their_blur_bytes_differ_at_most_in_bit_0(byte from, byte to, bool expected)
    {
        var map = GridMaps.Install(GridMaps.Open(5, 5));
        map.BlurPositions![0, 0] = from;
        map.BlurPositions[3, 2] = to;

        // (5, 5) falls in cell (0, 0) and (65, 45) in cell (3, 2), the two cells written above.
        Assert.Equal(expected, QNGlobal.HasPath(new Vector2(5, 5), new Vector2(65, 45)));
    }

    [Fact]
    public void No_map_or_a_position_off_the_grid_has_no_path()
    {
        Assert.False(QNGlobal.HasPath(Vector2.Zero, Vector2.Zero));

        GridMaps.Install(GridMaps.Open(5, 5));
        // This pair succeeds on the open map, so the failures below come from the one bad
        // coordinate in each: negative, not a number, or 5000 / 20 = column 250.
        Assert.True(QNGlobal.HasPath(new Vector2(5, 5), new Vector2(65, 45)));
        Assert.False(QNGlobal.HasPath(new Vector2(5, 5), new Vector2(-25, 45)));
        Assert.False(QNGlobal.HasPath(new Vector2(5, 5), new Vector2(float.NaN, 45)));
        Assert.False(QNGlobal.HasPath(new Vector2(5000, 5), new Vector2(5, 5)));
    }

    /// <summary>
    /// Each row holds the start, the end and the expected cells in order from start to end.
    /// Swapping the ends must only reverse the cells, as the first two rows show, and equal ends
    /// give a single cell.
    /// </summary>
    public static TheoryData<int, int, int, int, string> Lines => new()
    {
        { 0, 0, 3, 1, "0,0 1,0 2,1 3,1" },
        { 3, 1, 0, 0, "3,1 2,1 1,0 0,0" },
        { 0, 0, 1, 3, "0,0 0,1 1,2 1,3" },
        { 0, 0, 2, 2, "0,0 1,1 2,2" },
        { 0, 3, 3, 0, "0,3 1,2 2,1 3,0" },
        { 4, 0, 0, 2, "4,0 3,1 2,1 1,2 0,2" },
        { 2, 2, 2, 2, "2,2" },
        { 5, 1, 5, 4, "5,1 5,2 5,3 5,4" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_straight_line_runs_from_start_to_end_along_its_longer_axis(int x1, int y1, int x2, int y2, string expected)
    {
        var cells = new List<ANode>();

        var whole = QNGlobal.Bresenham(cells, x1, y1, x2, y2, OpenLayer(8, 8));

        Assert.True(whole);
        Assert.Equal(expected, Text(cells));
    }

    [Fact]
    public void A_line_stops_before_its_first_blocked_cell()
    {
        var layer = OpenLayer(8, 8);
        layer[2, 1] = 0;
        // The cell already in the list must be gone afterwards: the line replaces the contents and
        // does not append to them.
        var cells = new List<ANode> { new(7, 7) };

        // The open line would go 0,0 1,0 2,1, so the block at (2, 1) leaves two cells and a false
        // result.
        Assert.False(QNGlobal.Bresenham(cells, 0, 0, 5, 2, layer));
        Assert.Equal("0,0 1,0", Text(cells));
    }

    [Fact]
    public void Cells_off_the_walkable_grid_are_left_out_without_stopping_the_line()
    {
        var layer = OpenLayer(8, 8);
        // In an 8 × 8 layer only indexes 0 to 6 count, so (7, 1) and (2, 7) drop out along with
        // (-1, 1) and (2, 9), while the cells after them are kept.
        var cells = new List<ANode> { new(1, 1), new(7, 1), new(-1, 1), new(2, 7), new(3, 1), new(2, 9), new(4, 1) };

        Assert.Equal("1,1 3,1 4,1", Text(QNGlobal.GetLinearPath(cells, layer)));

        // A blocked cell ends the path, unlike one off the grid: (4, 1) is open but comes after
        // the block and is lost.
        layer[3, 1] = 0;
        Assert.Equal("1,1", Text(QNGlobal.GetLinearPath(cells, layer)));

        // Cells on the last column or row are dropped, and the line is then not whole.
        var line = new List<ANode>();
        Assert.False(QNGlobal.Bresenham(line, 4, 3, 8, 3, OpenLayer(8, 8)));
        Assert.Equal("4,3 5,3 6,3", Text(line));
    }

    [Fact]
    public void A_line_between_two_cells_is_the_same_cells_whichever_end_it_starts_from()
    {
        var layer = OpenLayer(16, 16);
        var random = new Random(5);
        for (var i = 0; i < 500; i++)
        {
            // Coordinates stop at 14, the last usable index of a 16 × 16 layer, so no cell is
            // dropped from either line. The fixed seed repeats the same 500 lines on each run.
            int x1 = random.Next(15), y1 = random.Next(15), x2 = random.Next(15), y2 = random.Next(15);
            var forward = new List<ANode>();
            var backward = new List<ANode>();
            QNGlobal.Bresenham(forward, x1, y1, x2, y2, layer);
            QNGlobal.Bresenham(backward, x2, y2, x1, y1, layer);
            backward.Reverse();

            Assert.Equal(Text(forward), Text(backward));
        }
    }

    [Fact]
    public void Lines_reaching_far_off_the_grid_give_the_cells_of_the_plain_walk_and_stay_cheap()
    {
        var random = new Random(9);
        for (var i = 0; i < 3000; i++)
        {
            var layer = OpenLayer(8, 4);
            for (var b = 0; b < 3; b++)
            {
                layer[random.Next(8), random.Next(4)] = 0;
            }

            // Ends range well outside the 8 × 4 layer, so lines may start off the grid, cross it
            // or miss it, with up to three blocked cells in the way.
            int x1 = random.Next(-20, 28), y1 = random.Next(-20, 24), x2 = random.Next(-20, 28), y2 = random.Next(-20, 24);
            var cells = new List<ANode>();
            var whole = QNGlobal.Bresenham(cells, x1, y1, x2, y2, layer);
            var (expected, expectedWhole) = PlainLine(x1, y1, x2, y2, layer);

            Assert.Equal(expected, Text(cells));
            Assert.Equal(expectedWhole, whole);
        }

        var far = new List<ANode>();
        // Visiting each of the two billion columns would be far too slow, so only the stretch near
        // the grid may be walked. The line falls by 0.75 a column: 1,1 then 2,0, and the next row
        // is below 0.
        Assert.False(QNGlobal.Bresenham(far, 1, 1, 2_000_000_000, -1_500_000_000, OpenLayer(8, 8)));
        Assert.Equal("1,1 2,0", Text(far));
        // The distance between these ends is 4,294,967,295, which does not fit in an int, so the
        // deltas need wider arithmetic. The diagonal keeps the usable cells 0 to 6.
        Assert.False(QNGlobal.Bresenham(far, int.MinValue, int.MinValue, int.MaxValue, int.MaxValue, OpenLayer(8, 8)));
        Assert.Equal("0,0 1,1 2,2 3,3 4,4 5,5 6,6", Text(far));
    }

    [Fact]
    public void The_straight_walk_in_world_units_ends_at_the_corner_of_the_last_walkable_cell()
    {
        GridMaps.Install(GridMaps.FromRows(
            ".......",
            "...#...",
            "......."));
        var from = new Vector2(15, 25);

        // The walk goes from cell (0, 1) towards (6, 1) and meets the wall at (3, 1). The last
        // free cell is (2, 1), whose corner is (2 × 20, 1 × 20).
        Assert.Equal(new Vector2(40, 20), QNGlobal.FindLinearNoObsPoint(from, new Vector2(130, 30)));
        // Row 0 has no wall, so the target's cell (6, 0) is reached, yet the result is its corner
        // and not the exact (125, 5) asked for.
        Assert.Equal(new Vector2(120, 0), QNGlobal.FindLinearNoObsPoint(new Vector2(15, 5), new Vector2(125, 5)));
        Assert.True(QNGlobal.FindLinearNoObsPoint(new Point(0, 1), new Point(6, 1), out var cell));
        Assert.Equal(new Point(2, 1), cell);
    }

    [Fact]
    public void A_straight_walk_that_cannot_take_two_cells_stays_where_it_was()
    {
        var from = new Vector2(55, 25);
        // Without a map there is nothing to walk on, so the start comes back unchanged, not moved
        // to a cell corner.
        Assert.Equal(from, QNGlobal.FindLinearNoObsPoint(from, new Vector2(130, 30)));

        GridMaps.Install(GridMaps.FromRows(
            ".......",
            "...#...",
            "......."));

        // From cell (2, 1) the next cell is the wall, which leaves only the start cell. The next
        // target, (59, 39), lies in that same cell, so its line has one cell too.
        Assert.Equal(from, QNGlobal.FindLinearNoObsPoint(from, new Vector2(130, 30)));
        Assert.Equal(from, QNGlobal.FindLinearNoObsPoint(from, new Vector2(59, 39)));
        Assert.False(QNGlobal.FindLinearNoObsPoint(new Point(2, 1), new Point(6, 1), out var cell));
        Assert.Equal(Point.Empty, cell);
    }

    /// <summary>
    /// The free column lists the cells opened in an otherwise walled map; with none, the start
    /// comes back. A nearer ring wins over a farther one, and within a ring the order is fixed
    /// despite the method's name: (1, 2) is taken before (2, 1), and (2, 4) before (0, 2).
    /// </summary>
    [Theory]
    [InlineData(2, 2, "", 2, 2)]
    [InlineData(2, 2, "3,3", 3, 3)]
    [InlineData(2, 2, "2,1 1,2", 1, 2)]
    [InlineData(2, 2, "2,1", 2, 1)]
    [InlineData(2, 2, "4,4 2,0", 4, 4)]
    [InlineData(2, 2, "0,2 2,4", 2, 4)]
    [InlineData(0, 0, "1,1", 1, 1)]
    [InlineData(0, 0, "2,0 0,2", 2, 0)]
    public void A_blocked_cell_gives_the_first_free_cell_of_the_widening_rings(int x, int y, string free, int ex, int ey)
    {
        var map = GridMaps.Install(GridMaps.FromRows("#####", "#####", "#####", "#####", "#####", "#####", "#####"));
        foreach (var cell in Cells(free))
        {
            map.Obstructions![cell.X, cell.Y] = 1;
        }

        Assert.Equal(new Point(ex, ey), QNGlobal.GetRandomNoObsPointAroundPos(new Point(x, y)));
    }

    [Fact]
    public void The_free_cell_search_takes_only_1_as_free_and_leaves_some_cells_as_they_are()
    {
        var map = GridMaps.Install(GridMaps.FromRows("#####", "#####", "#####", "#####", "#####", "#####", "#####"));
        // A value of 5 is not free, so the search from (3, 3) moves on to (2, 2), while a start
        // that holds 1 is returned as it is.
        map.Obstructions![3, 3] = 5;
        map.Obstructions[2, 2] = 1;

        Assert.Equal(new Point(2, 2), QNGlobal.GetRandomNoObsPointAroundPos(new Point(2, 2)));
        Assert.Equal(new Point(2, 2), QNGlobal.GetRandomNoObsPointAroundPos(new Point(3, 3)));

        // No free cell anywhere: the rings run off the map and the cell comes back.
        map.Obstructions[2, 2] = 0;
        Assert.Equal(new Point(1, 4), QNGlobal.GetRandomNoObsPointAroundPos(new Point(1, 4)));

        // The last column and row of the power-of-two grid, and cells off the grid, come back unchanged.
        Assert.Equal(new Point(7, 0), QNGlobal.GetRandomNoObsPointAroundPos(new Point(7, 0)));
        Assert.Equal(new Point(0, 7), QNGlobal.GetRandomNoObsPointAroundPos(new Point(0, 7)));
        Assert.Equal(new Point(-3, 2), QNGlobal.GetRandomNoObsPointAroundPos(new Point(-3, 2)));
        // The largest int would overflow if a ring offset were added to it before the range check.
        Assert.Equal(new Point(int.MaxValue, 2), QNGlobal.GetRandomNoObsPointAroundPos(new Point(int.MaxValue, 2)));

        Global.CurrentMapData = null;
        Assert.Equal(new Point(3, 3), QNGlobal.GetRandomNoObsPointAroundPos(new Point(3, 3)));
    }

    [Fact]
    public void The_ring_search_looks_only_inside_the_map_not_the_whole_grid()
    {
        // 5 × 7 authored cells in an 8 × 8 grid: the free cell at x = 5 lies outside the map.
        var map = GridMaps.Install(GridMaps.FromRows("#####", "#####", "#####", "#####", "#####", "#####", "#####"));
        map.Obstructions![5, 3] = 1;

        // The opened cell is a direct neighbour of the start, so a search bounded by the grid
        // would return it from the first ring.
        Assert.Equal(new Point(4, 3), QNGlobal.GetRandomNoObsPointAroundPos(new Point(4, 3)));
    }

    /// <summary>
    /// The first key fills the high 16 bits and the second the low 16: 3 × 65536 + 5 = 196613. Two
    /// halves of 0xFFFF set the sign bit and give -1, so unpacking the high half must yield 65535
    /// and not a sign-extended -1.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 196613)]
    [InlineData(0, 0, 0)]
    [InlineData(0xFFFF, 0xFFFF, -1)]
    [InlineData(0x1234, 0xABCD, 0x1234ABCD)]
    public void A_cell_key_packs_two_halves_that_unpack_again(int key1, int key2, int key)
    {
        Assert.Equal(key, QNGlobal.GetGUID(key1, key2));
        Assert.Equal(key1, QNGlobal.GetGUID_X(key));
        Assert.Equal(key2, QNGlobal.GetGUID_Y(key));
    }

    internal static byte[,] OpenLayer(int width, int height)
    {
        // A new array holds zeros, which count as blocked, so the layer has to be filled before a
        // line can cross it.
        var layer = new byte[width, height];
        GridMaps.Fill(layer, 1);
        return layer;
    }

    internal static string Text(IEnumerable<ANode> cells) => string.Join(" ", cells.Select(c => c.X + "," + c.Y));

    /// <summary>
    /// Reads "x,y" pairs separated by spaces; removing empty entries lets an empty text give no
    /// cells instead of a parse error.
    /// </summary>
    private static IEnumerable<Point> Cells(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split(',')).Select(p => new Point(int.Parse(p[0]), int.Parse(p[1])));

    // The line walked cell by cell over its whole length, then cut as GetLinearPath cuts it.
    private static (string Cells, bool Whole) PlainLine(int x1, int y1, int x2, int y2, byte[,] layer)
    {
        // A steep line has its axes swapped so that the loop steps along the longer one; the swap
        // is undone as each cell is added.
        var steep = Math.Abs(y2 - y1) > Math.Abs(x2 - x1);
        if (steep)
        {
            (x1, y1) = (y1, x1);
            (x2, y2) = (y2, x2);
        }

        // Walking from the lower end, whichever way the line was given, makes both directions
        // break ties alike. The cells are turned round again after the loop.
        var reversed = x2 < x1;
        if (reversed)
        {
            (x1, x2) = (x2, x1);
            (y1, y2) = (y2, y1);
        }

        var deltaMajor = x2 - x1;
        var deltaMinor = Math.Abs(y2 - y1);
        // Starting at half the longer side centres the steps. For 0,0 to 3,1 the error starts at
        // 1, falls to 0 and then -1 after x = 1, so y rises to 1 from x = 2 onwards.
        var error = deltaMajor / 2;
        var step = y1 < y2 ? 1 : -1;
        var y = y1;
        var all = new List<ANode>();
        for (var x = x1; x <= x2; x++)
        {
            all.Add(steep ? new ANode(y, x) : new ANode(x, y));
            error -= deltaMinor;
            if (error < 0)
            {
                y += step;
                error += deltaMajor;
            }
        }

        if (reversed)
        {
            all.Reverse();
        }

        var kept = QNGlobal.GetLinearPath(all, layer);
        // Equal counts mean that no cell was dropped or cut off, which is what Bresenham reports
        // as a whole line.
        return (Text(kept), kept.Count == all.Count);
    }
}
