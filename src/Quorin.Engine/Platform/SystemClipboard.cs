using Quorin.Engine.Diagnostics;

namespace Quorin.Engine.Platform;

/// <summary>
/// Copy and paste of text. Uses the system clipboard (through SDL) while the game window exists;
/// without it (no window, no SDL) the text is kept inside the game, so copy then paste still works.
/// Main thread only.
/// </summary>
public sealed class SystemClipboard
{
    private readonly IClipboardBackend? _backend;
    private string _memory = string.Empty;
    private bool _reportedFailure;

    public SystemClipboard()
        : this(SdlClipboardBackend.TryLoad())
    {
    }

    internal SystemClipboard(IClipboardBackend? backend)
    {
        _backend = backend;
    }

    /// <summary>True when text goes to the system clipboard right now, false when it stays inside the game.</summary>
    public bool UsesSystemClipboard => _backend?.IsAvailable == true;

    public string GetText()
    {
        if (UsesSystemClipboard)
        {
            var text = _backend!.TryGetText();
            if (text != null)
            {
                return text;
            }
        }

        return _memory;
    }

    /// <summary>Puts <paramref name="text"/> (null counts as empty) on the clipboard.</summary>
    public void SetText(string? text)
    {
        _memory = text ?? string.Empty;
        if (UsesSystemClipboard && !_backend!.TrySetText(_memory) && !_reportedFailure)
        {
            _reportedFailure = true;
            EngineLog.Warning("The system clipboard refused the text; it is kept inside the game.");
        }
    }
}
