/*
 * Turns the quest file of a content folder into a lookup of quest templates by identifier. Load is
 * the way in: it normalises the folder, takes that folder's cache entry, and the first use of the
 * entry runs Read. Read collects templates and problem texts side by side, so bad content yields a
 * smaller table rather than an exception for the failures it catches. SandboxWorld then uses
 * LineStarts to hand out first quests and Find to judge kills, talks and follow-ups.
 */
using System.Collections.Concurrent;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Tasks;

/// <summary>The quests of the sample content's <c>SystemTasks.xml</c>, read once per content folder; what does not read is named in <see cref="Problems"/>.</summary>
public sealed class SandboxTaskTable
{
    /// <summary>
    /// GetOrAdd may run its factory twice when threads race, but only the stored Lazy is evaluated,
    /// so a folder is parsed once. A table with problems is cached too: later edits to the file are
    /// not seen by this process.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<SandboxTaskTable>> Cache = new(StringComparer.Ordinal);

    private SandboxTaskTable(IReadOnlyDictionary<int, SandboxTaskTemplate> tasks, IReadOnlyList<string> problems)
    {
        Tasks = tasks;
        Problems = problems;
    }

    public static SandboxTaskTable Empty { get; } = new(new Dictionary<int, SandboxTaskTemplate>(), []);

    public IReadOnlyDictionary<int, SandboxTaskTemplate> Tasks { get; }

    public IReadOnlyList<string> Problems { get; }

    /// <summary>
    /// Null for an unknown identifier; the world relies on this to skip such quests and to end a
    /// line whose NextTask is -1.
    /// </summary>
    public SandboxTaskTemplate? Find(int taskID) => Tasks.GetValueOrDefault(taskID);

    /// <summary>The quests that start a line (no quest before them), lowest identifier first.</summary>
    public IEnumerable<SandboxTaskTemplate> LineStarts => Tasks.Values.Where(t => t.PrevTask < 0).OrderBy(t => t.ID);

    public static SandboxTaskTable Load(string contentFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentFolder);
        return Cache.GetOrAdd(Path.GetFullPath(contentFolder), path => new Lazy<SandboxTaskTable>(() => Read(path))).Value;
    }

    private static SandboxTaskTable Read(string content)
    {
        var problems = new List<string>();
        var tasks = new Dictionary<int, SandboxTaskTemplate>();
        var path = Path.Combine(content, SandboxMapCatalog.ConfigFolder, "SystemTasks.xml");
        try
        {
            foreach (var element in SandboxContentXml.Load(path).Descendants("Task"))
            {
                // Caught per element, so one unreadable quest is reported and the others still
                // load.
                try
                {
                    // A missing PrevTask becomes -1, which makes the quest a line start. TargetNum
                    // is at least 1: with 0, a kill quest could be handed in without a kill.
                    // Negative pay becomes 0.
                    var task = new SandboxTaskTemplate(
                        SandboxContentXml.Int(element, "ID"),
                        SandboxContentXml.Int(element, "TaskClass", 0),
                        SandboxContentXml.Text(element, "Title", string.Empty),
                        SandboxContentXml.Int(element, "PrevTask", -1),
                        SandboxContentXml.Int(element, "NextTask", -1),
                        SandboxContentXml.Int(element, "MinLevel", 0),
                        SandboxContentXml.Int(element, "TargetType", 0),
                        SandboxContentXml.Int(element, "TargetNPC", -1),
                        Math.Max(1, SandboxContentXml.Int(element, "TargetNum", 1)),
                        SandboxContentXml.Int(element, "DestNPC", -1),
                        Math.Max(0, SandboxContentXml.Int(element, "Bac", 0)),
                        Math.Max(0, SandboxContentXml.Int(element, "BacKhoa", 0)));
                    // With a duplicate ID the later element replaces the earlier one, and no
                    // problem is recorded.
                    tasks[task.ID] = task;
                }
                catch (InvalidDataException exception)
                {
                    problems.Add("SystemTasks.xml: " + exception.Message);
                }
            }
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or System.Xml.XmlException or UnauthorizedAccessException)
        {
            problems.Add("SystemTasks.xml: " + exception.Message);
        }

        return new SandboxTaskTable(tasks, problems);
    }
}
