using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>The frame shared by the item windows: a title bar with a close button and a body column.</summary>
internal sealed class UIItemWindowFrame
{
    public UIItemWindowFrame(int width, int height, string title)
    {
        Panel = UISkin.Frame(width, height);
        Title = UISkin.RichText(title, UISkin.TitleFontSize, UISkin.TitleText);
        Title.Bold = true;
        Panel.Widgets.Add(UISkin.TitleBar(Title));
        CloseButton = UISkin.Button("X", 32, 32);
        CloseButton.HorizontalAlignment = HorizontalAlignment.Right;
        CloseButton.VerticalAlignment = VerticalAlignment.Top;
        CloseButton.Margin = new Thickness(0, 4, 4, 0);
        CloseButton.Background = new SolidBrush(UISkin.TitleFill);
        Panel.Widgets.Add(CloseButton);
        Body = new VerticalStackPanel
        {
            Spacing = 14,
            Margin = new Thickness(20, UISkin.TitleBarHeight + 14, 20, 18),
        };
        Panel.Widgets.Add(Body);
    }

    public Panel Panel { get; }

    public RichTextLabel Title { get; }

    public Button CloseButton { get; }

    public VerticalStackPanel Body { get; }

    /// <summary>A wrapping grid of slots, <paramref name="columns"/> wide.</summary>
    public static Grid SlotGrid(int columns) => ColumnGrid(columns, 6, 6);

    /// <summary>A grid of <paramref name="columns"/> columns as wide as their widgets, filled row by row with <see cref="Fill(Grid, IEnumerable{Widget}, int)"/>.</summary>
    public static Grid ColumnGrid(int columns, int columnSpacing, int rowSpacing)
    {
        var grid = new Grid { ColumnSpacing = columnSpacing, RowSpacing = rowSpacing };
        for (var i = 0; i < columns; i++)
        {
            grid.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        }

        return grid;
    }

    /// <summary>Rebuilds <paramref name="grid"/> with <paramref name="slots"/>, row by row.</summary>
    public static void Fill(Grid grid, IEnumerable<IUIItemSlot> slots, int columns) => Fill(grid, slots.Select(slot => slot.Widget), columns);

    /// <summary>Rebuilds <paramref name="grid"/> with <paramref name="widgets"/>, row by row, <paramref name="columns"/> to a row.</summary>
    public static void Fill(Grid grid, IEnumerable<Widget> widgets, int columns)
    {
        grid.Widgets.Clear();
        grid.RowsProportions.Clear();
        var index = 0;
        foreach (var widget in widgets)
        {
            if (index % columns == 0)
            {
                grid.RowsProportions.Add(new Proportion(ProportionType.Auto));
            }

            Grid.SetColumn(widget, index % columns);
            Grid.SetRow(widget, index / columns);
            grid.Widgets.Add(widget);
            index++;
        }
    }
}
