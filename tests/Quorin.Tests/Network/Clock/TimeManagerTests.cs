/*
 * Checks how TimeManager derives server time as the local clock minus LocalTimeSubServerTime, and
 * how a time reply sets that difference. ApplyTimeSync works on DateTime ticks and assumes the
 * reply travelled for half the round trip; TryApplyTimeSyncReply first parses the two times from
 * text fields. GetCorrectLocalTime and GetTimeStamp then report milliseconds. ClockFixture holds
 * the clock still between steps and resets the static offset around each test.
 */
using System.Globalization;
using Quorin.Network;
using Quorin.Tests.Network.Records;
using Xunit;

namespace Quorin.Tests.Network.Clock;

[Collection(StaticStateCollection.Name)]
public sealed class TimeManagerTests
{
    private static readonly DateTime Start = new(2024, 5, 1, 10, 0, 0);
    /// <summary>
    /// Two hours ahead of Start, so an unadjusted local time cannot pass for the server's.
    /// </summary>
    private static readonly long ServerAtRequest = new DateTime(2024, 5, 1, 12, 0, 0).Ticks;

    [Fact]
    public void Before_the_first_synchronisation_the_server_time_is_the_local_clock()
    {
        using var clock = new ClockFixture(Start);
        clock.Device.Advance(1_234);

        Assert.Equal(0, TimeManager.LocalTimeSubServerTime);
        Assert.Equal(MyDateTime.Now().Ticks / TimeSpan.TicksPerMillisecond, TimeManager.GetCorrectLocalTime());
        Assert.Equal(Start.AddMilliseconds(1_234).Ticks / TimeSpan.TicksPerMillisecond, TimeManager.GetCorrectLocalTime());
    }

    [Fact]
    public void The_time_stamp_counts_milliseconds_since_2000()
    {
        using var clock = new ClockFixture(new DateTime(2000, 1, 1, 0, 0, 1, 500));

        Assert.Equal(1_500, TimeManager.GetTimeStamp());
    }

    [Fact]
    public void A_reply_200_ms_after_its_request_carries_a_server_time_100_ms_old()
    {
        using var clock = new ClockFixture(Start);
        long sentAt = MyDateTime.Now().Ticks;
        clock.Device.Advance(200);

        // At 10:00:00.200 local the server time is taken as 12:00:00.100, so the stored difference
        // is -1:59:59.900.
        TimeManager.ApplyTimeSync(sentAt, ServerAtRequest);

        Assert.Equal((ServerAtRequest + 100 * TimeSpan.TicksPerMillisecond) / TimeSpan.TicksPerMillisecond, TimeManager.GetCorrectLocalTime());
        // The difference stays fixed between replies, so server time moves on in step with the
        // local clock.
        clock.Device.Advance(1_000);
        Assert.Equal((ServerAtRequest + 1_100 * TimeSpan.TicksPerMillisecond) / TimeSpan.TicksPerMillisecond, TimeManager.GetCorrectLocalTime());
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(-3, -1)]
    [InlineData(0, 0)]
    public void Half_the_round_trip_truncates_towards_zero(long roundTripTicks, long halfTicks)
    {
        using var clock = new ClockFixture(Start);
        long now = MyDateTime.Now().Ticks;

        // A send time 3 ticks in the future gives a round trip of -3, and C# division makes its
        // half -1; a right shift would round down to -2.
        TimeManager.ApplyTimeSync(now - roundTripTicks, ServerAtRequest);

        Assert.Equal(now - halfTicks - ServerAtRequest, TimeManager.LocalTimeSubServerTime);
    }

    [Fact]
    public void The_reply_fields_are_0_based_with_the_echoed_time_first_then_the_server_time()
    {
        using var clock = new ClockFixture(Start);
        long sentAt = MyDateTime.Now().Ticks;
        clock.Device.Advance(200);
        // The two times sit at indexes 1 and 2; the 1001 at index 0 plays no part in the expected
        // times.
        string[] fields = string.Create(CultureInfo.InvariantCulture, $"1001:{sentAt}:{ServerAtRequest}").Split(':');

        Assert.True(TimeManager.TryApplyTimeSyncReply(fields));
        Assert.Equal(new DateTime(2024, 5, 1, 12, 0, 0, 100).Ticks / TimeSpan.TicksPerMillisecond, TimeManager.GetCorrectLocalTime());
        Assert.Equal((new DateTime(2024, 5, 1, 12, 0, 0, 100) - new DateTime(2000, 1, 1)).Ticks / TimeSpan.TicksPerMillisecond, TimeManager.GetTimeStamp());
    }

    /// <summary>
    /// The rows cover too few fields, an echoed time that is no number, and an empty body, which
    /// Split turns into one empty field rather than none.
    /// </summary>
    [Theory]
    [InlineData("1:2")]
    [InlineData("1:x:3")]
    [InlineData("")]
    public void A_reply_without_both_times_is_ignored(string body)
    {
        string[] fields = body.Split(':');
        using var clock = new ClockFixture(Start);
        using var log = new LogCapture();
        // Starting from 42 shows that a refused reply keeps the previous difference and does not
        // fall back to 0.
        TimeManager.LocalTimeSubServerTime = 42;

        Assert.False(TimeManager.TryApplyTimeSyncReply(fields));
        Assert.Equal(42, TimeManager.LocalTimeSubServerTime);
        Assert.Single(log.All);
    }
}
