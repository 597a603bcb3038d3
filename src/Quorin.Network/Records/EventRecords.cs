/*
 * Describes event data as protobuf-net contracts: icon states, tips and notices, scoreboards and
 * team-battle state. A scoreboard wrapper holds a list of player rows and, beside it, values for
 * the board as a whole, such as the receiver's rank or the total scores. The row classes look
 * alike, but their numbers do not fully agree, so rows of different boards must not be mixed.
 * CurrentPoint is also nested in GuildWarReport, so changing it changes the guild-war reports too.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Quorin.Network.Records;

// Event notices and states, event scoreboards and the team battle.
// Members at their default value (0, false, empty or absent) are not written; empty text and
// empty lists therefore read back as absent (null).
// Empty bytes and unset date-times are kept off the wire by the private ShouldSerialize<member> methods.

[ProtoContract]
public sealed class ActivityIconStateData
{
    /// <summary>
    /// An entry with state 0 is still an entry: its key stays in the map and reads back with the
    /// value 0, unlike a key that was not sent.
    /// </summary>
    [ProtoMember(1)] public Dictionary<int, int>? IconState { get; set; }
}

[ProtoContract]
public sealed class EventShowTip
{
    [ProtoMember(1)] public int IDMap { get; set; }
    [ProtoMember(2)] public List<int>? IDNPCs { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? ActionName { get; set; }
    [ProtoMember(4)] public int WaitTime { get; set; }
}

[ProtoContract]
public sealed class G2C_EventNotification
{
    [ProtoMember(1), DefaultValue("")] public string? EventName { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? ShortDetail { get; set; }
    [ProtoMember(3)] public List<string>? TotalInfo { get; set; }
}

[ProtoContract]
public sealed class G2C_EventState
{
    [ProtoMember(1)] public int EventID { get; set; }
    [ProtoMember(2)] public int State { get; set; }
}

[ProtoContract]
public sealed class CurrentPoint
{
    [ProtoMember(1)] public int Point { get; set; }
    [ProtoMember(2)] public int TowerDesotryCount { get; set; }
    [ProtoMember(3)] public int KillCount { get; set; }
}

[ProtoContract]
public sealed class FHLC_Record
{
    [ProtoMember(1)] public int Rank { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? RoleName { get; set; }
    [ProtoMember(3)] public int Level { get; set; }
    [ProtoMember(4)] public int FactionID { get; set; }
    /// <summary>
    /// Score is under 5 here, where FACTION_PVP_RANKING and SongJinRanking keep KillCount. Both are
    /// ints, so mixing up the row classes would show a score as kills without an error.
    /// </summary>
    [ProtoMember(5)] public int Score { get; set; }
}

[ProtoContract]
public sealed class FHLCScoreboardData
{
    [ProtoMember(1)] public List<FHLC_Record>? Records { get; set; }
    /// <summary>
    /// A SelfRank of 0 is not sent, so it reads the same as no rank given. It stands apart from
    /// Records, which may be null while a rank is present.
    /// </summary>
    [ProtoMember(2)] public int SelfRank { get; set; }
}

[ProtoContract]
public sealed class ELIMINATION_SCOREBOARD
{
    [ProtoMember(1), DefaultValue("")] public string? Player_1 { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? Player_2 { get; set; }
    /// <summary>
    /// The enum has no named members, so compare it through a cast to int; a state of 0 is left out
    /// just like an int 0.
    /// </summary>
    [ProtoMember(3)] public ROUNDSTATE _ROUNDSTATE { get; set; }
    [ProtoMember(4)] public int ROUNDID { get; set; }
    [ProtoMember(5)] public int ARENAID { get; set; }
}

[ProtoContract]
public sealed class FACTION_PVP_RANKING
{
    [ProtoMember(1)] public int Rank { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? PlayerName { get; set; }
    [ProtoMember(3)] public int Level { get; set; }
    [ProtoMember(4)] public int Faction { get; set; }
    [ProtoMember(5)] public int KillCount { get; set; }
    [ProtoMember(6)] public int Score { get; set; }
    [ProtoMember(7)] public int MaxKillStreak { get; set; }
}

[ProtoContract]
public sealed class FACTION_PVP_RANKING_INFO
{
    [ProtoMember(1)] public List<FACTION_PVP_RANKING>? PlayerRanks { get; set; }
    [ProtoMember(2)] public int PlayRank { get; set; }
    /// <summary>
    /// The elimination rounds travel beside the ranking rows, and either list can be null while the
    /// other is filled, so check them separately.
    /// </summary>
    [ProtoMember(3)] public List<ELIMINATION_SCOREBOARD>? ELIMINATION_SCORE { get; set; }
    [ProtoMember(4)] public int State { get; set; }
}

[ProtoContract]
public sealed class SongJinBattleRankingInfo
{
    [ProtoMember(1)] public List<SongJinRanking>? PlayerRanks { get; set; }
    /// <summary>
    /// The two totals are texts, while the scores in the rows are ints, so they need parsing before
    /// they can be compared or added.
    /// </summary>
    [ProtoMember(2), DefaultValue("")] public string? SongTotalScore { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? JinTotalScore { get; set; }
}

[ProtoContract]
public sealed class SongJinRanking
{
    [ProtoMember(1)] public int Rank { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? PlayerName { get; set; }
    [ProtoMember(3)] public int Level { get; set; }
    [ProtoMember(4)] public int Faction { get; set; }
    [ProtoMember(5)] public int KillCount { get; set; }
    [ProtoMember(6)] public int Score { get; set; }
    [ProtoMember(7)] public int MaxKillStreak { get; set; }
    /// <summary>
    /// Numbers 1 to 7 match FACTION_PVP_RANKING and Camp is the extra one. A row of this kind
    /// decoded as that record would fill the seven members and skip number 8 as an unknown field.
    /// </summary>
    [ProtoMember(8), DefaultValue("")] public string? Camp { get; set; }
}

[ProtoContract]
public sealed class TeamBattleInfo
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? Name { get; set; }
    [ProtoMember(3)] public Dictionary<int, string>? Members { get; set; }
    [ProtoMember(4)] public DateTime RegisterTime { get; set; }
    [ProtoMember(5)] public int Point { get; set; }
    [ProtoMember(6)] public int TotalBattles { get; set; }
    [ProtoMember(7)] public int Stage { get; set; }
    [ProtoMember(8)] public int Rank { get; set; }
    [ProtoMember(9)] public bool HasAwards { get; set; }
    [ProtoMember(10)] public DateTime LastUpdateRankTime { get; set; }
    [ProtoMember(11)] public DateTime LastWinTime { get; set; }

    /// <summary>
    /// Without this check an unset date would still be sent as DateTime.MinValue, in year 1.
    /// protobuf-net ties the method to its property by name, so rename the two together. The three
    /// dates are checked one by one, so a team can carry RegisterTime and no LastWinTime.
    /// </summary>
    private bool ShouldSerializeRegisterTime() => RegisterTime != default;
    private bool ShouldSerializeLastUpdateRankTime() => LastUpdateRankTime != default;
    private bool ShouldSerializeLastWinTime() => LastWinTime != default;
}

/// <summary>State of an elimination round; travels as its int32 value, and values the client has no name for pass through.</summary>
public enum ROUNDSTATE
{
}
