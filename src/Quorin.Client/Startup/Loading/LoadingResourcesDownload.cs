using System.Collections;
using System.Globalization;
using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Client.Startup;

/// <summary>
/// The work of the resource loading window: downloads every plain file, then every archive marked
/// for start-up (archives not marked are recorded as "PENDING" and left for later), with retries,
/// boxes and progress, unpacks each archive on the thread pool (and deletes it, unpacked or
/// refused), and after each finished file
/// writes the local update list back. Each attempt steps the try counter once: six attempts in
/// all, a retry box for attempts 1 to 5, then the final box. A 404, a name that would leave
/// the data folder or names one of the client's own files, or a negative size, ends at once with
/// the final box. Run <see cref="Run"/> as the window's routine.
/// </summary>
public sealed class LoadingResourcesDownload
{
    public const int MaxTriedRedownloadTimes = 5;
    public const float RetryBoxSeconds = 2f;
    public const float SuccessSeconds = 1f;
    public const string TempFolder = "Temp";

    private readonly ILoadingResourcesBox _box;

    // Per attempt: an identity that lets late progress posts of an ended attempt be dropped.
    private int _attempt;
    private readonly DownloadSpeedMeter _speed = new();
    private long _currentDownloadedBytes;
    private bool _stopped;

    public LoadingResourcesDownload(LoadingResourcesDisplay display, ILoadingResourcesBox box)
    {
        Display = display ?? throw new ArgumentNullException(nameof(display));
        _box = box ?? throw new ArgumentNullException(nameof(box));
    }

    public LoadingResourcesDisplay Display { get; }

    public UpdateFiles ToDownloadFiles => Display.ToDownloadFiles;

    /// <summary>The installed list (the start-up object's <c>UpdateFiles</c>), updated after each finished file.</summary>
    public UpdateFiles LocalFiles { get; set; } = new();

    /// <summary>Writes <see cref="LocalFiles"/> to the data folder; called after each change.</summary>
    public Action? ExportUpdateList { get; set; }

    /// <summary>The configuration: the content server's address <see cref="GameInfo.CdnUrl"/>.</summary>
    public GameInfo GameInfo { get; set; } = new();

    public ContentEnvironment? Environment { get; set; }

    /// <summary>The download engine; <see cref="QNDownloadManager.Instance"/> when not set.</summary>
    public QNDownloadManager? DownloadManager { get; set; }

    /// <summary>
    /// Where progress displays and unpacking results are posted to run on the main thread. When not
    /// set they run at once (progress arrives on the main thread) or are picked up by the routine.
    /// </summary>
    public Action<Action>? PostToMainThread { get; set; }

    /// <summary>Everything was downloaded.</summary>
    public Action? NextStep { get; set; }

    /// <summary>The player confirmed a final error.</summary>
    public Action? Faild { get; set; }

    /// <summary>Closes the window (after <see cref="NextStep"/> or a confirmed final error).</summary>
    public Action? Close { get; set; }

    /// <summary>The name of the entry being handled; empty before the first.</summary>
    public string CurrentFileName { get; private set; } = string.Empty;

    public IEnumerator Run()
    {
        Display.Begin();
        foreach (var file in ToDownloadFiles.Files)
        {
            yield return DownloadFile(file);
            if (_stopped)
            {
                yield break;
            }
        }

        foreach (var zip in ToDownloadFiles.ZipFiles)
        {
            if (!zip.IsFirstDownload)
            {
                var later = zip.Clone();
                later.MD5 = UpdateZipFile.PendingMD5;
                LocalFiles.ZipFiles.Add(later);
                ExportUpdateList?.Invoke();
                continue;
            }

            yield return DownloadArchive(zip);
            if (_stopped)
            {
                yield break;
            }
        }

        Display.ShowSuccess();
        yield return new WaitSeconds(SuccessSeconds);
        NextStep?.Invoke();
        Close?.Invoke();
    }

    private enum Attempt
    {
        Done,
        Retry,
        Stop,
    }

    private IEnumerator DownloadFile(UpdateFile file)
    {
        var outcome = Attempt.Retry;
        for (int tries = 1; outcome == Attempt.Retry; tries++)
        {
            yield return Fetch(file.FileName, file.FileName, file.FileSize, file.MD5, tries, result => outcome = result);
        }

        if (outcome == Attempt.Stop)
        {
            yield break;
        }

        CountFinished(file.FileSize);
        var known = LocalFiles.Files.Find(entry => entry.ID == file.ID);
        if (known is null)
        {
            LocalFiles.Files.Add(file.Clone());
        }
        else
        {
            known.FileName = file.FileName;
            known.FileSize = file.FileSize;
            known.IsEncryption = file.IsEncryption;
            known.MD5 = file.MD5;
        }

        ExportUpdateList?.Invoke();
    }

