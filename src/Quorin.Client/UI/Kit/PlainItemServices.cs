using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Kit;

/// <summary>The item services used before the item and bag code exists: bare slots, an empty bag, no information box.</summary>
public sealed class PlainItemServices : IUIItemServices
{
    public static PlainItemServices Instance { get; } = new();

    public IUIItemSlot CreateItemSlot() => new PlainItemSlot();

    public IReadOnlyList<GoodsData> GetBagItems() => [];

    public void ShowItemInfo(GoodsData item, IReadOnlyList<UIItemButton> buttons) =>
        QNDebug.LogWarning("No item information box yet for item {0}.", item.GoodsID);

    public string GetItemName(GoodsData item) => string.Empty;

    public SpriteAddress? GetItemIcon(GoodsData item) => null;
}
