using System.Globalization;
using System.Net;

namespace Quorin.Client.Startup;

/// <summary>
/// The web client of the start-up steps: one shared <see cref="HttpClient"/> with the limits of
/// <see cref="ContentLimits"/>. Only http and https addresses are fetched, and redirects are
/// followed only as <see cref="SafeRedirectHandler"/> allows; every request has a
/// time limit and a size cap, and every failure comes back as a <see cref="WebReply"/> error
/// rather than an exception. Requests run on the thread pool; callers on the main thread wait for
/// the returned task from a routine.
/// </summary>
public sealed class ContentWeb : IDisposable
{
    private const int CopyBufferSize = 16 * 1024;

    public ContentWeb(ContentLimits? limits = null, HttpMessageHandler? handler = null)
    {
        Limits = limits ?? new ContentLimits();
        Client = new HttpClient(handler ?? CreateHandler(Limits), disposeHandler: true)
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    public ContentLimits Limits { get; }

    internal HttpClient Client { get; }

    /// <summary>True for an absolute http or https address; anything else is never fetched.</summary>
    public static bool TryParseWebAddress(string? url, out Uri uri)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var parsed)
            && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps))
        {
            uri = parsed;
            return true;
        }

        uri = null!;
        return false;
    }

    /// <summary>A reply body of at most <see cref="ContentLimits.MaxReplyBytes"/> within <see cref="ContentLimits.ReplyTimeout"/>.</summary>
    public Task<WebReply> GetAsync(string url) => GetAsync(url, Limits.ReplyTimeout, Limits.MaxReplyBytes);

    /// <summary>
    /// GETs <paramref name="url"/> into memory. A status outside 2xx is the error "Error code: N";
    /// a reply that does not end within <paramref name="timeout"/> or is longer than
    /// <paramref name="maxBytes"/> is an error too.
    /// </summary>
    public async Task<WebReply> GetAsync(string url, TimeSpan timeout, long maxBytes, CancellationToken cancellation = default)
    {
        if (!TryParseWebAddress(url, out var uri))
        {
            return WebReply.Failure(0, "Only http and https addresses are fetched: \"" + url + "\"");
        }

        int status = 0;
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        limit.CancelAfter(timeout);
        try
        {
            using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                return WebReply.Failure(status, ErrorCode(status));
            }

            if (response.Content.Headers.ContentLength is long length && length > maxBytes)
            {
                return WebReply.Failure(status, TooLarge(maxBytes));
            }

            await using var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            var bytes = await ReadCappedAsync(body, maxBytes, limit.Token).ConfigureAwait(false);
            return bytes is null ? WebReply.Failure(status, TooLarge(maxBytes)) : WebReply.Success(status, bytes);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            return WebReply.Failure(status, string.Create(CultureInfo.InvariantCulture, $"No reply within {timeout.TotalSeconds:0.###} s"));
        }
        catch (Exception exception)
        {
            return WebReply.Failure(status, exception.Message);
        }
    }

    /// <summary>Reads a local file on the thread pool, as a reply; a missing file or a read failure is an error.</summary>
    public static Task<WebReply> ReadFileAsync(string path, long maxBytes) => Task.Run(() =>
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return WebReply.Failure(0, "File not found: " + path);
            }

            if (info.Length > maxBytes)
            {
                return WebReply.Failure(0, TooLarge(maxBytes));
            }

            return WebReply.Success(0, File.ReadAllBytes(path));
        }
        catch (Exception exception)
        {
            return WebReply.Failure(0, exception.Message);
        }
    });

    public void Dispose() => Client.Dispose();

    internal static string ErrorCode(int status) => "Error code: " + status.ToString(CultureInfo.InvariantCulture);

    internal static string TooLarge(long maxBytes) =>
        string.Create(CultureInfo.InvariantCulture, $"The reply is larger than {maxBytes} bytes");

    private static SafeRedirectHandler CreateHandler(ContentLimits limits) => new(new SocketsHttpHandler
    {
        ConnectTimeout = limits.ReplyTimeout,
        AutomaticDecompression = DecompressionMethods.None,
        AllowAutoRedirect = false,
        PooledConnectionIdleTimeout = TimeSpan.FromSeconds(30),
    });

    private static async Task<byte[]?> ReadCappedAsync(Stream body, long maxBytes, CancellationToken cancellation)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[CopyBufferSize];
        while (true)
        {
            int read = await body.ReadAsync(chunk, cancellation).ConfigureAwait(false);
            if (read == 0)
            {
                return buffer.ToArray();
            }

            if (buffer.Length + read > maxBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, read);
        }
    }
}
