/*
 * Tells which action the mounted and on-foot names of a PlayerAction belong to.
 */
namespace Quorin.Client.Animation;

/// <summary>The actions a character plays.</summary>
public enum PlayerActionType
{
    /// <summary>
    /// Zero, so a new PlayerAction holds this until Type is set.
    /// </summary>
    None = 0,
    FightStand = 1,
    NormalStand = 2,
    Walk = 3,
    Run = 4,
    Wound = 5,
    Die = 6,
    NormalAttack = 7,
    CritAttack = 8,
    Magic = 9,
    Sit = 10,
    Jump = 11,
    RunAttack = 12,
}
