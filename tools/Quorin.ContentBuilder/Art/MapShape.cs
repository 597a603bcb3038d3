namespace Quorin.ContentBuilder.Art;

/// <summary>
/// One shape of a sample map's layout, in world units with y upward: a rectangle (left, bottom,
/// width, height), an ellipse (centre and radii) or a thick line (two ends and a width). It either
/// lays a <see cref="Surface"/> (a gate also its dynamic-obstacle <see cref="Label"/>) or, when
/// <see cref="IsSafeArea"/>, marks a safe area without changing the ground. Points are tested in
/// doubled units (a pixel or cell centre x + ½ is 2x + 1), all in whole numbers, so the same layout
/// always gives the same bytes.
/// </summary>
public sealed class MapShape
{
    public MapShape(MapShapeForm form, MapSurface surface, bool isSafeArea, byte label, int a, int b, int c, int d, int e = 0)
    {
        Form = form;
        Surface = surface;
        IsSafeArea = isSafeArea;
        Label = label;
        (A, B, C, D, E) = (a, b, c, d, e);
        (Left, Bottom, Right, Top) = form switch
        {
            MapShapeForm.Rect => (a, b, a + c, b + d),
            MapShapeForm.Ellipse => (a - c, b - d, a + c, b + d),
            _ => (Math.Min(a, c) - (e / 2) - 1, Math.Min(b, d) - (e / 2) - 1, Math.Max(a, c) + (e / 2) + 1, Math.Max(b, d) + (e / 2) + 1),
        };
    }

    public MapShapeForm Form { get; }

    public MapSurface Surface { get; }

    public bool IsSafeArea { get; }

    public byte Label { get; }

    // Rect: left, bottom, width, height. Ellipse: centre x, centre y, radius x, radius y. Line: x1, y1, x2, y2, width.
    public int A { get; }

    public int B { get; }

    public int C { get; }

    public int D { get; }

    public int E { get; }

    /// <summary>The world box around the shape.</summary>
    public int Left { get; }

    public int Bottom { get; }

    public int Right { get; }

    public int Top { get; }

    /// <summary>Whether the box touches the world rectangle [left, right) × [bottom, top).</summary>
    public bool Touches(int left, int bottom, int right, int top) =>
        Left < right && Right > left && Bottom < top && Top > bottom;

    /// <summary>Whether the point (x2 / 2, y2 / 2) lies inside.</summary>
    public bool Contains(long x2, long y2)
    {
        switch (Form)
        {
            case MapShapeForm.Rect:
                return x2 >= 2L * A && x2 < 2L * (A + C) && y2 >= 2L * B && y2 < 2L * (B + D);
            case MapShapeForm.Ellipse:
            {
                long rx = 2L * C, ry = 2L * D;
                long dx = x2 - (2L * A), dy = y2 - (2L * B);
                return rx > 0 && ry > 0 && (dx * dx * ry * ry) + (dy * dy * rx * rx) <= rx * rx * ry * ry;
            }

            default:
                return OnLine(x2, y2);
        }
    }

    private bool OnLine(long x2, long y2)
    {
        long ax = 2L * A, ay = 2L * B, bx = 2L * C, by = 2L * D;
        long half = E; // half the width, doubled
        long vx = bx - ax, vy = by - ay;
        long wx = x2 - ax, wy = y2 - ay;
        var length2 = (vx * vx) + (vy * vy);
        var dot = (wx * vx) + (wy * vy);
        if (length2 == 0 || dot <= 0)
        {
            return (wx * wx) + (wy * wy) <= half * half;
        }

        if (dot >= length2)
        {
            long ux = x2 - bx, uy = y2 - by;
            return (ux * ux) + (uy * uy) <= half * half;
        }

        var cross = (wx * vy) - (wy * vx);
        return cross * cross <= half * half * length2;
    }
}
