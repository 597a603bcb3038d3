/*
 * Checks how prayer, activity and download-bonus XML is turned into objects, and where the parsers
 * forgive bad input and where they throw. Most tests call a Parse method directly on a small
 * fragment. The others go through Loader, whose tables are static, so the class runs in the
 * static-state collection and hands null to both loaders after each test.
 */
using System.Xml.Linq;
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Config;

[Collection(StaticStateCollection.Name)]
public class ActivityTableTests : IDisposable
{
    public void Dispose()
    {
        Loader.LoadPlayerPray(null);
        Loader.LoadActivities(null);
    }

    /// <summary>
    /// Each test varies one attribute and keeps valid defaults for the rest. The children text is
    /// inserted as raw XML, and MsgTips is left out, so its empty default can be asserted.
    /// </summary>
    private static XElement Activity(string state = "OPEN", string days = "1 3 5", string children = "") => XmlFixture.Root($"""
        <_Act ID="1" ActivityName="Tiễu Trừ Sơn Tặc" MapCode="2" NPCID="2006" LevelJoin="10" _State="{state}" DayOfWeek="{days}">{children}</_Act>
        """);

    /// <summary>
    /// Items are split at semicolons and kept only when they are exactly two integers joined by one
    /// underscore. In "5_1;5_;7_2_3;_2;a_1;7_2" only the first and last qualify. A sign is
    /// accepted, but a blank inside an item is not.
    /// </summary>
    [Theory]
    [InlineData("5_1;7_2", new[] { 5, 1, 7, 2 })]
    [InlineData("5_1;x;7_2", new[] { 5, 1, 7, 2 })]
    [InlineData("5_1;;7_2;", new[] { 5, 1, 7, 2 })]
    [InlineData("5_1;5_;7_2_3;_2;a_1;7_2", new[] { 5, 1, 7, 2 })]
    [InlineData("-5_+1", new[] { -5, 1 })]
    [InlineData("", new int[0])]
    [InlineData("5 _1", new int[0])]
    public void A_prayer_pair_list_skips_the_items_that_are_not_pairs(string text, int[] flat)
    {
        var pairs = PlayerPrayXML.ParsePairs(text);
        // Pairs are flattened to key, value, key, value because attribute arguments can hold an
        // int array but not key-value pairs.
        Assert.Equal(flat, pairs.SelectMany(pair => new[] { pair.Key, pair.Value }));
    }

    [Fact]
    public void Prayer_results_are_stored_by_their_result_text()
    {
        Loader.LoadPlayerPray(XmlFixture.Root("""
            <PlayerPray>
              <Pray Result="Đại Cát" Repute="30" PrayWord="Vạn sự hanh thông!" PrayThing="Lễ vật" Items="5_1;broken;7_2" Buffs="950_2" />
            </PlayerPray>
            """));
        var pray = Loader.PlayerPrays["Đại Cát"];
        Assert.Equal((30, "Vạn sự hanh thông!", "Lễ vật"), (pray.Repute, pray.PrayWord, pray.PrayThing));
        // The item "broken" is dropped without costing the row its other pairs.
        Assert.Equal([new KeyValuePair<int, int>(5, 1), new KeyValuePair<int, int>(7, 2)], pray.Items);
        Assert.Equal([new KeyValuePair<int, int>(950, 2)], pray.Buffs);
    }

    /// <summary>
    /// A missing required attribute throws, unlike a malformed pair, which is merely skipped.
    /// </summary>
    [Fact]
    public void A_prayer_without_its_repute_fails() =>
        Assert.ThrowsAny<FormatException>(() => PlayerPrayXML.Parse(XmlFixture.Root("""<Pray Result="a" PrayWord="b" PrayThing="c" Items="" Buffs="" />""")));

