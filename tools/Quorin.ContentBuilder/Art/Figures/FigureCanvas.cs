/*
 * Rasterises the shapes of one part into a small picture with a depth buffer. Around sizes the
 * buffers from the shapes' bounds, Limb and Flat find the pixels a shape covers and hand each to
 * Plot, and Plot keeps the nearest opaque one. Colour, depth and shape id lie in parallel arrays
 * indexed by row * width + column, with row 0 at the top. Finish comes after the last shape, since
 * it darkens and outlines the colours in place before it crops them, and Dispose comes last
 * because the arrays go back to a shared pool.
 */
using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// The pixels of one part while it is drawn: colour, depth and the shape each pixel shows, over the
/// screen rectangle its shapes cover (figure pixels, y up, the feet at the origin) with room for the
/// outline.
/// </summary>
internal sealed class FigureCanvas : IDisposable
{
    /// <summary>How much nearer a neighbour of another shape must be for a pixel to take the dark edge.</summary>
    private const float ContourGap = 3f;

    /// <summary>
    /// Multiplies the pixel's already lit colour, so a contour stays a darker tone of its own
    /// shape.
    /// </summary>
    private const float ContourShade = 0.62f;
    private const float OutlineShade = 0.3f;

    /// <summary>
    /// Figure coordinates of the canvas's left and top edges. Column c is sampled at x = _left + c
    /// + 0.5 and row r at y = _top - r - 0.5.
    /// </summary>
    private readonly int _left;
    private readonly int _top;
    private readonly int _width;
    private readonly int _height;
    /// <summary>
    /// The pool may hand out longer arrays than asked for, so loops run to width * height and not
    /// to Length.
    /// </summary>
    private readonly uint[] _color;
    private readonly float[] _depth;
    private readonly int[] _shape;

    private FigureCanvas(int left, int bottom, int right, int top)
    {
        (_left, _top, _width, _height) = (left, top, right - left, top - bottom);
        var size = _width * _height;

        // Thousands of parts are drawn in a build: the buffers are borrowed, not allocated each time.
        _color = ArrayPool<uint>.Shared.Rent(size);
        _depth = ArrayPool<float>.Shared.Rent(size);
        _shape = ArrayPool<int>.Shared.Rent(size);
        // A rented array still holds its last user's data. The largest depth lets the first shape
        // win a pixel, and -1 marks a pixel no shape has taken, so shape ids must not be negative.
        Array.Clear(_color, 0, size);
        Array.Fill(_depth, float.MaxValue, 0, size);
        Array.Fill(_shape, -1, 0, size);
    }

    /// <summary>
    /// Call it once, after the last use of the canvas. The picture from Finish has its own pixel
    /// array and outlives this.
    /// </summary>
    public void Dispose()
    {
        ArrayPool<uint>.Shared.Return(_color);
        ArrayPool<float>.Shared.Return(_depth);
        ArrayPool<int>.Shared.Return(_shape);
    }

    public static FigureCanvas Around(IEnumerable<(float Left, float Bottom, float Right, float Top)> bounds)
    {
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (var b in bounds)
        {
            (left, bottom, right, top) = (MathF.Min(left, b.Left), MathF.Min(bottom, b.Bottom), MathF.Max(right, b.Right), MathF.Max(top, b.Top));
        }

        // Bounds are rounded outwards and widened by two pixels: x from -3.4 to 5.2 gives columns
        // from -6 to 8, a width of 14.
        return new FigureCanvas((int)MathF.Floor(left) - 2, (int)MathF.Floor(bottom) - 2, (int)MathF.Ceiling(right) + 2, (int)MathF.Ceiling(top) + 2);
    }

    /// <summary>A rounded limb from <paramref name="a"/> to <paramref name="b"/>; a ball when they are the same point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Limb(FigureView view, SketchShape shape, int id, Vector3 a, Vector3 b)
    {
        var (ax, ay, ad) = view.Project(a);
        var (bx, by, bd) = view.Project(b);
        // A ball ignores RadiusB, which would otherwise widen the scanned rectangle.
        var (ra, rb) = (shape.RadiusA, shape.Kind == SketchShapeKind.Ball ? shape.RadiusA : shape.RadiusB);
        var (dx, dy) = (bx - ax, by - ay);
        var lengthSquared = (dx * dx) + (dy * dy);
        var reach = MathF.Max(ra, rb);
        var (x0, x1) = Columns(MathF.Min(ax, bx) - reach, MathF.Max(ax, bx) + reach);
        var (y0, y1) = Rows(MathF.Max(ay, by) + reach, MathF.Min(ay, by) - reach);
        for (var row = y0; row < y1; row++)
        {
            var py = _top - row - 0.5f;
            for (var column = x0; column < x1; column++)
            {
                var px = _left + column + 0.5f;
                // The nearest point on the axis, 0 at a and 1 at b. An axis shorter than 0.01
                // pixel on the screen, as when a limb points at the viewer, stays at 0, which
                // avoids dividing by zero and draws the end at a.
                var t = lengthSquared < 1e-4f ? 0f : Math.Clamp((((px - ax) * dx) + ((py - ay) * dy)) / lengthSquared, 0f, 1f);
                var (cx, cy) = (ax + (dx * t), ay + (dy * t));
                var radius = ra + ((rb - ra) * t);
                var (ox, oy) = ((px - cx) / radius, (py - cy) / radius);
                var squared = (ox * ox) + (oy * oy);
                if (squared > 1f)
                {
                    continue;
                }

                // Completes the offset to a unit vector, which serves both as normal and as bulge.
                // An offset of (0.6, 0) gives 0.8, so with radius 5 the surface lies 4 nearer than
                // the axis.
                var oz = MathF.Sqrt(1f - squared);
                var depth = ad + ((bd - ad) * t) - (oz * radius);
                Plot(view, shape, id, column, row, depth, new Vector3(ox, oy, oz), t);
            }
        }
    }

