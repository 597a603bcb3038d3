using System.Globalization;
using System.Net.Sockets;

namespace Quorin.Network;

/// <summary>
/// The one session with the game server: owns a TCP client, tracks the connection state, logs in
/// with command 100 as soon as the connect succeeds, and turns the client's low-level events into
/// <see cref="SocketFailed"/>, <see cref="SocketSuccess"/> and <see cref="SocketCommand"/> with the
/// player-facing message already chosen. The events are raised on I/O and timer threads: their
/// receivers queue the work for the main thread. Senders are called on the main thread.
/// </summary>
/// <remarks>
/// <see cref="ActiveDisconnect"/> is cleared by <see cref="Connect"/> and set by
/// <see cref="Disconnect"/>, <see cref="PingTimeOut"/> and every failure; a failure is reported
/// only by the path that sets it first, so one loss of connection reaches the player once.
/// </remarks>
public sealed partial class TCPGame
{
    /// <summary>Capacity count of the game client (its frame pool holds five times as many).</summary>
    public const int ClientCapacityCount = 1;

    public const string ConnectFaildText = "TCPGame connect faild";
    public const string SocketExceptionText = "Socket exception";

    private readonly Lock clientGate = new();
    private TCPClient gameClient;
    private TCPClient? boundClient;
    private TCPClient? givenUpClient;
    private int gameState;
    private int activeDisconnect;

    public TCPGame()
    {
        gameClient = new TCPClient(ClientCapacityCount);
    }

    /// <summary>A failure to report: <c>ErrorMsg</c>, <c>ShowMsgBox</c> and <c>ReturnStartPage</c> tell the receiver what to do.</summary>
    public event SocketConnectEventHandler? SocketFailed;

    /// <summary>The login was accepted (state <see cref="GameStates.CLIENT_LOGON"/>).</summary>
    public event SocketConnectEventHandler? SocketSuccess;

    /// <summary>Every received command other than the login answer, unchanged.</summary>
    public event SocketConnectEventHandler? SocketCommand;

    public GameStates GameState
    {
        get => (GameStates)Volatile.Read(ref gameState);
        set => Volatile.Write(ref gameState, (int)value);
    }

    public Session CurrentSession { get; } = new();

    /// <summary>The TCP client every sender of the game uses; replaced by <see cref="ResetGameClient"/>.</summary>
    public TCPClient GameClient
    {
        get
        {
            lock (clientGate)
            {
                return gameClient;
            }
        }
    }

    /// <summary>The same client as <see cref="GameClient"/>, under the name the feature handlers use.</summary>
    public TCPClient tcpClient => GameClient;

    /// <summary>The TCP client's <see cref="TCPClient.Connected"/>.</summary>
    public bool ConnectedState
    {
        get => GameClient.Connected;
        set => GameClient.Connected = value;
    }

    /// <summary>Set when the client itself ends or gives up the connection, so that the close that follows is not reported.</summary>
    public bool ActiveDisconnect
    {
        get => Volatile.Read(ref activeDisconnect) != 0;
        set => Volatile.Write(ref activeDisconnect, value ? 1 : 0);
    }

    private static GameConnectionServices Services => GameConnectionServices.Current;

