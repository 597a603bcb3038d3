/*
 * Describes what enters, leaves or changes in the player's view as protobuf-net contracts.
 * AddNewObjects carries full records in one list per kind of object, and RemoveObjects carries
 * bare ints in lists with the same names and numbers, so a new kind needs a member in both. The
 * other records are either rows of those lists or messages for one purpose, such as a revival, map
 * marks or another role's pets. None of them validates or converts what it holds: positions, hit
 * points and ids are plain numbers as sent, and readers must handle null lists and texts.
 */
using System.ComponentModel;
using System.Numerics;
using ProtoBuf;

namespace Quorin.Network.Records;

// Records of the objects the server announces in view: monsters, NPCs, pets, traps, carriages, bots, collectables and areas.
// Members at their default value (0, false, empty or absent) are not written; empty text and
// empty lists therefore read back as absent (null).

[ProtoContract]
public sealed class AddNewObjects
{
    /// <summary>
    /// The lists are independent, so one message may fill several kinds at once, and each kind
    /// without objects is null; a reader has to check each list before looping over it.
    /// </summary>
    [ProtoMember(1)] public List<MonsterData>? Monsters { get; set; }
    [ProtoMember(2)] public List<RoleDataMini>? Players { get; set; }
    [ProtoMember(3)] public List<PetDataMini>? Pets { get; set; }
    [ProtoMember(4)] public List<GrowPointObject>? GrowPoints { get; set; }
    [ProtoMember(5)] public List<DynamicArea>? DynamicAreas { get; set; }
    [ProtoMember(6)] public List<DecoBotData>? DecoBots { get; set; }
    [ProtoMember(7)] public List<StallBotData>? StallBots { get; set; }
    [ProtoMember(8)] public List<NPCRole>? NPCs { get; set; }
    [ProtoMember(9)] public List<TrapRole>? Traps { get; set; }
    [ProtoMember(10)] public List<NewGoodsPackData>? GoodsPacks { get; set; }
    [ProtoMember(11)] public List<TraderCarriageData>? Carriages { get; set; }
}

/// <summary>
/// The ints carry no kind of their own; only the list they stand in tells it, so 7 under Monsters
/// and 7 under Traps are two different removals. Numbers 1 to 11 follow AddNewObjects kind by kind
/// and should be kept in step with it.
/// </summary>
[ProtoContract]
public sealed class RemoveObjects
{
    [ProtoMember(1)] public List<int>? Monsters { get; set; }
    [ProtoMember(2)] public List<int>? Players { get; set; }
    [ProtoMember(3)] public List<int>? Pets { get; set; }
    [ProtoMember(4)] public List<int>? GrowPoints { get; set; }
    [ProtoMember(5)] public List<int>? DynamicAreas { get; set; }
    [ProtoMember(6)] public List<int>? DecoBots { get; set; }
    [ProtoMember(7)] public List<int>? StallBots { get; set; }
    [ProtoMember(8)] public List<int>? NPCs { get; set; }
    [ProtoMember(9)] public List<int>? Traps { get; set; }
    [ProtoMember(10)] public List<int>? GoodsPacks { get; set; }
    [ProtoMember(11)] public List<int>? Carriages { get; set; }
}

/// <summary>
/// Holds the same five members as DynamicArea under other numbers: 2 is ResID here but PosX there,
/// and 3 is a text here but an int there. Bytes of one therefore cannot be read as the other.
/// </summary>
[ProtoContract]
public sealed class GrowPointObject
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2)] public int ResID { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? Name { get; set; }
    [ProtoMember(4)] public int PosX { get; set; }
    [ProtoMember(5)] public int PosY { get; set; }
}

[ProtoContract]
public sealed class DynamicArea
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2)] public int PosX { get; set; }
    [ProtoMember(3)] public int PosY { get; set; }
    [ProtoMember(4)] public int ResID { get; set; }
    [ProtoMember(5), DefaultValue("")] public string? Name { get; set; }
}

