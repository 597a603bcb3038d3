using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorin.Network;

/// <summary>
/// One TCP connection to a login or game server. Connects asynchronously with a time-out,
/// scrambles and sends finished frames, feeds received bytes to the frame reassembler (which
/// routes them) and reports everything through <see cref="SocketConnect"/>, raised on I/O or
/// timer threads. A loss of connection is reported once: close handling runs at most once per
/// socket, and a connect failure is reported either by the connect or by the time-out, not both.
/// What its event receivers queue for the main thread is counted in <see cref="MainThreadBacklog"/>;
/// past its bound the connection closes as it does for a frame it cannot read (D10).
/// </summary>
public sealed class TCPClient
{
    public const int ReceiveBufferSize = 6144;
    public const int InPacketBufferSize = 131072;
    public const int DefaultConnectTimeout = 15000;

    private const string GatewayHeaderFormat = "tgw_l7_forward\r\nHost: {0}:{1}\r\n\r\n";

    private static long totalSendCount;
    private static long totalRecvCount;

    private readonly byte[] receiveBuffer = new byte[ReceiveBufferSize];
    private readonly Lock timerLock = new();
    private Socket? socket;
    private Socket? retiredSocket;
    private Timer? connectTimer;
    private volatile bool connected;
    private volatile bool answered;
    private volatile bool flooded;
    private int connectFailureReported;
    private string remoteEndPoint = ":0";

    public TCPClient(int capacityCount)
    {
        OutPacketPool = new TCPOutPacketPool(5 * Math.Max(0, capacityCount));
        socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Records are handed on in arrays of their own: read them straight into one.
        MyTCPInPacket = new TCPInPacket(InPacketBufferSize)
        {
            CurrentSocket = socket,
            ExactBodyFor = static command => TCPCmdRouteTable.GetRoute(command) == TCPCmdRoute.Record,
        };
        MyTCPInPacket.TCPCmdPacketEvent += OnPacketComplete;
    }

    /// <summary>The connection event: connected, connect failure, send or receive failure, closed, and every routed command.</summary>
    public event SocketConnectEventHandler? SocketConnect;

    /// <summary>Bytes sent by all clients.</summary>
    public static long snTotalSendCount => Interlocked.Read(ref totalSendCount);

    /// <summary>Bytes received by all clients.</summary>
    public static long snTotalRecvCount => Interlocked.Read(ref totalRecvCount);

    public TCPOutPacketPool OutPacketPool { get; }

    public TCPInPacket MyTCPInPacket { get; }

    /// <summary>The work this connection's events have queued for the main thread and that has not run yet.</summary>
    public ReceiveBacklog MainThreadBacklog { get; } = new();

    /// <summary>Set when the connect completes; cleared by <see cref="Disconnect"/> and on close.</summary>
    public bool Connected
    {
        get => connected;
        set => connected = value;
    }

    public string RemoteIP { get; private set; } = string.Empty;

    public int RemotePort { get; private set; }

    /// <summary>Local time of the last accepted send, in milliseconds.</summary>
    public long LastSendDataTicks { get; private set; }

    public int ReceiveTimeout { get; set; } = 1000000;

    public int SendTimeout { get; set; } = 10000;

    /// <summary>Milliseconds after <see cref="Connect"/> by which the server must have sent something.</summary>
    public int ConnectTimeout { get; set; } = DefaultConnectTimeout;

    /// <summary>"address:port" as last given to <see cref="Connect"/>.</summary>
    public string GetRemoteEndPoint() => remoteEndPoint;

    /// <summary>
    /// Starts connecting; false when already connected, when the socket is gone, or when the
    /// connect could not start (the time-out then reports the failure).
    /// </summary>
    public bool Connect(string ip, int port)
    {
        var current = socket;
        if (connected || current == null)
        {
            return false;
        }

        try
        {
            RemoteIP = ip ?? string.Empty;
            RemotePort = port;
            remoteEndPoint = string.Format(CultureInfo.InvariantCulture, "{0}:{1}", RemoteIP, RemotePort);
            Interlocked.Exchange(ref connectFailureReported, 0);
            answered = false;
            flooded = false;
            StartConnectTimer();
            current.ReceiveTimeout = ReceiveTimeout;
            current.SendTimeout = SendTimeout;
            if (IPAddress.TryParse(RemoteIP, out var address))
            {
                BeginConnect(current, new IPEndPoint(address, port));
            }
            else
            {
                _ = ResolveAndConnectAsync(current, RemoteIP, port);
            }

            return true;
        }
        catch (Exception exception)
        {
            NetworkLog.Exception(exception, "TCPClient connect to " + GetRemoteEndPoint());
            return false;
        }
    }

