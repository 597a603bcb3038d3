/*
 * Takes the player from the role record into play and keeps the client's clock offset. Entry
 * passes through three answers in turn: the role record is stored in the session and leads to a
 * map load or a clock request, the clock answer loads the player's map and asks to play, and the
 * play answer sets up the HUD and enters the map. Other rows renew the offset, take ping and
 * heartbeat answers or switch the server. They share the session's role record, Global.Data and
 * TimeManager's offset.
 */
using Quorin.Client.Commands;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>Game entry, the clock and the connection: 104, 105, 106, 831, 832, 613, 23, 675, 14000.</summary>
public sealed partial class PlayZone
{
    public const string OutdatedClientTitle = "Thông báo";
    public const string OutdatedClientText = "Phiên bản Client hiện tại đã cũ, hãy thoát game và tiến hành cập nhật để có trải nghiệm tốt nhất!";

    /// <summary>The round trip (ticks of 100 ns) past which a clock answer is not trusted, unless the answer names its own.</summary>
    public const long DefaultTimeSyncLimitTicks = 6_000_000;

    private static void RegisterEntryCommands(NetCommandTable t)
    {
        t.Add(TCPGameServerCmds.CMD_INIT_GAME, NetBody.Record, static (root, e) => root.OnInitGame(Record<RoleData>(e)));
        t.Add(TCPGameServerCmds.CMD_SYNC_TIME, NetBody.Text, static (root, e) => root.OnSyncTime(Fields(e)));
        t.Add(TCPGameServerCmds.CMD_PLAY_GAME, NetBody.Text, static (root, e) => root.OnPlayGame(e));
        t.Add(TCPGameServerCmds.CMD_SYNC_TIME_BY_CLIENT, NetBody.Text, static (root, e) => root.OnSyncTimeByClient(e));
        t.Add(TCPGameServerCmds.CMD_SYNC_TIME_BY_SERVER, NetBody.Text, static (root, e) => root.OnSyncTimeByServer(e));
        t.Add(TCPGameServerCmds.CMD_SPR_CHECK, NetBody.Text, static (root, e) => root.OnPingAnswer(e));
        t.Add(TCPGameServerCmds.CMD_SPR_CLIENTHEART, NetBody.Record, static (root, e) =>
        {
            if (Record<SCClientHeart>(e) is { } heart)
            {
                root.scene?.ServerClientHeart(heart.RoleID, heart.Ticks);
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_PUSH_VERSION, NetBody.Text, static (root, e) =>
        {
            if (root.Checked(e, 3) is { } f && Int(f, 0) == 1)
            {
                Super.ShowMessageBox(OutdatedClientTitle, OutdatedClientText, MainGame.QuitApplication);
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_KF_SWITCH_SERVER, NetBody.Record, static (root, e) => root.OnSwitchServer(e));
    }

    /// <summary>
    /// The role record (again): a refusal code shows its box (or reloads, or nothing); a record for
    /// another map than the session's loads that map, one for the same map synchronises the clock.
    /// </summary>
    private void OnInitGame(RoleData? role)
    {
        Super.HideNetWaiting();
        // Cleared ahead of the checks below, so a missing record or a refusal ends the wait for a
        // map change as well.
        if (Global.Data is { } data)
        {
            data.WaitingForMapChange = false;
        }

        if (role is null)
        {
            Super.ShowMessageBox(GameEntryTexts.Title, GameEntryTexts.NoRoleData, MainGame.QuitApplication);
            return;
        }

        // A negative role ID is a refusal code, not a role. A code that is neither the reload one
        // nor has a text ends here silently, with the session's record untouched.
        if (role.RoleID < 0)
        {
            if (role.RoleID == GameEntryTexts.ReloadRefusal)
            {
                ReLoadGame(0);
            }
            else if (GameEntryTexts.RefusalText(role.RoleID) is { } text)
            {
                Super.ShowMessageBox(GameEntryTexts.Title, text, MainGame.QuitApplication);
            }

            return;
        }

        KuaFuLoginManager.OnChangeServerComplete();
        var game = GameInstance.Game;
        var session = game.CurrentSession;
        // Compared before the next line replaces the held record. Without a held record this is
        // false, so a first record leads to the clock synchronisation, not to a map load.
        var otherMap = session.roleData is { } held && held.MapCode != role.MapCode;
        session.roleData = role;
        QNAutoAttackSetting.SetAutoConfig();
        if (otherMap)
        {
            game.SendVersion();
            ShowLoadingMap(null);
        }
        else
        {
            game.TimeSynchronization();
        }
    }

    /// <summary>The clock answer of the game entry: the server offset, then the player's map and the request to play.</summary>
    private void OnSyncTime(string[] f)
    {
        // The offset is set before the scene loads. Without a role record the load is skipped, but
        // the request to play still goes out.
        TimeManager.ApplyTimeSync(Long(f, 1), Long(f, 2));
        if (Global.Data?.RoleData is { } role)
        {
            LoadScene(role.MapCode, role.PosX, role.PosY, role.RoleDirection);
        }

        StartPlayGame();
    }

    /// <summary>Play starts on the map: the in-play flag, the device, the HUD of the new map, then the entry into the map.</summary>
    private void OnPlayGame(SocketConnectEventArgs e)
    {
        if (Checked(e, 1) is not { } f)
        {
            return;
        }

        scene?.ServerPlayGame(Int(f, 0));
        var game = GameInstance.Game;
        game.SendToServerDeviceType();
        OnChangeSceneUI();
        SetMainUIForScene();
        OnEnterGame();
        game.SpriteEnterMap();
    }

    private void OnSyncTimeByClient(SocketConnectEventArgs e)
    {
        if (CheckedMore(e, 2) is not { } f)
        {
            return;
        }

        var now = MyDateTime.Now().Ticks;
        // Field 1 is a client clock reading, field 2 the server's. With now 10,000,000, field 1
        // 8,000,000 and field 2 9,500,000, the round trip is 2,000,000, under the default limit.
        // Half of it counts as the way back, so the offset is 10,000,000 - 1,000,000 - 9,500,000 =
        // -500,000. At or past the limit the earlier offset stays.
        var roundTrip = now - Long(f, 1);
        var limit = f.Length >= 4 ? Long(f, 3) : DefaultTimeSyncLimitTicks;
        if (roundTrip < limit)
        {
            TimeManager.LocalTimeSubServerTime = now - (roundTrip / 2) - Long(f, 2);
        }
    }

    /// <summary>
    /// Reads no send time, so there is no round trip to halve or to limit: the offset is the
    /// arrival time less field 2, with the message's travel time still in it.
    /// </summary>
    private void OnSyncTimeByServer(SocketConnectEventArgs e)
    {
        if (CheckedMore(e, 2) is { } f)
        {
            TimeManager.LocalTimeSubServerTime = MyDateTime.Now().Ticks - Long(f, 2);
        }
    }

    private void OnPingAnswer(SocketConnectEventArgs e)
    {
        if (Checked(e, 1) is null)
        {
            return;
        }

        IsSpeedCheck = true;
        InWaitPingCount = 0;
        PingInfo?.ReceivePing();
    }

    private void OnSwitchServer(SocketConnectEventArgs e)
    {
        if (CheckedRecord<KuaFuServerLoginData>(e) is not { } login)
        {
            return;
        }

        // A RoleId of 1 or above selects the other server, 0 or below the original one; the choice
        // is made before the reload.
        if (login.RoleId >= 1)
        {
            KuaFuLoginManager.ChangeToKuaFuServer(login);
        }
        else
        {
            KuaFuLoginManager.ChangeToOriginalServer();
        }

        ReLoadGame(5);
    }
}
