using System.Diagnostics;

namespace Quorin.Client.World.Grid;

/// <summary>
/// A* over a byte grid (indexed [x, y]): 0 is blocked, any other value is the cost of stepping into
/// the cell. A found path is smoothed (<see cref="Floyd"/>) and returned start first.
/// <para>
/// The per-cell state lives in one array shared by every finder of the process (kept between
/// searches, made anew only when a larger grid needs it), so searches take one process-wide lock;
/// each cell carries the number of the search that wrote it, so a search clears nothing.
/// Each search ends: it closes each improvement of a cell at most once, and cells are finite.
/// Start or end cells outside the grid, and grids over 65,536 cells on a side (parents are 16-bit),
/// find no path.
/// </para>
/// </summary>
public sealed class PathFinderFast
{
    /// <summary>Status of a cell in the open list.</summary>
    public const byte OpenNodeValue = 1;

    /// <summary>Status of a closed cell.</summary>
    public const byte CloseNodeValue = 2;

    /// <summary>The most cells on one side of a grid: parent cells are kept as 16-bit values.</summary>
    public const int MaxGridSide = 65536;

    /// <summary>Cost factor of a diagonal step under <see cref="HeavyDiagonals"/>.</summary>
    public const double HeavyDiagonalFactor = 2.41;

    /// <summary>Weight of the cross-product term under <see cref="TieBreaker"/>.</summary>
    public const double TieBreakerFactor = 0.001;

    private static readonly object SearchLock = new();
    private static PathFinderNodeFast[] _calcGrid = [];

    // The number of the running search: a cell whose number differs is empty for it, so a search
    // clears nothing (the whole state is cleared once when the number wraps round).
    private static ushort _generation;

    private readonly byte[,] _grid;
    private readonly int _width;
    private readonly int _height;
    private readonly int _shift;
    private readonly int _mask;
    private readonly PathFinderOpenList _open = new();
    private volatile bool _stop;

