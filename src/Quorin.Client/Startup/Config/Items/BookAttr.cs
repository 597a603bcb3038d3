using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The attributes of a secret manual: starting ranges of the four base attributes and up to four skills.</summary>
public sealed class BookAttr
{
    public short StrInitMin { get; set; }
    public short StrInitMax { get; set; }
    public short DexInitMin { get; set; }
    public short DexInitMax { get; set; }
    public short VitInitMin { get; set; }
    public short VitInitMax { get; set; }
    public short EngInitMin { get; set; }
    public short EngInitMax { get; set; }
    public short SkillID1 { get; set; }
    public short SkillID2 { get; set; }
    public short SkillID3 { get; set; }
    public short SkillID4 { get; set; }

    public static BookAttr Parse(XElement element) => new()
    {
        StrInitMin = XmlAttributes.Short(element, "StrInitMin", 0),
        StrInitMax = XmlAttributes.Short(element, "StrInitMax", 0),
        DexInitMin = XmlAttributes.Short(element, "DexInitMin", 0),
        DexInitMax = XmlAttributes.Short(element, "DexInitMax", 0),
        VitInitMin = XmlAttributes.Short(element, "VitInitMin", 0),
        VitInitMax = XmlAttributes.Short(element, "VitInitMax", 0),
        EngInitMin = XmlAttributes.Short(element, "EngInitMin", 0),
        EngInitMax = XmlAttributes.Short(element, "EngInitMax", 0),
        SkillID1 = XmlAttributes.Short(element, "SkillID1", 0),
        SkillID2 = XmlAttributes.Short(element, "SkillID2", 0),
        SkillID3 = XmlAttributes.Short(element, "SkillID3", 0),
        SkillID4 = XmlAttributes.Short(element, "SkillID4", 0),
    };
}
