/*
 * Guards the exact output of PathFinderFast in two ways. The first test builds a seeded maze,
 * records the search under two settings as text and compares it with a stored file. The second
 * runs Floyd on random walks and compares it with PairwiseShortcuts, a plain reference version of
 * the same pass. Both depend on fixed random seeds, so the number and order of the random draws
 * are part of the expected result.
 */
using Quorin.Client.World.Grid;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.World.Grid;

/// <summary>
/// A long path through a fixed maze (corridors, loops, rooms and costly cells) must come out of the
/// search and the smoothing cell for cell as recorded in Fixtures/maze-path.txt: the raw parent walk
/// and the smoothed corners, under the scene's settings and under the admissible estimate (the larger of the two distances).
/// </summary>
public sealed class MazePathFixtureTests
{
    /// <summary>
    /// Odd, so that the maze's rooms sit on odd cells with a wall between neighbours and a border
    /// all round: 100 rooms a side, at cells 1, 3 up to 199.
    /// </summary>
    private const int Side = 201;

    private static readonly string FixturePath = Path.Combine(AppContext.BaseDirectory, "World", "Grid", "Fixtures", "maze-path.txt");

    [Fact]
    public void A_long_maze_path_keeps_its_recorded_cells_and_corners()
    {
        var grid = Maze();
        var actual = string.Join('\n', Record(grid, SceneFinder(grid)), Record(grid, new PathFinderFast(grid) { Formula = HeuristicFormula.MaxDXDY, HeuristicEstimate = 1, SearchLimit = int.MaxValue })) + "\n";
        // Line endings are made equal first, so a checkout that changes them does not fail the
        // test.
        var expected = File.ReadAllText(FixturePath).ReplaceLineEndings("\n");
        if (actual != expected)
        {
            // The text is too long to read in a failure message, so this run's result is written
            // where it can be compared with the fixture.
            File.WriteAllText(Path.Combine(Path.GetTempPath(), "maze-path.actual.txt"), actual);
        }

        Assert.True(actual == expected, "The maze path differs from Fixtures/maze-path.txt (this run's result: maze-path.actual.txt in the temp folder).");
    }

    [Fact]
    public void The_smoothing_equals_the_pairwise_shortcut_pass_on_random_walks()
    {
        var random = new Random(5);
        for (var round = 0; round < 300; round++)
        {
            var width = random.Next(3, 60);
            var height = random.Next(3, 60);
            var grid = new byte[width, height];
            var density = random.NextDouble() * 0.45;
            for (var x = 0; x < width; x++)
            {
                for (var y = 0; y < height; y++)
                {
                    grid[x, y] = random.NextDouble() < density ? (byte)0 : (byte)1;
                }
            }

            // Any walk of eight-neighbour steps, blocked cells included: the smoothing takes any list.
            var walk = new List<PathFinderNode>();
            var at = (X: random.Next(width), Y: random.Next(height));
            for (var steps = random.Next(1, 400); steps > 0; steps--)
            {
                walk.Add(new PathFinderNode { X = at.X, Y = at.Y });
                // Next(-1, 2) gives -1, 0 or 1, and the clamp holds the walk at the edge, so it
                // can stay in place and hold the same cell twice in a row.
                at = (Math.Clamp(at.X + random.Next(-1, 2), 0, width - 1), Math.Clamp(at.Y + random.Next(-1, 2), 0, height - 1));
            }

            // Both passes get their own copy, because the reference reverses its list in place and
            // one shared list would reach the second pass changed.
            var expected = PairwiseShortcuts([.. walk], grid);
            Assert.Equal(Text(expected), Text(PathFinderFast.Floyd([.. walk], grid)));
        }
    }

    /// <summary>
    /// One diagonal step shortens the Manhattan distance by two, and the estimate is doubled on
    /// top, so it can exceed the real cost. The path found is then not necessarily the cheapest,
    /// and a change in search order can change it.
    /// </summary>
    private static PathFinderFast SceneFinder(byte[,] grid) => new(grid)
    {
        Formula = HeuristicFormula.Manhattan,
        Diagonals = true,
        HeuristicEstimate = 2,
        ReopenCloseNodes = true,
        SearchLimit = int.MaxValue,
    };

    private static string Record(byte[,] grid, PathFinderFast finder)
    {
        var raw = new List<PathFinderNode>();
        finder.DebugFoundPath = true;
        // With DebugFoundPath set, the finder reports the cells of the found walk from the end
        // back to the start. The raw line is therefore written end first and the corners start
        // first.
        finder.PathFinderDebug += raw.Add;
        var path = finder.FindPath(new Point(1, 1), new Point(Side - 2, Side - 2));
        Assert.NotNull(path);
        Assert.True(raw.Count > 1000, "the walk is long: " + raw.Count);
        return "raw " + Text(raw) + "\ncorners " + Text(path!) + "\ncost " + path![^1].G;
    }

