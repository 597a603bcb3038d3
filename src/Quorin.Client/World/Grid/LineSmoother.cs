using Microsoft.Xna.Framework;

namespace Quorin.Client.World.Grid;

/// <summary>
/// The last pass over a grid path: drops every point that a straight walk from the previous kept
/// point can skip without crossing a blocked cell. Cells outside the grid count as blocked.
/// </summary>
public static class LineSmoother
{
    /// <summary>
    /// Keeps the first point; with the last kept point as anchor, point i − 1 is kept (and becomes the
    /// anchor) when the integer line from the anchor to point i crosses a blocked cell; keeps the last
    /// point. Fewer than two points come back as they are.
    /// </summary>
    public static List<Vector2> SmoothPath(List<Vector2> points, byte[,] obstructions)
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentNullException.ThrowIfNull(obstructions);
        if (points.Count < 2)
        {
            return points;
        }

        var result = new List<Vector2> { points[0] };
        var anchor = 0;
        for (var i = 2; i < points.Count; i++)
        {
            if (!LineIsWalkable(ToCell(points[anchor]), ToCell(points[i]), obstructions))
            {
                result.Add(points[i - 1]);
                anchor = i - 1;
            }
        }

        result.Add(points[^1]);
        return result;
    }

    /// <summary>The cells of the integer line from <paramref name="from"/> to <paramref name="to"/>, both included, into <paramref name="cells"/>.</summary>
    public static void Interpolate(Point from, Point to, List<Point> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        cells.Clear();
        Walk(from, to, (x, y) =>
        {
            cells.Add(new Point(x, y));
            return true;
        });
    }

    // The integer line's cells are visited in order until the visitor says stop; false when it did.
    // The walk stops at the first blocked cell, so a line leaving the grid ends at its edge.
    private static bool LineIsWalkable(Point from, Point to, byte[,] obstructions) =>
        Walk(from, to, (x, y) => GMapData.TryGetCell(obstructions, x, y, out var value) && value != 0);

    private static bool Walk(Point from, Point to, Func<int, int, bool> visit)
    {
        long x = from.X;
        long y = from.Y;
        var dx = Math.Abs((long)to.X - from.X);
        var dy = -Math.Abs((long)to.Y - from.Y);
        var sx = from.X < to.X ? 1 : -1;
        var sy = from.Y < to.Y ? 1 : -1;
        var error = dx + dy;
        while (true)
        {
            if (!visit((int)x, (int)y))
            {
                return false;
            }

            if (x == to.X && y == to.Y)
            {
                return true;
            }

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
        }
    }

    private static Point ToCell(Vector2 point) => new((int)point.X, (int)point.Y);
}
