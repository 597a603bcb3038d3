using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>
/// Where bodies get their effects: the effect maker (<c>SkillManager.CreateEffect</c>) and the item and
/// office-rank effects of <c>QNGlobal</c>. The effect code plugs in as
/// <see cref="SpriteComponentSeams.Effects"/>; without it bodies show no effects.
/// </summary>
public interface IBodyEffectSource
{
    /// <summary>A new effect of that row owned by <paramref name="owner"/>, or null (no such row, low quality, an empty pool).</summary>
    IBodyEffect? CreateEffect(int effectID, SceneObject owner);

    void RefreshItemEffect(GSprite sprite, int effectID);

    void RefreshRemoveItemEffect(GSprite sprite, int effectID);

    void RefreshOfficeRankEffect(GSprite sprite);
}
