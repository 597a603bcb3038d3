using System.Text.RegularExpressions;
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.UI.Chat;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Audio;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.Store;
using Quorin.Sandbox.Voice;
using Quorin.Tests.Engine.Audio;
using Quorin.Tests.Items;
using Quorin.Tests.World.Maps;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// The chat in play on the in-game root against the sandbox: a line typed in the small chat box
/// comes back from the server into the box and the chat window's channel, its position link walks
/// the player there, an item link opens the item's tooltip, and a voice message recorded with the
/// box's microphone is kept by the voice store, announced on its channel and played from its link.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed partial class ChatAgainstSandboxTests : IAsyncLifetime
{
    private readonly SandboxTestContent content = new([], []);
    private SandboxPlay sandbox = null!;

    private PlayFixture Play => sandbox.Play;

    private UIChatBoxMini Box => Play.Root.UIChatBoxMini!;

    public Task InitializeAsync()
    {
        SampleItemTables.Load();
        sandbox = new SandboxPlay(options => options.World.ContentFolder = content.Folder);
        sandbox.Enter();
        UIKitSeams.Items = ItemServices.Instance;
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        await sandbox.DisposeAsync();
        content.Dispose();
    }

    [Fact]
    public void A_typed_line_comes_back_into_the_box_and_the_windows_channel_and_its_position_link_walks_the_player_there()
    {
        Box.UIChat_SelectChannelFrame!.SelectChannel(ChatChannel.Global);
        Box.UIInput_ChatMessage.Text = $"hẹn ở @GOTO_{MapFixtures.TinyMap}_300_150 nhé";
        Box.UIButton_Send.DoClick();

        var row = WaitForRow("GoTo_");
        var link = $"GoTo_{MapFixtures.TinyMap}_300_150";
        Assert.Contains($"<link=\"{link}\">", row.Text, StringComparison.Ordinal);
        Assert.Contains("[Bãi Thử (15, 7)]", row.Text, StringComparison.Ordinal);
        Assert.Equal(string.Empty, Box.UIInput_ChatMessage.Text);
        var kept = Assert.Single(UIChat.History[ChatChannel.Global]);
        Assert.Equal(SandboxPlay.RoleName, kept.FromRoleName);

        // The window opened from the box shows the kept line in its world tab.
        Box.UIButton_OpenChatBox.DoClick();
        Play.Frames(3);
        var window = Play.Root.UIChat!;
        window.TabOf[ChatChannel.Global].Active = true;
        Play.Frames(2);
        Assert.Contains(window.tmpChatTextQueue, r => r.Text.Contains(link, StringComparison.Ordinal));

        // A line arriving while the window is open goes straight into it too.
        Box.UIInput_ChatMessage.Text = "đi thôi";
        Box.UIButton_Send.DoClick();
        sandbox.RunUntil(() => window.tmpChatTextQueue.Any(r => r.Text.Contains("đi thôi", StringComparison.Ordinal)), "the second line in the window");
        Assert.Equal(2, UIChat.History[ChatChannel.Global].Count);

        row.ClickLink(link, "[Bãi Thử (15, 7)]");
        sandbox.RunUntil(() => Global.Data!.Leader!.PosX > 280 && Global.Data.Leader.PosY > 130 && !Global.Data.Leader.IsMoving, "the walk to the linked place", maxFrames: 900);
        Assert.InRange(Global.Data!.Leader!.PosX, 280, 320);
        Assert.InRange(Global.Data.Leader.PosY, 130, 170);
        Assert.Contains(sandbox.Sent, c => c.Command == (int)TCPGameServerCmds.CMD_SPR_MOVE);
    }

    [Fact]
    public void An_item_link_from_the_bag_comes_back_with_the_servers_item_and_opens_its_tooltip()
    {
        var item = Global.Data!.RoleData!.GoodsDataList!.First(g => Loader.Items.ContainsKey(g.GoodsID));
        var name = QNGlobal.GetItemName(item, true);

        // What the advertise box sends: the item's chat link, with the item.
        SafeInvoke.Send(game => game.SpriteSendChat(SandboxPlay.RoleName, string.Empty, "xem " + QNGlobal.GetItemDescInfoStringForChat(item), (int)ChatChannel.Near, [item]));

        var row = WaitForRow("ITEM_" + item.Id);
        Assert.Contains("[" + name + "]", row.Text, StringComparison.Ordinal);
        Assert.Null(Play.Root.UISuperToolTip);
        row.ClickLink("ITEM_" + item.Id, "[" + name + "]");
        Play.Frames(2);

        var tooltip = Play.Root.UISuperToolTip;
        Assert.NotNull(tooltip);
        Assert.Contains(name, string.Join(" ", Quorin.Tests.UI.Windows.WindowScene.Texts(tooltip!.Root)), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_message_recorded_with_the_boxs_microphone_is_kept_announced_and_played_from_its_link()
    {
        // Two seconds of a fading tone, within the range the byte form keeps.
        var speech = Enumerable.Range(0, 2 * 44_100).Select(i => 0.9f * MathF.Sin(i * 0.05f) * (1f - (i / 88_200f))).ToArray();
        using var voiceStore = SandboxStore.OpenInMemory();
        await using var voice = await SandboxVoiceServer.StartAsync(voiceStore, sandbox.Server.Accounts.HasRoleNamed);
        var output = new FakeAudioOutput();
        using var audio = new AudioService(() => output);
        try
        {
            MainGame.GameInfo = Quorin.ContentBuilder.Steps.ContentServerStep.MakeGameInfo(voice.BaseUrl + "/", "2", string.Empty);
            var recorder = AudioRecorderAndPlayer.Create(Play.Host.Scene);
            recorder.SceneObject.GetComponent<AudioSource>()!.Service = audio;
            recorder.Recorder!.Microphone = new ScriptedMicrophone(speech, true);
            Global.Recorder = recorder;
            Assert.NotNull(QNVoiceChatManager.Instance);
            Box.UIChat_SelectChannelFrame!.SelectChannel(ChatChannel.Global);

            Box.UIToggle_Mic.IsToggled = true;
            Play.Frames(12);
            Box.UIToggle_Mic.IsToggled = false;

            var recorded = Box.VoiceData!;
            Assert.InRange(recorded.Length, 11 * 4_410, 13 * 4_410);
            InRealTime(() => Box.chatContentList.Any(r => r.Text.Contains("VoiceChat_", StringComparison.Ordinal)), "the announced upload");
            var row = WaitForRow("VoiceChat_");
            var chatID = VoiceLink().Match(row.Text).Groups[1].Value;
            Assert.Equal(recorded, voice.Service.Clips.Find(chatID));
            Assert.Contains(VoiceTexts.SendSucceeded, Play.Canvas.UINotificationTip.Texts.Select(t => t.Text));
            Assert.Contains(UIChat.History[ChatChannel.Global], l => l.Content!.Contains("[Tin nhắn thoại]", StringComparison.Ordinal));

            row.ClickLink("VoiceChat_" + chatID, "[Tin nhắn thoại]");
            InRealTime(() => output.Voices.Count > 0, "the voice message playing");
            var played = Assert.Single(output.Voices).Clip;
            Assert.Equal((1, 44_100, recorded.Length), (played.Channels, played.Frequency, played.Samples));
            Assert.Equal(recorded.Select(b => QNGlobal.ByteToSample(b, 1f)), played.ToArray());
        }
        finally
        {
            MainGame.GameInfo = null;
        }
    }

    // The small chat box's newest row holding the link, once the server's echo arrived.
    private UIRichText WaitForRow(string link)
    {
        sandbox.RunUntil(() => Box.chatContentList.Any(r => r.Text.Contains(link, StringComparison.Ordinal)), "the echo with " + link);
        return Box.chatContentList.Last(r => r.Text.Contains(link, StringComparison.Ordinal));
    }

    // The web calls' time limit runs on the game clock: frames here keep pace with the wall clock.
    private void InRealTime(Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(8);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for " + what);
            Play.Frame(0.02);
            sandbox.Server.World.Step(TimeSpan.FromMilliseconds(20));
            Thread.Sleep(20);
        }
    }

    [GeneratedRegex("<link=\"VoiceChat_([0-9A-F]{32})\">")]
    private static partial Regex VoiceLink();
}
