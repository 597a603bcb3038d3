using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Myra.Graphics2D.UI.Styles;
using Quorin.Client.UI.Kit;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Chat;

/// <summary>The scrolling list the rows of a chat view hang in, newest at the bottom.</summary>
public sealed class ChatContentRoot : UIElement
{
    private readonly VerticalStackPanel rows;

    public ChatContentRoot()
        : base(new ScrollViewer(HasScrollStyle() ? Stylesheet.DefaultStyleName : null)
        {
            HorizontalAlignment = HorizontalAlignment.Left,
            VerticalAlignment = VerticalAlignment.Top,
            ShowHorizontalScrollBar = false,
        })
    {
        rows = new VerticalStackPanel { Spacing = 2 };
        ScrollView.Content = rows;
    }

    public ScrollViewer ScrollView => (ScrollViewer)Root;

    public override Container ChildContainer => rows;

    /// <summary>Lays the rows out now and scrolls to the newest.</summary>
    public void RebuildAndScrollToBottom()
    {
        InterfaceLayout.RebuildNow(ScrollView);
        ScrollView.ScrollPosition = new Point(0, Math.Max(0, ScrollView.ScrollMaximum.Y));
    }

    // A host without a graphics device has no scroll bar style: the list then scrolls without bars.
    private static bool HasScrollStyle() => Stylesheet.Current?.ScrollViewerStyles.ContainsKey(Stylesheet.DefaultStyleName) == true;
}
