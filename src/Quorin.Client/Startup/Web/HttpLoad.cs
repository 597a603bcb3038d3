using System.Globalization;
using System.Net.Http.Headers;
using System.Text;

namespace Quorin.Client.Startup;

/// <summary>
/// One web request, running or finished: the client's counterpart of an engine web request. It starts
/// at once on the thread pool through the shared <see cref="HttpClient"/>; the main thread polls
/// <see cref="IsDone"/> from a routine and then reads <see cref="Error"/>, <see cref="ResponseCode"/>
/// and <see cref="Data"/>. Only absolute http and https addresses are fetched; every load has a time
/// limit (<see cref="TimeLimit"/>) and a reply size cap (<see cref="MaxReplyBytes"/>), and every
/// failure ends as an <see cref="Error"/> text, never as an exception.
/// </summary>
public sealed class HttpLoad : IDisposable
{
    /// <summary>Largest reply body accepted, in bytes.</summary>
    public const long MaxReplyBytes = 16L * 1024 * 1024;

    public const string FormContentType = "application/x-www-form-urlencoded";
    public const string BytesContentType = "application/octet-stream";

    private const int CopyBufferSize = 16 * 1024;

    private static readonly Lazy<HttpClient> LazyClient = new(CreateClient);

    private readonly CancellationTokenSource cancellation = new();
    private readonly Lock gate = new();
    private volatile bool done;
    private volatile string? error;
    private volatile byte[]? data;
    private int responseCode;
    private long received;
    private long expected = -1;
    private int disposed;

    private HttpLoad(string url, string method)
    {
        Url = url ?? string.Empty;
        Method = method;
    }

    /// <summary>
    /// The longest any load may run before it ends with an error, whatever its caller's own time-out.
    /// Callers with a shorter time-out of their own (most of them) abort the load earlier.
    /// </summary>
    public static TimeSpan TimeLimit { get; set; } = TimeSpan.FromSeconds(120);

    /// <summary>The shared client (no cookies, redirects only as <see cref="SafeRedirectHandler"/> allows, connect limit of 15 s).</summary>
    public static HttpClient SharedClient => LazyClient.Value;

    public string Url { get; }

    /// <summary>"GET" or "POST".</summary>
    public string Method { get; }

    /// <summary>True once the load has ended: succeeded, failed or aborted.</summary>
    public bool IsDone => done;

    /// <summary>Null when the load succeeded; otherwise what went wrong (a transport error, a status outside 2xx, a limit).</summary>
    public string? Error => error;

    /// <summary>The reply's status code; 0 before a reply arrived.</summary>
    public int ResponseCode => Volatile.Read(ref responseCode);

    /// <summary>The reply body once done and successful; null otherwise.</summary>
    public byte[]? Data => data;

    /// <summary>The reply body as UTF-8 text ("" without a body).</summary>
    public string Text => data is { } bytes ? Encoding.UTF8.GetString(bytes) : string.Empty;

    /// <summary>Bytes of the reply body received so far.</summary>
    public long BytesReceived => Interlocked.Read(ref received);

    /// <summary>The share of the reply received, 0 to 1; 0 while its length is unknown, 1 once done.</summary>
    public float DownloadProgress
    {
        get
        {
            if (done)
            {
                return 1f;
            }

            long total = Interlocked.Read(ref expected);
            return total > 0 ? Math.Clamp((float)BytesReceived / total, 0f, 1f) : 0f;
        }
    }

