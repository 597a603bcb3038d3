/*
 * Tests the grid search PathFinderFast, its smoothing pass Floyd, the line test hasBarrier and the
 * line functions of MathUtilX. A byte of 0 blocks a cell and any other value is the cost of
 * entering it. FindPath gives the corners from start to end, or null, with the total cost in the
 * last node's G; the raw cells come through the PathFinderDebug event. The random tests judge
 * results by two independent searches, Reachable and CheapestCost, and by AssertClear, which walks
 * over each segment of a path.
 */
using Quorin.Client.World;
using Quorin.Client.World.Grid;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.World.Grid;

public sealed class PathFinderFastTests
{
    [Fact]
    public void On_an_open_field_the_path_is_its_two_ends()
    {
        var finder = new PathFinderFast(Layer(".........", ".........", "........."));

        var path = finder.FindPath(new Point(1, 0), new Point(7, 2));

        // No step pattern leads straight from one end to the other, but the line between them is
        // clear, so the smoothing leaves no corner.
        Assert.Equal("1,0 7,2", Text(path));
        Assert.False(finder.Stopped);
    }

    [Fact]
    public void A_path_round_a_wall_keeps_only_corners_joined_by_clear_lines()
    {
        var grid = Layer(
            ".........",
            "....#....",
            "....#....",
            "....#....",
            ".........");
        var finder = new PathFinderFast(grid);

        var path = finder.FindPath(new Point(1, 2), new Point(7, 2))!;

        Assert.Equal(new Point(1, 2), Cell(path[0]));
        Assert.Equal(new Point(7, 2), Cell(path[^1]));
        // Passing the wall takes at least one corner. More than two would mean that a clear
        // shortcut was missed.
        Assert.InRange(path.Count, 3, 4);
        AssertClear(grid, path);
    }

    [Fact]
    public void Start_and_end_in_one_cell_give_that_cell()
    {
        var finder = new PathFinderFast(Layer("...", "..."));

        Assert.Equal("2,1", Text(finder.FindPath(new Point(2, 1), new Point(2, 1))));
    }

    /// <summary>
    /// The wall in column 3 has no gap, which cuts off the first two ends. Row 3 lies inside the
    /// array but below no drawn row: three rows are padded to four, and padding is blocked. The
    /// other cases lie outside the array.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 8, 0)]
    [InlineData(0, 0, 4, 1)]
    [InlineData(-1, 0, 2, 0)]
    [InlineData(0, 0, 0, 3)]
    [InlineData(0, 0, 2, -1)]
    [InlineData(int.MaxValue, 0, 2, 0)]
    public void A_walled_off_blocked_or_off_grid_end_finds_no_path(int sx, int sy, int ex, int ey)
    {
        var finder = new PathFinderFast(Layer(
            "...#.....",
            "...#.#...",
            "...#....."));

        Assert.Null(finder.FindPath(new Point(sx, sy), new Point(ex, ey)));
        Assert.True(finder.Stopped);
    }

    [Fact]
    public void The_search_gives_up_after_closing_more_cells_than_its_limit()
    {
        var finder = new PathFinderFast(Layer(new string('.', 60), new string('.', 60), new string('.', 60)));

        finder.SearchLimit = 5;
        // The end is 59 columns away, so the search has to close far more than five cells and
        // gives up with null.
        Assert.Null(finder.FindPath(new Point(0, 0), new Point(59, 2)));

        finder.SearchLimit = 2000;
        // The same finder works again once the limit is raised, so a search that gave up leaves
        // nothing behind that stops the next one.
        Assert.NotNull(finder.FindPath(new Point(0, 0), new Point(59, 2)));
        Assert.Equal(2000, new PathFinderFast(new byte[1, 1]).SearchLimit);
    }

    [Fact]
    public void The_search_steps_round_costly_cells()
    {
        var finder = new PathFinderFast(Layer(
            ".......",
            "...9...",
            "......."));
        var raw = RawPath(finder, new Point(0, 1), new Point(6, 1));

        // Straight through costs 5 + 9 = 14, while stepping diagonally past the 9 takes the same
        // six steps for 6, since a diagonal step costs no more than a straight one by default.
        Assert.DoesNotContain(new Point(3, 1), raw);
        Assert.Equal(new Point(6, 1), raw[0]);
        Assert.Equal(new Point(0, 1), raw[^1]);
    }

