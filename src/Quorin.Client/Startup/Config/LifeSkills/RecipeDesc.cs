/*
 * Pairs a KindId with its name; LifeSkill.Parse adds it to a plain list, so a repeated KindId
 * stays as a second entry.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The name of a recipe kind.</summary>
public sealed class RecipeDesc
{
    public short KindId { get; set; }
    public string Name { get; set; } = "";

    public static RecipeDesc Parse(XElement element) => new()
    {
        KindId = XmlAttributes.Short(element, "KindId"),
        Name = XmlAttributes.Text(element, "Name"),
    };
}
