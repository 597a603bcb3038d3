using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

namespace Quorin.Client.Startup;

/// <summary>The chance and enlightenment cost of raising a pet skill one level.</summary>
public sealed class SkillLevelUpData
{
    public int Rate { get; set; }

    public int RequireEnlightenment { get; set; }

    public static SkillLevelUpData Parse(XElement element) => new()
    {
        Rate = ReadInt(element, "Rate"),
        RequireEnlightenment = ReadInt(element, "RequireEnlightenment"),
    };
}
