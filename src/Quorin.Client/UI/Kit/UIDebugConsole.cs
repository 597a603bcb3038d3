using System.Collections;
using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Myra.Graphics2D.UI.Styles;
using Quorin.Client.World;
using Quorin.Engine.UI;
using Point = Microsoft.Xna.Framework.Point;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The in-game debug console: a panel of coloured diagnostic lines, newest last, with buttons to
/// clear it, close it and switch it between its own size and <see cref="MaxSize"/>. It keeps at most
/// <see cref="MaxCapacity"/> lines. One exists at a time (<see cref="Instance"/>); it is placed with
/// the interface layout and written to through <c>QNGlobal.WriteDebugConsoleLog</c>.
/// </summary>
public sealed class UIDebugConsole : UIElement
{
    public const string ConsoleTitle = "Nhật ký gỡ lỗi";
    public const string ZoomInText = "Phóng to";
    public const string ZoomOutText = "Thu nhỏ";
    public const string ClearCaption = "Xóa";
    public const string LogFormat = "<b><color=#dedede>[LOG]</color></b> {0}";
    public const string SuccessFormat = "<b><color=#7eff2e>[SUCCESS]</color></b> {0}";
    public const string InfoFormat = "<b><color=#70c1ff>[INFO]</color></b> {0}";
    public const string WarningFormat = "<b><color=#ff1f1f>[ERROR]</color></b> {0}";
    public const string ErrorFormat = "<b><color=#ffea70>[ERROR]</color></b> {0}";
    public const string ExceptionFormat = "<b><color=#ffb92e>[EXCEPTION]</color></b> {0}";

    public const int DefaultWidth = 560;
    public const int DefaultHeight = 260;
    public const int DefaultMaxCapacity = 100;

    private static readonly Point DefaultMaxSize = new(1000, 560);
    private static readonly Vector2 DefaultPosition = new(16, 90);

    private readonly ScrollViewer _scroll;
    private Point _startSize;
    private Vector2 _startPosition;

    public UIDebugConsole()
        : base(new Panel
        {
            Width = DefaultWidth,
            Height = DefaultHeight,
            Background = new SolidBrush(new Color(8, 12, 20, 220)),
            Border = new SolidBrush(UISkin.FieldEdge),
            BorderThickness = new Thickness(1),
        })
    {
        AnchoredPosition = DefaultPosition;
        UIText_ButtonZoom = UISkin.Text(ZoomInText, 16f);
        UIButton_Zoom = SmallButton(UIText_ButtonZoom, 100);
        UIButton_Clear = SmallButton(UISkin.Text(ClearCaption, 16f), 70);
        UIButton_Close = SmallButton(UISkin.Text("X", 16f), 32);
        var title = UISkin.Text(ConsoleTitle, 16f, UISkin.TitleText);
        title.HorizontalAlignment = HorizontalAlignment.Left;
        var bar = new HorizontalStackPanel { Spacing = 6, Margin = new Thickness(6, 4), Height = 28, VerticalAlignment = VerticalAlignment.Top };
        bar.Widgets.Add(title);
        bar.Widgets.Add(new Panel { Width = 16 });
        bar.Widgets.Add(UIButton_Clear);
        bar.Widgets.Add(UIButton_Zoom);
        bar.Widgets.Add(UIButton_Close);

        UIText_ContentPrefab = UISkin.RichText(string.Empty, 16f, wrap: true);
        UIText_ContentPrefab.HorizontalAlignment = HorizontalAlignment.Stretch;
        UIText_ContentPrefab.Visible = false;
        UITransform_Console = new VerticalStackPanel { Spacing = 2, Margin = new Thickness(6, 0) };
        UITransform_Console.Widgets.Add(UIText_ContentPrefab);
        _scroll = new ScrollViewer(Stylesheet.Current?.ScrollViewerStyles.ContainsKey(Stylesheet.DefaultStyleName) == true ? Stylesheet.DefaultStyleName : null)
        {
            Content = UITransform_Console,
            ShowHorizontalScrollBar = false,
            Margin = new Thickness(0, 36, 0, 4),
        };
        var root = (Panel)Root;
        root.Widgets.Add(bar);
        root.Widgets.Add(_scroll);
    }

    /// <summary>The console that exists now; none before one wakes and after it is closed.</summary>
    public static UIDebugConsole? Instance { get; private set; }

    /// <summary>The line template: the hidden first child of <see cref="UITransform_Console"/>.</summary>
    public RichTextLabel UIText_ContentPrefab { get; }

