using Quorin.Client.UI.Kit;
using Quorin.Network.Records;
using Quorin.Tests.UI.Kit;

namespace Quorin.Tests.UI.Windows;

/// <summary>
/// The kit's headless scene with the windows' game data (<see cref="WindowGameData"/>); windows are
/// opened the way the in-game root opens them (template, then the dynamic or on-top root).
/// Disposing it puts back every static it touched.
/// </summary>
internal sealed class WindowScene : IDisposable
{
    public const int RoleID = WindowGameData.RoleID;
    public const int Sword = WindowGameData.Sword;
    public const int Potion = WindowGameData.Potion;
    public const int Stone = WindowGameData.Stone;

    private readonly KitScene _kit = new();

    private readonly WindowGameData _data;

    public WindowScene(params GoodsData[] bag) => _data = new WindowGameData(bag);

    public RoleData Role => _data.Role;

    public FakeItemServices Items => _data.Items;

    public CanvasManager Canvas => _kit.Canvas;

    public KitScene Kit => _kit;

    public IEnumerable<string> Notices => Canvas.UINotificationTip.Texts.Select(t => t.Text);

    /// <summary>Loads the window's template, hangs it on its root, lets <paramref name="setUp"/> hand the data over and steps one frame.</summary>
    public T Open<T>(string path, Action<T>? setUp = null, bool onTop = false)
        where T : UIElement
    {
        var window = Canvas.LoadUIPrefab<T>(path) ?? throw new InvalidOperationException("no template at " + path);
        Canvas.AddUI(window, onTop);
        setUp?.Invoke(window);
        _kit.Step();
        return window;
    }

    public void Step(int frames = 1) => _kit.Step(frames);

    /// <summary>The texts of every rich-text and plain label under a row, in order.</summary>
    public static List<string> Texts(Myra.Graphics2D.UI.Widget row)
    {
        var texts = new List<string>();
        Collect(row, texts);
        return texts;
    }

    /// <summary>The only button under <paramref name="row"/> whose caption is <paramref name="caption"/>.</summary>
    public static Myra.Graphics2D.UI.Button ButtonIn(Myra.Graphics2D.UI.Widget row, string caption) =>
        Buttons(row).Single(b => b.Content is Myra.Graphics2D.UI.Label label && label.Text == caption);

    /// <summary>Presses OK of the topmost number box after typing <paramref name="value"/>.</summary>
    public void AnswerNumber(int value)
    {
        var box = Canvas.OnTopUIRoot.ChildContainer!.Widgets.Select(w => w.Tag).OfType<UIInputNumber>().Last();
        box.UIInput_Number.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        box.UIButton_OK.DoClick();
    }

    /// <summary>Presses OK of the topmost message box.</summary>
    public void AnswerOK()
    {
        var box = Canvas.OnTopUIRoot.ChildContainer!.Widgets.Select(w => w.Tag).OfType<UIMessageBox>().Last();
        box.UIButton_OK.DoClick();
    }

    public void Dispose()
    {
        _kit.Dispose();
        _data.Dispose();
    }

    private static IEnumerable<Myra.Graphics2D.UI.Button> Buttons(Myra.Graphics2D.UI.Widget widget)
    {
        if (widget is Myra.Graphics2D.UI.Button button)
        {
            yield return button;
        }

        foreach (var child in Children(widget))
        {
            foreach (var inner in Buttons(child))
            {
                yield return inner;
            }
        }
    }

    private static void Collect(Myra.Graphics2D.UI.Widget widget, List<string> texts)
    {
        switch (widget)
        {
            case Quorin.Engine.UI.RichTextLabel rich:
                texts.Add(rich.Text);
                break;
            case Myra.Graphics2D.UI.Label label:
                texts.Add(label.Text);
                break;
        }

        foreach (var child in Children(widget))
        {
            Collect(child, texts);
        }
    }

    private static IEnumerable<Myra.Graphics2D.UI.Widget> Children(Myra.Graphics2D.UI.Widget widget) => widget switch
    {
        Myra.Graphics2D.UI.ContentControl content when content.Content is not null => [content.Content],
        Myra.Graphics2D.UI.Container container => container.Widgets,
        _ => [],
    };
}
