using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Quorin.Engine.UI;

/// <summary>
/// Drawing a container's children without the enumerator Myra's own loop allocates for every
/// container on every frame: the children are drawn by index, in the same order. Myra draws
/// children sorted by their z index; a container with any child off index 0 is left to Myra.
/// </summary>
internal static class SteadyRendering
{
    /// <summary>Draws the children of <paramref name="container"/>; false when Myra must (z indices in use).</summary>
    public static bool TryRenderChildren(Container container, RenderContext context)
    {
        var children = container.Widgets;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ZIndex != 0)
            {
                return false;
            }
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].Render(context);
        }

        return true;
    }
}
