using System.Numerics;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>Rotations in the figure's frame (X right, Y up, Z forward), angles in degrees.</summary>
public static class Turn
{
    public static readonly Vector3 Up = new(0, 1, 0);
    public static readonly Vector3 Down = new(0, -1, 0);
    public static readonly Vector3 Forward = new(0, 0, 1);
    public static readonly Vector3 Right = new(1, 0, 0);

    /// <summary>About the right axis: a positive angle tips up towards forward (and down towards back).</summary>
    public static Vector3 Pitch(Vector3 v, float degrees)
    {
        var (c, s) = CosSin(degrees);
        return new Vector3(v.X, (v.Y * c) - (v.Z * s), (v.Y * s) + (v.Z * c));
    }

    /// <summary>About the up axis: a positive angle turns forward towards the right.</summary>
    public static Vector3 Yaw(Vector3 v, float degrees)
    {
        var (c, s) = CosSin(degrees);
        return new Vector3((v.X * c) + (v.Z * s), v.Y, (-v.X * s) + (v.Z * c));
    }

    /// <summary>About the forward axis: a positive angle tips down towards the right (and up towards the left).</summary>
    public static Vector3 Roll(Vector3 v, float degrees)
    {
        var (c, s) = CosSin(degrees);
        return new Vector3((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c), v.Z);
    }

    /// <summary>A hanging limb swung forward by <paramref name="swing"/> after being lifted out to the side <paramref name="side"/> (+1 right, −1 left) by <paramref name="spread"/>.</summary>
    public static Vector3 Hanging(float swing, float spread, int side) => Pitch(Roll(Down, side * spread), -swing);

    /// <summary>Straight up tipped forward by <paramref name="pitch"/> (90 points forward, 180 down), then turned right by <paramref name="yaw"/>.</summary>
    public static Vector3 Aim(float pitch, float yaw) => Yaw(Pitch(Up, pitch), yaw);

    private static (float Cos, float Sin) CosSin(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return (MathF.Cos(radians), MathF.Sin(radians));
    }
}
