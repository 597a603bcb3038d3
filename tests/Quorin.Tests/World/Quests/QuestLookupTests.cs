/*
 * Checks the questions QNGlobal answers from the quest tables and the role record: whether a quest
 * is complete, which record or next quest matches, how its class is labelled, and how item lists
 * are written. QNGlobal takes its data from statics, so QuestFixture fills them first, each test
 * adds the templates and lists it needs, and then the lookup is called. xUnit creates the class
 * anew for every test case, so each one starts from a fresh fixture, which Dispose empties again.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.World.Quests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which the shared static
/// tables need.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class QuestLookupTests : IDisposable
{
    private readonly QuestFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The rows for kinds 1, 2, 7, 11 and 12 fit progress reaching the count, those for 0, 8 and 9
    /// fit progress above zero. With count 0 and progress 0, kind 12 is therefore complete, while 0
    /// and 9 are not.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3, true)]   // kill 3 of 3
    [InlineData(1, 3, 2, false)]
    [InlineData(2, 5, 7, true)]   // more than asked still completes
    [InlineData(7, 2, 1, false)]
    [InlineData(11, 4, 4, true)]
    [InlineData(12, 0, 0, true)]
    [InlineData(0, 5, 1, true)]   // find an NPC: any progress, whatever the count says
    [InlineData(0, 0, 0, false)]
    [InlineData(8, 3, 1, true)]
    [InlineData(9, 0, 0, false)]
    [InlineData(13, 0, 5, false)] // no such kind
    [InlineData(-1, 0, 5, false)]
    public void A_quest_is_complete_by_its_kinds_rule(int targetType, int targetNum, int progress, bool expected)
    {
        QuestFixture.AddTask(10, targetType, targetNum: targetNum);

        Assert.Equal(expected, QNGlobal.IsQuestCompleted(new TaskData { DoingTaskID = 10, DoingTaskVal1 = progress }));
    }

    [Fact]
    public void A_quest_whose_template_is_missing_is_never_complete()
    {
        // Progress 99 would satisfy the counting kinds, so the false comes from the template that
        // cannot be found.
        Assert.False(QNGlobal.IsQuestCompleted(new TaskData { DoingTaskID = QuestFixture.Missing, DoingTaskVal1 = 99 }));
        Assert.False(QNGlobal.IsQuestCompleted(null));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)] // its class has a set without it
    [InlineData(20, false)] // its class has no set
    [InlineData(QuestFixture.Missing, false)]
    public void Completed_quests_are_read_from_their_classs_set(int taskID, bool expected)
    {
        QuestFixture.AddTask(10, taskClass: 0);
        QuestFixture.AddTask(11, taskClass: 0);
        QuestFixture.AddTask(20, taskClass: 5);
        // Completed ids are kept per class, so the lookup needs the template to learn the class
        // before it can look in the set. Quest 20 has class 5, which has no set, and the answer is
        // false rather than an exception.
        Global.Data!.CompletedTasks[0] = [10];

        Assert.Equal(expected, QNGlobal.HadTaskBeenCompleted(taskID));
    }

    [Fact]
    public void Quest_records_are_found_by_record_id_and_by_template_id_skipping_empty_entries()
    {
        // The empty entry stands first, so a search that does not skip it would fail before
        // reaching a match. Record ids and template ids do not overlap, so searching by the wrong
        // one finds nothing.
        fixture.Role.TaskDataList = [null!, new TaskData { DbID = 7, DoingTaskID = 30 }, new TaskData { DbID = 8, DoingTaskID = 31 }];

        Assert.Equal(8, QNGlobal.GetTaskData(8)?.DbID);
        Assert.Equal(7, QNGlobal.GetTaskByStaticID(30)?.DbID);
        Assert.Null(QNGlobal.GetTaskData(9));
        Assert.Null(QNGlobal.GetTaskByStaticID(32));
    }

    [Fact]
    public void Without_lists_or_a_role_record_nothing_is_found()
    {
        Assert.Null(QNGlobal.GetTaskData(1));
        Assert.Null(QNGlobal.GetTaskByStaticID(1));
        Assert.Null(QNGlobal.FindTaskByNPCResID(1));
        Assert.Null(QNGlobal.GetNextTask(0));

        Global.Data = null;
        // The list does hold record 1, so the null below comes from the missing Global.Data.
        fixture.Role.TaskDataList = [new TaskData { DbID = 1 }];
        Assert.Null(QNGlobal.GetTaskData(1));
    }

    [Fact]
    public void An_npcs_quest_state_is_the_first_entry_for_its_id()
    {
        // Two entries share id 200; the first, with state 2, wins over the later state 4.
        fixture.Role.NPCTaskStateList = [null!, new NPCTaskState { NPCID = 200, TaskState = 2 }, new NPCTaskState { NPCID = 200, TaskState = 4 }];

        Assert.Equal(2, QNGlobal.FindTaskByNPCResID(200)?.TaskState);
        Assert.Null(QNGlobal.FindTaskByNPCResID(201));
    }

    [Theory]
    [InlineData(0, 51)]    // current 50 leads to 51
    [InlineData(1, null)]  // current 60 is not in the table
    [InlineData(2, null)]  // current 70 leads to a missing template
    [InlineData(3, null)]  // no quest of that class
    public void The_next_quest_of_a_class_follows_its_current_quests_next_task(int taskClass, int? expected)
    {
        // The path runs from the class to its QuestInfo entry, to the template of CurTaskIndex, to
        // that template's NextTask. Class 0 has two entries: the first gives 50 and then 51, while
        // the second would give 70 and a missing template, so the case also fixes that the first
        // entry counts.
        QuestFixture.AddTask(50).NextTask = 51;
        QuestFixture.AddTask(51);
        QuestFixture.AddTask(70).NextTask = QuestFixture.Missing;
        fixture.Role.QuestInfo =
        [
            null!,
            new QuestInfo { TaskClass = 0, CurTaskIndex = 50 },
            new QuestInfo { TaskClass = 1, CurTaskIndex = 60 },
            new QuestInfo { TaskClass = 2, CurTaskIndex = 70 },
            new QuestInfo { TaskClass = 0, CurTaskIndex = 70 },
        ];

        Assert.Equal(expected, QNGlobal.GetNextTask(taskClass)?.ID);
    }

    /// <summary>
    /// Classes 0 and 5 have colours of their own and the others listed share one; 7 and -2 take the
    /// same prefix as class 1.
    /// </summary>
    [Theory]
    [InlineData(0, "[Chính]", "#ffff42")]
    [InlineData(1, "[Khác]", "#7bff42")]
    [InlineData(2, "[BVĐ]", "#7bff42")]
    [InlineData(3, "[Thương hội]", "#7bff42")]
    [InlineData(4, "[Hải Tặc]", "#7bff42")]
    [InlineData(5, "[Phụ]", "#61ddff")]
    [InlineData(7, "[Khác]", "#7bff42")]
    [InlineData(-2, "[Khác]", "#7bff42")]
    public void A_quests_class_gives_its_prefix_and_colour(int taskClass, string prefix, string colour)
    {
        QuestFixture.AddTask(10, taskClass: taskClass);

        Assert.Equal(prefix, QNGlobal.GetTaskPrefix(10));
        var color = QNGlobal.GetTaskColorXML(10);
        // Two hex digits per channel, so 255, 255, 66 becomes ffff42. Alpha is not part of that
        // text and is checked separately.
        Assert.Equal(colour, $"#{color.R:x2}{color.G:x2}{color.B:x2}");
        Assert.Equal(255, color.A);
    }

    [Fact]
    public void A_missing_template_has_no_prefix_and_a_transparent_black()
    {
        Assert.Equal(string.Empty, QNGlobal.GetTaskPrefix(QuestFixture.Missing));
        Assert.Equal(new Color(0, 0, 0, 0), QNGlobal.GetTaskColorXML(QuestFixture.Missing));
    }

    /// <summary>
    /// Parts that are not whole numbers and ids without an item are dropped before joining, so
    /// "999,501," gives one name with no stray comma.
    /// </summary>
    [Theory]
    [InlineData("501,abc,502", "<color=#fffc2e>[Thảo Dược]</color>, <color=#fffc2e>[Da Sói]</color>")]
    [InlineData("502", "<color=#fffc2e>[Da Sói]</color>")]
    [InlineData("999,501,", "<color=#fffc2e>[Thảo Dược]</color>")]
    [InlineData("1.5,x", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Quest_items_are_bracketed_item_names_and_unknown_parts_are_left_out(string? items, string expected)
    {
        Assert.Equal(expected, QNGlobal.QuestFormatItems(items));
    }

    [Fact]
    public void An_item_name_with_markup_is_shown_as_text()
    {
        Loader.Items[503] = new ItemData { ItemID = 503, Name = "<color=red>Độc" };

        // Only the opening angle bracket of the name is replaced, which is enough to keep the name
        // from starting a tag inside the colour markup around it.
        Assert.Equal("<color=#fffc2e>[<lt>color=red>Độc]</color>", QNGlobal.QuestFormatItems("503"));
    }

    [Fact]
    public void Collecting_follows_the_huds_progress_bar()
    {
        Assert.False(QNGlobal.IsCollecting);
        // QNGlobal asks the quest world that the fixture installed, so the flag set here shows
        // through at once.
        fixture.Routes.IsCollecting = true;
        Assert.True(QNGlobal.IsCollecting);
    }
}
