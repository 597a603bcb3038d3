using System.Globalization;
using Microsoft.Xna.Framework;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client;

/// <summary>
/// The player's quests looked up in the role record and the quest table, whether a quest's target
/// is reached, and the class prefix and colour of a quest's line.
/// </summary>
public static partial class QNGlobal
{
    /// <summary>The highest target kind there is (12: no text).</summary>
    public const int MaxTaskTargetType = 12;

    private const string OtherTaskPrefix = "[Khác]";
    private const string OtherTaskColor = "#7bff42";
    private const string QuestItemFormat = "<color=#fffc2e>[{0}]</color>";
    private const string QuestItemSeparator = ", ";

    private static IQuestWorld questWorld = new DetachedQuestWorld();

    /// <summary>The quest routes and the HUD as the quest texts see them.</summary>
    public static IQuestWorld QuestWorld
    {
        get => questWorld;
        set => questWorld = value ?? new DetachedQuestWorld();
    }

    /// <summary>Whether the player is gathering or using an item (the HUD's progress bar shows).</summary>
    public static bool IsCollecting => QuestWorld.IsCollecting;

    private static RoleData? QuestRole => Global.Data?.RoleData;

    /// <summary>Whether the template is in its class's set of completed quests; false for a template the table lacks.</summary>
    public static bool HadTaskBeenCompleted(int taskID) =>
        Loader.Tasks.TryGetValue(taskID, out var template)
        && Global.Data?.CompletedTasks.TryGetValue(template.TaskClass, out var done) == true
        && done.Contains(taskID);

    /// <summary>The quest state the role record gives the NPC of that resource ID, or null.</summary>
    public static NPCTaskState? FindTaskByNPCResID(int npcResID) =>
        QuestRole?.NPCTaskStateList?.FirstOrDefault(state => state is not null && state.NPCID == npcResID);

    /// <summary>The player's quest record of that record ID, or null.</summary>
    public static TaskData? GetTaskData(int dbID) =>
        QuestRole?.TaskDataList?.FirstOrDefault(task => task is not null && task.DbID == dbID);

    /// <summary>The player's quest record of that template ID, or null.</summary>
    public static TaskData? GetTaskByStaticID(int taskID) =>
        QuestRole?.TaskDataList?.FirstOrDefault(task => task is not null && task.DoingTaskID == taskID);

    /// <summary>
    /// Whether the quest's target is reached: find, answer and join quests (0, 8, 9) by any progress,
    /// the counted kinds by progress reaching <c>TargetNum</c>. Unknown templates and kinds are never complete.
    /// </summary>
    public static bool IsQuestCompleted(TaskData? task)
    {
        if (task is null || !Loader.Tasks.TryGetValue(task.DoingTaskID, out var template))
        {
            return false;
        }

        return template.TargetType switch
        {
            0 or 8 or 9 => task.DoingTaskVal1 > 0,
            >= 1 and <= MaxTaskTargetType => task.DoingTaskVal1 >= template.TargetNum,
            _ => false,
        };
    }

    /// <summary>The class prefix of the quest's line ("[Chính]" ...); empty for a template the table lacks.</summary>
    public static string GetTaskPrefix(int taskID) =>
        Loader.Tasks.TryGetValue(taskID, out var template) ? ClassStyle(template.TaskClass).Prefix : string.Empty;

    /// <summary>The class colour of the quest's line; transparent black for a template the table lacks.</summary>
    public static Color GetTaskColorXML(int taskID) =>
        Loader.Tasks.TryGetValue(taskID, out var template) ? ItemColors.FromHex(ClassStyle(template.TaskClass).Color) : new Color(0, 0, 0, 0);

    /// <summary>The template after the current quest of that class (its <c>NextTask</c>), or null when any step is missing.</summary>
    public static TaskDataXML? GetNextTask(int taskClass)
    {
        var info = QuestRole?.QuestInfo?.FirstOrDefault(quest => quest is not null && quest.TaskClass == taskClass);
        if (info is null || !Loader.Tasks.TryGetValue(info.CurTaskIndex, out var current))
        {
            return null;
        }

        return Loader.Tasks.GetValueOrDefault(current.NextTask);
    }

    /// <summary>The item templates of a ","-separated ID list as bracketed, coloured names joined by ", "; parts that name no item are left out.</summary>
    public static string QuestFormatItems(string? items)
    {
        if (string.IsNullOrEmpty(items))
        {
            return string.Empty;
        }

        var names = new List<string>();
        foreach (var part in items.Split(','))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var goodsID) && ItemTemplates.Find(goodsID) is { } item)
            {
                names.Add(ItemTextFormat.Format(QuestItemFormat, Engine.Text.RichTextParser.Escape(item.Name)));
            }
        }

        return string.Join(QuestItemSeparator, names);
    }

    private static (string Prefix, string Color) ClassStyle(int taskClass) => taskClass switch
    {
        0 => ("[Chính]", "#ffff42"),
        1 => (OtherTaskPrefix, OtherTaskColor),
        2 => ("[BVĐ]", OtherTaskColor),
        3 => ("[Thương hội]", OtherTaskColor),
        4 => ("[Hải Tặc]", OtherTaskColor),
        5 => ("[Phụ]", "#61ddff"),
        _ => (OtherTaskPrefix, OtherTaskColor),
    };
}
