/*
 * Shows two item lists side by side under a money line and an amount field, and turns button
 * presses into callbacks. Refresh redraws the money line and both lists; RefreshStoreMoney redraws
 * the money line alone, for when only silver changed. Silver and stored items come from
 * Global.Data, bag items from UIKitSeams.Items. No press changes that data here, so whoever
 * handles the callbacks must see to the update and then refresh the window.
 */
using System.Globalization;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The portable storage: the silver carried and stored with a field to deposit or withdraw, the
/// stored items (take out, advertise) and the bag items (store).
/// </summary>
[UIPrefab("MainGame/UIPortableBag")]
public sealed class UIPortableBag : UIWindowView
{
    public const string WindowTitle = "Thương khố";
    public const string MoneyFormat = "Bạc mang theo: <color=#ffd36b>{0}</color>    Bạc trong thương khố: <color=#ffd36b>{1}</color>";
    public const string AmountCaption = "Số bạc";
    public const string DepositCaption = "Gửi bạc";
    public const string WithdrawCaption = "Rút bạc";
    public const string SortCaption = "Sắp xếp";
    public const string StoreCaption = "Cất vào";
    public const string TakeOutCaption = "Lấy ra";
    public const string AdvertiseCaption = "Quảng bá";
    public const string StoredHeader = "Trong thương khố";
    public const string BagHeader = "Trong túi";

    public UIPortableBag()
        : base(WindowTitle, 1040, 640)
    {
        UIText_Money = WindowWidgets.Cell(string.Empty);
        UIInput_Amount = WindowWidgets.TextField(160);
        UIList_Stored = new UIRowList(490, 400);
        UIList_Bag = new UIRowList(490, 400);
        Body.Widgets.Add(UIText_Money);
        // Deposit and withdraw share the one amount field and go through WithAmount, while sorting
        // needs no amount and calls out directly. The callbacks are read at press time, so they
        // may be assigned after construction.
        Body.Widgets.Add(WindowWidgets.Line(
            WindowWidgets.Field(AmountCaption, UIInput_Amount, 70),
            WindowWidgets.ActionButton(DepositCaption, 110, () => WithAmount(AddStoreMoney)),
            WindowWidgets.ActionButton(WithdrawCaption, 110, () => WithAmount(WithdrawStoreMoney)),
            WindowWidgets.ActionButton(SortCaption, 110, () => Sort?.Invoke())));
        var stored = new VerticalStackPanel { Spacing = 6 };
        stored.Widgets.Add(WindowWidgets.Header(StoredHeader));
        stored.Widgets.Add(UIList_Stored.Widget);
        var bag = new VerticalStackPanel { Spacing = 6 };
        bag.Widgets.Add(WindowWidgets.Header(BagHeader));
        bag.Widgets.Add(UIList_Bag.Widget);
        Body.Widgets.Add(WindowWidgets.Line(stored, bag));
    }

    public RichTextLabel UIText_Money { get; }

    public TextBox UIInput_Amount { get; }

    public UIRowList UIList_Stored { get; }

    public UIRowList UIList_Bag { get; }

    /// <summary>Deposit this amount of silver.</summary>
    public Action<int>? AddStoreMoney { get; set; }

    /// <summary>Withdraw this amount of silver.</summary>
    public Action<int>? WithdrawStoreMoney { get; set; }

    public Action<GoodsData>? AddItemToPortableBag { get; set; }

    public Action<GoodsData>? TakeoutItemFromPortableBag { get; set; }

    public Action? Sort { get; set; }

    public Action<GoodsData>? Advertise { get; set; }

    /// <summary>The stored silver changed.</summary>
    public void RefreshStoreMoney()
    {
        // Without data or a role both amounts are formatted from 0, so the line keeps its shape.
        var role = Global.Data?.RoleData;
        UIText_Money.Text = string.Format(
            CultureInfo.InvariantCulture,
            MoneyFormat,
            QNGlobal.GetDisplayMoney(role?.Money ?? 0),
            QNGlobal.GetDisplayMoney(role?.StoreMoney ?? 0));
    }

    public override void Refresh()
    {
        RefreshStoreMoney();
        UIList_Stored.Clear();
        // A missing list yields no rows and null entries are skipped, so the cleared list can stay
        // on its empty text. The buttons capture their own row's item, and the handler receives
        // that same object.
        foreach (var item in Global.Data?.PortableGoodsDataList?.Where(item => item is not null) ?? [])
        {
            // Two buttons, 90 and 100 wide, share this row, so the item gets 170 against 280 in a
            // bag row with its single button of 90; the sums, 360 and 370, stay within the list
            // width of 490.
            UIList_Stored.Add(WindowWidgets.ItemRow(
                item,
                170,
                WindowWidgets.ActionButton(TakeOutCaption, 90, () => TakeoutItemFromPortableBag?.Invoke(item)),
                WindowWidgets.ActionButton(AdvertiseCaption, 100, () => Advertise?.Invoke(item))));
        }

        UIList_Bag.Clear();
        foreach (var item in UIKitSeams.Items.GetBagItems())
        {
            UIList_Bag.Add(WindowWidgets.ItemRow(item, 280, WindowWidgets.ActionButton(StoreCaption, 90, () => AddItemToPortableBag?.Invoke(item))));
        }
    }

    private void WithAmount(Action<int>? action)
    {
        // A null from ReadAmount means the field gave no usable amount, and the press is then
        // ignored without calling the handler.
        if (WindowWidgets.ReadAmount(UIInput_Amount, 1) is { } amount)
        {
            action?.Invoke(amount);
        }
    }
}
