/*
 * Shows both sides of a trade from one ExchangeData, whose dictionaries are keyed by role
 * identifier. Refresh rebuilds everything from that data and the player's bag: titles, state
 * lines, both goods lists and the bag items still available. Presses change nothing in the window
 * itself; they raise the delegates the owner assigns, and the display follows only when Data is
 * written or RefreshExchangeData or Refresh is called. OtherRoleID has to be set for the partner's
 * side to be found.
 */
using System.Globalization;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.UI;
using Quorin.Engine.Text;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// A trade with another player: what each side has put up (goods, silver, whether it is locked and
/// confirmed), the player's bag to put goods up from, a silver field, and the lock and trade buttons.
/// </summary>
[UIPrefab("MainGame/UIExchange")]
public sealed class UIExchange : UIWindowView
{
    public const string TitleFormat = "Giao dịch với {0}";
    public const string OwnSide = "Bạn";
    public const string MoneyFormat = "Bạc: {0}";
    public const string LockedText = "<color=#7eff2e>Đã khóa</color>";
    public const string NotLockedText = "<color=#aab2be>Chưa khóa</color>";
    public const string DoneText = "<color=#7eff2e>Đã xác nhận</color>";
    public const string PutOnCaption = "Đặt lên";
    public const string TakeOffCaption = "Gỡ xuống";
    public const string PutMoneyCaption = "Đặt bạc";
    public const string LockCaption = "Khóa";
    public const string TradeCaption = "Giao dịch";
    public const string MoneyPrompt = "Số bạc";
    public const string BagHeader = "Túi đồ";

    /// <summary>
    /// The trade being shown, null before one arrives. The reading helpers accept null and then
    /// give empty goods, zero silver and unset flags.
    /// </summary>
    private ExchangeData? _data;

    public UIExchange()
        : base(string.Empty, 1000, 640)
    {
        UIText_OwnState = WindowWidgets.Cell(string.Empty, 300);
        UIText_OtherState = WindowWidgets.Cell(string.Empty, 300);
        UIList_OwnGoods = new UIRowList(470, 190);
        UIList_OtherGoods = new UIRowList(470, 190);
        UIList_Bag = new UIRowList(956, 170);
        UIInput_Money = WindowWidgets.TextField(160);
        UIButton_PutMoney = WindowWidgets.ActionButton(PutMoneyCaption, 110, PutMoney);
        // The delegate is looked up at the press, so it may be assigned after construction; while
        // it is null the press does nothing.
        UIButton_Lock = WindowWidgets.ActionButton(LockCaption, 110, () => Confirm?.Invoke());
        UIButton_Trade = WindowWidgets.ActionButton(TradeCaption, 130, () => Exchange?.Invoke());

        var own = new VerticalStackPanel { Spacing = 6 };
        own.Widgets.Add(UIText_OwnState);
        own.Widgets.Add(UIList_OwnGoods.Widget);
        var other = new VerticalStackPanel { Spacing = 6 };
        other.Widgets.Add(UIText_OtherState);
        other.Widgets.Add(UIList_OtherGoods.Widget);
        Body.Widgets.Add(WindowWidgets.Line(own, other));
        Body.Widgets.Add(WindowWidgets.Header(BagHeader));
        Body.Widgets.Add(UIList_Bag.Widget);
        Body.Widgets.Add(WindowWidgets.Line(WindowWidgets.Field(MoneyPrompt, UIInput_Money, 70), UIButton_PutMoney, UIButton_Lock, UIButton_Trade));
    }

    public RichTextLabel UIText_OwnState { get; }

    public RichTextLabel UIText_OtherState { get; }

    public UIRowList UIList_OwnGoods { get; }

    public UIRowList UIList_OtherGoods { get; }

    /// <summary>The player's bag items that are not put up yet.</summary>
    public UIRowList UIList_Bag { get; }

    public TextBox UIInput_Money { get; }

    public Button UIButton_PutMoney { get; }

    public Button UIButton_Lock { get; }

    public Button UIButton_Trade { get; }

    /// <summary>The partner's role identifier (the opener's argument).</summary>
    public int OtherRoleID { get; set; } = -1;

    /// <summary>The partner's name; by default the name of that role in view.</summary>
    public string? OtherRoleName { get; set; }

    /// <summary>The trade's contents; writing it rebuilds.</summary>
    public ExchangeData? Data
    {
        get => _data;
        set
        {
            _data = value;
            Refresh();
        }
    }

    public Action<GoodsData>? AddItemToExchangeField { get; set; }

    public Action<GoodsData>? RemoveItemFromExchangeField { get; set; }

