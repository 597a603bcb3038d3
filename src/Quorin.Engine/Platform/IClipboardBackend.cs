namespace Quorin.Engine.Platform;

/// <summary>The system clipboard under <see cref="SystemClipboard"/>.</summary>
internal interface IClipboardBackend
{
    /// <summary>True while the system clipboard can be used (for SDL: while its video part is running).</summary>
    bool IsAvailable { get; }

    bool TrySetText(string text);

    /// <summary>The clipboard's text, or null when it could not be read.</summary>
    string? TryGetText();
}
