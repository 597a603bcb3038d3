using Quorin.Network;

namespace Quorin.Tests.Network.Clock;

/// <summary>A device clock the test moves by hand.</summary>
internal sealed class ManualDeviceClock : IDeviceClock
{
    public long TickCount { get; set; }

    public DateTime LocalNow { get; set; }

    /// <summary>Both clocks move on, as they do on a device whose wall clock is left alone.</summary>
    public void Advance(long milliseconds)
    {
        TickCount += milliseconds;
        LocalNow = LocalNow.AddMilliseconds(milliseconds);
    }
}
