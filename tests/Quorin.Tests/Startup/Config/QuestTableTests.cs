/*
 * Checks how quests and reputation camps are read into the static Loader tables. Two lists of
 * attribute names drive the quest tests: they build a complete quest in Task and also supply the
 * theory rows, so each name is removed in turn. Names in the first list must cause a failure when
 * absent, those in the second must read as empty text. Dispose loads null into both tables after
 * every case.
 */
using System.Xml.Linq;
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Config;

[Collection(StaticStateCollection.Name)]
public class QuestTableTests : IDisposable
{
    /// <summary>
    /// Adding a name here both puts it into every quest built by Task and adds a case expecting
    /// failure without it.
    /// </summary>
    private static readonly string[] RequiredAttributes =
    [
        "ID", "TaskClass", "Title", "PrevTask", "NextTask", "MinLevel", "MaxLevel", "SexCondition", "OccupCondition",
        "SourceNPC", "SourceMapCode", "DestMapCode", "DestNPC", "TargetType", "TargetNPC", "FallPercent", "TargetNum",
        "TargetMapCode", "BacKhoa", "Bac", "DongKhoa", "Experienceaward", "Point1", "Point2", "Point3", "Point4", "Point5",
        "GoodsEndTime", "BuffID",
    ];

    private static readonly string[] OptionalTexts =
    [
        "AcceptTalk", "DoingTalk", "QuestionTable", "CompleteTalk", "TargetPos", "PropsName", "Taskaward", "OtherTaskaward",
        "RandomTaskaward", "Teleports",
    ];

    public void Dispose()
    {
        Loader.LoadTasks(null);
        Loader.LoadReputes(null);
    }

    /// <summary>
    /// xUnit needs public static members for MemberData, so these two expose the private arrays as
    /// theory rows.
    /// </summary>
    public static TheoryData<string> Required() => new(RequiredAttributes);

    public static TheoryData<string> Optional() => new(OptionalTexts);

    private static XElement Task(params (string Name, string? Value)[] changes)
    {
        // Each required attribute gets "1", which reads as a number, except Title, which is text.
        // Optional ones get their own name plus " text", so they are non-empty unless a test drops
        // them. The changes are applied on top, and null removes an attribute.
        var attributes = RequiredAttributes.ToDictionary(name => name, name => name == "Title" ? "Bái kiến Thợ Rèn" : "1");
        foreach (var text in OptionalTexts)
        {
            attributes[text] = text + " text";
        }

        return XmlFixture.Element("Task", attributes, changes);
    }

    [Theory]
    [MemberData(nameof(Optional))]
    public void A_quest_without_a_talk_or_list_text_has_it_empty(string attribute)
    {
        var task = TaskDataXML.Parse(Task((attribute, null)));
        // The property is found by the attribute's name, so the two must stay identical. A renamed
        // property would make GetProperty return null and break the test.
        var value = typeof(TaskDataXML).GetProperty(attribute)!.GetValue(task);
        Assert.Equal("", value);
    }

    [Theory]
    [MemberData(nameof(Required))]
    public void A_quest_without_a_numeric_attribute_or_its_title_fails(string attribute)
    {
        var error = Assert.ThrowsAny<FormatException>(() => TaskDataXML.Parse(Task((attribute, null))));
        // The quotes around the name matter: without them a message about "BacKhoa" would also
        // satisfy the case for "Bac", and "BuffID" the case for "ID".
        Assert.Contains($"\"{attribute}\"", error.Message);
    }

    [Fact]
    public void Missing_AcceptTalk_is_empty_but_missing_Bac_fails()
    {
        Assert.Equal("", TaskDataXML.Parse(Task(("AcceptTalk", null))).AcceptTalk);
        Assert.ThrowsAny<FormatException>(() => TaskDataXML.Parse(Task(("Bac", null))));
    }

    [Fact]
    public void Quest_texts_are_kept_raw()
    {
        // Lists are not split, spaces are not trimmed and markup stays as plain characters, so
        // whoever uses these texts has to interpret them.
        var task = TaskDataXML.Parse(Task(("PropsName", "20001,20002"), ("TargetPos", "120|-1"), ("AcceptTalk", "  Xin chào <b>bạn</b>  ")));
        Assert.Equal(("20001,20002", "120|-1", "  Xin chào <b>bạn</b>  "), (task.PropsName, task.TargetPos, task.AcceptTalk));
    }

    [Fact]
    public void The_quest_table_reads_the_first_Tasks_child_and_is_emptied_first()
    {
        // Quest 50 must vanish with the second load. Of that document, quest 1 lies outside Tasks
        // and quest 4 in the second Tasks element, so 2 and 3 remain. Quest 3 appears twice and
        // the later title "b" wins.
        Loader.LoadTasks(new XElement("SystemTasks", new XElement("Tasks", Task(("ID", "50")))));
        Loader.LoadTasks(new XElement("SystemTasks",
            Task(("ID", "1")),
            new XElement("Tasks", Task(("ID", "2")), Task(("ID", "3"), ("Title", "a")), Task(("ID", "3"), ("Title", "b"))),
            new XElement("Tasks", Task(("ID", "4")))));
        Assert.Equal([2, 3], Loader.Tasks.Keys.Order());
        Assert.Equal("b", Loader.Tasks[3].Title);
    }

    /// <summary>
    /// A Task directly under the root does not stand in for the missing Tasks element.
    /// </summary>
    [Fact]
    public void A_quest_document_without_Tasks_fails() =>
        Assert.ThrowsAny<FormatException>(() => Loader.LoadTasks(new XElement("SystemTasks", Task())));

    [Fact]
    public void The_reputation_table_keeps_document_order_and_defaults()
    {
        // Camp 2 is written before camp 1 and must stay first, so nothing sorts by id. Missing
        // tips read as empty text, a missing require_level as 0, and a class without levels has an
        // empty list, not null.
        Loader.LoadReputes(XmlFixture.Root("""
            <repute>
              <camp id="2" name="Giang Hồ">
                <class id="1" name="Hiệp Nghĩa" default_level="1" daily_limit="300">
                  <level id="1" name="Sơ Nhập" level_up="200" />
                  <level id="2" name="Hiệp Sĩ" level_up="1000" require_level="20" />
                </class>
                <class id="2" name="Thương Hội" default_level="0" daily_limit="100" tips="Buôn bán" />
              </camp>
              <camp id="1" name="Trấn Hoa Mai" />
            </repute>
            """));
        Assert.Equal([2, 1], Loader.Reputes.Camp.Select(camp => camp.Id));
        var classes = Loader.Reputes.Camp[0].Class;
        Assert.Equal(("", 300, "Buôn bán"), (classes[0].Tips, classes[0].DailyLimit, classes[1].Tips));
        Assert.Equal([(1, "Sơ Nhập", 200, 0), (2, "Hiệp Sĩ", 1000, 20)], classes[0].Level.Select(l => (l.Id, l.Name, l.LevelUp, l.RequireLevel)));
        Assert.Empty(classes[1].Level);
    }

    /// <summary>
    /// The first two rows lack id and level_up. The third shows that an empty require_level fails,
    /// although leaving it out altogether is allowed.
    /// </summary>
    [Theory]
    [InlineData("""<level name="x" level_up="1" />""")]
    [InlineData("""<level id="1" name="x" />""")]
    [InlineData("""<level id="1" name="x" level_up="1" require_level="" />""")]
    public void A_broken_reputation_level_fails(string xml) =>
        Assert.ThrowsAny<FormatException>(() => ReputeLevel.Parse(XmlFixture.Root(xml)));
}
