using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>
/// Typed reads of the attributes of configuration records. An integer is a decimal text with an
/// optional leading sign and nothing else; a number is a decimal fraction with a point; a boolean
/// text is "True" or "False" (case and surrounding blanks ignored); a flag is an integer of which
/// only 1 means true. The forms without a default require the attribute; the forms with one use it
/// when the attribute is absent. A present but malformed value is always an error
/// (<see cref="ConfigFormatException"/>, naming the element, its line when the document was parsed
/// with line information, and the attribute), never silently replaced by the default.
/// </summary>
public static class XmlAttributes
{
    private const NumberStyles IntegerStyle = NumberStyles.AllowLeadingSign;
    private const NumberStyles NumberStyle = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;

    public static string Text(XElement element, string name) => Required(element, name);

    public static string Text(XElement element, string name, string absent) => element.Attribute(name)?.Value ?? absent;

    public static int Int(XElement element, string name) => Read(element, name, ParseInt);

    public static int Int(XElement element, string name, int absent) => Read(element, name, absent, ParseInt);

    public static long Long(XElement element, string name) => Read(element, name, ParseLong);

    public static long Long(XElement element, string name, long absent) => Read(element, name, absent, ParseLong);

    public static short Short(XElement element, string name) => Read(element, name, ParseShort);

    public static short Short(XElement element, string name, short absent) => Read(element, name, absent, ParseShort);

    /// <summary>A signed 8-bit value, -128 to 127.</summary>
    public static sbyte SmallInt(XElement element, string name) => Read(element, name, ParseSmallInt);

    public static sbyte SmallInt(XElement element, string name, sbyte absent) => Read(element, name, absent, ParseSmallInt);

    /// <summary>An unsigned 8-bit value, 0 to 255.</summary>
    public static byte Byte(XElement element, string name) => Read(element, name, ParseByte);

    public static byte Byte(XElement element, string name, byte absent) => Read(element, name, absent, ParseByte);

    public static float Float(XElement element, string name) => (float)Read(element, name, ParseNumber);

    public static double Double(XElement element, string name) => Read(element, name, ParseNumber);

    public static bool Boolean(XElement element, string name) => Read(element, name, ParseBoolean);

    public static bool Boolean(XElement element, string name, bool absent) => Read(element, name, absent, ParseBoolean);

    public static bool Flag(XElement element, string name) => Int(element, name) == 1;

    /// <summary>The error of a required attribute that is missing.</summary>
    public static ConfigFormatException Missing(XElement element, string name) =>
        new($"{Describe(element)} has no attribute \"{name}\"");

    /// <summary>
    /// Integers separated by <paramref name="separator"/>; an empty text is an empty list, and every
    /// item must be an integer (so a doubled or trailing separator fails).
    /// </summary>
    public static List<int> IntList(XElement element, string name, char separator)
    {
        var text = Required(element, name);
        var values = new List<int>();
        if (text.Length == 0)
        {
            return values;
        }

        foreach (var item in text.Split(separator))
        {
            values.Add(TryParseInt(item, out var value) ? value : throw Bad(element, name, text, $"integers separated by \"{separator}\""));
        }

        return values;
    }

    /// <summary>The first child of that name; its absence is an error.</summary>
    public static XElement Child(XElement element, string name) =>
        element.Element(name) ?? throw new ConfigFormatException($"{Describe(element)} has no child <{name}>");

    /// <summary>The text content of an element, read as an integer (surrounding white space allowed).</summary>
    public static int ContentInt(XElement element) =>
        TryParseInt(element.Value.Trim(), out var value)
            ? value
            : throw new ConfigFormatException($"{Describe(element)}: the content \"{element.Value}\" is not an integer");

    /// <summary>A decimal signed 32-bit integer: an optional leading sign and digits, nothing else.</summary>
    public static bool TryParseInt(string text, out int value) => TryParseInt(text.AsSpan(), out value);

    /// <inheritdoc cref="TryParseInt(string, out int)"/>
    public static bool TryParseInt(ReadOnlySpan<char> text, out int value) =>
        TryParseShortDecimal(text, signed: true, out value) || int.TryParse(text, IntegerStyle, CultureInfo.InvariantCulture, out value);

    /// <summary>"True" or "False", letter case and surrounding white space ignored.</summary>
    public static bool TryParseBool(string text, out bool value) => TryParseBool(text.AsSpan(), out value);

    /// <inheritdoc cref="TryParseBool(string, out bool)"/>
    public static bool TryParseBool(ReadOnlySpan<char> text, out bool value)
    {
        var trimmed = text.Trim();
        value = trimmed.Equals("True", StringComparison.OrdinalIgnoreCase);
        return value || trimmed.Equals("False", StringComparison.OrdinalIgnoreCase);
    }

    // The readers that take attribute values as spans (IConfigAttributes) parse them without making
    // a string of each; the string forms read the same.
    public static int ParseInt(string text, string what) => ParseInt(text.AsSpan(), what);

