using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Quorin.Engine.UI;

/// <summary>A Myra vertical stack that draws its children without allocating (see <see cref="SteadyRendering"/>).</summary>
public class SteadyVerticalStackPanel : VerticalStackPanel
{
    public override void InternalRender(RenderContext context)
    {
        if (!SteadyRendering.TryRenderChildren(this, context))
        {
            base.InternalRender(context);
        }
    }
}
