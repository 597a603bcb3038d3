/*
 * Checks that strings written by Loader.WriteCodedStrings come back equal from ReadCodedStrings,
 * that its 256-entry character table holds no duplicate, and that unsupported characters are
 * refused on writing.
 */
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup;

public class CodedStringTests
{
    [Fact]
    public void The_table_is_one_to_one()
    {
        Assert.Equal(256, Loader.charTable.Length);
        Assert.Equal(256, Loader.charTable.Distinct().Count());
    }

    [Fact]
    public void Strings_round_trip_through_the_coded_form()
    {
        string[] texts = ["1001", "Attack_01.wav", "", "Tấn công", new string('x', 255)];
        var bytes = Loader.WriteCodedStrings(texts);
        Assert.Equal(texts, Loader.ReadCodedStrings(bytes));
    }

    [Fact]
    public void The_coded_form_is_not_plain_text()
    {
        var bytes = Loader.WriteCodedStrings(["abc"]);
        // Compares the three bytes after the first, where the letters would stand if stored
        // plainly.
        Assert.NotEqual("abc", System.Text.Encoding.ASCII.GetString(bytes, 1, 3));
    }

    [Fact]
    public void A_string_cut_short_ends_the_sequence()
    {
        // Dropping one byte damages only "two", so "one" is still returned and nothing throws.
        var bytes = Loader.WriteCodedStrings(["one", "two"]);
        Assert.Equal(["one"], Loader.ReadCodedStrings(bytes.AsSpan(0, bytes.Length - 1)));
    }

    [Theory]
    [InlineData("日本")]
    [InlineData("\u0301")]
    public void Characters_outside_the_table_are_refused(string text) =>
        Assert.Throws<ArgumentException>(() => Loader.WriteCodedStrings([text]));
}
