/*
 * Checks the integer Point and the float PointF: equality and hashing, moving in place, conversion
 * to vectors, and the three ways from floats back to integers. The rounding theories name a mode
 * in their data, and Convert turns that name into the matching Point method, so one set of rows
 * covers results and another covers overflow.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.World;

public sealed class PointTests
{
    [Fact]
    public void A_point_equals_only_a_point_with_both_coordinates_the_same()
    {
        var point = new Point(3, 4);

        Assert.True(point == new Point(3, 4));
        Assert.True(point != new Point(4, 3));
        Assert.Equal(7, point.GetHashCode());
        // Swapped coordinates share the hash 7, so a hash lookup relies on equality to tell (3, 4)
        // from (4, 3).
        Assert.Equal(new Point(4, 3).GetHashCode(), point.GetHashCode());
        // Boxed values of another type are unequal even when their numbers match.
        Assert.False(point.Equals((object)new PointF(3, 4)));
        Assert.False(point.Equals((object)new Microsoft.Xna.Framework.Point(3, 4)));
        Assert.True(point.Equals((object)new Point(3, 4)));
    }

    [Fact]
    public void Empty_is_the_origin_and_offset_moves_in_place()
    {
        var point = Point.Empty;
        Assert.True(point.IsEmpty);

        point.Offset(-2, 5);

        Assert.Equal(new Point(-2, 5), point);
        Assert.False(point.IsEmpty);
        Assert.False(new Point(0, 1).IsEmpty);
    }

    [Fact]
    public void A_point_converts_to_the_float_pair_and_the_engine_vector()
    {
        PointF pair = new Point(-3, 9);
        Vector2 vector = new Point(-3, 9);

        Assert.Equal(new PointF(-3f, 9f), pair);
        Assert.Equal(new Vector2(-3f, 9f), vector);
        Assert.Equal(new Vector2(1.5f, 2f), (Vector2)new PointF(1.5f, 2f));
    }

    /// <summary>
    /// Rounding sends halves to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. Ceiling moves
    /// towards positive infinity, so -1.1 gives -1, while truncation moves towards zero on both
    /// sides.
    /// </summary>
    public static TheoryData<string, float, float, int, int> Roundings => new()
    {
        { "round", 2.5f, 3.5f, 2, 4 },
        { "round", -2.5f, -3.5f, -2, -4 },
        { "round", 0.49f, 0.51f, 0, 1 },
        { "ceiling", 1.1f, -1.1f, 2, -1 },
        { "ceiling", 2f, -0f, 2, 0 },
        { "truncate", 1.9f, -1.9f, 1, -1 },
        { "truncate", -0.5f, 0.99f, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Roundings))]
    public void Float_pairs_become_points_by_ceiling_round_to_even_or_truncation(string how, float x, float y, int expectedX, int expectedY) =>
        Assert.Equal(new Point(expectedX, expectedY), Convert(how, new PointF(x, y)));

    /// <summary>
    /// 2147483648 is one above the largest int and so the first value to fail on that side. NaN and
    /// infinity must throw as well, not turn into some arbitrary integer.
    /// </summary>
    [Theory]
    [InlineData("round", 3e9f)]
    [InlineData("ceiling", -3e9f)]
    [InlineData("truncate", 2147483648f)]
    [InlineData("round", float.NaN)]
    [InlineData("truncate", float.PositiveInfinity)]
    public void A_coordinate_outside_the_32_bit_range_is_an_overflow(string how, float x) =>
        Assert.Throws<OverflowException>(() => Convert(how, new PointF(x, 0)));

    [Fact]
    public void The_short_pair_gives_its_float_pair() =>
        Assert.Equal(new Vector2(-32768, 32767), new QNMath.Vector2Short(short.MinValue, short.MaxValue).ToVector2());

    /// <summary>
    /// Each name other than the first two ends in Truncate, so a new mode needs its own arm here.
    /// </summary>
    private static Point Convert(string how, PointF value) => how switch
    {
        "round" => Point.Round(value),
        "ceiling" => Point.Ceiling(value),
        _ => Point.Truncate(value),
    };
}
