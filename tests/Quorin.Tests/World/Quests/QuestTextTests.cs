/*
 * Checks the quest lines QNGlobal writes and the action each line hands out for a tap.
 * GetTaskDetailString chooses its sentence by the quest's kind and completion, and
 * GetNextTasDetailString describes the giver of the next quest. The tests build a template with
 * Template or NextQuest, ask for the line, and compare it with the expected text after Expand has
 * filled in the items and the return NPC. AssertRoute then runs the action and reads what the
 * fixture's recording quest world noted.
 */
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.World.Quests;

[Collection(StaticStateCollection.Name)]
public sealed class QuestTextTests : IDisposable
{
    /// <summary>
    /// The markup for the item list that Template sets, 501 and 502, with the names from
    /// QuestFixture; it must change together with them.
    /// </summary>
    private const string Items = "<color=#fffc2e>[Thảo Dược]</color>, <color=#fffc2e>[Da Sói]</color>";
    private const string Elder = "<color=#f2e33a>[Lão Trương]</color>";

    private readonly QuestFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Map 0 means the line names no place, and a negative map is looked up among the map groups.
    /// Open quests of kinds 1, 2 and 7 name the target map and, when completed, the return map;
    /// kinds 0, 5, 6 and 8 name the return map. For example, kind 1 with target map 0 and return
    /// map 1 names no place while it is open. Rows with an empty route expect no action.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 0, "Tìm gặp {D}.", "Talk 0 200")]
    [InlineData(0, true, 0, 2, "Tìm gặp {D} ở <color=#3af23e>Rừng Trúc</color>.", "Talk 2 200")]
    [InlineData(1, false, 0, 0, "Tiêu diệt <color=#3af2ec>5</color> tên <color=#f2e33a>[Sói Xám]</color>", "Hunt 7")]
    [InlineData(1, false, 2, 1, "Tiêu diệt <color=#3af2ec>5</color> tên <color=#f2e33a>[Sói Xám]</color> ở <color=#3af23e>Rừng Trúc</color>", "Hunt 7")]
    [InlineData(1, false, 0, 1, "Tiêu diệt <color=#3af2ec>5</color> tên <color=#f2e33a>[Sói Xám]</color>", "Hunt 7")]
    [InlineData(1, true, 2, 0, "Báo cáo với {D}", "Talk 0 200")]
    [InlineData(1, true, 2, 1, "Báo cáo với {D} ở <color=#3af23e>Thôn Đào</color>", "Talk 1 200")]
    [InlineData(2, false, 0, 1, "Tiêu diệt <color=#f2e33a>[Sói Xám]</color>, đoạt lấy <color=#2effdc>5 cái</color> {I}", "Hunt 7")]
    [InlineData(2, false, 2, 1, "Tiêu diệt <color=#f2e33a>[Sói Xám]</color> ở <color=#3af23e>Rừng Trúc</color>, đoạt lấy <color=#2effdc>5 cái</color> {I}", "Hunt 7")]
    [InlineData(2, true, 2, 0, "Đem giao cho {D}", "Talk 0 200")]
    [InlineData(2, true, 2, -1, "Đem giao cho {D} ở <color=#3af23e>Vùng Hoa Mai</color>", "Talk -1 200")]
    [InlineData(5, false, 0, 0, "Đem {I} tới cho {D}.", "Talk 0 200")]
    [InlineData(5, true, 0, 1, "Đem {I} tới cho {D} ở <color=#3af23e>Thôn Đào</color>.", "Talk 1 200")]
    [InlineData(6, false, 0, 0, "Nhận {I} từ {D}.", "TalkHere 200")]
    [InlineData(6, false, 0, 1, "Nhận {I} từ {D} ở <color=#3af23e>Thôn Đào</color>.", "TalkHere 200")]
    [InlineData(7, false, 0, 1, "Thu thập <color=#2effdc>5 cái</color> {I}", "Gather 7")]
    [InlineData(7, false, 2, 1, "Thu thập <color=#2effdc>5 cái</color> {I} ở <color=#3af23e>Rừng Trúc</color>", "Gather 7")]
    [InlineData(7, true, 2, 1, "Đem giao cho {D} ở <color=#3af23e>Thôn Đào</color>", "Talk 1 200")]
    [InlineData(8, false, 0, 0, "Trả lời câu hỏi của {D}.", "Talk 0 200")]
    [InlineData(8, true, 0, 1, "Trả lời câu hỏi của {D} ở <color=#3af23e>Thôn Đào</color>.", "Talk 1 200")]
    [InlineData(9, false, 0, 1, "Gia nhập <color=#f2e33a>một môn phái bất kỳ</color>", "")]
    [InlineData(9, true, 0, 0, "Báo cáo kết quả với {D}", "Talk 0 200")]
    [InlineData(9, true, 0, 1, "Báo cáo kết quả với {D} ở <color=#3af23e>Thôn Đào</color>", "Talk 1 200")]
    [InlineData(10, false, 0, 1, "Chế tạo <color=#2effdc>5 cái</color> {I}.", "")]
    [InlineData(10, true, 0, 1, "Báo cáo với {D} ở <color=#3af23e>Thôn Đào</color>", "Talk 1 200")]
    [InlineData(11, false, 0, 1, "Cường hóa {I} lên cấp <color=#2effdc>5</color>.", "")]
    [InlineData(11, true, 0, 0, "Báo cáo với {D}", "Talk 0 200")]
    [InlineData(12, false, 0, 1, "", "")]
    [InlineData(12, true, 0, 1, "", "")]
    [InlineData(13, false, 0, 1, "", "")]
    public void A_quest_line_is_written_by_its_kind_and_a_tap_takes_its_route(int targetType, bool completed, int targetMap, int destMap, string expected, string route)
    {
        var template = Template(targetType, targetMap, destMap);

        // Task() has progress 0, so the completed sentences show that this form follows the
        // argument and does not work completion out from the progress.
        var text = QNGlobal.GetTaskDetailString(Task(), template, completed, out var click);

        Assert.Equal(Expand(expected), text);
        AssertRoute(route, click);
    }

