/*
 * Asks for a password in a masked field and hands it to the Accept delegate when it is not empty.
 * Both Refresh and a successful confirmation empty the field, so typed text does not carry over to
 * the next use. Checking the password is up to the receiver.
 */
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The item-lock password box: a masked field, "Xác nhận" and "Hủy bỏ". Confirming hands the typed
/// password over (never empty); the password is a secret, so the box neither logs nor keeps it.
/// </summary>
[UIPrefab("MainGame/UIInputSecondPassword")]
public sealed class UIInputSecondPassword : UIWindowView, IUIKeyTarget
{
    public const string WindowTitle = "Mật khẩu khóa vật phẩm";
    public const string PromptText = "Nhập mật khẩu khóa vật phẩm để tiếp tục.";
    public const string PasswordHint = "Mật khẩu";
    public const string AcceptCaption = "Xác nhận";
    public const string CancelCaption = "Hủy bỏ";
    public const string EmptyPasswordNotice = "Hãy nhập mật khẩu!";

    public UIInputSecondPassword()
        : base(WindowTitle, 520, 260)
    {
        UIInput_Password = WindowWidgets.TextField(460, hint: PasswordHint);
        // Masks only what is drawn; Text still returns the characters typed, which PressAccept
        // relies on.
        UIInput_Password.PasswordField = true;
        UIButton_Accept = WindowWidgets.ActionButton(AcceptCaption, 150, PressAccept, UISkin.ButtonHeight);
        UIButton_Cancel = WindowWidgets.ActionButton(CancelCaption, 150, PressClose, UISkin.ButtonHeight);
        Body.Widgets.Add(WindowWidgets.Paragraph(PromptText, UISkin.HintText));
        Body.Widgets.Add(UIInput_Password);
        var buttons = WindowWidgets.Line(UIButton_Accept, UIButton_Cancel);
        buttons.HorizontalAlignment = HorizontalAlignment.Center;
        Body.Widgets.Add(buttons);
    }

    public TextBox UIInput_Password { get; }

    public Button UIButton_Accept { get; }

    public Button UIButton_Cancel { get; }

    /// <summary>The password typed (not empty).</summary>
    public Action<string>? Accept { get; set; }

    Button? IUIKeyTarget.DefaultButton => UIButton_Accept;

    Button? IUIKeyTarget.CancelButton => UIButton_Cancel;

    public override void Refresh() => UIInput_Password.Text = string.Empty;

    private void PressAccept()
    {
        // The text is not trimmed, as spaces may belong to the password; a single space therefore
        // passes the length test.
        var password = UIInput_Password.Text ?? string.Empty;
        if (password.Length == 0)
        {
            QNGlobal.AddNotification(EmptyPasswordNotice);
            return;
        }

        // Emptied before the callback, so the field is clear even if Accept throws or shows the
        // window again; the local variable carries the password for the call.
        UIInput_Password.Text = string.Empty;
        Accept?.Invoke(password);
    }
}
