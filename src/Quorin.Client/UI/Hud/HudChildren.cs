using Quorin.Client.UI.Kit;
using Quorin.Engine.Scene;

namespace Quorin.Client.UI.Hud;

/// <summary>Puts the kit elements a HUD part is made of on objects of their own under the part's.</summary>
internal static class HudChildren
{
    /// <summary>
    /// Gives <paramref name="child"/>, whose widget already sits in <paramref name="owner"/>'s tree, an
    /// object named <paramref name="name"/> under the owner's, so it runs (and is shown) with the owner.
    /// </summary>
    public static T Attach<T>(UIElement owner, T child, string name)
        where T : UIElement
    {
        var sceneObject = new SceneObject(owner.SceneObject.Scene, name);
        sceneObject.Transform.SetParent(owner.Transform, worldPositionStays: false);
        sceneObject.AddComponent(child);
        return child;
    }
}
