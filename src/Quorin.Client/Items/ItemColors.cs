using System.Globalization;
using Microsoft.Xna.Framework;

namespace Quorin.Client.Items;

/// <summary>The colour texts of the item rules: "#" and six hexadecimal digits, read as opaque colours.</summary>
internal static class ItemColors
{
    /// <summary>The six digits RRGGBB of a colour (upper case, alpha left out), as colour tags take them after "#".</summary>
    public static string ToHex(Color color) => string.Create(CultureInfo.InvariantCulture, $"{color.R:X2}{color.G:X2}{color.B:X2}");

    /// <summary>An opaque colour from "#rrggbb"; the texts are the rules' own constants, so anything else is a programming fault.</summary>
    public static Color FromHex(string text)
    {
        if (text.Length != 7 || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            throw new ArgumentException($"\"{text}\" is not a colour of the form #rrggbb", nameof(text));
        }

        return new Color((byte)(bits >> 16), (byte)(bits >> 8), (byte)bits, (byte)255);
    }
}
