/*
 * Builds one recipe from an XML element, with scalar values from attributes and two lists from
 * child elements. LifeSkill.Parse calls it for the TotalRecipe elements and collects the results.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A life-skill recipe: what it costs and gives, what it makes and what it consumes.</summary>
public sealed class Recipe
{
    public short ID { get; set; }
    public sbyte Category { get; set; }
    public short Kind { get; set; }
    public byte Belong { get; set; }
    public byte SkillLevel { get; set; }
    public int Cost { get; set; }
    public int ExpGain { get; set; }
    public int MakeTime { get; set; }
    public List<ItemCraf> ListProduceOut { get; set; } = new();
    public List<ItemStuff> ListStuffRequest { get; set; } = new();

    /// <summary>
    /// Each ListProduceOut or ListStuffRequest child is one entry, not a container, and having none
    /// gives an empty list. ToList parses the children before the recipe is returned, so one that
    /// throws costs the whole recipe, not just its own entry.
    /// </summary>
    public static Recipe Parse(XElement element) => new()
    {
        ID = XmlAttributes.Short(element, "ID"),
        Category = XmlAttributes.SmallInt(element, "Category"),
        Kind = XmlAttributes.Short(element, "Kind"),
        Belong = XmlAttributes.Byte(element, "Belong"),
        SkillLevel = XmlAttributes.Byte(element, "SkillLevel"),
        Cost = XmlAttributes.Int(element, "Cost"),
        ExpGain = XmlAttributes.Int(element, "ExpGain"),
        MakeTime = XmlAttributes.Int(element, "MakeTime"),
        ListProduceOut = element.Elements("ListProduceOut").Select(ItemCraf.Parse).ToList(),
        ListStuffRequest = element.Elements("ListStuffRequest").Select(ItemStuff.Parse).ToList(),
    };
}
