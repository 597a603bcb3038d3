using System.Numerics;
using Quorin.Network.Records;

namespace Quorin.Network;

// Senders of login, role selection, game entry, clocks and movement.
// "AD" senders send nothing while ActiveDisconnect is set; "in play" senders nothing unless the
// session is in play. Text bodies are UTF-8 fields joined by ':', numbers in invariant form.
public sealed partial class TCPGame
{
    /// <summary>Asks for the account's roles on a zone, then sends the versions. AD.</summary>
    public void GetRoleList(int zoneID)
    {
        if (ActiveDisconnect || RefusedAccount())
        {
            return;
        }

        SendText(TCPGameServerCmds.CMD_ROLE_LIST, Fields(CurrentSession.UserID, zoneID));
        SendVersion();
    }

    /// <summary>Creates a role; a name holding ':' is refused with a notice. AD.</summary>
    public void CreateRole(int sex, int factionID, string name, int serverID, int villageID)
    {
        if (ActiveDisconnect || RefusedAccount() || Refused(name, GameConnectionTexts.InvalidRoleName))
        {
            return;
        }

        var session = CurrentSession;
        SendText(TCPGameServerCmds.CMD_CREATE_ROLE, Fields(session.UserID, session.UserName, sex, factionID, name ?? string.Empty, serverID, villageID));
    }

    /// <summary>Asks for the villages a new role may start in: the user and the chosen server. AD.</summary>
    public void GetNewbieVillages()
    {
        if (ActiveDisconnect || RefusedAccount())
        {
            return;
        }

        SendText(TCPGameServerCmds.CMD_QN_GET_NEWBIE_VILLAGES, Fields(CurrentSession.UserID, CurrentSession.GameServerID));
    }

    /// <summary>Enters the game with the chosen role; the server answers with the role record. AD.</summary>
    public void InitPlayGame()
    {
        if (ActiveDisconnect || RefusedAccount())
        {
            return;
        }

        var services = Services;
        SendText(
            TCPGameServerCmds.CMD_INIT_GAME,
            Fields(CurrentSession.UserID, CurrentSession.RoleID, DeviceText(services.GetDeviceInfo()), DeviceText(services.GetDeviceModel())));
    }

    /// <summary>Asks for the server's clock with the local send time, then sends the versions. AD.</summary>
    public void TimeSynchronization()
    {
        if (ActiveDisconnect)
        {
            return;
        }

        SendText(TCPGameServerCmds.CMD_SYNC_TIME, Fields(CurrentSession.RoleID, MyDateTime.Now().Ticks));
        SendVersion();
    }

    /// <summary>Asks for the server's clock with the local send time. AD.</summary>
    public void TimeSynchronizationByClient()
    {
        if (ActiveDisconnect)
        {
            return;
        }

        SendText(TCPGameServerCmds.CMD_SYNC_TIME_BY_CLIENT, Fields(CurrentSession.RoleID, MyDateTime.Now().Ticks));
    }

    /// <summary>Tells the server the client and resource versions of the client configuration.</summary>
    public void SendVersion()
    {
        var services = Services;
        string clientVersion = services.GetClientVersion() ?? string.Empty;
        string resourceVersion = services.GetResourceVersion() ?? string.Empty;
        if (Refused(clientVersion, notice: null) || Refused(resourceVersion, notice: null))
        {
            return;
        }

        SendText(TCPGameServerCmds.CMD_SPR_PUSH_VERSION, Fields(CurrentSession.RoleID, -1, clientVersion, resourceVersion));
    }

    /// <summary>Asks the server to start play for the entered role. AD.</summary>
    public void StartPlayGame()
    {
        if (ActiveDisconnect)
        {
            return;
        }

        SendText(TCPGameServerCmds.CMD_PLAY_GAME, Fields(CurrentSession.RoleID));
    }

    /// <summary>Logs the role out.</summary>
    public void SpriteLogOut() => SendText(TCPGameServerCmds.CMD_LOG_OUT, Fields(CurrentSession.RoleID));

    /// <summary>Sends the heartbeat with the local clock and records its send time for the ping meter.</summary>
    public void SpriteHeart()
    {
        var session = CurrentSession;
        // Before the send: on loopback the answer can be read before the send call returns.
        TCPPing.RecordSendCmd((int)TCPGameServerCmds.CMD_SPR_CLIENTHEART);
        SendRecord(TCPGameServerCmds.CMD_SPR_CLIENTHEART, new SCClientHeart
        {
            RoleID = session.RoleID,
            RandToken = session.RoleRandToken,
            ClientTicks = MyDateTime.Now().Ticks,
        });
    }

    /// <summary>Sends the ping request with two elapsed-time measurements, then lets the ping panel ping. In play.</summary>
    public void SpriteCheck(int processSubTicks, int dateTimeSubTicks)
    {
        if (!CurrentSession.PlayGame)
        {
            return;
        }

        SendText(TCPGameServerCmds.CMD_SPR_CHECK, Fields(CurrentSession.RoleID, processSubTicks, dateTimeSubTicks));
        try
        {
            Services.SendPing();
        }
        catch (Exception exception)
        {
            NetworkLog.Exception(exception, "TCPGame ping panel");
        }
    }

