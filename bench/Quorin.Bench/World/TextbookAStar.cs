namespace Quorin.Bench.World;

/// <summary>
/// A* as textbooks write it: .NET's <see cref="PriorityQueue{TElement, TPriority}"/> as the open
/// list with lazy deletion, eight neighbours with the cell byte as the step cost, the admissible
/// Chebyshev estimate, no reopening, and the raw cell path from the parent walk (no smoothing).
/// Its arrays are made for each search.
/// </summary>
internal static class TextbookAStar
{
    private static readonly (int X, int Y)[] Steps = [(0, -1), (1, 0), (0, 1), (-1, 0), (1, -1), (1, 1), (-1, 1), (-1, -1)];

    public static List<(int X, int Y)>? FindPath(byte[,] grid, (int X, int Y) start, (int X, int Y) end)
    {
        int width = grid.GetLength(0), height = grid.GetLength(1);
        var g = new int[width * height];
        var parent = new int[width * height];
        var closed = new bool[width * height];
        Array.Fill(g, int.MaxValue);
        var open = new PriorityQueue<int, int>();
        var startIndex = (start.Y * width) + start.X;
        var endIndex = (end.Y * width) + end.X;
        g[startIndex] = 0;
        parent[startIndex] = startIndex;
        open.Enqueue(startIndex, Estimate(start.X, start.Y, end));
        while (open.TryDequeue(out var current, out _))
        {
            if (closed[current])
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

            closed[current] = true;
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
                if (closed[next] || cost >= g[next])
                {
                    continue;
                }

                g[next] = cost;
                parent[next] = current;
                open.Enqueue(next, cost + Estimate(nx, ny, end));
            }
        }

        return null;
    }

    private static int Estimate(int x, int y, (int X, int Y) end) => Math.Max(Math.Abs(x - end.X), Math.Abs(y - end.Y));
}