    /// <summary>A flat polygon, its depth taken from the plane through its first three points.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Flat(FigureView view, SketchShape shape, int id)
    {
        // The polygon needs at least three points, as the normal and the depth plane both read the
        // first three.
        var points = shape.Points!.Select(view.Project).ToArray();
        var world = shape.Points!.Select(view.ToWorld).ToArray();
        var normal = Vector3.Cross(world[1] - world[0], world[2] - world[0]);
        // Points in one line have no cross product to normalise, so the normal falls back to due
        // south, on the viewer's side.
        normal = normal.LengthSquared() < 1e-6f ? new Vector3(0, 0, -1) : Vector3.Normalize(normal);
        var toViewer = FigureView.ScreenToWorld(new Vector3(0, 0, 1));
        // Turned to the side that is seen, so the winding order of the points does not change the
        // light.
        if (Vector3.Dot(normal, toViewer) < 0)
        {
            normal = -normal;
        }

        var plane = DepthPlane(points);
        var (x0, x1) = Columns(points.Min(p => p.X), points.Max(p => p.X));
        var (y0, y1) = Rows(points.Max(p => p.Y), points.Min(p => p.Y));
        for (var row = y0; row < y1; row++)
        {
            var py = _top - row - 0.5f;
            for (var column = x0; column < x1; column++)
            {
                var px = _left + column + 0.5f;
                if (Inside(points, px, py))
                {
                    // The normal is already in world axes, so Plot must not convert it from the
                    // screen again.
                    Plot(view, shape, id, column, row, plane(px, py), normal, 0f, worldNormal: true);
                }
            }
        }
    }

