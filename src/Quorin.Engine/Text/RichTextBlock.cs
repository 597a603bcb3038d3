using System.Text;
using Microsoft.Xna.Framework;

namespace Quorin.Engine.Text;

/// <summary>
/// Rich text laid out into lines: what to draw where, the block's size, and the hit-testing of
/// links. Coordinates are relative to the block's top-left corner.
/// </summary>
public sealed class RichTextBlock
{
    public static readonly RichTextBlock Empty = new([], [], [], 0f, 0f, 0f);

    internal RichTextBlock(
        IReadOnlyList<RichTextRun> runs,
        IReadOnlyList<RichTextLine> lines,
        IReadOnlyList<RichTextFragment> fragments,
        float width,
        float height,
        float layoutWidth)
    {
        Runs = runs;
        Lines = lines;
        Fragments = fragments;
        Width = width;
        Height = height;
        LayoutWidth = layoutWidth;
    }

    public IReadOnlyList<RichTextRun> Runs { get; }

    public IReadOnlyList<RichTextLine> Lines { get; }

    public IReadOnlyList<RichTextFragment> Fragments { get; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; }

    public float Height { get; }

    /// <summary>The width lines were aligned in: the wrapping width when there is one, else <see cref="Width"/>.</summary>
    public float LayoutWidth { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// The fragment under <paramref name="point"/>. A point counts for a fragment over the full
    /// height of its line, so small text in a tall line is still easy to hit.
    /// </summary>
    public RichTextFragment? HitTest(Vector2 point)
    {
        foreach (var line in Lines)
        {
            if (point.Y < line.Y || point.Y >= line.Y + line.Height)
            {
                continue;
            }

            for (var i = line.FirstFragment; i < line.FirstFragment + line.FragmentCount; i++)
            {
                var fragment = Fragments[i];
                if (point.X >= fragment.X && point.X < fragment.X + fragment.Width)
                {
                    return fragment;
                }
            }

            return null;
        }

        return null;
    }

    /// <summary>The link under <paramref name="point"/>, or null where there is none.</summary>
    public RichTextLinkHit? FindLink(Vector2 point)
    {
        var fragment = HitTest(point);
        if (fragment?.LinkId is not { } linkId)
        {
            return null;
        }

        return new RichTextLinkHit(linkId, GetLinkText(fragment.Run.LinkIndex), fragment);
    }

    /// <summary>Visible text of the link occurrence <paramref name="linkIndex"/>.</summary>
    public string GetLinkText(int linkIndex)
    {
        var builder = new StringBuilder();
        foreach (var run in Runs)
        {
            if (run.LinkIndex == linkIndex && !run.IsSprite)
            {
                builder.Append(run.Text);
            }
        }

        return builder.ToString();
    }
}