[ProtoContract]
public sealed class G2C_ShowDebugObject
{
    /// <summary>
    /// Together with PosY the source of Pos, which has no ProtoMember number and is computed anew
    /// on each read. It is therefore never sent and cannot disagree with the two ints; to move the
    /// point, set these.
    /// </summary>
    [ProtoMember(1)] public int PosX { get; set; }
    [ProtoMember(2)] public int PosY { get; set; }
    [ProtoMember(3)] public int Size { get; set; }
    /// <summary>
    /// Sent as a four-byte float, unlike the ints beside it, so fractions survive: 1.5 arrives as
    /// 1.5.
    /// </summary>
    [ProtoMember(4)] public float LifeTime { get; set; }

    /// <summary>The point (<see cref="PosX"/>, <see cref="PosY"/>) in world units.</summary>
    public Vector2 Pos => new(PosX, PosY);
}

[ProtoContract]
public sealed class DecoBotData
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? RoleName { get; set; }
    [ProtoMember(3)] public int PosX { get; set; }
    [ProtoMember(4)] public int PosY { get; set; }
    [ProtoMember(5)] public int ArmorID { get; set; }
    [ProtoMember(6)] public int HelmID { get; set; }
    [ProtoMember(7)] public int MantleID { get; set; }
    /// <summary>
    /// An int at 0 is indistinguishable from one that was not sent, here and in the equipment ids
    /// around it, so a reader cannot tell "none given" from 0.
    /// </summary>
    [ProtoMember(8)] public int Sex { get; set; }
    [ProtoMember(9)] public int WeaponID { get; set; }
    [ProtoMember(10)] public int WeaponSeries { get; set; }
    [ProtoMember(11)] public int WeaponEnhanceLevel { get; set; }
    [ProtoMember(12)] public int HorseID { get; set; }
    [ProtoMember(13)] public List<BufferData>? Buffs { get; set; }
    [ProtoMember(14), DefaultValue("")] public string? Title { get; set; }
    [ProtoMember(15)] public int MoveSpeed { get; set; }
    [ProtoMember(16)] public int AtkSpeed { get; set; }
    [ProtoMember(17)] public int CastSpeed { get; set; }
}

/// <summary>
/// Number 3 is StallName, which shifts the position and equipment members one up from DecoBotData:
/// PosX is 4 here and 3 there, ArmorID 6 here and 5 there. Copy between the two by property.
/// </summary>
[ProtoContract]
public sealed class StallBotData
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? OwnerRoleName { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? StallName { get; set; }
    [ProtoMember(4)] public int PosX { get; set; }
    [ProtoMember(5)] public int PosY { get; set; }
    [ProtoMember(6)] public int ArmorID { get; set; }
    [ProtoMember(7)] public int HelmID { get; set; }
    [ProtoMember(8)] public int MantleID { get; set; }
    [ProtoMember(9)] public int Sex { get; set; }
}

[ProtoContract]
public sealed class MonsterData
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? RoleName { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? Title { get; set; }
    [ProtoMember(4)] public int Elemental { get; set; }
    [ProtoMember(5)] public int Level { get; set; }
    [ProtoMember(6)] public int PosX { get; set; }
    [ProtoMember(7)] public int PosY { get; set; }
    [ProtoMember(8)] public int Direction { get; set; }
    /// <summary>
    /// HP and MaxHP are sent separately and nothing here keeps HP within MaxHP. Both read 0 when
    /// not sent, so a ratio of the two needs a check for a MaxHP of 0.
    /// </summary>
    [ProtoMember(9)] public int HP { get; set; }
    [ProtoMember(10)] public int MaxHP { get; set; }
    [ProtoMember(11)] public int ExtensionID { get; set; }
    [ProtoMember(12)] public int Camp { get; set; }
    [ProtoMember(13)] public int MoveSpeed { get; set; }
    [ProtoMember(14)] public List<BufferData>? ListBuffs { get; set; }
    [ProtoMember(15)] public int AttackSpeed { get; set; }
    /// <summary>
    /// Number 16 is skipped: a value arriving under it matches no member and is ignored. Closing
    /// the gap by renumbering this member to 16 would lose MonsterType with a peer that still uses
    /// 17.
    /// </summary>
    [ProtoMember(17)] public int MonsterType { get; set; }
}

