using Quorin.Network;

namespace Quorin.Tests.Network;

/// <summary>Records a TCP client's events and lets a test wait for them.</summary>
internal sealed class SocketEventRecorder
{
    public static readonly TimeSpan WaitLimit = TimeSpan.FromSeconds(10);

    private readonly List<SocketConnectEventArgs> events = [];

    public SocketEventRecorder(TCPClient client)
    {
        client.SocketConnect += (_, e) =>
        {
            lock (events)
            {
                events.Add(e);
                Monitor.PulseAll(events);
            }
        };
    }

    public IReadOnlyList<SocketConnectEventArgs> Events
    {
        get
        {
            lock (events)
            {
                return events.ToArray();
            }
        }
    }

    public int Count(NetSocketTypes type, string? error = null) =>
        Events.Count(e => e.NetSocketType == type && (error == null || e.Error == error));

    public IReadOnlyList<SocketConnectEventArgs> Commands =>
        Events.Where(e => e.NetSocketType == NetSocketTypes.SOCKT_CMD).ToArray();

    /// <summary>Waits until <paramref name="condition"/> holds over the events; fails the test after <see cref="WaitLimit"/>.</summary>
    public void WaitUntil(Func<IReadOnlyList<SocketConnectEventArgs>, bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + WaitLimit;
        lock (events)
        {
            while (!condition(events))
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                {
                    throw new TimeoutException("Waited in vain for " + what + "; events: " +
                        string.Join(", ", events.Select(e => $"{e.NetSocketType}/{e.Error}/{e.CmdID}")));
                }

                Monitor.Wait(events, left);
            }
        }
    }

    public void WaitFor(NetSocketTypes type, string? error = null, int count = 1) =>
        WaitUntil(list => list.Count(e => e.NetSocketType == type && (error == null || e.Error == error)) >= count, $"{count} x {type} {error}");

    /// <summary>
    /// Gives stray events a moment to arrive after the awaited ones, so that tests can show that
    /// nothing more is reported.
    /// </summary>
    public static void Settle() => Thread.Sleep(150);
}
