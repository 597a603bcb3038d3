/*
 * Exercises a GSprite from placement to removal: position and facing, registration by Start,
 * clean-up by Destroy, and death followed by removal or revival. The fixture supplies sprites with
 * fake bodies, and the tests change a record or call a method, step the sprite or move the clock,
 * then read the registry and the call logs of the fakes. Death is mostly reached by setting the
 * record's HP to zero and stepping, not by a direct call. Sprites also read and write static data,
 * so the class joins the static-state collection and cleans up in Dispose.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Network.Records;
using Xunit;
using WorldPoint = Quorin.Client.World.Point;

namespace Quorin.Tests.World.Sprites;

/// <summary>Position, start, destroy, death and revival of world objects.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class GSpriteLifeCycleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no sprite or call log
    /// carries over.
    /// </summary>
    private readonly SpriteFixture _world = new();

    public void Dispose()
    {
        // The map table is static and would outlive this instance; the revive window test puts an
        // entry in it.
        Loader.Maps.Clear();
        _world.Dispose();
    }

    public static TheoryData<string> Kinds => ["role", "monster", "npc", "growpoint", "area", "pet"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Setting_the_position_copies_it_into_the_kinds_record_moves_the_body_and_raises_the_event_once(string kind)
    {
        var sprite = new GSprite();
        // Each arm attaches one record type and keeps a reader for it, so the same assertions
        // serve all kinds; the discard arm stands for "pet".
        Func<(int, int)> record = kind switch
        {
            "role" => Read(sprite.RoleData = new RoleData(), r => (r.PosX, r.PosY)),
            "monster" => Read(sprite.MonsterData = new MonsterData(), r => (r.PosX, r.PosY)),
            "npc" => Read(sprite.NPCData = new NPCRole(), r => (r.PosX, r.PosY)),
            "growpoint" => Read(sprite.GPData = new GrowPointObject(), r => (r.PosX, r.PosY)),
            "area" => Read(sprite.DynAreaData = new DynamicArea(), r => (r.PosX, r.PosY)),
            _ => Read(sprite.PetData = new PetDataMini(), r => (r.PosX, r.PosY)),
        };
        // A monster body is used for every kind, since only the movement of the scene object and
        // the "Moved" calls matter here.
        var body = new SceneObject(_world.Host.Scene, "body").AddComponent<FakeMonsterBody>();
        sprite.Role2D = body.SceneObject;
        var events = new List<WorldPoint>();
        sprite.CoordinateChanged += s => events.Add(s.Coordinate);

        sprite.Coordinate = new WorldPoint(340, 560);
        Assert.Equal((340, 560), record());
        Assert.Equal(new Vector3(340, 560, 0), body.SceneObject.Transform.LocalPosition);
        Assert.Equal([new WorldPoint(340, 560)], events);

        // Setting one axis is a full position change with the other axis kept: the first raises
        // (20, 560), the second (20, 40). With the assignment above that makes three events and
        // three "Moved" calls.
        sprite.PosX = 20;
        sprite.PosY = 40;
        Assert.Equal((20, 40), record());
        Assert.Equal([new(340, 560), new(20, 560), new(20, 40)], events);
        Assert.Equal(3, body.Calls.Count(c => c == "Moved"));
    }

    [Fact]
    public void The_carriage_record_keeps_the_servers_position()
    {
        // The record starts at (5, 6) so that a copy of the new position into it would show; only
        // the sprite itself takes (300, 400), and the event is still raised.
        var sprite = new GSprite { TraderCarriageData = new TraderCarriageData { PosX = 5, PosY = 6 } };
        var raised = 0;
        sprite.CoordinateChanged += _ => raised++;

        sprite.Coordinate = new WorldPoint(300, 400);

        Assert.Equal((5, 6), (sprite.TraderCarriageData.PosX, sprite.TraderCarriageData.PosY));
        Assert.Equal((300, 400), (sprite.PosX, sprite.PosY));
        Assert.Equal(1, raised);
    }

    [Fact]
    public void The_display_object_brings_its_components_and_the_facing_goes_to_the_body()
    {
        var (sprite, body) = _world.Role();
        Assert.Same(body, sprite.ComponentCharacter);
        Assert.Null(sprite.ComponentMonster);

        sprite.Direction = Direction.UP_LEFT;
        Assert.Equal(Direction.UP_LEFT, body.Direction);

        // Taking the display object away must also drop the component found on it, or the next
        // facing change would go to a body that is no longer shown.
        sprite.Role2D = null;
        Assert.Null(sprite.ComponentCharacter);
        // Without a body the sprite still stores its facing.
        sprite.Direction = Direction.DOWN;
        Assert.Equal(Direction.DOWN, sprite.Direction);
    }

    [Fact]
    public void Start_registers_the_object_once()
    {
        var (sprite, _) = _world.Role();
        Assert.False(sprite.InitStatus);

        sprite.Start();
        // The replacement has the same BaseID and takes over the registry entry. If the second
        // Start of the first sprite registered again, it would win the entry back, so finding the
        // replacement proves that it did not.
        var replacement = new GSprite { SpriteType = GSpriteTypes.Other, BaseID = sprite.BaseID };
        replacement.Start();
        sprite.Start();

        Assert.True(sprite.InitStatus);
        Assert.Same(replacement, _world.Registry.FindObject(sprite.BaseID));
    }

    [Theory]
    [InlineData(GSpriteTypes.Monster, "monster")]
    [InlineData(GSpriteTypes.Pet, "monster")]
    [InlineData(GSpriteTypes.TraderCarriage, "monster")]
    [InlineData(GSpriteTypes.Other, "character")]
    [InlineData(GSpriteTypes.Bot, "character")]
    [InlineData(GSpriteTypes.Teleport, "object")]
    public void Destroy_clears_everything_unregisters_leaves_the_selection_and_ends_the_kinds_display(GSpriteTypes type, string ends)
    {
        var sprite = new GSprite { SpriteType = type, BaseID = 77, MonsterData = new MonsterData { HP = 1, MaxHP = 1 } };
        var holder = new SceneObject(_world.Host.Scene, "body");
        // Both bodies sit on one holder, so their logs tell which one Destroy was passed to. For
        // Teleport neither is told, yet the holder is still destroyed.
        var character = holder.AddComponent<FakeCharacterBody>();
        var monster = holder.AddComponent<FakeMonsterBody>();
        sprite.Role2D = holder;
        sprite.Start();
        sprite.AddAction(KE_NPC_DOING.do_hurt, 1f);
        sprite.AddBuff(3, -1);
        sprite.QueueOthersAction(() => { }, () => false, null);
        sprite.AddHeadText(Quorin.Client.UI.Kit.DamageType.DODGE, "Trượt", null);
        var fired = false;
        // The 20 frames stepped after Destroy outlast this 0.1 s, so the flag stays false only if
        // the timer was cancelled.
        sprite.SetTimer("later", 0.1f, () => fired = true);

        sprite.Destroy();
        _world.Host.StepFrames(20);

        Assert.Null(_world.Registry.FindObject(77));
        Assert.Contains("ClearSelectionOf 77", _world.World.Calls);
        Assert.Empty(sprite.WaitingActions);
        Assert.Empty(sprite.Buffs);
        Assert.Empty(sprite.SpriteTimers);
        Assert.False(fired);
        Assert.Null(sprite.Role2D);
        Assert.Null(sprite.ComponentMonster);
        Assert.Equal(ends == "monster", monster.Calls.Contains("Destroy"));
        Assert.Equal(ends == "character", character.Calls.Contains("Destroy"));
        Assert.True(holder.IsDestroyed);
        // A head text left in the queue would be shown by this render, so the empty list proves
        // that the queue was cleared too.
        sprite.OnFrameRender();
        Assert.Empty(_world.World.HeadTexts);
    }

    [Fact]
    public void A_dead_monster_disappears_three_seconds_after_its_death_and_a_dead_role_stays()
    {
        var (monster, monsterBody) = _world.Monster();
        var (role, _) = _world.Role();
        monster.Start();
        role.Start();
        // Nobody calls DoDeath here; the step has to notice the zero HP and start the death
        // itself.
        monster.MonsterData!.HP = 0;
        role.RoleData!.CurrentHP = 0;

        _world.Step(monster);
        _world.Step(role);
        Assert.True(monster.IsDeath);
        Assert.Equal(KE_NPC_DOING.do_death, monster.CurrentAction);
        Assert.Contains("Die", monsterBody.Calls);

        // The limit is inclusive: at 2999 ms after the death the monster is still registered, at
        // 3000 ms it is gone.
        _world.Clock.Advance(2999);
        monster.OnFrameRender();
        Assert.NotNull(_world.Registry.FindObject(monster.BaseID));

        _world.Clock.Advance(1);
        monster.OnFrameRender();
        role.OnFrameRender();
        Assert.Null(_world.Registry.FindObject(monster.BaseID));
        Assert.Same(role, _world.Registry.FindObject(role.BaseID));

        // A role has no such limit, so it is still registered a minute later.
        _world.Clock.Advance(60_000);
        role.OnFrameRender();
        Assert.Same(role, _world.Registry.FindObject(role.BaseID));
        Assert.True(role.ProcessDead());
    }

    [Fact]
    public void A_second_death_changes_nothing_and_a_dead_object_does_no_other_step()
    {
        var (monster, body) = _world.Monster();
        // The buff lasts 100 ms and the step below takes 1000 ms, so it would end if buffs were
        // still stepped. That step also stays below the three seconds after which a dead monster
        // is removed.
        monster.AddBuff(5, 100);
        monster.DoDeath();
        body.Calls.Clear();

        monster.DoDeath();
        // A dead object still accepts an action, but leaves it waiting.
        monster.AddAction(KE_NPC_DOING.do_hurt, 1f);
        _world.Step(monster, 1000);

        Assert.Empty(body.Calls);
        Assert.Single(monster.WaitingActions);
        Assert.Single(monster.Buffs); // buffs are not stepped while dead
    }

    [Fact]
    public void A_dead_pet_leaves_the_pets_in_view_and_the_players_own_pet_is_no_longer_out()
    {
        _world.PlayState.RoleData!.CurrentPetID = 12;
        // The player's record holds the bare pet number 12, while the sprite and the SystemPets
        // key carry it with the pet offset added. The death has to match the two forms to reset
        // the number to -1.
        var pet = new GSprite { SpriteType = GSpriteTypes.Pet, BaseID = (int)ObjectBaseID.Pet + 12, PetData = new PetDataMini { HP = 4, MaxHP = 4 } };
        Global.Data!.SystemPets[pet.BaseID] = pet.PetData;

        pet.DoDeath();

        Assert.Empty(Global.Data.SystemPets);
        Assert.Equal(-1, _world.PlayState.RoleData.CurrentPetID);
    }

    [Fact]
    public void A_dead_carriage_keeps_zero_hp_and_leaves_the_carriages_in_view()
    {
        var record = new TraderCarriageData { RoleID = 40, HP = 3, MaxHP = 10 };
        var carriage = new GSprite { SpriteType = GSpriteTypes.TraderCarriage, BaseID = 40, TraderCarriageData = record };
        Global.Data!.TraderCarriages[40] = record;

        carriage.DoDeath();
        Assert.Equal(0, record.HP);
        Assert.Empty(Global.Data.TraderCarriages);

        // Stands for a later change of the record after death; the next step brings the HP back to
        // zero.
        record.HP = -5;
        _world.Step(carriage);
        Assert.Equal(0, record.HP);
    }

    [Fact]
    public void The_player_at_zero_hp_dies_the_revive_window_opens_once_and_closes_with_the_revival()
    {
        Loader.Maps[3] = new Map { ID = 3, Name = "Tương Dương" };
        var (leader, body) = _world.Role(GSpriteTypes.Leader, 1);
        leader.RoleData!.MapCode = 3;
        // The window text shows this as (22, 49), which fits division by 20 with the fraction
        // dropped: 450 / 20 = 22.5 and 999 / 20 = 49.95.
        leader.Coordinate = new WorldPoint(450, 999);
        leader.RoleData.CurrentHP = 0;

        _world.Step(leader);
        // Five more seconds of being dead must neither open a second window nor end the death.
        _world.Step(leader, 5000);
        Assert.True(leader.IsDeath);
        var text = Assert.Single(_world.World.ReviveTexts);
        Assert.Equal("Địa điểm trọng thương: <color=green>Tương Dương</color>, vị trí <color=#42efff>(22, 49)</color>.\nĐối tượng đả thương: <color=yellow>Chưa rõ</color>.", text);

        // HP above zero is enough for the next step to revive the player, close the window and
        // return to standing.
        leader.RoleData.CurrentHP = 10;
        body.Calls.Clear();
        _world.Step(leader);
        Assert.False(leader.IsDeath);
        Assert.False(_world.World.IsReviveWindowOpen);
        Assert.Equal(KE_NPC_DOING.do_stand, leader.CurrentAction);
        Assert.Equal(["Stand"], body.Plays);
    }

    [Fact]
    public void Revival_lets_a_frozen_body_go_and_forgets_the_queue()
    {
        var (sprite, body) = _world.Role();
        sprite.AddAction(KE_NPC_DOING.do_hurt, 1f);
        _world.Step(sprite);
        sprite.PauseCurrentAction();
        sprite.DoDeath();
        // Queued while dead, so it waits; if the revival kept the queue, the next step would start
        // sitting instead of standing.
        sprite.AddAction(KE_NPC_DOING.do_sit, 1f);

        sprite.DoRevive();
        _world.Step(sprite);

        Assert.False(sprite.IsDeath);
        Assert.Equal(KE_NPC_DOING.do_stand, sprite.CurrentAction);
        Assert.Equal(["Pause", "Resume"], body.Calls.Where(c => c is "Pause" or "Resume"));
    }

    /// <summary>
    /// Returns a reader over the record, not its present values, so each call sees what the sprite
    /// has written since.
    /// </summary>
    private static Func<(int, int)> Read<T>(T record, Func<T, (int, int)> read) => () => read(record);
}
