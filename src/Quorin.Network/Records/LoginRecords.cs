/*
 * Carries identities, tokens, server addresses and reply codes between the parties to a sign-in.
 * Each record that has a Sensitive member, directly or through a nested record, overrides ToString
 * to go through RecordText.Describe; keep that pairing when adding such a member.
 * BuffServerListDataEx is built from BuffServerInfo entries, and KuaFuServerLoginData wraps a
 * WebLoginToken. Hashes, signatures and times are only carried here, and computing or comparing
 * them is left to the callers.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Quorin.Network.Records;

// Account verification, server list, account replies and cross-server login.
// Members at their default value (0, false, empty or absent) are not written; empty text and
// empty lists therefore read back as absent (null).

[ProtoContract]
public sealed class ClientVerifySIDData
{
    /// <summary>
    /// Starts as "", and the constructor runs before the body is read, so an absent field leaves ""
    /// rather than the null that the nullable text members give.
    /// </summary>
    [ProtoMember(1), DefaultValue(""), Sensitive] public string strSID { get; set; } = "";
    [ProtoMember(2)] public long lTime { get; set; }
    [ProtoMember(3), DefaultValue(""), Sensitive] public string strMD5 { get; set; } = "";

    public override string ToString() => RecordText.Describe(this);
}

/// <summary>
/// lTime is member 3 here but member 2 in ClientVerifySIDData, so the two bodies are not
/// interchangeable.
/// </summary>
[ProtoContract]
public sealed class ServerVerifySIDData
{
    [ProtoMember(1), DefaultValue("")] public string? strPlatformUserID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? strAccountName { get; set; }
    [ProtoMember(3)] public long lTime { get; set; }
    [ProtoMember(4), DefaultValue("")] public string? strCM { get; set; }
    [ProtoMember(5), DefaultValue(""), Sensitive] public string? strToken { get; set; }

    public override string ToString() => RecordText.Describe(this);
}

[ProtoContract]
public sealed class BuffServerInfo
{
    [ProtoMember(1)] public int nServerOrder { get; set; }
    [ProtoMember(2)] public int nServerID { get; set; }
    [ProtoMember(3)] public int nOnlineNum { get; set; }
    /// <summary>
    /// Null when the list was empty at the sender, so test for null before looping.
    /// </summary>
    [ProtoMember(4)] public List<int>? listMapOnline { get; set; }
    [ProtoMember(5), DefaultValue("")] public string? strServerName { get; set; }
    [ProtoMember(6), DefaultValue("")] public string? strStartTime { get; set; }
    [ProtoMember(7)] public int nStatus { get; set; }
    [ProtoMember(8), DefaultValue("")] public string? strURL { get; set; }
    [ProtoMember(9)] public int nServerPort { get; set; }
    [ProtoMember(10), DefaultValue("")] public string? strMaintainTxt { get; set; }
    [ProtoMember(11), DefaultValue("")] public string? strMaintainStarTime { get; set; }
    [ProtoMember(12), DefaultValue("")] public string? strMaintainTerminalTime { get; set; }
    [ProtoMember(13), DefaultValue("")] public string? Msg { get; set; }
}

[ProtoContract]
public sealed class BuffServerListDataEx
{
    /// <summary>
    /// A server that appears in both lists is written twice and reads back as two separate objects;
    /// changing one does not change the other.
    /// </summary>
    [ProtoMember(1)] public List<BuffServerInfo>? ListServerData { get; set; }
    [ProtoMember(2)] public List<BuffServerInfo>? RecommendListServerData { get; set; }
    /// <summary>
    /// Null means no entry was sent. An entry with only default values is still written as an empty
    /// message and reads back as an object.
    /// </summary>
    [ProtoMember(3)] public BuffServerInfo? LastServerLogin { get; set; }
}

[ProtoContract]
public sealed class ClientServerListDataEx
{
    [ProtoMember(1)] public long Time { get; set; }
    [ProtoMember(2), DefaultValue(""), Sensitive] public string? Md5 { get; set; }
    [ProtoMember(3)] public int ServerId { get; set; }
    [ProtoMember(4), DefaultValue("")] public string? UserId { get; set; }

    public override string ToString() => RecordText.Describe(this);
}

[ProtoContract]
public sealed class LoginRep
{
    [ProtoMember(1)] public int ErrorCode { get; set; }
    /// <summary>
    /// Non-null after reading, because the initial "" stays when the field is absent; the other
    /// text members of this record behave alike.
    /// </summary>
    [ProtoMember(2), DefaultValue("")] public string ErorrMsg { get; set; } = "";
    [ProtoMember(3), DefaultValue(""), Sensitive] public string AccessToken { get; set; } = "";
    [ProtoMember(4), DefaultValue("")] public string LastLoginTime { get; set; } = "";
    [ProtoMember(5), DefaultValue("")] public string LastLoginIP { get; set; } = "";

    public override string ToString() => RecordText.Describe(this);
}

/// <summary>
/// Members 1 and 2 agree with LoginRep in number and type, so code that needs only the code and
/// message can treat both replies alike.
/// </summary>
[ProtoContract]
public sealed class RegisterRep
{
    [ProtoMember(1)] public int ErrorCode { get; set; }
    [ProtoMember(2), DefaultValue("")] public string ErorrMsg { get; set; } = "";
}

[ProtoContract]
public sealed class WebLoginToken
{
    [ProtoMember(1)] public int VerSign { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? UserID { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? UserName { get; set; }
    [ProtoMember(4), DefaultValue("")] public string? LastTime { get; set; }
    [ProtoMember(5), DefaultValue("")] public string? Isadult { get; set; }
    [ProtoMember(6), DefaultValue(""), Sensitive] public string? SignCode { get; set; }

    public override string ToString() => RecordText.Describe(this);
}

[ProtoContract]
public sealed class KuaFuServerLoginData
{
    /// <summary>
    /// Nested message, null when absent; check it before using the token's members.
    /// </summary>
    [ProtoMember(1)] public WebLoginToken? WebLoginToken { get; set; }
    [ProtoMember(2)] public int RoleId { get; set; }
    [ProtoMember(3)] public long GameId { get; set; }
    // Starts at 1, which is therefore its wire default: 1 is not written, 0 is.
    [ProtoMember(4), DefaultValue(1)] public int GameType { get; set; } = 1;
    [ProtoMember(5)] public int FuBenSeqId { get; set; }
    [ProtoMember(6)] public long EndTicks { get; set; }
    [ProtoMember(7)] public int ServerId { get; set; }
    [ProtoMember(8), DefaultValue("")] public string? ServerIp { get; set; }
    [ProtoMember(9)] public int ServerPort { get; set; }

    /// <summary>
    /// No member here is marked Sensitive itself, but the nested WebLoginToken holds SignCode,
    /// which is marked.
    /// </summary>
    public override string ToString() => RecordText.Describe(this);
}
