using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows.PlayerShop;

/// <summary>
/// The player's own stall: the goods on sale with their prices (take one off) and the bag items
/// (put one on sale at a price asked for in a number box).
/// </summary>
[UIPrefab("MainGame/PlayerShop/UIPlayerShop_Sell")]
public sealed class UIPlayerShop_Sell : UIWindowView
{
    public const string DefaultTitle = "Sạp hàng của bạn";
    public const string OnSaleHeader = "Đang bày bán";
    public const string BagHeader = "Túi đồ";
    public const string TakeOffCaption = "Gỡ xuống";
    public const string PutOnCaption = "Bày bán";
    public const string PricePrompt = "Nhập giá bán (Bạc):";

    public UIPlayerShop_Sell()
        : base(DefaultTitle, 860, 640)
    {
        UIList_OnSale = new UIRowList(816, 230);
        UIList_Bag = new UIRowList(816, 230);
        Body.Widgets.Add(WindowWidgets.Header(OnSaleHeader));
        Body.Widgets.Add(UIList_OnSale.Widget);
        Body.Widgets.Add(WindowWidgets.Header(BagHeader));
        Body.Widgets.Add(UIList_Bag.Widget);
    }

    public UIRowList UIList_OnSale { get; }

    public UIRowList UIList_Bag { get; }

    /// <summary>Put this bag item on sale at this price.</summary>
    public Action<GoodsData, int>? AddItemToSell { get; set; }

    /// <summary>Take this good off sale.</summary>
    public Action<GoodsData>? RemoveItemFromSell { get; set; }

    /// <summary>The stall changed: rebuilds from the game data's own stall.</summary>
    public void RefreshShop() => Refresh();

    public override void Refresh()
    {
        var stall = Global.Data?.StallDataItem;
        Title = string.IsNullOrEmpty(stall?.StallName) ? DefaultTitle : DefaultTitle + ": " + RichTextParser.Escape(stall.StallName);
        StallRows.Fill(UIList_OnSale, stall, TakeOffCaption, item => RemoveItemFromSell?.Invoke(item));

        var onSale = new HashSet<int>(stall?.GoodsList?.Where(g => g is not null).Select(g => g.Id) ?? []);
        UIList_Bag.Clear();
        foreach (var item in UIKitSeams.Items.GetBagItems().Where(item => !onSale.Contains(item.Id)))
        {
            UIList_Bag.Add(StallRows.Row(item, string.Empty, WindowWidgets.ActionButton(PutOnCaption, 110, () => AskPrice(item))));
        }
    }

    private void AskPrice(GoodsData item) =>
        QNGlobal.ShowInputNumber(PricePrompt, 1, int.MaxValue, 1, price => AddItemToSell?.Invoke(item, price));
}
