using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// An NPC shop: the tab's articles with their prices (buy), the player's bag items with what the shop
/// pays (sell), and the items sold here that may be bought back.
/// </summary>
[UIPrefab("MainGame/UIShop")]
public sealed class UIShop : UIWindowView
{
    public const string DefaultTitle = "Cửa hàng";
    public const string BuyTab = "Mua";
    public const string SellTab = "Bán";
    public const string BuyBackTab = "Mua lại";
    public const string SellCaption = "Bán";
    public const string BuyBackCaption = "Mua lại";

    private ShopTab? _data;

    public UIShop()
        : base(DefaultTitle, 860, 580)
    {
        Tabs = new UITabBar();
        Tabs.SetTabs([BuyTab, SellTab, BuyBackTab]);
        Tabs.Select(0);
        Tabs.Selected = _ => Refresh();
        UIList_Goods = new UIRowList(816, 440);
        Body.Widgets.Add(Tabs.Widget);
        Body.Widgets.Add(UIList_Goods.Widget);
    }

    public UITabBar Tabs { get; }

    /// <summary>The rows of the selected tab.</summary>
    public UIRowList UIList_Goods { get; }

    /// <summary>The shop tab shown; writing it takes its sold items as the buy-back list and rebuilds.</summary>
    public ShopTab? Data
    {
        get => _data;
        set
        {
            _data = value;
            BuyBackList = value?.TotalSellItem?.Where(item => item is not null).ToList() ?? new List<GoodsData>();
            Refresh();
        }
    }

    /// <summary>Items the player sold here, newest last.</summary>
    public List<GoodsData> BuyBackList { get; private set; } = new();

    /// <summary>Buy an article: the article and the count.</summary>
    public Action<ShopItem, int>? Buy { get; set; }

    /// <summary>Buy back an item sold here.</summary>
    public Action<GoodsData>? BuyBack { get; set; }

    /// <summary>Sell a bag item.</summary>
    public Action<GoodsData>? Sell { get; set; }

    /// <summary>An item was sold: it joins the buy-back list.</summary>
    public void AddItemToBuyBack(GoodsData? item)
    {
        if (item is not null)
        {
            BuyBackList.Add(item);
            Refresh();
        }
    }

    /// <summary>An item was bought back: it leaves the buy-back list.</summary>
    public void RemoveItemFromBuyBackList(int itemDbID)
    {
        BuyBackList.RemoveAll(item => item.Id == itemDbID);
        Refresh();
    }

    public override void Refresh()
    {
        Title = string.IsNullOrEmpty(_data?.ShopName) ? DefaultTitle : RichTextParser.Escape(_data.ShopName);
        switch (Tabs.SelectedIndex)
        {
            case 1:
                FillItems(UIKitSeams.Items.GetBagItems(), SellCaption, () => Sell);
                break;
            case 2:
                FillItems(BuyBackList, BuyBackCaption, () => BuyBack);
                break;
            default:
                ShopArticles.Fill(UIList_Goods, _data?.Items, () => Buy);
                break;
        }
    }

    private void FillItems(IEnumerable<GoodsData> items, string caption, Func<Action<GoodsData>?> action)
    {
        UIList_Goods.Clear();
        foreach (var item in items)
        {
            var price = WindowWidgets.Cell(QNGlobal.GetSellPriceText(item), 260);
            var button = WindowWidgets.ActionButton(caption, 90, () => action()?.Invoke(item));
            UIList_Goods.Add(WindowWidgets.ItemRow(item, 300, price, button));
        }
    }
}
