namespace Quorin.Network;

/// <summary>
/// Round-trip meter of a few frequent commands: the send time of the last move, position, heartbeat and
/// action command, and half the time until its answer. Times are milliseconds of the server clock.
/// </summary>
public static class TCPPing
{
    private const int CmdSprClientHeart = (int)TCPGameServerCmds.CMD_SPR_CLIENTHEART;
    private const int CmdSprMove = (int)TCPGameServerCmds.CMD_SPR_MOVE;
    private const int CmdSprPosition = (int)TCPGameServerCmds.CMD_SPR_POSITION;
    private const int CmdSprAction = (int)TCPGameServerCmds.CMD_SPR_ACTTION;

    private static long moveCmdStartTicks;
    private static long posCmdStartTicks;
    private static long heartCmdStartTicks;
    private static long actionCmdStartTicks;
    private static long avgPingTicks;

    public static long MoveCmdStartTicks
    {
        get => Interlocked.Read(ref moveCmdStartTicks);
        set => Interlocked.Exchange(ref moveCmdStartTicks, value);
    }

    public static long PosCmdStartTicks
    {
        get => Interlocked.Read(ref posCmdStartTicks);
        set => Interlocked.Exchange(ref posCmdStartTicks, value);
    }

    public static long HeartCmdStartTicks
    {
        get => Interlocked.Read(ref heartCmdStartTicks);
        set => Interlocked.Exchange(ref heartCmdStartTicks, value);
    }

    public static long ActionCmdStartTicks
    {
        get => Interlocked.Read(ref actionCmdStartTicks);
        set => Interlocked.Exchange(ref actionCmdStartTicks, value);
    }

    /// <summary>The last one-way estimate in milliseconds.</summary>
    public static long AvgPingTicks
    {
        get => Interlocked.Read(ref avgPingTicks);
        set => Interlocked.Exchange(ref avgPingTicks, value);
    }

    /// <summary>Stores the send time of a move, heartbeat, position or action command; other numbers are ignored.</summary>
    public static void RecordSendCmd(int nID)
    {
        switch (nID)
        {
            case CmdSprMove:
                MoveCmdStartTicks = TimeManager.GetCorrectLocalTime();
                break;
            case CmdSprClientHeart:
                HeartCmdStartTicks = TimeManager.GetCorrectLocalTime();
                break;
            case CmdSprPosition:
                PosCmdStartTicks = TimeManager.GetCorrectLocalTime();
                break;
            case CmdSprAction:
                ActionCmdStartTicks = TimeManager.GetCorrectLocalTime();
                break;
        }
    }

    /// <summary>
    /// On the answer to one of the same commands, sets <see cref="AvgPingTicks"/> to half the time since its send.
    /// The router calls it for every received heartbeat (23) and position (112).
    /// </summary>
    public static void RecordRecCmd(int nID)
    {
        long start;
        switch (nID)
        {
            case CmdSprMove:
                start = MoveCmdStartTicks;
                break;
            case CmdSprClientHeart:
                start = HeartCmdStartTicks;
                break;
            case CmdSprPosition:
                start = PosCmdStartTicks;
                break;
            case CmdSprAction:
                start = ActionCmdStartTicks;
                break;
            default:
                return;
        }

        AvgPingTicks = (TimeManager.GetCorrectLocalTime() - start) / 2;
    }

    public static long GetPingTicks() => AvgPingTicks;
}
