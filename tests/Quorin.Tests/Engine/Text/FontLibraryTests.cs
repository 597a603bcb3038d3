/*
 * Checks the shipped font files through FontLibrary: glyph coverage, measuring, wrapping, loading
 * without a bold face and the error for a missing folder. The tests get a library from the default
 * folder or from raw bytes, and dispose it through a using declaration. Widths of real glyphs are
 * checked as ranges and relations rather than as exact figures.
 */
using Quorin.Engine.Text;
using Xunit;

namespace Quorin.Tests.Engine.Text;

/// <summary>The shipped fonts, measured without a graphics device.</summary>
public class FontLibraryTests
{
    private static FontLibrary Load() => FontLibrary.LoadFromFolder(FontLibrary.DefaultFolder);

    [Fact]
    public void Every_Vietnamese_letter_has_a_glyph_in_both_faces()
    {
        using var fonts = Load();
        Assert.True(fonts.HasBold);
        // Twelve vowels times six tones times two cases, plus đ and Đ, make 146; a shorter list
        // would weaken the glyph check below.
        Assert.Equal(146, VietnameseAlphabet.Letters.Count);
        foreach (var bold in new[] { false, true })
        {
            // With no fallback character a missing glyph measures nothing.
            fonts.GetSystem(bold).DefaultCharacter = null;
            var font = fonts.GetFont(20f, bold);
            Assert.Equal(0f, font.MeasureString("\u4E2D").X); // the probe sees a glyph the font lacks
            // A letter longer than one char did not compose into a single character, so it is
            // reported as well.
            var missing = VietnameseAlphabet.Letters.Where(l => l.Length != 1 || font.MeasureString(l).X <= 0f).ToList();
            Assert.Empty(missing);
        }
    }

    [Fact]
    public void Real_fonts_measure_and_wrap_Vietnamese_text()
    {
        using var fonts = Load();
        var measurer = new FontTextMeasurer(fonts);

        var regular = measurer.MeasureWidth("Thông báo", 20f, false);
        var bold = measurer.MeasureWidth("Thông báo", 20f, true);
        Assert.InRange(regular, 60f, 140f);
        Assert.True(bold > regular);
        // The last argument is a tolerance in pixels, since glyph widths need not double exactly
        // with the size.
        Assert.Equal(2f * measurer.MeasureWidth("Đăng nhập", 20f, false), measurer.MeasureWidth("Đăng nhập", 40f, false), 2f);
        Assert.InRange(measurer.Ascent(20f, false), 12f, measurer.LineHeight(20f, false));

        var sentence = "Tiếng Việt có dấu: ắ ằ ẳ ẵ ặ ề ổ ữ ỹ đ";
        var oneLine = RichTextLayout.Build(sentence, measurer, new RichTextLayoutOptions(20f));
        Assert.Single(oneLine.Lines);
        Assert.Equal(measurer.MeasureWidth(sentence, 20f, false), oneLine.Width, 1f);

        var wrapped = RichTextLayout.Build(sentence, measurer, new RichTextLayoutOptions(20f, oneLine.Width / 2f));
        Assert.True(wrapped.Lines.Count >= 2);
        Assert.All(wrapped.Lines, l => Assert.True(l.Width <= oneLine.Width / 2f + 0.01f));
        // Wrapping drops the spaces at a break, so they are removed from both sides before
        // comparing that no other text was lost.
        Assert.Equal(sentence.Replace(" ", ""), string.Concat(wrapped.Fragments.Select(f => f.Text)).Replace(" ", ""));
    }

    [Fact]
    public void Fonts_load_from_bytes_without_a_bold_face()
    {
        var bytes = File.ReadAllBytes(Path.Combine(FontLibrary.DefaultFolder, FontLibrary.RegularFileName));
        using var fonts = FontLibrary.FromBytes(bytes);

        Assert.False(fonts.HasBold);
        Assert.Same(fonts.GetFont(18f), fonts.GetFont(18f, bold: true));
        // Sizes above MaxSize share the font of MaxSize, so an extreme request creates no further
        // font.
        Assert.Same(fonts.GetFont(FontLibrary.MaxSize), fonts.GetFont(10_000f));
    }

    [Fact]
    public void A_missing_font_folder_is_reported_with_its_path()
    {
        // The random name ensures that the folder does not exist.
        var folder = Path.Combine(Path.GetTempPath(), "quorin-no-fonts-" + Guid.NewGuid().ToString("N"));

        var error = Assert.Throws<FileNotFoundException>(() => FontLibrary.LoadFromFolder(folder));
        Assert.Contains(folder, error.Message);
    }
}
