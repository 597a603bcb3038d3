using System.Globalization;
using System.Text;

namespace Quorin.Sandbox.GameServer.World;

/// <summary>
/// Where a world object is and where it walks: a position, the points still ahead and a speed in
/// world units a second, advanced by the world's clock. Facing follows the walk.
/// </summary>
internal sealed class WorldMover
{
    /// <summary>World units a second per point of move speed, as the client walks.</summary>
    public const int UnitsPerMoveSpeed = 15;

    private readonly Queue<(int X, int Y)> points = new();
    private double x;
    private double y;

    public WorldMover(int x, int y, int direction)
    {
        this.x = x;
        this.y = y;
        Direction = direction;
    }

    public int X => (int)Math.Round(x);

    public int Y => (int)Math.Round(y);

    public int Direction { get; set; }

    public bool IsMoving => points.Count > 0;

    /// <summary>The points still ahead, the last one the walk's end.</summary>
    public IReadOnlyCollection<(int X, int Y)> Ahead => points;

    /// <summary>The walk's end, or the position when standing.</summary>
    public (int X, int Y) Destination => points.Count > 0 ? points.Last() : (X, Y);

    /// <summary>Puts the object at (x, y), standing.</summary>
    public void Place(int newX, int newY)
    {
        points.Clear();
        (x, y) = (newX, newY);
    }

    /// <summary>From (fromX, fromY) along <paramref name="ahead"/>.</summary>
    public void Walk(int fromX, int fromY, IEnumerable<(int X, int Y)> ahead)
    {
        Place(fromX, fromY);
        foreach (var point in ahead)
        {
            points.Enqueue(point);
        }

        Face();
    }

    /// <summary>
    /// Takes a position the walker reports: it is put there, and the points of the walk it has passed
    /// (those before the leg nearest to it) are dropped.
    /// </summary>
    public void Report(int reportedX, int reportedY)
    {
        if (points.Count > 0)
        {
            var list = points.ToList();
            int best = 0;
            double bestDistance = double.MaxValue;
            var from = (X: x, Y: y);
            for (var i = 0; i < list.Count; i++)
            {
                var distance = SegmentDistance(reportedX, reportedY, from.X, from.Y, list[i].X, list[i].Y);
                if (distance < bestDistance)
                {
                    (best, bestDistance) = (i, distance);
                }

                from = (list[i].X, list[i].Y);
            }

            points.Clear();
            foreach (var point in list.Skip(best))
            {
                points.Enqueue(point);
            }
        }

        (x, y) = (reportedX, reportedY);
        Face();
    }

    /// <summary>Walks for <paramref name="milliseconds"/> at <paramref name="moveSpeed"/>; true when the walk ended in this step.</summary>
    public bool Advance(long milliseconds, int moveSpeed)
    {
        if (points.Count == 0 || milliseconds <= 0)
        {
            return false;
        }

        var budget = Math.Max(1, moveSpeed) * UnitsPerMoveSpeed * milliseconds / 1000.0;
        while (budget > 0 && points.Count > 0)
        {
            var (tx, ty) = points.Peek();
            double dx = tx - x, dy = ty - y;
            var length = Math.Sqrt((dx * dx) + (dy * dy));
            if (length <= budget)
            {
                (x, y) = (tx, ty);
                budget -= length;
                points.Dequeue();
            }
            else
            {
                x += dx / length * budget;
                y += dy / length * budget;
                budget = 0;
            }

            Face();
        }

        return points.Count == 0;
    }

    /// <summary>The walk still ahead as the path text of move commands, from the position: "x_y|x_y"; empty when standing.</summary>
    public string PathText()
    {
        if (points.Count == 0)
        {
            return string.Empty;
        }

        var text = new StringBuilder();
        Append(text, X, Y);
        foreach (var (px, py) in points)
        {
            text.Append('|');
            Append(text, px, py);
        }

        return text.ToString();
    }

    /// <summary>The eight-way facing of a step by (dx, dy), world y upward: 0 down, then clockwise; <paramref name="fallback"/> for no step.</summary>
    public static int DirectionOf(double dx, double dy, int fallback)
    {
        if (Math.Abs(dx) < 0.5 && Math.Abs(dy) < 0.5)
        {
            return fallback;
        }

        var sector = (int)Math.Round(Math.Atan2(dy, dx) / (Math.PI / 4));
        return (((6 - sector) % 8) + 8) % 8;
    }

    private static void Append(StringBuilder text, int px, int py) =>
        text.Append(px.ToString(CultureInfo.InvariantCulture)).Append('_').Append(py.ToString(CultureInfo.InvariantCulture));

    private static double SegmentDistance(double px, double py, double ax, double ay, double bx, double by)
    {
        double vx = bx - ax, vy = by - ay;
        var length2 = (vx * vx) + (vy * vy);
        var t = length2 == 0 ? 0 : Math.Clamp((((px - ax) * vx) + ((py - ay) * vy)) / length2, 0, 1);
        double cx = ax + (t * vx) - px, cy = ay + (t * vy) - py;
        return Math.Sqrt((cx * cx) + (cy * cy));
    }

    private void Face()
    {
        if (points.Count > 0)
        {
            var (tx, ty) = points.Peek();
            Direction = DirectionOf(tx - x, ty - y, Direction);
        }
    }
}
