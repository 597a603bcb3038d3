/*
 * Turns the item XML of a content folder into a lookup by item ID, which the world's rules query
 * for stacking, wearing, using and binding. Load resolves the folder to a full path and runs Read
 * on the first request for it; later calls get the same cached table, so edits on disk go unseen
 * until the process restarts. Read collects failures as text beside the items.
 */
using System.Collections.Concurrent;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Items;

/// <summary>
/// The item templates of the sample content: every <c>Item</c> of the XML files under
/// <c>config/Assets/Config/Items</c>, read once per content folder. A file or template that does not
/// read is named in <see cref="Problems"/> and left out.
/// </summary>
public sealed class SandboxItemTable
{
    /// <summary>
    /// GetOrAdd may build several Lazy values in a race but stores one, so Read runs once per path.
    /// An exception that escapes Read is cached too and thrown again on later loads.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<SandboxItemTable>> Cache = new(StringComparer.Ordinal);

    private SandboxItemTable(IReadOnlyDictionary<int, SandboxItemTemplate> items, IReadOnlyList<string> problems)
    {
        Items = items;
        Problems = problems;
    }

    public static SandboxItemTable Empty { get; } = new(new Dictionary<int, SandboxItemTemplate>(), []);

    public IReadOnlyDictionary<int, SandboxItemTemplate> Items { get; }

    public IReadOnlyList<string> Problems { get; }

    /// <summary>
    /// Null for an unknown ID: the world then treats the goods as stackable but refuses to wear or
    /// use them.
    /// </summary>
    public SandboxItemTemplate? Find(int itemID) => Items.GetValueOrDefault(itemID);

    public static SandboxItemTable Load(string contentFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentFolder);
        return Cache.GetOrAdd(Path.GetFullPath(contentFolder), path => new Lazy<SandboxItemTable>(() => Read(path))).Value;
    }

    private static SandboxItemTable Read(string content)
    {
        var problems = new List<string>();
        var items = new Dictionary<int, SandboxItemTemplate>();
        var folder = Path.Combine(content, SandboxMapCatalog.ConfigFolder, "Items");
        if (!Directory.Exists(folder))
        {
            return new SandboxItemTable(items, ["Items: the folder is missing."]);
        }

        // Ordinal path order makes the winner of a duplicate ID predictable: the last one read
        // replaces earlier ones.
        foreach (var file in Directory.EnumerateFiles(folder, "*.xml", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            try
            {
                foreach (var element in SandboxContentXml.Load(file).Elements("Item"))
                {
                    // A missing Genre becomes -1, which matches no equipment or usable kind, so
                    // the item stacks.
                    var template = new SandboxItemTemplate(
                        SandboxContentXml.Int(element, "ItemID"),
                        SandboxContentXml.Text(element, "Name", string.Empty),
                        SandboxContentXml.Int(element, "Genre", -1),
                        SandboxContentXml.Int(element, "DetailType", -1),
                        Math.Max(0, SandboxContentXml.Int(element, "Price", 0)),
                        SandboxContentXml.Int(element, "BindType", 0),
                        SandboxContentXml.Int(element, "Series", -1));
                    items[template.ItemID] = template;
                }
            }
            catch (Exception exception) when (exception is IOException or InvalidDataException or System.Xml.XmlException or UnauthorizedAccessException)
            {
                // The exception ends its file: templates stored before it stay, later ones are
                // skipped, and the next file is read.
                problems.Add($"{Path.GetRelativePath(folder, file)}: {exception.Message}");
            }
        }

        return new SandboxItemTable(items, problems);
    }
}
