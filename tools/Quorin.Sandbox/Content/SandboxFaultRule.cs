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

    /// <summary>Bytes before a stall, or bytes per second of a slow reply.</summary>
    public int Value { get; set; }

    public bool Matches(string name) =>
        Path == "*" || string.Equals(Path, name, StringComparison.OrdinalIgnoreCase);
}
