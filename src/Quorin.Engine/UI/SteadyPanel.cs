using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Quorin.Engine.UI;

/// <summary>A Myra panel that draws its children without allocating (see <see cref="SteadyRendering"/>): for what is drawn every frame.</summary>
public class SteadyPanel : Panel
{
    public override void InternalRender(RenderContext context)
    {
        if (!SteadyRendering.TryRenderChildren(this, context))
        {
            base.InternalRender(context);
        }
    }
}
