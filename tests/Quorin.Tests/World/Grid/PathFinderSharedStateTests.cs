using Quorin.Client.World.Grid;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.World.Grid;

/// <summary>
/// The finders' shared cell state tells each search's cells by the search's number; when the number
/// wraps round, cells written under the same number long ago must not count for the new search.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class PathFinderSharedStateTests
{
    [Fact]
    public void A_search_after_the_search_number_wraps_round_sees_none_of_the_old_cells()
    {
        var field = PathFinderFastTests.Layer(
            "..........",
            ".########.",
            "..........",
            ".########.",
            "..........");
        var finder = new PathFinderFast(field) { SearchLimit = int.MaxValue };
        var tiny = new PathFinderFast(PathFinderFastTests.Layer(".."));
        var expected = Text(finder.FindPath(new Point(0, 0), new Point(9, 4)));

        // A full round of numbers (1 to 65,535) on a grid that touches two cells: the next search
        // of the field runs under the number its cells were written with.
        for (var i = 0; i < ushort.MaxValue - 1; i++)
        {
            Assert.NotNull(tiny.FindPath(new Point(0, 0), new Point(1, 0)));
        }

        Assert.Equal(expected, Text(finder.FindPath(new Point(0, 0), new Point(9, 4))));
        Assert.Equal(expected, Text(finder.FindPath(new Point(0, 0), new Point(9, 4))));
    }

    private static string Text(List<PathFinderNode>? path) =>
        path is null ? "none" : string.Join(" ", path.Select(n => n.X + "," + n.Y));
}
