/*
 * Describes where world objects are, how they move and act, their life values and their map
 * changes, as protobuf-net bodies. The records are independent carriers with no shared state, and
 * they neither check coordinates nor limit values. Several look alike yet number their members
 * differently, so a body must be read with the type that wrote it. A zero coordinate, direction or
 * action is left off the wire and comes back as 0 in a new instance.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Quorin.Network.Records;

// Movement, action, life and map-change records of world objects.
// Members at their default value (0, false, empty or absent) are not written; empty text and
// empty lists therefore read back as absent (null).
// Empty bytes and unset date-times are kept off the wire by the private ShouldSerialize<member> methods.

[ProtoContract]
public sealed class C2G_SpriteChangeAction
{
    [ProtoMember(1)] public int Direction { get; set; }
    [ProtoMember(2)] public int PosX { get; set; }
    [ProtoMember(3)] public int PosY { get; set; }
    [ProtoMember(4)] public int ActionID { get; set; }
    [ProtoMember(5)] public long StartTick { get; set; }
}

/// <summary>
/// RoleID takes number 1 here and pushes the rest up by one compared with C2G_SpriteChangeAction. A
/// body from that type with Direction 3 and PosX 100 would read here as RoleID 3 and Direction 100.
/// StartTick has no counterpart in this record.
/// </summary>
[ProtoContract]
public sealed class G2C_SpriteChangeAction
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int Direction { get; set; }
    [ProtoMember(3)] public int PosX { get; set; }
    [ProtoMember(4)] public int PosY { get; set; }
    [ProtoMember(5)] public int ActionID { get; set; }
}

[ProtoContract]
public sealed class G2C_SpriteInvisibleStateChanged
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int Type { get; set; }
}

/// <summary>
/// Holds a position, a target and a path together, so one body can describe an object that is
/// already under way.
/// </summary>
[ProtoContract]
public sealed class LoadAlreadyData
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int PosX { get; set; }
    [ProtoMember(3)] public int PosY { get; set; }
    [ProtoMember(4)] public int Direction { get; set; }
    [ProtoMember(5)] public int Action { get; set; }
    [ProtoMember(6), DefaultValue("")] public string? PathString { get; set; }
    [ProtoMember(7)] public int ToX { get; set; }
    [ProtoMember(8)] public int ToY { get; set; }
    [ProtoMember(9)] public int Camp { get; set; }
}

[ProtoContract]
public sealed class SCMapChange
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int TeleportID { get; set; }
    [ProtoMember(3)] public int MapCode { get; set; }
    [ProtoMember(4)] public int PosX { get; set; }
    [ProtoMember(5)] public int PosY { get; set; }
    [ProtoMember(6)] public int Direction { get; set; }
    /// <summary>
    /// Code 0 is not written, so a body without this member reads as 0.
    /// </summary>
    [ProtoMember(7)] public int ErrorCode { get; set; }
}

/// <summary>
/// HP 0 is left off the wire yet still reads as 0 in a new instance; reading over a used instance
/// would keep the old HP. Current values are not limited to their maximums here.
/// </summary>
[ProtoContract]
public sealed class SpriteLifeChangeData
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int HP { get; set; }
    [ProtoMember(3)] public int MP { get; set; }
    [ProtoMember(4)] public int Stamina { get; set; }
    [ProtoMember(5)] public int MaxHP { get; set; }
    [ProtoMember(6)] public int MaxMP { get; set; }
    [ProtoMember(7)] public int MaxStamina { get; set; }
}

[ProtoContract]
public sealed class SpriteMoveData
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int FromX { get; set; }
    [ProtoMember(3)] public int FromY { get; set; }
    [ProtoMember(4)] public int ToX { get; set; }
    [ProtoMember(5)] public int ToY { get; set; }
    [ProtoMember(6), DefaultValue("")] public string? PathString { get; set; }
}

/// <summary>
/// Members 1 to 6 match SpriteMoveData in number and type, and Action is added as 7. Keep the
/// shared six in step when changing either record.
/// </summary>
[ProtoContract]
public sealed class SpriteNotifyOtherMoveData
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int FromX { get; set; }
    [ProtoMember(3)] public int FromY { get; set; }
    [ProtoMember(4)] public int ToX { get; set; }
    [ProtoMember(5)] public int ToY { get; set; }
    [ProtoMember(6), DefaultValue("")] public string? PathString { get; set; }
    [ProtoMember(7)] public int Action { get; set; }
}

[ProtoContract]
public sealed class SpritePositionData
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int MapCode { get; set; }
    [ProtoMember(3)] public int PosX { get; set; }
    [ProtoMember(4)] public int PosY { get; set; }
    /// <summary>
    /// An empty array writes nothing and reads back as null, so test for null before looping.
    /// </summary>
    [ProtoMember(5)] public int[]? NearbyPlayers { get; set; }
    [ProtoMember(6)] public byte[]? DynamicObsLabel { get; set; }

    /// <summary>
    /// protobuf-net finds this method by its name, ShouldSerialize plus the member name, so it has
    /// no caller in the code; renaming only one of the two silently disconnects them. Without it,
    /// an empty array would be written as a zero-length field and read back as empty instead of
    /// null.
    /// </summary>
    private bool ShouldSerializeDynamicObsLabel() => DynamicObsLabel is { Length: > 0 };
}

/// <summary>
/// HP, MP and Stamina are members 5 to 7 here but 2 to 4 in SpriteLifeChangeData.
/// </summary>
[ProtoContract]
public sealed class SpriteRelifeData
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int PosX { get; set; }
    [ProtoMember(3)] public int PosY { get; set; }
    [ProtoMember(4)] public int Direction { get; set; }
    [ProtoMember(5)] public int HP { get; set; }
    [ProtoMember(6)] public int MP { get; set; }
    [ProtoMember(7)] public int Stamina { get; set; }
}

[ProtoContract]
public sealed class SpriteStopMove
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int PosX { get; set; }
    [ProtoMember(3)] public int PosY { get; set; }
    /// <summary>
    /// Member 4 is a long tick here, while SpriteRelifeData uses 4 for Direction.
    /// </summary>
    [ProtoMember(4)] public long StopTick { get; set; }
    [ProtoMember(5)] public int MoveSpeed { get; set; }
    [ProtoMember(6)] public int Direction { get; set; }
}

[ProtoContract]
public sealed class C2G_AutoPathChangeMap
{
    [ProtoMember(1)] public int ToMapCode { get; set; }
    [ProtoMember(2)] public int ItemID { get; set; }
    /// <summary>
    /// False is not written, so an absent member means false.
    /// </summary>
    [ProtoMember(3)] public bool UseNPC { get; set; }
}
