/*
 * Builds a modal text prompt on a backdrop, with InputBoxLayout taking the field and supplying the
 * prompt label and both buttons. Clicks go to PressOK and PressCancel, and the same two buttons
 * are offered through IUIKeyTarget as the default and cancel buttons. Either method runs the
 * caller's callback and then removes the box, so OK and Cancel must be set before the user
 * answers.
 */
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Myra.Graphics2D;
using Quorin.Client.World;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The text input box ("MainGame/InputBox/UIInputString"). OK hands the typed text, with markup tags
/// removed and blanks normalised, to <see cref="OK"/>; an empty result shows "Hãy nhập giá trị!" and
/// keeps the box open.
/// </summary>
[UIPrefab("MainGame/InputBox/UIInputString")]
public sealed class UIInputString : UIElement, IUIKeyTarget
{
    public const string EmptyValueNotice = "Hãy nhập giá trị!";

    public UIInputString()
        : base(UISkin.ModalBackdrop())
    {
        UIInput_Text = UISkin.TextField(440);
        UIInput_Text.HorizontalAlignment = HorizontalAlignment.Center;
        var layout = new InputBoxLayout((Panel)Root, 520, UIInput_Text);
        UIText_Description = layout.Prompt;
        UIButton_Cancel = layout.Cancel;
        UIButton_OK = layout.OK;

        UIButton_OK.Click += (_, _) => PressOK();
        UIButton_Cancel.Click += (_, _) => PressCancel();
    }

    public RichTextLabel UIText_Description { get; }

    public TextBox UIInput_Text { get; }

    public Button UIButton_OK { get; }

    public Button UIButton_Cancel { get; }

    public Action<string>? OK { get; set; }

    Button? IUIKeyTarget.DefaultButton => UIButton_OK;

    Button? IUIKeyTarget.CancelButton => UIButton_Cancel;

    public Action? Cancel { get; set; }

    public string Description
    {
        get => UIText_Description.Text;
        set => UIText_Description.Text = value;
    }

    /// <summary>The field's text.</summary>
    public string Text
    {
        get => UIInput_Text.Text ?? string.Empty;
        set => UIInput_Text.Text = value;
    }

    public void PressOK()
    {
        // A press that arrives after the box is destroyed is ignored, so the callback does not run
        // again.
        if (IsDestroyed)
        {
            return;
        }

        // The length test uses the cleaned text, not the typed one, so input that cleans down to
        // nothing is refused and OK never receives an empty string.
        var text = KitText.BasicNormalizeString(KitText.RemoveAllHTMLTags(Text));
        if (text.Length == 0)
        {
            QNGlobal.AddNotification(EmptyValueNotice);
            return;
        }

        // The callback runs before Remove, so the handler can still read the box's fields.
        SafeInvoke.Run(OK, text);
        Remove();
    }

    public void PressCancel()
    {
        if (IsDestroyed)
        {
            return;
        }

        SafeInvoke.Run(Cancel);
        Remove();
    }
}
