/*
 * Reads one "class" element for ReputeCamp.Parse and hands its "level" children to
 * ReputeLevel.Parse, which completes the reputation tree.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A reputation class of a camp, with its levels in document order.</summary>
public sealed class ReputeClass
{
    public int Id { get; set; }

    public string Name { get; set; } = string.Empty;

    /// <summary>
    /// Held as a plain number, not as a reference to an entry of Level.
    /// </summary>
    public int DefaultLevel { get; set; }

    public int DailyLimit { get; set; }

    public string Tips { get; set; } = string.Empty;

    public List<ReputeLevel> Level { get; set; } = new();

    /// <summary>
    /// ToList runs the level parsing at once, so an exception from a level surfaces here.
    /// </summary>
    public static ReputeClass Parse(XElement element) => new()
    {
        Id = XmlAttributes.Int(element, "id"),
        Name = XmlAttributes.Text(element, "name"),
        DefaultLevel = XmlAttributes.Int(element, "default_level"),
        DailyLimit = XmlAttributes.Int(element, "daily_limit"),
        Tips = XmlAttributes.Text(element, "tips", ""),
        Level = element.Elements("level").Select(ReputeLevel.Parse).ToList(),
    };
}
