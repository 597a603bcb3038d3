/*
 * Collects one equipment and a set of materials from the bag and hands them to the owner's OK
 * delegate. The constructor builds the layout and the ItemInputSlots helper around the bag grid;
 * Start then registers the equipment and material groups with that helper and fills the bag.
 * PressOK reads the slots back, checks them and either shows a notice or raises OK. Until Start
 * has run there are no slots, so EquipSlot is null and OK cannot succeed.
 */
using Myra.Graphics2D.UI;
using Quorin.Client.Items;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The equipment-and-materials input of a server script: one equipment slot, fifteen material slots
/// and the bag. An equipment goes into the equipment slot while it is empty, anything else (and a
/// further equipment) into the materials. OK hands over the equipment and the materials in slot
/// order; it needs an equipment, and a material too when the script asks for one.
/// </summary>
[UIPrefab("MainGame/UIInputEquipAndMaterials")]
public sealed class UIInputEquipAndMaterials : UIElement, IUIKeyTarget
{
    public const int MaterialCount = 15;
    public const string EquipCaption = "Trang bị";
    public const string MaterialsCaption = "Nguyên liệu";
    public const string NoEquipNotice = "Chưa đặt vào trang bị!";
    public const string NoMaterialsNotice = "Chưa đặt vào nguyên liệu!";

    /// <summary>
    /// Fifteen material slots at five to a row make three rows.
    /// </summary>
    private const int MaterialColumns = 5;
    private const int BagColumns = 8;

    /// <summary>
    /// Shared by the bag and both slot groups; this window keeps only the slot lists it returns and
    /// reads placed items through them.
    /// </summary>
    private readonly ItemInputSlots input;
    private IReadOnlyList<IUIItemSlot> equipSlot = [];
    private IReadOnlyList<IUIItemSlot> materialSlots = [];

    public UIInputEquipAndMaterials()
        : base(UISkin.ModalBackdrop())
    {
        var frame = new UIItemWindowFrame(900, 640, string.Empty);
        UIText_Title = frame.Title;
        UIButton_Close = frame.CloseButton;
        UIText_Description = WindowWidgets.Paragraph(string.Empty);
        UIText_OtherDetail = WindowWidgets.Paragraph(string.Empty, UISkin.HintText);
        UIEquip_Grid = UIItemWindowFrame.SlotGrid(1);
        UIMaterial_Grid = UIItemWindowFrame.SlotGrid(MaterialColumns);
        UIBag_Grid = UIItemWindowFrame.SlotGrid(BagColumns);
        UIButton_OK = UISkin.Button(UIAnswerBox.OKCaption, 150);
        UIButton_OK.HorizontalAlignment = HorizontalAlignment.Center;
        input = new ItemInputSlots(UIBag_Grid, BagColumns);

        var slots = new VerticalStackPanel { Spacing = 8 };
        slots.Widgets.Add(WindowWidgets.Header(EquipCaption));
        slots.Widgets.Add(UIEquip_Grid);
        slots.Widgets.Add(WindowWidgets.Header(MaterialsCaption));
        slots.Widgets.Add(UIMaterial_Grid);
        var columns = new HorizontalStackPanel { Spacing = 28 };
        columns.Widgets.Add(slots);
        columns.Widgets.Add(UIBag_Grid);
        frame.Body.Widgets.Add(UIText_Description);
        frame.Body.Widgets.Add(columns);
        frame.Body.Widgets.Add(UIText_OtherDetail);
        frame.Body.Widgets.Add(UIButton_OK);
        ((Panel)Root).Widgets.Add(frame.Panel);

        UIButton_OK.Click += (_, _) => PressOK();
        UIButton_Close.Click += (_, _) => SafeInvoke.Run(Close);
    }

    public Button UIButton_Close { get; }

    public RichTextLabel UIText_Title { get; }

    public RichTextLabel UIText_Description { get; }

    public RichTextLabel UIText_OtherDetail { get; }

    public Grid UIEquip_Grid { get; }

    public Grid UIMaterial_Grid { get; }

    public Grid UIBag_Grid { get; }

    public Button UIButton_OK { get; }

    /// <summary>The script's texts (its own markup).</summary>
    public string Title
    {
        get => UIText_Title.Text;
        // A null text becomes an empty one, so a script that leaves the title out clears the
        // label. Description and OtherDetail follow the same rule.
        set => UIText_Title.Text = value ?? string.Empty;
    }

    public string Description
    {
        get => UIText_Description.Text;
        set => UIText_Description.Text = value ?? string.Empty;
    }

    public string OtherDetail
    {
        get => UIText_OtherDetail.Text;
        set => UIText_OtherDetail.Text = value ?? string.Empty;
    }

    /// <summary>Whether OK needs at least one material.</summary>
    public bool MustIncludeMaterials { get; set; }

    /// <summary>
    /// Guards the index because the list is empty until Start assigns it.
    /// </summary>
    public IUIItemSlot? EquipSlot => equipSlot.Count > 0 ? equipSlot[0] : null;

    public IReadOnlyList<IUIItemSlot> MaterialSlots => materialSlots;

    public IReadOnlyList<IUIItemSlot> BagSlots => input.BagSlots;

    public Action? Close { get; set; }

    /// <summary>The equipment and the materials in slot order.</summary>
    public Action<GoodsData, List<GoodsData>>? OK { get; set; }

    /// <summary>
    /// Implemented explicitly, so these two buttons are reachable only through the IUIKeyTarget
    /// interface, beside the named button properties.
    /// </summary>
    Button? IUIKeyTarget.DefaultButton => UIButton_OK;

    Button? IUIKeyTarget.CancelButton => UIButton_Close;

    public void PressOK()
    {
        // One test covers both a slot that does not exist yet and a slot that is empty. It comes
        // before the materials check, so with both missing only the equipment notice appears.
        if (EquipSlot?.Data is not { } equip)
        {
            QNGlobal.AddNotification(NoEquipNotice);
            return;
        }

        var materials = ItemInputSlots.Items(materialSlots);
        // Without MustIncludeMaterials an empty list is a valid answer, and OK receives it as it
        // is, so the receiver must accept a count of zero.
        if (MustIncludeMaterials && materials.Count == 0)
        {
            QNGlobal.AddNotification(NoMaterialsNotice);
            return;
        }

        // OK takes two arguments, so the call is wrapped in a lambda for SafeInvoke. The window
        // does not close or empty its slots afterwards; that is left to the owner.
        SafeInvoke.Run(() => OK?.Invoke(equip, materials));
    }

    protected override void Start()
    {
        // An item whose template is null fails the pattern and so is not accepted as equipment.
        equipSlot = input.AddGroup(UIEquip_Grid, 1, 1, item => ItemTemplates.Of(item) is { IsEquip: true });
        // The filter accepts anything, equipment included, which is what lets a further equipment
        // serve as a material.
        materialSlots = input.AddGroup(UIMaterial_Grid, MaterialCount, MaterialColumns, _ => true);
        // The bag is filled last, once both groups are registered.
        input.RefreshBag();
    }
}
