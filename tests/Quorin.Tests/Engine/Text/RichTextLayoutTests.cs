/*
 * Checks how markup is laid out into lines and fragments, and how points are mapped back to them.
 * Lay builds each block with FixedWidthMeasurer, so positions and sizes can be worked out by hand
 * from character counts. LineTexts turns a block back into one string per line for the wrapping
 * cases, and FakeSprites supplies sizes for inline sprites.
 */
using Microsoft.Xna.Framework;
using Quorin.Engine.Text;
using Xunit;

namespace Quorin.Tests.Engine.Text;

public class RichTextLayoutTests
{
    // Size 20: a character is 10 px wide, a line 25 px tall, the baseline 20 px down.
    private static RichTextBlock Lay(string markup, float? maxWidth = null, RichTextAlignment alignment = RichTextAlignment.Left, IInlineSpriteResolver? sprites = null) =>
        RichTextLayout.Build(markup, new FixedWidthMeasurer(), new RichTextLayoutOptions(20f, maxWidth, alignment, Sprites: sprites));

    /// <summary>
    /// A line does not hold its text; it names a range in the block's shared fragment list, given
    /// by its first index and a count.
    /// </summary>
    private static string[] LineTexts(RichTextBlock block) =>
        block.Lines.Select(l => string.Concat(Enumerable.Range(l.FirstFragment, l.FragmentCount).Select(i => block.Fragments[i].Text))).ToArray();

