namespace Quorin.Client.Startup;

/// <summary>
/// The speed of the file being downloaded, in bytes per second: measured from the bytes received
/// since the last measurement, at most once per second; between measurements the last speed holds.
/// </summary>
public sealed class DownloadSpeedMeter
{
    public const long ReportMilliseconds = 1000;

    private long _lastReportSpeedTicks;
    private long _lastSpeed;
    private long _lastDownloadedBytes;

    /// <summary>Starts a new file at <paramref name="nowMilliseconds"/>: no bytes yet, speed 0.</summary>
    public void Reset(long nowMilliseconds)
    {
        _lastReportSpeedTicks = nowMilliseconds;
        _lastSpeed = 0;
        _lastDownloadedBytes = 0;
    }

    /// <summary>The speed with <paramref name="bytesNow"/> of the file received at <paramref name="nowMilliseconds"/>.</summary>
    public long Report(long bytesNow, long nowMilliseconds)
    {
        long elapsed = nowMilliseconds - _lastReportSpeedTicks;
        if (elapsed >= ReportMilliseconds)
        {
            _lastSpeed = (long)((bytesNow - _lastDownloadedBytes) / (elapsed / 1000.0));
            _lastReportSpeedTicks = nowMilliseconds;
            _lastDownloadedBytes = bytesNow;
        }

        return _lastSpeed;
    }
}
