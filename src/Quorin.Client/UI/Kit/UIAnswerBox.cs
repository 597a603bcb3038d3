using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Myra.Graphics2D;
using Quorin.Client.World;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// A modal box with a title, a rich-text content and up to two buttons. A press runs the button's
/// action, if any, and then closes the box: a box made for one question is destroyed; the canvas's
/// built-in box (<see cref="DestroyOnAnswer"/> off) is only hidden, to be shown again.
/// </summary>
public abstract class UIAnswerBox : UIElement, IUIKeyTarget
{
    public const string DefaultTitle = "Thông báo";
    public const string OKCaption = "Đồng ý";
    public const string CancelCaption = "Hủy bỏ";
    public const int BoxWidth = 520;

    /// <summary>The action of a button that only closes the box.</summary>
    public static readonly Action JustClose = static () => { };

    protected UIAnswerBox()
        : base(UISkin.ModalBackdrop())
    {
        FramePanel = new VerticalStackPanel
        {
            Width = BoxWidth,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
            Background = new SolidBrush(UISkin.PanelFill),
            Border = new SolidBrush(UISkin.PanelEdge),
            BorderThickness = new Thickness(2),
        };
        UIText_Title = UISkin.RichText(DefaultTitle, UISkin.TitleFontSize, UISkin.TitleText);
        UIText_Title.Bold = true;
        UIText_Content = UISkin.RichText(wrap: true);
        UIText_Content.TextAlignment = Engine.Text.RichTextAlignment.Center;
        UIText_Content.HorizontalAlignment = HorizontalAlignment.Stretch;
        UIText_Content.MinHeight = 90;
        UIText_Content.Margin = new Thickness(28, 24, 28, 20);
        UIButton_OK = UISkin.Button(OKCaption, 150);
        UIButton_Cancel = UISkin.Button(CancelCaption, 150);
        UIButton_OK.Click += (_, _) => Answer(OK);
        UIButton_Cancel.Click += (_, _) => Answer(Cancel);

        var buttons = UISkin.ButtonRow(ButtonGap, UIButton_OK, UIButton_Cancel);
        buttons.Margin = new Thickness(0, 0, 0, 22);

        FramePanel.Widgets.Add(UISkin.TitleBar(UIText_Title));
        FramePanel.Widgets.Add(UIText_Content);
        FramePanel.Widgets.Add(buttons);
        ((Panel)Root).Widgets.Add(FramePanel);
    }

    private const int ButtonGap = 32;

    public RichTextLabel UIText_Title { get; }

    public RichTextLabel UIText_Content { get; }

    public Button UIButton_OK { get; }

    public Button UIButton_Cancel { get; }

    public Action? OK { get; set; }

    Button? IUIKeyTarget.DefaultButton => UIButton_OK;

    /// <summary>Cancel when shown; otherwise an OK that only closes the box (an information box) is its close button.</summary>
    Button? IUIKeyTarget.CancelButton => ShowButtonCancel ? UIButton_Cancel : OK is null || OK == JustClose ? UIButton_OK : null;

    public Action? Cancel { get; set; }

    /// <summary>Destroy the box after an answer (true) or only hide it (the built-in box).</summary>
    public bool DestroyOnAnswer { get; set; } = true;

    public string Title
    {
        get => UIText_Title.Text;
        set => UIText_Title.Text = value;
    }

    public string Content
    {
        get => UIText_Content.Text;
        set => UIText_Content.Text = value;
    }

    public bool ShowButtonOK
    {
        get => UIButton_OK.Visible;
        set => UIButton_OK.Visible = value;
    }

    public bool ShowButtonCancel
    {
        get => UIButton_Cancel.Visible;
        set => UIButton_Cancel.Visible = value;
    }

    protected VerticalStackPanel FramePanel { get; }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    /// <summary>What a press on OK does (tests and keyboard shortcuts use it too).</summary>
    public void PressOK() => Answer(OK);

    public void PressCancel() => Answer(Cancel);

    private void Answer(Action? action)
    {
        if (!IsShown)
        {
            return;
        }

        // The shared box is hidden before its action runs, so an action that shows it again
        // (the next question of a chain) leaves it shown.
        if (!DestroyOnAnswer)
        {
            Hide();
        }

        SafeInvoke.Run(action);
        if (DestroyOnAnswer)
        {
            Remove();
        }
    }
}
