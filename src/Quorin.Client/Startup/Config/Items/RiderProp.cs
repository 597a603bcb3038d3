/*
 * Reads one rider property from XML attributes through the IConfigAttributes contract. Parse
 * passes the element to ConfigAttributeReader, and Take stores one named value per call, so the
 * order of attributes does not matter. The only state shared between records is the last
 * RidePropType text, kept so that repeated names can reuse one string.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A property a horse gives its rider, with three value ranges.</summary>
public sealed class RiderProp : IConfigAttributes
{
    // The text each shared attribute gave last (SharedText.Share).
    private static string? lastRidePropType;

    public string RidePropType { get; set; } = "";
    public short RidePropPA1Min { get; set; }
    public short RidePropPA1Max { get; set; }
    public short RidePropPA2Min { get; set; }
    public short RidePropPA2Max { get; set; }
    public short RidePropPA3Min { get; set; }
    public short RidePropPA3Max { get; set; }

    public static RiderProp Parse(XElement element) => ConfigAttributeReader.FromElement<RiderProp>(element);

    public void Take(string name, ConfigAttributeValue value)
    {
        // Names must match exactly, case included; others are ignored, and a property whose name
        // never comes keeps its default. For example, RidePropPA2Min with the text 5 sets that
        // property to 5 and leaves RidePropPA2Max at 0.
        switch (name)
        {
            case "RidePropType": RidePropType = SharedText.Share(value.Chars, ref lastRidePropType); break;
            case "RidePropPA1Min": RidePropPA1Min = XmlAttributes.ParseShort(value.Chars, name); break;
            case "RidePropPA1Max": RidePropPA1Max = XmlAttributes.ParseShort(value.Chars, name); break;
            case "RidePropPA2Min": RidePropPA2Min = XmlAttributes.ParseShort(value.Chars, name); break;
            case "RidePropPA2Max": RidePropPA2Max = XmlAttributes.ParseShort(value.Chars, name); break;
            case "RidePropPA3Min": RidePropPA3Min = XmlAttributes.ParseShort(value.Chars, name); break;
            case "RidePropPA3Max": RidePropPA3Max = XmlAttributes.ParseShort(value.Chars, name); break;
        }
    }
}