    /// <summary>The part cut to what it shows, with its dark edges and outline.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public PartPicture Finish()
    {
        // Contours go first, so an outline pixel that copies a contour pixel starts from its
        // darkened colour.
        Contours();
        Outline();
        // The limits start inside out, so the first opaque pixel sets all four, and maxX stays -1
        // when there is none.
        int minX = _width, minY = _height, maxX = -1, maxY = -1;
        for (var y = 0; y < _height; y++)
        {
            for (var x = 0; x < _width; x++)
            {
                if (Rgba.IsOpaque(_color[(y * _width) + x]))
                {
                    (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
                }
            }
        }

        if (maxX < 0)
        {
            return PartPicture.Empty;
        }

        var (width, height) = (maxX - minX + 1, maxY - minY + 1);
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            Array.Copy(_color, ((y + minY) * _width) + minX, pixels, y * width, width);
        }

        // The feet (figure origin) sit -(_left + minX) pixels from the left edge and _top - minY from the top.
        return new PartPicture(pixels, width, height, -(_left + minX) / (float)width, (_top - minY) / (float)height);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Plot(FigureView view, SketchShape shape, int id, int column, int row, float depth, Vector3 normal, float along, bool worldNormal = false)
    {
        var at = (row * _width) + column;
        // At equal depth the shape drawn first keeps the pixel, so the order of drawing matters
        // there.
        if (depth >= _depth[at])
        {
            return;
        }

        var world = worldNormal ? normal : FigureView.ScreenToWorld(normal);
        // Paint gets the normal in the figure's own frame, so a pattern turns with the figure,
        // while the light below uses world axes and stays put.
        var color = shape.Paint is { } paint ? paint(view.WorldToLocal(world), along) : shape.Color;
        // Tested before anything is written: a transparent pixel must not claim the depth, or it
        // would hide what lies behind it.
        if (!Rgba.IsOpaque(color))
        {
            return;
        }

        _depth[at] = depth;
        _shape[at] = id;
        _color[at] = shape.Unlit ? color : Shade(color, Vector3.Dot(world, FigureView.Light));
    }

    /// <summary>Three tones of light: lit, half-lit and in shadow.</summary>
    private static uint Shade(uint color, float light) => Rgba.Scale(color, light > 0.55f ? 1.08f : light > 0.05f ? 0.94f : 0.76f);

    // Shapes keep two pixels off the canvas's edges (see Around), so every pixel that takes an edge or
    // an outline lies inside the border and its four neighbours can be read without bounds checks.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Contours()
    {
        var size = _width * _height;
        var edge = ArrayPool<bool>.Shared.Rent(size);
        // Border and empty pixels are skipped by the loop below, so they must already read false.
        Array.Clear(edge, 0, size);
        for (var y = 1; y < _height - 1; y++)
        {
            for (int x = 1, at = (y * _width) + 1; x < _width - 1; x++, at++)
            {
                var shape = _shape[at];
                if (shape < 0)
                {
                    continue;
                }

                // The edge falls on the farther shape. A pixel at depth 10 is darkened by another
                // shape's neighbour at 6.5, but not by one at 8.
                var near = _depth[at] - ContourGap;
                edge[at] = Nearer(at - 1, shape, near) || Nearer(at + 1, shape, near) || Nearer(at - _width, shape, near) || Nearer(at + _width, shape, near);
            }
        }

        for (var at = 0; at < size; at++)
        {
            if (edge[at])
            {
                _color[at] = Rgba.Scale(_color[at], ContourShade);
            }
        }

        ArrayPool<bool>.Shared.Return(edge);
    }

    /// <summary>
    /// Empty neighbours do not count, and shapes that share an id get no edge between them.
    /// </summary>
    private bool Nearer(int at, int shape, float depth) => _shape[at] >= 0 && _shape[at] != shape && _depth[at] < depth;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Outline()
    {
        var size = _width * _height;
        // Collected apart from _color: written directly, a new outline pixel would count as opaque
        // and be outlined in its turn.
        var outline = ArrayPool<uint>.Shared.Rent(size);
        Array.Clear(outline, 0, size);
        for (var y = 1; y < _height - 1; y++)
        {
            for (int x = 1, at = (y * _width) + 1; x < _width - 1; x++, at++)
            {
                if (Rgba.IsOpaque(_color[at]))
                {
                    continue;
                }

                var color = Rgba.IsOpaque(_color[at - 1]) ? _color[at - 1]
                    : Rgba.IsOpaque(_color[at + 1]) ? _color[at + 1]
                    : Rgba.IsOpaque(_color[at - _width]) ? _color[at - _width]
                    : _color[at + _width];
                if (Rgba.IsOpaque(color))
                {
                    // Setting the low byte also keeps the entry non-zero when the scaled colour is
                    // black, which the copy below relies on.
                    outline[at] = Rgba.Scale(color, OutlineShade) | 0xFF;
                }
            }
        }

        for (var at = 0; at < size; at++)
        {
            if (outline[at] != 0)
            {
                _color[at] = outline[at];
            }
        }

        ArrayPool<uint>.Shared.Return(outline);
    }

    /// <summary>
    /// A half-open range clipped to the canvas. With _left -6 and width 14, x from -3.4 to 5.2
    /// gives columns 2 up to but not including 13.
    /// </summary>
    private (int From, int To) Columns(float left, float right) =>
        (Math.Max(0, (int)MathF.Floor(left) - _left), Math.Min(_width, (int)MathF.Ceiling(right) - _left + 1));

    /// <summary>
    /// Rows count downwards, so the upper y gives the first row: with _top 10, a top of 7.3 gives
    /// row 2.
    /// </summary>
    private (int From, int To) Rows(float top, float bottom) =>
        (Math.Max(0, _top - (int)MathF.Ceiling(top)), Math.Min(_height, _top - (int)MathF.Floor(bottom) + 1));

    /// <summary>
    /// Solves for the depth's slope in x and y. Points (0,0), (2,0), (0,4) with depths 5, 7, 13
    /// give slopes 1 and 2, so (1,1) lies at 8.
    /// </summary>
    private static Func<float, float, float> DepthPlane((float X, float Y, float Depth)[] p)
    {
        var (ux, uy, ud) = (p[1].X - p[0].X, p[1].Y - p[0].Y, p[1].Depth - p[0].Depth);
        var (vx, vy, vd) = (p[2].X - p[0].X, p[2].Y - p[0].Y, p[2].Depth - p[0].Depth);
        var det = (ux * vy) - (uy * vx);
        // Seen edge-on, or with its first three points in line, the triangle has almost no screen
        // area to divide by, so one average depth serves all pixels.
        if (MathF.Abs(det) < 1e-3f)
        {
            var average = p.Average(point => point.Depth);
            return (_, _) => average;
        }

        var a = ((ud * vy) - (uy * vd)) / det;
        var b = ((ux * vd) - (ud * vx)) / det;
        return (x, y) => p[0].Depth + (a * (x - p[0].X)) + (b * (y - p[0].Y));
    }

    /// <summary>
    /// Counts the edges crossed to the right of the point; an odd number means inside. The first
    /// test skips horizontal edges, so yj - yi is not zero in the division.
    /// </summary>
    private static bool Inside((float X, float Y, float Depth)[] polygon, float x, float y)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (xi, yi) = (polygon[i].X, polygon[i].Y);
            var (xj, yj) = (polygon[j].X, polygon[j].Y);
            if ((yi > y) != (yj > y) && x < ((xj - xi) * (y - yi) / (yj - yi)) + xi)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
