namespace Quorin.Sandbox.Web;

/// <summary>
/// What the record services of the sandbox (accounts, recharge) share on the wire: an answer is one
/// encoded record as a raw body, a request body is read up to a limit, and the same canned faults stand
/// in for an answer.
/// </summary>
internal static class SandboxRecordReplies
{
    private const string RecordContentType = "application/octet-stream";

    /// <summary>Bytes that are no record.</summary>
    private static readonly byte[] Garbage = [0xFF, 0xFF, 0xFF, 0xFF, 0x0F, 0x07];

    /// <summary>Answers 500 with no body.</summary>
    public static void ServerError(HttpContext context) => context.Response.StatusCode = StatusCodes.Status500InternalServerError;

    /// <summary>Answers 200 with bytes that are no record.</summary>
    public static Task WriteGarbageAsync(HttpContext context) => WriteAsync(context, Garbage);

    /// <summary>Holds the request without answering until the client gives up or the service stops.</summary>
    public static async Task StallAsync(HttpContext context)
    {
        try
        {
            await Task.Delay(Timeout.InfiniteTimeSpan, context.RequestAborted);
        }
        catch (OperationCanceledException)
        {
            // The client gave up, or the service stops.
        }
    }

    public static async Task WriteAsync(HttpContext context, byte[] bytes)
    {
        context.Response.ContentType = RecordContentType;
        context.Response.ContentLength = bytes.Length;
        await context.Response.Body.WriteAsync(bytes, context.RequestAborted);
    }

    /// <summary>The whole request body, or null when it is longer than <paramref name="maxBytes"/>.</summary>
    public static async Task<byte[]?> ReadBodyAsync(HttpContext context, int maxBytes)
    {
        if (context.Request.ContentLength > maxBytes)
        {
            return null;
        }

        using var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int read;
        while ((read = await context.Request.Body.ReadAsync(chunk, context.RequestAborted)) > 0)
        {
            if (buffer.Length + read > maxBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }
}
