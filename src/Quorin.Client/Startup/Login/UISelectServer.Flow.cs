using System.Collections;
using System.Globalization;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Startup;

public sealed partial class UISelectServer
{
    /// <summary>
    /// The signed list request: the time stamp, the upper-case MD5 text of the salt, the user ID and
    /// the time stamp, the last chosen server (-1 when none) and the user ID; null without the salt.
    /// </summary>
    public static ClientServerListDataEx? BuildListRequest(string userID, int lastServerID, long timeStamp)
    {
        if (ProtocolSettings.Current.Account is not { } settings)
        {
            return null;
        }

        return new ClientServerListDataEx
        {
            Time = timeStamp,
            Md5 = MD5Helper.get_md5_string(settings.VerificationSalt + userID + timeStamp.ToString(CultureInfo.InvariantCulture)),
            ServerId = lastServerID == 0 ? -1 : lastServerID,
            UserId = userID,
        };
    }

    /// <summary>
    /// Enters the chosen server: writes the choice, then starts the line login. A server under
    /// maintenance shows its text instead; with no choice a notice asks for one.
    /// </summary>
    public void ButtonEnter_Click()
    {
        var server = SelectedServer;
        if (server is null)
        {
            QNGlobal.AddNotification(PreGameTexts.NoServerChosen);
            return;
        }

        if (!server.IsOpen)
        {
            var text = string.IsNullOrEmpty(server.Info.strMaintainTxt) ? PreGameTexts.ServerMaintenance : RichTextParser.Escape(server.Info.strMaintainTxt);
            Services.ShowMessageBox(UIAnswerBox.DefaultTitle, text, null);
            return;
        }

        ChooseServer(server);
        Services.ShowNetWaiting(PreGameTexts.ConnectingServer);
        PreGameTCPCmdHandler.NewConnection();
        PreGameTCPCmdHandler.UserConnected = OnLineLoginAccepted;
        PreGameTCPCmdHandler.LoginFailed = OnLineLoginFailed;
        PreGameTCPCmdHandler.BeginHandle();
    }

    /// <summary>
    /// Writes the choice where the rest of the client reads it: the server list and the chosen line,
    /// the start-up parameters "serverip" and "gameport", the stored last server, the server
    /// identifier and the session's server.
    /// </summary>
    public void ChooseServer(ServerEntry server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var lines = Servers.Select(s => s.ToLineData()).ToList();
        int index = Servers.ToList().IndexOf(server);
        var line = index >= 0 ? lines[index] : server.ToLineData();
        Services.LineDataList = lines;
        Services.CurrentListData = line;
        Services.RootParams["serverip"] = line.GameServerIP ?? string.Empty;
        Services.RootParams["gameport"] = line.GameServerPort.ToString(CultureInfo.InvariantCulture);
        Services.StoredLastServerID = server.ServerID;
        Services.IDServer = server.ServerID.ToString(CultureInfo.InvariantCulture);
        GameInstance.Game.CurrentSession.GameServerID = server.ServerID;
        if (Global.Data is { } data)
        {
            data.ServerData = new XuanFuServerData
            {
                ServerID = server.ServerID,
                ServerName = server.Info.strServerName ?? string.Empty,
                GameServerIP = line.GameServerIP ?? string.Empty,
                GameServerPort = line.GameServerPort,
            };
        }
    }

    private IEnumerator LoadServerList()
    {
        IsLoading = true;
        Button_Reload.Visible = false;
        var session = GameInstance.Game.CurrentSession;
        var request = BuildListRequest(session.UserID, Services.StoredLastServerID, QNGlobal.GetTimeStamp());
        BuffServerListDataEx? reply = null;
        if (request is not null)
        {
            var body = DataHelper.ObjectToBytes(request);
            foreach (var (url, name) in new[] { (Services.ServerListURL, "first"), (Services.ServerListBackUpURL, "back-up") })
            {
                var load = HttpLoad.PostBytes(url, body);
                yield return HttpLoadWait.For(load, RequestTimeOut, Clock);
                reply = ReadList(load);
                var error = load.IsDone ? load.Error : "no reply in time";
                load.Dispose();
                if (reply is not null)
                {
                    break;
                }

                QNDebug.LogWarning("The server list could not be had from the {0} address: {1}", name, error ?? "no usable list");
            }
        }

        IsLoading = false;
        Services.HideNetWaiting();
        if (reply is null)
        {
            OnListFailed();
            yield break;
        }

        Servers = ServerEntry.FromReply(reply);
        int stored = Services.StoredLastServerID;
        SelectedServer = Servers.FirstOrDefault(s => s.LastLogin && s.IsOpen)
            ?? Servers.FirstOrDefault(s => stored != 0 && s.ServerID == stored && s.IsOpen)
            ?? Servers.FirstOrDefault(s => s.Recommended && s.IsOpen)
            ?? Servers.FirstOrDefault(s => s.IsOpen);
        Refresh();
    }

    /// <summary>A list reply with at least one server that can be shown; null for anything else.</summary>
    private static BuffServerListDataEx? ReadList(HttpLoad load)
    {
        if (!load.IsDone || load.Error is not null || load.Data is not { Length: > 0 } bytes)
        {
            return null;
        }

        var reply = DataHelper.BytesToObject<BuffServerListDataEx>(bytes, 0, bytes.Length);
        return reply is not null && ServerEntry.FromReply(reply).Count > 0 ? reply : null;
    }

    private void OnListFailed()
    {
        IsLoading = false;
        Button_Reload.Visible = true;
        Services.ShowMessageBox(PreGameTexts.ServerListErrorTitle, PreGameTexts.ServerListError, null);
    }

    private void OnLineLoginAccepted()
    {
        Services.HideNetWaiting();
        NextStep?.Invoke();
    }

    private void OnLineLoginFailed(string text)
    {
        PreGameTCPCmdHandler.CloseSocket();
        Services.ShowMessageBox(UIAnswerBox.DefaultTitle, text, null);
    }
}
