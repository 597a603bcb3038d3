/*
 * Opens windows in a running client connected to the sandbox game server and saves a picture of
 * each. A test starts the client, queues steps with Then, each a condition and the action to run
 * once it holds, and ends with Shoot, whose condition says when the window is ready to be
 * pictured. The asserts come after Shoot because they read the state those steps leave on the
 * in-game root.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Root;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Tests.Display;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// Windows of the registry in play, opened by their real triggers against the sandbox game server:
/// a click on the trader opens his shop, the mail request opens the mail box and a read letter, the
/// system settings opener, and the debug console with a line of each kind. The shots go under the
/// test output's screenshots/quorin-play-windows.
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class PlayWindowDisplayTests
{
    public static readonly string ShotFolder = Screenshots.Folder("quorin-play-windows");

    /// <summary>
    /// The object id under which the scene finds the trader's sprite.
    /// </summary>
    private const int Trader = 0x7F000000 + 6;

    [Fact]
    public async Task A_click_on_the_trader_opens_his_shop_with_the_goods_of_the_shop_table()
    {
        await using var play = PlayInWindow.Start();
        var path = Screenshots.Prepare(ShotFolder, "shop.png");

        // The player taps the trader once the player's object may act.
        play.Then(_ => Global.Data!.Leader!.IsReadyToMove, _ => Global.Data!.GameScene!.NPCClick(Global.Data.GameScene.FindSprite(Trader)!))
            .Shoot(path, root => root.UIShop is { Data: not null });

        var shop = play.Root!.UIShop!;
        Assert.Equal("Tạp Hóa Hoa Mai", shop.Data!.ShopName);
        Assert.Equal(6, shop.UIList_Goods.Rows.Count);
        // A size floor in bytes catches a picture that is missing content, which the checks on the
        // window's data would not notice.
        Assert.True(new FileInfo(path).Length > 20_000);
    }

    [Fact]
    public async Task The_mail_request_opens_the_mail_box_and_the_welcome_letter_reads_through_its_button()
    {
        await using var play = PlayInWindow.Start();
        var path = Screenshots.Prepare(ShotFolder, "mail-box.png");

        // The mail list arrives from the server some frames after the request, so the second step
        // waits for the box to hold its one row. Only then does the first mail's id exist to read.
        play.Then(_ => true, _ => SafeInvoke.Send(game => game.SpriteGetUserMailList()))
            .Then(root => root.UIMailBox is { } box && box.UIList_Mails.Rows.Count == 1, root => root.UIMailBox!.ReadMail!(Global.Data!.MailDataList![0].MailID))
            .Shoot(path, root => root.UIMailBox?.CurrentMail?.Content is not null);

        var letter = play.Root!.UIMailBox!.CurrentMail!;
        Assert.Equal("Chào mừng đến Trấn Hoa Mai", letter.Subject);
        Assert.Equal(1, letter.HasFetchAttachment);
    }

    [Fact]
    public async Task The_system_settings_open_on_top_in_play()
    {
        await using var play = PlayInWindow.Start();
        var path = Screenshots.Prepare(ShotFolder, "system-settings.png");

        play.Then(_ => true, root => root.OpenUISystemSetting())
            .Shoot(path, root => root.UISystemSetting is not null);

        // The settings must hang under the on-top root, not merely be open somewhere on the
        // canvas.
        Assert.Same(CanvasManager.Instance!.OnTopUIRoot, play.Root!.UISystemSetting!.ParentElement);
    }

    [Fact]
    public async Task The_debug_console_in_play_shows_a_line_of_each_kind()
    {
        await using var play = PlayInWindow.Start();
        var path = Screenshots.Prepare(ShotFolder, "debug-console.png");
        UIDebugConsole? console = null;

        // The console is made by the test itself, and its lines are written in a later step, once
        // its static instance is set.
        play.Then(_ => true, _ =>
            {
                console = new SceneObject(CanvasManager.Instance!.SceneObject.Scene, "UIDebugConsole").AddComponent<UIDebugConsole>();
                console.SetParent(CanvasManager.Instance.OnTopUIRoot);
            })
            .Then(_ => UIDebugConsole.Instance is not null, _ =>
            {
                var role = Global.Data!.RoleData!;
                QNGlobal.WriteDebugConsoleLog(QNGlobal.DebugConsoleLogType.Log, $"Vào bản đồ {role.MapCode} tại ({role.PosX}, {role.PosY}).");
                QNGlobal.WriteDebugConsoleLog(QNGlobal.DebugConsoleLogType.Success, "Tải gói bản đồ Trấn Hoa Mai thành công.");
                QNGlobal.WriteDebugConsoleLog(QNGlobal.DebugConsoleLogType.Info, "Máy chủ thử nghiệm 127.0.0.1, đã vào trò chơi.");
                QNGlobal.WriteDebugConsoleLog(QNGlobal.DebugConsoleLogType.Warning, "Không tìm thấy NPC 3574 trong tầm nhìn.");
                QNGlobal.WriteDebugConsoleLog(QNGlobal.DebugConsoleLogType.Error, "Lệnh 50005 không đọc được bản ghi.");
                QNGlobal.WriteDebugConsoleLog(QNGlobal.DebugConsoleLogType.Exception, "NullReferenceException tại GScene.ServerNewNPC.");
            })
            .Shoot(path, _ => console?.Lines.Count() == 6);

        // Six calls, one for each kind, must give six lines; a kind that was dropped or merged
        // would change the count.
        Assert.Equal(6, console!.Lines.Count());
        console.Close();
    }
}
