using System.Globalization;
using System.Xml.Linq;
using Microsoft.Xna.Framework;

namespace Quorin.Client.Startup;

/// <summary>The glow of one enhancement level: its colour range, brightness and alpha; a level whose <see cref="StarAlpha"/> is 0 or less has no glow.</summary>
public sealed class EffectDetails
{
    public int Level { get; set; }
    public Color BodyGlowColorFrom { get; set; }
    public Color BodyGlowColorTo { get; set; }
    public int BodyGlowThreshold { get; set; }
    public float BodyAlpha { get; set; }
    public Color StarColor { get; set; }
    public float StarAlpha { get; set; }

    /// <summary>
    /// A "Detail" element: "Level" and "BodyGlowThreshold" are integers, the three colours are HTML
    /// colour texts, "BodyAlpha" and "StarAlpha" integers in hundredths. Every attribute is required.
    /// </summary>
    public static EffectDetails Parse(XElement element) => new()
    {
        Level = XmlAttributes.Int(element, "Level"),
        BodyGlowColorFrom = HtmlColor(element, "BodyGlowColorFrom"),
        BodyGlowColorTo = HtmlColor(element, "BodyGlowColorTo"),
        BodyGlowThreshold = XmlAttributes.Int(element, "BodyGlowThreshold"),
        BodyAlpha = XmlAttributes.Int(element, "BodyAlpha") / 100f,
        StarColor = HtmlColor(element, "StarColor"),
        StarAlpha = XmlAttributes.Int(element, "StarAlpha") / 100f,
    };

    public EffectDetails Clone() => (EffectDetails)MemberwiseClone();

    /// <summary>"#" and six (red, green, blue) or eight (and alpha) hexadecimal digits; six digits are opaque.</summary>
    public static bool TryParseHtmlColor(string text, out Color color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        if (text.Length == 7)
        {
            value = (value << 8) | 0xFF;
        }

        color = new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    private static Color HtmlColor(XElement element, string name)
    {
        var text = XmlAttributes.Text(element, name);
        return TryParseHtmlColor(text, out var color) ? color : throw XmlAttributes.Bad(element, name, text, "a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
    }
}
