using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

namespace Quorin.Client.Startup;

/// <summary>A reputation class of a camp, with its levels in document order.</summary>
public sealed class ReputeClass
{
    public int Id { get; set; }

    public string Name { get; set; } = string.Empty;

    public int DefaultLevel { get; set; }

    public int DailyLimit { get; set; }

    public string Tips { get; set; } = string.Empty;

    public List<ReputeLevel> Level { get; set; } = new();

    public static ReputeClass Parse(XElement element) => new()
    {
        Id = ReadInt(element, "id"),
        Name = ReadText(element, "name"),
        DefaultLevel = ReadInt(element, "default_level"),
        DailyLimit = ReadInt(element, "daily_limit"),
        Tips = ReadOptionalText(element, "tips"),
        Level = element.Elements("level").Select(ReputeLevel.Parse).ToList(),
    };
}
