using Microsoft.Xna.Framework;
using Quorin.Client.World;

namespace Quorin.Client.Animation;

/// <summary>Holds its object's local z at <see cref="FixedZ"/> every frame, after the frame's moves; x and y are left alone.</summary>
public sealed class LockZ : GameBehaviour
{
    public float FixedZ { get; set; }

    protected override void LateUpdate()
    {
        Vector3 local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(local.X, local.Y, FixedZ);
    }
}
