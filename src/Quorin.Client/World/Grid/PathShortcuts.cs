namespace Quorin.Client.World.Grid;

/// <summary>
/// The shortcut pass of <see cref="PathFinderFast.Floyd"/> over the turning points, without trying
/// every pair. From the far end back, each point is joined to the earliest point before its
/// neighbour that a clear line reaches (the points between are dropped) and the pass goes on
/// before that earlier point; the result is the plain pairwise pass's, point for point.
/// <para>
/// A clear line between two cells implies a staircase of open cells between them that only ever
/// steps toward the far cell (the cells under the line's samples, column by column, are such a
/// staircase), so only points inside the staircase reach of a point can be joined to it. That reach
/// is small wherever walls are close, which is where paths have many turns; where it grows past a
/// budget (open ground, few turns) the point is tried against every earlier point instead.
/// </para>
/// </summary>
internal sealed class PathShortcuts
{
    // Below this many earlier points, trying them all is cheaper than finding the reach.
    private const int PairwiseBelow = 24;

    // Reach cells scanned per earlier point before trying them all instead.
    private const int ReachCellsPerPoint = 32;

    // The cell map of the thread's last pass, all empty again (see EmptyMap), kept for its next one.
    [ThreadStatic]
    private static int[]? t_firstAt;

    private readonly List<PathFinderNode> _points;
    private readonly byte[,] _grid;

    // The first point in each cell of the points' bounding box (index + 1, 0 for none), and for
    // each point the next one in its cell: cells hold a point once on a search's walk, but any
    // list may be smoothed.
    private readonly int[] _firstAt;
    private readonly int[] _nextAt;
    private readonly int _minX;
    private readonly int _minY;
    private readonly long _boxWidth;
    private readonly long _boxHeight;
    private readonly List<int> _candidates = new();
    private int[] _previousRow = [];
    private int[] _currentRow = [];

    private PathShortcuts(List<PathFinderNode> points, byte[,] grid)
    {
        _points = points;
        _grid = grid;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        foreach (var point in points)
        {
            (minX, minY, maxX, maxY) = (Math.Min(minX, point.X), Math.Min(minY, point.Y), Math.Max(maxX, point.X), Math.Max(maxY, point.Y));
        }

        (_minX, _minY) = (minX, minY);
        _boxWidth = (long)maxX - minX + 1;
        _boxHeight = (long)maxY - minY + 1;
        _nextAt = new int[points.Count];

        // Points far off the grid make the box larger than the grid: every point is then tried
        // against all earlier ones.
        var cells = _boxWidth * _boxHeight;
        if (points.Count - 1 < PairwiseBelow || cells > grid.Length)
        {
            _firstAt = [];
            return;
        }

        if (t_firstAt is null || t_firstAt.Length < cells)
        {
            t_firstAt = new int[cells];
        }

        _firstAt = t_firstAt;
        for (var k = points.Count - 1; k >= 0; k--)
        {
            var cell = CellOf(points[k].X, points[k].Y);
            _nextAt[k] = _firstAt[cell] - 1;
            _firstAt[cell] = k + 1;
        }
    }

    /// <summary>Drops from <paramref name="points"/> every point a shortcut passes over.</summary>
    public static void Apply(List<PathFinderNode> points, byte[,] grid)
    {
        if (points.Count <= 2)
        {
            return;
        }

        var pass = new PathShortcuts(points, grid);
        var kept = new bool[points.Count];
        Array.Fill(kept, true);
        try
        {
            // Points before the one being joined never move, so their indices stay the original ones.
            for (var i = points.Count - 1; i >= 0; i--)
            {
                var j = pass.EarliestClear(i);
                if (j >= 0)
                {
                    Array.Fill(kept, false, j + 1, i - j - 1);
                    i = j;
                }
            }
        }
        finally
        {
            pass.EmptyMap();
        }

        var at = 0;
        for (var k = 0; k < points.Count; k++)
        {
            if (kept[k])
            {
                points[at++] = points[k];
            }
        }

        points.RemoveRange(at, points.Count - at);
    }

