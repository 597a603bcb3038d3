/*
 * Tests how an NPC gets its quest mark and how a tap on a target is held off. The mark is a buff
 * on the sprite whose key is one of the values of QNGlobal.NpcTaskStateEffects; it follows the
 * player's NPCTaskStateList when the NPC is made and changes when the server reports a new state.
 * The hold-off runs on the client clock, which Frame moves on by 100 ms.
 */
using Quorin.Client;
using Quorin.Client.World;
using Quorin.Network.Records;
using Quorin.Tests.World.Maps;
using Xunit;

namespace Quorin.Tests.World.Scene;

/// <summary>NPCs with their quest marks, and the hold-off of a tap that hit a target.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SceneNpcTests
{
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, 11)]
    [InlineData(6, 57)]
    [InlineData(7, null)]
    public void An_npc_is_made_once_standing_with_the_quest_mark_of_its_state(int state, int? markEffect)
    {
        using var f = new SceneFixture();
        // The quest state is matched by the NPC's ResID, 2001, while its object and its removal go
        // by NPCID, 5.
        f.Role.NPCTaskStateList = [new NPCTaskState { NPCID = 2001, TaskState = state }];
        f.Scene.LoadScene(MapFixtures.TinyMap, 10, 10, 0);
        var npc = new NPCRole { NPCID = 5, ResID = 2001, Name = "Trưởng làng", PosX = 40, PosY = 20, Dir = 2, VisibleOnMinimap = true };

        Assert.True(f.Scene.AddNewNPC(npc));
        Assert.False(f.Scene.AddNewNPC(npc)); // its display object is in use

        var sprite = Assert.Single(f.Objects(GSpriteTypes.NPC));
        // The BaseID is 0x7F000000 + 5, which is the 2130706437 in the name.
        Assert.Equal((0x7F000005, "Role_2130706437", Direction.LEFT), (sprite.BaseID, sprite.Name, sprite.Direction));
        Assert.Equal(Microsoft.Xna.Framework.Color.White, ((Monster)sprite.ComponentMonster!).NameColor); // no colour of its own: a readable name
        Assert.Equal(markEffect is null ? [] : new[] { markEffect.Value }, sprite.Buffs.Keys.Where(QNGlobal.NpcTaskStateEffects.Values.Contains));

        f.Scene.ServerUpdateNPCTaskState(2001, 2);
        Assert.Equal(2, f.Role.NPCTaskStateList[0]!.TaskState);
        // State 2 has mark 12, which must replace the earlier mark and not join it.
        Assert.Equal([12], sprite.Buffs.Keys.Where(QNGlobal.NpcTaskStateEffects.Values.Contains));
        f.Scene.ServerUpdateNPCTaskState(2001, 0);
        Assert.DoesNotContain(sprite.Buffs.Keys, QNGlobal.NpcTaskStateEffects.Values.Contains);

        Assert.True(f.Scene.DelNpc(5, MapFixtures.TinyMap));
        Assert.Empty(f.Objects(GSpriteTypes.NPC));
    }

    [Fact]
    public void A_tap_on_a_target_is_held_off_for_a_tenth_of_a_second_then_cleared()
    {
        using var f = new SceneFixture();
        QNGlobal.IsClickOnTarget = true;

        // The clock has not moved yet, so the flag must survive this step. The two frames after it
        // add 200 ms, which is past the hold-off.
        f.Scene.OnRenderScene();
        Assert.True(QNGlobal.IsClickOnTarget);
        f.Frame();
        f.Frame();

        Assert.False(QNGlobal.IsClickOnTarget);
    }
}
