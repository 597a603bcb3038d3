using Quorin.Client.Items;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client;

/// <summary>
/// The item info box: the tooltip window with the item's description in its main panel and, for
/// equipment not worn (or another player's), the item the player wears in the same place beside it.
/// The window is opened through <see cref="UIKitSeams.OpenUISuperToolTip"/> (the in-game root's
/// registry once it sets it, the canvas until then) and closed through
/// <see cref="UIKitSeams.CloseUISuperToolTip"/>.
/// </summary>
public static partial class QNGlobal
{
    /// <summary>
    /// Opens the box (or refills the open one) for <paramref name="item"/> with the function buttons
    /// <paramref name="buttons"/> (none: a plain view) and, in shops, the article. Nothing for no item
    /// or an unknown template.
    /// </summary>
    public static void ShowItemInfo(GoodsData? item, IReadOnlyList<UIItemButton>? buttons = null, ShopItem? shopItem = null)
    {
        if (ItemTemplates.Of(item) is not { } template)
        {
            return;
        }

        if (UIKitSeams.OpenUISuperToolTip() is not { } window)
        {
            QNDebug.LogWarning("The item tooltip could not be opened for item {0}.", item!.GoodsID);
            return;
        }

        var compared = ComparedItem(item!, template);
        window.ShowSubToolTip = compared is not null;
        if (compared is not null)
        {
            BuildToolTipItemInfo(window.UI_SubToolTip, compared, null, null);
        }

        BuildToolTipItemInfo(window.UI_MainToolTip, item, buttons, shopItem);
        window.Build();
    }

    /// <summary>Closes the box.</summary>
    public static void CloseItemInfo() => SafeInvoke.Run(UIKitSeams.CloseUISuperToolTip);

    // For wearable equipment, the item the player wears in its place: beside an item not worn, or
    // beside a worn item that is another record (another player's). None for anything else.
    private static GoodsData? ComparedItem(GoodsData item, Startup.ItemData template)
    {
        if (!IsItemEquip(template.Genre))
        {
            return null;
        }

        var worn = GetEquipData(ItemTemplates.OwnRole, GetEquipPositionByEquipType(template.DetailType));
        if (worn is null)
        {
            return null;
        }

        var itemIsWorn = item.Using is >= 0 and <= 99;
        return !itemIsWorn || !ReferenceEquals(worn, item) ? worn : null;
    }
}
