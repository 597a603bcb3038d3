using System.Globalization;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Startup;

/// <summary>
/// The command handler of the screens before play. It owns a TCP client of its own for the line
/// server of the chosen server: once connected it sends the line login (command 20) with the
/// session values of the account verification, and raises <see cref="UserConnected"/> when the
/// server accepts them. It also handles the game connection's events until play starts: the login
/// answer (<see cref="SocketSuccess"/>), the role list and creation answers
/// (<see cref="GameCommand"/>), the game entry (104, answered with a time synchronisation, 105) and
/// the synchronisation's answer (<see cref="SynsTimeEnterGame"/>, after which play takes the game
/// connection's events over). Every socket event is queued to the main thread
/// (<see cref="PreGameServices.QueueOnMainThread"/>); the actions run there. See docs/login-flow.md.
/// </summary>
public static class PreGameTCPCmdHandler
{
    public const int LineClientCapacity = 1;

    private static readonly Lock Gate = new();
    private static TCPClient? lineClient;
    private static TCPGame? handledGame;
    private static bool lineAnswered;
    private static bool closingLine;
    private static bool awaitingTimeSync;

    /// <summary>The line connection closed after its login was accepted (or while a reconnection runs).</summary>
    public static Action? SocketClosed { get; set; }

    /// <summary>The line server accepted the session: the game connection may connect.</summary>
    public static Action? UserConnected { get; set; }

    /// <summary>The game connection's login was accepted.</summary>
    public static Action? SocketSuccess { get; set; }

    /// <summary>The chosen role's record arrived and the clock is synchronised: the map may load.</summary>
    public static Action? SynsTimeEnterGame { get; set; }

    /// <summary>The line login failed or was refused, with the text for the player; the line connection is closed.</summary>
    public static Action<string>? LoginFailed { get; set; }

    /// <summary>The game connection failed before play (its event, with the text for the player), or the game entry was refused.</summary>
    public static Action<SocketConnectEventArgs>? GameFailed { get; set; }

    /// <summary>Any other command of the game connection before play (the role list 101, the creation answer 102, ...).</summary>
    public static Action<SocketConnectEventArgs>? GameCommand { get; set; }

    /// <summary>Set by <see cref="ReconnectGame"/>: the run re-enters play with the role the session already holds.</summary>
    public static bool IsReconnecting { get; private set; }

    /// <summary>The handler's own TCP client for the line server; null before <see cref="NewConnection"/> and after <see cref="CloseSocket"/>.</summary>
    public static TCPClient? LineClient
    {
        get
        {
            lock (Gate)
            {
                return lineClient;
            }
        }
    }

    private static PreGameServices Services => PreGameServices.Current;

    /// <summary>Gives the handler a fresh TCP client of its own; an earlier one is closed without an event.</summary>
    public static void NewConnection()
    {
        TCPClient? old;
        lock (Gate)
        {
            old = lineClient;
            lineClient = new TCPClient(LineClientCapacity);
            lineAnswered = false;
            closingLine = false;
        }

        Retire(old);
    }

    /// <summary>Marks this run as a reconnection of a role already chosen.</summary>
    public static void ReconnectGame() => IsReconnecting = true;

    /// <summary>
    /// Starts the line login: listens to the own client (events queued to the main thread) and
    /// connects it to the chosen server's address (<c>Global.CurrentListData</c>) at the line port
    /// (the start-up parameter "lineserverport").
    /// </summary>
    public static void BeginHandle()
    {
        TCPClient client;
        lock (Gate)
        {
            client = lineClient ??= new TCPClient(LineClientCapacity);
            client.SocketConnect -= OnLineEvent;
            client.SocketConnect += OnLineEvent;
        }

        var line = Services.CurrentListData;
        if (line is null || string.IsNullOrEmpty(line.GameServerIP))
        {
            QNDebug.LogWarning("The line login has no chosen server.");
            Services.QueueOnMainThread(() => FailLine(client, GameConnectionTexts.ConnectFailed));
            return;
        }

        if (!client.Connect(line.GameServerIP, Services.GetLineServerPort()))
        {
            Services.QueueOnMainThread(() => FailLine(client, GameConnectionTexts.ConnectFailed));
        }
    }

    /// <summary>Listens to the events of the current game connection (<c>GameInstance.Game</c>) until play starts.</summary>
    public static void HandleGameConnection()
    {
        var game = GameInstance.Game;
        TCPGame? old;
        lock (Gate)
        {
            old = handledGame;
            handledGame = game;
            awaitingTimeSync = false;
        }

        if (old is not null)
        {
            Unhook(old);
        }

        Unhook(game);
        game.SocketSuccess += OnGameSuccess;
        game.SocketFailed += OnGameFailed;
        game.SocketCommand += OnGameCommand;
    }

