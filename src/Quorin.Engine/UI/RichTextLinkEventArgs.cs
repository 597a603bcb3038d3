namespace Quorin.Engine.UI;

/// <summary>A clicked link: its identifier and its visible text.</summary>
public sealed class RichTextLinkEventArgs(string linkId, string text) : EventArgs
{
    public string LinkId { get; } = linkId;

    public string Text { get; } = text;
}
