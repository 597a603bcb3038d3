using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;

namespace Quorin.Client.UI.Chat;

/// <summary>The row both chat views show a line in: wrapped rich text with the stickers inline.</summary>
internal static class ChatRows
{
    public static UIRichText Make(int width, float fontSize)
    {
        var label = UISkin.RichText(string.Empty, fontSize, wrap: true);
        label.Width = width;
        label.HorizontalAlignment = HorizontalAlignment.Left;
        label.Sprites = ChatStickers.Resolver;
        return new UIRichText(label);
    }
}
