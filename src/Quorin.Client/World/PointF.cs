/*
 * Carries a fractional position between the engine's vectors and the integer Point, whose rounding
 * methods take it; both operators and the boxed comparison go through the typed Equals.
 */
using Microsoft.Xna.Framework;

namespace Quorin.Client.World;

/// <summary>A pair of 32-bit floats; converts both ways with the engine's <see cref="Vector2"/>.</summary>
public struct PointF : IEquatable<PointF>
{
    public PointF(float x, float y)
    {
        X = x;
        Y = y;
    }

    public float X { get; set; }

    public float Y { get; set; }

    public static implicit operator Vector2(PointF point) => new(point.X, point.Y);

    public static implicit operator PointF(Vector2 vector) => new(vector.X, vector.Y);

    public static bool operator ==(PointF left, PointF right) => left.Equals(right);

    public static bool operator !=(PointF left, PointF right) => !left.Equals(right);

    /// <summary>
    /// Float.Equals, unlike ==, treats NaN as equal to NaN, so a pair holding NaN still equals
    /// itself and can be found again as a dictionary key.
    /// </summary>
    public readonly bool Equals(PointF other) => X.Equals(other.X) && Y.Equals(other.Y);

    public override readonly bool Equals(object? obj) => obj is PointF other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    /// <summary>
    /// The invariant culture keeps the decimal point on every machine: 1.5 and 2 give {X=1.5,Y=2}.
    /// </summary>
    public override readonly string ToString() =>
        "{X=" + X.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",Y=" + Y.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}";
}