    /// <summary>
    /// "một hai" is 7 characters or 70 px, so it fits a limit of 70 but not 69. Spaces at a break
    /// vanish, while leading spaces stay. A long word is cut by characters, and a colour change
    /// inside a word is no place to break. A final newline opens an empty line, and a character
    /// wider than the limit still gets its own line.
    /// </summary>
    [Theory]
    [InlineData("một hai ba", null, new[] { "một hai ba" })]
    [InlineData("một hai ba", 70f, new[] { "một hai", "ba" })]
    [InlineData("một hai ba", 69f, new[] { "một", "hai ba" })]
    [InlineData("một   hai", 50f, new[] { "một", "hai" })]
    [InlineData("abcdefghij", 40f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("xy abcdefghij", 40f, new[] { "xy", "abcd", "efgh", "ij" })]
    [InlineData("a<color=red>bcd</color>efgh", 40f, new[] { "abcd", "efgh" })]
    [InlineData("dòng 1\ndòng 2<br>3", null, new[] { "dòng 1", "dòng 2", "3" })]
    [InlineData("a\n\nb\n", null, new[] { "a", "", "b", "" })]
    [InlineData("  thụt", 100f, new[] { "  thụt" })]
    [InlineData("w", 5f, new[] { "w" })]
    public void Lines_wrap_at_spaces_and_break_long_words(string markup, float? maxWidth, string[] expected)
    {
        var block = Lay(markup, maxWidth);

        Assert.Equal(expected, LineTexts(block));
        // The "w" case is left out here, because its 10 px character cannot fit the limit of 5.
        if (maxWidth is { } limit && expected.All(l => l.Length * 10 <= limit))
        {
            Assert.All(block.Lines, l => Assert.True(l.Width <= limit));
        }
    }

    [Fact]
    public void Block_size_is_the_widest_line_and_the_sum_of_line_heights()
    {
        var block = Lay("abc\nabcdef\n");

        // The widest line has 6 characters, so 60 px; the empty third line still counts, giving 3
        // * 25 = 75.
        Assert.Equal(new Vector2(60f, 75f), block.Size);
        Assert.Equal([0f, 25f, 50f], block.Lines.Select(l => l.Y));
        Assert.Equal(RichTextBlock.Empty, Lay(""));
    }

    [Fact]
    public void A_line_takes_the_height_of_its_largest_text_and_shares_one_baseline()
    {
        var block = Lay("ab<size=40>CD</size>e\nf");

        // "CD" at size 40 is 2 * 20 = 40 px wide, 50 tall and has its baseline at 40. The smaller
        // text is pushed down to y = 20, so that its own ascent of 20 ends on the same baseline.
        var first = block.Lines[0];
        Assert.Equal(50f, first.Height);
        Assert.Equal(40f, first.Baseline);
        var small = block.Fragments[0];
        var big = block.Fragments[1];
        Assert.Equal(("ab", "CD"), (small.Text, big.Text));
        Assert.Equal(first.Baseline, small.Y + 20f);
        Assert.Equal(first.Baseline, big.Y + 40f);
        Assert.Equal(20f + 40f + 10f, first.Width);
        Assert.Equal(50f, block.Lines[1].Y);
        Assert.Equal(25f, block.Lines[1].Height);
    }

    [Theory]
    [InlineData(RichTextAlignment.Left, 0f, 0f)]
    [InlineData(RichTextAlignment.Center, 10f, 40f)]
    [InlineData(RichTextAlignment.Right, 20f, 80f)]
    public void Lines_align_within_the_wrapping_width(RichTextAlignment alignment, float firstX, float secondX)
    {
        // The whole text needs 110 px, so it wraps into lines of 80 and 20 px. Centering halves
        // the free 20 and 80 px, and right alignment uses them whole.
        var block = Lay("abcdefgh ab", 100f, alignment);

        Assert.Equal([firstX, secondX], block.Lines.Select(l => l.X));
        Assert.Equal(firstX, block.Fragments[0].X);
        Assert.Equal(100f, block.LayoutWidth);
    }

    [Fact]
    public void Without_a_wrapping_width_lines_align_within_the_widest_line()
    {
        var block = Lay("ab\nabcdef", alignment: RichTextAlignment.Right);

        Assert.Equal([40f, 0f], block.Lines.Select(l => l.X));
        Assert.Equal(60f, block.Width);
    }

    [Fact]
    public void A_point_on_a_link_finds_its_id_and_whole_text_and_a_point_elsewhere_finds_none()
    {
        // "Gửi " is 40 px, the link "An Bình" runs 40..110 on line 0 and is wrapped inside a 100 px box.
        var block = Lay("Gửi <link=\"SelectRole\"><color=#5dabfd>An Bình</color></link>: xin chào", 100f);

        var hit = block.FindLink(new Vector2(45f, 10f));
        Assert.NotNull(hit);
        Assert.Equal("SelectRole", hit.LinkId);
        Assert.Equal("An Bình", hit.Text);
        Assert.Equal(new Color(0x5d, 0xab, 0xfd), hit.Run.Color);

        var onSecondLine = block.FindLink(new Vector2(5f, 30f));
        Assert.Equal("An Bình", onSecondLine?.Text);

        Assert.Null(block.FindLink(new Vector2(5f, 10f)));
        Assert.Null(block.FindLink(new Vector2(45f, 500f)));
        Assert.Null(block.FindLink(new Vector2(-1f, 10f)));
        Assert.Equal("Gửi ", block.HitTest(new Vector2(5f, 10f))?.Text);
    }

    [Fact]
    public void Two_links_with_one_id_report_their_own_text()
    {
        var block = Lay("<link=r>An</link> và <link=r>Bình</link>");

        // "An" covers 0..20, " và " 20..60 and "Bình" 60..100, so x = 75 falls on the second link.
        // Joining the text by id alone would mix the two.
        Assert.Equal("An", block.FindLink(new Vector2(5f, 5f))?.Text);
        Assert.Equal("Bình", block.FindLink(new Vector2(75f, 5f))?.Text);
    }

    [Fact]
    public void Sprites_take_their_resolved_size_and_unknown_sprites_take_nothing()
    {
        var sprites = new FakeSprites { ["gem"] = new Vector2(30f, 30f) };

        var block = Lay("a<sprite=gem>b<sprite=missing>c", sprites: sprites);

        Assert.Equal(["a", "", "b", "c"], block.Fragments.Select(f => f.Text));
        var gem = block.Fragments[1];
        // The sprite stands on the baseline, so its height of 30 exceeds the text's ascent of 20
        // and sets the baseline; the 5 px below it come from the text.
        Assert.Equal(new RectangleF(10f, 0f, 30f, 30f), gem.Bounds);
        Assert.Equal(30f, block.Lines[0].Baseline);
        Assert.Equal(30f + 5f, block.Lines[0].Height);
        Assert.Equal(60f, block.Width);
        Assert.Equal(RichTextBlock.Empty, Lay("<sprite=missing>"));
        // No resolver is passed here, so even "gem" counts as unknown.
        Assert.Equal(RichTextBlock.Empty, Lay("<sprite=gem>"));
    }

    private sealed class FakeSprites : Dictionary<string, Vector2>, IInlineSpriteResolver
    {
        public bool TryResolve(string name, float fontSize, out InlineSprite sprite)
        {
            // A failed lookup leaves size at zero, and the false result tells the layout to skip
            // the sprite.
            var found = TryGetValue(name, out var size);
            sprite = new InlineSprite(size);
            return found;
        }
    }
}
