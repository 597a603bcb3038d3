using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

public static partial class SkillManager
{
    /// <summary>
    /// A body effect of the row <paramref name="effectID"/> of <see cref="Loader.ListEffects"/> for
    /// <paramref name="owner"/>, taken from the world object pool's <see cref="Effect.PoolName"/> pool;
    /// null at the low render quality, for an ID without a row, or when the pool gives none. The caller
    /// keeps it, sets its <see cref="Effect.Type"/> and <see cref="Effect.Destroyed"/>, refreshes its
    /// look (<see cref="Effect.Refresh"/>) and plays it.
    /// </summary>
    public static Effect? CreateEffect(int effectID, SceneObject? owner)
    {
        if (MainGame.Instance?.GetRenderQuality() == RenderQuality.Low
            || !Loader.ListEffects.TryGetValue(effectID, out var row)
            || QNObjectPoolManager.Instance?.Instantiate<Effect>(Effect.PoolName) is not { } effect)
        {
            return null;
        }

        effect.Data = row;
        effect.Owner = owner;
        return effect;
    }
}
