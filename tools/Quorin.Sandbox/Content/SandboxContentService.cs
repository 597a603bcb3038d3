/*
 * Answers file and country requests of a test content server and spoils replies on demand. A file
 * request is recorded, matched to a fault, resolved to a path and then either ended with a status,
 * streamed from disk or built in memory by DescribeDocument and passed to SendAsync, which applies
 * the body faults. A rule from Faults wins over the request header. The request queue, the fault
 * rules and the stop signal are shared by concurrent requests; Stop is final, since its token
 * source is not renewed.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Xml.Linq;

namespace Quorin.Sandbox.Content;

/// <summary>
/// The content server's behaviour: serves the version file and update list of a device folder
/// (the text "{{BaseUrl}}" in them becomes the server's own address, so one content folder works
/// on any port), the files under its "Zip" folder for the home and the world content server, and
/// the country lookup; injects the faults of <see cref="Faults"/> and of the request header; and
/// records every request path.
/// </summary>
public sealed class SandboxContentService
{
    public const string BaseUrlToken = "{{BaseUrl}}";
    public const string CountryHeader = "X-Sandbox-Country";
    public const string CountryFaultPath = "country";

    /// <summary>
    /// Slices per second of a slow reply: 10 means one chunk every 100 ms.
    /// </summary>
    private const int SlowChunkDivisor = 10;
    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentQueue<string> requests = new();

    public SandboxContentService(SandboxContentOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        // Made absolute once, because Resolve compares full paths against it as a prefix. An empty
        // setting means the current directory.
        ContentFolder = Path.GetFullPath(string.IsNullOrEmpty(options.ContentFolder) ? "." : options.ContentFolder);
        CountryCode = options.CountryCode;
        foreach (var rule in options.Faults)
        {
            Faults.Add(rule);
        }
    }

    public string ContentFolder { get; }

    /// <summary>The body of the country lookup's reply.</summary>
    public string CountryCode { get; set; }

    public SandboxContentFaults Faults { get; } = new();

    /// <summary>Every request path served so far, in arrival order.</summary>
    public IReadOnlyList<string> Requests => requests.ToArray();

    /// <summary>
    /// The suffix is compared with case, so "/Zip/a.zip" does not count a request for "/zip/a.zip".
    /// </summary>
    public int CountRequests(string pathSuffix) =>
        requests.Count(path => path.EndsWith(pathSuffix, StringComparison.Ordinal));

    /// <summary>Ends every stalled reply (the server is stopping).</summary>
    public void Stop() => stopping.Cancel();

    public async Task ServeAsync(HttpContext context, string device, string relativePath)
    {
        requests.Enqueue(context.Request.Path.Value ?? string.Empty);
        // Rules match the bare file name: "Zip/maps/a.zip" is looked up as "a.zip".
        var name = relativePath[(relativePath.LastIndexOf('/') + 1)..];
        // Wrong-MD5 rules are left out here because they name entries inside an update list and
        // are read by WrongChecksums; only the header can yield that kind at this point. A limited
        // rule uses up a hit even when the file turns out to be missing.
        var fault = Faults.Take(name, kind => kind != SandboxFaultKind.WrongMD5)
            ?? SandboxContentFaults.FromHeader(context.Request.Headers[SandboxContentFaults.HeaderName]);
        // A missing file answers 404 before any fault is looked at, so a server-error rule shows
        // only on files that exist.
        if (!IsPlainName(device) || Resolve(Path.Combine(device, relativePath)) is not { } path || !File.Exists(path))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        switch (fault?.Kind)
        {
            case SandboxFaultKind.NotFound:
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return;
            case SandboxFaultKind.ServerError:
                context.Response.StatusCode = StatusCodes.Status500InternalServerError;
                return;
            case SandboxFaultKind.Redirect:
                context.Response.StatusCode = fault.Value > 0 ? fault.Value : StatusCodes.Status302Found;
                context.Response.Headers.Location = fault.Location;
                return;
        }

        bool isZip = relativePath.StartsWith("Zip/", StringComparison.Ordinal);
        // Only an unspoiled Zip file can be streamed as it lies on disk. Faulted ones are loaded
        // whole so SendAsync can cut or alter the bytes, and documents need their address filled
        // in.
        if (fault is null && isZip)
        {
            context.Response.ContentType = "application/octet-stream";
            context.Response.ContentLength = new FileInfo(path).Length;
            await context.Response.SendFileAsync(path, context.RequestAborted);
            return;
        }

        var body = isZip ? await File.ReadAllBytesAsync(path, context.RequestAborted) : DescribeDocument(context, path, fault);
        await SendAsync(context, body, fault);
    }

    public async Task CountryAsync(HttpContext context)
    {
        requests.Enqueue(context.Request.Path.Value ?? string.Empty);
        // Kinds the switch does not handle, such as slow, fall through to the normal answer,
        // though a limited rule still spends its hit.
        var fault = Faults.Take(CountryFaultPath) ?? SandboxContentFaults.FromHeader(context.Request.Headers[SandboxContentFaults.HeaderName]);
        switch (fault?.Kind)
        {
            case SandboxFaultKind.Stall:
                await HangAsync(context);
                return;
            case SandboxFaultKind.NotFound:
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return;
            case SandboxFaultKind.ServerError:
                context.Response.StatusCode = StatusCodes.Status500InternalServerError;
                return;
        }

        // The request header overrides the configured code for this one reply, so tests can ask
        // for different countries without touching shared state.
        var country = context.Request.Headers.TryGetValue(CountryHeader, out var asked) ? asked.ToString() : CountryCode;
        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.Body.WriteAsync(Utf8.GetBytes(country), context.RequestAborted);
    }

    /// <summary>
    /// Dots and separators are refused, so ".." cannot stand as the device.
    /// </summary>
    private static bool IsPlainName(string segment) =>
        segment.Length > 0 && segment.All(c => char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_');

    private string? Resolve(string relative)
    {
        // GetFullPath folds ".." before the prefix test: device "android" with "Zip/../../../x"
        // lands beside the content folder and gives null. The separator in the prefix keeps a
        // sibling such as "content2" from passing for "content".
        var full = Path.GetFullPath(Path.Combine(ContentFolder, relative));
        return full.StartsWith(ContentFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>A version file or update list with the server's address put in, and wrong checksums where asked.</summary>
    private byte[] DescribeDocument(HttpContext context, string path, SandboxFaultRule? fault)
    {
        var text = File.ReadAllText(path, Encoding.UTF8);
        var baseUrl = $"{context.Request.Scheme}://{context.Request.Host}/";
        text = text.Replace(BaseUrlToken, baseUrl, StringComparison.Ordinal);
        bool allWrong = fault?.Kind == SandboxFaultKind.WrongMD5;
        // Documents without the text "UpdateList" skip the XML round trip unless the header asks
        // for wrong checksums.
        if (allWrong || text.Contains("UpdateList", StringComparison.Ordinal))
        {
            text = WrongChecksums(text, allWrong);
        }

        return Utf8.GetBytes(text);
    }

    /// <summary>
    /// Zeroes the MD5 of all named entries, or just of those a rule names. Text that is not XML, or
    /// in which nothing matched, comes back unchanged.
    /// </summary>
    private string WrongChecksums(string text, bool all)
    {
        XDocument document;
        try
        {
            document = XDocument.Parse(text, LoadOptions.PreserveWhitespace);
        }
        catch (System.Xml.XmlException)
        {
            return text;
        }

        bool changed = false;
        foreach (var entry in document.Root?.Elements() ?? [])
        {
            var name = (string?)entry.Attribute("Name");
            if (name is not null && entry.Attribute("MD5") is { } md5 && (all || Faults.HasWrongMD5(name)))
            {
                md5.Value = new string('0', 32);
                changed = true;
            }
        }

        // XDocument.ToString leaves out the XML declaration, so it is put back in front. Preserved
        // whitespace and disabled formatting keep the layout.
        return changed ? document.Declaration + document.ToString(SaveOptions.DisableFormatting) : text;
    }

    private async Task SendAsync(HttpContext context, byte[] body, SandboxFaultRule? fault)
    {
        var response = context.Response;
        switch (fault?.Kind)
        {
            case SandboxFaultKind.Truncate:
                // Cut before ContentLength is set, so the shorter body arrives as a complete reply
                // and only a size or checksum test reveals it.
                body = body[..(body.Length / 2)];
                break;
            case SandboxFaultKind.Corrupt:
            case SandboxFaultKind.WrongMD5:
                body = (byte[])body.Clone();
                // Flips up to 64 bytes from one third in, keeping the length: a 300-byte body
                // changes at 100 to 163, a 30-byte one from 10 to its end.
                for (int i = body.Length / 3; i < Math.Min(body.Length, (body.Length / 3) + 64); i++)
                {
                    body[i] ^= 0x5A;
                }

                break;
        }

        response.ContentType = "application/octet-stream";
        response.ContentLength = body.Length;
        switch (fault?.Kind)
        {
            case SandboxFaultKind.Stall:
                // ContentLength already promises the whole body, so the client keeps waiting for
                // the rest. Without a value, half is sent first.
                int before = fault.Value > 0 ? Math.Min(fault.Value, body.Length) : body.Length / 2;
                await response.Body.WriteAsync(body.AsMemory(0, before), context.RequestAborted);
                await response.Body.FlushAsync(context.RequestAborted);
                await HangAsync(context);
                return;
            case SandboxFaultKind.Slow:
                await SendSlowlyAsync(context, body, Math.Max(1, fault.Value));
                return;
            default:
                await response.Body.WriteAsync(body, context.RequestAborted);
                return;
        }
    }

    private async Task SendSlowlyAsync(HttpContext context, byte[] body, int bytesPerSecond)
    {
        // At 1000 bytes per second this is 100 bytes per slice. The minimum of one keeps the loop
        // advancing at rates below 10.
        int chunk = Math.Max(1, bytesPerSecond / SlowChunkDivisor);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, stopping.Token);
        for (int offset = 0; offset < body.Length; offset += chunk)
        {
            int count = Math.Min(chunk, body.Length - offset);
            await context.Response.Body.WriteAsync(body.AsMemory(offset, count), linked.Token);
            await context.Response.Body.FlushAsync(linked.Token);
            await Task.Delay(1000 / SlowChunkDivisor, linked.Token);
        }
    }

    /// <summary>Keeps the reply open without sending anything until the client gives up or the server stops.</summary>
    private async Task HangAsync(HttpContext context)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, stopping.Token);
        try
        {
            await Task.Delay(Timeout.Infinite, linked.Token);
        }
        catch (OperationCanceledException)
        {
            // Dropping the connection makes the client see a broken transfer instead of a normally
            // finished reply.
            context.Abort();
        }
    }
}