    /// <summary>True for an absolute http or https address with a host; nothing else is ever fetched.</summary>
    public static bool IsWebAddress(string? url, out Uri uri)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var parsed)
            && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(parsed.Host))
        {
            uri = parsed;
            return true;
        }

        uri = null!;
        return false;
    }

    /// <summary>Starts a GET of <paramref name="url"/>.</summary>
    public static HttpLoad Get(string url) => Start(url, "GET", null);

    /// <summary>Starts a form post of <paramref name="fields"/> (URL-encoded, in their order).</summary>
    public static HttpLoad PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        return Start(url, "POST", () => new FormUrlEncodedContent(fields.ToArray()));
    }

    /// <summary>Starts a post whose body is <paramref name="body"/>, of the given content type.</summary>
    public static HttpLoad PostBytes(string url, byte[] body, string contentType = BytesContentType)
    {
        ArgumentNullException.ThrowIfNull(body);
        return Start(url, "POST", () =>
        {
            var content = new ByteArrayContent(body);
            content.Headers.ContentType = new MediaTypeHeaderValue(contentType);
            return content;
        });
    }

    /// <summary>Ends the load if it still runs; it then counts as done with the error "Aborted".</summary>
    public void Abort()
    {
        if (!done)
        {
            Finish(null, "Aborted");
        }

        try
        {
            cancellation.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // Disposed meanwhile: nothing runs any more.
        }
    }

    /// <summary>Aborts a running load and releases the reply.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, 1) != 0)
        {
            return;
        }

        Abort();
        data = null;
    }

    public override string ToString() => Method + " load";

    private static HttpLoad Start(string url, string method, Func<HttpContent>? content)
    {
        var load = new HttpLoad(url, method);
        if (!IsWebAddress(url, out var uri))
        {
            load.Finish(null, "Only absolute http and https addresses are fetched");
            return load;
        }

        _ = load.RunAsync(uri, content);
        return load;
    }

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            UseCookies = false,
            AllowAutoRedirect = false,
            ConnectTimeout = TimeSpan.FromSeconds(15),
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        return new HttpClient(new SafeRedirectHandler(handler), disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
    }

    private async Task RunAsync(Uri uri, Func<HttpContent>? makeContent)
    {
        try
        {
            cancellation.CancelAfter(TimeLimit);
            using var request = new HttpRequestMessage(new HttpMethod(Method), uri);
            if (makeContent is not null)
            {
                request.Content = makeContent();
            }

            using var response = await SharedClient
                .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation.Token)
                .ConfigureAwait(false);
            int status = (int)response.StatusCode;
            Volatile.Write(ref responseCode, status);
            if (response.Content.Headers.ContentLength is long length)
            {
                if (length > MaxReplyBytes)
                {
                    Finish(null, "The reply is larger than " + MaxReplyBytes.ToString(CultureInfo.InvariantCulture) + " bytes");
                    return;
                }

                Interlocked.Exchange(ref expected, length);
            }

            await using var stream = await response.Content.ReadAsStreamAsync(cancellation.Token).ConfigureAwait(false);
            var body = await ReadCappedAsync(stream).ConfigureAwait(false);
            if (body is null)
            {
                Finish(null, "The reply is larger than " + MaxReplyBytes.ToString(CultureInfo.InvariantCulture) + " bytes");
            }
            else if (!response.IsSuccessStatusCode)
            {
                Finish(null, "HTTP " + status.ToString(CultureInfo.InvariantCulture) + " " + response.ReasonPhrase);
            }
            else
            {
                Finish(body, null);
            }
        }
        catch (OperationCanceledException)
        {
            // Either the caller aborted (already finished as "Aborted") or the time limit struck.
            Finish(null, done ? "Aborted" : "Request timeout");
        }
        catch (Exception exception)
        {
            Finish(null, exception.Message);
        }
        finally
        {
            cancellation.Dispose();
        }
    }

    private async Task<byte[]?> ReadCappedAsync(Stream stream)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[CopyBufferSize];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancellation.Token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MaxReplyBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, read);
            Interlocked.Add(ref received, read);
        }

        return buffer.ToArray();
    }

    /// <summary>The first end wins: an abort after a finish, or a finish after an abort, changes nothing.</summary>
    private void Finish(byte[]? body, string? failure)
    {
        lock (gate)
        {
            if (done)
            {
                return;
            }

            error = failure;
            data = failure is null ? body : null;
            done = true;
        }
    }
}
