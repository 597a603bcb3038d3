using System.Globalization;
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>
/// Typed reads of the attributes of configuration records. An integer is a decimal text with an
/// optional leading sign and nothing else; a number is a decimal fraction with a point; a boolean
/// text is "True" or "False" (case and surrounding blanks ignored); a flag is an integer of which
/// only 1 means true. The forms without a default require the attribute; the forms with one use it
/// when the attribute is absent. A present but malformed value is always an error
/// (<see cref="ConfigFormatException"/>), never silently replaced by the default.
/// </summary>
public static class XmlAttributes
{
    private const NumberStyles IntegerStyle = NumberStyles.AllowLeadingSign;
    private const NumberStyles NumberStyle = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;

    public static string Text(XElement element, string name) => Required(element, name);

    public static string Text(XElement element, string name, string absent) => element.Attribute(name)?.Value ?? absent;

    public static int Int(XElement element, string name) => ParseInt(Required(element, name), name);

    public static int Int(XElement element, string name, int absent) =>
        element.Attribute(name) is { } attribute ? ParseInt(attribute.Value, name) : absent;

    public static long Long(XElement element, string name) => ParseLong(Required(element, name), name);

    public static long Long(XElement element, string name, long absent) =>
        element.Attribute(name) is { } attribute ? ParseLong(attribute.Value, name) : absent;

    public static short Short(XElement element, string name) => ParseShort(Required(element, name), name);

    public static short Short(XElement element, string name, short absent) =>
        element.Attribute(name) is { } attribute ? ParseShort(attribute.Value, name) : absent;

    /// <summary>A signed 8-bit value, -128 to 127.</summary>
    public static sbyte SmallInt(XElement element, string name) => ParseSmallInt(Required(element, name), name);

    public static sbyte SmallInt(XElement element, string name, sbyte absent) =>
        element.Attribute(name) is { } attribute ? ParseSmallInt(attribute.Value, name) : absent;

    /// <summary>An unsigned 8-bit value, 0 to 255.</summary>
    public static byte Byte(XElement element, string name) => ParseByte(Required(element, name), name);

    public static byte Byte(XElement element, string name, byte absent) =>
        element.Attribute(name) is { } attribute ? ParseByte(attribute.Value, name) : absent;

    public static float Float(XElement element, string name) => (float)ParseNumber(Required(element, name), name);

    public static double Double(XElement element, string name) => ParseNumber(Required(element, name), name);

    public static bool Boolean(XElement element, string name) => ParseBoolean(Required(element, name), name);

    public static bool Boolean(XElement element, string name, bool absent) =>
        element.Attribute(name) is { } attribute ? ParseBoolean(attribute.Value, name) : absent;

    public static bool Flag(XElement element, string name) => ParseInt(Required(element, name), name) == 1;

    /// <summary>The first child of that name; its absence is an error.</summary>
    public static XElement Child(XElement element, string name) =>
        element.Element(name) ?? throw new ConfigFormatException($"element \"{name}\" is missing");

    public static int ParseInt(string text, string what) =>
        int.TryParse(text, IntegerStyle, CultureInfo.InvariantCulture, out var value) ? value : throw Malformed(what, text, "an integer");

    public static long ParseLong(string text, string what) =>
        long.TryParse(text, IntegerStyle, CultureInfo.InvariantCulture, out var value) ? value : throw Malformed(what, text, "a 64-bit integer");

    public static short ParseShort(string text, string what) =>
        short.TryParse(text, IntegerStyle, CultureInfo.InvariantCulture, out var value) ? value : throw Malformed(what, text, "a 16-bit integer");

    public static sbyte ParseSmallInt(string text, string what) =>
        sbyte.TryParse(text, IntegerStyle, CultureInfo.InvariantCulture, out var value) ? value : throw Malformed(what, text, "a small integer (-128 to 127)");

    public static byte ParseByte(string text, string what) =>
        byte.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : throw Malformed(what, text, "a byte (0 to 255)");

    public static double ParseNumber(string text, string what) =>
        double.TryParse(text, NumberStyle, CultureInfo.InvariantCulture, out var value) ? value : throw Malformed(what, text, "a number");

    public static bool ParseBoolean(string text, string what) => text.Trim().ToLowerInvariant() switch
    {
        "true" => true,
        "false" => false,
        _ => throw Malformed(what, text, "\"True\" or \"False\""),
    };

    private static string Required(XElement element, string name) =>
        element.Attribute(name)?.Value ?? throw new ConfigFormatException($"attribute \"{name}\" is missing");

    private static ConfigFormatException Malformed(string what, string text, string expected) =>
        new($"\"{what}\" holds \"{text}\", not {expected}");
}
