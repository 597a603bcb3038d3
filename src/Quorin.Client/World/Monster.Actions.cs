using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>Actions, settings, effects and the tap of a monster-like body.</summary>
public sealed partial class Monster
{
    public void Stand() => Play(MonsterActionType.NormalStand, StandCycle, true, false, 0f);

    public void FightStand() => Play(MonsterActionType.FightStand, StandCycle, true, false, 0f);

    /// <summary>Repeats, each time from the first frame.</summary>
    public void Run() => Play(MonsterActionType.Run, QNGlobal.MoveSpeedToFrameDuration(RefObject?.MoveSpeed ?? 0), true, false, 0f);

    public void Attack(float framePlaySpeed) => Play(MonsterActionType.NormalAttack, framePlaySpeed, false, false, framePlaySpeed);

    public void SpecialAttack(float framePlaySpeed) => Play(MonsterActionType.CritAttack, framePlaySpeed, false, false, framePlaySpeed);

    public void RunAttack(float framePlaySpeed) => Play(MonsterActionType.RunAttack, framePlaySpeed, true, true, framePlaySpeed);

    public void Hurt(float framePlaySpeed) => Play(MonsterActionType.Wound, framePlaySpeed, false, false, framePlaySpeed);

    public void Die() => Play(MonsterActionType.Die, DieCycle, false, false, DieCycle, isDie: true);

    public void AttackMultipleTimes(float framePlaySpeed, int count) => PlayHits(MonsterActionType.NormalAttack, framePlaySpeed, count);

    public void SpecialAttackMultipleTimes(float framePlaySpeed, int count) => PlayHits(MonsterActionType.CritAttack, framePlaySpeed, count);

    /// <summary>Restarts what the world object is doing (nothing while hidden), and lets a paused body go.</summary>
    public override void ResumeCurrentAction()
    {
        ExecuteSetting();
        if (lastHideRole)
        {
            return;
        }

        switch (RefObject?.CurrentAction)
        {
            case KE_NPC_DOING.do_none or KE_NPC_DOING.do_stand: Stand(); break;
            case KE_NPC_DOING.do_run: Run(); break;
            case KE_NPC_DOING.do_attack: Attack(currentActionFrameSpeed); break;
            case KE_NPC_DOING.do_hurt: Hurt(currentActionFrameSpeed); break;
            case KE_NPC_DOING.do_death: Die(); break;
            case KE_NPC_DOING.do_runattack: RunAttack(currentActionFrameSpeed); break;
            case KE_NPC_DOING.do_manyattack: AttackMultipleTimes(currentActionFrameSpeed, otherParam); break;
            case KE_NPC_DOING.do_rushattack: SpecialAttack(currentActionFrameSpeed); break;
            case KE_NPC_DOING.do_runattackmany: SpecialAttackMultipleTimes(currentActionFrameSpeed, otherParam); break;
        }

        if (animation is { IsPausing: true } paused)
        {
            paused.Resume();
        }
    }

    public void PauseAllActions() => animation?.Pause();

    public void ResumeActions()
    {
        if (!QNSystemSetting.HideNPC)
        {
            animation?.Resume();
        }
    }

    public void StopCurrentAction()
    {
        StopRoutine(actionCoroutine);
        actionCoroutine = null;
        animation?.Stop();
        audioPlayer?.Stop();
    }

    /// <summary>
    /// Re-applies the system settings: the action sound's volume, hiding the body by <c>HideNPC</c>
    /// (a hidden body keeps a head bar at a fixed height), and the head bar's name and HP switches.
    /// </summary>
    public void ExecuteSetting()
    {
        ApplySoundVolume();

        var hide = QNSystemSetting.HideNPC;
        if (hide != lastHideRole)
        {
            lastHideRole = hide;
            if (hide)
            {
                PauseAllActions();
                Model?.SetActive(false);
                StartSafeRoutine(AfterOneFrame(() =>
                {
                    UIHeaderOffset = new Vector2(0f, HiddenHeaderHeight);
                    UIHeader?.SetActive(true);
                }));
            }
            else
            {
                ResumeActions();
                Model?.SetActive(true);
                ResumeCurrentAction();
                uiHeaderOffsetChanged = false;
            }
        }

        if (UIHeader is { } header)
        {
            header.SystemSettingShowHPBar = !QNSystemSetting.HideOtherHPBar;
            header.SystemSettingShowName = !QNSystemSetting.HideOtherName;
        }
    }

    /// <summary>The body's trail: on only when asked, at high render quality and with trails allowed.</summary>
    public void ActivateTrailEffect(bool isActivated)
    {
        if (Trail_Body is not null)
        {
            Trail_Body.Enable = isActivated && BodyRules.TrailsAllowed();
        }
    }

    /// <summary>
    /// A tap, by kind: a monster (not a dynamic NPC) and a carriage are selected and go to the scene,
    /// the monster also to the fight assistant; an NPC becomes the talk target; a grow point goes to
    /// the scene; a pet is selected. Other kinds do nothing.
    /// </summary>
    public override void OnClick()
    {
        if (RefObject is not { } sprite)
        {
            return;
        }

        var taps = SpriteComponentSeams.Taps;
        switch (sprite.SpriteType)
        {
            case GSpriteTypes.Monster when MonsterType != MonsterTypes.DynamicNPC:
                taps?.SelectTarget(sprite);
                taps?.ChangeAutoFightTarget(sprite);
                taps?.MonsterClick(sprite);
                break;
            case GSpriteTypes.NPC:
                if (Global.Data is { } data)
                {
                    data.TargetNpcID = sprite.RoleID - (int)ObjectBaseID.NPC;
                }

                taps?.NPCClick(sprite);
                break;
            case GSpriteTypes.GrowPoint:
                taps?.GrowPointClick(sprite);
                break;
            case GSpriteTypes.Pet:
                taps?.SelectTarget(sprite);
                taps?.PetClick(sprite);
                break;
            case GSpriteTypes.TraderCarriage:
                taps?.SelectTarget(sprite);
                taps?.MonsterClick(sprite);
                break;
        }
    }

    /// <summary>Starts one request: nothing while the object is inactive, dead (unless dying) or hidden by the settings.</summary>
    private void Play(MonsterActionType action, float cycle, bool isRepeat, bool isContinueFromCurrentFrame, float frameSpeed, int param = 0, Action? callback = null, bool isDie = false)
    {
        if (SceneObject is null || !SceneObject.ActiveInHierarchy || (!isDie && RefObject?.IsDeath == true) || QNSystemSetting.HideNPC || animation is null)
        {
            return;
        }

        ActivateTrailEffect(false);
        StopRoutine(actionCoroutine);
        actionCoroutine = StartSafeRoutine(animation.DoActionAsync(action, _direction, cycle, isRepeat, 0f, isContinueFromCurrentFrame, callback));
        currentActionFrameSpeed = frameSpeed;
        otherParam = param;
    }

    private void PlayHits(MonsterActionType action, float framePlaySpeed, int count) =>
        PlayHits(count, next => Play(action, framePlaySpeed, false, false, framePlaySpeed, count, next));
}
