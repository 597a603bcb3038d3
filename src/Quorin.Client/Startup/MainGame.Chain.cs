using Quorin.Client.World;
using Quorin.Network;

namespace Quorin.Client.Startup;

public sealed partial class MainGame
{
    public const string NoNetworkTitle = "Lỗi kết nối";
    public const string NoNetworkText = "Trò chơi yêu cầu có kết nối mạng, vui lòng kiểm tra và khởi động lại trò chơi.";
    public const string MobileNetworkTitle = "Chú ý";
    public const string MobileNetworkText = "Bạn đang sử dụng kết nốt trực tiếp từ các thiết bị di động. Điều này có thể làm bạn mất phí. Hệ thống khuyên bạn nên sử dụng kết nối WiFi để trải nghiệm trò chơi tốt hơn.";

    /// <summary>The chain's first steps: the first screen, then the network check.</summary>
    private void RunStartupChain()
    {
        Super.ShowFirstScreen();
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

    /// <summary>
    /// Starts the game, once per run: the first screen goes, the game data and the game clock are
    /// made, the per-frame work and the preloaded objects switch on, the game loading window opens
    /// and the preview managers are made.
    /// </summary>
    public void StartGame()
    {
        if (InitOK)
        {
            QNDebug.LogWarning("The game has already started.");
            return;
        }

        Super.CloseFirstScreen();
        Global.Data = new GData();
        MyDateTime.Init();
        InitOK = true;
        PreloadObjects?.SetActive(true);
        Super.ShowLoadingGame();
        StartupSeams.CreatePreviewManagers();
    }

    private static void QuitApplication()
    {
        var quit = ClientPlatform.Current?.Quit ?? Quorin.Engine.Platform.AppLifetime.Quit;
        quit(0);
    }

    /// <summary>The version check.</summary>
    public void ReadVersionFile()
    {
        QNDebug.LogWarning("The version check is not part of this build yet.");
    }
}
