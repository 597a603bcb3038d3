using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Myra.Graphics2D;
using Quorin.Client.Items;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows.RoleInfo;

// The nineteen worn places around the character's picture, and the appearance record the picture is drawn from.
public sealed partial class UIRoleInfo
{
    public const int PreviewWidth = 220;
    public const int PreviewHeight = 404;
    public const int FirstDirection = 7;
    public const string RotateLeftCaption = "<";
    public const string RotateRightCaption = ">";

    // The places down the left and right of the picture and along the bottom, by slot.
    private static readonly int[] LeftColumn = [0, 1, 2, 5, 4, 15, 11];
    private static readonly int[] RightColumn = [3, 8, 6, 7, 9, 17, 10];
    private static readonly int[] BottomRow = [12, 13, 14, 16, 18];

    private readonly Dictionary<int, UIItemBox> _boxes = new();

    /// <summary>The item box of each worn place, by the main set's slot (0 to 18).</summary>
    public IReadOnlyDictionary<int, UIItemBox> EquipBoxes => _boxes;

    public UIItemBox UIItemBox_Hat => _boxes[0];

    public UIItemBox UIItemBox_Armor => _boxes[1];

    public UIItemBox UIItemBox_Belt => _boxes[2];

    public UIItemBox UIItemBox_Weapon => _boxes[3];

    public UIItemBox UIItemBox_Shoe => _boxes[4];

    public UIItemBox UIItemBox_Wristband => _boxes[5];

    public UIItemBox UIItemBox_Amulet => _boxes[6];

    public UIItemBox UIItemBox_Ring => _boxes[7];

    public UIItemBox UIItemBox_Necklace => _boxes[8];

    public UIItemBox UIItemBox_Aromantic => _boxes[9];

    public UIItemBox UIItemBox_Horse => _boxes[10];

    public UIItemBox UIItemBox_Mask => _boxes[11];

    public UIItemBox UIItemBox_Book => _boxes[12];

    public UIItemBox UIItemBox_Trap => _boxes[13];

    public UIItemBox UIItemBox_FiveElementSeal => _boxes[14];

    public UIItemBox UIItemBox_Coat => _boxes[15];

    public UIItemBox UIItemBox_HeroicSeal => _boxes[16];

    public UIItemBox UIItemBox_Swing => _boxes[17];

    public UIItemBox UIItemBox_Essense => _boxes[18];

    public Panel UIPanel_RolePreview { get; private set; } = null!;

    public Button UIButton_RotationLeft { get; private set; } = null!;

    public Button UIButton_RotationRight { get; private set; } = null!;

    /// <summary>The facing of the character's picture, 0 to 7.</summary>
    public int IndexDirection { get; private set; } = FirstDirection;

    /// <summary>The appearance record of the worn items of the set shown, as the picture draws it.</summary>
    public RoleDataMini? DataMini { get; private set; }

    /// <summary>
    /// Puts the worn items of the set shown (0-18, or 100-118 with the second set) into their boxes
    /// and builds the picture's appearance record from the hat, armour, weapon, horse, coat and back
    /// ornament.
    /// </summary>
    public void RefreshEquips()
    {
        var role = Global.Data?.RoleData;
        var reserve = Global.Data?.ShowReserveEquip == true;
        var mini = new RoleDataMini
        {
            RoleID = role?.RoleID ?? 0,
            RoleSex = role?.RoleSex ?? 0,
            IsShowSwing = role?.IsShowSwing ?? false,
            MantleID = -1,
            SwingID = -1,
            ArmorID = -1,
            WeaponID = -1,
            HelmID = -1,
            OutArmorID = -1,
            OutWeaponID = -1,
            OutHorseID = -1,
            OutHelmID = -1,
            WeaponEnhanceLevel = 0,
        };
        foreach (var box in _boxes.Values)
        {
            box.Data = null;
        }

        foreach (var item in role?.GoodsDataList ?? [])
        {
            if (item is null || RoleInfoSlot.Of(item.Using, reserve) is not { } place)
            {
                continue;
            }

            _boxes[place.Slot].Data = item;
            switch ((KE_EQUIP_POSITION)place.Slot)
            {
                case KE_EQUIP_POSITION.emEQUIPPOS_HEAD: mini.HelmID = item.GoodsID; break;
                case KE_EQUIP_POSITION.emEQUIPPOS_BODY: mini.ArmorID = item.GoodsID; break;
                case KE_EQUIP_POSITION.emEQUIPPOS_WEAPON:
                    (mini.WeaponID, mini.WeaponEnhanceLevel, mini.WeaponSeries) = (item.GoodsID, item.Forge_level, item.Series);
                    break;
                case KE_EQUIP_POSITION.emEQUIPPOS_HORSE: mini.HorseID = item.GoodsID; break;
                case KE_EQUIP_POSITION.emEQUIPPOS_MANTLE: mini.MantleID = item.GoodsID; break;
                case KE_EQUIP_POSITION.emEQUIPPOS_SWING: mini.SwingID = item.GoodsID; break;
            }
        }

        DataMini = mini;
        RefreshPreview();
    }

