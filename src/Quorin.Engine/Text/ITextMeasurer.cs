namespace Quorin.Engine.Text;

/// <summary>Font metrics the rich-text layout needs, in pixels.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of <paramref name="text"/> on one line.</summary>
    float MeasureWidth(string text, float size, bool bold);

    /// <summary>Height of one line of text.</summary>
    float LineHeight(float size, bool bold);

    /// <summary>Distance from the top of a line to its baseline.</summary>
    float Ascent(float size, bool bold);
}
