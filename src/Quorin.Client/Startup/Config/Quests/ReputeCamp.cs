/*
 * Builds the middle tier of the reputation tree: Repute.Parse calls Parse for each "camp" element,
 * and Parse hands each "class" child to ReputeClass.Parse.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A reputation camp with its classes in document order.</summary>
public sealed class ReputeCamp
{
    public int Id { get; set; }

    public string Name { get; set; } = string.Empty;

    public List<ReputeClass> Class { get; set; } = new();

    /// <summary>
    /// Only direct "class" children count; with none, Class is an empty list, not null.
    /// </summary>
    public static ReputeCamp Parse(XElement element) => new()
    {
        Id = XmlAttributes.Int(element, "id"),
        Name = XmlAttributes.Text(element, "name"),
        Class = element.Elements("class").Select(ReputeClass.Parse).ToList(),
    };
}
