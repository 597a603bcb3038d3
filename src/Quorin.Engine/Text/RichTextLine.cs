namespace Quorin.Engine.Text;

/// <summary>One laid-out line: its box within the block and its baseline.</summary>
public sealed class RichTextLine
{
    internal RichTextLine(int firstFragment, int fragmentCount, float x, float y, float width, float height, float baseline)
    {
        FirstFragment = firstFragment;
        FragmentCount = fragmentCount;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Baseline = baseline;
    }

    /// <summary>Index of the line's first fragment in <see cref="RichTextBlock.Fragments"/>.</summary>
    public int FirstFragment { get; }

    public int FragmentCount { get; }

    /// <summary>Left edge after alignment.</summary>
    public float X { get; }

    public float Y { get; }

    /// <summary>Width of the line's content, without trailing spaces.</summary>
    public float Width { get; }

    public float Height { get; }

    /// <summary>Distance from the line's top to its baseline.</summary>
    public float Baseline { get; }
}
