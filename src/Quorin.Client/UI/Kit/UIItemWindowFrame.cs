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
    public static Grid SlotGrid(int columns)
    {
        var grid = new Grid { ColumnSpacing = 6, RowSpacing = 6 };
        for (var i = 0; i < columns; i++)
        {
            grid.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        }

        return grid;
    }

    /// <summary>Rebuilds <paramref name="grid"/> with <paramref name="slots"/>, row by row.</summary>
    public static void Fill(Grid grid, IEnumerable<IUIItemSlot> slots, int columns)
    {
        grid.Widgets.Clear();
        grid.RowsProportions.Clear();
        var index = 0;
        foreach (var slot in slots)
        {
            if (index % columns == 0)
            {
                grid.RowsProportions.Add(new Proportion(ProportionType.Auto));
            }

            Grid.SetColumn(slot.Widget, index % columns);
            Grid.SetRow(slot.Widget, index / columns);
            grid.Widgets.Add(slot.Widget);
            index++;
        }
    }
}
