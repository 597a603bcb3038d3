using Microsoft.Xna.Framework;

namespace Quorin.Engine.Text;

/// <summary>
/// One piece of parsed rich text with a single style. A run is either text or an inline sprite.
/// <see cref="Color"/> and <see cref="Size"/> are null where the text gives none, so the label's
/// own colour and size apply. <see cref="LinkIndex"/> numbers the link occurrences in the text
/// (-1 outside links), so two links with the same identifier stay apart.
/// </summary>
public sealed record RichTextRun(
    string Text,
    Color? Color = null,
    bool Bold = false,
    float? Size = null,
    string? LinkId = null,
    int LinkIndex = -1,
    string? SpriteName = null)
{
    public bool IsSprite => SpriteName != null;
}