    /// <summary>Sends the player's walk and records its send time for the ping meter. In play.</summary>
    public void QNLeaderMoveTo(Vector2 fromPos, Vector2 toPos, string pathString)
    {
        if (!CurrentSession.PlayGame)
        {
            return;
        }

        TCPPing.RecordSendCmd((int)TCPGameServerCmds.CMD_SPR_MOVE);
        SendRecord(TCPGameServerCmds.CMD_SPR_MOVE, new SpriteMoveData
        {
            RoleID = CurrentSession.RoleID,
            FromX = (int)fromPos.X,
            FromY = (int)fromPos.Y,
            ToX = (int)toPos.X,
            ToY = (int)toPos.Y,
            PathString = pathString,
        });
    }

    /// <summary>Reports that the player's object stopped, stamped with the server time. In play; nothing without a player object.</summary>
    public void SpriteStopMove()
    {
        if (!CurrentSession.PlayGame || Leader() is not { } leader)
        {
            return;
        }

        SendRecord(TCPGameServerCmds.CMD_SPR_STOPMOVE, new SpriteStopMove
        {
            RoleID = leader.RoleID,
            PosX = leader.PosX,
            PosY = leader.PosY,
            StopTick = TimeManager.GetCorrectLocalTime(),
            Direction = leader.Direction,
        });
    }

    /// <summary>Reports the player's position and records its send time; nothing without a player object.</summary>
    public void SpritePosition()
    {
        if (Leader() is not { } leader)
        {
            return;
        }

        TCPPing.RecordSendCmd((int)TCPGameServerCmds.CMD_SPR_POSITION);
        SendRecord(TCPGameServerCmds.CMD_SPR_POSITION, new SpritePositionData
        {
            RoleID = leader.RoleID,
            MapCode = CurrentSession.roleData?.MapCode ?? 0,
            PosX = leader.PosX,
            PosY = leader.PosY,
            NearbyPlayers = leader.NearbyPlayers,
            DynamicObsLabel = leader.DynamicObsLabel,
        });
    }

    /// <summary>Asks to change map through a teleport. In play.</summary>
    public void SpriteMapConversion(int teleportID, int toMapCode, int toMapX, int toMapY)
    {
        if (!CurrentSession.PlayGame)
        {
            return;
        }

        SendRecord(TCPGameServerCmds.CMD_SPR_MAPCHANGE, new SCMapChange
        {
            RoleID = CurrentSession.RoleID,
            TeleportID = teleportID,
            MapCode = toMapCode,
            PosX = toMapX,
            PosY = toMapY,
        });
    }

    /// <summary>Tells the server the map is entered (empty body).</summary>
    public void SpriteEnterMap() => SendBytes(TCPGameServerCmds.CMD_SPR_ENTERMAP, []);

    private void SendLogin()
    {
        var session = CurrentSession;
        if (!IsPlainField(session.UserID) || !IsPlainField(session.UserName) || !IsPlainField(session.UserToken))
        {
            // Never sent: the server would read other fields than the ones meant. The message
            // names no value, the token least of all.
            NetworkLog.Warning("TCPGame login refused: an account field holds ':'");
            Fail(
                new SocketConnectEventArgs { RemoteEndPoint = GameClient.GetRemoteEndPoint(), Error = SocketConnectEventArgs.Failed },
                GameConnectionTexts.InvalidAccount,
                returnStartPage: true,
                showMsgBox: true);
            return;
        }

        var services = Services;
        string text = Fields(
            session.UserID,
            session.UserName,
            session.UserToken,
            session.RoleRandToken,
            TCPCmdProtocolVer.VerSign,
            session.UserIsAdult,
            DeviceText(services.GetDeviceInfo()));
        SendText(TCPGameServerCmds.CMD_LOGIN_ON, services.GetKuaFuLoginString(text) ?? text);
    }

    private LeaderPosition? Leader()
    {
        try
        {
            return Services.GetLeaderPosition();
        }
        catch (Exception exception)
        {
            NetworkLog.Exception(exception, "TCPGame player position");
            return null;
        }
    }

    /// <summary>True (with the account notice) when an account field would change the shape of a body.</summary>
    private bool RefusedAccount()
    {
        var session = CurrentSession;
        return Refused(session.UserID, GameConnectionTexts.InvalidAccount)
            || Refused(session.UserName, GameConnectionTexts.InvalidAccount);
    }

    /// <summary>True (logged, and told with <paramref name="notice"/> when given) when the value would add fields to the body.</summary>
    private static bool Refused(string? value, string? notice) => TextFields.Refused(value, notice);

    private static bool IsPlainField(string? value) => TextFields.IsPlain(value);

    /// <summary>Device texts are descriptions of our own: a ':' in one is replaced rather than let it add a field.</summary>
    private static string DeviceText(string? value) => (value ?? string.Empty).Replace(':', '_');

    /// <summary>The values in invariant form joined by ':'.</summary>
    private static string Fields(params object?[] values) => TextFields.Join(values);

    private bool SendText(TCPGameServerCmds cmd, string text)
    {
        var client = GameClient;
        return client.SendData(TCPOutPacket.MakeTCPOutPacket(client.OutPacketPool, text, (int)cmd));
    }

    private bool SendBytes(TCPGameServerCmds cmd, byte[] body)
    {
        var client = GameClient;
        return client.SendData(TCPOutPacket.MakeTCPOutPacket(client.OutPacketPool, body, 0, body.Length, (int)cmd));
    }

    private bool SendRecord<T>(TCPGameServerCmds cmd, T record) => SendBytes(cmd, DataHelper.ObjectToBytes(record));
}
