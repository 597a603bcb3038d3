using Quorin.Engine.Text;

namespace Quorin.Tests.Engine.Text;

/// <summary>Every character is half the font size wide; a line is 1.25 sizes tall with the baseline at one size.</summary>
internal sealed class FixedWidthMeasurer : ITextMeasurer
{
    public float MeasureWidth(string text, float size, bool bold) => text.Length * size / 2f;

    public float LineHeight(float size, bool bold) => size * 1.25f;

    public float Ascent(float size, bool bold) => size;
}
