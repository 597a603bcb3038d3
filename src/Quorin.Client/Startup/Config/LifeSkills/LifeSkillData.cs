using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A life skill: its name, kind and the group it belongs to.</summary>
public sealed class LifeSkillData
{
    public string Name { get; set; } = "";
    public byte Gene { get; set; }
    public byte Belong { get; set; }

    public static LifeSkillData Parse(XElement element) => new()
    {
        Name = XmlAttributes.Text(element, "Name"),
        Gene = XmlAttributes.Byte(element, "Gene"),
        Belong = XmlAttributes.Byte(element, "Belong"),
    };
}
