using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A basic property of an item template: a property symbol and three value ranges.</summary>
public sealed class BasicProp
{
    public sbyte Index { get; set; } = -1;
    public short BasicPropPA1Min { get; set; }
    public short BasicPropPA1Max { get; set; }
    public short BasicPropPA2Min { get; set; }
    public short BasicPropPA2Max { get; set; }
    public short BasicPropPA3Min { get; set; }
    public short BasicPropPA3Max { get; set; }
    public string BasicPropType { get; set; } = "";

    public static BasicProp Parse(XElement element) => new()
    {
        Index = XmlAttributes.SmallInt(element, "Index", -1),
        BasicPropPA1Min = XmlAttributes.Short(element, "BasicPropPA1Min", 0),
        BasicPropPA1Max = XmlAttributes.Short(element, "BasicPropPA1Max", 0),
        BasicPropPA2Min = XmlAttributes.Short(element, "BasicPropPA2Min", 0),
        BasicPropPA2Max = XmlAttributes.Short(element, "BasicPropPA2Max", 0),
        BasicPropPA3Min = XmlAttributes.Short(element, "BasicPropPA3Min", 0),
        BasicPropPA3Max = XmlAttributes.Short(element, "BasicPropPA3Max", 0),
        BasicPropType = XmlAttributes.Text(element, "BasicPropType", ""),
    };
}
