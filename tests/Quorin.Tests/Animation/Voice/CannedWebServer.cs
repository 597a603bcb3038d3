/*
 * Stands in for a voice store that misbehaves, by speaking just enough HTTP over raw sockets. The
 * constructor starts listening and leaves Serve accepting in the background; each client is put in
 * the held list and passed to its own Answer task. Answer never closes a client: the connections
 * stay open until Dispose, which is how a null body becomes a server that keeps its caller
 * waiting.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorin.Tests.Animation.Voice;

/// <summary>
/// A web server on a free loopback port that reads each request whole and answers every one with
/// the same status and body, or with nothing at all (it holds the connection until disposed).
/// </summary>
internal sealed class CannedWebServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; Url reads the real one, which is known once the
    /// constructor has called Start.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Filled by the accept loop and emptied of open connections by Dispose on another thread, so
    /// both take the lock.
    /// </summary>
    private readonly List<TcpClient> held = [];

    public CannedWebServer(int status, byte[]? body)
    {
        listener.Start();
        _ = Task.Run(() => Serve(status, body));
    }

    public string Url => "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port + "/voice";

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held)
        {
            held.ForEach(c => c.Dispose());
        }
    }

    private async Task Serve(int status, byte[]? body)
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                // Cancelling or stopping the listener makes the pending accept throw, which is the
                // normal way out of the loop.
                return;
            }

            lock (held)
            {
                held.Add(client);
            }

            // Not awaited, so a slow or silent client does not keep the next from being accepted.
            _ = Task.Run(() => Answer(client, status, body));
        }
    }

    private static async Task Answer(TcpClient client, int status, byte[]? body)
    {
        try
        {
            var stream = client.GetStream();
            var request = new List<byte>();
            var buffer = new byte[4096];
            int end, length = 0;
            // Reads until the blank line and then the announced body have arrived. ASCII decoding
            // gives one character per byte, so the text index also counts bytes; without a
            // Content-Length the body counts as 0.
            while ((end = Encoding.ASCII.GetString(request.ToArray()).IndexOf("\r\n\r\n", StringComparison.Ordinal)) < 0 || request.Count < end + 4 + length)
            {
                var read = await stream.ReadAsync(buffer);
                if (read == 0)
                {
                    return;
                }

                request.AddRange(buffer.AsSpan(0, read).ToArray());
                var head = Encoding.ASCII.GetString(request.ToArray());
                var at = head.IndexOf("Content-Length:", StringComparison.OrdinalIgnoreCase);
                if (at >= 0)
                {
                    length = int.Parse(head[(at + 15)..head.IndexOf("\r\n", at, StringComparison.Ordinal)].Trim(), System.Globalization.CultureInfo.InvariantCulture);
                }
            }

            if (body is null)
            {
                return;
            }

            // The length tells the client where the body ends, since the socket stays open. The
            // word Canned is the reason phrase that callers can see in an error.
            var header = Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Canned\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(header);
            await stream.WriteAsync(body);
        }
        catch (Exception)
        {
            // The client went away.
        }
    }
}
