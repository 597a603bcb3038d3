/*
 * Holds Loader.LoadItemFromPath against ItemTemplateReference, a second and simpler reading of the
 * same XML. Describe turns both the source element and the loaded ItemData into a description, and
 * the tests compare the two. The input is the sample config, templates built from a random seed,
 * or a short literal document. Loading fills the static Loader.Items table, so the tables are
 * reset before and after each test and the class belongs to the static-state collection. The log
 * recorder lets the two comparison tests also demand that loading raised no warning or error.
 */
using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using CsCheck;
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Config;

/// <summary>
/// Every value of every item template as the loader reads it, held against a plain reading of the
/// same elements (<see cref="ItemTemplateReference"/>), and the templates' properties as a caller
/// changes them afterwards.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class ItemTemplateRoundTripTests : IDisposable
{
    private const string Path = "Assets/Config/Items/Other/scriptitem.xml";

    // Shared package names as the tables repeat them, and texts of every other kind.
    private static readonly string[] Texts =
    [
        "", "Resources/Item/ItemIcon.respak", "ItemIcon", "Resources/Item/MapSprite.respak", "MapSprite", "lifemax_v",
        "armordefense_v", "Áo vải thô của người mới vào giang hồ.", "Đ & <b>", "item_2101", "  padded  ",
    ];

    /// <summary>
    /// Field initialisers run before the constructor body, so recording is already on when the
    /// tables are reset.
    /// </summary>
    private readonly LogRecorder _log = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts from reset tables whatever ran
    /// before it.
    /// </summary>
    public ItemTemplateRoundTripTests() => ConfigTables.Reset();

    public void Dispose()
    {
        // Puts the debug switch back as it was and stops listening; a recorder left subscribed
        // would go on collecting lines from later tests.
        _log.Dispose();
        ConfigTables.Reset();
    }

    [Fact]
    public void Every_sample_template_reads_as_the_plain_reading_of_its_element()
    {
        var templates = new List<XElement>();
        foreach (var path in Loader.ItemDocuments)
        {
            // Cuts the prefix by its length without checking it, so each path in ItemDocuments
            // must start with that folder: "Assets/Config/Items/a.xml" becomes "Items/a.xml".
            var name = path["Assets/Config/".Length..];
            if (!File.Exists(SampleConfig.Path(name)))
            {
                // The sample may hold only some of the documents. The count check after the loop
                // keeps the test from passing on an almost empty sample.
                continue;
            }

            var bytes = SampleConfig.Bytes(name);
            templates.AddRange(XElement.Parse(Encoding.UTF8.GetString(bytes)).Elements());
            // The loader gets the same bytes as the plain reading, through a reader that drops
            // white space and comments.
            using var reader = XmlReader.Create(new MemoryStream(bytes), new XmlReaderSettings { IgnoreWhitespace = true, IgnoreComments = true });
            Loader.LoadItemFromPath(reader, path);
        }

        Assert.True(templates.Count > 50, "the sample has " + templates.Count + " templates");
        // Loader.Items is keyed by ID and gathers the items of all the documents read, so an ID
        // used twice would leave it smaller than the list and fail here.
        Assert.Equal(templates.Count, Loader.Items.Count);
        foreach (var template in templates)
        {
            var id = int.Parse(template.Attribute("ItemID")!.Value, CultureInfo.InvariantCulture);
            Assert.Equal(ItemTemplateReference.Describe(template), ItemTemplateReference.Describe(Loader.Items[id]));
        }

        Assert.Empty(_log.Problems);
    }

    [Fact]
    public void Random_templates_read_as_the_plain_reading_of_their_elements()
    {
        Gen.Int.Sample(seed =>
        {
            // The constructor resets only once for all 400 samples. Without this, items of an
            // earlier, longer sample would remain and upset the count.
            ConfigTables.Reset();
            var random = new Random(seed);
            // ToList fixes the templates once. A lazy sequence would draw new random ones at each
            // enumeration, and the comparison would run against templates that were never loaded.
            var templates = Enumerable.Range(0, random.Next(1, 12)).Select(index => RandomTemplate(random, 100 + index)).ToList();
            // ToString indents the XML, and IgnoreWhitespace removes that indentation again.
            using (var reader = XmlReader.Create(new StringReader(new XElement("Items", templates).ToString()), new XmlReaderSettings { IgnoreWhitespace = true }))
            {
                Loader.LoadItemFromPath(reader, Path);
            }

            // Written as Assert.True so that a failure shows the logged problems, which tell more
            // than two unequal counts.
            Assert.True(templates.Count == Loader.Items.Count, string.Join(" | ", _log.Problems));
            for (var index = 0; index < templates.Count; index++)
            {
                Assert.Equal(ItemTemplateReference.Describe(templates[index]), ItemTemplateReference.Describe(Loader.Items[100 + index]));
            }
        }, iter: 400, threads: 1);
        // One thread, because the samples share the static tables and would reset them under each
        // other. The seed alone decides the templates, so a failing seed reproduces its case.
        Assert.Empty(_log.Problems);
    }

    // Templates read from one document may share what they repeat; a caller's change to one
    // template must still reach that template alone.
    [Fact]
    public void A_value_set_on_one_template_reads_back_there_and_nowhere_else()
    {
        // Items 1 and 2 repeat the same attributes and children, which gives the loader something
        // to share between them; item 3 has only its ID.
        var look = """IconBundleDir="Resources/Item/ItemIcon.respak" IconAtlasName="ItemIcon" MapSpriteBundleDir="Resources/Item/MapSprite.respak" MapSpriteAtlasName="MapSprite" MakeCost="4" View="v" """;
        var child = """<ListBasicProp BasicPropType="lifemax_v" BasicPropPA1Min="1" /><ListReqProp ReqPropType="5" ReqPropValue="20" />""";
        using (var reader = XmlReader.Create(new StringReader($"""<Items><Item ItemID="1" {look}>{child}</Item><Item ItemID="2" {look}>{child}</Item><Item ItemID="3" /></Items>""")))
        {
            Loader.LoadItemFromPath(reader, Path);
        }

        // Taken before any change, so the final comparison shows whether a write to item 1 leaked
        // into item 2 or 3.
        var others = new[] { 2, 3 }.ToDictionary(id => id, id => ItemTemplateReference.Describe(Loader.Items[id]));
        var item = Loader.Items[1];
        foreach (var property in ItemTemplateReference.Settable(typeof(ItemData)))
        {
            // Picks a value that differs from the loaded one: a flipped boolean, a new object or
            // list, or 42, which fits even an sbyte. The generic arm must stand before the last
            // one, since Convert.ChangeType cannot make a list.
            object? value = property.PropertyType switch
            {
                var type when type == typeof(string) => "changed " + property.Name,
                var type when type == typeof(bool) => !(bool)property.GetValue(item)!,
                var type when type == typeof(BookAttr) => new BookAttr { SkillID4 = 9 },
                var type when type.IsGenericType => Activator.CreateInstance(type),
                var type => Convert.ChangeType(42, type, CultureInfo.InvariantCulture),
            };
            property.SetValue(item, value);
            // GetValue boxes a value type anew at each call, so only equality can be checked. For
            // a reference type the very object that was set must come back, not a copy.
            if (property.PropertyType.IsValueType)
            {
                Assert.Equal(value, property.GetValue(item));
            }
            else
            {
                Assert.Same(value, property.GetValue(item));
            }
        }

        Assert.Equal(others, new[] { 2, 3 }.ToDictionary(id => id, id => ItemTemplateReference.Describe(Loader.Items[id])));
    }

    [Fact]
    public void A_child_list_is_the_same_list_each_time_and_keeps_what_a_caller_adds()
    {
        // The GreenProp stands between the two ListBasicProp elements, so a list has to gather
        // children that are not next to each other.
        using (var reader = XmlReader.Create(new StringReader("""<Items><Item ItemID="1"><ListBasicProp BasicPropType="a" /><GreenProp MagicName="b" /><ListBasicProp BasicPropType="c" /></Item><Item ItemID="2" /></Items>""")))
        {
            Loader.LoadItemFromPath(reader, Path);
        }

        var item = Loader.Items[1];
        var list = item.ListBasicProp!;
        // Added through the returned list. If the getter built a new list at each call, "d" would
        // be lost and the Same check would fail.
        list.Add(new BasicProp { BasicPropType = "d" });
        Assert.Same(list, item.ListBasicProp);
        Assert.Equal(["a", "c", "d"], item.ListBasicProp!.Select(prop => prop.BasicPropType));
        Assert.Equal("b", Assert.Single(item.GreenProp!).MagicName);
        // A kind of child that the element lacks reads as null, not as an empty list, so callers
        // must check before they loop.
        Assert.Null(item.HiddenProp);

        var bare = Loader.Items[2];
        Assert.Null(bare.ListBasicProp);
        // Setting one list on an item without children must not bring its other lists into being.
        bare.HiddenProp = [new PropMagic { MagicName = "e" }];
        Assert.Equal("e", Assert.Single(bare.HiddenProp!).MagicName);
        Assert.Null(bare.ListBasicProp);
        bare.HiddenProp = null;
        Assert.Null(bare.HiddenProp);
    }

    /// <summary>
    /// Builds one Item with the given ID, about half of the possible attributes and zero to eight
    /// children of random kinds, so kinds can repeat and alternate.
    /// </summary>
    private static XElement RandomTemplate(Random random, int id)
    {
        var template = new XElement("Item");
        // One ID in four gets a plus sign: "+105" must still be stored under 105, where the test
        // looks it up.
        var attributes = new List<XAttribute> { new("ItemID", random.Next(4) == 0 ? "+" + id : id.ToString(CultureInfo.InvariantCulture)) };
        // ItemID is already in the list, and an element refuses two attributes of one name.
        attributes.AddRange(RandomAttributes(random, typeof(ItemData), skip: nameof(ItemData.ItemID)));
        // Shuffled, so that the loader cannot rely on the order of the attributes.
        template.Add(attributes.OrderBy(_ => random.Next()));
        string[] children = ["ListBasicProp", "ListReqProp", "ListEnhance", "MedicineProp", "GreenProp", "HiddenProp", "RiderProp", "BookAttr"];
        // Matched with the names above by index, so both arrays must change together. GreenProp
        // and HiddenProp share the type PropMagic.
        Type[] types = [typeof(BasicProp), typeof(ReqProp), typeof(ENH), typeof(Medicine), typeof(PropMagic), typeof(PropMagic), typeof(RiderProp), typeof(BookAttr)];
        for (var count = random.Next(0, 9); count > 0; count--)
        {
            var kind = random.Next(children.Length);
            template.Add(new XElement(children[kind], RandomAttributes(random, types[kind], skip: null).OrderBy(_ => random.Next())));
        }

        return template;
    }

    private static IEnumerable<XAttribute> RandomAttributes(Random random, Type type, string? skip)
    {
        foreach (var property in ItemTemplateReference.Settable(type))
        {
            // Properties of a class type other than string are filled from child elements, so they
            // cannot be written as attributes.
            if (property.Name == skip || random.Next(2) == 0 || (property.PropertyType.IsClass && property.PropertyType != typeof(string)))
            {
                continue;
            }

            // Narrowed can name another type for a property. The text is then drawn from that
            // type's range instead of the property's own.
            yield return new XAttribute(property.Name, RandomValue(random, ItemTemplateReference.Narrowed.GetValueOrDefault(property.Name, property.PropertyType)));
        }
    }

    private static string RandomValue(Random random, Type type)
    {
        if (type == typeof(string))
        {
            return Texts[random.Next(Texts.Length)];
        }

        if (type == typeof(bool))
        {
            return new[] { "True", "False", "true", " FALSE " }[random.Next(4)];
        }

        // The range that the value must fit. A type not named here gets the range of long.
        var (low, high) = type == typeof(byte) ? (0L, 255L)
            : type == typeof(sbyte) ? (sbyte.MinValue, sbyte.MaxValue)
            : type == typeof(short) ? (short.MinValue, short.MaxValue)
            : type == typeof(int) ? (int.MinValue, int.MaxValue)
            : (long.MinValue, long.MaxValue);
        // One value in three comes from -3 to 3, since a draw over the full range would hardly
        // ever land near zero. The clamp below turns a negative one into 0 for a byte.
        var value = random.Next(3) == 0 ? random.NextInt64(-3, 4) : random.NextInt64(low, high);
        value = Math.Clamp(value, low, high);
        // Goes through decimal because the absolute value of long.MinValue does not fit in a long
        // and Math.Abs would throw.
        var digits = Math.Abs((decimal)value).ToString(CultureInfo.InvariantCulture);
        var zeros = random.Next(4) == 0 ? "00" : "";
        // A byte gets no sign at all, while other types get a plus on some values that are not
        // negative. With the zeros, 7 can come out as "+007" and -3 as "-003".
        var sign = value < 0 ? "-" : type != typeof(byte) && random.Next(4) == 0 ? "+" : "";
        return sign + zeros + digits;
    }
}
