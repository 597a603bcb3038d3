using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The rows, cells, buttons and fields the in-game windows are built from, so every window has the
/// same look and none repeats layout code. Item names follow the item rules (name with its
/// enhancement, coloured by its rating); item pictures come from the kit's item slot seam.
/// </summary>
internal static class WindowWidgets
{
    public const int SmallButtonHeight = 32;
    public const int RowPadding = 6;
    public const float CellFontSize = 18f;

    // The row and selection fills of the pre-game lists, so every list of the client looks alike.
    public static readonly Color RowFill = PreGameSkin.RowFill;
    public static readonly Color SelectedFill = PreGameSkin.SelectedFill;

    /// <summary>A one-line rich-text cell of a fixed width (0: as wide as its text).</summary>
    public static RichTextLabel Cell(string markup, int width = 0, Color? color = null, float size = CellFontSize)
    {
        var cell = UISkin.RichText(markup, size, color);
        cell.VerticalAlignment = VerticalAlignment.Center;
        if (width > 0)
        {
            cell.Width = width;
        }

        return cell;
    }

    /// <summary>A cell showing plain text from outside (a name, a subject): its markup is escaped.</summary>
    public static RichTextLabel PlainCell(string? text, int width = 0, Color? color = null) => Cell(RichTextParser.Escape(text), width, color);

    /// <summary>A wrapping paragraph as wide as its column.</summary>
    public static RichTextLabel Paragraph(string markup, Color? color = null)
    {
        var text = UISkin.RichText(markup, CellFontSize, color, wrap: true);
        text.HorizontalAlignment = HorizontalAlignment.Stretch;
        return text;
    }

    /// <summary>A button whose press runs <paramref name="onPress"/> (a failure is logged).</summary>
    public static Button ActionButton(string caption, int width, Action onPress, int height = SmallButtonHeight)
    {
        var button = UISkin.Button(caption, width, height);
        button.VerticalAlignment = VerticalAlignment.Center;
        button.Click += (_, _) => SafeInvoke.Run(onPress);
        return button;
    }

    /// <summary>A row of cells on the row fill.</summary>
    public static HorizontalStackPanel Row(params Widget[] cells)
    {
        var row = new HorizontalStackPanel
        {
            Spacing = 10,
            Padding = new Thickness(8, RowPadding),
            Background = new SolidBrush(RowFill),
            HorizontalAlignment = HorizontalAlignment.Stretch,
        };
        foreach (var cell in cells)
        {
            row.Widgets.Add(cell);
        }

        return row;
    }

    /// <summary>Widgets side by side with no fill (a line of buttons, a caption and its control).</summary>
    public static HorizontalStackPanel Line(params Widget[] widgets)
    {
        var line = new HorizontalStackPanel { Spacing = 12 };
        foreach (var widget in widgets)
        {
            line.Widgets.Add(widget);
        }

        return line;
    }

    /// <summary>A caption of a fixed width in the hint colour, then its control.</summary>
    public static HorizontalStackPanel Field(string caption, Widget control, int captionWidth = 220)
    {
        var label = Cell(RichTextParser.Escape(caption), captionWidth, UISkin.HintText);
        return Line(label, control);
    }

    /// <summary>A section header in the title colour.</summary>
    public static Label Header(string text) => PreGameSkin.Header(text);

    /// <summary>A toggle (a small box, gold when on) with its caption.</summary>
    public static ToggleButton Check(string caption, bool isOn)
    {
        var toggle = PreGameSkin.Check(caption);
        toggle.IsToggled = isOn;
        return toggle;
    }

    /// <summary>A hidden frame of <paramref name="width"/> centred over its window, in the boxes' look (fill, gold edge), for a popup the window shows over its rows.</summary>
    public static Panel Popup(int width) => new()
    {
        Width = width,
        HorizontalAlignment = HorizontalAlignment.Center,
        VerticalAlignment = VerticalAlignment.Center,
        Background = new SolidBrush(UISkin.PanelFill),
        Border = new SolidBrush(UISkin.PanelEdge),
        BorderThickness = new Thickness(2),
        Padding = new Thickness(16, 12),
        Visible = false,
    };

