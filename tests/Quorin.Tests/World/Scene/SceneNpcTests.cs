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
    [InlineData(0, "Hide")]
    [InlineData(1, "Show 1")]
    [InlineData(6, "Show 6")]
    [InlineData(7, null)]
    public void An_npc_is_made_once_standing_with_the_quest_mark_of_its_state(int state, string? mark)
    {
        using var f = new SceneFixture();
        var world = new MarkingWorld { State = state };
        GScene.World = world;
        f.Scene.LoadScene(MapFixtures.TinyMap, 10, 10, 0);
        var npc = new NPCRole { NPCID = 5, ResID = 2001, Name = "Trưởng làng", PosX = 40, PosY = 20, Dir = 2, VisibleOnMinimap = true };

        Assert.True(f.Scene.AddNewNPC(npc));
        Assert.False(f.Scene.AddNewNPC(npc)); // its display object is in use

        var sprite = Assert.Single(f.Objects(GSpriteTypes.NPC));
        Assert.Equal((0x7F000005, "Role_2130706437", Direction.LEFT), (sprite.BaseID, sprite.Name, sprite.Direction));
        Assert.Equal([2001], world.Asked);
        Assert.Equal(mark is null ? [] : new[] { mark }, world.Marks);
        Assert.True(f.Scene.DelNpc(5, MapFixtures.TinyMap));
        Assert.Empty(f.Objects(GSpriteTypes.NPC));
    }

    [Fact]
    public void A_tap_on_a_target_is_held_off_for_a_tenth_of_a_second_then_cleared()
    {
        using var f = new SceneFixture();
        QNGlobal.IsClickOnTarget = true;

        f.Scene.OnRenderScene();
        Assert.True(QNGlobal.IsClickOnTarget);
        f.Frame();
        f.Frame();

        Assert.False(QNGlobal.IsClickOnTarget);
    }

    private sealed class MarkingWorld : ISceneWorld
    {
        public int State { get; init; }

        public List<int> Asked { get; } = [];

        public List<string> Marks { get; } = [];

        public int FindNPCTaskState(int npcResID)
        {
            Asked.Add(npcResID);
            return State;
        }

        public void ShowNPCTaskState(GSprite npc, int state) => Marks.Add($"Show {state}");

        public void HideNPCTaskState(GSprite npc) => Marks.Add("Hide");

        public void RestartPetAssistant()
        {
        }

        public void ClearPetAssistantPet()
        {
        }

        public void RefreshLeaderBuffList()
        {
        }

        public void UpdateLeaderMapMarkers(Quorin.Client.World.Point gridCell, Quorin.Client.World.Point worldPosition)
        {
        }

        public void ShowTargetPortrait(GSprite target)
        {
        }

        public void OpenPlayerStall(GSprite owner)
        {
        }

        public void PlayMonsterSpecialEffect(GSprite monster)
        {
        }

        public void ClearForMapChange()
        {
        }

        public bool IsSelectedTarget(GSprite sprite) => false;

        public void SetSelectedTarget(GSprite? sprite)
        {
        }

        public void GoodsPackPicked(NewGoodsPackData goodsPack)
        {
        }
    }
}
