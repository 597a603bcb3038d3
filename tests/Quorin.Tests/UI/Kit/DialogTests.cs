/*
 * Checks the dialogs that the QNGlobal helpers open: message, success, number, text and item-list
 * boxes. Each helper returns the box it opened, so a test can set its input, press its buttons and
 * look at what the callbacks received. The number box corrects its text and buttons during a
 * frame, which is why those tests step the kit between typing and checking. Boxes from the helpers
 * are destroyed once answered, whereas the canvas's built-in box only hides and can be shown
 * again.
 */
using Quorin.Client;
using Quorin.Client.UI.Kit;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Kit;

/// <summary>
/// The helpers work on the one static canvas, so these tests share a collection and do not run
/// beside each other.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class DialogTests : IDisposable
{
    private readonly KitScene _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Each row holds a form's name, the call, the expected title and whether OK and Cancel show.
    /// With an action the boolean decides about Cancel; without one it decides about OK.
    /// </summary>
    public static TheoryData<string, Func<Action, Action, UIMessageBox?>, string, bool, bool> MessageBoxForms => new()
    {
        { "content", (_, _) => QNGlobal.ShowMessageBox("Nội dung"), "Thông báo", false, false },
        { "content, true", (_, _) => QNGlobal.ShowMessageBox("Nội dung", true), "Thông báo", true, false },
        { "content, false", (_, _) => QNGlobal.ShowMessageBox("Nội dung", false), "Thông báo", false, false },
        { "content, ok", (ok, _) => QNGlobal.ShowMessageBox("Nội dung", ok), "Thông báo", true, false },
        { "content, ok, true", (ok, _) => QNGlobal.ShowMessageBox("Nội dung", ok, true), "Thông báo", true, true },
        { "content, ok, cancel", (ok, cancel) => QNGlobal.ShowMessageBox("Nội dung", ok, cancel), "Thông báo", true, true },
        { "title, content", (_, _) => QNGlobal.ShowMessageBox("Cảnh báo", "Nội dung"), "Cảnh báo", false, false },
        { "title, content, true", (_, _) => QNGlobal.ShowMessageBox("Cảnh báo", "Nội dung", true), "Cảnh báo", true, false },
        { "title, content, ok", (ok, _) => QNGlobal.ShowMessageBox("Cảnh báo", "Nội dung", ok), "Cảnh báo", true, false },
        { "title, content, ok, true", (ok, _) => QNGlobal.ShowMessageBox("Cảnh báo", "Nội dung", ok, true), "Cảnh báo", true, true },
        { "full", (ok, cancel) => QNGlobal.ShowMessageBox("Cảnh báo", "Nội dung", ok, cancel), "Cảnh báo", true, true },
    };

    [Theory]
    [MemberData(nameof(MessageBoxForms))]
    public void Every_message_box_form_shows_its_title_and_exactly_the_buttons_it_has_actions_for(
        string form, Func<Action, Action, UIMessageBox?> show, string title, bool okShown, bool cancelShown)
    {
        // Empty actions are enough, since a button shows because an action exists and not because
        // of what it does.
        var box = show(() => { }, () => { });

        Assert.NotNull(box);
        Assert.Equal((title, "Nội dung", okShown, cancelShown), (box!.Title, box.Content, box.ShowButtonOK, box.ShowButtonCancel));
        Assert.Same(_kit.Canvas.OnTopUIRoot, box.ParentElement);
        // The form's name is the failure message, because the functions in the rows cannot be told
        // apart in a report.
        Assert.True(box.IsShown, form);
    }

    [Fact]
    public void Pressing_a_button_runs_only_its_action_and_destroys_the_box()
    {
        var answers = new List<string>();
        // Two boxes are open at once with their own actions, so a mixed-up or shared callback
        // would show in the answers.
        var first = QNGlobal.ShowMessageBox("Xác nhận?", () => answers.Add("ok"), () => answers.Add("cancel"))!;
        var second = QNGlobal.ShowMessageBox("Xác nhận lần nữa?", () => answers.Add("ok2"), () => answers.Add("cancel2"))!;
        Assert.NotSame(first, second);

        first.UIButton_OK.DoClick();
        second.UIButton_Cancel.DoClick();
        // The first box has already been answered; this late press on its Cancel must add nothing.
        first.UIButton_Cancel.DoClick();
        _kit.Step();

        Assert.Equal(["ok", "cancel2"], answers);
        Assert.True(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
        Assert.DoesNotContain(first.Root, _kit.Canvas.OnTopUIRoot.Container.Widgets);
    }

    [Fact]
    public void A_box_asked_for_an_OK_button_alone_just_closes()
    {
        // True asks for an OK button without giving an action, so a press has nothing to run and
        // only closes the box.
        var box = QNGlobal.ShowMessageBox("Đã lưu.", true)!;
        box.UIButton_OK.DoClick();
        Assert.True(box.IsDestroyed);
    }

    [Fact]
    public void The_built_in_box_hides_after_an_answer_and_can_be_shown_again()
    {
        var box = _kit.Canvas.UIMessageBox;
        var oks = 0;
        box.Title = "Thông báo";
        box.Content = "Mất kết nối";
        box.OnOK = () => oks++;
        box.Show();

        box.UIButton_OK.DoClick();
        // OnOK is not set again, so the count of two shows that hiding keeps the box's action.
        box.Show();
        box.UIButton_OK.DoClick();

        Assert.Equal(2, oks);
        Assert.False(box.IsShown);
        Assert.False(box.IsDestroyed);
    }

    /// <summary>
    /// The sprite name is read after a step and is the only thing that depends on the outcome; the
    /// buttons are the same in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, "Frame_Success")]
    [InlineData(false, "Frame_Fault")]
    public void A_success_box_shows_the_picture_of_its_outcome(bool isSuccess, string sprite)
    {
        var box = QNGlobal.ShowSuccessBox("Cường hóa", isSuccess, true)!;
        _kit.Step();

        Assert.Equal(sprite, box.Frame.SpriteName);
        Assert.True(box.ShowButtonOK);
        Assert.False(box.ShowButtonCancel);
    }

    /// <summary>
    /// Numbers too large for their type are clamped like others: twenty nines do not fit a 64-bit
    /// integer and give 10, and 2147483648 is one above int.MaxValue and gives int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 5, "7", 7)]
    [InlineData(1, 10, 5, "25", 10)]
    [InlineData(1, 10, 5, "-3", 1)]
    [InlineData(1, 10, 5, "99999999999999999999", 10)]
    [InlineData(int.MinValue, int.MaxValue, 0, "2147483648", int.MaxValue)]
    public void A_typed_number_outside_the_bounds_becomes_the_nearer_bound(int min, int max, int init, string typed, int expected)
    {
        var results = new List<int>();
        var box = QNGlobal.ShowInputNumber("Số lượng", min, max, init, results.Add)!;
        _kit.Step();
        Assert.Equal(init.ToString(System.Globalization.CultureInfo.InvariantCulture), box.UIInput_Number.Text);

        // Typing alone corrects nothing; the step replaces the text with the nearer bound before
        // OK is pressed.
        box.UIInput_Number.Text = typed;
        _kit.Step();
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), box.UIInput_Number.Text);

        box.UIButton_OK.DoClick();
        Assert.Equal([expected], results);
        Assert.True(box.IsDestroyed);
    }

    [Fact]
    public void The_step_buttons_stop_at_the_bounds()
    {
        var box = QNGlobal.ShowInputNumber("Số lượng", 1, 3, 2, _ => { })!;
        _kit.Step(2);
        Assert.True(box.UIButton_Sub.Enabled && box.UIButton_Add.Enabled);

        // 2 becomes 3, the upper bound, and after the step Add is disabled so it cannot go
        // further.
        box.UIButton_Add.DoClick();
        _kit.Step();
        Assert.Equal("3", box.UIInput_Number.Text);
        Assert.False(box.UIButton_Add.Enabled);

        // Two presses without a step between them must both count: 3, 2, 1.
        box.UIButton_Sub.DoClick();
        box.UIButton_Sub.DoClick();
        _kit.Step();
        Assert.Equal("1", box.UIInput_Number.Text);
        Assert.False(box.UIButton_Sub.Enabled);
        Assert.True(box.UIButton_Add.Enabled);
    }

    [Fact]
    public void Equal_bounds_disable_both_steps_and_return_that_value()
    {
        int? result = null;
        // This form takes no initial value. With 5 as both bounds there is no other number to
        // show, and neither step button has anywhere to go.
        var box = QNGlobal.ShowInputNumber("Số lượng", 5, 5, v => result = v)!;
        _kit.Step(2);

        Assert.False(box.UIButton_Sub.Enabled);
        Assert.False(box.UIButton_Add.Enabled);
        box.UIButton_OK.DoClick();
        Assert.Equal(5, result);
    }

    [Fact]
    public void Text_that_is_no_number_disables_the_steps_and_OK_does_nothing()
    {
        var results = new List<int>();
        var cancels = 0;
        // This form takes no bounds, so the text alone decides whether the buttons are enabled.
        var box = QNGlobal.ShowInputNumber("Số lượng", results.Add, () => cancels++)!;
        _kit.Step();

        box.UIInput_Number.Text = "abc";
        _kit.Step();
        Assert.False(box.UIButton_OK.Enabled || box.UIButton_Add.Enabled || box.UIButton_Sub.Enabled);
        // Called past the disabled button, so the box itself must refuse text that is no number,
        // with no result and without closing.
        box.PressOK();
        Assert.Empty(results);
        Assert.False(box.IsDestroyed);

        // Cancel works whatever the text is, so wrong input cannot trap the user in the box.
        box.UIButton_Cancel.DoClick();
        Assert.Equal(1, cancels);
        Assert.True(box.IsDestroyed);
    }

    [Fact]
    public void A_text_box_answers_the_cleaned_text_and_refuses_an_empty_one_with_a_notice()
    {
        var answers = new List<string>();
        var box = QNGlobal.ShowInputString(answers.Add)!;
        Assert.Equal("Nhập vào chuỗi bên dưới", box.Description);

        // Once the colour tags are removed only blanks are left, which counts as empty: the box
        // stays open and a notice asks for a value.
        box.Text = "  <color=red> </color>\t ";
        box.UIButton_OK.DoClick();
        Assert.Empty(answers);
        Assert.False(box.IsDestroyed);
        Assert.Equal(["Hãy nhập giá trị!"], _kit.Canvas.UINotificationTip.Texts.Select(t => t.Text));

        // The tags go, the tab and the two spaces become one space, and the ends are trimmed.
        box.Text = " <b>Tên</b>\t  mới ";
        box.UIButton_OK.DoClick();
        Assert.Equal(["Tên mới"], answers);
        Assert.True(box.IsDestroyed);
    }

    [Fact]
    public void Text_box_forms_fill_their_prompt_and_initial_text()
    {
        // A form without an initial text starts empty, and one without a prompt uses the standard
        // prompt.
        Assert.Equal(("Đổi tên", "An"), Read(QNGlobal.ShowInputString("Đổi tên", "An", _ => { })));
        Assert.Equal(("Đổi tên", string.Empty), Read(QNGlobal.ShowInputString("Đổi tên", _ => { }, () => { })));
        Assert.Equal(("Nhập vào chuỗi bên dưới", string.Empty), Read(QNGlobal.ShowInputString(_ => { }, () => { })));

        static (string, string) Read(UIInputString? box) => (box!.Description, box.Text);
    }

    [Fact]
    public void An_item_list_box_shows_the_items_in_order_and_reports_presses()
    {
        var goods = new List<GoodsData> { new() { GoodsID = 10 }, new() { GoodsID = 20 } };
        var pressed = new List<int>();
        var closes = 0;
        var box = QNGlobal.ShowItemListBox(goods, g => pressed.Add(g.GoodsID), () => closes++)!;

        Assert.Equal("Danh sách vật phẩm", box.UIText_Description.Text);
        Assert.Equal([10, 20], box.Slots.Select(s => s.Data!.GoodsID));
        // Calls the slot's click action directly; index 1 must report goods 20, which ties each
        // slot to its own item.
        box.Slots[1].Click!();
        Assert.Equal([20], pressed);

        // Closing runs its own callback once and is not counted as a press on an item.
        box.UIButton_Close.DoClick();
        Assert.Equal(1, closes);
        Assert.True(box.IsDestroyed);
    }
}
