namespace Quorin.Sandbox.Content;

/// <summary>
/// One injected fault: which requests it hits (a file name such as "a.zip", "Version.xml",
/// "UpdateList.xml", "country" for the country lookup, or "*" for all), what it does, and for
/// how many requests (0: every request).
/// </summary>
public sealed class SandboxFaultRule
{
    public string Path { get; set; } = "*";

    public SandboxFaultKind Kind { get; set; }

    /// <summary>Number of requests the fault hits before the server behaves again; 0 for all.</summary>
    public int Times { get; set; }

    /// <summary>Bytes before a stall, bytes per second of a slow reply, or the status of a redirect.</summary>
    public int Value { get; set; }

    /// <summary>Where a redirect sends the client (any scheme: the client must refuse what it may not follow).</summary>
    public string Location { get; set; } = string.Empty;

    public bool Matches(string name) =>
        Path == "*" || string.Equals(Path, name, StringComparison.OrdinalIgnoreCase);
}
