namespace Quorin.Client.Animation;

/// <summary>What a body effect is shown for: a buff aura or a cast flash.</summary>
public enum EffectType
{
    None = 0,
    Buff = 1,
    CastEffect = 2,
}
