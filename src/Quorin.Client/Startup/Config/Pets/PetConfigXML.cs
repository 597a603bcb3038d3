/*
 * Gathers the pet rules from one document into a single object. Parse takes plain limits and costs
 * from the attributes of the "Limitation", "Base" and "Items" sections, and builds collections
 * from the child elements of the others. Records looked up by item, such as food and scrolls, go
 * into dictionaries keyed by ItemID through ByKey. Level experience, skill level-ups and study
 * rates stay lists, where the place in the document is the place in the list.
 */
using System.Xml.Linq;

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

    /// <summary>
    /// Keyed by the food's ItemID; the joy, life and enlightenment tables are separate, so one item
    /// may appear in several of them with different points.
    /// </summary>
    public Dictionary<int, FeedItem> FeedJoyItems { get; set; } = new();

    public Dictionary<int, FeedItem> FeedLifeItems { get; set; } = new();

    public Dictionary<int, FeedItem> FeedEnlightenmentItems { get; set; } = new();

    /// <summary>Experience of each level, in document order.</summary>
    public List<int> LevelUpExps { get; set; } = new();

    /// <summary>
    /// Keyed by the scroll's ItemID, so a scroll is found directly from the item.
    /// </summary>
    public Dictionary<int, SkillScroll> SkillScrolls { get; set; } = new();

    public List<SkillLevelUpData> SkillLevelUps { get; set; } = new();

    /// <summary>
    /// Holds just the StudyNewRate number of each "Data" element, so its order is all that tells
    /// one rate from another.
    /// </summary>
    public List<int> SkillStudyRates { get; set; } = new();

    /// <summary>
    /// The attribute strings with the letter ị must keep that letter: XML names are compared
    /// character by character, so a plain i would ask for a different attribute.
    /// </summary>
    public static PetConfigXML Parse(XElement root)
    {
        var limitation = XmlAttributes.Child(root, "Limitation");
        var basic = XmlAttributes.Child(root, "Base");
        var items = XmlAttributes.Child(root, "Items");
        // "Feed" carries no values of its own here; its children "Joyful", "Life" and
        // "Enlightenment" each hold one table of food.
        var feed = XmlAttributes.Child(root, "Feed");
        return new PetConfigXML
        {
            MaxCanTake = XmlAttributes.Int(limitation, "MaxCanTake"),
            MaxLevel = XmlAttributes.Int(limitation, "MaxLevel"),
            MaxSkill = XmlAttributes.Int(limitation, "MaxSkill"),
            MaxJoy = XmlAttributes.Int(limitation, "MaxJoy"),
            MaxLife = XmlAttributes.Int(limitation, "MaxLife"),
            BaseAttackSkillID = XmlAttributes.Int(basic, "BaseAttackSkillID"),
            LevelUpRemainPoints = XmlAttributes.Int(basic, "LevelUpRemainPoints"),
            DieLoseLife = XmlAttributes.Int(basic, "DieLoseLife"),
            CallFightRequịreJoyOver = XmlAttributes.Int(basic, "CallFightRequịreJoyOver"),
            CallFightRequịreLifeOver = XmlAttributes.Int(basic, "CallFightRequịreLifeOver"),
            CallFightCostJoy = XmlAttributes.Int(basic, "CallFightCostJoy"),
            SubJoyInterval = XmlAttributes.Int(basic, "SubJoyInterval"),
            OwnerExpP = XmlAttributes.Int(basic, "OwnerExpP"),
            ResetAttributesItemID = XmlAttributes.Int(items, "ResetAttributesItemID"),
            SkillStudyMedicineItemID = XmlAttributes.Int(items, "SkillStudyMedicineItemID"),
            FeedJoyItems = FeedItems(XmlAttributes.Child(feed, "Joyful")),
            FeedLifeItems = FeedItems(XmlAttributes.Child(feed, "Life")),
            FeedEnlightenmentItems = FeedItems(XmlAttributes.Child(feed, "Enlightenment")),
            LevelUpExps = XmlAttributes.Child(root, "ExpList").Elements("Exp").Select(exp => XmlAttributes.Int(exp, "Value")).ToList(),
            SkillScrolls = ByKey(XmlAttributes.Child(root, "Scrolls").Elements("Scroll").Select(SkillScroll.Parse), scroll => scroll.ItemID),
            SkillLevelUps = XmlAttributes.Child(root, "SkillLevelUp").Elements("LevelUpData").Select(SkillLevelUpData.Parse).ToList(),
            SkillStudyRates = XmlAttributes.Child(root, "SkillStudyRates").Elements("Data")
                .Select(data => XmlAttributes.Int(data, "StudyNewRate")).ToList(),
        };
    }

    /// <summary>
    /// Reads the "Item" children of one feed section; a section without any gives an empty table.
    /// </summary>
    private static Dictionary<int, FeedItem> FeedItems(XElement parent) =>
        ByKey(parent.Elements("Item").Select(FeedItem.Parse), item => item.ItemID);

    // A later record replaces an earlier one with the same key (ToDictionary would throw).
    private static Dictionary<int, T> ByKey<T>(IEnumerable<T> records, Func<T, int> key)
    {
        var table = new Dictionary<int, T>();
        foreach (var record in records)
        {
            // With two records for item 5, giving 10 and then 20 points, the table ends with one
            // entry for 5 that gives 20.
            table[key(record)] = record;
        }

        return table;
    }
}
