using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The frame every in-game window of our own design shares: a centred panel with a title bar, a
/// close button and a body column, over a full-screen layer that lets the pointer through around it.
/// A window is a passive view: it shows what its opener handed over, rebuilds its lists whole in
/// <see cref="Refresh"/> (also once when it starts) and raises its actions; the in-game root binds
/// them and sends the requests.
/// </summary>
public abstract class UIWindowView : UIElement
{
    protected UIWindowView(string title, int width, int height)
        : base(UISkin.Overlay())
    {
        var frame = new UIItemWindowFrame(width, height, title);
        UIText_Title = frame.Title;
        UIButton_Close = frame.CloseButton;
        Body = frame.Body;
        ((Panel)Root).Widgets.Add(frame.Panel);
        UIButton_Close.Click += (_, _) => PressClose();
    }

    public RichTextLabel UIText_Title { get; }

    public Button UIButton_Close { get; }

    /// <summary>The window's title (rich text; names in it are escaped by the window).</summary>
    public string Title
    {
        get => UIText_Title.Text;
        set => UIText_Title.Text = value;
    }

    /// <summary>Raised by the close button.</summary>
    public Action? Close { get; set; }

    /// <summary>The column under the title bar that holds the window's rows.</summary>
    protected VerticalStackPanel Body { get; }

    public virtual void PressClose() => SafeInvoke.Run(Close);

    /// <summary>Rebuilds everything the window shows from its data.</summary>
    public abstract void Refresh();

    protected override void Start() => SafeInvoke.Run(Refresh);
}
