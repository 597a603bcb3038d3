using Quorin.Client.World;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// A rich-text label with clickable links: a click on a link whose identifier is in
/// <see cref="ClickEvents"/> calls that action with the link's visible text.
/// </summary>
public class UIRichText : UIElement
{
    public UIRichText()
        : this(UISkin.RichText(wrap: true))
    {
    }

    public UIRichText(RichTextLabel label)
        : base(label)
    {
        UIText_Text = label;
        UIText_Text.LinkClicked += OnLinkClicked;
    }

    public RichTextLabel UIText_Text { get; }

    /// <summary>Actions by link identifier, each taking the link's visible text.</summary>
    public Dictionary<string, Action<string>> ClickEvents { get; } = new(StringComparer.Ordinal);

    public string Text
    {
        get => UIText_Text.Text;
        set => UIText_Text.Text = value;
    }

    /// <summary>Handles a click on the link <paramref name="linkId"/> showing <paramref name="linkText"/>.</summary>
    public void ClickLink(string linkId, string linkText)
    {
        if (ClickEvents.TryGetValue(linkId, out var action))
        {
            SafeInvoke.Run(action, linkText);
        }
    }

    private void OnLinkClicked(object? sender, RichTextLinkEventArgs e) => ClickLink(e.LinkId, e.Text);
}