    /// <summary>
    /// Starts connecting. Refused with an <see cref="InvalidOperationException"/> while connecting
    /// or connected; the first connection is left alone. With <paramref name="setEvent"/> the game
    /// listens to the client's events (and so logs in and reports); without, it hears nothing.
    /// </summary>
    public void Connect(string ip, int port, bool setEvent)
    {
        // The state moves first: the connect may complete on an I/O thread before this returns.
        if (Interlocked.CompareExchange(ref gameState, (int)GameStates.CLIENT_CONNECTING, (int)GameStates.CLIENT_READY) != (int)GameStates.CLIENT_READY)
        {
            NetworkLog.Error(ConnectFaildText);
            throw new InvalidOperationException(ConnectFaildText);
        }

        ActiveDisconnect = false;
        var client = GameClient;
        if (setEvent)
        {
            Bind(client);
        }

        if (!client.Connect(ip, port) && setEvent)
        {
            // A client whose socket was given up cannot connect again and raises nothing: report the
            // failure here, off the caller's thread like every other report. When the connect failed
            // while starting, the client's time-out reports too; only the first report counts.
            NetworkLog.Warning("TCPGame connect to " + client.GetRemoteEndPoint() + " did not start");
            var args = new SocketConnectEventArgs
            {
                RemoteEndPoint = client.GetRemoteEndPoint(),
                Error = SocketConnectEventArgs.ConnectFail,
                NetSocketType = NetSocketTypes.SOCKET_CONN,
            };
            ThreadPool.UnsafeQueueUserWorkItem(
                static state => state.game.OnSocketConnect(state.client, state.args),
                (game: this, client, args),
                preferLocal: false);
        }
    }

    /// <summary>
    /// Ends the connection on the client's side: logs out, stops receiving, tells the scene that
    /// play stopped and goes back to <see cref="GameStates.CLIENT_READY"/>. Before any connect it
    /// only logs.
    /// </summary>
    public void Disconnect()
    {
        if (GameState == GameStates.CLIENT_READY)
        {
            NetworkLog.Error(ConnectFaildText);
            return;
        }

        ActiveDisconnect = true;
        // The server closes as soon as it reads the log-out, and its close can reach the client's
        // close handling on an I/O thread before the receive direction is given up below. That
        // close is part of this disconnect, which tells the scene itself: mark the client first.
        var client = GameClient;
        Volatile.Write(ref givenUpClient, client);
        SpriteLogOut();
        client.Disconnect(SocketShutdown.Receive);
        StopGame();
        GameState = GameStates.CLIENT_READY;
    }

    /// <summary>The server stopped answering pings: gives the connection up and reports it.</summary>
    public void PingTimeOut()
    {
        try
        {
            Services.InWaitPingCount = 0;
        }
        catch (Exception exception)
        {
            NetworkLog.Exception(exception, "TCPGame ping time-out");
        }

        Fail(
            new SocketConnectEventArgs { RemoteEndPoint = GameClient.GetRemoteEndPoint(), Error = SocketConnectEventArgs.Failed },
            GameConnectionTexts.PingTimeOut,
            returnStartPage: false,
            showMsgBox: false);
    }

    /// <summary>
    /// Replaces the TCP client with a new one, for a new connection. The old client is unbound
    /// and destroyed (it reports nothing more), and the state goes back to
    /// <see cref="GameStates.CLIENT_READY"/>, since the new client is not connected.
    /// </summary>
    public void ResetGameClient()
    {
        TCPClient old;
        lock (clientGate)
        {
            old = gameClient;
            if (ReferenceEquals(boundClient, old))
            {
                old.SocketConnect -= OnSocketConnect;
                boundClient = null;
            }

            gameClient = new TCPClient(ClientCapacityCount);
        }

        old.Destroy();
        GameState = GameStates.CLIENT_READY;
    }

    private void Bind(TCPClient client)
    {
        lock (clientGate)
        {
            if (ReferenceEquals(boundClient, client))
            {
                return;
            }

            if (boundClient != null)
            {
                boundClient.SocketConnect -= OnSocketConnect;
            }

            client.SocketConnect += OnSocketConnect;
            boundClient = client;
        }
    }

