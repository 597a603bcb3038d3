/*
 * Shows one item as a bordered button whose content is the count label. Setting Data redraws the
 * count and border at once, and a press runs whatever Click holds at that moment.
 */
using System.Globalization;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Myra.Graphics2D;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Kit;

/// <summary>A bare item slot (a framed square with the item's count) used until the item box widget exists.</summary>
public sealed class PlainItemSlot : IUIItemSlot
{
    public const int Size = 60;

    private readonly Button _button;
    private readonly Label _count;
    private GoodsData? _data;

    public PlainItemSlot()
    {
        _count = UISkin.Text(size: 16f);
        _count.HorizontalAlignment = HorizontalAlignment.Right;
        _count.VerticalAlignment = VerticalAlignment.Bottom;
        _button = new Button
        {
            Width = Size,
            Height = Size,
            Content = _count,
            Background = new SolidBrush(UISkin.FieldFill),
            OverBackground = new SolidBrush(UISkin.TitleFill),
            Border = new SolidBrush(UISkin.FieldEdge),
            BorderThickness = new Thickness(1),
            Padding = new Thickness(4),
        };
        // The lambda reads Click at each press, so an action assigned or replaced after
        // construction is the one that runs.
        _button.Click += (_, _) => SafeInvoke.Run(Click);
    }

    public Widget Widget => _button;

    public GoodsData? Data
    {
        get => _data;
        set
        {
            _data = value;
            // The pattern fails for null and for counts up to 1, so an empty slot and a single
            // item both show no number, while a count of 5 shows "5".
            _count.Text = value is { GCount: > 1 } item ? item.GCount.ToString(CultureInfo.InvariantCulture) : string.Empty;
            _button.Border = new SolidBrush(value is null ? UISkin.FieldEdge : UISkin.PanelEdge);
        }
    }

    public Action? Click { get; set; }
}
