using System.Collections;
using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Client.Startup;

/// <summary>
/// The download engine: a scene object that runs each download as one timed routine. The request
/// and the writing of its body to the file run on the thread pool; the routine reports progress
/// every 0.1 s on the main thread and, when the request has ended, sets the downloader's result
/// fields and invokes its callbacks there. A download that receives nothing for the idle time-out
/// fails, and so does one that has not ended within its time limit (a floor plus its size at a slow
/// but honest rate, <see cref="ContentLimits.DownloadTimeLimit"/>), one whose file cannot be written
/// and one whose bytes are not what the list promised.
/// </summary>
public sealed class QNDownloadManager : GameBehaviour
{
    public const float ProgressInterval = 0.1f;

    private static readonly WaitSecondsUnscaled ProgressWait = new(ProgressInterval);

    /// <summary>The one manager of the run, made by <see cref="CreateInstance"/>.</summary>
    public static QNDownloadManager? Instance { get; private set; }

    /// <summary>The folders, web client and limits; <see cref="ContentEnvironment.Current"/> when not set.</summary>
    public ContentEnvironment? Environment { get; set; }

    /// <summary>Makes the manager's object (it survives scene changes) and sets <see cref="Instance"/>.</summary>
    public static QNDownloadManager CreateInstance(SceneManager scene, ContentEnvironment? environment = null)
    {
        var holder = new SceneObject(scene, nameof(QNDownloadManager));
        holder.DontDestroyOnLoad();
        var manager = holder.AddComponent<QNDownloadManager>();
        manager.Environment = environment;
        Instance = manager;
        return manager;
    }

    public static Downloader Create() => new InnerDownloader();

    /// <summary>Clears <see cref="Downloader.Completed"/> and <see cref="Downloader.HasError"/> and starts the download.</summary>
    public void Run(Downloader downloader)
    {
        ArgumentNullException.ThrowIfNull(downloader);
        downloader.Completed = false;
        downloader.HasError = false;
        downloader.Error = null;
        downloader.ResponseCode = 0;
        StartSafeRoutine(Download(downloader), exception => End(downloader, new InnerDownloader.Outcome(0, exception.Message)));
    }

    /// <summary>Forgets the instance without a teardown; for tests that drop a whole scene.</summary>
    [ResetsStaticState]
    internal static void ClearInstance() => Instance = null;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private IEnumerator Download(Downloader downloader)
    {
        var content = ContentEnvironment.Require(Environment);
        if (ResourcePaths.CombineContent(content.Folders.DataPath, downloader.OutputFileDir) is not { } outputPath)
        {
            End(downloader, new InnerDownloader.Outcome(0, "The output path \"" + downloader.OutputFileDir + "\" leaves the data folder or names one of the client's own files"));
            yield break;
        }

        var stop = new CancellationTokenSource();
        var handler = new DownloadHandlerToFile(outputPath)
        {
            ExpectedSize = downloader.ExpectedSize,
            ExpectedMD5 = downloader.ExpectedMD5,
            MaxBytes = content.Limits.MaxDownloadBytes,
        };
        var client = content.Web.Client;
        var idle = content.Limits.DownloadIdleTimeout;
        var timeLimit = content.Limits.DownloadTimeLimit(downloader.ExpectedSize);
        var request = Task.Run(() => InnerDownloader.RunAsync(client, downloader.URL, handler, idle, timeLimit, stop.Token));
        try
        {
            while (!request.IsCompleted)
            {
                downloader.PreportProgress?.Invoke(handler.Progress * 100f);
                yield return ProgressWait;
            }
        }
        finally
        {
            // When the routine ends early (its object went away) the worker is told to stop; it closes the file itself.
            if (!request.IsCompleted)
            {
                stop.Cancel();
            }

            request.ContinueWith(_ => stop.Dispose(), TaskScheduler.Default);
        }

        End(downloader, request.Result);
    }

    private static void End(Downloader downloader, InnerDownloader.Outcome outcome)
    {
        if (downloader.Completed)
        {
            return;
        }

        if (outcome.Error is { } error)
        {
            Fail(downloader, error);
        }
        else if (outcome.Status != 200)
        {
            Fail(downloader, ContentWeb.ErrorCode(outcome.Status));
        }

        downloader.ResponseCode = outcome.Status;
        downloader.Completed = true;
        downloader.Complete?.Invoke();
    }

    private static void Fail(Downloader downloader, string error)
    {
        QNDebug.LogWarning("Download of {0} failed: {1}", downloader.URL, error);
        downloader.HasError = true;
        downloader.Error = error;
        downloader.Faild?.Invoke(error);
    }
}
