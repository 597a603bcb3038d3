using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A seal level of "SignnetExp.xml": the experience to leave it and the worth it adds ("UpgardeExp" spelled so).</summary>
public sealed class SingNetExp
{
    public short Level { get; set; }
    public int UpgardeExp { get; set; }
    public int Value { get; set; }

    public static SingNetExp Parse(XElement element) => new()
    {
        Level = XmlAttributes.Short(element, "Level"),
        UpgardeExp = XmlAttributes.Int(element, "UpgardeExp"),
        Value = XmlAttributes.Int(element, "Value"),
    };
}
