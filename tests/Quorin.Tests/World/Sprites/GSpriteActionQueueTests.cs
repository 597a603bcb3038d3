/*
 * Checks the action queue of GSprite: how actions wait, start, finish, merge, pause and give way
 * to a stand. A test queues actions through AddAction or a Do shortcut, then calls Step on the
 * fixture, with the milliseconds to pass, to make the sprite work through them. It compares
 * CurrentAction, DoingAction and WaitingActions with what the fake body recorded. Lengths are
 * given in seconds but kept in DurationTick as milliseconds, where -1 means endless.
 */
using Quorin.Client.World;
using Xunit;
using static Quorin.Client.World.KE_NPC_DOING;

namespace Quorin.Tests.World.Sprites;

/// <summary>
/// Test classes of one xUnit collection do not run in parallel, which keeps them from disturbing
/// each other's static state.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class GSpriteActionQueueTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees another's sprites or clock.
    /// </summary>
    private readonly SpriteFixture _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_queued_action_plays_on_the_next_step_and_runs_its_start_then_its_done_when_the_next_one_takes_over()
    {
        var (sprite, body) = _world.Role();
        var log = new List<string>();
        sprite.AddAction(do_hurt, 0.5f, () => log.Add("hurt start"), () => log.Add("hurt done"));
        sprite.AddAction(do_sit, 1f, () => log.Add("sit start"), () => log.Add("sit done"));

        _world.Step(sprite);
        Assert.Equal(do_hurt, sprite.CurrentAction);
        Assert.Equal(["hurt start"], log);

        // The hurt lasts 500 ms from the step that started it: at 499 it still plays, and one more
        // ends it. Its done callback runs before the sit's start.
        _world.Step(sprite, 499);
        Assert.Equal(do_hurt, sprite.CurrentAction);

        _world.Step(sprite, 1);
        Assert.Equal(do_sit, sprite.CurrentAction);
        Assert.Equal(["hurt start", "hurt done", "sit start"], log);
        Assert.Equal(["Hurt 0.5", "Sit 1"], body.Plays);
    }

    [Theory]
    [InlineData(1f, 2f, 2000)] // a longer length replaces the shorter
    [InlineData(3f, 1f, 3000)] // a shorter one does not shorten it
    [InlineData(1f, -1f, -1)] // -1 makes it endless
    [InlineData(-1f, 3f, -1)] // an endless one stays endless
    public void The_same_action_added_twice_updates_the_last_entry_instead_of_queuing_another(float first, float second, long expected)
    {
        var (sprite, _) = _world.Role();
        var doneCalls = new List<string>();
        // The stand in front shows that only the last entry is merged. The later call wins for
        // Done and Param1, and the first callback is dropped without being run.
        sprite.AddAction(do_stand, 0.2f);
        sprite.AddAction(do_hurt, first, null, () => doneCalls.Add("first"));
        sprite.AddAction(do_hurt, second, null, () => doneCalls.Add("second"), 1);

        var waiting = sprite.WaitingActions.ToList();
        Assert.Equal([do_stand, do_hurt], waiting.Select(a => a.Action));
        Assert.Equal(expected, waiting[1].DurationTick);
        Assert.Equal(1, waiting[1].Param1);

        waiting[1].Done!();
        Assert.Equal(["second"], doneCalls);
    }

    [Fact]
    public void A_parameter_count_scales_the_length_and_a_many_hit_attack_shares_its_length_between_its_hits()
    {
        var (sprite, body) = _world.Role();
        // The whole attack stays at 700 ms whatever the count; the body gets the share of one hit,
        // 0.7 / 4 = 0.175 s.
        sprite.DoAttackMultipleTimes(4);

        Assert.Equal(700, sprite.WaitingActions.Single().DurationTick);
        _world.Step(sprite);
        Assert.Equal(["AttackMultipleTimes 0.175 x4"], body.Plays);

        // A count of 0 is taken as one hit, not an endless or empty action.
        sprite.DoSpecialAttackMultipleTimes(0);
        Assert.Equal(700, sprite.WaitingActions.Single().DurationTick);
    }

    [Theory]
    [InlineData(true, false, 400)] // physical: attack speed 50 gives 0.5 s, less 0.1
    [InlineData(false, false, 100)] // magic: cast speed 100 gives 0.2 s, less 0.1
    [InlineData(true, true, 200)] // a skill that ignores attack speed: a flat 0.2 s
    public void An_attack_lasts_the_attack_speed_length_less_a_tenth_or_a_flat_fifth_of_a_second(bool isPhysical, bool noAttackSpeed, long milliseconds)
    {
        var (sprite, _) = _world.Role();
        // The tenth comes off only when a speed is used: 0.5 - 0.1 = 0.4 s and 0.2 - 0.1 = 0.1 s,
        // while the flat 0.2 s stays whole.
        sprite.DoNormalAttack(isPhysical, noAttackSpeed);

        Assert.Equal(milliseconds, sprite.WaitingActions.Single().DurationTick);
    }

    [Fact]
    public void A_monster_attacks_at_its_own_attack_speed_and_runs_where_a_role_walks()
    {
        var (monster, body) = _world.Monster();
        monster.DoNormalAttack(isPhysical: true, isSkillNoAffectAtkSpeed: false);
        Assert.Equal(700, monster.WaitingActions.Single().DurationTick); // speed 0: 0.8 s less 0.1

        // The attack above is still waiting and never reaches the body, so the walk replaces it.
        // The sit and the magic action leave no text either, as a monster body has no such calls,
        // and "Run" remains the only play.
        monster.DoWalk();
        _world.Step(monster);
        monster.DoSit();
        _world.Step(monster);
        monster.AddAction(do_magic, 0.3f);
        _world.Step(monster, 1000);

        Assert.Equal(["Run"], body.Plays);
    }

    [Fact]
    public void Run_and_walk_do_nothing_when_already_doing_so_and_every_shortcut_does_nothing_on_a_dead_object()
    {
        var (sprite, body) = _world.Role();
        sprite.DoRun();
        _world.Step(sprite);
        // The waiting hurt acts as a witness: a second run request while running must neither
        // remove it nor queue anything beside it.
        sprite.AddAction(do_hurt, 1f);
        sprite.DoRun();
        Assert.Equal(do_hurt, sprite.WaitingActions.Single().Action);

        sprite.DoDeath();
        // The log is emptied after the death so that the check below sees only what the five
        // shortcuts add.
        body.Calls.Clear();
        sprite.DoHurt(1f);
        sprite.DoSit();
        sprite.DoNormalAttack(true, false);
        sprite.DoStand(true);
        sprite.DoStand(1f, null);
        Assert.Empty(sprite.WaitingActions);
        Assert.Empty(body.Plays);
    }

    [Fact]
    public void A_stand_asked_for_while_a_two_second_attack_plays_runs_after_it()
    {
        var (sprite, body) = _world.Role();
        var attackDone = 0;
        sprite.AddAction(do_attack, 2f, null, () => attackDone++);
        _world.Step(sprite);

        // The forced stand neither cuts the attack short nor shows up in WaitingActions. It begins
        // once the full 2000 ms have passed and lasts 500 ms, as a fight stand because the attack
        // was recent.
        sprite.DoStand(forceUpdate: true);
        Assert.Empty(sprite.WaitingActions);
        _world.Step(sprite, 1999);
        Assert.Equal(do_attack, sprite.CurrentAction);

        _world.Step(sprite, 1);
        _world.Step(sprite);
        Assert.Equal(1, attackDone);
        Assert.Equal(do_stand, sprite.CurrentAction);
        Assert.Equal(500, sprite.DoingAction!.DurationTick);
        Assert.Equal("FightStand", body.Plays.Last());
    }

    [Fact]
    public void The_stand_after_a_fight_is_a_fight_stand_until_ten_seconds_after_the_last_attack_then_a_normal_stand()
    {
        var (sprite, body) = _world.Role();
        sprite.AddAction(do_attack, 0.5f);
        _world.Step(sprite); // the attack starts at t
        _world.Step(sprite, 500); // over: a fight stand for the rest of the 10 s

        Assert.True(sprite.DoingAction!.IsAuto);
        Assert.Equal(1, sprite.DoingAction.Param1);
        // The ten seconds count from the start of the attack, so after its 500 ms there are 10000
        // - 500 = 9500 left. Param1 is 1 for a fight stand and 0 for a normal one.
        Assert.Equal(9500, sprite.DoingAction.DurationTick);

        _world.Step(sprite, 9499);
        Assert.Equal(["Attack 0.5", "FightStand"], body.Plays);

        _world.Step(sprite, 1);
        Assert.Equal(["Attack 0.5", "FightStand", "Stand"], body.Plays);
        Assert.Equal(-1, sprite.DoingAction!.DurationTick);
        Assert.Equal(0, sprite.DoingAction.Param1);

        // An endless automatic stand stays as it is.
        _world.Step(sprite, 60_000);
        Assert.Equal(3, body.Plays.Count);
        Assert.True(sprite.IsDoingDefaultAction());
    }

    [Fact]
    public void Without_a_fight_a_finished_action_runs_its_done_once_and_gives_way_to_an_endless_stand_but_a_sitting_object_keeps_sitting()
    {
        var (sprite, body) = _world.Role();
        var done = 0;
        sprite.AddAction(do_hurt, 0.3f, null, () => done++);
        _world.Step(sprite);
        _world.Step(sprite, 300);
        // A second step of the same length proves that the done callback is not repeated and that
        // the endless stand is not played again.
        _world.Step(sprite, 300);

        Assert.Equal(1, done);
        Assert.Equal(["Hurt 0.3", "Stand"], body.Plays);

        sprite.DoSit();
        _world.Step(sprite);
        // The sit is only 1 s long, yet 5 s later no automatic stand has replaced it.
        _world.Step(sprite, 5000);
        Assert.Equal(do_sit, sprite.CurrentAction);
        Assert.Equal("Sit 1", body.Plays.Last());
    }

    [Fact]
    public void Endless_actions_never_complete_while_endless_and_automatic_stands_always_do()
    {
        var (sprite, _) = _world.Role();
        Assert.True(sprite.IsCurrentActionCompleted()); // none yet

        sprite.DoRun();
        _world.Step(sprite);
        _world.Step(sprite, 600_000);
        Assert.False(sprite.IsCurrentActionCompleted());
        Assert.Equal(do_run, sprite.CurrentAction);

        // This stand only waits, so the answer still concerns the endless run. DoStand(-1f, null)
        // then clears both, which lets the next stand become current; though endless as well, it
        // counts as completed.
        sprite.AddAction(do_stand, -1f);
        Assert.False(sprite.IsCurrentActionCompleted());
        sprite.DoStand(-1f, null);
        sprite.AddAction(do_stand, -1f);
        _world.Step(sprite);
        Assert.True(sprite.IsCurrentActionCompleted());
    }

    [Fact]
    public void Replacing_the_current_action_ends_it_drops_the_waiting_ones_and_plays_the_new_one_at_once()
    {
        var (sprite, body) = _world.Role();
        var log = new List<string>();
        sprite.AddAction(do_attack, 2f, null, () => log.Add("attack done"));
        sprite.AddAction(do_sit, 1f, null, () => log.Add("sit done"));
        _world.Step(sprite);

        // No step follows: the attack's done and the hurt's start run inside this call. The sit
        // never started, so its done is dropped with it.
        sprite.ReplaceCurrentActionWith(do_hurt, 0.4f, () => log.Add("hurt start"));

        Assert.Equal(["attack done", "hurt start"], log);
        Assert.Equal(do_hurt, sprite.CurrentAction);
        Assert.Empty(sprite.WaitingActions);
        Assert.Equal(["Attack 2", "Hurt 0.4"], body.Plays);
    }

    [Fact]
    public void A_paused_action_keeps_the_time_it_had_played_and_freezes_the_body_until_resumed()
    {
        var (sprite, body) = _world.Role();
        sprite.AddAction(do_hurt, 1f);
        sprite.AddAction(do_sit, 1f);
        _world.Step(sprite);
        _world.Step(sprite, 400);

        sprite.PauseCurrentAction();
        // The 5000 ms spent paused do not count. The hurt had played 400 ms, so after resuming it
        // needs 600 more: it still plays at 599 and gives way at 600.
        _world.Step(sprite, 5000);
        Assert.Equal(do_hurt, sprite.CurrentAction);

        sprite.ResumeCurrentAction();
        _world.Step(sprite, 599);
        Assert.Equal(do_hurt, sprite.CurrentAction);
        _world.Step(sprite, 1);
        Assert.Equal(do_sit, sprite.CurrentAction);
        // Read from Calls because Plays leaves out both texts.
        Assert.Equal(["Pause", "Resume"], body.Calls.Where(c => c is "Pause" or "Resume"));
    }

    [Fact]
    public void Clearing_forgets_the_current_and_waiting_actions_without_their_done_and_a_stand_of_minus_one_only_clears()
    {
        var (sprite, _) = _world.Role();
        var done = 0;
        sprite.AddAction(do_attack, 2f, null, () => done++);
        sprite.AddAction(do_hurt, 1f, null, () => done++);
        _world.Step(sprite);

        // A length of -1 here queues no stand, and even the callback passed along is never run.
        // The count stays 0 after a further step, which brings the sprite to its default action.
        sprite.DoStand(-1f, () => done++);

        Assert.Null(sprite.DoingAction);
        Assert.Empty(sprite.WaitingActions);
        _world.Step(sprite);
        Assert.Equal(0, done);
        Assert.True(sprite.IsDoingDefaultAction());
    }

    [Fact]
    public void An_object_without_a_display_object_keeps_its_queue_and_fight_time_all_the_same()
    {
        // Built by hand rather than through the fixture, so it has no body. The queue must move on
        // and remember the attack without one.
        var sprite = new GSprite { SpriteType = GSpriteTypes.Monster, MonsterData = new() { HP = 5, MaxHP = 5 } };
        sprite.AddAction(do_attack, 0.5f);
        _world.Step(sprite);
        _world.Step(sprite, 500);

        Assert.Equal(do_stand, sprite.CurrentAction);
        Assert.Equal(1, sprite.DoingAction!.Param1); // a fight stand: the attack counted
    }
}
