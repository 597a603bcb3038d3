/*
 * Carries the equipment-crafting messages as protobuf-net contracts. Most requests name the pieces
 * by DbID, some with a socket index, while the replies give a result number and in some cases the
 * changed properties as text. The input-box records work as pairs: one describes the box with a
 * title and texts, the other returns the chosen goods, and both have a Tag. Several records have
 * the same layout on the wire and the bytes do not name their type, so the caller must pick the
 * right class to decode into.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Quorin.Network.Records;

// Equipment crafting: sockets and stones, crystal stones, enhancement, refining, seals, meridian steps and the server's item input boxes.
// Members at their default value (0, false, empty or absent) are not written; empty text and
// empty lists therefore read back as absent (null).

[ProtoContract]
public sealed class C2G_EquipUnlockMosaic
{
    [ProtoMember(1)] public int EquipDbID { get; set; }
    [ProtoMember(2)] public int Index { get; set; }
    /// <summary>
    /// The layout equals that of C2G_EquipMosaicStone, three ints under 1 to 3. Bytes of one decode
    /// as the other without an error, and LockDbID would land in StoneDbID.
    /// </summary>
    [ProtoMember(3)] public int LockDbID { get; set; }
}

[ProtoContract]
public sealed class G2C_EquipUnlockMosaic
{
    /// <summary>
    /// An int rather than a bool, so result values besides 0 and 1 survive. A 0 is not sent, so an
    /// empty body reads as IsSuccess 0.
    /// </summary>
    [ProtoMember(1)] public int IsSuccess { get; set; }
    [ProtoMember(2)] public int Index { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? ChangedProps { get; set; }
}

[ProtoContract]
public sealed class C2G_EquipMosaicStone
{
    [ProtoMember(1)] public int EquipDbID { get; set; }
    [ProtoMember(2)] public int Index { get; set; }
    [ProtoMember(3)] public int StoneDbID { get; set; }
}

[ProtoContract]
public sealed class G2C_EquipMosaicStone
{
    [ProtoMember(1)] public int IsSuccess { get; set; }
    [ProtoMember(2)] public int Index { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? ChangedProps { get; set; }
}

[ProtoContract]
public sealed class C2G_EquipRemoveStone
{
    [ProtoMember(1)] public int EquipDbID { get; set; }
    [ProtoMember(2)] public int Index { get; set; }
}

[ProtoContract]
public sealed class G2C_EquipRemoveStone
{
    [ProtoMember(1)] public int IsSuccess { get; set; }
    [ProtoMember(2)] public int Index { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? ChangedProps { get; set; }
}

[ProtoContract]
public sealed class C2G_EquipGraftStone
{
    /// <summary>
    /// Four numbered members instead of a list, so an id keeps its position when another is left
    /// out: with 7, 0, 9, 0 just the numbers 1 and 3 are written, and both values read back in
    /// their places.
    /// </summary>
    [ProtoMember(1)] public int EquipDbID1 { get; set; }
    [ProtoMember(2)] public int EquipDbID2 { get; set; }
    [ProtoMember(3)] public int EquipDbID3 { get; set; }
    [ProtoMember(4)] public int EquipDbID4 { get; set; }
}

[ProtoContract]
public sealed class G2C_EquipGraftStone
{
    [ProtoMember(1)] public int IsSuccess { get; set; }
}

[ProtoContract]
public sealed class CrystalStoneCompose
{
    /// <summary>
    /// The stones are under 1 and MoneyType under 2 here; EquipEnhance puts the equipment first and
    /// moves these two to 2 and 3.
    /// </summary>
    [ProtoMember(1)] public List<int>? CrystalStonesDbID { get; set; }
    [ProtoMember(2)] public int MoneyType { get; set; }
}

[ProtoContract]
public sealed class CrystalStoneSplit
{
    [ProtoMember(1)] public int EquipDbID { get; set; }
    [ProtoMember(2)] public int MoneyType { get; set; }
}

[ProtoContract]
public sealed class EquipEnhance
{
    [ProtoMember(1)] public int EquipDbID { get; set; }
    [ProtoMember(2)] public List<int>? CrystalStonesDbID { get; set; }
    [ProtoMember(3)] public int MoneyType { get; set; }
}

[ProtoContract]
public sealed class G2C_EquipRefine
{
    [ProtoMember(1)] public int EquipDbID { get; set; }
    [ProtoMember(2)] public int RecipeDbID { get; set; }
    [ProtoMember(3)] public List<int>? CrystalStoneDbIDs { get; set; }
    [ProtoMember(4)] public int ProductGoodsID { get; set; }
}

[ProtoContract]
public sealed class SignetEnhance
{
    [ProtoMember(1)] public int SignetDbID { get; set; }
    [ProtoMember(2)] public List<int>? FSDbID { get; set; }
    [ProtoMember(3)] public int Type { get; set; }
}

[ProtoContract]
public sealed class SignetEraser
{
    [ProtoMember(1)] public int SignetDbID { get; set; }
    /// <summary>
    /// Number 2 holds texts here but ints in SignetEnhance, so the two records cannot stand in for
    /// each other although 1 and 3 agree.
    /// </summary>
    [ProtoMember(2)] public List<string>? PropCustom { get; set; }
    [ProtoMember(3)] public int Type { get; set; }
}

/// <remarks>Index and goodsData both claimed number 1; Index takes 2, the next free number.</remarks>
[ProtoContract]
public sealed class MoraicGoodData
{
    [ProtoMember(1)] public GoodsData? goodsData { get; set; }
    [ProtoMember(2)] public int Index { get; set; }
}

/// <remarks>Index and goodsData both claimed number 1; lockData keeps 2 and Index takes 3, the next free number.</remarks>
[ProtoContract]
public sealed class MoraicGoodDataUnLock
{
    [ProtoMember(1)] public GoodsData? goodsData { get; set; }
    [ProtoMember(3)] public int Index { get; set; }
    /// <summary>
    /// The number decides the place on the wire, not the order of declaration: lockData goes under
    /// 2, ahead of Index. In MoraicGoodData number 2 is an int with the key 16, while here the key
    /// is (2 &lt;&lt; 3) | 2 = 18, so the two records are not interchangeable.
    /// </summary>
    [ProtoMember(2)] public GoodsData? lockData { get; set; }
}

[ProtoContract]
public sealed class UpgradeStepData
{
    [ProtoMember(1)] public int IsSuccess { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? SelfMeridians { get; set; }
    /// <summary>
    /// A long, so the total may pass the int limit of 2,147,483,647. Small values cost no more
    /// bytes than an int would, since both travel as varints.
    /// </summary>
    [ProtoMember(3)] public long TotalValue { get; set; }
}

[ProtoContract]
public sealed class C2G_InputEquipAndMaterials
{
    [ProtoMember(1)] public GoodsData? Equip { get; set; }
    /// <summary>
    /// By default protobuf-net throws on a null element while encoding a list, so leave missing
    /// goods out instead of adding null.
    /// </summary>
    [ProtoMember(2)] public List<GoodsData>? Materials { get; set; }
    /// <summary>
    /// Tag has number 3 here and 5 in G2C_InputEquipAndMaterials; the C2G_InputItems pair uses 2
    /// and 4. Carry it over by property, not by number.
    /// </summary>
    [ProtoMember(3), DefaultValue("")] public string? Tag { get; set; }
}

[ProtoContract]
public sealed class G2C_InputEquipAndMaterials
{
    [ProtoMember(1), DefaultValue("")] public string? Title { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? Description { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? OtherDetail { get; set; }
    [ProtoMember(4)] public bool MustIncludeMaterials { get; set; }
    [ProtoMember(5), DefaultValue("")] public string? Tag { get; set; }
}

[ProtoContract]
public sealed class C2G_InputItems
{
    [ProtoMember(1)] public List<GoodsData>? Items { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? Tag { get; set; }
}

[ProtoContract]
public sealed class G2C_InputItems
{
    [ProtoMember(1), DefaultValue("")] public string? Title { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? Description { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? OtherDetail { get; set; }
    [ProtoMember(4), DefaultValue("")] public string? Tag { get; set; }
}
