/*
 * Collects a game connection's events in one list, in order of arrival, and lets a test thread
 * block until the list holds what it needs. Handlers append under the list's lock and pulse it;
 * waiters recheck their condition after each pulse until SocketEventRecorder.WaitLimit runs out.
 * Create the recorder before connecting, because earlier events are not seen.
 */
using Quorin.Network;

namespace Quorin.Tests.Network.GameConnection;

/// <summary>Records the three events of a game connection and lets a test wait for them.</summary>
internal sealed class GameEventRecorder
{
    /// <summary>
    /// Also serves as the lock and the monitor that waiters sleep on.
    /// </summary>
    private readonly List<(string Kind, SocketConnectEventArgs Args)> events = [];

    public GameEventRecorder(TCPGame game)
    {
        game.SocketFailed += (_, e) => Add("failed", e);
        game.SocketSuccess += (_, e) => Add("success", e);
        game.SocketCommand += (_, e) => Add("command", e);
    }

    public IReadOnlyList<SocketConnectEventArgs> Failures => Of("failed");

    public IReadOnlyList<SocketConnectEventArgs> Successes => Of("success");

    public IReadOnlyList<SocketConnectEventArgs> Commands => Of("command");

    public void WaitForFailure() => WaitUntil(() => Failures.Count > 0, "a failure");

    public void WaitForSuccess() => WaitUntilSuccesses(1);

    public void WaitUntilSuccesses(int count) => WaitUntil(() => Successes.Count >= count, count + " logins");

    /// <summary>Waits for the <paramref name="count"/>-th received command <paramref name="cmd"/> and answers it.</summary>
    public SocketConnectEventArgs WaitForCommand(int cmd, int count = 1)
    {
        WaitUntil(() => Commands.Count(e => e.CmdID == cmd) >= count, "command " + cmd);
        // The count starts at one, so the second match is at index 1.
        return Commands.Where(e => e.CmdID == cmd).ElementAt(count - 1);
    }

    private IReadOnlyList<SocketConnectEventArgs> Of(string kind)
    {
        lock (events)
        {
            // ToArray copies under the lock, so callers get a snapshot that later events do not
            // change.
            return events.Where(e => e.Kind == kind).Select(e => e.Args).ToArray();
        }
    }

    private void Add(string kind, SocketConnectEventArgs e)
    {
        lock (events)
        {
            events.Add((kind, e));
            Monitor.PulseAll(events);
        }
    }

    private void WaitUntil(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + SocketEventRecorder.WaitLimit;
        lock (events)
        {
            // The condition takes the same lock again through Of, which works because a monitor is
            // reentrant.
            while (!condition())
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                {
                    throw new TimeoutException("Waited in vain for " + what + "; events: " +
                        string.Join(", ", events.Select(e => $"{e.Kind}/{e.Args.NetSocketType}/{e.Args.CmdID}/{e.Args.ErrorMsg}")));
                }

                // Wait releases the lock while sleeping; without that, Add could never append the
                // awaited event.
                Monitor.Wait(events, left);
            }
        }
    }
}
