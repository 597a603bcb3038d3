/*
 * Draws one message on a bordered plate at a fixed place. The constructor builds plate and label
 * once; afterwards Content replaces only the label's text and Visible switches only the element,
 * so neither changes the other.
 */
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Hud;

/// <summary>The special chat box on the left of the play screen: one rich-text message over a translucent plate.</summary>
[UIPrefab("MainGame/MainUI/UISpecialChatBox")]
public sealed class UISpecialChatBox : UIElement
{
    public const int BoxWidth = 360;

    public UISpecialChatBox()
        : base(new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Left = 8, Top = 268, Width = BoxWidth })
    {
        var panel = (Panel)Root;
        panel.Background = new Myra.Graphics2D.Brushes.SolidBrush(HudLook.PlateFill);
        panel.Border = new Myra.Graphics2D.Brushes.SolidBrush(HudLook.PlateEdge);
        panel.BorderThickness = new Thickness(1);
        panel.Padding = new Thickness(8, 6);
        UIText_Content = UISkin.RichText(string.Empty, HudLook.BodyText, wrap: true);
        // The 18 is both side paddings (2 × 8) plus both border edges (2 × 1), leaving 342 for the
        // text to wrap in; change it together with them.
        UIText_Content.Width = BoxWidth - 18;
        panel.Widgets.Add(UIText_Content);
    }

    public RichTextLabel UIText_Content { get; }

    /// <summary>The message, as rich text.</summary>
    public string Content
    {
        get => UIText_Content.Text;
        set => UIText_Content.Text = value ?? string.Empty;
    }

    public bool Visible
    {
        // Also false while there is no scene object.
        get => SceneObject?.ActiveSelf ?? false;
        set => SetActive(value);
    }
}
