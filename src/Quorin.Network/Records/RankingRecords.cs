/*
 * Carries ranking tables and the awards attached to rank ranges as protobuf-net bodies.
 * PlayerRanking is the shared row type, used by both Ranking and TopRankingConfig, so a change to
 * it affects both.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Quorin.Network.Records;

// Top rankings and their awards.
// Members at their default value (0, false, empty or absent) are not written; empty text and
// empty lists therefore read back as absent (null).

[ProtoContract]
public sealed class PlayerRanking
{
    [ProtoMember(1)] public int Type { get; set; }
    [ProtoMember(2)] public int RoleID { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? RoleName { get; set; }
    [ProtoMember(4)] public int FactionID { get; set; }
    [ProtoMember(5)] public int RouteID { get; set; }
    [ProtoMember(6)] public int Level { get; set; }
    [ProtoMember(7)] public int Value { get; set; }
    [ProtoMember(8)] public int ID { get; set; }
}

[ProtoContract]
public sealed class Ranking
{
    [ProtoMember(1)] public List<PlayerRanking>? Players { get; set; }
    [ProtoMember(2)] public int Type { get; set; }
    /// <summary>
    /// Sent as its own value and not computed from Players, so the two can differ.
    /// </summary>
    [ProtoMember(3)] public int TotalPlayers { get; set; }
}

[ProtoContract]
public sealed class AwardConfig
{
    [ProtoMember(1)] public int RankStart { get; set; }
    [ProtoMember(2)] public int RankEnd { get; set; }
    /// <summary>
    /// Awards are packed into one text that is not parsed here.
    /// </summary>
    [ProtoMember(3), DefaultValue("")] public string? AwardList { get; set; }
    [ProtoMember(4)] public int Index { get; set; }
}

[ProtoContract]
public sealed class TopRankingConfig
{
    [ProtoMember(1)] public int RankType { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? RankName { get; set; }
    /// <summary>
    /// Numbering goes from 2 to 4; keep the gap, because closing it would shift the later members
    /// on the wire.
    /// </summary>
    [ProtoMember(4)] public List<AwardConfig>? AwardConfig { get; set; }
    [ProtoMember(5)] public int SelfIndex { get; set; }
    [ProtoMember(6)] public int State { get; set; }
    [ProtoMember(7)] public List<PlayerRanking>? ListPlayer { get; set; }
    [ProtoMember(8)] public int TimeLess { get; set; }
}
