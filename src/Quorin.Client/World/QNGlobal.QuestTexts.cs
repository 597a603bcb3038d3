using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Network.Records;

namespace Quorin.Client;

/// <summary>
/// The one-line rich-text description of a quest by its target kind, and the action a tap on that
/// line runs (a quest route of <see cref="QuestWorld"/>, looked up when tapped). Names from the
/// tables are escaped before they go into the markup.
/// </summary>
public static partial class QNGlobal
{
    private const string NextTaskFormat = "Nhận nhiệm vụ tại <color=#f2e33a>[{0}]</color>";
    private const string NextTaskAtMapFormat = "Nhận nhiệm vụ tại <color=#f2e33a>[{0}]</color> ở <color=#3af23e>{1}</color>.";
    private const string NextTaskLevelFormat = "<color=red>Yêu cầu cấp độ <color=#f2e33a>{0}</color>.</color>";
    private const string QuestLineBreak = "\n";

    internal const string FindText = "Tìm gặp <color=#f2e33a>[{0}]</color>.";
    internal const string FindAtMapText = "Tìm gặp <color=#f2e33a>[{0}]</color> ở <color=#3af23e>{1}</color>.";
    internal const string KillText = "Tiêu diệt <color=#3af2ec>{0}</color> tên <color=#f2e33a>[{1}]</color>";
    internal const string KillAtMapText = "Tiêu diệt <color=#3af2ec>{0}</color> tên <color=#f2e33a>[{1}]</color> ở <color=#3af23e>{2}</color>";
    internal const string ReportText = "Báo cáo với <color=#f2e33a>[{0}]</color>";
    internal const string ReportAtMapText = "Báo cáo với <color=#f2e33a>[{0}]</color> ở <color=#3af23e>{1}</color>";
    internal const string ReportAtMapEndText = "Báo cáo với <color=#f2e33a>[{0}]</color> ở <color=#3af23e>{1}</color>.";
    internal const string KillForItemsText = "Tiêu diệt <color=#f2e33a>[{0}]</color>, đoạt lấy <color=#2effdc>{1} cái</color> {2}";
    internal const string KillForItemsAtMapText = "Tiêu diệt <color=#f2e33a>[{0}]</color> ở <color=#3af23e>{1}</color>, đoạt lấy <color=#2effdc>{2} cái</color> {3}";
    internal const string HandOverText = "Đem giao cho <color=#f2e33a>[{0}]</color>";
    internal const string HandOverAtMapText = "Đem giao cho <color=#f2e33a>[{0}]</color> ở <color=#3af23e>{1}</color>";
    internal const string BuyText = "Mua {0}.";
    internal const string BuyFromText = "Mua {0} từ <color=#f2e33a>[{1}]</color>.";
    internal const string BuyAtMapText = "Mua {0} ở <color=#3af23e>{1}</color>.";
    internal const string BuyFromAtMapText = "Mua {0} từ <color=#f2e33a>[{1}]</color> ở <color=#3af23e>{2}</color>.";
    internal const string DeliverText = "Đem {0} tới cho <color=#f2e33a>[{1}]</color>.";
    internal const string DeliverAtMapText = "Đem {0} tới cho <color=#f2e33a>[{1}]</color> ở <color=#3af23e>{2}</color>.";
    internal const string ReceiveText = "Nhận {0} từ <color=#f2e33a>[{1}]</color>.";
    internal const string ReceiveAtMapText = "Nhận {0} từ <color=#f2e33a>[{1}]</color> ở <color=#3af23e>{2}</color>.";
    internal const string GatherText = "Thu thập <color=#2effdc>{0} cái</color> {1}";
    internal const string GatherAtMapText = "Thu thập <color=#2effdc>{0} cái</color> {1} ở <color=#3af23e>{2}</color>";
    internal const string AnswerText = "Trả lời câu hỏi của <color=#f2e33a>[{0}]</color>.";
    internal const string AnswerAtMapText = "Trả lời câu hỏi của <color=#f2e33a>[{0}]</color> ở <color=#3af23e>{1}</color>.";
    internal const string JoinFactionLine = "Gia nhập <color=#f2e33a>một môn phái bất kỳ</color>";
    internal const string ReportResultText = "Báo cáo kết quả với <color=#f2e33a>[{0}]</color>";
    internal const string ReportResultAtMapText = "Báo cáo kết quả với <color=#f2e33a>[{0}]</color> ở <color=#3af23e>{1}</color>";
    internal const string CraftText = "Chế tạo <color=#2effdc>{0} cái</color> {1}.";
    internal const string EnhanceText = "Cường hóa {0} lên cấp <color=#2effdc>{1}</color>.";

