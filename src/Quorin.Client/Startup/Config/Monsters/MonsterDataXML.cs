using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A monster, NPC or grow-point template: its code, appearance and name.</summary>
public sealed class MonsterDataXML
{
    public int ID { get; set; }

    /// <summary>Appearance code, the key of <see cref="MonsterActionSetXML.Monsters"/>.</summary>
    public string ResID { get; set; } = string.Empty;

    public string Name { get; set; } = string.Empty;

    public static MonsterDataXML Parse(XElement element) => new()
    {
        ID = XmlAttributes.Int(element, "ID"),
        ResID = XmlAttributes.Text(element, "ResName"),
        Name = XmlAttributes.Text(element, "Name"),
    };
}
