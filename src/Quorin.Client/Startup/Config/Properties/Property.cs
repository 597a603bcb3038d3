using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>
/// One entry of the attribute symbol table: the identifier, the symbol the configuration documents
/// use, the display name, the description format (rich text with up to three placeholders {0},
/// {1}, {2}), the kind of value and whether the value is a percentage.
/// </summary>
public sealed class Property
{
    public short ID { get; init; }

    public string SymbolName { get; init; } = "";

    public string Name { get; init; } = "";

    public string Description { get; init; } = "";

    public PropertyValueType Type { get; init; }

    public bool IsPercent { get; init; }

    /// <summary>Reads one "Property" element of "PropertyDictionary.xml" (docs/property-dictionary.md).</summary>
    public static Property Parse(XElement element)
    {
        var symbol = XmlAttributes.Text(element, "Symbol");
        if (symbol.Length == 0 || symbol.Any(char.IsWhiteSpace))
        {
            throw new ConfigFormatException($"\"Symbol\" holds \"{symbol}\", not a symbol name");
        }

        var typeText = XmlAttributes.Text(element, "Type");
        if (!Enum.TryParse<PropertyValueType>(typeText, ignoreCase: false, out var type)
            || !Enum.IsDefined(type)
            || char.IsDigit(typeText.FirstOrDefault()))
        {
            throw new ConfigFormatException($"\"Type\" holds \"{typeText}\", not a value type");
        }

        return new Property
        {
            ID = XmlAttributes.Short(element, "ID"),
            SymbolName = symbol,
            Name = XmlAttributes.Text(element, "Name", ""),
            Description = XmlAttributes.Text(element, "Description", ""),
            Type = type,
            IsPercent = XmlAttributes.Boolean(element, "IsPercent", false),
        };
    }
}
