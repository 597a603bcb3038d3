using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The bindings of the trade window, the NPC shop and the token shop. A trade step names the partner
/// and the step, then the value the step concerns: the item's database number, the silver or the
/// trade's own number.
/// </summary>
public sealed partial class PlayZone
{
    /// <summary>The shop number of a buy-back (an item sold here comes back by its database number).</summary>
    public const int BuyBackShopID = -1;

    /// <summary>The coupon of a purchase without one.</summary>
    public const int NoCoupon = -1;

    private void BindUIExchange(UIExchange window)
    {
        window.AddItemToExchangeField = item => AddExchangeGoods(window, item);
        window.RemoveItemFromExchangeField = item => RemoveExchangeGoods(window, item);
        window.AddMoneyToExchangeField = money => AddExchangeMoney(window, money);
        window.Confirm = () => ExchangeStep(window.OtherRoleID, GoodsExchangeCmds.Lock, ExchangeNumber);
        window.Exchange = () => ExchangeStep(window.OtherRoleID, GoodsExchangeCmds.Done, ExchangeNumber);
    }

    private static int ExchangeNumber => Global.Data?.ExchangeID ?? -1;

    private static void ExchangeStep(int partner, GoodsExchangeCmds step, int value) =>
        SafeInvoke.Send(game => game.SpriteGoodsExchange(partner, (int)step, value));

    public void AddExchangeGoods(UIExchange window, GoodsData? item)
    {
        if (item is null)
        {
            Notice(WindowTexts.ItemMissing);
        }
        else if (item.Binding == 1)
        {
            Notice(WindowTexts.ExchangeItemLocked);
        }
        else
        {
            ExchangeStep(window.OtherRoleID, GoodsExchangeCmds.AddGoods, item.Id);
        }
    }

    public void RemoveExchangeGoods(UIExchange window, GoodsData? item)
    {
        if (item is null)
        {
            Notice(WindowTexts.ItemMissing);
            return;
        }

        ExchangeStep(window.OtherRoleID, GoodsExchangeCmds.RemoveGoods, item.Id);
    }

    public void AddExchangeMoney(UIExchange window, int money)
    {
        if ((OwnRole?.Money ?? 0) < money)
        {
            Notice(WindowTexts.CarriedMoneyShort);
            return;
        }

        ExchangeStep(window.OtherRoleID, GoodsExchangeCmds.UpdateMoney, money);
    }

    // The trade window's own close: the trade is cancelled, then the window closes.
    private void CloseExchangeByPlayer()
    {
        if (UIExchange is { } window)
        {
            ExchangeStep(window.OtherRoleID, GoodsExchangeCmds.Cancel, ExchangeNumber);
        }

        CloseUIExchange();
    }

    private void BindUIShop(UIShop shop)
    {
        shop.Buy = (article, count) => SafeInvoke.Send(game => game.SpriteBuyGoods(article.ID, count, article.ShopTab?.ShopID ?? shop.Data?.ShopID ?? 0, NoCoupon));
        shop.BuyBack = item => SafeInvoke.Send(game => game.SpriteBuyGoods(item.Id, item.GCount, BuyBackShopID, NoCoupon));
        shop.Sell = item => SafeInvoke.Send(game => game.SpriteBuyOutGoods(item.Id));
    }

    private void BindUITokenShop(UITokenShop shop)
    {
        shop.Buy = (article, count) => SafeInvoke.Send(game => game.SpriteBuyGoods(article.ID, count, TabOf(article, shop.Data)?.ShopID ?? 0, NoCoupon));
        shop.StoreBuyItem = product => new IAPManager().BuyProductID(product);
    }

    // The tab that lists the article: its own link, else the token shop's tab holding it.
    private static ShopTab? TabOf(ShopItem article, TokenShop? shop) =>
        article.ShopTab ?? (shop?.Token ?? []).Concat(shop?.BoundToken ?? []).FirstOrDefault(tab => tab?.Items?.Contains(article) == true);
}
