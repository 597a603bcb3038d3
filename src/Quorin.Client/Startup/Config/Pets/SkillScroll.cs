using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

namespace Quorin.Client.Startup;

/// <summary>A scroll item that teaches a pet a skill.</summary>
public sealed class SkillScroll
{
    public int ItemID { get; set; }

    public int SkillID { get; set; }

    public static SkillScroll Parse(XElement element) => new()
    {
        ItemID = ReadInt(element, "ItemID"),
        SkillID = ReadInt(element, "SkillID"),
    };
}
