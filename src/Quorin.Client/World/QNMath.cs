using Microsoft.Xna.Framework;

namespace Quorin.Client.World;

/// <summary>
/// Small plane geometry for movement, skills and effects: angles, facings from angles, unit steps of
/// the facings and points along lines. Angles are in degrees, counter-clockwise from the +x axis,
/// with world y pointing up. A zero vector normalises to zero (a move along it stays put).
/// </summary>
public static class QNMath
{
    /// <summary>Degrees per radian, as the game has always used it.</summary>
    public const float RadToDeg = 57.29578f;

    /// <summary>Below this length the two points of <see cref="GetAngleBetweenVector"/> count as one.</summary>
    public const double SamePointLength = 1e-15;

    // Lower bounds of the 16 sectors from 11.25° up, each 22.5° wide, with the facing of each.
    private static readonly (float From, Direction16 Direction)[] Sectors16 =
    [
        (11.25f, Direction16.Up_Down_Right),
        (33.75f, Direction16.Up_Right),
        (56.25f, Direction16.Up_Up_Right),
        (78.75f, Direction16.Up),
        (101.25f, Direction16.Up_Up_Left),
        (123.75f, Direction16.Up_Left),
        (146.25f, Direction16.Up_Down_Left),
        (168.75f, Direction16.Left),
        (191.25f, Direction16.Down_Up_Left),
        (213.75f, Direction16.Down_Left),
        (236.25f, Direction16.Down_Down_Left),
        (258.75f, Direction16.Down),
        (281.25f, Direction16.Down_Down_Right),
        (303.75f, Direction16.Down_Right),
        (326.25f, Direction16.Down_Up_Right),
    ];

    private const float Sector16End = 348.75f;

    private const float Tan = 0.41f;

    /// <summary>The angle of <paramref name="v"/> in [0, 360) degrees from the +x axis; (0, 0) gives 0.</summary>
    public static float GetAngle360WithXAxis(Vector2 v)
    {
        var degree = MathF.Atan2(v.Y, v.X) * RadToDeg;
        return degree < 0 ? degree + 360f : degree;
    }

    /// <summary>
    /// The angle in degrees between the +x axis and <paramref name="target"/> − <paramref name="pos"/>,
    /// in [−180, 180]: negative when the target lies below. Two points closer than 1e-15 give 0.
    /// </summary>
    public static float GetAngleBetweenVector(Vector2 pos, Vector2 target)
    {
        double dx = target.X - pos.X;
        double dy = target.Y - pos.Y;
        var length = Math.Sqrt((dx * dx) + (dy * dy));
        if (length < SamePointLength)
        {
            return 0f;
        }

        var degree = (float)(Math.Acos(Math.Clamp(dx / length, -1.0, 1.0)) * RadToDeg);
        return target.Y < pos.Y ? -degree : degree;
    }

    /// <summary>The facing of the 45° sector holding <paramref name="degree"/>; everything outside [22.5, 337.5) is <see cref="Direction.RIGHT"/>.</summary>
    public static Direction GetDirectionByAngle360(float degree)
    {
        if (degree >= 22.5f && degree < 67.5f)
        {
            return Direction.UP_RIGHT;
        }

        if (degree >= 67.5f && degree < 112.5f)
        {
            return Direction.UP;
        }

        if (degree >= 112.5f && degree < 157.5f)
        {
            return Direction.UP_LEFT;
        }

        if (degree >= 157.5f && degree < 202.5f)
        {
            return Direction.LEFT;
        }

        if (degree >= 202.5f && degree < 247.5f)
        {
            return Direction.DOWN_LEFT;
        }

        if (degree >= 247.5f && degree < 292.5f)
        {
            return Direction.DOWN;
        }

        if (degree >= 292.5f && degree < 337.5f)
        {
            return Direction.DOWN_RIGHT;
        }

        return Direction.RIGHT;
    }

    /// <summary>The facing of the 22.5° sector centred on its angle; everything outside [11.25, 348.75) is <see cref="Direction16.Right"/>.</summary>
    public static Direction16 GetDirection16ByAngle360(float degree)
    {
        if (!(degree >= Sectors16[0].From && degree < Sector16End))
        {
            return Direction16.Right;
        }

        var result = Sectors16[0].Direction;
        foreach (var (from, direction) in Sectors16)
        {
            if (degree < from)
            {
                break;
            }

            result = direction;
        }

        return result;
    }

