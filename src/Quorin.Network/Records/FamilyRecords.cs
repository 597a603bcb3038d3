/*
 * Describes families as protobuf-net contracts at several levels of detail. Family is the full
 * record with its members and join requests nested inside, while FamilyInfo is the short row that
 * FamilyList carries. FamilyObj is a still smaller summary, used by GuildMemberData. These classes
 * share names but not numbers or types, so convert between them property by property.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Quorin.Network.Records;

// Families, their members and join requests.
// Members at their default value (0, false, empty or absent) are not written; empty text and
// empty lists therefore read back as absent (null).
// Empty bytes and unset date-times are kept off the wire by the private ShouldSerialize<member> methods.

[ProtoContract]
public sealed class ChangeSlogenFamily
{
    [ProtoMember(1)] public int FamilyID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? Slogen { get; set; }
}

[ProtoContract]
public sealed class Family
{
    [ProtoMember(1)] public int FamilyID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? FamilyName { get; set; }
    /// <summary>
    /// Learder is an int here but a text in FamilyInfo, both under 3. The keys differ, 24 for the
    /// int and 26 for the text, so the bytes of one record do not decode as the other.
    /// </summary>
    [ProtoMember(3)] public int Learder { get; set; }
    [ProtoMember(4)] public int TotalPoint { get; set; }
    [ProtoMember(5), DefaultValue("")] public string? Notification { get; set; }
    [ProtoMember(6), DefaultValue("")] public string? RequestNotify { get; set; }
    [ProtoMember(7)] public List<FamilyMember>? Members { get; set; }
    [ProtoMember(8)] public DateTime DateCreate { get; set; }
    /// <summary>
    /// Null after decoding when no requests were sent, so guard against null before counting.
    /// </summary>
    [ProtoMember(9)] public List<RequestJoin>? JoinRequest { get; set; }
    [ProtoMember(10)] public int FamilyMoney { get; set; }
    [ProtoMember(11)] public int WeeklyFubenCount { get; set; }

    /// <summary>
    /// Tied to DateCreate by name alone; if just the property is renamed, a family without a date
    /// starts sending one in year 1.
    /// </summary>
    private bool ShouldSerializeDateCreate() => DateCreate != default;
}

[ProtoContract]
public sealed class FamilyList
{
    /// <summary>
    /// A number of its own, not derived from the list, so code that fills the record has to set
    /// both.
    /// </summary>
    [ProtoMember(1)] public int TotalFamily { get; set; }
    [ProtoMember(2)] public List<FamilyInfo>? FamilyLists { get; set; }
}

[ProtoContract]
public sealed class FamilyInfo
{
    [ProtoMember(1)] public int FamilyID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? FamilyName { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? Learder { get; set; }
    [ProtoMember(4)] public int TotalPoint { get; set; }
    [ProtoMember(5), DefaultValue("")] public string? RequestNotify { get; set; }
    [ProtoMember(6)] public int FamilyZoneID { get; set; }
    [ProtoMember(7)] public int TotalMember { get; set; }
    [ProtoMember(8), DefaultValue("")] public string? GuildName { get; set; }
}

[ProtoContract]
public sealed class RequestJoin
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2)] public int RoleID { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? RoleName { get; set; }
    [ProtoMember(4)] public int RoleFactionID { get; set; }
    [ProtoMember(5)] public int FamilyID { get; set; }
    [ProtoMember(6)] public int RoleLevel { get; set; }
    [ProtoMember(7)] public int RolePrestige { get; set; }
    [ProtoMember(8)] public DateTime TimeRequest { get; set; }

    private bool ShouldSerializeTimeRequest() => TimeRequest != default;
}

[ProtoContract]
public sealed class FamilyMember
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? RoleName { get; set; }
    [ProtoMember(3)] public int FactionID { get; set; }
    [ProtoMember(4)] public int Rank { get; set; }
    [ProtoMember(5)] public int Level { get; set; }
    [ProtoMember(6)] public int Prestige { get; set; }
    /// <summary>
    /// Numbers 1 to 6 agree with GuildMember, but 7 is GuildID there and OnlienStatus has 11. Both
    /// are ints, so decoding with the wrong class would go unnoticed.
    /// </summary>
    [ProtoMember(7)] public int OnlienStatus { get; set; }
}

[ProtoContract]
public sealed class FamilyObj
{
    [ProtoMember(1)] public int FamilyID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? FamilyName { get; set; }
    [ProtoMember(3)] public int MemberCount { get; set; }
    [ProtoMember(4)] public int TotalpPrestige { get; set; }
}
