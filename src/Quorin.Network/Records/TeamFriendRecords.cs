/*
 * Describes teams and friends as protobuf messages without any logic of their own. TeamInfo
 * delivers a whole team, each member as a RoleDataMini, while TeamMemberAttributes and
 * TeamMemberChanged carry the values of a single role. Nothing here merges these into a TeamInfo;
 * RoleID is the value they share with its members, and the receiver has to do the matching.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Quorin.Network.Records;

// Team state and friends.
// Members at their default value (0, false, empty or absent) are not written; empty text and
// empty lists therefore read back as absent (null).

[ProtoContract]
public sealed class TeamInfo
{
    [ProtoMember(1)] public int TeamID { get; set; }
    [ProtoMember(2)] public int TeamLeaderID { get; set; }
    /// <summary>
    /// Null when the team is sent without members. The elements use the numbering of RoleDataMini,
    /// so a change there changes this message too.
    /// </summary>
    [ProtoMember(3)] public List<RoleDataMini>? Members { get; set; }
}

[ProtoContract]
public sealed class TeamMemberAttributes
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int MapCode { get; set; }
    [ProtoMember(3)] public int PosX { get; set; }
    [ProtoMember(4)] public int PosY { get; set; }
    [ProtoMember(5)] public int HP { get; set; }
    [ProtoMember(6)] public int MaxHP { get; set; }
    [ProtoMember(7)] public int AvartaID { get; set; }
    [ProtoMember(8)] public int FactionID { get; set; }
}

/// <remarks>SwingID and MantleID both claimed number 16; AvartaID keeps 17 and SwingID takes 18, the next free number.</remarks>
[ProtoContract]
public sealed class TeamMemberChanged
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int MapCode { get; set; }
    [ProtoMember(3)] public int PosX { get; set; }
    [ProtoMember(4)] public int PosY { get; set; }
    [ProtoMember(5)] public int HP { get; set; }
    [ProtoMember(6)] public int MaxHP { get; set; }
    /// <summary>
    /// Numbers 1 to 6 match TeamMemberAttributes, but from 7 on the two differ: 7 is AvartaID there
    /// and Type here, 8 is an integer there and text here.
    /// </summary>
    [ProtoMember(7)] public int Type { get; set; }
    [ProtoMember(8), DefaultValue("")] public string? RoleName { get; set; }
    [ProtoMember(9)] public int FactionID { get; set; }
    [ProtoMember(10)] public int Level { get; set; }
    [ProtoMember(11)] public int TeamLeaderID { get; set; }
    [ProtoMember(12)] public int ArmorID { get; set; }
    [ProtoMember(13)] public int WeaponID { get; set; }
    [ProtoMember(14)] public int WeaponEnhanceLevel { get; set; }
    [ProtoMember(15)] public int HelmID { get; set; }
    [ProtoMember(16)] public int MantleID { get; set; }
    /// <summary>
    /// The place in the class has no effect on the wire, only the number counts, and RecordText
    /// lists AvartaID first for the same reason. With 1 to 18 in use, a new member takes 19.
    /// </summary>
    [ProtoMember(18)] public int SwingID { get; set; }
    [ProtoMember(17)] public int AvartaID { get; set; }
}

/// <summary>
/// Numbers 1 to 14 are in use without a gap. A member left at 0, such as OnlineState or SpouseId,
/// is not in the body, so a reader cannot tell 0 from not sent.
/// </summary>
[ProtoContract]
public sealed class FriendData
{
    [ProtoMember(1)] public int DbID { get; set; }
    [ProtoMember(2)] public int OtherRoleID { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? OtherRoleName { get; set; }
    [ProtoMember(4)] public int OtherLevel { get; set; }
    [ProtoMember(5)] public int FactionID { get; set; }
    [ProtoMember(6)] public int OnlineState { get; set; }
    [ProtoMember(7)] public int MapCode { get; set; }
    [ProtoMember(8)] public int PosX { get; set; }
    [ProtoMember(9)] public int PosY { get; set; }
    [ProtoMember(10)] public int FriendType { get; set; }
    [ProtoMember(11)] public int SpouseId { get; set; }
    [ProtoMember(12)] public int GuildID { get; set; }
    [ProtoMember(13)] public int Relationship { get; set; }
    [ProtoMember(14)] public int PicCode { get; set; }
}
