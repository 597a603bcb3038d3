namespace Quorin.Client.World;

public sealed partial class GSprite
{
    // The fixed length of a many-hit action, shared by its hits (s).
    private const float ManyAttackDuration = 0.7f;

    // The length of an attack of a skill that ignores attack speed (s), and what the attack-speed length loses.
    private const float NoAttackSpeedAttackDuration = 0.2f;
    private const float AttackDurationCut = 0.1f;

    // The stand added by a forced DoStand (s).
    private const float ForcedStandDuration = 0.5f;

    private readonly LinkedList<QueueActionInfo> QueueActions = new();
    private bool pauseCurrentAction;
    private long pausedElapsedTick;
    private long lastProcessFightTick;
    private QueueActionInfo? doingAction;

    /// <summary>The entries waiting behind the current action, front first.</summary>
    public IReadOnlyCollection<QueueActionInfo> WaitingActions => QueueActions;

    /// <summary>The entry playing now; none before the first or after the queue was cleared.</summary>
    public QueueActionInfo? DoingAction => doingAction;

    /// <summary>
    /// Queues <paramref name="action"/> for <paramref name="duration"/> seconds (-1 endless), scaled by
    /// <paramref name="param1"/> when it is a count of 1 or more. When the last waiting entry is the same
    /// action it is updated instead: endless for -1, else lengthened to the new length when that is
    /// longer, with the new callbacks and parameter.
    /// </summary>
    public void AddAction(KE_NPC_DOING action, float duration = -1f, Action? start = null, Action? done = null, int param1 = -1)
    {
        var length = DurationOf(duration, param1);
        if (QueueActions.Last?.Value is { } last && last.Action == action)
        {
            if (length == -1)
            {
                last.DurationTick = -1;
            }
            else if (last.DurationTick != -1 && length > last.DurationTick)
            {
                last.DurationTick = length;
            }

            last.Start = start;
            last.Done = done;
            last.Param1 = param1;
            return;
        }

        QueueActions.AddLast(new QueueActionInfo { Action = action, DurationTick = length, Start = start, Done = done, Param1 = param1 });
    }

    /// <summary>
    /// Ends the current action now (its <c>Done</c> runs), drops the waiting ones and plays
    /// <paramref name="action"/> at once, as <see cref="AddAction"/> would queue it.
    /// </summary>
    public void ReplaceCurrentActionWith(KE_NPC_DOING action, float duration = -1f, Action? start = null, Action? done = null, int param1 = -1)
    {
        var previous = doingAction;
        QueueActions.Clear();
        doingAction = null;
        RunDone(previous);
        Begin(new QueueActionInfo { Action = action, DurationTick = DurationOf(duration, param1), Start = start, Done = done, Param1 = param1 });
    }

    /// <summary>Freezes the current action: its elapsed time is kept and the body stops where it is.</summary>
    public void PauseCurrentAction()
    {
        if (pauseCurrentAction)
        {
            return;
        }

        pauseCurrentAction = true;
        pausedElapsedTick = doingAction is { StartTick: >= 0 } doing ? Now() - doing.StartTick : 0;
        Component?.PauseAllActions();
    }

    /// <summary>Lets a frozen action play on: its clock restarts from the time it had played.</summary>
    public void ResumeCurrentAction()
    {
        if (!pauseCurrentAction)
        {
            return;
        }

        pauseCurrentAction = false;
        if (doingAction is { StartTick: >= 0 } doing)
        {
            doing.StartTick = Now() - pausedElapsedTick;
        }

        Component?.ResumeActions();
    }

    /// <summary>Forgets the current action and every waiting one; no <c>Done</c> runs.</summary>
    public void ClearActions()
    {
        QueueActions.Clear();
        doingAction = null;
    }

    /// <summary>True while the object stands by default: an automatic or endless stand, or a stand with no entry behind it.</summary>
    public bool IsDoingDefaultAction() =>
        CurrentAction == KE_NPC_DOING.do_stand && (doingAction is null || doingAction.IsAuto || doingAction.DurationTick == -1);

    /// <summary>
    /// True when there is no current action, when it is an automatic or endless stand, or when its
    /// length has passed since it began.
    /// </summary>
    public bool IsCurrentActionCompleted()
    {
        if (doingAction is not { } doing)
        {
            return true;
        }

        if (doing.Action == KE_NPC_DOING.do_stand && (doing.IsAuto || doing.DurationTick == -1))
        {
            return true;
        }

        return doing.DurationTick != -1 && Now() - doing.StartTick >= doing.DurationTick;
    }

    public void DoRun()
    {
        if (!IsDeath && CurrentAction != KE_NPC_DOING.do_run)
        {
            Replace(KE_NPC_DOING.do_run, -1f);
        }
    }

