using Quorin.Client;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Sandbox.GameServer;
using Quorin.Sandbox.GameServer.Events;
using Quorin.Tests.Sandbox;
using Quorin.Tests.World.Maps;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// The server's windows, questions and events end to end: the headless client in play on the tiny map
/// against the in-process sandbox, whose escort chief and receiver stand on the same map.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class ServerWindowsAgainstSandboxTests
{
    private const int Chief = 900;
    private const int Receiver = 901;

    // The tiny map's NPC list as the client reads it: the chief's and the receiver's places by template.
    private static readonly Dictionary<string, string?> Npcs = new()
    {
        ["npcs"] = """<NPCs><NPC VisibleOnMinimap="1" Code="2006" X="80" Y="30" /><NPC VisibleOnMinimap="1" Code="2002" X="360" Y="30" /></NPCs>""",
    };

    // The chief stands by the player's start; the receiver at the far end of the map.
    private static void Configure(SandboxGameServerOptions options)
    {
        var escort = options.Events.Escort;
        escort.MapCode = MapFixtures.TinyMap;
        escort.Chief = escort.Chief with { X = 80, Y = 30 };
        escort.Receiver = escort.Receiver with { Code = 2002, X = 360, Y = 30 };
        escort.Route = [(90, 40), (340, 40)];
        options.Events.SystemMessageInterval = TimeSpan.FromSeconds(2);
    }

    [Fact]
    public async Task A_system_message_of_the_server_runs_along_the_system_strip()
    {
        await using var sandbox = new SandboxPlay(Configure);
        sandbox.Enter();
        var strip = sandbox.Play.Canvas.UISystemNotification;

        sandbox.RunUntil(() => strip.IsPlaying, "the system message to run");

        Assert.Equal(sandbox.Options.Events.SystemMessages[0], strip.UIText.Text);
    }

    [Fact]
    public async Task A_server_text_box_answered_in_Vietnamese_reaches_the_sandbox_and_its_echo_comes_back()
    {
        await using var sandbox = new SandboxPlay(Configure);
        sandbox.Enter();
        var canvas = sandbox.Play.Canvas;

        // The chief's advice choice, as his dialog answers it.
        Quorin.Client.Commands.QN_TCPHandler.SendNPCSelection(Chief, SandboxEvents.ChiefDialog, SandboxEvents.AdviceChoice, null, null);
        sandbox.RunUntil(() => Boxes<UIInputString>(canvas).Count == 1, "the text box");
        var box = Boxes<UIInputString>(canvas).Single();
        Assert.Equal(SandboxEvents.AdviceBoxText, box.Description);
        box.UIInput_Text.Text = "Đường về trấn nhiều sói";
        box.UIButton_OK.DoClick();

        sandbox.RunUntil(() => sandbox.Server.Events.BoxAnswers.Count == 1, "the answer at the sandbox");
        var answer = sandbox.Server.Events.BoxAnswers.Single();
        Assert.Equal((SandboxEvents.TextBox, "OK", "Đường về trấn nhiều sói"), (answer.MessageType, answer.Button, answer.Value));
        sandbox.RunUntil(() => Notices(canvas).Contains("Tiêu cục đã ghi lại lời nhắn: Đường về trấn nhiều sói"), "the echo");
    }

    [Fact]
    public async Task While_the_event_runs_its_board_shows_with_its_name_countdown_and_lines_and_its_button_lights()
    {
        var clock = new DateTime(2026, 5, 1, 10, 2, 0);
        await using var sandbox = new SandboxPlay(o =>
        {
            Configure(o);
            o.Clock = () => clock;
            o.Events.Event = new SandboxEventWindow { NpcMapCode = MapFixtures.TinyMap, NpcCode = 2002 };
        }, Npcs);
        sandbox.Enter();
        var root = sandbox.Play.Root;

        sandbox.RunUntil(() => root.UIEventBroadboardMini is { IsShown: true } board && board.EventName.Length > 0, "the event board");
        var board = root.UIEventBroadboardMini!;
        Assert.Equal("Chiến Trường Liên Đấu", board.EventName);
        Assert.InRange(board.CountdownSeconds, 470, 480);
        Assert.Equal(sandbox.Options.Events.Event!.Lines, board.Lines.Where(l => l.Visible).Select(l => l.Text));
        Assert.True(root.UISpecialEventButtons!.UIButton_SongJinRankingBoard.Visible);
        var notice = sandbox.Play.Canvas.UINotificationAction;
        Assert.Equal("Báo danh Chiến Trường Liên Đấu", notice.EventShowTip!.ActionName);

        // The event's go button walks to the event's NPC across the map and talks to it.
        notice.PressGoto();
        sandbox.RunUntil(() => sandbox.Sent.Contains(((int)TCPGameServerCmds.CMD_QN_CLICKON_NPC, WorldClient.Number(Receiver))), "the talk with the event's NPC");
        Assert.InRange(sandbox.Play.Scene.Leader!.PosX, 250, 400);
        Assert.Equal(Receiver, Global.Data!.TargetNpcID);

        clock = clock.AddMinutes(10);
        sandbox.RunUntil(() => !board.IsShown, "the event's end");
        Assert.False(root.UISpecialEventButtons!.UIButton_SongJinRankingBoard.Visible);
        Assert.False(Global.Data!.ShowUIMiniEventBroadboard);
    }

    private static List<T> Boxes<T>(CanvasManager canvas)
        where T : UIElement =>
        canvas.OnTopUIRoot.ChildContainer!.Widgets.Select(w => w.Tag).OfType<T>().Where(b => b.IsShown).ToList();

    private static List<string> Notices(CanvasManager canvas) => canvas.UINotificationTip.Texts.Select(t => t.Text).ToList();
}
