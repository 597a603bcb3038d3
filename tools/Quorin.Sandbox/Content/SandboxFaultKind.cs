namespace Quorin.Sandbox.Content;

/// <summary>What the content server does wrong on purpose.</summary>
public enum SandboxFaultKind
{
    /// <summary>Answers 404.</summary>
    NotFound,

    /// <summary>Answers 500.</summary>
    ServerError,

    /// <summary>Sends the headers and <c>Value</c> bytes of the body (half when 0), then nothing more; the country lookup sends nothing.</summary>
    Stall,

    /// <summary>Sends the first half of the file, announced as the whole reply.</summary>
    Truncate,

    /// <summary>Sends the file at its full length with bytes in its middle changed.</summary>
    Corrupt,

    /// <summary>An update list gives the named entry a wrong MD5; a file is sent corrupt.</summary>
    WrongMD5,

    /// <summary>Sends the body at <c>Value</c> bytes per second.</summary>
    Slow,

    /// <summary>Answers with the redirect status <c>Value</c> (302 when 0) to the address <c>Location</c>.</summary>
    Redirect,
}
