/*
 * Checks how QNSeashellCircle.Parse turns the wheel document into an object, and how strict it is.
 * Each test takes a complete, valid document from Wheel, changes one part of it and parses the
 * result. Two outcomes are kept apart: a bad item inside a semicolon list is logged and replaced,
 * while a missing child element or a bad single number makes the whole parse throw. A LogRecorder
 * is opened before parsing wherever the log is part of the expectation.
 */
using System.Xml.Linq;
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Config;

[Collection(StaticStateCollection.Name)]
public class SeashellCircleTests
{
    /// <summary>
    /// Builds a new element on each call, so a test may remove children or overwrite attributes
    /// without touching another test. The defaults parse without a logged problem, and the
    /// parameters reach only the lists that the tests vary.
    /// </summary>
    private static XElement Wheel(string treasure = "0;8;16", string stageValues = "100;200", string position1 = "1;9") => XmlFixture.Root($"""
        <QNSeashellCircle MinTimeTick="50" MaxTimeTick="300" MinRound="3" MaxRound="5" RateToTreasure="5" TreasurePosition="{treasure}">
          <BetRate Bet_2="2" Bet_10="10" Bet_50="50" />
          <Cells>
            <Cell Type="1" Name="Bạc" StageValues="{stageValues}" Position_1="{position1}" Position_2="2" Position_3="3;11" />
            <Cell Type="3" Name="Thủy Tinh" StageValues="1" Position_1="7" Position_2="15" Position_3="17" />
          </Cells>
          <ExchangeSeashell><Stage ID="1" Value="1" /><Stage ID="2" Value="5" /></ExchangeSeashell>
          <TurnRate><Stage ID="1" RateToSameType="50" RateToPosition_1="60" RateToPosition_2="30" RateToPosition_3="10" /></TurnRate>
        </QNSeashellCircle>
        """);

    [Fact]
    public void The_wheel_reads_its_root_values_and_children()
    {
        using var log = new LogRecorder();
        var wheel = QNSeashellCircle.Parse(Wheel());
        Assert.Equal((50, 300, 3, 5, 5), (wheel.MinTimeTick, wheel.MaxTimeTick, wheel.MinRound, wheel.MaxRound, wheel.RateToTreasure));
        Assert.Equal([0, 8, 16], wheel.TreasurePosition);
        Assert.Equal((2, 10, 50), (wheel.BetRates.Bet_2, wheel.BetRates.Bet_10, wheel.BetRates.Bet_50));
        Assert.Equal([SeashellCircleCellType.Money, SeashellCircleCellType.CrystalStone], wheel.Cells.Select(cell => cell.Type));
        var cell = wheel.Cells[0];
        // A list of one item needs no separator: "2" becomes [2], while "3;11" becomes [3, 11].
        Assert.Equal([[100, 200], [1, 9], [2], [3, 11]], new[] { cell.ValuesByStage, cell.Position_1, cell.Position_2, cell.Position_3 });
        Assert.Equal("Bạc", cell.Name);
        Assert.Equal([(1, 1), (2, 5)], wheel.ExchangeSeashells.Select(stage => (stage.Stage, stage.Value)));
        var turn = Assert.Single(wheel.TurnRateByStages);
        Assert.Equal((1, 50, 60, 30, 10), (turn.Stage, turn.RateToSameType, turn.RateToPosition_1, turn.RateToPosition_2, turn.RateToPosition_3));
        Assert.Empty(log.Problems);
    }

    /// <summary>
    /// The bad item keeps its place instead of being dropped, so later items stay at their index.
    /// Empty items count too: "1;9;" has three items and the last becomes -1.
    /// </summary>
    [Theory]
    [InlineData("1;x;9", new[] { 1, -1, 9 })]
    [InlineData("1;;9", new[] { 1, -1, 9 })]
    [InlineData("1;9;", new[] { 1, 9, -1 })]
    public void A_position_item_that_is_not_a_number_becomes_minus_1_and_is_logged(string text, int[] expected)
    {
        using var log = new LogRecorder();
        // The same text goes into two lists, each with one bad item, hence exactly two logged
        // problems below.
        var wheel = QNSeashellCircle.Parse(Wheel(treasure: text, position1: text));
        Assert.Equal(expected, wheel.TreasurePosition);
        Assert.Equal(expected, wheel.Cells[0].Position_1);
        Assert.Equal(2, log.Problems.Count());
    }

    [Fact]
    public void A_stage_value_that_is_not_a_number_becomes_0()
    {
        using var log = new LogRecorder();
        // Stage values fall back to 0, not to the -1 used for positions, and the neighbours 100
        // and 300 are kept.
        Assert.Equal([100, 0, 300], QNSeashellCircle.Parse(Wheel(stageValues: "100;nhiều;300")).Cells[0].ValuesByStage);
        Assert.Contains(log.Problems, line => line.Contains("nhiều"));
    }

    [Theory]
    [InlineData("BetRate")]
    [InlineData("Cells")]
    [InlineData("ExchangeSeashell")]
    [InlineData("TurnRate")]
    public void A_wheel_without_one_of_its_children_fails(string element)
    {
        var root = Wheel();
        root.Element(element)!.Remove();
        // ThrowsAny also accepts types derived from FormatException, whereas Throws would demand
        // that exact type.
        Assert.ThrowsAny<FormatException>(() => QNSeashellCircle.Parse(root));
    }

    [Fact]
    public void A_number_outside_the_lists_still_fails_the_wheel()
    {
        var root = Wheel();
        // MinRound is a single number with no fallback value, so unreadable text here ends the
        // parse.
        root.SetAttributeValue("MinRound", "ba");
        Assert.ThrowsAny<FormatException>(() => QNSeashellCircle.Parse(root));
    }
}
