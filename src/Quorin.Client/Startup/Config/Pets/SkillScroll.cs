using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A scroll item that teaches a pet a skill.</summary>
public sealed class SkillScroll
{
    public int ItemID { get; set; }

    public int SkillID { get; set; }

    public static SkillScroll Parse(XElement element) => new()
    {
        ItemID = XmlAttributes.Int(element, "ItemID"),
        SkillID = XmlAttributes.Int(element, "SkillID"),
    };
}
