using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A wear requirement of an item template: a requirement kind and its value.</summary>
public sealed class ReqProp
{
    public byte ReqPropType { get; set; }
    public short ReqPropValue { get; set; }

    public static ReqProp Parse(XElement element) => new()
    {
        ReqPropType = XmlAttributes.Byte(element, "ReqPropType", 0),
        ReqPropValue = XmlAttributes.Short(element, "ReqPropValue", 0),
    };
}
