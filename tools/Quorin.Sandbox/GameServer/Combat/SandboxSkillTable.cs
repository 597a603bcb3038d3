/*
 * Turns a content folder's skill, property and faction XML into read-only lookups, kept per folder
 * for the life of the process. Load normalises the path and asks the cache, which runs Read on
 * first use. Read works in a fixed order: property values first, because a skill picks its values
 * by property name, then the skills, then the branches, which keep only IDs of skills already
 * read. Complete fills the gaps between the levels given, so a later lookup needs no
 * interpolation. A file that fails to load adds a problem and counts as empty, so the rest of the
 * table is still built.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Xml.Linq;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Combat;

/// <summary>
/// The skills of the sample content (<c>SkillData.xml</c> with the property values of
/// <c>SkillPropertiesLua.xml</c>) and the factions' branches (<c>Faction.xml</c>), read once per
/// content folder. What does not read is named in <see cref="Problems"/> and left out.
/// </summary>
public sealed class SandboxSkillTable
{
    /// <summary>The top level the property values are completed to.</summary>
    public const int TopLevel = 50;

    /// <summary>
    /// GetOrAdd may run its factory more than once when threads race, but only the stored Lazy is
    /// asked for its value, so a folder is parsed once. Entries are not removed, so edited XML
    /// shows only after a restart.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<SandboxSkillTable>> Cache = new(StringComparer.Ordinal);

    private SandboxSkillTable(IReadOnlyDictionary<int, SandboxSkill> skills, IReadOnlyDictionary<(int Faction, int Branch), IReadOnlyList<int>> branches, IReadOnlyList<string> problems)
    {
        Skills = skills;
        Branches = branches;
        Problems = problems;
    }

    public static SandboxSkillTable Empty { get; } = new(new Dictionary<int, SandboxSkill>(), new Dictionary<(int, int), IReadOnlyList<int>>(), []);

    public IReadOnlyDictionary<int, SandboxSkill> Skills { get; }

    /// <summary>By faction and branch, the branch's skills in the table's order.</summary>
    public IReadOnlyDictionary<(int Faction, int Branch), IReadOnlyList<int>> Branches { get; }

    /// <summary>The skills of a faction's branch; none for a branch the table lacks.</summary>
    public IReadOnlyList<int> BranchSkills(int factionID, int branchID) => Branches.GetValueOrDefault((factionID, branchID), []);

    public IReadOnlyList<string> Problems { get; }

    /// <summary>
    /// Null for an unknown ID; Cast answers that with CastNoSkill.
    /// </summary>
    public SandboxSkill? Find(int skillID) => Skills.GetValueOrDefault(skillID);

    public static SandboxSkillTable Load(string contentFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentFolder);
        // The full path is the key, so a relative and an absolute spelling of one folder share an
        // entry. Keys compare by ordinal, so a difference in case makes a second one.
        return Cache.GetOrAdd(Path.GetFullPath(contentFolder), path => new Lazy<SandboxSkillTable>(() => Read(path))).Value;
    }

    /// <summary>Completes a level table: between given levels along their slope, after the last one up to <see cref="TopLevel"/> along the last pair's (flat with one level).</summary>
    public static IReadOnlyDictionary<int, float> Complete(IEnumerable<(int Level, float Value)> given)
    {
        var sorted = given.OrderBy(entry => entry.Level).ToList();
        var result = new Dictionary<int, float>();
        // With no levels given the table stays empty; it is not filled with zeros.
        if (sorted.Count == 0)
        {
            return result;
        }

        result[sorted[0].Level] = sorted[0].Value;
        // Stays 0 when only one level is given, which keeps the tail below flat.
        var slope = 0f;
        for (var i = 1; i < sorted.Count; i++)
        {
            var (a, b) = (sorted[i - 1], sorted[i]);
            // Levels 1 = 10 and 10 = 55 give a slope of 5, so level 4 becomes 10 + 5 * 3 = 25. Two
            // rows for one level would divide by zero; they take slope 0, and the later row's
            // value wins.
            slope = b.Level == a.Level ? 0f : (b.Value - a.Value) / (b.Level - a.Level);
            for (var level = a.Level + 1; level < b.Level; level++)
            {
                result[level] = a.Value + (slope * (level - a.Level));
            }

            result[b.Level] = b.Value;
        }

        var last = sorted[^1];
        // Goes on with the last slope: 55 at level 10 with slope 5 reaches 255 at level 50. Levels
        // below the first one given stay absent, and a given level above TopLevel is kept without
        // a tail.
        for (var level = last.Level + 1; level <= TopLevel; level++)
        {
            result[level] = last.Value + (slope * (level - last.Level));
        }

        return result;
    }

    private static SandboxSkillTable Read(string content)
    {
        var problems = new List<string>();
        var config = Path.Combine(content, SandboxMapCatalog.ConfigFolder);
        var properties = ReadProperties(Path.Combine(config, "SkillPropertiesLua.xml"), problems);
        var skills = new Dictionary<int, SandboxSkill>();
        foreach (var element in Elements(Path.Combine(config, "SkillData.xml"), "Skill", problems))
        {
            // The try sits inside the loop so that a bad element costs one skill and not the whole
            // file.
            try
            {
                var skill = new SandboxSkill
                {
                    ID = SandboxContentXml.Int(element, "ID"),
                    Name = SandboxContentXml.Text(element, "Name"),
                    Type = SandboxContentXml.Int(element, "Type", 0),
                    FactionID = SandboxContentXml.Int(element, "FactionID", 0),
                    SubID = SandboxContentXml.Int(element, "SubID", 0),
                    AttackRadius = SandboxContentXml.Int(element, "AttackRadius", 0),
                    StateEffectID = SandboxContentXml.Int(element, "StateEffectID", 0),
                    MaxSkillLevel = Math.Max(1, SandboxContentXml.Int(element, "MaxSkillLevel", 1)),
                    TargetType = SandboxContentXml.Text(element, "TargetType", string.Empty),
                    IsSkillNoTarget = SandboxContentXml.Bool(element, "IsSkillNoTarget", false),
                    SkillCostType = SandboxContentXml.Int(element, "SkillCostType", 0),
                    Values = properties.GetValueOrDefault(SandboxContentXml.Text(element, "Properties", string.Empty))
                        ?? new Dictionary<string, IReadOnlyDictionary<int, IReadOnlyDictionary<int, float>>>(),
                };
                // A repeated ID replaces the earlier skill.
                skills[skill.ID] = skill;
            }
            catch (InvalidDataException exception)
            {
                problems.Add("SkillData.xml: " + exception.Message);
            }
        }

        var branches = new Dictionary<(int Faction, int Branch), IReadOnlyList<int>>();
        foreach (var faction in Elements(Path.Combine(config, "Faction.xml"), "Faction", problems))
        {
            foreach (var sub in faction.Elements("Sub"))
            {
                // Skills that are missing or were rejected above are filtered out here, so each ID
                // in a branch can be found in Skills. A repeated faction and branch pair replaces
                // the earlier list.
                branches[(SandboxContentXml.Int(faction, "ID", 0), SandboxContentXml.Int(sub, "ID", 0))] = sub.Elements("Skill")
                    .Select(skill => SandboxContentXml.Int(skill, "ID", 0)).Where(skills.ContainsKey).ToList();
            }
        }

        return new SandboxSkillTable(skills, branches, problems);
    }

    // Properties name → symbol → value index → level → value.
    private static Dictionary<string, IReadOnlyDictionary<string, IReadOnlyDictionary<int, IReadOnlyDictionary<int, float>>>> ReadProperties(string path, List<string> problems)
    {
        var result = new Dictionary<string, IReadOnlyDictionary<string, IReadOnlyDictionary<int, IReadOnlyDictionary<int, float>>>>(StringComparer.Ordinal);
        foreach (var skill in Elements(path, "Skill", problems))
        {
            var symbols = new Dictionary<string, IReadOnlyDictionary<int, IReadOnlyDictionary<int, float>>>(StringComparer.Ordinal);
            foreach (var symbol in skill.Elements("Symbol"))
            {
                var byIndex = new Dictionary<int, IReadOnlyDictionary<int, float>>();
                foreach (var value in symbol.Elements("Value"))
                {
                    // Numbers are read with the invariant culture, so "1.5" means the same on
                    // every machine; text that is no number counts as 0. Each value index gets its
                    // own completed level table.
                    byIndex[SandboxContentXml.Int(value, "ID", 1)] = Complete(value.Elements("SkillLevelValue").Select(row =>
                        (SandboxContentXml.Int(row, "Level", 0), float.TryParse(SandboxContentXml.Text(row, "Value", "0"), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f)));
                }

                symbols[SandboxContentXml.Text(symbol, "Name", string.Empty)] = byIndex;
            }

            result[SandboxContentXml.Text(skill, "Name", string.Empty)] = symbols;
        }

        return result;
    }

    private static IEnumerable<XElement> Elements(string path, string name, List<string> problems)
    {
        try
        {
            return SandboxContentXml.Load(path).Elements(name).ToList();
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or System.Xml.XmlException or UnauthorizedAccessException)
        {
            // A missing file lands here too, as an IOException. The caller then loops over nothing
            // and goes on.
            problems.Add($"{Path.GetFileName(path)}: {exception.Message}");
            return [];
        }
    }
}
