/*
 * Drives the chat window without drawing it, through its buttons, tabs and callbacks, and reads
 * the result from its rows and from the static UIChat.History. The history is kept per channel and
 * outlives a window, while tmpChatTextQueue holds only the rows of the tab on show and is rebuilt
 * from the history when the tab changes. Sending, clearing and closing go out through delegates,
 * which the tests replace with lists and counters. Effects that the window works out in its frame
 * update need a scene.Step before they are checked.
 */
using Quorin.Client;
using Quorin.Client.UI.Chat;
using Quorin.Engine.Text;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Chat;

/// <summary>The chat window: its history by channel, its tabs, its confirmations and its voice frame.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ChatWindowTests : IDisposable
{
    private readonly ChatScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_channel_keeps_its_newest_50_and_the_window_shows_the_newest_50_rows()
    {
        var window = scene.Window();

        for (var i = 1; i <= 51; i++)
        {
            window.AddMessage(ChatScene.Line(ChatChannel.Near, "gần " + i, tick: i));
        }

        window.AddMessage(ChatScene.Line(ChatChannel.Global, "xa", tick: 60));

        Assert.Equal(UIChat.MaxMessage, UIChat.History[ChatChannel.Near].Count);
        Assert.Equal("gần 2", UIChat.History[ChatChannel.Near].Peek().Content);
        Assert.Equal(UIChat.MaxMessage, window.tmpChatTextQueue.Count);
        Assert.EndsWith(": gần 3", RichTextParser.GetPlainText(window.tmpChatTextQueue.First().Text));
        Assert.EndsWith(": xa", RichTextParser.GetPlainText(window.tmpChatTextQueue.Last().Text));
        // Dropped rows must leave the container too, not just the queue, or the widgets would pile
        // up.
        Assert.Equal(UIChat.MaxMessage, window.UIContent!.ChildContainer.Widgets.Count);
    }

    [Fact]
    public void The_all_tab_merges_every_channel_by_time_and_a_channel_tab_keeps_arrival_order()
    {
        // No window exists yet: the lines go into the static history, and the window reads them
        // when it opens. Their ticks are out of order on purpose, to tell time order from arrival
        // order.
        UIChat.AddMessageWithoutNotify(ChatScene.Line(ChatChannel.Global, "g30", tick: 30));
        UIChat.AddMessageWithoutNotify(ChatScene.Line(ChatChannel.Near, "n20", tick: 20));
        UIChat.AddMessageWithoutNotify(ChatScene.Line(ChatChannel.Global, "g10", tick: 10));
        UIChat.AddMessageWithoutNotify(ChatScene.Line(ChatChannel.System_Broad_Chat, "s25", tick: 25));
        UIChat.AddMessageWithoutNotify(ChatScene.Line(ChatChannel.Team, "t20", tick: 20));
        UIChat.AddMessageWithoutNotify(ChatScene.Line(ChatChannel.System_Broad_Chat, "s5", tick: 5));

        var window = scene.Window();
        Assert.Equal(ChatChannel.All, window.currentChannel);
        // On the equal tick 20 the Team line comes first although the Near line arrived earlier,
        // so arrival does not decide ties in the merged list.
        Assert.Equal(["s5", "g10", "t20", "n20", "s25", "g30"], Contents(window));

        window.TabOf[ChatChannel.Global].Active = true;
        // Activating the tab widget switches the channel just as ToggleChannel_Selected does. Tick
        // 30 stays ahead of tick 10 because a single channel is not sorted.
        Assert.Equal(["g30", "g10"], Contents(window));
        window.ToggleChannel_Selected(ChatChannel.System);
        // The System tab takes in the broadcast lines and shows them by time: s5 arrived last but
        // comes first.
        Assert.Equal(["s5", "s25"], Contents(window));
        window.ToggleChannel_Selected(ChatChannel.Special);
        // The Special tab shows all six lines, like the All tab.
        Assert.Equal(6, window.tmpChatTextQueue.Count);
        Assert.Equal(UIChat.Tabs.Select(t => t.Value), window.TabOf.Values.Select(t => t.Name));
    }

    [Fact]
    public void A_line_shows_at_once_only_in_a_tab_that_takes_it_and_a_system_line_in_red_in_any_tab_until_the_tab_changes()
    {
        var window = scene.Window();
        window.ToggleChannel_Selected(ChatChannel.Team);

        window.AddMessage(ChatScene.Line(ChatChannel.Near, "gần", tick: 1));
        window.AddMessage(ChatScene.Line(ChatChannel.Team, "đội", tick: 2));
        window.AddMessage(ChatScene.Line(ChatChannel.System_Broad_Chat, "loa", tick: 3));
        var notice = ChatScene.Line(ChatChannel.System, "Bảo trì lúc 12 giờ", from: "");
        window.AddMessage(notice);

        // The Team tab refuses the Near line, yet both the broadcast and the system notice appear
        // in it.
        Assert.Equal(["đội", "loa", "Bảo trì lúc 12 giờ"], Contents(window));
        Assert.Equal("<color=#fd58fd>[Hệ thống]</color>: <color=#ff2e2e>Bảo trì lúc 12 giờ</color>", window.tmpChatTextQueue.Last().Text);
        // The red is added to the row's text only; the record passed in must keep its content.
        Assert.Equal("Bảo trì lúc 12 giờ", notice.Content);
        // A line that the current tab refuses is still stored under its channel.
        Assert.Single(UIChat.History[ChatChannel.Near]);

        window.ToggleChannel_Selected(ChatChannel.All);
        // The rows are rebuilt from the history here, and the system notice does not come back: it
        // was visible only in the rows of the earlier tab.
        Assert.Equal(["gần", "đội", "loa"], Contents(window));
    }

    [Fact]
    public void Clearing_asks_first_then_empties_the_tab_shown_and_closing_with_text_asks_first()
    {
        var cleared = 0;
        var closed = 0;
        var window = scene.Window();
        window.ClearChat = () => cleared++;
        window.Close = () => closed++;
        window.AddMessage(ChatScene.Line(ChatChannel.Near, "gần"));
        window.AddMessage(ChatScene.Line(ChatChannel.Global, "xa"));
        window.ToggleChannel_Selected(ChatChannel.Near);

        window.UIButton_Clear.DoClick();
        Assert.Equal(ChatTexts.ConfirmClear, scene.Box!.Content);
        // The click has only opened the message box; the history is emptied by its OK button.
        Assert.Single(UIChat.History[ChatChannel.Near]);
        scene.Box.UIButton_OK.DoClick();

        Assert.Empty(UIChat.History[ChatChannel.Near]);
        // Only the channel of the tab shown is cleared, so the Global line survives.
        Assert.Single(UIChat.History[ChatChannel.Global]);
        Assert.Empty(window.tmpChatTextQueue);
        Assert.Equal(1, cleared);

        scene.Step();
        window.UIInput_ChatMessage.Text = "chưa gửi";
        window.UIButton_Close.DoClick();
        // Unsent text holds the close back until the box is confirmed, which makes one. With the
        // input empty the next click closes without asking, which makes two. The window stays
        // usable throughout because Close is just a counter here.
        Assert.Equal(0, closed);
        Assert.Equal(ChatTexts.ConfirmCloseUnsent, scene.Box!.Content);
        scene.Box.UIButton_OK.DoClick();
        window.UIInput_ChatMessage.Text = string.Empty;
        window.UIButton_Close.DoClick();
        Assert.Equal(2, closed);
    }

    [Fact]
    public void The_send_button_works_only_while_there_is_text()
    {
        var window = scene.Window();
        Assert.False(window.UIButton_Send.Enabled);

        window.UIInput_ChatMessage.Text = "xin chào";
        // The button's state follows the text in the frame update, so a frame must pass between
        // typing and the check, and likewise before a click on Send.
        scene.Step();

        Assert.True(window.UIButton_Send.Enabled);
    }

    [Fact]
    public void A_tapped_sender_becomes_the_private_partner_but_the_player_never_does()
    {
        var sent = new List<SpriteChat>();
        var window = scene.Window();
        window.SendChat = sent.Add;
        window.AddMessage(ChatScene.Line(ChatChannel.Near, "chào", from: "Bạch Vân"));
        window.AddMessage(ChatScene.Line(ChatChannel.Near, "chào", from: ChatScene.Own));
        // Row 0 is from the other player and row 1 from the player's own character.
        var rows = window.tmpChatTextQueue.ToArray();

        rows[1].ClickLink(ChatLinks.SelectRole, ChatScene.Own);
        // Tapping one's own name leaves the send channel at Near, its starting value.
        Assert.Equal(ChatChannel.Near, window.selectedChatChannel);
        rows[0].ClickLink(ChatLinks.SelectRole, "Bạch Vân");
        window.UIInput_ChatMessage.Text = "đi săn không?";
        scene.Step();
        window.UIButton_Send.DoClick();

        Assert.Equal((ChatChannel.Private, "Bạch Vân"), (window.selectedChatChannel, window.selectedPlayerName));
        var line = Assert.Single(sent);
        // 7 is the number of ChatChannel.Private as it is sent.
        Assert.Equal(("Bạch Vân", 7), (line.ToRoleName, line.Channel));
        Assert.Equal("Bạch Vân", QNGlobal.LastPrivateToRoleName);
    }

    [Fact]
    public void Opening_a_private_chat_names_the_partner_and_asks_the_root_for_the_window()
    {
        var opened = 0;
        // The seam only counts the request and opens nothing. The window is created afterwards and
        // must still pick up the partner chosen before it existed.
        ChatSeams.ShowUIChat = () => opened++;

        QNGlobal.OpenPrivateChatBoxWith("Cao Thủ");
        var window = scene.Window();

        Assert.Equal(1, opened);
        Assert.Equal((ChatChannel.Private, "Cao Thủ"), (window.selectedChatChannel, window.selectedPlayerName));
        Assert.Equal(ChatComposer.WindowChannels.Select(c => c.Key), window.UIChat_SelectChannelFrame!.Channels.Select(c => c.Key));
    }

    [Fact]
    public void The_voice_frame_sends_its_recording_to_the_partner_on_the_send_channel_and_asks_before_dropping_one()
    {
        var voices = new List<(string To, int Channel, byte[] Bytes)>();
        var window = scene.Window();
        window.SendVoiceChat = (to, channel, bytes) => voices.Add((to, channel, bytes));
        window.UIButton_Voice.DoClick();
        var frame = window.UIChat_VoiceChatFrame!;
        Assert.True(frame.IsShown);

        Assert.False(frame.UIButton_Play.Enabled || frame.UIButton_Send.Enabled);
        // Called directly because the button is disabled while nothing is recorded; the method
        // checks for a recording itself and answers with a message box.
        frame.SendVoice();
        Assert.Equal(ChatTexts.NoRecording, scene.Box!.Content);
        scene.Box.UIButton_OK.DoClick();

        frame.UIToggle_Record.IsToggled = true;
        // Time has to pass between the two toggles so that the microphone delivers samples to the
        // recorder.
        scene.Kit.StepSeconds(0.25);
        frame.UIToggle_Record.IsToggled = false;
        scene.Step();
        Assert.True(frame.UIButton_Play.Enabled && frame.UIButton_Send.Enabled);
        frame.UIButton_Close.DoClick();
        Assert.Equal(ChatTexts.ConfirmCloseVoice, scene.Box!.Content);
        // Cancel keeps both the frame and the recording, so the Send click that follows still has
        // something to send.
        scene.Box.UIButton_Cancel.DoClick();
        frame.UIButton_Send.DoClick();

        var voice = Assert.Single(voices);
        // No partner was chosen, so the placeholder text goes out as the receiver, and channel 5
        // is Near, the default send channel.
        Assert.Equal((ChatTexts.NoPartner, 5), (voice.To, voice.Channel));
        Assert.NotEmpty(voice.Bytes);
        Assert.False(frame.IsShown);
        Assert.Null(scene.Recorder.Result);
    }

    [Fact]
    public void Destroying_the_window_releases_the_recorder_player_and_the_history_stays()
    {
        var window = scene.Window();
        window.AddMessage(ChatScene.Line(ChatChannel.Near, "còn đây"));
        scene.Recorder.Record();

        window.Remove();
        scene.Step();
        var again = scene.Window();

        Assert.Null(scene.Recorder.Result);
        // The second window shows the line from the static history, which removing the first one
        // did not touch.
        Assert.Equal(["còn đây"], Contents(again));
    }

    /// <summary>
    /// Strips the prefix and the sender by keeping what follows the last ": ", so "[Lân cận] Bạch
    /// Vân: gần" gives "gần". Contents used with it must not contain ": " themselves, and the line
    /// must have a prefix: without one the index is -1 + 2 = 1 and the first character is lost.
    /// </summary>
    private static List<string> Contents(UIChat window) =>
        window.tmpChatTextQueue.Select(r => RichTextParser.GetPlainText(r.Text)).Select(t => t[(t.LastIndexOf(": ", StringComparison.Ordinal) + 2)..]).ToList();
}
