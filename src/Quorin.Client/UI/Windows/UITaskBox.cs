/*
 * Lists the role's quests, rebuilding all rows from the role's task list and the loaded templates
 * on each refresh. A row's buttons run the route found for that quest or ask before giving it up.
 * The window only raises the abandon action; the row goes once the task list has changed and a
 * refresh follows.
 */
using System.Globalization;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The role's quests: each one's title and its target line with the progress; "Đi" takes the
/// quest's route (as a tap on the line does), "Hủy" asks for confirmation and then raises
/// <see cref="AbandonTask"/>.
/// </summary>
[UIPrefab("MainGame/UITaskBox")]
public sealed class UITaskBox : UIWindowView
{
    public const string WindowTitle = "Nhiệm vụ";
    public const string GoCaption = "Đi";
    public const string AbandonCaption = "Hủy";
    public const string AbandonTitle = "Hủy nhiệm vụ";
    public const string AbandonQuestion = "Xác nhận hủy nhiệm vụ <color=yellow>{0}</color>?";
    public const string NoTaskText = "Chưa nhận nhiệm vụ nào.";
    public const string CompletedMark = " <color=#7eff2e>(Hoàn thành)</color>";

    public UITaskBox()
        : base(WindowTitle, 940, 600)
    {
        UIList_Tasks = new UIRowList(896, 500, NoTaskText);
        Body.Widgets.Add(UIList_Tasks.Widget);
    }

    public UIRowList UIList_Tasks { get; }

    /// <summary>Give up this quest (confirmed by the player).</summary>
    public Action<TaskData>? AbandonTask { get; set; }

    /// <summary>
    /// The argument is not read here or in the three methods below, so the role's task list must be
    /// up to date before the call.
    /// </summary>
    public void AddTask(TaskData? task) => Refresh();

    public void UpdateTask(TaskData? task) => Refresh();

    public void CompleteTask(TaskData? task) => Refresh();

    public void DoAbandonTask(TaskData? task) => Refresh();

    public override void Refresh()
    {
        UIList_Tasks.Clear();
        foreach (var task in Global.Data?.RoleData?.TaskDataList ?? [])
        {
            // Null entries and quests without a loaded template get no row.
            if (task is null || !Loader.Tasks.TryGetValue(task.DoingTaskID, out var template))
            {
                continue;
            }

            var completed = QNGlobal.IsQuestCompleted(task);
            var line = QNGlobal.GetTaskDetailString(task, template, completed, out var route);
            // The title is escaped because it is placed inside markup; a tag-like part of it would
            // otherwise be parsed.
            var title = "<color=#ffd36b>" + RichTextParser.Escape(template.Title) + "</color>" + (completed ? CompletedMark : string.Empty);
            var text = WindowWidgets.Cell(title + "\n" + line, 640);
            text.Wrap = true;
            var go = WindowWidgets.ActionButton(GoCaption, 70, () => route?.Invoke());
            // A quest whose detail line yields no route keeps its button, but disabled.
            go.Enabled = route is not null;
            UIList_Tasks.Add(WindowWidgets.Row(text, go, WindowWidgets.ActionButton(AbandonCaption, 70, () => ConfirmAbandon(task, template.Title))));
        }
    }

    /// <summary>
    /// AbandonTask is read when the player confirms, not when the box opens, so a handler bound in
    /// between is used. Cancelling does nothing.
    /// </summary>
    private void ConfirmAbandon(TaskData task, string title) =>
        QNGlobal.ShowMessageBox(
            AbandonTitle,
            string.Format(CultureInfo.InvariantCulture, AbandonQuestion, RichTextParser.Escape(title)),
            () => AbandonTask?.Invoke(task),
            () => { });
}
