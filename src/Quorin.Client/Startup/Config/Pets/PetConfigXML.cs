using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

namespace Quorin.Client.Startup;

/// <summary>
/// The pet rules. Two member names carry the Vietnamese letter ị in place of i, as the document's
/// attributes do: <see cref="CallFightRequịreJoyOver"/> and <see cref="CallFightRequịreLifeOver"/>.
/// </summary>
public sealed class PetConfigXML
{
    public int MaxCanTake { get; set; }

    public int MaxLevel { get; set; }

    public int MaxSkill { get; set; }

    public int MaxJoy { get; set; }

    public int MaxLife { get; set; }

    public int BaseAttackSkillID { get; set; }

    public int LevelUpRemainPoints { get; set; }

    public int DieLoseLife { get; set; }

    /// <summary>The joy a pet needs before it may be called out to fight.</summary>
    public int CallFightRequịreJoyOver { get; set; }

    /// <summary>The life a pet needs before it may be called out to fight.</summary>
    public int CallFightRequịreLifeOver { get; set; }

    public int CallFightCostJoy { get; set; }

    public int SubJoyInterval { get; set; }

    public int OwnerExpP { get; set; }

    public int ResetAttributesItemID { get; set; }

    public int SkillStudyMedicineItemID { get; set; }

    public Dictionary<int, FeedItem> FeedJoyItems { get; set; } = new();

    public Dictionary<int, FeedItem> FeedLifeItems { get; set; } = new();

    public Dictionary<int, FeedItem> FeedEnlightenmentItems { get; set; } = new();

    /// <summary>Experience of each level, in document order.</summary>
    public List<int> LevelUpExps { get; set; } = new();

    public Dictionary<int, SkillScroll> SkillScrolls { get; set; } = new();

    public List<SkillLevelUpData> SkillLevelUps { get; set; } = new();

    public List<int> SkillStudyRates { get; set; } = new();

    public static PetConfigXML Parse(XElement root)
    {
        var limitation = RequiredChild(root, "Limitation");
        var basic = RequiredChild(root, "Base");
        var items = RequiredChild(root, "Items");
        var feed = RequiredChild(root, "Feed");
        return new PetConfigXML
        {
            MaxCanTake = ReadInt(limitation, "MaxCanTake"),
            MaxLevel = ReadInt(limitation, "MaxLevel"),
            MaxSkill = ReadInt(limitation, "MaxSkill"),
            MaxJoy = ReadInt(limitation, "MaxJoy"),
            MaxLife = ReadInt(limitation, "MaxLife"),
            BaseAttackSkillID = ReadInt(basic, "BaseAttackSkillID"),
            LevelUpRemainPoints = ReadInt(basic, "LevelUpRemainPoints"),
            DieLoseLife = ReadInt(basic, "DieLoseLife"),
            CallFightRequịreJoyOver = ReadInt(basic, "CallFightRequịreJoyOver"),
            CallFightRequịreLifeOver = ReadInt(basic, "CallFightRequịreLifeOver"),
            CallFightCostJoy = ReadInt(basic, "CallFightCostJoy"),
            SubJoyInterval = ReadInt(basic, "SubJoyInterval"),
            OwnerExpP = ReadInt(basic, "OwnerExpP"),
            ResetAttributesItemID = ReadInt(items, "ResetAttributesItemID"),
            SkillStudyMedicineItemID = ReadInt(items, "SkillStudyMedicineItemID"),
            FeedJoyItems = FeedItems(RequiredChild(feed, "Joyful")),
            FeedLifeItems = FeedItems(RequiredChild(feed, "Life")),
            FeedEnlightenmentItems = FeedItems(RequiredChild(feed, "Enlightenment")),
            LevelUpExps = RequiredChild(root, "ExpList").Elements("Exp").Select(exp => ReadInt(exp, "Value")).ToList(),
            SkillScrolls = ByKey(RequiredChild(root, "Scrolls").Elements("Scroll").Select(SkillScroll.Parse), scroll => scroll.ItemID),
            SkillLevelUps = RequiredChild(root, "SkillLevelUp").Elements("LevelUpData").Select(SkillLevelUpData.Parse).ToList(),
            SkillStudyRates = RequiredChild(root, "SkillStudyRates").Elements("Data")
                .Select(data => ReadInt(data, "StudyNewRate")).ToList(),
        };
    }

    private static Dictionary<int, FeedItem> FeedItems(XElement parent) =>
        ByKey(parent.Elements("Item").Select(FeedItem.Parse), item => item.ItemID);

    // A later record replaces an earlier one with the same key (ToDictionary would throw).
    private static Dictionary<int, T> ByKey<T>(IEnumerable<T> records, Func<T, int> key)
    {
        var table = new Dictionary<int, T>();
        foreach (var record in records)
        {
            table[key(record)] = record;
        }

        return table;
    }
}
