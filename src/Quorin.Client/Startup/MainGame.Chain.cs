using System.Text;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Network;

namespace Quorin.Client.Startup;

public sealed partial class MainGame
{
    public const string NoNetworkTitle = "Lỗi kết nối";
    public const string NoNetworkText = "Trò chơi yêu cầu có kết nối mạng, vui lòng kiểm tra và khởi động lại trò chơi.";
    public const string MobileNetworkTitle = "Chú ý";
    public const string MobileNetworkText = "Bạn đang sử dụng kết nốt trực tiếp từ các thiết bị di động. Điều này có thể làm bạn mất phí. Hệ thống khuyên bạn nên sử dụng kết nối WiFi để trải nghiệm trò chơi tốt hơn.";
    public const string FatalTitle = "Lỗi nghiêm trọng";
    public const string VersionFileMissingText = "Không tìm thấy File quy định phiên bản trò chơi, hãy gỡ và thử cài đặt lại. Nếu vẫn không được, xin hãy liên hệ với hỗ trợ để được trợ giúp!";
    public const string UpdateDataFailedText = "Không thể tải dữ liệu bản cập nhật, xin hãy thử khởi động lại trò trơi. Nếu vẫn không được, xin hãy liên hệ với hỗ trợ để được trợ giúp!";
    public const string UpdateAppTitle = "Cập nhật ứng dụng";
    public const string DownloadResourcesText = "Có tài nguyên cần tải, ấn OK để bắt đầu tải xuống.";

    /// <summary>The client configuration the version check chose (the server's copy); null before it.</summary>
    public static GameInfo? GameInfo { get; set; }

    /// <summary>The installed resource update list; null until the update-list step read one.</summary>
    public static UpdateFiles? UpdateFiles { get; set; }

    /// <summary>The archives of the server's list that were not downloaded at start (no plain files).</summary>
    public static UpdateFiles? ListUpdateLaterFiles { get; set; }

    /// <summary>
    /// Writes <see cref="UpdateFiles"/> as update-list XML (UTF-8) to the file named by
    /// <c>GameInfo.FileUpdateURL</c> in the data folder, atomically. Called after every downloaded file.
    /// </summary>
    public static void ExportUpdateList()
    {
        if (UpdateFiles is not { } files || GameInfo is not { } gameInfo || ClientPlatform.Current is not { } platform)
        {
            QNDebug.LogWarning("The update list cannot be written: nothing to write or nowhere to write it.");
            return;
        }

        UpdateListFile.Export(files, gameInfo, platform.Folders);
    }

    /// <summary>The version check: a <see cref="LoadVersion"/> step reports to <see cref="ReadVersionCompleted"/> or <see cref="ReadVersionFaild"/>.</summary>
    public void ReadVersionFile()
    {
        var step = NewStep<LoadVersion>();
        step.Done = ReadVersionCompleted;
        step.Faild = ReadVersionFaild;
    }

    public void ReadVersionFaild(string error) =>
        Super.ShowMessageBox(FatalTitle, VersionFileMissingText, QuitApplication);

    /// <summary>Keeps the server's configuration and goes on as <paramref name="result"/> asks.</summary>
    public void ReadVersionCompleted(GameInfo gameInfo, LoadVersionResult result)
    {
        GameInfo = gameInfo;
        switch (result)
        {
            case LoadVersionResult.PlayGame:
                ProcessUpdateResFile();
                break;
            case LoadVersionResult.RequireReDownloadApp:
                Super.ShowMessageBox(UpdateAppTitle, gameInfo.NewVersionHint, OpenStorePageAndQuit, QuitApplication);
                break;
            case LoadVersionResult.RequireDownloadLoadingScreen:
                Super.ShowMessageBox(DownloadResourcesText, () => DownloadLoadingResourceImage(StartGame), QuitApplication);
                break;
            case LoadVersionResult.RequireDownloadResource:
                Super.ShowMessageBox(DownloadResourcesText, ProcessUpdateResFile, QuitApplication);
                break;
            case LoadVersionResult.RequireDownloadResourceAndLoadingScreen:
                Super.ShowMessageBox(DownloadResourcesText, () => DownloadLoadingResourceImage(ProcessUpdateResFile), QuitApplication);
                break;
            default:
                ReadVersionFaild("Unknown version check result " + (int)result);
                break;
        }
    }

    /// <summary>The country check when the configuration asks for it ("True" exactly), else the update list at once.</summary>
    public void ProcessUpdateResFile()
    {
        if (GameInfo is { } gameInfo && ContentServerSwitch.RunsCountryCheck(gameInfo))
        {
            GetNameCountryIp();
        }
        else
        {
            ReadUpdateListFile();
        }
    }

    public void GetNameCountryIp()
    {
        var step = NewStep<FirstCheckIp>();
        step.GameInfo = GameInfo;
        step.Done = GetIpComplete;
        step.Faild = GetIpFaild;
    }

    public void GetIpComplete(string countryName) => AfterCountryCheck(countryName);

    public void GetIpFaild(string countryName) => AfterCountryCheck(countryName);

    /// <summary>The update-list step: reports the local list and the entries to download.</summary>
    public void ReadUpdateListFile()
    {
        var step = NewStep<DownloadResource>();
        step.GameInfo = GameInfo;
        step.Done = ReadUpdateListFileComplete;
        step.Faild = ReadUpdateListFileFaild;
    }

