namespace Quorin.Client.Startup;

/// <summary>What one <see cref="SimpleHttpTask"/> asks for.</summary>
public sealed class HttpInfo
{
    public const string GET = "GET";
    public const string POST = "POST";

    public string URL { get; set; } = string.Empty;

    /// <summary><see cref="GET"/> or <see cref="POST"/>; any other value starts nothing.</summary>
    public string Type { get; set; } = GET;

    /// <summary>Seconds the task waits for the reply before it gives up.</summary>
    public float TimeOut { get; set; }

    /// <summary>Query pairs of a GET, form fields of a POST, in their order; may be absent.</summary>
    public IEnumerable<KeyValuePair<string, string>>? FormData { get; set; }

    /// <summary>Raw body of a POST; wins over <see cref="FormData"/> when both are given.</summary>
    public byte[]? ByteData { get; set; }

    /// <summary>Receives the finished request, or null when the time-out struck first.</summary>
    public Action<HttpLoad?>? Callback { get; set; }
}
