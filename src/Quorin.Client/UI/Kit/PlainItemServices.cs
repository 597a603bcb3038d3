using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The item services used before the item and bag code exists: bare slots, the role's carried items
/// as the bag, names by the item rules, no information box and no icons.
/// </summary>
public sealed class PlainItemServices : IUIItemServices
{
    public static PlainItemServices Instance { get; } = new();

    public IUIItemSlot CreateItemSlot() => new PlainItemSlot();

    /// <summary>The own role's items that are neither worn nor in the portable storage, by bag place.</summary>
    public IReadOnlyList<GoodsData> GetBagItems() =>
        Global.Data?.RoleData?.GoodsDataList?.Where(item => item is { Using: < 0, Site: 0 }).OrderBy(item => item.BagIndex).ToList() ?? [];

    public void ShowItemInfo(GoodsData item, IReadOnlyList<UIItemButton> buttons) =>
        QNDebug.LogWarning("No item information box yet for item {0}.", item.GoodsID);

    public string GetItemName(GoodsData item) => QNGlobal.GetColoredItemName(item);

    public SpriteAddress? GetItemIcon(GoodsData item) => null;
}
