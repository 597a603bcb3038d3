using Microsoft.Xna.Framework;
using Myra.Graphics2D;

namespace Quorin.Engine.UI;

/// <summary>One row of a <see cref="Plate"/>: a line of text, a bar or a mark, centred across the plate.</summary>
public abstract class PlatePart
{
    private bool _visible = true;

    /// <summary>A hidden part takes no height; the gap after its row stays, as in a stack panel.</summary>
    public bool Visible
    {
        get => _visible;
        set
        {
            if (value != _visible)
            {
                _visible = value;
                SizeChanged();
            }
        }
    }

    internal Plate? Owner { get; set; }

    /// <summary>Whether the part takes the pointer where it is drawn (filled boxes do, text does not).</summary>
    internal virtual bool TakesInput => false;

    /// <summary>The part's size in design pixels.</summary>
    internal abstract Point Measure();

    /// <summary>Draws the part in <paramref name="box"/> (plate coordinates, the width held to the plate's).</summary>
    internal abstract void Draw(RenderContext context, Rectangle box);

    /// <summary>Tells the plate to lay its rows out again.</summary>
    protected void SizeChanged() => Owner?.InvalidateRows();
}
