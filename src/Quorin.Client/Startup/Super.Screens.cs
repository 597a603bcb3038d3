using Quorin.Client.UI.Screens;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Startup;

public static partial class Super
{
    public const string LoadingServerInfoText = "Đang tải thông tin Server...";

    /// <summary>The object name of the login scenery ("Quorin/Prefabs/LoginSa Scene").</summary>
    public const string LoginSceneName = "LoginSa Scene";

    public const string DefaultServerIP = "127.0.0.1";

    /// <summary>A failed connection to the game server.</summary>
    public static bool ConnectToGameServerFailed { get; set; }

    /// <summary>The login scenery shown behind the login and server screens.</summary>
    public static SceneObject? LoginScene { get; private set; }

    /// <summary>The splash window while the start-up chain runs.</summary>
    public static UIFirstScreen? FirstScreen { get; private set; }

    /// <summary>The open map loading window, or null.</summary>
    public static UILoadingMap? CurrentLoadingMap { get; private set; }

    /// <summary>Opens the first screen unless one is open.</summary>
    public static void ShowFirstScreen()
    {
        if (FirstScreen is { IsDestroyed: false } || Canvas() is not { } canvas)
        {
            return;
        }

        FirstScreen = Open<UIFirstScreen>(canvas, UIFirstScreen.TemplatePath);
    }

    public static void CloseFirstScreen()
    {
        if (FirstScreen is { } screen)
        {
            screen.Remove();
            FirstScreen = null;
        }
    }

    /// <summary>Opens the game loading window; when it is done it goes and the login opens.</summary>
    public static void ShowLoadingGame()
    {
        if (Canvas() is not { } canvas || Open<UILoadingGame>(canvas, UILoadingGame.TemplatePath) is not { } window)
        {
            return;
        }

        window.NextStep = () =>
        {
            canvas.RemoveUI(window);
            ShowGameLogin();
        };
    }

    /// <summary>Shows the login scenery and the login window; a successful login leads to the server list.</summary>
    public static void ShowGameLogin()
    {
        LoadLoginScene();
        if (Canvas() is not { } canvas || Open<UILoginGame>(canvas, UILoginGame.TemplatePath) is not { } window)
        {
            return;
        }

        window.LoginSuccess = () =>
        {
            ShowNetWaiting(LoadingServerInfoText);
            canvas.RemoveUI(window);
            ShowSelectServer();
        };
    }

    public static void LoadLoginScene()
    {
        if (LoginScene is { IsDestroyed: false } || Scene() is not { } scene)
        {
            return;
        }

        LoginScene = new SceneObject(scene, LoginSceneName);
    }

    public static void DestroyLoginScene()
    {
        if (LoginScene is { } scenery)
        {
            scenery.Destroy();
            LoginScene = null;
        }
    }

    /// <summary>Opens the server list; once a server is chosen, the line is set and the role selection opens.</summary>
    public static void ShowSelectServer()
    {
        if (Canvas() is not { } canvas || Open<UISelectServer>(canvas, UISelectServer.TemplatePath) is not { } window)
        {
            return;
        }

        window.NextStep = () =>
        {
            FakeConnectToLineServer();
            ShowRoleManager();
            canvas.RemoveUI(window);
        };
    }

    /// <summary>One server line from the start-up parameters: "serverip" (default 127.0.0.1) and the game port.</summary>
    public static void FakeConnectToLineServer()
    {
        var line = new LineData
        {
            GameServerIP = Global.GetXapParamByName("serverip", DefaultServerIP),
            GameServerPort = Global.GetGameServerPort(),
        };
        Global.LineDataList = [line];
        Global.CurrentListData = line;
    }

    /// <summary>Opens the role selection: entering the game leads to the map loading, going back to a fresh connection and the login.</summary>
    public static void ShowRoleManager()
    {
        if (Canvas() is not { } canvas || Open<UIRoleManager>(canvas, UIRoleManager.TemplatePath) is not { } window)
        {
            return;
        }

        window.DirectLogin = GameInstance.Game.CurrentSession.RoleID != 0 || KuaFuDirectLogin();
        window.StartGameByRole = () =>
        {
            canvas.RemoveUI(window);
            ShowLoadingMap(() => { });
        };
        window.GoBack = () =>
        {
            canvas.RemoveUI(window);
            StartupSeams.ClosePreGameSocket();
            ReplaceGameConnection();

            // The new connection holds no account: the way on is a new login, not an empty screen.
            ShowGameLogin();
        };
    }

    private static bool KuaFuDirectLogin()
    {
        try
        {
            return StartupSeams.KuaFuDirectLogin();
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
            return false;
        }
    }

    /// <summary>Ends the game connection (see <see cref="RetireGameConnection"/>) and puts a new one in its place.</summary>
    private static void ReplaceGameConnection()
    {
        RetireGameConnection(GameInstance.Game);
        GameInstance.Game = new TCPGame();
    }
}
