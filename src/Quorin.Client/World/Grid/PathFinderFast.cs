using System.Diagnostics;

namespace Quorin.Client.World.Grid;

/// <summary>
/// A* over a byte grid (indexed [x, y]): 0 is blocked, any other value is the cost of stepping into
/// the cell. A found path is smoothed (<see cref="Floyd"/>) and returned start first.
/// <para>
/// The per-cell state lives in one array shared by every finder of the process (kept between
/// searches, made anew only when a larger grid needs it), so searches take one process-wide lock.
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

    // Neighbour order: the four sides, then the four diagonals.
    private static readonly sbyte[,] Directions =
    {
        { 0, -1 }, { 1, 0 }, { 0, 1 }, { -1, 0 }, { 1, -1 }, { 1, 1 }, { -1, 1 }, { -1, -1 },
    };

    private static readonly object SearchLock = new();
    private static PathFinderNodeFast[] _calcGrid = [];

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
                return Search(start, end);
            }
            finally
            {
                CompletedTime = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            }
        }
    }

    /// <summary>
    /// Turns the end-to-start parent walk into the smoothed path from start to end: the turning
    /// points only, then every shortcut between them that <see cref="hasBarrier"/> allows, tried
    /// from the far end backwards against the earliest node first.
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

        // Straight runs: a node whose incoming step equals its outgoing step is dropped.
        var after = Step(path[^2], path[^1]);
        for (var i = path.Count - 3; i >= 0; i--)
        {
            var before = Step(path[i], path[i + 1]);
            if (before == after)
            {
                path.RemoveAt(i + 1);
            }
            else
            {
                after = before;
            }
        }

        // Shortcuts between the turning points.
        for (var i = path.Count - 1; i >= 0; i--)
        {
            for (var j = 0; j <= i - 2; j++)
            {
                if (!hasBarrier(grid, path[i].X, path[i].Y, path[j].X, path[j].Y))
                {
                    path.RemoveRange(j + 1, i - j - 1);
                    i = j;
                    break;
                }
            }
        }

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
        if (startX == endX && startY == endY)
        {
            return false;
        }

        if (!IsOpen(grid, endX, endY))
        {
            return true;
        }

        double sx = startX + 0.5;
        double sy = startY + 0.5;
        double ex = endX + 0.5;
        double ey = endY + 0.5;
        var alongX = Math.Abs(endX - startX) > Math.Abs(endY - startY);
        var line = MathUtilX.getLineFunc(sx, sy, ex, ey, alongX ? MathUtilX.YOfX : MathUtilX.XOfY);
        var from = alongX ? Math.Min(startX, endX) : Math.Min(startY, endY);
        var to = alongX ? Math.Max(startX, endX) : Math.Max(startY, endY);
        for (long i = from; i <= to; i++)
        {
            var along = i == from ? i + 0.5 : i;
            var across = line(along);
            var blocked = alongX ? BlockedUnder(grid, along, across) : BlockedUnder(grid, across, along);
            if (blocked)
            {
                return true;
            }
        }

        return false;
    }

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
        }

        var calc = _calcGrid;
        Array.Clear(calc, 0, used);
        _open.Clear();

        var startIndex = (start.Y << _shift) | start.X;
        var endIndex = (end.Y << _shift) | end.X;
        calc[startIndex].G = 0;
        calc[startIndex].F = HeuristicEstimate;
        calc[startIndex].PX = (ushort)start.X;
        calc[startIndex].PY = (ushort)start.Y;
        calc[startIndex].Status = OpenNodeValue;
        _open.Push(calc[startIndex].F, startIndex);

        var neighbours = Diagonals ? 8 : 4;
        var closedNodeCounter = 0;
        var found = false;
        while (_open.Count > 0 && !_stop)
        {
            var location = _open.Pop();
            if (calc[location].Status == CloseNodeValue)
            {
                continue;
            }

            var locationX = location & _mask;
            var locationY = location >> _shift;
            if (location == endIndex)
            {
                calc[location].Status = CloseNodeValue;
                found = true;
                break;
            }

            if (closedNodeCounter > SearchLimit)
            {
                Stopped = true;
                return null;
            }

            var horizontal = locationX - calc[location].PX;
            for (var i = 0; i < neighbours; i++)
            {
                var newX = locationX + Directions[i, 0];
                var newY = locationY + Directions[i, 1];
                if (!InGrid(newX, newY))
                {
                    continue;
                }

                var newLocation = (newY << _shift) | newX;
                if (calc[newLocation].Status == CloseNodeValue && !ReopenCloseNodes)
                {
                    continue;
                }

                var cost = _grid[newX, newY];
                if (cost == 0)
                {
                    continue;
                }

                var newG = HeavyDiagonals && i > 3
                    ? calc[location].G + (int)(cost * HeavyDiagonalFactor)
                    : calc[location].G + cost;

                if (PunishChangeDirection)
                {
                    var turn = (newX - locationX != 0 && horizontal == 0) || (newY - locationY != 0 && horizontal != 0);
                    if (turn)
                    {
                        newG += Math.Abs(newX - end.X) + Math.Abs(newY - end.Y);
                    }
                }

                if (EnablePunish && Punish is { } punish && newX < punish.GetLength(0) && newY < punish.GetLength(1))
                {
                    newG += punish[newX, newY];
                }

                var status = calc[newLocation].Status;
                if ((status == OpenNodeValue || status == CloseNodeValue) && calc[newLocation].G <= newG)
                {
                    continue;
                }

                var h = Heuristic(newX, newY, start, end);
                calc[newLocation].PX = (ushort)locationX;
                calc[newLocation].PY = (ushort)locationY;
                calc[newLocation].G = newG;
                calc[newLocation].F = (int)Math.Min(int.MaxValue, (long)newG + h);
                calc[newLocation].Status = OpenNodeValue;
                _open.Push(calc[newLocation].F, newLocation);
            }

            closedNodeCounter++;
            calc[location].Status = CloseNodeValue;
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

        return Floyd(Walk(calc, end, used), _grid);
    }

    // The parent walk from the end cell to the start (the cell that is its own parent). Parents
    // always have a smaller G than their children, so the walk cannot loop; the bound is a guard.
    private List<PathFinderNode> Walk(PathFinderNodeFast[] calc, Point end, int cells)
    {
        var path = new List<PathFinderNode>();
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

    private PathFinderNode Node(PathFinderNodeFast[] calc, int x, int y)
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

    private int Heuristic(int x, int y, Point start, Point end)
    {
        long dx = Math.Abs(x - end.X);
        long dy = Math.Abs(y - end.Y);
        double estimate = HeuristicEstimate;
        double h = Formula switch
        {
            HeuristicFormula.MaxDXDY => estimate * Math.Max(dx, dy),
            HeuristicFormula.DiagonalShortCut => (estimate * 2 * Math.Min(dx, dy)) + (estimate * (dx + dy - (2 * Math.Min(dx, dy)))),
            HeuristicFormula.Euclidean => (int)(estimate * Math.Sqrt((dx * dx) + (dy * dy))),
            HeuristicFormula.EuclideanNoSQR => (int)Math.Min(int.MaxValue, estimate * ((dx * dx) + (dy * dy))),
            HeuristicFormula.Custom1 => Custom1(dx, dy, estimate),
            _ => estimate * (dx + dy),
        };

        if (TieBreaker)
        {
            long dx1 = x - end.X;
            long dy1 = y - end.Y;
            long dx2 = start.X - end.X;
            long dy2 = start.Y - end.Y;
            var cross = Math.Abs((dx1 * dy2) - (dx2 * dy1));
            h += cross * TieBreakerFactor;
        }

        return (int)Math.Clamp(h, 0, int.MaxValue);
    }

    private static double Custom1(long dx, long dy, double estimate)
    {
        var orthogonal = Math.Abs(dx - dy);
        var diagonal = Math.Abs((dx + dy - orthogonal) / 2);
        return estimate * (diagonal + orthogonal + dx + dy);
    }

    private bool InGrid(int x, int y) => x >= 0 && y >= 0 && x < _width && y < _height;

    private static (int X, int Y) Step(PathFinderNode from, PathFinderNode to) => (to.X - from.X, to.Y - from.Y);

    private static bool IsOpen(byte[,] grid, int x, int y) => GMapData.TryGetCell(grid, x, y, out var value) && value != 0;

    // The cells under a point: one inside a cell, two across a border, four round a corner.
    private static bool BlockedUnder(byte[,] grid, double x, double y)
    {
        var xWhole = x % 1 == 0;
        var yWhole = y % 1 == 0;
        var cx = (int)Math.Floor(x);
        var cy = (int)Math.Floor(y);
        if (xWhole && yWhole)
        {
            return !IsOpen(grid, cx - 1, cy - 1) || !IsOpen(grid, cx, cy - 1) || !IsOpen(grid, cx - 1, cy) || !IsOpen(grid, cx, cy);
        }

        if (xWhole)
        {
            return !IsOpen(grid, cx - 1, cy) || !IsOpen(grid, cx, cy);
        }

        if (yWhole)
        {
            return !IsOpen(grid, cx, cy - 1) || !IsOpen(grid, cx, cy);
        }

        return !IsOpen(grid, cx, cy);
    }

    private struct PathFinderNodeFast
    {
        public int F;
        public int G;
        public ushort PX;
        public ushort PY;
        public byte Status;
    }
}
