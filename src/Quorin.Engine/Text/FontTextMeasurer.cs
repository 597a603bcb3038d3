using Microsoft.Xna.Framework;

namespace Quorin.Engine.Text;

/// <summary>Measures with the real fonts of a <see cref="FontLibrary"/>; needs no graphics device.</summary>
public sealed class FontTextMeasurer(FontLibrary fonts) : ITextMeasurer
{
    private readonly Dictionary<(float Size, bool Bold), float> _ascents = new();

    public FontLibrary Fonts { get; } = fonts;

    public float MeasureWidth(string text, float size, bool bold) =>
        text.Length == 0 ? 0f : Fonts.GetFont(size, bold).MeasureString(text).X;

    public float LineHeight(float size, bool bold) => Fonts.GetFont(size, bold).LineHeight;

    public float Ascent(float size, bool bold)
    {
        if (_ascents.TryGetValue((size, bold), out var ascent))
        {
            return ascent;
        }

        // FontStashSharp keeps the ascent to itself; the foot of a capital H sits on the baseline.
        var font = Fonts.GetFont(size, bold);
        var glyphs = font.GetGlyphs("H", Vector2.Zero);
        ascent = glyphs.Count > 0 && glyphs[0].Bounds.Bottom > 0 ? glyphs[0].Bounds.Bottom : font.LineHeight * 0.8f;
        _ascents[(size, bold)] = ascent;
        return ascent;
    }
}
