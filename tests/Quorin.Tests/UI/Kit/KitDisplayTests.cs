/*
 * Runs the kit in a real window host and checks it by counting pixels near the skin's colours, or
 * by sending input through the host. Shoot draws a fixed number of frames and returns the pixels,
 * while ShootKitWhen runs until a condition holds. Boxes are created inside the set-up callback,
 * once the canvas exists, and reach the assertions through captured variables. After each test
 * Dispose resets the statics the window host has set.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Quorin.Client;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Hosting;
using Quorin.Engine.Input;
using Quorin.Tests.Display;
using Xunit;

namespace Quorin.Tests.UI.Kit;

/// <summary>
/// The kit in the window host, set up as the client sets up its canvas: Myra's stock sheet with the
/// shipped font, the engine canvas as the interface pass and the kit's canvas over it. Each test saves
/// a screenshot under /tmp/quorin-kit.
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class KitDisplayTests : IDisposable
{
    public static readonly string ShotFolder = Screenshots.Folder("quorin-kit");

    private static readonly Color World = new(24, 34, 52);

    public void Dispose() => InterfaceWindow.ResetStatics();

    [Fact]
    public void A_message_box_with_the_default_title_and_Vietnamese_content()
    {
        UIMessageBox? box = null;
        // The box is assigned from inside the callback, and Shoot returns after the frames are
        // drawn, so its bounds are laid out by the time they are read below.
        var pixels = Shoot("message-box.png", frames: 8, _ =>
            box = QNGlobal.ShowMessageBox(
                "Bạn có chắc muốn rời khỏi <color=#ffd36b>Bang hội Thiên Long</color> không? Mọi cống hiến sẽ bị xóa.",
                () => { },
                () => { }));

        Assert.Equal("Thông báo", box!.Title);
        var frame = box.UIText_Title.Parent!.Parent!;
        var at = frame.ToGlobal(Point.Zero);
        // The box is centred in a 1280 by 720 view with integer division, so a frame 201 high
        // would start at (720 - 201) / 2 = 259.
        Assert.Equal(new Point((1280 - UIAnswerBox.BoxWidth) / 2, (720 - frame.Bounds.Height) / 2), at);
        // The title bar and the area below it are counted apart, so gold or button colour in the
        // wrong part doesn't help. The counts are lower bounds, which leaves room for differences
        // in glyph drawing.
        Assert.True(CountNear(pixels, new Rectangle(at.X, at.Y, frame.Bounds.Width, UISkin.TitleBarHeight), UISkin.TitleText) > 60, "the gold title is drawn");
        Assert.True(CountNear(pixels, new Rectangle(at.X, at.Y + UISkin.TitleBarHeight, frame.Bounds.Width, frame.Bounds.Height - UISkin.TitleBarHeight), UISkin.ButtonFill) > 3000, "the two buttons are drawn");
    }

    [Fact]
    public void A_number_input_box()
    {
        UIInputNumber? box = null;
        var pixels = Shoot("number-input.png", frames: 8, _ =>
            box = QNGlobal.ShowInputNumber("Nhập số lượng muốn bán (tối đa 99):", 1, 99, 25, _ => { }));

        Assert.Equal("25", box!.UIInput_Number.Text);
        var field = box.UIInput_Number;
        var at = field.ToGlobal(Point.Zero);
        // The count is kept in a variable so that the failure message can report it along with the
        // field's position.
        var text = CountNear(pixels, new Rectangle(at.X, at.Y, field.Bounds.Width, field.Bounds.Height), UISkin.BodyText);
        Assert.True(text > 10, $"the number is drawn in its field at {at} {field.Bounds}: {text}");
        Assert.True(CountNear(pixels, new Rectangle(at.X, at.Y, field.Bounds.Width, field.Bounds.Height), UISkin.FieldFill) > 4000, "the field is drawn");
    }

    [Fact]
    public void The_notice_strip_with_three_notices()
    {
        UINotificationTip? strip = null;
        var pixels = Shoot("notices.png", frames: 6, canvas =>
        {
            strip = canvas.UINotificationTip;
            QNGlobal.AddNotification("Hãy nhập giá trị!");
            QNGlobal.AddNotification("Không tìm thấy NPC tương ứng!");
            QNGlobal.AddNotification("Nhận được <color=#2df600>120 Bạc</color>");
        });

        Assert.Equal(3, strip!.Texts.Count);
        // Each notice is measured in its own rectangle, so one that is listed but not drawn fails
        // even when the other two are visible.
        foreach (var notice in strip.Texts)
        {
            var at = notice.Root.ToGlobal(new Point(0, 0));
            Assert.True(CountNear(pixels, new Rectangle(at.X, at.Y, notice.Root.Bounds.Width, notice.Root.Bounds.Height), UISkin.TitleText) > 40, notice.Text);
        }
    }

    [Fact]
    public void A_click_through_the_canvas_answers_the_box()
    {
        var answered = 0;
        UIMessageBox? box = null;
        // The button is looked up through a function because the box is still null here; it is
        // created when the window host calls the set-up callback.
        var clicker = new CanvasClicker(() => box?.UIButton_OK);
        InterfaceWindow.ShootKitWhen(
            ShotFolder,
            "message-box-click.png",
            World,
            _ => box = QNGlobal.ShowMessageBox("Nhấn Đồng ý", () => answered++),
            () => clicker.Done,
            beforeCanvas: clicker.Step);

        Assert.Equal(1, answered);
        Assert.True(box!.IsDestroyed);
    }

    [Fact]
    public void Keys_go_to_a_focused_field_first_then_Enter_answers_the_box_and_Escape_cancels_the_next()
    {
        var answers = new List<string>();
        var offered = new List<Keys>();
        CanvasManager? kit = null;
        UIInputString? input = null;
        UIMessageBox? question = null;
        var step = 0;
        var waited = 0;

        // Each step waits on what the last one did: input moves on only as fast as frames are drawn.
        void Script(GameHost host)
        {
            // At most one case runs per call, and a case whose condition fails leaves the step
            // unchanged, so it is tried again on the next call.
            switch (step)
            {
                case 0 when kit is not null:
                    // What the canvas offers the kit once a focused field has had its keys.
                    var answerKeys = kit.Canvas!.KeyPressed!;
                    // The wrapper records the key and then passes it to the handler that was there
                    // before, so the kit still answers as usual.
                    kit.Canvas.KeyPressed = key =>
                    {
                        offered.Add(key);
                        return answerKeys(key);
                    };
                    input = QNGlobal.ShowInputString("Tên bang hội", answers.Add, () => answers.Add("huỷ"));
                    step++;
                    break;
                case 1 when host.FramesDrawn > 2:
                    // Focus is asked for again on each call until the desktop reports it, since
                    // keys typed earlier would not reach the field.
                    input!.UIInput_Text.SetKeyboardFocus();
                    if (kit!.Canvas!.Desktop.FocusedKeyboardWidget == input.UIInput_Text)
                    {
                        SdlEvents.Type('1', "1");
                        SdlEvents.Type('a', "â");
                        step++;
                    }

                    break;
                // Enter is sent once both characters have arrived; sent sooner, it could submit
                // part of the text.
                case 2 when input!.Text == "1â":
                    SdlEvents.Tap(SdlEvents.Return);
                    step++;
                    break;
                // The question waits until the input box is gone, so that Escape can't be answered
                // by the first box.
                case 3 when input!.IsDestroyed:
                    question = QNGlobal.ShowMessageBox("Rời bang hội?", () => answers.Add("đồng ý"), () => answers.Add("hủy bỏ"));
                    waited = host.FramesDrawn;
                    step++;
                    break;
                // Counting from the frame in which the question opened lets it be drawn before
                // Escape is sent.
                case 4 when host.FramesDrawn > waited + 2:
                    SdlEvents.Tap(SdlEvents.Escape);
                    step++;
                    break;
            }
        }

        InterfaceWindow.ShootKitWhen(ShotFolder, "keys.png", World, canvas => kit = canvas, () => question is { IsDestroyed: true }, beforeCanvas: Script);

        Assert.Equal(["1â", "hủy bỏ"], answers);
        // The typed characters are absent because the focused field consumed them. Enter and
        // Escape passed on to the kit, and "huỷ" is missing from the answers since the input box
        // was accepted, not cancelled.
        Assert.Equal([Keys.Enter, Keys.Escape], offered);
    }

    private static Color[] Shoot(string file, int frames, Action<CanvasManager> setUp, Action<int, GameHost>? eachFrame = null)
    {
        // The counter is raised before it is passed on, so the callback sees the first frame as 1.
        var frame = 0;
        return InterfaceWindow.ShootKit(ShotFolder, file, World, frames, setUp, host => eachFrame?.Invoke(++frame, host));
    }

    /// <summary>
    /// The match is loose because text edges blend with what lies behind them, and an exact
    /// comparison would miss those pixels.
    /// </summary>
    private static int CountNear(Color[] pixels, Rectangle area, Color target) => Screenshots.CountNear(pixels, area, target, tolerance: 70);
}
