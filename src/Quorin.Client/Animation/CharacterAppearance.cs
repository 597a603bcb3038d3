using Quorin.Network.Records;
using static Quorin.Client.Startup.CharacterActionSetXML;

namespace Quorin.Client.Animation;

/// <summary>
/// The appearance codes a role is drawn with: the parts of its shown items (the outerwear where it
/// is shown and set) looked up by the item rules, the ridden horse's offset, and its sex. The weapon
/// code also chooses the action names.
/// </summary>
public sealed record CharacterAppearance(
    string Armor, string Helm, string Weapon, string Mantle, string Swing, string Horse, ResPosition HorseOffset, int RoleSex)
{
    public static CharacterAppearance Of(RoleDataMini data) => new(
        QNGlobal.GetArmorResByID(data.ArmorID2D, data.RoleSex),
        QNGlobal.GetHelmResByID(data.HelmID2D, data.RoleSex),
        QNGlobal.GetWeaponResByID(data.WeaponID2D, data.RoleSex),
        QNGlobal.GetMantleResByID(data.MantleID, data.RoleSex),
        QNGlobal.GetSwingResByID(data.SwingID, data.RoleSex),
        QNGlobal.GetHorseResByID(data.HorseID2D),
        QNGlobal.GetPositionHorseResByID(data.HorseID2D),
        data.RoleSex);
}
