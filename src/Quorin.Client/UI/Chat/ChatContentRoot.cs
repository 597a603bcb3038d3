using System.Collections;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Myra.Graphics2D.UI.Styles;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Scene;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Chat;

/// <summary>
/// The scrolling list of a chat view's rows, newest at the bottom: each row is made from the view's
/// row template, shows the record's line with its links, and past <see cref="MaxRows"/> the oldest
/// goes. One frame after rows were added the list is laid out and scrolled to the newest.
/// </summary>
public sealed class ChatContentRoot : UIElement
{
    private readonly VerticalStackPanel rowPanel;
    private readonly Queue<UIRichText> rows = new();
    private Routine? pendingScroll;

    public ChatContentRoot()
        : base(new ScrollViewer(HasScrollStyle() ? Stylesheet.DefaultStyleName : null)
        {
            HorizontalAlignment = HorizontalAlignment.Left,
            VerticalAlignment = VerticalAlignment.Top,
            ShowHorizontalScrollBar = false,
        })
    {
        rowPanel = new VerticalStackPanel { Spacing = 2 };
        ScrollView.Content = rowPanel;
    }

    public ScrollViewer ScrollView => (ScrollViewer)Root;

    public override Container ChildContainer => rowPanel;

    /// <summary>Rows kept at the most.</summary>
    public int MaxRows { get; set; } = 50;

    /// <summary>The rows shown, oldest first.</summary>
    public IReadOnlyCollection<UIRichText> Rows => rows;

    /// <summary>
    /// A new row from <paramref name="template"/> showing <paramref name="chat"/>'s line with its links
    /// (<see cref="ChatLinks.Register"/>); null when the template makes no rich-text row.
    /// </summary>
    public UIRichText? AddRow(UIPrefab template, SpriteChat chat, Action<int, int, int>? goTo, Action<string>? selectRole)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(chat);
        if (template.Instantiate(SceneObject.Scene) is not UIRichText row)
        {
            return null;
        }

        row.SetParent(this);
        row.SetActive(true);
        row.Text = QNGlobal.DisplayChat(chat);
        ChatLinks.Register(row, chat, goTo, selectRole);
        rows.Enqueue(row);
        while (rows.Count > MaxRows)
        {
            rows.Dequeue().Remove();
        }

        pendingScroll ??= StartSafeRoutine(ScrollNextFrame());
        return row;
    }

    /// <summary>Removes every row.</summary>
    public void ClearRows()
    {
        while (rows.Count > 0)
        {
            rows.Dequeue().Remove();
        }
    }

    /// <summary>Lays the rows out now and scrolls to the newest.</summary>
    public void RebuildAndScrollToBottom()
    {
        InterfaceLayout.RebuildNow(ScrollView);
        ScrollView.ScrollPosition = new Point(0, Math.Max(0, ScrollView.ScrollMaximum.Y));
    }

    protected override void OnRemove() => pendingScroll = null;

    // A host without a graphics device has no scroll bar style: the list then scrolls without bars.
    private static bool HasScrollStyle() => Stylesheet.Current?.ScrollViewerStyles.ContainsKey(Stylesheet.DefaultStyleName) == true;

    private IEnumerator ScrollNextFrame()
    {
        yield return null;
        pendingScroll = null;
        RebuildAndScrollToBottom();
    }
}