    /// <summary>The step of a facing, diagonals (±1, ±1) and not normalised; any other value gives (0, 0).</summary>
    public static Vector2 DirectionToDirVector(Direction dir) => dir switch
    {
        Direction.DOWN => new Vector2(0, -1),
        Direction.DOWN_LEFT => new Vector2(-1, -1),
        Direction.LEFT => new Vector2(-1, 0),
        Direction.UP_LEFT => new Vector2(-1, 1),
        Direction.UP => new Vector2(0, 1),
        Direction.UP_RIGHT => new Vector2(1, 1),
        Direction.RIGHT => new Vector2(1, 0),
        Direction.DOWN_RIGHT => new Vector2(1, -1),
        _ => Vector2.Zero,
    };

    /// <summary>The step of a 16-way facing (the in-between ones use 0.41); any other value gives (0, 0).</summary>
    public static Vector2 Dir16ToDirVector(Direction16 dir16) => dir16 switch
    {
        Direction16.Down => new Vector2(0, -1),
        Direction16.Down_Down_Left => new Vector2(-Tan, -1),
        Direction16.Down_Left => new Vector2(-1, -1),
        Direction16.Down_Up_Left => new Vector2(-1, -Tan),
        Direction16.Left => new Vector2(-1, 0),
        Direction16.Up_Down_Left => new Vector2(-1, Tan),
        Direction16.Up_Left => new Vector2(-1, 1),
        Direction16.Up_Up_Left => new Vector2(-Tan, 1),
        Direction16.Up => new Vector2(0, 1),
        Direction16.Up_Up_Right => new Vector2(Tan, 1),
        Direction16.Up_Right => new Vector2(1, 1),
        Direction16.Up_Down_Right => new Vector2(1, Tan),
        Direction16.Right => new Vector2(1, 0),
        Direction16.Down_Up_Right => new Vector2(1, -Tan),
        Direction16.Down_Right => new Vector2(1, -1),
        Direction16.Down_Down_Right => new Vector2(Tan, -1),
        _ => Vector2.Zero,
    };

    /// <summary><paramref name="from"/> moved <paramref name="distance"/> units along the facing; an unknown facing stays put.</summary>
    public static Vector2 MoveTowardByDirection(Vector2 from, Direction dir, float distance) =>
        from + (Normalized(DirectionToDirVector(dir)) * distance);

    /// <summary><paramref name="point"/> moved <paramref name="distance"/> units along <paramref name="dirVector"/>; a zero vector stays put.</summary>
    public static Vector2 FindPointInVectorWithDistance(Vector2 point, Vector2 dirVector, float distance) =>
        point + (Normalized(dirVector) * distance);

    /// <summary>
    /// The point on the segment <paramref name="p1"/>-<paramref name="p2"/> lying <paramref name="distance"/>
    /// short of <paramref name="p2"/> (beyond <paramref name="p1"/> when the distance is longer than the
    /// segment). Two equal points give <paramref name="p1"/> rather than a division by zero.
    /// </summary>
    public static Vector2 FindPointBetweenTwoPoints(Vector2 p1, Vector2 p2, float distance)
    {
        var d = Vector2.Distance(p1, p2);
        if (d <= 0f)
        {
            return p1;
        }

        return p1 + ((p2 - p1) * ((d - distance) / d));
    }

    /// <summary><paramref name="v"/> turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 RotateVector(Vector2 v, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var cos = MathF.Cos(a);
        var sin = MathF.Sin(a);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    /// <summary>A point within <paramref name="radius"/> on each axis of <paramref name="position"/>, denser near it.</summary>
    public static Vector2 GetRandomPointAroundPos(Vector2 position, float radius) =>
        GetRandomPointAroundPos(position, radius, Random.Shared);

    /// <summary>
    /// (x + r1 − r2, y + r3 − r4) with four independent draws in [0, <paramref name="radius"/>] from
    /// <paramref name="random"/>: each offset lies in [−radius, radius], the sum of two draws making
    /// offsets near 0 likelier.
    /// </summary>
    public static Vector2 GetRandomPointAroundPos(Vector2 position, float radius, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var r1 = random.NextSingle() * radius;
        var r2 = random.NextSingle() * radius;
        var r3 = random.NextSingle() * radius;
        var r4 = random.NextSingle() * radius;
        return new Vector2(position.X + r1 - r2, position.Y + r3 - r4);
    }

    private static Vector2 Normalized(Vector2 v)
    {
        var length = v.Length();
        return length > 0f ? v / length : Vector2.Zero;
    }

    /// <summary>A pair of signed 16-bit integers.</summary>
    public struct Vector2Short
    {
        public Vector2Short(short x, short y)
        {
            X = x;
            Y = y;
        }

        public short X { get; set; }

        public short Y { get; set; }

        public readonly Vector2 ToVector2() => new(X, Y);
    }
}
