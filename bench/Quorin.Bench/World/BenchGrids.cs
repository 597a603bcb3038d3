/*
 * Builds the input grids for path searches, each returned with its start and end cells. Every call
 * fills a new grid, so a caller may alter its own copy. The open field and the sealed one start
 * out walkable, while the maze starts blocked and has its corridors carved out. The maze's seed is
 * fixed, so repeated runs search the same layout.
 */
namespace Quorin.Bench.World;

/// <summary>The 512 × 512 grids the path benchmarks search (indexed [x, y]; 0 blocked, 1 walkable).</summary>
internal static class BenchGrids
{
    public const int Side = 512;

    /// <summary>Every cell walkable; corner to corner.</summary>
    public static (byte[,] Grid, (int X, int Y) Start, (int X, int Y) End) OpenField()
    {
        var grid = Filled(1);
        return (grid, (2, 3), (Side - 3, Side - 40));
    }

    /// <summary>A perfect maze (depth-first carving, fixed seed) of one-cell corridors; corner to corner.</summary>
    public static (byte[,] Grid, (int X, int Y) Start, (int X, int Y) End) Maze()
    {
        var grid = Filled(0);
        var random = new Random(7);
        // Room (x, y) sits at cell (2x + 1, 2y + 1), leaving a wall cell between neighbours; 512
        // cells give 255 rooms a side.
        var rooms = (Side - 1) / 2;
        var stack = new Stack<(int X, int Y)>();
        grid[1, 1] = 1;
        stack.Push((0, 0));
        (int, int)[] steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        while (stack.Count > 0)
        {
            var (rx, ry) = stack.Peek();
            // A room still at 0 is unvisited, so the grid doubles as the visited set.
            var options = steps
                .Select(s => (X: rx + s.Item1, Y: ry + s.Item2))
                .Where(n => n.X >= 0 && n.Y >= 0 && n.X < rooms && n.Y < rooms && grid[(2 * n.X) + 1, (2 * n.Y) + 1] == 0)
                .ToArray();
            if (options.Length == 0)
            {
                stack.Pop();
                continue;
            }

            var next = options[random.Next(options.Length)];
            // Opens the wall midway between the two rooms: from (0, 0) to (1, 0), cells (1, 1) and
            // (3, 1) are joined through (2, 1).
            grid[rx + next.X + 1, ry + next.Y + 1] = 1;
            grid[(2 * next.X) + 1, (2 * next.Y) + 1] = 1;
            stack.Push(next);
        }

        return (grid, (1, 1), ((2 * rooms) - 1, (2 * rooms) - 1));
    }

    /// <summary>An open field whose end cell is walled in: every search closes the whole field.</summary>
    public static (byte[,] Grid, (int X, int Y) Start, (int X, int Y) End) NoPath()
    {
        var grid = Filled(1);
        var end = (X: Side - 20, Y: Side - 20);
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                // The end cell stays walkable; blocking the diagonals too keeps out searches that
                // step diagonally.
                if (dx != 0 || dy != 0)
                {
                    grid[end.X + dx, end.Y + dy] = 0;
                }
            }
        }

        return (grid, (2, 3), end);
    }

    private static byte[,] Filled(byte value)
    {
        var grid = new byte[Side, Side];
        for (var x = 0; x < Side; x++)
        {
            for (var y = 0; y < Side; y++)
            {
                grid[x, y] = value;
            }
        }

        return grid;
    }
}
