using Quorin.Client.World;

namespace Quorin.Client.Animation;

/// <summary>
/// What the player's cast path needs of the interface and the scene, which are built around it:
/// <see cref="SkillManager.World"/> holds the one in use, and <see cref="DetachedSkillCastWorld"/>
/// stands in until the in-game root sets its own.
/// </summary>
public interface ISkillCastWorld
{
    /// <summary>Shows a short notice to the player.</summary>
    void AddNotification(string text);

    /// <summary>Marks <paramref name="target"/> as the scene's selected object (the ring under it).</summary>
    void SetSelectTarget(GSprite target);

    /// <summary>
    /// Refreshes the target portrait of the object <paramref name="injuredRoleID"/>;
    /// <paramref name="attackerRoleID"/> -1 names no attacker, <paramref name="forceShow"/> shows it even when hidden.
    /// </summary>
    void NotifyRoleFace(int injuredRoleID, int attackerRoleID, bool forceShow);
}
