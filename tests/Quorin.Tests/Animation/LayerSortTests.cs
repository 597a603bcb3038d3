/*
 * Checks the table that orders a character's body parts for drawing, from parsing its XML to
 * looking up a rank. A rank is a part's position in a comma-separated list, or -1 when no list
 * that applies holds it. Most tests parse a document straight into a table of their own and read
 * problems from a log recorder; the last goes through the static loader and has to empty it again.
 */
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Tests.Startup.Config;
using Xunit;
using static Quorin.Tests.Startup.Config.ConfigTables;

namespace Quorin.Tests.Animation;

/// <summary>The layer order table: reading the document and the rank of a part in a frame.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class LayerSortTests : IDisposable
{
    // Part codes: head 0, hair 1, body 5, left hand 6, right hand 7, left weapon 8, right weapon 9, mantle 16.
    private const string Document = """
        <CharacterActionSetLayerSort>
          <Male>
            <Action Name="DEFAULT">
              <Dirs>
                <Dir ID="0" Values="8,9,0,5" />
                <Dir ID="4" Values="16,5" />
              </Dirs>
              <Layers />
            </Action>
            <Action Name="Run">
              <Dirs><Dir ID="0" Values="5,6,7,0,1" /></Dirs>
              <Layers><Layer ID="3" Values="5, 9" /></Layers>
            </Action>
          </Male>
          <Female>
            <Action Name="DEFAULT">
              <Dirs><Dir ID="0" Values="1,0,5" /></Dirs>
              <Layers />
            </Action>
          </Female>
        </CharacterActionSetLayerSort>
        """;

    /// <summary>
    /// Declared before the table because field initialisers run in textual order: the recorder must
    /// exist when the document is parsed for a test to claim that nothing was logged.
    /// </summary>
    private readonly LogRecorder _log = new();
    private readonly CharacterActionSetLayerSort _table = CharacterActionSetLayerSort.Parse(Xml(Document));

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// A frame's list replaces the action's direction list, and a part missing from the chosen one
    /// is looked up in DEFAULT for that direction. For Run, frame 3, DOWN, part 0 is not in "5, 9",
    /// so DEFAULT "8,9,0,5" gives 2, where Run's own "5,6,7,0,1" would give 3. Frame 259 is 256 +
    /// 3, so it would hit frame 3 if it were cut to a byte. Sex 0 reads the male orders and the
    /// other values tried read the female ones.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Direction.DOWN, "Run", 5, 0)] // the action's direction order
    [InlineData(0, 0, Direction.DOWN, "Run", 7, 2)]
    [InlineData(0, 0, Direction.DOWN, "Run", 1, 4)]
    [InlineData(0, 0, Direction.DOWN, "Run", 8, 0)] // not in it: the DEFAULT order of the direction
    [InlineData(0, 0, Direction.DOWN, "Run", 16, -1)] // in neither
    [InlineData(0, 3, Direction.DOWN, "Run", 9, 1)] // the frame's order
    [InlineData(0, 3, Direction.DOWN, "Run", 0, 2)] // not in the frame's order: DEFAULT, not the action's direction (3)
    [InlineData(0, 3, Direction.UP, "Run", 5, 0)] // the frame's order holds in every direction
    [InlineData(0, 259, Direction.DOWN, "Run", 0, 3)] // no frame 259: never taken for frame 3
    [InlineData(0, -1, Direction.DOWN, "Run", 0, 3)]
    [InlineData(0, 0, Direction.UP, "Run", 5, 1)] // no direction order of its own: DEFAULT
    [InlineData(0, 0, Direction.LEFT, "Run", 5, -1)] // no order for the direction anywhere
    [InlineData(0, 0, Direction.NONE, "Run", 5, -1)]
    [InlineData(0, 0, Direction.DOWN, "", 5, 3)] // a weapon without action names
    [InlineData(0, 0, Direction.DOWN, null, 0, 2)]
    [InlineData(0, 0, Direction.DOWN, "Walk", 9, 1)]
    [InlineData(1, 0, Direction.DOWN, "Run", 5, 2)] // female orders
    [InlineData(-1, 0, Direction.DOWN, "Run", 1, 0)] // an unknown sex reads the female orders too
    [InlineData(2, 0, Direction.UP, "Run", 5, -1)]
    public void A_part_takes_its_rank_from_the_frame_then_the_direction_then_the_default(int sex, int frame, Direction dir, string? action, byte part, int rank) =>
        Assert.Equal(rank, _table.GetLayer(sex, frame, dir, action, part));

    [Fact]
    public void The_table_reads_every_action_of_both_sexes_and_keeps_an_empty_group_absent()
    {
        Assert.Empty(_log.Problems);
        // Sorted before comparing, so the test does not depend on the order in which the keys come
        // out.
        Assert.Equal(["DEFAULT", "Run"], _table.MaleActions.Keys.Order());
        // DEFAULT has an empty Layers element, which is stored as null and not as an empty
        // dictionary, so code reading it must check for null.
        Assert.Null(_table.MaleActions["DEFAULT"].Layers);
        // The document writes this list as "5, 9"; the space after the comma is accepted.
        Assert.Equal(new byte[] { 5, 9 }, _table.MaleActions["Run"].Layers![3]);
        Assert.Equal("Run", _table.MaleActions["Run"].Name);
        Assert.Single(_table.FemaleActions);
    }

    /// <summary>
    /// Duplicates follow two rules. Among entries with the same key the last wins: the second
    /// action A, and within it "3,4" for direction 0. Among repeated groups in one action the first
    /// wins, so direction 1 and layer 1 in the second groups are not read.
    /// </summary>
    [Fact]
    public void Later_entries_replace_earlier_ones_and_only_the_first_group_of_each_kind_is_read()
    {
        var table = CharacterActionSetLayerSort.Parse(Xml("""
            <CharacterActionSetLayerSort>
              <Male>
                <Action Name="A"><Dirs><Dir ID="0" Values="1" /></Dirs><Layers /></Action>
                <Action Name="A">
                  <Dirs><Dir ID="0" Values="2" /><Dir ID="0" Values="3,4" /></Dirs>
                  <Layers />
                  <Dirs><Dir ID="1" Values="9" /></Dirs>
                  <Layers><Layer ID="1" Values="9" /></Layers>
                </Action>
              </Male>
              <Female />
            </CharacterActionSetLayerSort>
            """));

        var action = Assert.Single(table.MaleActions).Value;
        Assert.Equal(new byte[] { 0 }, action.Dirs!.Keys);
        Assert.Equal(new byte[] { 3, 4 }, action.Dirs[0]);
        // The first Layers group is empty and still counts as the one that is read, so the filled
        // second one does not take its place.
        Assert.Null(action.Layers);
        // Replaced entries and ignored groups are silent; neither is reported as a problem.
        Assert.Empty(_log.Problems);
    }

    /// <summary>
    /// Both groups must be present, though either may be empty. IDs and part codes have to fit a
    /// byte, so 256 and 300 fail, and an empty item in a list fails too.
    /// </summary>
    [Theory]
    [InlineData("""<Action Name="Bad"><Dirs /></Action>""", "has no child <Layers>")]
    [InlineData("""<Action Name="Bad"><Layers /></Action>""", "has no child <Dirs>")]
    [InlineData("""<Action Name="Bad"><Dirs><Dir ID="0" Values="5,,6" /></Dirs><Layers /></Action>""", "\"Values\" holds \"5,,6\"")]
    [InlineData("""<Action Name="Bad"><Dirs><Dir ID="0" Values="" /></Dirs><Layers /></Action>""", "\"Values\" holds \"\"")]
    [InlineData("""<Action Name="Bad"><Dirs /><Layers><Layer ID="1" Values="5,256" /></Layers></Action>""", "\"Values\" holds \"5,256\"")]
    [InlineData("""<Action Name="Bad"><Dirs /><Layers><Layer ID="300" Values="5" /></Layers></Action>""", "\"ID\" holds \"300\"")]
    [InlineData("""<Action Name="Bad"><Dirs><Dir Values="5" /></Dirs><Layers /></Action>""", "has no attribute \"ID\"")]
    public void An_action_that_cannot_be_read_is_logged_with_its_name_and_left_out(string action, string reason)
    {
        // The good action follows the bad one, which shows that a failure drops one action and
        // reading goes on. The empty Female element is there because a missing one would log a
        // second problem.
        var table = CharacterActionSetLayerSort.Parse(Xml($"""
            <CharacterActionSetLayerSort>
              <Male>{action}<Action Name="Good"><Dirs /><Layers /></Action></Male>
              <Female />
            </CharacterActionSetLayerSort>
            """));

        Assert.Equal(["Good"], table.MaleActions.Keys);
        var problem = Assert.Single(_log.Problems);
        // The message has to name the document and the action, so that whoever reads the log can
        // find the entry.
        Assert.StartsWith(CharacterActionSetLayerSort.Document + ": Action Name=\"Bad\" skipped: ", problem);
        Assert.Contains(reason, problem);
    }

    /// <summary>
    /// Neither problem stops the parse: direction 9 only earns a warning and its action stays,
    /// while the missing sex group leaves an empty collection, not null.
    /// </summary>
    [Fact]
    public void A_missing_sex_group_is_logged_and_a_direction_that_does_not_exist_is_kept_with_a_warning()
    {
        var table = CharacterActionSetLayerSort.Parse(Xml("""
            <CharacterActionSetLayerSort>
              <Male><Action Name="A"><Dirs><Dir ID="9" Values="5" /></Dirs><Layers /></Action></Male>
            </CharacterActionSetLayerSort>
            """));

        Assert.Single(table.MaleActions);
        Assert.Empty(table.FemaleActions);
        // One entry for the direction and one for the missing group; the exact count guards
        // against extra noise in the log.
        Assert.Equal(2, _log.Problems.Count);
        Assert.Contains(_log.Problems, problem => problem.Contains("the direction 9 does not exist"));
        Assert.Contains(_log.Problems, problem => problem.Contains("the root has no <Female>"));
    }

    [Fact]
    public void The_loader_reads_the_document_and_a_missing_one_leaves_the_table_empty()
    {
        try
        {
            Loader.LoadCharacterActionSetLayerSort(Xml(Document));
            // Part 7 stands third in Run's order "5,6,7,0,1", hence rank 2.
            Assert.Equal(2, Loader.CharacterActionSetLayerSort.GetLayer(0, 0, Direction.DOWN, "Run", 7));

            // Loading null must replace the table just loaded, not keep it, so the same lookup now
            // finds nothing.
            Loader.LoadCharacterActionSetLayerSort(null);
            Assert.Equal(-1, Loader.CharacterActionSetLayerSort.GetLayer(0, 0, Direction.DOWN, "Run", 7));
        }
        finally
        {
            // The loader's table is static, so it is emptied even when an assertion fails;
            // otherwise later tests would see these orders.
            Loader.LoadCharacterActionSetLayerSort(null);
        }
    }
}
