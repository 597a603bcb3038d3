using System.Globalization;
using Quorin.Client.Items;
using Quorin.Client.UI.Kit;
using Quorin.Network.Records;

namespace Quorin.Client;

/// <summary>The price lines of shop articles and of items sold to a shop.</summary>
public static partial class QNGlobal
{
    public const string BuyPriceFormat = "Giá mua: {0} {1}";
    public const string BuyPriceGuildFundFormat = "Giá mua: {0} Bang cống";
    public const string SellPriceFormat = "Giá bán: {0} {1}";

    /// <summary>
    /// What a shop article costs: in guild contribution when <c>TongFund</c> is 1 or more; else in an
    /// item (<c>GoodsPrice</c> of the template <c>GoodsIndex</c>; "" when that template is missing);
    /// else in the tab's money: <c>GoodsPrice</c> for the coin kinds (2, 3), the template's
    /// <c>Price</c> for the silver kinds, never below 0.
    /// </summary>
    public static string GetShopItemPriceText(ShopItem? article)
    {
        if (article is null)
        {
            return string.Empty;
        }

        if (article.TongFund >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, BuyPriceGuildFundFormat, article.TongFund);
        }

        if (article.GoodsIndex >= 1)
        {
            return ItemTemplates.Find(article.GoodsIndex) is { } currency
                ? string.Format(CultureInfo.InvariantCulture, BuyPriceFormat, article.GoodsPrice, currency.Name)
                : string.Empty;
        }

        var moneyType = (MoneyType)(article.ShopTab?.MoneyType ?? 0);
        var amount = moneyType is MoneyType.Dong or MoneyType.DongKhoa ? article.GoodsPrice : ItemTemplates.Find(article.ItemID)?.Price ?? 0;
        return string.Format(CultureInfo.InvariantCulture, BuyPriceFormat, GetDisplayMoney(Math.Max(0, amount)), GetMoneyName(moneyType));
    }

    /// <summary>What a shop pays for an owned item: half the template's price (toward zero), in bound silver for a bound item, else silver.</summary>
    public static string GetSellPriceText(GoodsData? item)
    {
        var price = ItemTemplates.Of(item)?.Price ?? 0;
        var moneyType = item?.Binding == 1 ? MoneyType.BacKhoa : MoneyType.Bac;
        return string.Format(CultureInfo.InvariantCulture, SellPriceFormat, GetDisplayMoney(Math.Max(0, price / 2)), GetMoneyName(moneyType));
    }
}
