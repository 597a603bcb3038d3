using Quorin.Client.UI.Kit;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Hud;

/// <summary>One free text line of the mini event board (the server's own markup).</summary>
public sealed class UIEventBroadboardMini_Content
{
    public UIEventBroadboardMini_Content()
    {
        UIText = UISkin.RichText(string.Empty, HudLook.SmallText, HudLook.Text, wrap: true);
        UIText.Width = UIEventBroadboardMini.ContentWidth;
    }

    public RichTextLabel UIText { get; }

    public string Text
    {
        get => UIText.Text;
        set => UIText.Text = value ?? string.Empty;
    }

    public bool Visible
    {
        get => UIText.Visible;
        set => UIText.Visible = value;
    }
}