    public PathFinderFast(byte[,] grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        _grid = grid;
        _width = grid.GetLength(0);
        _height = grid.GetLength(1);
        var columns = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, _width));
        _shift = System.Numerics.BitOperations.Log2((uint)columns);
        _mask = columns - 1;
        MaxNum = Math.Max(_width, _height);
    }

    /// <summary>Raised for every closed cell while <see cref="DebugProgress"/> is on, and for every path cell while <see cref="DebugFoundPath"/> is on.</summary>
    public event Action<PathFinderNode>? PathFinderDebug;

    /// <summary>The grid searched.</summary>
    public byte[,] Grid => _grid;

    public HeuristicFormula Formula { get; set; } = HeuristicFormula.DiagonalShortCut;

    /// <summary>Eight neighbours instead of four.</summary>
    public bool Diagonals { get; set; } = true;

    /// <summary>Diagonal steps cost 2.41 times the cell value.</summary>
    public bool HeavyDiagonals { get; set; }

    /// <summary>Multiplier of the estimate.</summary>
    public int HeuristicEstimate { get; set; } = 2;

    /// <summary>A change between horizontal and vertical steps costs the Manhattan distance left to the end.</summary>
    public bool PunishChangeDirection { get; set; }

    /// <summary>Closed cells may be improved and reopened.</summary>
    public bool ReopenCloseNodes { get; set; } = true;

    /// <summary>Adds a cross-product term × 0.001 to the estimate, favouring the straight start-end line.</summary>
    public bool TieBreaker { get; set; }

    /// <summary>Most cells closed before the search gives up.</summary>
    public int SearchLimit { get; set; } = 2000;

    /// <summary>Extra cost per cell, read while <see cref="EnablePunish"/> is on; indexed [x, y].</summary>
    public int[,]? Punish { get; set; }

    public bool EnablePunish { get; set; }

    /// <summary>The larger grid side, for callers that scale <see cref="Punish"/> values.</summary>
    public int MaxNum { get; set; }

    /// <summary>The last search ended without a path: stopped, over its limit or with no way.</summary>
    public bool Stopped { get; private set; }

    /// <summary>Milliseconds the last search took.</summary>
    public double CompletedTime { get; private set; }

    public bool DebugProgress { get; set; }

    public bool DebugFoundPath { get; set; }

    /// <summary>Asks a running search to end without a path.</summary>
    public void FindPathStop() => _stop = true;

    /// <summary>The smoothed path from <paramref name="start"/> to <paramref name="end"/>, start first; null when there is none.</summary>
    public List<PathFinderNode>? FindPath(Point start, Point end)
    {
        var began = Stopwatch.GetTimestamp();
        lock (SearchLock)
        {
            try
            {
                return Search(start, end) is { } walk ? Floyd(walk, _grid) : null;
            }
            finally
            {
                CompletedTime = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            }
        }
    }

    /// <summary>The search without the smoothing: the parent walk, end first; for measuring the two apart.</summary>
    internal List<PathFinderNode>? FindRawPath(Point start, Point end)
    {
        lock (SearchLock)
        {
            return Search(start, end);
        }
    }

    /// <summary>
    /// Turns the end-to-start parent walk into the smoothed path from start to end: the turning
    /// points only, then every shortcut between them that <see cref="hasBarrier"/> allows, tried
    /// from the far end backwards against the earliest node first (see <see cref="PathShortcuts"/>).
    /// </summary>
    public static List<PathFinderNode> Floyd(List<PathFinderNode> path, byte[,] grid)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(grid);
        path.Reverse();
        if (path.Count <= 2)
        {
            return path;
        }

        // Straight runs: a node whose incoming step equals its outgoing step is dropped. Dropped nodes
        // lie on a straight run, so comparing each node's own two steps keeps the same turning points.
        // The turning points are gathered in place: a node is written no later than it is read.
        var previous = path[0];
        var kept = 1;
        for (var i = 1; i < path.Count - 1; i++)
        {
            var current = path[i];
            if (Step(previous, current) != Step(current, path[i + 1]))
            {
                path[kept++] = current;
            }

            previous = current;
        }

        path[kept++] = path[^1];
        path.RemoveRange(kept, path.Count - kept);

        // Shortcuts between the turning points.
        PathShortcuts.Apply(path, grid);
        return path;
    }

    /// <summary>
    /// Whether the straight line between the centres of two cells touches a blocked cell: sampled
    /// along its longer axis (a tie walks along y) at the first cell's centre and then at each
    /// cell border, taking every cell under the sample (two on a border, four on a corner). The
    /// same cell is never a barrier; a blocked end cell always is; cells outside the grid are blocked.
    /// </summary>
    public static bool hasBarrier(byte[,] grid, int startX, int startY, int endX, int endY)
    {
        ArgumentNullException.ThrowIfNull(grid);
        return HasBarrier(new GridView(grid), startX, startY, endX, endY);
    }

    internal static bool HasBarrier(GridView grid, int startX, int startY, int endX, int endY)
    {
        if (startX == endX && startY == endY)
        {
            return false;
        }

        if (!grid.IsOpen(endX, endY))
        {
            return true;
        }

        var alongX = Math.Abs((long)endX - startX) > Math.Abs((long)endY - startY);
        var line = new MathUtilX.Line(startX + 0.5, startY + 0.5, endX + 0.5, endY + 0.5);
        var from = alongX ? Math.Min(startX, endX) : Math.Min(startY, endY);
        var to = alongX ? Math.Max(startX, endX) : Math.Max(startY, endY);
        for (long i = from; i <= to; i++)
        {
            var along = i == from ? i + 0.5 : i;
            var blocked = alongX
                ? BlockedUnder(grid, along, line.YOfX(along))
                : BlockedUnder(grid, line.XOfY(along), along);
            if (blocked)
            {
                return true;
            }
        }

        return false;
    }

    // The search itself: the parent walk from the end (end first), or null.
    private List<PathFinderNode>? Search(Point start, Point end)
    {
        _stop = false;
        Stopped = false;
        if (!InGrid(start.X, start.Y) || !InGrid(end.X, end.Y) || _width > MaxGridSide || _height > MaxGridSide
            || ((long)_height << _shift) > Array.MaxLength)
        {
            Stopped = true;
            return null;
        }

        var used = _height << _shift;
        if (_calcGrid.Length < used)
        {
            _calcGrid = new PathFinderNodeFast[used];
            _generation = 0;
        }

        if (++_generation == 0)
        {
            Array.Clear(_calcGrid);
            _generation = 1;
        }

        var generation = _generation;
        var calc = _calcGrid.AsSpan(0, used);
        _open.Clear();
        var grid = new GridView(_grid);

        var startIndex = (start.Y << _shift) | start.X;
        var endIndex = (end.Y << _shift) | end.X;
        ref var first = ref calc[startIndex];
        first.Generation = generation;
        first.G = 0;
        first.F = HeuristicEstimate;
        first.PX = (ushort)start.X;
        first.PY = (ushort)start.Y;
        first.Status = OpenNodeValue;

        // Among cells of equal F the one with the smaller estimate (the deeper one) comes first, then
        // the smaller index: on open ground many cells tie, and the deeper ones lead to the end. The
        // tie value holds the estimate (capped) above the index bits.
        var indexBits = Math.Max(1, System.Numerics.BitOperations.Log2((uint)(used - 1)) + 1);
        var estimateCap = indexBits >= 32 ? 0u : (uint)((1L << (32 - indexBits)) - 1);
        var indexMask = indexBits >= 32 ? uint.MaxValue : (1u << indexBits) - 1;
        _open.Push(first.F, Tie(first.F - first.G, startIndex, estimateCap, indexBits));

        // The settings are read once: the loop below runs for every cell the search closes.
        var neighbours = Diagonals ? 8 : 4;
        var reopen = ReopenCloseNodes;
        var heavyDiagonals = HeavyDiagonals;
        var punishTurns = PunishChangeDirection;
        var punish = EnablePunish ? Punish : null;
        var punishWidth = punish?.GetLength(0) ?? 0;
        var punishHeight = punish?.GetLength(1) ?? 0;
        var estimate = new Estimate(Formula, HeuristicEstimate, TieBreaker, start, end);
        var searchLimit = SearchLimit;
        var shift = _shift;
        // Neighbour order: the four sides, then the four diagonals.
        ReadOnlySpan<int> stepX = [0, 1, 0, -1, 1, 1, -1, -1];
        ReadOnlySpan<int> stepY = [-1, 0, 1, 0, -1, 1, 1, -1];
        var closedNodeCounter = 0;
        var found = false;
        while (_open.Count > 0 && !_stop)
        {
            var location = (int)(_open.Pop() & indexMask);
            ref var current = ref calc[location];
            if (current.Status == CloseNodeValue)
            {
                continue;
            }

            var locationX = location & _mask;
            var locationY = location >> shift;
            if (location == endIndex)
            {
                current.Status = CloseNodeValue;
                found = true;
                break;
            }

            if (closedNodeCounter > searchLimit)
            {
                Stopped = true;
                return null;
            }

            var horizontal = locationX - current.PX;
            for (var i = 0; i < neighbours; i++)
            {
                var newX = locationX + stepX[i];
                var newY = locationY + stepY[i];
                if (!grid.Contains(newX, newY))
                {
                    continue;
                }

                var newLocation = (newY << shift) | newX;
                ref var next = ref calc[newLocation];
                var status = next.Generation == generation ? next.Status : (byte)0;
                if (status == CloseNodeValue && !reopen)
                {
                    continue;
                }

                var cost = grid[newX, newY];
                if (cost == 0)
                {
                    continue;
                }

                var newG = heavyDiagonals && i > 3
                    ? current.G + (int)(cost * HeavyDiagonalFactor)
                    : current.G + cost;

                if (punishTurns)
                {
                    var turn = (newX - locationX != 0 && horizontal == 0) || (newY - locationY != 0 && horizontal != 0);
                    if (turn)
                    {
                        newG += Math.Abs(newX - end.X) + Math.Abs(newY - end.Y);
                    }
                }

                if (punish is not null && newX < punishWidth && newY < punishHeight)
                {
                    newG += punish[newX, newY];
                }

                if (status != 0 && next.G <= newG)
                {
                    continue;
                }

                next.Generation = generation;

                next.PX = (ushort)locationX;
                next.PY = (ushort)locationY;
                next.G = newG;
                next.F = (int)Math.Min(int.MaxValue, (long)newG + estimate.Of(newX, newY));
                next.Status = OpenNodeValue;
                _open.Push(next.F, Tie(next.F - newG, newLocation, estimateCap, indexBits));
            }

            closedNodeCounter++;
            current.Status = CloseNodeValue;
            if (DebugProgress)
            {
                PathFinderDebug?.Invoke(Node(calc, locationX, locationY));
            }
        }

        if (!found)
        {
            Stopped = true;
            return null;
        }

        return Walk(calc, end, used);
    }

    // The parent walk from the end cell to the start (the cell that is its own parent). Parents
    // always have a smaller G than their children, so the walk cannot loop; the bound is a guard.
    private List<PathFinderNode> Walk(ReadOnlySpan<PathFinderNodeFast> calc, Point end, int cells)
    {
        // Counted first, so the list is made once at its size (a long walk's list is a large object).
        var length = 1;
        for (var at = Node(calc, end.X, end.Y); (at.X != at.PX || at.Y != at.PY) && length <= cells; length++)
        {
            at = Node(calc, at.PX, at.PY);
        }

        var path = new List<PathFinderNode>(Math.Min(length, cells + 1));
        var node = Node(calc, end.X, end.Y);
        while ((node.X != node.PX || node.Y != node.PY) && path.Count < cells)
        {
            path.Add(node);
            node = Node(calc, node.PX, node.PY);
        }

        path.Add(node);
        if (DebugFoundPath)
        {
            foreach (var step in path)
            {
                PathFinderDebug?.Invoke(step);
            }
        }

        return path;
    }

    private PathFinderNode Node(ReadOnlySpan<PathFinderNodeFast> calc, int x, int y)
    {
        var cell = calc[(y << _shift) | x];
        return new PathFinderNode
        {
            F = cell.F,
            G = cell.G,
            H = cell.F - cell.G,
            X = x,
            Y = y,
            PX = cell.PX,
            PY = cell.PY,
        };
    }

    // The estimate of the cost left from a cell to the end, with the search's settings.
    private readonly struct Estimate(HeuristicFormula formula, int multiplier, bool tieBreaker, Point start, Point end)
    {
        public int Of(int x, int y)
        {
            long dx = Math.Abs(x - end.X);
            long dy = Math.Abs(y - end.Y);
            long estimate = multiplier;
            var h = formula switch
            {
                HeuristicFormula.MaxDXDY => estimate * Math.Max(dx, dy),
                HeuristicFormula.DiagonalShortCut => (estimate * 2 * Math.Min(dx, dy)) + (estimate * (dx + dy - (2 * Math.Min(dx, dy)))),
                HeuristicFormula.Euclidean => (long)(estimate * Math.Sqrt((dx * dx) + (dy * dy))),
                HeuristicFormula.EuclideanNoSQR => estimate * ((dx * dx) + (dy * dy)),
                HeuristicFormula.Custom1 => Custom1(dx, dy, estimate),
                _ => estimate * (dx + dy),
            };

            if (tieBreaker)
            {
                long dx1 = x - end.X;
                long dy1 = y - end.Y;
                long dx2 = start.X - end.X;
                long dy2 = start.Y - end.Y;
                var cross = Math.Abs((dx1 * dy2) - (dx2 * dy1));
                h = (long)(h + (cross * TieBreakerFactor));
            }

            return (int)Math.Clamp(h, 0, int.MaxValue);
        }

        private static long Custom1(long dx, long dy, long estimate)
        {
            var orthogonal = Math.Abs(dx - dy);
            var diagonal = Math.Abs((dx + dy - orthogonal) / 2);
            return estimate * (diagonal + orthogonal + dx + dy);
        }
    }

    private static uint Tie(int estimate, int index, uint estimateCap, int indexBits) =>
        indexBits >= 32 ? (uint)index : (Math.Min((uint)Math.Max(0, estimate), estimateCap) << indexBits) | (uint)index;

    private bool InGrid(int x, int y) => x >= 0 && y >= 0 && x < _width && y < _height;

    private static (int X, int Y) Step(PathFinderNode from, PathFinderNode to) => (to.X - from.X, to.Y - from.Y);

    // The cells under a point: one inside a cell, two across a border, four round a corner.
    private static bool BlockedUnder(GridView grid, double x, double y)
    {
        var fx = Math.Floor(x);
        var fy = Math.Floor(y);
        var xWhole = fx == x;
        var yWhole = fy == y;
        var cx = (int)fx;
        var cy = (int)fy;
        if (xWhole && yWhole)
        {
            return !grid.IsOpen(cx - 1, cy - 1) || !grid.IsOpen(cx, cy - 1) || !grid.IsOpen(cx - 1, cy) || !grid.IsOpen(cx, cy);
        }

        if (xWhole)
        {
            return !grid.IsOpen(cx - 1, cy) || !grid.IsOpen(cx, cy);
        }

        if (yWhole)
        {
            return !grid.IsOpen(cx, cy - 1) || !grid.IsOpen(cx, cy);
        }

        return !grid.IsOpen(cx, cy);
    }

    private struct PathFinderNodeFast
    {
        public int F;
        public int G;
        public ushort PX;
        public ushort PY;
        public byte Status;
        public ushort Generation;
    }
}