    /// <summary>
    /// Where to take the next quest of the class: its giver and map, with a level warning when the
    /// player is still below it; empty (and no action) when there is no next quest, the player is
    /// past its maximum level or its giver is not in the table. The action walks to the giver.
    /// </summary>
    public static string GetNextTasDetailString(int taskClass, out Action? clickEvent)
    {
        clickEvent = null;
        var next = GetNextTask(taskClass);
        var level = QuestRole?.Level ?? 0;
        if (next is null || next.MaxLevel < level || QuestNpcName(next.SourceNPC) is not { } npc)
        {
            return string.Empty;
        }

        var map = QuestMapName(next.SourceMapCode);
        var text = map.Length == 0 ? QuestText(NextTaskFormat, npc) : QuestText(NextTaskAtMapFormat, npc, map);
        clickEvent = () => QuestWorld.TalkRoute(next.SourceMapCode, next.SourceNPC);
        if (level < next.MinLevel)
        {
            text += QuestLineBreak + QuestText(NextTaskLevelFormat, next.MinLevel);
        }

        return text;
    }

    /// <summary>The quest's line with its own completion; empty (and no action) when its template is missing.</summary>
    public static string GetTaskDetailString(TaskData? task, out Action? clickEvent)
    {
        clickEvent = null;
        if (task is null || !Loader.Tasks.TryGetValue(task.DoingTaskID, out var template))
        {
            return string.Empty;
        }

        return GetTaskDetailString(task, template, IsQuestCompleted(task), out clickEvent);
    }

    /// <summary>The quest's line for its target kind, before or after completion, and the route a tap on it takes.</summary>
    public static string GetTaskDetailString(TaskData task, TaskDataXML template, bool completed, out Action? clickEvent)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(template);
        clickEvent = null;
        var line = new QuestLine(task, template, completed);
        var text = template.TargetType switch
        {
            0 => line.Find(),
            1 => line.Kill(),
            2 => line.KillForItems(),
            3 => line.Buy(),
            4 => UseItemTaskDetail(line),
            5 => line.Deliver(),
            6 => line.Receive(),
            7 => line.Gather(),
            8 => line.Answer(),
            9 => line.JoinFaction(),
            10 => line.Craft(),
            11 => line.Enhance(),
            _ => string.Empty,
        };
        clickEvent = text.Length == 0 ? null : line.Click;
        return text;
    }

    /// <summary>The escaped name of a monster, NPC or grow point of the table, or null when the table lacks it.</summary>
    internal static string? QuestNpcName(int resID) =>
        Loader.ListMonsters.TryGetValue(resID, out var npc) ? RichTextParser.Escape(npc.Name) : null;

    /// <summary>The escaped name of a map code: a map group's for a negative code, else the map's; empty when neither is known.</summary>
    internal static string QuestMapName(int mapCode)
    {
        if (mapCode < 0)
        {
            return Loader.AutoPaths.MapGroups.TryGetValue(mapCode, out var group) ? RichTextParser.Escape(group.Name) : string.Empty;
        }

        return Loader.Maps.TryGetValue(mapCode, out var map) ? RichTextParser.Escape(map.Name) : string.Empty;
    }

    internal static string QuestText(string format, params object?[] args) => ItemTextFormat.Format(format, args);
}
