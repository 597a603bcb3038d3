using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>One level of a reputation class.</summary>
public sealed class ReputeLevel
{
    public int Id { get; set; }

    public string Name { get; set; } = string.Empty;

    /// <summary>Reputation needed to leave this level.</summary>
    public int LevelUp { get; set; }

    /// <summary>Role level needed; 0 when the document gives none.</summary>
    public int RequireLevel { get; set; }

    public static ReputeLevel Parse(XElement element) => new()
    {
        Id = XmlAttributes.Int(element, "id"),
        Name = XmlAttributes.Text(element, "name"),
        LevelUp = XmlAttributes.Int(element, "level_up"),
        RequireLevel = element.Attribute("require_level") is null ? 0 : XmlAttributes.Int(element, "require_level"),
    };
}
