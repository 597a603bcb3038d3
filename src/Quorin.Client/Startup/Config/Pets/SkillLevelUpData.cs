using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The chance and enlightenment cost of raising a pet skill one level.</summary>
public sealed class SkillLevelUpData
{
    public int Rate { get; set; }

    public int RequireEnlightenment { get; set; }

    public static SkillLevelUpData Parse(XElement element) => new()
    {
        Rate = XmlAttributes.Int(element, "Rate"),
        RequireEnlightenment = XmlAttributes.Int(element, "RequireEnlightenment"),
    };
}