    /// <summary>The back-ornament flag of the role goes into the picture's record, which is drawn again.</summary>
    public void RefreshSwingPreview()
    {
        if (DataMini is not null)
        {
            DataMini.IsShowSwing = Global.Data?.RoleData?.IsShowSwing ?? false;
            RefreshPreview();
        }
    }

    /// <summary>The right button turns the picture one step clockwise, the left one back (0 and 7 wrap).</summary>
    public void Rotate(int step)
    {
        var next = IndexDirection + step;
        IndexDirection = next < 0 ? 7 : next > 7 ? 0 : next;
        RefreshPreview();
    }

    // A press on a place: an item there opens its information with the worn-item buttons.
    private void PressBox(int slot)
    {
        if (_boxes[slot].Data is not { } item)
        {
            return;
        }

        var buttons = ItemInfoButtons.Build(ItemInfoButtons.WornItem, caption => caption switch
        {
            ItemInfoButtons.TakeOff => () => Unequip?.Invoke(item),
            ItemInfoButtons.Advertise => () => Advertise?.Invoke(item),
            _ => null,
        });
        UIKitSeams.Items.ShowItemInfo(item, buttons);
    }

    private Widget EquipPanel()
    {
        foreach (var place in RoleInfoSlot.All)
        {
            var box = new UIItemBox();
            box.UIText_ItemType.Text = place.Caption;
            var slot = place.Slot;
            box.Click = () => PressBox(slot);
            _boxes[slot] = box;
        }

        UIPanel_RolePreview = new Panel
        {
            Width = PreviewWidth,
            Height = PreviewHeight,
            Background = new SolidBrush(UISkin.FieldFill),
            Border = new SolidBrush(UISkin.FieldEdge),
            BorderThickness = new Thickness(1),
        };
        UIPanel_RolePreview.Widgets.Add(UIImage_RolePreview);
        UIButton_RotationLeft = WindowWidgets.ActionButton(RotateLeftCaption, 44, () => Rotate(1), 30);
        UIButton_RotationRight = WindowWidgets.ActionButton(RotateRightCaption, 44, () => Rotate(-1), 30);
        UIButton_RotationLeft.HorizontalAlignment = HorizontalAlignment.Left;
        UIButton_RotationLeft.VerticalAlignment = VerticalAlignment.Bottom;
        UIButton_RotationRight.HorizontalAlignment = HorizontalAlignment.Right;
        UIButton_RotationRight.VerticalAlignment = VerticalAlignment.Bottom;
        UIButton_RotationLeft.Margin = UIButton_RotationRight.Margin = new Thickness(6);
        UIPanel_RolePreview.Widgets.Add(UIButton_RotationLeft);
        UIPanel_RolePreview.Widgets.Add(UIButton_RotationRight);

        var middle = new HorizontalStackPanel { Spacing = 8 };
        middle.Widgets.Add(Column(LeftColumn));
        middle.Widgets.Add(UIPanel_RolePreview);
        middle.Widgets.Add(Column(RightColumn));
        var bottom = new HorizontalStackPanel { Spacing = 4, HorizontalAlignment = HorizontalAlignment.Center };
        foreach (var slot in BottomRow)
        {
            bottom.Widgets.Add(_boxes[slot].Widget);
        }

        var panel = new VerticalStackPanel { Spacing = 6 };
        panel.Widgets.Add(middle);
        panel.Widgets.Add(bottom);
        return panel;
    }

    private VerticalStackPanel Column(int[] slots)
    {
        var column = new VerticalStackPanel { Spacing = 4 };
        foreach (var slot in slots)
        {
            column.Widgets.Add(_boxes[slot].Widget);
        }

        return column;
    }
}
