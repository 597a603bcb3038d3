/*
 * Draws the chat window and the chat box into PNG shots and checks them by the colours of their
 * pixels or by the scroll state. Each test hands InterfaceWindow.ShootKitWhen a step that builds
 * the view, a condition that tells when it is ready, and a step that adds the lines; a captured
 * local carries the view between these steps and on to the asserts. Both tests take their lines
 * from SampleLines. The constructor and Dispose set and clear static state such as the session
 * role and the chat history, so the class belongs to the static-state collection.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.UI.Chat;
using Quorin.Client.UI.Kit;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Display;
using Quorin.Tests.UI.Hud;
using Xunit;

namespace Quorin.Tests.UI.Chat;

/// <summary>The chat window and the chat box drawn in the window host with lines of several channels; the shots go under the test output.</summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class ChatDisplayTests : IDisposable
{
    public static readonly string ShotFolder = Screenshots.Folder("quorin-chat");

    private static readonly Color World = new(58, 86, 52);

    public ChatDisplayTests()
    {
        HudTables.Load();
        // The role must be named ChatScene.Own: a private line is given text only when the
        // session's role is its sender or its receiver, and SampleLines has one of each.
        GameInstance.Game.CurrentSession.roleData = new RoleData { RoleID = 1001, RoleName = ChatScene.Own, MapCode = 1, PosX = 1550, PosY = 1150 };
    }

    public void Dispose()
    {
        // The history is static, so lines left here would show up in the next chat window that is
        // opened.
        UIChat.ResetHistory();
        QNGlobal.LastPrivateToRoleName = string.Empty;
        GameInstance.Game.CurrentSession.roleData = null;
        HudSample.Leave();
        HudTables.Reset();
        InterfaceWindow.ResetStatics();
    }

    /// <summary>Lines as the server sends them: its links, colours and stickers inside the content.</summary>
    public static IEnumerable<SpriteChat> SampleLines()
    {
        // Line adds 1,000 before it stores the value, so the nine lines run from 2,000 to 10,000.
        // The counter belongs to one enumeration: a second pass yields new records with the same
        // ticks.
        long tick = 1_000;
        SpriteChat Line(ChatChannel channel, string from, string content, string to = "") =>
            new() { FromRoleName = from, ToRoleName = to, Content = content, Channel = (int)channel, TickTime = tick += 1_000 };

        yield return Line(ChatChannel.System_Broad_Chat, "", "Chúc mừng <color=#ffd36b>Bạch Vân</color> đạt cấp 60!");
        yield return Line(ChatChannel.Near, "Lính Tuần Tra", "Cẩn thận, ngoài cổng thành có thú dữ.");
        yield return Line(ChatChannel.Global, "Bạch Vân", "Tổ đội đi săn, gặp ở <link=\"GoTo_1_1550_1150\"><color=#ffe35a>[Trấn Hoa Mai (77, 57)]</color></link> nhé <sprite=sticker_1>");
        var sword = Line(ChatChannel.Guild, "Cao Thủ", "Bán <link=\"ITEM_42\"><color=#ffd36b>[Kiếm Thanh Phong +7]</color></link>, ai cần thì mật.");
        // The link ITEM_42 is matched to this entry by Id, not by GoodsID, so the two 42s must
        // stay equal.
        sword.Items = [new GoodsData { Id = 42, GoodsID = 1001, Forge_level = 7 }];
        yield return sword;
        yield return Line(ChatChannel.Team, "Hoàng Ân", "Mình đến ngay <sprite=sticker_0>");
        yield return Line(ChatChannel.Faction, "Tiêu Dao Tử", "<link=\"VoiceChat_0123456789ABCDEF0123456789ABCDEF\"><color=#7fe0ff>[Tin nhắn thoại]</color></link>");
        yield return Line(ChatChannel.Private, "Bạch Vân", "Cảm ơn đã giúp nhé!", ChatScene.Own);
        yield return Line(ChatChannel.Private, ChatScene.Own, "Không có gì <sprite=sticker_6>", "Bạch Vân");
        yield return Line(ChatChannel.System, "", "Máy chủ sẽ bảo trì lúc 23:00.");
    }

    [Fact]
    public void The_chat_window_with_several_channels_a_position_link_and_an_item_link()
    {
        UIChat? window = null;
        var pixels = InterfaceWindow.ShootKitWhen(ShotFolder, "chat-window.png", World, canvas =>
        {
            window = canvas.LoadUIPrefab<UIChat>(UIChat.TemplatePath)!;
            // The count is tested before the indexer, which would throw while the tabs are not
            // built yet.
            canvas.AddUI(window);
        }, () => window is not null && window.TabOf.Count > 0 && window.TabOf[ChatChannel.All].Active, () =>
        {
            foreach (var line in SampleLines())
            {
                window!.AddMessage(line);
            }

            window!.UIInput_ChatMessage.Text = "Đợi mình với @GOTO_1_1550_1150";
        });

        Assert.Equal(SampleLines().Count(), window!.tmpChatTextQueue.Count);
        var content = window.UIContent!.Root;
        // Only pixels inside the content's own rectangle are counted, so colours in the tabs or
        // the input cannot satisfy the checks.
        var at = content.ToGlobal(Point.Zero);
        var area = new Rectangle(at.X, at.Y, content.Bounds.Width, content.Bounds.Height);
        Assert.True(Screenshots.CountNear(pixels, area, new Color(0xff, 0xe3, 0x5a), 60) > 40, "the position link is drawn");
        Assert.True(Screenshots.CountNear(pixels, area, new Color(0xff, 0xd3, 0x6b), 60) > 40, "the item link is drawn");
        // This red is in none of the sample contents; the window itself wraps a System line in it
        // when the line is added.
        Assert.True(Screenshots.CountNear(pixels, area, new Color(0xff, 0x2e, 0x2e), 60) > 20, "the system notice is drawn in red");
    }

    [Fact]
    public void The_chat_box_on_the_play_screen_scrolled_to_its_newest_line_with_the_channel_frame_open()
    {
        UIChatBoxMini? box = null;
        var pixels = InterfaceWindow.ShootKitWhen(ShotFolder, "chat-box.png", World, canvas =>
        {
            HudSample.PlayScreen(canvas, HudSample.Role());
            canvas.OnTopUIRoot.SceneObject.GetComponentInChildren<Quorin.Client.UI.Hud.UIProgressBar>()!.Hide();
            // Set after PlayScreen, which is given a role of its own, so that the private lines
            // again find the player's name.
            GameInstance.Game.CurrentSession.roleData!.RoleName = ChatScene.Own;
            box = canvas.LoadUIPrefab<UIChatBoxMini>(UIChatBoxMini.TemplatePath)!;
            canvas.AddMainUI(box);
        }, () => box is { UIContent: not null }, () =>
        {
            // Two passes give 18 lines, enough to overflow the box and make it scroll.
            foreach (var line in SampleLines().Concat(SampleLines()))
            {
                box!.AddMessage(line);
            }

            box!.UIChat_SelectChannelFrame!.ChoosePrivatePartner("Bạch Vân");
            box.UIButton_SelectChatChannel.DoClick();
        }, settleFrames: 10);

        var scroll = box!.UIContent!.ScrollView;
        // Without this check the next one would also hold for content that fits, where both values
        // are zero.
        Assert.True(scroll.ScrollMaximum.Y > 0);
        Assert.Equal(scroll.ScrollMaximum.Y, scroll.ScrollPosition.Y);
        Assert.True(box.UIChat_SelectChannelFrame!.IsShown);
        Assert.NotEmpty(pixels);
    }
}
