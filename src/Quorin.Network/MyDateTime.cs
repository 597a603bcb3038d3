namespace Quorin.Network;

/// <summary>
/// Local date-time that advances with the device's monotonic millisecond counter from a base taken
/// at <see cref="Init"/>, so later changes of the device's wall clock do not move it.
/// </summary>
public static class MyDateTime
{
    /// <summary>100-nanosecond ticks from 0001-01-01 to 1970-01-01 08:00:00.</summary>
    public const long Before1970Ticks = 621356256000000000;

    private static readonly object Gate = new();
    private static volatile IDeviceClock clock = SystemDeviceClock.Instance;
    private static volatile Base? current;

    /// <summary>The device clocks read; setting it drops the base, so the next read starts from the new clock.</summary>
    public static IDeviceClock Clock
    {
        get => clock;
        set
        {
            lock (Gate)
            {
                clock = value ?? SystemDeviceClock.Instance;
                current = null;
            }
        }
    }

    /// <summary>Takes the device's local date-time and tick counter as the base.</summary>
    public static void Init()
    {
        lock (Gate)
        {
            current = new Base(clock.LocalNow, clock.TickCount);
        }
    }

    /// <summary>The base date-time plus the milliseconds counted since the base was taken.</summary>
    public static DateTime Now()
    {
        Base at = current ?? InitOnFirstUse();
        return at.DateTime.AddMilliseconds(clock.TickCount - at.Tick);
    }

    /// <summary>The milliseconds the device's counter moved since the base was taken.</summary>
    public static long ElapsedMilliseconds()
    {
        Base at = current ?? InitOnFirstUse();
        return clock.TickCount - at.Tick;
    }

    // A read before Init (a headless peer, a test) starts the clock instead of counting from year 1.
    private static Base InitOnFirstUse()
    {
        lock (Gate)
        {
            return current ??= new Base(clock.LocalNow, clock.TickCount);
        }
    }

    private sealed record Base(DateTime DateTime, long Tick);
}
