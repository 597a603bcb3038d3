/*
 * Tests the two steps of LineSmoother: Interpolate lists the cells on a straight line between two
 * points, and SmoothPath drops the path points that a line over walkable cells can skip. The grids
 * come from PathFinderFastTests.Layer, and paths are written as text, one x,y pair per point.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.World.Grid;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.World.Grid;

public sealed class LineSmootherTests
{
    [Theory]
    [InlineData(0, 0, 3, 1, "0,0 1,0 2,1 3,1")]
    [InlineData(3, 1, 0, 0, "3,1 2,1 1,0 0,0")]
    [InlineData(1, 1, 1, 4, "1,1 1,2 1,3 1,4")]
    [InlineData(2, 2, 0, 0, "2,2 1,1 0,0")]
    [InlineData(5, 5, 5, 5, "5,5")]
    public void The_integer_line_includes_both_ends(int x1, int y1, int x2, int y2, string expected)
    {
        // The leftover point must not show up in the result: Interpolate empties the list it is
        // given before filling it.
        var cells = new List<Point> { new(9, 9) };

        LineSmoother.Interpolate(new Point(x1, y1), new Point(x2, y2), cells);

        Assert.Equal(expected, string.Join(" ", cells.Select(c => c.X + "," + c.Y)));
    }

    [Fact]
    public void Points_a_clear_line_can_skip_are_dropped()
    {
        var grid = PathFinderFastTests.Layer(".....", ".....", ".....");
        var points = Points("0,0 1,1 2,1 3,1 4,2");

        Assert.Equal("0,0 4,2", Text(LineSmoother.SmoothPath(points, grid)));
    }

    [Fact]
    public void A_point_stays_where_the_line_past_it_would_cross_a_blocked_cell()
    {
        var grid = PathFinderFastTests.Layer(
            ".....",
            ".#...",
            ".....",
            ".....");
        var points = Points("0,3 0,0 2,0 4,3");

        // The blocked cell is (1, 2), as the first string is the highest row. The line from (0, 3)
        // to (2, 0) crosses it, so (0, 0) stays; from (0, 0) to (4, 3) the way is clear, so (2, 0)
        // goes.
        Assert.Equal("0,3 0,0 4,3", Text(LineSmoother.SmoothPath(points, grid)));
    }

    [Fact]
    public void Lines_leaving_the_grid_count_as_blocked_and_short_paths_come_back_as_they_are()
    {
        var grid = PathFinderFastTests.Layer("...", "...");
        var single = Points("1,1");

        Assert.Same(single, LineSmoother.SmoothPath(single, grid));
        // The grid has three drawn columns, so a line reaching x 3 or 5 is blocked and no point
        // can be dropped.
        Assert.Equal("0,0 1,0 3,0 5,0", Text(LineSmoother.SmoothPath(Points("0,0 1,0 3,0 5,0"), grid)));
        Assert.Equal("0,0 2,1", Text(LineSmoother.SmoothPath(Points("0,0 2,1"), grid)));
    }

    private static List<Vector2> Points(string text) =>
        text.Split(' ').Select(p => p.Split(',')).Select(p => new Vector2(int.Parse(p[0]), int.Parse(p[1]))).ToList();

    private static string Text(List<Vector2> points) => string.Join(" ", points.Select(p => p.X + "," + p.Y));
}