    /// <summary>
    /// Numbers map to the enum's underlying values, so "2" gives HASEND and "+3" gives NOTOPEN.
    /// </summary>
    [Theory]
    [InlineData("CANJOIN", ActivityState.CANJOIN)]
    [InlineData("OPEN", ActivityState.OPEN)]
    [InlineData("HASEND", ActivityState.HASEND)]
    [InlineData("NOTOPEN", ActivityState.NOTOPEN)]
    [InlineData("2", ActivityState.HASEND)]
    [InlineData("+3", ActivityState.NOTOPEN)]
    public void The_activity_state_is_a_name_or_a_number(string text, ActivityState expected) =>
        Assert.Equal(expected, ActivityXML.Parse(Activity(state: text)).State);

    /// <summary>
    /// Names must match exactly. Plain Enum.Parse would accept " OPEN" and the comma list, so
    /// replacing the parser with it would break these cases.
    /// </summary>
    [Theory]
    [InlineData("open")]
    [InlineData("Open")]
    [InlineData(" OPEN")]
    [InlineData("OPEN,HASEND")]
    [InlineData("")]
    public void A_state_in_another_spelling_fails(string text) =>
        Assert.ThrowsAny<FormatException>(() => ActivityXML.Parse(Activity(state: text)));

    [Theory]
    [InlineData("1 3 5", new[] { 1, 3, 5 })]
    [InlineData("0", new[] { 0 })]
    [InlineData("", new int[0])]
    public void The_days_of_an_activity_are_separated_by_single_blanks(string text, int[] expected) =>
        Assert.Equal(expected, ActivityXML.Parse(Activity(days: text)).DayOfWeek);

    /// <summary>
    /// A doubled or trailing blank leaves an empty item, which throws. The tab is written as a
    /// character reference because XML would turn a literal tab in an attribute into a blank.
    /// </summary>
    [Theory]
    [InlineData("1  3")]
    [InlineData("1 3 ")]
    [InlineData("1;3")]
    [InlineData("1&#9;3")]
    public void Days_with_an_empty_or_foreign_item_fail(string text) =>
        Assert.ThrowsAny<FormatException>(() => ActivityXML.Parse(Activity(days: text)));

    [Fact]
    public void Rewards_and_times_are_read_from_the_children_in_order()
    {
        // The second reward has blanks around its number, which the parser tolerates.
        var activity = ActivityXML.Parse(Activity(children: """
            <ItemReward>20010</ItemReward><ItemReward> 20011 </ItemReward>
            <Time Hours="20" Minute="0" /><Time Hours="21" Minute="30" />
            """));
        Assert.Equal([20010, 20011], activity.ItemReward);
        Assert.Equal([(20, 0), (21, 30)], activity.Time.Select(time => (time.Hour, time.Minute)));
        Assert.Equal(("", 2, 2006, 10), (activity.MsgTips, activity.MapCode, activity.NPCID, activity.LevelJoin));
    }

    /// <summary>
    /// The last case writes Hour where the parser expects Hours.
    /// </summary>
    [Theory]
    [InlineData("<ItemReward>hai</ItemReward>")]
    [InlineData("<ItemReward />")]
    [InlineData("""<Time Hour="20" Minute="0" />""")]
    public void A_broken_reward_or_time_fails(string children) =>
        Assert.ThrowsAny<FormatException>(() => ActivityXML.Parse(Activity(children: children)));

    [Fact]
    public void The_activity_table_is_emptied_first()
    {
        Loader.LoadActivities(new XElement("ActivityList", Activity()));
        Loader.LoadActivities(new XElement("ActivityList"));
        Assert.Empty(Loader.Activities);
    }

    [Fact]
    public void The_download_bonus_reads_its_flag_and_items()
    {
        // Blanks around "false" are accepted, but leaving the flag out throws.
        var bonus = BonusDownloadXML.Parse(XmlFixture.Root("""
            <QNBonusDownload CanRevice=" false "><BonusItems ItemID="1" Number="2" /><BonusItems ItemID="3" Number="4" /></QNBonusDownload>
            """));
        Assert.False(bonus.CanRevice);
        Assert.Equal([(1, 2), (3, 4)], bonus.BonusItems.Select(item => (item.ItemID, item.Number)));
        Assert.ThrowsAny<FormatException>(() => BonusDownloadXML.Parse(XmlFixture.Root("<QNBonusDownload />")));
    }
}
