using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.UI;

namespace Quorin.Client.Animation;

/// <summary>Lays out its object's interface element at once when the behaviour starts, instead of at the next draw, so panels built from templates have their sizes right away.</summary>
public sealed class ForceRebuildUILayout : GameBehaviour
{
    protected override void Start()
    {
        if (GetComponent<UIElement>() is { } element)
        {
            InterfaceLayout.RebuildNow(element.Root);
        }
    }
}
