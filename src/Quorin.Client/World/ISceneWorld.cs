using Quorin.Network.Records;

namespace Quorin.Client.World;

/// <summary>
/// What the scene needs of the parts built around it that do not exist as objects the scene can
/// reach: the in-game root (its radar and local maps, the HUD's buff list, hint and bottom texts,
/// role previews, target portraits, the player's stall), the fight and pet assistants, the skill
/// manager's per-map state, quests (the NPC quest marks) and the monster-type special effects.
/// <see cref="GScene.World"/> holds the one in use; <see cref="DetachedSceneWorld"/> stands in until
/// the in-game root sets its own.
/// </summary>
public interface ISceneWorld
{
    /// <summary>Restarts the pet assistant after a map is loaded (<c>QNAutoPetManager.Restart</c>).</summary>
    void RestartPetAssistant();

    /// <summary>Forgets the pet assistant's pet (the player's own pet left the view).</summary>
    void ClearPetAssistantPet();

    /// <summary>Redraws the HUD's list of the player's buffs.</summary>
    void RefreshLeaderBuffList();

    /// <summary>Moves the leader's marks of the radar map (to a grid cell) and of the local map (to a world point), when those windows exist.</summary>
    void UpdateLeaderMapMarkers(Point gridCell, Point worldPosition);

    /// <summary>Shows the portrait of a tapped object.</summary>
    void ShowTargetPortrait(GSprite target);

    /// <summary>Opens the stall of another player (<paramref name="owner"/> is the stall owner's object).</summary>
    void OpenPlayerStall(GSprite owner);

    /// <summary>Plays the special effect of a monster's type when it appears (<c>QNGlobal.PlayMonsterSpecialEffect</c>).</summary>
    void PlayMonsterSpecialEffect(GSprite monster);

    /// <summary>Before a map change or at the end: the fight and pet assistants, the skill manager, the hint and bottom texts and the role previews are cleared, and the fight assistant stops.</summary>
    void ClearForMapChange();

    /// <summary>Whether the skill manager's selected target is <paramref name="sprite"/>.</summary>
    bool IsSelectedTarget(GSprite sprite);

    /// <summary>Makes <paramref name="sprite"/> the skill manager's selected target, or clears it with null.</summary>
    void SetSelectedTarget(GSprite? sprite);

    /// <summary>Picks the goods pack up (told after the leader reached it); the fight assistant may track it.</summary>
    void GoodsPackPicked(NewGoodsPackData goodsPack);
}
