/*
 * Shapes the welfare messages as protobuf-net contracts: small reward rows sit in lists inside the
 * record of one feature, and RechageAcitivty gathers four such feature records in one message. The
 * classes only hold data; the serializer creates them and fills their properties. On the wire a
 * member is known by its ProtoMember number, not its name, so a property can be renamed without
 * changing the bytes, while a new number or type breaks the exchange with a peer that keeps the
 * old contract. A property without a number, such as ReceiveTick, stays local.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Quorin.Network.Records;

// Welfare rewards: download bonus, online time, level-up gifts, lucky circle, recharge and consumption awards, login series, seven-day login and month cards.
// Members at their default value (0, false, empty or absent) are not written; empty text and
// empty lists therefore read back as absent (null).

[ProtoContract]
public sealed class BonusItem
{
    [ProtoMember(1)] public int ItemID { get; set; }
    [ProtoMember(2)] public int Number { get; set; }
}

[ProtoContract]
public sealed class BonusDownload
{
    [ProtoMember(1)] public bool CanRevice { get; set; }
    [ProtoMember(2)] public List<BonusItem>? BonusItems { get; set; }
}

/// <summary>
/// Numbers and types match those of RollAwardItem, so the bytes of one can be read as the other;
/// changing only one of them ends that.
/// </summary>
[ProtoContract]
public sealed class AwardItem
{
    [ProtoMember(1)] public int ItemID { get; set; }
    [ProtoMember(2)] public int Number { get; set; }
    [ProtoMember(3)] public int Rate { get; set; }
}

[ProtoContract]
public sealed class EveryDayOnLine
{
    [ProtoMember(1)] public int StepID { get; set; }
    [ProtoMember(2)] public int TimeSecs { get; set; }
    /// <summary>
    /// The reward rows have number 3 here but number 1 in SevenDaysLoginItem, so the two step
    /// records are not interchangeable although both pair an int step with a list.
    /// </summary>
    [ProtoMember(3)] public List<AwardItem>? RollAwardItem { get; set; }
}

[ProtoContract]
public sealed class EveryDayOnLineEvent
{
    [ProtoMember(1), DefaultValue("")] public string? Name { get; set; }
    [ProtoMember(2)] public bool IsOpen { get; set; }
    [ProtoMember(3)] public List<EveryDayOnLine>? Item { get; set; }
    /// <summary>
    /// Seconds by its name, while ReceiveTick counts milliseconds, so combining them needs a factor
    /// of 1000: a record that arrived 5000 ms ago is 5 seconds old.
    /// </summary>
    [ProtoMember(4)] public int DayOnlineSecond { get; set; }
    [ProtoMember(5)] public int EveryDayOnLineAwardStep { get; set; }
    [ProtoMember(6), DefaultValue("")] public string? EveryDayOnLineAwardGoodsID { get; set; }

    /// <summary>Client-side: local milliseconds when the record arrived; never sent.</summary>
    public long ReceiveTick { get; set; }
}

[ProtoContract]
public sealed class LevelUpItem
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2)] public int ToLevel { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? LevelUpGift { get; set; }
}

[ProtoContract]
public sealed class LevelUpGiftConfig
{
    [ProtoMember(1)] public List<LevelUpItem>? LevelUpItem { get; set; }
    /// <summary>
    /// A zero inside the list is written, unlike a plain int member at 0, so positions hold: { 0, 5
    /// } reads back as two entries with 5 still at index 1.
    /// </summary>
    [ProtoMember(2)] public List<int>? BitFlags { get; set; }
}

[ProtoContract]
public sealed class G2C_LuckyCircle_ItemInfo
{
    [ProtoMember(1)] public int ItemID { get; set; }
    [ProtoMember(2)] public int Quantity { get; set; }
    [ProtoMember(3)] public int EffectType { get; set; }
}

[ProtoContract]
public sealed class G2C_LuckyCircle
{
    [ProtoMember(1)] public List<G2C_LuckyCircle_ItemInfo>? Items { get; set; }
    [ProtoMember(2)] public int LastStopPos { get; set; }
    /// <summary>
    /// An array, so its length is fixed once read; adding an entry means assigning a new array,
    /// whereas Items can grow in place.
    /// </summary>
    [ProtoMember(3)] public int[]? Fields { get; set; }
}

[ProtoContract]
public sealed class TotalItem
{
    [ProtoMember(1)] public int ItemID { get; set; }
    [ProtoMember(2)] public int Number { get; set; }
}

[ProtoContract]
public sealed class FistRechage
{
    [ProtoMember(1)] public List<TotalItem>? TotalItem { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? Title { get; set; }
    [ProtoMember(3)] public int AtivityID { get; set; }
    /// <summary>
    /// Number 4 here but number 2 in DayRechage, TotalRechage and TotalConsume, because Title and
    /// AtivityID take 2 and 3; code that handles these records alike must go by the property, not
    /// the number.
    /// </summary>
    [ProtoMember(4), DefaultValue("")] public string? BtnState { get; set; }
}

/// <summary>
/// Same layout as TotalRechageAward and ConsumeAward (ID 1, MinYuanBao 2, GoodsIDs 3), yet three
/// separate types: a member added to one does not reach the others.
/// </summary>
[ProtoContract]
public sealed class DayRechageAward
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2)] public int MinYuanBao { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? GoodsIDs { get; set; }
}

[ProtoContract]
public sealed class DayRechage
{
    [ProtoMember(1)] public List<DayRechageAward>? DayRechageAward { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? BtnState { get; set; }
}

[ProtoContract]
public sealed class TotalRechageAward
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2)] public int MinYuanBao { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? GoodsIDs { get; set; }
}

[ProtoContract]
public sealed class TotalRechage
{
    [ProtoMember(1)] public List<TotalRechageAward>? TotalRechageAward { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? BtnState { get; set; }
}

[ProtoContract]
public sealed class ConsumeAward
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2)] public int MinYuanBao { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? GoodsIDs { get; set; }
}

[ProtoContract]
public sealed class TotalConsume
{
    [ProtoMember(1)] public List<ConsumeAward>? ConsumeAward { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? BtnState { get; set; }
}

/// <summary>
/// A section that is null was not sent, whereas one that was sent with nothing set still arrives as
/// an object with default members. Check each section for null first, then the award list inside
/// it.
/// </summary>
[ProtoContract]
public sealed class RechageAcitivty
{
    [ProtoMember(1)] public TotalConsume? _TotalConsume { get; set; }
    [ProtoMember(2)] public TotalRechage? _TotalRechage { get; set; }
    [ProtoMember(3)] public FistRechage? _FistRechage { get; set; }
    [ProtoMember(4)] public DayRechage? _DayRechage { get; set; }
}

[ProtoContract]
public sealed class Gift
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2)] public int TimeOl { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? GoodsID { get; set; }
}

/// <summary>
/// Shares numbers and types 1 to 5 with SevenDaysLogin apart from the row type in the list, but
/// number 5 is Flag here and an award step there.
/// </summary>
[ProtoContract]
public sealed class TotalDayLoginSeries
{
    [ProtoMember(1)] public List<Gift>? Gift { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? Name { get; set; }
    [ProtoMember(3)] public bool IsOpen { get; set; }
    [ProtoMember(4)] public int LoginNum { get; set; }
    [ProtoMember(5)] public int Flag { get; set; }
}

[ProtoContract]
public sealed class RollAwardItem
{
    [ProtoMember(1)] public int ItemID { get; set; }
    [ProtoMember(2)] public int Number { get; set; }
    [ProtoMember(3)] public int Rate { get; set; }
}

[ProtoContract]
public sealed class SevenDaysLoginItem
{
    [ProtoMember(1)] public List<RollAwardItem>? RollAwardItem { get; set; }
    [ProtoMember(2)] public int ID { get; set; }
    [ProtoMember(3)] public int Days { get; set; }
}

[ProtoContract]
public sealed class SevenDaysLogin
{
    [ProtoMember(1)] public List<SevenDaysLoginItem>? SevenDaysLoginItem { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? Name { get; set; }
    [ProtoMember(3)] public bool IsOpen { get; set; }
    [ProtoMember(4)] public int SeriesLoginNum { get; set; }
    [ProtoMember(5)] public int SeriesLoginGetAwardStep { get; set; }
    [ProtoMember(6), DefaultValue("")] public string? SeriesLoginAwardGoodsID { get; set; }
}

[ProtoContract]
public sealed class Card
{
    [ProtoMember(1)] public int Day { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? ItemCard { get; set; }
}

[ProtoContract]
public sealed class ConfigCard
{
    [ProtoMember(1)] public List<Card>? Card { get; set; }
}

[ProtoContract]
public sealed class YueKaData
{
    [ProtoMember(1)] public bool HasYueKa { get; set; }
    [ProtoMember(2)] public int CurrDay { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? AwardInfo { get; set; }
    [ProtoMember(4)] public int RemainDay { get; set; }
    /// <summary>
    /// Needs two null checks before the cards are reached: Config is null when not sent, and its
    /// Card list is null when it held no rows.
    /// </summary>
    [ProtoMember(5)] public ConfigCard? Config { get; set; }
    [ProtoMember(6)] public int BoundToken { get; set; }
    [ProtoMember(7), DefaultValue("")] public string? Slogan { get; set; }
}
