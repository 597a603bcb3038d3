/*
 * Pins how GData works out the finished quests from the role record and what its Clear resets. The
 * quest tests fill the static Loader.Tasks table through AddTask, put a role record in the session
 * of the static GameInstance.Game and call BuildCompletedTasks, which reads both. That state
 * outlives a test, so the constructor and Dispose both empty the table and install a fresh
 * TCPGame.
 */
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.World;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, so tests sharing this collection cannot
/// change the quest table or the session under each other.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class GDataTests : IDisposable
{
    public GDataTests()
    {
        Loader.Tasks.Clear();
        GameInstance.Game = new TCPGame();
    }

    public void Dispose()
    {
        Loader.Tasks.Clear();
        GameInstance.Game = new TCPGame();
    }

    [Fact]
    public void A_quest_chain_counts_the_current_quest_and_every_one_before_it_under_each_quests_class()
    {
        AddTask(1, taskClass: 0, prev: 0);
        AddTask(2, taskClass: 0, prev: 1);
        AddTask(3, taskClass: 0, prev: 2);
        // Quest 10 is of class 1 but follows quest 3 of class 0, so its chain crosses from one
        // class into another.
        AddTask(10, taskClass: 1, prev: 3);
        GameInstance.Game.CurrentSession.roleData = new RoleData
        {
            QuestInfo = [new() { TaskClass = 0, CurTaskIndex = 3 }, new() { TaskClass = 2, CurTaskIndex = 99 }, new() { TaskClass = 1, CurTaskIndex = 10 }],
        };
        var data = new GData();

        data.BuildCompletedTasks();

        // Quest 3 leads back over 2 to 1, where PrevTask 0 ends the chain. The list is sorted
        // first because its order is not part of the rule.
        Assert.Equal([1, 2, 3], data.CompletedTasks[0].Order());
        // Quest 99 is not in the table, yet its class 2 still gets an entry, an empty one.
        Assert.Empty(data.CompletedTasks[2]);
        Assert.Equal([10], data.CompletedTasks[1]);
    }

    [Fact]
    public void A_chain_that_loops_back_on_itself_ends()
    {
        // 5 and 6 name each other as predecessor, so the walk back has to stop at a quest it has
        // already counted.
        AddTask(5, taskClass: 0, prev: 6);
        AddTask(6, taskClass: 0, prev: 5);
        GameInstance.Game.CurrentSession.roleData = new RoleData { QuestInfo = [new() { TaskClass = 0, CurTaskIndex = 5 }] };
        var data = new GData();

        data.BuildCompletedTasks();

        Assert.Equal([5, 6], data.CompletedTasks[0].Order());
    }

    [Fact]
    public void Without_a_role_record_no_quest_is_completed()
    {
        var data = new GData();
        // An entry from an earlier build must go too, even when there is no role record to build
        // from.
        data.CompletedTasks[1] = [1];

        data.BuildCompletedTasks();

        Assert.Empty(data.CompletedTasks);
    }

    [Fact]
    public void Clearing_ends_the_session_but_keeps_the_pets_and_the_flags_of_the_next_map()
    {
        var data = new GData
        {
            CurrentDownloadingMapName = "Map_1",
            CurrentDownloadingMapProgress = 40,
            TargetNpcID = 7,
            LastPetID = 3,
            ShowReserveEquip = true,
            ShowOuterwearEquip = true,
            WaitingForMapChange = true,
            LockJoyStickMove = true,
            ShowUIMiniEventBroadboard = true,
            ExchangeID = 2,
            ExchangeDataItem = new ExchangeData(),
            StallDataItem = new StallData(),
            OtherStallDataItem = new StallData(),
            MailDataList = [new MailData()],
        };
        data.OtherRoles[1] = new RoleData();
        data.OtherRolesByName["Tiêu Phong"] = new RoleData();
        data.SystemMonsters[2] = new MonsterData();
        data.SystemPets[3] = new PetDataMini();
        data.Teammates.Add(new RoleDataMini());
        data.CompletedTasks[0] = [1];

        data.Clear();

        Assert.Equal(("", 0, -1, -1), (data.CurrentDownloadingMapName, data.CurrentDownloadingMapProgress, data.TargetNpcID, data.ExchangeID));
        Assert.Empty(data.OtherRoles);
        Assert.Empty(data.OtherRolesByName);
        Assert.Empty(data.SystemMonsters);
        Assert.Empty(data.Teammates);
        Assert.Empty(data.CompletedTasks);
        Assert.Empty(data.MailDataList!);
        Assert.Null(data.ExchangeDataItem);
        Assert.Null(data.StallDataItem);
        // Joined with ||, so a single flag left set is enough to fail.
        Assert.False(data.ShowReserveEquip || data.LockJoyStickMove || data.ShowUIMiniEventBroadboard);
        Assert.Single(data.SystemPets);
        Assert.Equal(3, data.LastPetID);
        Assert.NotNull(data.OtherStallDataItem);
        Assert.True(data.ShowOuterwearEquip && data.WaitingForMapChange);
    }

    private static void AddTask(int id, int taskClass, int prev) =>
        Loader.Tasks[id] = new TaskDataXML { ID = id, TaskClass = taskClass, PrevTask = prev };
}
