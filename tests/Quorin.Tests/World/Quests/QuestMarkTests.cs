/*
 * Checks the effects QNGlobal puts on sprites for quests: a lasting mark on an NPC for its quest
 * state, and short flashes on the player. SpriteFixture supplies sprites with a fake body that
 * records calls. The tests call QNGlobal and then compare the sprite's buffs with that record,
 * where the order of entries shows what was removed before something was added.
 */
using Quorin.Client;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Tests.World.Sprites;
using Xunit;

namespace Quorin.Tests.World.Quests;

[Collection(StaticStateCollection.Name)]
public sealed class QuestMarkTests : IDisposable
{
    private readonly SpriteFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData(NPCTaskStates.ToReceive_MainQuest, 11)]
    [InlineData(NPCTaskStates.ToReturn_MainQuest, 12)]
    [InlineData(NPCTaskStates.ToReceive_SubQuest, 67)]
    [InlineData(NPCTaskStates.ToReturn_SubQuest, 68)]
    [InlineData(NPCTaskStates.ToReceive_DailyQuest, 56)]
    [InlineData(NPCTaskStates.ToReturn_DailyQuest, 57)]
    public void An_npc_shows_the_endless_mark_of_its_state(NPCTaskStates state, int effectID)
    {
        var (npc, body) = Npc();

        QNGlobal.ShowNPCTaskState(npc, state);

        // Exactly one buff may remain, and its effect must be the body's last call, after any
        // removals. Duration -1 stands for endless.
        Assert.Equal([effectID], npc.Buffs.Keys);
        Assert.Equal(-1, npc.Buffs[effectID].Duration);
        Assert.Equal($"AddEffect {effectID} Buff", body.Calls[^1]);
    }

    [Fact]
    public void A_new_mark_takes_the_old_one_away_first()
    {
        var (npc, body) = Npc();
        QNGlobal.ShowNPCTaskState(npc, NPCTaskStates.ToReceive_MainQuest);
        // Drops the calls of the first mark, so the removal of 11 found below must come from the
        // second one.
        body.Calls.Clear();

        QNGlobal.ShowNPCTaskState(npc, NPCTaskStates.ToReceive_SubQuest);

        Assert.Equal([67], npc.Buffs.Keys);
        Assert.Contains("RemoveEffect 11", body.Calls);
        Assert.True(body.Calls.IndexOf("RemoveEffect 11") < body.Calls.IndexOf("AddEffect 67 Buff"));
    }

    [Fact]
    public void State_none_and_hiding_leave_no_mark()
    {
        var (npc, body) = Npc();
        QNGlobal.ShowNPCTaskState(npc, NPCTaskStates.ToReturn_DailyQuest);

        QNGlobal.ShowNPCTaskState(npc, NPCTaskStates.None);
        Assert.Empty(npc.Buffs);
        Assert.DoesNotContain(body.Calls, call => call.StartsWith("AddEffect", StringComparison.Ordinal) && call != "AddEffect 57 Buff");

        QNGlobal.ShowNPCTaskState(npc, NPCTaskStates.ToReturn_MainQuest);
        QNGlobal.HideNPCTaskState(npc);
        Assert.Empty(npc.Buffs);
        // Hiding asks the body to remove all six mark effects, although just 12 was shown. The
        // list starts after the last adding of 12, and Distinct folds repeated removals.
        Assert.Equal(["RemoveEffect 11", "RemoveEffect 12", "RemoveEffect 67", "RemoveEffect 68", "RemoveEffect 56", "RemoveEffect 57"],
            body.Calls.Skip(body.Calls.LastIndexOf("AddEffect 12 Buff") + 1).Distinct());
    }

    [Fact]
    public void Only_an_npc_with_a_monster_body_gets_a_mark()
    {
        var (monster, body) = fixture.Monster();
        QNGlobal.ShowNPCTaskState(monster, NPCTaskStates.ToReceive_MainQuest);
        Assert.Empty(monster.Buffs);
        // The monster has a body but the wrong type: not even a removal reaches the body.
        Assert.Empty(body.Calls);

        // The opposite case: the right type without a body. The null sprite further down passes if
        // nothing is thrown.
        var bare = new GSprite { SpriteType = GSpriteTypes.NPC };
        QNGlobal.ShowNPCTaskState(bare, NPCTaskStates.ToReceive_MainQuest);
        Assert.Empty(bare.Buffs);
        QNGlobal.ShowNPCTaskState(null, NPCTaskStates.ToReceive_MainQuest);
    }

    [Fact]
    public void Receiving_and_completing_a_quest_flash_on_the_player()
    {
        var (leader, body) = fixture.Role(GSpriteTypes.Leader, 1);
        var scene = new SceneObject(fixture.Host.Scene, "GScene").AddComponent<GScene>();
        scene.Leader = leader;
        // QNGlobal finds the player through Global.Data, its scene and the scene's Leader, so all
        // three must be linked before the flashes.
        Global.Data!.GameScene = scene;
        try
        {
            QNGlobal.PlayRoleReceiveQuestEffect();
            QNGlobal.PlayRoleCompleteQuestEffect();

            // Receiving gives 83 and completing 85, both as cast effects and in the order of the
            // calls.
            Assert.Equal(["AddEffect 83 CastEffect", "AddEffect 85 CastEffect"], body.Calls.Where(call => call.Contains("Effect", StringComparison.Ordinal)));
        }
        finally
        {
            // The scene starts its connection timers; they end with it.
            scene.Destroy();
            fixture.Host.Step();
        }
    }

    [Fact]
    public void Without_a_player_the_flashes_do_nothing()
    {
        Global.Data = null;
        QNGlobal.PlayRoleReceiveQuestEffect();
        QNGlobal.PlayRoleCompleteQuestEffect();
    }

    private (GSprite Npc, FakeMonsterBody Body) Npc()
    {
        var (npc, body) = fixture.Monster(12);
        // The type is changed after the monster is built, so the sprite keeps its fake body and
        // counts as an NPC.
        npc.SpriteType = GSpriteTypes.NPC;
        return (npc, body);
    }
}
