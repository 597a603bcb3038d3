using System.Globalization;

namespace Quorin.Network;

/// <summary>The server's clock: the local <see cref="MyDateTime"/> clock corrected by the last time synchronisation.</summary>
public static class TimeManager
{
    private static readonly long Year2000Ticks = new DateTime(2000, 1, 1, 0, 0, 0).Ticks;
    private static long localTimeSubServerTime;

    /// <summary>Local clock minus server clock in 100-nanosecond ticks; 0 until the first synchronisation.</summary>
    public static long LocalTimeSubServerTime
    {
        get => Interlocked.Read(ref localTimeSubServerTime);
        set => Interlocked.Exchange(ref localTimeSubServerTime, value);
    }

    /// <summary>The server's time in milliseconds since 0001-01-01.</summary>
    public static long GetCorrectLocalTime() => (MyDateTime.Now().Ticks - LocalTimeSubServerTime) / TimeSpan.TicksPerMillisecond;

    /// <summary>The server's time in milliseconds since 2000-01-01.</summary>
    public static long GetTimeStamp() =>
        (MyDateTime.Now().Ticks - LocalTimeSubServerTime - Year2000Ticks) / TimeSpan.TicksPerMillisecond;

    /// <summary>
    /// Applies a time synchronisation reply: clientSendTicks is the client's send time echoed back, serverTicks
    /// the server's time when it answered, both in 100-nanosecond ticks. The server's time at arrival is taken
    /// as serverTicks plus half the round trip.
    /// </summary>
    public static void ApplyTimeSync(long clientSendTicks, long serverTicks)
    {
        long now = MyDateTime.Now().Ticks;
        long halfRoundTrip = (now - clientSendTicks) / 2;
        LocalTimeSubServerTime = now - halfRoundTrip - serverTicks;
    }

    /// <summary>
    /// Applies the text fields of a time synchronisation reply (command 105): fields[1] is the echoed send
    /// time, fields[2] the server's time. A reply without both numbers is logged and ignored.
    /// </summary>
    public static bool TryApplyTimeSyncReply(string[]? fields)
    {
        if (fields is not { Length: >= 3 }
            || !long.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out long clientSendTicks)
            || !long.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out long serverTicks))
        {
            NetworkLog.Warning("Time synchronisation reply without send and server times, ignored");
            return false;
        }

        ApplyTimeSync(clientSendTicks, serverTicks);
        return true;
    }
}
