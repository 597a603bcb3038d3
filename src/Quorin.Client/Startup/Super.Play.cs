using System.Collections;
using Quorin.Client.UI.Root;
using Quorin.Client.UI.Screens;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Network;

namespace Quorin.Client.Startup;

public static partial class Super
{
    /// <summary>The name of the map's scene root that play creates.</summary>
    public const string Scene2DRootName = "Scene 2D Root";

    /// <summary>
    /// Opens the map loading window in place of any earlier one and starts it on the map of the
    /// player's role record. When the map is in: the in-game root is made unless one exists (a map
    /// change keeps it), the login scenery goes, then <paramref name="WorkFinished"/> runs.
    /// </summary>
    public static void ShowLoadingMap(Action? WorkFinished)
    {
        QNResourceManager.Instance?.OnSceneChanged();
        DestroyLoadingMap();
        if (Canvas() is not { } canvas || Open<UILoadingMap>(canvas, UILoadingMap.TemplatePath) is not { } window)
        {
            return;
        }

        CurrentLoadingMap = window;
        window.BeginLoad2DMapRes(GameInstance.Game.CurrentSession.roleData, () =>
        {
            if (PlayZone.GlobalPlayZone is null)
            {
                ShowGamePlayZone();
            }

            DestroyLoginScene();
            WorkFinished?.Invoke();
        });
    }

    public static void DestroyLoadingMap()
    {
        if (CurrentLoadingMap is { } window)
        {
            window.Remove();
            CurrentLoadingMap = null;
        }
    }

    /// <summary>Makes the scene object "PlayZone" with the in-game root.</summary>
    public static void ShowGamePlayZone()
    {
        if (Scene() is not { } scene)
        {
            QNDebug.LogWarning("No scene to enter play in.");
            return;
        }

        new SceneObject(scene, PlayZone.ObjectName).AddComponent<PlayZone>();
    }

    /// <summary>
    /// Ends the game data of a session: the asset cache hears of the scene change, the game data is
    /// emptied, the map and the in-game root go, the pre-game socket closes, the game connection is
    /// replaced by a new one and the camera gets its first size back.
    /// </summary>
    public static void ClearGameData()
    {
        QNResourceManager.Instance?.OnSceneChanged();
        Global.Data?.Clear();
        DestroyCurrentMap();
        PlayZone.GlobalPlayZone?.Destroy();
        StartupSeams.ClosePreGameSocket();
        ReplaceGameConnection();
        MainGame.Instance?.ResetCameraFieldOfView();
    }

    /// <summary>
    /// Ends a game connection that is being replaced: it disconnects (when it has started) and its TCP
    /// client is ended, so the socket closes now rather than when the object is collected.
    /// </summary>
    public static void RetireGameConnection(TCPGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (game.GameState != GameStates.CLIENT_READY)
        {
            game.Disconnect();
        }

        game.GameClient.Destroy();
    }

    public static void DestroyCurrentMap() => Scene()?.Find(Scene2DRootName)?.Destroy();

    /// <summary>Leaves play for the login screen (the system settings' way back), over three frames.</summary>
    public static void BackToLoginFromGame()
    {
        if (MainGame.Instance is not { } main)
        {
            QNDebug.LogWarning("No start-up object to go back to login with.");
            return;
        }

        main.StartSafeRoutine(BackToLogin());
    }

    /// <summary>Forgets every window and object the flow keeps; for tests that drop a whole scene.</summary>
    [ResetsStaticState]
    internal static void Reset()
    {
        ConnectToGameServerFailed = false;
        LoginScene = null;
        FirstScreen = null;
        CurrentLoadingMap = null;
    }

    private static IEnumerator BackToLogin()
    {
        var game = GameInstance.Game;
        game.ActiveDisconnect = true;
        if (game.GameState != GameStates.CLIENT_READY)
        {
            game.Disconnect();
        }

        ClearGameData();
        yield return null;
        yield return null;
        ShowGameLogin();
        Global.Data = new GData();
    }
}