    /// <summary>
    /// A vertical scroll view of <paramref name="content"/>, <paramref name="width"/> (0: as wide as its
    /// content) by <paramref name="height"/>. A host without a graphics device has no scroll bar
    /// style: the view then scrolls without bars.
    /// </summary>
    public static ScrollViewer ScrollView(Widget content, int width, int height) => UISkin.ScrollView(content, width, height);

    /// <summary>A one-line text field.</summary>
    public static TextBox TextField(int width, string text = "", string hint = "")
    {
        var field = UISkin.TextField(width, SmallButtonHeight + 4);
        field.Text = text;
        field.HintText = hint;
        return field;
    }

    /// <summary>The whole number typed into <paramref name="field"/>, or null when it is not one.</summary>
    public static int? ReadNumber(TextBox field) =>
        int.TryParse((field.Text ?? string.Empty).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>An amount of at least <paramref name="min"/> typed into <paramref name="field"/>; otherwise a notice and null.</summary>
    public static int? ReadAmount(TextBox field, int min)
    {
        if (ReadNumber(field) is { } amount && amount >= min)
        {
            return amount;
        }

        QNGlobal.AddNotification(BadAmountNotice);
        return null;
    }

    /// <summary>A decimal number in the invariant form.</summary>
    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>An owned item's name with its enhancement, in its name colour, escaped; "Vật phẩm {id}" for a template the table lacks.</summary>
    public static string ItemName(GoodsData? item)
    {
        if (item is null)
        {
            return string.Empty;
        }

        var name = QNGlobal.GetColoredItemName(item);
        return name.Length > 0 ? name : string.Format(CultureInfo.InvariantCulture, UnknownItemFormat, item.GoodsID);
    }

    /// <summary>A template's name for a count of it, as "name x count" (the count only above 1).</summary>
    public static string ItemName(int goodsID, int count, int series = 0, int binding = 0)
    {
        var name = ItemName(ItemOf(goodsID, count, series, binding));
        return count > 1 ? name + " x" + Number(count) : name;
    }

    /// <summary>An owned-item record standing for a template (shop articles, awards, dialog items).</summary>
    public static GoodsData ItemOf(int goodsID, int count = 1, int series = 0, int binding = 0) =>
        new() { Id = -1, GoodsID = goodsID, GCount = count, Series = series, Binding = binding, Using = -1 };

    /// <summary>An item slot of the kit's seam showing <paramref name="item"/>; a press opens its information.</summary>
    public static IUIItemSlot ItemSlot(GoodsData? item)
    {
        var slot = UIKitSeams.Items.CreateItemSlot();
        slot.Data = item;
        if (item is not null)
        {
            slot.Click = () => UIKitSeams.Items.ShowItemInfo(item, []);
        }

        return slot;
    }

    /// <summary>A row for one item: its slot, its name, then the given cells.</summary>
    public static HorizontalStackPanel ItemRow(GoodsData item, int nameWidth, params Widget[] cells)
    {
        var row = Row(ItemSlot(item).Widget, Cell(ItemName(item), nameWidth));
        foreach (var cell in cells)
        {
            row.Widgets.Add(cell);
        }

        return row;
    }

    /// <summary>
    /// Award lists sent as text: entries "id,count" (more fields after them are ignored) joined by
    /// '|' or ';'. Entries that do not read as numbers are left out.
    /// </summary>
    public static List<(int GoodsID, int Count)> ParseItemList(string? text)
    {
        var items = new List<(int, int)>();
        foreach (var entry in (text ?? string.Empty).Split(['|', ';'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = entry.Split(',', StringSplitOptions.TrimEntries);
            if (parts.Length >= 1 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                var count = parts.Length >= 2 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 1;
                items.Add((id, count));
            }
        }

        return items;
    }

    /// <summary>The names of an award list, joined by ", "; "" for none.</summary>
    public static string ItemListText(IEnumerable<(int GoodsID, int Count)> items) =>
        string.Join(", ", items.Select(item => ItemName(item.GoodsID, item.Count)));

    public const string UnknownItemFormat = "Vật phẩm {0}";
    public const string BadAmountNotice = "Hãy nhập số bạc hợp lệ!";
}
