namespace Quorin.Network;

/// <summary>
/// The work one connection has handed to the main thread and that has not run there yet, counted
/// in actions and in bytes, so that a server sending faster than the main thread can handle cannot
/// fill the memory. While the connection raises an event (on its I/O thread), a main-thread queue
/// that takes an action in charges it here with <see cref="ChargeCurrent"/>, and releases the
/// charge when the main thread takes the action out; the queue needs to know nothing of the
/// connection, and every receiver of the connection's events is covered. The connection itself
/// checks <see cref="IsOver"/> after each frame and closes when it is (D10: one close, one notice).
/// </summary>
public sealed class ReceiveBacklog
{
    /// <summary>Actions that may wait: far more than a map entry's burst of commands.</summary>
    public const int DefaultMaxActions = 50_000;

    /// <summary>Bytes that may wait (bodies and <see cref="ActionOverheadBytes"/> per action).</summary>
    public const long DefaultMaxBytes = 64L * 1024 * 1024;

    /// <summary>Memory counted for an action beside its body: the action, its event arguments, the queue cell.</summary>
    public const int ActionOverheadBytes = 256;

    [ThreadStatic]
    private static ReceiveBacklog? raising;

    [ThreadStatic]
    private static long raisingBytes;

    private long actions;
    private long bytes;

    public int MaxActions { get; set; } = DefaultMaxActions;

    public long MaxBytes { get; set; } = DefaultMaxBytes;

    /// <summary>Actions queued and not taken out yet.</summary>
    public long Actions => Volatile.Read(ref actions);

    /// <summary>Bytes of the actions queued and not taken out yet.</summary>
    public long Bytes => Volatile.Read(ref bytes);

    /// <summary>True when more actions or bytes wait than allowed.</summary>
    public bool IsOver => Actions > MaxActions || Bytes > MaxBytes;

    /// <summary>
    /// Charges one action to the connection whose event this thread is raising, with the bytes of
    /// that event; outside an event nothing is charged. Release the charge when the action leaves the queue.
    /// </summary>
    public static Charge ChargeCurrent()
    {
        var backlog = raising;
        if (backlog is null)
        {
            return default;
        }

        long size = ActionOverheadBytes + raisingBytes;
        Interlocked.Increment(ref backlog.actions);
        Interlocked.Add(ref backlog.bytes, size);
        return new Charge(backlog, size);
    }

    /// <summary>Marks this thread as raising an event of <paramref name="backlog"/> of <paramref name="eventBytes"/>; returns what was marked before.</summary>
    internal static (ReceiveBacklog? Backlog, long Bytes) BeginRaise(ReceiveBacklog backlog, long eventBytes)
    {
        var previous = (raising, raisingBytes);
        raising = backlog;
        raisingBytes = eventBytes;
        return previous;
    }

    /// <summary>Puts back what <see cref="BeginRaise"/> returned.</summary>
    internal static void EndRaise((ReceiveBacklog? Backlog, long Bytes) previous) =>
        (raising, raisingBytes) = previous;

    /// <summary>One queued action's share of a backlog; the default charges nothing.</summary>
    public readonly struct Charge
    {
        private readonly ReceiveBacklog? backlog;
        private readonly long size;

        internal Charge(ReceiveBacklog backlog, long size)
        {
            this.backlog = backlog;
            this.size = size;
        }

        /// <summary>The action left the queue: its share is given back.</summary>
        public void Release()
        {
            if (backlog is null)
            {
                return;
            }

            Interlocked.Decrement(ref backlog.actions);
            Interlocked.Add(ref backlog.bytes, -size);
        }
    }
}
