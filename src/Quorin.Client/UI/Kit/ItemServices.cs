using Quorin.Client.Items;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The item services of the game, set as <see cref="UIKitSeams.Items"/> at start-up: item boxes as
/// slots, the role's carried items as the bag, the item info box, and names and icons by the item
/// rules.
/// </summary>
public sealed class ItemServices : IUIItemServices
{
    public static ItemServices Instance { get; } = new();

    public IUIItemSlot CreateItemSlot() => new UIItemBox();

    /// <summary>The own role's carried items, read as the plain services read them.</summary>
    public IReadOnlyList<GoodsData> GetBagItems() => PlainItemServices.Instance.GetBagItems();

    public void ShowItemInfo(GoodsData item, IReadOnlyList<UIItemButton> buttons) => QNGlobal.ShowItemInfo(item, buttons);

    public string GetItemName(GoodsData item) => QNGlobal.GetColoredItemName(item);

    public SpriteAddress? GetItemIcon(GoodsData item) =>
        ItemTemplates.Of(item) is { } template ? new SpriteAddress(template.IconBundleDir, template.IconAtlasName, template.Icon) : null;
}
