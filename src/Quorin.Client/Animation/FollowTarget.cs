using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

/// <summary>
/// Puts its object on the target's local x and y every frame, keeping its own z: the scene's cameras
/// and the minimap canvas follow the leader's display object this way. It runs after the frame's
/// updates and routines.
/// </summary>
public sealed class FollowTarget : GameBehaviour
{
    private Transform? _Target;

    /// <summary>The followed object; nothing moves while it is missing or destroyed.</summary>
    public Transform? Target
    {
        get => _Target;
        set => _Target = value;
    }

    protected override void LateUpdate()
    {
        if (_Target is not { SceneObject.IsDestroyed: false } target)
        {
            return;
        }

        Vector3 followed = target.LocalPosition;
        Transform.LocalPosition = new Vector3(followed.X, followed.Y, Transform.LocalPosition.Z);
    }
}
