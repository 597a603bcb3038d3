using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;

namespace Quorin.Client.UI.Chat;

/// <summary>The look the chat views' pop-up frames share.</summary>
internal static class ChatLook
{
    public const int FramePadding = 6;

    /// <summary>A dark panel with the kit's gold edge, placed at its left and top.</summary>
    public static Panel Frame(int? width = null) => new()
    {
        Width = width,
        HorizontalAlignment = HorizontalAlignment.Left,
        VerticalAlignment = VerticalAlignment.Top,
        Background = new SolidBrush(UISkin.PanelFill),
        Border = new SolidBrush(UISkin.PanelEdge),
        BorderThickness = new Thickness(1),
        Padding = new Thickness(FramePadding),
    };
}