    [Fact]
    public void Without_diagonals_every_raw_step_moves_along_one_axis()
    {
        var finder = new PathFinderFast(Layer(".....", ".....", ".....", ".....")) { Diagonals = false };
        var raw = RawPath(finder, new Point(0, 0), new Point(4, 3));

        // Four steps across and three up make seven moves, so eight cells with the start.
        Assert.Equal(8, raw.Count);
        for (var i = 1; i < raw.Count; i++)
        {
            Assert.Equal(1, Math.Abs(raw[i].X - raw[i - 1].X) + Math.Abs(raw[i].Y - raw[i - 1].Y));
        }
    }

    /// <summary>
    /// The cut happens at each step: 1 × 2.41 becomes 2, and three diagonal steps cost 6. Cutting
    /// the sum of 7.23 instead would give 7.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 6)]
    public void Heavy_diagonals_cost_2_41_times_the_cell_cut_to_a_whole_number(bool heavyDiagonals, int cost)
    {
        var finder = new PathFinderFast(Layer("....", "....", "....", "....")) { HeavyDiagonals = heavyDiagonals };

        Assert.Equal(cost, finder.FindPath(new Point(0, 0), new Point(3, 3))![^1].G);
    }

    [Fact]
    public void The_punish_grid_counts_only_while_enabled()
    {
        var grid = Layer("#####", ".....", "#####");
        // The punish array must cover the padded grid, not the drawn one: five by three cells are
        // stored as 8 × 4.
        var finder = new PathFinderFast(grid) { Punish = new int[8, 4] };
        finder.Punish[2, 1] = 5;

        // Four steps of cost 1 along the corridor. The 5 at (2, 1) is already set but is ignored
        // until EnablePunish is on, when the total becomes 9.
        Assert.Equal(4, finder.FindPath(new Point(0, 1), new Point(4, 1))![^1].G);

        finder.EnablePunish = true;
        Assert.Equal(9, finder.FindPath(new Point(0, 1), new Point(4, 1))![^1].G);
    }

    [Theory]
    [InlineData(HeuristicFormula.Manhattan, false, false)]
    [InlineData(HeuristicFormula.MaxDXDY, false, false)]
    [InlineData(HeuristicFormula.DiagonalShortCut, true, false)]
    [InlineData(HeuristicFormula.Euclidean, false, true)]
    [InlineData(HeuristicFormula.EuclideanNoSQR, false, false)]
    [InlineData(HeuristicFormula.Custom1, true, true)]
    public void Every_estimate_and_option_finds_a_clear_path(HeuristicFormula formula, bool tieBreaker, bool punishChangeDirection)
    {
        var grid = Layer(
            "..........",
            ".####.....",
            "....#..#..",
            "....#..#..",
            ".......#..");
        var finder = new PathFinderFast(grid) { Formula = formula, TieBreaker = tieBreaker, PunishChangeDirection = punishChangeDirection };

        // The start is in a pocket closed above and to the right, and a second wall fills column 7
        // from y 0 to 2. A path to (9, 0) therefore has to leave the pocket and cross column 7 at
        // y 3 or 4, which makes the estimates work through detours.
        var path = finder.FindPath(new Point(2, 2), new Point(9, 0))!;

        Assert.Equal(new Point(2, 2), Cell(path[0]));
        Assert.Equal(new Point(9, 0), Cell(path[^1]));
        AssertClear(grid, path);
    }

    [Fact]
    public void A_stop_asked_during_the_search_ends_it_without_a_path()
    {
        var finder = new PathFinderFast(Layer(new string('.', 40), new string('.', 40))) { DebugProgress = true };
        var closed = 0;
        // With DebugProgress on, the event reports the cells as the search closes them, so the
        // stop is asked from inside the running search.
        finder.PathFinderDebug += _ =>
        {
            if (++closed == 3)
            {
                finder.FindPathStop();
            }
        };

        Assert.Null(finder.FindPath(new Point(0, 0), new Point(39, 1)));
        Assert.True(finder.Stopped);
        // No further cell was closed after the stop, so the request takes effect before the next
        // one.
        Assert.Equal(3, closed);

        finder.DebugProgress = false;
        // A new FindPath forgets the earlier stop request and runs to its end.
        Assert.NotNull(finder.FindPath(new Point(0, 0), new Point(39, 1)));
    }

