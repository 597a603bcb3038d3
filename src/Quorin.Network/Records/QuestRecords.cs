/*
 * Transports quest progress, the quest state of NPCs and cargo-carriage tasks as protobuf-net
 * bodies. The records hold no quest rules, and links between them are by plain ids, except that a
 * carriage task contains its award items directly. Zero progress or state is not sent and comes
 * back as 0 in a new instance.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Quorin.Network.Records;

// Quests, NPC quest states and cargo-carriage tasks.
// Members at their default value (0, false, empty or absent) are not written; empty text and
// empty lists therefore read back as absent (null).

[ProtoContract]
public sealed class TaskData
{
    [ProtoMember(1)] public int DbID { get; set; }
    [ProtoMember(2)] public int DoingTaskID { get; set; }
    /// <summary>
    /// Two separate progress values; the record sets no range or target for them.
    /// </summary>
    [ProtoMember(3)] public int DoingTaskVal1 { get; set; }
    [ProtoMember(4)] public int DoingTaskVal2 { get; set; }
    [ProtoMember(5)] public int DoingTaskFocus { get; set; }
    [ProtoMember(6)] public long AddDateTime { get; set; }
    [ProtoMember(7)] public int DoneCount { get; set; }
    [ProtoMember(8)] public int StarLevel { get; set; }
}

[ProtoContract]
public sealed class QuestInfo
{
    [ProtoMember(1)] public int TaskClass { get; set; }
    [ProtoMember(2)] public int CurTaskIndex { get; set; }
}

[ProtoContract]
public sealed class NPCTaskState
{
    [ProtoMember(1)] public int NPCID { get; set; }
    [ProtoMember(2)] public int TaskState { get; set; }
}

/// <summary>
/// Element of G2C_CargoCarriageTaskData.AwardItems. Bound is written only when true, so an absent
/// member means an unbound item.
/// </summary>
[ProtoContract]
public sealed class CargoCarriageAwardItemData
{
    [ProtoMember(1)] public int ItemID { get; set; }
    [ProtoMember(2)] public int Quantity { get; set; }
    [ProtoMember(3)] public bool Bound { get; set; }
}

/// <summary>
/// Source and destination each consist of a name, a map code and a position. Bound and unbound
/// amounts are separate members for both the cost and the award, so a total has to be added up by
/// the reader.
/// </summary>
[ProtoContract]
public sealed class G2C_CargoCarriageTaskData
{
    [ProtoMember(1), DefaultValue("")] public string? SourceNPCName { get; set; }
    [ProtoMember(2)] public int SourceMapCode { get; set; }
    [ProtoMember(3)] public int SourceNPCPosX { get; set; }
    [ProtoMember(4)] public int SourceNPCPosY { get; set; }
    [ProtoMember(5), DefaultValue("")] public string? DestinationNPCName { get; set; }
    [ProtoMember(6)] public int DestinationMapCode { get; set; }
    [ProtoMember(7)] public int DestinationNPCPosX { get; set; }
    [ProtoMember(8)] public int DestinationNPCPosY { get; set; }
    [ProtoMember(9)] public int Type { get; set; }
    [ProtoMember(10)] public int RequireMoney { get; set; }
    [ProtoMember(11)] public int RequireBoundMoney { get; set; }
    [ProtoMember(12)] public int RequireToken { get; set; }
    [ProtoMember(13)] public int RequireBoundToken { get; set; }
    [ProtoMember(14)] public int AwardMoney { get; set; }
    [ProtoMember(15)] public int AwardBoundMoney { get; set; }
    [ProtoMember(16)] public int AwardToken { get; set; }
    [ProtoMember(17)] public int AwardBoundToken { get; set; }
    /// <summary>
    /// Null when the task awards no items, since an empty list is not written.
    /// </summary>
    [ProtoMember(18)] public List<CargoCarriageAwardItemData>? AwardItems { get; set; }
}