    // The earliest point up to i - 2 with a clear line to point i, or -1.
    private int EarliestClear(int i)
    {
        var last = i - 2;
        if (last < 0)
        {
            return -1;
        }

        if (last + 1 < PairwiseBelow || _firstAt.Length == 0 || !FindCandidates(i, last))
        {
            return EarliestClearOfAll(i, last);
        }

        _candidates.Sort();
        var to = _points[i];
        var tried = -1;
        foreach (var j in _candidates)
        {
            if (j != tried)
            {
                tried = j;
                if (!PathFinderFast.HasBarrier(new GridView(_grid), to.X, to.Y, _points[j].X, _points[j].Y))
                {
                    return j;
                }
            }
        }

        return -1;
    }

    private int EarliestClearOfAll(int i, int last)
    {
        var view = new GridView(_grid);
        var to = _points[i];
        for (var j = 0; j <= last; j++)
        {
            if (!PathFinderFast.HasBarrier(view, to.X, to.Y, _points[j].X, _points[j].Y))
            {
                return j;
            }
        }

        return -1;
    }

    // Every point up to last inside the staircase reach of point i; false when the budget ran out.
    private bool FindCandidates(int i, int last)
    {
        _candidates.Clear();
        var from = _points[i];
        var view = new GridView(_grid);
        if (!view.IsOpen(from.X, from.Y))
        {
            // A line from a blocked cell always meets it, unless it ends in that very cell.
            AddPointsAt(from.X, from.Y, last);
            return true;
        }

        var budget = ReachCellsPerPoint * (last + 1);
        return Reach(view, from.X, from.Y, 1, 1, last, ref budget)
            && Reach(view, from.X, from.Y, 1, -1, last, ref budget)
            && Reach(view, from.X, from.Y, -1, 1, last, ref budget)
            && Reach(view, from.X, from.Y, -1, -1, last, ref budget);
    }

    // The cells reached from the open cell (x0, y0) by steps of (sx, 0) and (0, sy) over open
    // cells, column by column (a grid column is contiguous in memory): a cell is reached from the
    // one before it in its column or the one beside it in the column before, so each run of
    // reached cells starts beside a cell reached in the column before. Columns are kept as the
    // ascending offsets of their reached cells along sy.
    private bool Reach(GridView grid, int x0, int y0, int sx, int sy, int last, ref int budget)
    {
        var height = sy > 0 ? grid.Height - y0 : y0 + 1;
        if (_previousRow.Length < height)
        {
            _previousRow = new int[grid.Height];
            _currentRow = new int[grid.Height];
        }

        var previous = _previousRow;
        var current = _currentRow;
        var previousCount = 0;
        for (var t = 0; t < height && grid[x0, y0 + (sy * t)] != 0; t++)
        {
            previous[previousCount++] = t;
            AddPointsAt(x0, y0 + (sy * t), last);
        }

        budget -= previousCount;
        for (var x = x0 + sx; previousCount > 0 && (uint)x < (uint)grid.Width; x += sx)
        {
            if (budget < 0)
            {
                return false;
            }

            var count = 0;
            var covered = -1;
            for (var k = 0; k < previousCount; k++)
            {
                var t = previous[k];
                if (t <= covered || grid[x, y0 + (sy * t)] == 0)
                {
                    continue;
                }

                while (true)
                {
                    current[count++] = t;
                    AddPointsAt(x, y0 + (sy * t), last);
                    covered = t;
                    if (++t >= height || grid[x, y0 + (sy * t)] == 0)
                    {
                        break;
                    }
                }
            }

            budget -= previousCount + count;
            (previous, current, previousCount) = (current, previous, count);
        }

        _previousRow = previous;
        _currentRow = current;
        return budget >= 0;
    }

    private long CellOf(int x, int y) => (((long)x - _minX) * _boxHeight) + ((long)y - _minY);

    private void EmptyMap()
    {
        if (_firstAt.Length > 0)
        {
            foreach (var point in _points)
            {
                _firstAt[CellOf(point.X, point.Y)] = 0;
            }
        }
    }

    private void AddPointsAt(int x, int y, int last)
    {
        long dx = (long)x - _minX, dy = (long)y - _minY;
        if ((ulong)dx >= (ulong)_boxWidth || (ulong)dy >= (ulong)_boxHeight)
        {
            return;
        }

        for (var k = _firstAt[(dx * _boxHeight) + dy] - 1; k >= 0 && k <= last; k = _nextAt[k])
        {
            _candidates.Add(k);
        }
    }
}
