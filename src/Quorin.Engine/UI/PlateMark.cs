/*
 * Gives the plate a fixed size to lay out, then fills the box it gets back, which may be narrower,
 * with one brush.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;

namespace Quorin.Engine.UI;

/// <summary>A filled square on a <see cref="Plate"/>, in one colour.</summary>
public sealed class PlateMark(int width, int height) : PlatePart
{
    private readonly SolidBrush _brush = new(Color.White);

    public Color Color
    {
        get => _brush.Color;
        // Colour does not affect the measured size, so SizeChanged is not called.
        set => _brush.Color = value;
    }

    internal override bool TakesInput => true;

    internal override Point Measure() => new(width, height);

    internal override void Draw(RenderContext context, Rectangle box) => _brush.Draw(context, box, Color.White);
}
