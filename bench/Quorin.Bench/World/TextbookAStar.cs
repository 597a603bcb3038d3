namespace Quorin.Bench.World;

/// <summary>
/// A* as textbooks write it: .NET's <see cref="PriorityQueue{TElement, TPriority}"/> as the open
/// list with lazy deletion, eight neighbours with the cell byte as the step cost, and the raw cell
/// path from the parent walk (no smoothing). It is given the same estimate as the finder it is
/// measured against (the larger of the two distances, or twice their sum), reopens a closed cell
/// that a cheaper way reaches (which only an overestimate ever needs), and keeps its arrays from
/// search to search: a generation number per cell tells this search's values from older ones.
/// </summary>
internal sealed class TextbookAStar
{
    private static readonly (int X, int Y)[] Steps = [(0, -1), (1, 0), (0, 1), (-1, 0), (1, -1), (1, 1), (-1, 1), (-1, -1)];

    private readonly byte[,] grid;
    private readonly bool weighted;
    private readonly int width;
    private readonly int height;
    private readonly int[] g;
    private readonly int[] parent;
    private readonly int[] seen;
    private readonly int[] closed;
    private readonly PriorityQueue<int, int> open = new();
    private int generation;

    /// <param name="weighted">Twice the Manhattan distance (the scene's estimate) instead of the admissible larger distance.</param>
    public TextbookAStar(byte[,] grid, bool weighted)
    {
        this.grid = grid;
        this.weighted = weighted;
        width = grid.GetLength(0);
        height = grid.GetLength(1);
        g = new int[width * height];
        parent = new int[width * height];
        seen = new int[width * height];
        closed = new int[width * height];
    }

    public List<(int X, int Y)>? FindPath((int X, int Y) start, (int X, int Y) end)
    {
        var stamp = ++generation;
        open.Clear();
        var startIndex = (start.Y * width) + start.X;
        var endIndex = (end.Y * width) + end.X;
        g[startIndex] = 0;
        seen[startIndex] = stamp;
        parent[startIndex] = startIndex;
        open.Enqueue(startIndex, Estimate(start.X, start.Y, end));
        while (open.TryDequeue(out var current, out _))
        {
            if (closed[current] == stamp)
            {
                continue;
            }

            if (current == endIndex)
            {
                var path = new List<(int, int)>();
                for (var at = current; ; at = parent[at])
                {
                    path.Add((at % width, at / width));
                    if (parent[at] == at)
                    {
                        break;
                    }
                }

                path.Reverse();
                return path;
            }

            closed[current] = stamp;
            int cx = current % width, cy = current / width;
            foreach (var (sx, sy) in Steps)
            {
                int nx = cx + sx, ny = cy + sy;
                if (nx < 0 || ny < 0 || nx >= width || ny >= height || grid[nx, ny] == 0)
                {
                    continue;
                }

                var next = (ny * width) + nx;
                var cost = g[current] + grid[nx, ny];
                if (seen[next] == stamp && cost >= g[next])
                {
                    continue;
                }

                seen[next] = stamp;
                closed[next] = 0;
                g[next] = cost;
                parent[next] = current;
                open.Enqueue(next, cost + Estimate(nx, ny, end));
            }
        }

        return null;
    }

    private int Estimate(int x, int y, (int X, int Y) end)
    {
        int dx = Math.Abs(x - end.X), dy = Math.Abs(y - end.Y);
        return weighted ? 2 * (dx + dy) : Math.Max(dx, dy);
    }
}
