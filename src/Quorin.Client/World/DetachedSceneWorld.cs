using Quorin.Network.Records;

namespace Quorin.Client.World;

/// <summary>
/// The scene's world until the in-game root sets its own: no assistants, no HUD, no quests. The
/// selected target is kept here so that taps and the target ring still agree.
/// </summary>
public sealed class DetachedSceneWorld : ISceneWorld
{
    private GSprite? selected;

    public void RestartPetAssistant()
    {
    }

    public void ClearPetAssistantPet()
    {
    }

    public void RefreshLeaderBuffList()
    {
    }

    public void UpdateLeaderMapMarkers(Point gridCell, Point worldPosition)
    {
    }

    public void ShowTargetPortrait(GSprite target)
    {
    }

    public void OpenPlayerStall(GSprite owner)
    {
    }

    public void PlayMonsterSpecialEffect(GSprite monster)
    {
    }

    public void ClearForMapChange() => selected = null;

    public bool IsSelectedTarget(GSprite sprite) => ReferenceEquals(selected, sprite);

    public void SetSelectedTarget(GSprite? sprite) => selected = sprite;

    public void GoodsPackPicked(NewGoodsPackData goodsPack)
    {
    }
}
