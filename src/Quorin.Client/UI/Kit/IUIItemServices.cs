using Quorin.Network.Records;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// What the kit's item windows (item input, item list, gained-item hints) need of the item rules, the
/// item box widget, the bag and the item information box. The item and bag code plugs its own in as
/// <see cref="UIKitSeams.Items"/>; until then <see cref="PlainItemServices"/> answers.
/// </summary>
public interface IUIItemServices
{
    /// <summary>A new, empty item slot.</summary>
    IUIItemSlot CreateItemSlot();

    /// <summary>The player's bag items, in bag order.</summary>
    IReadOnlyList<GoodsData> GetBagItems();

    /// <summary>Opens the item information box for <paramref name="item"/> with these buttons (none for a plain view).</summary>
    void ShowItemInfo(GoodsData item, IReadOnlyList<UIItemButton> buttons);

    /// <summary>The item's name as rich text coloured by the item colour rules; empty for an unknown template.</summary>
    string GetItemName(GoodsData item);

    /// <summary>The item's icon, or null for an unknown template.</summary>
    SpriteAddress? GetItemIcon(GoodsData item);
}
