using System.Globalization;

namespace Quorin.Client.Startup;

/// <summary>
/// What the resource loading window shows: its four texts, its two progress bars (0 to 100) and
/// the counters behind them. The window draws these values; the download flow changes them. The
/// byte total in the hint is refreshed at most every 500 ms.
/// </summary>
public sealed class LoadingResourcesDisplay
{
    public const long TotalBytesRefreshMilliseconds = 500;

    private readonly Func<long, string> _bytesToString;
    private readonly Func<long> _milliseconds;

    /// <param name="toDownloadFiles">The entries to download.</param>
    /// <param name="bytesToString">The byte count as short text (the interface kit's byte text).</param>
    /// <param name="milliseconds">A millisecond clock; the system's tick count by default.</param>
    public LoadingResourcesDisplay(UpdateFiles toDownloadFiles, Func<long, string> bytesToString, Func<long>? milliseconds = null)
    {
        ToDownloadFiles = toDownloadFiles ?? throw new ArgumentNullException(nameof(toDownloadFiles));
        _bytesToString = bytesToString ?? throw new ArgumentNullException(nameof(bytesToString));
        _milliseconds = milliseconds ?? (() => Environment.TickCount64);
    }

    /// <summary>Raised after any shown value changed.</summary>
    public event Action? Changed;

    public UpdateFiles ToDownloadFiles { get; }

    /// <summary>UIText_Hint.</summary>
    public string Hint { get; private set; } = string.Empty;

    /// <summary>UIText_DownloadInfo.</summary>
    public string DownloadInfo { get; private set; } = string.Empty;

    /// <summary>UIText_DownloadProgress.</summary>
    public string DownloadProgress { get; private set; } = string.Empty;

    /// <summary>UIText_TotalDownloadedProgress.</summary>
    public string TotalDownloadedProgress { get; private set; } = string.Empty;

    /// <summary>UISlider_CurrentProgress, 0 to 100.</summary>
    public float CurrentProgress { get; private set; }

    /// <summary>UISlider_TotalDownloadedProgress, 0 to 100.</summary>
    public float TotalProgress { get; private set; }

    public int TotalDownloadedFiles { get; set; }

    public long TotalDownloadedBytes { get; set; }

    public long LastUpdateTotalDownloadedBytesTick { get; set; }

    public long Milliseconds => _milliseconds();

    public string BytesText(long bytes) => _bytesToString(bytes);

    /// <summary>The counters at zero and the first texts.</summary>
    public void Begin()
    {
        TotalDownloadedFiles = 0;
        TotalDownloadedBytes = 0;
        LastUpdateTotalDownloadedBytesTick = 0;
        Hint = LoadingResourcesTexts.HintDownloading;
        UpdateProgress(0, 0);
        UploadDownloadInfo(LoadingResourcesTexts.InfoAnalysing);
        UpdateDownloadFileProgress();
        UpdateTotalDownloadedBytes();
        OnChanged();
    }

    /// <summary>The current file's bar and its "Tiến độ" text with the speed in bytes per second; a complete file shows no speed.</summary>
    public void UpdateProgress(int progress, long speedBytes)
    {
        CurrentProgress = progress;
        DownloadProgress = progress >= 100
            ? string.Format(CultureInfo.InvariantCulture, LoadingResourcesTexts.CompletedProgressFormat, progress)
            : string.Format(CultureInfo.InvariantCulture, LoadingResourcesTexts.DownloadProgressFormat, progress, _bytesToString(speedBytes));
        OnChanged();
    }

    public void UploadDownloadInfo(string text)
    {
        DownloadInfo = text;
        OnChanged();
    }

    /// <summary>The file counter and the total bar (files × 100 / count in whole numbers, 0 for an empty list).</summary>
    public void UpdateDownloadFileProgress()
    {
        int count = ToDownloadFiles.Count;
        TotalDownloadedProgress = string.Format(CultureInfo.InvariantCulture, LoadingResourcesTexts.TotalDownloadedFormat, TotalDownloadedFiles, count);
        TotalProgress = count == 0 ? 0 : TotalDownloadedFiles * 100 / count;
        OnChanged();
    }

    /// <summary>The byte counter in the hint, at most once per 500 ms.</summary>
    public void UpdateTotalDownloadedBytes()
    {
        long now = _milliseconds();
        if (now - LastUpdateTotalDownloadedBytesTick < TotalBytesRefreshMilliseconds)
        {
            return;
        }

        LastUpdateTotalDownloadedBytesTick = now;
        Hint = string.Format(
            CultureInfo.InvariantCulture,
            LoadingResourcesTexts.TotalDownloadedFormat,
            _bytesToString(TotalDownloadedBytes),
            _bytesToString(ToDownloadFiles.TotalBytes));
        OnChanged();
    }

    public void ShowSuccess()
    {
        Hint = LoadingResourcesTexts.HintSuccess;
        OnChanged();
    }

    private void OnChanged() => Changed?.Invoke();
}
