namespace Quorin.Sandbox.GameServer.World;

/// <summary>
/// Which cells of a map can be walked on: cells are <see cref="CellSize"/> world units square, column 0
/// at the left and row 0 at the bottom, and a cell takes the surface under its centre, later shapes of
/// the layout over earlier ones (as the client's walking layer is built). Cells outside the map are
/// blocked. Lines between cells are the integer lines the client's path smoothing walks.
/// </summary>
public sealed class SandboxWalkGrid
{
    public const int CellSize = 20;

    /// <summary>Null for a map without a layout, where every cell can be walked on.</summary>
    private readonly bool[,]? walkable;

    public SandboxWalkGrid(int width, int height, IReadOnlyList<SandboxLayoutShape> shapes)
        : this(width, height)
    {
        ArgumentNullException.ThrowIfNull(shapes);
        walkable = new bool[Columns, Rows];
        var ground = shapes.Where(s => !s.IsSafeArea).ToList();
        for (var x = 0; x < Columns; x++)
        {
            for (var y = 0; y < Rows; y++)
            {
                long x2 = (2L * CellSize * x) + CellSize, y2 = (2L * CellSize * y) + CellSize;
                var open = true;
                foreach (var shape in ground)
                {
                    if (shape.Contains(x2, y2))
                    {
                        open = shape.Walkable;
                    }
                }

                walkable[x, y] = open;
            }
        }
    }

    private SandboxWalkGrid(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Columns = ((Width - 1) / CellSize) + 1;
        Rows = ((Height - 1) / CellSize) + 1;
    }

    /// <summary>A grid with no obstacle: for a map the content does not describe.</summary>
    public static SandboxWalkGrid Open(int width, int height) => new(width, height);

    /// <summary>The map's size in world units.</summary>
    public int Width { get; }

    public int Height { get; }

    public int Columns { get; }

    public int Rows { get; }

    public static (int X, int Y) CellOf(int x, int y) => (FloorDiv(x), FloorDiv(y));

    public bool IsWalkableCell(int column, int row) =>
        column >= 0 && row >= 0 && column < Columns && row < Rows && (walkable is null || walkable[column, row]);

    /// <summary>Whether the world point lies on the map in a walkable cell.</summary>
    public bool IsWalkable(int x, int y)
    {
        var (column, row) = CellOf(x, y);
        return x >= 0 && y >= 0 && x < Width && y < Height && IsWalkableCell(column, row);
    }

    /// <summary>
    /// Whether a straight walk from (x0, y0) to (x1, y1) keeps to walkable cells: every cell of the
    /// integer line between their cells after the first (the walker already stands in the first).
    /// </summary>
    public bool IsLineWalkable(int x0, int y0, int x1, int y1)
    {
        if (!IsWalkable(x1, y1))
        {
            return false;
        }

        var (cx, cy) = CellOf(x0, y0);
        var (tx, ty) = CellOf(x1, y1);
        long dx = Math.Abs((long)tx - cx), dy = -Math.Abs((long)ty - cy);
        int sx = cx < tx ? 1 : -1, sy = cy < ty ? 1 : -1;
        var error = dx + dy;
        long x = cx, y = cy;
        while (x != tx || y != ty)
        {
            var twice = 2 * error;
            if (twice >= dy)
            {
                error += dy;
                x += sx;
            }

            if (twice <= dx)
            {
                error += dx;
                y += sy;
            }

            if (!IsWalkableCell((int)x, (int)y))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The centre of the walkable cell nearest to (x, y), searched in growing squares up to
    /// <paramref name="maxCells"/> cells away; null when there is none that near.
    /// </summary>
    public (int X, int Y)? NearestWalkable(int x, int y, int maxCells = 50)
    {
        if (IsWalkable(x, y))
        {
            return (x, y);
        }

        var (cx, cy) = CellOf(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));
        var rings = Math.Min(maxCells, Math.Max(Columns, Rows));
        for (var ring = 0; ring <= rings; ring++)
        {
            (int X, int Y)? best = null;
            long bestDistance = long.MaxValue;
            for (var dx = -ring; dx <= ring; dx++)
            {
                for (var dy = -ring; dy <= ring; dy++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dy)) != ring || !IsWalkableCell(cx + dx, cy + dy))
                    {
                        continue;
                    }

                    int px = ((cx + dx) * CellSize) + (CellSize / 2), py = ((cy + dy) * CellSize) + (CellSize / 2);
                    long distance = ((long)(px - x) * (px - x)) + ((long)(py - y) * (py - y));
                    if (distance < bestDistance)
                    {
                        (best, bestDistance) = ((px, py), distance);
                    }
                }
            }

            if (best is not null)
            {
                return best;
            }
        }

        return null;
    }

    private static int FloorDiv(int value) => value >= 0 ? value / CellSize : ((value + 1) / CellSize) - 1;
}
