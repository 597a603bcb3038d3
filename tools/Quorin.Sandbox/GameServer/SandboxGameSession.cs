using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Globalization;
using System.Net.Sockets;
using System.Text;
using Microsoft.Extensions.Logging;
using Quorin.Network;

namespace Quorin.Sandbox.GameServer;

/// <summary>
/// One client connection of the sandbox game server: sends the session offset (21) and key
/// (24) at once, then reads client frames and hands each command to the handler table. What the
/// server writes to it is kept (<see cref="SentCommands"/>), and it can be made silent, for tests
/// that watch the client's side of a connection.
/// </summary>
public sealed class SandboxGameSession
{
    /// <summary>Largest base value sent in command 21, so that offsets stay small (see docs/protocol-settings.md).</summary>
    internal const int MaxBaseValue = 1024;

    private readonly Socket socket;
    private readonly SandboxCommandTable commands;
    private readonly ILogger logger;
    private readonly Lock sendLock = new();
    private readonly ClientFrameReader reader;
    private readonly ConcurrentQueue<SandboxServerCommand> sent = new();
    private readonly int sentLimit;
    private int closed;
    private volatile bool silent;

    internal SandboxGameSession(int id, Socket socket, TransportSettings settings, SandboxCommandTable commands, Random random, ILogger logger, int sentLimit = 10_000)
    {
        Id = id;
        this.sentLimit = sentLimit;
        this.socket = socket;
        this.commands = commands;
        this.logger = logger;
        reader = new ClientFrameReader(SessionKeyDerivation.DefaultKeyByte(settings), Dispatch, OnDropped);

        var randKey = (ushort)random.Next(0, 65536);
        var baseVal = (ushort)random.Next(0, MaxBaseValue);
        var keyNumber = (ushort)random.Next(0, 65536);
        OffsetValue = ((uint)randKey << 16) | baseVal;
        KeyValue = keyNumber;
        CmdOffset = SessionKeyDerivation.GenerateOffsetKey(settings, randKey, baseVal);
        SendKey = SessionKeyDerivation.GenerateEncpyptKey(settings, keyNumber);
    }

    public int Id { get; }

    /// <summary>The offset the client adds once it has read command 21.</summary>
    public ushort CmdOffset { get; }

    /// <summary>The key the client scrambles with once it has read command 24.</summary>
    public byte SendKey { get; }

    /// <summary>The value sent in command 21 (random key high, base value low).</summary>
    public uint OffsetValue { get; }

    /// <summary>The value sent in command 24.</summary>
    public ushort KeyValue { get; }

    /// <summary>The account logged in by command 100; empty before.</summary>
    public string UserID { get; internal set; } = string.Empty;

    public string UserName { get; internal set; } = string.Empty;

    /// <summary>The token the login answered with.</summary>
    public int RandToken { get; internal set; }

    public bool LoggedIn => UserID.Length > 0;

    /// <summary>The role entered by command 104; 0 before.</summary>
    public int RoleID { get; internal set; }

    /// <summary>Set by command 106.</summary>
    public bool InPlay { get; internal set; }

    /// <summary>The device generation the client told with command 688; null before.</summary>
    public int? DeviceGeneration { get; internal set; }

    /// <summary>False once the connection is closed, by either side.</summary>
    public bool IsOpen => Volatile.Read(ref closed) == 0;

    /// <summary>
    /// While set, the server writes nothing to this session (its commands are still read and
    /// answered, the answers dropped): the client sees a server that went silent.
    /// </summary>
    public bool Silent
    {
        get => silent;
        set => silent = value;
    }

    /// <summary>The commands written to this session after its session commands, oldest first (at most the last 10,000).</summary>
    public IReadOnlyList<SandboxServerCommand> SentCommands => sent.ToArray();

    /// <summary>Sends a text command (UTF-8).</summary>
    public void SendText(int cmdID, string text) => Send(cmdID, Encoding.UTF8.GetBytes(text ?? string.Empty));

    /// <summary>Sends a command with a raw body (an encoded record, or any bytes); nothing while <see cref="Silent"/>.</summary>
    public void Send(int cmdID, ReadOnlySpan<byte> body)
    {
        if (silent || !IsOpen)
        {
            return;
        }

        var frame = ServerFrame.Build(cmdID, body, CmdOffset);
        lock (sendLock)
        {
            if (WriteRaw(frame))
            {
                sent.Enqueue(new SandboxServerCommand(cmdID, body.ToArray()));
                while (sent.Count > sentLimit && sent.TryDequeue(out _))
                {
                }
            }
        }
    }

    /// <summary>Sends a record encoded as the client's records are.</summary>
    public void SendRecord<T>(int cmdID, T record) => Send(cmdID, DataHelper.ObjectToBytes(record));

    /// <summary>Ends the connection; the read loop stops.</summary>
    public void Close()
    {
        if (Interlocked.Exchange(ref closed, 1) != 0)
        {
            return;
        }

        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // Already gone.
        }
        catch (ObjectDisposedException)
        {
        }

        socket.Close();
    }

    internal async Task RunAsync(CancellationToken cancellation)
    {
        var buffer = new byte[8192];
        try
        {
            Span<byte> value = stackalloc byte[4];
            BinaryPrimitives.WriteUInt32LittleEndian(value, OffsetValue);
            WriteRaw(ServerFrame.Build(SessionData.OffsetChgCmdId, value, 0));
            BinaryPrimitives.WriteUInt16LittleEndian(value, KeyValue);
            WriteRaw(ServerFrame.Build(SessionData.GenerateKeyCmdId, value[..2], 0));
            reader.SetSession(SendKey, CmdOffset);

            while (!cancellation.IsCancellationRequested)
            {
                int count = await socket.ReceiveAsync(buffer, SocketFlags.None, cancellation).ConfigureAwait(false);
                if (count <= 0)
                {
                    break;
                }

                if (!reader.Feed(buffer.AsSpan(0, count)))
                {
                    logger.LogWarning("Session {Id}: the client sent a frame length no key explains; closing.", Id);
                    break;
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            if (Volatile.Read(ref closed) == 0)
            {
                logger.LogInformation("Session {Id}: connection lost ({Message}).", Id, exception.Message);
            }
        }
        finally
        {
            Close();
        }
    }

    private bool WriteRaw(byte[] frame)
    {
        lock (sendLock)
        {
            try
            {
                int written = 0;
                while (written < frame.Length)
                {
                    written += socket.Send(frame, written, frame.Length - written, SocketFlags.None);
                }

                return true;
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
                logger.LogInformation("Session {Id}: send failed ({Message}).", Id, exception.Message);
                Close();
                return false;
            }
        }
    }

    private void Dispatch(SandboxClientCommand command)
    {
        try
        {
            commands.OnReceived(this, command);
        }
        catch (Exception exception)
        {
            logger.LogError(exception, "Session {Id}: an observer of {Command} failed.", Id, command.CmdID.ToString(CultureInfo.InvariantCulture));
        }

        if (!commands.TryGet(command.CmdID, out var handler))
        {
            logger.LogDebug("Session {Id}: no handler for {Command}.", Id, TCPCmdHandler.CommandName(command.CmdID));
            return;
        }

        try
        {
            handler(this, command);
        }
        catch (Exception exception)
        {
            logger.LogError(exception, "Session {Id}: handler of {Command} failed.", Id, command.CmdID.ToString(CultureInfo.InvariantCulture));
        }
    }

    private void OnDropped(string reason) =>
        logger.LogWarning("Session {Id}: dropped a client frame: {Reason}.", Id, reason);
}