/// <summary>
/// Carries position, direction and current values for a RoleID, but no name, level or MaxHP; code
/// that needs those must take them from a MonsterData with the same RoleID.
/// </summary>
[ProtoContract]
public sealed class MonsterRealiveData
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int PosX { get; set; }
    [ProtoMember(3)] public int PosY { get; set; }
    [ProtoMember(4)] public int Direction { get; set; }
    [ProtoMember(5)] public int Series { get; set; }
    [ProtoMember(6)] public int CurrentHP { get; set; }
    [ProtoMember(7)] public int CurrentMP { get; set; }
    [ProtoMember(8)] public int CurrentStamina { get; set; }
}

/// <summary>
/// Has no id, so an entry cannot be matched to a MonsterData by RoleID; it offers only a name, a
/// point and the boss mark.
/// </summary>
[ProtoContract]
public sealed class LocalMapMonsterData
{
    [ProtoMember(1), DefaultValue("")] public string? Name { get; set; }
    [ProtoMember(2)] public int PosX { get; set; }
    [ProtoMember(3)] public int PosY { get; set; }
    [ProtoMember(4)] public bool IsBoss { get; set; }
}

[ProtoContract]
public sealed class NPCRole
{
    [ProtoMember(1)] public int NPCID { get; set; }
    [ProtoMember(2)] public int ResID { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? Name { get; set; }
    [ProtoMember(4), DefaultValue("")] public string? Title { get; set; }
    [ProtoMember(5)] public int PosX { get; set; }
    [ProtoMember(6)] public int PosY { get; set; }
    [ProtoMember(7)] public int MapCode { get; set; }
    [ProtoMember(8)] public int Dir { get; set; }
    /// <summary>
    /// False is the unsent state, so an NPC stays off the minimap unless the sender sets this to
    /// true.
    /// </summary>
    [ProtoMember(9)] public bool VisibleOnMinimap { get; set; }
}

[ProtoContract]
public sealed class TrapRole
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2)] public int ResID { get; set; }
    [ProtoMember(3)] public int PosX { get; set; }
    [ProtoMember(4)] public int PosY { get; set; }
    [ProtoMember(5)] public float LifeTime { get; set; }
    [ProtoMember(6)] public int CasterID { get; set; }
}

