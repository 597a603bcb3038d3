namespace Quorin.Client.UI.Kit;

/// <summary>
/// The function buttons of the item info box: their captions, and for each situation a screen opens
/// the box in, the captions it offers in their order. A screen (or the in-game root binding it) makes
/// the list with <see cref="Build"/>, giving the routine of each caption; a caption without a
/// routine is left out, so a screen offers only what applies to the item.
/// </summary>
public static class ItemInfoButtons
{
    public const string Use = "Sử dụng";
    public const string Equip = "Trang bị";
    public const string Split = "Tách";
    public const string Advertise = "Quảng bá";
    public const string ThrowAway = "Vứt bỏ";
    public const string StoreIn = "Cất vào";
    public const string TakeOut = "Lấy ra";
    public const string Sell = "Bán";
    public const string PutOn = "Đặt lên";
    public const string TakeOff = "Tháo xuống";
    public const string Remove = "Gỡ xuống";
    public const string Drill = "Đục Lỗ";
    public const string ChooseCoupon = "Chọn phiếu giảm giá";
    public const string Choose = "Chọn";
    public const string ChoosePetSkillBook = "Chọn sách kỹ năng đồng hành.";
    public const string ChoosePetElixir = "Chọn lĩnh hội đan.";

    /// <summary>A bag item (the bag decides which apply).</summary>
    public static IReadOnlyList<string> BagItem { get; } = [Use, Equip, Split, Advertise, ThrowAway];

    /// <summary>A worn item in the character sheet, the outerwear wardrobe or the horse gear.</summary>
    public static IReadOnlyList<string> WornItem { get; } = [Advertise, TakeOff];

    /// <summary>A bag item in the horse gear screen.</summary>
    public static IReadOnlyList<string> HorseGearBagItem { get; } = [Equip];

    /// <summary>A bag item beside the portable storage.</summary>
    public static IReadOnlyList<string> StorageBagItem { get; } = [Advertise, StoreIn];

    /// <summary>An item in the portable storage.</summary>
    public static IReadOnlyList<string> StoredItem { get; } = [Advertise, TakeOut];

    /// <summary>A bag item while selling to a shop.</summary>
    public static IReadOnlyList<string> SellingItem { get; } = [Sell];

    /// <summary>A bag item in a crafting, gem, signet, splitting, input or trade screen.</summary>
    public static IReadOnlyList<string> ItemToPlace { get; } = [PutOn];

    /// <summary>The same item placed in the screen ("Tháo xuống"; screens that say "Gỡ xuống" use <see cref="PlacedItemRemove"/>).</summary>
    public static IReadOnlyList<string> PlacedItem { get; } = [TakeOff];

    /// <summary>A placed item in the screens that say "Gỡ xuống".</summary>
    public static IReadOnlyList<string> PlacedItemRemove { get; } = [Remove];

    /// <summary>An empty socket of the gem screen.</summary>
    public static IReadOnlyList<string> EmptySocket { get; } = [Drill];

    /// <summary>A discount coupon in the token-shop purchase frame.</summary>
    public static IReadOnlyList<string> DiscountCoupon { get; } = [Remove, ChooseCoupon];

    /// <summary>An item choice in a dialog the server opened.</summary>
    public static IReadOnlyList<string> DialogChoice { get; } = [Choose];

    /// <summary>The pet skill book slot.</summary>
    public static IReadOnlyList<string> PetSkillBook { get; } = [ChoosePetSkillBook, Remove];

    /// <summary>The pet elixir slot.</summary>
    public static IReadOnlyList<string> PetElixir { get; } = [ChoosePetElixir, Remove];

    /// <summary>Pet equipment.</summary>
    public static IReadOnlyList<string> PetEquipment { get; } = [Remove];

    /// <summary>
    /// The buttons of a situation in its order: each caption with the routine
    /// <paramref name="routineOf"/> gives it, captions without one (null) left out.
    /// </summary>
    public static List<UIItemButton> Build(IEnumerable<string> captions, Func<string, Action?> routineOf)
    {
        ArgumentNullException.ThrowIfNull(captions);
        ArgumentNullException.ThrowIfNull(routineOf);
        var buttons = new List<UIItemButton>();
        foreach (var caption in captions)
        {
            if (routineOf(caption) is { } routine)
            {
                buttons.Add(new UIItemButton(caption, routine));
            }
        }

        return buttons;
    }
}
