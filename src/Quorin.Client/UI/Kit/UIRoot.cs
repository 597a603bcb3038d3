using Myra.Graphics2D.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// An element over a container that exists apart from it (a canvas layer, a detached holding panel):
/// the parent of other elements. Destroying it leaves that container where it is.
/// </summary>
public sealed class UIRoot(Panel container) : UIElement(container)
{
    public Panel Container { get; } = container;

    protected override void DetachWidget()
    {
    }
}
