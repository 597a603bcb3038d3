using Quorin.Client.UI.Root;
using Quorin.Network;

namespace Quorin.Client.Commands;

/// <summary>
/// The in-game dispatcher's table: one row per command number with the body its handler expects and
/// the handler itself. A row without a handler names the receiver a later build brings: the command
/// is logged once and dropped. Every number has exactly one row (a second one is refused when the
/// table is built). Built once; read on the main thread.
/// </summary>
public sealed class NetCommandTable
{
    private readonly Dictionary<int, Row> rows = new();

    /// <summary>What the root does with one command.</summary>
    public delegate void Handler(PlayZone root, SocketConnectEventArgs e);

    /// <summary>Every row, in no particular order.</summary>
    public IReadOnlyCollection<Row> Rows => rows.Values;

    /// <summary>Handles <paramref name="command"/> with <paramref name="handler"/>, which reads a body of kind <paramref name="body"/>.</summary>
    public void Add(TCPGameServerCmds command, NetBody body, Handler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Put(new Row(command, body, handler, null));
    }

    /// <summary>Names the receiver of <paramref name="command"/> that a later build brings; until then the command is dropped.</summary>
    public void Later(TCPGameServerCmds command, NetBody body, string receiver)
    {
        ArgumentException.ThrowIfNullOrEmpty(receiver);
        Put(new Row(command, body, null, receiver));
    }

    public bool TryGet(int command, out Row row) => rows.TryGetValue(command, out row!);

    private void Put(Row row)
    {
        if (!rows.TryAdd((int)row.Command, row))
        {
            throw new InvalidOperationException("Command " + row.Command + " has a row already.");
        }
    }

    /// <summary>One row: the command, the body kind, the handler (none for a later build's receiver) and that receiver's name.</summary>
    public sealed record Row(TCPGameServerCmds Command, NetBody Body, Handler? Handle, string? LaterReceiver);
}
