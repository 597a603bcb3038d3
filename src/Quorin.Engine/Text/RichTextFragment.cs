using Microsoft.Xna.Framework;

namespace Quorin.Engine.Text;

/// <summary>
/// A placed piece of one run on one line. Coordinates are relative to the block's top-left;
/// <see cref="Y"/> is the top of the fragment's own line box (its font's line height, or the
/// sprite's height), set so that every fragment of a line shares the line's baseline.
/// </summary>
public sealed class RichTextFragment
{
    internal RichTextFragment(RichTextRun run, int runIndex, int lineIndex, string text, float x, float width, float size, bool bold)
    {
        Run = run;
        RunIndex = runIndex;
        LineIndex = lineIndex;
        Text = text;
        X = x;
        Width = width;
        Size = size;
        Bold = bold;
    }

    public RichTextRun Run { get; }

    public int RunIndex { get; }

    public int LineIndex { get; }

    /// <summary>The characters of this piece (empty for a sprite).</summary>
    public string Text { get; internal set; }

    public float X { get; internal set; }

    public float Y { get; internal set; }

    public float Width { get; internal set; }

    public float Height { get; internal set; }

    /// <summary>Font size in pixels after the label's default is applied.</summary>
    public float Size { get; }

    public bool Bold { get; }

    /// <summary>The resolved sprite, for sprite fragments.</summary>
    public InlineSprite? Sprite { get; internal set; }

    public string? LinkId => Run.LinkId;

    public RectangleF Bounds => new(X, Y, Width, Height);
}
