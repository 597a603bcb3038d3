/*
 * Shows a list of items as a grid of slots in a framed modal window, below a description.
 * Assigning Items or calling Refresh drops the current slots, makes new ones through
 * UIKitSeams.Items and hands them to UIItemWindowFrame.Fill for layout. A slot press passes its
 * item to ItemClick without closing the box, while the close button runs Close and then removes
 * it.
 */
using Myra.Graphics2D.UI;
using Quorin.Client.World;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Kit;

/// <summary>The item list box ("MainGame/UIListItemBox"): a description and one item slot per item, in list order.</summary>
[UIPrefab("MainGame/UIListItemBox")]
public sealed class UIListItemBox : UIElement, IUIKeyTarget
{
    private const int Columns = 8;

    private readonly List<IUIItemSlot> _slots = new();
    private List<GoodsData> _items = new();

    public UIListItemBox()
        : base(UISkin.ModalBackdrop())
    {
        var frame = new UIItemWindowFrame(620, 420, UIAnswerBox.DefaultTitle);
        UIButton_Close = frame.CloseButton;
        UIText_Description = UISkin.RichText(wrap: true);
        UIText_Description.HorizontalAlignment = HorizontalAlignment.Stretch;
        UIItem_Grid = UIItemWindowFrame.SlotGrid(Columns);
        frame.Body.Widgets.Add(UIText_Description);
        frame.Body.Widgets.Add(UIItem_Grid);
        ((Panel)Root).Widgets.Add(frame.Panel);
        UIButton_Close.Click += (_, _) => PressClose();
    }

    public Button UIButton_Close { get; }

    public RichTextLabel UIText_Description { get; }

    public Grid UIItem_Grid { get; }

    public IReadOnlyList<IUIItemSlot> Slots => _slots;

    public Action? Close { get; set; }

    Button? IUIKeyTarget.DefaultButton => null;

    Button? IUIKeyTarget.CancelButton => UIButton_Close;

    public Action<GoodsData>? ItemClick { get; set; }

    /// <summary>The items shown; setting the list rebuilds the slots.</summary>
    public List<GoodsData> Items
    {
        get => _items;
        set
        {
            // The caller's list is kept by reference, so items added to it later appear only after
            // Refresh; null becomes an empty list.
            _items = value ?? new List<GoodsData>();
            Refresh();
        }
    }

    public void PressClose()
    {
        if (IsDestroyed)
        {
            return;
        }

        SafeInvoke.Run(Close);
        Remove();
    }

    public void Refresh()
    {
        _slots.Clear();
        foreach (var item in _items)
        {
            var slot = UIKitSeams.Items.CreateItemSlot();
            slot.Data = item;
            // Each slot's lambda captures its own item, but ItemClick is read at press time, so a
            // handler set after the slots are built still works.
            slot.Click = () => SafeInvoke.Run(ItemClick, item);
            _slots.Add(slot);
        }

        // Fill clears the grid first, then places slots by index: with 8 columns, ten items give a
        // row of eight and a row of two.
        UIItemWindowFrame.Fill(UIItem_Grid, _slots, Columns);
    }
}