    [Fact]
    public void Any_grid_search_ends_and_finds_a_clear_path_exactly_when_the_end_is_reachable()
    {
        var random = new Random(21);
        for (var i = 0; i < 400; i++)
        {
            var width = random.Next(1, 23);
            var height = random.Next(1, 19);
            var grid = new byte[width, height];
            var density = random.NextDouble() * 0.5;
            for (var x = 0; x < width; x++)
            {
                for (var y = 0; y < height; y++)
                {
                    // Up to half of the cells are blocked and the others cost 1 to 3, which gives
                    // both connected and cut-off fields.
                    grid[x, y] = random.NextDouble() < density ? (byte)0 : (byte)random.Next(1, 4);
                }
            }

            var finder = new PathFinderFast(grid)
            {
                Formula = (HeuristicFormula)random.Next(1, 7),
                Diagonals = random.Next(2) == 0,
                HeavyDiagonals = random.Next(2) == 0,
                PunishChangeDirection = random.Next(2) == 0,
                TieBreaker = random.Next(2) == 0,
                ReopenCloseNodes = random.Next(2) == 0,
                SearchLimit = int.MaxValue,
            };
            // The draws run from -1 to the width or height itself, so some ends lie just outside
            // the grid, and others may fall on blocked cells.
            var start = new Point(random.Next(-1, width + 1), random.Next(-1, height + 1));
            var end = new Point(random.Next(-1, width + 1), random.Next(-1, height + 1));

            var path = finder.FindPath(start, end);

            // The reference search must use the same set of steps, because two areas that touch at
            // a corner are connected just when diagonals are allowed.
            Assert.Equal(Reachable(grid, start, end, finder.Diagonals), path is not null);
            if (path is not null)
            {
                Assert.Equal(start, Cell(path[0]));
                Assert.Equal(end, Cell(path[^1]));
                AssertClear(grid, path);
            }
        }
    }

    // With an estimate that never overestimates, the order among cells of equal F (deeper first)
    // must not cost the path anything: the cost equals the cheapest walk's, on fields full of ties
    // (all cells 1) and on costly, cluttered ones.
    [Theory]
    [InlineData(true, 0.0, 1, 31)]
    [InlineData(true, 0.3, 3, 32)]
    [InlineData(false, 0.0, 1, 33)]
    [InlineData(false, 0.25, 4, 34)]
    public void An_admissible_estimate_finds_the_cheapest_path(bool diagonals, double density, int maxCost, int seed)
    {
        var random = new Random(seed);
        for (var round = 0; round < 60; round++)
        {
            var width = random.Next(2, 40);
            var height = random.Next(2, 40);
            var grid = new byte[width, height];
            for (var x = 0; x < width; x++)
            {
                for (var y = 0; y < height; y++)
                {
                    grid[x, y] = random.NextDouble() < density ? (byte)0 : (byte)random.Next(1, maxCost + 1);
                }
            }

            var start = new Point(random.Next(width), random.Next(height));
            var end = new Point(random.Next(width), random.Next(height));
            // Opened after the fill, as an end on a blocked cell would make many rounds end
            // without a path to compare.
            grid[start.X, start.Y] = 1;
            grid[end.X, end.Y] = 1;
            // A step costs at least 1 and shortens the larger distance, or the Manhattan distance
            // without diagonals, by at most 1. The estimate therefore never exceeds the real cost
            // nor drops faster than it along a step, so a closed cell already has its lowest cost
            // and need not be reopened.
            var finder = new PathFinderFast(grid)
            {
                Formula = diagonals ? HeuristicFormula.MaxDXDY : HeuristicFormula.Manhattan,
                HeuristicEstimate = 1,
                Diagonals = diagonals,
                ReopenCloseNodes = false,
                SearchLimit = int.MaxValue,
            };

            var path = finder.FindPath(start, end);

            var cheapest = CheapestCost(grid, start, end, diagonals);
            // When no path exists both must be null; otherwise the costs are compared, not the
            // cells, because several walks can be equally cheap.
            Assert.Equal(cheapest is not null, path is not null);
            if (path is not null)
            {
                Assert.Equal(cheapest, path[^1].G);
            }
        }
    }

