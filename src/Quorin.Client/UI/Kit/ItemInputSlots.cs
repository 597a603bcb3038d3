using Myra.Graphics2D.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The slots of an item input window and the player's bag beside them. A bag item that one of the
/// slot groups accepts opens its information with "Đặt lên", which moves it into the first group
/// that accepts it and has an empty slot (none: the notice that the slots are full); a filled slot
/// opens it with "Tháo xuống", which gives the item back to the bag. Items refused by every group
/// open their information without buttons.
/// </summary>
internal sealed class ItemInputSlots
{
    public const string SlotsFullNotice = "Số lượng vật phẩm đặt vào đã tối đa, không thể đặt thêm!";

    private readonly List<(List<IUIItemSlot> Slots, Func<GoodsData, bool> Accepts)> groups = new();
    private readonly List<IUIItemSlot> bagSlots = new();
    private readonly Grid bagGrid;
    private readonly int bagColumns;

    public ItemInputSlots(Grid bagGrid, int bagColumns)
    {
        this.bagGrid = bagGrid;
        this.bagColumns = bagColumns;
    }

    /// <summary>The bag slots shown, in bag order.</summary>
    public IReadOnlyList<IUIItemSlot> BagSlots => bagSlots;

    /// <summary>Makes <paramref name="count"/> empty slots in <paramref name="grid"/> for the items <paramref name="accepts"/> lets in (asked at each press).</summary>
    public IReadOnlyList<IUIItemSlot> AddGroup(Grid grid, int count, int columns, Func<GoodsData, bool> accepts)
    {
        var slots = new List<IUIItemSlot>();
        for (var i = 0; i < count; i++)
        {
            var slot = UIKitSeams.Items.CreateItemSlot();
            slot.Click = () => OnSlotPressed(slot);
            slots.Add(slot);
        }

        groups.Add((slots, accepts));
        UIItemWindowFrame.Fill(grid, slots, columns);
        return slots;
    }

    /// <summary>The items of the filled slots of <paramref name="slots"/>, in slot order.</summary>
    public static List<GoodsData> Items(IEnumerable<IUIItemSlot> slots) =>
        slots.Where(s => s.Data is not null).Select(s => s.Data!).ToList();

    /// <summary>Shows the bag less the items placed in any slot.</summary>
    public void RefreshBag()
    {
        var placed = new HashSet<GoodsData>(groups.SelectMany(g => Items(g.Slots)), ReferenceEqualityComparer.Instance);
        bagSlots.Clear();
        foreach (var item in UIKitSeams.Items.GetBagItems())
        {
            if (placed.Contains(item))
            {
                continue;
            }

            var slot = UIKitSeams.Items.CreateItemSlot();
            slot.Data = item;
            slot.Click = () => OnBagItemPressed(item);
            bagSlots.Add(slot);
        }

        UIItemWindowFrame.Fill(bagGrid, bagSlots, bagColumns);
    }

    private void OnBagItemPressed(GoodsData item)
    {
        IReadOnlyList<UIItemButton> buttons = groups.Exists(g => g.Accepts(item)) ? [new UIItemButton(ItemInfoButtons.PutOn, () => PutOn(item))] : [];
        UIKitSeams.Items.ShowItemInfo(item, buttons);
    }

    private void OnSlotPressed(IUIItemSlot slot)
    {
        if (slot.Data is not { } item)
        {
            return;
        }

        UIKitSeams.Items.ShowItemInfo(item, [new UIItemButton(ItemInfoButtons.TakeOff, () => TakeOff(slot, item))]);
    }

    // The info box stays open after a press, so its button can be pressed again: an item already in
    // a slot is not placed a second time (it would be handed over twice).
    private void PutOn(GoodsData item)
    {
        if (groups.Exists(g => g.Slots.Exists(s => ReferenceEquals(s.Data, item))))
        {
            return;
        }

        var empty = groups.Where(g => g.Accepts(item)).SelectMany(g => g.Slots).FirstOrDefault(s => s.Data is null);
        if (empty is null)
        {
            QNGlobal.AddNotification(SlotsFullNotice);
            return;
        }

        empty.Data = item;
        RefreshBag();
    }

    // Only while the slot still holds the item the box was opened for: a later item in that slot stays.
    private void TakeOff(IUIItemSlot slot, GoodsData item)
    {
        if (!ReferenceEquals(slot.Data, item))
        {
            return;
        }

        slot.Data = null;
        RefreshBag();
    }
}
