using Quorin.Client.Animation;
using Quorin.Client.Startup;

namespace Quorin.Client.World;

/// <summary>Body effects and the tap on a role.</summary>
public sealed partial class Character
{
    /// <summary>Shows or removes the effect of an item put on or taken off; nothing for a negative effect.</summary>
    public void UpdateEffectItemUsingInBag(int effectId, bool isEquip)
    {
        if (effectId < 0 || RefObject is not { } sprite || SpriteComponentSeams.Effects is not { } effects)
        {
            return;
        }

        if (isEquip)
        {
            effects.RefreshItemEffect(sprite, effectId);
        }
        else
        {
            effects.RefreshRemoveItemEffect(sprite, effectId);
        }
    }

    /// <summary>Shows the effect of every worn item (in use 1 to 1000) whose template has one.</summary>
    public void UpdateItemUsingEffect()
    {
        if (RefObject is not { RoleData.GoodsDataList: { } goods } sprite || SpriteComponentSeams.Effects is not { } effects)
        {
            return;
        }

        foreach (var item in goods)
        {
            if (item.Using is >= 1 and <= 1000 && Loader.Items.TryGetValue(item.GoodsID, out var template) && template.EffectID >= 0)
            {
                effects.RefreshItemEffect(sprite, template.EffectID);
            }
        }
    }

    /// <summary>A tap on another role selects it, makes it the fight assistant's target and tells the scene; a tap on the player's own does nothing.</summary>
    public override void OnClick()
    {
        if (RefObject is not { } sprite || sprite.IsLeader || SpriteComponentSeams.Taps is not { } taps)
        {
            return;
        }

        taps.SelectTarget(sprite);
        taps.ChangeAutoFightTarget(sprite);
        taps.OtherRoleClick(sprite);
    }
}
