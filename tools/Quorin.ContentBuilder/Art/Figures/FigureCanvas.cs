using System.Numerics;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// The pixels of one part while it is drawn: colour, depth and the shape each pixel shows, over the
/// screen rectangle its shapes cover (figure pixels, y up, the feet at the origin) with room for the
/// outline.
/// </summary>
internal sealed class FigureCanvas
{
    /// <summary>How much nearer a neighbour of another shape must be for a pixel to take the dark edge.</summary>
    private const float ContourGap = 3f;

    private const float ContourShade = 0.62f;
    private const float OutlineShade = 0.3f;

    private readonly int _left;
    private readonly int _top;
    private readonly int _width;
    private readonly int _height;
    private readonly uint[] _color;
    private readonly float[] _depth;
    private readonly int[] _shape;

    private FigureCanvas(int left, int bottom, int right, int top)
    {
        (_left, _top, _width, _height) = (left, top, right - left, top - bottom);
        _color = new uint[_width * _height];
        _depth = new float[_width * _height];
        _shape = new int[_width * _height];
        Array.Fill(_depth, float.MaxValue);
        Array.Fill(_shape, -1);
    }

    public static FigureCanvas Around(IEnumerable<(float Left, float Bottom, float Right, float Top)> bounds)
    {
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (var b in bounds)
        {
            (left, bottom, right, top) = (MathF.Min(left, b.Left), MathF.Min(bottom, b.Bottom), MathF.Max(right, b.Right), MathF.Max(top, b.Top));
        }

        return new FigureCanvas((int)MathF.Floor(left) - 2, (int)MathF.Floor(bottom) - 2, (int)MathF.Ceiling(right) + 2, (int)MathF.Ceiling(top) + 2);
    }

    /// <summary>A rounded limb from <paramref name="a"/> to <paramref name="b"/>; a ball when they are the same point.</summary>
    public void Limb(FigureView view, SketchShape shape, int id, Vector3 a, Vector3 b)
    {
        var (ax, ay, ad) = view.Project(a);
        var (bx, by, bd) = view.Project(b);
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
                var t = lengthSquared < 1e-4f ? 0f : Math.Clamp((((px - ax) * dx) + ((py - ay) * dy)) / lengthSquared, 0f, 1f);
                var (cx, cy) = (ax + (dx * t), ay + (dy * t));
                var radius = ra + ((rb - ra) * t);
                var (ox, oy) = ((px - cx) / radius, (py - cy) / radius);
                var squared = (ox * ox) + (oy * oy);
                if (squared > 1f)
                {
                    continue;
                }

                var oz = MathF.Sqrt(1f - squared);
                var depth = ad + ((bd - ad) * t) - (oz * radius);
                Plot(view, shape, id, column, row, depth, new Vector3(ox, oy, oz), t);
            }
        }
    }

    /// <summary>A flat polygon, its depth taken from the plane through its first three points.</summary>
    public void Flat(FigureView view, SketchShape shape, int id)
    {
        var points = shape.Points!.Select(view.Project).ToArray();
        var world = shape.Points!.Select(view.ToWorld).ToArray();
        var normal = Vector3.Cross(world[1] - world[0], world[2] - world[0]);
        normal = normal.LengthSquared() < 1e-6f ? new Vector3(0, 0, -1) : Vector3.Normalize(normal);
        var toViewer = FigureView.ScreenToWorld(new Vector3(0, 0, 1));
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
                    Plot(view, shape, id, column, row, plane(px, py), normal, 0f, worldNormal: true);
                }
            }
        }
    }

    /// <summary>The part cut to what it shows, with its dark edges and outline.</summary>
    public PartPicture Finish()
    {
        Contours();
        Outline();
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

    private void Plot(FigureView view, SketchShape shape, int id, int column, int row, float depth, Vector3 normal, float along, bool worldNormal = false)
    {
        var at = (row * _width) + column;
        if (depth >= _depth[at])
        {
            return;
        }

        var world = worldNormal ? normal : FigureView.ScreenToWorld(normal);
        var color = shape.Paint is { } paint ? paint(view.WorldToLocal(world), along) : shape.Color;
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

    private void Contours()
    {
        var edge = new bool[_color.Length];
        for (var y = 0; y < _height; y++)
        {
            for (var x = 0; x < _width; x++)
            {
                var at = (y * _width) + x;
                if (_shape[at] < 0)
                {
                    continue;
                }

                for (var step = 0; step < Steps.Length; step++)
                {
                    var near = Neighbour(x, y, step);
                    if (near >= 0 && _shape[near] >= 0 && _shape[near] != _shape[at] && _depth[near] < _depth[at] - ContourGap)
                    {
                        edge[at] = true;
                        break;
                    }
                }
            }
        }

        for (var at = 0; at < edge.Length; at++)
        {
            if (edge[at])
            {
                _color[at] = Rgba.Scale(_color[at], ContourShade);
            }
        }
    }

    private void Outline()
    {
        var outline = new uint[_color.Length];
        for (var y = 0; y < _height; y++)
        {
            for (var x = 0; x < _width; x++)
            {
                if (Rgba.IsOpaque(_color[(y * _width) + x]))
                {
                    continue;
                }

                for (var step = 0; step < Steps.Length; step++)
                {
                    var near = Neighbour(x, y, step);
                    if (near >= 0 && _color[near] is var color && Rgba.IsOpaque(color))
                    {
                        outline[(y * _width) + x] = Rgba.Scale(color, OutlineShade) | 0xFF;
                        break;
                    }
                }
            }
        }

        for (var at = 0; at < outline.Length; at++)
        {
            if (outline[at] != 0)
            {
                _color[at] = outline[at];
            }
        }
    }

    private static readonly (int X, int Y)[] Steps = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    /// <summary>The index of the neighbour <paramref name="step"/> of (x, y), or −1 off the canvas.</summary>
    private int Neighbour(int x, int y, int step)
    {
        var (nx, ny) = (x + Steps[step].X, y + Steps[step].Y);
        return nx < 0 || ny < 0 || nx >= _width || ny >= _height ? -1 : (ny * _width) + nx;
    }

    private (int From, int To) Columns(float left, float right) =>
        (Math.Max(0, (int)MathF.Floor(left) - _left), Math.Min(_width, (int)MathF.Ceiling(right) - _left + 1));

    private (int From, int To) Rows(float top, float bottom) =>
        (Math.Max(0, _top - (int)MathF.Ceiling(top)), Math.Min(_height, _top - (int)MathF.Floor(bottom) + 1));

    private static Func<float, float, float> DepthPlane((float X, float Y, float Depth)[] p)
    {
        var (ux, uy, ud) = (p[1].X - p[0].X, p[1].Y - p[0].Y, p[1].Depth - p[0].Depth);
        var (vx, vy, vd) = (p[2].X - p[0].X, p[2].Y - p[0].Y, p[2].Depth - p[0].Depth);
        var det = (ux * vy) - (uy * vx);
        if (MathF.Abs(det) < 1e-3f)
        {
            var average = p.Average(point => point.Depth);
            return (_, _) => average;
        }

        var a = ((ud * vy) - (uy * vd)) / det;
        var b = ((ux * vd) - (ud * vx)) / det;
        return (x, y) => p[0].Depth + (a * (x - p[0].X)) + (b * (y - p[0].Y));
    }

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