    [Fact]
    public void On_open_ground_with_an_exact_estimate_the_search_closes_little_more_than_the_path()
    {
        // Every cell of the band between the ends ties on F; taking the deeper cells first goes
        // straight to the end instead of closing the whole band.
        var grid = new byte[120, 120];
        for (var x = 0; x < 120; x++)
        {
            for (var y = 0; y < 120; y++)
            {
                grid[x, y] = 1;
            }
        }

        var finder = new PathFinderFast(grid) { Formula = HeuristicFormula.MaxDXDY, HeuristicEstimate = 1, SearchLimit = int.MaxValue, DebugProgress = true };
        var closed = 0;
        finder.PathFinderDebug += _ => closed++;

        var path = finder.FindPath(new Point(2, 3), new Point(117, 90));

        // The larger distance is 117 - 2 = 115, and diagonal steps cover the other 87 on the way,
        // so the cost is 115 over 116 cells with the start.
        Assert.Equal(115, path![^1].G);
        // Twice the path's cells leaves some slack; closing the whole band between the ends would
        // go far beyond 232.
        Assert.True(closed <= 2 * 116, "closed " + closed + " cells for a path of 116");
    }

    [Fact]
    public void Grids_of_any_size_share_the_cell_state_without_mixing_searches()
    {
        var small = new PathFinderFast(Layer("...", "..."));
        var large = new PathFinderFast(Layer(new string('.', 70), new string('.', 70), new string('.', 70)));

        // Large, small and large again: marks left by one search must not be taken for the state
        // of the next, though the same cell can have another place in a grid of another size.
        Assert.Equal("0,0 69,2", Text(large.FindPath(new Point(0, 0), new Point(69, 2))));
        Assert.Equal("0,0 2,1", Text(small.FindPath(new Point(0, 0), new Point(2, 1))));
        Assert.Equal("69,0 0,2", Text(large.FindPath(new Point(69, 0), new Point(0, 2))));
    }

    [Fact]
    public void Straight_runs_fold_to_their_turning_points_and_clear_shortcuts_are_taken()
    {
        // A parent walk (end first) along an L round the corner of a wall.
        var grid = Layer(
            "....",
            ".##.",
            ".##.",
            "....");
        // Floyd takes the walk as the search leaves it, end first, and returns it start first.
        var walk = Nodes("3,0 2,0 1,0 0,0 0,1 0,2 0,3");

        var path = PathFinderFast.Floyd(walk, grid);

        // The line from (0, 3) to (3, 0) runs through the blocked cells (1, 2) and (2, 1), so the
        // corner (0, 0) stays. On the open layer below it is dropped.
        Assert.Equal("0,3 0,0 3,0", Text(path));

        var open = Layer("....", "....", "....", "....");
        Assert.Equal("0,3 3,0", Text(PathFinderFast.Floyd(Nodes("3,0 2,0 1,0 0,0 0,1 0,2 0,3"), open)));
        // A walk of two nodes has nothing to shorten and is just turned round.
        Assert.Equal("1,1 2,2", Text(PathFinderFast.Floyd(Nodes("2,2 1,1"), open)));
    }

    /// <summary>
    /// Lines run from cell centre to cell centre. From (0, 0) to (2, 1) the line passes through (1,
    /// 0) and then (1, 1), so either one blocks it, while (0, 1) and (2, 0) stay outside. From (0,
    /// 0) to (1, 1) it goes exactly through the shared corner, and then both side cells count as
    /// well. The end cell counts too, and a line within one cell has no barrier.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1, "", false)]
    [InlineData(0, 0, 3, 3, "3,3", true)]
    [InlineData(0, 0, 3, 3, "", false)]
    [InlineData(0, 0, 1, 1, "1,0", true)]
    [InlineData(0, 0, 1, 1, "0,1", true)]
    [InlineData(0, 0, 2, 1, "1,1", true)]
    [InlineData(0, 0, 2, 1, "0,1", false)]
    [InlineData(0, 0, 2, 1, "2,0", false)]
    [InlineData(0, 0, 2, 1, "1,0", true)]
    [InlineData(0, 0, 1, 2, "0,1", true)]
    [InlineData(0, 0, 1, 2, "1,0", false)]
    [InlineData(0, 0, 0, 3, "0,2", true)]
    [InlineData(3, 0, 0, 0, "1,0", true)]
    public void The_barrier_test_takes_every_cell_under_its_samples(int sx, int sy, int ex, int ey, string blocked, bool expected)
    {
        var grid = Layer("....", "....", "....", "....");
        foreach (var cell in Nodes(blocked.Length == 0 ? string.Empty : blocked))
        {
            grid[cell.X, cell.Y] = 0;
        }

        Assert.Equal(expected, PathFinderFast.hasBarrier(grid, sx, sy, ex, ey));
    }