    public static int ParseInt(ReadOnlySpan<char> text, string what) =>
        TryParseInt(text, out var value) ? value : throw Malformed(what, text, "an integer");

    public static long ParseLong(string text, string what) => ParseLong(text.AsSpan(), what);

    public static long ParseLong(ReadOnlySpan<char> text, string what) =>
        TryParseShortDecimal(text, signed: true, out var small) ? small
        : long.TryParse(text, IntegerStyle, CultureInfo.InvariantCulture, out var value) ? value : throw Malformed(what, text, "a 64-bit integer");

    public static short ParseShort(string text, string what) => ParseShort(text.AsSpan(), what);

    public static short ParseShort(ReadOnlySpan<char> text, string what) =>
        TryParseShortDecimal(text, signed: true, out var small) && small is >= short.MinValue and <= short.MaxValue ? (short)small
        : short.TryParse(text, IntegerStyle, CultureInfo.InvariantCulture, out var value) ? value : throw Malformed(what, text, "a 16-bit integer");

    public static sbyte ParseSmallInt(string text, string what) => ParseSmallInt(text.AsSpan(), what);

    public static sbyte ParseSmallInt(ReadOnlySpan<char> text, string what) =>
        TryParseShortDecimal(text, signed: true, out var small) && small is >= sbyte.MinValue and <= sbyte.MaxValue ? (sbyte)small
        : sbyte.TryParse(text, IntegerStyle, CultureInfo.InvariantCulture, out var value) ? value : throw Malformed(what, text, "a small integer (-128 to 127)");

    public static byte ParseByte(string text, string what) => ParseByte(text.AsSpan(), what);

    public static byte ParseByte(ReadOnlySpan<char> text, string what) =>
        TryParseShortDecimal(text, signed: false, out var small) && small <= byte.MaxValue ? (byte)small
        : byte.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : throw Malformed(what, text, "a byte (0 to 255)");

    public static double ParseNumber(string text, string what) =>
        double.TryParse(text, NumberStyle, CultureInfo.InvariantCulture, out var value) ? value : throw Malformed(what, text, "a number");

    public static bool ParseBoolean(string text, string what) => ParseBoolean(text.AsSpan(), what);

    public static bool ParseBoolean(ReadOnlySpan<char> text, string what) =>
        TryParseBool(text, out var value) ? value : throw Malformed(what, text, "\"True\" or \"False\"");

    /// <summary>
    /// The common form of a table's numbers read at once: an optional minus (when
    /// <paramref name="signed"/>) and one to nine decimal digits, which cannot overflow and which the
    /// base library's parsing reads to the same value. Any other text is left to that parsing, which
    /// decides what it is.
    /// </summary>
    private static bool TryParseShortDecimal(ReadOnlySpan<char> text, bool signed, out int value)
    {
        const int MaxDigits = 9;
        var negative = signed && text.Length > 1 && text[0] == '-';
        var digits = negative ? text[1..] : text;
        value = 0;
        if (digits.Length is 0 or > MaxDigits)
        {
            return false;
        }

        foreach (var character in digits)
        {
            var digit = (uint)(character - '0');
            if (digit > 9)
            {
                value = 0;
                return false;
            }

            value = (value * 10) + (int)digit;
        }

        if (negative)
        {
            value = -value;
        }

        return true;
    }

    /// <summary>The error of an attribute whose text is not of the expected form.</summary>
    public static ConfigFormatException Bad(XElement element, string name, string text, string expected) =>
        new($"{Describe(element)}: \"{name}\" holds \"{text}\", not {expected}");

    private static T Read<T>(XElement element, string name, Func<string, string, T> parse) =>
        Parse(element, name, Required(element, name), parse);

    private static T Read<T>(XElement element, string name, T absent, Func<string, string, T> parse) =>
        element.Attribute(name) is { } attribute ? Parse(element, name, attribute.Value, parse) : absent;

    private static T Parse<T>(XElement element, string name, string text, Func<string, string, T> parse)
    {
        try
        {
            return parse(text, name);
        }
        catch (ConfigFormatException exception)
        {
            throw new ConfigFormatException($"{Describe(element)}: {exception.Message}");
        }
    }

    private static string Required(XElement element, string name) =>
        element.Attribute(name)?.Value ?? throw Missing(element, name);

    private static ConfigFormatException Malformed(string what, ReadOnlySpan<char> text, string expected) =>
        new($"\"{what}\" holds \"{text}\", not {expected}");

    private static string Describe(XElement element) => Describe(element.Name.LocalName, element);

    /// <summary>"&lt;Item&gt; at line 4", or "&lt;Item&gt;" where the document was read without line information.</summary>
    internal static string Describe(string elementName, IXmlLineInfo? info) =>
        Describe(elementName, info is not null && info.HasLineInfo() ? info.LineNumber : 0);

    /// <summary>"&lt;Item&gt; at line 4"; line 0 stands for none.</summary>
    internal static string Describe(string elementName, int line) =>
        line > 0 ? string.Create(CultureInfo.InvariantCulture, $"<{elementName}> at line {line}") : $"<{elementName}>";
}
