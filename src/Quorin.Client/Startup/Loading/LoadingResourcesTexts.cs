namespace Quorin.Client.Startup;

/// <summary>The texts of the resource loading window and of its boxes.</summary>
public static class LoadingResourcesTexts
{
    public const string HintDownloading = "Đang tải xuống tài nguyên...";
    public const string HintSuccess = "Tải tài nguyên thành công!";
    public const string InfoAnalysing = "Đang phân tích dữ liệu...";

    /// <summary>{0} percent, {1} speed as byte text.</summary>
    public const string DownloadProgressFormat = "Tiến độ: {0}% | Tốc độ: {1}/s";

    /// <summary>The same line once a file is complete: a speed means nothing any more.</summary>
    public const string CompletedProgressFormat = "Tiến độ: {0}%";

    /// <summary>{0} done, {1} all: files as numbers, or bytes as byte text.</summary>
    public const string TotalDownloadedFormat = "Tổng số đã tải: {0}/{1}";

    public const string DownloadingFormat = "Đang tải: {0}.";
    public const string UnzippingFormat = "Đang giải nén {0}.";

    public const string DownloadErrorTitle = "Lỗi tải tài nguyên";
    public const string UnzipErrorTitle = "Lỗi giải nén";

    /// <summary>{0} file name.</summary>
    public const string NotFoundFormat = "Có lỗi khi tải xuống File {0}, hãy liên hệ với Admin hoặc hỗ trợ để được xử lý";

    /// <summary>{0} file name, {1} attempt, {2} retries allowed.</summary>
    public const string RetryFormat = "Có lỗi khi tải xuống File {0}, đang thử lại {1}/{2} lần.";

    /// <summary>{0} file name, {1} attempts made.</summary>
    public const string GaveUpFormat = "Có lỗi khi tải xuống File {0}, đã thử {1} lần nhưng không có tác dụng. Hãy liên hệ với Admin hoặc hỗ trợ để được trợ giúp!";

    /// <summary>{0} file name, {1} attempt, {2} retries allowed.</summary>
    public const string UnzipRetryFormat = "Giải nén {0} bị lỗi. Đang thử tải lại {1}/{2} lượt.";

    /// <summary>{0} file name, {1} attempts made.</summary>
    public const string UnzipGaveUpFormat = "Có lỗi giải nén File {0}, đã thử tải lại {1} lần nhưng không có tác dụng. Hãy liên hệ với Admin hoặc hỗ trợ để được trợ giúp!";
}
