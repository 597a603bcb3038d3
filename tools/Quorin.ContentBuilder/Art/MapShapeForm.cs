namespace Quorin.ContentBuilder.Art;

/// <summary>The simple shapes a sample map is drawn from.</summary>
public enum MapShapeForm
{
    Rect,
    Ellipse,
    Line,
}
