/*
 * Checks `RichTextLabel` by laying it out directly with `RebuildLayout` and then reading its
 * bounds, its text block and its answers to point queries. Each test sets the properties first and
 * rebuilds afterwards, since the assertions read the results of that layout. The font library is
 * loaded for each test and disposed with it.
 */
using Microsoft.Xna.Framework;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using Xunit;

namespace Quorin.Tests.Engine.UI;

/// <summary>The label's measuring and link lookup, with the real fonts and no graphics device.</summary>
public sealed class RichTextLabelTests : IDisposable
{
    private readonly FontLibrary _fonts = FontLibrary.LoadFromFolder(FontLibrary.DefaultFolder);

    public void Dispose() => _fonts.Dispose();

    [Fact]
    public void A_wrapping_label_measures_to_its_width_limit_and_grows_in_height()
    {
        var label = new RichTextLabel { Fonts = _fonts, FontSize = 20f, Text = "Tiếng Việt có dấu: ắ ằ ẳ ẵ ặ ề ổ ữ ỹ đ" };
        label.RebuildLayout();
        var oneLine = label.Bounds;

        label.Wrap = true;
        // Half of the one-line width cannot hold the text in a single line, so at least two lines,
        // and with them at least twice the height, must follow.
        label.MaxWidth = oneLine.Width / 2;
        label.RebuildLayout();

        Assert.True(label.Bounds.Width <= oneLine.Width / 2);
        Assert.True(label.Bounds.Height >= oneLine.Height * 2);
        Assert.Equal((int)MathF.Ceiling(label.Block.Height), label.Bounds.Height);
    }

    [Theory]
    [InlineData(RichTextAlignment.Left)]
    [InlineData(RichTextAlignment.Center)]
    [InlineData(RichTextAlignment.Right)]
    public void The_link_is_found_where_it_is_drawn_in_any_alignment(RichTextAlignment alignment)
    {
        var label = new RichTextLabel
        {
            Fonts = _fonts,
            Text = "<color=#feb07c>[Thế giới]</color> <link=\"SelectRole\"><color=#5dabfd>An</color></link>: chào",
            TextAlignment = alignment,
            Width = 600,
        };
        label.RebuildLayout();

        // `Single` also demands that the link stays one fragment; a link broken into several would
        // fail here.
        var link = label.Block.Fragments.Single(f => f.LinkId != null);
        // Fragment positions count from the left edge of the text block, not of the 600 wide
        // label, so the free space that the alignment puts before the block is added to reach
        // label coordinates.
        var offset = alignment switch
        {
            RichTextAlignment.Center => (600 - label.Block.Width) / 2f,
            RichTextAlignment.Right => 600 - label.Block.Width,
            _ => 0f,
        };
        var onLink = new Point((int)(offset + link.X + link.Width / 2), (int)(link.Y + link.Height / 2));

        Assert.Equal("An", label.FindLinkAt(onLink)?.Text);
        Assert.False(label.InputFallsThrough(onLink));
        // Two pixels into the block lies the channel name in front of the link: text is drawn
        // there, yet there is no link and input passes through.
        Assert.Null(label.FindLinkAt(new Point((int)offset + 2, onLink.Y)));
        Assert.True(label.InputFallsThrough(new Point((int)offset + 2, onLink.Y)));
    }

    [Fact]
    public void A_clone_keeps_the_text_and_style()
    {
        var label = new RichTextLabel { Fonts = _fonts, FontSize = 24f, Bold = true, Wrap = true, Width = 100, TextColor = Color.Gold, Text = "<b>Đội ngũ</b> mới" };

        // `IsType` accepts only the exact type, so a clone that came back as a base widget would
        // fail.
        var copy = Assert.IsType<RichTextLabel>(label.Clone());
        copy.RebuildLayout();

        Assert.Equal((label.Text, label.FontSize, label.Bold, label.Wrap, label.TextColor, label.Width), (copy.Text, copy.FontSize, copy.Bold, copy.Wrap, copy.TextColor, copy.Width));
        // The font library is shared by reference; the clone must not load or own another one.
        Assert.Same(_fonts, copy.Fonts);
        Assert.NotEmpty(copy.Block.Fragments);
    }
}
