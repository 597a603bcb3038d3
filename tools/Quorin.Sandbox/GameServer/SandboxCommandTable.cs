using System.Collections.Concurrent;

namespace Quorin.Sandbox.GameServer;

/// <summary>The game server's handlers by client command number; features register theirs.</summary>
public sealed class SandboxCommandTable
{
    private readonly ConcurrentDictionary<int, SandboxCommandHandler> handlers = new();

    /// <summary>Raised for every command read from a client, before its handler runs (on the session's read loop).</summary>
    public event Action<SandboxGameSession, SandboxClientCommand>? Received;

    /// <summary>Sets the handler of <paramref name="cmdID"/>, replacing any earlier one.</summary>
    public void Register(int cmdID, SandboxCommandHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers[cmdID] = handler;
    }

    internal void OnReceived(SandboxGameSession session, SandboxClientCommand command) => Received?.Invoke(session, command);

    public bool TryGet(int cmdID, out SandboxCommandHandler handler) => handlers.TryGetValue(cmdID, out handler!);
}