    /// <summary>The lines, one under the other, after the template.</summary>
    public VerticalStackPanel UITransform_Console { get; }

    public Button UIButton_Clear { get; }

    public Button UIButton_Close { get; }

    public Button UIButton_Zoom { get; }

    public Label UIText_ButtonZoom { get; }

    /// <summary>The console's size when maximised.</summary>
    public Point MaxSize { get; set; } = DefaultMaxSize;

    /// <summary>The most lines kept.</summary>
    public int MaxCapacity { get; set; } = DefaultMaxCapacity;

    public bool Maximized { get; private set; }

    /// <summary>The console's size now.</summary>
    public Point Size => new(Root.Width ?? 0, Root.Height ?? 0);

    /// <summary>The lines shown, oldest first.</summary>
    public IEnumerable<string> Lines => UITransform_Console.Widgets.Skip(1).OfType<RichTextLabel>().Select(line => line.Text);

    public void WriteLog(string text) => DoAddText(Line(LogFormat, text));

    public void WriteLogSuccess(string text) => DoAddText(Line(SuccessFormat, text));

    public void WriteLogInfo(string text) => DoAddText(Line(InfoFormat, text));

    public void WriteLogWarning(string text) => DoAddText(Line(WarningFormat, text));

    public void WriteLogError(string text) => DoAddText(Line(ErrorFormat, text));

    public void WriteLogException(string text) => DoAddText(Line(ExceptionFormat, text));

    /// <summary>Removes every line; the template stays.</summary>
    public void ClearContent()
    {
        while (UITransform_Console.Widgets.Count > 1)
        {
            UITransform_Console.Widgets.RemoveAt(1);
        }
    }

    /// <summary>Switches between the starting size and <see cref="MaxSize"/>; the position goes back to the starting one either way.</summary>
    public void ButtonZoom()
    {
        var size = Maximized ? _startSize : MaxSize;
        UIText_ButtonZoom.Text = Maximized ? ZoomInText : ZoomOutText;
        Root.Width = size.X;
        Root.Height = size.Y;
        AnchoredPosition = _startPosition;
        ExecuteNextFrame(RebuildContent);
        Maximized = !Maximized;
    }

    /// <summary>The close button: the console goes away and <see cref="Instance"/> is none from now on.</summary>
    public void Close()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        Remove();
    }

    /// <summary>Runs <paramref name="action"/> one frame later (a failure is logged).</summary>
    public void ExecuteNextFrame(Action action) => StartSafeRoutine(NextFrame(action));

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        _startSize = Size;
        _startPosition = AnchoredPosition;
        UIText_ButtonZoom.Text = ZoomInText;
        Maximized = false;
        UIButton_Clear.Click += (_, _) => ClearContent();
        UIButton_Close.Click += (_, _) => Close();
        UIButton_Zoom.Click += (_, _) => ButtonZoom();
    }

    protected override void OnRemove()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static Button SmallButton(Label caption, int width)
    {
        var button = UISkin.Button(string.Empty, width, 28);
        button.Content = caption;
        return button;
    }

    private static string Line(string format, string? text) => string.Format(CultureInfo.InvariantCulture, format, text ?? string.Empty);

    private static IEnumerator NextFrame(Action action)
    {
        yield return null;
        SafeInvoke.Run(action);
    }

    /// <summary>
    /// Adds a line: when the console already holds <see cref="MaxCapacity"/> lines the oldest goes
    /// (one per line added); the new line is a copy of the template, shown, last; the layout is
    /// rebuilt a frame later and the view follows the newest line.
    /// </summary>
    private void DoAddText(string text)
    {
        if (UITransform_Console.Widgets.Count >= MaxCapacity + 1 && UITransform_Console.Widgets.Count > 1)
        {
            UITransform_Console.Widgets.RemoveAt(1);
        }

        var line = UISkin.RichText(text, UIText_ContentPrefab.FontSize, UIText_ContentPrefab.TextColor, UIText_ContentPrefab.Wrap);
        line.HorizontalAlignment = UIText_ContentPrefab.HorizontalAlignment;
        line.Visible = true;
        UITransform_Console.Widgets.Add(line);
        ExecuteNextFrame(RebuildContent);
    }

    private void RebuildContent()
    {
        InterfaceLayout.RebuildNow(Root);
        _scroll.ScrollPosition = new Point(0, Math.Max(0, _scroll.ScrollMaximum.Y));
    }
}
