/*
 * Defines the protobuf messages for a role's full state, a shorter view of a role, its attributes,
 * and several small notices and requests. protobuf-net fills and reads the classes through their
 * ProtoMember numbers, so the number is the contract with the other side, while the property name
 * does not travel. RoleDataMini and ReputeInfo add computed properties without a number, which
 * stay off the wire. CSPropAddPoint can also encode and decode itself through ProtoUtil, where the
 * position in a list takes the place of the number.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Quorin.Network.Records;

// Records of the player's own role and of role changes other roles see.
// Members at their default value (0, false, empty or absent) are not written; empty text and
// empty lists therefore read back as absent (null).

[ProtoContract]
public sealed class RoleData
{
    /// <summary>
    /// Numbers 1 to 75 are taken without a gap, so a new member starts at 76. Reusing or moving a
    /// number makes a peer with the old layout read the value into the wrong property.
    /// </summary>
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? RoleName { get; set; }
    [ProtoMember(3)] public int RoleSex { get; set; }
    [ProtoMember(4)] public int FactionID { get; set; }
    [ProtoMember(5)] public int Level { get; set; }
    [ProtoMember(6)] public int GuildID { get; set; }
    [ProtoMember(7)] public int Money { get; set; }
    [ProtoMember(8)] public int FamilyID { get; set; }
    /// <summary>
    /// Experience, MaxExperience and TotalValue are long, the other numbers in this class int, so
    /// values above 2,147,483,647 fit only in these three. Both types use the varint encoding, so
    /// widening an int keeps existing bodies readable.
    /// </summary>
    [ProtoMember(9)] public long Experience { get; set; }
    [ProtoMember(10)] public int PKMode { get; set; }
    [ProtoMember(11)] public int PKValue { get; set; }
    [ProtoMember(12)] public int MapCode { get; set; }
    [ProtoMember(13)] public int PosX { get; set; }
    [ProtoMember(14)] public int PosY { get; set; }
    [ProtoMember(15)] public int RoleDirection { get; set; }
    [ProtoMember(16)] public int CurrentHP { get; set; }
    [ProtoMember(17)] public int MaxHP { get; set; }
    [ProtoMember(18)] public int CurrentMP { get; set; }
    [ProtoMember(19)] public int MaxMP { get; set; }
    [ProtoMember(20)] public int CurrentStamina { get; set; }
    [ProtoMember(21)] public int MaxStamina { get; set; }
    [ProtoMember(22)] public int GatherPoint { get; set; }
    [ProtoMember(23)] public int MakePoint { get; set; }
    [ProtoMember(24)] public int RolePic { get; set; }
    [ProtoMember(25)] public int BagNum { get; set; }
    [ProtoMember(26)] public List<TaskData>? TaskDataList { get; set; }
    [ProtoMember(27)] public List<GoodsData>? GoodsDataList { get; set; }
    [ProtoMember(28)] public List<SkillData>? SkillDataList { get; set; }
    [ProtoMember(29)] public List<NPCTaskState>? NPCTaskStateList { get; set; }
    [ProtoMember(30), DefaultValue("")] public string? MainQuickBarKeys { get; set; }
    [ProtoMember(31), DefaultValue("")] public string? OtherQuickBarKeys { get; set; }
    [ProtoMember(32)] public int Token { get; set; }
    [ProtoMember(33), DefaultValue("")] public string? StallName { get; set; }
    [ProtoMember(34)] public int TeamID { get; set; }
    [ProtoMember(35)] public int TeamLeaderRoleID { get; set; }
    [ProtoMember(36)] public List<BufferData>? BufferDataList { get; set; }
    [ProtoMember(37)] public int ZoneID { get; set; }
    [ProtoMember(38)] public int GuildRank { get; set; }
    [ProtoMember(39)] public int FamilyRank { get; set; }
    [ProtoMember(40)] public int BoundToken { get; set; }
    [ProtoMember(41)] public int BoundMoney { get; set; }
    [ProtoMember(42)] public int StoreMoney { get; set; }
    [ProtoMember(43)] public int GMAuth { get; set; }
    [ProtoMember(44)] public long MaxExperience { get; set; }
    [ProtoMember(45)] public int SubID { get; set; }
    [ProtoMember(46)] public int WorldHonor { get; set; }
    [ProtoMember(47)] public int Prestige { get; set; }
    [ProtoMember(48)] public int AttackSpeed { get; set; }
    [ProtoMember(49)] public int SkillPoint { get; set; }
    [ProtoMember(50)] public int MoveSpeed { get; set; }
    [ProtoMember(51)] public int Camp { get; set; }
    [ProtoMember(52), DefaultValue("")] public string? AutoSettings { get; set; }
    [ProtoMember(53), DefaultValue("")] public string? SystemSettings { get; set; }
    [ProtoMember(54)] public bool IsRiding { get; set; }
    [ProtoMember(55)] public int CastSpeed { get; set; }
    /// <summary>
    /// Each entry carries its own key beside LifeSkillPram.LifeSkillID, and nothing in this class
    /// ties the two together; code that fills the map sets both.
    /// </summary>
    [ProtoMember(56)] public Dictionary<int, LifeSkillPram>? LifeSkills { get; set; }
    [ProtoMember(57), DefaultValue("")] public string? Title { get; set; }
    [ProtoMember(58), DefaultValue("")] public string? GuildTitle { get; set; }
    [ProtoMember(59)] public List<ReputeInfo>? Repute { get; set; }
    [ProtoMember(60)] public long TotalValue { get; set; }
    [ProtoMember(61)] public List<QuestInfo>? QuestInfo { get; set; }
    [ProtoMember(62)] public int OfficeRank { get; set; }
    [ProtoMember(63)] public List<int>? SelfTitles { get; set; }
    [ProtoMember(64)] public int SelfCurrentTitleID { get; set; }
    [ProtoMember(65)] public bool IsShowMask { get; set; }
    [ProtoMember(66)] public int CurrentPetID { get; set; }
    [ProtoMember(67)] public List<PetData>? Pets { get; set; }
    [ProtoMember(68), DefaultValue("")] public string? SelfMeridians { get; set; }
    [ProtoMember(69)] public int Reincarnation { get; set; }
    /// <summary>
    /// The armour, weapon, horse and helm flags travel here without the outerwear ids they refer
    /// to. RoleDataMini carries both the flags and the ids, so the choice of what to show is made
    /// there.
    /// </summary>
    [ProtoMember(70)] public bool IsShowArmorOuterwear { get; set; }
    [ProtoMember(71)] public bool IsShowWeaponOuterwear { get; set; }
    [ProtoMember(72)] public bool IsShowHorseOuterwear { get; set; }
    [ProtoMember(73)] public bool IsShowHelmOuterwear { get; set; }
    [ProtoMember(74)] public bool IsShowSwing { get; set; }
    [ProtoMember(75)] public int ReviceBounsDownload { get; set; }
}

/// <summary>
/// Also the element type of TeamInfo.Members. Its numbers are its own: RoleID is 1 in RoleData but
/// 2 here, and Level is 5 there but 7 here, so a body written as one type cannot be read as the
/// other.
/// </summary>
[ProtoContract]
public sealed class RoleDataMini
{
    [ProtoMember(1)] public int ZoneID { get; set; }
    [ProtoMember(2)] public int RoleID { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? RoleName { get; set; }
    [ProtoMember(4)] public int RoleSex { get; set; }
    [ProtoMember(5)] public int FactionID { get; set; }
    [ProtoMember(6)] public int RouteID { get; set; }
    [ProtoMember(7)] public int Level { get; set; }
    [ProtoMember(8)] public int PosX { get; set; }
    [ProtoMember(9)] public int PosY { get; set; }
    [ProtoMember(10)] public int CurrentDir { get; set; }
    [ProtoMember(11)] public int HP { get; set; }
    [ProtoMember(12)] public int MaxHP { get; set; }
    [ProtoMember(13)] public List<BufferData>? BufferDataList { get; set; }
    [ProtoMember(14)] public int MoveSpeed { get; set; }
    [ProtoMember(15)] public int ArmorID { get; set; }
    [ProtoMember(16)] public int WeaponID { get; set; }
    [ProtoMember(17)] public int WeaponEnhanceLevel { get; set; }
    [ProtoMember(18)] public int HelmID { get; set; }
    [ProtoMember(19)] public int MantleID { get; set; }
    [ProtoMember(20)] public int HorseID { get; set; }
    [ProtoMember(21)] public bool IsRiding { get; set; }
    [ProtoMember(22)] public int TeamID { get; set; }
    [ProtoMember(23)] public int TeamLeaderID { get; set; }
    [ProtoMember(24)] public int MapCode { get; set; }
    [ProtoMember(25)] public int AvartaID { get; set; }
    [ProtoMember(26)] public int WeaponSeries { get; set; }
    [ProtoMember(27)] public int AttackSpeed { get; set; }
    [ProtoMember(28)] public int CastSpeed { get; set; }
    [ProtoMember(29)] public int PKMode { get; set; }
    [ProtoMember(30)] public int PKValue { get; set; }
    [ProtoMember(31)] public int Camp { get; set; }
    [ProtoMember(32), DefaultValue("")] public string? StallName { get; set; }
    [ProtoMember(33), DefaultValue("")] public string? Title { get; set; }
    [ProtoMember(34), DefaultValue("")] public string? GuildTitle { get; set; }
    [ProtoMember(35)] public int GuildID { get; set; }
    [ProtoMember(36), DefaultValue("")] public string? GuildName { get; set; }
    [ProtoMember(37)] public long TotalValue { get; set; }
    [ProtoMember(38)] public int FamilyID { get; set; }
    [ProtoMember(39), DefaultValue("")] public string? FamilyName { get; set; }
    [ProtoMember(40)] public int GuildRank { get; set; }
    [ProtoMember(41)] public int FamilyRank { get; set; }
    [ProtoMember(42)] public int OfficeRank { get; set; }
    [ProtoMember(43)] public int SelfCurrentTitleID { get; set; }
    [ProtoMember(44)] public int MaskID { get; set; }
    [ProtoMember(45)] public bool IsShowMask { get; set; }
    [ProtoMember(46)] public int SpecialTitle { get; set; }
    [ProtoMember(47)] public int SignetID { get; set; }
    [ProtoMember(48)] public int SwingID { get; set; }
    [ProtoMember(49)] public int Reincarnation { get; set; }
    /// <summary>
    /// Zero means no outerwear: an absent id decodes to 0, and the 2D properties test for greater
    /// than 0. With ArmorID 31, OutArmorID 520 and the armour flag set, ArmorID2D is 520; clear the
    /// flag or set OutArmorID to 0 and it is 31.
    /// </summary>
    [ProtoMember(50)] public int OutArmorID { get; set; }
    [ProtoMember(51)] public int OutWeaponID { get; set; }
    [ProtoMember(52)] public int OutHorseID { get; set; }
    [ProtoMember(53)] public int OutHelmID { get; set; }
    [ProtoMember(54)] public bool IsShowArmorOuterwear { get; set; }
    [ProtoMember(55)] public bool IsShowWeaponOuterwear { get; set; }
    [ProtoMember(56)] public bool IsShowHorseOuterwear { get; set; }
    [ProtoMember(57)] public bool IsShowHelmOuterwear { get; set; }
    [ProtoMember(58)] public bool IsShowSwing { get; set; }
    [ProtoMember(59)] public int Horse_Belt { get; set; }
    [ProtoMember(60)] public int Horse_Muzzle { get; set; }
    [ProtoMember(61)] public int Horse_Saddle { get; set; }
    [ProtoMember(62)] public int Horse_Boot { get; set; }
    [ProtoMember(63)] public int Horse_Stirrup { get; set; }

    /// <summary>Armour shown on the body: the outerwear when it is shown and set, otherwise the worn armour.</summary>
    public int ArmorID2D => IsShowArmorOuterwear && OutArmorID > 0 ? OutArmorID : ArmorID;

    /// <summary>Weapon shown in hand: the outerwear when it is shown and set, otherwise the worn weapon.</summary>
    public int WeaponID2D => IsShowWeaponOuterwear && OutWeaponID > 0 ? OutWeaponID : WeaponID;

    /// <summary>Helm shown on the head: the outerwear when it is shown and set, otherwise the worn helm.</summary>
    public int HelmID2D => IsShowHelmOuterwear && OutHelmID > 0 ? OutHelmID : HelmID;

    /// <summary>Horse shown under the rider: the outerwear when it is shown and set, otherwise the worn horse.</summary>
    public int HorseID2D => IsShowHorseOuterwear && OutHorseID > 0 ? OutHorseID : HorseID;
}

[ProtoContract]
public sealed class RoleAttributes
{
    [ProtoMember(1)] public int RemainPoint { get; set; }
    [ProtoMember(2)] public int Damage { get; set; }
    [ProtoMember(3)] public int Crit { get; set; }
    [ProtoMember(4)] public int MoveSpeed { get; set; }
    [ProtoMember(5)] public int AtkSpeed { get; set; }
    [ProtoMember(6)] public int Hit { get; set; }
    [ProtoMember(7)] public int Dodge { get; set; }
    [ProtoMember(8)] public int Def { get; set; }
    [ProtoMember(9)] public int PoisonRes { get; set; }
    [ProtoMember(10)] public int LightningRes { get; set; }
    [ProtoMember(11)] public int IceRes { get; set; }
    [ProtoMember(12)] public int FireRes { get; set; }
    [ProtoMember(13)] public int Str { get; set; }
    [ProtoMember(14)] public int Dex { get; set; }
    [ProtoMember(15)] public int Sta { get; set; }
    [ProtoMember(16)] public int Int { get; set; }
    /// <summary>
    /// Further values can travel here by key without a new member number. The map is null when the
    /// sender had no entries, so a lookup needs a null check first.
    /// </summary>
    [ProtoMember(17)] public Dictionary<int, int>? OtherProperties { get; set; }
}

/// <summary>
/// Camp and Class are cut out of DBID on each read and have no setter, so they change only through
/// DBID, which is the one of the three that travels. DBID 503 gives Camp 5 and Class 3; DBID 0
/// gives 0 for both. The packing has room for classes 0 to 99: a class of 100 would carry into the
/// camp.
/// </summary>
[ProtoContract]
public sealed class ReputeInfo
{
    [ProtoMember(1)] public int DBID { get; set; }
    [ProtoMember(2)] public int Level { get; set; }
    [ProtoMember(3)] public int Exp { get; set; }

    /// <summary>The camp packed in <see cref="DBID"/> (camp × 100 + class).</summary>
    public int Camp => DBID / 100;

    /// <summary>The class packed in <see cref="DBID"/> (camp × 100 + class).</summary>
    public int Class => DBID % 100;
}

[ProtoContract]
public sealed class LifeSkillPram
{
    [ProtoMember(1)] public int LifeSkillID { get; set; }
    [ProtoMember(2)] public int LifeSkillLevel { get; set; }
    [ProtoMember(3)] public int LifeSkillExp { get; set; }
}

[ProtoContract]
public sealed class ChangeEquipData
{
    [ProtoMember(1)] public int RoleID { get; set; }
    /// <summary>
    /// Null is left out and comes back as null, whereas a GoodsData with nothing but defaults is
    /// written as an empty sub-message and comes back as an object, so the two stay
    /// distinguishable.
    /// </summary>
    [ProtoMember(2)] public GoodsData? EquipGoodsData { get; set; }
    [ProtoMember(3)] public int Type { get; set; }
}

[ProtoContract]
public sealed class G2C_RoleNameChanged
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? RoleName { get; set; }
}

/// <summary>
/// A title that was cleared and one the sender never filled look the same to the reader: both
/// arrive as null.
/// </summary>
[ProtoContract]
public sealed class G2C_RoleTitleChanged
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? Title { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? GuildTitle { get; set; }
}

[ProtoContract]
public sealed class RoleFactionChanged
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int FactionID { get; set; }
    [ProtoMember(3)] public int RouteID { get; set; }
}

[ProtoContract]
public sealed class SCClientHeart
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int RandToken { get; set; }
    [ProtoMember(3)] public long Ticks { get; set; }
    [ProtoMember(4)] public long ClientTicks { get; set; }
}

/// <summary>
/// Has two encodings that must agree: the ProtoMember numbers used by protobuf-net, and the fixed
/// order of five values used by toBytes and fromBytes. Adding or reordering a member means changing
/// the numbers, the list in toBytes, the list that seeds fromBytes and the copy back, all together.
/// </summary>
[ProtoContract]
public sealed class CSPropAddPoint : IProtoBuffData
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int Strength { get; set; }
    [ProtoMember(3)] public int Intelligence { get; set; }
    [ProtoMember(4)] public int Dexterity { get; set; }
    [ProtoMember(5)] public int Constitution { get; set; }

    /// <summary>
    /// The position in the list stands for the field number, the first place being field 1, so
    /// RoleID must stay first and Constitution fifth.
    /// </summary>
    public byte[] toBytes() => ProtoUtil.WriteInt32Fields([RoleID, Strength, Intelligence, Dexterity, Constitution]);

    /// <summary>Reads the record from data[offset, offset + count); members absent from the body keep their values.</summary>
    /// <returns>count when the body was read, -1 (logged) when it is malformed; the record is then unchanged.</returns>
    public int fromBytes(byte[] data, int offset, int count)
    {
        // Seeds the buffer with the current values, so a place the body does not mention still
        // holds the old number when it is copied back. With Strength at 3 and a body that has only
        // Dexterity 5, Strength stays 3 and Dexterity becomes 5. Decode into a fresh instance
        // where absent has to mean 0.
        Span<int> values = [RoleID, Strength, Intelligence, Dexterity, Constitution];
        int read = ProtoUtil.ReadInt32Fields(data, offset, count, values, nameof(CSPropAddPoint));
        // Leaves before the first assignment. ReadInt32Fields works on the local span, so whatever
        // it stored there before failing does not reach the properties.
        if (read < 0)
        {
            return read;
        }

        // The indexes repeat the order of the seed above; a swap here would put one attribute's
        // points into another without an error.
        RoleID = values[0];
        Strength = values[1];
        Intelligence = values[2];
        Dexterity = values[3];
        Constitution = values[4];
        return read;
    }
}

/// <summary>
/// With SelectedID 0 the encoded body is zero bytes long, and such a body decodes to the same
/// record, so an empty payload is a valid message and not a missing one.
/// </summary>
[ProtoContract]
public sealed class C2G_ClientRevive
{
    [ProtoMember(1)] public int SelectedID { get; set; }
}

[ProtoContract]
public sealed class LineData
{
    [ProtoMember(1)] public int LineID { get; set; }
    /// <summary>
    /// An address that was not sent arrives as null and a port that was not sent as 0, so both need
    /// a check before a connection is opened with them.
    /// </summary>
    [ProtoMember(2), DefaultValue("")] public string? GameServerIP { get; set; }
    [ProtoMember(3)] public int GameServerPort { get; set; }
    [ProtoMember(4)] public int OnlineCount { get; set; }
}