    private void OnSocketConnect(object sender, SocketConnectEventArgs e)
    {
        if (!ReferenceEquals(sender, GameClient))
        {
            return; // a client replaced meanwhile
        }

        switch (e.NetSocketType)
        {
            case NetSocketTypes.SOCKET_CONN when e.Error == SocketConnectEventArgs.Success:
                if (Interlocked.CompareExchange(ref gameState, (int)GameStates.CLIENT_CONNECTED, (int)GameStates.CLIENT_CONNECTING) == (int)GameStates.CLIENT_CONNECTING)
                {
                    SendLogin();
                }

                break;
            case NetSocketTypes.SOCKET_CONN:
                Fail(e, GameConnectionTexts.ConnectFailed, returnStartPage: false, showMsgBox: false);
                break;
            case NetSocketTypes.SOCKET_SEND:
                Fail(e, GameConnectionTexts.SendFailed, returnStartPage: false, showMsgBox: true);
                break;
            case NetSocketTypes.SOCKET_RECV:
                break;
            case NetSocketTypes.SOCKET_CLOSE:
                if (!ReferenceEquals(sender, Volatile.Read(ref givenUpClient)))
                {
                    StopGame(); // otherwise the disconnect under way tells the scene
                }

                Fail(e, GameConnectionTexts.ServerMaintenance, returnStartPage: false, showMsgBox: true);
                break;
            case NetSocketTypes.SOCKT_CMD when e.CmdID == (int)TCPGameServerCmds.CMD_LOGIN_ON:
                OnLoginAnswer(e);
                break;
            case NetSocketTypes.SOCKT_CMD:
                Raise(SocketCommand, e);
                break;
            default:
                if (Interlocked.Exchange(ref activeDisconnect, 1) == 0)
                {
                    Raise(SocketFailed, e);
                }

                throw new InvalidOperationException(SocketExceptionText);
        }
    }

    private void OnLoginAnswer(SocketConnectEventArgs e)
    {
        int result = LoginResult(e.fields);
        if (result >= 0)
        {
            GameState = GameStates.CLIENT_LOGON;
            CurrentSession.RoleRandToken = result;
            Raise(SocketSuccess, e);
            try
            {
                Services.IsSpeedCheck = true;
                Services.InWaitPingCount = 0;
            }
            catch (Exception exception)
            {
                NetworkLog.Exception(exception, "TCPGame login");
            }

            return;
        }

        var (message, returnStartPage) = result switch
        {
            -1 => (GameConnectionTexts.LoginSessionExpired, true),
            -2 or -11006 => (GameConnectionTexts.LoginAccountOnline, false),
            -3 => (GameConnectionTexts.LoginClientTooOld, true),
            -10 => (GameConnectionTexts.LoginAccountBlocked, true),
            -100 => (GameConnectionTexts.LoginServerFull, true),
            _ => (string.Format(CultureInfo.InvariantCulture, GameConnectionTexts.LoginFailedFormat, result), true),
        };
        Fail(e, message, returnStartPage, showMsgBox: true);
    }

    /// <summary>The first field as an integer; no field, or one that is not a number, counts as -1.</summary>
    private static int LoginResult(string[]? fields) =>
        fields is { Length: > 0 } && int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int result)
            ? result
            : -1;

    /// <summary>Sets <see cref="ActiveDisconnect"/> and reports the failure, unless an earlier path already did.</summary>
    private void Fail(SocketConnectEventArgs e, string message, bool returnStartPage, bool showMsgBox)
    {
        if (Interlocked.Exchange(ref activeDisconnect, 1) != 0)
        {
            return;
        }

        e.ErrorMsg = message;
        e.ReturnStartPage = returnStartPage;
        e.ShowMsgBox = showMsgBox;
        Raise(SocketFailed, e);
    }

    private void Raise(SocketConnectEventHandler? handler, SocketConnectEventArgs e)
    {
        if (handler == null)
        {
            return;
        }

        try
        {
            handler(this, e);
        }
        catch (Exception exception)
        {
            NetworkLog.Exception(exception, "TCPGame event handler failed for " + e.NetSocketType);
        }
    }

    private void StopGame()
    {
        try
        {
            Services.ServerStopGame(this);
        }
        catch (Exception exception)
        {
            NetworkLog.Exception(exception, "TCPGame stop game");
        }
    }
}
