/*
 * Defines the protobuf messages for skills, skill use and its results, projectiles, buffs and
 * speed changes. The classes only hold data, apart from SkillData, which derives Level and
 * IsCooldown from its wire members, the latter against the clock of TimeManager, each time they
 * are read. Decoding fills members by number alone, and some messages have the same shape, so the
 * caller has to know the message type before it decodes.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Quorin.Network.Records;

// Skills, skill use, cooldowns, projectiles, blinks and flights, speed changes, buffs, five-element states and kill streaks.
// Members at their default value (0, false, empty or absent) are not written; empty text and
// empty lists therefore read back as absent (null).

[ProtoContract]
public sealed class SkillData
{
    [ProtoMember(1)] public int DbID { get; set; }
    [ProtoMember(2)] public int SkillID { get; set; }
    /// <summary>
    /// At 0 the skill counts as not learnt and bonus levels have no effect: SkillLevel 3 with
    /// BonusLevel 2 gives Level 5, SkillLevel 0 with BonusLevel 2 gives Level 0.
    /// </summary>
    [ProtoMember(3)] public int SkillLevel { get; set; }
    /// <summary>
    /// IsCooldown subtracts this from TimeManager.GetCorrectLocalTime, so it must be in the same
    /// unit and on the same clock. With LastUsedTick 10000 and CooldownTick 1500, IsCooldown is
    /// true at 11499 and false from 11500 on. A value ahead of the clock gives a negative
    /// difference, which also counts as cooling down for a CooldownTick of 0 or more.
    /// </summary>
    [ProtoMember(4)] public long LastUsedTick { get; set; }
    [ProtoMember(5)] public int CooldownTick { get; set; }
    [ProtoMember(6)] public int BonusLevel { get; set; }
    [ProtoMember(7)] public bool CanStudy { get; set; }

    /// <summary>Client-side use counter of the fight assistant; never sent.</summary>
    public int Prioritized { get; set; }

    /// <summary>The usable level: learnt level plus bonus levels, 0 while the skill is not learnt.</summary>
    public int Level => SkillLevel >= 1 ? SkillLevel + BonusLevel : 0;

    /// <summary>True while less than <see cref="CooldownTick"/> milliseconds of server time have passed since the last use.</summary>
    public bool IsCooldown => TimeManager.GetCorrectLocalTime() - LastUsedTick < CooldownTick;
}

[ProtoContract]
public sealed class SkillResult
{
    [ProtoMember(1)] public int CasterID { get; set; }
    [ProtoMember(2)] public int TargetID { get; set; }
    [ProtoMember(3)] public int Type { get; set; }
    [ProtoMember(4)] public int Damage { get; set; }
    [ProtoMember(5)] public int TargetCurrentHP { get; set; }
    [ProtoMember(6)] public int PetID { get; set; }
    [ProtoMember(7)] public int TraderCarriageID { get; set; }
}

/// <summary>
/// Element type of BufferDataList in both RoleData and RoleDataMini, so a change to its numbers
/// alters those two messages and, through RoleDataMini, TeamInfo as well.
/// </summary>
[ProtoContract]
public sealed class BufferData
{
    [ProtoMember(1)] public int BufferID { get; set; }
    [ProtoMember(2)] public long StartTime { get; set; }
    [ProtoMember(3)] public long BufferSecs { get; set; }
    [ProtoMember(4)] public long BufferVal { get; set; }
    [ProtoMember(5)] public int BufferType { get; set; }
    [ProtoMember(6), DefaultValue("")] public string? CustomProperty { get; set; }
}

[ProtoContract]
public sealed class C2G_DistributeSkillPoint
{
    [ProtoMember(1)] public int SelectedRouteID { get; set; }
    [ProtoMember(2)] public Dictionary<int, int>? ListDistributedSkills { get; set; }
}

[ProtoContract]
public sealed class C2G_UseSkill
{
    [ProtoMember(1)] public int SkillID { get; set; }
    [ProtoMember(2)] public int Direction { get; set; }
    [ProtoMember(3)] public int TargetID { get; set; }
    [ProtoMember(4)] public int PosX { get; set; }
    [ProtoMember(5)] public int PosY { get; set; }
}

/// <summary>
/// The numbers do not line up with C2G_UseSkill: 1 is SkillID there and RoleID here, 3 is TargetID
/// there and SkillID here. As these are all varint integers, decoding with the wrong class would
/// succeed and give mixed-up values.
/// </summary>
[ProtoContract]
public sealed class G2C_UseSkill
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int Direction { get; set; }
    [ProtoMember(3)] public int SkillID { get; set; }
    [ProtoMember(4)] public int PosX { get; set; }
    [ProtoMember(5)] public int PosY { get; set; }
    [ProtoMember(6)] public bool IsSpecialAttack { get; set; }
}

[ProtoContract]
public sealed class G2C_UseSkillResult
{
    [ProtoMember(1)] public int Result { get; set; }
    [ProtoMember(2)] public int PosX { get; set; }
    [ProtoMember(3)] public int PosY { get; set; }
}

/// <summary>
/// StartTick and CooldownTick have the types of LastUsedTick and CooldownTick in SkillData, but
/// nothing here carries them over; IsCooldown changes only once the receiver updates its SkillData.
/// </summary>
[ProtoContract]
public sealed class G2C_SkillCooldown
{
    [ProtoMember(1)] public int SkillID { get; set; }
    [ProtoMember(2)] public long StartTick { get; set; }
    [ProtoMember(3)] public int CooldownTick { get; set; }
}

[ProtoContract]
public sealed class G2C_CreateBullet
{
    [ProtoMember(1)] public int BulletID { get; set; }
    [ProtoMember(2)] public int ResID { get; set; }
    [ProtoMember(3)] public int FromX { get; set; }
    [ProtoMember(4)] public int FromY { get; set; }
    [ProtoMember(5)] public int ToX { get; set; }
    [ProtoMember(6)] public int ToY { get; set; }
    [ProtoMember(7)] public int TargetID { get; set; }
    [ProtoMember(8)] public int Velocity { get; set; }
    /// <summary>
    /// Floats travel as four fixed bytes, unlike the varint integers around them, so turning
    /// LifeTime, Delay or CircleRadius into an int would change the wire type and break peers with
    /// the old layout.
    /// </summary>
    [ProtoMember(9)] public float LifeTime { get; set; }
    [ProtoMember(10)] public bool LoopAnimation { get; set; }
    [ProtoMember(11)] public float Delay { get; set; }
    [ProtoMember(12)] public int CasterID { get; set; }
    [ProtoMember(13)] public bool FollowCaster { get; set; }
    [ProtoMember(14)] public float CircleRadius { get; set; }
    [ProtoMember(15)] public int CircleDirVectorX { get; set; }
    [ProtoMember(16)] public int CircleDirVectorY { get; set; }
    [ProtoMember(17)] public bool Comeback { get; set; }
}

[ProtoContract]
public sealed class G2C_BulletExplode
{
    [ProtoMember(1)] public int BulletID { get; set; }
    [ProtoMember(2)] public int ResID { get; set; }
    [ProtoMember(3)] public int PosX { get; set; }
    [ProtoMember(4)] public int PosY { get; set; }
    [ProtoMember(5)] public float Delay { get; set; }
    [ProtoMember(6)] public int TargetID { get; set; }
}

[ProtoContract]
public sealed class G2C_BlinkToPosition
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int PosX { get; set; }
    [ProtoMember(3)] public int PosY { get; set; }
    [ProtoMember(4)] public float Duration { get; set; }
    [ProtoMember(5)] public int Direction { get; set; }
}

/// <summary>
/// Has the same members, types and numbers as G2C_BlinkToPosition. The bytes do not tell the two
/// apart, so only the message type known to the caller decides between a blink and a flight.
/// </summary>
[ProtoContract]
public sealed class G2C_FlyToPosition
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int PosX { get; set; }
    [ProtoMember(3)] public int PosY { get; set; }
    [ProtoMember(4)] public float Duration { get; set; }
    [ProtoMember(5)] public int Direction { get; set; }
}

[ProtoContract]
public sealed class G2C_AttackSpeedChanged
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int AttackSpeed { get; set; }
    [ProtoMember(3)] public int CastSpeed { get; set; }
}

[ProtoContract]
public sealed class G2C_MoveSpeedChanged
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int MoveSpeed { get; set; }
}

[ProtoContract]
public sealed class G2C_SpriteBuff
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int SkillID { get; set; }
    [ProtoMember(3)] public int ResID { get; set; }
    [ProtoMember(4)] public long StartTick { get; set; }
    /// <summary>
    /// A long here, whereas Duration in the blink and flight messages is a float, so a value cannot
    /// move between them without a conversion.
    /// </summary>
    [ProtoMember(5)] public long Duration { get; set; }
    [ProtoMember(6)] public int Level { get; set; }
    [ProtoMember(7)] public int PacketType { get; set; }
    [ProtoMember(8), DefaultValue("")] public string? Properties { get; set; }
}

[ProtoContract]
public sealed class G2C_SpriteSeriesState
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int SeriesID { get; set; }
    [ProtoMember(3)] public float Time { get; set; }
    [ProtoMember(4)] public int Type { get; set; }
    [ProtoMember(5)] public int DragPosX { get; set; }
    [ProtoMember(6)] public int DragPosY { get; set; }
}

[ProtoContract]
public sealed class G2C_KillStreak
{
    /// <summary>
    /// A count of 0 is not written and leaves the body empty; it still decodes to 0.
    /// </summary>
    [ProtoMember(1)] public int KillNumber { get; set; }
}
