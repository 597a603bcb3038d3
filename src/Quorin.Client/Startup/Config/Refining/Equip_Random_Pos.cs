using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The worth factor of a random attribute position.</summary>
public sealed class Equip_Random_Pos
{
    public int MAGIC_POS { get; set; }
    public int Value { get; set; }

    public static Equip_Random_Pos Parse(XElement element) => new()
    {
        MAGIC_POS = XmlAttributes.Int(element, "MAGIC_POS"),
        Value = XmlAttributes.Int(element, "Value"),
    };
}
