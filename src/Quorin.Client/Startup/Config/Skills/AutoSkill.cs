/*
 * Reads triggered skill records in which four settings vary by skill level while the others are
 * single values or skill ID lists. Parse sends the four through ValuesByLevel to
 * AnalysisValueByLevel, which either repeats a plain integer for every level or has MakeChildLevel
 * complete the levels given in groups. The two trigger lists go through SkillIDs to ParseSkillIDs.
 * Malformed level text raises ConfigFormatException out of Parse, so no half-filled record is
 * returned.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A triggered skill of "AutoSkill.xml": what casts it, how often and at which level.</summary>
public sealed partial class AutoSkill
{
    public int ID { get; set; }
    public int Type { get; set; }
    public string Name { get; set; } = "";
    /// <summary>
    /// Keyed by skill level, as are the other three level tables; the key equals the Level of the
    /// entry it leads to.
    /// </summary>
    public Dictionary<int, ValueByLevel> CastPercentByLevel { get; set; } = new();
    public int CastSkillID { get; set; }
    public Dictionary<int, ValueByLevel> CastSkillLevelByLevel { get; set; } = new();
    public int ParentSkillID { get; set; }
    public Dictionary<int, ValueByLevel> DelayPerCastByLevel { get; set; } = new();
    public Dictionary<int, ValueByLevel> MaxCastCountByLevel { get; set; } = new();
    public int ActivateIfLostBuff { get; set; }
    public bool ActivateIfHitTarget { get; set; }
    public int ActivateWhenHPPercentDropBelow { get; set; }
    public bool ActivateWhenBeHit { get; set; }
    public bool ActivateWhenDoCritHit { get; set; }
    public bool ActivateAfterDie { get; set; }
    public int ActivateAfterDoTotalCritHit { get; set; }
    public int ActivateIfNoUseSkillForFrame { get; set; }
    public int ActivateIfNoUseSkillCauseLostInvisibilityForFrame { get; set; }
    public int ActivateEachFrame { get; set; }
    /// <summary>
    /// An attribute of "-1" gives an empty list, and "12,-1,15" gives 12 and 15, because -1 entries
    /// are dropped wherever they stand.
    /// </summary>
    public List<int> ActivateWhenBeHitBySkills { get; set; } = new();
    public List<int> ActivateWhenHitWithSkills { get; set; } = new();

    /// <summary>Not read from the document.</summary>
    public int StackCount { get; set; }

    public static AutoSkill Parse(XElement element) => new()
    {
        ID = XmlAttributes.Int(element, "ID"),
        Type = XmlAttributes.Int(element, "Type"),
        Name = XmlAttributes.Text(element, "Name"),
        CastPercentByLevel = ValuesByLevel(element, "CastPercent"),
        CastSkillID = XmlAttributes.Int(element, "CastSkillID"),
        CastSkillLevelByLevel = ValuesByLevel(element, "CastSkillLevel"),
        ParentSkillID = XmlAttributes.Int(element, "ParentSkillID"),
        DelayPerCastByLevel = ValuesByLevel(element, "DelayPerCast"),
        MaxCastCountByLevel = ValuesByLevel(element, "MaxCastCount"),
        ActivateIfLostBuff = XmlAttributes.Int(element, "ActivateIfLostBuff"),
        ActivateIfHitTarget = XmlAttributes.Boolean(element, "ActivateIfHitTarget"),
        ActivateWhenHPPercentDropBelow = XmlAttributes.Int(element, "ActivateWhenHPPercentDropBelow"),
        ActivateWhenBeHit = XmlAttributes.Boolean(element, "ActivateWhenBeHit"),
        ActivateWhenDoCritHit = XmlAttributes.Boolean(element, "ActivateWhenDoCritHit"),
        ActivateAfterDie = XmlAttributes.Boolean(element, "ActivateAfterDie"),
        ActivateAfterDoTotalCritHit = XmlAttributes.Int(element, "ActivateAfterDoTotalCritHit"),
        ActivateIfNoUseSkillForFrame = XmlAttributes.Int(element, "ActivateIfNoUseSkillForFrame"),
        ActivateIfNoUseSkillCauseLostInvisibilityForFrame = XmlAttributes.Int(element, "ActivateIfNoUseSkillCauseLostInvisibilityForFrame"),
        ActivateEachFrame = XmlAttributes.Int(element, "ActivateEachFrame"),
        ActivateWhenBeHitBySkills = SkillIDs(element, "ActivateWhenBeHitBySkills"),
        ActivateWhenHitWithSkills = SkillIDs(element, "ActivateWhenHitWithSkills"),
    };

    /// <summary>
    /// Reads a values-by-level text: a plain integer is that value at every level 1 to 50; otherwise
    /// the groups "{level,value}" found anywhere in the text (a later group replacing an earlier one
    /// of the same level), completed by the stepwise interpolation. A text with neither is malformed.
    /// </summary>
    public static Dictionary<int, ValueByLevel> AnalysisValueByLevel(string text)
    {
        var result = new Dictionary<int, ValueByLevel>();
        // Only a leading sign is allowed, so "-5" is a plain value, while " 5" or a number too
        // large for an int fails here and goes on to the group search.
        if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var plain))
        {
            for (var level = 1; level <= SkillDataEx.SystemMaxLevel; level++)
            {
                // Each level gets its own object, so changing one entry later does not alter the
                // others: "25" gives separate entries from level 1 up to SystemMaxLevel, all with
                // the value 25.
                result[level] = new ValueByLevel { Level = level, Value = plain };
            }

            return result;
        }

        // Collects just the levels named in the text, before completion. With "{1,10}{5,30}{1,20}"
        // it ends with level 1 at 20 and level 5 at 30, since the indexer overwrites the first
        // group.
        var given = new Dictionary<int, ValueByLevel>();
        foreach (Match group in LevelGroup().Matches(text))
        {
            var level = XmlAttributes.ParseInt(group.Groups[1].Value, "level");
            given[level] = new ValueByLevel { Level = level, Value = XmlAttributes.ParseInt(group.Groups[2].Value, "value") };
        }

        // Without this check an empty or unreadable text would reach the interpolation with no
        // levels to work from.
        if (given.Count == 0)
        {
            throw new ConfigFormatException($"\"{text}\" is neither an integer nor a list of {{level,value}} groups");
        }

        foreach (var entry in MakeChildLevel(given.Values))
        {
            result[entry.Level] = entry;
        }

        return result;
    }

    /// <summary>The stepwise completion of a level table, sorted by level.</summary>
    public static List<ValueByLevel> MakeChildLevel(IEnumerable<ValueByLevel> list) =>
        LevelInterpolation.Stepwise(list, entry => entry.Level, entry => entry.Value, (level, value) => new ValueByLevel { Level = level, Value = value });

    /// <summary>Skill IDs separated by ","; each must be an integer, and -1 stands for none.</summary>
    public static List<int> ParseSkillIDs(string text, string what) =>
        text.Split(',').Select(item => XmlAttributes.ParseInt(item, what)).Where(id => id != -1).ToList();

    /// <summary>
    /// Adds the attribute name to a format error, which otherwise quotes just the text: for "abc"
    /// in CastPercent the message starts with "CastPercent". The attribute is fetched outside the
    /// try, so an error from that step passes through unchanged.
    /// </summary>
    private static Dictionary<int, ValueByLevel> ValuesByLevel(XElement element, string name)
    {
        var text = XmlAttributes.Text(element, name);
        try
        {
            return AnalysisValueByLevel(text);
        }
        catch (ConfigFormatException error)
        {
            throw new ConfigFormatException($"\"{name}\": {error.Message}");
        }
    }

    /// <summary>
    /// The attribute name is passed twice: once to find the text, once so that the integer parser
    /// can name its source.
    /// </summary>
    private static List<int> SkillIDs(XElement element, string name) => ParseSkillIDs(XmlAttributes.Text(element, name), name);

    /// <summary>
    /// Both numbers are digits alone, so a group with a sign or a blank, such as "{1,-5}" or "{1,
    /// 5}", does not match. Text between groups is skipped.
    /// </summary>
    [GeneratedRegex(@"\{(\d+),(\d+)\}")]
    private static partial Regex LevelGroup();

    /// <summary>
    /// One point of a level table. It also serves as both input and output of MakeChildLevel, which
    /// builds new entries for its result.
    /// </summary>
    public sealed class ValueByLevel
    {
        public int Level { get; set; }

        public int Value { get; set; }
    }
}
