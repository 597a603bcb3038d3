using Quorin.Client.Animation;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>The scene's world: the assistants, the HUD's buff list and map marks, the portraits, the stalls, the monster marks and the clearing before a map change.</summary>
internal sealed partial class PlayZoneWorld
{
    public void RestartPetAssistant() => PlayZone.LogMissing("QNAutoPetManager");

    public void ClearPetAssistantPet() => PlayZone.LogMissing("QNAutoPetManager");

    public void RefreshLeaderBuffList() => Root.UIRolePart?.UIRolePart_BuffList.RefreshDataList();

    public void UpdateLeaderMapMarkers(Point gridCell, Point worldPosition)
    {
        if (Root.UIRadarMap is { } radar)
        {
            radar.LeaderPosition = new Microsoft.Xna.Framework.Point(gridCell.X, gridCell.Y);
        }

        LocalMap?.UpdateLeaderLocation(worldPosition.X, worldPosition.Y);
    }

    public void ShowTargetPortrait(GSprite target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Root.NotifyRoleFace(target.RoleID);
    }

    public void OpenPlayerStall(GSprite owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Root.RequestOpenTargetShop(owner.RoleID);
    }

    public void PlayMonsterSpecialEffect(GSprite monster) =>
        QNGlobal.PlayMonsterSpecialEffect(monster, monster?.MonsterData?.MonsterType ?? 0);

    /// <summary>Before a map change: the skill manager's projectiles and targets, the waiting hint and bottom texts; the assistants and previews of later builds are passed over.</summary>
    public void ClearForMapChange()
    {
        PlayZone.LogMissing("QNAutoFightManager");
        PlayZone.LogMissing("QNAutoPetManager");
        SkillManager.Refresh();
        SkillManager.SelectedTarget = null;
        SkillManager.LastWaitingTarget = null;
        UIHintItemManager.Instance?.Clear();
        UIBottomTextManager.Instance?.Clear();
        PlayZone.LogMissing("Role previews");
    }

    public bool IsSelectedTarget(GSprite sprite) => ReferenceEquals(SkillManager.SelectedTarget, sprite);

    public void SetSelectedTarget(GSprite? sprite) => SkillManager.SelectedTarget = sprite;

    public void GoodsPackPicked(NewGoodsPackData goodsPack) => PlayZone.LogMissing("QNAutoFightManager");
}