    [Fact]
    public void Cells_off_the_grid_are_barriers()
    {
        var grid = Layer("....", "....");

        Assert.True(PathFinderFast.hasBarrier(grid, 0, 0, 4, 0));
        Assert.True(PathFinderFast.hasBarrier(grid, 0, 0, -1, -1));
        // The distance between these ends does not fit in an int, so the answer must not depend on
        // a plain difference of the coordinates.
        Assert.True(PathFinderFast.hasBarrier(grid, int.MinValue, int.MaxValue, 1, 1));
        // The same grid with both ends inside it has no barrier, so the results above come from
        // leaving the grid.
        Assert.False(PathFinderFast.hasBarrier(grid, 0, 0, 3, 1));
    }

    /// <summary>
    /// The type says which coordinate is returned: YOfX takes an x and gives the y. The first line
    /// joins the centres of (0, 0) and (2, 1) and is at y 1.0 for x 1.5, the border of two cells.
    /// An upright line still answers XOfY and a level one YOfX, also past the ends of the segment.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0.5, 2.5, 1.5, MathUtilX.YOfX, 1.5, 1.0)]
    [InlineData(0.5, 0.5, 2.5, 1.5, MathUtilX.XOfY, 1.0, 1.5)]
    [InlineData(3.0, 0.0, 3.0, 9.0, MathUtilX.XOfY, 4.0, 3.0)]
    [InlineData(0.0, 2.0, 5.0, 2.0, MathUtilX.YOfX, 7.0, 2.0)]
    public void A_line_function_gives_one_coordinate_for_the_other(double x1, double y1, double x2, double y2, int type, double at, double expected) =>
        Assert.Equal(expected, MathUtilX.getLineFunc(x1, y1, x2, y2, type)(at), 9);

    /// <summary>
    /// Gives the obstruction layer of a map drawn as text, '.' for cost 1, '#' for blocked and a
    /// digit for its cost. The first string is the row with the highest y, and both sides are
    /// padded with blocked cells to a power of two. LineSmootherTests uses it as well.
    /// </summary>
    internal static byte[,] Layer(params string[] rows)
    {
        var map = GridMaps.FromRows(rows);
        return map.Obstructions!;
    }

    private static List<Point> RawPath(PathFinderFast finder, Point start, Point end)
    {
        var raw = new List<Point>();
        finder.DebugFoundPath = true;
        // The handler stays attached to the finder, so a second call with the same finder would go
        // on filling the first list too.
        finder.PathFinderDebug += node => raw.Add(new Point(node.X, node.Y));
        Assert.NotNull(finder.FindPath(start, end));
        return raw;
    }

    /// <summary>
    /// Breadth-first search that answers just whether a walk exists. The byte of the start cell is
    /// not looked at, since a search may leave a blocked cell, and equal ends inside the grid count
    /// as reached even when that cell is blocked.
    /// </summary>
    private static bool Reachable(byte[,] grid, Point start, Point end, bool diagonals)
    {
        int width = grid.GetLength(0), height = grid.GetLength(1);
        bool Inside(Point p) => p.X >= 0 && p.Y >= 0 && p.X < width && p.Y < height;
        if (!Inside(start) || !Inside(end))
        {
            return false;
        }

        if (start == end)
        {
            return true;
        }

        var seen = new HashSet<Point> { start };
        var queue = new Queue<Point>([start]);
        var steps = diagonals ? 8 : 4;
        // The first four steps go along the axes and the last four are the diagonals, so a count
        // of 4 leaves the diagonals out. The two arrays must keep matching order.
        int[] dx = [0, 1, 0, -1, 1, 1, -1, -1];
        int[] dy = [-1, 0, 1, 0, -1, 1, 1, -1];
        while (queue.Count > 0)
        {
            var p = queue.Dequeue();
            for (var i = 0; i < steps; i++)
            {
                var n = new Point(p.X + dx[i], p.Y + dy[i]);
                // Add comes last, so a cell is marked as seen when it is walkable and inside, and
                // it enters the queue once.
                if (Inside(n) && grid[n.X, n.Y] != 0 && seen.Add(n))
                {
                    if (n == end)
                    {
                        return true;
                    }

                    queue.Enqueue(n);
                }
            }
        }

        return false;
    }

