using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

/// <summary>
/// The bodies' effects as the game makes them: pooled effects from <see cref="SkillManager.CreateEffect"/>,
/// and the item and office-rank auras of <see cref="QNGlobal"/>. The default of <see cref="SpriteComponentSeams.Effects"/>.
/// </summary>
public sealed class SkillEffectSource : IBodyEffectSource
{
    public static SkillEffectSource Instance { get; } = new();

    private SkillEffectSource()
    {
    }

    public IBodyEffect? CreateEffect(int effectID, SceneObject owner) => SkillManager.CreateEffect(effectID, owner);

    public void RefreshItemEffect(GSprite sprite, int effectID) => QNGlobal.RefreshItemEffect(sprite, effectID);

    public void RefreshRemoveItemEffect(GSprite sprite, int effectID) => QNGlobal.RefreshRemoveItemEffect(sprite, effectID);

    public void RefreshOfficeRankEffect(GSprite sprite) => QNGlobal.RefreshOfficeRankEffect(sprite);
}
