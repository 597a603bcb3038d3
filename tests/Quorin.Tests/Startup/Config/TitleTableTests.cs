/*
 * Covers the readers of special, mantle, office and role titles. Most tests call a Parse method on
 * one inline element and check either the values read or that a FormatException comes out; these
 * touch no table. One test goes through Loader to show how whole lists treat duplicates, and
 * because that fills static tables, Dispose loads null into each of the four title tables
 * afterwards. The number formats differ by title kind, which is what several of the cases pin
 * down.
 */
using System.Xml.Linq;
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Config;

[Collection(StaticStateCollection.Name)]
public class TitleTableTests : IDisposable
{
    public void Dispose()
    {
        // Null stands for "no document" here, which keeps the records of one test from staying
        // behind in the static tables for the next.
        Loader.LoadMantleTitles(null);
        Loader.LoadOfficeTitles(null);
        Loader.LoadRoleTitles(null);
        Loader.LoadSpecialTitles(null);
    }

    /// <summary>
    /// The duration of 5000000000 is above the largest 32-bit integer, 2147483647, so the tests
    /// using it fail if the field is narrowed to int.
    /// </summary>
    private static XElement Special(string children) => XmlFixture.Root($"""
        <Title ID="1" Duration="5000000000" EffectID="3" BundleDir="b" AtlasName="a" AnimationSpeed="8" Text="Đệ Nhất" Description="d">{children}</Title>
        """);

    [Fact]
    public void A_special_title_with_two_basic_attributes_has_both_in_order()
    {
        // The list is written as repeated ListBasicProp elements, not as one wrapper with
        // children. The second element sets a single attribute to show the fallbacks: -1 for the
        // index, empty text for the type and 0 for the numbers.
        var title = KSpecialTitleXML.Parse(Special("""
            <Sprite Name="f0" /><Sprite Name="f1" />
            <ListBasicProp Index="2" BasicPropType="lifemax_v" BasicPropPA1Min="-5" BasicPropPA1Max="10" BasicPropPA2Min="1" BasicPropPA2Max="2" BasicPropPA3Min="3" BasicPropPA3Max="4" />
            <ListBasicProp BasicPropPA1Min="7" />
            """));
        Assert.Equal((5_000_000_000L, 3, 8, "Đệ Nhất"), (title.Duration, title.EffectID, title.AnimationSpeed, title.Text));
        Assert.Equal(["f0", "f1"], title.SpriteNames);
        Assert.NotNull(title.ListBasicProp);
        Assert.Equal(2, title.ListBasicProp.Count);
        var first = title.ListBasicProp[0];
        // The casts bring the narrower numeric fields to int so that both tuples have matching
        // element types.
        Assert.Equal((2, "lifemax_v", -5, 10, 1, 2, 3, 4), ((int)first.Index, first.BasicPropType, (int)first.BasicPropPA1Min, (int)first.BasicPropPA1Max,
            (int)first.BasicPropPA2Min, (int)first.BasicPropPA2Max, (int)first.BasicPropPA3Min, (int)first.BasicPropPA3Max));
        var second = title.ListBasicProp[1];
        Assert.Equal((-1, "", 7, 0, 0), ((int)second.Index, second.BasicPropType, (int)second.BasicPropPA1Min, (int)second.BasicPropPA1Max, (int)second.BasicPropPA3Max));
    }

    /// <summary>
    /// The result is null, not an empty list, so code that walks the attributes has to check for
    /// null first.
    /// </summary>
    [Fact]
    public void A_special_title_without_basic_attributes_has_no_list() =>
        Assert.Null(KSpecialTitleXML.Parse(Special("<Sprite Name='f0' />")).ListBasicProp);

    /// <summary>
    /// 128 is one above the signed byte maximum of 127, and 40000 is above the 16-bit maximum of
    /// 32767. The reader must report these as a FormatException, because the framework's own
    /// OverflowException does not derive from it and would fail the test.
    /// </summary>
    [Theory]
    [InlineData("""<ListBasicProp Index="128" />""")]
    [InlineData("""<ListBasicProp BasicPropPA1Min="40000" />""")]
    [InlineData("""<ListBasicProp BasicPropPA2Max="x" />""")]
    [InlineData("""<Sprite />""")]
    public void A_broken_child_of_a_special_title_fails(string children) =>
        Assert.ThrowsAny<FormatException>(() => KSpecialTitleXML.Parse(Special(children)));

