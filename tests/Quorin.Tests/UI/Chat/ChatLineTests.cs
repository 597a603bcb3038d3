/*
 * Checks how a chat record becomes row text and what the row's links do, without opening a chat
 * view. QNGlobal.DisplayChat builds the whole line with prefix and name, ChatLinks.SafeContent
 * escapes foreign tags, and ChatLinks.Register attaches click actions to a row that the tests then
 * press through ClickLink. The scene supplies the session role that private lines are compared
 * with and the item services that record what was opened.
 */
using Quorin.Client;
using Quorin.Client.UI.Chat;
using Quorin.Client.UI.Kit;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Chat;

/// <summary>The line text of a chat record by channel, and the links a line's row gets.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ChatLineTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each case, so every row of a theory gets a fresh scene and
    /// Dispose clears its statics.
    /// </summary>
    private readonly ChatScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Channels 0 and 1 leave the sender out. Channel 7 depends on the player: one wording as
    /// sender, another as receiver, and an empty line when the player is neither. Numbers outside
    /// the known channels, -1 and 11, give the bare content. The last row shows a name being
    /// escaped, so that &lt;b&gt; becomes &lt;lt&gt;b&gt; and is read as text.
    /// </summary>
    [Theory]
    [InlineData(0, "Bạch Vân", "", "<color=#fd58fd>[Hệ thống]</color>: xin chào")]
    [InlineData(1, "Bạch Vân", "", "<color=#fd58fd>[Hệ thống]</color>: xin chào")]
    [InlineData(2, "Bạch Vân", "", "<color=#feb07c>[Bang hội]</color> <link=\"SelectRole\"><color=#5dabfd>Bạch Vân</color></link>: xin chào")]
    [InlineData(3, "Bạch Vân", "", "<color=#b67cfe>[Gia tộc]</color> <link=\"SelectRole\"><color=#5dabfd>Bạch Vân</color></link>: xin chào")]
    [InlineData(4, "Bạch Vân", "", "<color=#a072fe>[Đội ngũ]</color> <link=\"SelectRole\"><color=#5dabfd>Bạch Vân</color></link>: xin chào")]
    [InlineData(5, "Bạch Vân", "", "<color=#bdfffe>[Lân cận]</color> <link=\"SelectRole\"><color=#5dabfd>Bạch Vân</color></link>: xin chào")]
    [InlineData(6, "Bạch Vân", "", "<color=#fef472>[Môn phái]</color> <link=\"SelectRole\"><color=#5dabfd>Bạch Vân</color></link>: xin chào")]
    [InlineData(8, "Bạch Vân", "", "<color=#5dfd6b>[Thế giới]</color> <link=\"SelectRole\"><color=#5dabfd>Bạch Vân</color></link>: xin chào")]
    [InlineData(9, "Bạch Vân", "", "<color=#f561e1>[Đặc biệt]</color> <link=\"SelectRole\"><color=#5dabfd>Bạch Vân</color></link>: xin chào")]
    [InlineData(10, "Bạch Vân", "", "<color=#9cff38>[Liên máy chủ]</color> <link=\"SelectRole\"><color=#5dabfd>Bạch Vân</color></link>: xin chào")]
    [InlineData(7, ChatScene.Own, "Bạch Vân", "<color=#fe9a9a>[Mật]</color> Bạn nói với <link=\"SelectRole\"><color=#5dabfd>Bạch Vân</color></link>: xin chào")]
    [InlineData(7, "Bạch Vân", ChatScene.Own, "<color=#fe9a9a>[Mật]</color> <link=\"SelectRole\"><color=#5dabfd>Bạch Vân</color></link> nói với bạn: xin chào")]
    [InlineData(7, "Bạch Vân", "Cao Thủ", "")]
    [InlineData(-1, "Bạch Vân", "", "xin chào")]
    [InlineData(11, "Bạch Vân", "", "xin chào")]
    [InlineData(5, "<b>Kẻ Gian</b>", "", "<color=#bdfffe>[Lân cận]</color> <link=\"SelectRole\"><color=#5dabfd><lt>b>Kẻ Gian<lt>/b></color></link>: xin chào")]
    public void Each_channel_has_its_prefix_and_names_are_shown_as_typed(int channel, string from, string to, string line)
    {
        Assert.Equal(line, QNGlobal.DisplayChat(ChatScene.Line((ChatChannel)channel, "xin chào", from, to)));
    }

    /// <summary>
    /// Colour, link and sprite tags pass through. For other tags only the opening bracket is
    /// replaced by &lt;lt&gt;, which is enough to stop them being read as tags; the closing bracket
    /// stays. A lone bracket, as in 1 &lt; 2, is escaped too.
    /// </summary>
    [Theory]
    [InlineData("<color=#ffd36b>vàng</color> <link=\"GoTo_1_2_3\">[đây]</link> <sprite=sticker_2>", "<color=#ffd36b>vàng</color> <link=\"GoTo_1_2_3\">[đây]</link> <sprite=sticker_2>")]
    [InlineData("<size=120>TO</size><br>xuống dòng <b>đậm</b>", "<lt>size=120>TO<lt>/size><lt>br>xuống dòng <lt>b>đậm<lt>/b>")]
    [InlineData("1 < 2 > 0", "1 <lt> 2 > 0")]
    public void Content_keeps_only_the_chats_own_tags(string content, string shown)
    {
        Assert.Equal(shown, ChatLinks.SafeContent(content));
    }

    [Fact]
    public void A_position_link_walks_there_an_item_link_opens_the_item_and_a_name_chooses_the_partner()
    {
        var row = ChatRows.Make(400, 16);
        var sword = new GoodsData { Id = 42, GoodsID = 1001 };
        var walks = new List<(int, int, int)>();
        var names = new List<string>();
        var chat = ChatScene.Line(ChatChannel.Global, "<link=\"GoTo_1_1550_1150\">[Trấn Hoa Mai]</link> bán <link=\"ITEM_42\">[Kiếm]</link>");
        // The link carries only the number 42; the goods record itself travels in Items and is
        // found there by its Id.
        chat.Items = [sword];

        ChatLinks.Register(row, chat, (map, x, y) => walks.Add((map, x, y)), names.Add);
        // ClickLink takes the link's identifier and the text shown, and runs what Register stored
        // under that identifier.
        row.ClickLink("GoTo_1_1550_1150", "[Trấn Hoa Mai]");
        row.ClickLink("ITEM_42", "[Kiếm]");
        row.ClickLink(ChatLinks.SelectRole, "Bạch Vân");

        Assert.Equal([(1, 1550, 1150)], walks);
        // Assert.Same demands the very object from the record's Items, not an equal one.
        Assert.Same(sword, Assert.Single(scene.Items.Opened).Item);
        Assert.Equal(["Bạch Vân"], names);
    }

    /// <summary>
    /// The three ways to fail: a number beyond the int maximum of 2,147,483,647, a missing third
    /// number, and an identifier without quotes.
    /// </summary>
    [Theory]
    [InlineData("<link=\"GoTo_1_99999999999_3\">x</link>")]
    [InlineData("<link=\"GoTo_1_2\">x</link>")]
    [InlineData("<link=GoTo_1_2_3>x</link>")]
    public void A_malformed_position_link_is_left_without_action(string content)
    {
        var row = ChatRows.Make(400, 16);

        // The null name callback also matters: with it no SelectRole action is stored, so
        // ClickEvents can be empty although the record has a sender.
        ChatLinks.Register(row, ChatScene.Line(ChatChannel.Near, content), (_, _, _) => Assert.Fail("no walk"), null);

        Assert.Empty(row.ClickEvents);
    }

    [Fact]
    public void A_voice_link_is_registered_under_its_identifier()
    {
        var row = ChatRows.Make(400, 16);

        ChatLinks.Register(row, ChatScene.Line(ChatChannel.Near, "<link=\"VoiceChat_AB12\">[Tin nhắn thoại]</link> <link=\"VoiceChat_CD34\">x</link>"), null, null);

        // With two voice links in one line only the first gets an action, and its key is the full
        // identifier with the prefix.
        Assert.Equal(["VoiceChat_AB12"], row.ClickEvents.Keys);
    }
}
