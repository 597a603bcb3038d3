using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The text input box ("MainGame/InputBox/UIInputString"). OK hands the typed text, with markup tags
/// removed and blanks normalised, to <see cref="OK"/>; an empty result shows "Hãy nhập giá trị!" and
/// keeps the box open.
/// </summary>
[UIPrefab("MainGame/InputBox/UIInputString")]
public sealed class UIInputString : UIElement
{
    public const string EmptyValueNotice = "Hãy nhập giá trị!";

    public UIInputString()
        : base(UISkin.ModalBackdrop())
    {
        var frame = new VerticalStackPanel
        {
            Width = 520,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
            Background = new SolidBrush(UISkin.PanelFill),
            Border = new SolidBrush(UISkin.PanelEdge),
            BorderThickness = new Thickness(2),
            Spacing = 18,
        };
        var title = UISkin.RichText(UIAnswerBox.DefaultTitle, UISkin.TitleFontSize, UISkin.TitleText);
        title.Bold = true;
        frame.Widgets.Add(UISkin.TitleBar(title));

        UIText_Description = UISkin.RichText(wrap: true);
        UIText_Description.TextAlignment = Engine.Text.RichTextAlignment.Center;
        UIText_Description.HorizontalAlignment = HorizontalAlignment.Stretch;
        UIText_Description.Margin = new Thickness(24, 4, 24, 0);
        frame.Widgets.Add(UIText_Description);

        UIInput_Text = UISkin.TextField(440);
        UIInput_Text.HorizontalAlignment = HorizontalAlignment.Center;
        frame.Widgets.Add(UIInput_Text);

        UIButton_Cancel = UISkin.Button(UIAnswerBox.CancelCaption, 150);
        UIButton_OK = UISkin.Button(UIAnswerBox.OKCaption, 150);
        var buttons = new HorizontalStackPanel
        {
            Spacing = 32,
            HorizontalAlignment = HorizontalAlignment.Center,
            Margin = new Thickness(0, 4, 0, 22),
        };
        buttons.Widgets.Add(UIButton_Cancel);
        buttons.Widgets.Add(UIButton_OK);
        frame.Widgets.Add(buttons);
        ((Panel)Root).Widgets.Add(frame);

        UIButton_OK.Click += (_, _) => PressOK();
        UIButton_Cancel.Click += (_, _) => PressCancel();
    }

    public RichTextLabel UIText_Description { get; }

    public TextBox UIInput_Text { get; }

    public Button UIButton_OK { get; }

    public Button UIButton_Cancel { get; }

    public Action<string>? OK { get; set; }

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
        if (IsDestroyed)
        {
            return;
        }

        var text = KitText.BasicNormalizeString(KitText.RemoveAllHTMLTags(Text));
        if (text.Length == 0)
        {
            QNGlobal.AddNotification(EmptyValueNotice);
            return;
        }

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
