/*
 * Opens the ordinary shop and the token shop on hand-built data and presses the button of each
 * kind of row. The windows only raise callbacks, which the tests collect in lists and compare with
 * the very objects that were put in. Buying goods passes through a number prompt answered by the
 * scene, while selling, buying back and store products raise their action at once. Tabs change
 * what the one goods list holds, so rows are looked up again after each switch.
 */
using Quorin.Client.UI.Windows;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Windows;

[Collection(StaticStateCollection.Name)]
public sealed class ShopWindowTests : IDisposable
{
    /// <summary>
    /// Static and shared by the class, so a test must not change its fields. The shop test places
    /// it in the buy-back list.
    /// </summary>
    private static readonly GoodsData Sold = new() { Id = 55, GoodsID = WindowScene.Potion, GCount = 3 };
    /// <summary>
    /// Handed to the scene as the content of the bag. Its binding is what the sell tab reflects by
    /// quoting the price in "Bạc khóa".
    /// </summary>
    private static readonly GoodsData Carried = new() { Id = 56, GoodsID = WindowScene.Stone, GCount = 1, Binding = 1 };

    private readonly WindowScene _scene = new(Carried);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_shop_lists_its_goods_the_bag_and_the_buy_back_list_and_each_button_raises_its_action()
    {
        var tab = new ShopTab
        {
            ShopName = "Tiệm <Tạp hóa>",
            ShopID = 12,
            MoneyType = 1,
            Items = [new ShopItem { ID = 1, ItemID = WindowScene.Sword }, new ShopItem { ID = 2, ItemID = WindowScene.Potion }],
            TotalSellItem = [Sold],
        };
        foreach (var article in tab.Items)
        {
            // The object initializer cannot link an article to the tab that holds it, so the link
            // is made here, before the shop receives the data.
            article.ShopTab = tab;
        }

        var bought = new List<(ShopItem, int)>();
        var sold = new List<GoodsData>();
        var boughtBack = new List<GoodsData>();
        var shop = _scene.Open<UIShop>("MainGame/UIShop", s =>
        {
            s.Buy = (item, count) => bought.Add((item, count));
            s.Sell = sold.Add;
            s.BuyBack = boughtBack.Add;
            // Assigned after the callbacks, so the window has its actions before it has goods to
            // show.
            s.Data = tab;
        });

        // The shop name contains angle brackets. Reading the title back as plain text shows that
        // they were escaped and not taken as markup.
        Assert.Equal("Tiệm <Tạp hóa>", Quorin.Engine.Text.RichTextParser.GetPlainText(shop.Title));
        Assert.Equal(2, shop.UIList_Goods.Rows.Count);
        var first = WindowScene.Texts(shop.UIList_Goods.Rows[0]);
        Assert.Contains(first, t => t.Contains("Kiếm Sắt", StringComparison.Ordinal));
        Assert.Contains("Giá mua: 300 Bạc", first);

        WindowScene.ButtonIn(shop.UIList_Goods.Rows[1], "Mua").DoClick();
        // The buy button asks for a quantity first; the callback comes only with this answer and
        // carries the 5.
        _scene.AnswerNumber(5);
        Assert.Equal((tab.Items[1], 5), Assert.Single(bought));

        shop.Tabs.Buttons[1].DoClick();
        var sellRow = Assert.Single(shop.UIList_Goods.Rows);
        Assert.Contains("Giá bán: 500 Bạc khóa", WindowScene.Texts(sellRow));
        // No number is asked for here: the click hands over the whole carried record.
        WindowScene.ButtonIn(sellRow, "Bán").DoClick();
        Assert.Same(Carried, Assert.Single(sold));

        shop.Tabs.Buttons[2].DoClick();
        WindowScene.ButtonIn(Assert.Single(shop.UIList_Goods.Rows), "Mua lại").DoClick();
        Assert.Same(Sold, Assert.Single(boughtBack));

        // Pressing "Mua lại" left the row in place, so adding one item makes two. The list changes
        // only through these two calls, and the open tab redraws at once.
        shop.AddItemToBuyBack(Carried);
        Assert.Equal(2, shop.UIList_Goods.Rows.Count);
        // Removal goes by the record's Id, 55, not by its GoodsID, which leaves only the stone
        // added above.
        shop.RemoveItemFromBuyBackList(Sold.Id);
        Assert.Contains(WindowScene.Texts(Assert.Single(shop.UIList_Goods.Rows)), t => t.Contains("Đá Cường Hóa", StringComparison.Ordinal));
    }

    [Fact]
    public void The_token_shop_has_a_tab_per_shop_tab_and_one_for_the_store_whose_buttons_raise_their_actions()
    {
        var coins = new ShopTab { ShopName = "Đặc biệt", MoneyType = 2, Items = [new ShopItem { ID = 9, ItemID = WindowScene.Stone, GoodsPrice = 25 }] };
        coins.Items[0].ShopTab = coins;
        // Has no name, so its tab falls back to the caption "Đòng khóa", and no goods, so its list
        // must come out empty.
        var bound = new ShopTab { MoneyType = 3, Items = [] };
        var product = new TokenShopStoreProduct { ID = "gói-1", Name = "Gói 100 Đồng", Price = 20000, Recommend = true };
        var bought = new List<(ShopItem, int)>();
        var stored = new List<TokenShopStoreProduct>();
        var shop = _scene.Open<UITokenShop>("MainGame/UITokenShop", s =>
        {
            s.Buy = (item, count) => bought.Add((item, count));
            s.StoreBuyItem = stored.Add;
            s.Data = new TokenShop { Token = [coins], BoundToken = [bound], StoreProducts = [product] };
        });

        // Tabs follow the order token, bound token, store; the clicks below rely on those indexes.
        Assert.Equal(["Đặc biệt", "Đòng khóa", "Nạp thẻ"], shop.Tabs.Buttons.Select(b => ((Myra.Graphics2D.UI.Label)b.Content).Text));
        var row = Assert.Single(shop.UIList_Goods.Rows);
        Assert.Contains("Giá mua: 25 Đồng", WindowScene.Texts(row));
        WindowScene.ButtonIn(row, "Mua").DoClick();
        _scene.AnswerNumber(2);
        Assert.Equal((coins.Items[0], 2), Assert.Single(bought));

        shop.Tabs.Buttons[1].DoClick();
        Assert.Empty(shop.UIList_Goods.Rows);
        shop.Tabs.Buttons[2].DoClick();
        var store = Assert.Single(shop.UIList_Goods.Rows);
        Assert.Contains("Gói 100 Đồng", WindowScene.Texts(store));
        // Prices are shortened in units of ten thousand: 20000 / 10000 gives "2 Vạn".
        Assert.Contains("Giá: 2 Vạn", WindowScene.Texts(store));
        WindowScene.ButtonIn(store, "Mua").DoClick();
        Assert.Same(product, Assert.Single(stored));
    }
}
