using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

/// <summary>
/// Keeps a camera on <see cref="Target"/> (the leader's display object, handed over by the scene when
/// the leader is made). With <see cref="_UseSmoothDampTime"/> the camera eases toward the target by
/// critically damped smoothing over <see cref="_DampTime"/> seconds of game time; without it the
/// camera object takes the target's local x and y each frame and keeps its own z. It runs after the
/// frame's updates and routines, so it sees where the target ended up this frame.
/// </summary>
public sealed class SmoothCamera2D : GameBehaviour
{
    public const float DefaultDampTime = 0.05f;

    /// <summary>The followed object; nothing moves while it is missing or destroyed.</summary>
    public Transform? Target { get; set; }

    /// <summary>The smoothing time in seconds.</summary>
    public float _DampTime { get; set; } = DefaultDampTime;

    /// <summary>The smoothing's velocity, carried from frame to frame.</summary>
    public Vector3 _Velocity { get; set; }

    public bool _UseSmoothDampTime { get; set; } = true;

    /// <summary>The camera on the same object, taken at start.</summary>
    public Camera2D? _Camera { get; private set; }

    protected override void Start() => _Camera = GetComponent<Camera2D>();

    protected override void LateUpdate()
    {
        if (Target is not { SceneObject.IsDestroyed: false } target)
        {
            return;
        }

        if (!_UseSmoothDampTime)
        {
            Vector3 followed = target.LocalPosition;
            Transform.LocalPosition = new Vector3(followed.X, followed.Y, Transform.LocalPosition.Z);
            return;
        }

        // The point the view centres on at the target's depth; the camera moves by the target's
        // offset from it. An orthographic view centres on its own object, also without a camera.
        Vector3 position = Transform.Position;
        Vector3 targetPosition = target.Position;
        Vector3 centre = _Camera is { IsDestroyed: false } camera
            ? camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, camera.WorldToViewportPoint(targetPosition).Z))
            : new Vector3(position.X, position.Y, targetPosition.Z);
        Vector3 destination = position + (targetPosition - centre);

        Vector3 velocity = _Velocity;
        Transform.Position = Smoothing.SmoothDamp(position, destination, ref velocity, _DampTime, Clock.DeltaTime);
        _Velocity = velocity;
    }
}
