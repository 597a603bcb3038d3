using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Items;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Roles;

/// <summary>
/// What other clients see of a player's looks: the portrait, the title shown and the visibility
/// switches of its sheet, and the template of each piece of the first set it wears that shows on
/// the body.
/// </summary>
internal static class SandboxRoleLooks
{
    // The worn places of the first set (0-18); the second set (100 up) and the pet's and horse's gear do not show.
    public const int LastShownSlot = 18;

    public const int HelmSlot = 0;
    public const int ArmorSlot = 1;
    public const int WeaponSlot = 3;
    public const int HorseSlot = 10;
    public const int MaskSlot = 11;
    public const int SignetSlot = 14;
    public const int MantleSlot = 15;
    public const int SwingSlot = 17;

    public static bool Shows(int slot) => slot is >= 0 and <= LastShownSlot;

    /// <summary>The item <paramref name="player"/> wears at <paramref name="slot"/> of the first set, or null.</summary>
    public static GoodsData? WornAt(WorldPlayer player, int slot) =>
        player.Goods.FirstOrDefault(item => SandboxBag.Worn(item) && item.Using == slot);

    public static void Dress(WorldPlayer player, RoleDataMini mini)
    {
        // A place worn nothing at keeps the record's 0.
        int Template(int slot) => WornAt(player, slot)?.GoodsID ?? 0;
        mini.HelmID = Template(HelmSlot);
        mini.ArmorID = Template(ArmorSlot);
        mini.WeaponID = Template(WeaponSlot);
        mini.HorseID = Template(HorseSlot);
        mini.MaskID = Template(MaskSlot);
        mini.SignetID = Template(SignetSlot);
        mini.MantleID = Template(MantleSlot);
        mini.SwingID = Template(SwingSlot);
        if (WornAt(player, WeaponSlot) is { } weapon)
        {
            (mini.WeaponEnhanceLevel, mini.WeaponSeries) = (weapon.Forge_level, weapon.Series);
        }

        if (player.Sheet is not { } sheet)
        {
            return;
        }

        mini.AvartaID = sheet.RolePic;
        mini.SelfCurrentTitleID = sheet.CurrentTitle;
        mini.IsRiding = sheet.IsRiding;
        mini.IsShowMask = sheet.IsShowMask;
        mini.IsShowSwing = sheet.IsShowSwing;
        mini.IsShowHelmOuterwear = sheet.IsShowHelmOuterwear;
        mini.IsShowArmorOuterwear = sheet.IsShowArmorOuterwear;
        mini.IsShowWeaponOuterwear = sheet.IsShowWeaponOuterwear;
        mini.IsShowHorseOuterwear = sheet.IsShowHorseOuterwear;
    }
}
