/*
 * Builds one row script twice, once as a `Plate` with its parts and once as a tree of Myra panels
 * and labels, and compares the rendered frames pixel by pixel. `Rows` parses the script for both
 * builders, so `Plate` and `Reference` start from identical sizes, texts and values and can differ
 * only in how they lay out and draw. `Draw` puts a widget on the test's canvas at a fixed place,
 * renders it and takes it off again, and `AssertSameFrame` judges the two pixel arrays. The fonts
 * and canvas belong to one test, while the harness is shared by the class.
 */
using Microsoft.Xna.Framework;
using Myra;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Engine.Input;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using Xunit;

namespace Quorin.Tests.Engine.UI;

/// <summary>
/// A plate draws exactly what the panel, stack panel, labels and bar panels it stands in for drew:
/// each case is drawn both ways at the same place and the frames must match pixel for pixel.
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class PlateDisplayTests : IClassFixture<DisplayHarness>, IDisposable
{
    /// <summary>
    /// Serves both as the clear colour given to the harness and as the value by which
    /// `AssertSameFrame` tells untouched pixels from drawn ones, so no widget should be painted in
    /// exactly this colour.
    /// </summary>
    private static readonly Color Background = new(30, 40, 30);
    private static readonly Color Field = new(10, 14, 22);
    private static readonly Color Edge = new(96, 110, 136);
    private static readonly Color Fill = new(46, 255, 95);

    private readonly DisplayHarness _harness;
    private readonly FontLibrary _fonts;
    private readonly Canvas _canvas;

    /// <summary>
    /// xUnit creates a new instance for each test case, so input state, fonts and canvas start
    /// fresh here even though the harness is reused.
    /// </summary>
    public PlateDisplayTests(DisplayHarness harness)
    {
        _harness = harness;
        InputState.Reset();
        _fonts = FontLibrary.LoadFromFolder(FontLibrary.DefaultFolder);
        _canvas = new Canvas(harness.Game);
    }

    /// <summary>
    /// Releases the canvas before the fonts, the reverse of their creation, then resets the static
    /// Myra and input state so that the next test in the collection does not inherit it.
    /// </summary>
    public void Dispose()
    {
        _canvas.Dispose();
        _fonts.Dispose();
        MyraEnvironment.Reset();
        InputState.Reset();
    }

    // Rows: "size:markup" a line ("size b:" bold), "bar w h value", "mark w h"; a leading "-" hides the row.
    [Theory]
    [InlineData("role, every row", 180, 84, "14:[Bang] Thiên Long|14:<color=#ffd700>Anh hùng</color>|16:Lý Bạch 1024|bar 72 6 0.42|bar 72 4 0.25")]
    [InlineData("role, name and HP only", 180, 84, "-14:|-14:|16:Lý Bạch 1024|bar 72 6 0.7|-bar 72 4 1")]
    [InlineData("role, name hidden by the settings", 180, 84, "-14:|14:<color=#ffd700>Anh hùng</color>|-16:Lý Bạch|bar 72 6 1|-bar 72 4 1")]
    [InlineData("boss with its element", 180, 60, "14:Thủ lĩnh|18b:Hổ Vương|mark 8 8|bar 72 6 0.33")]
    [InlineData("a name wider than the plate", 180, 60, "-14:|16:Một cái tên rất dài, dài hơn cả khung của thanh|-mark 8 8|bar 72 6 0")]
    public void A_plate_draws_what_the_stacked_widgets_drew(string what, int width, int height, string rows)
    {
        // With a null background the clear colour shows between the rows, so a row shifted by one
        // pixel already changes the comparison.
        var expected = Draw(Reference(width, height, rows, stack: true, background: null));
        var actual = Draw(Plate(width, height, rows, stackAlignment: VerticalAlignment.Bottom, background: null).Plate);

        AssertSameFrame(expected, actual, what);
    }

    [Fact]
    public void A_one_line_plate_in_the_middle_with_a_background_draws_what_the_centred_label_drew()
    {
        // The `<b>` inside the text makes only part of the line bold, which covers a change of
        // style within a row as well as the centring.
        const string rows = "15:Quán <b>rẻ</b> của An";
        var background = new Color(0, 0, 0, 150);

        var expected = Draw(Reference(200, 26, rows, stack: false, background));
        var actual = Draw(Plate(200, 26, rows, VerticalAlignment.Center, background).Plate);

        AssertSameFrame(expected, actual, "stall name");
    }

    [Fact]
    public void Hiding_and_showing_rows_after_drawing_lays_the_plate_out_again()
    {
        // The first draw is kept only for its effect: it makes the plate lay itself out, so the
        // changes below must replace a finished layout rather than shape the first one.
        var (plate, parts) = Plate(180, 84, "14:[Bang] Thiên|14:Anh hùng|16:Lý Bạch|bar 72 6 0.5|bar 72 4 0.5", VerticalAlignment.Bottom, null);
        Draw(plate);

        // Indexes follow the script's row order: 1 is the second text row and 4 the thin second
        // bar, while 2 and 3 below are the name and the first bar.
        parts[1].Visible = false;
        parts[4].Visible = false;
        ((PlateText)parts[2]).Text = "Lý Bạch Đại Hiệp";
        ((PlateBar)parts[3]).Value = 0.25f;
        var changed = Draw(plate);
        AssertSameFrame(Draw(Reference(180, 84, "14:[Bang] Thiên|-14:Anh hùng|16:Lý Bạch Đại Hiệp|bar 72 6 0.25|-bar 72 4 0.5", stack: true, null)), changed, "after hiding");

        // Only the text row comes back; the thin bar stays hidden, which is why the reference
        // script still has `-bar` at its end.
        parts[1].Visible = true;
        AssertSameFrame(Draw(Reference(180, 84, "14:[Bang] Thiên|14:Anh hùng|16:Lý Bạch Đại Hiệp|bar 72 6 0.25|-bar 72 4 0.5", stack: true, null)), Draw(plate), "after showing again");
    }

    private Color[] Draw(Widget widget)
    {
        widget.Left = 400;
        widget.Top = 300;
        _canvas.Add(CanvasLayers.Dynamic, widget);
        _canvas.Update();
        var pixels = _harness.Render(_canvas.Draw, Background);
        // The widget has to leave the layer again, or the next call would draw its widget at the
        // same place over this one and the frames would no longer show one widget each.
        _canvas.GetLayer(CanvasLayers.Dynamic).Remove(widget);
        return pixels;
    }

    /// <summary>
    /// Expects two frames of equal size; they are compared index by index over the length of
    /// `expected`.
    /// </summary>
    private static void AssertSameFrame(Color[] expected, Color[] actual, string what)
    {
        var differing = 0;
        var drawn = 0;
        for (var i = 0; i < expected.Length; i++)
        {
            differing += expected[i] == actual[i] ? 0 : 1;
            drawn += expected[i] == Background ? 0 : 1;
        }

        // Guards against an empty success: two blank frames have no differing pixels, so the
        // reference must first prove that it painted more than 100.
        Assert.True(drawn > 100, $"{what}: the reference draws something");
        Assert.True(differing == 0, $"{what}: {differing} pixels differ");
    }

    /// <summary>
    /// Returns the parts in script order, hidden ones included, so that a test can change a row by
    /// its index after the plate is built.
    /// </summary>
    private (Plate Plate, List<PlatePart> Parts) Plate(int width, int height, string rows, VerticalAlignment stackAlignment, Color? background)
    {
        // The spacing of 1 must stay equal to that of the stack panel in `Reference`; otherwise
        // each visible row above the lowest one would be offset.
        var plate = new Plate(width, height) { Spacing = 1, StackAlignment = stackAlignment };
        if (background is { } color)
        {
            plate.Background = new SolidBrush(color);
        }

        var parts = new List<PlatePart>();
        foreach (var row in Rows(rows))
        {
            PlatePart part = row.Kind switch
            {
                "bar" => new PlateBar(row.Width, row.Height, Field, Edge, Fill) { Value = row.Value },
                "mark" => new PlateMark(row.Width, row.Height) { Color = Fill },
                _ => new PlateText(row.Size, Color.White) { Fonts = _fonts, Bold = row.Bold, Text = row.Text },
            };
            part.Visible = row.Shown;
            parts.Add(plate.Add(part));
        }

        return (plate, parts);
    }

    // What the head plates were made of before they became plates.
    private Panel Reference(int width, int height, string rows, bool stack, Color? background)
    {
        var root = new Panel { Width = width, Height = height };
        if (background is { } color)
        {
            root.Background = new SolidBrush(color);
        }

        // Used only when `stack` is true. Otherwise the rows go straight into the root panel, and
        // their own centre alignment places them vertically.
        var stackPanel = new VerticalStackPanel { VerticalAlignment = VerticalAlignment.Bottom, HorizontalAlignment = HorizontalAlignment.Stretch, Spacing = 1 };
        foreach (var row in Rows(rows))
        {
            Widget widget = row.Kind switch
            {
                "bar" => Bar(row),
                "mark" => new Panel { Width = row.Width, Height = row.Height, HorizontalAlignment = HorizontalAlignment.Center, Background = new SolidBrush(Fill) },
                _ => new RichTextLabel
                {
                    Fonts = _fonts, FontSize = row.Size, Bold = row.Bold, Text = row.Text, TextColor = Color.White,
                    HorizontalAlignment = HorizontalAlignment.Center, TextAlignment = RichTextAlignment.Center,
                    VerticalAlignment = stack ? VerticalAlignment.Top : VerticalAlignment.Center,
                },
            };
            widget.Visible = row.Shown;
            (stack ? stackPanel.Widgets : root.Widgets).Add(widget);
        }

        if (stack)
        {
            root.Widgets.Add(stackPanel);
        }

        return root;
    }

    /// <summary>
    /// Rebuilds a bar from two nested panels, the outer one giving field and border and the inner
    /// one the fill. The fill is measured on the full row width, not on the space inside the
    /// border: 72 at 0.42 is 30.24, rounded to 30, and 72 at 0.33 is 23.76, rounded to 24.
    /// </summary>
    private static Panel Bar((string Kind, bool Shown, float Size, bool Bold, string Text, int Width, int Height, float Value) row)
    {
        var bar = new Panel
        {
            Width = row.Width, Height = row.Height, HorizontalAlignment = HorizontalAlignment.Center,
            Background = new SolidBrush(Field), Border = new SolidBrush(Edge), BorderThickness = new Thickness(1),
        };
        bar.Widgets.Add(new Panel
        {
            Width = (int)MathF.Round(row.Width * row.Value), HorizontalAlignment = HorizontalAlignment.Left,
            VerticalAlignment = VerticalAlignment.Stretch, Background = new SolidBrush(Fill),
        });
        return bar;
    }

    /// <summary>
    /// Parses the script lazily, one tuple per row; members that a kind does not use come back as
    /// zero, false or empty. A text cannot contain `|`, because the split on it comes first.
    /// </summary>
    private static IEnumerable<(string Kind, bool Shown, float Size, bool Bold, string Text, int Width, int Height, float Value)> Rows(string rows)
    {
        foreach (var row in rows.Split('|'))
        {
            var shown = !row.StartsWith('-');
            var body = shown ? row : row[1..];
            if (body.StartsWith("bar ") || body.StartsWith("mark "))
            {
                var words = body.Split(' ');
                // A mark has only three words and gets the value 0. The invariant culture keeps
                // `0.42` readable on a machine whose decimal sign is a comma.
                var value = words.Length > 3 ? float.Parse(words[3], System.Globalization.CultureInfo.InvariantCulture) : 0f;
                yield return (words[0], shown, 0f, false, string.Empty, int.Parse(words[1]), int.Parse(words[2]), value);
                continue;
            }

            // Only the first colon separates size from text, so the text may hold more of them.
            // `18b:Hổ Vương` gives size 18, bold, and `-14:` gives a hidden row of size 14 with an
            // empty text. A text row without a colon makes the slice below throw.
            var colon = body.IndexOf(':');
            var size = body[..colon];
            var bold = size.EndsWith('b');
            yield return ("text", shown, float.Parse(bold ? size[..^1] : size, System.Globalization.CultureInfo.InvariantCulture), bold, body[(colon + 1)..], 0, 0, 0f);
        }
    }
}
