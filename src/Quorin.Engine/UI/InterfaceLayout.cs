using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Quorin.Engine.UI;

/// <summary>Immediate layout passes, for code that measures a widget right after changing it.</summary>
public static class InterfaceLayout
{
    private const int Unbounded = 1 << 20;

    /// <summary>
    /// Lays <paramref name="widget"/> out now instead of at the next draw, so its
    /// <see cref="Widget.Bounds"/> reflect its current content. A widget on a canvas is laid out
    /// with the whole interface; a detached one is measured on its own and placed at its size.
    /// </summary>
    public static void RebuildNow(Widget widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        widget.InvalidateMeasure();
        if (widget.Desktop != null)
        {
            widget.Desktop.UpdateLayout();
            return;
        }

        var size = widget.Measure(new Point(widget.Width ?? Unbounded, widget.Height ?? Unbounded));
        widget.Arrange(new Rectangle(0, 0, size.X, size.Y));
    }
}
