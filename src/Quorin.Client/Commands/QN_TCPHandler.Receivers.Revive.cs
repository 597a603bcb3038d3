using Quorin.Client.UI.Root;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

// The revive frame the server shows after the player fell (50010).
public static partial class QN_TCPHandler
{
    /// <summary>
    /// The automatic fight, quest and path stop and the path text goes; then the revive frame opens with
    /// the server's message and whether reviving on the spot is allowed.
    /// </summary>
    public static void ReceiveShowReviveFrame(int cmdID, byte[]? data, int length)
    {
        var root = PlayZone.GlobalPlayZone;
        PlayZone.LogMissing("QNAutoFightManager");
        PlayZone.LogMissing("AutoQuest");
        AutoPathManager.Instance?.StopAutoPath();
        root?.HideTextAutoFindPath();
        if (Decode<G2C_ShowReviveFrame>(data, length) is { } frame)
        {
            root?.ShowReviveFrame(frame.Message ?? string.Empty, frame.AllowReviveAtPos);
        }
    }
}
