/*
 * Loads the item value, seal experience and equipment refining documents into static tables. The
 * three recipe loaders go through ReadList, which empties a list and appends records in document
 * order, so repeated records all stay; seal levels are keyed, so a repeat replaces. A null root
 * leaves these tables empty, but LoadItemValue ignores it and keeps the values it had.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

public static partial class Loader
{
    public const string SignetExpDocument = "Assets/Config/Items/ItemExp/SignnetExp.xml";
    public const string RefineDocument = "Assets/Config/Items/Refine.xml";
    public const string EraserEquipDocument = "Assets/Config/Items/EraserEquip.xml";
    public const string StoneRefineDocument = "Assets/Config/Items/StoneRefine.xml";

    public static ItemValueCaculation ItemValues { get; set; } = new();

    /// <summary>Seal level → experience and worth.</summary>
    public static Dictionary<int, SingNetExp> SignetExps { get; } = new();

    public static List<EquipRefineXML> EquipRefineRecipes { get; } = new();

    public static List<EquipEraserXML> EquipErasers { get; } = new();

    public static List<StoneEquipRefineXML> StoneEquipRefineRecipes { get; } = new();

    public static void LoadItemValue(XElement? root)
    {
        if (root is not null)
        {
            ItemValues = ItemValueCaculation.Parse(root);
        }
    }

    /// <summary>"SignnetExp.xml"; a level given twice keeps the later record.</summary>
    public static void LoadSignetExp(XElement? root)
    {
        SignetExps.Clear();
        if (root is null)
        {
            return;
        }

        ConfigRecords.ForEach(SignetExpDocument, root.Elements("SingNetExp"), element =>
        {
            var level = SingNetExp.Parse(element);
            // The indexer overwrites a repeated level, where Add would throw on it.
            SignetExps[level.Level] = level;
        });
    }

    public static void LoadEquipRefine(XElement? root) =>
        ReadList(root, RefineDocument, "Refine", EquipRefineRecipes, EquipRefineXML.Parse);

    public static void LoadEquipEraser(XElement? root) =>
        ReadList(root, EraserEquipDocument, "EraserItem", EquipErasers, EquipEraserXML.Parse);

    public static void LoadStoneEquipRefine(XElement? root) =>
        ReadList(root, StoneRefineDocument, "StoneRefine", StoneEquipRefineRecipes, StoneEquipRefineXML.Parse);

    /// <summary>
    /// The path opens nothing here: the root is already parsed, and the path is just handed on to
    /// ConfigRecords.ForEach with the records.
    /// </summary>
    private static void ReadList<T>(XElement? root, string document, string name, List<T> list, Func<XElement, T> parse)
    {
        // Cleared in place, since the list properties have no setter; code that holds a list sees
        // the new records.
        list.Clear();
        if (root is not null)
        {
            ConfigRecords.ForEach(document, root.Elements(name), element => list.Add(parse(element)));
        }
    }
}
