/*
 * Gives a test a known starting state for the network layer's statics and collects log lines
 * through a replaced sink. The constructor sets the baseline and Dispose sets it again, so it
 * belongs in a using statement. Only the settings and the log sink go back to the values found at
 * the start; the key, ping handler, unknown-command memory and gateway switch return to the fixed
 * baseline.
 */
using Quorin.Network;

namespace Quorin.Tests.Network;

/// <summary>
/// Resets the transport's static state for one test and restores it afterwards; records what
/// the network layer logs. Tests using it run in the static-state collection.
/// </summary>
internal sealed class NetworkStateScope : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this and the sink below are captured
    /// before anything is replaced.
    /// </summary>
    private readonly ProtocolSettings settings = ProtocolSettings.Current;
    private readonly Action<NetworkLogLevel, string, Exception?>? sink = NetworkLog.Sink;
    private readonly List<(NetworkLogLevel Level, string Message, Exception? Exception)> entries = [];

    public NetworkStateScope()
    {
        DataHelper.ClearKey();
        TCPCmdHandler.PingCommandReceived = TCPPing.RecordRecCmd;
        TCPCmdHandler.ForgetLoggedUnknown();
        ProtocolTypes.EnableGatewayHeader = false;
        NetworkLog.Sink = (level, message, exception) =>
        {
            // Log calls may come from socket threads, so writes and the snapshot in Entries share
            // this lock.
            lock (entries)
            {
                entries.Add((level, message, exception));
            }
        };
    }

    public IReadOnlyList<(NetworkLogLevel Level, string Message, Exception? Exception)> Entries
    {
        get
        {
            lock (entries)
            {
                return entries.ToArray();
            }
        }
    }

    public void Dispose()
    {
        ProtocolSettings.Current = settings;
        DataHelper.ClearKey();
        TCPCmdHandler.PingCommandReceived = TCPPing.RecordRecCmd;
        TCPCmdHandler.ForgetLoggedUnknown();
        ProtocolTypes.EnableGatewayHeader = false;
        NetworkLog.Sink = sink;
    }
}
