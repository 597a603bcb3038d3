using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Network;

namespace Quorin.Client.UI.Root;

/// <summary>
/// Losing the connection and getting it back: the disconnected window (the ping watchdog of the
/// scene's "PingTimer" raises the failure after about 22 silent seconds), reconnecting, returning from
/// a cross server, closing the socket and clearing the game data.
/// </summary>
public sealed partial class PlayZone
{
    public const string ReconnectingText = "Đang kết nối lại với máy chủ...";

    /// <summary>Seconds the disconnected window counts down before the game quits.</summary>
    public const int DisconnectedCountdownSeconds = 60;

    /// <summary>Stops the player's walk and chase (unless returning from a cross server, type 5), then <see cref="ReLoadGameEx"/>.</summary>
    public void ReLoadGame(int nType)
    {
        if (scene is not null && nType != 5)
        {
            QNLeaderMovingManager.StopMove(true, false);
            QNLeaderMovingManager.StopChasingTarget();
        }

        ReLoadGameEx(nType);
    }

    /// <summary>
    /// 0: back to the login (the cross-server data forgotten, the socket closed, the game data
    /// cleared); 3: connect again to the current server line; 5: back from a cross server through the
    /// pre-game handler. Other types do nothing more.
    /// </summary>
    public void ReLoadGameEx(int nType)
    {
        LogMissing("UIEscortTaskPanel");
        switch (nType)
        {
            case 0:
                KuaFuLoginManager.ClearLoginInfo();
                CloseSocket();
                ClearGameData(0);

                // Nothing of play is left to show: the way on is the login.
                Super.BackToLoginFromGame();
                break;
            case 3:
                Reconnect();
                break;
            case 5:
                ReturnFromCrossServer();
                break;
        }
    }

    /// <summary>
    /// Disconnects the game connection, stops listening, keeps the role record as
    /// <see cref="Global.RoleDataBackUp"/> when game data exists, ends the old connection's client (so
    /// its socket closes now) and puts a new connection in its place holding the kept record.
    /// </summary>
    public void CloseSocket()
    {
        var game = GameInstance.Game;
        ClearNetwork();
        Super.RetireGameConnection(game);
        if (Global.Data is { } data)
        {
            Global.RoleDataBackUp = data.RoleData;
        }

        GameInstance.Game = new TCPGame();
        Global.SetGameRoleData();
    }

    /// <summary>Type 0 also empties the role record's goods; every type forgets the other roles, closes the revive window and empties the scene.</summary>
    public void ClearGameData(int nClearType)
    {
        if (nClearType == 0)
        {
            Global.Data?.RoleData?.GoodsDataList?.Clear();
        }

        Global.Data?.OtherRoles.Clear();
        CloseReviveFrame();
        ClearScene();
    }

    private void Reconnect()
    {
        CloseUIDisconnected();
        Super.ShowNetWaiting(ReconnectingText);
        var game = GameInstance.Game;
        if (game.GameState != GameStates.CLIENT_READY)
        {
            game.Disconnect();
        }

        game.ResetGameClient();
        if (Global.CurrentListData is not { GameServerIP.Length: > 0 } line)
        {
            QNDebug.LogError("{0}", "No server line to reconnect to.");
            Super.HideNetWaiting();
            ShowUIDisconnected();
            return;
        }

        InitNetwork();
        try
        {
            game.Connect(line.GameServerIP, line.GameServerPort, true);
        }
        catch (InvalidOperationException exception)
        {
            QNDebug.LogException(exception);
        }
    }

    private void ReturnFromCrossServer()
    {
        Global.g_bReconnRoleManager = true;
        CloseSocket();
        ClearGameData(0);
        PreGameTCPCmdHandler.NewConnection();
        PreGameTCPCmdHandler.ReconnectGame();
        PreGameTCPCmdHandler.UserConnected = ConnectAfterLine;
        PreGameTCPCmdHandler.SocketSuccess = () =>
        {
            Super.HideNetWaiting();
            SafeInvoke.Send(game => game.InitPlayGame());
        };
        PreGameTCPCmdHandler.SynsTimeEnterGame = () =>
        {
            Super.HideNetWaiting();
            ClearScene();
            ShowLoadingMap(EnterGameForCrossServer);
        };
        PreGameTCPCmdHandler.SocketClosed = null;
        PreGameTCPCmdHandler.BeginHandle();
    }

    // The line accepted the session: a fresh connection takes the kept role and connects to the
    // cross server when one is pending, else to the current server line.
    private static void ConnectAfterLine()
    {
        var saved = GameInstance.Game.CurrentSession.roleData;
        if (GameInstance.Game.ConnectedState)
        {
            GameInstance.Game = new TCPGame();
        }

        var game = GameInstance.Game;
        if (saved is not null)
        {
            game.CurrentSession.roleData = saved;
            game.CurrentSession.RoleID = saved.RoleID;
            game.CurrentSession.RoleSex = saved.RoleSex;
            game.CurrentSession.RoleName = saved.RoleName ?? string.Empty;
        }

        PreGameTCPCmdHandler.HandleGameConnection();
        var address = KuaFuLoginManager.LoginKuaFuServer();
        var ip = address?.Ip ?? Global.CurrentListData?.GameServerIP;
        var port = address?.Port ?? Global.CurrentListData?.GameServerPort ?? 0;
        if (string.IsNullOrEmpty(ip))
        {
            QNDebug.LogError("{0}", "No server to enter after the cross server.");
            return;
        }

        try
        {
            game.Connect(ip, port, true);
        }
        catch (InvalidOperationException exception)
        {
            QNDebug.LogException(exception);
        }
    }
}
