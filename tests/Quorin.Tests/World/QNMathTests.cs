/*
 * Tests the direction and vector helpers of QNMath: angles to 8 or 16 facings, facings back to
 * step vectors, moves over a distance, rotation and random points. Angles are in degrees,
 * counter-clockwise from the positive x axis with y pointing up, so UP is 90 and DOWN is 270.
 * Results that pass through roots or trigonometry are compared to three or four decimals, the rest
 * exactly.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Xunit;

namespace Quorin.Tests.World;

public sealed class QNMathTests
{
    /// <summary>
    /// Each sector reaches 22.5 degrees to both sides of its facing, and the lower edge belongs to
    /// it: 22.49 is still RIGHT and 22.5 is UP_RIGHT. Angles outside 0 to 360 are not wrapped, so
    /// -90 and 450 give RIGHT, as does NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, Direction.RIGHT)]
    [InlineData(22.49f, Direction.RIGHT)]
    [InlineData(22.5f, Direction.UP_RIGHT)]
    [InlineData(67.5f, Direction.UP)]
    [InlineData(112.5f, Direction.UP_LEFT)]
    [InlineData(157.5f, Direction.LEFT)]
    [InlineData(202.5f, Direction.DOWN_LEFT)]
    [InlineData(247.5f, Direction.DOWN)]
    [InlineData(292.5f, Direction.DOWN_RIGHT)]
    [InlineData(337.49f, Direction.DOWN_RIGHT)]
    [InlineData(337.5f, Direction.RIGHT)]
    [InlineData(360f, Direction.RIGHT)]
    [InlineData(-90f, Direction.RIGHT)]
    [InlineData(450f, Direction.RIGHT)]
    [InlineData(float.NaN, Direction.RIGHT)]
    public void Eight_facings_take_45_degree_sectors_closed_below(float degree, Direction expected) =>
        Assert.Equal(expected, QNMath.GetDirectionByAngle360(degree));

    /// <summary>
    /// Sectors are 22.5 degrees wide, so each reaches 11.25 to both sides. Down, at 270, runs from
    /// 258.75 up to but not including 281.25. Out-of-range angles and NaN fall back to Right.
    /// </summary>
    [Theory]
    [InlineData(0f, Direction16.Right)]
    [InlineData(11.24f, Direction16.Right)]
    [InlineData(11.25f, Direction16.Up_Down_Right)]
    [InlineData(90f, Direction16.Up)]
    [InlineData(123.74f, Direction16.Up_Up_Left)]
    [InlineData(123.75f, Direction16.Up_Left)]
    [InlineData(180f, Direction16.Left)]
    [InlineData(258.74f, Direction16.Down_Down_Left)]
    [InlineData(258.75f, Direction16.Down)]
    [InlineData(281.25f, Direction16.Down_Down_Right)]
    [InlineData(348.74f, Direction16.Down_Up_Right)]
    [InlineData(348.75f, Direction16.Right)]
    [InlineData(360f, Direction16.Right)]
    [InlineData(-1f, Direction16.Right)]
    [InlineData(float.NaN, Direction16.Right)]
    public void Sixteen_facings_take_sectors_centred_on_their_angles(float degree, Direction16 expected) =>
        Assert.Equal(expected, QNMath.GetDirection16ByAngle360(degree));

    [Fact]
    public void Each_facing_is_found_again_from_its_own_step()
    {
        // Goes from facing to step to angle and back. The loop starts at DOWN because NONE has a
        // zero step and so no angle to be found by.
        for (var d = Direction.DOWN; d < Direction.Count; d++)
        {
            Assert.Equal(d, QNMath.GetDirectionByAngle360(QNMath.GetAngle360WithXAxis(QNMath.DirectionToDirVector(d))));
        }

        // The steps between the axes are not exactly on their angles: 0.41 over 1 gives about 22.3
        // degrees, which still lies within the sector from 11.25 to 33.75.
        for (var d = Direction16.Down; d < Direction16.Count; d++)
        {
            Assert.Equal(d, QNMath.GetDirection16ByAngle360(QNMath.GetAngle360WithXAxis(QNMath.Dir16ToDirVector(d))));
        }
    }

    /// <summary>
    /// Angles below the axis continue past 180 and do not turn negative: (0, -1) gives 270, and a y
    /// of -0.0001 gives just over 180. The zero vector gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(-1f, -0.0001f, 180.0057f)]
    [InlineData(0f, -1f, 270f)]
    [InlineData(1f, -1f, 315f)]
    public void The_angle_with_the_x_axis_runs_counter_clockwise_in_0_to_360(float x, float y, float expected) =>
        Assert.Equal(expected, QNMath.GetAngle360WithXAxis(new Vector2(x, y)), 3);

    /// <summary>
    /// Here the range is -180 to 180, unlike the 0 to 360 form: a target below the first point
    /// gives a negative angle, (-1, -1) giving -135. A target level on the left gives +180, and
    /// equal points give 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, 5f, 5f, 0f)]
    [InlineData(0f, 0f, 1f, 1f, 45f)]
    [InlineData(0f, 0f, 1f, -1f, -45f)]
    [InlineData(0f, 0f, 0f, -1f, -90f)]
    [InlineData(2f, 0f, -3f, 0f, 180f)]
    [InlineData(0f, 0f, -1f, -1f, -135f)]
    public void The_angle_between_two_points_is_signed_by_whether_the_target_lies_below(float px, float py, float tx, float ty, float expected) =>
        Assert.Equal(expected, QNMath.GetAngleBetweenVector(new Vector2(px, py), new Vector2(tx, ty)), 3);

    /// <summary>
    /// Diagonals have length √2, so a caller that needs a fixed distance has to normalise them.
    /// NONE and Count give a zero step.
    /// </summary>
    [Theory]
    [InlineData(Direction.DOWN, 0f, -1f)]
    [InlineData(Direction.UP_LEFT, -1f, 1f)]
    [InlineData(Direction.DOWN_RIGHT, 1f, -1f)]
    [InlineData(Direction.NONE, 0f, 0f)]
    [InlineData(Direction.Count, 0f, 0f)]
    public void Facing_steps_are_unit_axes_and_unnormalised_diagonals(Direction direction, float x, float y) =>
        Assert.Equal(new Vector2(x, y), QNMath.DirectionToDirVector(direction));

    /// <summary>
    /// None and a value past the last facing, such as 16, give a zero step instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(Direction16.Down_Down_Left, -0.41f, -1f)]
    [InlineData(Direction16.Up_Down_Right, 1f, 0.41f)]
    [InlineData(Direction16.Down_Down_Right, 0.41f, -1f)]
    [InlineData(Direction16.Left, -1f, 0f)]
    [InlineData(Direction16.None, 0f, 0f)]
    [InlineData((Direction16)16, 0f, 0f)]
    public void Sixteen_way_steps_use_0_41_between_the_axes(Direction16 direction, float x, float y) =>
        Assert.Equal(new Vector2(x, y), QNMath.Dir16ToDirVector(direction));

    [Fact]
    public void Moving_by_a_facing_goes_the_distance_along_the_normalised_step()
    {
        // The step (1, 1) is first brought to length 1, so a distance of 3√2 moves 3 along each
        // axis, from 10 to 13.
        var moved = QNMath.MoveTowardByDirection(new Vector2(10, 10), Direction.UP_RIGHT, MathF.Sqrt(2) * 3);

        Assert.Equal(13f, moved.X, 4);
        Assert.Equal(13f, moved.Y, 4);
        Assert.Equal(new Vector2(10, 5), QNMath.MoveTowardByDirection(new Vector2(10, 10), Direction.DOWN, 5));
    }

    [Fact]
    public void A_move_along_no_direction_stays_put_instead_of_becoming_not_a_number()
    {
        Assert.Equal(new Vector2(10, 10), QNMath.MoveTowardByDirection(new Vector2(10, 10), Direction.NONE, 5));
        // Normalising a zero vector divides by zero, so the start has to be returned without doing
        // it.
        Assert.Equal(new Vector2(4, 2), QNMath.FindPointInVectorWithDistance(new Vector2(4, 2), Vector2.Zero, 7));
        // Only the direction of the vector counts, not its length: (0, -0.5) becomes (0, -1), and
        // 2 - 10 = -8.
        Assert.Equal(new Vector2(4, -8), QNMath.FindPointInVectorWithDistance(new Vector2(4, 2), new Vector2(0, -0.5f), 10));
    }

    /// <summary>
    /// The distance is measured back from the second point towards the first: 10 - 3 = 7. It is not
    /// clamped, so 15 passes the first point and gives -5. Two equal points have no direction and
    /// give that same point.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0f, 3f, 7f, 0f)]
    [InlineData(0f, 0f, 10f, 0f, 0f, 10f, 0f)]
    [InlineData(0f, 0f, 10f, 0f, 15f, -5f, 0f)]
    [InlineData(0f, 0f, 3f, 4f, 5f, 0f, 0f)]
    [InlineData(2f, 2f, 2f, 2f, 1f, 2f, 2f)]
    public void The_point_between_two_points_lies_the_distance_short_of_the_second(float x1, float y1, float x2, float y2, float distance, float x, float y)
    {
        var point = QNMath.FindPointBetweenTwoPoints(new Vector2(x1, y1), new Vector2(x2, y2), distance);

        Assert.Equal(x, point.X, 4);
        Assert.Equal(y, point.Y, 4);
    }

    /// <summary>
    /// A positive angle turns the x axis towards the y axis. Length is kept: (2, 0) turned by 45
    /// gives 2 × 0.70711 = 1.41421 on both axes.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 90f, 0f, 1f)]
    [InlineData(1f, 0f, -90f, 0f, -1f)]
    [InlineData(0f, 1f, 180f, 0f, -1f)]
    [InlineData(2f, 0f, 45f, 1.41421f, 1.41421f)]
    [InlineData(3f, 4f, 360f, 3f, 4f)]
    public void Rotation_turns_counter_clockwise_by_degrees(float x, float y, float degrees, float ex, float ey)
    {
        var turned = QNMath.RotateVector(new Vector2(x, y), degrees);

        Assert.Equal(ex, turned.X, 4);
        Assert.Equal(ey, turned.Y, 4);
    }

    [Fact]
    public void Random_points_stay_within_the_radius_on_each_axis_and_fall_on_both_sides()
    {
        var random = new Random(11);
        var centre = new Vector2(100, -50);
        var sides = new HashSet<(bool, bool)>();
        for (var i = 0; i < 2000; i++)
        {
            var point = QNMath.GetRandomPointAroundPos(centre, 30, random);
            // Each axis is bounded on its own, so the points fill a square and one near a corner
            // may lie more than 30 from the centre.
            Assert.InRange(point.X, 70f, 130f);
            Assert.InRange(point.Y, -80f, -20f);
            sides.Add((point.X < centre.X, point.Y < centre.Y));
        }

        // The pairs tell left from right and one side in y from the other, so four of them mean
        // that all quadrants were hit.
        Assert.Equal(4, sides.Count);
        Assert.Equal(centre, QNMath.GetRandomPointAroundPos(centre, 0, random));
    }
}
