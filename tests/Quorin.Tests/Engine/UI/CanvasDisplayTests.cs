/*
 * Checks the canvas, its widgets and rich text on a real graphics device, by reading back drawn
 * pixels and by feeding in pointer and text input. The constructor sets up fonts and a canvas for
 * each test, while the DisplayHarness with its game and render target is shared by the class.
 * Tests add widgets and call Frame, which updates the canvas and then draws it, so layout results
 * such as a label's Block are read after a frame. Point and Click put mouse states into the static
 * InputState and run a frame for each one.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Graphics;
using Myra;
using Myra.Graphics2D.UI;
using Quorin.Engine.Input;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using Quorin.Tests.Display;
using Quorin.Tests.Engine.Text;
using Xunit;

namespace Quorin.Tests.Engine.UI;

/// <summary>
/// InputState and MyraEnvironment are static, so the tests join a named collection; xUnit does not
/// run the classes of one collection in parallel.
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class CanvasDisplayTests : IClassFixture<DisplayHarness>, IDisposable
{
    private static readonly Color Background = new(10, 10, 30);
    private static readonly Color LinkBlue = new(0x5d, 0xab, 0xfd);

    private readonly DisplayHarness _harness;
    private readonly FontLibrary _fonts;
    private readonly Canvas _canvas;

    /// <summary>
    /// Input is reset first, so that no button or position left by an earlier test is seen as a
    /// change in this one.
    /// </summary>
    public CanvasDisplayTests(DisplayHarness harness)
    {
        _harness = harness;
        InputState.Reset();
        _fonts = FontLibrary.LoadFromFolder(FontLibrary.DefaultFolder);
        _canvas = new Canvas(harness.Game);
        InterfaceFonts.Apply(_fonts.GetFont(20f));
    }

    /// <summary>
    /// The canvas goes before the fonts its widgets draw with, and the static state is cleared last
    /// for whichever test follows.
    /// </summary>
    public void Dispose()
    {
        _canvas.Dispose();
        _fonts.Dispose();
        MyraEnvironment.Reset();
        InputState.Reset();
    }

    [Fact]
    public void The_canvas_draws_widgets_and_Vietnamese_rich_text_into_the_design_target()
    {
        var button = new Button { Content = new Label { Text = "Đăng nhập" }, Left = 40, Top = 40, Width = 200, Height = 48 };
        var textBox = new TextBox { Text = "Thông báo", Left = 40, Top = 110, Width = 320 };
        var label = NewLabel("Tiếng Việt có dấu: ắ ằ ẳ ẵ ặ ề ổ ữ ỹ đ\n<color=#ff5050>Thông báo</color> từ <link=\"SelectRole\"><color=#5dabfd><b>Người chơi</b></color></link>", 40, 180);
        _canvas.Add(CanvasLayers.Dynamic, button);
        _canvas.Add(CanvasLayers.Dynamic, textBox);
        _canvas.Add(CanvasLayers.OnTop, label);

        var pixels = Frame();
        var png = _harness.SavePng("canvas.png");

        Assert.True(File.Exists(png));
        // The button covers 200 * 48 = 9600 pixels, so the threshold asks for a good part of it
        // without depending on its exact look.
        Assert.True(CountDiffering(pixels, new Rectangle(40, 40, 200, 48), Background) > 2000, "the button is drawn");
        Assert.True(CountDiffering(pixels, new Rectangle(40, 110, 320, 30), Background) > 500, "the text box is drawn");

        var block = label.Block;
        Assert.Equal(2, block.Lines.Count);
        var firstLine = new Rectangle(40, 180, (int)block.Lines[0].Width, (int)block.Lines[0].Height);
        Assert.True(CountDiffering(pixels, firstLine, Background) > 1000, "the first line of rich text is drawn");
        // Single also checks that the link was not split by wrapping. Fragment positions are
        // relative to the label, hence the added 40 and 180.
        var link = block.Fragments.Single(f => f.LinkId != null);
        var linkArea = new Rectangle(40 + (int)link.X, 180 + (int)link.Y, (int)link.Width, (int)link.Height);
        Assert.True(CountNear(pixels, linkArea, LinkBlue) > 100, "the link has its own colour");
        var red = block.Fragments.First(f => f.Run.Color == new Color(0xff, 0x50, 0x50));
        Assert.True(CountNear(pixels, new Rectangle(40 + (int)red.X, 180 + (int)red.Y, (int)red.Width, (int)red.Height), new Color(0xff, 0x50, 0x50)) > 100);
    }

    [Fact]
    public void Every_Vietnamese_letter_is_drawn_through_a_sprite_batch()
    {
        // Alternating colours make every letter its own run, so each has its own box to check.
        var markup = string.Join(" ", VietnameseAlphabet.Letters.Select((l, i) => $"<color={(i % 2 == 0 ? "white" : "yellow")}>{l}</color>"));
        var block = RichTextLayout.Build(markup, new FontTextMeasurer(_fonts), new RichTextLayoutOptions(44f, 1200f));
        using var batch = new SpriteBatch(_harness.Device);

        var pixels = _harness.Render(
            () =>
            {
                // The batch must begin and end inside the callback: by default SpriteBatch sends
                // its sprites at End, and Render unbinds the target right afterwards.
                batch.Begin();
                RichTextRenderer.Draw(batch, block, new Vector2(40f, 20f), _fonts, Color.White);
                batch.End();
            },
            Background);
        _harness.SavePng("vietnamese.png");

        // The joining spaces carry no colour, so this filter leaves just the letters, in their
        // original order even across wrapped lines.
        var letters = block.Fragments.Where(f => f.Run.Color != null).ToList();
        Assert.Equal(VietnameseAlphabet.Letters, letters.Select(f => f.Text));
        Assert.All(letters, f =>
            Assert.True(CountDiffering(pixels, new Rectangle(40 + (int)f.X, 20 + (int)f.Y, (int)f.Width, (int)f.Height), Background) > 20, f.Text));
    }

    [Fact]
    public void Layers_are_drawn_in_order_whatever_order_widgets_were_added_in()
    {
        _canvas.Add(CanvasLayers.OnTop, Box(Color.Red));
        _canvas.Add(CanvasLayers.UnderLay, Box(Color.Lime, 30));
        _canvas.AddLayer("Above everything", 1000).Add(Box(Color.Blue, 120));

        var pixels = Frame();

        // The index is y * 1280 + x, with 1280 as the row width. Lime covers 30..130, red 50..150
        // and blue 120..220 on both axes, so (100, 100) lies under lime and red, and (130, 130)
        // under red and blue. Red must win the first although lime was added later.
        Assert.Equal(Color.Lime, pixels[(40 * 1280) + 40]);
        Assert.Equal(Color.Red, pixels[(100 * 1280) + 100]);
        Assert.Equal(Color.Blue, pixels[(130 * 1280) + 130]);
        Assert.Equal(Background, pixels[(300 * 1280) + 300]);
        Assert.Equal(["UnderLay", "Static", "Main", "Dynamic", "OnTop", "Above everything"], _canvas.Layers.Select(l => l.Name));
        // A layer name can be used once; Main already exists, so adding it again is refused.
        Assert.Throws<ArgumentException>(() => _canvas.AddLayer(CanvasLayers.Main, 5));
    }

    [Fact]
    public void Pointer_input_in_design_coordinates_reaches_widgets_and_reports_interface_hits()
    {
        var clicks = 0;
        var button = new Button { Content = new Label { Text = "OK" }, Left = 300, Top = 300, Width = 100, Height = 40 };
        button.Click += (_, _) => clicks++;
        _canvas.Add(CanvasLayers.Dynamic, button);
        var label = NewLabel("Gặp <link=\"GoToTarget\"><color=green>Làng Tân Thủ</color></link> ngay", 300, 400);
        var links = new List<RichTextLinkEventArgs>();
        label.LinkClicked += (_, e) => links.Add(e);
        _canvas.Add(CanvasLayers.Dynamic, label);

        Point(new Point(10, 10), pressed: false);
        Assert.False(_canvas.IsMouseOverInterface);

        Click(new Point(350, 320));
        Assert.Equal(1, clicks);
        Assert.True(_canvas.IsMouseOverInterface);

        var link = label.Block.Fragments.Single(f => f.LinkId != null);
        // The middle of the link's box is used, so that rounding to whole pixels cannot move the
        // point off the link.
        var onLink = new Point(300 + (int)(link.X + link.Width / 2), 400 + (int)(link.Y + link.Height / 2));
        Click(onLink);
        Assert.Equal("GoToTarget", Assert.Single(links).LinkId);
        Assert.Equal("Làng Tân Thủ", links[0].Text);
        Assert.True(_canvas.IsMouseOverInterface);

        // Plain text of a label lets the click through to the world.
        var plain = label.Block.Fragments[0];
        Click(new Point(300 + (int)(plain.X + 2), 400 + (int)(plain.Y + plain.Height / 2)));
        // The count stays at one from the earlier click, so this click raised no link event.
        Assert.Single(links);
        Assert.False(_canvas.IsMouseOverInterface);
    }

    [Fact]
    public void Typed_characters_reach_the_focused_text_box()
    {
        var textBox = new TextBox { Left = 100, Top = 100, Width = 300 };
        _canvas.Add(CanvasLayers.Dynamic, textBox);
        // The click gives the box keyboard focus, without which the characters would have no
        // receiver.
        Click(new Point(150, 110));
        Assert.True(textBox.IsKeyboardFocused);

        // The trailing backspace character must neither appear in the text nor delete the "t" when
        // it arrives as typed text.
        foreach (var c in "Việt\b")
        {
            _canvas.TextInput(c);
        }

        Frame();
        Assert.Equal("Việt", textBox.Text);
    }

    [Fact]
    public void An_immediate_rebuild_gives_the_new_size_before_the_next_frame()
    {
        var label = NewLabel("ngắn", 0, 0);
        label.Wrap = true;
        label.Width = 200;
        _canvas.Add(CanvasLayers.Dynamic, label);
        Frame();
        var before = label.Bounds.Height;

        label.Text = "một câu dài hơn nhiều, phải xuống dòng vài lần trong khung hẹp";
        label.RebuildLayout();

        // No Frame runs after the text changes, so the new height can come just from
        // RebuildLayout. The short text fills one line, and the long one must need at least three
        // at 200 px.
        Assert.True(label.Bounds.Height >= before * 3, $"{label.Bounds.Height} after {before}");
        Assert.All(label.Block.Lines, l => Assert.True(l.Width <= 200f));
    }

    private RichTextLabel NewLabel(string markup, int left, int top) => new()
    {
        Text = markup,
        Fonts = _fonts,
        FontSize = 28f,
        Left = left,
        Top = top,
    };

    /// <summary>
    /// The one offset serves for both left and top, which places the boxes along the diagonal where
    /// the layer test samples its pixels.
    /// </summary>
    private static Panel Box(Color color, int left = 50) => new()
    {
        Left = left,
        Top = left,
        Width = 100,
        Height = 100,
        Background = new Myra.Graphics2D.Brushes.SolidBrush(color),
    };

    private Color[] Frame()
    {
        _canvas.Update();
        return _harness.Render(_canvas.Draw, Background);
    }

    /// <summary>
    /// Just the left button varies, and the default keyboard state means that no key is down. The
    /// frame afterwards lets the canvas see this state before the next one replaces it.
    /// </summary>
    private void Point(Point at, bool pressed)
    {
        var mouse = new MouseState(at.X, at.Y, 0, pressed ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
        InputState.Update(default, mouse, at);
        Frame();
    }

    /// <summary>
    /// A click is a change from released to pressed and back, so each state needs its own frame.
    /// The first released step moves the pointer there before the press.
    /// </summary>
    private void Click(Point at)
    {
        Point(at, pressed: false);
        Point(at, pressed: true);
        Point(at, pressed: false);
    }

    private static int CountDiffering(Color[] pixels, Rectangle area, Color background) =>
        Screenshots.Count(pixels, area, c => c != background);

    /// <summary>
    /// The tolerance lets in glyph pixels whose smoothed edges are slightly blended with the
    /// background.
    /// </summary>
    private static int CountNear(Color[] pixels, Rectangle area, Color target) => Screenshots.CountNear(pixels, area, target, tolerance: 60);
}
