using Quorin.Client.Animation;
using Quorin.Client.Commands;
using Quorin.Client.Startup;

namespace Quorin.Client;

/// <summary>
/// Speeds and logic frames turned into seconds, milliseconds and pixels, and whether the player's
/// last cast has played out. Game-logic time counts <see cref="LogicFramesPerSecond"/> frames a second.
/// </summary>
public static partial class QNGlobal
{
    public const int LogicFramesPerSecond = 18;

    private const int MaxAttackSpeed = 100;
    private const int MaxMoveSpeed = 30;
    private const int PixelsPerMoveSpeed = 15;
    private const long NoAffectAtkSpeedPause = 100;

    /// <summary>The client clock (ms) of the player's last cast paced by attack speed; kept for the whole run.</summary>
    public static long LastUseSkillTick { get; set; }

    /// <summary>The client clock (ms) of the player's last cast of a skill that ignores attack speed; kept for the whole run.</summary>
    public static long LastUseSkillNoAffectAtkSpeedTick { get; set; }

    /// <summary>The length of one attack in seconds: 0.8 at speed 0 down to 0.2 at 100; speeds outside 0..100 are clamped.</summary>
    public static float AttackSpeedToFrameDuration(int attackSpeed)
    {
        var speed = Math.Clamp(attackSpeed, 0, MaxAttackSpeed);
        return ((1f - (speed / (float)MaxAttackSpeed)) * 0.6f) + 0.2f;
    }

    /// <summary>The length of a walk or run cycle in seconds: 0.8 at speed 0 down to 0.1 at 30; speeds outside 0..30 are clamped.</summary>
    public static float MoveSpeedToFrameDuration(int moveSpeed)
    {
        var speed = Math.Clamp(moveSpeed, 0, MaxMoveSpeed);
        return Math.Max(0.1f, ((1f - (speed / (float)MaxMoveSpeed)) * 0.7f) + 0.1f);
    }

    /// <summary>The world pixels of one move step: the speed times 15.</summary>
    public static int MoveSpeedToPixel(int moveSpeed) => moveSpeed * PixelsPerMoveSpeed;

    /// <summary>
    /// Whether the player's last cast has played out: false while a cast request is out, within 100 ms
    /// of a cast that ignores attack speed, and until the attack length of the player's speed has
    /// passed since the last paced cast. The speed is the attack speed, or the cast speed for a
    /// player of a known branch that is not physical.
    /// </summary>
    public static bool FinishedUseSkillAction()
    {
        if (SkillManager.IsWaitingToUseSkill)
        {
            return false;
        }

        var now = GetCurrentTimeMilis();
        if (now - LastUseSkillNoAffectAtkSpeedTick < NoAffectAtkSpeedPause)
        {
            return false;
        }

        var role = CommandServices.PlayState.RoleData;
        var speed = role?.AttackSpeed ?? 0;
        if (role is not null
            && Loader.Factions.TryGetValue(role.FactionID, out var faction)
            && faction.Subs.TryGetValue(role.SubID, out var branch)
            && !branch.IsPhysical)
        {
            speed = role.CastSpeed;
        }

        return now - LastUseSkillTick >= AttackSpeedToFrameDuration(speed) * 1000f;
    }
}
