namespace Quorin.Engine.Text;

/// <summary>
/// A link found under a point: its identifier, its whole visible text (over every line it
/// spans) and the fragment that was hit.
/// </summary>
public sealed record RichTextLinkHit(string LinkId, string Text, RichTextFragment Fragment)
{
    public RichTextRun Run => Fragment.Run;
}
