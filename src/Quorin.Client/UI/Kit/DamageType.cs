namespace Quorin.Client.UI.Kit;

/// <summary>Kinds of head text over a world object, as the world's head-text code numbers them.</summary>
public enum DamageType
{
    DAMAGE_DEALT = 2,
    CRIT_DAMAGE_DEALT = 3,
    DAMAGE_TAKEN = 4,
    DODGE = 5,
    ADJUST = 6,
    IMMUNE = 7,
}
