using System.Collections.Concurrent;
using Quorin.Network;

namespace Quorin.Client.Startup;

/// <summary>
/// Actions for the main thread: any thread queues, only the main thread takes them out. An action
/// queued while a connection raises an event is charged to that connection's
/// <see cref="TCPClient.MainThreadBacklog"/> until it is taken out, so a server that floods the
/// queue is cut off by its own connection (docs/hostile-peers.md) whoever queued its events.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<(Action? Action, ReceiveBacklog.Charge Charge)> actions = new();

    public bool IsEmpty => actions.IsEmpty;

    public int Count => actions.Count;

    /// <summary>Queues <paramref name="action"/> (null is allowed and skipped when run). Safe from any thread.</summary>
    public void Enqueue(Action? action) => actions.Enqueue((action, ReceiveBacklog.ChargeCurrent()));

    /// <summary>
    /// Runs the actions in arrival order until the queue is empty, so actions queued while it runs
    /// run too. Each runs under its own guard: a failure goes to <paramref name="failed"/> and the
    /// next action runs.
    /// </summary>
    public void RunAll(Action<Exception> failed)
    {
        while (actions.TryDequeue(out var item))
        {
            item.Charge.Release();
            if (item.Action is null)
            {
                continue;
            }

            try
            {
                item.Action();
            }
            catch (Exception exception)
            {
                failed(exception);
            }
        }
    }
}
