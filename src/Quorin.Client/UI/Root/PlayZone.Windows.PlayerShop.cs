using System.Globalization;
using Quorin.Client.Items;
using Quorin.Client.UI.Windows.PlayerShop;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The windows of "MainGame/PlayerShop/": the player's own stall, its name, and another player's
/// stall, with their bindings. Each stall step names the item's database number and its text: the
/// price, the stall's name or, for a purchase, the owner.
/// </summary>
public sealed partial class PlayZone
{
    private const string PlayerShopFolder = WindowsFolder + "PlayerShop/";

    public UIPlayerShop_Buy? UIPlayerShop_Buy => Window<UIPlayerShop_Buy>(PlayerShopFolder + nameof(UIPlayerShop_Buy));

    public UIPlayerShop_Sell? UIPlayerShop_Sell => Window<UIPlayerShop_Sell>(PlayerShopFolder + nameof(UIPlayerShop_Sell));

    public UIPlayerShop_SetShopName? UIPlayerShop_SetShopName => Window<UIPlayerShop_SetShopName>(PlayerShopFolder + nameof(UIPlayerShop_SetShopName));

    private static void Stall(GoodsStallCmds step, int value, string text) =>
        SafeInvoke.Send(game => game.SpriteGoodsInstall((int)step, value, text));

    /// <summary>Another player's stall (the game data's stall of the other role).</summary>
    public void ShowUIPlayerShop_Buy() => OpenWindow<UIPlayerShop_Buy>(PlayerShopFolder + nameof(UIPlayerShop_Buy), HideUIPlayerShop_Buy, w =>
        w.Buy = item => Stall(GoodsStallCmds.BuyGoods, item.Id, (w.Data ?? Global.Data?.OtherStallDataItem)?.RoleID.ToString(CultureInfo.InvariantCulture) ?? string.Empty));

    public void HideUIPlayerShop_Buy() => CloseWindow(PlayerShopFolder + nameof(UIPlayerShop_Buy));

    /// <summary>The player's own stall; its close asks first, then closes the stall.</summary>
    public void ShowUIPlayerShop_Sell() => OpenWindow<UIPlayerShop_Sell>(PlayerShopFolder + nameof(UIPlayerShop_Sell), AskToCloseStall, w =>
    {
        w.AddItemToSell = (item, price) => Stall(GoodsStallCmds.AddGoods, item.Id, price.ToString(CultureInfo.InvariantCulture));
        w.RemoveItemFromSell = item => Stall(GoodsStallCmds.RemoveGoods, item.Id, string.Empty);
    });

    public void HideUIPlayerShop_Sell() => CloseWindow(PlayerShopFolder + nameof(UIPlayerShop_Sell));

    /// <summary>The name of the stall to open: accepting starts the stall with it, closing gives the stall up.</summary>
    public void ShowUIPlayerShop_SetShopName() =>
        OpenWindow<UIPlayerShop_SetShopName>(PlayerShopFolder + nameof(UIPlayerShop_SetShopName), CancelStallName, w => w.Accept = name =>
        {
            Stall(GoodsStallCmds.Start, -1, name);
            HideUIPlayerShop_SetShopName();
        });

    public void HideUIPlayerShop_SetShopName() => CloseWindow(PlayerShopFolder + nameof(UIPlayerShop_SetShopName));

    /// <summary>Opens the stall of the role <paramref name="roleID"/>: the server answers with it.</summary>
    public void RequestOpenTargetShop(int roleID) => Stall(GoodsStallCmds.ShowStall, roleID, string.Empty);

    private void CancelStallName()
    {
        Stall(GoodsStallCmds.Cancel, -1, string.Empty);
        HideUIPlayerShop_SetShopName();
    }

    private void AskToCloseStall() =>
        QNGlobal.ShowMessageBox(WindowTexts.CloseStallTitle, WindowTexts.CloseStallConfirm, () =>
        {
            Stall(GoodsStallCmds.Cancel, -1, string.Empty);
            HideUIPlayerShop_Sell();
        }, isShowButtonCancel: true);
}
