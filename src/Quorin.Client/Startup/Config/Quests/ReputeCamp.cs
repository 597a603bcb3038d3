using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

namespace Quorin.Client.Startup;

/// <summary>A reputation camp with its classes in document order.</summary>
public sealed class ReputeCamp
{
    public int Id { get; set; }

    public string Name { get; set; } = string.Empty;

    public List<ReputeClass> Class { get; set; } = new();

    public static ReputeCamp Parse(XElement element) => new()
    {
        Id = ReadInt(element, "id"),
        Name = ReadText(element, "name"),
        Class = element.Elements("class").Select(ReputeClass.Parse).ToList(),
    };
}
