namespace Quorin.Network;

/// <summary>
/// One report of the TCP client: a connection change (<see cref="NetSocketType"/> 0 to 3) or a
/// received command (<see cref="NetSocketTypes.SOCKT_CMD"/>) with either its text fields or its
/// record bytes.
/// </summary>
public sealed class SocketConnectEventArgs : EventArgs
{
    public const string Success = "Success";
    public const string Failed = "Failed";
    public const string ConnectFail = "Connect Fail";

    private static volatile string lastRemoteEndPoint = string.Empty;

    private string remoteEndPoint = string.Empty;

    /// <summary>The "address:port" most recently set on any report.</summary>
    public static string LastRemoteEndPoint => lastRemoteEndPoint;

    /// <summary>"address:port" of the connection.</summary>
    public string RemoteEndPoint
    {
        get => remoteEndPoint;
        set
        {
            remoteEndPoint = value ?? string.Empty;
            lastRemoteEndPoint = remoteEndPoint;
        }
    }

    /// <summary><see cref="Success"/>, <see cref="Failed"/> or <see cref="ConnectFail"/>.</summary>
    public string Error { get; set; } = string.Empty;

    /// <summary>Text for the player, chosen by the game connection.</summary>
    public string ErrorMsg { get; set; } = string.Empty;

    public bool ReturnStartPage { get; set; }

    public bool ShowMsgBox { get; set; }

    public NetSocketTypes NetSocketType { get; set; }

    /// <summary>Command number of a received command; -1 for connection reports.</summary>
    public int CmdID { get; set; } = -1;

    /// <summary>The ':'-split text of a text command; null otherwise.</summary>
    public string[]? fields { get; set; }

    /// <summary>The body of a record command; null otherwise.</summary>
    public byte[]? bytesData { get; set; }
}
