using System.Xml;
using System.Xml.Linq;
using Quorin.Client.World;

namespace Quorin.Client.Startup;

public static partial class Loader
{
    public const string MagicAttribLevelDocument = "Assets/Config/Items/MagicAttribLevel.xml";
    public const string SuiteActivePropDocument = "Assets/Config/Items/SuiteActiveProp.xml";

    /// <summary>The item documents in the order the item step reads them.</summary>
    public static IReadOnlyList<string> ItemDocuments { get; } = BuildItemDocuments();

    public static Dictionary<int, ItemData> Items { get; } = new();

    public static List<MagicAttribLevel> MagicAttribLevels { get; } = new();

    public static List<SuiteActiveProp> SuiteActiveProps { get; } = new();

    /// <summary>Equipment position (0 to 12) → the two positions paired with it; filled by <see cref="ActivateItemConfig"/>.</summary>
    public static Dictionary<int, ActiveByItem> g_anEquipActive { get; } = new();

    /// <summary>Equipment detail type (0 to 20) → ordinary worn slot.</summary>
    public static readonly int[] g_anEquipPos = [-1, 3, 3, 1, 7, 8, 6, 4, 2, 0, 5, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18];

    /// <summary>Item detail type (0 to 11) → horse-gear slot, -1 where no horse gear is worn.</summary>
    public static readonly int[] g_anEquipHorsePos = [-1, 151, -1, -1, -1, -1, 156, -1, 158, 159, -1, 161];

    /// <summary>Pet-item detail type (0 to 9) → pet-gear slot.</summary>
    public static readonly int[] g_anEquipPetPos = [200, 201, 202, 203, 204, 205, 213, 207, 208, 209];

    // What reading the item documents may allocate with the collector held off: the templates of a
    // 40,000-item set take about 18 MiB while they are read.
    private const long ItemTemplatesCollectionBudget = 64L << 20;

    private static readonly byte[] EquipActivePos1 = [1, 7, 9, 8, 3, 4, 0, 5, 2, 6, 10, 11, 12];
    private static readonly byte[] EquipActivePos2 = [8, 2, 5, 1, 0, 6, 3, 9, 7, 4, 10, 11, 12];

    /// <summary>
    /// The item step: empties the item tables, reads every item document in order, the magic
    /// attribute levels and the set bonuses, then builds the activation and series tables.
    /// <paramref name="openDocument"/> gives a reader over a package file by its name, or none when
    /// the package lacks it; each reader is disposed once read. The item documents are read record by
    /// record straight from the reader (they are by far the largest tables), with the collector held
    /// off (<see cref="CollectionHold"/>).
    /// </summary>
    public static void LoadItems(Func<string, XmlReader?> openDocument)
    {
        Items.Clear();
        MagicAttribLevels.Clear();
        SuiteActiveProps.Clear();

        using (CollectionHold.Begin(ItemTemplatesCollectionBudget))
        {
            foreach (var path in ItemDocuments)
            {
                using var reader = openDocument(path);
                if (reader is not null)
                {
                    LoadItemFromPath(reader, path);
                }
            }
        }

        if (ReadWhole(openDocument, MagicAttribLevelDocument) is { } levels)
        {
            ConfigRecords.ForEach(MagicAttribLevelDocument, levels.Elements(), element => MagicAttribLevels.Add(MagicAttribLevel.Parse(element)));
        }

        if (ReadWhole(openDocument, SuiteActivePropDocument) is { } suites)
        {
            ConfigRecords.ForEach(SuiteActivePropDocument, suites.Elements(), element => SuiteActiveProps.Add(SuiteActiveProp.Parse(element)));
        }

        ActivateItemConfig();
        LoadAccrueSeries();
    }

    /// <summary>The item step over parsed documents (see the reader form).</summary>
    public static void LoadItems(Func<string, XElement?> openDocument) => LoadItems(path => openDocument(path)?.CreateReader());

    /// <summary>Adds the templates of one parsed item document to <see cref="Items"/> (see the reader form).</summary>
    public static void LoadItemFromPath(XElement? root, string path)
    {
        if (root is null)
        {
            return;
        }

        using var reader = root.CreateReader();
        LoadItemFromPath(reader, path);
    }

    /// <summary>
    /// Adds the templates of one item document (every child element of the root) to
    /// <see cref="Items"/>, reading them one by one. A template that cannot be read is logged with
    /// its ItemID and left out; so is one whose ID is already in the table (the first one stays). A
    /// document that stops being XML is logged and keeps the templates before the fault.
    /// </summary>
    public static void LoadItemFromPath(XmlReader reader, string path)
    {
        try
        {
            if (reader.MoveToContent() != XmlNodeType.Element || reader.IsEmptyElement)
            {
                return;
            }

            reader.Read();
            var position = 0;
            while (reader.NodeType != XmlNodeType.EndElement && !reader.EOF)
            {
                if (reader.NodeType != XmlNodeType.Element)
                {
                    reader.Skip();
                    continue;
                }

                position++;
                var elementName = reader.LocalName;
                var item = ItemData.Read(reader, out var error);
                if (error is null)
                {
                    if (Items.TryAdd(item.ItemID, item))
                    {
                        item.ForgetRawItemID();
                    }
                    else
                    {
                        error = new ConfigFormatException($"the item ID {item.ItemID} is already defined by \"{Items[item.ItemID].Name}\"");
                    }
                }

                if (error is not null)
                {
                    ConfigRecords.Skipped(path, elementName, item.RawItemID is { } id ? $"ItemID=\"{id}\"" : $"#{position}", error.Message);
                }
            }
        }
        catch (XmlException error)
        {
            QNDebug.LogError("{0}: the document cannot be read as XML: {1}", path, error.Message);
        }
    }

    /// <summary>Builds the fixed equipment activation table <see cref="g_anEquipActive"/>.</summary>
    public static void ActivateItemConfig()
    {
        g_anEquipActive.Clear();
        for (var position = 0; position < EquipActivePos1.Length; position++)
        {
            g_anEquipActive[position] = new ActiveByItem(EquipActivePos1[position], EquipActivePos2[position]);
        }
    }

    private static XElement? ReadWhole(Func<string, XmlReader?> openDocument, string path)
    {
        using var reader = openDocument(path);
        if (reader is null)
        {
            return null;
        }

        try
        {
            return XElement.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            QNDebug.LogError("{0}: the document cannot be read as XML: {1}", path, error.Message);
            return null;
        }
    }

    private static List<string> BuildItemDocuments()
    {
        var names = new List<string>();
        void Add(string folder, params string[] files) => names.AddRange(files.Select(file => $"Assets/Config/Items/{folder}{file}.xml"));

        Add("BasicItem/", "amulet", "armor", "belt", "book", "boots", "chop", "cuff", "helm", "horse", "mantle", "swing",
            "meleeweapon", "necklace", "pendant", "rangeweapon", "ring", "signet", "zhen", "mask");
        Add("Crafting/", "amulet", "armor", "belt", "boots", "cuff", "helm", "meleeweapon", "necklace", "pendant", "rangeweapon", "ring");
        Add("SetItem/", "greenequip");
        Add("Other/", "medicine", "scriptitem", "stuffitem", "taskquest");
        Add("BasicItem/", "Stone");
        Add("", "PetEquip");
        Add("Outerwear/", "ArmorOuterwear", "HelmOuterwear", "HorseOuterwear", "WeaponOuterwear");
        Add("", "TrueEssence");
        Add("HorseEquip/", "horse_Belt", "horse_boots", "horse_Muzzle", "horse_saddle", "horse_Stirrup");
        return names;
    }
}
