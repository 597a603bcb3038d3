using Quorin.Network;

namespace Quorin.Tests.Network.Clock;

/// <summary>
/// Puts a manual device clock under <see cref="MyDateTime"/> with a fresh base and no server offset, and
/// restores the real clock and clears the ping meter afterwards.
/// </summary>
internal sealed class ClockFixture : IDisposable
{
    public ClockFixture(DateTime localNow, long tickCount = 10_000)
    {
        Device = new ManualDeviceClock { LocalNow = localNow, TickCount = tickCount };
        MyDateTime.Clock = Device;
        MyDateTime.Init();
        Reset();
    }

    public ManualDeviceClock Device { get; }

    public void Dispose()
    {
        MyDateTime.Clock = SystemDeviceClock.Instance;
        Reset();
    }

    private static void Reset()
    {
        TimeManager.LocalTimeSubServerTime = 0;
        TCPPing.MoveCmdStartTicks = 0;
        TCPPing.PosCmdStartTicks = 0;
        TCPPing.HeartCmdStartTicks = 0;
        TCPPing.ActionCmdStartTicks = 0;
        TCPPing.AvgPingTicks = 0;
    }
}
