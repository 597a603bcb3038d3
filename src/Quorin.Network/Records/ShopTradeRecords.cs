/*
 * Holds the protobuf messages for shops, player exchange, stalls and mail. Two of them do work in
 * protobuf-net callbacks. ShopTab gives its items a reference back to itself after decoding.
 * ExchangeData offers its goods to callers as a dictionary of lists and converts it to and from a
 * list of ExchangeGoodsEntry around each encode and decode. The callbacks run when protobuf-net
 * handles the object, so an instance built in code gets neither step by itself.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Quorin.Network.Records;

// NPC and token shops, player trade, stalls and mail.
// Members at their default value (0, false, empty or absent) are not written; empty text and
// empty lists therefore read back as absent (null).

[ProtoContract]
public sealed class G2C_PlayerSellItemToNPCShop
{
    [ProtoMember(1)] public int RoleID { get; set; }
    [ProtoMember(2)] public GoodsData? ItemGD { get; set; }
    [ProtoMember(3)] public int BoundMoneyHave { get; set; }
}

[ProtoContract]
public sealed class ShopTab
{
    [ProtoMember(1), DefaultValue("")] public string? ShopName { get; set; }
    [ProtoMember(2)] public int ShopID { get; set; }
    [ProtoMember(3)] public List<ShopItem>? Items { get; set; }
    [ProtoMember(4)] public int MoneyType { get; set; }
    [ProtoMember(5)] public int Discount { get; set; }
    [ProtoMember(6), DefaultValue("")] public string? TimeSaleStart { get; set; }
    [ProtoMember(7), DefaultValue("")] public string? TimeSaleEnd { get; set; }
    [ProtoMember(8)] public List<GoodsData>? TotalSellItem { get; set; }

    /// <summary>
    /// Runs once the whole tab has been read, when Items is complete. Items added later stay
    /// unlinked until someone sets ShopItem.ShopTab.
    /// </summary>
    [ProtoAfterDeserialization]
    private void LinkItems()
    {
        if (Items == null)
        {
            return;
        }

        foreach (var item in Items)
        {
            if (item != null)
            {
                item.ShopTab = this;
            }
        }
    }
}

/// <summary>
/// The ShopTab reference further down must stay without a ProtoMember number: with one, tab and
/// item would contain each other and encoding would run in a circle.
/// </summary>
[ProtoContract]
public sealed class ShopItem
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2)] public int ItemID { get; set; }
    [ProtoMember(3)] public int Series { get; set; }
    [ProtoMember(4)] public int Bind { get; set; }
    [ProtoMember(5)] public int ReputeDBID { get; set; }
    [ProtoMember(6)] public int ReputeLevel { get; set; }
    [ProtoMember(7)] public int OfficialLevel { get; set; }
    [ProtoMember(8)] public int Honor { get; set; }
    [ProtoMember(9)] public int Expiry { get; set; }
    [ProtoMember(10)] public int TongFund { get; set; }
    [ProtoMember(11)] public int GoodsIndex { get; set; }
    [ProtoMember(12)] public int GoodsPrice { get; set; }
    [ProtoMember(13)] public int LimitType { get; set; }
    [ProtoMember(14)] public int LimitValue { get; set; }

    /// <summary>Client-side: the tab that lists this article (its currency); set when the tab is decoded, never sent.</summary>
    public ShopTab? ShopTab { get; set; }
}

[ProtoContract]
public sealed class TokenShop
{
    [ProtoMember(1)] public List<ShopTab>? Token { get; set; }
    [ProtoMember(2)] public List<ShopTab>? BoundToken { get; set; }
    [ProtoMember(3)] public List<TokenShopStoreProduct>? StoreProducts { get; set; }
}

[ProtoContract]
public sealed class TokenShopStoreProduct
{
    [ProtoMember(1), DefaultValue("")] public string? ID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string? Name { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? Hint { get; set; }
    [ProtoMember(4), DefaultValue("")] public string? Icon { get; set; }
    [ProtoMember(5)] public bool Recommend { get; set; }
    [ProtoMember(6)] public int Price { get; set; }
}

[ProtoContract]
public sealed class ExchangeData
{
    [ProtoMember(1)] public int ExchangeID { get; set; }
    [ProtoMember(2)] public int RequestRoleID { get; set; }
    [ProtoMember(3)] public int AgreeRoleID { get; set; }

    /// <summary>Goods each side has put up, by role. Travels as repeated entries {1 key, 2 repeated goods}.</summary>
    public Dictionary<int, List<GoodsData>>? GoodsDict { get; set; }

    /// <summary>
    /// Carries GoodsDict in wire form during an encode or decode. A protobuf map value cannot be a
    /// repeated field, hence the list of entries with a key and goods. As this is instance state,
    /// one object must not be encoded on two threads at once.
    /// </summary>
    [ProtoMember(4)] private List<ExchangeGoodsEntry>? goodsDictWire;

    [ProtoMember(5)] public Dictionary<int, int>? MoneyDict { get; set; }
    [ProtoMember(6)] public Dictionary<int, int>? LockDict { get; set; }
    [ProtoMember(7)] public Dictionary<int, int>? DoneDict { get; set; }
    [ProtoMember(8)] public long AddDateTime { get; set; }
    [ProtoMember(9)] public int Done { get; set; }
    [ProtoMember(10)] public Dictionary<int, int>? YuanBaoDict { get; set; }

    /// <summary>
    /// A null dictionary gives a null list, and nothing is written. Otherwise there is one entry
    /// per key, holding the same list objects as GoodsDict, not copies: a dictionary with two goods
    /// under 7 and none under 9 becomes two entries, the second with only its key on the wire.
    /// </summary>
    [ProtoBeforeSerialization]
    private void PackGoodsDict() =>
        goodsDictWire = GoodsDict?.Select(pair => new ExchangeGoodsEntry { Key = pair.Key, Value = pair.Value }).ToList();

    /// <summary>
    /// Drops the temporary list, so it does not keep goods alive or show old contents after
    /// GoodsDict changes.
    /// </summary>
    [ProtoAfterSerialization]
    private void ReleaseGoodsDict() => goodsDictWire = null;

    [ProtoAfterDeserialization]
    private void UnpackGoodsDict()
    {
        if (goodsDictWire == null)
        {
            return;
        }

        // When decoding into an object that already has a dictionary, the entries are added to it
        // and its other keys stay.
        GoodsDict ??= new Dictionary<int, List<GoodsData>>();
        foreach (var entry in goodsDictWire)
        {
            // Assigning by index lets the last of two entries with the same key win, where Add
            // would throw. An entry without goods arrives with a null Value and becomes an empty
            // list, so a role that put up nothing keeps its key.
            GoodsDict[entry.Key] = entry.Value ?? new List<GoodsData>();
        }

        // Without this, a second decode into the same object could apply the old entries again.
        goodsDictWire = null;
    }
}

[ProtoContract]
public sealed class StallData
{
    [ProtoMember(1)] public int StallID { get; set; }
    [ProtoMember(2)] public int RoleID { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? StallName { get; set; }
    [ProtoMember(4), DefaultValue("")] public string? StallMessage { get; set; }
    [ProtoMember(5)] public List<GoodsData>? GoodsList { get; set; }
    [ProtoMember(6)] public Dictionary<int, int>? GoodsPriceDict { get; set; }
    [ProtoMember(7)] public long AddDateTime { get; set; }
    [ProtoMember(8)] public int Start { get; set; }
}

[ProtoContract]
public sealed class MailData
{
    [ProtoMember(1)] public int MailID { get; set; }
    [ProtoMember(2)] public int SenderRID { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? SenderRName { get; set; }
    [ProtoMember(4), DefaultValue("")] public string? SendTime { get; set; }
    [ProtoMember(5)] public int ReceiverRID { get; set; }
    /// <summary>
    /// Only number 6 travels, so the spelling of this name matters to callers and to the output of
    /// RecordText, not to the other side.
    /// </summary>
    [ProtoMember(6), DefaultValue("")] public string? ReveiverRName { get; set; }
    [ProtoMember(7), DefaultValue("")] public string? ReadTime { get; set; }
    [ProtoMember(8)] public int IsRead { get; set; }
    [ProtoMember(9)] public int MailType { get; set; }
    [ProtoMember(10)] public int HasFetchAttachment { get; set; }
    [ProtoMember(11), DefaultValue("")] public string? Subject { get; set; }
    [ProtoMember(12), DefaultValue("")] public string? Content { get; set; }
    [ProtoMember(13)] public int BoundToken { get; set; }
    [ProtoMember(14)] public int BoundMoney { get; set; }
    [ProtoMember(15)] public List<GoodsData>? GoodsList { get; set; }
}

/// <summary>One entry of <see cref="ExchangeData.GoodsDict"/> on the wire.</summary>
[ProtoContract]
internal sealed class ExchangeGoodsEntry
{
    /// <summary>
    /// A key of 0 is left out of the entry and reads back as 0, so it survives the trip like any
    /// other key.
    /// </summary>
    [ProtoMember(1)] public int Key { get; set; }
    [ProtoMember(2)] public List<GoodsData>? Value { get; set; }
}
