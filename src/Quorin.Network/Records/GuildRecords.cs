/*
 * Describes guild data as protobuf-net contracts: the guild's own figures, member, share and vote
 * pages, office ranks, city registration, territories and war reports. Wrapper records hold lists
 * of row records, and the paged ones add PageIndex and TotalPage. Some nested types are shared
 * with other features: FamilyObj comes from the family records and CurrentPoint from the event
 * records, so their numbers matter here as well. Counts and lists are separate members that
 * nothing here keeps in step; the code that fills a record has to do so.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Quorin.Network.Records;

// Guilds with their members, shares, votes, office ranks, territories and guild-war reports.
// Members at their default value (0, false, empty or absent) are not written; empty text and
// empty lists therefore read back as absent (null).

[ProtoContract]
public sealed class GuildChangeSlogan
{
    [ProtoMember(1)] public int GuildID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? Slogan { get; set; }
}

[ProtoContract]
public sealed class GuildInfomation
{
    [ProtoMember(1)] public int GuildID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? GuildName { get; set; }
    [ProtoMember(3)] public int FamilyCount { get; set; }
    [ProtoMember(4)] public int MemberCount { get; set; }
    [ProtoMember(5)] public int TerritoryCount { get; set; }
    [ProtoMember(6)] public int TotalPrestige { get; set; }
    /// <summary>
    /// Ints travel as varints: 300 takes two bytes, AC 02, while a negative amount takes ten,
    /// because its sign is extended to 64 bits.
    /// </summary>
    [ProtoMember(7)] public int MoneyStore { get; set; }
    [ProtoMember(8)] public int MaxWithDraw { get; set; }
    [ProtoMember(9)] public int MoneyBound { get; set; }
    [ProtoMember(10)] public int RoleGuildMoney { get; set; }
    [ProtoMember(11), DefaultValue("")] public string? Notify { get; set; }
    [ProtoMember(12), DefaultValue("")] public string? GuildMasterName { get; set; }
}

/// <summary>
/// Used as the row type of both GuildMemberData and GuildVoteInfo, so a member added for the votes
/// also becomes part of the member pages. Where the vote numbers are not filled in they stay 0 and
/// cost no bytes.
/// </summary>
[ProtoContract]
public sealed class GuildMember
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? RoleName { get; set; }
    [ProtoMember(3)] public int FactionID { get; set; }
    [ProtoMember(4)] public int Rank { get; set; }
    [ProtoMember(5)] public int Level { get; set; }
    [ProtoMember(6)] public int Prestige { get; set; }
    [ProtoMember(7)] public int GuildID { get; set; }
    [ProtoMember(8)] public int FamilyID { get; set; }
    [ProtoMember(9), DefaultValue("")] public string? FamilyName { get; set; }
    [ProtoMember(10)] public int GuildMoney { get; set; }
    [ProtoMember(11)] public int OnlienStatus { get; set; }
    [ProtoMember(12)] public int ZoneID { get; set; }
    [ProtoMember(13)] public int TotalVote { get; set; }
    [ProtoMember(14)] public int VoteRank { get; set; }
}

[ProtoContract]
public sealed class GuildMemberData
{
    [ProtoMember(1)] public List<FamilyObj>? TotalFamilyMemeber { get; set; }
    [ProtoMember(2)] public List<GuildMember>? TotalGuildMember { get; set; }
    /// <summary>
    /// PageIndex comes before TotalPage here, under 3 and 4. GuildShareInfo and GuildVoteInfo have
    /// TotalPage first, under 1 and 2 and under 6 and 7. The members are ints, so copying the
    /// numbering from one record to another would swap the two values without an error.
    /// </summary>
    [ProtoMember(3)] public int PageIndex { get; set; }
    [ProtoMember(4)] public int TotalPage { get; set; }
}

[ProtoContract]
public sealed class GuildShare
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2)] public int RoleID { get; set; }
    [ProtoMember(3)] public int FamilyID { get; set; }
    [ProtoMember(4), DefaultValue("")] public string? FamilyName { get; set; }
    [ProtoMember(5)] public int RoleLevel { get; set; }
    [ProtoMember(6)] public int FactionID { get; set; }
    /// <summary>
    /// A double takes eight fixed bytes after its key, (7 &lt;&lt; 3) | 1 = 57, so a non-zero share
    /// costs nine bytes whatever its size.
    /// </summary>
    [ProtoMember(7)] public double Share { get; set; }
    [ProtoMember(8), DefaultValue("")] public string? RoleName { get; set; }
    [ProtoMember(9)] public int Rank { get; set; }
}

[ProtoContract]
public sealed class GuildShareInfo
{
    [ProtoMember(1)] public int TotalPage { get; set; }
    [ProtoMember(2)] public int PageIndex { get; set; }
    [ProtoMember(3)] public List<GuildShare>? MemberList { get; set; }
}

[ProtoContract]
public sealed class GuildVoteInfo
{
    [ProtoMember(1)] public int WEEID { get; set; }
    /// <summary>
    /// Start and End are texts that this record does not parse or check; code that needs points in
    /// time has to convert them and handle null.
    /// </summary>
    [ProtoMember(2), DefaultValue("")] public string? Start { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? End { get; set; }
    [ProtoMember(4), DefaultValue("")] public string? VoteFor { get; set; }
    /// <summary>
    /// The property has the same name as its element type. Inside the angle brackets the compiler
    /// looks for a type, so the list holds GuildMember records.
    /// </summary>
    [ProtoMember(5)] public List<GuildMember>? GuildMember { get; set; }
    [ProtoMember(6)] public int TotalPage { get; set; }
    [ProtoMember(7)] public int PageIndex { get; set; }
}

[ProtoContract]
public sealed class OfficeRankInfo
{
    [ProtoMember(1)] public int GuildRank { get; set; }
    [ProtoMember(2)] public List<OfficeRankMember>? OffcieRankMember { get; set; }
}

[ProtoContract]
public sealed class OfficeRankMember
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? RoleName { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? RankTile { get; set; }
    /// <summary>
    /// RankTile and OfficeRankTitle are separate texts under 3 and 4; filling one leaves the other
    /// null.
    /// </summary>
    [ProtoMember(4), DefaultValue("")] public string? OfficeRankTitle { get; set; }
    [ProtoMember(5)] public int RoleID { get; set; }
    [ProtoMember(6)] public int RankNum { get; set; }
}

[ProtoContract]
public sealed class CityInfo
{
    [ProtoMember(1), DefaultValue("")] public string? CityName { get; set; }
    [ProtoMember(2)] public int CityID { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? HostName { get; set; }
    [ProtoMember(4)] public int TeamFightDay { get; set; }
    [ProtoMember(5)] public int CityFightDay { get; set; }
}

[ProtoContract]
public sealed class GuildWarCity
{
    /// <summary>
    /// A list of texts, not of the MemberRegister class, despite the same name; records of that
    /// class travel in ListMemberCanPick under 6.
    /// </summary>
    [ProtoMember(1)] public List<string>? MemberRegister { get; set; }
    [ProtoMember(2)] public List<string>? GuildResgister { get; set; }
    [ProtoMember(3)] public int Status { get; set; }
    [ProtoMember(4)] public List<CityInfo>? ListCity { get; set; }
    [ProtoMember(5)] public int CityFightID { get; set; }
    [ProtoMember(6)] public List<MemberRegister>? ListMemberCanPick { get; set; }
}

[ProtoContract]
public sealed class MemberRegister
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? RoleName { get; set; }
    [ProtoMember(3)] public int Level { get; set; }
    [ProtoMember(4)] public int Faction { get; set; }
}

[ProtoContract]
public sealed class GuildWarMiniMap
{
    [ProtoMember(1)] public int GuildID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? GuildName { get; set; }
    [ProtoMember(3)] public int MapID { get; set; }
    /// <summary>
    /// Plain text as far as this record goes: the form of the colour is not checked, and it reads
    /// back as null when empty.
    /// </summary>
    [ProtoMember(4), DefaultValue("")] public string? HexColor { get; set; }
    [ProtoMember(5)] public int MapType { get; set; }
    [ProtoMember(6)] public int Tax { get; set; }
}

[ProtoContract]
public sealed class Territory
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2)] public int MapID { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? MapName { get; set; }
    [ProtoMember(4)] public int GuildID { get; set; }
    [ProtoMember(5)] public int Star { get; set; }
    [ProtoMember(6)] public int Tax { get; set; }
    [ProtoMember(7)] public int ZoneID { get; set; }
    /// <summary>
    /// An int used where a flag might be expected, so compare it with a number. A 0 is not sent and
    /// reads back as 0.
    /// </summary>
    [ProtoMember(8)] public int IsMainCity { get; set; }
}

[ProtoContract]
public sealed class TerritoryInfo
{
    /// <summary>
    /// Travels apart from the list, so it can be above zero while Territorys is null. Loop over the
    /// list itself, not up to this count.
    /// </summary>
    [ProtoMember(1)] public int TerritoryCount { get; set; }
    [ProtoMember(2)] public List<Territory>? Territorys { get; set; }
}

[ProtoContract]
public sealed class GuildWarReport
{
    /// <summary>
    /// The three parts of the report are independent: a part that was not sent is null while the
    /// others may be filled, so a reader checks them one by one.
    /// </summary>
    [ProtoMember(1)] public CurrentPoint? _CurrentPoint { get; set; }
    [ProtoMember(2)] public List<GuildWarRanking>? _GuildWarRanking { get; set; }
    [ProtoMember(3)] public List<TerritoryReport>? _TerritoryReport { get; set; }
}

[ProtoContract]
public sealed class GuildWarRanking
{
    [ProtoMember(1), DefaultValue("")] public string? RoleName { get; set; }
    /// <summary>
    /// The row has no rank of its own, unlike TerritoryReport. The encoding keeps the order of the
    /// list, so sort before sending if the position is to carry meaning.
    /// </summary>
    [ProtoMember(2)] public int Point { get; set; }
}

[ProtoContract]
public sealed class TerritoryReport
{
    [ProtoMember(1), DefaultValue("")] public string? MapName { get; set; }
    [ProtoMember(2)] public int TotalPoint { get; set; }
    /// <summary>
    /// A rank of 0 is left out and reads back as 0, the same as a rank that was not set.
    /// </summary>
    [ProtoMember(3)] public int Rank { get; set; }
}
