using Microsoft.Xna.Framework;
using Quorin.Client.Commands;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.World;

namespace Quorin.Client.Animation;

public static partial class SkillManager
{
    public const string DeadText = "Các hạ đã tử nạn, không thể sử dụng kỹ năng!";
    public const string StallText = "Trong trạng thái bán hàng không thể sử dụng kỹ năng!";
    public const string ControlledText = "Bạn đang trong trạng thái bị khống chế, không thể sử dụng kỹ năng!";
    public const string SkillMissingText = "Kỹ năng không tồn tại!";
    public const string CooldownText = "Kỹ năng đang trong trạng thái phục hồi!";
    public const string NotLearnedText = "Dữ liệu kỹ năng không tồn tại!";
    public const string NoTargetText = "Không tìm thấy mục tiêu xung quanh!";

    /// <summary>The chase towards a target stops this many pixels inside the cast range.</summary>
    public const int ChaseInsideRange = 20;

    /// <summary>After a chase the cast still goes out up to this many pixels beyond the range.</summary>
    public const int SubPhraseRangeMargin = 100;

    /// <summary>The skill kind that never searches for the nearest enemy.</summary>
    private const int NoSearchSkillType = 2;

    /// <summary>
    /// The player casts <paramref name="skillID"/>: the checks of his state, the skill's cooldown,
    /// costs and rules (each refusal shows its notice unless <paramref name="silentMode"/>), the
    /// target choice (<paramref name="findNearestTarget"/> lets it search the nearest enemy;
    /// <paramref name="ignoreTarget"/> casts without one), a walk into range when the target is too
    /// far, and the use-skill request. <paramref name="isSubPhrase"/> marks the call that follows
    /// such a walk: it casts up to <see cref="SubPhraseRangeMargin"/> pixels beyond the range.
    /// True when a request was sent or a walk towards the target started.
    /// </summary>
    public static bool LeaderUseSkill(int skillID, bool findNearestTarget, bool ignoreTarget, bool silentMode, bool isSubPhrase)
    {
        if (Global.Data is not { Leader: { } leader } data)
        {
            IsWaitingToUseSkill = false;
            return false;
        }

        if (leader.IsDeath)
        {
            return Halt(DeadText, silentMode);
        }

        if (data.StallDataItem is not null)
        {
            return Halt(StallText, silentMode);
        }

        // Before the readiness test: every state that stops acting also stops a chosen walk, so
        // after it the notice could never be shown.
        if (!leader.CanDoLogic)
        {
            return Halt(ControlledText, silentMode);
        }

        if (!leader.IsReadyToMove)
        {
            return false;
        }

        // A request still out, or the last cast still playing. The flag is cleared so that a lost
        // answer cannot block every later cast: the next press casts again.
        if (!QNGlobal.FinishedUseSkillAction())
        {
            IsWaitingToUseSkill = false;
            return false;
        }

        if (CurrentWaitingSkillID == skillID && LastWaitingTarget is not null
            && ReferenceEquals(LastWaitingTarget, SelectedTarget) && leader.IsMoving)
        {
            return false;
        }

        StopAutomaticMoves();

        if (!Loader.Skills.TryGetValue(skillID, out var skill))
        {
            return Halt(SkillMissingText, silentMode);
        }

        if (IsSkillCooldown(skillID))
        {
            return Halt(CooldownText, silentMode);
        }

        if (FindLearnedSkill(skillID) is not { } learned)
        {
            return Halt(NotLearnedText, silentMode);
        }

        var properties = SkillLevels.PropertiesAt(skill, CastLevel(learned.Level), out var level);
        if (!IsAbleToUseSkill(skill, level, !silentMode))
        {
            IsWaitingToUseSkill = false;
            return false;
        }

        if (IsSkillNoNeedTarget(skill) || ignoreTarget)
        {
            return Send(skillID, ignoreTarget: true);
        }

        var range = properties is not null && properties.ContainsKey(CastRangeProperty)
            ? properties.GetInt(CastRangeProperty)
            : skill.AttackRadius;
        CurrentWaitingSkillID = skillID;

        if (ChooseTarget(skill, leader, findNearestTarget) is not { } target)
        {
            // Shown even in silent mode: the fight assistant learns of it too.
            SelectedTarget = null;
            World.AddNotification(NoTargetText);
            return false;
        }

        World.SetSelectTarget(target);
        World.NotifyRoleFace(target.BaseID, -1, true);

        var distance = Vector2.Distance(leader.PositionInVector2, target.PositionInVector2);
        var margin = isSubPhrase ? SubPhraseRangeMargin : 0;
        if (distance > range + margin)
        {
            if (!leader.CanPositiveMove)
            {
                IsWaitingToUseSkill = false;
                return false;
            }

            LastWaitingTarget = target;
            QNLeaderMovingManager.ChaseTarget(target, Math.Max(0, range - ChaseInsideRange), () =>
            {
                LastWaitingTarget = null;
                LeaderUseSkill(CurrentWaitingSkillID, findNearestTarget, false, false, true);
            });
            return true;
        }

        // Only inside the margin after a walk: the request goes without a target.
        if (distance > range)
        {
            SelectedTarget = null;
        }

        return Send(skillID, ignoreTarget: false);
    }

