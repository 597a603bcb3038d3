/*
 * Shows two event panels over the sample play screen, clicks a button on each and takes a
 * screenshot. Each test gives ShootKitWhen a callback that builds the canvas, a condition to wait
 * for and a CanvasClicker step to run before the canvas. The panel variable is filled inside the
 * build callback and read by the clicker and the condition, which ties the three together. The
 * constructor fills static tables that the panels' data refers to, and Dispose empties them along
 * with the role and world that PlayScreen put in play.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows.SpecialEvents;
using Quorin.Network.Records;
using Quorin.Tests.Display;
using Xunit;

namespace Quorin.Tests.UI.Hud;

/// <summary>The play screen during an event: the mini event board counting down, the event's button lit and the escort task's panel open; the shots go under the test output.</summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class EventBoardDisplayTests : IDisposable
{
    private static readonly Color World = new(58, 86, 52);

    /// <summary>
    /// Map 1 and items 7001 and 7102 are the ids used by the escort task below; change them
    /// together.
    /// </summary>
    public EventBoardDisplayTests()
    {
        HudTables.Load();
        Loader.Maps[1] = new Map { ID = 1, Name = "Trấn Hoa Mai" };
        Loader.Items[7001] = new ItemData { ItemID = 7001, Name = "Kim Sang Dược", Genre = 17 };
        Loader.Items[7102] = new ItemData { ItemID = 7102, Name = "Túi Quà Tân Thủ", Genre = 18 };
    }

    /// <summary>
    /// Clearing the loader tables removes all their entries, not just those added here, so no other
    /// test may count on entries surviving this class.
    /// </summary>
    public void Dispose()
    {
        HudSample.Leave();
        HudTables.Reset();
        Loader.Maps.Clear();
        Loader.Items.Clear();
        InterfaceWindow.ResetStatics();
    }

    [Fact]
    public void The_event_board_counts_down_beside_the_HUD_and_its_team_button_answers_a_click()
    {
        UIEventBroadboardMini? board = null;
        var asked = 0;
        // The lambda captures the variable, not its present value: it yields null until the build
        // callback has assigned the board, then the button.
        var clicker = new CanvasClicker(() => board?.UIButton_OpenTeam);
        var pixels = InterfaceWindow.ShootKitWhen(HudDisplayTests.ShotFolder, "event-board.png", World, canvas =>
        {
            HudSample.PlayScreen(canvas, HudSample.Role());
            board = HudSample.Create<UIEventBroadboardMini>(canvas, "MainGame/MainUI/UIEventBroadboardMini");
            board.OpenTeamFrame = () => asked++;
            board.EventName = "Chiến Trường Liên Đấu";
            // 754 seconds is 12 * 60 + 34, so the countdown starts at 12:34.
            board.ShortDesc = "TIME|754";
            board.CustomContents =
            [
                "Báo danh tại <color=yellow>Sứ Giả Liên Đấu</color> (Trấn Hoa Mai).",
                "Cấp yêu cầu: <color=green>10</color> trở lên.",
                "Phần thưởng: <color=#ff8438>Kinh nghiệm, Bạc khóa</color>.",
            ];
        }, () => clicker.Done && asked == 1, beforeCanvas: host => clicker.Step(host), settleFrames: 8);

        Assert.Equal(1, asked);
        // The countdown runs while the click is awaited, so only the start of the text is fixed:
        // 12:34 down to 12:30 passes, which allows about four seconds.
        Assert.StartsWith("Thời gian: <color=green>12:3", board!.UIText_ShortDetail.Text, StringComparison.Ordinal);
        // Text properties can be right while nothing is drawn, so this looks for more than 30
        // pixels near the name colour inside the board's own rectangle.
        Assert.True(Screenshots.CountNear(pixels, new Rectangle(8, UIMiniTaskAndTeamFrame.PanelTop, UIEventBroadboardMini.PanelWidth, UIEventBroadboardMini.PanelHeight), HudLook.NameColor, 60) > 30, "the event's name is drawn on the board");
    }

    [Fact]
    public void The_escort_task_panel_opens_its_detail_frame_through_a_click_on_its_icon()
    {
        UICargoCarriageTaskInfo? panel = null;
        var clicker = new CanvasClicker(() => panel?.UIButton_Icon);
        var pixels = InterfaceWindow.ShootKitWhen(HudDisplayTests.ShotFolder, "cargo-task.png", World, canvas =>
        {
            HudSample.PlayScreen(canvas, HudSample.Role());
            panel = canvas.LoadUIPrefab<UICargoCarriageTaskInfo>("MainGame/SpecialEvents/UICargoCarriageTaskInfo")!;
            // Added through AddUI, unlike the HUD parts that HudSample.Create places with
            // AddMainUI.
            canvas.AddUI(panel, false);
            panel.TimeLeft = 287;
            panel.Data = new G2C_CargoCarriageTaskData
            {
                SourceNPCName = "Tiêu Đầu Vương Uy",
                SourceMapCode = 1,
                DestinationNPCName = "Chưởng Quỹ Đông Môn",
                DestinationMapCode = 1,
                Type = 2,
                RequireBoundMoney = 5000,
                AwardMoney = 12000,
                AwardBoundToken = 20,
                AwardItems = [new CargoCarriageAwardItemData { ItemID = 7001, Quantity = 5 }, new CargoCarriageAwardItemData { ItemID = 7102, Quantity = 1, Bound = true }],
            };
        }, () => clicker.Done && panel!.UICargoCarriageTaskInfo_Frame.Visible && panel.UIText_CountDown.Text.Length > 0, beforeCanvas: host => clicker.Step(host), settleFrames: 8);

        // Nothing in the set-up opens the frame, so its visibility comes from the click on the
        // icon. The countdown is checked only for having text, as its value depends on how long
        // the run took.
        Assert.True(panel!.UICargoCarriageTaskInfo_Frame.Visible);
        Assert.NotEqual(string.Empty, panel.UIText_CountDown.Text);
        Assert.NotEmpty(pixels);
    }
}
