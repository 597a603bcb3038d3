using Myra.Graphics2D.UI;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The quest side of the HUD's mini panel: each quest of the role with its title and its target line
/// (the quest texts), then, for each quest chain with no quest taken, where to take the next one. A tap
/// on a line takes its route.
/// </summary>
public sealed class UIMiniTaskAndTeamFrame_MiniTaskBox : UIElement
{
    public const string NoTaskText = "Chưa nhận nhiệm vụ nào.";
    public const string CompletedMark = " <color=#7eff2e>(Hoàn thành)</color>";

    public UIMiniTaskAndTeamFrame_MiniTaskBox()
        : base(new Panel())
    {
        UIList_Tasks = new UIRowList(UIMiniTaskAndTeamFrame_MiniTeamFrame_TeammateInfo.RowWidth + 8, 176, NoTaskText);
        UIList_Tasks.Panel.Spacing = 3;
        ((Panel)Root).Widgets.Add(UIList_Tasks.Widget);
    }

    public UIRowList UIList_Tasks { get; }

    /// <summary>The lines shown: the quest's (or the next quest's) markup and the route its tap takes.</summary>
    public IReadOnlyList<(string Text, Action? Route)> Lines { get; private set; } = [];

    public void AddNewTask(TaskData? task) => Refresh();

    public void UpdateTask(TaskData? task) => Refresh();

    public void RemoveTask(TaskData? task) => Refresh();

    /// <summary>Rebuilds the lines from the role's quests.</summary>
    public void Refresh()
    {
        var lines = new List<(string, Action?)>();
        var role = Global.Data?.RoleData;
        var taken = new HashSet<int>();
        foreach (var task in role?.TaskDataList ?? [])
        {
            if (task is null || !Loader.Tasks.TryGetValue(task.DoingTaskID, out var template))
            {
                continue;
            }

            taken.Add(template.TaskClass);
            var completed = QNGlobal.IsQuestCompleted(task);
            var detail = QNGlobal.GetTaskDetailString(task, template, completed, out var route);
            lines.Add(("<color=#ffd36b>" + RichTextParser.Escape(template.Title) + "</color>" + (completed ? CompletedMark : string.Empty) + "\n" + detail, route));
        }

        foreach (var chain in role?.QuestInfo ?? [])
        {
            if (chain is null || !taken.Add(chain.TaskClass))
            {
                continue;
            }

            var next = QNGlobal.GetNextTasDetailString(chain.TaskClass, out var route);
            if (next.Length > 0)
            {
                lines.Add((next, route));
            }
        }

        Lines = lines;
        UIList_Tasks.Clear();
        foreach (var (text, route) in lines)
        {
            var label = UISkin.RichText(text, HudLook.SmallText, HudLook.Text, wrap: true);
            label.Width = UIMiniTaskAndTeamFrame_MiniTeamFrame_TeammateInfo.RowWidth;
            var line = new Button { Content = label, Background = null, OverBackground = new Myra.Graphics2D.Brushes.SolidBrush(HudLook.ButtonFace * 0.5f), PressedBackground = null };
            line.Click += (_, _) => SafeInvoke.Run(route);
            UIList_Tasks.Add(line);
        }
    }

    protected override void Start() => Refresh();
}
