using Quorin.Client.Startup;
using Quorin.Client.UI.Hud;
using Quorin.Client.World;
using Quorin.Network;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The game connection's three events. They arrive on the connection's I/O threads, where nothing is
/// done but queueing the work for the main thread (and stamping the arrival of a ping answer, so the
/// ping shown leaves the queueing out); everything else runs on the main thread in arrival order.
/// </summary>
public sealed partial class PlayZone
{
    private TCPGame? hookedGame;

    /// <summary>Listens to the current game connection (<see cref="GameInstance.Game"/>); an earlier one is let go.</summary>
    public void InitNetwork()
    {
        ClearNetwork();
        var game = GameInstance.Game;
        game.SocketFailed += GameSocketFailed;
        game.SocketSuccess += GameSocketSuccess;
        game.SocketCommand += GameSocketCommand;
        hookedGame = game;
    }

    /// <summary>Stops listening to the connection.</summary>
    public void ClearNetwork()
    {
        if (hookedGame is { } game)
        {
            game.SocketFailed -= GameSocketFailed;
            game.SocketSuccess -= GameSocketSuccess;
            game.SocketCommand -= GameSocketCommand;
            hookedGame = null;
        }
    }

    /// <summary>Stops listening and disconnects.</summary>
    public void CloseNetwork()
    {
        ClearNetwork();
        var game = GameInstance.Game;
        if (game.GameState != GameStates.CLIENT_READY)
        {
            game.Disconnect();
        }
    }

    /// <summary>Runs the dispatcher on one command; a failure is logged and the next command still runs.</summary>
    public void ProcessNetCommandByUI(SocketConnectEventArgs e)
    {
        try
        {
            ProcessNetCommand(e);
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
        }
    }

    // The start-up object's queue (its stand-in where a test has no start-up object).
    private static void QueueOnMainThread(Action action) => PreGameServices.Current.QueueOnMainThread(action);

    private void GameSocketFailed(object sender, SocketConnectEventArgs e) => QueueOnMainThread(() => WhileAlive(() => OnGameSocketFailed(e)));

    private void GameSocketSuccess(object sender, SocketConnectEventArgs e) => QueueOnMainThread(() => WhileAlive(OnGameSocketSuccess));

    private void GameSocketCommand(object sender, SocketConnectEventArgs e)
    {
        if (e.CmdID == (int)TCPGameServerCmds.CMD_SPR_CHECK)
        {
            UIRolePart_PingInfo.LastReceivePingTick = QNGlobal.GetCurrentTimeMilis();
        }

        QueueOnMainThread(() => WhileAlive(() => ProcessNetCommandByUI(e)));
    }

    // Work queued before the root went is dropped.
    private void WhileAlive(Action work)
    {
        if (!IsDestroyed && GlobalPlayZone == this)
        {
            work();
        }
    }

    /// <summary>
    /// The connection failed: the wait box goes; a failure that asks for the start page reloads the
    /// game, any other stops the walks and the player and shows the disconnected window.
    /// </summary>
    private void OnGameSocketFailed(SocketConnectEventArgs e)
    {
        Super.HideNetWaiting();
        if (e.ReturnStartPage)
        {
            ReLoadGame(0);
            return;
        }

        SafeInvoke.Run(() => AutoPathManager.Instance?.StopAutoPath());
        LogMissing("AutoQuest");
        SafeInvoke.Run(() => Global.Data?.Leader?.StopMove(true));
        ShowUIDisconnected();
    }

    private void OnGameSocketSuccess()
    {
        Super.HideNetWaiting();
        SafeInvoke.Send(game => game.InitPlayGame());
    }
}
