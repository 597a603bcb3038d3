/*
 * Feeds item documents to Loader.LoadItemFromPath through an XmlReader and checks which templates
 * arrive in Loader.Items and what is logged for the rest. Most tests go through Load, which reads
 * the text from memory; the test of long values opens its own readers to compare three kinds of
 * them with the result of ItemData.Parse. A fault inside one template costs only that template,
 * while a fault in the XML itself ends the document. The tables and the log are static state, set
 * up and reset around each case.
 */
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Config;

/// <summary>Item documents read template by template straight from a reader, as the loader reads them.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ItemDocumentReadingTests : IDisposable
{
    /// <summary>
    /// Nothing is opened under this name; it goes to the loader as the text its log lines begin
    /// with. Inside this class the plain name Path means this constant and not System.IO.Path.
    /// </summary>
    private const string Path = "Assets/Config/Items/BasicItem/armor.xml";

    private readonly LogRecorder _log = new();

    public ItemDocumentReadingTests() => ConfigTables.Reset();

    public void Dispose()
    {
        _log.Dispose();
        ConfigTables.Reset();
    }

    [Theory]
    [InlineData("""<Item ItemID="2" Price="x" />""", "<Item> at line 3: \"Price\" holds \"x\", not an integer")]
    [InlineData("""<Item ItemID="2"><ListBasicProp BasicPropPA1Min="70000" /></Item>""", "<ListBasicProp> at line 3: \"BasicPropPA1Min\" holds \"70000\", not a 16-bit integer")]
    [InlineData("""<Item ItemID="2"><ListReqProp ReqPropType="-1" /><ListReqProp ReqPropType="x" /></Item>""", "<ListReqProp> at line 3: \"ReqPropType\" holds \"-1\", not a byte (0 to 255)")]
    public void A_template_with_a_malformed_value_is_logged_with_its_ID_and_the_next_ones_still_load(string bad, string reason)
    {
        Load($"""
            <Items>
              <Item ItemID="1" Name="Áo vải"><ListBasicProp BasicPropType="armordefense_v" /></Item>
              {bad}
              <Item ItemID="3" Name="Giáp"><BookAttr StrInitMin="1" /><BookAttr StrInitMin="bad" /></Item>
            </Items>
            """);

        Assert.Equal([1, 3], Loader.Items.Keys.Order());
        // The first BookAttr is the one kept. The second holds "bad" where a number belongs, and
        // since the only problem logged is that of item 2, its value is never parsed.
        Assert.Equal(1, Loader.Items[3].BookProperty!.StrInitMin);
        Assert.Equal($"{Path}: Item ItemID=\"2\" skipped: {reason}", Assert.Single(_log.Problems));
    }

    // The log names a template by its ID as the document writes it, also when that is not the
    // number's plain decimal form.
    [Theory]
    [InlineData("0100", "Item ItemID=\"0100\" skipped: the item ID 100 is already defined by \"Áo vải\"")]
    [InlineData("+100", "Item ItemID=\"+100\" skipped: the item ID 100 is already defined by \"Áo vải\"")]
    [InlineData("100", "Item ItemID=\"100\" skipped: the item ID 100 is already defined by \"Áo vải\"")]
    [InlineData("-0", "Item ItemID=\"-0\" skipped: the item ID 0 is already defined by \"Mũ\"")]
    [InlineData("0", "Item ItemID=\"0\" skipped: the item ID 0 is already defined by \"Mũ\"")]
    [InlineData("-7x", "Item ItemID=\"-7x\" skipped: <Item> at line 1: \"ItemID\" holds \"-7x\", not an integer")]
    [InlineData("", "Item ItemID=\"\" skipped: <Item> at line 1: \"ItemID\" holds \"\", not an integer")]
    public void A_skipped_template_is_named_by_its_ID_text(string id, string logged)
    {
        // The tested template comes third, after the two it may clash with: "+100" parses to 100
        // and "-0" to 0. The template with ID -5 behind it shows that loading goes on and that a
        // negative ID is accepted.
        Load($"""<Items><Item ItemID="100" Name="Áo vải" /><Item ItemID="0" Name="Mũ" /><Item ItemID="{id}" Name="Giáp" /><Item ItemID="-5" /></Items>""");

        Assert.Equal([-5, 0, 100], Loader.Items.Keys.Order());
        Assert.Equal($"{Path}: {logged}", Assert.Single(_log.Problems));
    }

    [Fact]
    public void A_template_without_an_ID_is_named_by_its_position()
    {
        // Positions count from 1, so the nameless template after the first is "#2".
        Load("""<Items><Item ItemID="1" /><Item Name="Không mã" /><!-- c --><Item ItemID="3" /></Items>""");

        Assert.Equal([1, 3], Loader.Items.Keys.Order());
        Assert.Equal($"{Path}: Item #2 skipped: <Item> at line 1 has no attribute \"ItemID\"", Assert.Single(_log.Problems));
    }

    [Fact]
    public void A_document_that_stops_being_XML_keeps_the_templates_before_the_fault()
    {
        // The end tag of Item closes an open ListBasicProp, which is not well-formed. Template 2
        // is only half read at that point and must not reach the table.
        Load("""<Items><Item ItemID="1" /><Item ItemID="2"><ListBasicProp></Item></Items>""");

        Assert.Equal([1], Loader.Items.Keys);
        // Only the start is compared, because the rest is the XML parser's own message.
        Assert.StartsWith($"{Path}: the document cannot be read as XML: ", Assert.Single(_log.Problems));
    }

    [Fact]
    public void Unknown_children_text_and_attributes_in_a_namespace_are_passed_over()
    {
        // Each "bad" would be logged if it were read: the prefixed Price, the list entry nested in
        // an unknown element and the prefixed list entry. The unknown element has to be skipped
        // with its content, and the reader must still stand correctly for the rest of item 1 and
        // for item 2.
        Load("""
            <Items xmlns:x="urn:other">
              <Item ItemID="1" x:Price="bad" Price="5" Colour="đỏ">text<Other><ListBasicProp Index="bad" /></Other><x:ListBasicProp Index="bad" /><ListBasicProp Index="4" /></Item>
              <Item ItemID="2" />
            </Items>
            """);

        Assert.Empty(_log.Problems);
        Assert.Equal(5, Loader.Items[1].Price);
        Assert.Equal(4, Assert.Single(Loader.Items[1].ListBasicProp!).Index);
        Assert.True(Loader.Items.ContainsKey(2));
    }

    [Fact]
    public void Long_values_character_references_and_surrogate_pairs_read_as_from_a_parsed_element()
    {
        // One letter, then pairs: a high surrogate stands at every odd position, so it ends every
        // chunk a reader hands over in a buffer of a power-of-two size.
        var pairs = "a" + string.Concat(Enumerable.Repeat("\U0001F600", 3000));
        // The references stand for digits: the ID reads as 7, the price as 12, the level as 255
        // and the last value as "-07", which is -7. A reader may hand over the characters around a
        // reference separately, so numbers are tested as well as texts.
        var template = $"""<Item ItemID="&#55;" Name="{pairs}" IconBundleDir="{pairs} &amp; Đ" Price="1&#50;" Level="&#50;55"><ListBasicProp BasicPropType="{pairs}" BasicPropPA1Min="-0&#55;" /></Item>""";
        // Parsing the same text as an element gives the values that the streamed reading has to
        // match.
        var expected = ItemData.Parse(XElement.Parse(template));
        var document = $"<Items>{template}<Item ItemID=\"8\" IconBundleDir=\"x\" /></Items>";

        // The parser XmlReader.Create makes, a reader wrapped around it that gives values only as
        // strings, and one that hands them over three characters at a time.
        XmlReader Plain() => XmlReader.Create(new StringReader(document), new XmlReaderSettings { IgnoreWhitespace = true });
        foreach (var open in new Func<XmlReader>[]
                 {
                     Plain,
                     () => XmlReader.Create(Plain(), new XmlReaderSettings { IgnoreComments = true }),
                     () => new ChunkedValueReader(Plain(), 3),
                 })
        {
            // Without this, IDs 7 and 8 from the round before would make the new templates
            // duplicates, and the check would look at the old records.
            ConfigTables.Reset();
            using (var reader = open())
            {
                Loader.LoadItemFromPath(reader, Path);
            }

            AssertSame(expected, Loader.Items[7]);
            // A short value right after the very long ones shows that nothing of a long value is
            // left over in the next template.
            Assert.Equal("x", Loader.Items[8].IconBundleDir);
        }

        Assert.Empty(_log.Problems);

        // Besides comparing with the parsed element, this checks fixed results, so a mistake that
        // both ways of reading share is noticed too. The length 6001 is one letter plus 3000 pairs
        // of two characters.
        static void AssertSame(ItemData expected, ItemData item)
        {
            Assert.Equal((7, 12, (byte)255), (item.ItemID, item.Price, item.Level));
            Assert.Equal(expected.Name, item.Name);
            Assert.Equal(expected.IconBundleDir, item.IconBundleDir);
            Assert.EndsWith("\U0001F600 & Đ", item.IconBundleDir);
            Assert.Equal(6001, Assert.Single(item.ListBasicProp!).BasicPropType.Length);
            Assert.Equal(expected.ListBasicProp![0].BasicPropType, item.ListBasicProp![0].BasicPropType);
            Assert.Equal(-7, item.ListBasicProp[0].BasicPropPA1Min);
        }
    }

    /// <summary>
    /// Whitespace and comments are removed by the reader settings, so the loader is not given
    /// either; other text between elements still reaches it.
    /// </summary>
    private static void Load(string document)
    {
        using var reader = XmlReader.Create(new MemoryStream(Encoding.UTF8.GetBytes(document)), new XmlReaderSettings { IgnoreWhitespace = true, IgnoreComments = true });
        Loader.LoadItemFromPath(reader, Path);
    }
}
