/*
 * Renders three windows that a server's script opens: a captcha, an NPC dialog and an item dialog.
 * Each test loads its window in the canvas callback, while a CanvasClicker stepped from
 * beforeCanvas presses one widget through the canvas's input. The shot is ready when the window's
 * callback has recorded one result, so a click that reaches nothing never meets the condition. The
 * test then checks what was handed over and counts text-coloured pixels inside the content's own
 * rectangle.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Events;
using Quorin.Tests.Display;
using Xunit;

namespace Quorin.Tests.UI.Windows;

/// <summary>The windows a server's script opens, pressed through the canvas's input and saved under the test output's screenshots/quorin-windows.</summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class ServerWindowDisplayTests : IDisposable
{
    private static readonly Color World = new(24, 34, 52);

    private readonly WindowGameData _data = new();

    public void Dispose()
    {
        // Runs after each test, because the interface state it resets is static and would carry
        // over into the next one.
        InterfaceWindow.ResetStatics();
        _data.Dispose();
    }

    [Fact]
    public void The_captcha_shows_the_sandboxs_drawn_sum_and_hands_over_a_clicked_answer()
    {
        // The fixed seed gives Make the same random draws on each run, so a failure can be
        // repeated.
        var captcha = SandboxCaptcha.Make(new Random(7));
        UICaptcha? window = null;
        var answered = new List<string>();
        // Position of the right answer among those offered. The answer buttons stand in the same
        // order, so this index also picks the widget to click.
        var right = captcha.Answers.ToList().IndexOf(captcha.Answer);
        // The lambda reads window when it is called, not here, so it yields null until the canvas
        // callback has created the window.
        var clicker = new CanvasClicker(() => window?.UIList_Answers.Widgets[right]);
        // Once the answer has arrived, whenReady sets the record again, so the sum is on the
        // window for the pixel count below.
        var pixels = InterfaceWindow.ShootKitWhen(WindowDisplayTests.ShotFolder, "captcha.png", World, canvas =>
        {
            window = canvas.LoadUIPrefab<UICaptcha>("MainGame/UICaptcha")!;
            canvas.AddUI(window, false);
            window.Submit = answered.Add;
            window.Data = captcha.Record();
        }, () => answered.Count == 1, whenReady: () => window!.Data = captcha.Record(), beforeCanvas: host => clicker.Step(host), settleFrames: 8);

        Assert.Equal([captcha.Answer], answered);
        var picture = window!.UIImage_Picture;
        // The picture's top-left corner in canvas coordinates. It limits the count to the picture,
        // so dark pixels elsewhere can't make the check pass.
        var at = picture.ToGlobal(Point.Zero);
        Assert.True(Screenshots.CountNear(pixels, new Rectangle(at.X, at.Y, picture.Bounds.Width, picture.Bounds.Height), new Color(0x3A, 0x2A, 0x1A), 30) > 100, "the sum is drawn");
    }

    [Fact]
    public void The_escort_chiefs_dialog_lists_his_errands_and_hands_over_a_clicked_choice()
    {
        UINPCDialog? dialog = null;
        var chosen = new List<int>();
        // Row 4 is the fifth entry of the dictionary below, the shop. This relies on the dialog
        // listing choices in the order they were added, so moving an entry changes what gets
        // clicked.
        var clicker = new CanvasClicker(() => dialog?.UIList_Choices.Rows[4]);
        var pixels = InterfaceWindow.ShootKitWhen(WindowDisplayTests.ShotFolder, "chief-dialog.png", World, canvas =>
        {
            dialog = canvas.LoadUIPrefab<UINPCDialog>("MainGame/UINPCDialog")!;
            canvas.AddUI(dialog, false);
            dialog.Title = "Tiêu Đầu Vương Uy";
            dialog.SelectionClick = chosen.Add;
            dialog.ShowNPCDialog(
                900,
                SandboxEvents.ChiefDialog,
                string.Format(System.Globalization.CultureInfo.InvariantCulture, SandboxEvents.ChiefText, "Tiêu Đầu Vương Uy"),
                new()
                {
                    [SandboxEvents.EscortChoice] = SandboxEvents.EscortCaption,
                    [SandboxEvents.CaptchaChoice] = SandboxEvents.CaptchaCaption,
                    [SandboxEvents.AdviceChoice] = SandboxEvents.AdviceCaption,
                    [SandboxEvents.GiftChoice] = SandboxEvents.GiftCaption,
                    [SandboxEvents.ShopChoice] = SandboxEvents.ShopCaption,
                    [SandboxEvents.RideChoice] = SandboxEvents.RideCaption,
                    [SandboxEvents.GoodbyeChoice] = SandboxEvents.GoodbyeCaption,
                },
                null,
                false,
                null);
        }, () => chosen.Count == 1, beforeCanvas: host => clicker.Step(host), settleFrames: 8);

        Assert.Equal([SandboxEvents.ShopChoice], chosen);
        // One row for each of the seven choices; the null item list adds no rows.
        Assert.Equal(7, dialog!.UIList_Choices.Rows.Count);
        var content = dialog.UIText_Content;
        var at = content.ToGlobal(Point.Zero);
        // Counting inside the content's rectangle keeps the title and the choice rows from passing
        // for the chief's words.
        Assert.True(Screenshots.CountNear(pixels, new Rectangle(at.X, at.Y, content.Bounds.Width, content.Bounds.Height), UISkin.BodyText, 70) > 30, "the chief's words are drawn");
    }

    [Fact]
    public void An_item_dialog_with_choices_and_offered_items_hands_over_a_clicked_item()
    {
        UINPCDialog? dialog = null;
        var picked = new List<DialogItemSelectionInfo>();
        // The two text choices fill rows 0 and 1 and the offered items follow, so row 3 is the
        // second item, the sword. The click is aimed at the choose button inside the row, not at
        // the row itself.
        var clicker = new CanvasClicker(() => dialog is null ? null : WindowScene.ButtonIn(dialog.UIList_Choices.Rows[3], UINPCDialog.ChooseCaption));
        var pixels = InterfaceWindow.ShootKitWhen(WindowDisplayTests.ShotFolder, "item-dialog.png", World, canvas =>
        {
            dialog = canvas.LoadUIPrefab<UINPCDialog>("MainGame/UINPCDialog")!;
            canvas.AddUI(dialog, false);
            dialog.Title = "Túi Quà Tân Thủ";
            dialog.AcceptSelectItem = picked.Add;
            dialog.ShowItemDialog(
                WindowGameData.Stone,
                44,
                9001,
                "Túi quà tân thủ: hãy chọn <color=#ffd36b>một</color> phần quà.",
                new() { [1] = "Để dành mở sau.", [99] = "Tạm biệt" },
                [
                    new DialogItemSelectionInfo { ItemID = WindowGameData.Potion, Quantity = 5, Binding = 1 },
                    new DialogItemSelectionInfo { ItemID = WindowGameData.Sword, Quantity = 1, Binding = 1 },
                    new DialogItemSelectionInfo { ItemID = WindowGameData.Stone, Quantity = 10, Binding = 1 },
                ],
                true,
                new() { [1] = "quà:tân thủ" });
        }, () => picked.Count == 1, beforeCanvas: host => clicker.Step(host), settleFrames: 8);

        // Single also proves that the click was handed over once.
        Assert.Equal(WindowGameData.Sword, Assert.Single(picked).ItemID);
        Assert.True(dialog!.IsItemDialog);
        var content = dialog.UIText_Content;
        var at = content.ToGlobal(Point.Zero);
        Assert.True(Screenshots.CountNear(pixels, new Rectangle(at.X, at.Y, content.Bounds.Width, content.Bounds.Height), UISkin.BodyText, 70) > 30, "the script's text is drawn");
    }
}
