/*
 * Checks the text of use-item quests together with the walk their link starts. A test builds a
 * template, asks QNGlobal.GetTaskDetailString for text and click action, compares the text, then
 * runs the click and compares the routes recorded by the fixture. Routes run their callbacks at
 * once, so one click plays the whole journey. xUnit makes a new instance for each data row, so the
 * recorded calls start empty each time.
 */
using Quorin.Client;
using Quorin.Client.World;
using Xunit;

namespace Quorin.Tests.World.Quests;

/// <summary>Use-item quests on the fixture's grid of 20 × 10 world units, the return NPC standing at (100, 50), cell (5, 5), of map 1.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class UseItemQuestTextTests : IDisposable
{
    /// <summary>
    /// Placeholder for the item part of the expected text; QuestTextTests.Expand is applied to it
    /// before the comparison.
    /// </summary>
    private const string Items = "{I}";

    private readonly QuestFixture fixture = new();

    /// <summary>
    /// The fixture field is initialised before this body runs, so the NPC is added to map data that
    /// is already in place.
    /// </summary>
    public UseItemQuestTextTests() => Global.CurrentMapData!.NpcListByID[QuestFixture.Elder] = new Point(100, 50);

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// A target of "3|4" becomes 3 × 20 = 60 and 4 × 10 = 40. An empty target, or one with a
    /// negative part such as "-1|4", falls back to the return NPC at (100, 50). On the player's own
    /// map the walk ends with "Stop"; from elsewhere "Map 2" comes first and no "Stop" follows.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "3|4", "Sử dụng <color=#f2e33a>" + Items + "</color> tại <color=#3af23e>[(3, 4)]</color>.", "Position 1 60 40 / Stop")]
    [InlineData(0, 1, "-1|-1", "Sử dụng <color=#f2e33a>" + Items + "</color> tại <color=#3af23e>[(5, 5)]</color>.", "Position 1 100 50 / Stop")]
    [InlineData(0, 1, "", "Sử dụng <color=#f2e33a>" + Items + "</color> tại <color=#3af23e>[(5, 5)]</color>.", "Position 1 100 50 / Stop")]
    [InlineData(0, 2, "3|4", "Sử dụng <color=#f2e33a>" + Items + "</color> ở <color=#3af23e></color>.", "Position 1 60 40 / Stop")]
    [InlineData(2, 1, "3|4", "Sử dụng <color=#f2e33a>" + Items + "</color> tại <color=#3af23e>[Rừng Trúc (3, 4)]</color>.", "Map 2 / Position 2 60 40")]
    [InlineData(2, 1, "-1|4", "Sử dụng <color=#f2e33a>" + Items + "</color> tại <color=#3af23e>[Rừng Trúc (5, 5)]</color>.", "Map 2 / Position 2 100 50")]
    [InlineData(2, 2, "3|4", "Sử dụng <color=#f2e33a>" + Items + "</color> ở <color=#3af23e>Rừng Trúc</color>.", "Map 2 / Position 2 60 40")]
    public void A_use_item_quest_shows_the_cell_when_the_player_stands_on_its_map_and_walks_there(int targetMap, int destMap, string targetPos, string expected, string route)
    {
        var template = QuestTextTests.Template(4, targetMap, destMap);
        template.TargetPos = targetPos;

        var text = QNGlobal.GetTaskDetailString(QuestTextTests.Task(), template, false, out var click);

        Assert.Equal(QuestTextTests.Expand(expected), text);
        Assert.NotNull(click);
        click();
        Assert.Equal(route, string.Join(" / ", fixture.Routes.Calls));
    }

    [Fact]
    public void From_another_map_the_npcs_position_is_read_on_the_map_reached()
    {
        var template = QuestTextTests.Template(4, 2, 2);
        template.TargetPos = "-1|-1";
        QNGlobal.GetTaskDetailString(QuestTextTests.Task(), template, false, out var click);

        // The walk to map 2 has ended: its map data lists the NPC elsewhere.
        Global.CurrentMapData!.NpcListByID[QuestFixture.Elder] = new Point(200, 30);
        // The click was built while the NPC stood at (100, 50), yet it must walk to (200, 30): the
        // position is looked up when the map route arrives, not when the text is made.
        click!();

        Assert.Equal("Map 2 / Position 2 200 30", string.Join(" / ", fixture.Routes.Calls));
    }

    [Theory]
    [InlineData(QuestFixture.Forest, "tại <color=#3af23e>[(5, 5)]</color>.")] // on one of the group's maps
    [InlineData(QuestFixture.Village, "ở <color=#3af23e></color>.")]          // elsewhere: the group's first map, not the player's
    public void A_return_map_group_counts_as_the_players_map_when_it_holds_it(int playerMap, string place)
    {
        fixture.Role.MapCode = playerMap;
        var template = QuestTextTests.Template(4, 0, QuestFixture.Group);
        // With no usable target cell, the cell shown is the NPC's: 100 / 20 = 5 and 50 / 10 = 5.
        template.TargetPos = "-1|-1";

        var text = QNGlobal.GetTaskDetailString(QuestTextTests.Task(), template, false, out _);

        Assert.Equal(QuestTextTests.Expand("Sử dụng <color=#f2e33a>{I}</color> " + place), text);
    }

    [Theory]
    [InlineData(0, "Báo cáo với {D}", "Talk 0 200")]
    [InlineData(1, "Báo cáo với {D} ở <color=#3af23e>Thôn Đào</color>.", "Talk 1 200")]
    public void A_used_item_quest_is_reported_to_its_return_npc(int destMap, string expected, string route)
    {
        // Passing true selects the report text. Target map 2 then plays no part: the route takes
        // the return map, and a return map of 0 is passed on as 0 with no place named.
        var text = QNGlobal.GetTaskDetailString(QuestTextTests.Task(), QuestTextTests.Template(4, 2, destMap), true, out var click);

        Assert.Equal(QuestTextTests.Expand(expected), text);
        click!();
        Assert.Equal(route, string.Join(" / ", fixture.Routes.Calls));
    }
}