    /// <summary>Scrambles the whole frame with the current send key and starts sending it.</summary>
    public bool SendData(TCPOutPacket packet)
    {
        if (packet == null)
        {
            NetworkLog.Error("TCPClient SendData without a frame");
            return false;
        }

        LogSend(packet.PacketCmdID);
        var current = socket;
        if (current == null || !current.Connected)
        {
            return false;
        }

        try
        {
            var bytes = packet.GetPacketBytes()
                ?? throw new InvalidOperationException("The frame was refused when it was written and has no bytes.");
            int size = packet.PacketDataSize;
            DataHelper.SortBytes(bytes, 0, size);
            Interlocked.Add(ref totalSendCount, size);
            StartSend(current, bytes, size);
            LastSendDataTicks = DateTime.Now.Ticks / TimeSpan.TicksPerMillisecond;
            return true;
        }
        catch (ObjectDisposedException) when (!ReferenceEquals(socket, current))
        {
            // Closed meanwhile; the close was reported by its own path.
            return false;
        }
        catch (Exception exception)
        {
            NetworkLog.Exception(exception, "TCPClient send of " + TCPCmdHandler.CommandName((ushort)packet.PacketCmdID));
            Raise(NetSocketTypes.SOCKET_SEND, SocketConnectEventArgs.Failed);
            return false;
        }
    }

    /// <summary>
    /// Gives the connection up without an event: shuts it down in direction <paramref name="how"/>
    /// and drops the socket (closed at once when both directions are shut, otherwise by
    /// <see cref="Destroy"/>, so that data already queued still leaves).
    /// </summary>
    public void Disconnect(SocketShutdown how)
    {
        var current = Interlocked.Exchange(ref socket, null);
        if (current == null)
        {
            return;
        }

        connected = false;
        EndConnectWait();
        try
        {
            if (current.Connected)
            {
                current.Shutdown(how);
            }
        }
        catch (Exception exception)
        {
            NetworkLog.Exception(exception, "TCPClient shutdown");
        }

        if (how == SocketShutdown.Both)
        {
            current.Close();
        }
        else
        {
            Interlocked.Exchange(ref retiredSocket, current)?.Close();
        }
    }

    /// <summary>Ends the client: stops the time-out, unbinds the reassembler and closes the socket.</summary>
    public void Destroy()
    {
        NetworkLog.Info("TCPClient Destroy");
        EndConnectWait();
        MyTCPInPacket.TCPCmdPacketEvent -= OnPacketComplete;
        connected = false;
        Interlocked.Exchange(ref socket, null)?.Close();
        Interlocked.Exchange(ref retiredSocket, null)?.Close();
        MyTCPInPacket.Reset();
    }

    /// <summary>Raises <see cref="SocketConnect"/> with <paramref name="e"/>; a failing handler is logged, never thrown.</summary>
    public void NotifyRecvData(SocketConnectEventArgs e)
    {
        var handler = SocketConnect;
        if (handler == null)
        {
            return;
        }

        var previous = ReceiveBacklog.BeginRaise(MainThreadBacklog, EventBytes(e));
        try
        {
            handler(this, e);
        }
        catch (Exception exception)
        {
            NetworkLog.Exception(exception, "SocketConnect handler failed for " + e.NetSocketType);
        }
        finally
        {
            ReceiveBacklog.EndRaise(previous);
        }
    }

    /// <summary>About what an event's body holds in memory: the record's bytes, or the texts of its fields.</summary>
    private static long EventBytes(SocketConnectEventArgs e)
    {
        long size = e.bytesData?.Length ?? 0;
        if (e.fields is { } fields)
        {
            foreach (var field in fields)
            {
                size += 24 + (2L * field.Length);
            }
        }

        return size;
    }

    private static void LogSend(short cmd)
    {
        int number = (ushort)cmd;
        switch ((TCPGameServerCmds)number)
        {
            case TCPGameServerCmds.CMD_SPR_CHECK:
            case TCPGameServerCmds.CMD_SPR_POSITION:
            case TCPGameServerCmds.CMD_SPR_USEGOODS:
            case TCPGameServerCmds.CMD_SPR_MOVE:
            case TCPGameServerCmds.CMD_SPR_IFQINGGONGYANOPEN:
            case TCPGameServerCmds.CMD_SYNC_TIME_BY_CLIENT:
                return;
            default:
                NetworkLog.Info("Send packet from Client: " + TCPCmdHandler.CommandName(number));
                return;
        }
    }

