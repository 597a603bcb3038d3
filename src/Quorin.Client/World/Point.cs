using Microsoft.Xna.Framework;

namespace Quorin.Client.World;

/// <summary>
/// An integer position: a world position in world units or a grid cell. Mutable like the float
/// pair it converts to (<see cref="Offset"/> moves it in place); the hash is <c>X ^ Y</c>, so
/// mirrored points share a hash but never compare equal.
/// </summary>
public struct Point : IEquatable<Point>
{
    public static readonly Point Empty;

    public Point(int x, int y)
    {
        X = x;
        Y = y;
    }

    public int X { get; set; }

    public int Y { get; set; }

    public readonly bool IsEmpty => X == 0 && Y == 0;

    public static implicit operator PointF(Point point) => new(point.X, point.Y);

    public static implicit operator Vector2(Point point) => new(point.X, point.Y);

    public static bool operator ==(Point left, Point right) => left.Equals(right);

    public static bool operator !=(Point left, Point right) => !left.Equals(right);

    /// <summary>Each coordinate rounded up; a value outside the 32-bit range (or not a number) throws <see cref="OverflowException"/>.</summary>
    public static Point Ceiling(PointF value) => new(ToInt32(Math.Ceiling(value.X)), ToInt32(Math.Ceiling(value.Y)));

    /// <summary>Each coordinate rounded to the nearest integer, halves to the even one; out of range throws <see cref="OverflowException"/>.</summary>
    public static Point Round(PointF value) =>
        new(ToInt32(Math.Round((double)value.X, MidpointRounding.ToEven)), ToInt32(Math.Round((double)value.Y, MidpointRounding.ToEven)));

    /// <summary>Each coordinate cut toward zero; out of range throws <see cref="OverflowException"/>.</summary>
    public static Point Truncate(PointF value) => new(ToInt32(Math.Truncate(value.X)), ToInt32(Math.Truncate(value.Y)));

    public void Offset(int dx, int dy)
    {
        X += dx;
        Y += dy;
    }

    public readonly bool Equals(Point other) => X == other.X && Y == other.Y;

    public override readonly bool Equals(object? obj) => obj is Point other && Equals(other);

    public override readonly int GetHashCode() => X ^ Y;

    public override readonly string ToString() =>
        "{X=" + X.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",Y=" + Y.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}";

    private static int ToInt32(double value) => checked((int)value);
}
