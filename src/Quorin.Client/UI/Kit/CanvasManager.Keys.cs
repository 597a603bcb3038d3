using Microsoft.Xna.Framework.Input;
using Myra.Graphics2D.UI;
using Quorin.Client.World;

namespace Quorin.Client.UI.Kit;

public sealed partial class CanvasManager
{
    /// <summary>
    /// The desktop keys of the boxes and windows (D24): Enter presses the default button of the
    /// topmost box or window that answers keys (<see cref="IUIKeyTarget"/>), Escape its cancel or
    /// close button. True when such an element took the key, pressed or not; the canvas then hands
    /// it on no further. A focused text field has already had its keys (the engine canvas).
    /// </summary>
    public bool OnKeyPressed(Keys key)
    {
        if (key is not (Keys.Enter or Keys.Escape) || TopmostKeyTarget() is not { } target)
        {
            return false;
        }

        if ((key == Keys.Enter ? target.DefaultButton : target.CancelButton) is { } button && IsPressable(button))
        {
            SafeInvoke.Run(button.DoClick);
        }

        return true;
    }

    /// <summary>The shown element nearest the top that answers keys: the built-in box, then the on-top dialogs, then the windows, the last opened first.</summary>
    public IUIKeyTarget? TopmostKeyTarget()
    {
        foreach (var root in new[] { BuiltInUIRoot, OnTopUIRoot, DynamicUIRoot, StaticUIRoot })
        {
            if (root is not null && TopmostIn(root.Container) is { } target)
            {
                return target;
            }
        }

        return null;
    }

    /// <summary>Children are drawn over their parents and later siblings over earlier ones, so the search goes depth first, last child first.</summary>
    private static IUIKeyTarget? TopmostIn(Container container)
    {
        for (var i = container.Widgets.Count - 1; i >= 0; i--)
        {
            var widget = container.Widgets[i];
            if (!widget.Visible)
            {
                continue;
            }

            if (widget is Container inner && TopmostIn(inner) is { } nested)
            {
                return nested;
            }

            if (widget.Tag is IUIKeyTarget target and UIElement { IsShown: true })
            {
                return target;
            }
        }

        return null;
    }

    /// <summary>A button is pressable when it and every widget around it are shown and it is enabled.</summary>
    private static bool IsPressable(Widget button)
    {
        if (!button.Enabled)
        {
            return false;
        }

        for (Widget? widget = button; widget is not null; widget = widget.Parent)
        {
            if (!widget.Visible)
            {
                return false;
            }
        }

        return true;
    }
}
