/*
 * Keeps two medicine choices, draws each with its bag count, and turns presses into requests that
 * its owner carries out through callbacks. Awake takes the choices from the automatic-play
 * settings, and a routine started in OnShow redraws them on an interval. A press on a slot goes to
 * Use, which hands a matching bag item to UseMedicine, or opens the list when nothing is chosen.
 * Picking from the list runs Choose, which updates the slot, then the settings, then the listener.
 * Each Slot's GoodsID is the working copy of the choice that these steps share.
 */
using System.Collections;
using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The quick medicine box beside the skill bar: a life medicine and an inner-power medicine, each
/// with its count in the bag. A press uses one (<see cref="UseMedicine"/>); "Đổi" under a slot lists
/// the medicines of that kind in the bag to choose from, and a choice is kept in the automatic-play
/// settings' quick item slots and reported through <see cref="MedicineSelected"/>.
/// </summary>
public sealed class UIMedicineBox : UIElement
{
    public const int SlotSize = 52;
    public const float RefreshInterval = 1f;
    public const string ChangeCaption = "Đổi";
    public const string HPCaption = "Sinh lực";
    public const string MPCaption = "Nội lực";
    public const string NoneInBagNotice = "Trong túi không còn vật phẩm này!";
    public const string NoMedicineText = "Trong túi không có thuốc loại này.";

    private readonly Slot _hp;
    private readonly Slot _mp;
    /// <summary>
    /// The slot the list was last filled for. It stays set after the list closes, so it tells
    /// something only together with the list's visibility.
    /// </summary>
    private Slot? _choosing;

