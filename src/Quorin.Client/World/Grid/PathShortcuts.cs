namespace Quorin.Client.World.Grid;

/// <summary>
/// The shortcut pass of <see cref="PathFinderFast.Floyd"/> over the turning points, without trying
/// every pair. From the far end back, each point is joined to the earliest point before its
/// neighbour that a clear line reaches (the points between are dropped) and the pass goes on
/// before that earlier point; the result is the plain pairwise pass's, point for point.
/// <para>
/// A clear line between two cells implies a staircase of open cells between them that steps along
/// the line's longer axis one line at a time, with at most one step across before each (see
/// <see cref="Reach"/>), so only points inside the staircase reach of a point can be joined to it.
/// That reach is small wherever walls are close, which is where paths have many turns (in a maze
/// of one-cell corridors it is the straight corridors out of the point); where it grows past a
/// budget (open ground, few turns) the point is tried against every earlier point instead.
/// </para>
/// </summary>
internal sealed class PathShortcuts
{
    // Below this many earlier points, trying them all is cheaper than finding the reach.
    private const int PairwiseBelow = 24;

    // Reach cells scanned per earlier point before trying them all instead.
    private const int ReachCellsPerPoint = 32;

    // The cell map and its bits of the thread's last pass, all empty again (see EmptyMap), kept for its next one.
    [ThreadStatic]
    private static int[]? t_firstAt;

    [ThreadStatic]
    private static ulong[]? t_holds;

    private readonly List<PathFinderNode> _points;
    private readonly byte[,] _grid;
    private readonly int _width;
    private readonly int _height;

    // The first point in each grid cell of the columns the points span (index + 1, 0 for none), in
    // the grid's own order less the columns before (so a cell's map index is its grid index less
    // _mapOffset), and for each point the next one in its cell: cells hold a point once on a
    // search's walk, but any list may be smoothed. Points off the grid are not in the map.
    private readonly int[] _firstAt;
    private readonly int[] _nextAt;

    // One bit per map cell, set where a point is: far smaller than the map, so the reach reads it
    // for every cell it passes and the map only where a point is.
    private readonly ulong[] _holds = [];
    private readonly int _mapOffset;
    private readonly int _mapLength;
    private readonly List<int> _candidates = new();
    private int[] _entries = [];
    private int[] _nextEntries = [];

