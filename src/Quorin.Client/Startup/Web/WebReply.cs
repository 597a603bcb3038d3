namespace Quorin.Client.Startup;

/// <summary>
/// The end of one web request or local file read: the body when it succeeded, otherwise the error
/// text. <see cref="StatusCode"/> is the HTTP status of the reply, 0 when there was none (a local
/// file, a connection failure or a time-out).
/// </summary>
public sealed class WebReply
{
    private WebReply(int statusCode, byte[]? body, string? error)
    {
        StatusCode = statusCode;
        Body = body;
        Error = error;
    }

    public int StatusCode { get; }

    /// <summary>The body; null when the request failed.</summary>
    public byte[]? Body { get; }

    /// <summary>The error text; null when the request succeeded.</summary>
    public string? Error { get; }

    public bool IsSuccess => Error is null;

    public static WebReply Success(int statusCode, byte[] body) => new(statusCode, body, null);

    public static WebReply Failure(int statusCode, string error) => new(statusCode, null, error);
}
