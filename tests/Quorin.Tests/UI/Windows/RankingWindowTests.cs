/*
 * Checks the paged player ranking and the award boxes of the top ranking. The ranking window asks
 * for data through QueryPage, which the Ranking helper records, and the reply is simulated by
 * Answer, which sets Data and then calls RefreshData. Page buttons and the own place change only
 * when such an answer is applied, so tests alternate between pressing and answering. The top
 * ranking receives its races through Data while it opens, and its award rules are also tested as
 * static functions.
 */
using Quorin.Client.Screens;
using Quorin.Client.Startup;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Windows;

/// <summary>The player ranking's tabs, pages and own place, and the top ranking's award boxes.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class RankingWindowTests : IDisposable
{
    private readonly WindowScene scene = new();
    /// <summary>
    /// Pairs of ranking type and page number in the order asked; pages count from 1.
    /// </summary>
    private readonly List<(int Type, int Page)> queries = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// A partly filled page counts as a whole one: 25 needs 3 pages, as 30 does, and 11 needs 2. No
    /// players give 0.
    /// </summary>
    [Theory]
    [InlineData(25, 3)]
    [InlineData(30, 3)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(11, 2)]
    public void Pages_hold_ten_places_rounded_up(int total, int pages) => Assert.Equal(pages, UIRanking.PageCount(total));

    /// <summary>
    /// Places are stored from zero, so ID 14 is shown as 15. The negative ID stands for a player
    /// without a place.
    /// </summary>
    [Theory]
    [InlineData(0, 25, "1/25")]
    [InlineData(14, 25, "15/25")]
    [InlineData(-1000, 25, "Không xếp hạng")]
    public void The_own_place_is_the_last_entry(int ownID, int total, string shown)
    {
        var window = Ranking();

        Answer(window, total, ownID, 40, 41);

        Assert.Equal(shown, window.UIText_SelfRank.Text);
        // Three entries were sent, but the last one is the player's own and gets no row.
        Assert.Equal(2, window.Rows.Count);
    }

    [Fact]
    public void The_window_asks_for_the_first_ranking_when_it_opens_and_shows_ten_empty_rows_until_then()
    {
        var window = Ranking();

        Assert.Equal([(0, 1)], queries);
        Assert.Equal(10, window.Rows.Count);
        Assert.Equal("0/0", window.UIText_Page.Text);
        Assert.False(window.UIButton_NextPage.Enabled || window.UIButton_PreviousPage.Enabled);
    }

    [Fact]
    public void A_page_answer_enables_the_page_buttons_and_the_next_page_is_asked_for_with_both_greyed()
    {
        var window = Ranking();
        Answer(window, 25, 3, 40, 41, 42);

        Assert.Equal("1/3", window.UIText_Page.Text);
        Assert.Equal((false, true), (window.UIButton_PreviousPage.Enabled, window.UIButton_NextPage.Enabled));

        window.UIButton_NextPage.DoClick();

        Assert.Equal((0, 2), queries[^1]);
        Assert.Equal((false, false), (window.UIButton_PreviousPage.Enabled, window.UIButton_NextPage.Enabled));
        // The answer carries no page number, so the window must remember that it asked for page 2.
        // With three pages, both directions are then open.
        Answer(window, 25, 3, 43);
        Assert.Equal((true, true), (window.UIButton_PreviousPage.Enabled, window.UIButton_NextPage.Enabled));
    }

    [Fact]
    public void A_single_entry_is_the_own_place_only_and_no_players_read_as_one_page()
    {
        var window = Ranking();

        Answer(window, 1, 0);
        var single = (window.Rows.Count, window.UIText_SelfRank.Text);
        // PageCount gives 0 for no players, but the page text must still read "1/1" once an answer
        // has arrived.
        window.Data = new Ranking { Type = 0, TotalPlayers = 0 };
        window.RefreshData();

        Assert.Equal((0, "1/1"), single);
        Assert.Equal(("Không xếp hạng", "1/1"), (window.UIText_SelfRank.Text, window.UIText_Page.Text));
    }

    [Fact]
    public void The_faction_group_only_opens_its_faction_tabs_and_a_faction_asks_for_its_ranking()
    {
        var window = Ranking();
        // Drops the query made on opening, so the counts below cover only the tab presses.
        queries.Clear();

        window.Tabs.Buttons[5].DoClick();
        // Captured before the next press, because opening the group must send no query while
        // choosing a faction does.
        var afterGroup = (queries.Count, window.FactionTabsShown);
        window.FactionTabBars[1].Buttons[1].DoClick();

        Assert.Equal((0, true), afterGroup);
        Assert.Equal([(19, 1)], queries);
    }

    /// <summary>
    /// Both ends of the range count, so place 10 fits 4 to 10 and 11 does not. State 3 allows
    /// taking and state 2 does not. A range of one place is titled with a single number.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 10, 3, true, "Top 4 - 10")]
    [InlineData(4, 10, 10, 2, false, "Top 4 - 10")]
    [InlineData(4, 10, 11, 3, false, "Top 4 - 10")]
    [InlineData(1, 1, 1, 3, true, "Top 1")]
    public void An_award_is_taken_once_awards_are_open_and_the_own_place_is_in_its_range(int start, int end, int self, int state, bool usable, string title)
    {
        var award = new AwardConfig { RankStart = start, RankEnd = end };

        Assert.Equal(usable, UITopRanking.CanTake(new TopRankingConfig { SelfIndex = self, State = state }, award));
        Assert.Equal(title, UITopRanking.BoxTitle(award));
    }

    [Fact]
    public void The_top_ranking_shows_each_race_with_its_award_items_and_a_taken_award_greys()
    {
        Loader.Items[2001] = new ItemData { ItemID = 2001, Name = "Kim Sang Dược" };
        var top = scene.Open<UITopRanking>("MainGame/MainUI/UITopRanking", w => w.Data =
        [
            new() { RankType = 4, RankName = "Đua top liên đấu", SelfIndex = 2, State = 3, TimeLess = 90,
                AwardConfig = [new() { RankStart = 1, RankEnd = 3, Index = 0, AwardList = "2001:5|bad|9999:1" }, new() { RankStart = 4, RankEnd = 10, Index = 1 }] },
        ]);

        // Entries are separated by "|" and read as id:count. "bad" has no such form and 9999 has
        // no template, so both are skipped without spoiling the valid entry.
        Assert.Equal([(2001, 5)], UITopRanking.AwardItems("2001:5|bad|9999:1"));
        Assert.Equal([true, false], top.AwardBoxes.Select(b => b.Get.Enabled));
        // The remaining time runs in real time, so two seconds of slack keep a slow run from
        // failing.
        Assert.InRange(top.SecondsLeft, 88, 90);

        // The arguments match RankType 4 and award Index 0, so the first box, which could be taken
        // until now, turns grey.
        top.UpdateState(4, 0);

        Assert.False(top.AwardBoxes[0].Get.Enabled);
    }

    [Fact]
    public void A_top_ranking_without_data_closes()
    {
        var closed = 0;
        scene.Open<UITopRanking>("MainGame/MainUI/UITopRanking", w =>
        {
            // Close is attached before Data is set to null, so the handler is in place when the
            // window decides to close.
            w.Close = () => closed++;
            w.Data = null;
        });

        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Builds an answer with the other players numbered from zero and the own entry last, the
    /// position from which the window reads the own place.
    /// </summary>
    private static void Answer(UIRanking window, int total, int ownID, params int[] others)
    {
        window.Data = new Ranking
        {
            Type = 0,
            TotalPlayers = total,
            Players = [.. others.Select((id, i) => new PlayerRanking { RoleID = id, RoleName = "Vai " + id, ID = i }), new PlayerRanking { RoleID = 7001, ID = ownID }],
        };
        window.RefreshData();
    }

    /// <summary>
    /// QueryPage is attached in the opening callback because the window sends its first query while
    /// it opens; attached later, that query would be missed.
    /// </summary>
    private UIRanking Ranking() => scene.Open<UIRanking>("MainGame/UIRanking", w => w.QueryPage = (type, page) => queries.Add((type, page)));
}
