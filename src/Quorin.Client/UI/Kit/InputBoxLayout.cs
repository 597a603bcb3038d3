/*
 * Builds the whole widget tree in the constructor and hangs it on the caller's backdrop. The
 * caller passes in its own field row, then uses the three properties to fill in the prompt and
 * react to the buttons, since no prompt text or click handler is set here.
 */
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The frame the input boxes share on their modal backdrop: the default title, a wrapped, centred
/// prompt, the box's own field row, then Cancel and OK.
/// </summary>
internal sealed class InputBoxLayout
{
    public InputBoxLayout(Panel backdrop, int width, Widget field)
    {
        var frame = new VerticalStackPanel
        {
            Width = width,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
            Background = new SolidBrush(UISkin.PanelFill),
            Border = new SolidBrush(UISkin.PanelEdge),
            BorderThickness = new Thickness(2),
            Spacing = 18,
        };
        var title = UISkin.RichText(UIAnswerBox.DefaultTitle, UISkin.TitleFontSize, UISkin.TitleText);
        title.Bold = true;
        // The stack shows its children in the order they are added, so the order of these calls is
        // the layout from top to bottom.
        frame.Widgets.Add(UISkin.TitleBar(title));

        Prompt = UISkin.RichText(wrap: true);
        Prompt.TextAlignment = Engine.Text.RichTextAlignment.Center;
        // Stretching gives the label the frame's width, so wrapped lines centre across the box.
        Prompt.HorizontalAlignment = HorizontalAlignment.Stretch;
        Prompt.Margin = new Thickness(24, 4, 24, 0);
        frame.Widgets.Add(Prompt);

        frame.Widgets.Add(field);

        Cancel = UISkin.Button(UIAnswerBox.CancelCaption, 150);
        OK = UISkin.Button(UIAnswerBox.OKCaption, 150);
        var buttons = new HorizontalStackPanel
        {
            Spacing = 32,
            HorizontalAlignment = HorizontalAlignment.Center,
            Margin = new Thickness(0, 4, 0, 22),
        };
        // Added first, so Cancel stands left of OK.
        buttons.Widgets.Add(Cancel);
        buttons.Widgets.Add(OK);
        frame.Widgets.Add(buttons);
        backdrop.Widgets.Add(frame);
    }

    public RichTextLabel Prompt { get; }

    public Button Cancel { get; }

    public Button OK { get; }
}
