using Quorin.Client.Animation;

namespace Quorin.Client.World;

public sealed partial class GSprite
{
    // Alive states that stop walking; a positive (chosen) walk is also stopped by confusion.
    private static readonly KE_STATE[] MoveBlockingStates =
    [
        KE_STATE.emSTATE_HURT, KE_STATE.emSTATE_STUN, KE_STATE.emSTATE_FIXED, KE_STATE.emSTATE_PALSY,
        KE_STATE.emSTATE_FREEZE, KE_STATE.emSTATE_KNOCK, KE_STATE.emSTATE_DRAG, KE_STATE.emSTATE_FLOAT,
    ];

    // Alive states that stop acting: as walking, but confusion counts and a fixed object may still act.
    private static readonly KE_STATE[] LogicBlockingStates =
    [
        KE_STATE.emSTATE_HURT, KE_STATE.emSTATE_STUN, KE_STATE.emSTATE_PALSY, KE_STATE.emSTATE_FREEZE,
        KE_STATE.emSTATE_CONFUSE, KE_STATE.emSTATE_KNOCK, KE_STATE.emSTATE_DRAG, KE_STATE.emSTATE_FLOAT,
    ];

    // Alive states under which the body is held still (frozen) until they end.
    private static readonly KE_STATE[] IncapacitatingStates =
    [
        KE_STATE.emSTATE_STUN, KE_STATE.emSTATE_PALSY, KE_STATE.emSTATE_FREEZE,
    ];

    private readonly Dictionary<KE_STATE, SpriteSeriesState> seriesStates = new();
    private readonly Dictionary<KE_STATE, long> seriesStateAddTicks = new();

    // Reused each frame to hold what ended, so the frame step allocates nothing.
    private readonly List<KE_STATE> endedStates = new();
    private readonly List<int> endedBuffs = new();
    private bool lastIsIncapacitated;

    /// <summary>The buffs shown on the object, by buff identifier.</summary>
    public Dictionary<int, SpriteBuff> Buffs { get; } = new();

    /// <summary>The series states the object is under, alive or not yet dropped.</summary>
    public IReadOnlyDictionary<KE_STATE, SpriteSeriesState> SeriesStates => seriesStates;

    /// <summary>False when dead, below 1 HP, selling from a stall, or under a state that stops walking.</summary>
    public bool CanMove => !IsDeath && HP >= 1 && !HasOpenStall() && !AnyAlive(MoveBlockingStates);

    /// <summary>As <see cref="CanMove"/>, and not confused: the object may walk where it chooses.</summary>
    public bool CanPositiveMove => CanMove && !IsAlive(KE_STATE.emSTATE_CONFUSE);

    /// <summary>False when dead, below 1 HP, or under a state that stops acting (a fixed object still acts).</summary>
    public bool CanDoLogic => !IsDeath && HP >= 1 && !AnyAlive(LogicBlockingStates);

    /// <summary>The object may start a walk now: it may walk by choice and is walking, running or done with its action.</summary>
    public bool IsReadyToMove =>
        CanPositiveMove && (CurrentAction is KE_NPC_DOING.do_walk or KE_NPC_DOING.do_run || IsCurrentActionCompleted());

    /// <summary>
    /// Puts the object under <paramref name="state"/> for <paramref name="seconds"/>, in place of the
    /// same state; a walking object that can then no longer walk stops (the player's object through
    /// the movement manager).
    /// </summary>
    public void AddSeriesState(KE_STATE state, float seconds)
    {
        seriesStates[state] = new SpriteSeriesState { State = state, Duration = seconds, LifeTime = 0f };
        seriesStateAddTicks[state] = Now();
        if (CanMove || !IsMoving)
        {
            return;
        }

        if (IsLeader)
        {
            World.StopLeaderMoveImmediately(this);
        }
        else
        {
            StopMove(true);
        }
    }

    public void RemoveSeriesState(KE_STATE state)
    {
        seriesStates.Remove(state);
        seriesStateAddTicks.Remove(state);
    }

    /// <summary>
    /// Shows <paramref name="buffID"/> for <paramref name="durationTicks"/> ms (-1 endless) from now, in
    /// place of the same buff, with its effect on the body.
    /// </summary>
    public void AddBuff(int buffID, long durationTicks)
    {
        if (Buffs.ContainsKey(buffID))
        {
            RemoveBuff(buffID);
        }

        Buffs[buffID] = new SpriteBuff { ID = buffID, AddTick = Now(), Duration = durationTicks };
        Component?.AddEffect(buffID, EffectType.Buff);
    }

    public void RemoveBuff(int buffID)
    {
        if (Buffs.Remove(buffID))
        {
            Component?.RemoveEffect(buffID);
        }
    }

    private bool IsAlive(KE_STATE state) => seriesStates.TryGetValue(state, out var entry) && entry.IsAlive;

    private bool AnyAlive(KE_STATE[] states)
    {
        foreach (var state in states)
        {
            if (IsAlive(state))
            {
                return true;
            }
        }

        return false;
    }

    // The player sells while the game data holds his stall; another role while its record names a stall.
    private bool HasOpenStall()
    {
        if (IsLeader)
        {
            return Global.Data?.StallDataItem is not null;
        }

        return !string.IsNullOrEmpty(RoleData?.StallName);
    }

    /// <summary>
    /// Ages each state by the time since it was put on and drops those that ended; the body is held
    /// still while a stun, palsy or freeze is alive and let go when the last one ends.
    /// </summary>
    private void RefreshSeriesStates()
    {
        if (seriesStates.Count > 0)
        {
            var now = Now();
            endedStates.Clear();
            foreach (var entry in seriesStates.Values)
            {
                entry.LifeTime = (now - seriesStateAddTicks.GetValueOrDefault(entry.State, now)) / 1000f;
                if (!entry.IsAlive)
                {
                    endedStates.Add(entry.State);
                }
            }

            foreach (var state in endedStates)
            {
                RemoveSeriesState(state);
            }
        }

        var incapacitated = AnyAlive(IncapacitatingStates);
        if (incapacitated == lastIsIncapacitated)
        {
            return;
        }

        lastIsIncapacitated = incapacitated;
        if (incapacitated)
        {
            Component?.PauseAllActions();
        }
        else if (!pauseCurrentAction)
        {
            Component?.ResumeActions();
        }
    }

    /// <summary>Removes every buff whose time is over.</summary>
    private void TickBuffs()
    {
        if (Buffs.Count == 0)
        {
            return;
        }

        var now = Now();
        endedBuffs.Clear();
        foreach (var buff in Buffs.Values)
        {
            if (buff.Duration != -1 && now - buff.AddTick >= buff.Duration)
            {
                endedBuffs.Add(buff.ID);
            }
        }

        foreach (var buffID in endedBuffs)
        {
            RemoveBuff(buffID);
        }
    }
}
