using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A faction of "Faction.xml" with its element, its gender and its branches.</summary>
public sealed class FactionXML
{
    public int ID { get; set; }
    public string Name { get; set; } = "";

    /// <summary>An <see cref="Startup.Elemental"/> value.</summary>
    public int Elemental { get; set; }

    /// <summary>A sex value: 0 male, 1 female.</summary>
    public int Gender { get; set; }

    /// <summary>Branch ID → branch.</summary>
    public Dictionary<int, Sub> Subs { get; } = new();

    public static FactionXML Parse(XElement element)
    {
        var faction = new FactionXML
        {
            ID = XmlAttributes.Int(element, "ID"),
            Name = XmlAttributes.Text(element, "Name"),
            Elemental = XmlAttributes.Int(element, "Elemental"),
            Gender = XmlAttributes.Int(element, "Gender"),
        };
        foreach (var sub in element.Elements("Sub").Select(Sub.Parse))
        {
            faction.Subs[sub.ID] = sub;
        }

        return faction;
    }

    /// <summary>A branch of a faction and its skills in document order.</summary>
    public sealed class Sub
    {
        public int ID { get; set; }
        public string Name { get; set; } = "";
        public bool IsPhysical { get; set; }
        public List<int> SkillIDs { get; } = new();

        public static Sub Parse(XElement element)
        {
            var sub = new Sub
            {
                ID = XmlAttributes.Int(element, "ID"),
                Name = XmlAttributes.Text(element, "Name"),
                IsPhysical = XmlAttributes.Flag(element, "IsPhysical"),
            };
            sub.SkillIDs.AddRange(element.Elements("Skill").Select(skill => XmlAttributes.Int(skill, "ID")));
            return sub;
        }
    }
}
