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
        if (x1 == x2)
        {
            return type == YOfX ? _ => y1 : _ => x1;
        }

        if (y1 == y2)
        {
            return type == YOfX ? _ => y1 : _ => x1;
        }

        var a = (y1 - y2) / (x1 - x2);
        var b = y1 - (a * x1);
        return type == YOfX ? x => (a * x) + b : y => (y - b) / a;
    }
}
