using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Items;
using Quorin.Sandbox.GameServer.Tasks;

namespace Quorin.Sandbox.GameServer.World;

// Quests by the quest table: a role that starts play is given the first quest of every line it has
// not begun (125); a kill quest counts the role's kills of its monster (139 with the count); a talk
// quest is done when the role talks to its NPC, a kill quest once all are killed and the role talks
// to the NPC it is handed in to (139 with -2), which pays its silver and gives the line's next quest.
// The sandbox keeps no experience, so levels hold no quest back.
public sealed partial class SandboxWorld
{
    /// <summary>The value 1 of a quest change (139) that says the quest is done, and the one that says it was given up.</summary>
    public const int TaskCompleted = -2;
    public const int TaskAbandoned = -1;

    /// <summary>The last quest of a line the role has not completed any quest of.</summary>
    public const int NoQuestDone = -1;

    /// <summary>The quests of the content.</summary>
    public SandboxTaskTable Quests { get; }

    /// <summary>The quests the role of <paramref name="roleID"/> is doing while it plays, as copies.</summary>
    public IReadOnlyList<TaskData>? TasksOf(int roleID)
    {
        lock (gate)
        {
            return players.Values.FirstOrDefault(p => p.Role.RoleID == roleID)?.Tasks.Select(CopyTask).ToList();
        }
    }

    /// <summary>A talk of the session's role with <paramref name="npc"/> (50004, the NPC in reach): the quests that end with it are done.</summary>
    internal void TalkedTo(SandboxGameSession session, SandboxNpcSpawn npc)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true, Dead: false } player)
            {
                return;
            }

            foreach (var task in player.Tasks.ToList())
            {
                if (Quests.Find(task.DoingTaskID) is not { } template)
                {
                    continue;
                }

                var talked = template.TargetType == SandboxTaskTemplate.TalkTarget && template.TargetNPC == npc.Code;
                var handedIn = template.TargetType == SandboxTaskTemplate.KillTarget && task.DoingTaskVal1 >= template.TargetNum && template.DestNPC == npc.Code;
                if (talked || handedIn)
                {
                    CompleteTask(player, task, template);
                }
            }
        }
    }

    /// <summary>Gives up a quest (156 "role:dbID:taskID").</summary>
    internal void AbandonTask(SandboxGameSession session, int dbID)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { } player || player.Tasks.FirstOrDefault(t => t.DbID == dbID) is not { } task)
            {
                return;
            }

            EndTask(player, task, TaskAbandoned);
        }
    }

    /// <summary>Every quest line of the table with the last quest of it the role completed (-1 for none yet).</summary>
    private List<QuestInfo> QuestLinesOf(WorldPlayer player) =>
        Quests.Tasks.Values.Select(t => t.TaskClass).Distinct().Order()
            .Select(taskClass => new QuestInfo
            {
                TaskClass = taskClass,
                CurTaskIndex = player.QuestLines.FirstOrDefault(line => line.TaskClass == taskClass)?.CurTaskIndex ?? NoQuestDone,
            })
            .ToList();

    // Gives the first quest of every line the role has not begun.
    private void GiveFirstTasks(WorldPlayer player)
    {
        foreach (var start in Quests.LineStarts)
        {
            var begun = player.QuestLines.Any(line => line.TaskClass == start.TaskClass)
                || player.Tasks.Any(task => Quests.Find(task.DoingTaskID)?.TaskClass == start.TaskClass);
            if (!begun)
            {
                GiveTask(player, start);
            }
        }
    }

    private void GiveTask(WorldPlayer player, SandboxTaskTemplate template)
    {
        var task = new TaskData { DoingTaskID = template.ID, DoingTaskFocus = 1, AddDateTime = ServerMilliseconds() };
        taskStore.Add(player.Role.RoleID, task);
        player.Tasks.Add(task);
        player.Session.SendRecord((int)TCPGameServerCmds.CMD_SPR_NEWTASK, CopyTask(task));
    }

    // A kill by the caster counts for its kill quests of that monster that are not complete yet.
    private void CountKill(WorldPlayer caster, WorldMonster monster)
    {
        foreach (var task in caster.Tasks)
        {
            if (Quests.Find(task.DoingTaskID) is { TargetType: SandboxTaskTemplate.KillTarget } template
                && template.TargetNPC == monster.Spawn.Code
                && task.DoingTaskVal1 < template.TargetNum)
            {
                task.DoingTaskVal1++;
                taskStore.Save(task);
                TellTask(caster, task, task.DoingTaskVal1);
            }
        }
    }

    private void CompleteTask(WorldPlayer player, TaskData task, SandboxTaskTemplate template)
    {
        EndTask(player, task, TaskCompleted);
        var line = player.QuestLines.FirstOrDefault(l => l.TaskClass == template.TaskClass);
        if (line is null)
        {
            line = new QuestInfo { TaskClass = template.TaskClass };
            player.QuestLines.Add(line);
        }

        line.CurTaskIndex = template.ID;
        taskStore.SaveLine(player.Role.RoleID, line);
        if (template.Bac > 0)
        {
            ChangeMoney(player, Silver, template.Bac);
        }

        if (template.BacKhoa > 0)
        {
            ChangeMoney(player, BoundSilver, template.BacKhoa);
        }

        if (Quests.Find(template.NextTask) is { } next)
        {
            GiveTask(player, next);
        }
    }

    private void EndTask(WorldPlayer player, TaskData task, int value1)
    {
        player.Tasks.Remove(task);
        taskStore.Remove(task.DbID);
        TellTask(player, task, value1);
    }

    // 139 "dbID:taskID:value1:value2:focus".
    private static void TellTask(WorldPlayer player, TaskData task, int value1) =>
        player.Session.SendText(
            (int)TCPGameServerCmds.CMD_SPR_MODTASK,
            WorldText.Fields(task.DbID, task.DoingTaskID, value1, task.DoingTaskVal2, task.DoingTaskFocus));

    private static TaskData CopyTask(TaskData task) => new()
    {
        DbID = task.DbID,
        DoingTaskID = task.DoingTaskID,
        DoingTaskVal1 = task.DoingTaskVal1,
        DoingTaskVal2 = task.DoingTaskVal2,
        DoingTaskFocus = task.DoingTaskFocus,
        AddDateTime = task.AddDateTime,
    };
}
