using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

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

    public static TaskDataXML Parse(XElement element) => new()
    {
        ID = ReadInt(element, "ID"),
        TaskClass = ReadInt(element, "TaskClass"),
        Title = ReadText(element, "Title"),
        PrevTask = ReadInt(element, "PrevTask"),
        NextTask = ReadInt(element, "NextTask"),
        MinLevel = ReadInt(element, "MinLevel"),
        MaxLevel = ReadInt(element, "MaxLevel"),
        SexCondition = ReadInt(element, "SexCondition"),
        OccupCondition = ReadInt(element, "OccupCondition"),
        AcceptTalk = ReadOptionalText(element, "AcceptTalk"),
        DoingTalk = ReadOptionalText(element, "DoingTalk"),
        QuestionTable = ReadOptionalText(element, "QuestionTable"),
        CompleteTalk = ReadOptionalText(element, "CompleteTalk"),
        TargetPos = ReadOptionalText(element, "TargetPos"),
        SourceNPC = ReadInt(element, "SourceNPC"),
        SourceMapCode = ReadInt(element, "SourceMapCode"),
        DestMapCode = ReadInt(element, "DestMapCode"),
        DestNPC = ReadInt(element, "DestNPC"),
        TargetType = ReadInt(element, "TargetType"),
        TargetNPC = ReadInt(element, "TargetNPC"),
        PropsName = ReadOptionalText(element, "PropsName"),
        FallPercent = ReadInt(element, "FallPercent"),
        TargetNum = ReadInt(element, "TargetNum"),
        TargetMapCode = ReadInt(element, "TargetMapCode"),
        Taskaward = ReadOptionalText(element, "Taskaward"),
        OtherTaskaward = ReadOptionalText(element, "OtherTaskaward"),
        RandomTaskaward = ReadOptionalText(element, "RandomTaskaward"),
        BacKhoa = ReadInt(element, "BacKhoa"),
        Bac = ReadInt(element, "Bac"),
        DongKhoa = ReadInt(element, "DongKhoa"),
        Experienceaward = ReadInt(element, "Experienceaward"),
        Point1 = ReadInt(element, "Point1"),
        Point2 = ReadInt(element, "Point2"),
        Point3 = ReadInt(element, "Point3"),
        Point4 = ReadInt(element, "Point4"),
        Point5 = ReadInt(element, "Point5"),
        GoodsEndTime = ReadInt(element, "GoodsEndTime"),
        BuffID = ReadInt(element, "BuffID"),
        Teleports = ReadOptionalText(element, "Teleports"),
    };
}
