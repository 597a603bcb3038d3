/*
 * Checks how XmlAttributes turns attribute text into integers, booleans, flags and decimal
 * numbers, and which texts it refuses with ConfigFormatException. Most tests wrap one text in an
 * element whose attribute is named A and call a reader on it; Read picks the integer reader by
 * name so that one theory can cover several widths. The last theory skips the element, passes
 * characters straight to the Parse methods and uses the base library's TryParse as the reference,
 * with Same deciding whether a value or an exception is due.
 */
using System.Globalization;
using System.Xml.Linq;
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Config;

public class XmlAttributesTests
{
    /// <summary>
    /// Results are widened to long so that one expected column serves all five widths. The rows sit
    /// on range ends such as 2147483647 for Int, -32768 for Short and 255 for Byte.
    /// </summary>
    [Theory]
    [InlineData("Int", "42", 42L)]
    [InlineData("Int", "-7", -7L)]
    [InlineData("Int", "+7", 7L)]
    [InlineData("Int", "2147483647", 2147483647L)]
    [InlineData("Long", "9000000000", 9000000000L)]
    [InlineData("Short", "-32768", -32768L)]
    [InlineData("SmallInt", "-128", -128L)]
    [InlineData("Byte", "255", 255L)]
    public void Integers_read_their_whole_range(string kind, string text, long expected) =>
        Assert.Equal(expected, Read(kind, text));

    /// <summary>
    /// The out-of-range rows are one step past a limit: 2147483648 for Int, 32768 for Short, 128
    /// for SmallInt, and -1 and 256 for Byte. They must throw, not wrap to another value.
    /// </summary>
    [Theory]
    [InlineData("Int", "")]
    [InlineData("Int", " 1")]
    [InlineData("Int", "1.0")]
    [InlineData("Int", "1e3")]
    [InlineData("Int", "0x10")]
    [InlineData("Int", "2147483648")]
    [InlineData("Short", "32768")]
    [InlineData("SmallInt", "128")]
    [InlineData("Byte", "-1")]
    [InlineData("Byte", "256")]
    [InlineData("Long", "1,000")]
    public void Malformed_or_out_of_range_integers_are_errors(string kind, string text) =>
        Assert.Throws<ConfigFormatException>(() => Read(kind, text));

    [Theory]
    [InlineData("True", true)]
    [InlineData("false", false)]
    [InlineData("  TRUE ", true)]
    public void Boolean_texts_ignore_case_and_blanks(string text, bool expected) =>
        Assert.Equal(expected, XmlAttributes.Boolean(Element(text), "A"));

    [Theory]
    [InlineData("1")]
    [InlineData("yes")]
    [InlineData("")]
    public void Other_boolean_texts_are_errors(string text) =>
        Assert.Throws<ConfigFormatException>(() => XmlAttributes.Boolean(Element(text), "A"));

    /// <summary>
    /// Unlike Boolean, a flag does not reject other integers: 2 and -1 read as false without an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("2", false)]
    [InlineData("-1", false)]
    public void Only_the_flag_1_is_true(string text, bool expected) =>
        Assert.Equal(expected, XmlAttributes.Flag(Element(text), "A"));

    [Theory]
    [InlineData("0.25", 0.25)]
    [InlineData("-1.5", -1.5)]
    [InlineData("3", 3.0)]
    public void Numbers_are_decimal_fractions_with_a_point(string text, double expected) =>
        Assert.Equal(expected, XmlAttributes.Double(Element(text), "A"));

    /// <summary>
    /// The comma row must fail whatever the machine's culture, and must not be taken as a group
    /// separator, which would turn 0,25 into 25.
    /// </summary>
    [Theory]
    [InlineData("0,25")]
    [InlineData("1e2")]
    [InlineData("abc")]
    public void Other_number_texts_are_errors(string text) =>
        Assert.Throws<ConfigFormatException>(() => XmlAttributes.Double(Element(text), "A"));

