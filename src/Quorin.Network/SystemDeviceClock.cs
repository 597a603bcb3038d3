/*
 * Serves one shared instance with two clocks: ticks that only run on, and local time that can
 * jump.
 */
namespace Quorin.Network;

/// <summary>The real device clocks.</summary>
public sealed class SystemDeviceClock : IDeviceClock
{
    public static readonly SystemDeviceClock Instance = new();

    private SystemDeviceClock()
    {
    }

    public long TickCount => Environment.TickCount64;

    public DateTime LocalNow => DateTime.Now;
}
