/*
 * Gathers the worth and star tables of one document into a single object. Parse takes the single
 * definition element first, then passes each repeated element name to Read, which runs that record
 * type's own Parse and appends the result.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>"ItemValueCaculation.xml": the tables of the item worth and star formulas, each list in document order.</summary>
public sealed class ItemValueCaculation
{
    public const string Document = "Assets/Config/Items/ItemValueCaculation.xml";

    /// <summary>
    /// Starts as an empty definition, so it is not null even when the document lacks the element.
    /// </summary>
    public Magic_Combine Magic_Combine_Def { get; set; } = new();
    public List<Enhance_Value> List_Enhance_Value { get; } = new();
    public List<Equip_Level> List_Equip_Level { get; } = new();
    public List<Equip_Random_Pos> List_Equip_Random_Pos { get; } = new();
    public List<Equip_StarLevel> List_Equip_StarLevel { get; } = new();
    public List<Equip_Type_Rate> List_Equip_Type_Rate { get; } = new();
    public List<StarLevelStruct> List_StarLevelStruct { get; } = new();
    public List<Strengthen_Value> List_Strengthen_Value { get; } = new();

    /// <summary>Reads the document; a record that cannot be read is logged and left out of its list.</summary>
    public static ItemValueCaculation Parse(XElement root)
    {
        var table = new ItemValueCaculation();
        if (root.Element("Magic_Combine_Def") is { } combine)
        {
            table.Magic_Combine_Def = Magic_Combine.Parse(combine, Document);
        }
        else
        {
            // The missing element is reported but does not stop the load; the seven lists below
            // are still read.
            ConfigRecords.DocumentError(Document, "the element \"Magic_Combine_Def\" is missing");
        }

        Read(root, "List_Enhance_Value", table.List_Enhance_Value, Enhance_Value.Parse);
        Read(root, "List_Equip_Level", table.List_Equip_Level, Equip_Level.Parse);
        Read(root, "List_Equip_Random_Pos", table.List_Equip_Random_Pos, Equip_Random_Pos.Parse);
        Read(root, "List_Equip_StarLevel", table.List_Equip_StarLevel, Equip_StarLevel.Parse);
        Read(root, "List_Equip_Type_Rate", table.List_Equip_Type_Rate, Equip_Type_Rate.Parse);
        Read(root, "List_StarLevelStruct", table.List_StarLevelStruct, StarLevelStruct.Parse);
        Read(root, "List_Strengthen_Value", table.List_Strengthen_Value, Strengthen_Value.Parse);
        return table;
    }

    /// <summary>
    /// Records are direct children of the root that repeat the list's name, with no wrapping
    /// element. Parsing comes before Add, so a record whose parse throws adds nothing to the list.
    /// </summary>
    private static void Read<T>(XElement root, string name, List<T> list, Func<XElement, T> parse) =>
        ConfigRecords.ForEach(Document, root.Elements(name), element => list.Add(parse(element)));
}
