using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.World.Maps;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.World.Scene;

/// <summary>The server's world commands applied to a loaded tiny map with the real body templates.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SceneServerHandlerTests
{
    private const int OtherID = 501;
    private const int MonsterID = 601;

    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void A_linear_move_snaps_to_a_far_start_then_follows_the_path_without_its_first_point(int away, bool snaps)
    {
        using var f = Loaded();
        var monster = Monster(f, 10, 10);

        f.Scene.ServerLinearMove(MonsterID, 10 + away, 10, -1, -1, $"{10 + away}_10|{20 + away}_10", (int)KE_NPC_DOING.do_walk);

        Assert.Equal(snaps ? new Point(10 + away, 10) : new Point(10, 10), monster.Coordinate);
        Assert.True(monster.IsMoving);
        Assert.Equal(new Vector2(20 + away, 10), monster.MovePaths.Last());
    }

    [Fact]
    public void A_linear_move_without_a_path_walks_the_grid_and_a_dead_object_does_not_move()
    {
        using var f = Loaded();
        var monster = Monster(f, 10, 10);

        f.Scene.ServerLinearMove(MonsterID, 10, 10, 90, 50, "", (int)KE_NPC_DOING.do_run);
        Walk(f, monster);
        Assert.Equal(new Point(90, 50), monster.Coordinate);

        monster.DoDeath();
        f.Scene.ServerLinearMove(MonsterID, 10, 10, 50, 10, "", (int)KE_NPC_DOING.do_run);
        Assert.False(monster.IsMoving);
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(21, true)]
    public void A_stop_move_places_a_near_role_and_makes_a_farther_one_run_there(int away, bool runs)
    {
        using var f = Loaded();
        var role = OtherRole(f, 10, 10);

        f.Scene.ServerStopMove(OtherID, 10 + away, 10, 17, (int)Direction.UP);

        Assert.Equal(17, role.RoleData!.MoveSpeed);
        Assert.Equal(runs, role.IsMoving);
        Walk(f, role);
        Assert.Equal((new Point(10 + away, 10), Direction.UP), (role.Coordinate, role.Direction));
    }

    [Fact]
    public void A_far_stop_move_leaves_a_monster_standing_where_it_was()
    {
        using var f = Loaded();
        var monster = Monster(f, 10, 10);
        f.Scene.ServerLinearMove(MonsterID, 10, 10, -1, -1, "10_10|90_50", (int)KE_NPC_DOING.do_walk);

        f.Scene.ServerStopMove(MonsterID, 90, 50, 5, 0);

        Assert.False(monster.IsMoving);
        Assert.Equal(new Point(10, 10), monster.Coordinate);
        Assert.Equal(5, monster.MonsterData!.MoveSpeed);
    }

    [Fact]
    public void A_position_correction_stops_the_leaders_walk_and_puts_it_there()
    {
        using var f = Loaded();
        var leader = f.Scene.Leader!;
        f.Scene.ServerLinearMove(SceneFixture.RoleID, 10, 10, 90, 50, "", (int)KE_NPC_DOING.do_run);
        Assert.True(leader.IsMoving);

        f.Scene.ServerChangePos(SceneFixture.RoleID, 70, 30, (int)Direction.RIGHT);

        Assert.False(leader.IsMoving);
        Assert.Equal((new Point(70, 30), Direction.RIGHT), (leader.Coordinate, leader.Direction));
        Assert.Contains("ClearLastWaitingTarget", f.World.Calls);
    }

    [Fact]
    public void A_revive_rebuilds_the_leader_alive_and_queues_another_role_again_standing()
    {
        using var f = Loaded();
        var role = OtherRole(f, 10, 10);
        role.RoleData!.CurrentHP = 0;
        role.DoDeath();
        f.Role.CurrentHP = 0;
        var oldLeader = f.Scene.Leader!;
        oldLeader.DoDeath();

        f.Scene.ServerRealive(SceneFixture.RoleID, 30, 30, 2, 0, 80, 40, 60);
        f.Scene.ServerRealive(OtherID, 50, 30, 4, 0, 70, 0, 0);

        var leader = f.Scene.Leader!;
        Assert.NotSame(oldLeader, leader);
        Assert.False(leader.IsDeath);
        Assert.Equal((new Point(30, 30), 80, 40, 60), (leader.Coordinate, f.Role.CurrentHP, f.Role.CurrentMP, f.Role.CurrentStamina));
        Assert.False(role.IsDeath);
        Assert.Equal(70, role.HP);
        var queued = Assert.Single(f.Scene.WaitingRoles);
        Assert.Equal((50, 30, 4, (int)KE_NPC_DOING.do_stand), (queued.X, queued.Y, queued.Direction, queued.CurrentAction));
    }

    [Fact]
    public void New_life_values_reach_the_records_of_the_player_and_of_a_monster()
    {
        using var f = Loaded();
        var monster = Monster(f, 10, 10);

        f.Scene.ServerRealife(SceneFixture.RoleID, 0, 0, 0, 55, 44, 33);
        f.Scene.ServerUpdateRoleData(MonsterID, 300, 0, 0, 250, 0, 0);
        f.Scene.ServerRealife(MonsterID, 0, 0, 0, 120, 0, 0);

        Assert.Equal((55, 44, 33), (f.Role.CurrentHP, f.Role.CurrentMP, f.Role.CurrentStamina));
        Assert.Equal((300, 120), (monster.HPMax, monster.HP));
    }

    [Fact]
    public void New_and_removed_objects_follow_their_guards()
    {
        using var f = new SceneFixture();
        var pack = new NewGoodsPackData { AutoID = 3, GoodsID = 9001, PosX = 20, PosY = 20 };
        Loader.Items[9001] = new ItemData { ItemID = 9001 };
        try
        {
            f.Scene.ServerNewGoodsPack(pack); // before the map is loaded
            f.Scene.ServerNewPet(new PetDataMini { ID = 9 });
            Assert.Empty(f.Scene.WaitingGoodsPacks);
            Assert.Empty(f.Scene.WaitingPets);

            f.Scene.LoadScene(MapFixtures.TinyMap, 10, 10, 0);
            f.Scene.ServerNewGoodsPack(pack);
            f.Scene.ServerNewGoodsPack(new NewGoodsPackData { AutoID = 4, GoodsID = 12345 }); // no such item
            f.Scene.ServerNewNPC(new NPCRole { NPCID = 5, ResID = 2001, PosX = 40, PosY = 20 });
            Assert.Same(pack, Assert.Single(f.Scene.WaitingGoodsPacks));
            Assert.Single(f.Objects(GSpriteTypes.NPC));

            f.Scene.ServerDelGoodsPack(3, SceneFixture.RoleID);
            f.Scene.ServerDelNPC(5, MapFixtures.TinyMap);
            Assert.Empty(f.Scene.WaitingGoodsPacks);
            Assert.Empty(f.Objects(GSpriteTypes.NPC));
        }
        finally
        {
            Loader.Items.Remove(9001);
        }
    }

    [Fact]
    public void A_role_leaving_the_view_is_removed_and_the_players_own_id_removes_nothing()
    {
        using var f = Loaded();
        OtherRole(f, 10, 10);
        Monster(f, 30, 10);

        f.Scene.ServerRoleLeave(OtherID);
        f.Scene.ServerRoleLeave(MonsterID);
        f.Scene.ServerRoleLeave(SceneFixture.RoleID);

        Assert.False(Global.Data!.OtherRoles.ContainsKey(OtherID));
        Assert.False(Global.Data.SystemMonsters.ContainsKey(MonsterID));
        Assert.Empty(f.Objects(GSpriteTypes.Other));
        Assert.Empty(f.Objects(GSpriteTypes.Monster));
        Assert.NotNull(f.Scene.FindSprite(SceneFixture.RoleID));
    }

    [Fact]
    public void Mode_changes_reach_the_records_and_a_stall_name_makes_a_role_sit_then_stand()
    {
        using var f = Loaded();
        var role = OtherRole(f, 10, 10);
        var monster = Monster(f, 30, 10);

        f.Scene.ServerChangePKMode(SceneFixture.RoleID, 2, 7);
        f.Scene.ServerChangePKMode(OtherID, 3, 8);
        f.Scene.ServerChangePKMode(MonsterID, 4, 9);
        f.Scene.ServerChangePKValue(OtherID, 12);
        Assert.Equal((2, 7, 3, 8, 12, 9), (f.Role.PKMode, f.Role.Camp, role.RoleData!.PKMode, role.RoleData.Camp, role.RoleData.PKValue, monster.MonsterData!.Camp));

        f.Scene.ServerChangeStallName(OtherID, "Sạp của Lý");
        Frames(f, 3);
        Assert.Equal(("Sạp của Lý", KE_NPC_DOING.do_sit), (role.RoleData.StallName, role.CurrentAction));

        f.Scene.ServerChangeStallName(OtherID, "");
        Frames(f, 3);
        Assert.Equal(KE_NPC_DOING.do_stand, role.CurrentAction);
    }

    [Fact]
    public void Skill_results_reach_the_targets_life_and_action()
    {
        using var f = Loaded();
        var monster = Monster(f, 30, 10);
        var faces = new List<(int, int, bool)>();
        SkillManager.World = new FaceWorld(faces);
        try
        {
            var hits = new List<SkillResult>
            {
                new() { CasterID = SceneFixture.RoleID, TargetID = MonsterID, Type = 4, Damage = 60, TargetCurrentHP = 40, PetID = -1, TraderCarriageID = -1 },
                new() { CasterID = MonsterID, TargetID = SceneFixture.RoleID, Type = 5, Damage = 30, TargetCurrentHP = 70, PetID = -1, TraderCarriageID = -1 },
                new() { CasterID = SceneFixture.RoleID, TargetID = MonsterID, Type = 0, TargetCurrentHP = 1, PetID = -1, TraderCarriageID = -1 }, // none: ignored
                new() { CasterID = SceneFixture.RoleID, TargetID = MonsterID, Type = 4, TargetCurrentHP = 5, PetID = 2, TraderCarriageID = -1 }, // the player's pet: ignored
            };
            var bytes = DataHelper.ObjectToBytes(hits);
            f.Scene.ReceiveSkillResults(0, bytes, bytes.Length);
            Assert.Equal((40, 70), (monster.HP, f.Role.CurrentHP));
            Assert.Equal([(MonsterID, SceneFixture.RoleID, false)], faces);

            var last = DataHelper.ObjectToBytes(new SkillResult { CasterID = SceneFixture.RoleID, TargetID = MonsterID, Type = 5, Damage = 99, TargetCurrentHP = -10, PetID = -1, TraderCarriageID = -1 });
            f.Scene.ReceiveSkillResult(0, last, last.Length);
            Assert.Equal(0, monster.HP);
            Assert.True(monster.IsDeath);
            Assert.Equal(KE_NPC_DOING.do_death, monster.CurrentAction);
        }
        finally
        {
            SkillManager.Reset();
        }
    }

    [Fact]
    public void The_marks_are_made_hidden_at_map_load_and_shown_by_taps()
    {
        using var f = new SceneFixture();
        Loader.ListEffects[GScene.ClickMoveEffectID] = new StateEffectXML { ID = GScene.ClickMoveEffectID, PosType = "ground", EffectBundle = "", Loop = true };
        try
        {
            f.Maps.Install(MapFixtures.TinyCode, MapFixtures.Package(obs: Walkable()));
            f.Scene.LoadScene(MapFixtures.TinyMap, 10, 10, 0);
            var root = f.Scene.Root2DScene!;
            var mark = f.Scene.SelectTargetDeco!;
            var marker = f.Scene.ClickMoveDeco!;
            Assert.Same(root.Transform, mark.Transform.Parent);
            Assert.Same(root.Transform, marker.Transform.Parent);
            Assert.Equal(new Vector3(0.5f, 0.5f, 1f), marker.Transform.LocalScale);
            Assert.Equal(GScene.ClickMoveEffectID, marker.Data!.ID);
            Assert.False(mark.ActiveSelf);
            Assert.False(marker.SceneObject.ActiveSelf);
            for (var i = 0; i < 6; i++)
            {
                f.Frame();
            }

            f.Scene.HandleClickMove(f.Camera.WorldToScreen(new Vector2(90f, 50f)));
            Assert.True(marker.SceneObject.ActiveSelf);
            Assert.Equal(new Vector2(90f, 50f), new Vector2(marker.Transform.LocalPosition.X, marker.Transform.LocalPosition.Y));

            var monster = Monster(f, 30, 10);
            f.Scene.MonsterClick(monster);
            Assert.True(mark.ActiveSelf);
            f.Frame();
            Assert.Equal(new Vector2(30f, 10f), new Vector2(mark.Transform.LocalPosition.X, mark.Transform.LocalPosition.Y));

            f.Scene.RemoveSelectTarget();
            f.Scene.RemoveClickMovePos();
            Assert.False(mark.ActiveSelf);
            Assert.False(marker.SceneObject.ActiveSelf);
        }
        finally
        {
            Loader.ListEffects.Remove(GScene.ClickMoveEffectID);
        }
    }

    [Fact]
    public void Commands_before_a_map_is_loaded_are_ignored()
    {
        using var f = new SceneFixture();

        f.Scene.ServerChangePKMode(SceneFixture.RoleID, 2, 7);
        f.Scene.ServerUpdateRoleData(SceneFixture.RoleID, 1, 1, 1, 1, 1, 1);
        f.Scene.ServerClientHeart(SceneFixture.RoleID, 123_456_789);

        Assert.Equal((0, 100), (f.Role.PKMode, f.Role.CurrentHP));
        Assert.Equal(0, QNGlobal.LastDiffTimeToServer);
    }

    private static byte[] Walkable() => Enumerable.Repeat((byte)1, 8 * 4).ToArray();

    private static SceneFixture Loaded()
    {
        var f = new SceneFixture();
        f.Maps.Install(MapFixtures.TinyCode, MapFixtures.Package(obs: Walkable()));
        f.Scene.LoadScene(MapFixtures.TinyMap, 10, 10, 0);
        for (var i = 0; i < 6; i++)
        {
            f.Frame();
        }

        return f;
    }

    private static GSprite Monster(SceneFixture f, int x, int y)
    {
        var data = new MonsterData { RoleID = MonsterID, RoleName = "Sói", HP = 100, MaxHP = 100, MoveSpeed = 10 };
        Global.Data!.SystemMonsters[MonsterID] = data;
        return f.Scene.LoadMonster(data, x, y, 0);
    }

    private static GSprite OtherRole(SceneFixture f, int x, int y)
    {
        var data = new RoleData { RoleID = OtherID, RoleName = "Trần", CurrentHP = 100, MaxHP = 100, MoveSpeed = 10 };
        Global.Data!.OtherRoles[OtherID] = data;
        return f.Scene.LoadRole(data, x, y, 0, (int)KE_NPC_DOING.do_stand);
    }

    private static void Frames(SceneFixture f, int count)
    {
        for (var i = 0; i < count; i++)
        {
            f.Frame();
        }
    }

    private static void Walk(SceneFixture f, GSprite sprite)
    {
        for (var i = 0; i < 100 && sprite.IsMoving; i++)
        {
            f.Frame();
        }

        Assert.False(sprite.IsMoving, "the object never arrived");
    }

    private sealed class FaceWorld(List<(int, int, bool)> faces) : ISkillCastWorld
    {
        public void AddNotification(string text)
        {
        }

        public void SetSelectTarget(GSprite target)
        {
        }

        public void NotifyRoleFace(int injuredRoleID, int attackerRoleID, bool forceShow) => faces.Add((injuredRoleID, attackerRoleID, forceShow));
    }
}