    private IEnumerator DownloadArchive(UpdateZipFile zip)
    {
        var content = ContentEnvironment.Require(Environment);
        var outputFileDir = TempFolder + "/" + zip.FileName;
        for (int tries = 1; ; tries++)
        {
            var outcome = Attempt.Retry;
            yield return Fetch(zip.FileName, outputFileDir, zip.FileSize, zip.MD5, tries, result => outcome = result);
            if (outcome == Attempt.Stop)
            {
                yield break;
            }

            if (outcome == Attempt.Retry)
            {
                continue;
            }

            CountFinished(zip.FileSize);
            Display.UploadDownloadInfo(Format(LoadingResourcesTexts.UnzippingFormat, zip.FileName));
            yield return null;

            var archive = content.DataFile(outputFileDir);
            bool unpacked = false;
            yield return QNZipFileManager.UnZipFileAsync(archive, content.Folders.DataPath, ok => unpacked = ok, PostToMainThread, content.Limits.MaxUnpackedBytes, GameInfo.FileUpdateURL);

            // Unpacked or refused, the archive has served: a refused one is not left in the temporary folder.
            var delete = Task.Run(() => File.Delete(archive));
            yield return new WaitUntil(() => delete.IsCompleted);
            if (delete.IsFaulted)
            {
                QNDebug.LogWarning("The archive {0} could not be deleted after unpacking.", archive);
            }

            if (!unpacked)
            {
                if (tries <= MaxTriedRedownloadTimes)
                {
                    _box.ShowNotice(LoadingResourcesTexts.UnzipErrorTitle, Format(LoadingResourcesTexts.UnzipRetryFormat, zip.FileName, tries, MaxTriedRedownloadTimes));
                    yield return new WaitSeconds(RetryBoxSeconds);
                    _box.Hide();
                    continue;
                }

                ShowFinal(Format(LoadingResourcesTexts.UnzipGaveUpFormat, zip.FileName, tries));
                yield break;
            }

            Record(zip);
            ExportUpdateList?.Invoke();
            yield break;
        }
    }

    /// <summary>One attempt at one entry: download it, and on failure show the box the attempt calls for.</summary>
    private IEnumerator Fetch(string name, string outputFileDir, int fileSize, string md5, int tries, Action<Attempt> result)
    {
        var content = ContentEnvironment.Require(Environment);
        CurrentFileName = name;
        Display.UploadDownloadInfo(Format(LoadingResourcesTexts.DownloadingFormat, name));
        if (ResourcePaths.CombineContent(content.Folders.DataPath, outputFileDir, GameInfo.FileUpdateURL) is null)
        {
            ShowFinal(Format(LoadingResourcesTexts.NotFoundFormat, name));
            result(Attempt.Stop);
            yield break;
        }

        // A download without a size is not checked for one: a listed entry must give a real size.
        if (fileSize < 0)
        {
            QNDebug.LogWarning("The update list gives {0} the size {1}; the entry is refused.", ResourcePaths.Printable(name), fileSize);
            ShowFinal(Format(LoadingResourcesTexts.NotFoundFormat, name));
            result(Attempt.Stop);
            yield break;
        }

        var manager = DownloadManager ?? QNDownloadManager.Instance
            ?? throw new InvalidOperationException("There is no download manager.");
        var downloader = QNDownloadManager.Create();
        downloader.URL = $"{GameInfo.CdnUrl}{content.DeviceFolder}/Zip/{name}";
        downloader.OutputFileDir = outputFileDir;
        downloader.ExpectedSize = fileSize;
        downloader.ExpectedMD5 = md5;
        int attempt = ++_attempt;
        _speed.Reset(Display.Milliseconds);
        _currentDownloadedBytes = Display.TotalDownloadedBytes;
        downloader.PreportProgress = percent => OnProgress(attempt, percent, fileSize);
        manager.Run(downloader);
        yield return new WaitUntil(() => downloader.Completed);
        _attempt++;

        if (downloader.ResponseCode == 404)
        {
            ShowFinal(Format(LoadingResourcesTexts.NotFoundFormat, name));
            result(Attempt.Stop);
            yield break;
        }

        if (downloader.HasError && tries > MaxTriedRedownloadTimes)
        {
            ShowFinal(Format(LoadingResourcesTexts.GaveUpFormat, name, tries));
            result(Attempt.Stop);
            yield break;
        }

        if (downloader.HasError)
        {
            _box.ShowNotice(LoadingResourcesTexts.DownloadErrorTitle, Format(LoadingResourcesTexts.RetryFormat, name, tries, MaxTriedRedownloadTimes));
            Display.TotalDownloadedBytes = _currentDownloadedBytes;
            yield return new WaitSeconds(RetryBoxSeconds);
            _box.Hide();
            result(Attempt.Retry);
            yield break;
        }

        result(Attempt.Done);
    }

    /// <summary>Progress of the current attempt: the bytes the percent stands for, and the speed from them.</summary>
    private void OnProgress(int attempt, float percent, int fileSize)
    {
        long bytesNow = (long)(fileSize * (double)percent / 100.0);
        long speed = _speed.Report(bytesNow, Display.Milliseconds);
        long before = _currentDownloadedBytes;
        Post(() =>
        {
            if (attempt != _attempt)
            {
                return;
            }

            Display.UpdateProgress((int)percent, speed);
            Display.TotalDownloadedBytes = before + bytesNow;
            Display.UpdateTotalDownloadedBytes();
        });
    }

    private void CountFinished(int fileSize)
    {
        Display.UpdateProgress(100, 0);
        Display.TotalDownloadedBytes = _currentDownloadedBytes + fileSize;
        Display.UpdateTotalDownloadedBytes();
        Display.TotalDownloadedFiles++;
        Display.UpdateDownloadFileProgress();
    }

    private void Record(UpdateZipFile zip)
    {
        var known = LocalFiles.ZipFiles.Find(entry => entry.ID == zip.ID);
        if (known is null)
        {
            LocalFiles.ZipFiles.Add(zip.Clone());
            return;
        }

        known.FileName = zip.FileName;
        known.FileSize = zip.FileSize;
        known.Flag = zip.Flag;
        known.IsFirstDownload = zip.IsFirstDownload;
        known.IsMap = zip.IsMap;
        known.MD5 = zip.MD5;
    }

    private void ShowFinal(string content)
    {
        _stopped = true;
        _box.ShowFinal(LoadingResourcesTexts.DownloadErrorTitle, content, () =>
        {
            Faild?.Invoke();
            Close?.Invoke();
        });
    }

    private void Post(Action display)
    {
        if (PostToMainThread is { } post)
        {
            post(display);
        }
        else
        {
            display();
        }
    }

    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
