using Myra.Graphics2D.UI;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The slot grid of the bag: one slot per bag place of the role (its bag size), each showing the item
/// whose <c>BagIndex</c> it is. It joins <see cref="UIBagManager.Instance"/> when made and leaves when
/// destroyed, so the server's goods commands reach every open grid; a press on a filled slot raises
/// <see cref="BagItemClicked"/> for an item the item table knows. The bag window, the character
/// sheet's bag tab and the equipment screens each hold one and set their own press handler.
/// </summary>
public sealed class UIBag_Grid : UIElement
{
    public const int Columns = 10;

    private readonly List<UIBag_Item> _slots = new();

    public UIBag_Grid(int viewHeight = 360)
        : this(UIItemWindowFrame.SlotGrid(Columns), viewHeight)
    {
    }

    private UIBag_Grid(Grid slots, int viewHeight)
        : base(UISkin.ScrollView(slots, (Columns * (UIItemBox.Size + 6)) + 20, viewHeight))
    {
        UITransform_SlotList = slots;
    }

    /// <summary>The container of the slots, in bag order (slot index = child index).</summary>
    public Grid UITransform_SlotList { get; }

    /// <summary>Makes one slot; the grid's slots are all made by it.</summary>
    public Func<UIBag_Item> UIItem_Prefab { get; set; } = static () => new UIBag_Item();

    /// <summary>Raised by a press on a slot holding an item of the item table.</summary>
    public Action<GoodsData>? BagItemClicked { get; set; }

    public IReadOnlyList<UIBag_Item> Slots => _slots;

    private UIBagManager? UIManager { get; set; }

    /// <summary>An item lies in the bag: at least one of it, not worn, in the bag container.</summary>
    public static bool IsInBag(GoodsData? item) => item is { GCount: >= 1, Using: < 0, Site: 0 };

    /// <summary>Makes the slots anew (as many as the role's bag size, each empty and locked) and shows the bag.</summary>
    public void Build()
    {
        _slots.Clear();
        var count = Math.Max(0, Global.Data?.RoleData?.BagNum ?? 0);
        for (var i = 0; i < count; i++)
        {
            var slot = UIItem_Prefab();
            slot.Data = null;
            slot.Click = null;
            slot.Locked = true;
            _slots.Add(slot);
        }

        UIItemWindowFrame.Fill(UITransform_SlotList, _slots.Select(slot => slot.Widget), Columns);
        RefreshBagData();
    }

    public void Reload() => RefreshBagData();

    /// <summary>Empties every slot (keeping its lock), opens the bag's slots and shows each bag item at its slot.</summary>
    public void RefreshBagData()
    {
        foreach (var slot in _slots)
        {
            Empty(slot);
        }

        var role = Global.Data?.RoleData;
        for (var i = 0; i < (role?.BagNum ?? 0); i++)
        {
            OpenSlot(i);
        }

        foreach (var item in role?.GoodsDataList ?? [])
        {
            if (IsInBag(item))
            {
                AddItem(item);
            }
        }
    }

    /// <summary>The slot at the item's <c>BagIndex</c> shows it; an index with no slot shows nothing.</summary>
    public void AddItem(GoodsData? item)
    {
        if (item is not null && GetItemSlot(item.BagIndex) is { } slot)
        {
            Show(slot, item);
        }
    }

    /// <summary>The slot holding the item's database identifier is emptied.</summary>
    public void RemoveItem(GoodsData? item)
    {
        if (item is not null && FindItemByDbID(item.Id) is { } slot)
        {
            Empty(slot);
        }
    }

    /// <summary>
    /// The item changed: still in the bag, its old slot and its slot at <c>BagIndex</c> show it; out of
    /// the bag (used up, worn, stored), its slot empties and shows the bag item that now has that slot.
    /// An item of another negative worn value is left alone.
    /// </summary>
    public void RefreshItem(GoodsData? item)
    {
        if (item is null)
        {
            return;
        }

        var found = FindItemByDbID(item.Id);
        if (IsInBag(item))
        {
            if (item.Using != -1)
            {
                return;
            }

            if (found is not null && GetSlotIndex(found) != item.BagIndex)
            {
                Empty(found);
                ShowOwnerOf(found);
            }

            AddItem(item);
            return;
        }

        if (found is not null)
        {
            Empty(found);
            ShowOwnerOf(found);
        }
    }

    /// <summary>Opens (unlocks) the slot at <paramref name="slotIndex"/>.</summary>
    public void OpenSlot(int slotIndex)
    {
        if (GetItemSlot(slotIndex) is { } slot)
        {
            slot.Locked = false;
        }
    }

    public UIBag_Item? GetItemSlot(int slotIndex) => slotIndex >= 0 && slotIndex < _slots.Count ? _slots[slotIndex] : null;

    /// <summary>The first slot whose box holds no item.</summary>
    public UIBag_Item? GetEmptySlot() => _slots.FirstOrDefault(slot => slot.Data is null);

    public UIBag_Item? FindItemByDbID(int dbID) => _slots.FirstOrDefault(slot => slot.Data?.Id == dbID);

    public int GetSlotIndex(UIBag_Item slot) => _slots.IndexOf(slot);

    protected override void Awake()
    {
        UIManager = UIBagManager.Instance;
        UIManager?.AddElement(this);
        Build();
    }

    protected override void OnRemove() => UIManager?.RemoveElement(this);

    private void Show(UIBag_Item slot, GoodsData item)
    {
        slot.Data = item;
        slot.Click = () => Press(item);
    }

    private static void Empty(UIBag_Item slot)
    {
        slot.Data = null;
        slot.Click = null;
    }

    // The slot emptied may now belong to another bag item: it shows that one.
    private void ShowOwnerOf(UIBag_Item slot)
    {
        var index = GetSlotIndex(slot);
        var owner = Global.Data?.RoleData?.GoodsDataList?.FirstOrDefault(other => IsInBag(other) && other.BagIndex == index);
        if (owner is not null)
        {
            Show(slot, owner);
        }
    }

    private void Press(GoodsData item)
    {
        if (Loader.Items.ContainsKey(item.GoodsID))
        {
            BagItemClicked?.Invoke(item);
        }
    }
}
