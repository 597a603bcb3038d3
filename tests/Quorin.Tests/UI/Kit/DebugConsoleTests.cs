/*
 * Checks the debug console window and the global WriteDebugConsoleLog call that feeds it. The call
 * finds the console through the static UIDebugConsole.Instance and writes nothing when there is
 * none, so each test opens its own with Open and Dispose closes it. The tests read Lines for the
 * resulting rich text, and press the clear, zoom and close buttons as a user would.
 */
using Quorin.Client;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network;
using Xunit;
using static Quorin.Client.QNGlobal;

namespace Quorin.Tests.UI.Kit;

[Collection(StaticStateCollection.Name)]
public sealed class DebugConsoleTests : IDisposable
{
    private readonly KitScene _kit = new();

    /// <summary>
    /// The console instance, password and session token are static; left set, they would reach
    /// later tests.
    /// </summary>
    public void Dispose()
    {
        UIDebugConsole.Instance?.Close();
        Global.Password = null;
        GameInstance.Game.CurrentSession.UserToken = string.Empty;
        _kit.Dispose();
    }

    public static TheoryData<DebugConsoleLogType, string> Lines => new()
    {
        { DebugConsoleLogType.Log, "<b><color=#dedede>[LOG]</color></b> vào bản đồ 5" },
        { DebugConsoleLogType.Success, "<b><color=#7eff2e>[SUCCESS]</color></b> vào bản đồ 5" },
        { DebugConsoleLogType.Info, "<b><color=#70c1ff>[INFO]</color></b> vào bản đồ 5" },
        { DebugConsoleLogType.Warning, "<b><color=#ff1f1f>[ERROR]</color></b> vào bản đồ 5" },
        { DebugConsoleLogType.Error, "<b><color=#ffea70>[ERROR]</color></b> vào bản đồ 5" },
        { DebugConsoleLogType.Exception, "<b><color=#ffb92e>[EXCEPTION]</color></b> vào bản đồ 5" },
    };

    /// <summary>
    /// Each row pairs a log type with its whole line: a bold coloured tag, a space and then the
    /// message unchanged.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_log_type_writes_its_own_line(DebugConsoleLogType type, string line)
    {
        var console = Open();
        WriteDebugConsoleLog(type, "vào bản đồ 5");
        Assert.Equal([line], console.Lines);
    }

    [Fact]
    public void Without_a_console_or_with_an_unknown_type_nothing_is_written_and_a_closed_console_is_gone()
    {
        // With no console open the call must simply return; the text must not turn up in the
        // console opened next.
        WriteDebugConsoleLog(DebugConsoleLogType.Log, "không có bảng");
        var console = Open();
        // The cast gives a value outside the six types listed in Lines, and such a value writes
        // nothing.
        WriteDebugConsoleLog((DebugConsoleLogType)6, "loại lạ");
        Assert.Empty(console.Lines);

        console.UIButton_Close.DoClick();
        Assert.Null(UIDebugConsole.Instance);
        WriteDebugConsoleLog(DebugConsoleLogType.Log, "sau khi đóng");
        // The closed console object is still held here, so its list can show that the late message
        // did not reach it.
        Assert.Empty(console.Lines);
    }

    [Fact]
    public void The_console_keeps_its_capacity_clears_to_its_template_and_zooms_back_to_its_start()
    {
        var console = Open();
        console.MaxCapacity = 3;
        foreach (var text in new[] { "1", "2", "3", "4" })
        {
            console.WriteLog(text);
        }

        // Four writes into a capacity of three drop the oldest; the last character of each line is
        // its message.
        Assert.Equal(["2", "3", "4"], console.Lines.Select(l => l[^1..]));
        // The hidden text template stays in the container as its first widget and is not counted
        // in Lines, so clearing leaves exactly one widget.
        Assert.Same(console.UIText_ContentPrefab, console.UITransform_Console.Widgets[0]);
        Assert.False(console.UIText_ContentPrefab.Visible);

        console.UIButton_Clear.DoClick();
        Assert.Single(console.UITransform_Console.Widgets);
        console.WriteLogInfo("5");
        Assert.Equal(["<b><color=#70c1ff>[INFO]</color></b> 5"], console.Lines);

        // Both size and position are kept, because zooming back has to restore the two of them.
        var start = (console.Size, console.AnchoredPosition);
        Assert.Equal("Phóng to", console.UIText_ButtonZoom.Text);
        console.UIButton_Zoom.DoClick();
        Assert.Equal(("Thu nhỏ", true, console.MaxSize), (console.UIText_ButtonZoom.Text, console.Maximized, console.Size));
        // Moved while maximised, the console must still return to the position it had before
        // zooming, not to this one.
        console.AnchoredPosition = new Microsoft.Xna.Framework.Vector2(300, 300);
        console.UIButton_Zoom.DoClick();
        Assert.Equal(("Phóng to", false, start), (console.UIText_ButtonZoom.Text, console.Maximized, (console.Size, console.AnchoredPosition)));
        _kit.Step(2);
        Assert.Empty(_kit.Errors);
    }

    [Fact]
    public void The_password_and_session_token_never_reach_the_console()
    {
        var console = Open();
        Global.Password = "matkhau123";
        GameInstance.Game.CurrentSession.UserToken = "tok-9f8e7d";
        WriteDebugConsoleLog(DebugConsoleLogType.Error, "đăng nhập matkhau123 với tok-9f8e7d thất bại");
        // Both values are replaced by three asterisks inside the message, and the words around
        // them stay readable.
        Assert.Equal(["<b><color=#ffea70>[ERROR]</color></b> đăng nhập *** với *** thất bại"], console.Lines);
    }

    /// <summary>
    /// Creates the console directly on a scene object, hangs it under the main root and steps once
    /// before a test uses it.
    /// </summary>
    private UIDebugConsole Open()
    {
        var console = new Quorin.Engine.Scene.SceneObject(_kit.Host.Scene, "UIDebugConsole").AddComponent<UIDebugConsole>();
        console.SetParent(_kit.Canvas.MainUIRoot);
        _kit.Step();
        return console;
    }
}
