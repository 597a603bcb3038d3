using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>An enchantment of "EnchantSkill.xml" and the skills it acts on.</summary>
public sealed class EnchantSkill
{
    public int ID { get; set; }

    public string Name { get; set; } = "";

    /// <summary>Skill ID → what the enchantment does to it.</summary>
    public Dictionary<int, RelatedSkill> RelatedSkills { get; } = new();

    public static EnchantSkill Parse(XElement element)
    {
        var enchant = new EnchantSkill
        {
            ID = XmlAttributes.Int(element, "ID"),
            Name = XmlAttributes.Text(element, "Name"),
        };
        foreach (var related in element.Elements("RelatedSkill").Select(RelatedSkill.Parse))
        {
            enchant.RelatedSkills[related.ID] = related;
        }

        return enchant;
    }
}
