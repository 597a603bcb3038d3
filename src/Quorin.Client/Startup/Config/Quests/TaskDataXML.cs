/*
 * Maps one quest element to a flat object with one property per attribute. Parse does all the
 * work, reading numbers and texts through XmlAttributes, and nothing is split, resolved or
 * cross-checked on the way. Links to other quests, characters, maps and buffs therefore stay bare
 * integers, and compound texts stay whole until a lookup takes them apart. The setters are public,
 * so an instance can still be changed after parsing.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>
/// A quest template. The texts are kept as the document gives them; the quest lookups split
/// <see cref="PropsName"/> and <see cref="TargetPos"/> and show the talk texts.
/// </summary>
public sealed class TaskDataXML
{
    public int ID { get; set; }

    public int TaskClass { get; set; }

    public string Title { get; set; } = string.Empty;

    /// <summary>
    /// Held as a number like NextTask; neither is resolved to a TaskDataXML here, so quests can be
    /// parsed in any order.
    /// </summary>
    public int PrevTask { get; set; }

    public int NextTask { get; set; }

    public int MinLevel { get; set; }

    public int MaxLevel { get; set; }

    public int SexCondition { get; set; }

    public int OccupCondition { get; set; }

    public string AcceptTalk { get; set; } = string.Empty;

    public string DoingTalk { get; set; } = string.Empty;

    public string QuestionTable { get; set; } = string.Empty;

    public string CompleteTalk { get; set; } = string.Empty;

    /// <summary>
    /// Raw text, not coordinates; code that needs a position has to split it first, and must cope
    /// with an empty string, which is also the initial value.
    /// </summary>
    public string TargetPos { get; set; } = string.Empty;

    public int SourceNPC { get; set; }

    public int SourceMapCode { get; set; }

    public int DestMapCode { get; set; }

    public int DestNPC { get; set; }

    public int TargetType { get; set; }

    public int TargetNPC { get; set; }

    public string PropsName { get; set; } = string.Empty;

    public int FallPercent { get; set; }

    public int TargetNum { get; set; }

    public int TargetMapCode { get; set; }

    /// <summary>
    /// The three award texts are stored unsplit, apart from the numeric awards further down, which
    /// are ready to use as integers.
    /// </summary>
    public string Taskaward { get; set; } = string.Empty;

    public string OtherTaskaward { get; set; } = string.Empty;

    public string RandomTaskaward { get; set; } = string.Empty;

    public int BacKhoa { get; set; }

    public int Bac { get; set; }

    public int DongKhoa { get; set; }

    public int Experienceaward { get; set; }

    public int Point1 { get; set; }

    public int Point2 { get; set; }

    public int Point3 { get; set; }

    public int Point4 { get; set; }

    public int Point5 { get; set; }

    public int GoodsEndTime { get; set; }

    public int BuffID { get; set; }

    public string Teleports { get; set; } = string.Empty;

    /// <summary>
    /// Title is read without a fallback argument, while the other texts pass an empty string as
    /// one, so keep that difference when adding a text. Attribute names are matched with case in
    /// XML: "Taskaward" and "Experienceaward" have a small "a" and must stay spelled as the
    /// document has them. A new attribute needs both a property and a line here, or the property
    /// keeps its initial value.
    /// </summary>
    public static TaskDataXML Parse(XElement element) => new()
    {
        ID = XmlAttributes.Int(element, "ID"),
        TaskClass = XmlAttributes.Int(element, "TaskClass"),
        Title = XmlAttributes.Text(element, "Title"),
        PrevTask = XmlAttributes.Int(element, "PrevTask"),
        NextTask = XmlAttributes.Int(element, "NextTask"),
        MinLevel = XmlAttributes.Int(element, "MinLevel"),
        MaxLevel = XmlAttributes.Int(element, "MaxLevel"),
        SexCondition = XmlAttributes.Int(element, "SexCondition"),
        OccupCondition = XmlAttributes.Int(element, "OccupCondition"),
        AcceptTalk = XmlAttributes.Text(element, "AcceptTalk", ""),
        DoingTalk = XmlAttributes.Text(element, "DoingTalk", ""),
        QuestionTable = XmlAttributes.Text(element, "QuestionTable", ""),
        CompleteTalk = XmlAttributes.Text(element, "CompleteTalk", ""),
        TargetPos = XmlAttributes.Text(element, "TargetPos", ""),
        SourceNPC = XmlAttributes.Int(element, "SourceNPC"),
        SourceMapCode = XmlAttributes.Int(element, "SourceMapCode"),
        DestMapCode = XmlAttributes.Int(element, "DestMapCode"),
        DestNPC = XmlAttributes.Int(element, "DestNPC"),
        TargetType = XmlAttributes.Int(element, "TargetType"),
        TargetNPC = XmlAttributes.Int(element, "TargetNPC"),
        PropsName = XmlAttributes.Text(element, "PropsName", ""),
        FallPercent = XmlAttributes.Int(element, "FallPercent"),
        TargetNum = XmlAttributes.Int(element, "TargetNum"),
        TargetMapCode = XmlAttributes.Int(element, "TargetMapCode"),
        Taskaward = XmlAttributes.Text(element, "Taskaward", ""),
        OtherTaskaward = XmlAttributes.Text(element, "OtherTaskaward", ""),
        RandomTaskaward = XmlAttributes.Text(element, "RandomTaskaward", ""),
        BacKhoa = XmlAttributes.Int(element, "BacKhoa"),
        Bac = XmlAttributes.Int(element, "Bac"),
        DongKhoa = XmlAttributes.Int(element, "DongKhoa"),
        Experienceaward = XmlAttributes.Int(element, "Experienceaward"),
        Point1 = XmlAttributes.Int(element, "Point1"),
        Point2 = XmlAttributes.Int(element, "Point2"),
        Point3 = XmlAttributes.Int(element, "Point3"),
        Point4 = XmlAttributes.Int(element, "Point4"),
        Point5 = XmlAttributes.Int(element, "Point5"),
        GoodsEndTime = XmlAttributes.Int(element, "GoodsEndTime"),
        BuffID = XmlAttributes.Int(element, "BuffID"),
        Teleports = XmlAttributes.Text(element, "Teleports", ""),
    };
}
