using Quorin.Client.Commands;
using Quorin.Client.UI.Windows.RoleInfo;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The in-game root's side of <see cref="IRoleViews"/>, read from the live root
/// (<see cref="PlayZone.GlobalPlayZone"/>) at each call, so it needs no installing and does nothing
/// without a root: the window registry's character sheet, potential-point window and pet window, and
/// the root's portraits. The HUD parts this build does not reach are said once in the log.
/// </summary>
public sealed class PlayZoneRoleViews : IRoleViews
{
    public static readonly PlayZoneRoleViews Instance = new();

    private PlayZoneRoleViews()
    {
    }

    private static PlayZone? Root => PlayZone.GlobalPlayZone;

    public UIRoleInfo? RoleInfo => Root?.UIRoleInfo as UIRoleInfo;

    public UIRoleRemainPoint? RoleRemainPoint => Root?.UIRoleRemainPoint as UIRoleRemainPoint;

    public void ShowUIRoleInfo() => Root?.ShowUIRoleInfo();

    public UIRoleRemainPoint? ShowUIRoleRemainPoint()
    {
        Root?.ShowUIRoleRemainPoint();
        return RoleRemainPoint;
    }

    public void UpdatePetHP(int petID, int hp, int maxHP)
    {
        if (Root?.UIPet is { } pet)
        {
            WindowActions.Call(pet, "UpdateHP", petID, hp, maxHP);
        }
    }

    public void SetRolePartName(string name) => PlayZone.LogMissing("UIRolePart.RoleName");

    public void RefreshSkillIcon() => PlayZone.LogMissing("UISkillBar.RefreshSkillIcon");

    public void RefreshAruaIcon() => PlayZone.LogMissing("UISkillBar.RefreshAruaIcon");

    public void UpdateLeaderRoleFaction() => Root?.UpdateLeaderRoleFaction();

    public void NotifyRoleFace(int roleID, int attackerRoleID, bool forceShow) => Root?.NotifyRoleFace(roleID, attackerRoleID, forceShow);
}