    /// <summary>Routes one frame; false (stop reading, close) once the main thread has more waiting from this connection than allowed.</summary>
    private bool OnPacketComplete(object sender)
    {
        var packet = (TCPInPacket)sender;
        if (!TCPCmdHandler.ProcessServerCmd(this, packet.PacketCmdID, packet.GetPacketBytes(), packet.PacketDataSize, packet.HasExactBody))
        {
            return false;
        }

        if (MainThreadBacklog.IsOver)
        {
            flooded = true;
            return false;
        }

        return true;
    }

    private void Raise(NetSocketTypes type, string error)
    {
        if (SocketConnect == null)
        {
            return;
        }

        NotifyRecvData(new SocketConnectEventArgs
        {
            RemoteEndPoint = GetRemoteEndPoint(),
            Error = error,
            NetSocketType = type,
        });
    }

    private async Task ResolveAndConnectAsync(Socket target, string host, int port)
    {
        try
        {
            var addresses = await Dns.GetHostAddressesAsync(host).ConfigureAwait(false);
            // The socket is IPv4: the first IPv4 answer is the one that can be used.
            var address = Array.Find(addresses, a => a.AddressFamily == AddressFamily.InterNetwork)
                ?? throw new SocketException((int)SocketError.HostNotFound);
            BeginConnect(target, new IPEndPoint(address, port));
        }
        catch (Exception exception)
        {
            NetworkLog.Exception(exception, "TCPClient resolve " + GetRemoteEndPoint());
            ReportConnectFailure();
        }
    }

    private void BeginConnect(Socket target, IPEndPoint endPoint)
    {
        var args = new SocketAsyncEventArgs { RemoteEndPoint = endPoint, UserToken = target };
        args.Completed += (_, e) => OnConnectCompleted(e);
        if (!target.ConnectAsync(args))
        {
            // Completed at once: report from the thread pool, never from the caller's thread.
            ThreadPool.UnsafeQueueUserWorkItem(static state => state.client.OnConnectCompleted(state.args), (client: this, args), preferLocal: false);
        }
    }

    private void OnConnectCompleted(SocketAsyncEventArgs e)
    {
        var target = (Socket)e.UserToken!;
        try
        {
            if (e.SocketError != SocketError.Success)
            {
                throw new SocketException((int)e.SocketError);
            }

            if (!ReferenceEquals(socket, target))
            {
                return; // given up or destroyed while connecting
            }

            if (ProtocolTypes.EnableGatewayHeader)
            {
                target.Send(Encoding.UTF8.GetBytes(string.Format(CultureInfo.InvariantCulture, GatewayHeaderFormat, RemoteIP, RemotePort)));
            }

            connected = true;
            if (SocketConnect != null)
            {
                // Reset the session before anything is read, so that the server's first offset
                // and key commands are never undone by this reset.
                DataHelper.ClearKey();
                Raise(NetSocketTypes.SOCKET_CONN, SocketConnectEventArgs.Success);
            }

            StartReceive(target);
        }
        catch (Exception exception)
        {
            // A connect aborted because the client was given up meanwhile is no failure.
            if (ReferenceEquals(socket, target))
            {
                NetworkLog.Exception(exception, "TCPClient connect to " + GetRemoteEndPoint());
                ReportConnectFailure();
            }
        }
        finally
        {
            e.Dispose();
        }
    }

    private void StartReceive(Socket target)
    {
        if (!ReferenceEquals(socket, target))
        {
            return;
        }

        var args = new SocketAsyncEventArgs { UserToken = target };
        args.SetBuffer(receiveBuffer, 0, ReceiveBufferSize);
        args.Completed += (_, e) => ProcessReceive(e);
        bool pending;
        try
        {
            pending = target.ReceiveAsync(args);
        }
        catch (Exception exception)
        {
            args.Dispose();
            OnReceiveFailed(target, exception);
            return;
        }

        if (!pending)
        {
            ProcessReceive(args);
        }
    }