    // Target choice: the selected target while it is valid (in player fights the nearest enemy
    // player before it), else the nearest enemy when the caller asks for a search; a revivable skill
    // keeps whatever is selected. The candidate must pass the validity test, then it is selected.
    private static GSprite? ChooseTarget(SkillDataEx skill, GSprite leader, bool findNearestTarget)
    {
        var living = skill.TargetType != RevivableTargetType;
        var selected = SelectedTarget;
        GSprite? candidate;
        if (IsValidTarget(selected, living, living))
        {
            if (QNAutoAttackSetting.IsTrainMode)
            {
                candidate = selected;
            }
            else
            {
                // A nearby enemy player goes before the selection only when he could be this
                // skill's target: a revivable skill keeps its valid (dead, friendly) selection.
                var player = FindNearestEnemy(leader, IsLivingOtherRole, -1);
                candidate = IsValidTarget(player, living, living) ? player : selected;
            }
        }
        else if (findNearestTarget && skill.Type != NoSearchSkillType)
        {
            candidate = QNAutoAttackSetting.IsTrainMode
                ? FindNearestEnemy(leader, IsLiving, -1)
                : FindNearestEnemy(leader, IsLivingOtherRole, -1) ?? FindNearestEnemy(leader, IsLiving, -1);
        }
        else
        {
            return living ? null : selected;
        }

        if (!IsValidTarget(candidate, living, living))
        {
            return null;
        }

        SelectedTarget = candidate;
        return candidate;
    }

    private static bool IsLiving(GSprite sprite) => !sprite.IsDeath && GetTargetTrueHP(sprite) > 0;

    private static bool IsLivingOtherRole(GSprite sprite) =>
        Global.Data is { } data && data.OtherRoles.ContainsKey(sprite.RoleID) && IsLiving(sprite);

    // The learned level as the property bags count it: 0 to 255.
    private static int CastLevel(int learnedLevel) => Math.Clamp(learnedLevel, byte.MinValue, byte.MaxValue);

    // Everything that moves the player on his own stops before a cast: his walk (the server is
    // told), a chase towards an earlier target, the walk across maps, the fire-camp and selling runs.
    private static void StopAutomaticMoves()
    {
        QNLeaderMovingManager.StopMoveImmediately(true, true);
        if (QNLeaderMovingManager.ChaseTargetCoroutine is not null)
        {
            QNLeaderMovingManager.StopChasingTarget();
            LastWaitingTarget = null;
        }

        var moving = QNLeaderMovingManager.World;
        moving.StopAutoPath();
        moving.StopFireCampAndSelling();
    }

    private static bool Send(int skillID, bool ignoreTarget)
    {
        IsWaitingToUseSkill = true;
        QNTCPSkillManager.SendUseSkill(skillID, ignoreTarget);
        return true;
    }

    private static bool Halt(string text, bool silentMode)
    {
        IsWaitingToUseSkill = false;
        return Refuse(text, !silentMode);
    }
}
