/*
 * Exercises the play screen's chat box inside a ChatScene: adding rows, composing and sending
 * text, choosing a channel or partner, and recording voice. The constructor replaces the box's
 * outgoing calls with recorders, so sent lines, voice data and walks end up in lists instead of
 * going to a server. Refusals are read back from the scene, either as a message box (scene.Box) or
 * as short notices (scene.Notices). The chat code also keeps state in statics such as
 * QNGlobal.LastPrivateToRoleName, which is why both classes belong to the static state collection.
 */
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.UI.Chat;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Chat;

/// <summary>The chat box of the play screen: its rows, its typing row, its channel choice and its microphone.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ChatBoxTests : IDisposable
{
    private readonly ChatScene scene = new();
    private readonly List<SpriteChat> sent = [];
    private readonly List<(string To, int Channel, byte[] Bytes)> voices = [];
    private readonly List<(int Map, int X, int Y)> walks = [];
    private readonly UIChatBoxMini box;

    public ChatBoxTests()
    {
        // The box is built first and its delegates are set afterwards, before any test clicks a
        // button.
        box = scene.ChatBox();
        box.SendChat = sent.Add;
        box.SendVoiceChat = (to, channel, bytes) => voices.Add((to, channel, bytes));
        box.GoTo = (map, x, y) => walks.Add((map, x, y));
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_21st_row_takes_the_place_of_the_first_and_clearing_removes_every_row()
    {
        // One row more than the limit: "dòng 1" drops out, leaving rows 2 to 21, which makes
        // MaxMessage 20.
        for (var i = 1; i <= 21; i++)
        {
            box.AddMessage(ChatScene.Line(ChatChannel.Near, "dòng " + i));
        }

        scene.Step(2);

        Assert.Equal(UIChatBoxMini.MaxMessage, box.chatContentList.Count);
        Assert.EndsWith(": dòng 2", RichTextParser.GetPlainText(box.chatContentList.First().Text));
        Assert.EndsWith(": dòng 21", RichTextParser.GetPlainText(box.chatContentList.Last().Text));
        // The row list and the widgets on screen are separate collections and must shrink
        // together, both here and after ClearChat.
        Assert.Equal(UIChatBoxMini.MaxMessage, box.UIContent!.ChildContainer.Widgets.Count);

        box.ClearChat();
        scene.Step();
        Assert.Empty(box.chatContentList);
        Assert.Empty(box.UIContent.ChildContainer.Widgets);
    }

    [Fact]
    public void A_position_link_in_a_row_walks_there_and_a_local_notice_shows_in_red()
    {
        box.AddMessage(ChatScene.Line(ChatChannel.Global, "gặp ở <link=\"GoTo_1_1550_1150\">[Trấn Hoa Mai]</link>"));
        QNGlobal.AddNotificationChatBoxMini("Tự tìm đường: <color=yellow>[Trấn Hoa Mai]</color>");

        var rows = box.chatContentList.ToArray();
        // The numbers in the link ID are map, x and y, so GoTo_1_1550_1150 has to arrive at GoTo
        // as (1, 1550, 1150).
        rows[0].ClickLink("GoTo_1_1550_1150", "[Trấn Hoa Mai]");
        Assert.False(rows[0].ClickEvents.ContainsKey(ChatLinks.SelectRole));

        Assert.Equal([(1, 1550, 1150)], walks);
        // The notice is wrapped in red as a whole and its own yellow tag stays inside, so the map
        // name keeps its colour.
        Assert.Equal("<color=red>Tự tìm đường: <color=yellow>[Trấn Hoa Mai]</color></color>", rows[1].Text);
    }

    [Fact]
    public void Typed_tags_and_double_blanks_never_reach_the_server_and_only_the_private_channel_names_a_partner()
    {
        // A partner is chosen first and the channel then changed to Global. The partner stays
        // remembered, but ToRoleName must be empty because the line is not private.
        box.UIChat_SelectChannelFrame!.ChoosePrivatePartner("Bạch Vân");
        box.UIChat_SelectChannelFrame.SelectChannel(ChatChannel.Global);
        // The tags are removed, the tab and the runs of blanks each become one blank, and both
        // ends are trimmed, which leaves "xin chào bạn".
        box.UIInput_ChatMessage.Text = "  <color=red>xin</color>   chào\tbạn  ";
        box.UIButton_Send.DoClick();

        var line = Assert.Single(sent);
        Assert.Equal((ChatScene.Own, "", "xin chào bạn", 8), (line.FromRoleName, line.ToRoleName, line.Content, line.Channel));
        Assert.Equal(string.Empty, box.UIInput_ChatMessage.Text);
        Assert.Equal("Bạch Vân", box.selectedPlayerName);
        Assert.Equal("Bạch Vân", QNGlobal.LastPrivateToRoleName);
    }

    /// <summary>
    /// "&lt;b&gt;&lt;/b&gt;" has characters but nothing remains once its tags are removed, so the
    /// check for empty text has to come after the clean-up.
    /// </summary>
    [Theory]
    [InlineData("", ChatTexts.EmptyInput)]
    [InlineData("<b></b>", ChatTexts.EmptyInput)]
    public void Empty_text_is_refused_with_a_box(string text, string refusal)
    {
        box.UIInput_ChatMessage.Text = text;
        box.UIButton_Send.DoClick();

        Assert.Empty(sent);
        Assert.Equal(refusal, scene.Box?.Content);
    }

    [Fact]
    public void A_private_line_without_a_partner_is_refused()
    {
        // Choosing an empty partner still selects the private channel, so the refusal comes from
        // Send and not from the choice.
        box.UIChat_SelectChannelFrame!.ChoosePrivatePartner("");
        box.UIInput_ChatMessage.Text = "bí mật";
        box.UIButton_Send.DoClick();

        Assert.Empty(sent);
        Assert.Equal(ChatTexts.NoPrivatePartner, scene.Box?.Content);
    }

    [Theory]
    [InlineData(99 - 17, true)]
    [InlineData(100 - 17, false)]
    [InlineData(0, true)]
    public void The_position_marker_goes_in_only_while_the_input_stays_below_its_limit(int typed, bool appended)
    {
        // The inline data above is worked out from a limit of 100; this fails first if the limit
        // changes.
        Assert.Equal(100, ChatComposer.CharacterLimit);
        var text = new string('a', typed);
        box.UIInput_ChatMessage.Text = text;

        box.UIButton_Position.DoClick();

        Assert.Equal(appended ? text + "@GOTO_1_1550_1150" : text, box.UIInput_ChatMessage.Text);
        // A refusal leaves the typed text as it was and gives one notice; nothing is cut to fit.
        Assert.Equal(appended ? [] : [ChatTexts.TooLong], scene.Notices);
    }

    [Fact]
    public void A_sticker_adds_its_code_under_the_same_limit_and_the_frame_stays_open()
    {
        box.UIButton_Sticker.DoClick();
        var frame = box.UIChat_SelectStickerFrame!;
        Assert.True(frame.IsShown);
        Assert.Equal(ChatStickers.Count, frame.StickerButtons.Count);
        // The index of a button is its place in the list and also the number in its code, so
        // button 3 inserts "#3".
        Assert.Equal(Enumerable.Range(0, ChatStickers.Count), frame.StickerButtons.Select(b => b.Index));

        frame.StickerButtons[3].UIButton.DoClick();
        Assert.Equal("#3", box.UIInput_ChatMessage.Text);
        // 98 characters plus the 2 of "#3" make 100, which is already too long under the same rule
        // as the position marker.
        box.UIInput_ChatMessage.Text = new string('a', 98);
        frame.StickerButtons[3].UIButton.DoClick();

        Assert.Equal(new string('a', 98), box.UIInput_ChatMessage.Text);
        Assert.Equal([ChatTexts.TooLong], scene.Notices);
        Assert.True(frame.IsShown);
    }

    [Fact]
    public void The_marker_is_refused_off_the_map_table_and_on_an_instance_map()
    {
        // The first click is refused because the current map is an instance map. For the second
        // click that flag is still set, yet the notice is MapNotFound, so the map table is
        // consulted before the flag.
        Global.CurrentMapData = new GMapData { Setting = new Quorin.Client.Startup.MapSetting { IsCopyScene = true } };
        box.UIButton_Position.DoClick();
        scene.Role.MapCode = 77;
        box.UIButton_Position.DoClick();

        Assert.Equal([ChatTexts.PositionNotAllowed, ChatTexts.MapNotFound], scene.Notices);
        // An input that was never written to may hold null, so null and empty are treated alike.
        Assert.Equal(string.Empty, box.UIInput_ChatMessage.Text ?? string.Empty);
    }

    [Fact]
    public void Choosing_a_channel_shows_its_label_and_the_item_channels_say_what_they_need()
    {
        var frame = box.UIChat_SelectChannelFrame!;
        Assert.Equal(ChatComposer.ChatBoxChannels.Select(c => c.Key), frame.Channels.Select(c => c.Key));
        Assert.Equal(ChatChannel.Near, box.selectedChatChannel);
        // The private channel has no visible toggle until a partner is known.
        Assert.False(frame.ToggleOf[ChatChannel.Private].Visible);

        box.UIButton_SelectChatChannel.DoClick();
        Assert.True(frame.IsShown);
        // One channel is chosen through its toggle and the other through SelectChannel. Each gives
        // exactly one notice, so both ways run the same announcement without repeating it.
        frame.ToggleOf[ChatChannel.KuaFuLine].IsToggled = true;
        frame.SelectChannel(ChatChannel.Special);

        Assert.Equal(ChatChannel.Special, box.selectedChatChannel);
        Assert.Equal([ChatTexts.KuaFuLineNeedsItem, ChatTexts.SpecialNeedsItem], scene.Notices);
        Assert.False(frame.IsShown);
    }

    /// <summary>
    /// The typed name is cleaned of extra blanks before it is checked: "  Tiểu   Long " is
    /// recognised as the player's own name, and " Bạch  Vân" becomes "Bạch Vân". A null refusal
    /// means that no message box may appear.
    /// </summary>
    [Theory]
    [InlineData("", ChatTexts.EnterPartnerName)]
    [InlineData("  Tiểu   Long ", ChatTexts.NotYourself)]
    [InlineData(" Bạch  Vân", null)]
    public void The_partner_typed_in_the_frame_is_checked_then_selects_the_private_channel(string typed, string? refusal)
    {
        var frame = box.UIChat_SelectChannelFrame!;
        frame.UIInput_ChatTo.Text = typed;

        frame.UIButton_OK.DoClick();
        scene.Step();

        Assert.Equal(refusal, scene.Box?.Content);
        // A refused name must leave the channel at Near, where the box started.
        Assert.Equal(refusal is null ? ChatChannel.Private : ChatChannel.Near, box.selectedChatChannel);
        if (refusal is null)
        {
            Assert.Equal("Bạch Vân", box.selectedPlayerName);
            Assert.True(frame.ToggleOf[ChatChannel.Private].Visible);
            Assert.Equal("Mật - <color=#6bc4ff>[Bạch Vân]</color>", RichChannelCaption());
        }
    }

    [Fact]
    public void A_partner_chosen_in_one_view_is_the_partner_of_a_new_one()
    {
        // Set before the second box is built, because a new box takes its partner from this static
        // and opens on the private channel.
        QNGlobal.LastPrivateToRoleName = "Bạch Vân";

        var other = scene.ChatBox();

        Assert.Equal((ChatChannel.Private, "Bạch Vân"), (other.selectedChatChannel, other.selectedPlayerName));
        Assert.Equal("Bạch Vân", other.UIChat_SelectChannelFrame!.PrivateChatToPlayerName);
    }

    [Fact]
    public void The_microphone_records_and_sends_to_the_fixed_partner_on_the_chosen_channel()
    {
        box.UIChat_SelectChannelFrame!.SelectChannel(ChatChannel.Faction);

        box.UIToggle_Mic.IsToggled = true;
        // Recording lasts as long as the toggle is on, measured in scene time. Half a second
        // should give 22,050 bytes, or 44,100 a second; the assert allows up to 2000 more for the
        // frame in which it stops.
        scene.Kit.StepSeconds(0.5);
        box.UIToggle_Mic.IsToggled = false;

        Assert.Equal([ChatTexts.RecordingStarted, ChatTexts.RecordingStopped], scene.Notices);
        var voice = Assert.Single(voices);
        // Voice goes to the constant VoicePartner whichever partner is selected; only the channel
        // follows the player's choice.
        Assert.Equal((UIChatBoxMini.VoicePartner, 6), (voice.To, voice.Channel));
        Assert.Equal(box.VoiceData, voice.Bytes);
        Assert.InRange(voice.Bytes.Length, 22_050, 22_050 + 2000);
        // The recorder must not keep the clip once it has been sent.
        Assert.Null(scene.Recorder.Result);
    }

    /// <summary>
    /// The button's content is a panel holding the caption as a rich text label; Single throws if
    /// there is no such label or more than one.
    /// </summary>
    private string RichChannelCaption() =>
        ((Myra.Graphics2D.UI.Panel)box.UIButton_SelectChatChannel.Content).Widgets.OfType<Quorin.Engine.UI.RichTextLabel>().Single().Text;
}

/// <summary>The chat box on a machine without a microphone.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ChatBoxWithoutMicrophoneTests : IDisposable
{
    /// <summary>
    /// The scene is built without a microphone, so the refusal happens before any recording can
    /// start.
    /// </summary>
    private readonly ChatScene scene = new(withMicrophone: false);

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_microphone_says_there_is_none_and_nothing_is_recorded_or_sent()
    {
        var box = scene.ChatBox();
        var voices = 0;
        box.SendVoiceChat = (_, _, _) => voices++;

        box.UIToggle_Mic.IsToggled = true;
        scene.Step();

        // The toggle was switched on just above, so the box itself has to switch it back off when
        // it finds no microphone.
        Assert.False(box.UIToggle_Mic.IsToggled);
        Assert.Equal([VoiceTexts.NoMicrophone], scene.Notices);
        Assert.Equal(0, voices);
        Assert.Null(scene.Recorder.Result);
    }
}