    public void ReadUpdateListFileFaild(string error) =>
        Super.ShowMessageBox(FatalTitle, UpdateDataFailedText, QuitApplication);

    /// <summary>
    /// Keeps the local list and the archives left for later; with nothing to download the game starts,
    /// otherwise the loading-screen image comes first, then the resource loading window, whose end
    /// records the downloaded entries and starts the game (or, on failure, quits).
    /// </summary>
    public void ReadUpdateListFileComplete(UpdateFiles? localFiles, UpdateFiles? updateFiles)
    {
        UpdateFiles = localFiles;
        ListUpdateLaterFiles = new UpdateFiles
        {
            ZipFiles = updateFiles?.ZipFiles.Where(zip => !zip.IsFirstDownload).ToList() ?? new(),
        };
        if (updateFiles is null || updateFiles.Count == 0)
        {
            StartGame();
            return;
        }

        DownloadLoadingResourceImage(() => Super.ShowLoadingResources(
            updateFiles,
            () =>
            {
                var installed = UpdateFiles ??= new UpdateFiles();
                installed.Files.AddRange(updateFiles.Files);
                installed.ZipFiles.AddRange(updateFiles.ZipFiles);
                StartGame();
            },
            QuitApplication));
    }

    /// <summary>The loading-screen image step; <paramref name="done"/> runs when the image is saved.</summary>
    public void DownloadLoadingResourceImage(Action done)
    {
        var step = NewStep<LoadLoadingResourceScreenImage>();
        step.GameInfo = GameInfo;
        step.Done = done;
        step.Faild = DownloadLoadingResourceImageFaild;
    }

    public void DownloadLoadingResourceImageFaild(string error) =>
        Super.ShowMessageBox(FatalTitle, UpdateDataFailedText, QuitApplication);

    /// <summary>
    /// Starts the game, once per run: the first screen goes, the installed list is normalised, the
    /// configuration is saved as "Version.xml" in the data folder, the game data and the game clock
    /// are made, the per-frame work and the preloaded objects switch on, the game loading window
    /// opens and the preview managers are made.
    /// </summary>
    public void StartGame()
    {
        if (InitOK)
        {
            QNDebug.LogWarning("The game has already started.");
            return;
        }

        Super.CloseFirstScreen();
        UpdateFiles?.Normalize();
        SaveGameInfo();
        Global.Data = new GData();
        MyDateTime.Init();
        InitOK = true;
        PreloadObjects?.SetActive(true);
        Super.ShowLoadingGame();
        StartupSeams.CreatePreviewManagers();
    }

    /// <summary>The chain's first steps: the first screen, UTF-8 archive entry names, then the network check.</summary>
    private void RunStartupChain()
    {
        Super.ShowFirstScreen();
        QNZipFileManager.EntryNameEncoding = Encoding.UTF8;
        CheckNetwork();
    }

    /// <summary>
    /// No network: a box whose OK quits. A mobile data network: a warning whose OK goes on to the
    /// version check. A local network: the version check at once.
    /// </summary>
    private void CheckNetwork()
    {
        InternetReachability reachability;
        try
        {
            reachability = ClientPlatform.Current?.Reachability() ?? InternetReachability.NotReachable;
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
            reachability = InternetReachability.NotReachable;
        }

        switch (reachability)
        {
            case InternetReachability.NotReachable:
                Super.ShowMessageBox(NoNetworkTitle, NoNetworkText, QuitApplication);
                break;
            case InternetReachability.ReachableViaCarrierDataNetwork:
                Super.ShowMessageBox(MobileNetworkTitle, MobileNetworkText, ReadVersionFile);
                break;
            default:
                ReadVersionFile();
                break;
        }
    }

    /// <summary>Outside the home country the downloads go to the world content server; then the update list.</summary>
    private void AfterCountryCheck(string countryName)
    {
        if (GameInfo is { } gameInfo && ContentServerSwitch.Apply(gameInfo, countryName))
        {
            QNDebug.Log("The world content server is used.");
        }

        ReadUpdateListFile();
    }

    /// <summary>A step object of the chain, in this scene; its callbacks are set before its first frame.</summary>
    private T NewStep<T>()
        where T : StartupStep, new() =>
        new SceneObject(SceneObject.Scene, typeof(T).Name).AddComponent<T>();

    private static void SaveGameInfo()
    {
        if (GameInfo is not { } gameInfo || ClientPlatform.Current is not { } platform)
        {
            return;
        }

        try
        {
            gameInfo.SaveTo(Path.Combine(platform.Folders.DataPath, LoadVersion.VersionFile));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            QNDebug.LogException(exception);
        }
    }

    /// <summary>Opens the application's store page for this device ("ios" or otherwise), then quits.</summary>
    private static void OpenStorePageAndQuit()
    {
        var address = Global.GetDeviceForWebURL() == "ios" ? GameInfo?.GameIoSURL : GameInfo?.GameAndroidURL;
        if (ClientPlatform.Current is { } platform && !platform.OpenWebPage(address))
        {
            QNDebug.LogWarning("The store page could not be opened.");
        }

        QuitApplication();
    }

    public static void QuitApplication()
    {
        var quit = ClientPlatform.Current?.Quit ?? Quorin.Engine.Platform.AppLifetime.Quit;
        quit(0);
    }
}
