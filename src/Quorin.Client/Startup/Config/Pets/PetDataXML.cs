using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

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

    public static PetDataXML Parse(XElement element) => new()
    {
        ID = ReadInt(element, "ID"),
        ResID = ReadText(element, "ResID"),
        Name = ReadText(element, "Name"),
        TypeDesc = ReadText(element, "TypeDesc"),
        HP = ReadInt(element, "HP"),
        Str = ReadInt(element, "Str"),
        Dex = ReadInt(element, "Dex"),
        Sta = ReadInt(element, "Sta"),
        Int = ReadInt(element, "Int"),
        StrToPAtk = ReadInt(element, "StrToPAtk"),
        DexToHit = ReadInt(element, "DexToHit"),
        DexToDodge = ReadInt(element, "DexToDodge"),
        StaToHP = ReadInt(element, "StaToHP"),
        IntToMAtk = ReadInt(element, "IntToMAtk"),
        StrPerLevel = ReadInt(element, "StrPerLevel"),
        DexPerLevel = ReadInt(element, "DexPerLevel"),
        StaPerLevel = ReadInt(element, "StaPerLevel"),
        IntPerLevel = ReadInt(element, "IntPerLevel"),
        Skills = ReadIntList(element, "Skills", ';'),
    };
}
