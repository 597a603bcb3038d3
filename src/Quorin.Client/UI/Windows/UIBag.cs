using System.Globalization;
using Myra.Graphics2D.UI;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The bag window: the slot grid of the role's carried items, the count of items against the bag
/// size (counted again every second), the four money boxes and the buttons to sort the bag and open
/// a stall. A press on an item opens the item box with the actions that apply to it (wear or use,
/// throw away, split, advertise); the window raises the actions and the in-game root sends the
/// requests. The server's goods commands redraw the grid through the bag registry.
/// </summary>
[UIPrefab("MainGame/UIBag")]
public sealed class UIBag : UIWindowView
{
    public const string WindowTitle = "Túi đồ";
    public const string SlotCountFormat = "{0}/{1}";
    public const string SortCaption = "Sắp xếp";
    public const string StallCaption = "Bày bán";
    public const string AddCaption = "+";
    public const string EquipConfirmTitle = "Thông báo";
    public const string EquipConfirmText = "Trang bị hiện chưa khóa, sau khi mặc lên người sẽ khóa. Xác nhận mặc trang bị lên người?";
    public const string SplitPrompt = "Nhập số lượng muốn tách";

    /// <summary>How often the slot counter counts again, in seconds.</summary>
    public const float SlotCountSeconds = 1f;

    private const int MoneyBoxWidth = 150;

    public UIBag()
        : base(WindowTitle, 780, 550)
    {
        UIText_SlotCount = WindowWidgets.Cell(string.Empty, 120, UISkin.HintText);
        UIButton_SortBag = WindowWidgets.ActionButton(SortCaption, 120, () => Sort?.Invoke());
        UIButton_StartMyselfShop = WindowWidgets.ActionButton(StallCaption, 120, () => OpenMyselfShop?.Invoke());
        UIBag_Grid = new UIBag_Grid();
        UIMoneyBox_MoneyAmount = new UIMoneyBox(MoneyType.Bac, MoneyBoxWidth);
        UIMoneyBox_BoundMoneyAmount = new UIMoneyBox(MoneyType.BacKhoa, MoneyBoxWidth);
        UIMoneyBox_TokenAmount = new UIMoneyBox(MoneyType.Dong, MoneyBoxWidth);
        UIMoneyBox_BoundTokenAmount = new UIMoneyBox(MoneyType.DongKhoa, MoneyBoxWidth);
        UIButton_AddMoney = WindowWidgets.ActionButton(AddCaption, 32, () => AddMoney?.Invoke());
        UIButton_AddToken = WindowWidgets.ActionButton(AddCaption, 32, () => AddToken?.Invoke());

        Body.Widgets.Add(WindowWidgets.Line(UIText_SlotCount, UIButton_SortBag, UIButton_StartMyselfShop));
        Body.Widgets.Add(UIBag_Grid.Root);
        Body.Widgets.Add(WindowWidgets.Line(
            UIMoneyBox_MoneyAmount.Root,
            UIButton_AddMoney,
            UIMoneyBox_BoundMoneyAmount.Root,
            UIMoneyBox_TokenAmount.Root,
            UIButton_AddToken,
            UIMoneyBox_BoundTokenAmount.Root));
    }

    public RichTextLabel UIText_SlotCount { get; }

    public UIBag_Grid UIBag_Grid { get; }

    public UIMoneyBox UIMoneyBox_TokenAmount { get; }

    public UIMoneyBox UIMoneyBox_BoundTokenAmount { get; }

    public UIMoneyBox UIMoneyBox_MoneyAmount { get; }

    public UIMoneyBox UIMoneyBox_BoundMoneyAmount { get; }

    public Button UIButton_AddToken { get; }

    public Button UIButton_AddMoney { get; }

    public Button UIButton_SortBag { get; }

    public Button UIButton_StartMyselfShop { get; }

    public Action? Sort { get; set; }

    public Action? OpenMyselfShop { get; set; }

    public Action? AddToken { get; set; }

    public Action? AddMoney { get; set; }

    public Action<GoodsData>? Use { get; set; }

    public Action<GoodsData>? Equip { get; set; }

    public Action<GoodsData>? ThrowAway { get; set; }

    public Action<GoodsData>? Advertise { get; set; }

    /// <summary>Split this many off the stack.</summary>
    public Action<GoodsData, int>? Split { get; set; }

