/*
 * Keeps the player's quest list in step with the server. RegisterTaskCommands decodes the two
 * commands and passes them to OnNewTask, which adds a quest or tells why it was refused, and to
 * OnModTask, which updates, completes or abandons one. Both change RoleData.TaskDataList before
 * they tell the quest window, and that window is skipped when it is not open.
 */
using Quorin.Client.Commands;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>The player's quests: a quest given (125) and a quest's progress, completion or abandonment (139).</summary>
public sealed partial class PlayZone
{
    public const string TaskBagFullText = "Túi đồ đã đầy, không thể nhận nhiệm vụ!";
    public const string TaskRefusedText = "Không thể nhận nhiệm vụ, hãy thử lại sau!";
    public const string TaskAbandonedText = "Hủy nhiệm vụ thành công!";

    /// <summary>The refusal of a quest given into a full bag (125 <c>DbID</c>).</summary>
    public const int TaskBagFull = -1000;

    /// <summary>Value 1 of a quest change: the quest was given up, or completed.</summary>
    public const int TaskValueAbandoned = -1;
    public const int TaskValueCompleted = -2;

    /// <summary>The small quest list of the HUD, a part of a later build.</summary>
    private const string MiniTaskBox = "UIMiniTaskAndTeamFrame";

    private static void RegisterTaskCommands(NetCommandTable t)
    {
        t.Add(TCPGameServerCmds.CMD_SPR_NEWTASK, NetBody.Record, static (root, e) =>
        {
            if (Record<TaskData>(e) is { } task)
            {
                root.OnNewTask(task);
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_MODTASK, NetBody.Text, static (root, e) =>
        {
            if (root.Checked(e, 5) is { } f)
            {
                // Field 1 is counted but not used: of a:b:c:d:e, a is the quest's DbID, c and d
                // its two values and e the focus.
                root.OnModTask(Int(f, 0), Int(f, 2), Int(f, 3), Int(f, 4));
            }
        });
    }

    private void OnNewTask(TaskData task)
    {
        QNGlobal.PlayRoleReceiveQuestEffect();
        // A negative DbID is a refusal code in place of a quest: -1000 gives the full bag text,
        // any other, such as -1, the general one. Nothing is added to the list.
        if (task.DbID < 0)
        {
            QNGlobal.AddNotification(task.DbID == TaskBagFull ? TaskBagFullText : TaskRefusedText);
            return;
        }

        if (Global.Data?.RoleData is not { } role)
        {
            return;
        }

        (role.TaskDataList ??= new List<TaskData>()).Add(task);
        LogMissing(MiniTaskBox);
        UITaskBox?.AddTask(task);
    }

    private void OnModTask(int dbID, int value1, int value2, int focus)
    {
        // Both the held quest and its template are needed, since completion below looks up the
        // quest class in the template; without either the change is ignored.
        if (QNGlobal.GetTaskData(dbID) is not { } task || !Loader.Tasks.TryGetValue(task.DoingTaskID, out var template))
        {
            return;
        }

        task.DoingTaskVal1 = value1;
        task.DoingTaskVal2 = value2;
        task.DoingTaskFocus = focus;
        // Value 1 doubles as a signal: -1 and -2 end the quest, anything else is progress and
        // leaves the quest in the list.
        if (value1 is not (TaskValueAbandoned or TaskValueCompleted))
        {
            LogMissing(MiniTaskBox);
            UITaskBox?.UpdateTask(task);
            return;
        }

        LogMissing(MiniTaskBox);
        // The quest leaves the list before the window hears of it; the object itself is still used
        // below.
        Global.Data?.RoleData?.TaskDataList?.Remove(task);
        if (value1 == TaskValueCompleted)
        {
            QNGlobal.PlayRoleCompleteQuestEffect();
            // The line of the same quest class, if there is one, moves on to the quest just
            // completed.
            if (Global.Data?.RoleData?.QuestInfo?.FirstOrDefault(line => line is not null && line.TaskClass == template.TaskClass) is { } line)
            {
                line.CurTaskIndex = task.DoingTaskID;
            }

            Global.Data?.CompletedTask(template.TaskClass, task.DoingTaskID);
            UITaskBox?.CompleteTask(task);
            return;
        }

        QNGlobal.AddNotification(TaskAbandonedText);
        UITaskBox?.DoAbandonTask(task);
    }
}
