using System.Globalization;
using System.Text;
using System.Xml.Linq;
using Quorin.Client.Startup;

namespace Quorin.Bench.Config;

/// <summary>
/// A large configuration table set made from the sample content (content/config): every sample
/// document, with the item templates, maps, monsters and NPCs copied over and over under fresh
/// identifiers until there are <see cref="Items"/> items, <see cref="Maps"/> maps and so on. Each copy
/// keeps the sample record's attributes and children, so every reader does its full work per record.
/// Documents are held as the configuration package holds them: XML as UTF-8 text, coded documents as
/// their bytes, by their names in the package.
/// </summary>
public sealed class SyntheticConfigSet
{
    private SyntheticConfigSet(Dictionary<string, byte[]> documents, HashSet<string> coded, int items, int maps, int monsters, int npcs)
    {
        Documents = documents;
        XmlDocuments = documents.Where(pair => !coded.Contains(pair.Key)).ToDictionary();
        Items = items;
        Maps = maps;
        Monsters = monsters;
        Npcs = npcs;
    }

    /// <summary>Every document by its name in the package.</summary>
    public IReadOnlyDictionary<string, byte[]> Documents { get; }

    /// <summary>The XML documents alone (not the coded ones).</summary>
    public IReadOnlyDictionary<string, byte[]> XmlDocuments { get; }

    public int Items { get; }

    public int Maps { get; }

    public int Monsters { get; }

    public int Npcs { get; }

    /// <summary>Total size of the XML documents in bytes.</summary>
    public long XmlBytes => XmlDocuments.Values.Sum(bytes => (long)bytes.Length);

    /// <summary>Makes the set from the sample configuration in <paramref name="sampleConfigFolder"/> (by default content/config above the program).</summary>
    public static SyntheticConfigSet Generate(int items = 40_000, int maps = 300, int monsters = 600, int npcs = 300, string? sampleConfigFolder = null)
    {
        var source = sampleConfigFolder ?? FindSampleConfig();
        var documents = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        var coded = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetRelativePath(source, path).Replace(Path.DirectorySeparatorChar, '/');
            var text = File.ReadAllText(path, Encoding.UTF8);
            if (name.EndsWith(Loader.CodedSourceExtension, StringComparison.Ordinal))
            {
                var document = Loader.CodedDocumentName(name);
                documents[document] = Loader.EncodeCodedDocument(document, text);
                coded.Add(document);
            }
            else
            {
                documents[name] = Encoding.UTF8.GetBytes(text);
            }
        }

        // Items: spread over the item documents in proportion to what each holds in the sample.
        var itemDocuments = Loader.ItemDocuments.Where(documents.ContainsKey).Select(name => (name, root: Parse(documents[name]))).ToList();
        var sampleItems = itemDocuments.Sum(document => document.root.Elements().Count());
        var nextItemID = 1_000_000;
        var madeItems = 0;
        foreach (var (name, root) in itemDocuments)
        {
            var templates = root.Elements().ToList();
            var share = (int)Math.Round((double)items * templates.Count / sampleItems);
            if (name == itemDocuments[^1].name)
            {
                share = items - madeItems;
            }

            root.Add(Copies(templates, share, element => element.SetAttributeValue("ItemID", nextItemID++)));
            madeItems += share;
            documents[name] = Serialize(root);
        }

        var mapRoot = Parse(documents[LoadConfig.DocumentName("MapConfig")]);
        var mapTemplates = mapRoot.Elements("Map").ToList();
        var nextMapID = 10_000;
        mapRoot.Add(Copies(mapTemplates, maps - mapTemplates.Count, element =>
        {
            element.SetAttributeValue("ID", nextMapID);
            element.SetAttributeValue("MapCode", "map" + nextMapID++.ToString(CultureInfo.InvariantCulture));
        }));
        documents[LoadConfig.DocumentName("MapConfig")] = Serialize(mapRoot);

        var nextMonsterID = 100_000;
        var monsterRoot = Parse(documents[LoadConfig.DocumentName("Monster")]);
        var monsterTemplates = monsterRoot.Elements("Monster").ToList();
        monsterRoot.Add(Copies(monsterTemplates, monsters - monsterTemplates.Count, element => element.SetAttributeValue("ID", nextMonsterID++)));
        documents[LoadConfig.DocumentName("Monster")] = Serialize(monsterRoot);

        var npcRoot = Parse(documents[LoadConfig.DocumentName("Npc")]);
        var npcList = npcRoot.Element("NPCs")!;
        var npcTemplates = npcList.Elements("NPC").ToList();
        npcList.Add(Copies(npcTemplates, npcs - npcTemplates.Count, element => element.SetAttributeValue("ID", nextMonsterID++)));
        documents[LoadConfig.DocumentName("Npc")] = Serialize(npcRoot);

        return new SyntheticConfigSet(documents, coded, madeItems + sampleItems, maps, monsters, npcs);
    }

    private static IEnumerable<XElement> Copies(List<XElement> templates, int count, Action<XElement> renumber)
    {
        for (var i = 0; i < count; i++)
        {
            var copy = new XElement(templates[i % templates.Count]);
            renumber(copy);
            yield return copy;
        }
    }

    private static XElement Parse(byte[] bytes) => XElement.Parse(Encoding.UTF8.GetString(bytes));

    private static byte[] Serialize(XElement root) =>
        Encoding.UTF8.GetBytes("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n" + root.ToString(SaveOptions.None));

    private static string FindSampleConfig()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            var candidate = Path.Combine(directory.FullName, "content", "config");
            if (File.Exists(Path.Combine(directory.FullName, "Quorin.sln")) && Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("content/config was not found above " + AppContext.BaseDirectory);
    }
}
