namespace Quorin.Client.World;

/// <summary>What a world object is doing: the action its display component plays, and the stance the server names in move commands.</summary>
public enum KE_NPC_DOING
{
    do_none = 0,
    do_stand = 1,
    do_walk = 2,
    do_run = 3,
    do_jump = 4,
    do_skill = 5,
    do_magic = 6,
    do_attack = 7,
    do_sit = 8,
    do_hurt = 9,
    do_death = 10,
    do_idle = 11,
    do_specialskill = 12,
    do_special1 = 13,
    do_special2 = 14,
    do_special3 = 15,
    do_special4 = 16,
    do_runattack = 17,
    do_manyattack = 18,
    do_jumpattack = 19,
    do_revive = 20,
    do_stall = 21,
    do_movepos = 22,
    do_knockback = 23,
    do_drag = 24,
    do_rushattack = 25,
    do_runattackmany = 26,
    do_num = 27,
}
