/*
 * Shows shop articles and store products in one list, switched by a tab bar. Setting Data or
 * choosing a tab runs Refresh, which rebuilds the tab list, the captions and the rows from the
 * current data. The selected index alone decides what is listed: an index inside _tabs means a
 * shop tab, the one after them means the store. Purchases leave through Buy and StoreBuyItem.
 */
using System.Globalization;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Text;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The coin shop: one tab per coin and bound-coin shop tab, each listing its articles with their
/// prices, and a tab of the store's products.
/// </summary>
[UIPrefab("MainGame/UITokenShop")]
public sealed class UITokenShop : UIWindowView
{
    public const string WindowTitle = "Kỳ Trân Các";
    public const string StoreTab = "Nạp thẻ";
    public const string RecommendMark = "<color=#ff8e3d>Đề xuất</color>";
    public const string StorePriceFormat = "Giá: {0}";

    private readonly List<ShopTab> _tabs = new();
    private TokenShop? _data;

    public UITokenShop()
        : base(WindowTitle, 900, 580)
    {
        Tabs = new UITabBar(160);
        Tabs.Selected = _ => Refresh();
        UIList_Goods = new UIRowList(856, 440);
        Body.Widgets.Add(Tabs.Widget);
        Body.Widgets.Add(UIList_Goods.Widget);
    }

    public UITabBar Tabs { get; }

    public UIRowList UIList_Goods { get; }

    /// <summary>The shop shown: coin tabs, then bound-coin tabs, then the store tab when it has products.</summary>
    public TokenShop? Data
    {
        get => _data;
        set
        {
            _data = value;
            Refresh();
        }
    }

    /// <summary>Buy an article: the article and the count.</summary>
    public Action<ShopItem, int>? Buy { get; set; }

    /// <summary>Buy a store product.</summary>
    public Action<TokenShopStoreProduct>? StoreBuyItem { get; set; }

    public override void Refresh()
    {
        _tabs.Clear();
        // A missing list counts as empty and null entries are dropped before captions are made, so
        // the caption at index i belongs to _tabs[i].
        _tabs.AddRange((_data?.Token ?? []).Concat(_data?.BoundToken ?? []).Where(tab => tab is not null));
        var captions = _tabs.Select(TabCaption).ToList();
        var products = _data?.StoreProducts?.Where(p => p is not null).ToList() ?? [];
        if (products.Count > 0)
        {
            // Must stay last: with three shop tabs the store gets index 3, equal to _tabs.Count,
            // and so fails the range test that picks a shop tab.
            captions.Add(StoreTab);
        }

        Tabs.SetTabs(captions);
        if (Tabs.SelectedIndex < 0 && captions.Count > 0)
        {
            Tabs.Select(0);
        }

        if (Tabs.SelectedIndex >= 0 && Tabs.SelectedIndex < _tabs.Count)
        {
            // Hands over a function that returns Buy instead of its present value, so ShopArticles
            // can read the handler when it needs it.
            ShopArticles.Fill(UIList_Goods, _tabs[Tabs.SelectedIndex].Items, () => Buy);
            return;
        }

        // Reached for the store tab or with nothing selected; in the second case the list stays
        // empty.
        UIList_Goods.Clear();
        if (Tabs.SelectedIndex >= 0)
        {
            foreach (var product in products)
            {
                UIList_Goods.Add(ProductRow(product));
            }
        }
    }

    /// <summary>
    /// A tab without a name of its own is captioned with the name of the money it takes.
    /// </summary>
    private static string TabCaption(ShopTab tab) =>
        string.IsNullOrEmpty(tab.ShopName) ? QNGlobal.GetMoneyName((MoneyType)tab.MoneyType) : tab.ShopName;

    private Myra.Graphics2D.UI.HorizontalStackPanel ProductRow(TokenShopStoreProduct product)
    {
        // An article that is not recommended still gets an empty cell, which holds the column's
        // place before the buy button.
        var row = WindowWidgets.Row(
            WindowWidgets.PlainCell(product.Name, 260, UISkin.TitleText),
            WindowWidgets.PlainCell(product.Hint, 300),
            WindowWidgets.Cell(string.Format(CultureInfo.InvariantCulture, StorePriceFormat, QNGlobal.GetDisplayMoney(product.Price)), 120),
            WindowWidgets.Cell(product.Recommend ? RecommendMark : string.Empty, 70),
            WindowWidgets.ActionButton(ShopArticles.BuyCaption, 70, () => StoreBuyItem?.Invoke(product)));
        return row;
    }
}
