using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Quorin.Sandbox.GameServer.World;

/// <summary>
/// Reading the sample content's XML: documents without type declarations or outside entities, and
/// attributes that are required (a missing or malformed one is refused with its element's line) or
/// optional with a default.
/// </summary>
internal static class SandboxContentXml
{
    private static readonly XmlReaderSettings Settings = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    /// <summary>The document's root element.</summary>
    public static XElement Load(string path)
    {
        using var reader = XmlReader.Create(path, Settings);
        return XDocument.Load(reader, LoadOptions.SetLineInfo).Root ?? throw new InvalidDataException($"'{path}' has no root element.");
    }

    public static string Text(XElement element, string name) =>
        element.Attribute(name)?.Value ?? throw Bad(element, name, "is missing");

    public static string Text(XElement element, string name, string fallback) => element.Attribute(name)?.Value ?? fallback;

    public static int Int(XElement element, string name) =>
        int.TryParse(Text(element, name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : throw Bad(element, name, "is not a whole number");

    public static int Int(XElement element, string name, int fallback) =>
        element.Attribute(name) is { } attribute && int.TryParse(attribute.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>"1" and "true" (any case) are true; anything else, or no attribute, is <paramref name="fallback"/> only when missing.</summary>
    public static bool Bool(XElement? element, string name, bool fallback) =>
        element?.Attribute(name)?.Value is { } text ? text == "1" || text.Equals("true", StringComparison.OrdinalIgnoreCase) : fallback;

    private static InvalidDataException Bad(XElement element, string name, string what)
    {
        var line = ((IXmlLineInfo)element).HasLineInfo() ? ((IXmlLineInfo)element).LineNumber.ToString(CultureInfo.InvariantCulture) : "?";
        return new InvalidDataException($"<{element.Name.LocalName}> at line {line}: attribute '{name}' {what}.");
    }
}
