using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The game-master command box: a command line and the commands sent since the window opened (a
/// press on one puts it back in the line). The server decides whether the command is allowed.
/// </summary>
[UIPrefab("MainGame/UIGMCommand")]
public sealed class UIGMCommand : UIWindowView
{
    public const string WindowTitle = "Lệnh quản trị";
    public const string CommandHint = "Nhập lệnh";
    public const string RunCaption = "Thực hiện";
    public const string ReuseCaption = "Dùng lại";
    public const string EmptyCommandNotice = "Hãy nhập lệnh!";
    public const string NoHistoryText = "Chưa thực hiện lệnh nào.";
    public const int HistoryCapacity = 20;

    public UIGMCommand()
        : base(WindowTitle, 760, 480)
    {
        UIInput_Command = WindowWidgets.TextField(560, hint: CommandHint);
        UIList_History = new UIRowList(716, 320, NoHistoryText);
        Body.Widgets.Add(WindowWidgets.Line(UIInput_Command, WindowWidgets.ActionButton(RunCaption, 130, PressRun, UISkin.ButtonHeight)));
        Body.Widgets.Add(UIList_History.Widget);
    }

    public TextBox UIInput_Command { get; }

    public UIRowList UIList_History { get; }

    /// <summary>The commands sent, newest first.</summary>
    public List<string> History { get; } = new();

    /// <summary>Run this command (trimmed, never empty).</summary>
    public Action<string>? ProcessGMCommand { get; set; }

    public override void Refresh()
    {
        UIList_History.Clear();
        foreach (var command in History)
        {
            UIList_History.Add(WindowWidgets.Row(
                WindowWidgets.PlainCell(command, 560),
                WindowWidgets.ActionButton(ReuseCaption, 100, () => UIInput_Command.Text = command)));
        }
    }

    private void PressRun()
    {
        var command = (UIInput_Command.Text ?? string.Empty).Trim();
        if (command.Length == 0)
        {
            QNGlobal.AddNotification(EmptyCommandNotice);
            return;
        }

        History.Remove(command);
        History.Insert(0, command);
        if (History.Count > HistoryCapacity)
        {
            History.RemoveAt(History.Count - 1);
        }

        UIInput_Command.Text = string.Empty;
        Refresh();
        ProcessGMCommand?.Invoke(command);
    }
}
