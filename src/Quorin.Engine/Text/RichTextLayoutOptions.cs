namespace Quorin.Engine.Text;

/// <summary>
/// How a block of rich text is laid out. <see cref="MaxWidth"/> null means no wrapping; when it is
/// set, lines wrap at spaces within it and are aligned within it.
/// </summary>
public readonly record struct RichTextLayoutOptions(
    float DefaultSize,
    float? MaxWidth = null,
    RichTextAlignment Alignment = RichTextAlignment.Left,
    bool DefaultBold = false,
    IInlineSpriteResolver? Sprites = null);