[ProtoContract]
public sealed class TraderCarriageData
{
    [ProtoMember(1)] public int RoleID { get; set; }
    /// <summary>
    /// A second id beside RoleID: RoleID identifies the carriage itself, OwnerID its owner, and the
    /// two must not be swapped when looking either up.
    /// </summary>
    [ProtoMember(2)] public int OwnerID { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? Name { get; set; }
    [ProtoMember(4), DefaultValue("")] public string? Title { get; set; }
    [ProtoMember(5)] public int PosX { get; set; }
    [ProtoMember(6)] public int PosY { get; set; }
    [ProtoMember(7)] public int Direction { get; set; }
    [ProtoMember(8)] public int HP { get; set; }
    [ProtoMember(9)] public int MaxHP { get; set; }
    [ProtoMember(10)] public int MoveSpeed { get; set; }
    [ProtoMember(11)] public int ResID { get; set; }
}

/// <summary>
/// The full pet record, without a position; PetDataMini is the one that has PosX and PosY. The two
/// agree only in numbers 1 to 4: number 5 is Level here and Title there, so neither can be read as
/// the other.
/// </summary>
[ProtoContract]
public sealed class PetData
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2)] public int RoleID { get; set; }
    [ProtoMember(3)] public int ResID { get; set; }
    [ProtoMember(4), DefaultValue("")] public string? Name { get; set; }
    [ProtoMember(5)] public int Level { get; set; }
    /// <summary>
    /// Travels as one key and value entry per pair. A pair whose value is 0 still arrives as an
    /// entry, so { 12: 0 } keeps key 12, while an empty dictionary reads back as null.
    /// </summary>
    [ProtoMember(6)] public Dictionary<int, int>? Skills { get; set; }
    [ProtoMember(7)] public int Enlightenment { get; set; }
    [ProtoMember(8)] public Dictionary<int, int>? Equips { get; set; }
    [ProtoMember(9)] public int Exp { get; set; }
    [ProtoMember(10)] public int Str { get; set; }
    [ProtoMember(11)] public int Dex { get; set; }
    [ProtoMember(12)] public int Sta { get; set; }
    [ProtoMember(13)] public int Int { get; set; }
    [ProtoMember(14)] public int RemainPoints { get; set; }
    [ProtoMember(15)] public int Joyful { get; set; }
    [ProtoMember(16)] public int Life { get; set; }
    [ProtoMember(17)] public int HP { get; set; }
    [ProtoMember(18)] public int PAtk { get; set; }
    [ProtoMember(19)] public int MAtk { get; set; }
    [ProtoMember(20)] public int Hit { get; set; }
    [ProtoMember(21)] public int Dodge { get; set; }
    [ProtoMember(22)] public int Crit { get; set; }
    [ProtoMember(23)] public int MoveSpeed { get; set; }
    [ProtoMember(24)] public int AtkSpeed { get; set; }
    [ProtoMember(25)] public int CastSpeed { get; set; }
    [ProtoMember(26)] public int IceRes { get; set; }
    [ProtoMember(27)] public int FireRes { get; set; }
    /// <summary>
    /// The numbers do not follow the grouping by meaning: PDef stands between two resistances, and
    /// MaxHP is 31 although HP is 17. Add a new member under an unused number instead of inserting
    /// it and shifting the rest.
    /// </summary>
    [ProtoMember(28)] public int PDef { get; set; }
    [ProtoMember(29)] public int LightningRes { get; set; }
    [ProtoMember(30)] public int PoisonRes { get; set; }
    [ProtoMember(31)] public int MaxHP { get; set; }
}

[ProtoContract]
public sealed class PetDataMini
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2)] public int RoleID { get; set; }
    [ProtoMember(3)] public int ResID { get; set; }
    [ProtoMember(4), DefaultValue("")] public string? Name { get; set; }
    [ProtoMember(5), DefaultValue("")] public string? Title { get; set; }
    [ProtoMember(6)] public int PosX { get; set; }
    [ProtoMember(7)] public int PosY { get; set; }
    [ProtoMember(8)] public int Direction { get; set; }
    [ProtoMember(9)] public int HP { get; set; }
    [ProtoMember(10)] public int MaxHP { get; set; }
    [ProtoMember(11)] public int MoveSpeed { get; set; }
    [ProtoMember(12)] public int AtkSpeed { get; set; }
    [ProtoMember(13)] public int CastSpeed { get; set; }
    /// <summary>
    /// Same type as Skills in PetData but number 14 instead of 6, which is PosX in this record.
    /// </summary>
    [ProtoMember(14)] public Dictionary<int, int>? Skills { get; set; }
    [ProtoMember(15)] public int Level { get; set; }
}

[ProtoContract]
public sealed class OtherRolePetData
{
    [ProtoMember(1), DefaultValue("")] public string? RoleName { get; set; }
    [ProtoMember(2)] public List<PetData>? Pets { get; set; }
    /// <summary>
    /// One list for the whole message, beside the pets and not inside them; each PetData has only
    /// its own int pairs in Equips.
    /// </summary>
    [ProtoMember(3)] public List<GoodsData>? PetEquips { get; set; }
}
