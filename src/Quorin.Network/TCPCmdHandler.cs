using System.Text;

namespace Quorin.Network;

/// <summary>
/// Routes every complete incoming frame by its command number: as text fields, as record
/// bytes, through the login route, or (unknown) logged and dropped. Runs on the receiving I/O
/// thread inside the reassembler's lock; the client's event handlers must only queue work.
/// </summary>
public static class TCPCmdHandler
{
    /// <summary>
    /// Called with the command number before commands 23 (<c>CMD_SPR_CLIENTHEART</c>) and 112
    /// (<c>CMD_SPR_POSITION</c>) are routed, to record their arrival for the round-trip meter.
    /// It is the ping meter unless a test puts something else in.
    /// </summary>
    public static Action<int>? PingCommandReceived { get; set; } = TCPPing.RecordRecCmd;

    // One bit per 16-bit command number: set once the number has been logged as unknown.
    private static readonly int[] loggedUnknown = new int[(ushort.MaxValue + 1) / 32];

    /// <summary>
    /// Routes one command whose body is data[0, count). With <paramref name="ownsData"/> the
    /// array is the body's own (exactly count bytes, never reused) and a record is handed on as it
    /// is. Always answers true.
    /// </summary>
    public static bool ProcessServerCmd(TCPClient client, int nID, byte[] data, int count, bool ownsData = false)
    {
        ArgumentNullException.ThrowIfNull(client);
        if (nID == (int)TCPGameServerCmds.CMD_SPR_CLIENTHEART || nID == (int)TCPGameServerCmds.CMD_SPR_POSITION)
        {
            RecordPingArrival(nID);
        }

        switch (TCPCmdRouteTable.GetRoute(nID))
        {
            case TCPCmdRoute.Text:
                return ProcessGameCmd(client, nID, data, count);
            case TCPCmdRoute.Record:
                return ProcessGameStreamCmd(client, nID, data, count, ownsData);
            case TCPCmdRoute.Login:
                return ProcessUserInfoCmd(client, nID, data, count);
            default:
                LogUnknown(nID);
                return true;
        }
    }

    /// <summary>Text route: the UTF-8 body split on ':' (empty pieces kept).</summary>
    public static bool ProcessGameCmd(TCPClient client, int nID, byte[] data, int count)
    {
        ArgumentNullException.ThrowIfNull(client);
        client.NotifyRecvData(CommandArgs(client, nID, SplitFields(data, count), null));
        return true;
    }

    /// <summary>Record route: exactly the body bytes, in an array of their own (a copy unless <paramref name="ownsData"/>).</summary>
    public static bool ProcessGameStreamCmd(TCPClient client, int nID, byte[] data, int count, bool ownsData = false)
    {
        ArgumentNullException.ThrowIfNull(client);
        var body = ownsData && data.Length == count ? data : data.AsSpan(0, count).ToArray();
        client.NotifyRecvData(CommandArgs(client, nID, null, body));
        return true;
    }

    /// <summary>Login route: text as for the text route; fewer than two fields makes it unknown.</summary>
    public static bool ProcessUserInfoCmd(TCPClient client, int nID, byte[] data, int count)
    {
        ArgumentNullException.ThrowIfNull(client);
        var fields = SplitFields(data, count);
        if (fields.Length < 2)
        {
            LogUnknown(nID);
            return true;
        }

        client.NotifyRecvData(CommandArgs(client, nID, fields, null));
        return true;
    }

    /// <summary>The enumeration name of a command number, or the number itself when it has none.</summary>
    public static string CommandName(int nID) => ((TCPGameServerCmds)nID).ToString();

    private static string[] SplitFields(byte[] data, int count) =>
        Encoding.UTF8.GetString(data, 0, count).Split(':');

    private static SocketConnectEventArgs CommandArgs(TCPClient client, int nID, string[]? fields, byte[]? bytes) => new()
    {
        RemoteEndPoint = client.GetRemoteEndPoint(),
        Error = SocketConnectEventArgs.Success,
        NetSocketType = NetSocketTypes.SOCKT_CMD,
        CmdID = nID,
        fields = fields,
        bytesData = bytes,
    };

    private static void RecordPingArrival(int nID)
    {
        try
        {
            PingCommandReceived?.Invoke(nID);
        }
        catch (Exception exception)
        {
            NetworkLog.Exception(exception, "Round-trip meter failed for command " + CommandName(nID));
        }
    }

    /// <summary>Logs a command that is not routed, once per number: a server repeating one cannot fill the log.</summary>
    private static void LogUnknown(int nID)
    {
        if ((uint)nID < (uint)(loggedUnknown.Length * 32))
        {
            int bit = 1 << (nID & 31);
            if ((Interlocked.Or(ref loggedUnknown[nID >> 5], bit) & bit) != 0)
            {
                return;
            }
        }

        NetworkLog.Error("Client received packet ID = " + CommandName(nID));
    }

    /// <summary>Forgets which unknown numbers were logged (tests).</summary>
    internal static void ForgetLoggedUnknown() => Array.Clear(loggedUnknown);
}
