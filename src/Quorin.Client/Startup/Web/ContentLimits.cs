namespace Quorin.Client.Startup;

/// <summary>
/// Time limits and size caps of the start-up's web traffic. Every web reply and every download is
/// bounded in time and in size, so a server that stalls or sends too much cannot hang or fill the
/// client. The defaults suit real use; tests give small values.
/// </summary>
public sealed record ContentLimits
{
    /// <summary>Time allowed for a whole reply (version file, update list, loading-screen image).</summary>
    public TimeSpan ReplyTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Largest version file or update list accepted.</summary>
    public long MaxReplyBytes { get; init; } = 8L * 1024 * 1024;

    /// <summary>Largest loading-screen image accepted.</summary>
    public long MaxImageBytes { get; init; } = 32L * 1024 * 1024;

    /// <summary>Time limit of the country lookup.</summary>
    public TimeSpan CountryLookupTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Largest country lookup reply accepted.</summary>
    public long MaxCountryReplyBytes { get; init; } = 4 * 1024;

    /// <summary>A download that receives nothing for this long fails (waiting for the reply included).</summary>
    public TimeSpan DownloadIdleTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>The time every download may take, whatever its size (see <see cref="DownloadTimeLimit"/>).</summary>
    public TimeSpan DownloadTimeFloor { get; init; } = TimeSpan.FromMinutes(2);

    /// <summary>The slowest rate an honest content server sends at (about a poor mobile link), in bytes per second.</summary>
    public long DownloadSlowestBytesPerSecond { get; init; } = 16 * 1024;

    /// <summary>
    /// The longest a download of <paramref name="expectedSize"/> bytes (negative: not known, then
    /// <see cref="MaxDownloadBytes"/>) may take in all: the floor plus the size at the slowest honest
    /// rate. A server that trickles a byte now and then never reaches the idle limit, but reaches this.
    /// </summary>
    public TimeSpan DownloadTimeLimit(long expectedSize)
    {
        double bytes = expectedSize >= 0 ? expectedSize : MaxDownloadBytes;
        double seconds = DownloadTimeFloor.TotalSeconds + (bytes / Math.Max(1, DownloadSlowestBytesPerSecond));

        // A cancellation timer takes at most int.MaxValue milliseconds (about 24 days).
        return TimeSpan.FromSeconds(Math.Min(seconds, TimeSpan.FromDays(24).TotalSeconds));
    }

    /// <summary>Largest download accepted when the update list gives no size.</summary>
    public long MaxDownloadBytes { get; init; } = 2L * 1024 * 1024 * 1024;

    /// <summary>Largest total of the unpacked entries of one archive.</summary>
    public long MaxUnpackedBytes { get; init; } = 4L * 1024 * 1024 * 1024;
}