    // Dijkstra over the same steps (entering a cell costs its byte), or null when the end is not reachable.
    private static int? CheapestCost(byte[,] grid, Point start, Point end, bool diagonals)
    {
        int width = grid.GetLength(0), height = grid.GetLength(1);
        var best = new Dictionary<Point, int> { [start] = 0 };
        var queue = new PriorityQueue<Point, int>();
        queue.Enqueue(start, 0);
        int[] dx = [0, 1, 0, -1, 1, 1, -1, -1];
        int[] dy = [-1, 0, 1, 0, -1, 1, 1, -1];
        while (queue.TryDequeue(out var p, out var cost))
        {
            // A cell is queued again when a cheaper way to it turns up, and the older entry stays
            // in the queue. If it was queued at 7 and then at 5, the entry with 7 is skipped here.
            if (cost > best[p])
            {
                continue;
            }

            if (p == end)
            {
                // Entries leave the queue cheapest first and no step lowers the cost, so the first
                // time the end comes out its cost is the lowest.
                return cost;
            }

            for (var i = 0; i < (diagonals ? 8 : 4); i++)
            {
                var n = new Point(p.X + dx[i], p.Y + dy[i]);
                if (n.X < 0 || n.Y < 0 || n.X >= width || n.Y >= height || grid[n.X, n.Y] == 0)
                {
                    continue;
                }

                // The start's own byte is not charged, matching the finder's G, which counts the
                // cells entered.
                var reached = cost + grid[n.X, n.Y];
                if (!best.TryGetValue(n, out var known) || reached < known)
                {
                    best[n] = reached;
                    queue.Enqueue(n, reached);
                }
            }
        }

        return null;
    }

    // Each segment is a shortcut the barrier test allows, or a run of raw steps (along an axis or a
    // diagonal, which may pass the corner of a blocked cell) over walkable cells. A raw step never
    // enters a blocked cell.
    private static void AssertClear(byte[,] grid, List<PathFinderNode> path)
    {
        for (var i = 1; i < path.Count; i++)
        {
            var (a, b) = (path[i - 1], path[i]);
            // The barrier test is stricter than a raw step: from (0, 0) to (1, 1) it fails when
            // (1, 0) is blocked, although the search may step there. Such a segment is not an
            // error yet and is walked cell by cell below.
            if (!PathFinderFast.hasBarrier(grid, a.X, a.Y, b.X, b.Y))
            {
                continue;
            }

            int dx = b.X - a.X, dy = b.Y - a.Y;
            // Raw steps fold into runs along an axis or an exact diagonal. Another slope can come
            // just from a shortcut, which the barrier test would have had to allow.
            Assert.True(dx == 0 || dy == 0 || Math.Abs(dx) == Math.Abs(dy), "segment " + i + " of " + Text(path));
            // For a run from (2, 5) to (5, 2) this is 3, and the signs +1 and -1 visit (2, 5), (3,
            // 4), (4, 3) and (5, 2).
            var steps = Math.Max(Math.Abs(dx), Math.Abs(dy));
            for (var k = 0; k <= steps; k++)
            {
                // The start cell itself may be blocked: the search leaves it, it never enters it.
                if (i > 1 || k > 0)
                {
                    Assert.NotEqual(0, grid[a.X + (Math.Sign(dx) * k), a.Y + (Math.Sign(dy) * k)]);
                }
            }
        }
    }

    /// <summary>
    /// Dropping empty entries turns a text without cells into an empty list, where parsing it would
    /// throw.
    /// </summary>
    private static List<PathFinderNode> Nodes(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split(','))
            .Select(p => new PathFinderNode { X = int.Parse(p[0]), Y = int.Parse(p[1]) })
            .ToList();

    private static Point Cell(PathFinderNode node) => new(node.X, node.Y);

    /// <summary>
    /// A missing path becomes a word of its own, so a comparison with expected cells fails with a
    /// readable message and not with a null reference.
    /// </summary>
    private static string Text(IEnumerable<PathFinderNode>? path) =>
        path is null ? "none" : string.Join(" ", path.Select(n => n.X + "," + n.Y));
}
