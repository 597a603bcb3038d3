/*
 * Checks how RichTextParser turns markup into styled runs, how Escape protects outside text and
 * how GetPlainText strips the styling. The table in Cases pairs markup with the exact runs
 * expected and feeds one theory. The escape tests send text through Escape and then Parse, so they
 * hold the two methods to the same rules.
 */
using Microsoft.Xna.Framework;
using Quorin.Engine.Text;
using Xunit;

namespace Quorin.Tests.Engine.Text;

public class RichTextParserTests
{
    private static readonly Color Red = new(255, 0, 0);
    private static readonly Color Green = new(0, 255, 0);
    private static readonly Color Yellow = new(255, 255, 0);
    private static readonly Color Blue5d = new(0x5d, 0xab, 0xfd);
    private static readonly Color Teal = new(0x05, 0xff, 0xe6);

    /// <summary>
    /// Neighbouring pieces with equal style merge into one run, as grey "x" and gray "y" do.
    /// Closing one kind of tag leaves the others open, and nested tags of one kind return to the
    /// outer value. Colours with alpha are premultiplied: ff000080 gives 255 * 128 / 255 = 128 for
    /// red. LinkIndex counts links from 0, which keeps two links with the same id apart. A rejected
    /// opening tag stays as text, and so does its closing tag, as with size=0.
    /// </summary>
    public static TheoryData<string, RichTextRun[]> Cases => new()
    {
        { "", [] },
        { "plain", [new("plain")] },
        { "<color=#ff0000>đỏ</color> thường", [new("đỏ", Red), new(" thường")] },
        { "<color=#FF0000>upper</color>", [new("upper", Red)] },
        { "<color=#ff000080>half</color>", [new("half", new Color(128, 0, 0, 128))] },
        { "<color=yellow>300 Đồng</color><br>Ấn", [new("300 Đồng", Yellow), new("\nẤn")] },
        { "<color=Green>g</color><color=grey>x</color><color=gray>y</color>",
            [new("g", Green), new("xy", new Color(128, 128, 128))] },
        { "<color=red>a<color=green>b</color>c</color>d", [new("a", Red), new("b", Green), new("c", Red), new("d")] },
        { "<b>đậm</b> <b><b>x</b>y</b>", [new("đậm", Bold: true), new(" "), new("xy", Bold: true)] },
        { "<b><color=red>x</b>y</color>", [new("x", Red, Bold: true), new("y", Red)] },
        { "<size=30>to<size=12>nhỏ</size></size>", [new("to", Size: 30), new("nhỏ", Size: 12)] },
        { "<size=0>x</size>", [new("<size=0>x</size>")] },
        { "<size=abc>x", [new("<size=abc>x")] },
        { "<link=\"SelectRole\"><color=#5dabfd>Tên</color></link>: chào",
            [new("Tên", Blue5d, LinkId: "SelectRole", LinkIndex: 0), new(": chào")] },
        { "<link=a>1</link> <link=a>2</link>",
            [new("1", LinkId: "a", LinkIndex: 0), new(" "), new("2", LinkId: "a", LinkIndex: 1)] },
        { "<sprite=3 >   <color=#05ffe6>Công</color>", [new("", SpriteName: "3"), new("   "), new("Công", Teal)] },
        { "<link=ITEM_7><sprite=\"gem\"></link>", [new("", LinkId: "ITEM_7", LinkIndex: 0, SpriteName: "gem")] },
        // Broken or unknown tags stay as text.
        { "<color=#12>x</color>", [new("<color=#12>x</color>")] },
        { "<color=#gg0000>x", [new("<color=#gg0000>x")] },
        { "<color=gold>x", [new("<color=gold>x")] },
        { "<b", [new("<b")] },
        { "a</color>b</b></link></size>", [new("a</color>b</b></link></size>")] },
        { "<<", [new("<<")] },
        { "<<b>x</b>", [new("<"), new("x", Bold: true)] },
        { "1 < 2 > 0", [new("1 < 2 > 0")] },
        { "a <i>b</i>", [new("a <i>b</i>")] },
        { "<link=>x</link>", [new("<link=>x</link>")] },
        { "<sprite=>", [new("<sprite=>")] },
        { "<color=red\n>x", [new("<color=red\n>x")] },
        { "<lt>color=red>", [new("<color=red>")] },
        // Decomposed Vietnamese is composed, line ends are unified.
        { "Tie\u0302\u0301ng\r\nVie\u0323\u0302t\rx", [new("Tiếng\nViệt\nx")] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Markup_becomes_runs(string markup, RichTextRun[] expected)
    {
        // The runs are compared one by one by value, so a difference in any style field fails the
        // case, not just a difference in text.
        Assert.Equal(expected, RichTextParser.Parse(markup));
    }

    /// <summary>
    /// The input "&lt;lt&gt;&lt;&lt;lt&gt;&gt;" already contains the escape for "&lt;", so Escape
    /// must also protect its own token; otherwise "&lt;lt&gt;" would come back as "&lt;".
    /// </summary>
    [Theory]
    [InlineData("Người<chơi>")]
    [InlineData("<color=red>giả mạo</color>")]
    [InlineData("<link=x>bẫy</link><sprite=1>")]
    [InlineData("<lt><<lt>>")]
    [InlineData("<<<")]
    [InlineData("plain")]
    [InlineData("")]
    public void Escaped_text_shows_exactly_as_given(string text)
    {
        var runs = RichTextParser.Parse(RichTextParser.Escape(text));

        Assert.Equal(text, string.Concat(runs.Select(r => r.Text)));
        // Matching text is not enough, since a tag that took effect could still have styled it.
        // The empty string may give no runs, and then this passes trivially.
        Assert.All(runs, r => Assert.True(r is { Color: null, Bold: false, Size: null, LinkId: null, SpriteName: null }));
    }

    [Fact]
    public void An_escaped_name_inside_a_link_cannot_close_it_or_add_tags()
    {
        var name = "</link><color=red>X";
        var markup = "<link=\"SelectRole\"><color=#5dabfd>" + RichTextParser.Escape(name) + "</color></link>: hi";

        var runs = RichTextParser.Parse(markup);

        // The name stays a single run with the outer colour and link, and ": hi" is plain, which
        // shows that the real closing tags ended both.
        Assert.Equal([new RichTextRun(name, Blue5d, LinkId: "SelectRole", LinkIndex: 0), new RichTextRun(": hi")], runs);
    }

    [Fact]
    public void Plain_text_drops_tags_and_keeps_literals()
    {
        // The sprite contributes no characters, while the "<" in "1 < 2" begins no valid tag and
        // is kept.
        Assert.Equal("Bạn nói với An: 1 < 2", RichTextParser.GetPlainText("<b>Bạn</b> nói với <link=a><color=red>An</color></link>: 1 < 2<sprite=5>"));
    }
}
