namespace Quorin.Network;

/// <summary>The device's clocks as <see cref="MyDateTime"/> reads them; tests put in their own.</summary>
public interface IDeviceClock
{
    /// <summary>Monotonic milliseconds since an arbitrary start; never jumps with the wall clock.</summary>
    long TickCount { get; }

    /// <summary>The device's local date and time.</summary>
    DateTime LocalNow { get; }
}
