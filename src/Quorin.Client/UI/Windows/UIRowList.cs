using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// A scrolling column of rows that a window rebuilds whole: <see cref="Clear"/>, then one
/// <see cref="Add"/> per row. While it holds no row it shows its empty text.
/// </summary>
public sealed class UIRowList
{
    public const string DefaultEmptyText = "Không có dữ liệu.";

    private readonly List<Widget> _rows = new();
    private readonly Label _empty;

    public UIRowList(int width, int height, string emptyText = DefaultEmptyText)
    {
        Panel = new VerticalStackPanel { Spacing = 4 };
        _empty = UISkin.Text(emptyText, WindowWidgets.CellFontSize, UISkin.HintText);
        _empty.HorizontalAlignment = HorizontalAlignment.Left;
        Panel.Widgets.Add(_empty);

        Widget = WindowWidgets.ScrollView(Panel, width, height);
    }

    public ScrollViewer Widget { get; }

    public VerticalStackPanel Panel { get; }

    /// <summary>The rows shown, top to bottom.</summary>
    public IReadOnlyList<Widget> Rows => _rows;

    public string EmptyText
    {
        get => _empty.Text;
        set => _empty.Text = value;
    }

    public void Clear()
    {
        foreach (var row in _rows)
        {
            Panel.Widgets.Remove(row);
        }

        _rows.Clear();
        _empty.Visible = true;
    }

    public void Add(Widget row)
    {
        _rows.Add(row);
        Panel.Widgets.Add(row);
        _empty.Visible = false;
    }
}