    /// <summary>"{0}/{1}": the role's items not worn against its bag size.</summary>
    public static string SlotCountText(RoleData? role) => string.Format(
        CultureInfo.InvariantCulture,
        SlotCountFormat,
        role?.GoodsDataList?.Count(item => item is { Using: < 0 }) ?? 0,
        role?.BagNum ?? 0);

    /// <summary>
    /// The item box's actions for a bag item, in order: "Trang bị" for equipment and pet equipment
    /// (not horse gear), else "Sử dụng" for what can be used; "Vứt bỏ" when it is not bound; "Tách"
    /// for a stack of two or more; "Quảng bá". Empty for a template the item table lacks.
    /// </summary>
    public List<UIItemButton> ItemActions(GoodsData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var buttons = new List<UIItemButton>();
        if (ItemTemplates.Find(item.GoodsID) is not { } template)
        {
            return buttons;
        }

        if ((template.IsEquip || QNGlobal.IsPetEquip(template.Genre)) && !QNGlobal.IsHorseEquipGenre(template.Genre))
        {
            buttons.Add(new UIItemButton(ItemInfoButtons.Equip, () => PressEquip(item)));
        }
        else if (QNGlobal.IsItemCanUse(item.GoodsID))
        {
            buttons.Add(new UIItemButton(ItemInfoButtons.Use, () => Use?.Invoke(item)));
        }

        if (item.Binding == 0)
        {
            buttons.Add(new UIItemButton(ItemInfoButtons.ThrowAway, () => ThrowAway?.Invoke(item)));
        }

        if (item.GCount >= 2)
        {
            buttons.Add(new UIItemButton(ItemInfoButtons.Split, () => PressSplit(item)));
        }

        buttons.Add(new UIItemButton(ItemInfoButtons.Advertise, () => Advertise?.Invoke(item)));
        return buttons;
    }

    /// <summary>A press on a bag item: the item box with its actions.</summary>
    public void ShowItemActions(GoodsData item)
    {
        if (Loader.Items.ContainsKey(item.GoodsID))
        {
            UIKitSeams.Items.ShowItemInfo(item, ItemActions(item));
        }
    }

    public override void Refresh()
    {
        UIText_SlotCount.Text = SlotCountText(Global.Data?.RoleData);
        foreach (var box in MoneyBoxes)
        {
            box.Refresh();
        }
    }

    protected override void Awake()
    {
        HudChildren.Attach(this, UIBag_Grid, nameof(UIBag_Grid));
        HudChildren.Attach(this, UIMoneyBox_TokenAmount, nameof(UIMoneyBox_TokenAmount));
        HudChildren.Attach(this, UIMoneyBox_BoundTokenAmount, nameof(UIMoneyBox_BoundTokenAmount));
        HudChildren.Attach(this, UIMoneyBox_MoneyAmount, nameof(UIMoneyBox_MoneyAmount));
        HudChildren.Attach(this, UIMoneyBox_BoundMoneyAmount, nameof(UIMoneyBox_BoundMoneyAmount));
        UIBag_Grid.BagItemClicked = ShowItemActions;
    }

    protected override void Start()
    {
        base.Start();
        StartSafeRoutine(CountSlots());
    }

    private IEnumerable<UIMoneyBox> MoneyBoxes => [UIMoneyBox_TokenAmount, UIMoneyBox_BoundTokenAmount, UIMoneyBox_MoneyAmount, UIMoneyBox_BoundMoneyAmount];

    private System.Collections.IEnumerator CountSlots()
    {
        while (true)
        {
            UIText_SlotCount.Text = SlotCountText(Global.Data?.RoleData);
            yield return new WaitSeconds(SlotCountSeconds);
        }
    }

    // Unbound equipment binds once worn: the player says so first.
    private void PressEquip(GoodsData item)
    {
        if (item.Binding != 0)
        {
            Equip?.Invoke(item);
            return;
        }

        QNGlobal.ShowMessageBox(EquipConfirmTitle, EquipConfirmText, () => Equip?.Invoke(item), isShowButtonCancel: true);
    }

    private void PressSplit(GoodsData item) =>
        QNGlobal.ShowInputNumber(SplitPrompt, 1, item.GCount - 1, 1, count => Split?.Invoke(item, count));
}
