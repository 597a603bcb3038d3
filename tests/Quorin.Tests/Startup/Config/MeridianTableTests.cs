/*
 * Covers the meridian table, which nests steps in lines and lines in floors. Loader.LoadMeridians
 * reads a whole document into the static Loader.FloorMeridianConfigs, and the lookups go down from
 * GetFloorMeridian to GetMeridian to GetStep. Tests of a single line or step call
 * KMeridianXML.Parse or KStepMeridian.Parse on an element made by the helpers and leave the table
 * alone. Because the table is static, the class belongs to the static-state collection and loads
 * null after each test.
 */
using System.Xml.Linq;
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Config;

[Collection(StaticStateCollection.Name)]
public class MeridianTableTests : IDisposable
{
    public void Dispose() => Loader.LoadMeridians(null);

    /// <summary>
    /// The steps go in as raw XML, so a test can pass several Step texts or put a foreign element
    /// among them. The IDs and amounts all differ, so that swapped attributes show up.
    /// </summary>
    private static string Line(int id, string name, string steps = "") => $"""
        <Line ID="{id}" Name="{name}" UpgradeID="50001" UpgradeNum="2" UpgradeID1="50002" UpgradeNum1="3" UnlockEndID="50010" UnlockEndNum="1"
              BundleDir="Resources/UI/Meridian" Alias="Meridian" Image="line_{id}">{steps}</Line>
        """;

    /// <summary>
    /// The numbers follow from the ID: step 2 has a FightPower of 20 and a Value of 2.
    /// </summary>
    private static string Step(int id, string luckyRate = "70;20;10") =>
        $"""<Step ID="{id}" Name="Điểm {id}" FightPower="{id * 10}" Prop="lifemax_v" Value="{id}" LuckyRate="{luckyRate}" Image="point_{id}" />""";

    private static KStepMeridian StepWith(string luckyRate) => KStepMeridian.Parse(XmlFixture.Root(Step(1, luckyRate)));

    [Fact]
    public void Floors_lines_and_steps_are_read_in_document_order_ignoring_other_elements()
    {
        Loader.LoadMeridians(XmlFixture.Root($"""
            <Meridians>
              <Floor ID="1" Name="Sơ Cảnh">{Line(2, "Đốc Mạch", Step(2) + "<Note />" + Step(1))}{Line(1, "Nhâm Mạch")}</Floor>
              <Other ID="x" />
              <Floor ID="2" Name="Trung Cảnh" />
            </Meridians>
            """));

        Assert.Equal([1, 2], Loader.FloorMeridianConfigs.Select(floor => floor.ID));
        var line = Loader.FloorMeridianConfigs[0].Meridians[0];
        Assert.Equal((2, "Đốc Mạch", 50001, 2, 50002, 3, 50010, 1), (line.ID, line.Name, line.UpgradeID, line.UpgradeNum, line.UpgradeID1, line.UpgradeNum1, line.UnlockEndID, line.UnlockEndNum));
        Assert.Equal(("Resources/UI/Meridian", "Meridian", "line_2"), (line.BundleDir, line.Alias, line.Image));
        Assert.Equal([2, 1], line.StepMeridians.Select(step => step.ID));
        var step = line.StepMeridians[0];
        // No attribute sets IsActive; a step is inactive after loading.
        Assert.Equal(("Điểm 2", 20, "lifemax_v", 2, "point_2", false), (step.Name, step.FightPower, step.Prop, step.Value, step.Image, step.IsActive));
        // A floor without lines has an empty list, not null.
        Assert.Empty(Loader.FloorMeridianConfigs[1].Meridians);
    }

    [Fact]
    public void Lookups_find_the_first_match_in_document_order_or_nothing()
    {
        // Floor, line and step each occur twice with ID 1, and only the first of each may be
        // found. A lookup without a match returns null, so calls down the levels are chained with
        // "?.".
        Loader.LoadMeridians(XmlFixture.Root($"""
            <Meridians>
              <Floor ID="1" Name="first">{Line(1, "a", Step(1) + Step(1, "1;2;3"))}{Line(1, "b")}</Floor>
              <Floor ID="1" Name="second" />
            </Meridians>
            """));

        var floor = Loader.GetFloorMeridian(1);
        Assert.Equal("first", floor?.Name);
        Assert.Equal("a", floor?.GetMeridian(1)?.Name);
        Assert.Equal("70;20;10", floor?.GetMeridian(1)?.GetStep(1)?.LuckyRate);
        Assert.Null(Loader.GetFloorMeridian(3));
        Assert.Null(floor?.GetMeridian(2));
        Assert.Null(floor?.GetMeridian(1)?.GetStep(5));
    }