    private void ProcessReceive(SocketAsyncEventArgs e)
    {
        var target = (Socket)e.UserToken!;
        try
        {
            while (true)
            {
                if (!ReferenceEquals(socket, target))
                {
                    e.Dispose();
                    return; // dropped by Disconnect or Destroy, or already closed
                }

                if (e.SocketError != SocketError.Success)
                {
                    throw new SocketException((int)e.SocketError);
                }

                int count = e.BytesTransferred;
                if (count <= 0)
                {
                    e.Dispose();
                    CloseHandling(target);
                    return;
                }

                answered = true;
                Interlocked.Add(ref totalRecvCount, count);
                if (!MyTCPInPacket.WriteData(receiveBuffer, 0, count))
                {
                    NetworkLog.Warning(flooded
                        ? string.Create(
                            CultureInfo.InvariantCulture,
                            $"TCPClient closes {GetRemoteEndPoint()}: the server sends faster than the game handles ({MainThreadBacklog.Actions} commands, {MainThreadBacklog.Bytes} bytes waiting).")
                        : "TCPClient closes " + GetRemoteEndPoint() + ": the server sent a frame that cannot be read.");
                    e.Dispose();
                    CloseHandling(target);
                    return;
                }

                EndConnectTimer();
                if (!ReferenceEquals(socket, target))
                {
                    e.Dispose();
                    return;
                }

                if (target.ReceiveAsync(e))
                {
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            e.Dispose();
            OnReceiveFailed(target, exception);
        }
    }

    private void OnReceiveFailed(Socket target, Exception exception)
    {
        if (!ReferenceEquals(socket, target))
        {
            return; // the socket was given up; its aborted receive is no failure
        }

        NetworkLog.Exception(exception, "TCPClient receive from " + GetRemoteEndPoint());
        Raise(NetSocketTypes.SOCKET_RECV, SocketConnectEventArgs.Failed);
        CloseHandling(target);
    }

    private void StartSend(Socket target, byte[] bytes, int size)
    {
        var args = new SocketAsyncEventArgs { UserToken = target };
        args.SetBuffer(bytes, 0, size);
        args.Completed += (_, e) => OnSendCompleted(e);
        if (target.SendAsync(args))
        {
            return;
        }

        if (args.SocketError == SocketError.Success)
        {
            args.Dispose();
        }
        else
        {
            // Failed at once: handle it on the thread pool, never on the sender's thread.
            ThreadPool.UnsafeQueueUserWorkItem(static state => state.client.OnSendCompleted(state.args), (client: this, args), preferLocal: false);
        }
    }

    private void OnSendCompleted(SocketAsyncEventArgs e)
    {
        var target = (Socket)e.UserToken!;
        try
        {
            if (e.SocketError != SocketError.Success)
            {
                NetworkLog.Warning("TCPClient send to " + GetRemoteEndPoint() + " ended with " + e.SocketError);
                CloseHandling(target);
            }
        }
        catch (Exception exception)
        {
            NetworkLog.Exception(exception, "TCPClient send completion");
            Raise(NetSocketTypes.SOCKET_SEND, SocketConnectEventArgs.Failed);
        }
        finally
        {
            e.Dispose();
        }
    }

    /// <summary>Runs once per socket: whichever path takes the socket first reports the close.</summary>
    private void CloseHandling(Socket target)
    {
        if (Interlocked.CompareExchange(ref socket, null, target) != target)
        {
            connected = false;
            return;
        }

        connected = false;
        EndConnectWait();
        Raise(NetSocketTypes.SOCKET_CLOSE, SocketConnectEventArgs.Success);
        target.Close();
    }

    private void ReportConnectFailure()
    {
        if (Interlocked.Exchange(ref connectFailureReported, 1) != 0)
        {
            return;
        }

        EndConnectTimer();
        Raise(NetSocketTypes.SOCKET_CONN, SocketConnectEventArgs.ConnectFail);
    }

    private void OnConnectTimeout(Timer timer)
    {
        lock (timerLock)
        {
            if (!ReferenceEquals(connectTimer, timer))
            {
                return; // stopped, or replaced by a later Connect
            }

            connectTimer.Dispose();
            connectTimer = null;
        }

        if (answered || Interlocked.Exchange(ref connectFailureReported, 1) != 0)
        {
            return;
        }

        Raise(NetSocketTypes.SOCKET_CONN, SocketConnectEventArgs.ConnectFail);
        Disconnect(SocketShutdown.Both);
    }

    private void StartConnectTimer()
    {
        lock (timerLock)
        {
            connectTimer?.Dispose();
            Timer? timer = null;
            timer = new Timer(_ => OnConnectTimeout(timer!), null, Timeout.Infinite, Timeout.Infinite);
            connectTimer = timer;
            timer.Change(Math.Max(0, ConnectTimeout), Timeout.Infinite);
        }
    }

    private void EndConnectTimer()
    {
        lock (timerLock)
        {
            connectTimer?.Dispose();
            connectTimer = null;
        }
    }

    /// <summary>The connection ended or was given up: nothing may report a connect failure any more.</summary>
    private void EndConnectWait()
    {
        Interlocked.Exchange(ref connectFailureReported, 1);
        EndConnectTimer();
    }
}