    // The shortcut pass as plainly written: from the far end back, each node against every earlier
    // node but its neighbour, earliest first; a clear line drops the nodes between.
    private static List<PathFinderNode> PairwiseShortcuts(List<PathFinderNode> path, byte[,] grid)
    {
        path.Reverse();
        if (path.Count <= 2)
        {
            return path;
        }

        var turns = new List<PathFinderNode> { path[0] };
        for (var i = 1; i < path.Count - 1; i++)
        {
            // A node whose step in equals its step out lies inside a straight run and is left out;
            // the turning points and the two ends remain.
            if ((path[i].X - path[i - 1].X, path[i].Y - path[i - 1].Y) != (path[i + 1].X - path[i].X, path[i + 1].Y - path[i].Y))
            {
                turns.Add(path[i]);
            }
        }

        turns.Add(path[^1]);
        for (var i = turns.Count - 1; i >= 0; i--)
        {
            for (var j = 0; j <= i - 2; j++)
            {
                if (!PathFinderFast.hasBarrier(grid, turns[i].X, turns[i].Y, turns[j].X, turns[j].Y))
                {
                    // Drops the nodes strictly between the two. The loop's own decrement then goes
                    // on from j - 1, so j itself is not tried as a far end: with six turns, a
                    // clear line from 5 to 2 removes 3 and 4, and the next far end is 1. Floyd has
                    // to give the same corners, so this order matters.
                    turns.RemoveRange(j + 1, i - j - 1);
                    i = j;
                    break;
                }
            }
        }

        return turns;
    }

    // A depth-first maze of one-cell corridors with a fixed seed, then some walls knocked through
    // (loops), a few rooms cleared and some cells made costly.
    private static byte[,] Maze()
    {
        // Each draw below feeds the recorded path, so adding, removing or reordering one gives
        // another maze and makes the fixture fail.
        var random = new Random(11);
        var grid = new byte[Side, Side];
        var rooms = (Side - 1) / 2;
        var stack = new Stack<(int X, int Y)>();
        grid[1, 1] = 1;
        stack.Push((0, 0));
        (int X, int Y)[] steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        var options = new List<(int X, int Y)>(4);
        while (stack.Count > 0)
        {
            var (rx, ry) = stack.Peek();
            options.Clear();
            foreach (var (sx, sy) in steps)
            {
                int nx = rx + sx, ny = ry + sy;
                // A room whose cell is still 0 has not been visited, so the grid itself serves as
                // the visited mark.
                if (nx >= 0 && ny >= 0 && nx < rooms && ny < rooms && grid[(2 * nx) + 1, (2 * ny) + 1] == 0)
                {
                    options.Add((nx, ny));
                }
            }

            if (options.Count == 0)
            {
                // A dead end: step back to the room before it, until the first room is popped and
                // the maze is complete.
                stack.Pop();
                continue;
            }

            var next = options[random.Next(options.Count)];
            // Opens the wall between the two rooms. Rooms 3 and 4 are cells 7 and 9, and the wall
            // is 3 + 4 + 1 = 8; along the other axis the same sum gives the room's own cell.
            grid[rx + next.X + 1, ry + next.Y + 1] = 1;
            grid[(2 * next.X) + 1, (2 * next.Y) + 1] = 1;
            stack.Push(next);
        }

        for (var i = 0; i < Side / 2; i++)
        {
            grid[random.Next(1, Side - 1), random.Next(1, Side - 1)] = 1;
        }

        for (var i = 0; i < 12; i++)
        {
            // A corner is at most 185 and a side at most 11, so a room ends at cell 195 or before
            // and leaves the blocked border whole.
            int cx = random.Next(5, Side - 15), cy = random.Next(5, Side - 15), w = random.Next(4, 12), h = random.Next(4, 12);
            for (var x = cx; x < cx + w; x++)
            {
                for (var y = cy; y < cy + h; y++)
                {
                    grid[x, y] = 1;
                }
            }
        }

        for (var i = 0; i < Side * 4; i++)
        {
            int x = random.Next(Side), y = random.Next(Side);
            if (grid[x, y] != 0)
            {
                // Open cells get a cost of 1 to 3, never 0, so this step cannot close a corridor.
                grid[x, y] = (byte)random.Next(1, 4);
            }
        }

        return grid;
    }

    private static string Text(IEnumerable<PathFinderNode> path) => string.Join(" ", path.Select(n => n.X + "," + n.Y));
}
