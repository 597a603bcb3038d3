/*
 * Defines the protobuf-net bodies for items a role owns, the attributes generated for them and the
 * changes made to them. protobuf-net identifies a member by its number, not its name, so
 * renumbering breaks peers while renaming leaves the wire format alone. SCModGoods and
 * SC_SprUseGoods hold only int members and can also encode and decode themselves through
 * ProtoUtil, which takes their values by position. GoodsData and AddGoodsData share the
 * ItemPramenter keys for their parameter dictionaries. In a new instance an absent number reads as
 * 0, so zero and not sent look the same.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Quorin.Network.Records;

// Owned items, their generated attributes and their changes.
// Members at their default value (0, false, empty or absent) are not written; empty text and
// empty lists therefore read back as absent (null).

[ProtoContract]
public sealed class GoodsData
{
    [ProtoMember(1)] public int Id { get; set; }
    [ProtoMember(2)] public int GoodsID { get; set; }
    [ProtoMember(3)] public int Using { get; set; }
    [ProtoMember(4)] public int Forge_level { get; set; }
    /// <summary>
    /// Start and end times travel as plain text that the record neither parses nor checks.
    /// </summary>
    [ProtoMember(5), DefaultValue("")] public string? Starttime { get; set; }
    [ProtoMember(6), DefaultValue("")] public string? Endtime { get; set; }
    [ProtoMember(7)] public int Site { get; set; }
    [ProtoMember(8), DefaultValue("")] public string? Props { get; set; }
    [ProtoMember(9)] public int GCount { get; set; }
    [ProtoMember(10)] public int Binding { get; set; }
    [ProtoMember(11)] public int BagIndex { get; set; }
    [ProtoMember(12)] public int Strong { get; set; }
    [ProtoMember(13)] public int Series { get; set; }
    /// <summary>
    /// Each entry carries its enum key as a number, so the entry stored under 3 is the one Creator
    /// finds. An empty dictionary writes nothing and reads back as null, which is why Creator tests
    /// for null before the lookup.
    /// </summary>
    [ProtoMember(14)] public Dictionary<ItemPramenter, string>? OtherParams { get; set; }

    /// <summary>The maker's name kept in <see cref="OtherParams"/>, or "" when there is none.</summary>
    public string Creator =>
        OtherParams != null && OtherParams.TryGetValue(ItemPramenter.Creator, out var creator) && creator != null ? creator : "";
}

/// <summary>
/// The count members are stored beside their lists and are not derived from them, so code that
/// changes a list has to set its count as well. Zeros inside a list are written, unlike a member
/// that is zero, so positions survive: [0, 7] reads back as two elements.
/// </summary>
[ProtoContract]
public sealed class ItemGenByteData
{
    [ProtoMember(1)] public int BasicPropCount { get; set; }
    [ProtoMember(2)] public List<int>? BasicPropValue { get; set; }
    /// <summary>
    /// Travels separately from the list after it: true with an empty list reads back as true with a
    /// null list.
    /// </summary>
    [ProtoMember(3)] public bool HaveBookProperties { get; set; }
    [ProtoMember(4)] public List<int>? BookPropertyValue { get; set; }
    [ProtoMember(5)] public int GreenPropCount { get; set; }
    [ProtoMember(6)] public List<int>? GreenPropValue { get; set; }
    [ProtoMember(7)] public int HiddenProbsCount { get; set; }
    [ProtoMember(8)] public List<int>? HiddenProbsValue { get; set; }
    [ProtoMember(9)] public List<int>? IndexBasicPropValue { get; set; }
    [ProtoMember(10)] public int StoneProbsCount { get; set; }
    [ProtoMember(11)] public List<KMagicInfoStone>? StoneProbs { get; set; }
}

/// <summary>
/// Element of ItemGenByteData.StoneProbs. An element whose members are all 0 is still written, as
/// an empty message, so the list keeps its length and order.
/// </summary>
[ProtoContract]
public sealed class KMagicInfoStone
{
    [ProtoMember(1)] public int nAttribType { get; set; }
    [ProtoMember(2)] public int nLevel { get; set; }
    [ProtoMember(3)] public int Value_1 { get; set; }
    [ProtoMember(4)] public int Value_2 { get; set; }
    [ProtoMember(5)] public int Value_3 { get; set; }
    [ProtoMember(6)] public int ItemID { get; set; }
    [ProtoMember(7)] public int Index { get; set; }
    [ProtoMember(8)] public int IsUnLock { get; set; }
}

/// <summary>
/// Overlaps GoodsData in content but not in numbering: Binding is member 6 here and 10 there,
/// OtherParams 12 here and 14 there. Bodies of the two types cannot be read as each other, and
/// copying between them has to go member by member.
/// </summary>
[ProtoContract]
public sealed class AddGoodsData
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public int ID { get; set; }
    [ProtoMember(3)] public int GoodsID { get; set; }
    [ProtoMember(4)] public int ForgeLevel { get; set; }
    [ProtoMember(5)] public int GoodsNum { get; set; }
    [ProtoMember(6)] public int Binding { get; set; }
    [ProtoMember(7)] public int Site { get; set; }
    [ProtoMember(8)] public int NewHint { get; set; }
    [ProtoMember(9), DefaultValue("")] public string? NewEndTime { get; set; }
    [ProtoMember(10)] public int Strong { get; set; }
    [ProtoMember(11)] public int BagIndex { get; set; }
    [ProtoMember(12)] public Dictionary<ItemPramenter, string>? OtherParams { get; set; }
    [ProtoMember(13)] public int Using { get; set; }
    [ProtoMember(14), DefaultValue("")] public string? Props { get; set; }
    [ProtoMember(15)] public int Series { get; set; }
}

[ProtoContract]
public sealed class NewGoodsPackData
{
    [ProtoMember(1)] public int OwnerRoleID { get; set; }
    [ProtoMember(2)] public int AutoID { get; set; }
    [ProtoMember(3)] public int PosX { get; set; }
    [ProtoMember(4)] public int PosY { get; set; }
    [ProtoMember(5)] public int GoodsID { get; set; }
    [ProtoMember(6)] public long ProductTicks { get; set; }
    [ProtoMember(7)] public int TeamID { get; set; }
    [ProtoMember(8), DefaultValue("")] public string? HTMLColor { get; set; }
    [ProtoMember(9)] public int GoodCount { get; set; }
    [ProtoMember(10)] public int Star { get; set; }
    [ProtoMember(11)] public int EnhanceLevel { get; set; }
}

/// <summary>
/// A new member has to be added in four places: the attribute number, the list in toBytes, and the
/// starting list and the copy back in fromBytes. The positional helpers take only int values, so
/// text or a long would not fit this path.
/// </summary>
[ProtoContract]
public sealed class SCModGoods : IProtoBuffData
{
    [ProtoMember(1)] public int State { get; set; }
    [ProtoMember(2)] public int ModType { get; set; }
    [ProtoMember(3)] public int ID { get; set; }
    [ProtoMember(4)] public int IsUsing { get; set; }
    [ProtoMember(5)] public int Site { get; set; }
    [ProtoMember(6)] public int Count { get; set; }
    [ProtoMember(7)] public int BagIndex { get; set; }
    [ProtoMember(8)] public int NewHint { get; set; }

    /// <summary>
    /// The list follows member numbers 1 to 8; swapping two entries would send one value under the
    /// other's number.
    /// </summary>
    public byte[] toBytes() => ProtoUtil.WriteInt32Fields([State, ModType, ID, IsUsing, Site, Count, BagIndex, NewHint]);

    /// <summary>Reads the record from data[offset, offset + count); members absent from the body keep their values.</summary>
    /// <returns>count when the body was read, -1 (logged) when it is malformed; the record is then unchanged.</returns>
    public int fromBytes(byte[] data, int offset, int count)
    {
        // Starts from the current values so that members absent from the body survive. With Count
        // 5 and BagIndex 2, a body holding only Count 3 gives Count 3 and BagIndex 2. As zeros are
        // not written, read into a new instance when an absent member must mean 0.
        Span<int> values = [State, ModType, ID, IsUsing, Site, Count, BagIndex, NewHint];
        int read = ProtoUtil.ReadInt32Fields(data, offset, count, values, nameof(SCModGoods));
        // Returning before the copy back is what leaves the record unchanged, since the helper has
        // touched only the local values.
        if (read < 0)
        {
            return read;
        }

        // The indexes repeat the order of the starting list, so index i holds member i + 1.
        State = values[0];
        ModType = values[1];
        ID = values[2];
        IsUsing = values[3];
        Site = values[4];
        Count = values[5];
        BagIndex = values[6];
        NewHint = values[7];
        return read;
    }
}

/// <summary>
/// Contains a list, so it does not fit the int-only helpers and relies on the protobuf-net
/// attributes alone.
/// </summary>
[ProtoContract]
public sealed class CS_SprUseGoods
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public List<int>? DbIds { get; set; }
}

/// <summary>
/// Names a single DbId, whereas CS_SprUseGoods carries a list of them. It follows the same
/// positional scheme as SCModGoods, with three values.
/// </summary>
[ProtoContract]
public sealed class SC_SprUseGoods : IProtoBuffData
{
    [ProtoMember(1)] public int Error { get; set; }
    [ProtoMember(2)] public int DbId { get; set; }
    [ProtoMember(3)] public int Cnt { get; set; }

    public byte[] toBytes() => ProtoUtil.WriteInt32Fields([Error, DbId, Cnt]);

    /// <summary>Reads the record from data[offset, offset + count); members absent from the body keep their values.</summary>
    /// <returns>count when the body was read, -1 (logged) when it is malformed; the record is then unchanged.</returns>
    public int fromBytes(byte[] data, int offset, int count)
    {
        // Order must match toBytes and the copy back below; the current values are the fallback
        // for absent members.
        Span<int> values = [Error, DbId, Cnt];
        int read = ProtoUtil.ReadInt32Fields(data, offset, count, values, nameof(SC_SprUseGoods));
        if (read < 0)
        {
            return read;
        }

        Error = values[0];
        DbId = values[1];
        Cnt = values[2];
        return read;
    }
}

/// <summary>Keys of <see cref="GoodsData.OtherParams"/> and <see cref="AddGoodsData.OtherParams"/>.</summary>
public enum ItemPramenter
{
    /// <summary>
    /// These numbers are the dictionary keys on the wire, so existing ones must keep their values.
    /// </summary>
    Pram_1 = 0,
    Pram_2 = 1,
    Pram_3 = 2,
    Creator = 3,
    /// <summary>
    /// One above the highest key, Creator = 3; a key added after Creator would take 4 and move this
    /// up.
    /// </summary>
    Max = 4,
}
