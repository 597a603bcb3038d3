using Microsoft.Xna.Framework;
using Quorin.Client.World;

namespace Quorin.Client.Animation;

/// <summary>
/// Holds its object's local rotation at the Euler angles <see cref="Degree"/> (in degrees) every
/// frame, after the frame's moves. The engine turns objects about z alone, so the z angle is the
/// rotation; x and y angles have nothing to turn.
/// </summary>
public sealed class LockRotation : GameBehaviour
{
    public Vector3 Degree { get; set; }

    protected override void LateUpdate() => Transform.LocalRotation = MathHelper.ToRadians(Degree.Z);
}