    [Fact]
    public void A_missing_required_attribute_names_itself_and_a_default_only_covers_absence()
    {
        // Holds a malformed Bad attribute and no Price, so absence and bad content can be told
        // apart on the same element.
        var element = new XElement("E", new XAttribute("Bad", "x"));
        Assert.Contains("\"Price\"", Assert.Throws<ConfigFormatException>(() => XmlAttributes.Int(element, "Price")).Message);
        Assert.Equal(-1, XmlAttributes.Int(element, "Price", -1));
        // The default of -1 must not hide a present but unreadable value; returning it here would
        // turn a typing error in a configuration into a silent setting.
        Assert.Throws<ConfigFormatException>(() => XmlAttributes.Int(element, "Bad", -1));
    }

    // The item readers parse integers from the reader's characters through a quick path for the
    // common short forms; every text must still read as the base library reads it.
    [Theory]
    [InlineData("0")]
    [InlineData("-0")]
    [InlineData("007")]
    [InlineData("+7")]
    [InlineData("-")]
    [InlineData("+")]
    [InlineData("")]
    [InlineData("--1")]
    [InlineData("1-")]
    [InlineData(" 1")]
    [InlineData("1 ")]
    [InlineData("\u0663")]
    [InlineData("\uFF11")]
    [InlineData("127")]
    [InlineData("128")]
    [InlineData("-128")]
    [InlineData("-129")]
    [InlineData("255")]
    [InlineData("256")]
    [InlineData("32767")]
    [InlineData("-32769")]
    [InlineData("123456789")]
    [InlineData("-999999999")]
    [InlineData("1234567890")]
    [InlineData("2147483648")]
    [InlineData("-2147483648")]
    [InlineData("-2147483649")]
    [InlineData("0000000000000042")]
    [InlineData("99999999999999999999")]
    public void Integer_texts_read_as_the_base_library_reads_them(string text)
    {
        // Permits a sign in front and nothing else, so texts with blanks such as " 1" and "1 "
        // count as invalid in the reference too.
        const NumberStyles Signed = NumberStyles.AllowLeadingSign;
        var invariant = CultureInfo.InvariantCulture;
        // TryParse runs first and fills i, which is then passed as the expected value. The text
        // 128 shows why each width has its own line: it is valid for int, long, short and byte but
        // overflows sbyte.
        Same(int.TryParse(text, Signed, invariant, out var i), i, () => XmlAttributes.ParseInt(text.AsSpan(), "A"));
        Same(long.TryParse(text, Signed, invariant, out var l), l, () => XmlAttributes.ParseLong(text.AsSpan(), "A"));
        Same(short.TryParse(text, Signed, invariant, out var s), s, () => XmlAttributes.ParseShort(text.AsSpan(), "A"));
        Same(sbyte.TryParse(text, Signed, invariant, out var sb), sb, () => XmlAttributes.ParseSmallInt(text.AsSpan(), "A"));
        // Bytes are compared without sign support, so "+7" must throw here although the four
        // signed readers return 7.
        Same(byte.TryParse(text, NumberStyles.None, invariant, out var b), b, () => XmlAttributes.ParseByte(text.AsSpan(), "A"));
        // Compares only the success result; the parsed value is already covered by the ParseInt
        // line.
        Assert.Equal(int.TryParse(text, Signed, invariant, out _), XmlAttributes.TryParseInt(text.AsSpan(), out _));
    }

    /// <summary>
    /// Takes the parse as a delegate so that its exception arises inside Assert.Throws. When valid
    /// is false the expected value is ignored, since TryParse leaves only zero there.
    /// </summary>
    private static void Same<T>(bool valid, T expected, Func<T> parse)
    {
        if (valid)
        {
            Assert.Equal(expected, parse());
        }
        else
        {
            Assert.Throws<ConfigFormatException>(() => parse());
        }
    }

    private static XElement Element(string value) => new("E", new XAttribute("A", value));

    /// <summary>
    /// Maps the kind column of the theories to a reader. An unknown kind throws
    /// ArgumentOutOfRangeException, so a misspelt row cannot pass as the ConfigFormatException that
    /// the error theory expects.
    /// </summary>
    private static long Read(string kind, string text)
    {
        var element = Element(text);
        return kind switch
        {
            "Int" => XmlAttributes.Int(element, "A"),
            "Long" => XmlAttributes.Long(element, "A"),
            "Short" => XmlAttributes.Short(element, "A"),
            "SmallInt" => XmlAttributes.SmallInt(element, "A"),
            "Byte" => XmlAttributes.Byte(element, "A"),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    }
}