    private PathShortcuts(List<PathFinderNode> points, byte[,] grid)
    {
        _points = points;
        _grid = grid;
        _width = grid.GetLength(0);
        _height = grid.GetLength(1);
        _nextAt = new int[points.Count];
        int minX = int.MaxValue, maxX = int.MinValue;
        foreach (var point in points)
        {
            if (InGrid(point))
            {
                (minX, maxX) = (Math.Min(minX, point.X), Math.Max(maxX, point.X));
            }
        }

        if (points.Count - 1 < PairwiseBelow || minX > maxX)
        {
            _firstAt = [];
            return;
        }

        _mapOffset = minX * _height;
        _mapLength = (maxX - minX + 1) * _height;
        if (t_firstAt is null || t_firstAt.Length < _mapLength)
        {
            t_firstAt = new int[_mapLength];
        }

        var words = (_mapLength + 63) >> 6;
        if (t_holds is null || t_holds.Length < words)
        {
            t_holds = new ulong[words];
        }

        _firstAt = t_firstAt;
        _holds = t_holds;
        for (var k = points.Count - 1; k >= 0; k--)
        {
            if (InGrid(points[k]))
            {
                var cell = MapIndex(points[k]);
                _nextAt[k] = _firstAt[cell] - 1;
                _firstAt[cell] = k + 1;
                _holds[cell >> 6] |= 1UL << cell;
            }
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

        if (last + 1 < PairwiseBelow || _firstAt.Length == 0 || !InGrid(_points[i]) || !FindCandidates(i, last))
        {
            return EarliestClearOfAll(i, last);
        }

        if (_candidates.Count == 0)
        {
            return -1;
        }

        // Few candidates as a rule: a short list is sorted in place, without the general sort's set-up.
        var candidates = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_candidates);
        if (candidates.Length > 32)
        {
            candidates.Sort();
        }

        for (var a = 1; a < candidates.Length && candidates.Length <= 32; a++)
        {
            var value = candidates[a];
            var b = a - 1;
            for (; b >= 0 && candidates[b] > value; b--)
            {
                candidates[b + 1] = candidates[b];
            }

            candidates[b + 1] = value;
        }

        var view = new GridView(_grid);
        var to = _points[i];
        var tried = -1;
        foreach (var j in candidates)
        {
            if (j != tried)
            {
                tried = j;
                if (!PathFinderFast.HasBarrier(view, to.X, to.Y, _points[j].X, _points[j].Y))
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

    // Every point up to last inside the staircase reach of point i (on the grid); false when the
    // budget ran out.
    private bool FindCandidates(int i, int last)
    {
        _candidates.Clear();
        var from = _points[i];
        var cells = new GridView(_grid).Cells;
        var origin = (from.X * _height) + from.Y;

        // A line from a blocked cell always meets it, unless it ends in that very cell.
        AddPointsAt(origin, last);
        if (cells[origin] == 0)
        {
            return true;
        }

        var side = (2 * Math.Max(_width, _height)) + 1;
        if (_entries.Length < side)
        {
            _entries = new int[side];
            _nextEntries = new int[side];
        }

        return Reach(cells, from.X, from.Y, last);
    }

    // The cells of the staircases from the open cell (x0, y0), walked in the four directions: each
    // staircase moves one line at a time along its direction, after at most one step across. The
    // cells a clear line's samples take hold such a staircase that only ever steps across one way:
    // along the longer axis the line moves less than one cell across per line crossed, so the cells
    // taken in one line are at most two neighbours, and the next line is entered beside the later
    // one; a tie walks along y and takes the four cells round each corner, which hold the same
    // staircase. Staircases stepping both ways are let in too (a larger reach, but one walk for
    // both sides). Each line is kept as the ascending offsets across (from -p to p) at which
    // staircases enter it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private bool Reach(ReadOnlySpan<byte> cells, int x0, int y0, int last)
    {
        var budget = ReachCellsPerPoint * (last + 1);
        var height = _height;
        var holds = new ReadOnlySpan<ulong>(_holds);
        var mapOffset = _mapOffset;
        var origin = (x0 * height) + y0;
        for (var direction = 0; direction < 4 && budget >= 0; direction++)
        {
            var alongX = direction < 2;
            var major = (direction & 1) == 0 ? 1 : -1;
            var majorStride = alongX ? major * height : major;
            var acrossStride = alongX ? 1 : height;
            var majorRoom = alongX ? (major > 0 ? _width - 1 - x0 : x0) : (major > 0 ? height - 1 - y0 : y0);
            var across0 = alongX ? y0 : x0;
            var acrossSide = alongX ? height : _width;

            // With the three cells of the next line closed the walk ends on the point's own line,
            // whose cells across are the first cells of the walks along the other axis.
            if (majorRoom == 0
                || (cells[origin + majorStride] == 0
                    && (across0 == 0 || cells[origin + majorStride - acrossStride] == 0)
                    && (across0 + 1 == acrossSide || cells[origin + majorStride + acrossStride] == 0)))
            {
                continue;
            }

            var entries = _entries;
            var next = _nextEntries;
            entries[0] = 0;
            var count = 1;
            var line = origin;
            for (var p = 0; count > 0 && budget >= 0; p++, line += majorStride)
            {
                if (count == 1)
                {
                    // One entry with both cells across it closed (a corridor) goes straight on.
                    var q = entries[0];
                    var low = across0 + q - 1 >= 0;
                    var high = across0 + q + 1 < acrossSide;
                    var cell = line + (q * acrossStride);
                    while ((!low || cells[cell - acrossStride] == 0) && (!high || cells[cell + acrossStride] == 0))
                    {
                        budget--;
                        if (p >= majorRoom || cells[cell + majorStride] == 0 || budget < 0)
                        {
                            count = 0;
                            break;
                        }

                        p++;
                        line += majorStride;
                        cell += majorStride;
                        if (Holds(holds, cell - mapOffset))
                        {
                            AddPointsAt(cell, last);
                        }
                    }

                    if (count == 0)
                    {
                        break;
                    }
                }

                var advance = p < majorRoom;
                var nextCount = 0;
                var visited = int.MinValue;
                for (var k = 0; k < count; k++)
                {
                    var q = entries[k];
                    var cell = line + (q * acrossStride);

                    // A step across to either side, unless a staircase enters this line there or the
                    // step was already taken from the entry before.
                    if (q - 1 > visited && across0 + q - 1 >= 0 && cells[cell - acrossStride] != 0)
                    {
                        var side = cell - acrossStride;
                        if (Holds(holds, side - mapOffset))
                        {
                            AddPointsAt(side, last);
                        }

                        if (advance && cells[side + majorStride] != 0)
                        {
                            next[nextCount++] = q - 1;
                            if (Holds(holds, side + majorStride - mapOffset))
                            {
                                AddPointsAt(side + majorStride, last);
                            }
                        }
                    }

                    if (advance && (nextCount == 0 || next[nextCount - 1] < q) && cells[cell + majorStride] != 0)
                    {
                        next[nextCount++] = q;
                        if (Holds(holds, cell + majorStride - mapOffset))
                        {
                            AddPointsAt(cell + majorStride, last);
                        }
                    }

                    visited = q;
                    if ((k + 1 == count || entries[k + 1] != q + 1) && across0 + q + 1 < acrossSide && cells[cell + acrossStride] != 0)
                    {
                        var side = cell + acrossStride;
                        visited = q + 1;
                        if (Holds(holds, side - mapOffset))
                        {
                            AddPointsAt(side, last);
                        }

                        if (advance && cells[side + majorStride] != 0)
                        {
                            next[nextCount++] = q + 1;
                            if (Holds(holds, side + majorStride - mapOffset))
                            {
                                AddPointsAt(side + majorStride, last);
                            }
                        }
                    }
                }

                budget -= count + nextCount;
                (entries, next, count) = (next, entries, nextCount);
            }
        }

        return budget >= 0;
    }

    // Whether a point may be in the map cell (the bit is set); false outside the map.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static bool Holds(ReadOnlySpan<ulong> holds, int at) => (uint)(at >> 6) < (uint)holds.Length && (holds[at >> 6] & (1UL << at)) != 0;

    private bool InGrid(PathFinderNode point) => (uint)point.X < (uint)_width && (uint)point.Y < (uint)_height;

    private int MapIndex(PathFinderNode point) => (point.X * _height) + point.Y - _mapOffset;

    private void EmptyMap()
    {
        if (_firstAt.Length > 0)
        {
            foreach (var point in _points)
            {
                if (InGrid(point))
                {
                    var cell = MapIndex(point);
                    _firstAt[cell] = 0;
                    _holds[cell >> 6] = 0;
                }
            }
        }
    }

    // The points up to last in the cell at a grid index. Kept out of the reach's loop, where it is
    // seldom called (see Holds), so that loop keeps its values in registers.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void AddPointsAt(int cell, int last)
    {
        var at = cell - _mapOffset;
        if ((uint)at >= (uint)_mapLength || (_holds[at >> 6] & (1UL << at)) == 0)
        {
            return;
        }

        for (var k = _firstAt[at] - 1; k >= 0 && k <= last; k = _nextAt[k])
        {
            _candidates.Add(k);
        }
    }
}
