using Quorin.Client.UI.Windows.RoleInfo;

namespace Quorin.Client.Commands;

/// <summary>
/// What the role command receivers and the character sheet reach of the in-game interface: the
/// character sheet and the potential-point window of the window registry, the pet window, the HUD's
/// own-role part and skill bar, and the root's portraits. <see cref="QN_TCPHandler.RoleViews"/>
/// holds it; by default the in-game root's (<c>PlayZoneRoleViews</c>), where a part this build lacks
/// is said once in the log and left out.
/// </summary>
public interface IRoleViews
{
    /// <summary>The open character sheet; null while it is closed.</summary>
    UIRoleInfo? RoleInfo { get; }

    /// <summary>Opens a character sheet (the registry's <c>ShowUIRoleInfo</c>).</summary>
    void ShowUIRoleInfo();

    /// <summary>The open potential-point window; null while it is closed.</summary>
    UIRoleRemainPoint? RoleRemainPoint { get; }

    /// <summary>Opens the potential-point window, or gives the open one; null when it cannot open.</summary>
    UIRoleRemainPoint? ShowUIRoleRemainPoint();

    /// <summary>The pet window, while open, shows the health of pet <paramref name="petID"/> (<c>UpdateHP</c>).</summary>
    void UpdatePetHP(int petID, int hp, int maxHP);

    /// <summary>The HUD's own-role part, while open, shows the role's new name.</summary>
    void SetRolePartName(string name);

    /// <summary>The skill bar redraws its skill icons (<c>RefreshSkillIcon</c>).</summary>
    void RefreshSkillIcon();

    /// <summary>The skill bar redraws its aura icon (<c>RefreshAruaIcon</c>).</summary>
    void RefreshAruaIcon();

    /// <summary>The own-role part takes the player's faction (the root's <c>UpdateLeaderRoleFaction</c>).</summary>
    void UpdateLeaderRoleFaction();

    /// <summary>The portrait of a role is told its state changed (the root's <c>NotifyRoleFace</c>).</summary>
    void NotifyRoleFace(int roleID, int attackerRoleID, bool forceShow);
}
