/*
 * Checks the static symbol table in PropertyDefine and the PropertyDictionary bag, which holds
 * typed values under short identifiers. The bag can be written to and read from a portable text of
 * id=letter:value entries joined by semicolons, and many tests use that text as a compact way to
 * build one. Symbol names are resolved through the static table, so the constructor resets and
 * loads it before each case and Dispose resets it again. Reset, LoadProperties and Xml come from
 * ConfigTables through the static using.
 */
using Quorin.Client.Startup;
using Xunit;
using static Quorin.Tests.Startup.Config.ConfigTables;

namespace Quorin.Tests.Startup.Config;

[Collection(StaticStateCollection.Name)]
public class PropertyDictionaryTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the recorder is already listening
    /// when LoadProperties runs. That lets the first test assert that the standard table loads
    /// without problems.
    /// </summary>
    private readonly LogRecorder _log = new();

    public PropertyDictionaryTests()
    {
        Reset();
        LoadProperties();
    }

    public void Dispose()
    {
        _log.Dispose();
        Reset();
    }

    [Fact]
    public void The_symbol_table_is_looked_up_by_identifier_and_by_symbol()
    {
        // Both lookups must lead to the same object, not to equal copies.
        var burn = PropertyDefine.PropertiesBySymbolName["state_burn_attack"];
        Assert.Same(burn, PropertyDefine.PropertiesByID[4368]);
        Assert.Equal(("Gây bỏng {0} trong {1} giây", PropertyValueType.MagicAttrib, false), (burn.Description, burn.Type, burn.IsPercent));
        Assert.Equal(PropertyValueType.Integer, PropertyDefine.PropertiesByID[9001].Type);
        Assert.Equal("", PropertyDefine.PropertiesByID[9001].Description);
        Assert.Empty(_log.Problems);
    }

    [Fact]
    public void A_repeated_identifier_or_symbol_keeps_the_first_entry()
    {
        // Bad entries are logged and skipped here, not thrown. Entry 2 repeats an identifier and
        // entry 3 a symbol, and a clash on either key keeps the entry out of both tables.
        // "Percent" and "1" are not accepted as types, and 40000 exceeds the short maximum of
        // 32767. That makes five problems and one surviving entry.
        Loader.LoadPropertyDictionary(Xml("""
            <PropertyDictionary>
              <Property ID="1" Symbol="a" Type="MagicAttrib" Description="first" />
              <Property ID="1" Symbol="b" Type="MagicAttrib" />
              <Property ID="2" Symbol="a" Type="MagicAttrib" />
              <Property ID="3" Symbol="c" Type="Percent" />
              <Property ID="4" Symbol="d" Type="1" />
              <Property ID="40000" Symbol="e" Type="Integer" />
            </PropertyDictionary>
            """));

        Assert.Equal([(short)1], PropertyDefine.PropertiesByID.Keys);
        Assert.Equal(["a"], PropertyDefine.PropertiesBySymbolName.Keys);
        Assert.Equal("first", PropertyDefine.PropertiesBySymbolName["a"].Description);
        Assert.Equal(5, _log.Problems.Count);
    }

    [Fact]
    public void The_portable_text_round_trips_every_kind_of_value_in_order()
    {
        var bag = new PropertyDictionary();
        var attrib = new KMagicAttrib(4368, 20, -45, 0);
        // One non-zero type is enough to make the text carry all three types after the three
        // values, giving six numbers. Property 85 has none and is written with three.
        attrib.nType[2] = 7;
        bag.Set(4368, attrib);
        bag.Set(85, new KMagicAttrib(85, -50, 0, 0));
        bag.Set(9001, 12);
        bag.Set(9002, 9_000_000_000L);
        bag.Set(9003, 0.1);
        bag.Set(9004, true);
        bag.Set(9005, "Hỏa; =:,% tâm");

        var text = bag.ToPortableDBString();
        var copy = PropertyDictionary.FromPortableDBString(text)!;

        // The comparison stops just after "S:" because the coded form of the string is not pinned,
        // only that it reads back intact although it contains the format's own separators. Entries
        // follow the order of the Set calls, so 4368 comes before 85.
        Assert.Equal("4368=M:20,-45,0,0,0,7;85=M:-50,0,0;9001=I:12;9002=L:9000000000;9003=D:0.1;9004=B:1;9005=S:", text[..(text.IndexOf("S:") + 2)]);
        Assert.Equal(bag.Keys, copy.Keys);
        Assert.Equal(attrib, copy.GetMagicAttrib(4368));
        Assert.Equal([(short)0, (short)0, (short)7], copy.GetMagicAttrib(4368)!.nType);
        Assert.Equal((12, 9_000_000_000L, 0.1, true, "Hỏa; =:,% tâm"), (copy.GetInt(9001), copy.GetLong(9002), copy.GetDouble(9003), copy.GetBool(9004), copy.GetString(9005)));
    }

    [Theory]
    [InlineData("85=M:50,0,0", 1)]
    [InlineData("85=M:50,0,0;86=I:3", 2)]
    [InlineData("", 0)]
    [InlineData("-5=I:1", 1)]
    public void Portable_texts_that_parse(string text, int count) =>
        Assert.Equal(count, PropertyDictionary.FromPortableDBString(text)!.Count);

    /// <summary>
    /// Parsing is all or nothing: one bad entry rejects the whole text with null and no exception.
    /// An M value needs exactly three or six numbers, so two or four fail. A leading or trailing
    /// semicolon creates an empty entry, and a repeated identifier is refused instead of
    /// overwriting.
    /// </summary>
    [Theory]
    [InlineData("85")]
    [InlineData("85=")]
    [InlineData("85=M")]
    [InlineData("85=M:50,0")]
    [InlineData("85=M:50,0,0,1")]
    [InlineData("85=M:50,0,x")]
    [InlineData("85=X:1")]
    [InlineData("85=I:1.5")]
    [InlineData("85=B:yes")]
    [InlineData("85=I:1;")]
    [InlineData(";85=I:1")]
    [InlineData("85=I:1;85=I:2")]
    [InlineData("40000=I:1")]
    [InlineData("abc=I:1")]
    [InlineData(" 85=I:1")]
    public void Portable_texts_that_do_not_parse_give_none(string text) =>
        Assert.Null(PropertyDictionary.FromPortableDBString(text));

    /// <summary>
    /// Null text gives null, while empty text gives an empty bag, so callers can tell the two
    /// apart.
    /// </summary>
    [Fact]
    public void An_absent_text_gives_none() => Assert.Null(PropertyDictionary.FromPortableDBString(null));

    [Fact]
    public void Typed_reads_convert_only_what_fits()
    {
        // Reading an attribute as an integer returns its first value, here 50. The long 9000000000
        // is above the int maximum of 2147483647, so GetInt returns the caller's default instead
        // of a truncated number. An integer widens to double but turns into neither an attribute
        // nor a string.
        var bag = PropertyDictionary.FromPortableDBString("85=M:50,7,0;9001=I:12;9002=L:9000000000;9003=S:chữ")!;

        Assert.Equal(50, bag.GetInt("lifemax_v"));
        Assert.Equal(new KMagicAttrib(85, 50, 7, 0), bag.GetMagicAttrib("lifemax_v"));
        Assert.Equal(12, bag.GetInt("sample_counter"));
        Assert.Equal(-1, bag.GetInt(9002, -1));
        Assert.Equal(9_000_000_000L, bag.GetLong(9002));
        Assert.Equal(12.0, bag.GetDouble(9001));
        Assert.Null(bag.GetMagicAttrib(9001));
        Assert.Null(bag.GetString(9001));
        Assert.Equal(-1, bag.GetInt(9003, -1));
        Assert.Equal(-1, bag.GetInt("no_such_symbol", -1));
        // A float is not one of the supported value types, and Set rejects it instead of
        // converting it to double.
        Assert.Throws<ArgumentException>(() => bag.Set(1, 1.5f));
    }

    [Fact]
    public void Clone_and_GetDictionary_are_deep_copies_in_the_set_order()
    {
        // Property 85 is changed through the clone and 4368 through the map. Both originals must
        // keep their values, which requires copying the nValue arrays and not just the references
        // to the attributes.
        var bag = PropertyDictionary.FromPortableDBString("4368=M:1,2,3;85=M:4,5,6")!;
        var clone = bag.Clone();
        clone.GetMagicAttrib(85)!.nValue[0] = 99;
        var map = bag.GetDictionary();
        ((KMagicAttrib)map[4368]).nValue[0] = 99;

        Assert.Equal([(short)4368, (short)85], map.Keys);
        Assert.Equal(4, bag.GetInt(85));
        Assert.Equal(1, bag.GetInt(4368));
    }

    [Fact]
    public void AddProperties_sums_shared_values_and_appends_new_ones()
    {
        // Attribute values are added slot by slot: 20+5, 45-9 and 0+1 give 25, 36 and 1. The
        // integer sum 2147483000+1000 would overflow, so it stops at int.MaxValue. Strings cannot
        // be summed, and the added one replaces the old.
        var skill = PropertyDictionary.FromPortableDBString("4368=M:20,45,0,1,0,0;9001=I:2147483000;9003=S:cũ")!;
        var enchant = PropertyDictionary.FromPortableDBString("85=M:10,0,0;4368=M:5,-9,1;9001=I:1000;9003=S:mới")!;

        skill.AddProperties(enchant);
        // Changing the source after the merge proves that the appended property 85 was copied and
        // is not shared.
        enchant.GetMagicAttrib(85)!.nValue[0] = 0;

        Assert.Equal([(short)4368, (short)9001, (short)9003, (short)85], skill.Keys);
        Assert.Equal([25, 36, 1], skill.GetMagicAttrib(4368)!.nValue);
        Assert.Equal(1, skill.GetMagicAttrib(4368)!.nType[0]);
        Assert.Equal(int.MaxValue, skill.GetInt(9001));
        Assert.Equal("mới", skill.GetString(9003));
        Assert.Equal(10, skill.GetInt(85));
    }

    [Fact]
    public void Adding_a_set_to_itself_doubles_it()
    {
        // Source and target are one object, so the merge must cope with changing the set it is
        // reading, and must count each value once: 10 becomes 20.
        var bag = PropertyDictionary.FromPortableDBString("85=M:10,1,0")!;
        bag.AddProperties(bag);
        Assert.Equal([20, 2, 0], bag.GetMagicAttrib(85)!.nValue);
    }
}
