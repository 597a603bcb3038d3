namespace Quorin.Client.Startup;

/// <summary>
/// One download of <see cref="QNDownloadManager"/>: the address, the output file (relative to the
/// writable data folder), what the body must be, and the callbacks. The manager runs it and sets
/// the result fields; the callbacks are invoked on the main thread.
/// </summary>
public abstract class Downloader
{
    /// <summary>Not used by the start-up download.</summary>
    public bool IsBackground { get; set; }

    public string URL { get; set; } = string.Empty;

    /// <summary>Output path relative to the writable data folder; it must stay inside it.</summary>
    public string OutputFileDir { get; set; } = string.Empty;

    /// <summary>The size the body must have, from the update list; negative when not known.</summary>
    public long ExpectedSize { get; set; } = -1;

    /// <summary>The MD5 the body must have, from the update list; null when not known.</summary>
    public string? ExpectedMD5 { get; set; }

    /// <summary>Set when the request has ended, successfully or not.</summary>
    public bool Completed { get; internal set; }

    /// <summary>Set when the request ended with an error text or a status other than 200.</summary>
    public bool HasError { get; internal set; }

    /// <summary>Status code of the finished web response; 0 when no response came.</summary>
    public int ResponseCode { get; internal set; }

    /// <summary>The error text of a failed download, for the log.</summary>
    public string? Error { get; internal set; }

    /// <summary>Invoked when the request has ended.</summary>
    public Action? Complete { get; set; }

    /// <summary>Invoked with the error, before <see cref="Complete"/>, when the request failed.</summary>
    public Action<string>? Faild { get; set; }

    /// <summary>Progress in percent, 0 to 100, every 0.1 s while the request runs.</summary>
    public Action<float>? PreportProgress { get; set; }
}