    [Theory]
    [InlineData(0, QuestFixture.Wolf, QuestFixture.Missing)]
    [InlineData(1, QuestFixture.Missing, QuestFixture.Elder)]
    [InlineData(1, QuestFixture.Wolf, QuestFixture.Missing)]
    [InlineData(2, QuestFixture.Missing, QuestFixture.Elder)]
    [InlineData(5, QuestFixture.Wolf, QuestFixture.Missing)]
    [InlineData(6, QuestFixture.Wolf, QuestFixture.Missing)]
    [InlineData(7, QuestFixture.Missing, QuestFixture.Elder)]
    [InlineData(8, QuestFixture.Wolf, QuestFixture.Missing)]
    [InlineData(9, QuestFixture.Wolf, QuestFixture.Missing)]
    [InlineData(10, QuestFixture.Wolf, QuestFixture.Missing)]
    [InlineData(11, QuestFixture.Wolf, QuestFixture.Missing)]
    public void A_line_whose_needed_name_is_not_in_the_table_is_empty_and_goes_nowhere(int targetType, int targetNpc, int destNpc)
    {
        // Both maps are set, so an empty line can only come from the missing name.
        var template = Template(targetType, 2, 1);
        template.TargetNPC = targetNpc;
        template.DestNPC = destNpc;

        // Both states are tried because the missing name empties both lines. A completed kind 1
        // quest would name just the elder, yet it is empty as well when the wolf is unknown.
        foreach (var completed in new[] { false, true })
        {
            Assert.Equal(string.Empty, QNGlobal.GetTaskDetailString(Task(), template, completed, out var click));
            Assert.Null(click);
        }
    }

