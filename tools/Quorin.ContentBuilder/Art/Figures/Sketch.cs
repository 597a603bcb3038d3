using System.Numerics;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// The shapes of one part in one frame, in the figure's frame (X right, Y up, Z forward, in pixels
/// at the figure's size), drawn for one view by <see cref="Render"/>: nearer surfaces hide farther
/// ones, surfaces are shaded by the light, a shape seen against a farther one of the same part gets
/// a dark edge there, and the part gets a dark outline.
/// </summary>
public sealed class Sketch
{
    private readonly List<SketchShape> _shapes = [];

    public IReadOnlyList<SketchShape> Shapes => _shapes;

    public Sketch Ball(Vector3 center, float radius, uint color, Painter? paint = null, bool unlit = false)
    {
        _shapes.Add(new SketchShape(SketchShapeKind.Ball, center, center, radius, radius, color, paint, unlit, null));
        return this;
    }

    public Sketch Limb(Vector3 from, Vector3 to, float fromRadius, float toRadius, uint color, Painter? paint = null, bool unlit = false)
    {
        _shapes.Add(new SketchShape(SketchShapeKind.Limb, from, to, fromRadius, toRadius, color, paint, unlit, null));
        return this;
    }

    /// <summary>A chain of limbs through <paramref name="points"/>, the thickness going evenly from the first radius to the last.</summary>
    public Sketch Chain(IReadOnlyList<Vector3> points, float fromRadius, float toRadius, uint color, Painter? paint = null)
    {
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = fromRadius + ((toRadius - fromRadius) * i / (points.Count - 1));
            var b = fromRadius + ((toRadius - fromRadius) * (i + 1) / (points.Count - 1));
            Limb(points[i], points[i + 1], a, b, color, paint);
        }

        return this;
    }

    public Sketch Flat(uint color, params Vector3[] points)
    {
        if (points.Length < 3)
        {
            throw new ArgumentException("A flat shape needs three points at least.", nameof(points));
        }

        _shapes.Add(new SketchShape(SketchShapeKind.Flat, points[0], points[0], 0, 0, color, null, false, points));
        return this;
    }

    /// <summary>Adds every shape of <paramref name="other"/>.</summary>
    public Sketch Add(Sketch other)
    {
        _shapes.AddRange(other._shapes);
        return this;
    }

    /// <summary>
    /// A copy whose points are moved by <paramref name="point"/>; painters see their normals taken
    /// back by <paramref name="normalBack"/>, so a figure turned over keeps its markings in place.
    /// </summary>
    public Sketch Transformed(Func<Vector3, Vector3> point, Func<Vector3, Vector3> normalBack)
    {
        var copy = new Sketch();
        foreach (var shape in _shapes)
        {
            var paint = shape.Paint;
            copy._shapes.Add(shape with
            {
                A = point(shape.A),
                B = point(shape.B),
                Points = shape.Points?.Select(point).ToArray(),
                Paint = paint is null ? null : (n, t) => paint(normalBack(n), t),
            });
        }

        return copy;
    }

    /// <summary>A copy <paramref name="factor"/> times as big about the feet, thicknesses included.</summary>
    public Sketch Scaled(float factor)
    {
        var copy = new Sketch();
        copy._shapes.AddRange(_shapes.Select(shape => shape with
        {
            A = shape.A * factor,
            B = shape.B * factor,
            RadiusA = shape.RadiusA * factor,
            RadiusB = shape.RadiusB * factor,
            Points = shape.Points?.Select(point => point * factor).ToArray(),
        }));
        return copy;
    }

    /// <summary>The lowest point of any shape's centre line (for laying a figure on the ground).</summary>
    public float Lowest => _shapes.Count == 0 ? 0 : _shapes.Min(shape => shape.Points is { } points ? points.Min(p => p.Y) : MathF.Min(shape.A.Y, shape.B.Y));

    /// <summary>The part as seen in <paramref name="view"/>; <see cref="PartPicture.Empty"/> when nothing shows.</summary>
    public PartPicture Render(FigureView view)
    {
        if (_shapes.Count == 0)
        {
            return PartPicture.Empty;
        }

        using var canvas = FigureCanvas.Around(_shapes.Select(shape => Bounds(shape, view)));
        for (var id = 0; id < _shapes.Count; id++)
        {
            var shape = _shapes[id];
            switch (shape.Kind)
            {
                case SketchShapeKind.Ball:
                    canvas.Limb(view, shape, id, shape.A, shape.A);
                    break;
                case SketchShapeKind.Limb:
                    canvas.Limb(view, shape, id, shape.A, shape.B);
                    break;
                default:
                    canvas.Flat(view, shape, id);
                    break;
            }
        }

        return canvas.Finish();
    }

    private static (float Left, float Bottom, float Right, float Top) Bounds(SketchShape shape, FigureView view)
    {
        IEnumerable<(Vector3 Point, float Radius)> points = shape.Kind == SketchShapeKind.Flat
            ? shape.Points!.Select(point => (point, 0f))
            : [(shape.A, shape.RadiusA), (shape.B, shape.RadiusB)];
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (var (point, radius) in points)
        {
            var (x, y, _) = view.Project(point);
            left = MathF.Min(left, x - radius);
            right = MathF.Max(right, x + radius);
            bottom = MathF.Min(bottom, y - radius);
            top = MathF.Max(top, y + radius);
        }

        return (left, bottom, right, top);
    }
}
