/*
 * Plays quests through a test client: commands go to a running world, and the replies, the role
 * data and the world's own task list are checked. Command 125 carries a quest that was given, 139
 * a change to one, and 104 returns the role with its present quests. TakeNew hands over what has
 * arrived and clears it, so the tests call it before an action to separate old replies from new
 * ones. The kill test also opens a store on disk, to see that a quest given up has left it.
 */
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer;
using Quorin.Sandbox.GameServer.World;
using Quorin.Sandbox.Store;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>Quests by the sample quest table: the first of each line given at the start of play, a talk quest done at its NPC, a kill quest counting the role's kills.</summary>
public sealed class SandboxTaskTests
{
    private const int Town = 1;
    private const int Forest = 2;
    private const int Smith = 2; // the NPC identifier of Thợ Rèn Họ Lý (template 2002), the town's second NPC, at (2050, 1450)
    /// <summary>
    /// This must be the ID of a monster in the forest, because the kill test looks it up with
    /// Single and aims its blows at it.
    /// </summary>
    private const int FirstBandit = 0x7F010000 + 6; // a Sơn Tặc (template 1005) of the forest, the side quest's monster
    private const int IronFist = 1101;

    [Fact]
    public async Task The_first_quest_of_every_line_is_given_once_when_play_starts()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long");

        var given = player.TakeNew().Where(c => c.CmdID == 125).Select(c => c.Record<TaskData>()!).ToList();
        Assert.Equal([1, 101], given.Select(t => t.DoingTaskID));
        Assert.All(given, t => Assert.True(t.DbID > 0));

        // Sending 106 after the quests were given must bring no second 125, and the role data must
        // still list the same two.
        player.Send(106, WorldClient.Number(player.RoleID));
        Assert.DoesNotContain(player.TakeNew(), c => c.CmdID == 125);
        player.Send(104, $"u1:{player.RoleID}:device:model");
        Assert.Equal([1, 101], player.TakeSingle(104).Record<RoleData>()!.TaskDataList!.Select(t => t.DoingTaskID));
    }

    [Fact]
    public async Task Talking_to_the_quests_npc_completes_it_pays_its_silver_and_gives_the_next_one()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long", at: (Town, 2000, 1400));
        // The quests arrive in the order 1, 101, so First picks the talk quest. Its DbID names
        // this role's copy of the quest in the replies.
        var talk = player.TakeNew().Where(c => c.CmdID == 125).Select(c => c.Record<TaskData>()!).First();

        player.Send(50004, WorldClient.Number(Smith));

        var sent = player.TakeNew();
        Assert.Equal($"{talk.DbID}:1:{SandboxWorld.TaskCompleted}:0:1", sent.Single(c => c.CmdID == 139).Text);
        // The second number is the purse after the payment: a starting 20000 and a reward of 100
        // make 20100.
        Assert.Contains(sent, c => c.CmdID == 138 && c.Text == $"{player.RoleID}:20100:5000");
        Assert.Equal(2, sent.Single(c => c.CmdID == 125).Record<TaskData>()!.DoingTaskID);
        player.Send(104, $"u1:{player.RoleID}:device:model");
        var role = player.TakeSingle(104).Record<RoleData>()!;
        // The finished quest 1 leaves the list and its successor is added at the end, hence 101
        // before 2.
        Assert.Equal([101, 2], role.TaskDataList!.Select(t => t.DoingTaskID));
        // Progress is kept per quest class: class 0 now holds quest 1 as its last one done, while
        // class 5 has none.
        Assert.Equal([(0, 1), (5, SandboxWorld.NoQuestDone)], role.QuestInfo!.Select(q => (q.TaskClass, q.CurTaskIndex)));
    }

    [Fact]
    public async Task An_npc_out_of_reach_or_of_no_quest_completes_nothing()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long");
        // Clears the quests given on entry, whose 125 would otherwise fail the check at the end.
        player.TakeNew();

        player.Send(50004, WorldClient.Number(Smith)); // 580 away
        player.Send(50004, "1"); // the village head gives, but ends no quest

        Assert.DoesNotContain(player.TakeNew(), c => c.CmdID is 139 or 125);
    }

    [Fact]
    public async Task A_kill_quest_counts_the_roles_kills_of_its_monster_and_giving_a_quest_up_ends_it()
    {
        var folder = Directory.CreateTempSubdirectory("quorin-task-store-");
        try
        {
            using var store = SandboxStore.OpenFile(Path.Combine(folder.FullName, SandboxStore.FileName));
            await using var world = WorldHarness.Start(
                options =>
                {
                    // The idle bounds are made equal and misses and monster damage are set to
                    // zero, so the fight does not hang on chance or on the player's life running
                    // out.
                    options.World.IdleMinMilliseconds = options.World.IdleMaxMilliseconds = 60_000;
                    options.World.Combat.MissPercent = 0;
                    options.World.Combat.MonsterDamage = 0;
                    options.World.Combat.MonsterDamagePerLevel = 0;
                },
                store);
            var bandit = world.Server.World.MonstersOf(Forest).Single(m => m.ID == FirstBandit);
            var player = world.Enter("u1", "Tiểu Long", at: (Forest, bandit.X + 60, bandit.Y));
            var hunt = player.TakeNew().Where(c => c.CmdID == 125).Select(c => c.Record<TaskData>()!).Single(t => t.DoingTaskID == 101);

            // The condition reads the replies before every blow, so the loop stops once a 139 has
            // come and also uses that reply up. The 139 taken further down is then the one for
            // giving the quest up. If 40 blows bring no kill, the count checked after the loop
            // fails the test.
            for (var blow = 0; blow < 40 && !player.TakeNew().Any(c => c.CmdID == 139); blow++)
            {
                player.SendRecord(45009, new C2G_UseSkill { SkillID = IronFist, TargetID = FirstBandit });
                world.Step(10, 100);
            }

            Assert.Equal(1, world.Server.World.TasksOf(player.RoleID)!.Single(t => t.DbID == hunt.DbID).DoingTaskVal1);
            player.Send(156, $"{player.RoleID}:{hunt.DbID}:101");
            Assert.Equal($"{hunt.DbID}:101:{SandboxWorld.TaskAbandoned}:0:1", player.TakeSingle(139).Text);
            // A new task store over the same database is asked, so the answer does not come from
            // objects the world holds.
            Assert.DoesNotContain(new Quorin.Sandbox.GameServer.Tasks.SandboxTaskStore(store).TasksOf(player.RoleID), t => t.DbID == hunt.DbID);
        }
        finally
        {
            // The store and the world are already disposed when this runs, but SQLite's connection
            // pool can keep the file open. Without clearing it, deleting the folder can fail on
            // Windows.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            folder.Delete(true);
        }
    }
}
