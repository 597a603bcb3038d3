namespace Quorin.Client.World;

/// <summary>
/// The series states (control effects) a world object can be under, and the markers that bound
/// their ranges. The server sends them by number (up to <see cref="emSTATE_IGNORETRAP"/>).
/// </summary>
public enum KE_STATE
{
    emSTATE_INVALID = -1,
    emSTATE_BEGIN = 0,
    emSTATE_SERISE_BEGIN = 1,
    emSTATE_HURT = 2,
    emSTATE_WEAK = 3,
    emSTATE_SLOWALL = 4,
    emSTATE_BURN = 5,
    emSTATE_STUN = 6,
    emSTATE_SERISE_END = 7,
    emSTATE_SPECIAL_BEGIN = 8,
    emSTATE_FIXED = 9,
    emSTATE_PALSY = 10,
    emSTATE_SLOWRUN = 11,
    emSTATE_FREEZE = 12,
    emSTATE_CONFUSE = 13,
    emSTATE_KNOCK = 14,
    emSTATE_DRAG = 15,
    emSTATE_SILENCE = 16,
    emSTATE_ZHICAN = 17,
    emSTATE_FLOAT = 18,
    emSTATE_SPECIAL_END = 19,
    emSTATE_NUM = 20,
    emSTATE_POISON = 21,
    emSTATE_HIDE = 22,
    emSTATE_SHIELD = 23,
    emSTATE_SUDDENDEATH = 24,
    emSTATE_IGNORETRAP = 25,
    emSTATE_ALLNUM = 26,
}