    public void DoWalk()
    {
        if (!IsDeath && CurrentAction != KE_NPC_DOING.do_walk)
        {
            Replace(KE_NPC_DOING.do_walk, -1f);
        }
    }

    public void DoSit() => Shortcut(KE_NPC_DOING.do_sit, 1f);

    public void DoHurt(float duration) => Shortcut(KE_NPC_DOING.do_hurt, duration);

    public void DoFly(float duration) => Shortcut(KE_NPC_DOING.do_jump, duration);

    public void DoRunAttack(float duration) => Shortcut(KE_NPC_DOING.do_runattack, duration);

    public void DoNormalAttack(bool isPhysical, bool isSkillNoAffectAtkSpeed) =>
        Shortcut(KE_NPC_DOING.do_attack, AttackDuration(isPhysical, isSkillNoAffectAtkSpeed));

    public void DoSpecialAttack(bool isPhysical, bool isSkillNoAffectAtkSpeed) =>
        Shortcut(KE_NPC_DOING.do_rushattack, AttackDuration(isPhysical, isSkillNoAffectAtkSpeed));

    public void DoMagic(bool isPhysical, bool isSkillNoAffectAtkSpeed) =>
        Shortcut(KE_NPC_DOING.do_magic, AttackDuration(isPhysical, isSkillNoAffectAtkSpeed));

    /// <summary>Hits <paramref name="count"/> times within 0.7 s; a count below 1 counts as 1.</summary>
    public void DoAttackMultipleTimes(int count)
    {
        count = Math.Max(1, count);
        Shortcut(KE_NPC_DOING.do_manyattack, ManyAttackDuration / count, count);
    }

    /// <summary>Hits <paramref name="count"/> times within 0.7 s; a count below 1 counts as 1.</summary>
    public void DoSpecialAttackMultipleTimes(int count)
    {
        count = Math.Max(1, count);
        Shortcut(KE_NPC_DOING.do_runattackmany, ManyAttackDuration / count, count);
    }

    /// <summary>
    /// Makes the object stand. Without <paramref name="forceUpdate"/> nothing happens while it already
    /// stands by default. When there is no current action, or it walks, runs or is over, the queue is
    /// cleared (and, forced, a 0.5 s stand is queued); while an action still plays, the stand follows it.
    /// </summary>
    public void DoStand(bool forceUpdate = false)
    {
        if (IsDeath || (!forceUpdate && IsDoingDefaultAction()))
        {
            return;
        }

        if (doingAction is null || CurrentAction is KE_NPC_DOING.do_walk or KE_NPC_DOING.do_run || IsCurrentActionCompleted())
        {
            ClearActions();
            if (forceUpdate)
            {
                AddAction(KE_NPC_DOING.do_stand, ForcedStandDuration);
            }

            return;
        }

        var playing = doingAction;
        var done = playing.Done;
        playing.Done = () =>
        {
            done?.Invoke();
            DoStand(forceUpdate);
        };
    }

    /// <summary>Stands for <paramref name="duration"/> seconds, then <paramref name="done"/> runs; -1 only clears the queue.</summary>
    public void DoStand(float duration, Action? done)
    {
        if (IsDeath)
        {
            return;
        }

        ClearActions();
        if (duration != -1f)
        {
            AddAction(KE_NPC_DOING.do_stand, duration, null, done);
        }
    }

    /// <summary>
    /// The queue's frame step. While paused or while the current action plays, nothing. When entries
    /// wait, the current one ends and the front one plays. When none waits, a finished action ends and
    /// an automatic stand takes its place: a fight stand until 10 s after the last fight action, then
    /// an endless normal stand.
    /// </summary>
    private void ProcessAction()
    {
        if (pauseCurrentAction || !IsCurrentActionCompleted())
        {
            return;
        }

        if (QueueActions.First is { } front)
        {
            var previous = doingAction;
            QueueActions.RemoveFirst();
            doingAction = null;
            RunDone(previous);
            Begin(front.Value);
            return;
        }

        var now = Now();
        var sinceFight = now - lastProcessFightTick;
        if (doingAction is { Action: KE_NPC_DOING.do_stand, IsAuto: true } auto)
        {
            if (auto.Param1 == 1 && sinceFight >= StandIdleChangeToNormalStandTime)
            {
                Begin(AutoStand(-1, 0));
            }

            return;
        }

        var finished = doingAction;
        RunDone(finished);
        if (QueueActions.Count > 0 || doingAction != finished || CurrentAction == KE_NPC_DOING.do_sit || IsDeath)
        {
            // The Done asked for something else, or the object keeps sitting (or died).
            return;
        }

        Begin(sinceFight > StandIdleChangeToNormalStandTime
            ? AutoStand(-1, 0)
            : AutoStand(StandIdleChangeToNormalStandTime - sinceFight, 1));
    }

