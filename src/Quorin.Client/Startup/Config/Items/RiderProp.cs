using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A property a horse gives its rider, with three value ranges.</summary>
public sealed class RiderProp
{
    public string RidePropType { get; set; } = "";
    public short RidePropPA1Min { get; set; }
    public short RidePropPA1Max { get; set; }
    public short RidePropPA2Min { get; set; }
    public short RidePropPA2Max { get; set; }
    public short RidePropPA3Min { get; set; }
    public short RidePropPA3Max { get; set; }

    public static RiderProp Parse(XElement element) => new()
    {
        RidePropType = XmlAttributes.Text(element, "RidePropType", ""),
        RidePropPA1Min = XmlAttributes.Short(element, "RidePropPA1Min", 0),
        RidePropPA1Max = XmlAttributes.Short(element, "RidePropPA1Max", 0),
        RidePropPA2Min = XmlAttributes.Short(element, "RidePropPA2Min", 0),
        RidePropPA2Max = XmlAttributes.Short(element, "RidePropPA2Max", 0),
        RidePropPA3Min = XmlAttributes.Short(element, "RidePropPA3Min", 0),
        RidePropPA3Max = XmlAttributes.Short(element, "RidePropPA3Max", 0),
    };
}
