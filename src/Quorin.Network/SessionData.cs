namespace Quorin.Network;

/// <summary>
/// Session state shared by the frames of the current connection. Written on the receiving I/O
/// thread by command 21 and read by senders on any thread without a lock.
/// </summary>
public static class SessionData
{
    /// <summary>Command 21 (<c>CMD_NTF_CMD_BASE_ID</c>): sets the command offset.</summary>
    public const int OffsetChgCmdId = 21;

    /// <summary>Command 24: sets the session send key.</summary>
    public const int GenerateKeyCmdId = 24;

    private static volatile ushort cmdOffset;

    /// <summary>Added to outgoing commands 101 to 32767 and removed from incoming commands 101 and up; 0 at start.</summary>
    public static ushort CmdOffset
    {
        get => cmdOffset;
        set => cmdOffset = value;
    }
}