    /// <summary>
    /// With a seller and target map 0 the text names no place, but the tap still leads to map 1.
    /// Without a seller the tap goes to the target map itself, and with neither there is no action.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, "Mua {I}.", "")]
    [InlineData(true, 0, 1, "Mua {I} từ <color=#f2e33a>[Chủ Tiệm]</color>.", "Talk 1 300")]
    [InlineData(false, 2, 1, "Mua {I} ở <color=#3af23e>Rừng Trúc</color>.", "Map 2")]
    [InlineData(true, 2, 1, "Mua {I} từ <color=#f2e33a>[Chủ Tiệm]</color> ở <color=#3af23e>Rừng Trúc</color>.", "Talk 2 300")]
    public void A_buy_quest_names_its_seller_and_map_where_it_has_them(bool hasSeller, int targetMap, int destMap, string expected, string route)
    {
        var template = Template(3, targetMap, destMap);
        // Unlike the kinds above, an unknown target NPC does not empty the line; it leaves out the
        // seller.
        template.TargetNPC = hasSeller ? QuestFixture.Seller : QuestFixture.Missing;

        var text = QNGlobal.GetTaskDetailString(Task(), template, false, out var click);

        Assert.Equal(Expand(expected), text);
        AssertRoute(route, click);
    }

    /// <summary>
    /// The full stop belongs to the map part, so the line without a map ends at the name. An
    /// unknown return NPC leaves empty brackets and keeps its route.
    /// </summary>
    [Theory]
    [InlineData(QuestFixture.Elder, 0, "Báo cáo với {D}", "Talk 0 200")]
    [InlineData(QuestFixture.Elder, 1, "Báo cáo với {D} ở <color=#3af23e>Thôn Đào</color>.", "Talk 1 200")]
    [InlineData(QuestFixture.Missing, 0, "Báo cáo với <color=#f2e33a>[]</color>", "Talk 0 999")]
    public void A_bought_quest_is_reported_to_its_return_npc(int destNpc, int destMap, string expected, string route)
    {
        var template = Template(3, 2, destMap);
        template.DestNPC = destNpc;

        var text = QNGlobal.GetTaskDetailString(Task(), template, true, out var click);

        Assert.Equal(Expand(expected), text);
        AssertRoute(route, click);
    }

    [Theory]
    [InlineData(5, "Báo cáo với {D} ở <color=#3af23e>Thôn Đào</color>", "Talk 1 200")]
    [InlineData(4, "Tiêu diệt <color=#3af2ec>5</color> tên <color=#f2e33a>[Sói Xám]</color> ở <color=#3af23e>Rừng Trúc</color>", "Hunt 7")]
    public void The_short_form_reads_the_completion_from_the_quests_progress(int progress, string expected, string route)
    {
        // The short form receives just the quest record, so the template must be stored under 30,
        // the record's DoingTaskID. Its count is 5: progress 5 gives the report line and 4 the
        // hunting line.
        Loader.Tasks[30] = Template(1, 2, 1);

        var text = QNGlobal.GetTaskDetailString(Task(progress), out var click);

        Assert.Equal(Expand(expected), text);
        AssertRoute(route, click);
    }

    [Fact]
    public void The_short_form_of_a_quest_without_template_is_empty()
    {
        // No template 30 is stored in this test, so the lookup fails. Both calls must also set the
        // out action to null.
        Assert.Equal(string.Empty, QNGlobal.GetTaskDetailString(Task(), out var click));
        Assert.Null(click);
        Assert.Equal(string.Empty, QNGlobal.GetTaskDetailString(null, out click));
        Assert.Null(click);
    }

    /// <summary>
    /// The player is level 20. A maximum of 20 still shows the quest and 19 empties the line, while
    /// a minimum of 25 keeps text and route and adds the warning on a new line.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 30, "Nhận nhiệm vụ tại {D} ở <color=#3af23e>Thôn Đào</color>.", "Talk 1 200")]
    [InlineData(0, 10, 20, "Nhận nhiệm vụ tại {D}", "Talk 0 200")]
    [InlineData(-1, 25, 30, "Nhận nhiệm vụ tại {D} ở <color=#3af23e>Vùng Hoa Mai</color>.\n<color=red>Yêu cầu cấp độ <color=#f2e33a>25</color>.</color>", "Talk -1 200")]
    [InlineData(1, 10, 19, "", "")]
    public void The_next_quest_line_names_its_giver_and_warns_of_a_level_not_reached(int sourceMap, int minLevel, int maxLevel, string expected, string route)
    {
        NextQuest(sourceMap, minLevel, maxLevel, QuestFixture.Elder);

        var text = QNGlobal.GetNextTasDetailString(0, out var click);

        Assert.Equal(Expand(expected), text);
        AssertRoute(route, click);
    }