    [Fact]
    public void The_special_title_animation_speed_is_an_integer()
    {
        var root = Special("");
        // The same kind of text is valid for mantle and office titles, whose speed is a decimal
        // number; only the special title insists on an integer.
        root.SetAttributeValue("AnimationSpeed", "0.5");
        Assert.ThrowsAny<FormatException>(() => KSpecialTitleXML.Parse(root));
    }

    [Theory]
    [InlineData("0.1", 0.1f)]
    [InlineData("2", 2f)]
    [InlineData("-1.25", -1.25f)]
    public void Mantle_and_office_titles_read_decimal_numbers(string text, float expected)
    {
        var mantle = MantleTitleXML.Parse(XmlFixture.Root($"""<Title RoleValue="1" AnimationSpeed="{text}" Scale="{text}" BundleDir="b" AtlasName="a"><Sprite Name="m0" /></Title>"""));
        var office = OfficeTitleXML.Parse(XmlFixture.Root($"""<Rank ID="4" AnimationSpeed="{text}" Scale="{text}" BundleDir="b" AtlasName="a" EffectID="9" />"""));
        Assert.Equal((expected, expected), (mantle.AnimationSpeed, mantle.Scale));
        Assert.Equal(["m0"], mantle.SpriteNames);
        Assert.Equal((4, expected, 9), (office.ID, office.Scale, office.EffectID));
        // An office title without Sprite children has an empty list, unlike the attribute list of
        // a special title, which is null when absent.
        Assert.Empty(office.SpriteNames);
    }

    /// <summary>
    /// Only plain digits with a point get through: a decimal comma, an exponent and empty text are
    /// each refused instead of being read as some other number or as 0.
    /// </summary>
    [Theory]
    [InlineData("0,1")]
    [InlineData("1e3")]
    [InlineData("")]
    public void A_number_written_otherwise_fails(string text) =>
        Assert.ThrowsAny<FormatException>(() => MantleTitleXML.Parse(XmlFixture.Root($"""<Title RoleValue="1" AnimationSpeed="{text}" Scale="1" BundleDir="b" AtlasName="a" />""")));

    [Fact]
    public void Title_lists_keep_document_order_and_keyed_tables_keep_the_later_record()
    {
        Loader.LoadMantleTitles(XmlFixture.Root("""
            <M>
              <Title RoleValue="2" AnimationSpeed="1" Scale="1" BundleDir="b" AtlasName="a" />
              <Title RoleValue="1" AnimationSpeed="1" Scale="1" BundleDir="b" AtlasName="a" />
              <Title RoleValue="2" AnimationSpeed="1" Scale="1" BundleDir="b" AtlasName="a" />
            </M>
            """));
        Loader.LoadRoleTitles(XmlFixture.Root("""
            <T>
              <Title ID="1" Text="Tân Thủ" Description="a" Duration="0" />
              <Title ID="1" Text="Hiệp Khách" Description="b" Duration="60" />
            </T>
            """));
        // Mantle titles are a list, so the repeated RoleValue 2 stays twice and nothing is sorted.
        // Role titles are keyed by ID, so the second record with ID 1 takes the place of the
        // first.
        Assert.Equal([2, 1, 2], Loader.MantleTitles.Select(title => title.RoleValue));
        var role = Assert.Single(Loader.RoleTitles).Value;
        Assert.Equal(("Hiệp Khách", 60), (role.Text, role.Duration));
        Assert.Null(role.ListBasicProp);
    }

    [Fact]
    public void A_role_title_with_a_text_ID_fails() =>
        Assert.ThrowsAny<FormatException>(() => KTitleXML.Parse(XmlFixture.Root("""<Title ID="a" Text="t" Description="d" Duration="0" />""")));
}
