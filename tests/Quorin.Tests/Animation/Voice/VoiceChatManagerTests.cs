/*
 * Exercises the voice-chat manager from upload to fetched clip, and through the ways either
 * request can fail. InitializeAsync starts a sandbox voice server, puts a game connection into
 * play and points the static game and address settings at them. Requests finish in the background,
 * so a test steps the scene until a notice or a callback appears, then checks the store, the
 * notices and what was sent to the game server. The failure tests replace the addresses with a
 * canned server or an unusable URL.
 */
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.Store;
using Quorin.Sandbox.Voice;
using Quorin.Tests.Network.GameConnection;
using Quorin.Tests.Startup.Login;
using Quorin.Tests.UI.Kit;
using Xunit;

namespace Quorin.Tests.Animation.Voice;

/// <summary>
/// The voice-chat manager against the in-process sandbox voice store and game server: a player in
/// play uploads, the line goes out, the clip comes back; each failure ends in its one notice.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class VoiceChatManagerTests : IAsyncLifetime
{
    private const string RoleName = "Tiểu Long";

    private static readonly byte[] Clip = [127, 200, 31, 255, 0, 127];

    private readonly KitScene scene = new();
    private readonly GameConnectionFixture connection = new();
    private readonly SandboxStore store = SandboxStore.OpenInMemory();
    private SandboxVoiceServer voice = null!;
    private QNVoiceChatManager manager = null!;

    /// <summary>
    /// Evaluated anew at each use, so polling it while the scene steps sees notices as they appear.
    /// </summary>
    private IEnumerable<string> Notices => scene.Canvas.UINotificationTip.Texts.Select(t => t.Text);

    public async Task InitializeAsync()
    {
        // The store takes clips from this one role name only, which is what lets a test be refused
        // as a stranger.
        voice = await SandboxVoiceServer.StartAsync(store, name => name == RoleName);
        connection.ConnectAndPlay();
        // The session has role data only once the connection is in play, so the name the store
        // knows is set after that.
        var role = connection.Game.CurrentSession.roleData!;
        (role.RoleName, role.ZoneID) = (RoleName, 3);
        GameInstance.Game = connection.Game;
        // The addresses the sample content's client configuration gives, on the voice store's host.
        MainGame.GameInfo = Quorin.ContentBuilder.Steps.ContentServerStep.MakeGameInfo(voice.BaseUrl + "/", "2", string.Empty);
        manager = new Quorin.Engine.Scene.SceneObject(scene.Host.Scene, "QNVoiceChatManager").AddComponent<QNVoiceChatManager>();
    }

    /// <summary>
    /// The statics are put back first so that later tests do not find this game or manager; the
    /// store goes last because the voice server works on it.
    /// </summary>
    public async Task DisposeAsync()
    {
        MainGame.GameInfo = null;
        QNVoiceChatManager.ClearInstance();
        GameInstance.Game = new TCPGame();
        scene.Dispose();
        await connection.DisposeAsync();
        await voice.DisposeAsync();
        store.Dispose();
    }

    [Fact]
    public void A_kept_upload_is_announced_on_its_channel_and_its_clip_comes_back_by_chat_ID()
    {
        Assert.Same(manager, QNVoiceChatManager.Instance);

        manager.SendVoiceChat("Global", 8, Clip);
        scene.Host.StepUntil(() => Notices.Any(), "the upload's answer");

        Assert.Equal([VoiceTexts.SendSucceeded], Notices);
        var line = connection.Take();
        Assert.Equal((int)TCPGameServerCmds.CMD_SPR_CHAT, line.CmdID);
        var chat = DataHelper.BytesToObject<SpriteChat>(line.Body, 0, line.Body.Length)!;
        Assert.Matches("^@VOICE_[0-9A-F]{32}$", chat.Content);
        Assert.Equal((RoleName, "Global", 8), (chat.FromRoleName, chat.ToRoleName, chat.Channel));
        var chatID = chat.Content![7..];
        Assert.Equal(Clip, voice.Service.Clips.Find(chatID));

        byte[]? fetched = null;
        manager.SendGetVoiceChatContent(chatID, bytes => fetched = bytes);
        scene.Host.StepUntil(() => fetched is not null, "the fetched clip");

        Assert.Equal(Clip, fetched);
        // Still the one notice from the upload: a successful fetch reports through its callback
        // alone.
        Assert.Single(Notices);
    }

    [Fact]
    public void Two_uploads_get_chat_IDs_of_their_own()
    {
        var first = QNVoiceChatManager.MakeVoiceChat("", 5, Clip);
        // Lets the clock move on between the two calls, so this covers IDs made at different
        // moments, not within the same one.
        Thread.Sleep(2);
        var second = QNVoiceChatManager.MakeVoiceChat("", 5, Clip);

        Assert.NotEqual(first.ChatID, second.ChatID);
        Assert.Equal((RoleName, "", 5, Clip), (first.FromRoleName, first.ToRoleName, first.Channel, first.VoiceData!.arrAudioChat));
    }

    /// <summary>
    /// Three grounds for refusal: no bytes from a known sender, a sender the store does not know,
    /// and one byte over the size limit. The player sees the same notice for each.
    /// </summary>
    [Theory]
    [InlineData(RoleName, 0)]
    [InlineData("Kẻ Lạ", 6)]
    [InlineData(RoleName, SandboxVoiceService.MaxClipBytes + 1)]
    public void An_upload_the_store_refuses_says_so_and_sends_no_line(string sender, int clipBytes)
    {
        connection.Game.CurrentSession.roleData!.RoleName = sender;

        manager.SendVoiceChat("Global", 8, new byte[clipBytes]);
        scene.Host.StepUntil(() => Notices.Any(), "the upload's answer");

        Assert.Equal([string.Format(VoiceTexts.SendFailedFormat, VoiceTexts.ServerCanNotSaveData)], Notices);
        // A refusal must leave no trace on either side: no clip in the store, and no chat line
        // pointing to one.
        Assert.Equal(0, voice.Service.Clips.Count);
        connection.AssertNothingSent();
    }

    /// <summary>
    /// The first two replies carry a success status, so the body alone must be judged; in the third
    /// the status and the server's reason phrase make up the message.
    /// </summary>
    [Theory]
    [InlineData(200, new byte[0], VoiceTexts.ResponseDataIsNull)]
    [InlineData(200, new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x0F, 0x07 }, VoiceTexts.ResponseDataIsNotCorrect)]
    [InlineData(500, new byte[0], "HTTP 500 Canned")]
    public void A_reply_that_is_no_answer_ends_in_its_notice(int status, byte[] body, string reason)
    {
        using var canned = new CannedWebServer(status, body);
        MainGame.GameInfo = new GameInfo { PushVoiceUrl = canned.Url, GetVoiceUrl = canned.Url };
        var called = false;

        manager.SendVoiceChat("Global", 8, Clip);
        manager.SendGetVoiceChatContent("0123456789ABCDEF0123456789ABCDEF", _ => called = true);
        // The upload and the fetch run side by side and may end in either order, so the test waits
        // for both and compares the notices sorted.
        scene.Host.StepUntil(() => Notices.Count() == 2, "both answers");

        Assert.Equal(
            [string.Format(VoiceTexts.SendFailedFormat, reason), string.Format(VoiceTexts.FetchFailedFormat, reason)],
            Notices.Order());
        Assert.False(called);
        connection.AssertNothingSent();
    }

    [Fact]
    public void A_store_that_never_answers_is_given_up_after_10_seconds()
    {
        using var silent = new CannedWebServer(200, null);
        MainGame.GameInfo = new GameInfo { GetVoiceUrl = silent.Url };

        manager.SendGetVoiceChatContent("0123456789ABCDEF0123456789ABCDEF", _ => Assert.Fail("no clip"));
        // Frames of a sixth of a second: 59 make 9.83 s, just short of the limit, and two more
        // make 10.17 s, just past it. The limit follows the stepped clock, so the test need not
        // wait ten real seconds.
        scene.Host.StepFrames(59, 1.0 / 6);
        Assert.Empty(Notices);
        scene.Host.StepFrames(2, 1.0 / 6);

        Assert.Equal([string.Format(VoiceTexts.FetchFailedFormat, VoiceTexts.RequestIsNull)], Notices);
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///tmp/voice")]
    [InlineData("ftp://127.0.0.1/voice")]
    public void A_store_address_that_is_not_http_is_never_fetched(string address)
    {
        // The address fails on its scheme, so the notice carries the rule itself as the reason,
        // not a network error.
        MainGame.GameInfo = new GameInfo { PushVoiceUrl = address };

        manager.SendVoiceChat("Global", 8, Clip);
        scene.Host.StepUntil(() => Notices.Any(), "the refusal");

        Assert.Equal([string.Format(VoiceTexts.SendFailedFormat, "Only absolute http and https addresses are fetched")], Notices);
        connection.AssertNothingSent();
    }
}