    [Fact]
    public void There_is_no_next_quest_line_without_a_next_quest_or_a_known_giver()
    {
        // Nothing has given the role a quest yet, so there is no next one; after NextQuest there
        // is one, but its giver is unknown.
        Assert.Equal(string.Empty, QNGlobal.GetNextTasDetailString(0, out var click));
        Assert.Null(click);

        NextQuest(1, 10, 30, QuestFixture.Missing);
        Assert.Equal(string.Empty, QNGlobal.GetNextTasDetailString(0, out click));
        Assert.Null(click);
    }

    [Fact]
    public void Names_from_the_tables_are_shown_as_text()
    {
        // Replaces names the fixture stored, so this must come before the line is written. The
        // expected text shows that opening brackets are replaced in NPC and map names alike, while
        // the line's own markup stays.
        QuestFixture.AddNpc(QuestFixture.Elder, "<b>Lão</b>");
        Loader.Maps[1].Name = "<color=red>Thôn";

        var text = QNGlobal.GetTaskDetailString(Task(), Template(0, 0, 1), false, out _);

        Assert.Equal("Tìm gặp <color=#f2e33a>[<lt>b>Lão<lt>/b>]</color> ở <color=#3af23e><lt>color=red>Thôn</color>.", text);
    }

    /// <summary>
    /// The 7 in the expected "Hunt 7" and "Gather 7" is this DbID, and 30 is the id that Template
    /// also uses.
    /// </summary>
    internal static TaskData Task(int progress = 0) => new() { DbID = 7, DoingTaskID = 30, DoingTaskVal1 = progress };

    /// <summary>
    /// Kind 7 gathers, so its target is the herb; the other kinds get the wolf. The template is
    /// returned without being stored, so a test that relies on a lookup by id must put it into
    /// Loader.Tasks itself.
    /// </summary>
    internal static TaskDataXML Template(int targetType, int targetMap, int destMap) => new()
    {
        ID = 30,
        TargetType = targetType,
        TargetNPC = targetType == 7 ? QuestFixture.Herb : QuestFixture.Wolf,
        TargetMapCode = targetMap,
        DestNPC = QuestFixture.Elder,
        DestMapCode = destMap,
        TargetNum = 5,
        PropsName = "501,502",
    };

    internal static string Expand(string expected) => expected.Replace("{I}", Items, StringComparison.Ordinal).Replace("{D}", Elder, StringComparison.Ordinal);

    /// <summary>
    /// An empty route means the line must offer no action. Otherwise the action is run once and
    /// every recorded call is joined, so an extra call, or one made while the text was being
    /// written, would also fail the comparison.
    /// </summary>
    private void AssertRoute(string route, Action? click)
    {
        if (route.Length == 0)
        {
            Assert.Null(click);
            return;
        }

        Assert.NotNull(click);
        click();
        Assert.Equal(route, string.Join(" / ", fixture.Routes.Calls));
    }

    /// <summary>
    /// Builds the chain GetNextTask follows for class 0: current quest 40 leads to 41, which
    /// carries the giver, map and level limits under test.
    /// </summary>
    private void NextQuest(int sourceMap, int minLevel, int maxLevel, int sourceNpc)
    {
        QuestFixture.AddTask(40).NextTask = 41;
        var next = QuestFixture.AddTask(41);
        next.SourceNPC = sourceNpc;
        next.SourceMapCode = sourceMap;
        next.MinLevel = minLevel;
        next.MaxLevel = maxLevel;
        fixture.Role.QuestInfo = [new QuestInfo { TaskClass = 0, CurTaskIndex = 40 }];
    }
}
