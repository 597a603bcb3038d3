/*
 * Opens the trade, portable storage and stall windows over one shared scene whose bag holds a
 * sword and a stack of potions. Each test prepares the global data or role fields a window reads,
 * attaches callbacks that append a short text to a list, checks what is shown, then presses the
 * controls. Comparing the whole list at the end proves the arguments, the order and that rejected
 * input raised nothing. The notices are compared in the same way, so an unexpected message fails
 * the test too.
 */
using Quorin.Client.UI.Windows;
using Quorin.Client.UI.Windows.PlayerShop;
using Quorin.Client.World;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Windows;

/// <summary>The trade, portable storage and stall windows: what they list, and what each control hands over.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TradeWindowTests : IDisposable
{
    private const int Partner = 8002;

    /// <summary>
    /// Id tells one stack from another and is what the recorded calls print, while GoodsID names
    /// the kind of goods. The same two instances serve all the tests here, so a test that changed
    /// one would affect the others.
    /// </summary>
    private static readonly GoodsData Sword = new() { Id = 11, GoodsID = WindowScene.Sword, GCount = 1 };
    private static readonly GoodsData Potions = new() { Id = 12, GoodsID = WindowScene.Potion, GCount = 20 };

    private readonly WindowScene _scene = new(Sword, Potions);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_trade_shows_both_sides_and_the_bag_left_and_every_control_raises_its_action()
    {
        var calls = new List<string>();
        // The partner must be known before the window opens, because the title takes the name from
        // here. The name contains angle brackets that look like markup, and the title check relies
        // only on the part before them.
        Global.Data!.OtherRoles[Partner] = new RoleData { RoleID = Partner, RoleName = "Bạch <Hổ>" };
        var trade = _scene.Open<UIExchange>("MainGame/UIExchange", w =>
        {
            w.OtherRoleID = Partner;
            w.AddItemToExchangeField = item => calls.Add("add " + item.Id);
            w.RemoveItemFromExchangeField = item => calls.Add("remove " + item.Id);
            w.AddMoneyToExchangeField = money => calls.Add("money " + money);
            w.Confirm = () => calls.Add("lock");
            w.Exchange = () => calls.Add("trade");
            w.Close = () => calls.Add("close");
            // The player has no entry in MoneyDict or LockDict, so the window must cope with
            // missing keys; a missing lock reads as not locked, while the partner's 1 reads as
            // locked.
            w.Data = new ExchangeData
            {
                GoodsDict = new() { [WindowScene.RoleID] = [Sword], [Partner] = [new GoodsData { Id = 90, GoodsID = WindowScene.Stone, GCount = 2 }] },
                MoneyDict = new() { [Partner] = 1500 },
                LockDict = new() { [Partner] = 1 },
            };
        });

        Assert.Contains("Bạch", trade.Title, StringComparison.Ordinal);
        Assert.Contains("Bạc: 1500", trade.UIText_OtherState.Text, StringComparison.Ordinal);
        Assert.Contains("Đã khóa", trade.UIText_OtherState.Text, StringComparison.Ordinal);
        Assert.Contains("Chưa khóa", trade.UIText_OwnState.Text, StringComparison.Ordinal);
        Assert.Single(trade.UIList_OtherGoods.Rows);
        // The bag started with two stacks, but the sword already lies on the player's side of the
        // trade, so only the potions are left to offer.
        Assert.Contains(WindowScene.Texts(Assert.Single(trade.UIList_Bag.Rows)), t => t.Contains("Kim Sang Dược", StringComparison.Ordinal));

        WindowScene.ButtonIn(Assert.Single(trade.UIList_OwnGoods.Rows), "Gỡ xuống").DoClick();
        WindowScene.ButtonIn(trade.UIList_Bag.Rows[0], "Đặt lên").DoClick();
        // Text that is not a number must give a notice and raise nothing. The 300 typed next goes
        // through, so the list holds a single money entry.
        trade.UIInput_Money.Text = "abc";
        trade.UIButton_PutMoney.DoClick();
        trade.UIInput_Money.Text = "300";
        trade.UIButton_PutMoney.DoClick();
        trade.UIButton_Lock.DoClick();
        trade.UIButton_Trade.DoClick();
        trade.UIButton_Close.DoClick();

        Assert.Equal(["remove 11", "add 12", "money 300", "lock", "trade", "close"], calls);
        Assert.Equal(["Hãy nhập số bạc hợp lệ!"], _scene.Notices);
    }

    [Fact]
    public void The_portable_storage_shows_both_sums_and_both_lists_and_hands_over_amounts_and_items()
    {
        var stored = new GoodsData { Id = 40, GoodsID = WindowScene.Stone, GCount = 1, Site = 1 };
        // Set before opening, since the window lists the stored goods from the global data.
        Global.Data!.PortableGoodsDataList = [stored];
        var calls = new List<string>();
        var bag = _scene.Open<UIPortableBag>("MainGame/UIPortableBag", w =>
        {
            w.AddStoreMoney = amount => calls.Add("deposit " + amount);
            w.WithdrawStoreMoney = amount => calls.Add("withdraw " + amount);
            w.AddItemToPortableBag = item => calls.Add("store " + item.Id);
            w.TakeoutItemFromPortableBag = item => calls.Add("take " + item.Id);
            w.Advertise = item => calls.Add("advertise " + item.Id);
            w.Sort = () => calls.Add("sort");
        });

        // Neither sum is set in this test, so both figures depend on what WindowScene gives the
        // role.
        Assert.Contains("5000", bag.UIText_Money.Text, StringComparison.Ordinal);
        Assert.Contains("1200", bag.UIText_Money.Text, StringComparison.Ordinal);
        Assert.Single(bag.UIList_Stored.Rows);
        Assert.Equal(2, bag.UIList_Bag.Rows.Count);

        WindowScene.ButtonIn(bag.UIList_Stored.Rows[0], "Lấy ra").DoClick();
        WindowScene.ButtonIn(bag.UIList_Stored.Rows[0], "Quảng bá").DoClick();
        // Nothing was taken from the bag list, so row 1 is the second stack, the potions with Id
        // 12.
        WindowScene.ButtonIn(bag.UIList_Bag.Rows[1], "Cất vào").DoClick();
        // Zero counts as invalid and gives the one expected notice. After 250 is typed, the box
        // keeps its text through the deposit, so the withdrawal reads the same amount.
        bag.UIInput_Amount.Text = "0";
        WindowScene.ButtonIn(bag.Root, "Gửi bạc").DoClick();
        bag.UIInput_Amount.Text = "250";
        WindowScene.ButtonIn(bag.Root, "Gửi bạc").DoClick();
        WindowScene.ButtonIn(bag.Root, "Rút bạc").DoClick();
        WindowScene.ButtonIn(bag.Root, "Sắp xếp").DoClick();

        Assert.Equal(["take 40", "advertise 40", "store 12", "deposit 250", "withdraw 250", "sort"], calls);
        Assert.Equal(["Hãy nhập số bạc hợp lệ!"], _scene.Notices);
        _scene.Role.StoreMoney = 9999;
        // The role's field has changed, and this call makes the text follow it.
        bag.RefreshStoreMoney();
        Assert.Contains("9999", bag.UIText_Money.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_stalls_list_their_goods_with_prices_and_hand_over_goods_prices_and_the_name()
    {
        var onSale = new GoodsData { Id = 70, GoodsID = WindowScene.Stone, GCount = 3 };
        // Prices are keyed by the stack's Id, here 70, and not by its GoodsID.
        Global.Data!.OtherStallDataItem = new StallData { StallName = "Sạp <A>", StallMessage = "Hàng tốt", GoodsList = [onSale], GoodsPriceDict = new() { [70] = 45000 } };
        // With the sword already on sale, the selling window's bag list is left with the potions
        // alone, which the Single check on it relies on.
        Global.Data.StallDataItem = new StallData { RoleID = WindowScene.RoleID, StallName = "Của tôi", GoodsList = [Sword], GoodsPriceDict = new() { [11] = 800 } };
        _scene.Role.StallName = "Tiệm cũ";
        var calls = new List<string>();

        var buy = _scene.Open<UIPlayerShop_Buy>("MainGame/PlayerShop/UIPlayerShop_Buy", w => w.Buy = item => calls.Add("buy " + item.Id));
        var row = Assert.Single(buy.UIList_Goods.Rows);
        // One Vạn is 10000, so 45000 splits into 4 Vạn and a rest of 5000.
        Assert.Contains("Giá: <color=#ffd36b>4 Vạn 5000</color> Bạc", WindowScene.Texts(row));
        Assert.Contains("x3", WindowScene.Texts(row));
        Assert.Equal("Hàng tốt", buy.UIText_Message.Text);
        WindowScene.ButtonIn(row, "Mua").DoClick();

        var sell = _scene.Open<UIPlayerShop_Sell>("MainGame/PlayerShop/UIPlayerShop_Sell", w =>
        {
            w.RemoveItemFromSell = item => calls.Add("off " + item.Id);
            w.AddItemToSell = (item, price) => calls.Add("on " + item.Id + " " + price);
        });
        WindowScene.ButtonIn(Assert.Single(sell.UIList_OnSale.Rows), "Gỡ xuống").DoClick();
        WindowScene.ButtonIn(Assert.Single(sell.UIList_Bag.Rows), "Bày bán").DoClick();
        // Putting goods on sale first asks for a price in a number box. The sale is raised with
        // the item and the price only once that box is answered.
        _scene.AnswerNumber(1234);

        var name = _scene.Open<UIPlayerShop_SetShopName>("MainGame/PlayerShop/UIPlayerShop_SetShopName", w =>
        {
            w.Accept = text => calls.Add("name " + text);
            w.Close = () => calls.Add("cancel");
        });
        Assert.Equal("Tiệm cũ", name.UIInput_Name.Text);
        // A name of spaces alone counts as empty: it gives the notice and does not reach Accept.
        name.UIInput_Name.Text = "   ";
        WindowScene.ButtonIn(name.Root, "Đồng ý").DoClick();
        // The accepted name loses its tags, the spaces at both ends and the extra inner spaces, so
        // this text arrives as "Tiệm Mới".
        name.UIInput_Name.Text = "  <b>Tiệm</b>   Mới ";
        WindowScene.ButtonIn(name.Root, "Đồng ý").DoClick();
        WindowScene.ButtonIn(name.Root, "Hủy bỏ").DoClick();

        Assert.Equal(["buy 70", "off 11", "on 12 1234", "name Tiệm Mới", "cancel"], calls);
        Assert.Equal(["Hãy nhập tên sạp hàng!"], _scene.Notices);
    }
}
