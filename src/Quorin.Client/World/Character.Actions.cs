using System.Collections;
using Quorin.Client.Animation;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>Playing the world object's actions on the layered body, or on the mask's monster shape.</summary>
public sealed partial class Character
{
    private Routine? reloadAnimationCoroutine;

    public void Stand() => Play(PlayerActionType.NormalStand, MonsterActionType.NormalStand, StandCycle, true, false, 0f);

    public void FightStand() => Play(PlayerActionType.FightStand, MonsterActionType.FightStand, StandCycle, true, false, 0f);

    public void Walk() => Play(PlayerActionType.Walk, MonsterActionType.Run, MoveCycle(), true, true, 0f);

    public void Run() => Play(PlayerActionType.Run, MonsterActionType.Run, MoveCycle(), true, true, 0f);

    public void Jump(float duration) => Play(PlayerActionType.Jump, MonsterActionType.Run, duration, false, false, duration);

    public void Sit(float duration) => Play(PlayerActionType.Sit, MonsterActionType.NormalStand, duration, false, false, duration);

    public void Attack(float framePlaySpeed) =>
        Play(PlayerActionType.NormalAttack, MonsterActionType.NormalAttack, framePlaySpeed, false, false, framePlaySpeed);

    public void SpecialAttack(float framePlaySpeed) =>
        Play(PlayerActionType.CritAttack, MonsterActionType.CritAttack, framePlaySpeed, false, false, framePlaySpeed);

    public void PlayMagicAction(float framePlaySpeed) =>
        Play(PlayerActionType.Magic, MonsterActionType.NormalAttack, framePlaySpeed, false, false, framePlaySpeed);

    public void RunAttack(float framePlaySpeed) =>
        Play(PlayerActionType.RunAttack, MonsterActionType.RunAttack, framePlaySpeed, true, true, framePlaySpeed);

    public void Hurt(float framePlaySpeed) => Play(PlayerActionType.Wound, MonsterActionType.Wound, framePlaySpeed, false, false, framePlaySpeed);

    /// <summary>Plays even on an object already marked dead.</summary>
    public void Die() => Play(PlayerActionType.Die, MonsterActionType.Die, DieCycle, false, false, DieCycle, isDie: true);

    /// <summary>The attack <paramref name="count"/> times in a row (at least once), <paramref name="framePlaySpeed"/> seconds each.</summary>
    public void AttackMultipleTimes(float framePlaySpeed, int count) =>
        PlayHits(PlayerActionType.NormalAttack, MonsterActionType.NormalAttack, framePlaySpeed, count);

    public void SpecialAttackMultipleTimes(float framePlaySpeed, int count) =>
        PlayHits(PlayerActionType.CritAttack, MonsterActionType.CritAttack, framePlaySpeed, count);

    /// <summary>
    /// Restarts what the world object is doing (after a turn, a reload, the body shown again): the
    /// settings first (nothing while the body is hidden), the shadow for riding or walking, the
    /// current action, and then the animator not in use, if it was left paused, is let go and stopped.
    /// </summary>
    public override void ResumeCurrentAction()
    {
        UpdateRidingState();
        ExecuteSetting();
        if (lastHideRole)
        {
            return;
        }

        ShowShadows();
        switch (RefObject?.CurrentAction)
        {
            case KE_NPC_DOING.do_stand: Stand(); break;
            case KE_NPC_DOING.do_walk: Walk(); break;
            case KE_NPC_DOING.do_run: Run(); break;
            case KE_NPC_DOING.do_jump: Jump(currentActionFrameSpeed); break;
            case KE_NPC_DOING.do_magic: PlayMagicAction(currentActionFrameSpeed); break;
            case KE_NPC_DOING.do_attack: Attack(currentActionFrameSpeed); break;
            case KE_NPC_DOING.do_sit: Sit(currentActionFrameSpeed); break;
            case KE_NPC_DOING.do_hurt: Hurt(currentActionFrameSpeed); break;
            case KE_NPC_DOING.do_death: Die(); break;
            case KE_NPC_DOING.do_runattack: RunAttack(currentActionFrameSpeed); break;
            case KE_NPC_DOING.do_manyattack: AttackMultipleTimes(currentActionFrameSpeed, otherParam); break;
            case KE_NPC_DOING.do_rushattack: SpecialAttack(currentActionFrameSpeed); break;
            case KE_NPC_DOING.do_runattackmany: SpecialAttackMultipleTimes(currentActionFrameSpeed, otherParam); break;
        }

        if (isActiveMask && animation is { IsPausing: true } layered)
        {
            layered.Resume();
            layered.Stop();
        }
        else if (!isActiveMask && maskAnimation is { IsPausing: true } mask)
        {
            mask.Resume();
            mask.Stop();
        }
    }

