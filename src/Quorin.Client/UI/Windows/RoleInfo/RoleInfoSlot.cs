namespace Quorin.Client.UI.Windows.RoleInfo;

/// <summary>One worn place of the character sheet: the slot number of the main set, its item box's name and the caption an empty box shows.</summary>
public sealed record RoleInfoSlot(int Slot, string BoxName, string Caption)
{
    /// <summary>The second equipment set wears its pieces this far above the main set.</summary>
    public const int ReserveOffset = 100;

    /// <summary>Taking off a piece of the second set names its slot this far above the main set's.</summary>
    public const int ReserveUnequipOffset = 1000;

    /// <summary>The nineteen worn places, by slot.</summary>
    public static IReadOnlyList<RoleInfoSlot> All { get; } =
    [
        new(0, "UIItemBox_Hat", "Nón"),
        new(1, "UIItemBox_Armor", "Áo"),
        new(2, "UIItemBox_Belt", "Đai lưng"),
        new(3, "UIItemBox_Weapon", "Vũ khí"),
        new(4, "UIItemBox_Shoe", "Giày"),
        new(5, "UIItemBox_Wristband", "Hộ uyển"),
        new(6, "UIItemBox_Amulet", "Hộ phù"),
        new(7, "UIItemBox_Ring", "Nhẫn"),
        new(8, "UIItemBox_Necklace", "Hạng liên"),
        new(9, "UIItemBox_Aromantic", "Ngọc bội"),
        new(10, "UIItemBox_Horse", "Ngựa"),
        new(11, "UIItemBox_Mask", "Mặt nạ"),
        new(12, "UIItemBox_Book", "Mật tịch"),
        new(13, "UIItemBox_Trap", "Trận đồ"),
        new(14, "UIItemBox_FiveElementSeal", "Ấn ngũ hành"),
        new(15, "UIItemBox_Coat", "Phi phong"),
        new(16, "UIItemBox_HeroicSeal", "Quan ấn"),
        new(17, "UIItemBox_Swing", "Cánh"),
        new(18, "UIItemBox_Essense", "Tinh hoa"),
    ];

    /// <summary>The place of a worn item of the set shown (0-18, or 100-118 with the second set); null for any other slot.</summary>
    public static RoleInfoSlot? Of(int used, bool reserveShown)
    {
        var slot = used - (reserveShown ? ReserveOffset : 0);
        return slot >= 0 && slot < All.Count ? All[slot] : null;
    }
}
