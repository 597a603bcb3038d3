/*
 * Draws one title row whose look depends on two flags, IsCurrentTitle and Selected. Each setter
 * calls Paint, which rebuilds the text and the border from both, so the flags can change in any
 * order. A click hands this item to Select; the row does not mark itself as selected.
 */
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Myra.Graphics2D;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Windows.RoleInfo;

/// <summary>One title of the role in the titles tab: its text, a mark while it is the one shown, and a press that selects it.</summary>
public sealed class UIRoleInfo_TitlesTab_Item
{
    public const string CurrentMark = " <color=#7eff2e>(Đang dùng)</color>";

    private readonly RichTextLabel _text;
    private bool _isCurrentTitle;
    private bool _selected;

    public UIRoleInfo_TitlesTab_Item(KSpecialTitleXML data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        _text = WindowWidgets.Cell(string.Empty, 0, UISkin.TitleText);
        UIButton = new Button
        {
            Content = _text,
            HorizontalAlignment = HorizontalAlignment.Stretch,
            Padding = new Thickness(10, 6),
            Background = new SolidBrush(WindowWidgets.RowFill),
            OverBackground = new SolidBrush(UISkin.TitleFill),
        };
        // Select is read at the click, so it can be set after construction, as an object
        // initializer does.
        UIButton.Click += (_, _) => World.SafeInvoke.Run(Select, this);
        // Gives the row its text and border before a flag is set.
        Paint();
    }

    public KSpecialTitleXML Data { get; }

    public Button UIButton { get; }

    /// <summary>Raised by a press on the row.</summary>
    public Action<UIRoleInfo_TitlesTab_Item>? Select { get; set; }

    public bool IsCurrentTitle
    {
        get => _isCurrentTitle;
        set
        {
            _isCurrentTitle = value;
            Paint();
        }
    }

    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            Paint();
        }
    }

    private void Paint()
    {
        // Only the title's text is escaped; the mark stays outside because its color tag has to
        // work as markup.
        _text.Text = RichTextParser.Escape(Data.Text) + (_isCurrentTitle ? CurrentMark : string.Empty);
        UIButton.Border = new SolidBrush(_selected ? UISkin.PanelEdge : UISkin.FieldEdge);
        UIButton.BorderThickness = new Thickness(_selected ? 2 : 1);
    }
}
