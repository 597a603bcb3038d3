using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.UI.Chat;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network.Records;
using Quorin.Tests.Display;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// The chat window in the town against the sandbox game server: lines the player sent on the world,
/// near and faction channels as the server echoed them, one with the position link the box's
/// position button made and one with an item link from the bag, and the server's notice for a
/// guild line in red. The shot goes under the test output's screenshots/quorin-play-windows.
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class ChatInPlayDisplayTests
{
    [Fact]
    public async Task The_chat_window_shows_the_channels_lines_with_a_position_link_and_an_item_link()
    {
        await using var play = PlayInWindow.Start();
        var path = Screenshots.Prepare(PlayWindowDisplayTests.ShotFolder, "chat.png");
        GoodsData? item = null;

        play.Then(root => Global.Data!.Leader!.IsReadyToMove && root.UIChatBoxMini is not null, root =>
            {
                root.UIChatBoxMini!.UIButton_OpenChatBox.DoClick();
            })
            .Then(root => root.UIChat is not null, root =>
            {
                var box = root.UIChatBoxMini!;
                box.UIChat_SelectChannelFrame!.SelectChannel(ChatChannel.Global);
                box.UIInput_ChatMessage.Text = "Chào cả thiên hạ! Ai đi săn sói không?";
                box.UIButton_Send.DoClick();
                box.UIChat_SelectChannelFrame.SelectChannel(ChatChannel.Near);
                box.UIInput_ChatMessage.Text = "Tập trung ở ";
                box.UIButton_Position.DoClick();
                box.UIButton_Send.DoClick();
                var name = Global.Data!.RoleData!.RoleName!;
                item = Global.Data.RoleData.GoodsDataList?.FirstOrDefault(g => Loader.Items.ContainsKey(g.GoodsID));
                if (item is not null)
                {
                    var link = QNGlobal.GetItemDescInfoStringForChat(item);
                    SafeInvoke.Send(game => game.SpriteSendChat(name, string.Empty, "Bán " + link + " giá tốt", (int)ChatChannel.Faction, [item]));
                }

                SafeInvoke.Send(game => game.SpriteSendChat(name, string.Empty, "Bang hội tối nay họp nhé", (int)ChatChannel.Guild));
            })
            .Shoot(path, root => root.UIChat is { } window && window.tmpChatTextQueue.Count >= 4, settleFrames: 20);

        var rows = play.Root!.UIChat!.tmpChatTextQueue.Select(r => r.Text).ToList();
        Assert.NotNull(item);
        Assert.Contains(rows, r => r.Contains("<link=\"GoTo_", StringComparison.Ordinal));
        Assert.Contains(rows, r => r.Contains("<link=\"ITEM_" + item!.Id + "\">", StringComparison.Ordinal));
        Assert.Contains(rows, r => r.Contains("Bạn chưa gia nhập bang hội nào.", StringComparison.Ordinal));
        Assert.True(new FileInfo(path).Length > 20_000);
    }
}
