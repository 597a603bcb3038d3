using System.ComponentModel;
using ProtoBuf;

namespace Quorin.Network.Records;

// Chat lines with item and pet links, and voice messages.
// Members at their default value (0, false, empty or absent) are not written; empty text and
// empty lists therefore read back as absent (null).
// Empty bytes and unset date-times are kept off the wire by the private ShouldSerialize<member> methods.

[ProtoContract]
public sealed class SpriteChat
{
    [ProtoMember(1), DefaultValue("")] public string? FromRoleName { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? ToRoleName { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? Content { get; set; }
    [ProtoMember(4)] public int Channel { get; set; }
    [ProtoMember(5)] public List<GoodsData>? Items { get; set; }
    [ProtoMember(6)] public List<PetData>? Pets { get; set; }

    /// <summary>Client-side: local milliseconds when the line arrived; never sent.</summary>
    public long TickTime { get; set; }
}

[ProtoContract]
public sealed class ServerGetAudioChatData
{
    [ProtoMember(1)] public byte[]? arrAudioChat { get; set; }

    private bool ShouldSerializearrAudioChat() => arrAudioChat is { Length: > 0 };
}

[ProtoContract]
public sealed class VoiceChatResponse
{
    [ProtoMember(1)] public int Status { get; set; }
}

[ProtoContract]
public sealed class GetVoiceFile
{
    [ProtoMember(1), DefaultValue("")] public string? ChatID { get; set; }
}

[ProtoContract]
public sealed class ChatVoiceData
{
    [ProtoMember(1), DefaultValue("")] public string? ChatID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? FromRoleName { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? ToRoleName { get; set; }
    [ProtoMember(4)] public int Channel { get; set; }
    [ProtoMember(5)] public ServerGetAudioChatData? VoiceData { get; set; }
}
