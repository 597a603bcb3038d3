using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.Client.Startup;

/// <summary>
/// The resource loading window ("LoadingResources/UILoadingResources"): downloads the entries of
/// <see cref="ToDownloadFiles"/> when it first runs (<see cref="LoadingResourcesDownload"/>), shows
/// the hint, the current file's bar with its percent and speed, the file being handled, and the total
/// bar with the file counter; errors come up in the message box. It calls <see cref="NextStep"/> and
/// closes when everything is in, or <see cref="Faild"/> and closes when the player confirms a final
/// error. The opener sets the list, the callbacks, and what the download writes back into: the
/// installed list (<see cref="LocalFiles"/>) and its export.
/// </summary>
[UIPrefab(TemplatePath)]
public sealed class UILoadingResources : UIElement
{
    public const string TemplatePath = "LoadingResources/UILoadingResources";
    public const int MaxTriedRedownloadTimes = LoadingResourcesDownload.MaxTriedRedownloadTimes;
    public const int FrameWidth = 960;
    public const int BarWidth = 880;
    public const int BarHeight = 16;

    /// <summary>The frame's height with its margin: it stands on the bottom of the screen up to this height.</summary>
    public const int FrameHeight = 250;

    private LoadingResourcesDisplay? _display;

    public UILoadingResources()
        : base(UISkin.Overlay())
    {
        var frame = UISkin.Frame(FrameWidth, FrameHeight);
        frame.VerticalAlignment = VerticalAlignment.Bottom;
        frame.Margin = new Thickness(0, 0, 0, 48);
        var column = new VerticalStackPanel
        {
            Spacing = 8,
            HorizontalAlignment = HorizontalAlignment.Stretch,
            VerticalAlignment = VerticalAlignment.Center,
            Padding = new Thickness(40, 16),
        };
        UIText_Hint = Line(UISkin.TitleFontSize, UISkin.TitleText);
        UIText_DownloadInfo = Line(UISkin.BodyFontSize, UISkin.HintText);
        UISlider_CurrentProgress = new UIProgressBar(BarWidth, BarHeight);
        UIText_DownloadProgress = Line(18f, UISkin.BodyText);
        UISlider_TotalDownloadedProgress = new UIProgressBar(BarWidth, BarHeight);
        UIText_TotalDownloadedProgress = Line(18f, UISkin.BodyText);
        column.Widgets.Add(UIText_Hint);
        column.Widgets.Add(UIText_DownloadInfo);
        column.Widgets.Add(UISlider_CurrentProgress);
        column.Widgets.Add(UIText_DownloadProgress);
        column.Widgets.Add(UISlider_TotalDownloadedProgress);
        column.Widgets.Add(UIText_TotalDownloadedProgress);
        frame.Widgets.Add(column);
        ((Panel)Root).Widgets.Add(frame);
    }

    public RichTextLabel UIText_Hint { get; }

    public UIProgressBar UISlider_CurrentProgress { get; }

    public UIProgressBar UISlider_TotalDownloadedProgress { get; }

    public RichTextLabel UIText_DownloadInfo { get; }

    public RichTextLabel UIText_DownloadProgress { get; }

    public RichTextLabel UIText_TotalDownloadedProgress { get; }

    public UpdateFiles ToDownloadFiles { get; set; } = new();

    public Action? NextStep { get; set; }

    public Action? Faild { get; set; }

    /// <summary>The configuration giving the content server (the start-up object's <c>GameInfo</c>).</summary>
    public GameInfo GameInfo { get; set; } = new();

    /// <summary>The installed list the downloads are recorded in (the start-up object's <c>UpdateFiles</c>, never null).</summary>
    public UpdateFiles LocalFiles { get; set; } = new();

    /// <summary>Saves <see cref="LocalFiles"/>; the start-up object's <c>ExportUpdateList</c>.</summary>
    public Action? ExportUpdateList { get; set; }

    public ContentEnvironment? Environment { get; set; }

    /// <summary>The download engine; <see cref="QNDownloadManager.Instance"/> when not set.</summary>
    public QNDownloadManager? DownloadManager { get; set; }

    /// <summary>Where progress displays and unpacking results go to run on the main thread; see <see cref="LoadingResourcesDownload.PostToMainThread"/>.</summary>
    public Action<Action>? PostToMainThread { get; set; }

    /// <summary>The error box; the kit's message box when not set.</summary>
    public ILoadingResourcesBox? Box { get; set; }

    /// <summary>The millisecond clock of the speed and byte counters; the system's when not set.</summary>
    public Func<long>? Milliseconds { get; set; }

    /// <summary>What the window shows; null until it first runs.</summary>
    public LoadingResourcesDisplay? Display => _display;

    public int TotalDownloadedFiles => _display?.TotalDownloadedFiles ?? 0;

    public long TotalDownloadedBytes => _display?.TotalDownloadedBytes ?? 0;

    public long LastUpdateTotalDownloadedBytesTick => _display?.LastUpdateTotalDownloadedBytesTick ?? 0;

    public void UpdateProgress(int progress, long speedBytes) => _display?.UpdateProgress(progress, speedBytes);

    public void UploadDownloadInfo(string text) => _display?.UploadDownloadInfo(text);

    public void UpdateDownloadFileProgress() => _display?.UpdateDownloadFileProgress();

    public void UpdateTotalDownloadedBytes() => _display?.UpdateTotalDownloadedBytes();

    protected override void Start()
    {
        _display = new LoadingResourcesDisplay(ToDownloadFiles, QNGlobal.BytesToString, Milliseconds);
        _display.Changed += Refresh;
        var box = Box ?? new MessageBoxLoadingResourcesBox();
        var download = new LoadingResourcesDownload(_display, box)
        {
            LocalFiles = LocalFiles,
            ExportUpdateList = ExportUpdateList,
            GameInfo = GameInfo,
            Environment = Environment,
            DownloadManager = DownloadManager,
            PostToMainThread = PostToMainThread,
            NextStep = NextStep,
            Faild = Faild,
            Close = Remove,
        };
        StartSafeRoutine(download.Run(), _ => box.ShowFinal(
            LoadingResourcesTexts.DownloadErrorTitle,
            string.Format(System.Globalization.CultureInfo.InvariantCulture, LoadingResourcesTexts.NotFoundFormat, download.CurrentFileName),
            () =>
            {
                Faild?.Invoke();
                Remove();
            }));
    }

    private static RichTextLabel Line(float size, Microsoft.Xna.Framework.Color color)
    {
        var line = UISkin.RichText(size: size, color: color);
        line.HorizontalAlignment = HorizontalAlignment.Stretch;
        line.TextAlignment = RichTextAlignment.Center;
        return line;
    }

    private void Refresh()
    {
        if (_display is not { } display)
        {
            return;
        }

        UIText_Hint.Text = display.Hint;
        UIText_DownloadInfo.Text = display.DownloadInfo;
        UIText_DownloadProgress.Text = display.DownloadProgress;
        UIText_TotalDownloadedProgress.Text = display.TotalDownloadedProgress;
        UISlider_CurrentProgress.Value = display.CurrentProgress / 100f;
        UISlider_TotalDownloadedProgress.Value = display.TotalProgress / 100f;
    }
}
