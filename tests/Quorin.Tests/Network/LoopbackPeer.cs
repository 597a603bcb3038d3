/*
 * Gives a test raw control over the server end of a TCP connection. The constructor starts
 * listening and accepting at once, so a client can connect to Port before the test touches
 * Connection. Send, Receive and CloseConnection go through Connection, which blocks until the
 * client has arrived.
 */
using System.Net;
using System.Net.Sockets;

namespace Quorin.Tests.Network;

/// <summary>A bare server on 127.0.0.1 that accepts one connection and sends whatever a test tells it.</summary>
internal sealed class LoopbackPeer : IDisposable
{
    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Task<Socket> accepted;

    public LoopbackPeer()
    {
        // Port 0 lets the system pick a free port, which is read back below, so parallel tests
        // don't collide.
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(1);
        Port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        accepted = listener.AcceptAsync();
    }

    public int Port { get; }

    /// <summary>
    /// Throws a TimeoutException if no client connects within the limit, rather than hanging the
    /// test run.
    /// </summary>
    public Socket Connection => accepted.WaitAsync(SocketEventRecorder.WaitLimit).GetAwaiter().GetResult();

    public void Send(byte[] bytes)
    {
        var connection = Connection;
        int sent = 0;
        while (sent < bytes.Length)
        {
            sent += connection.Send(bytes, sent, bytes.Length - sent, SocketFlags.None);
        }
    }

    /// <summary>Reads exactly <paramref name="count"/> bytes from the client.</summary>
    public byte[] Receive(int count)
    {
        var connection = Connection;
        // The limit applies to each single Receive call, not to the whole read.
        connection.ReceiveTimeout = (int)SocketEventRecorder.WaitLimit.TotalMilliseconds;
        var bytes = new byte[count];
        int read = 0;
        while (read < count)
        {
            // TCP may deliver the bytes in pieces, hence the loop; 0 means the client closed its
            // side.
            int n = connection.Receive(bytes, read, count - read, SocketFlags.None);
            if (n == 0)
            {
                throw new IOException("The client closed before sending " + count + " bytes.");
            }

            read += n;
        }

        return bytes;
    }

    public void CloseConnection()
    {
        var connection = Connection;
        connection.Shutdown(SocketShutdown.Both);
        connection.Close();
    }

    public void Dispose()
    {
        listener.Close();
        // Without a client the accept task has no socket, and reading Result could block or throw.
        if (accepted.IsCompletedSuccessfully)
        {
            accepted.Result.Dispose();
        }
    }
}
