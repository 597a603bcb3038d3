using Quorin.Network.Records;

namespace Quorin.Client.Startup;

/// <summary>One server as the server window shows it: its record and whether it is recommended or the last one logged in.</summary>
public sealed class ServerEntry
{
    public ServerEntry(BuffServerInfo info, bool recommended, bool lastLogin)
    {
        Info = info;
        Recommended = recommended;
        LastLogin = lastLogin;
    }

    public BuffServerInfo Info { get; }

    public int ServerID => Info.nServerID;

    public bool Recommended { get; }

    public bool LastLogin { get; }

    /// <summary>A server under maintenance (status 0) cannot be entered.</summary>
    public bool IsOpen => Info.nStatus != 0;

    /// <summary>The line record the rest of the client reads.</summary>
    public LineData ToLineData() => new()
    {
        LineID = Info.nServerID,
        GameServerIP = Info.strURL ?? string.Empty,
        GameServerPort = Info.nServerPort,
        OnlineCount = Info.nOnlineNum,
    };

    public string StatusText => Info.nStatus switch
    {
        0 => PreGameTexts.StatusMaintenance,
        1 => PreGameTexts.StatusGood,
        2 => PreGameTexts.StatusBusy,
        _ => PreGameTexts.StatusFull,
    };

    /// <summary>
    /// The servers of a list reply, in list order (each ID once); recommended ones and the last one
    /// are marked. Entries without an address or port are dropped: they could not be entered.
    /// </summary>
    public static List<ServerEntry> FromReply(BuffServerListDataEx reply)
    {
        var recommended = new HashSet<int>(reply.RecommendListServerData?.Select(s => s.nServerID) ?? []);
        int last = reply.LastServerLogin?.nServerID ?? int.MinValue;
        var seen = new HashSet<int>();
        var entries = new List<ServerEntry>();
        foreach (var info in reply.ListServerData ?? [])
        {
            if (info is null || string.IsNullOrEmpty(info.strURL) || info.nServerPort is <= 0 or > 65535 || !seen.Add(info.nServerID))
            {
                continue;
            }

            entries.Add(new ServerEntry(info, recommended.Contains(info.nServerID), info.nServerID == last));
        }

        return entries;
    }
}
