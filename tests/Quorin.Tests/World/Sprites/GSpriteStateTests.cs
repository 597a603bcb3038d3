/*
 * Covers the series states and buffs of a GSprite and the permissions that follow from them:
 * moving, moving by choice, acting and being ready to move. Permissions are read straight after a
 * state or record changes, while the ending of states and buffs needs a step that moves the clock.
 * The fake body's log shows pauses, resumes and effects, and the fake world's log shows what is
 * sent to the movement manager.
 */
using Quorin.Client.World;
using Quorin.Network.Records;
using Xunit;
using static Quorin.Client.World.KE_STATE;

namespace Quorin.Tests.World.Sprites;

/// <summary>Series states and what they forbid, and buffs.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class GSpriteStateTests : IDisposable
{
    private readonly SpriteFixture _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// FIXED only holds the object in place, and CONFUSE lets it move but neither by choice nor
    /// with actions. The seven from STUN to FLOAT forbid all three, and the last three forbid none.
    /// </summary>
    [Theory]
    // state, can move, can move by choice, can act
    [InlineData(emSTATE_FIXED, false, false, true)]
    [InlineData(emSTATE_CONFUSE, true, false, false)]
    [InlineData(emSTATE_STUN, false, false, false)]
    [InlineData(emSTATE_HURT, false, false, false)]
    [InlineData(emSTATE_PALSY, false, false, false)]
    [InlineData(emSTATE_FREEZE, false, false, false)]
    [InlineData(emSTATE_KNOCK, false, false, false)]
    [InlineData(emSTATE_DRAG, false, false, false)]
    [InlineData(emSTATE_FLOAT, false, false, false)]
    [InlineData(emSTATE_SLOWRUN, true, true, true)]
    [InlineData(emSTATE_SILENCE, true, true, true)]
    [InlineData(emSTATE_POISON, true, true, true)]
    public void Each_series_state_forbids_its_own_moves_and_acts(KE_STATE state, bool canMove, bool canPositiveMove, bool canDoLogic)
    {
        var (sprite, _) = _world.Role();
        sprite.AddSeriesState(state, 2f);

        Assert.Equal((canMove, canPositiveMove, canDoLogic), (sprite.CanMove, sprite.CanPositiveMove, sprite.CanDoLogic));
    }

    [Fact]
    public void A_state_counts_while_its_life_time_is_below_its_duration_then_it_is_dropped()
    {
        var (sprite, _) = _world.Role();
        // 1.5 s is 1500 ms: at 1499 ms the state still counts, at 1500 ms it no longer does and is
        // removed. The life time is a float, hence the range check.
        sprite.AddSeriesState(emSTATE_STUN, 1.5f);

        _world.Step(sprite, 1499);
        Assert.False(sprite.CanDoLogic);
        Assert.InRange(sprite.SeriesStates[emSTATE_STUN].LifeTime, 1.498f, 1.5f);

        _world.Step(sprite, 1);
        Assert.True(sprite.CanDoLogic);
        Assert.Empty(sprite.SeriesStates);

        sprite.AddSeriesState(emSTATE_FIXED, 10f);
        // Removal takes effect at once, long before the ten seconds are over.
        sprite.RemoveSeriesState(emSTATE_FIXED);
        Assert.True(sprite.CanMove);
    }

    [Fact]
    public void A_stun_holds_the_body_still_until_it_ends_and_a_state_added_again_starts_its_time_over()
    {
        var (sprite, body) = _world.Role();
        sprite.AddSeriesState(emSTATE_STUN, 1f);
        _world.Step(sprite, 800);
        // Without the restart the stun would end 1000 ms after the first add, yet it still holds
        // at 1600 ms. It ends 200 ms later, when the second add is 1000 ms old.
        sprite.AddSeriesState(emSTATE_STUN, 1f);
        _world.Step(sprite, 800);
        Assert.False(sprite.CanDoLogic);

        _world.Step(sprite, 200);
        // Adding the state again does not pause the body a second time, so one resume is enough to
        // release it.
        Assert.Equal(["Pause", "Resume"], body.Calls.Where(c => c is "Pause" or "Resume"));
    }

    [Fact]
    public void Dead_objects_objects_without_life_and_roles_that_sell_cannot_move()
    {
        var (role, _) = _world.Role();
        role.RoleData!.StallName = "Hàng rẻ";
        Assert.False(role.CanMove);
        Assert.True(role.CanDoLogic); // a stall does not stop acting

        var (leader, _) = _world.Role(GSpriteTypes.Leader, 1);
        Assert.True(leader.CanMove);
        // The player's own stall is recorded in the global data, not in the role's StallName, so
        // the leader needs a check of its own.
        Global.Data!.StallDataItem = new StallData();
        Assert.False(leader.CanMove);

        var (monster, _) = _world.Monster();
        // The HP is read directly, so the monster is held back before any step has started its
        // death.
        monster.MonsterData!.HP = 0;
        Assert.False(monster.CanMove);
        Assert.False(monster.CanDoLogic);

        // This NPC has only an NPCRole and no record with HP, so it counts as an object without
        // life.
        var npc = new GSprite { SpriteType = GSpriteTypes.NPC, NPCData = new NPCRole() };
        Assert.False(npc.CanMove);
    }

    [Fact]
    public void Ready_to_move_means_free_to_move_by_choice_and_walking_running_or_done_with_the_action()
    {
        var (sprite, _) = _world.Role();
        Assert.True(sprite.IsReadyToMove);

        sprite.AddAction(KE_NPC_DOING.do_attack, 1f);
        _world.Step(sprite);
        Assert.False(sprite.IsReadyToMove);

        // Running replaces the attack before its second is over, and a running object counts as
        // ready.
        sprite.DoRun();
        _world.Step(sprite);
        Assert.True(sprite.IsReadyToMove);

        // The sprite is still running and CONFUSE leaves CanMove true; readiness is lost because
        // the move would not be by choice.
        sprite.AddSeriesState(emSTATE_CONFUSE, 1f);
        Assert.False(sprite.IsReadyToMove);
    }

    [Fact]
    public void A_walking_object_that_can_no_longer_move_stops_and_the_player_stops_through_the_movement_manager()
    {
        var (sprite, _) = _world.Role();
        var done = 0;
        sprite.StartMove(new Queue<Microsoft.Xna.Framework.Vector2>([new(500, 200)]), KE_NPC_DOING.do_run, () => done++);
        // SLOWRUN does not forbid moving, so adding a state must not stop a walk by itself.
        sprite.AddSeriesState(emSTATE_SLOWRUN, 1f);
        Assert.True(sprite.IsMoving);

        // The stop comes with the state, without waiting for a frame; it drops the points and runs
        // the completion.
        sprite.AddSeriesState(emSTATE_FIXED, 1f);
        Assert.False(sprite.IsMoving);
        Assert.Empty(sprite.MovePaths);
        Assert.Equal(1, done);

        var (leader, _) = _world.Role(GSpriteTypes.Leader, 1);
        leader.StartMove(new Queue<Microsoft.Xna.Framework.Vector2>([new(500, 200)]), KE_NPC_DOING.do_run, null);
        leader.AddSeriesState(emSTATE_STUN, 1f);
        Assert.False(leader.IsMoving);
        // The order matters: the manager is first asked to stop the player, then told that the
        // road was dropped.
        Assert.Equal(["StopLeaderMoveImmediately", "LeaderMoveStopped"], _world.World.Calls);
    }

    [Fact]
    public void Adding_the_same_buff_twice_keeps_one_entry_with_the_newer_time_and_its_effect_shown_again()
    {
        var (sprite, body) = _world.Role();
        sprite.AddBuff(301, 5000);
        _world.Clock.Advance(1000);
        // The second add replaces the time and turns the 5000 ms buff into an endless one, marked
        // by -1. The old effect is removed before it is added again, so it is never doubled.
        sprite.AddBuff(301, -1);

        var buff = Assert.Single(sprite.Buffs).Value;
        Assert.Equal((301, SpriteFixture.Now, -1L), (buff.ID, buff.AddTick, buff.Duration));
        Assert.Equal(["AddEffect 301 Buff", "RemoveEffect 301", "AddEffect 301 Buff"], body.Calls);
    }

    [Fact]
    public void A_buff_ends_once_its_time_is_over_and_an_endless_one_stays()
    {
        var (sprite, body) = _world.Role();
        sprite.AddBuff(1, 2000);
        sprite.AddBuff(2, -1);

        _world.Step(sprite, 1999);
        // Sorted because a dictionary promises no order of its keys. The 2000 ms buff is still
        // there at 1999 ms and ends at 2000 ms.
        Assert.Equal([1, 2], sprite.Buffs.Keys.Order());

        _world.Step(sprite, 1);
        Assert.Equal([2], sprite.Buffs.Keys);
        Assert.Contains("RemoveEffect 1", body.Calls);

        sprite.RemoveBuff(2);
        // Removing a buff that is already gone does nothing, so the body is told to remove the
        // effect just once.
        sprite.RemoveBuff(2);
        Assert.Empty(sprite.Buffs);
        Assert.Single(body.Calls, "RemoveEffect 2");
    }
}
