using Myra.Graphics2D.UI;
using Quorin.Client.World;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The item input window ("MainGame/UIInputItems"): the player moves bag items that pass
/// <see cref="Predicate"/> into fifteen material slots and confirms. A bag item opens its information
/// with "Đặt lên" (when the predicate accepts it); a filled slot opens it with "Tháo xuống".
/// </summary>
[UIPrefab("MainGame/UIInputItems")]
public sealed class UIInputItems : UIElement, IUIKeyTarget
{
    public const int MaterialCount = 15;
    public const string PutOnCaption = ItemInfoButtons.PutOn;
    public const string TakeOffCaption = ItemInfoButtons.TakeOff;
    public const string SlotsFullNotice = ItemInputSlots.SlotsFullNotice;
    public const string NoItemsNotice = "Chưa đặt vào vật phẩm!";

    private const int MaterialColumns = 5;
    private const int BagColumns = 8;

    private readonly ItemInputSlots _input;
    private IReadOnlyList<IUIItemSlot> _slots = [];

    public UIInputItems()
        : base(UISkin.ModalBackdrop())
    {
        var frame = new UIItemWindowFrame(880, 600, string.Empty);
        UIText_Title = frame.Title;
        UIButton_Close = frame.CloseButton;
        UIText_Description = UISkin.RichText(wrap: true);
        UIText_Description.HorizontalAlignment = HorizontalAlignment.Stretch;
        UIText_OtherDetail = UISkin.RichText(size: 18f, color: UISkin.HintText, wrap: true);
        UIText_OtherDetail.HorizontalAlignment = HorizontalAlignment.Stretch;
        UIMaterial_Grid = UIItemWindowFrame.SlotGrid(MaterialColumns);
        UIBag_Grid = UIItemWindowFrame.SlotGrid(BagColumns);
        UIButton_OK = UISkin.Button(UIAnswerBox.OKCaption, 150);
        UIButton_OK.HorizontalAlignment = HorizontalAlignment.Center;
        _input = new ItemInputSlots(UIBag_Grid, BagColumns);

        var columns = new HorizontalStackPanel { Spacing = 28 };
        columns.Widgets.Add(UIMaterial_Grid);
        columns.Widgets.Add(UIBag_Grid);
        frame.Body.Widgets.Add(UIText_Description);
        frame.Body.Widgets.Add(columns);
        frame.Body.Widgets.Add(UIText_OtherDetail);
        frame.Body.Widgets.Add(UIButton_OK);
        ((Panel)Root).Widgets.Add(frame.Panel);

        UIButton_OK.Click += (_, _) => PressOK();
        UIButton_Close.Click += (_, _) => PressClose();
    }

    public Button UIButton_Close { get; }

    public RichTextLabel UIText_Title { get; }

    public RichTextLabel UIText_Description { get; }

    public RichTextLabel UIText_OtherDetail { get; }

    public Button UIButton_OK { get; }

    /// <summary>The player's bag, less the items placed in the slots.</summary>
    public Grid UIBag_Grid { get; }

    public Grid UIMaterial_Grid { get; }

    /// <summary>The material slots in order.</summary>
    public IReadOnlyList<IUIItemSlot> Slots => _slots;

    /// <summary>The bag slots shown, in bag order.</summary>
    public IReadOnlyList<IUIItemSlot> BagSlots => _input.BagSlots;

    public Action? Close { get; set; }

    public Action<List<GoodsData>>? OK { get; set; }

    Button? IUIKeyTarget.DefaultButton => UIButton_OK;

    Button? IUIKeyTarget.CancelButton => UIButton_Close;

    public Func<GoodsData, bool>? Predicate { get; set; }

    /// <summary>OK: the items of the filled slots in slot order go to <see cref="OK"/>; with none, a notice.</summary>
    public void PressOK()
    {
        var items = ItemInputSlots.Items(_slots);
        if (items.Count == 0)
        {
            QNGlobal.AddNotification(NoItemsNotice);
            return;
        }

        SafeInvoke.Run(OK, items);
    }

    public void PressClose() => SafeInvoke.Run(Close);

    protected override void Start()
    {
        _slots = _input.AddGroup(UIMaterial_Grid, MaterialCount, MaterialColumns, item => Predicate?.Invoke(item) ?? false);
        _input.RefreshBag();
    }
}
