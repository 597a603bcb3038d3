/*
 * Holds the automatic-play settings as protobuf-net contracts: a root record points to one record
 * per section. Encoding starts at the root and nests the non-null sections inside it, so a single
 * Base64 text carries the whole set. The ProtoMember numbers identify the members on the wire and
 * property names are not sent. Renaming a property therefore leaves the bytes unchanged, but a
 * changed or reused number makes settings that are already stored decode wrongly. The classes hold
 * no logic and check no values.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Quorin.Network.Records;

// The player's automatic-play settings, carried Base64-encoded in the role record's settings text.
// Members at their default value (0, false, empty or absent) are not written; empty text and
// empty lists therefore read back as absent (null).

[ProtoContract]
public sealed class AutoSettingConfig
{
    /// <summary>
    /// A null section is left out, while a section object with its members at their defaults is
    /// still written as a key and a zero length, here 0A 00, and reads back as an object. Readers
    /// have to handle null apart from a section with everything off.
    /// </summary>
    [ProtoMember(1)] public SupportAndPkConfig? _AutoPKConfig { get; set; }
    [ProtoMember(2)] public PickItemConfig? _PickItemConfig { get; set; }
    [ProtoMember(3)] public AutoTrainConfig? _AutoTrainConfig { get; set; }
    [ProtoMember(4)] public QickItemConfig? _QickItemConfig { get; set; }
    [ProtoMember(5)] public AutoSupportConfig? _AutoSupportConfig { get; set; }
}

[ProtoContract]
public sealed class QickItemConfig
{
    [ProtoMember(1)] public int QuickKeySlot1 { get; set; }
    [ProtoMember(2)] public int QuickKeySlot2 { get; set; }
}

[ProtoContract]
public sealed class SupportAndPkConfig
{
    [ProtoMember(1)] public bool IsAutoHp { get; set; }
    /// <summary>
    /// A value of 50 becomes the bytes 10 32: the key is (2 &lt;&lt; 3) | 0 = 16, then the number
    /// follows as a varint.
    /// </summary>
    [ProtoMember(2)] public int HpPercent { get; set; }
    [ProtoMember(3)] public int MpPercent { get; set; }
    [ProtoMember(4)] public bool IsAutoEat { get; set; }
    [ProtoMember(5)] public bool IsBuffNM { get; set; }
    [ProtoMember(6)] public int AutoNMPercent { get; set; }
    [ProtoMember(7)] public bool IsAutoReviceTeam { get; set; }
    [ProtoMember(8)] public bool IsAutoPKAgain { get; set; }
    [ProtoMember(9)] public bool IsLowHpSelect { get; set; }
    [ProtoMember(10)] public bool IsElementalSelect { get; set; }
    [ProtoMember(11)] public List<int>? SkillPKSelect { get; set; }
    [ProtoMember(12)] public int HPMedicine { get; set; }
    [ProtoMember(13)] public int MPMedicine { get; set; }
    [ProtoMember(14)] public bool AutoInviter { get; set; }
    [ProtoMember(15)] public bool AutoAccect { get; set; }
    /// <summary>
    /// From number 16 on the key takes two bytes: (16 &lt;&lt; 3) | 0 = 128 no longer fits the
    /// seven bits of one varint byte, while number 15 gives 120 and does.
    /// </summary>
    [ProtoMember(16)] public bool DisplayEnemyUI { get; set; }
    [ProtoMember(17)] public bool UsingBaseSkill { get; set; }
    [ProtoMember(18)] public bool ChaseTarget { get; set; }
    [ProtoMember(19)] public bool UseSkillByCombo { get; set; }
    [ProtoMember(20)] public bool IsAutoPet { get; set; }
}

[ProtoContract]
public sealed class PickItemConfig
{
    [ProtoMember(1)] public bool IsAutoPickUp { get; set; }
    [ProtoMember(2)] public int RadiusPick { get; set; }
    [ProtoMember(3)] public bool IsOnlyPickCrytal { get; set; }
    [ProtoMember(4)] public int CrytalLevel { get; set; }
    [ProtoMember(5)] public bool IsOnlyPickEquip { get; set; }
    [ProtoMember(6)] public int StarPick { get; set; }
    [ProtoMember(7)] public bool IsAutoSort { get; set; }
    [ProtoMember(8)] public bool IsAutoSellItem { get; set; }
    [ProtoMember(9)] public int StarWillSell { get; set; }
    [ProtoMember(10)] public bool PickUpOtherItems { get; set; }
}

[ProtoContract]
public sealed class AutoTrainConfig
{
    [ProtoMember(1)] public bool IsRadius { get; set; }
    [ProtoMember(2)] public int Raidus { get; set; }
    [ProtoMember(3)] public int AttackMode { get; set; }
    /// <summary>
    /// Elements keep their order, and a 0 inside the list is written, unlike a 0 in a plain int
    /// member.
    /// </summary>
    [ProtoMember(4)] public List<int>? SkillSelect { get; set; }
    [ProtoMember(5)] public bool IsAutoFireCamp { get; set; }
    [ProtoMember(6)] public bool IsSkipBoss { get; set; }
    /// <summary>
    /// SupportAndPkConfig has its own IsLowHpSelect under 9 and UseSkillByCombo under 19; the two
    /// sections are stored apart, so their values may differ.
    /// </summary>
    [ProtoMember(7)] public bool IsLowHpSelect { get; set; }
    [ProtoMember(8)] public bool AutoDrinkWine { get; set; }
    [ProtoMember(9)] public bool UseNewbieSkill { get; set; }
    [ProtoMember(10)] public bool UseSkillByCombo { get; set; }
}

[ProtoContract]
public sealed class AutoSupportConfig
{
    [ProtoMember(1)] public bool AutoPetHP { get; set; }
    [ProtoMember(2)] public int AutoPetHPPercent { get; set; }
    [ProtoMember(3)] public int PetHPMedicine { get; set; }
    [ProtoMember(4)] public bool AutoPetLife { get; set; }
    [ProtoMember(5)] public bool AutoPetJoy { get; set; }
    [ProtoMember(6)] public bool AutoCallPet { get; set; }
}
