namespace Quorin.Client.Animation;

/// <summary>The actions a monster-shaped body plays.</summary>
public enum MonsterActionType
{
    None = 0,
    FightStand = 1,
    NormalStand = 2,
    Wound = 3,
    Run = 4,
    NormalAttack = 5,
    CritAttack = 6,
    Die = 7,
    RunAttack = 8,
}
