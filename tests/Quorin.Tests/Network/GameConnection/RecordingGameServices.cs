/*
 * Stands in for the client side of a game connection: it answers the connection's questions with
 * preset values and counts or stores its requests. The settable properties let a test change an
 * answer before the connection asks for it. Counters use Interlocked and Volatile, and the notice
 * list uses a lock, so a test can read them while another thread is writing.
 */
using Quorin.Network;

namespace Quorin.Tests.Network.GameConnection;

/// <summary>Client services of the game connection with fixed device texts, recording what the connection asks of them.</summary>
internal sealed class RecordingGameServices : GameConnectionServices
{
    private readonly List<string> notices = [];
    private int stopGameCalls;
    private int pingPanelCalls;

    public string DeviceInfo { get; set; } = "device-1";

    public string DeviceModel { get; set; } = "Model:X";

    /// <summary>
    /// The default hands the login text back unchanged; a test can replace it to alter the text or
    /// to see it.
    /// </summary>
    public Func<string, string> KuaFu { get; set; } = text => text;

    public LeaderPosition? Leader { get; set; }

    public IReadOnlyList<string> Notices
    {
        get
        {
            lock (notices)
            {
                // A copy is returned, so notices added later don't disturb a test that is
                // enumerating.
                return notices.ToArray();
            }
        }
    }

    public int StopGameCalls => Volatile.Read(ref stopGameCalls);

    public int PingPanelCalls => Volatile.Read(ref pingPanelCalls);

    public override string GetDeviceInfo() => DeviceInfo;

    public override string GetDeviceModel() => DeviceModel;

    public override string GetDeviceGeneration() => "Quorin:PC";

    public override string GetClientVersion() => "12";

    public override string GetResourceVersion() => "34";

    public override string GetKuaFuLoginString(string loginText) => KuaFu(loginText);

    public override void ServerStopGame(TCPGame game)
    {
        // Counted before the base call, so the call is recorded even if the base method throws.
        Interlocked.Increment(ref stopGameCalls);
        base.ServerStopGame(game);
    }

    public override void SendPing() => Interlocked.Increment(ref pingPanelCalls);

    public override LeaderPosition? GetLeaderPosition() => Leader;

    public override void AddNotification(string text)
    {
        lock (notices)
        {
            notices.Add(text);
        }
    }
}
