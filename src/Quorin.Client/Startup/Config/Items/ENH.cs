using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A property an item gains at an enhancement count, with three value ranges.</summary>
public sealed class ENH
{
    public string EnhMAName { get; set; } = "";
    public byte EnhTimes { get; set; }
    public short EnhMAPA1Min { get; set; }
    public short EnhMAPA1Max { get; set; }
    public short EnhMAPA2Min { get; set; }
    public short EnhMAPA2Max { get; set; }
    public short EnhMAPA3Min { get; set; }
    public short EnhMAPA3Max { get; set; }

    public static ENH Parse(XElement element) => new()
    {
        EnhMAName = XmlAttributes.Text(element, "EnhMAName", ""),
        EnhTimes = XmlAttributes.Byte(element, "EnhTimes", 0),
        EnhMAPA1Min = XmlAttributes.Short(element, "EnhMAPA1Min", 0),
        EnhMAPA1Max = XmlAttributes.Short(element, "EnhMAPA1Max", 0),
        EnhMAPA2Min = XmlAttributes.Short(element, "EnhMAPA2Min", 0),
        EnhMAPA2Max = XmlAttributes.Short(element, "EnhMAPA2Max", 0),
        EnhMAPA3Min = XmlAttributes.Short(element, "EnhMAPA3Min", 0),
        EnhMAPA3Max = XmlAttributes.Short(element, "EnhMAPA3Max", 0),
    };
}
