namespace Quorin.Client.World.Grid;

/// <summary>Straight lines through two points, for the barrier test of path smoothing.</summary>
public static class MathUtilX
{
    /// <summary>The line gives y for an x.</summary>
    public const int YOfX = 0;

    /// <summary>The line gives x for a y.</summary>
    public const int XOfY = 1;

    /// <summary>
    /// The straight line through (x1, y1) and (x2, y2): y as a function of x for <see cref="YOfX"/>,
    /// x as a function of y for <see cref="XOfY"/>. A line parallel to the asked axis (no single
    /// answer) gives the shared coordinate of its points.
    /// </summary>
    public static Func<double, double> getLineFunc(double x1, double y1, double x2, double y2, int type)
    {
        var line = new Line(x1, y1, x2, y2);
        return type == YOfX ? line.YOfX : line.XOfY;
    }

    /// <summary>The line of <see cref="getLineFunc"/> as a value, for loops that sample it often.</summary>
    internal readonly struct Line
    {
        private readonly double _x1;
        private readonly double _y1;
        private readonly double _a;
        private readonly double _b;
        private readonly bool _vertical;
        private readonly bool _horizontal;

        public Line(double x1, double y1, double x2, double y2)
        {
            _x1 = x1;
            _y1 = y1;
            _vertical = x1 == x2;
            _horizontal = !_vertical && y1 == y2;
            _a = _vertical || _horizontal ? 0 : (y1 - y2) / (x1 - x2);
            _b = y1 - (_a * x1);
        }

        public double YOfX(double x) => _vertical || _horizontal ? _y1 : (_a * x) + _b;

        public double XOfY(double y) => _vertical || _horizontal ? _x1 : (y - _b) / _a;
    }
}
