/*
 * Renders windows in a real canvas, clicks them through its input and checks both the resulting
 * state and the pixels of the picture. Each test gives Shoot a set-up action that opens the
 * window, a CanvasClicker with the widgets to press in order, and a condition that says when the
 * effect has arrived. The window variables stay null until set-up runs, so the clicker's targets
 * are functions that return null until their widget exists. Once the pixels come back, AssertDrawn
 * looks for a text or fill colour inside a widget's area.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Network.Records;
using Quorin.Tests.Display;
using Xunit;
using Point = Microsoft.Xna.Framework.Point;
using static Quorin.Client.QNGlobal;

namespace Quorin.Tests.UI.Windows;

/// <summary>
/// The windows in the window host, pressed through the engine canvas's input, each saved as a
/// screenshot under the test output's screenshots/quorin-windows.
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class WindowDisplayTests : IDisposable
{
    public static readonly string ShotFolder = Screenshots.Folder("quorin-windows");

    private static readonly Color World = new(24, 34, 52);

    private readonly WindowGameData _data = new(
        new GoodsData { Id = 1, GoodsID = WindowGameData.Potion, GCount = 20, BagIndex = 0 },
        new GoodsData { Id = 2, GoodsID = WindowGameData.Stone, GCount = 1, BagIndex = 1 });

    public void Dispose()
    {
        // The console is reached through a static Instance that outlasts the test, and it is null
        // when no console was opened. It is closed before the interface statics are reset and the
        // game data is disposed.
        UIDebugConsole.Instance?.Close();
        InterfaceWindow.ResetStatics();
        _data.Dispose();
    }

    [Fact]
    public void The_shop_with_goods_buys_through_a_click_and_the_count_box()
    {
        // The tab is created with an empty list first because every item points back to it.
        var tab = new ShopTab { ShopName = "Tiệm Tạp Hóa", MoneyType = 1, Items = [] };
        foreach (var (id, goods) in new[] { (1, WindowGameData.Sword), (2, WindowGameData.Potion), (3, WindowGameData.Stone) })
        {
            tab.Items.Add(new ShopItem { ID = id, ItemID = goods, ShopTab = tab });
        }

        UIShop? shop = null;
        var bought = new List<(int, int)>();
        // The first target is the buy button of the second row. The second looks through the
        // widgets on the top layer, whose Tag holds their element, and takes the OK button of the
        // last number box; it stays null until the first click has opened one.
        var clicker = new CanvasClicker(
            () => shop is null ? null : WindowScene.ButtonIn(shop.UIList_Goods.Rows[1], "Mua"),
            () => CanvasManager.Instance?.OnTopUIRoot.ChildContainer!.Widgets.Select(w => w.Tag).OfType<UIInputNumber>().LastOrDefault()?.UIButton_OK);
        var pixels = Shoot("shop.png", canvas =>
        {
            shop = Open<UIShop>(canvas, "MainGame/UIShop");
            shop.Buy = (item, count) => bought.Add((item.ID, count));
            shop.Data = tab;
        }, clicker, () => bought.Count == 1);

        // Row index 1 holds item ID 2, and the count is 1 because the box is confirmed without
        // being changed.
        Assert.Equal((2, 1), Assert.Single(bought));
        Assert.Equal(3, shop!.UIList_Goods.Rows.Count);
        AssertDrawn(pixels, shop.UIList_Goods.Rows[0], UISkin.BodyText);
    }

    [Fact]
    public void The_mail_box_shows_a_letter_read_through_a_click()
    {
        var letter = new MailData { MailID = 5, Subject = "Quà đăng nhập", SenderRName = "Hệ thống", SendTime = "2026-05-01 08:00" };
        // The listed letter has no Content yet. The end condition below depends on that, as it
        // waits for Content to appear.
        Global.Data!.MailDataList = [letter, new MailData { MailID = 6, Subject = "Thư của bang hội", SenderRName = "Bang chủ", IsRead = 1 }];
        UIMailBox? box = null;
        var clicker = new CanvasClicker(() => box is null ? null : WindowScene.ButtonIn(box.UIList_Mails.Rows[0], "Đọc"));
        var pixels = Shoot("mail-box.png", canvas =>
        {
            box = Open<UIMailBox>(canvas, "MainGame/UIMailBox");
            // Answers the request at once with the full letter under the same ID, so one click on
            // the row is enough to fill the reading pane.
            box.ReadMail = id => box.UpdateCurrentMailData(new MailData
            {
                MailID = id, Subject = letter.Subject, SenderRName = letter.SenderRName, SendTime = letter.SendTime,
                Content = "Chúc mừng bạn đã đăng nhập 7 ngày liên tiếp! Đính kèm là phần thưởng dành cho bạn.",
                BoundMoney = 50000, BoundToken = 20, HasFetchAttachment = 1,
                GoodsList = [new GoodsData { Id = 9, GoodsID = WindowGameData.Potion, GCount = 10 }],
            });
        }, clicker, () => box?.CurrentMail?.Content is not null);

        Assert.Equal(5, box!.CurrentMail!.MailID);
        AssertDrawn(pixels, box.UIText_Content, UISkin.BodyText);
        AssertDrawn(pixels, box.UIText_Subject, UISkin.TitleText);
    }

    [Fact]
    public void The_system_settings_window_toggles_a_switch_and_saves_through_clicks()
    {
        // The first field is the music volume, which must still be 80 after saving. HideOtherName
        // has to start switched off here, since a single click is expected to turn it on.
        _data.Role.SystemSettings = "80|60|400|0|0|0|0|0|0|0|0|0|0|0|1";
        UISystemSetting? window = null;
        var saved = 0;
        // The order matters: the switch is pressed before the save button, and the run ends only
        // after the save was raised.
        var clicker = new CanvasClicker(
            () => window?.SwitchOf(SystemSettingIndex.HideOtherName),
            () => window?.UIButton_Save);
        var pixels = Shoot("system-settings.png", canvas =>
        {
            window = Open<UISystemSetting>(canvas, "MainGame/UISystemSetting", onTop: true);
            window.SaveSetting = () => saved++;
        }, clicker, () => saved == 1);

        Assert.True(QNSystemSetting.HideOtherName);
        Assert.Equal(80, QNSystemSetting.MusicVolume);
        AssertDrawn(pixels, window!.UIButton_Save, UISkin.ButtonFill);
    }

    [Fact]
    public void The_npc_dialog_with_choices_answers_a_clicked_choice()
    {
        UINPCDialog? dialog = null;
        var chosen = new List<int>();
        // The row itself is the widget to press. Row index 1 shows the choice with key 2, and that
        // key is what SelectionClick receives.
        var clicker = new CanvasClicker(() => dialog?.UIList_Choices.Rows[1]);
        var pixels = Shoot("npc-dialog.png", canvas =>
        {
            dialog = Open<UINPCDialog>(canvas, "MainGame/UINPCDialog");
            dialog.Title = "Lão Tiều Phu";
            dialog.SelectionClick = chosen.Add;
            dialog.ShowNPCDialog(
                900,
                1,
                "Chào <color=#ffd36b>thiếu hiệp</color>! Rừng phía đông dạo này nhiều sói dữ, ngươi có thể giúp lão một tay không?",
                new() { [1] = "Ta sẽ giúp lão diệt sói.", [2] = "Cho ta mua ít củi.", [3] = "Để lần sau vậy." },
                [new DialogItemSelectionInfo { ItemID = WindowGameData.Potion, Quantity = 5 }],
                false,
                null);
        }, clicker, () => chosen.Count == 1);

        Assert.Equal([2], chosen);
        AssertDrawn(pixels, dialog!.UIText_Content, UISkin.BodyText);
    }

    [Fact]
    public void The_debug_console_with_a_line_of_each_kind_zooms_through_a_click()
    {
        UIDebugConsole? console = null;
        var clicker = new CanvasClicker(() => console?.UIButton_Zoom);
        var pixels = Shoot("debug-console.png", canvas =>
        {
            // The console is built directly as a component of a new scene object and then put
            // under the main root, instead of going through Open as the other windows do.
            console = new SceneObject(canvas.SceneObject.Scene, "UIDebugConsole").AddComponent<UIDebugConsole>();
            console.SetParent(canvas.MainUIRoot);
        }, clicker, () => console?.Maximized == true, whenReady: () =>
        {
            // The lines are written in whenReady and not during set-up, so that the console exists
            // to receive them. There is one for each kind used here, which gives the six lines
            // counted below.
            WriteDebugConsoleLog(DebugConsoleLogType.Log, "Vào bản đồ Tương Dương (5) tại (1200, 860).");
            WriteDebugConsoleLog(DebugConsoleLogType.Success, "Tải gói bản đồ thành công.");
            WriteDebugConsoleLog(DebugConsoleLogType.Info, "Máy chủ: 127.0.0.1:4503, độ trễ 12 ms.");
            WriteDebugConsoleLog(DebugConsoleLogType.Warning, "Không tìm thấy NPC 3574 trong tầm nhìn.");
            WriteDebugConsoleLog(DebugConsoleLogType.Error, "Lệnh 50005 không đọc được bản ghi.");
            WriteDebugConsoleLog(DebugConsoleLogType.Exception, "NullReferenceException tại GScene.ServerNewNPC.");
        });

        Assert.Equal(6, console!.Lines.Count());
        Assert.Equal(console.MaxSize, console.Size);
        AssertDrawn(pixels, console.UITransform_Console.Widgets[6], new Color(0xff, 0xb9, 0x2e));
    }

    /// <summary>
    /// Returns the window already added to the canvas. Callers attach callbacks and data straight
    /// afterwards, still inside the set-up action. The prefab is assumed to load: a null result is
    /// not handled here.
    /// </summary>
    private static T Open<T>(CanvasManager canvas, string path, bool onTop = false)
        where T : UIElement
    {
        var window = canvas.LoadUIPrefab<T>(path)!;
        canvas.AddUI(window, onTop);
        return window;
    }

    /// <summary>
    /// Both conditions are needed to finish: clicker.Done covers the presses, and done covers their
    /// effect, which may arrive later. The clicker advances through the step callback, which hands
    /// it the host.
    /// </summary>
    private static Color[] Shoot(string file, Action<CanvasManager> setUp, CanvasClicker clicker, Func<bool> done, Action? whenReady = null) =>
        InterfaceWindow.ShootKitWhen(ShotFolder, file, World, setUp, () => clicker.Done && done(), whenReady, host => clicker.Step(host), settleFrames: 8);

    /// <summary>
    /// Turns the widget's own origin into canvas coordinates and counts the pixels in its area that
    /// are near the colour. More than 30 must match, so exactly 30 fails; the tolerance leaves room
    /// for the blended edges of text. The bounds are read after the picture was taken, so the
    /// layout must not have changed since.
    /// </summary>
    private static void AssertDrawn(Color[] pixels, Widget widget, Color colour)
    {
        var at = widget.ToGlobal(Point.Zero);
        var area = new Rectangle(at.X, at.Y, widget.Bounds.Width, widget.Bounds.Height);
        Assert.True(Screenshots.CountNear(pixels, area, colour, tolerance: 70) > 30, $"{widget.GetType().Name} at {area} is drawn");
    }
}
