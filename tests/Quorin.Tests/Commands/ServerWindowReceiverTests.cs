using Quorin.Client;
using Quorin.Client.Commands;
using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.UI.Root;
using Xunit;
using static Quorin.Network.TCPGameServerCmds;
using static Quorin.Tests.UI.Root.PlayFixture;

namespace Quorin.Tests.Commands;

/// <summary>The receivers of the server's windows, dialogs and notices: one command in through the dispatcher, the windows and notices out.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ServerWindowReceiverTests
{
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["50002 in play shows its UTF-8 text as a floating notice"] = new(InPlay, _ => Command(CMD_QN_SHOW_NOTIFICATIONTIP, "Bạn nhận được <color=yellow>5</color> bạc"), p =>
            Assert.Equal("Bạn nhận được <color=yellow>5</color> bạc", Notices(p).Last())),
        ["50002 out of play shows nothing"] = new(_ => Command(CMD_QN_SHOW_NOTIFICATIONTIP, "Bạn nhận được 5 bạc"), p => Assert.DoesNotContain("Bạn nhận được 5 bạc", Notices(p))),
        ["50009 puts a marker at each point for its life"] = new(_ => Command(CMD_QN_G2C_SHOWDEBUGOBJECTS, new List<G2C_ShowDebugObject>
        {
            new() { PosX = 40, PosY = 30, Size = 20, LifeTime = 3f },
            new() { PosX = 90, PosY = 60, Size = 10, LifeTime = 1.5f },
        }), p => Assert.Equal([(40f, 30f, 20f, 3f), (90f, 60f, 10f, 1.5f)], Markers(p))),
        ["32123 logs its fields after the prefix"] = new(_ => Command(CMD_QN_TESTPACKET, "xin chào:42"), p =>
            Assert.Equal(["Receive from GS:", "xin chào", "42"], p.Errors.TakeLast(3))),
        ["50060 confirmation whose first parameter is 1 gives OK and Cancel"] = new(_ => Box(0, "1"), p =>
        {
            var box = Assert.Single(Boxes<UIMessageBox>(p));
            Assert.Equal(("Áp tiêu", "Nhận nhiệm vụ?", true, true), (box.Title, box.Content, box.ShowButtonOK, box.ShowButtonCancel));
        }),
        ["50060 confirmation with another number gives OK only"] = new(_ => Box(0, "2"), p =>
            Assert.Equal((true, false), Assert.Single(Boxes<UIMessageBox>(p)) is var box ? (box.ShowButtonOK, box.ShowButtonCancel) : default)),
        ["50060 confirmation whose first parameter is not a number shows nothing"] = new(_ => Box(0, "một"), p => Assert.Empty(Boxes<UIMessageBox>(p))),
        ["50060 confirmation without parameters shows nothing"] = new(_ => Box(0), p => Assert.Empty(Boxes<UIMessageBox>(p))),
        ["50060 number input reads its bounds up to the first that does not parse"] = new(_ => Box(1, "10", "lớn", "5"), p =>
        {
            var box = Assert.Single(Boxes<UIInputNumber>(p));
            Assert.Equal((10, int.MaxValue, 0, "Nhận nhiệm vụ?"), (box.MinValue, box.MaxValue, box.InitValue, box.Text));
        }),
        ["50060 number input with all three bounds"] = new(_ => Box(1, "1", "99", "7"), p =>
            Assert.Equal((1, 99, 7), Assert.Single(Boxes<UIInputNumber>(p)) is var box ? (box.MinValue, box.MaxValue, box.InitValue) : default)),
        ["50060 text input starts with its first parameter"] = new(_ => Box(2, "Tiểu Long"), p =>
            Assert.Equal(("Nhận nhiệm vụ?", "Tiểu Long"), Assert.Single(Boxes<UIInputString>(p)) is var box ? (box.Description, box.Text) : default)),
        ["50060 text input without parameters starts empty"] = new(_ => Box(2), p => Assert.Equal(string.Empty, Assert.Single(Boxes<UIInputString>(p)).Text)),
        ["50060 of another kind shows nothing"] = new(_ => Box(3, "1"), p =>
        {
            Assert.Empty(Boxes<UIMessageBox>(p));
            Assert.Empty(Boxes<UIInputNumber>(p));
            Assert.Empty(Boxes<UIInputString>(p));
        }),
        ["50060 without a record shows nothing"] = new(_ => new SocketConnectEventArgs { CmdID = (int)CMD_QN_SHOW_MESSAGEBOX, bytesData = [] }, p => Assert.Empty(Boxes<UIMessageBox>(p))),
        ["50063 with state 1 shows the board empty and lights the event's button"] = new(FilledBoard, _ => Command(CMD_QN_EVENT_STATE, new G2C_EventState { EventID = 20, State = 1 }), p =>
        {
            var board = p.Root.UIEventBroadboardMini!;
            Assert.Equal((true, string.Empty, string.Empty, 0), (board.IsShown, board.EventName, board.ShortDesc, board.CustomContents.Count));
            Assert.True(p.Root.UISpecialEventButtons!.UIButton_SongJinRankingBoard.Visible);
            Assert.True(Global.Data!.ShowUIMiniEventBroadboard);
        }),
        ["50063 with state 0 hides the board and turns the event's button off"] = new(p =>
        {
            p.Send(Command(CMD_QN_EVENT_STATE, new G2C_EventState { EventID = 21, State = 1 }));
        }, _ => Command(CMD_QN_EVENT_STATE, new G2C_EventState { EventID = 21, State = 0 }), p =>
        {
            Assert.False(p.Root.UIEventBroadboardMini!.IsShown);
            Assert.False(p.Root.UISpecialEventButtons!.UIButton_FactionBattleBoard.Visible);
            Assert.False(Global.Data!.ShowUIMiniEventBroadboard);
        }),
        ["50061 fills the board's name, description and lines"] = new(_ => Command(CMD_QN_EVENT_NOTIFICATION, new G2C_EventNotification
        {
            EventName = "Chiến Trường Liên Đấu",
            ShortDetail = "Hạ đủ 10 đối thủ",
            TotalInfo = ["Phe Tống: 120", "Phe Kim: 95"],
        }), p =>
        {
            var board = p.Root.UIEventBroadboardMini!;
            Assert.Equal(("Chiến Trường Liên Đấu", "Hạ đủ 10 đối thủ"), (board.EventName, board.ShortDesc));
            Assert.Equal(["Phe Tống: 120", "Phe Kim: 95"], board.CustomContents);
        }),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_command_opens_or_fills_its_window(string name)
    {
        using var play = new PlayFixture();
        play.Enter();
        var (arrange, command, check) = Cases[name];
        arrange?.Invoke(play);

        play.Send(command(play));
        play.Frame();

        check(play);
        Assert.DoesNotContain(play.Log, l => l.Level == QNDebugLevel.Exception);
    }

    [Fact]
    public void The_event_bar_and_the_board_are_bound_to_their_requests()
    {
        using var play = new PlayFixture();
        play.Enter();
        var board = play.Root.UIEventBroadboardMini!;
        var buttons = play.Root.UISpecialEventButtons!;

        Assert.Equal(QN_TCPHandler.SendGetTeamInfo, board.OpenTeamFrame);
        Assert.Equal(
            [QN_TCPHandler.SendOpenSongJinRankingBoard, QN_TCPHandler.SendGetFactionBattleData, QN_TCPHandler.SendGetColonyDisputeInfo, QN_TCPHandler.SendGetFHLCScoreboard],
            new[] { buttons.OpenSongJinRankingBoard, buttons.OpenFactionBattleBoard, buttons.OpenColonyDisputeBoard, buttons.OpenFengHuoLianChengScoreBoard });
        Assert.False(board.IsShown);
    }

    private static void InPlay(PlayFixture play) => play.Game.CurrentSession.PlayGame = true;

    private static void FilledBoard(PlayFixture play)
    {
        var board = play.Root.UIEventBroadboardMini!;
        board.EventName = "Cũ";
        board.CustomContents = ["dòng cũ"];
    }

    private static SocketConnectEventArgs Box(int kind, params string[] parameters) =>
        Command(CMD_QN_SHOW_MESSAGEBOX, new G2C_ShowMessageBox { ID = 5, MessageType = kind, Title = "Áp tiêu", Text = "Nhận nhiệm vụ?", Params = parameters.Length == 0 ? null : [.. parameters] });

    private static List<T> Boxes<T>(PlayFixture play)
        where T : UIElement =>
        play.Canvas.OnTopUIRoot.ChildContainer!.Widgets.Select(w => w.Tag).OfType<T>().Where(b => b.IsShown).ToList();

    private static List<string> Notices(PlayFixture play) => play.Canvas.UINotificationTip.Texts.Select(t => t.Text).ToList();

    private static List<(float, float, float, float)> Markers(PlayFixture play) =>
        play.Host.Scene.RootObjects.Select(o => o.GetComponent<DebugObject>()).OfType<DebugObject>()
            .Select(m => (m.Pos.X, m.Pos.Y, m.Size, m.LifeTime)).ToList();

    private sealed record Case(Action<PlayFixture>? Arrange, Func<PlayFixture, SocketConnectEventArgs> Command, Action<PlayFixture> Check)
    {
        public Case(Func<PlayFixture, SocketConnectEventArgs> command, Action<PlayFixture> check)
            : this(null, command, check)
        {
        }
    }
}
