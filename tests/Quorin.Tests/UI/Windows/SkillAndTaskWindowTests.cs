/*
 * Checks the skill tree, the two quick-key windows and the quest box against one small faction and
 * role built in the constructor. The constructor fills the static loader tables before a test
 * opens a window, since rows are made by looking up role entries in those tables. Clicks then go
 * to row and window buttons, and the results are read from recording callbacks, from the scene's
 * notices or from a recording quest world. The tests rely on the exact numbers set up here, such
 * as two free points and skill 10 being one level short of its maximum.
 */
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.UI.Windows;
using Quorin.Network.Records;
using Quorin.Tests.World.Quests;
using Xunit;

namespace Quorin.Tests.UI.Windows;

/// <summary>The skill tree, the quick-key windows and the quest box: what they list, and what each control hands over.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SkillAndTaskWindowTests : IDisposable
{
    private readonly WindowScene _scene = new();

    public SkillAndTaskWindowTests()
    {
        // The role has this skill at level 3 of 4, so a single planned point fills it.
        Loader.Skills[10] = new SkillDataEx { ID = 10, Name = "Kiếm Pháp", MaxSkillLevel = 4, RequireLevel = 1 };
        Loader.Skills[11] = new SkillDataEx { ID = 11, Name = "Hào Quang", IsArua = true, MaxSkillLevel = 10 };
        Loader.Skills[12] = new SkillDataEx { ID = 12, Name = "Kiếm Khí", MaxSkillLevel = 10, RequireLevel = 10 };
        Loader.Skills[13] = new SkillDataEx { ID = 13, Name = "Khí Công", MaxSkillLevel = 10 };
        var faction = new FactionXML { ID = 3, Name = "Kiếm Môn" };
        faction.Subs[1] = new FactionXML.Sub { ID = 1, Name = "Kiếm Tông" };
        // Skill 12 is listed in the tree although the role has no entry for it, which gives the
        // first branch two rows.
        faction.Subs[1].SkillIDs.AddRange([10, 12]);
        faction.Subs[2] = new FactionXML.Sub { ID = 2, Name = "Khí Tông" };
        faction.Subs[2].SkillIDs.Add(13);
        Loader.Factions[3] = faction;
        _scene.Role.FactionID = 3;
        _scene.Role.SubID = 1;
        // Exactly enough for one point in skill 10 and one in skill 12, so each button below is
        // disabled for a different reason.
        _scene.Role.SkillPoint = 2;
        _scene.Role.SkillDataList = [new SkillData { SkillID = 10, SkillLevel = 3 }, new SkillData { SkillID = 11, SkillLevel = 1 }];
        // Ten slots separated by bars, with -1 for an empty one. Only the first holds a skill.
        _scene.Role.MainQuickBarKeys = "10|-1|-1|-1|-1|-1|-1|-1|-1|-1";
        _scene.Role.OtherQuickBarKeys = "11_1";
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_skill_tree_plans_points_within_the_points_left_and_each_skills_maximum_and_hands_over_the_plan()
    {
        var accepted = new List<(Dictionary<int, int> Points, int Sub)>();
        var handSkill = 0;
        var tree = _scene.Open<UISkillTree>("MainGame/UISkillTree", w =>
        {
            w.Accept = (points, sub) => accepted.Add((points, sub));
            w.SetHandSkill = () => handSkill++;
        });

        Assert.Equal(["Kiếm Tông", "Khí Tông"], tree.Tabs.Buttons.Select(b => ((Myra.Graphics2D.UI.Label)b.Content).Text));
        Assert.Equal(2, tree.UIList_Skills.Rows.Count);
        Assert.Contains("Cấp 3/4", WindowScene.Texts(tree.UIList_Skills.Rows[0]));
        // Confirming with nothing planned gives a notice and does not raise Accept, which is why a
        // single call is expected at the end.
        WindowScene.ButtonIn(tree.Root, "Xác nhận").DoClick();
        Assert.Equal(["Chưa phân phối điểm kỹ năng!"], _scene.Notices);

        WindowScene.ButtonIn(tree.UIList_Skills.Rows[0], "+").DoClick();
        // Disabled by the skill's maximum, 3 + 1 = 4, while one point is still left.
        Assert.False(WindowScene.ButtonIn(tree.UIList_Skills.Rows[0], "+").Enabled);
        WindowScene.ButtonIn(tree.UIList_Skills.Rows[1], "+").DoClick();
        // Disabled by the lack of points: this skill may go to 10, but both points are now
        // planned.
        Assert.False(WindowScene.ButtonIn(tree.UIList_Skills.Rows[1], "+").Enabled);
        Assert.Contains("0", tree.UIText_Points.Text, StringComparison.Ordinal);
        // Taking the point back returns it to the pool, so the following "+" works again.
        WindowScene.ButtonIn(tree.UIList_Skills.Rows[1], "-").DoClick();
        WindowScene.ButtonIn(tree.UIList_Skills.Rows[1], "+").DoClick();
        WindowScene.ButtonIn(tree.Root, "Xác nhận").DoClick();
        WindowScene.ButtonIn(tree.Root, "Phím kỹ năng").DoClick();

        var (points, sub) = Assert.Single(accepted);
        // The plan holds added points per skill, not resulting levels: skill 10 is handed over as
        // 1, not 4.
        Assert.Equal(new Dictionary<int, int> { [10] = 1, [12] = 1 }, points);
        Assert.Equal(1, sub);
        Assert.Equal(1, handSkill);

        tree.Tabs.Buttons[1].DoClick();
        Assert.Empty(tree.Planned);
        Assert.Contains("Khí Công", WindowScene.Texts(Assert.Single(tree.UIList_Skills.Rows)));
        tree.RefreshSkillData();
        // The role still belongs to branch 1, so a refresh must keep the branch the player is
        // viewing and not jump back.
        Assert.Equal(2, tree.SelectedSubID);
    }

    [Fact]
    public void The_quick_key_window_shows_the_slots_and_puts_a_chosen_skill_into_a_slot_and_an_aura_on_the_aura_button()
    {
        var calls = new List<string>();
        var window = _scene.Open<UISetHandSkill>("MainGame/UISetHandSkill", w =>
        {
            w.AddSkill = (skill, slot) => calls.Add($"slot {skill} {slot}");
            w.AddAruaSkill = skill => calls.Add("aura " + skill);
        });

        Assert.Equal("Tay trái 1\nKiếm Pháp", ((Myra.Graphics2D.UI.Label)window.Slots[0].Content).Text);
        // Five slots per hand: index 7 is 5 + 2, the third slot of the right hand.
        Assert.Equal("Tay phải 3\n(Trống)", ((Myra.Graphics2D.UI.Label)window.Slots[7].Content).Text);
        Assert.Equal("Hào quang: Hào Quang", window.UIText_Aura.Text);
        Assert.Equal(2, window.UIList_Skills.Rows.Count);

        // No skill is selected yet, so this click only gives the notice and records no call.
        window.Slots[7].DoClick();
        WindowScene.ButtonIn(window.UIList_Skills.Rows[0], "Chọn").DoClick();
        window.Slots[7].DoClick();
        // An aura goes straight to the aura action without a slot, and so needs no slot click.
        WindowScene.ButtonIn(window.UIList_Skills.Rows[1], "Đặt hào quang").DoClick();

        Assert.Equal(["slot 10 7", "aura 11"], calls);
        Assert.Equal(["Hãy chọn kỹ năng trước!"], _scene.Notices);

        var picked = new List<int>();
        var chooser = _scene.Open<UISkillQuickKeyChooser>("MainGame/UISkillQuickKeyChooser", w => w.SkillClick = picked.Add);
        // The chooser lists only skill 10 by default; the aura that the previous window showed is
        // left out.
        WindowScene.ButtonIn(Assert.Single(chooser.UIList_Skills.Rows), "Chọn").DoClick();
        // An explicit list replaces the role's own skills. Skill 99 is not in the loader table and
        // gets no row, while 13 is shown although the role has not learned it.
        chooser.Skills = [13, 99];
        WindowScene.ButtonIn(Assert.Single(chooser.UIList_Skills.Rows), "Chọn").DoClick();
        Assert.Equal([10, 13], picked);
    }

    [Fact]
    public void The_quest_box_lists_each_quest_with_its_line_walks_its_route_and_abandons_it_after_confirmation()
    {
        Loader.ListMonsters[900] = new MonsterDataXML { ID = 900, Name = "Lão Tiều Phu" };
        Loader.Tasks[500] = new TaskDataXML { ID = 500, Title = "Tìm người", TargetType = 0, DestNPC = 900 };
        var task = new TaskData { DbID = 77, DoingTaskID = 500 };
        // Task 404 has no entry in the task table, so the box skips it and shows a single row.
        _scene.Role.TaskDataList = [task, new TaskData { DbID = 78, DoingTaskID = 404 }];
        var routes = new RecordingQuestWorld();
        QNGlobal.QuestWorld = routes;
        var abandoned = new List<TaskData>();
        var box = _scene.Open<UITaskBox>("MainGame/UITaskBox", w => w.AbandonTask = abandoned.Add);

        var row = Assert.Single(box.UIList_Tasks.Rows);
        Assert.Contains(WindowScene.Texts(row), t => t.Contains("Tìm người", StringComparison.Ordinal) && t.Contains("Lão Tiều Phu", StringComparison.Ordinal));
        WindowScene.ButtonIn(row, "Đi").DoClick();
        Assert.Equal(["Talk 0 900"], routes.Calls);

        WindowScene.ButtonIn(row, "Hủy").DoClick();
        // The first click only opens a confirmation; the callback waits for the OK answer.
        Assert.Empty(abandoned);
        _scene.AnswerOK();
        Assert.Same(task, Assert.Single(abandoned));

        // The box draws from the role's list, so the task is removed there before the box is told
        // to redraw.
        _scene.Role.TaskDataList.Remove(task);
        box.DoAbandonTask(task);
        Assert.Empty(box.UIList_Tasks.Rows);
    }
}