    /// <summary>Freezes both animators.</summary>
    public void PauseAllActions()
    {
        animation?.Pause();
        maskAnimation?.Pause();
    }

    /// <summary>Lets both animators play on, unless the settings hide the body.</summary>
    public void ResumeActions()
    {
        if (HiddenBySettings())
        {
            return;
        }

        animation?.Resume();
        maskAnimation?.Resume();
    }

    /// <summary>Stops both animators and the action sound.</summary>
    public void StopCurrentAction()
    {
        StopRoutine(actionCoroutine);
        actionCoroutine = null;
        animation?.Stop();
        maskAnimation?.Stop();
        audioPlayer?.Stop();
    }

    /// <summary>Stops the action, clears the parts for new sheets and, a frame later, runs <paramref name="callback"/>.</summary>
    public void ReloadSprites(Action? callback)
    {
        StopCurrentAction();
        animation?.Reload();
        StartSafeRoutine(AfterOneFrame(() => SafeInvoke.Run(callback)));
    }

    /// <summary>A frame from now the current action starts again (with the new appearance); a reload already pending is dropped.</summary>
    public void ReloadAnimation()
    {
        StopRoutine(reloadAnimationCoroutine);
        reloadAnimationCoroutine = StartSafeRoutine(AfterOneFrame(ResumeCurrentAction));
    }

    /// <summary>Hands <see cref="Data"/> to the layered animator, which rebuilds the parts.</summary>
    public void UpdateRoleData()
    {
        if (animation is not null)
        {
            animation.Data = Data;
        }
    }

    public void ChangeArmor(int id) => ReloadAnimation();

    public void ChangeArmorOuterwear(int id) => ReloadAnimation();

    public void ChangeHelm(int id) => ReloadAnimation();

    public void ChangeHelmOuterwear(int id) => ReloadAnimation();

    public void ChangeWeapon(int id) => ReloadAnimation();

    public void ChangeWeaponOuterwear(int id) => ReloadAnimation();

    public void ChangeMantle(int id) => ReloadAnimation();

    public void ChangeSwing(int id) => ReloadAnimation();

    public void ChangeHorse(int id) => ReloadAnimation();

    public void ChangeHorseOuterwear(int id) => ReloadAnimation();

    public void ChangeSignet(int id) => ReloadAnimation();

    public void SetSwingID(bool isShow)
    {
        isActiveSwing = isShow;
        ReloadAnimation();
    }

    private float MoveCycle() => QNGlobal.MoveSpeedToFrameDuration(RefObject?.MoveSpeed ?? 0);

    /// <summary>True while the settings hide this body: <c>HideRole</c> for the player's own, <c>HideOtherRole</c> for the others.</summary>
    private bool HiddenBySettings() => IsOwn ? QNSystemSetting.HideRole : QNSystemSetting.HideOtherRole;

    /// <summary>
    /// Starts one request: nothing while the object is missing or inactive, while the role is dead
    /// (unless it is the death itself) or hidden by the settings. The trails go off, the running
    /// request stops, and the new one goes to the mask's shape or to the layered body.
    /// </summary>
    private void Play(
        PlayerActionType action, MonsterActionType maskAction, float cycle, bool isRepeat, bool isContinueFromCurrentFrame, float frameSpeed,
        int param = 0, Action? callback = null, bool isDie = false)
    {
        if (SceneObject is null || !SceneObject.ActiveInHierarchy || (!isDie && RefObject?.IsDeath == true) || HiddenBySettings())
        {
            return;
        }

        ActivateTrailEffect(false);
        StopRoutine(actionCoroutine);
        IEnumerator? request = isActiveMask
            ? maskAnimation?.DoActionAsync(maskAction, _direction, cycle, isRepeat, 0f, isContinueFromCurrentFrame, callback)
            : animation?.DoActionAsync(Data?.IsRiding == true, action, _direction, cycle, isRepeat, 0f, isContinueFromCurrentFrame, callback);
        actionCoroutine = request is null ? null : StartSafeRoutine(request);
        currentActionFrameSpeed = frameSpeed;
        otherParam = param;
    }

    /// <summary>One cycle at a time: each cycle's end plays the next until <paramref name="count"/> have played.</summary>
    private void PlayHits(PlayerActionType action, MonsterActionType maskAction, float framePlaySpeed, int count) =>
        PlayHits(count, next => Play(action, maskAction, framePlaySpeed, false, false, framePlaySpeed, count, next));
}
