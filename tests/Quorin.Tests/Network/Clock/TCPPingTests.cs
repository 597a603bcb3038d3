/*
 * Checks how TCPPing turns the time between a sent command and its answer into a ping estimate.
 * RecordSendCmd stores a start time in the field for that command, and RecordRecCmd halves the
 * time since then into AvgPingTicks, which GetPingTicks returns. ClockFixture's manual clock makes
 * the expected values exact, and zeroes the static fields around each test.
 */
using Quorin.Network;
using Xunit;

namespace Quorin.Tests.Network.Clock;

[Collection(StaticStateCollection.Name)]
public sealed class TCPPingTests
{
    private static readonly DateTime Start = new(2024, 5, 1, 10, 0, 0);

    [Theory]
    [InlineData(107)]
    [InlineData(23)]
    [InlineData(112)]
    [InlineData(114)]
    public void The_ping_is_half_the_time_from_send_to_answer(int command)
    {
        using var clock = new ClockFixture(Start);
        TCPPing.RecordSendCmd(command);
        // An odd time shows the integer halving: 91 / 2 gives 45, with the remainder dropped.
        clock.Device.Advance(91);

        TCPPing.RecordRecCmd(command);

        Assert.Equal(45, TCPPing.GetPingTicks());
    }

    [Fact]
    public void Each_command_keeps_its_own_send_time()
    {
        using var clock = new ClockFixture(Start);
        // Command 112 waits 160 ms and gives 80, while 23 waits 60 ms and gives 30; a shared start
        // time would give 30 for both.
        TCPPing.RecordSendCmd(112);
        clock.Device.Advance(100);
        TCPPing.RecordSendCmd(23);
        clock.Device.Advance(60);

        TCPPing.RecordRecCmd(112);
        long position = TCPPing.AvgPingTicks;
        TCPPing.RecordRecCmd(23);

        Assert.Equal((80, 30), (position, TCPPing.AvgPingTicks));
        // The start time is not cleared by the answer: it still lies 160 ms back.
        Assert.Equal(TimeManager.GetCorrectLocalTime() - 160, TCPPing.PosCmdStartTicks);
    }

    [Fact]
    public void Other_commands_are_ignored()
    {
        using var clock = new ClockFixture(Start);
        // A value other than 0 shows that the ignored command leaves the average alone rather than
        // resetting it.
        TCPPing.AvgPingTicks = 12;

        TCPPing.RecordSendCmd(105);
        clock.Device.Advance(50);
        TCPPing.RecordRecCmd(105);

        Assert.Equal(12, TCPPing.GetPingTicks());
        Assert.Equal((0L, 0L, 0L, 0L), (TCPPing.MoveCmdStartTicks, TCPPing.PosCmdStartTicks, TCPPing.HeartCmdStartTicks, TCPPing.ActionCmdStartTicks));
    }

    [Fact]
    public void An_answer_without_a_prior_send_gives_a_large_estimate()
    {
        using var clock = new ClockFixture(Start);

        // The start time is still 0, so the elapsed time is the whole server time in milliseconds.
        TCPPing.RecordRecCmd(112);

        Assert.Equal(TimeManager.GetCorrectLocalTime() / 2, TCPPing.GetPingTicks());
        Assert.True(TCPPing.GetPingTicks() > TimeSpan.FromDays(365).TotalMilliseconds);
    }

    [Fact]
    public void Send_times_are_server_milliseconds()
    {
        using var clock = new ClockFixture(Start);
        // The offset is local minus server time, so -30 s puts the server ahead and 10:00:00 local
        // is recorded as 10:00:30.
        TimeManager.LocalTimeSubServerTime = TimeSpan.FromSeconds(-30).Ticks;

        TCPPing.RecordSendCmd(107);

        Assert.Equal(Start.AddSeconds(30).Ticks / TimeSpan.TicksPerMillisecond, TCPPing.MoveCmdStartTicks);
    }
}
