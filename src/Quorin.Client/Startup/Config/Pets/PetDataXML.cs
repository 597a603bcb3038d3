/*
 * Turns one pet element of a configuration document into a typed object. Parse is the way in: it
 * reads each attribute through XmlAttributes and fills a new instance, with the skill list split
 * from a single attribute. The object does no arithmetic of its own, so combining base values,
 * conversion factors and per-level growth is left to its readers.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A pet template: its appearance, base attributes, growth and skills.</summary>
public sealed class PetDataXML
{
    public int ID { get; set; }

    public string ResID { get; set; } = string.Empty;

    public string Name { get; set; } = string.Empty;

    public string TypeDesc { get; set; } = string.Empty;

    public int HP { get; set; }

    public int Str { get; set; }

    public int Dex { get; set; }

    public int Sta { get; set; }

    public int Int { get; set; }

    /// <summary>
    /// Kept as the integer the document holds; no scale or divisor is applied here, and the same
    /// goes for the other conversion factors below.
    /// </summary>
    public int StrToPAtk { get; set; }

    public int DexToHit { get; set; }

    public int DexToDodge { get; set; }

    public int StaToHP { get; set; }

    public int IntToMAtk { get; set; }

    public int StrPerLevel { get; set; }

    public int DexPerLevel { get; set; }

    public int StaPerLevel { get; set; }

    public int IntPerLevel { get; set; }

    /// <summary>Skill IDs in document order.</summary>
    public List<int> Skills { get; set; } = new();

    /// <summary>
    /// Attribute names are string literals, so renaming a property leaves the document format
    /// unchanged. Skills come from one attribute split at semicolons: "12;7;30" gives 12, 7, 30.
    /// </summary>
    public static PetDataXML Parse(XElement element) => new()
    {
        ID = XmlAttributes.Int(element, "ID"),
        ResID = XmlAttributes.Text(element, "ResID"),
        Name = XmlAttributes.Text(element, "Name"),
        TypeDesc = XmlAttributes.Text(element, "TypeDesc"),
        HP = XmlAttributes.Int(element, "HP"),
        Str = XmlAttributes.Int(element, "Str"),
        Dex = XmlAttributes.Int(element, "Dex"),
        Sta = XmlAttributes.Int(element, "Sta"),
        Int = XmlAttributes.Int(element, "Int"),
        StrToPAtk = XmlAttributes.Int(element, "StrToPAtk"),
        DexToHit = XmlAttributes.Int(element, "DexToHit"),
        DexToDodge = XmlAttributes.Int(element, "DexToDodge"),
        StaToHP = XmlAttributes.Int(element, "StaToHP"),
        IntToMAtk = XmlAttributes.Int(element, "IntToMAtk"),
        StrPerLevel = XmlAttributes.Int(element, "StrPerLevel"),
        DexPerLevel = XmlAttributes.Int(element, "DexPerLevel"),
        StaPerLevel = XmlAttributes.Int(element, "StaPerLevel"),
        IntPerLevel = XmlAttributes.Int(element, "IntPerLevel"),
        Skills = XmlAttributes.IntList(element, "Skills", ';'),
    };
}
