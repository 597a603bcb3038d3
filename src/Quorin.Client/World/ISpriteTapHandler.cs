namespace Quorin.Client.World;

/// <summary>
/// Where a tap on a body goes: the skill manager's selected target, the fight assistant's target,
/// and the scene's tap handling per kind. The scene and the skill and fight code plug one in as
/// <see cref="SpriteComponentSeams.Taps"/>; without one a tap does nothing.
/// </summary>
public interface ISpriteTapHandler
{
    /// <summary>Makes the object the skill manager's selected target (<c>SkillManager.SelectedTarget</c>).</summary>
    void SelectTarget(GSprite sprite);

    /// <summary>Makes the object the fight assistant's target (<c>ChangeAutoFightTarget</c>).</summary>
    void ChangeAutoFightTarget(GSprite sprite);

    void OtherRoleClick(GSprite sprite);

    void MonsterClick(GSprite sprite);

    void NPCClick(GSprite sprite);

    void GrowPointClick(GSprite sprite);

    void PetClick(GSprite sprite);
}
