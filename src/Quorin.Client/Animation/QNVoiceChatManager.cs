using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Animation;

/// <summary>
/// Voice messages through the voice-message store of the client configuration
/// (<see cref="GameInfo.PushVoiceUrl"/>, <see cref="GameInfo.GetVoiceUrl"/>; http and https only, as
/// every web request): an upload that the store kept is announced with the chat line
/// "@VOICE_{ChatID}", and a stored message is fetched by its chat ID. Each web call has 10 s; every
/// failure ends in one notice and nothing else. Keeps no state between calls. Main thread only.
/// </summary>
public sealed class QNVoiceChatManager : GameBehaviour
{
    /// <summary>Seconds each web call has, counted every frame from its start.</summary>
    public const float TimeOut = 10f;

    /// <summary>The content of the chat line that announces a voice message; {0} is its chat ID.</summary>
    public const string VoiceChatContentFormat = "@VOICE_{0}";

    public static QNVoiceChatManager? Instance { get; private set; }

    /// <summary>
    /// The upload record: the chat ID is the MD5 of the ASCII text "{RoleID}|{ZoneID}|{local date and
    /// time}" as 32 upper-case hexadecimal digits, the sender the player's role name.
    /// </summary>
    public static ChatVoiceData MakeVoiceChat(string toRoleName, int channel, byte[] contentData)
    {
        var role = GameInstance.Game.CurrentSession.roleData;
        var seed = string.Create(
            CultureInfo.InvariantCulture,
            $"{role?.RoleID ?? 0}|{role?.ZoneID ?? 0}|{DateTime.Now:yyyy-MM-dd HH:mm:ss.fffffff}");
        return new ChatVoiceData
        {
            ChatID = Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(seed))),
            Channel = channel,
            FromRoleName = role?.RoleName ?? string.Empty,
            ToRoleName = toRoleName ?? string.Empty,
            VoiceData = new ServerGetAudioChatData { arrAudioChat = contentData ?? [] },
        };
    }

    /// <summary>Uploads a recording; once the store has kept it, the chat line announces it on <paramref name="channel"/>.</summary>
    public void SendVoiceChat(string toRoleName, int channel, byte[] contentData)
    {
        var data = MakeVoiceChat(toRoleName, channel, contentData);
        SimpleHttpTask.HttpPost(MainGame.GameInfo?.PushVoiceUrl ?? string.Empty, null, DataHelper.ObjectToBytes(data), request => OnUploaded(request, data), TimeOut);
    }

    /// <summary>Fetches the stored message <paramref name="chatID"/> and hands its voice bytes to <paramref name="callback"/>.</summary>
    public void SendGetVoiceChatContent(string chatID, Action<byte[]?>? callback)
    {
        var body = DataHelper.ObjectToBytes(new GetVoiceFile { ChatID = chatID ?? string.Empty });
        SimpleHttpTask.HttpPost(MainGame.GameInfo?.GetVoiceUrl ?? string.Empty, null, body, request => OnFetched(request, callback), TimeOut);
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Forgets the instance; for tests that drop a whole scene.</summary>
    [ResetsStaticState]
    internal static void ClearInstance() => Instance = null;

    private static void OnUploaded(HttpLoad? request, ChatVoiceData data)
    {
        if (ReadReply<VoiceChatResponse>(request, VoiceTexts.SendFailedFormat) is not { } reply)
        {
            return;
        }

        if (reply.Status == 0)
        {
            Fail(VoiceTexts.SendFailedFormat, VoiceTexts.ServerCanNotSaveData);
            return;
        }

        var game = GameInstance.Game;
        game.SpriteSendChat(
            game.CurrentSession.roleData?.RoleName ?? string.Empty,
            data.ToRoleName ?? string.Empty,
            string.Format(CultureInfo.InvariantCulture, VoiceChatContentFormat, data.ChatID),
            data.Channel);
        QNGlobal.AddNotification(VoiceTexts.SendSucceeded);
    }

    private static void OnFetched(HttpLoad? request, Action<byte[]?>? callback)
    {
        if (ReadReply<ServerGetAudioChatData>(request, VoiceTexts.FetchFailedFormat) is { } reply)
        {
            SafeInvoke.Run(callback, reply.arrAudioChat);
        }
    }

    /// <summary>
    /// The reply's record; null, after the notice of the first failure that applies (no request, an
    /// error, no body, a body that is no such record), when there is none to read.
    /// </summary>
    private static T? ReadReply<T>(HttpLoad? request, string failedFormat)
        where T : class
    {
        var failure = request is null ? VoiceTexts.RequestIsNull
            : request.Error is { } error ? error
            : request.Data is not { Length: > 0 } ? VoiceTexts.ResponseDataIsNull
            : null;
        if (failure is null && DataHelper.BytesToObject<T>(request!.Data!, 0, request.Data!.Length) is { } reply)
        {
            return reply;
        }

        Fail(failedFormat, failure ?? VoiceTexts.ResponseDataIsNotCorrect);
        return null;
    }

    private static void Fail(string format, string reason)
    {
        QNDebug.LogWarning("[Voice] {0}", reason);
        QNGlobal.AddNotification(string.Format(CultureInfo.InvariantCulture, format, RichTextParser.Escape(reason)));
    }
}
