using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.Web;

namespace Quorin.Sandbox.Voice;

/// <summary>
/// The voice-message store's two addresses on a web host, each taking one encoded record as the raw
/// body: the upload (<see cref="ChatVoiceData"/>, answered with <see cref="VoiceChatResponse"/>) and
/// the fetch (<see cref="GetVoiceFile"/>, answered with <see cref="ServerGetAudioChatData"/>, empty
/// for an unknown chat ID). A body over its limit is answered 413.
/// </summary>
public static class SandboxVoiceEndpoints
{
    public const string PushPath = "/voice/push";
    public const string GetPath = "/voice/get";

    /// <summary>Largest upload body read: a whole clip and its record.</summary>
    public const int MaxPushBodyBytes = SandboxVoiceService.MaxClipBytes + (16 * 1024);

    /// <summary>Largest fetch body read.</summary>
    public const int MaxGetBodyBytes = 1024;

    /// <summary>
    /// A refused upload's answer: status 0 written out as a field, since the encoder leaves a zero
    /// out and an empty body would read as no answer at all.
    /// </summary>
    private static readonly byte[] NotStoredReply = [0x08, 0x00];

    public static IEndpointRouteBuilder MapSandboxVoice(this IEndpointRouteBuilder routes, SandboxVoiceService service)
    {
        ArgumentNullException.ThrowIfNull(routes);
        ArgumentNullException.ThrowIfNull(service);
        routes.MapPost(PushPath, context => Push(context, service));
        routes.MapPost(GetPath, context => Get(context, service));
        return routes;
    }

    private static async Task Push(HttpContext context, SandboxVoiceService service)
    {
        if (await ReadAsync<ChatVoiceData>(context, service, MaxPushBodyBytes) is { } read)
        {
            var status = service.Push(read.Record);
            await SandboxRecordReplies.WriteAsync(context, status == SandboxVoiceService.NotStored ? NotStoredReply : DataHelper.ObjectToBytes(new VoiceChatResponse { Status = status }));
        }
    }

    private static async Task Get(HttpContext context, SandboxVoiceService service)
    {
        if (await ReadAsync<GetVoiceFile>(context, service, MaxGetBodyBytes) is { } read)
        {
            await SandboxRecordReplies.WriteAsync(context, DataHelper.ObjectToBytes(new ServerGetAudioChatData { arrAudioChat = service.Get(read.Record) }));
        }
    }

    /// <summary>The request's record (null inside when the body is no record); null after answering 413 when the body is over its limit.</summary>
    private static async Task<Box<T>?> ReadAsync<T>(HttpContext context, SandboxVoiceService service, int maxBytes)
        where T : class
    {
        service.Count();
        var body = await SandboxRecordReplies.ReadBodyAsync(context, maxBytes);
        if (body is null)
        {
            context.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            return null;
        }

        return new Box<T>(body.Length > 0 ? DataHelper.BytesToObject<T>(body, 0, body.Length) : null);
    }

    private sealed record Box<T>(T? Record)
        where T : class;
}
