using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Quorin.Engine.UI;

/// <summary>
/// A widget of a fixed size that lays out and draws a stack of rows itself (<see cref="PlateText"/>,
/// <see cref="PlateBar"/>, <see cref="PlateMark"/>): each row centred across the plate, the rows
/// <see cref="Spacing"/> apart (a hidden row keeps its gap) and the stack at the plate's bottom, or
/// its middle. It has no Myra children, so moving it every frame (a plate following a world object)
/// costs nothing: Myra walks a moved widget's children through an enumerator per container.
/// </summary>
public sealed class Plate : Widget
{
    private readonly List<PlatePart> _parts = [];
    private readonly List<Rectangle> _boxes = [];
    private bool _rowsValid;
    private int _spacing;
    private VerticalAlignment _stackAlignment = VerticalAlignment.Bottom;

    public Plate(int width, int height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>Pixels between two rows.</summary>
    public int Spacing
    {
        get => _spacing;
        set
        {
            _spacing = value;
            InvalidateRows();
        }
    }

    /// <summary>Where the stack of rows sits: <see cref="VerticalAlignment.Bottom"/> (the default) or the middle (any other value).</summary>
    public VerticalAlignment StackAlignment
    {
        get => _stackAlignment;
        set
        {
            _stackAlignment = value;
            InvalidateRows();
        }
    }

    public IReadOnlyList<PlatePart> Parts => _parts;

    /// <summary>Puts <paramref name="part"/> under the rows already there.</summary>
    public T Add<T>(T part)
        where T : PlatePart
    {
        ArgumentNullException.ThrowIfNull(part);
        if (part.Owner != null)
        {
            throw new InvalidOperationException("The part is already on a plate.");
        }

        part.Owner = this;
        _parts.Add(part);
        InvalidateRows();
        return part;
    }

    /// <summary>Where a shown part is drawn, in the plate's own coordinates; null for a hidden part or one not on this plate.</summary>
    public Rectangle? BoxOf(PlatePart part)
    {
        var index = _parts.IndexOf(part);
        if (index < 0 || !part.Visible)
        {
            return null;
        }

        LayOutRows();
        return _boxes[index];
    }

    /// <summary>Clicks fall through the plate except on its background, when it has one, and on its shown bars and marks.</summary>
    public override bool InputFallsThrough(Point localPos)
    {
        if (Background != null)
        {
            return false;
        }

        LayOutRows();
        for (var i = 0; i < _parts.Count; i++)
        {
            if (_parts[i].Visible && _parts[i].TakesInput && _boxes[i].Contains(localPos))
            {
                return false;
            }
        }

        return true;
    }

    public override void InternalRender(RenderContext context)
    {
        LayOutRows();
        for (var i = 0; i < _parts.Count; i++)
        {
            if (_parts[i].Visible)
            {
                _parts[i].Draw(context, _boxes[i]);
            }
        }
    }

    internal void InvalidateRows() => _rowsValid = false;

    // As a vertical stack panel stretched across the plate lays its children out: every row as high
    // as its part (none when hidden), the gaps between all rows, the part centred in its row's width.
    private void LayOutRows()
    {
        if (_rowsValid)
        {
            return;
        }

        // The plate's own size, so the rows can be placed before Myra has arranged it.
        var bounds = new Rectangle(0, 0, Width ?? ActualBounds.Width, Height ?? ActualBounds.Height);
        var width = bounds.Width;
        var stackHeight = Math.Max(0, _parts.Count - 1) * _spacing;
        _boxes.Clear();
        for (var i = 0; i < _parts.Count; i++)
        {
            var size = _parts[i].Visible ? _parts[i].Measure() : Point.Zero;
            stackHeight += size.Y;
            _boxes.Add(new Rectangle(0, 0, size.X, size.Y));
        }

        var free = Math.Max(0, bounds.Height - stackHeight);
        var y = bounds.Y + (_stackAlignment == VerticalAlignment.Bottom ? free : free / 2);
        for (var i = 0; i < _boxes.Count; i++)
        {
            var size = _boxes[i];
            var shownWidth = Math.Min(size.Width, width);
            _boxes[i] = new Rectangle(bounds.X + ((width - shownWidth) / 2), y, shownWidth, size.Height);
            y += size.Height + _spacing;
        }

        _rowsValid = true;
    }
}
