using System.Collections.Concurrent;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Roles;

/// <summary>
/// The attribute symbols of the sample content's <c>PropertyDictionary.xml</c> with their numbers, and
/// the portraits of <c>RoleAvarta.xml</c> with the sex each fits; read once per content folder. A
/// file that does not read is named in <see cref="Problems"/> and gives nothing.
/// </summary>
public sealed class SandboxRoleTables
{
    private static readonly ConcurrentDictionary<string, Lazy<SandboxRoleTables>> Cache = new(StringComparer.Ordinal);

    private SandboxRoleTables(IReadOnlyDictionary<string, int> ids, IReadOnlyDictionary<int, int> portraits, IReadOnlyList<string> problems)
    {
        IDs = ids;
        Portraits = portraits;
        Problems = problems;
    }

    public static SandboxRoleTables Empty { get; } = new(new Dictionary<string, int>(), new Dictionary<int, int>(), []);

    /// <summary>Attribute number by symbol.</summary>
    public IReadOnlyDictionary<string, int> IDs { get; }

    /// <summary>The sex (0 man, 1 woman) of each portrait, by portrait number.</summary>
    public IReadOnlyDictionary<int, int> Portraits { get; }

    public IReadOnlyList<string> Problems { get; }

    public static SandboxRoleTables Load(string contentFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentFolder);
        return Cache.GetOrAdd(Path.GetFullPath(contentFolder), path => new Lazy<SandboxRoleTables>(() => Read(path))).Value;
    }

    private static SandboxRoleTables Read(string content)
    {
        var problems = new List<string>();
        var ids = new Dictionary<string, int>(StringComparer.Ordinal);
        var portraits = new Dictionary<int, int>();
        var folder = Path.Combine(content, SandboxMapCatalog.ConfigFolder);
        ReadEach(Path.Combine(folder, "PropertyDictionary.xml"), "Property", problems, e => ids[SandboxContentXml.Text(e, "Symbol")] = SandboxContentXml.Int(e, "ID"));
        ReadEach(Path.Combine(folder, "RoleAvarta.xml"), "Avarta", problems, e => portraits[SandboxContentXml.Int(e, "ID")] = SandboxContentXml.Int(e, "Sex"));
        return new SandboxRoleTables(ids, portraits, problems);
    }

    private static void ReadEach(string file, string element, List<string> problems, Action<System.Xml.Linq.XElement> read)
    {
        try
        {
            foreach (var entry in SandboxContentXml.Load(file).Elements(element))
            {
                read(entry);
            }
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or System.Xml.XmlException or UnauthorizedAccessException)
        {
            problems.Add($"{Path.GetFileName(file)}: {exception.Message}");
        }
    }
}
