using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A wear requirement of an item template: a requirement kind and its value.</summary>
public sealed class ReqProp : IConfigAttributes
{
    public byte ReqPropType { get; set; }
    public short ReqPropValue { get; set; }

    public static ReqProp Parse(XElement element) => ConfigAttributeReader.FromElement<ReqProp>(element);

    public void Take(string name, ConfigAttributeValue value)
    {
        switch (name)
        {
            case "ReqPropType": ReqPropType = XmlAttributes.ParseByte(value.Chars, name); break;
            case "ReqPropValue": ReqPropValue = XmlAttributes.ParseShort(value.Chars, name); break;
        }
    }
}
