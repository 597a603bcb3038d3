/*
 * Builds a lookup of maps, carriage rides and problem lines from a folder of XML sources. Load
 * keeps one lazily read catalog per full path, and Read does the work behind it: first the name
 * tables, then the map records in ID order through ReadMap, then the rides. One problem list and
 * one running NPC number go through these steps, so the order of the maps decides the numbers. The
 * readers of whole tables catch their own read errors and go on with an empty result, while
 * ReadMap and its helpers throw and let Read drop just that map.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Quorin.Sandbox.Launcher;

namespace Quorin.Sandbox.GameServer.World;

/// <summary>
/// The maps of the sample content, read from its sources (the repository's <c>content/</c>): the map
/// table, the NPC and monster tables, the carriage rides of the route table, and per map its NPCs,
/// monster spawns, teleports, setting and layout (docs/game-server-conversation.md). A map whose files
/// do not read is left out and named in <see cref="Problems"/>. Catalogs are read once per folder.
/// </summary>
public sealed partial class SandboxMapCatalog
{
    public const string ConfigFolder = "config/Assets/Config";
    public const string MapsFolder = "maps";
    public const string LayoutFile = "layout.xml";

    /// <summary>
    /// Keyed by full path with case-sensitive comparison. Entries are not removed, so content
    /// edited on disk is not seen until the program restarts.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<SandboxMapCatalog>> Cache = new(StringComparer.Ordinal);

    private SandboxMapCatalog(IReadOnlyDictionary<int, SandboxMap> maps, IReadOnlyList<SandboxTransfer> transfers, IReadOnlyList<string> problems)
    {
        Maps = maps;
        Transfers = transfers;
        Problems = problems;
    }

    /// <summary>A catalog without maps: a world where every position is taken as it is.</summary>
    public static SandboxMapCatalog Empty { get; } = new(new Dictionary<int, SandboxMap>(), [], []);

    /// <summary>
    /// Content read from a folder is held in ascending ID order, which makes Maps.Values.First(),
    /// the world's fallback when the start map is missing, the map with the lowest ID.
    /// </summary>
    public IReadOnlyDictionary<int, SandboxMap> Maps { get; }

    /// <summary>
    /// Map codes are kept as read and not checked against Maps, so a ride may name a map that was
    /// left out.
    /// </summary>
    public IReadOnlyList<SandboxTransfer> Transfers { get; }

    /// <summary>What could not be read, one line per map or table.</summary>
    public IReadOnlyList<string> Problems { get; }

    public SandboxMap? Find(int mapCode) => Maps.GetValueOrDefault(mapCode);

    /// <summary>The repository's content sources above the running program, or null outside a repository.</summary>
    public static string? FindContentFolder()
    {
        // The folder is not checked for existence here; loading a missing one gives a catalog
        // without maps and three problem lines, for Npc.xml, Monster.xml and MapConfig.xml.
        var root = ClientLauncher.FindRepositoryRoot(AppContext.BaseDirectory) ?? ClientLauncher.FindRepositoryRoot(Environment.CurrentDirectory);
        return root is null ? null : Path.Combine(root, "content");
    }

    /// <summary>The catalog of <paramref name="contentFolder"/>, read on first use.</summary>
    public static SandboxMapCatalog Load(string contentFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentFolder);
        var full = Path.GetFullPath(contentFolder);
        // Racing callers may each create a Lazy, but only the stored one is asked for its value,
        // so the folder is read once.
        return Cache.GetOrAdd(full, path => new Lazy<SandboxMapCatalog>(() => Read(path))).Value;
    }

    private static SandboxMapCatalog Read(string content)
    {
        var problems = new List<string>();
        var config = Path.Combine(content, ConfigFolder);
        var npcNames = Names(Path.Combine(config, "Npc.xml"), "NPC", problems);
        var monsterNames = Names(Path.Combine(config, "Monster.xml"), "Monster", problems);
        var maps = new SortedDictionary<int, SandboxMap>();
        var records = Records(Path.Combine(config, "MapConfig.xml"), problems);
        // Shared by all maps, so an NPC's number is unique across the world and not just on its
        // map.
        var nextNpcID = 1;
        // Sorting by ID keeps the NPC numbers independent of the table's order when IDs are
        // distinct. A missing or malformed ID sorts as 0 here and is then refused by ReadMap.
        foreach (var record in records.OrderBy(r => SandboxContentXml.Int(r, "ID", 0)))
        {
            try
            {
                var map = ReadMap(content, record, npcNames, monsterNames, ref nextNpcID);
                // Of two readable records with the same ID the later one in the table wins,
                // because the sort is stable and this assignment overwrites; the NPC numbers of
                // the first are skipped.
                maps[map.ID] = map;
            }
            catch (Exception exception) when (exception is IOException or InvalidDataException or System.Xml.XmlException or UnauthorizedAccessException)
            {
                problems.Add($"Map {SandboxContentXml.Text(record, "MapCode", "?")}: {exception.Message}");
            }
        }

        // The rides are read before the constructor runs and report into the same list, so their
        // problems are in the catalog too.
        return new SandboxMapCatalog(maps, ReadTransfers(Path.Combine(config, "AutoPath.xml"), problems), problems);
    }

    private static List<XElement> Records(string path, List<string> problems)
    {
        try
        {
            return SandboxContentXml.Load(path).Elements("Map").ToList();
        }
        catch (Exception exception) when (exception is IOException or System.Xml.XmlException or InvalidDataException or UnauthorizedAccessException)
        {
            problems.Add("MapConfig.xml: " + exception.Message);
            return [];
        }
    }

    private static SandboxMap ReadMap(string content, XElement record, Dictionary<int, string> npcNames, Dictionary<int, string> monsterNames, ref int nextNpcID)
    {
        var code = SandboxContentXml.Text(record, "MapCode");
        var folder = Path.Combine(content, MapsFolder, SafeName(code));
        var id = SandboxContentXml.Int(record, "ID");
        // Document order must be kept, since the grid lets later shapes cover earlier ones.
        var shapes = SandboxContentXml.Load(Path.Combine(folder, LayoutFile)).Elements().Select(SandboxLayoutShape.Parse).ToList();
        var grid = new SandboxWalkGrid(SandboxContentXml.Int(record, "Width"), SandboxContentXml.Int(record, "Height"), shapes);

        var npcs = new List<SandboxNpcSpawn>();
        foreach (var npc in List(folder, record, "npcs", "NPC"))
        {
            var npcCode = SandboxContentXml.Int(npc, "Code");
            // The map's own Name wins, even when it is empty; the table's name is used only when
            // the attribute is missing.
            var name = SandboxContentXml.Text(npc, "Name", npcNames.GetValueOrDefault(npcCode, string.Empty));
            // The number is taken before X and Y are read and is not given back on failure: if a
            // map starting at 1 fails on its third NPC's X, the next map starts at 4.
            npcs.Add(new SandboxNpcSpawn(nextNpcID++, npcCode, name, SandboxContentXml.Int(npc, "X"), SandboxContentXml.Int(npc, "Y"), SandboxContentXml.Bool(npc, "VisibleOnMinimap", true)));
        }

        // ToList reads the spawns now; left deferred, a malformed attribute would throw outside
        // the catch in Read.
        var monsters = List(folder, record, "Monsters", "Monster")
            .Select(m => new SandboxMonsterSpawn(
                SandboxContentXml.Int(m, "Code"),
                monsterNames.GetValueOrDefault(SandboxContentXml.Int(m, "Code"), string.Empty),
                SandboxContentXml.Int(m, "X"),
                SandboxContentXml.Int(m, "Y")))
            .ToList();
        var teleports = List(folder, record, "teleports", "Teleport")
            .Select(t => new SandboxTeleport(
                SandboxContentXml.Int(t, "Code"),
                SandboxContentXml.Int(t, "X"),
                SandboxContentXml.Int(t, "Y"),
                SandboxContentXml.Int(t, "Radius"),
                SandboxContentXml.Int(t, "To"),
                SandboxContentXml.Int(t, "ToX"),
                SandboxContentXml.Int(t, "ToY")))
            .ToList();

        return new SandboxMap
        {
            ID = id,
            Code = code,
            Name = SandboxContentXml.Text(record, "Name", code),
            MapType = SandboxContentXml.Text(record, "MapType", string.Empty),
            MapLevel = SandboxContentXml.Int(record, "MapLevel", 1),
            Grid = grid,
            Npcs = npcs,
            Monsters = monsters,
            Teleports = teleports,
            Rules = Rules(folder, record),
        };
    }

    // The children of the map description that the record names under the attribute; none when the record names none.
    private static IEnumerable<XElement> List(string folder, XElement record, string attribute, string child)
    {
        // An absent or empty attribute means an empty list, but a named file that is missing or
        // malformed throws and costs the whole map.
        var name = SandboxContentXml.Text(record, attribute, string.Empty);
        return name.Length == 0 ? [] : SandboxContentXml.Load(Path.Combine(folder, SafeName(name) + ".xml")).Elements(child).ToList();
    }

    private static SandboxMapRules Rules(string folder, XElement record)
    {
        var name = SandboxContentXml.Text(record, "Setting", string.Empty);
        if (name.Length == 0)
        {
            return SandboxMapRules.Default;
        }

        var setting = SandboxContentXml.Load(Path.Combine(folder, SafeName(name) + ".xml"));
        var pk = setting.Element("PK");
        // A missing PK element or attribute, or a value that is not a whole number, ends as null
        // and forces no mode; "2" forces mode 2.
        var forced = pk?.Attribute("ForceChangePKStatusTo")?.Value;
        return new SandboxMapRules(
            SandboxContentXml.Bool(pk, "AllowChangePKStatus", true),
            int.TryParse(forced, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var mode) ? mode : null,
            SandboxContentXml.Bool(setting.Element("Revive"), "AllowReviveAtPos", true));
    }

    private static Dictionary<int, string> Names(string path, string element, List<string> problems)
    {
        try
        {
            // Grouping keeps the first entry of a repeated ID; ToDictionary alone would throw an
            // ArgumentException, which the catch below does not take. One entry without a valid ID
            // empties the whole table, and maps then load with only the names they give
            // themselves.
            return SandboxContentXml.Load(path).Descendants(element)
                .GroupBy(e => SandboxContentXml.Int(e, "ID"))
                .ToDictionary(g => g.Key, g => SandboxContentXml.Text(g.First(), "Name", string.Empty));
        }
        catch (Exception exception) when (exception is IOException or System.Xml.XmlException or InvalidDataException or UnauthorizedAccessException)
        {
            problems.Add(Path.GetFileName(path) + ": " + exception.Message);
            return [];
        }
    }

    private static List<SandboxTransfer> ReadTransfers(string path, List<string> problems)
    {
        // The route table is optional: its absence adds no problem line, unlike that of the map
        // table.
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            // Without a TransferNPC element there are no rides and no problem line, while one
            // malformed node discards all rides.
            return (SandboxContentXml.Load(path).Element("TransferNPC")?.Elements("Node") ?? [])
                .Select(n => new SandboxTransfer(
                    SandboxContentXml.Int(n, "FromMapCode"),
                    SandboxContentXml.Int(n, "PosX"),
                    SandboxContentXml.Int(n, "PosY"),
                    SandboxContentXml.Int(n, "ToMapCode"),
                    SandboxContentXml.Int(n, "ToX"),
                    SandboxContentXml.Int(n, "ToY")))
                .ToList();
        }
        catch (Exception exception) when (exception is IOException or System.Xml.XmlException or InvalidDataException or UnauthorizedAccessException)
        {
            problems.Add("AutoPath.xml: " + exception.Message);
            return [];
        }
    }

    // A name from a table that becomes part of a path: one plain segment, nothing that leaves the folder.
    private static string SafeName(string name) =>
        SafeNamePattern().IsMatch(name) ? name : throw new InvalidDataException($"'{name}' is not a plain file name.");

    /// <summary>
    /// Dots and separators are not in the set, so "..", "a/b" and "npcs.xml" are refused; tables
    /// name files without the extension, which the callers append.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex SafeNamePattern();
}
