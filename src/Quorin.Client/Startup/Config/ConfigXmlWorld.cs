using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>
/// Reading rules shared by the world, monster, quest, title and meridian tables. A listed attribute
/// is required unless the reader names a value for its absence; a missing one, or a value that does
/// not read as its type, throws a <see cref="FormatException"/> that names the element, its line
/// (when the document was parsed with line information) and the attribute.
/// </summary>
internal static class ConfigXmlWorld
{
    private const NumberStyles IntegerStyle = NumberStyles.AllowLeadingSign;
    private const NumberStyles NumberStyle = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;

    public static string ReadText(XElement element, string name) =>
        element.Attribute(name)?.Value ?? throw Missing(element, name);

    public static string ReadOptionalText(XElement element, string name) =>
        element.Attribute(name)?.Value ?? string.Empty;

    public static int ReadInt(XElement element, string name)
    {
        var text = ReadText(element, name);
        return TryParseInt(text, out var value) ? value : throw Bad(element, name, text, "an integer");
    }

    public static long ReadLong(XElement element, string name)
    {
        var text = ReadText(element, name);
        return long.TryParse(text, IntegerStyle, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Bad(element, name, text, "a 64-bit integer");
    }

    public static short ReadShort(XElement element, string name)
    {
        var text = ReadText(element, name);
        return short.TryParse(text, IntegerStyle, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Bad(element, name, text, "a 16-bit integer");
    }

    public static short ReadOptionalShort(XElement element, string name, short absent) =>
        element.Attribute(name) is null ? absent : ReadShort(element, name);

    public static sbyte ReadOptionalSByte(XElement element, string name, sbyte absent)
    {
        if (element.Attribute(name) is not { } attribute)
        {
            return absent;
        }

        return sbyte.TryParse(attribute.Value, IntegerStyle, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Bad(element, name, attribute.Value, "an integer from -128 to 127");
    }

    /// <summary>A decimal fraction with a point ("1.5", "-0.25", "2").</summary>
    public static float ReadNumber(XElement element, string name)
    {
        var text = ReadText(element, name);
        return float.TryParse(text, NumberStyle, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Bad(element, name, text, "a decimal number");
    }

    public static bool ReadBool(XElement element, string name)
    {
        var text = ReadText(element, name);
        return TryParseBool(text, out var value) ? value : throw Bad(element, name, text, "\"True\" or \"False\"");
    }

    public static bool ReadOptionalBool(XElement element, string name) =>
        element.Attribute(name) is not null && ReadBool(element, name);

    /// <summary>
    /// Integers separated by <paramref name="separator"/>; an empty text is an empty list, and every
    /// item must be an integer (so a doubled or trailing separator fails).
    /// </summary>
    public static List<int> ReadIntList(XElement element, string name, char separator)
    {
        var text = ReadText(element, name);
        var values = new List<int>();
        if (text.Length == 0)
        {
            return values;
        }

        foreach (var item in text.Split(separator))
        {
            values.Add(TryParseInt(item, out var value)
                ? value
                : throw Bad(element, name, text, $"integers separated by \"{separator}\""));
        }

        return values;
    }

    /// <summary>The first child of that name; a missing one fails the document.</summary>
    public static XElement RequiredChild(XElement parent, string name) =>
        parent.Element(name) ?? throw new FormatException($"{Describe(parent)} has no child <{name}>.");

    /// <summary>The text content of an element, read as an integer (surrounding white space allowed).</summary>
    public static int ReadContentInt(XElement element)
    {
        var text = element.Value.Trim();
        return TryParseInt(text, out var value)
            ? value
            : throw new FormatException($"{Describe(element)}: the content \"{element.Value}\" is not an integer.");
    }

    /// <summary>A decimal signed 32-bit integer: an optional leading sign and digits, nothing else.</summary>
    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, IntegerStyle, CultureInfo.InvariantCulture, out value);

    /// <summary>"True" or "False", letter case and surrounding white space ignored.</summary>
    public static bool TryParseBool(string text, out bool value)
    {
        var trimmed = text.Trim();
        value = string.Equals(trimmed, "True", StringComparison.OrdinalIgnoreCase);
        return value || string.Equals(trimmed, "False", StringComparison.OrdinalIgnoreCase);
    }

    public static FormatException Bad(XElement element, string name, string text, string expected) =>
        new($"{Describe(element)}: the attribute \"{name}\" is \"{text}\", not {expected}.");

    private static FormatException Missing(XElement element, string name) =>
        new($"{Describe(element)} has no attribute \"{name}\".");

    private static string Describe(XElement element)
    {
        var info = (IXmlLineInfo)element;
        return info.HasLineInfo()
            ? string.Create(CultureInfo.InvariantCulture, $"<{element.Name.LocalName}> at line {info.LineNumber}")
            : $"<{element.Name.LocalName}>";
    }
}