    /// <summary>
    /// With fewer than three parts the text is dropped as a whole: "60;40" gives 100, 0, 0 and not
    /// 60, 40, 0. A fourth part is ignored. ";;" does have three parts, so they come back empty
    /// instead of falling back; the parts are not read as numbers.
    /// </summary>
    [Theory]
    [InlineData("70;20;10", "70", "20", "10")]
    [InlineData("100", "100", "0", "0")]
    [InlineData("60;40", "100", "0", "0")]
    [InlineData("", "100", "0", "0")]
    [InlineData("50;30;15;5", "50", "30", "15")]
    [InlineData(";;", "", "", "")]
    public void The_chance_texts_fall_back_to_certain_success_with_fewer_than_three_parts(string luckyRate, string first, string second, string third)
    {
        var step = StepWith(luckyRate);
        Assert.Equal([first, second, third], step.GetLuckyRates());
        Assert.Equal($"Nhất Kinh {first} - Song Hi {second} - Tam Thái {third}", step.GetLuckyRateText());
    }

    [Fact]
    public void Loading_twice_keeps_only_the_second_load()
    {
        Loader.LoadMeridians(XmlFixture.Root("""<Meridians><Floor ID="1" Name="a" /><Floor ID="2" Name="b" /></Meridians>"""));
        // Floors 1 and 2 must be gone, so a load replaces the table and does not add to it.
        Loader.LoadMeridians(XmlFixture.Root("""<Meridians><Floor ID="3" Name="c" /></Meridians>"""));
        Assert.Equal([3], Loader.FloorMeridianConfigs.Select(floor => floor.ID));
    }

    /// <summary>
    /// The cases are a missing ID, a missing name and an ID that is no number. The error leaves
    /// LoadMeridians; the floor is not skipped.
    /// </summary>
    [Theory]
    [InlineData("""<Floor Name="a" />""")]
    [InlineData("""<Floor ID="1" />""")]
    [InlineData("""<Floor ID="one" Name="a" />""")]
    public void A_broken_floor_fails_the_whole_file(string floor) =>
        Assert.ThrowsAny<FormatException>(() => Loader.LoadMeridians(XmlFixture.Root($"<Meridians>{floor}</Meridians>")));

    [Theory]
    [InlineData("FightPower", "mười")]
    [InlineData("LuckyRate", null)]
    [InlineData("Image", null)]
    public void A_broken_step_fails(string attribute, string? value)
    {
        var element = XmlFixture.Root(Step(1));
        // A null value removes the attribute, so the last two cases test absence and the first an
        // unreadable number.
        element.SetAttributeValue(attribute, value);
        Assert.ThrowsAny<FormatException>(() => KStepMeridian.Parse(element));
    }

    [Fact]
    public void A_line_without_its_unlock_book_fails()
    {
        var element = XmlFixture.Root(Line(1, "a"));
        // UnlockEndID is still there, but the book needs its amount as well.
        element.Attribute("UnlockEndNum")!.Remove();
        Assert.ThrowsAny<FormatException>(() => KMeridianXML.Parse(element));
    }

    /// <summary>
    /// On floor 1 the result is the line name with a space after it, and the floor name is left out
    /// although it is given. Code that compares tab names must expect that space.
    /// </summary>
    [Theory]
    [InlineData(1, "Sơ Cảnh", "Nhâm Mạch ")]
    [InlineData(2, "Trung Cảnh", "Nhâm Mạch Trung Cảnh")]
    public void The_tab_name_leaves_out_the_floor_name_on_floor_1(int floorId, string floorName, string expected)
    {
        var line = KMeridianXML.Parse(XmlFixture.Root(Line(1, "Nhâm Mạch")));
        Assert.Equal(expected, line.GetTabName(new KFloorMeridianXML { ID = floorId, Name = floorName }));
    }

    /// <summary>
    /// The line has two steps, so the book is needed once playerStep reaches 2, the number of
    /// steps, and not at 0 or 1.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_unlock_book_is_needed_on_the_last_step(int playerStep, bool expected) =>
        Assert.Equal(expected, KMeridianXML.Parse(XmlFixture.Root(Line(1, "a", Step(1) + Step(2)))).NeedsUnlockEnd(playerStep));
}
