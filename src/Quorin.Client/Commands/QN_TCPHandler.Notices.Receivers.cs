using System.Text;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

// The server's notices and developer tools: the floating notice (50002), the debug markers
// (50009) and the test packet (32123). Texts from the server are shown or logged, never run.
public static partial class QN_TCPHandler
{
    public const string TestPacketPrefix = "Receive from GS:";

    /// <summary>A floating notice, the body as UTF-8 text. In play.</summary>
    public static void ReceiveShowNotificationTip(int cmdID, byte[]? data, int length)
    {
        if (InPlay && data is not null)
        {
            QNGlobal.AddNotification(Encoding.UTF8.GetString(data, 0, Math.Clamp(length, 0, data.Length)));
        }
    }

    /// <summary>A debug marker at each entry's world point; a failure is logged and the rest is dropped.</summary>
    public static void ReceiveShowDebugObjects(int cmdID, byte[]? data, int length)
    {
        try
        {
            foreach (var marker in Decode<List<G2C_ShowDebugObject>>(data, length) ?? [])
            {
                if (marker is not null)
                {
                    QNGlobal.ShowDebugObjectAtPos(marker.Pos.X, marker.Pos.Y, marker.Size, marker.LifeTime);
                }
            }
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
        }
    }

    /// <summary>The test packet's fields go to the error log after "Receive from GS:"; a failure is logged and dropped.</summary>
    public static void ReceiveTestFromServer(string[]? fields)
    {
        try
        {
            QNDebug.LogError("{0}", TestPacketPrefix);
            foreach (var field in fields ?? [])
            {
                QNDebug.LogError("{0}", field);
            }
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
        }
    }

    /// <summary>A test packet to the server (ASCII); no window of this client sends one.</summary>
    public static void SendTestFromClient(string message) => SendAscii(TCPGameServerCmds.CMD_QN_TESTPACKET, message ?? string.Empty);

    /// <summary>The record form of the test packet, which reads nothing (the dispatcher uses the text form).</summary>
    public static void ReceiveTestFromServer(int cmdID, byte[]? data, int length)
    {
    }
}
