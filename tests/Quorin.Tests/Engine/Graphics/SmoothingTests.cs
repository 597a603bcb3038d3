/*
 * Checks the damped easing that moves a value towards a goal step by step. The caller owns the
 * velocity and passes it by reference; it has to be the same variable from one step to the next,
 * or the motion starts from rest each time. The tests cover long and short frames, steps without
 * time, a zero smoothing time and a speed limit.
 */
using Microsoft.Xna.Framework;
using Quorin.Engine.Graphics;
using Xunit;

namespace Quorin.Tests.Engine.Graphics;

public class SmoothingTests
{
    [Theory]
    [InlineData(0.05f, 1f / 60f)]
    [InlineData(0.05f, 1f / 20f)]
    [InlineData(0.3f, 1f / 144f)]
    [InlineData(0.3f, 1f / 3f)] // a long frame
    public void A_smoothed_value_eases_in_to_the_goal_without_ever_passing_it(float smoothTime, float step)
    {
        var goal = new Vector3(300, -120, 0);
        Vector3 value = Vector3.Zero;
        Vector3 velocity = Vector3.Zero;
        float lastDistance = Vector3.Distance(value, goal);

        // Twelve smoothing times are enough to come within 0.1 of the goal. With 0.3 and a step of
        // 1/3 s, a single step is longer than the smoothing time, which is where a plain spring
        // could overshoot.
        for (float t = 0; t < smoothTime * 12; t += step)
        {
            value = Smoothing.SmoothDamp(value, goal, ref velocity, smoothTime, step);
            float distance = Vector3.Distance(value, goal);
            Assert.True(distance <= lastDistance + 1e-3f, $"it moved away from the goal at {t:0.000} s");
            // The remaining way projected on the direction of travel turns negative once the value
            // passes the goal; the small margin absorbs float rounding.
            Assert.True(Vector3.Dot(goal - value, goal) >= -1e-3f, $"it passed the goal at {t:0.000} s: {value}");
            lastDistance = distance;
        }

        Assert.True(lastDistance < 0.1f, $"still {lastDistance} away");
    }

    [Fact]
    public void The_velocity_carries_between_steps_so_the_move_starts_slowly_and_gathers_speed()
    {
        var goal = new Vector3(100, 0, 0);
        Vector3 value = Vector3.Zero;
        Vector3 velocity = Vector3.Zero;

        var first = Smoothing.SmoothDamp(value, goal, ref velocity, 0.5f, 0.01f);
        Vector3 afterFirst = velocity;
        var second = Smoothing.SmoothDamp(first, goal, ref velocity, 0.5f, 0.01f);

        Assert.True(afterFirst.X > 0f);
        // The value started at zero, so first.X is also the length of the first step.
        Assert.True(second.X - first.X > first.X, $"steps {first.X} then {second.X - first.X}");

        // The same second step from rest is slower: the velocity is what makes the difference.
        Vector3 rest = Vector3.Zero;
        var fromRest = Smoothing.SmoothDamp(first, goal, ref rest, 0.5f, 0.01f);
        Assert.True(fromRest.X < second.X);
    }

    /// <summary>
    /// NaN fails every ordered comparison, so a guard written as "step &lt;= 0" would let it
    /// through and spoil both value and velocity.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_step_without_time_leaves_value_and_velocity(float step)
    {
        var velocity = new Vector3(5, 6, 0);
        var value = Smoothing.SmoothDamp(new Vector3(1, 2, 3), new Vector3(50, 50, 3), ref velocity, 0.05f, step);

        Assert.Equal(new Vector3(1, 2, 3), value);
        Assert.Equal(new Vector3(5, 6, 0), velocity);
    }

    [Fact]
    public void A_zero_smoothing_time_all_but_arrives_in_one_step_and_a_speed_limit_holds_it_back()
    {
        Vector3 velocity = Vector3.Zero;
        var snapped = Smoothing.SmoothDamp(Vector3.Zero, new Vector3(100, 0, 0), ref velocity, 0f, 1f / 60f);
        Assert.Equal(100f, snapped.X, 2);

        velocity = Vector3.Zero;
        var limited = Smoothing.SmoothDamp(Vector3.Zero, new Vector3(1000, 0, 0), ref velocity, 0.05f, 1f / 60f, maxSpeed: 60f);
        // At 60 units a second, a frame of 1/60 s allows at most 1 unit, although the goal is 1000
        // away; the lower bound shows that it still moves.
        Assert.InRange(limited.X, 0.01f, 1f);
    }
}
