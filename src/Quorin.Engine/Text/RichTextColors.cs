using System.Globalization;
using Microsoft.Xna.Framework;

namespace Quorin.Engine.Text;

/// <summary>Colour values of the <c>&lt;color=...&gt;</c> tag: hexadecimal forms and the named colours.</summary>
public static class RichTextColors
{
    // The game's texts were written for these bright values ("green" is full green, not the web's dark green).
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new Color(0x00, 0x00, 0x00),
        ["white"] = new Color(0xFF, 0xFF, 0xFF),
        ["red"] = new Color(0xFF, 0x00, 0x00),
        ["green"] = new Color(0x00, 0xFF, 0x00),
        ["lime"] = new Color(0x00, 0xFF, 0x00),
        ["blue"] = new Color(0x00, 0x00, 0xFF),
        ["yellow"] = new Color(0xFF, 0xFF, 0x00),
        ["orange"] = new Color(0xFF, 0x80, 0x00),
        ["purple"] = new Color(0xA0, 0x20, 0xF0),
        ["cyan"] = new Color(0x00, 0xFF, 0xFF),
        ["magenta"] = new Color(0xFF, 0x00, 0xFF),
        ["grey"] = new Color(0x80, 0x80, 0x80),
        ["gray"] = new Color(0x80, 0x80, 0x80),
    };

    /// <summary>
    /// Reads "#rrggbb", "#rrggbbaa" or a colour name. Anything else (a wrong digit count, a
    /// non-hexadecimal digit, an unknown name) is refused. A translucent colour comes back
    /// premultiplied, as MonoGame's blending expects.
    /// </summary>
    public static bool TryParse(string value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value.AsSpan(1);
            if ((hex.Length != 6 && hex.Length != 8)
                || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            {
                return false;
            }

            if (hex.Length == 6)
            {
                bits = (bits << 8) | 0xFF;
            }

            color = Color.FromNonPremultiplied((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
            return true;
        }

        return Named.TryGetValue(value, out color);
    }
}
