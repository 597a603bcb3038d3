using Myra.Graphics2D.UI;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>The article rows the shop and the token shop share: the item, its price and a buy button that asks for the count.</summary>
internal static class ShopArticles
{
    public const string BuyCaption = "Mua";
    public const string BuyCountPrompt = "Nhập số lượng muốn mua:";
    public const int MaxBuyCount = 999;

    /// <summary>Fills <paramref name="list"/> with one row per article of the tabs, in order.</summary>
    public static void Fill(UIRowList list, IEnumerable<ShopItem?>? articles, Func<Action<ShopItem, int>?> buy)
    {
        list.Clear();
        foreach (var article in articles ?? [])
        {
            if (article is not null)
            {
                list.Add(Row(article, buy));
            }
        }
    }

    /// <summary>
    /// One article: the press asks for a count (1 to <see cref="MaxBuyCount"/>) and raises the buy
    /// action read at that moment with the article and the count.
    /// </summary>
    public static HorizontalStackPanel Row(ShopItem article, Func<Action<ShopItem, int>?> buy)
    {
        var item = WindowWidgets.ItemOf(article.ItemID, 1, article.Series, article.Bind);
        var price = WindowWidgets.Cell(QNGlobal.GetShopItemPriceText(article), 260);
        var button = WindowWidgets.ActionButton(BuyCaption, 90, () =>
            QNGlobal.ShowInputNumber(BuyCountPrompt, 1, MaxBuyCount, 1, count => SafeInvoke.Run(() => buy()?.Invoke(article, count))));
        return WindowWidgets.ItemRow(item, 300, price, button);
    }
}
