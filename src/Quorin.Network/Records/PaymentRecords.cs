/*
 * Carries recharge orders, store receipts and the replies to them as protobuf-net bodies. Each
 * record with a Sensitive member overrides ToString to go through RecordText.Describe, while the
 * two reply records without one keep the default. Amounts, hashes and receipts are only
 * transported; the records do no checking of their own.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Quorin.Network.Records;

// Recharge orders, store receipts and their verification.
// Members at their default value (0, false, empty or absent) are not written; empty text and
// empty lists therefore read back as absent (null).
// Empty bytes and unset date-times are kept off the wire by the private ShouldSerialize<member> methods.

[ProtoContract]
public sealed class RecipeVerify
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2), DefaultValue(""), Sensitive] public string? UserToken { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? TransID { get; set; }
    /// <summary>
    /// Number 4 is marked Sensitive here, while in PaymentRequest the same number is the unmarked
    /// PackageName. Members 1, 2, 3 and 5 agree in both types, so a body read as the wrong one
    /// would look plausible and put purchase data in PackageName.
    /// </summary>
    [ProtoMember(4), DefaultValue(""), Sensitive] public string? PurchaseData { get; set; }
    [ProtoMember(5)] public int ServerID { get; set; }

    public override string ToString() => RecordText.Describe(this);
}

[ProtoContract]
public sealed class ClientExchangeOrderResultData
{
    [ProtoMember(1), DefaultValue("")] public string? strPlatform { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? strUserID { get; set; }
    [ProtoMember(3)] public int nMoney { get; set; }
    [ProtoMember(4), DefaultValue("")] public string? strExchangeOrder { get; set; }
    [ProtoMember(5)] public int nServerID { get; set; }
    [ProtoMember(6)] public long lTime { get; set; }
    /// <summary>
    /// Raw bytes, null when absent or when the sender's array was empty.
    /// </summary>
    [ProtoMember(7), Sensitive] public byte[]? recipent_data { get; set; }
    [ProtoMember(8), DefaultValue(""), Sensitive] public string? strMD5 { get; set; }
    [ProtoMember(9), DefaultValue("")] public string? strIOSVer { get; set; }
    [ProtoMember(10), DefaultValue("")] public string? strTransactionId { get; set; }
    [ProtoMember(11), DefaultValue("")] public string? strNSLocaleCountryCode { get; set; }
    [ProtoMember(12), DefaultValue("")] public string? strNSLocaleCurrencyCode { get; set; }
    [ProtoMember(13), DefaultValue("")] public string? VersionCode { get; set; }

    /// <summary>
    /// Looked up by protobuf-net through its exact name, including the lower-case r of the member,
    /// so rename both together. The pattern is false for null as well as for an empty array, and
    /// both therefore stay off the wire.
    /// </summary>
    private bool ShouldSerializerecipent_data() => recipent_data is { Length: > 0 };

    public override string ToString() => RecordText.Describe(this);
}

[ProtoContract]
public sealed class ServerExchangeOrderResultData
{
    [ProtoMember(1), DefaultValue("")] public string? strState { get; set; }
    [ProtoMember(2)] public long lTime { get; set; }
    /// <summary>
    /// The hash is member 3 here and member 8 in ClientExchangeOrderResultData.
    /// </summary>
    [ProtoMember(3), DefaultValue(""), Sensitive] public string? strMD5 { get; set; }

    public override string ToString() => RecordText.Describe(this);
}

[ProtoContract]
public sealed class PaymentRequest
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2), DefaultValue(""), Sensitive] public string? UserToken { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? TransID { get; set; }
    [ProtoMember(4), DefaultValue("")] public string? PackageName { get; set; }
    [ProtoMember(5)] public int ServerID { get; set; }
    [ProtoMember(6), DefaultValue("")] public string? DeviceID { get; set; }
    [ProtoMember(7), DefaultValue("")] public string? PlatForm { get; set; }
    /// <summary>
    /// A whole number with no currency or unit beside it in this record.
    /// </summary>
    [ProtoMember(8)] public int Price { get; set; }
    [ProtoMember(9), DefaultValue("")] public string? RoleName { get; set; }

    public override string ToString() => RecordText.Describe(this);
}

/// <summary>
/// Members 1 to 3 match PaymentVerifyRep; TransID is the addition, which lets a reply name its
/// transaction.
/// </summary>
[ProtoContract]
public sealed class PaymentRequestRep
{
    [ProtoMember(1)] public int Status { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? Msg { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? ProductBuy { get; set; }
    [ProtoMember(4), DefaultValue("")] public string? TransID { get; set; }
}

[ProtoContract]
public sealed class PaymentVerifyRep
{
    [ProtoMember(1)] public int Status { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? Msg { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? ProductBuy { get; set; }
}
