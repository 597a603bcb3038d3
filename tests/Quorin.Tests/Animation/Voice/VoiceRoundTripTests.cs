/*
 * Follows one voice message through the chat box, voice store, game server, a second player and
 * the chat window's player. InitializeAsync starts both servers, sets the static game and
 * addresses and adds the voice manager to the chat scene; EnterPlay then logs the speaker in. The
 * client side moves on by stepping the scene, while the second player is polled in real time. The
 * same samples are compared at each stage, so a loss anywhere on the way shows.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.UI.Chat;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.Store;
using Quorin.Sandbox.Voice;
using Quorin.Tests.Network;
using Quorin.Tests.Network.GameConnection;
using Quorin.Tests.Sandbox;
using Quorin.Tests.Startup.Login;
using Quorin.Tests.UI.Chat;
using Xunit;

namespace Quorin.Tests.Animation.Voice;

/// <summary>
/// A voice message from microphone to loudspeaker against the in-process sandbox: the player records
/// with the chat box's microphone (a scripted source), the clip goes to the voice store and the line
/// to the game server, a second player in the world receives the line with its voice link, and that
/// line's link in the chat window fetches the clip and plays it.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed partial class VoiceRoundTripTests : IAsyncLifetime
{
    private const string Speaker = "Tiểu Long";

    /// <summary>Two seconds of a fading tone, within the range the byte form keeps.</summary>
    private static readonly float[] Speech = Enumerable.Range(0, 2 * 44_100).Select(i => 0.95f * MathF.Sin(i * 0.05f) * (1f - (i / 88_200f))).ToArray();

    private readonly NetworkStateScope network = new();
    private readonly SandboxStore voiceStore = SandboxStore.OpenInMemory();
    private readonly ChatScene scene = new(speech: Speech);
    private WorldHarness world = null!;
    private SandboxVoiceServer voice = null!;
    private TCPGame game = null!;

    public async Task InitializeAsync()
    {
        // The world comes first because the voice server asks its accounts whether a sender's role
        // exists.
        world = WorldHarness.Start();
        voice = await SandboxVoiceServer.StartAsync(voiceStore, world.Server.Accounts.HasRoleNamed);
        GameConnectionServices.Current = new RecordingGameServices();
        game = new TCPGame();
        (game.CurrentSession.UserID, game.CurrentSession.UserName, game.CurrentSession.UserToken) = ("u1", "player", "token-1");
        // The voice manager and the chat code reach the connection through this static, so it has
        // to be this test's game.
        GameInstance.Game = game;
        // The addresses the sample content's client configuration gives, on the voice store's host.
        MainGame.GameInfo = Quorin.ContentBuilder.Steps.ContentServerStep.MakeGameInfo(voice.BaseUrl + "/", "2", string.Empty);
        new Quorin.Engine.Scene.SceneObject(scene.Kit.Host.Scene, "QNVoiceChatManager").AddComponent<QNVoiceChatManager>();
    }

    public async Task DisposeAsync()
    {
        // The client is disconnected before the servers are taken down, and the voice server is
        // gone before the store it writes to.
        game.GameClient.Destroy();
        GameInstance.Game = new TCPGame();
        GameConnectionServices.Current = null!;
        MainGame.GameInfo = null;
        QNVoiceChatManager.ClearInstance();
        scene.Dispose();
        await voice.DisposeAsync();
        await world.DisposeAsync();
        voiceStore.Dispose();
        network.Dispose();
    }

    [Fact]
    public void A_recorded_message_is_kept_announced_heard_by_another_player_and_played_with_the_samples_of_its_byte_form()
    {
        var events = EnterPlay();
        var listener = world.Enter("u2", "Bạch Vân");
        // Discards what arrived while entering, so the later wait starts from an empty list.
        listener.TakeNew();
        var box = scene.ChatBox();
        // Joins the chat box to the manager; the box only hands over the receiver, channel and
        // bytes.
        box.SendVoiceChat = (to, channel, bytes) => QNVoiceChatManager.Instance!.SendVoiceChat(to, channel, bytes);
        box.UIChat_SelectChannelFrame!.SelectChannel(ChatChannel.Global);

        // Switching the microphone on starts the recording; switching it off ends it and sends it.
        box.UIToggle_Mic.IsToggled = true;
        // 75 frames at 60 a second are 1.25 s, or 55,125 samples, well inside the two seconds of
        // scripted speech.
        scene.Kit.Host.StepFrames(75, 1.0 / 60);
        box.UIToggle_Mic.IsToggled = false;
        scene.Kit.Host.StepUntil(() => scene.Notices.Contains(VoiceTexts.SendSucceeded), "the kept upload");

        var recorded = box.VoiceData!;
        Assert.Equal(75 * 44_100 / 60, recorded.Length);
        // Each recorded byte must be the converted sample at the same place, which rules out an
        // offset or dropped samples.
        Assert.Equal(Speech.Take(recorded.Length).Select(QNGlobal.SampleToByte), recorded);
        var heard = WaitForLine(listener);
        Assert.Equal((Speaker, 8), (heard.FromRoleName, heard.Channel));
        // The second player's line already holds a link; its captured ID must find the same bytes
        // in the store.
        var chatID = VoiceLink().Match(heard.Content!).Groups[1].Value;
        Assert.Equal(recorded, voice.Service.Clips.Find(chatID));
        // The speaker gets the line back from the server too, with the same content as the second
        // player's.
        var echo = events.WaitForCommand((int)TCPGameServerCmds.CMD_SPR_CHAT).bytesData!;
        Assert.Equal(heard.Content, DataHelper.BytesToObject<SpriteChat>(echo, 0, echo.Length)!.Content);

        var window = scene.Window();
        window.AddMessage(heard);
        var row = window.tmpChatTextQueue.Last();
        Assert.Contains("[Tin nhắn thoại]", row.Text, StringComparison.Ordinal);
        // Uses the link name from the message, so the window has to take the chat ID out of it to
        // fetch the clip.
        row.ClickLink("VoiceChat_" + chatID, "[Tin nhắn thoại]");
        scene.Kit.Host.StepUntil(() => scene.Output.Voices.Count > 0, "the voice message playing");

        var played = Assert.Single(scene.Output.Voices).Clip;
        Assert.Equal((1, 44_100, recorded.Length), (played.Channels, played.Frequency, played.Samples));
        Assert.Equal(recorded.Select(b => QNGlobal.ByteToSample(b, 1f)), played.ToArray());
        // A byte step is 1/128, so rounding to the nearest step moves a sample by at most half of
        // that. Zip ends with the shorter list, so only the recorded part of the speech is
        // compared.
        Assert.All(played.ToArray().Zip(Speech), pair => Assert.InRange(pair.First - pair.Second, -0.5f / 128, 0.5f / 128));
    }

    /// <summary>Logs the client's connection in, creates and enters the speaker's role and starts play.</summary>
    private GameEventRecorder EnterPlay()
    {
        // Attached before connecting, so that no reply can arrive unrecorded.
        var events = new GameEventRecorder(game);
        game.Connect("127.0.0.1", world.Server.Port, true);
        events.WaitForSuccess();
        game.CreateRole(0, 1, Speaker, 1, 1);
        // The new role's ID is the first comma-separated part of the second field; InitPlayGame
        // comes after it has been stored in the session.
        game.CurrentSession.RoleID = int.Parse(events.WaitForCommand(102).fields![1].Split(',')[0], CultureInfo.InvariantCulture);
        game.InitPlayGame();
        var entered = events.WaitForCommand(104).bytesData!;
        // The role data must be in the session before play starts, as it names the player who
        // speaks.
        game.CurrentSession.roleData = DataHelper.BytesToObject<RoleData>(entered, 0, entered.Length);
        game.StartPlayGame();
        events.WaitForCommand(106);
        game.CurrentSession.PlayGame = true;
        return events;
    }

    private static SpriteChat WaitForLine(WorldClient listener)
    {
        // Measured on the real clock, since the server answers on its own time and no scene frame
        // is stepped here.
        var deadline = DateTime.UtcNow + FrameStepper.WaitLimit;
        while (true)
        {
            // TakeNew hands over what has arrived since the last call, so other commands in the
            // batch are dropped and the first chat line is returned.
            if (listener.TakeNew().FirstOrDefault(c => c.CmdID == (int)TCPGameServerCmds.CMD_SPR_CHAT) is { } line)
            {
                return line.Record<SpriteChat>()!;
            }

            Assert.True(DateTime.UtcNow < deadline, "the second player heard nothing");
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// Group 1 is the bare chat ID, in the same 32 upper-case hex digits the store looks clips up
    /// by.
    /// </summary>
    [GeneratedRegex("<link=\"VoiceChat_([0-9A-F]{32})\">")]
    private static partial Regex VoiceLink();
}
