/*
 * Checks what Enter and Escape do to the boxes and windows of the canvas. The tests call
 * OnKeyPressed directly; its result says whether a window took the key or left it to others. Box
 * builds a message box whose buttons append their names to _answers, so a test can read which
 * button a key pressed and in what order.
 */
using Microsoft.Xna.Framework.Input;
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Xunit;

namespace Quorin.Tests.UI.Kit;

/// <summary>Enter and Escape on the boxes and windows of the canvas, as the canvas hands them over once no text field took them.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DialogKeyTests : IDisposable
{
    private readonly KitScene _kit = new();
    private readonly List<string> _answers = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Enter presses only OK and Escape only Cancel; a key whose button is missing answers nothing,
    /// and the box stays open.
    /// </summary>
    [Theory]
    [InlineData("OK Cancel", Keys.Enter, "OK")]
    [InlineData("OK Cancel", Keys.Escape, "Cancel")]
    [InlineData("OK", Keys.Enter, "OK")]
    [InlineData("OK", Keys.Escape, "")]
    [InlineData("Cancel", Keys.Enter, "")]
    [InlineData("Cancel", Keys.Escape, "Cancel")]
    [InlineData("", Keys.Enter, "")]
    public void A_box_presses_its_default_button_on_Enter_and_its_cancel_button_on_Escape(string buttons, Keys key, string answer)
    {
        var box = Box("Xác nhận?", buttons);

        // True even when no button matches, so a key never passes through an open box to what lies
        // behind it.
        Assert.True(_kit.Canvas.OnKeyPressed(key), "the box takes the key");

        Assert.Equal(answer, string.Join(" ", _answers));
        Assert.Equal(answer.Length > 0, box.IsDestroyed);
    }

    [Fact]
    public void Escape_closes_an_information_box_whose_OK_only_closes_it()
    {
        // No action was given, so OK would only close the box. Escape may then close it too,
        // unlike the OK-only box with an action in the cases above.
        var saved = QNGlobal.ShowMessageBox("Đã lưu.", true)!;
        _kit.Canvas.OnKeyPressed(Keys.Escape);
        Assert.True(saved.IsDestroyed);

        // This form uses the canvas's built-in box, which is hidden and not destroyed.
        Super.ShowMessageBox("Lỗi đăng nhập", "Sai tài khoản hoặc mật khẩu.", true);
        Assert.True(_kit.Canvas.UIMessageBox.IsShown);
        _kit.Canvas.OnKeyPressed(Keys.Escape);
        Assert.False(_kit.Canvas.UIMessageBox.IsShown);
    }

    [Fact]
    public void The_topmost_box_takes_the_key_and_a_wait_box_keeps_it_from_those_beneath()
    {
        var lower = Box("Dưới", "OK Cancel");
        var upper = Box("Trên", "OK Cancel");

        // Both boxes could answer Cancel; the single answer together with the destroyed upper box
        // shows that only the newest one got the key.
        _kit.Canvas.OnKeyPressed(Keys.Escape);
        Assert.Equal(["Cancel"], _answers);
        Assert.True(upper.IsDestroyed);

        // The wait box has no button for either key, yet it takes both, so the lower box gets no
        // answer and stays.
        Super.ShowNetWaiting("Đang kiểm tra...");
        _kit.Canvas.OnKeyPressed(Keys.Enter);
        _kit.Canvas.OnKeyPressed(Keys.Escape);

        Assert.Equal(["Cancel"], _answers);
        Assert.False(lower.IsDestroyed);
        Assert.True(_kit.Canvas.UIMessageBox.IsShown);
    }

    [Fact]
    public void A_disabled_default_button_is_not_pressed()
    {
        var numbers = new List<int>();
        var box = QNGlobal.ShowInputNumber("Số lượng", 1, 10, numbers.Add)!;
        // The step lets the box read its text and update its buttons, so one follows each change
        // of text.
        _kit.Step();
        box.UIInput_Number.Text = "abc";
        _kit.Step();
        Assert.False(box.UIButton_OK.Enabled);

        // OK is disabled, so Enter reports no number; with 7 typed the same key works.
        _kit.Canvas.OnKeyPressed(Keys.Enter);
        Assert.Empty(numbers);

        box.UIInput_Number.Text = "7";
        _kit.Step();
        _kit.Canvas.OnKeyPressed(Keys.Enter);
        Assert.Equal([7], numbers);
    }

    [Fact]
    public void Escape_closes_an_item_list_and_other_keys_or_no_window_leave_the_key_to_others()
    {
        var closed = 0;
        QNGlobal.ShowItemListBox([], null, () => closed++);

        // Space is refused although the list is open, so other keys stay free for the game.
        Assert.False(_kit.Canvas.OnKeyPressed(Keys.Space));
        Assert.True(_kit.Canvas.OnKeyPressed(Keys.Escape));
        Assert.Equal(1, closed);

        // After the step the closed list is gone, and with no window left Enter is refused as
        // well.
        _kit.Step();
        Assert.False(_kit.Canvas.OnKeyPressed(Keys.Enter));
    }

    /// <summary>
    /// A button not named in the text gets a null action and is not shown, so an empty text makes a
    /// box without buttons.
    /// </summary>
    private UIMessageBox Box(string content, string buttons)
    {
        Action? ok = buttons.Contains("OK") ? () => _answers.Add("OK") : null;
        Action? cancel = buttons.Contains("Cancel") ? () => _answers.Add("Cancel") : null;
        return QNGlobal.ShowMessageBox("Thông báo", content, ok, cancel)!;
    }
}