    /// <summary>
    /// The two 52-wide slots and a gap of 12 make 116 across, so the second slot starts at 64. Of
    /// the 24 added to the height, the change button takes 18 and the stack's spacing 2.
    /// </summary>
    public UIMedicineBox()
        : base(new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Width = (2 * SlotSize) + 12, Height = SlotSize + 24 })
    {
        var panel = (Panel)Root;
        _hp = new Slot(this, HPCaption, HudLook.Hp, 0);
        _mp = new Slot(this, MPCaption, HudLook.Mp, SlotSize + 12);
        panel.Widgets.Add(_hp.Widget);
        panel.Widgets.Add(_mp.Widget);
        UIPanel_Choose = HudLook.Plate(250, 40);
        // Clears the fixed 40 passed above so that the plate takes its height from however many
        // medicines are listed.
        UIPanel_Choose.Height = null;
        UIPanel_Choose.Left = 0;
        UIPanel_Choose.Top = -8;
        UIPanel_Choose.VerticalAlignment = VerticalAlignment.Bottom;
        UIPanel_Choose.Visible = false;
        UIList_Choose = new VerticalStackPanel { Spacing = 4, Padding = new Myra.Graphics2D.Thickness(6) };
        UIPanel_Choose.Widgets.Add(UIList_Choose);
        panel.Widgets.Add(UIPanel_Choose);
    }

    public Button UIButton_HPMedicine => _hp.Button;

    public Button UIButton_MPMedicine => _mp.Button;

    /// <summary>The list of medicines to choose from, above the box while open.</summary>
    public Panel UIPanel_Choose { get; }

    public VerticalStackPanel UIList_Choose { get; }

    /// <summary>The chosen life medicine's item template, -1 for none.</summary>
    public int HPMedicineID
    {
        get => _hp.GoodsID;
        // Goes through Show so that the icon and count follow the id. Setting it neither writes
        // the settings nor raises MedicineSelected; only Choose does both.
        set => _hp.Show(value);
    }

    /// <summary>The chosen inner-power medicine's item template, -1 for none.</summary>
    public int MPMedicineID
    {
        get => _mp.GoodsID;
        set => _mp.Show(value);
    }

    /// <summary>Use this bag item.</summary>
    public Action<GoodsData>? UseMedicine { get; set; }

    /// <summary>The chosen life and inner-power medicines changed (template items; a template of -1 for none).</summary>
    public Action<GoodsData, GoodsData>? MedicineSelected { get; set; }

    /// <summary>Redraws both slots' icons and counts.</summary>
    public void Refresh()
    {
        // Showing the same id again looks up the template and the bag count afresh.
        _hp.Show(_hp.GoodsID);
        _mp.Show(_mp.GoodsID);
    }

    protected override void Awake()
    {
        // Without a stored quick item config both slots start empty. The settings are read only
        // here, so a later change made to them elsewhere needs the two properties set as well.
        var quick = QNAutoAttackSetting._AutoConfig._QickItemConfig;
        HPMedicineID = quick?.QuickKeySlot1 ?? QNAutoAttackSetting.NoGoods;
        MPMedicineID = quick?.QuickKeySlot2 ?? QNAutoAttackSetting.NoGoods;
    }

    protected override void OnShow() => StartSafeRoutine(RefreshEverySecond());

    private IEnumerator RefreshEverySecond()
    {
        var wait = new WaitSeconds(RefreshInterval);
        while (true)
        {
            // Redraws before the first wait, so the counts don't stay old for an interval after
            // the box appears.
            Refresh();
            yield return wait;
        }
    }

    private void Use(Slot slot)
    {
        if (slot.GoodsID == QNAutoAttackSetting.NoGoods)
        {
            OpenChooser(slot);
            return;
        }

        // Takes the first entry of the chosen template with a positive count and Using below 0.
        // Null entries are passed over, and a missing list ends in the same notice as no match.
        var item = ItemTemplates.OwnItems?.Find(owned => owned is not null && owned.GoodsID == slot.GoodsID && owned.GCount > 0 && owned.Using < 0);
        if (item is null)
        {
            QNGlobal.AddNotification(NoneInBagNotice);
            return;
        }

        // The count is not lowered here; the slot shows the new number at a redraw after the bag
        // itself has changed.
        SafeInvoke.Run(UseMedicine, item);
    }

    private void OpenChooser(Slot slot)
    {
        UIList_Choose.Widgets.Clear();
        var templates = slot == _hp ? QNGlobal.ListHPMedicines : QNGlobal.ListMPMedicines;
        foreach (var template in templates.Values)
        {
            var count = QNGlobal.GetItemCountInBag(template.ItemID);
            if (count <= 0)
            {
                continue;
            }

            var choice = HudLook.Button(template.Name + " (" + count.ToString(CultureInfo.InvariantCulture) + ")", 236, 30);
            var id = template.ItemID;
            choice.Click += (_, _) => Choose(slot, id);
            UIList_Choose.Widgets.Add(choice);
        }

        if (UIList_Choose.Widgets.Count == 0)
        {
            UIList_Choose.Widgets.Add(HudLook.Label(NoMedicineText, HudLook.SmallText));
        }

        // Decides before _choosing is replaced, as the comparison needs the previous slot. With
        // the list open for life medicine, pressing that slot's change button again closes it,
        // while the other slot's button keeps it open with the new contents.
        UIPanel_Choose.Visible = !UIPanel_Choose.Visible || slot != _choosing;
        _choosing = slot;
    }

    private void Choose(Slot slot, int goodsID)
    {
        UIPanel_Choose.Visible = false;
        // Must come before the ids are copied below, which read the choice back from the slots.
        slot.Show(goodsID);
        var quick = QNAutoAttackSetting._AutoConfig._QickItemConfig ??= QNAutoAttackSetting.DefaultQuickItemConfig();
        // Both slots are written, not just the changed one, since a config created just above
        // holds defaults that may differ from what the other slot shows.
        quick.QuickKeySlot1 = _hp.GoodsID;
        quick.QuickKeySlot2 = _mp.GoodsID;
        // A count below zero is reported as 0, which also covers a slot with no medicine chosen.
        var hp = new GoodsData { GoodsID = _hp.GoodsID, GCount = Math.Max(0, QNGlobal.GetItemCountInBag(_hp.GoodsID)) };
        var mp = new GoodsData { GoodsID = _mp.GoodsID, GCount = Math.Max(0, QNGlobal.GetItemCountInBag(_mp.GoodsID)) };
        SafeInvoke.Run(() => MedicineSelected?.Invoke(hp, mp));
    }

    /// <summary>One medicine slot: its button with the icon and count, its kind, and its change button.</summary>
    private sealed class Slot
    {
        private readonly HudIcon _icon;
        private readonly Label _count;
        /// <summary>
        /// The caption handed to the icon when there is no template to draw.
        /// </summary>
        private readonly string _kind;

        public Slot(UIMedicineBox box, string kind, Color tone, int left)
        {
            _kind = kind;
            Widget = new VerticalStackPanel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Left = left, Spacing = 2 };
            Button = new Button { Width = SlotSize, Height = SlotSize };
            var face = new Panel();
            _icon = new HudIcon(SlotSize - 12, HudShape.Circle) { HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Center };
            _count = HudLook.Label(string.Empty, 12f, Color.White);
            _count.HorizontalAlignment = HorizontalAlignment.Right;
            _count.VerticalAlignment = VerticalAlignment.Bottom;
            _count.Left = -4;
            face.Widgets.Add(_icon);
            face.Widgets.Add(_count);
            Button.Content = face;
            HudLook.Dress(Button, HudShape.Circle, Color.Lerp(HudLook.ButtonFace, tone, 0.35f));
            Button.Click += (_, _) => box.Use(this);
            var change = HudLook.Button(ChangeCaption, SlotSize - 8, 18, size: 11f);
            change.HorizontalAlignment = HorizontalAlignment.Center;
            change.Click += (_, _) => box.OpenChooser(this);
            Widget.Widgets.Add(Button);
            Widget.Widgets.Add(change);
        }

        public VerticalStackPanel Widget { get; }

        public Button Button { get; }

        public int GoodsID { get; private set; } = QNAutoAttackSetting.NoGoods;

        /// <summary>
        /// Stores the id even when no template is found. Such a slot looks empty, but a press still
        /// searches the bag for that id instead of opening the list.
        /// </summary>
        public void Show(int goodsID)
        {
            GoodsID = goodsID;
            var template = goodsID == QNAutoAttackSetting.NoGoods ? null : ItemTemplates.Find(goodsID);
            if (template is null)
            {
                _icon.Show(null, _kind);
                _count.Text = string.Empty;
                return;
            }

            _icon.Show(template.IconBundleDir, template.IconAtlasName, template.Icon, template.Name);
            // A chosen medicine that has run out keeps its icon, with the count beside it, so the
            // choice survives until the bag is refilled.
            _count.Text = QNGlobal.GetItemCountInBag(goodsID).ToString(CultureInfo.InvariantCulture);
        }
    }
}