    private static QueueActionInfo AutoStand(long durationTick, int param1) =>
        new() { Action = KE_NPC_DOING.do_stand, DurationTick = durationTick, Param1 = param1, IsAuto = true };

    /// <summary>Makes <paramref name="info"/> the current action: it starts now, plays, and its <c>Start</c> runs.</summary>
    private void Begin(QueueActionInfo info)
    {
        doingAction = info;
        CurrentAction = info.Action;
        info.StartTick = Now();
        ProcessAction(info.Action, info.DurationTick == -1 ? -1f : info.DurationTick / 1000f, info.Param1);
        info.Start?.Invoke();
    }

    /// <summary>Plays an action on the display component; the fight actions also note the time of the last fight.</summary>
    private void ProcessAction(KE_NPC_DOING action, float seconds, int param1)
    {
        var character = ComponentCharacter;
        character?.ResetModelPosition();
        var body = Component;
        switch (action)
        {
            case KE_NPC_DOING.do_stand:
                if (seconds > 0 && RoleData is not { IsRiding: true })
                {
                    body?.FightStand();
                }
                else
                {
                    body?.Stand();
                }

                break;
            case KE_NPC_DOING.do_walk:
                if (character is not null)
                {
                    character.Walk();
                }
                else
                {
                    body?.Run();
                }

                break;
            case KE_NPC_DOING.do_run:
                body?.Run();
                break;
            case KE_NPC_DOING.do_jump:
                character?.Jump(seconds);
                break;
            case KE_NPC_DOING.do_sit:
                character?.Sit(seconds);
                break;
            case KE_NPC_DOING.do_hurt:
                body?.Hurt(seconds);
                break;
            case KE_NPC_DOING.do_death:
                body?.Die();
                break;
            case KE_NPC_DOING.do_attack:
                NoteFight();
                body?.Attack(seconds);
                break;
            case KE_NPC_DOING.do_rushattack:
                NoteFight();
                body?.SpecialAttack(seconds);
                break;
            case KE_NPC_DOING.do_magic:
                NoteFight();
                character?.PlayMagicAction(seconds);
                break;
            case KE_NPC_DOING.do_runattack:
                NoteFight();
                body?.RunAttack(seconds);
                break;
            case KE_NPC_DOING.do_manyattack:
                NoteFight();
                body?.AttackMultipleTimes(seconds / HitCount(param1), HitCount(param1));
                break;
            case KE_NPC_DOING.do_runattackmany:
                NoteFight();
                body?.SpecialAttackMultipleTimes(seconds / HitCount(param1), HitCount(param1));
                break;
        }
    }

    private void NoteFight() => lastProcessFightTick = Now();

    private static int HitCount(int param1) => Math.Max(1, param1);

    /// <summary>Does nothing while dead; else clears the queue and queues the one action.</summary>
    private void Shortcut(KE_NPC_DOING action, float duration, int param1 = -1)
    {
        if (!IsDeath)
        {
            Replace(action, duration, param1);
        }
    }

    private void Replace(KE_NPC_DOING action, float duration, int param1 = -1)
    {
        ClearActions();
        AddAction(action, duration, null, null, param1);
    }

    /// <summary>The length of an attack: 0.2 s for a skill that ignores attack speed, else the attack-speed length less 0.1 s.</summary>
    private float AttackDuration(bool isPhysical, bool isSkillNoAffectAtkSpeed) =>
        isSkillNoAffectAtkSpeed
            ? NoAttackSpeedAttackDuration
            : QNGlobal.AttackSpeedToFrameDuration(AttackSpeedOf(isPhysical)) - AttackDurationCut;

    /// <summary>The role's attack speed (physical) or cast speed, the monster's attack speed, the pet's, or 0.</summary>
    private int AttackSpeedOf(bool isPhysical)
    {
        if (RoleData is { } role)
        {
            return isPhysical ? role.AttackSpeed : role.CastSpeed;
        }

        return MonsterData?.AttackSpeed ?? PetData?.AtkSpeed ?? 0;
    }

    // A length in ms, to the nearest ms: -1 stays endless; a count of 1 or more scales it (a count below 1 is taken as 1).
    private static long DurationOf(float duration, int param1)
    {
        if (duration == -1f)
        {
            return -1;
        }

        var length = (double)duration * 1000.0 * Math.Max(1, param1);
        return double.IsNaN(length) ? 0 : (long)Math.Round(Math.Clamp(length, 0.0, long.MaxValue / 2.0));
    }

    /// <summary>Runs an entry's <c>Done</c> once: it is taken off the entry first.</summary>
    private static void RunDone(QueueActionInfo? info)
    {
        if (info?.Done is not { } done)
        {
            return;
        }

        info.Done = null;
        done();
    }

    private static long Now() => QNGlobal.GetCurrentTimeMilis();
}
