/*
 * Tests the Server methods and skill results of GScene by calling them directly, as if a command
 * had arrived, and then reading the sprites, the records in Global.Data and the waiting lists.
 * Most tests start from Loaded, add a monster or another role with the helpers, issue one command
 * and, where the effect takes time, run Frames or Walk. Records and sprites are checked together
 * because a command may change either. Commands that come before a map is loaded must change
 * nothing. Tests that fill Loader tables or set SkillManager.World put them back in a finally
 * block, as these are static.
 */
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
    private const int CarriageID = 701;
    /// <summary>
    /// The pet keeps this id as its BaseID, far above the small ids of the roles and the monster
    /// here.
    /// </summary>
    private const int PetID = 0x7F460001;

    /// <summary>
    /// The limit for snapping is 500 units between the object and the start it is told. At 499 the
    /// monster stays at (10, 10) and walks from there; at 500 it is put at (510, 10) first. Either
    /// way it ends up moving towards the last point of the path.
    /// </summary>
    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void A_linear_move_snaps_to_a_far_start_then_follows_the_path_without_its_first_point(int away, bool snaps)
    {
        using var f = Loaded();
        var monster = Monster(f, 10, 10);

        // The -1 targets go with a path given as text, with x and y joined by an underscore and
        // points parted by a bar. For 499 it reads 509_10|519_10.
        f.Scene.ServerLinearMove(MonsterID, 10 + away, 10, -1, -1, $"{10 + away}_10|{20 + away}_10", (int)KE_NPC_DOING.do_walk);

        Assert.Equal(snaps ? new Point(10 + away, 10) : new Point(10, 10), monster.Coordinate);
        Assert.True(monster.IsMoving);
        Assert.Equal(new Vector2(20 + away, 10), monster.MovePaths.Last());
    }

    /// <summary>
    /// With an empty path text the target (90, 50) counts, and the scene finds the way over the
    /// grid itself. The same command after DoDeath must not set the object moving.
    /// </summary>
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

    /// <summary>
    /// A role up to 20 units from the stop point is put there at once, and at 21 it runs the rest.
    /// In both cases the new speed reaches the record, and the role ends at the point facing the
    /// way it was told.
    /// </summary>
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
        // Walk returns at once for the role that was placed, so the check below serves both cases.
        Walk(f, role);
        Assert.Equal((new Point(10 + away, 10), Direction.UP), (role.Coordinate, role.Direction));
    }

    /// <summary>
    /// The stop point (90, 50) is about 89 units away. Another role would run there, but a monster
    /// only stops and takes the new speed. No frame runs between the two commands, so it still
    /// stands at its start.
    /// </summary>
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

    /// <summary>
    /// The correction must end the walk as well as move the leader, or the next frames would carry
    /// it on along the old path. The recorded call shows that the waiting target of the movement
    /// code is dropped too.
    /// </summary>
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

    /// <summary>
    /// The two kinds of role are revived differently: the leader is replaced by a new object, while
    /// the other role's object comes back to life and the role is also put on the waiting list. No
    /// frame runs before the checks, so that entry has not been drained.
    /// </summary>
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

        // The last three numbers are the life, mana and stamina that end up in the record: 80, 40
        // and 60.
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

    /// <summary>
    /// ServerUpdateRoleData takes the maximum values before the current ones, so the monster gets
    /// 300 as its maximum and 250 as its life. ServerRealife then sets the life to 120 and leaves
    /// the maximum alone.
    /// </summary>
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

    /// <summary>
    /// A goods pack goes through the waiting list and an NPC is made at once, so the pack is looked
    /// for among the pending entries and the NPC among the live objects. Each is announced before
    /// it is removed by its own id.
    /// </summary>
    [Fact]
    public void New_and_removed_objects_follow_their_guards()
    {
        using var f = new SceneFixture();
        var pack = new NewGoodsPackData { AutoID = 3, GoodsID = 9001, PosX = 20, PosY = 20 };
        // A pack is accepted only if its GoodsID is in this table, which is why 9001 is added here
        // and 12345 is not.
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

    /// <summary>
    /// Leaving takes away both the sprite and its record, for a role and for a monster alike. The
    /// player's own id must be passed over, as the leader has to stay in the scene.
    /// </summary>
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

    /// <summary>
    /// The two numbers after the id are the mode and the camp. For the monster only the camp is
    /// checked. The stall name decides the pose: a name makes the role sit, and an empty one makes
    /// it stand again.
    /// </summary>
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
        // The frames give the sprite time to take up the new action before it is read.
        Frames(f, 3);
        Assert.Equal(("Sạp của Lý", KE_NPC_DOING.do_sit), (role.RoleData.StallName, role.CurrentAction));

        f.Scene.ServerChangeStallName(OtherID, "");
        Frames(f, 3);
        Assert.Equal(KE_NPC_DOING.do_stand, role.CurrentAction);
    }

    /// <summary>
    /// Types 4 and 5 are applied and type 0 is not. The ignored results carry a life of 1 and 5, so
    /// the monster's 40 shows that neither got through. Two hits are applied, but only one face
    /// notice is recorded, with the monster first and the player second.
    /// </summary>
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
            // The results pass through their byte form, so the test covers decoding as well as
            // applying them. A list goes to ReceiveSkillResults and a single result to
            // ReceiveSkillResult.
            var bytes = DataHelper.ObjectToBytes(hits);
            f.Scene.ReceiveSkillResults(0, bytes, bytes.Length);
            Assert.Equal((40, 70), (monster.HP, f.Role.CurrentHP));
            Assert.Equal([(MonsterID, SceneFixture.RoleID, false)], faces);

            // A life of -10 is stored as 0, and reaching 0 kills the monster.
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

    /// <summary>
    /// The carriage id decides who takes the hit: although TargetID names the player, the new life
    /// goes into the carriage's record and the player stays at 100. The life of -5 is stored as 0
    /// and kills the carriage but not the leader.
    /// </summary>
    [Fact]
    public void A_hit_on_the_player_with_a_carriage_goes_to_the_carriage_and_kills_it_at_zero()
    {
        using var f = Loaded();
        Monster(f, 30, 10);
        var data = new TraderCarriageData { RoleID = CarriageID, HP = 50, MaxHP = 50, PosX = 50, PosY = 10 };
        Global.Data!.TraderCarriages[CarriageID] = data;
        var carriage = f.Scene.LoadTraderCarriage(data);
        var faces = new List<(int, int, bool)>();
        SkillManager.World = new FaceWorld(faces);
        try
        {
            f.Scene.ProcessSkillResult(new SkillResult { CasterID = MonsterID, TargetID = SceneFixture.RoleID, Type = 4, Damage = 20, TargetCurrentHP = 30, PetID = -1, TraderCarriageID = CarriageID });
            Assert.Equal((30, 100, false), (data.HP, f.Role.CurrentHP, carriage.IsDeath));

            // PetID is set here as well, and the carriage still takes the hit, so the carriage id
            // counts before the pet id.
            f.Scene.ProcessSkillResult(new SkillResult { CasterID = MonsterID, TargetID = SceneFixture.RoleID, Type = 5, Damage = 40, TargetCurrentHP = -5, PetID = 3, TraderCarriageID = CarriageID });
            Assert.Equal((0, 100), (data.HP, f.Role.CurrentHP));
            Assert.True(carriage.IsDeath);
            Assert.False(f.Scene.Leader!.IsDeath);

            // The player's own pet hit: nothing changes, not even for the player.
            f.Scene.ProcessSkillResult(new SkillResult { CasterID = MonsterID, TargetID = SceneFixture.RoleID, Type = 4, TargetCurrentHP = 1, PetID = 3, TraderCarriageID = -1 });
            Assert.Equal(100, f.Role.CurrentHP);
            Assert.Empty(faces);
        }
        finally
        {
            SkillManager.Reset();
        }
    }

    /// <summary>
    /// ServerChangeCode is given only the id, so the new look has to come from the role record,
    /// which is changed in place beforehand. The body gets a new data object, which is why the old
    /// one is kept for comparison.
    /// </summary>
    [Fact]
    public void A_change_of_look_rebuilds_the_body_from_the_role_record_once_loaded()
    {
        using var f = new SceneFixture();
        f.Maps.Install(MapFixtures.TinyCode, MapFixtures.Package(obs: Walkable()));
        var data = new RoleData { RoleID = OtherID, RoleName = "Trần", RoleSex = 0, CurrentHP = 100, MaxHP = 100, MoveSpeed = 10 };
        Global.Data!.OtherRoles[OtherID] = data;
        f.Scene.LoadScene(MapFixtures.TinyMap, 10, 10, 0);
        var body = (Character)f.Scene.LoadRole(data, 10, 10, 0, (int)KE_NPC_DOING.do_stand).ComponentCharacter!;
        var before = body.Data;

        data.RoleSex = 1;
        data.IsRiding = true;
        f.Scene.ServerChangeCode(OtherID);

        Assert.NotSame(before, body.Data);
        Assert.Equal((OtherID, 1, true), (body.Data!.RoleID, body.Data.RoleSex, body.Data.IsRiding));
    }

    /// <summary>
    /// Both records are in guild 4, so a command for guild 5 must change neither. With guild 4 only
    /// the role that the command names takes rank 3, and the other one stays at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 3)]   // the player, own guild: rank taken
    [InlineData(true, 5, 0)]   // the player, another guild: unchanged
    [InlineData(false, 4, 3)]  // another role, own guild
    [InlineData(false, 5, 0)]  // another role, another guild
    public void A_guild_rank_is_taken_only_by_a_record_of_that_guild(bool own, int bhid, int rank)
    {
        using var f = Loaded();
        var role = OtherRole(f, 10, 10).RoleData!;
        var record = own ? f.Role : role;
        var untouched = own ? role : f.Role;
        record.GuildID = 4;
        untouched.GuildID = 4;

        f.Scene.ServerChangeBHZhiWu(own ? SceneFixture.RoleID : OtherID, bhid, 3);

        Assert.Equal((rank, 0), (record.GuildRank, untouched.GuildRank));
    }

    /// <summary>
    /// The guild matches here, so only the missing map can be the reason that the rank stays 0.
    /// </summary>
    [Fact]
    public void A_guild_rank_before_a_map_is_loaded_is_ignored()
    {
        using var f = new SceneFixture();
        f.Role.GuildID = 4;

        f.Scene.ServerChangeBHZhiWu(SceneFixture.RoleID, 4, 3);

        Assert.Equal(0, f.Role.GuildRank);
    }

    /// <summary>
    /// The pet has to find its way over the grid, which needs the map to be one region. The command
    /// for an unknown id comes first, to show that it does not move the pet that is there.
    /// </summary>
    [Fact]
    public void A_pet_runs_by_the_grid_to_its_new_position_and_a_missing_pet_changes_nothing()
    {
        using var f = Loaded(oneRegion: true);
        var pet = f.Scene.LoadPet(new PetDataMini { ID = PetID, HP = 5, MaxHP = 5, PosX = 10, PosY = 10 });

        f.Scene.ServerPetChangePos(PetID + 1, 90, 50);
        Assert.False(pet.IsMoving);

        f.Scene.ServerPetChangePos(PetID, 70, 50);
        Assert.True(pet.IsMoving);
        // IsMoving is set by the command itself, but the running action is read only after a
        // frame.
        f.Frame();
        Assert.Equal(KE_NPC_DOING.do_run, pet.CurrentAction);
        Walk(f, pet);
        Assert.Equal(new Point(70, 50), pet.Coordinate);
    }

    /// <summary>
    /// The limit is 700 units along x. At 700 the pet is put at (90, 50); at 699 it is still at
    /// (789, 50) after three frames.
    /// </summary>
    [Theory]
    [InlineData(699, false)]
    [InlineData(700, true)]
    public void A_pet_far_from_its_new_position_is_put_there(int away, bool snaps)
    {
        using var f = Loaded(oneRegion: true);
        var pet = f.Scene.LoadPet(new PetDataMini { ID = PetID, HP = 5, MaxHP = 5, PosX = 90 + away, PosY = 50 });

        f.Scene.ServerPetChangePos(PetID, 90, 50);
        Frames(f, 3);

        Assert.Equal(snaps ? new Point(90, 50) : new Point(90 + away, 50), pet.Coordinate);
    }

    /// <summary>
    /// The role stands at (10, 10) and is told to be at (30, 10), with a target, a path or neither.
    /// A walk or run with somewhere to go starts from there, and a run without a real target ends
    /// as standing. The camp, 6, is taken in each case.
    /// </summary>
    [Theory]
    [InlineData((int)KE_NPC_DOING.do_stand, 90, 50, "", 30, 10, KE_NPC_DOING.do_stand)]     // stands where it is told
    [InlineData((int)KE_NPC_DOING.do_sit, -1, -1, "", 30, 10, KE_NPC_DOING.do_sit)]
    [InlineData((int)KE_NPC_DOING.do_walk, -1, -1, "30_10|70_30|110_50", 110, 50, KE_NPC_DOING.do_walk)] // along the path
    [InlineData((int)KE_NPC_DOING.do_run, 90, 50, "", 90, 50, KE_NPC_DOING.do_run)]         // straight to the target
    [InlineData((int)KE_NPC_DOING.do_run, 30, 10, "", 30, 10, KE_NPC_DOING.do_stand)]       // target is where it is: placed
    [InlineData((int)KE_NPC_DOING.do_run, -1, -1, "", 30, 10, KE_NPC_DOING.do_stand)]       // no target: placed
    public void A_role_coming_into_view_takes_its_camp_and_acts_as_told(int action, int toX, int toY, string path, int endX, int endY, KE_NPC_DOING seen)
    {
        using var f = Loaded();
        var role = OtherRole(f, 10, 10);

        f.Scene.ServerLoadAlready(OtherID, 30, 10, toX, toY, (int)Direction.LEFT, action, path, 6);

        Assert.Equal(6, role.RoleData!.Camp);
        // The action expected to be seen decides the checks, not the one sent, since the last two
        // cases send a run and end up standing.
        var moves = seen is KE_NPC_DOING.do_walk or KE_NPC_DOING.do_run;
        Assert.Equal(moves, role.IsMoving);
        if (moves)
        {
            f.Frame();
            Assert.Equal(seen, role.CurrentAction);
            Walk(f, role);
        }
        else
        {
            Assert.Equal(Direction.LEFT, role.Direction);
            Frames(f, 3);
            Assert.Equal(seen, role.CurrentAction);
        }

        Assert.Equal(new Point(endX, endY), role.Coordinate);
    }

    /// <summary>
    /// The stall name wins over the command: the run, its target and its path are dropped, and the
    /// role sits at (50, 30). Its camp stays 2, although the command carries 6.
    /// </summary>
    [Fact]
    public void A_role_coming_into_view_at_its_stall_sits_there_and_keeps_its_camp()
    {
        using var f = Loaded();
        var role = OtherRole(f, 10, 10);
        role.RoleData!.StallName = "Sạp của Trần";
        role.RoleData.Camp = 2;

        f.Scene.ServerLoadAlready(OtherID, 50, 30, 90, 50, (int)Direction.UP, (int)KE_NPC_DOING.do_run, "50_30|90_50", 6);
        Frames(f, 3);

        Assert.False(role.IsMoving);
        Assert.Equal((new Point(50, 30), Direction.UP, 2, KE_NPC_DOING.do_sit), (role.Coordinate, role.Direction, role.RoleData.Camp, role.CurrentAction));
    }

    /// <summary>
    /// The unknown id is sent while the real role is still alive, and the role's camp of 0 shows
    /// that it was not touched. The second command both moves the role and kills it.
    /// </summary>
    [Fact]
    public void A_role_coming_into_view_dead_lies_dead_and_a_missing_one_changes_nothing()
    {
        using var f = Loaded();
        var role = OtherRole(f, 10, 10);

        f.Scene.ServerLoadAlready(OtherID + 1, 50, 30, -1, -1, 0, (int)KE_NPC_DOING.do_death, "", 6);
        Assert.Equal(0, role.RoleData!.Camp);

        f.Scene.ServerLoadAlready(OtherID, 50, 30, -1, -1, 0, (int)KE_NPC_DOING.do_death, "", 6);
        Assert.True(role.IsDeath);
        Assert.Equal(new Point(50, 30), role.Coordinate);
    }

    /// <summary>
    /// The marks are made once with the map and afterwards only shown, moved and hidden, so
    /// removing them leaves both objects in place and inactive.
    /// </summary>
    [Fact]
    public void The_marks_are_made_hidden_at_map_load_and_shown_by_taps()
    {
        using var f = new SceneFixture();
        // The effect must be in the table before LoadScene, because the click marker is built
        // during the load and takes its data from there.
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

            // The tap is given in screen coordinates. They are worked out from the camera at this
            // moment, since the camera follows the leader and the same world point can lie
            // elsewhere on the screen after other frames.
            f.Scene.HandleClickMove(f.Camera.WorldToScreen(new Vector2(90f, 50f)));
            Assert.True(marker.SceneObject.ActiveSelf);
            Assert.Equal(new Vector2(90f, 50f), new Vector2(marker.Transform.LocalPosition.X, marker.Transform.LocalPosition.Y));

            var monster = Monster(f, 30, 10);
            f.Scene.MonsterClick(monster);
            Assert.True(mark.ActiveSelf);
            // The mark takes the monster's position in the frame step, so one frame has to run
            // before it is read.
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

    /// <summary>
    /// Each command carries values that differ from the starting ones, such as a life of 1 against
    /// 100, so applying any of them would show. The last check also needs the static
    /// LastDiffTimeToServer to be 0 when the test starts.
    /// </summary>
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

    /// <summary>
    /// Makes 8 * 4 = 32 bytes, each 1. Loaded uses the same array for the walkable cells and, on
    /// request, for the regions.
    /// </summary>
    private static byte[] Walkable() => Enumerable.Repeat((byte)1, 8 * 4).ToArray();

    /// <summary>The tiny map, all walkable; with <paramref name="oneRegion"/> also all one region, so the grid finds paths.</summary>
    private static SceneFixture Loaded(bool oneRegion = false)
    {
        var f = new SceneFixture();
        // The fixture has already installed a package of its own, so this one has to replace it
        // before the map is loaded.
        f.Maps.Install(MapFixtures.TinyCode, MapFixtures.Package(obs: Walkable(), blur: oneRegion ? Walkable() : null));
        f.Scene.LoadScene(MapFixtures.TinyMap, 10, 10, 0);
        for (var i = 0; i < 6; i++)
        {
            f.Frame();
        }

        return f;
    }

    /// <summary>
    /// Adds the record to the world table and creates the sprite at once, without the waiting list.
    /// The id is fixed, so a test can have one such monster at a time.
    /// </summary>
    private static GSprite Monster(SceneFixture f, int x, int y)
    {
        var data = new MonsterData { RoleID = MonsterID, RoleName = "Sói", HP = 100, MaxHP = 100, MoveSpeed = 10 };
        Global.Data!.SystemMonsters[MonsterID] = data;
        return f.Scene.LoadMonster(data, x, y, 0);
    }

    /// <summary>
    /// Works like Monster, but for another player's role, which starts out standing with full life
    /// and, as the record sets none, no stall name.
    /// </summary>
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

    /// <summary>
    /// Runs frames until the sprite stops, and gives up after 100 of them, which is 10 seconds on
    /// the client clock. A path that never ends then fails the test instead of hanging it. A sprite
    /// that stands still passes without a frame.
    /// </summary>
    private static void Walk(SceneFixture f, GSprite sprite)
    {
        for (var i = 0; i < 100 && sprite.IsMoving; i++)
        {
            f.Frame();
        }

        Assert.False(sprite.IsMoving, "the object never arrived");
    }

    /// <summary>
    /// Takes the place of SkillManager's world and writes the face notices into the caller's list,
    /// so a test can check who was reported and how often. The other two calls do nothing.
    /// </summary>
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
