/*
 * Checks the overloads of Super.ShowMessageBox, which all fill the same box, and the ways in which
 * that box closes. The table pairs each overload with the title, buttons and actions it should
 * produce, and a single theory runs every row. As the box is shared, what one call stored must not
 * leak into the next, so the theory first leaves an older question behind. The remaining tests
 * cover boxes without buttons, the waiting box and an OK action that opens another question.
 */
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Flow;

[Collection(StaticStateCollection.Name)]
public sealed class MessageBoxTests : IDisposable
{
    private readonly StartupHarness _startup = new();

    public void Dispose() => _startup.Dispose();

    /// <summary>
    /// Each row holds a label, the call to make, the expected title, whether OK and Cancel are
    /// shown, and whether the call stores actions. The bool overloads show OK without storing any,
    /// so the last column cannot be derived from the button columns.
    /// </summary>
    public static TheoryData<string, Action<Action, Action>, string, bool, bool, bool> Overloads => new()
    {
        { "content", (_, _) => Super.ShowMessageBox("Nội dung"), "Thông báo", false, false, false },
        { "content, true", (_, _) => Super.ShowMessageBox("Nội dung", true), "Thông báo", true, false, false },
        { "content, false", (_, _) => Super.ShowMessageBox("Nội dung", false), "Thông báo", false, false, false },
        { "title, content", (_, _) => Super.ShowMessageBox("Lỗi", "Nội dung"), "Lỗi", false, false, false },
        { "title, content, true", (_, _) => Super.ShowMessageBox("Lỗi", "Nội dung", true), "Lỗi", true, false, false },
        { "content, ok", (ok, _) => Super.ShowMessageBox("Nội dung", ok), "Thông báo", true, false, true },
        { "title, content, ok", (ok, _) => Super.ShowMessageBox("Lỗi", "Nội dung", ok), "Lỗi", true, false, true },
        { "content, ok, cancel", (ok, cancel) => Super.ShowMessageBox("Nội dung", ok, cancel), "Thông báo", true, true, true },
        { "title, content, ok, cancel", (ok, cancel) => Super.ShowMessageBox("Lỗi", "Nội dung", ok, cancel), "Lỗi", true, true, true },
    };

    [Theory]
    [MemberData(nameof(Overloads))]
    public void Each_overload_fills_the_one_box_with_its_title_buttons_and_actions(
        string form, Action<Action, Action> show, string title, bool okShown, bool cancelShown, bool storesActions)
    {
        var pressed = new List<string>();
        // An earlier question left actions behind; no overload may let them run.
        Super.ShowMessageBox("Cũ", "Câu hỏi cũ", () => pressed.Add("stale ok"), () => pressed.Add("stale cancel"));

        // Replaces the old question without answering it, so its two stale actions are still
        // stored unless this overload clears or overwrites them.
        show(() => pressed.Add("ok"), () => pressed.Add("cancel"));

        var box = _startup.Box;
        Assert.True(box.IsShown, form);
        Assert.Equal((title, "Nội dung", okShown, cancelShown), (box.Title, box.Content, box.ShowButtonOK, box.ShowButtonCancel));
        // Pressed even in rows that show no OK button: the box must close all the same, and no
        // action, stale or new, may run unless the overload stored one.
        box.PressOK();
        Assert.Equal(storesActions ? ["ok"] : [], pressed);
        Assert.False(box.IsShown);

        pressed.Clear();
        // The press above closed the box, so it is shown again to try Cancel from a fresh state.
        show(() => pressed.Add("ok"), () => pressed.Add("cancel"));
        box.PressCancel();
        // In the rows with only an OK action, Cancel closes the box and runs nothing; it must not
        // fall back to the OK action.
        Assert.Equal(cancelShown ? ["cancel"] : [], pressed);
        Assert.False(box.IsShown);
    }

    [Fact]
    public void A_box_without_buttons_stays_until_HideMessageBox_and_the_wait_box_is_one()
    {
        // Two strings select the title and content overload, which has no buttons, so only code
        // can close this box. The three frames show that it does not time out.
        Super.ShowMessageBox("Đang xử lý", "Xin đợi");
        _startup.Step(3);
        Assert.True(_startup.Box.IsShown);
        Super.HideMessageBox();
        Assert.False(_startup.Box.IsShown);

        // The waiting box uses the same shared box with the default title, so showing it replaces
        // any question currently open.
        Super.ShowNetWaiting("Đang kết nối...");
        Assert.Equal(("Thông báo", "Đang kết nối...", false, false), (_startup.Box.Title, _startup.Box.Content, _startup.Box.ShowButtonOK, _startup.Box.ShowButtonCancel));
        Super.HideNetWaiting();
        Assert.False(_startup.Box.IsShown);
    }

    [Fact]
    public void An_OK_action_that_asks_the_next_question_leaves_the_box_showing_it()
    {
        Super.ShowMessageBox("Bước một", () => Super.ShowMessageBox("Bước hai", () => { }));

        // The action opens the second question while the first click is still being handled. If
        // the box were hidden after running the action, the second question would vanish at once.
        _startup.Box.UIButton_OK.DoClick();

        Assert.True(_startup.Box.IsShown);
        Assert.Equal("Bước hai", _startup.Box.Content);
    }
}
