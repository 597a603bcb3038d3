/*
 * Checks that MyDateTime reports a base wall-clock reading plus the ticks counted since that
 * reading was taken. The clock tests put a ManualDeviceClock under it through ClockFixture, move
 * the wall clock, the tick counter or both, and compare Now() with an exact time. The clock and
 * its base are static, so the class runs in the static-state collection and the fixture puts the
 * real clock back on disposal.
 */
using Quorin.Network;
using Xunit;

namespace Quorin.Tests.Network.Clock;

[Collection(StaticStateCollection.Name)]
public sealed class MyDateTimeTests
{
    private static readonly DateTime Start = new(2024, 5, 1, 10, 0, 0);

    [Fact]
    public void The_clock_advances_with_the_tick_counter_from_its_base()
    {
        using var clock = new ClockFixture(Start, tickCount: 5_000);

        clock.Device.Advance(1_500);

        Assert.Equal(Start.AddMilliseconds(1_500), MyDateTime.Now());
    }

    [Fact]
    public void Changing_the_device_wall_clock_after_Init_does_not_move_the_clock()
    {
        using var clock = new ClockFixture(Start);

        clock.Device.LocalNow = Start.AddHours(-3);
        clock.Device.TickCount += 250;

        Assert.Equal(Start.AddMilliseconds(250), MyDateTime.Now());
    }

    [Fact]
    public void Init_takes_a_new_base()
    {
        using var clock = new ClockFixture(Start);
        clock.Device.Advance(1_000);
        clock.Device.LocalNow = Start.AddDays(1);

        // Init takes tick 11,000 as its new zero, so the 1,000 ms counted earlier drop out and
        // only the 10 that follow are added.
        MyDateTime.Init();
        clock.Device.TickCount += 10;

        Assert.Equal(Start.AddDays(1).AddMilliseconds(10), MyDateTime.Now());
    }

    [Fact]
    public void A_read_before_Init_starts_the_clock_at_the_device_time()
    {
        using var clock = new ClockFixture(Start);
        var device = new ManualDeviceClock { LocalNow = Start.AddYears(1), TickCount = 77 };

        // The fixture has already called Init, but a new Clock makes the first Now() take its base
        // again: tick 77 becomes zero and tick 117 reads 40 ms later.
        MyDateTime.Clock = device;
        DateTime first = MyDateTime.Now();
        device.TickCount += 40;

        Assert.Equal(Start.AddYears(1), first);
        Assert.Equal(Start.AddYears(1).AddMilliseconds(40), MyDateTime.Now());
    }

    [Fact]
    public void The_clock_keeps_counting_past_the_32_bit_tick_range()
    {
        using var clock = new ClockFixture(Start, tickCount: int.MaxValue - 10);

        // The counter moves from 2,147,483,637 to 2,147,483,737, past int.MaxValue, where a 32-bit
        // count would turn negative.
        clock.Device.TickCount += 100;

        Assert.Equal(Start.AddMilliseconds(100), MyDateTime.Now());
    }

    [Fact]
    public void Before1970Ticks_counts_to_1970_01_01_08_00()
    {
        Assert.Equal(MyDateTime.Before1970Ticks, new DateTime(1970, 1, 1, 8, 0, 0).Ticks);
    }
}
