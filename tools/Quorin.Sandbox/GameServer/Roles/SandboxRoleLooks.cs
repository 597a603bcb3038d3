using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Roles;

/// <summary>What other clients see of a player's looks: the portrait, the title shown and the visibility switches of its sheet.</summary>
internal static class SandboxRoleLooks
{
    public static void Dress(WorldPlayer player, RoleDataMini mini)
    {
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
