using Quorin.Client.Commands;
using Quorin.Client.UI.Windows.RoleInfo;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The in-game root's side of <see cref="IRoleViews"/>, read from the live root
/// (<see cref="PlayZone.GlobalPlayZone"/>) at each call, so it needs no installing and does nothing
/// without a root. The windows and HUD parts this build does not reach are said once in the log.
/// </summary>
public sealed class PlayZoneRoleViews : IRoleViews
{
    public static readonly PlayZoneRoleViews Instance = new();

    private PlayZoneRoleViews()
    {
    }

    public UIRoleInfo? RoleInfo => null;

    public UIRoleRemainPoint? RoleRemainPoint => null;

    public void ShowUIRoleInfo() => PlayZone.LogMissing("PlayZone.ShowUIRoleInfo");

    public UIRoleRemainPoint? ShowUIRoleRemainPoint()
    {
        PlayZone.GlobalPlayZone?.ShowUIRoleRemainPoint();
        return null;
    }

    public void UpdatePetHP(int petID, int hp, int maxHP) => PlayZone.LogMissing("UIPet");

    public void SetRolePartName(string name) => PlayZone.LogMissing("UIRolePart");

    public void RefreshSkillIcon() => PlayZone.LogMissing("UISkillBar");

    public void RefreshAruaIcon() => PlayZone.LogMissing("UISkillBar");

    public void UpdateLeaderRoleFaction() => PlayZone.GlobalPlayZone?.UpdateLeaderRoleFaction();

    public void NotifyRoleFace(int roleID, int attackerRoleID, bool forceShow) => PlayZone.GlobalPlayZone?.NotifyRoleFace(roleID, attackerRoleID, forceShow);
}
