/*
 * Holds one ListBasicProp child of an item template, filled one attribute at a time through Take.
 * Parse starts from an XElement, while ItemChildReading passes a new instance to the XmlReader
 * route, so both sources share the same names and number rules. The template keeps these records
 * in document order.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A basic property of an item template: a property symbol and three value ranges.</summary>
public sealed class BasicProp : IConfigAttributes
{
    // The text each shared attribute gave last (SharedText.Share).
    private static string? lastBasicPropType;

    /// <summary>
    /// Starts at -1 so that an absent Index differs from a written 0; the range bounds below start
    /// at 0, where the two look alike.
    /// </summary>
    public sbyte Index { get; set; } = -1;
    public short BasicPropPA1Min { get; set; }
    public short BasicPropPA1Max { get; set; }
    public short BasicPropPA2Min { get; set; }
    public short BasicPropPA2Max { get; set; }
    public short BasicPropPA3Min { get; set; }
    public short BasicPropPA3Max { get; set; }
    public string BasicPropType { get; set; } = "";

    public static BasicProp Parse(XElement element) => ConfigAttributeReader.FromElement<BasicProp>(element);

    public void Take(string name, ConfigAttributeValue value)
    {
        // Names match by exact case, and with no default branch an unknown attribute leaves the
        // record unchanged.
        switch (name)
        {
            case "Index": Index = XmlAttributes.ParseSmallInt(value.Chars, name); break;
            case "BasicPropPA1Min": BasicPropPA1Min = XmlAttributes.ParseShort(value.Chars, name); break;
            case "BasicPropPA1Max": BasicPropPA1Max = XmlAttributes.ParseShort(value.Chars, name); break;
            case "BasicPropPA2Min": BasicPropPA2Min = XmlAttributes.ParseShort(value.Chars, name); break;
            case "BasicPropPA2Max": BasicPropPA2Max = XmlAttributes.ParseShort(value.Chars, name); break;
            case "BasicPropPA3Min": BasicPropPA3Min = XmlAttributes.ParseShort(value.Chars, name); break;
            case "BasicPropPA3Max": BasicPropPA3Max = XmlAttributes.ParseShort(value.Chars, name); break;
            case "BasicPropType": BasicPropType = SharedText.Share(value.Chars, ref lastBasicPropType); break;
        }
    }
}
