/*
 * Holds the BookAttr child of an item template, filled one attribute at a time through Take.
 * Unlike the other child records it is kept singly: ItemChildReading reads the first such child,
 * skips later ones once that has succeeded, and packs it after the lists. ItemData then hands it
 * out as BookProperty, which is null when the template has no such child.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The attributes of a secret manual: starting ranges of the four base attributes and up to four skills.</summary>
public sealed class BookAttr : IConfigAttributes
{
    /// <summary>
    /// Each bound is stored on its own, with no check against its partner: StrInitMin="5" without
    /// StrInitMax leaves 5 and 0.
    /// </summary>
    public short StrInitMin { get; set; }
    public short StrInitMax { get; set; }
    public short DexInitMin { get; set; }
    public short DexInitMax { get; set; }
    public short VitInitMin { get; set; }
    public short VitInitMax { get; set; }
    public short EngInitMin { get; set; }
    public short EngInitMax { get; set; }
    /// <summary>
    /// An absent skill stays 0, the same as a written "0", and the slots are not closed up:
    /// SkillID1 may be 0 while SkillID2 is set.
    /// </summary>
    public short SkillID1 { get; set; }
    public short SkillID2 { get; set; }
    public short SkillID3 { get; set; }
    public short SkillID4 { get; set; }

    public static BookAttr Parse(XElement element) => ConfigAttributeReader.FromElement<BookAttr>(element);

    public void Take(string name, ConfigAttributeValue value)
    {
        switch (name)
        {
            case "StrInitMin": StrInitMin = XmlAttributes.ParseShort(value.Chars, name); break;
            case "StrInitMax": StrInitMax = XmlAttributes.ParseShort(value.Chars, name); break;
            case "DexInitMin": DexInitMin = XmlAttributes.ParseShort(value.Chars, name); break;
            case "DexInitMax": DexInitMax = XmlAttributes.ParseShort(value.Chars, name); break;
            case "VitInitMin": VitInitMin = XmlAttributes.ParseShort(value.Chars, name); break;
            case "VitInitMax": VitInitMax = XmlAttributes.ParseShort(value.Chars, name); break;
            case "EngInitMin": EngInitMin = XmlAttributes.ParseShort(value.Chars, name); break;
            case "EngInitMax": EngInitMax = XmlAttributes.ParseShort(value.Chars, name); break;
            case "SkillID1": SkillID1 = XmlAttributes.ParseShort(value.Chars, name); break;
            case "SkillID2": SkillID2 = XmlAttributes.ParseShort(value.Chars, name); break;
            case "SkillID3": SkillID3 = XmlAttributes.ParseShort(value.Chars, name); break;
            case "SkillID4": SkillID4 = XmlAttributes.ParseShort(value.Chars, name); break;
        }
    }
}
