/*
 * Checks how FrameClock adds up scaled and unscaled time, limits the frame times it is given and
 * guards its time scale.
 */
using Quorin.Engine.Hosting;
using Xunit;

namespace Quorin.Tests.Engine.Hosting;

public class FrameClockTests
{
    [Fact]
    public void Scaled_and_unscaled_time_advance_apart()
    {
        var clock = new FrameClock();
        clock.Advance(0.25);
        clock.TimeScale = 0.5f;
        clock.Advance(0.25);
        clock.TimeScale = 0f;
        clock.Advance(0.25);

        Assert.Equal(3, clock.FrameCount);
        // 0.25 x 1 + 0.25 x 0.5 + 0.25 x 0 = 0.375. These sums are exact in binary, so no
        // tolerance is needed.
        Assert.Equal(0.375, clock.TimeAsDouble);
        Assert.Equal(0.75, clock.UnscaledTimeAsDouble);
        Assert.Equal(0f, clock.DeltaTime);
        Assert.Equal(0.25f, clock.UnscaledDeltaTime);
    }

    [Theory]
    [InlineData(5.0, 1.0 / 3.0)] // a long stall counts as the cap
    [InlineData(-1.0, 0.0)]
    [InlineData(double.NaN, 0.0)]
    public void A_frame_time_outside_the_accepted_range_is_brought_into_it(double given, double counted)
    {
        var clock = new FrameClock();
        clock.Advance(given);
        Assert.Equal(counted, clock.UnscaledTimeAsDouble, 9);
        // A frame counts even when it adds no time.
        Assert.Equal(1, clock.FrameCount);
    }

    [Fact]
    public void A_negative_time_scale_is_refused()
    {
        var clock = new FrameClock();
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.TimeScale = -1f);
        // The refused value leaves the scale at its starting 1.
        Assert.Equal(1f, clock.TimeScale);
    }
}