    /// <summary>Handles the game connection and connects it to the chosen server's game address.</summary>
    public static void ConnectGame()
    {
        HandleGameConnection();
        var line = Services.CurrentListData;
        var game = GameInstance.Game;
        if (line is null || string.IsNullOrEmpty(line.GameServerIP))
        {
            RaiseGameFailed(GameConnectionTexts.ConnectFailed);
            return;
        }

        try
        {
            game.Connect(line.GameServerIP, line.GameServerPort, true);
        }
        catch (InvalidOperationException)
        {
            // Already connecting or connected: that connection goes on.
        }
    }

    /// <summary>
    /// Closes the own line connection (no event follows) and stops listening to the game
    /// connection; the reconnection mark is cleared. The actions stay set.
    /// </summary>
    public static void CloseSocket()
    {
        TCPClient? client;
        TCPGame? game;
        lock (Gate)
        {
            client = lineClient;
            lineClient = null;
            game = handledGame;
            handledGame = null;
            awaitingTimeSync = false;
            closingLine = true;
        }

        Retire(client);
        if (game is not null)
        {
            Unhook(game);
        }

        IsReconnecting = false;
    }

    /// <summary>The line login text: uid, name, time, cm, token of the verification, the protocol version and the chosen server.</summary>
    public static string? BuildLineLogin(IReadOnlyDictionary<string, string> rootParams, int serverID)
    {
        string[] values =
        [
            rootParams.GetValueOrDefault("uid", string.Empty),
            rootParams.GetValueOrDefault("n", string.Empty),
            rootParams.GetValueOrDefault("t", string.Empty),
            rootParams.GetValueOrDefault("cm", string.Empty),
            rootParams.GetValueOrDefault("token", string.Empty),
        ];

        // A ':' would give the server other fields than the ones meant (D11).
        if (values.Any(v => v.Contains(':')))
        {
            return null;
        }

        return string.Join(':', values) + ":" + TCPCmdProtocolVer.VerSign.ToString(CultureInfo.InvariantCulture) + ":" + serverID.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The text for a refused line login.</summary>
    public static string LineRefusalText(int result) => result switch
    {
        -1 => GameConnectionTexts.LoginSessionExpired,
        -3 => GameConnectionTexts.LoginClientTooOld,
        -4 => GameConnectionTexts.ServerMaintenance,
        -100 => GameConnectionTexts.LoginServerFull,
        _ => string.Format(CultureInfo.InvariantCulture, GameConnectionTexts.LoginFailedFormat, result),
    };

    /// <summary>Forgets every client, connection and action (tests).</summary>
    [ResetsStaticState(-20)]
    internal static void Reset()
    {
        CloseSocket();
        SocketClosed = null;
        UserConnected = null;
        SocketSuccess = null;
        SynsTimeEnterGame = null;
        LoginFailed = null;
        GameFailed = null;
        GameCommand = null;
    }

    private static void Retire(TCPClient? client)
    {
        if (client is null)
        {
            return;
        }

        client.SocketConnect -= OnLineEvent;
        client.Destroy();
    }

    private static void Unhook(TCPGame game)
    {
        game.SocketSuccess -= OnGameSuccess;
        game.SocketFailed -= OnGameFailed;
        game.SocketCommand -= OnGameCommand;
    }

    private static bool IsCurrent(TCPClient client)
    {
        lock (Gate)
        {
            return ReferenceEquals(client, lineClient);
        }
    }

    private static bool IsHandled(object? game)
    {
        lock (Gate)
        {
            return game is not null && ReferenceEquals(game, handledGame);
        }
    }

    // I/O threads: only queue.
    private static void OnLineEvent(object sender, SocketConnectEventArgs e)
    {
        var client = (TCPClient)sender;
        Services.QueueOnMainThread(() => HandleLineEvent(client, e));
    }

    private static void OnGameSuccess(object sender, SocketConnectEventArgs e) =>
        Services.QueueOnMainThread(() =>
        {
            if (IsHandled(sender))
            {
                SafeInvoke.Run(SocketSuccess);
            }
        });

    private static void OnGameFailed(object sender, SocketConnectEventArgs e) =>
        Services.QueueOnMainThread(() =>
        {
            if (IsHandled(sender))
            {
                lock (Gate)
                {
                    awaitingTimeSync = false;
                }

                SafeInvoke.Run(GameFailed, e);
            }
        });

    private static void OnGameCommand(object sender, SocketConnectEventArgs e) =>
        Services.QueueOnMainThread(() =>
        {
            if (IsHandled(sender))
            {
                HandleGameCommand((TCPGame)sender, e);
            }
        });

    // Main thread from here on.
    private static void HandleLineEvent(TCPClient client, SocketConnectEventArgs e)
    {
        if (!IsCurrent(client))
        {
            return;
        }

        switch (e.NetSocketType)
        {
            case NetSocketTypes.SOCKET_CONN when e.Error == SocketConnectEventArgs.Success:
                SendLineLogin(client);
                break;
            case NetSocketTypes.SOCKET_CONN:
                FailLine(client, GameConnectionTexts.ConnectFailed);
                break;
            case NetSocketTypes.SOCKET_SEND:
                FailLine(client, GameConnectionTexts.SendFailed);
                break;
            case NetSocketTypes.SOCKET_CLOSE:
                OnLineClosed(client);
                break;
            case NetSocketTypes.SOCKT_CMD when e.CmdID == (int)TCPLoginServerCmds.CMD_LOGIN_ON2:
                OnLineAnswer(client, e.fields);
                break;
            case NetSocketTypes.SOCKT_CMD:
                QNDebug.LogWarning("The line server sent command {0}, which is not handled before play.", e.CmdID);
                break;
        }
    }

    private static void SendLineLogin(TCPClient client)
    {
        var text = BuildLineLogin(Services.RootParams, GameInstance.Game.CurrentSession.GameServerID);
        if (text is null)
        {
            FailLine(client, GameConnectionTexts.InvalidAccount);
            return;
        }

        if (!client.SendData(TCPOutPacket.MakeTCPOutPacket(client.OutPacketPool, text, (int)TCPLoginServerCmds.CMD_LOGIN_ON2)))
        {
            FailLine(client, GameConnectionTexts.SendFailed);
        }
    }

    private static void OnLineAnswer(TCPClient client, string[]? fields)
    {
        int result = fields is { Length: > 0 } && int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : -1;
        if (result < 0)
        {
            FailLine(client, LineRefusalText(result));
            return;
        }

        lock (Gate)
        {
            lineAnswered = true;
        }

        SafeInvoke.Run(UserConnected);
    }

    private static void OnLineClosed(TCPClient client)
    {
        bool answered;
        lock (Gate)
        {
            answered = lineAnswered;
            if (closingLine)
            {
                return;
            }
        }

        if (answered)
        {
            QNDebug.Log("The line connection closed.");
            SafeInvoke.Run(SocketClosed);
        }
        else
        {
            FailLine(client, GameConnectionTexts.ServerMaintenance);
        }
    }

    /// <summary>Closes the line connection and reports once.</summary>
    private static void FailLine(TCPClient client, string text)
    {
        lock (Gate)
        {
            if (!ReferenceEquals(client, lineClient))
            {
                return;
            }

            lineClient = null;
        }

        Retire(client);
        SafeInvoke.Run(LoginFailed, text);
    }

    private static void HandleGameCommand(TCPGame game, SocketConnectEventArgs e)
    {
        switch (e.CmdID)
        {
            case (int)TCPGameServerCmds.CMD_INIT_GAME:
                OnRoleEntered(game, e);
                break;
            case (int)TCPGameServerCmds.CMD_SYNC_TIME:
                OnTimeSynchronised(game, e);
                break;
            default:
                SafeInvoke.Run(GameCommand, e);
                break;
        }
    }

    private static void OnRoleEntered(TCPGame game, SocketConnectEventArgs e)
    {
        var bytes = e.bytesData;
        var role = bytes is { Length: > 0 } ? DataHelper.BytesToObject<RoleData>(bytes, 0, bytes.Length) : null;
        if (role is not null && GameEntryTexts.IsAccountRefusal(role.RoleID))
        {
            // The account itself is refused: the box says why, and its OK quits.
            Services.ShowMessageBox(GameEntryTexts.Title, GameEntryTexts.RefusalText(role.RoleID)!, MainGame.QuitApplication);
            return;
        }

        if (role is null || role.RoleID <= 0)
        {
            RaiseGameFailed(PreGameTexts.EnterGameFailed);
            return;
        }

        var session = game.CurrentSession;
        session.roleData = role;
        session.RoleID = role.RoleID;
        session.RoleSex = role.RoleSex;
        session.RoleName = role.RoleName ?? string.Empty;
        QNAutoAttackSetting.SetAutoConfig();
        lock (Gate)
        {
            awaitingTimeSync = true;
        }

        game.TimeSynchronization();
    }

    private static void OnTimeSynchronised(TCPGame game, SocketConnectEventArgs e)
    {
        lock (Gate)
        {
            if (!awaitingTimeSync)
            {
                return;
            }

            awaitingTimeSync = false;
            handledGame = null;
        }

        TimeManager.TryApplyTimeSyncReply(e.fields);
        Unhook(game);
        SafeInvoke.Run(SynsTimeEnterGame);
    }

    private static void RaiseGameFailed(string text) =>
        SafeInvoke.Run(GameFailed, new SocketConnectEventArgs { ErrorMsg = text, ShowMsgBox = true, Error = SocketConnectEventArgs.Failed });
}
