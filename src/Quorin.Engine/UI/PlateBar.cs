using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;

namespace Quorin.Engine.UI;

/// <summary>
/// A flat bar on a <see cref="Plate"/>: a field with a one-pixel edge and a fill from the left that
/// follows <see cref="Value"/> (0 to 1). Six boxes, drawn with the stylesheet's white region as any
/// Myra brush is.
/// </summary>
public sealed class PlateBar : PlatePart
{
    private readonly int _width;
    private readonly int _height;
    private readonly SolidBrush _field;
    private readonly SolidBrush _edge;
    private readonly SolidBrush _fill;
    private float _value;

    public PlateBar(int width, int height, Color field, Color edge, Color fill)
    {
        _width = width;
        _height = height;
        _field = new SolidBrush(field);
        _edge = new SolidBrush(edge);
        _fill = new SolidBrush(fill);
    }

    /// <summary>The colour of the filled part.</summary>
    public Color FillColor
    {
        get => _fill.Color;
        set => _fill.Color = value;
    }

    /// <summary>The part done, from 0 to 1; other values are held to that range.</summary>
    public float Value
    {
        get => _value;
        set => _value = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }

    /// <summary>How many pixels of the field are filled (the fill is measured on the whole bar and held inside its edge).</summary>
    public int FilledWidth => Math.Min((int)MathF.Round(_width * _value), Math.Max(0, _width - 2));

    internal override bool TakesInput => true;

    internal override Point Measure() => new(_width, _height);

    internal override void Draw(RenderContext context, Rectangle box)
    {
        var inner = new Rectangle(box.X + 1, box.Y + 1, Math.Max(0, box.Width - 2), Math.Max(0, box.Height - 2));
        _field.Draw(context, inner, Color.White);
        _edge.Draw(context, new Rectangle(box.X, box.Y, 1, box.Height), Color.White);
        _edge.Draw(context, new Rectangle(box.X, box.Y, box.Width, 1), Color.White);
        _edge.Draw(context, new Rectangle(box.Right - 1, box.Y, 1, box.Height), Color.White);
        _edge.Draw(context, new Rectangle(box.X, box.Bottom - 1, box.Width, 1), Color.White);
        _fill.Draw(context, new Rectangle(inner.X, inner.Y, Math.Min(FilledWidth, inner.Width), inner.Height), Color.White);
    }
}
