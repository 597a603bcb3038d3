/*
 * Passes selections and taps from the world code on to the current scene, and portrait notices to
 * the in-game root. Without a scene, the selections and taps do nothing.
 */
using Quorin.Client.World;

namespace Quorin.Client.UI.Root;

/// <summary>The cast path's surroundings and the taps on bodies, which go to the scene's tap handling.</summary>
internal sealed partial class PlayZoneWorld
{
    public void SetSelectTarget(GSprite target) => Scene?.SetSelectTarget(target);

    public void NotifyRoleFace(int injuredRoleID, int attackerRoleID, bool forceShow) => Root.NotifyRoleFace(injuredRoleID, attackerRoleID, forceShow);

    public void SelectTarget(GSprite sprite) => Scene?.SetSelectTarget(sprite);

    /// <summary>
    /// Changes no target: it only logs the absent assistant, once per run however often it is
    /// called.
    /// </summary>
    public void ChangeAutoFightTarget(GSprite sprite) => PlayZone.LogMissing("QNAutoFightManager");

    public void OtherRoleClick(GSprite sprite) => Scene?.OtherRoleClick(sprite);

    public void MonsterClick(GSprite sprite) => Scene?.MonsterClick(sprite);

    public void NPCClick(GSprite sprite) => Scene?.NPCClick(sprite);

    public void GrowPointClick(GSprite sprite) => Scene?.GrowPointClick(sprite, null);

    public void PetClick(GSprite sprite) => Scene?.PetClick(sprite);
}
