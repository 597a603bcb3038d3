using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>
/// Where bodies get their effects: the effect maker (<c>SkillManager.CreateEffect</c>) and the item and
/// office-rank effects of <c>QNGlobal</c>, as <c>SkillEffectSource</c> gives them by default through
/// <see cref="SpriteComponentSeams.Effects"/>; with that seam set to null bodies show no effects.
/// </summary>
public interface IBodyEffectSource
{
    /// <summary>A new effect of that row owned by <paramref name="owner"/>, or null (no such row, low quality, an empty pool).</summary>
    IBodyEffect? CreateEffect(int effectID, SceneObject owner);

    void RefreshItemEffect(GSprite sprite, int effectID);

    void RefreshRemoveItemEffect(GSprite sprite, int effectID);

    void RefreshOfficeRankEffect(GSprite sprite);
}