    /// <summary>Put up this amount of silver.</summary>
    public Action<int>? AddMoneyToExchangeField { get; set; }

    /// <summary>Lock the player's side.</summary>
    public Action? Confirm { get; set; }

    /// <summary>Confirm the trade.</summary>
    public Action? Exchange { get; set; }

    /// <summary>The trade contents changed: rebuilds from the game data's current trade.</summary>
    public void RefreshExchangeData()
    {
        // Keeps the trade already held when the game data has none, so this call cannot blank the
        // window; writing null to Data does.
        _data = Global.Data?.ExchangeDataItem ?? _data;
        Refresh();
    }

    public override void Refresh()
    {
        // Without role data the key is -1, which is looked up like any other; a key missing from
        // the dictionaries gives an empty side.
        var ownID = Global.Data?.RoleData?.RoleID ?? -1;
        // The name set by the opener wins, then that of the role in view. The latter is looked up
        // on each rebuild and not stored, so it turns empty once the role is gone from OtherRoles.
        var otherName = OtherRoleName ?? (Global.Data?.OtherRoles.GetValueOrDefault(OtherRoleID)?.RoleName) ?? string.Empty;
        Title = string.Format(CultureInfo.InvariantCulture, TitleFormat, RichTextParser.Escape(otherName));
        UIText_OwnState.Text = SideText(OwnSide, ownID);
        // The partner's name is escaped because SideText places it between colour tags, where
        // markup inside the name would otherwise be read as markup.
        UIText_OtherState.Text = SideText(RichTextParser.Escape(otherName), OtherRoleID);

        var ownGoods = GoodsOf(ownID);
        FillGoods(UIList_OwnGoods, ownGoods, item => WindowWidgets.ActionButton(TakeOffCaption, 100, () => RemoveItemFromExchangeField?.Invoke(item)));
        FillGoods(UIList_OtherGoods, GoodsOf(OtherRoleID), null);

        // Items are matched by Id, since the trade and the bag may hold different objects for the
        // same item. With bag items 5, 7 and 9 and item 7 put up, the bag list shows 5 and 9.
        var placed = new HashSet<int>(ownGoods.Select(item => item.Id));
        FillGoods(
            UIList_Bag,
            UIKitSeams.Items.GetBagItems().Where(item => !placed.Contains(item.Id)).ToList(),
            item => WindowWidgets.ActionButton(PutOnCaption, 100, () => AddItemToExchangeField?.Invoke(item)));
    }

    /// <summary>
    /// A null button builder makes rows without a button. The partner's goods use it, as the player
    /// can look at them but not take them off.
    /// </summary>
    private static void FillGoods(UIRowList list, List<GoodsData> goods, Func<GoodsData, Widget>? button)
    {
        list.Clear();
        foreach (var item in goods)
        {
            list.Add(button is null ? WindowWidgets.ItemRow(item, 300) : WindowWidgets.ItemRow(item, 230, button(item)));
        }
    }

    /// <summary>
    /// A missing trade, dictionary, role or list all end in a new empty list, and null entries are
    /// dropped, so callers can read each item's Id without checks.
    /// </summary>
    private List<GoodsData> GoodsOf(int roleID) =>
        _data?.GoodsDict?.GetValueOrDefault(roleID)?.Where(item => item is not null).ToList() ?? new List<GoodsData>();

    private string SideText(string name, int roleID)
    {
        var money = _data?.MoneyDict?.GetValueOrDefault(roleID) ?? 0;
        // The flags are numbers and count as set above zero. With no trade or no dictionary the
        // left side is null, and comparing null with zero gives false, so the side reads as not
        // locked; the confirmed flag works alike.
        var locked = _data?.LockDict?.GetValueOrDefault(roleID) > 0;
        var done = _data?.DoneDict?.GetValueOrDefault(roleID) > 0;
        // The confirmed text brings its own two leading spaces, so an unconfirmed side has no gap
        // at its end.
        return string.Format(
            CultureInfo.InvariantCulture,
            "<color=#ffd36b>{0}</color>  {1}  {2}{3}",
            name,
            string.Format(CultureInfo.InvariantCulture, MoneyFormat, QNGlobal.GetDisplayMoney(money)),
            locked ? LockedText : NotLockedText,
            done ? "  " + DoneText : string.Empty);
    }

    private void PutMoney()
    {
        // When ReadAmount gives null the press ends here and no silver is put up.
        if (WindowWidgets.ReadAmount(UIInput_Money, 0) is { } amount)
        {
            AddMoneyToExchangeField?.Invoke(amount);
        }
    }
}
