/*
 * Keeps the client's copy of items in step with the server. The bag and worn items live in the
 * role record's GoodsDataList, the portable bag in Global.Data's PortableGoodsDataList, and each
 * item is found by its Id, or by its Using slot for worn looks. A handler changes the list or the
 * item in place first and then tells the bag registry, the portable bag, the role window or the
 * scene, since these are to show the new state. Without the role record or Global.Data a change is
 * dropped.
 */
using Quorin.Client.Commands;
using Quorin.Client.Items;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The player's goods: new items (130), changed ones (131), worn looks (137), forging (163), items
/// handed over (174), item records renewed (428), and the bag and portable bag sent whole (206, 237,
/// 244). The role record's lists change first; then the bag grids (through the bag registry) and the
/// portable bag show the change.
/// </summary>
public sealed partial class PlayZone
{
    public const string BagFullText = "Túi đã đầy!";
    public const string BagFullUnequipText = "Túi đã đầy, không thể tháo trang bị!";
    public const string EquipDoneText = "Trang bị thành công!";
    public const string UnequipDoneText = "Gỡ trang bị thành công!";

    /// <summary>The container of the portable bag (the bag is 0).</summary>
    private const int PortableSite = 1;

    /// <summary>The start time every item added by the server gets.</summary>
    public const string AddedItemStartTime = "1900-01-01 12:00:00";

    /// <summary>The refusals of a goods change (131 <c>State</c>).</summary>
    public const int ModGoodsBagFull = -3;
    public const int ModGoodsBagFullUnequip = -1000;

    private static void RegisterGoodsCommands(NetCommandTable t)
    {
        t.Add(TCPGameServerCmds.CMD_SPR_ADD_GOODS, NetBody.Record, static (root, e) =>
        {
            if (Record<AddGoodsData>(e) is { } added)
            {
                root.OnAddGoods(added);
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_MOD_GOODS, NetBody.Record, static (root, e) =>
        {
            var change = new SCModGoods();
            var bytes = e.bytesData ?? [];
            // The length goes into the check together with the reader's result, and a null body is
            // read as an empty one. A change that fails the check never reaches the lists.
            if (root.AssertNetworkException(ReadModGoods(change, bytes), bytes.Length, TCPGameServerCmds.CMD_SPR_MOD_GOODS))
            {
                root.OnModGoods(change);
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_CHGCODE, NetBody.Record, static (root, e) =>
        {
            if (Record<ChangeEquipData>(e) is { } change)
            {
                root.OnChangeCode(change);
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_FORGE, NetBody.Text, static (root, e) =>
        {
            if (root.Checked(e, 5) is { } f)
            {
                OnForge(Int(f, 0), Int(f, 1), Int(f, 2), Int(f, 3), Int(f, 4));
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_MOVEGOODSDATA, NetBody.Text, static (root, e) =>
        {
            // Field 1 is the item's ID; field 0 is not used here.
            if (root.Checked(e, 2) is { } f)
            {
                root.OnGoodsMovedOut(Int(f, 1));
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_NOTIFYGOODSINFO, NetBody.Record, static (root, e) =>
        {
            // Renews a bag item in place, so views holding the object keep it. Only the six fields
            // below are taken: count, slot, site and forge level stay, and no view is refreshed
            // here. An ID that is not in the bag is ignored.
            if (Record<GoodsData>(e) is { } record && Global.Data?.RoleData?.GoodsDataList?.FirstOrDefault(g => g is not null && g.Id == record.Id) is { } item)
            {
                (item.GoodsID, item.Binding, item.Props, item.Series, item.Strong, item.OtherParams) =
                    (record.GoodsID, record.Binding, record.Props, record.Series, record.Strong, record.OtherParams);
            }
        });
        t.Add(TCPGameServerCmds.CMD_GETGOODSLISTBYSITE, NetBody.Record, static (root, e) =>
        {
            if (Global.Data is not { } data)
            {
                return;
            }

            // A missing record becomes an empty list, so the portable bag then shows no items.
            // This answer also opens the portable bag when it is closed, unlike the reset further
            // down, which only refreshes an open one.
            data.PortableGoodsDataList = Record<List<GoodsData>>(e) ?? new List<GoodsData>();
            if (root.UIPortableBag is { } bag)
            {
                bag.Refresh();
            }
            else
            {
                root.OpenUIPortableBag();
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_RESETBAG, NetBody.Record, static (root, e) =>
        {
            // A missing record leaves the present bag as it is, where the two portable bag rows
            // would empty theirs.
            if (Record<List<GoodsData>>(e) is { } list && Global.Data?.RoleData is { } role)
            {
                role.GoodsDataList = list;
                UIBagManager.Instance?.Reload();
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_RESETPORTABLEBAG, NetBody.Record, static (root, e) =>
        {
            if (Global.Data is { } data)
            {
                data.PortableGoodsDataList = Record<List<GoodsData>>(e) ?? new List<GoodsData>();
                root.UIPortableBag?.Refresh();
            }
        });
    }

    // The record's own reader; a failure (logged by it, or thrown) is a failed record check.
    private static bool ReadModGoods(SCModGoods change, byte[] bytes)
    {
        try
        {
            // A negative return value from the reader means failure; zero and above pass.
            return change.fromBytes(bytes, 0, bytes.Length) >= 0;
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
            return false;
        }
    }

    /// <summary>
    /// Builds the list entry from the server's record. The end time arrives with '$' in place of
    /// ':', so "12$30$00" becomes "12:30:00"; a missing end time becomes an empty string.
    /// </summary>
    private static GoodsData ItemOf(AddGoodsData added) => new()
    {
        Id = added.ID,
        GoodsID = added.GoodsID,
        Using = added.Using,
        Forge_level = added.ForgeLevel,
        Starttime = AddedItemStartTime,
        Endtime = (added.NewEndTime ?? string.Empty).Replace('$', ':'),
        Site = added.Site,
        Props = added.Props,
        GCount = added.GoodsNum,
        Binding = added.Binding,
        BagIndex = added.BagIndex,
        Strong = added.Strong,
        Series = added.Series,
        OtherParams = added.OtherParams,
    };

    private void OnAddGoods(AddGoodsData added)
    {
        // A negative ID, another role's item or a missing role record ends the call before any
        // list is touched.
        if (added.ID < 0 || !IsOwn(added.RoleID) || Global.Data is not { RoleData: { } role } data)
        {
            return;
        }

        var item = ItemOf(added);
        // The site decides the list: 1 goes to the portable bag, every other value to the role's
        // own list. Either list is created when it is still null.
        if (item.Site == PortableSite)
        {
            (data.PortableGoodsDataList ??= new List<GoodsData>()).Add(item);
            Hint(item, added.NewHint, added.GoodsNum);
            UIPortableBag?.Refresh();
            return;
        }

        (role.GoodsDataList ??= new List<GoodsData>()).Add(item);
        Hint(item, added.NewHint, added.GoodsNum);
        UIBagManager.Instance?.AddItem(item);
    }

    private void OnModGoods(SCModGoods change)
    {
        // A negative State is a refusal: no item changes, and only the two codes below have a
        // notice.
        if (change.State < 0)
        {
            if (change.State == ModGoodsBagFull)
            {
                QNGlobal.AddNotification(BagFullText);
            }
            else if (change.State == ModGoodsBagFullUnequip)
            {
                QNGlobal.AddNotification(BagFullUnequipText);
            }

            return;
        }

        if (Global.Data is not { RoleData: { } role } data)
        {
            return;
        }

        // The bag is searched first; the portable bag is looked at only when the ID is not found
        // here.
        if (role.GoodsDataList?.FirstOrDefault(g => g is not null && g.Id == change.ID) is { } item)
        {
            // Read before Apply overwrites the count, as the gain is the difference. A stack going
            // from 3 to 5 gains 2 and can be hinted; one that is removed goes from 3 to 0, a gain
            // of -3, and is not.
            var oldCount = item.GCount;
            Apply(item, change, role.GoodsDataList);
            OnBagItemChanged(item, change, item.GCount - oldCount);
            return;
        }

        if (data.PortableGoodsDataList?.FirstOrDefault(g => g is not null && g.Id == change.ID) is not { } stored)
        {
            return;
        }

        Apply(stored, change, data.PortableGoodsDataList);
        // Apply has already written the new site and count. An item with a count below 1 was
        // removed there and has GCount 0, so it fails this test and is not moved to the bag.
        if (stored.GCount >= 1 && stored.Site != PortableSite)
        {
            // Taken out of the portable bag into the bag.
            data.PortableGoodsDataList.Remove(stored);
            (role.GoodsDataList ??= new List<GoodsData>()).Add(stored);
            if (change.ModType == (int)ModGoodsTypes.ModValue)
            {
                UIBagManager.Instance?.RefreshItem(stored);
            }
        }

        UIPortableBag?.Refresh();
    }

    // Count 1 or more: the four fields taken; below 1: the item is gone from its list.
    private static void Apply(GoodsData item, SCModGoods change, List<GoodsData> list)
    {
        // Removal also sets the count to 0, because the callers still hand the removed object to
        // the bag registry. The caller's list must be the one that holds the item.
        if (change.Count >= 1)
        {
            (item.Using, item.Site, item.GCount, item.BagIndex) = (change.IsUsing, change.Site, change.Count, change.BagIndex);
            return;
        }

        item.GCount = 0;
        list.Remove(item);
    }

    private void OnBagItemChanged(GoodsData item, SCModGoods change, int gain)
    {
        // Decides which views hear of the change. The item itself is already updated, so a type
        // with no case here changes the data without a refresh.
        switch ((ModGoodsTypes)change.ModType)
        {
            case ModGoodsTypes.Abandon:
            case ModGoodsTypes.ModValue:
            case ModGoodsTypes.Destroy:
            case ModGoodsTypes.SaleToNpc:
                if (gain > 0)
                {
                    Hint(item, change.NewHint, gain);
                }

                UIBagManager.Instance?.RefreshItem(item);
                break;
            case ModGoodsTypes.EquipLoad:
                QN_TCPHandler.RoleViews.RoleInfo?.RefreshRoleEquips();
                // Apply takes no binding from the change, so an item just put on is marked as
                // bound here, before the bag registry redraws it.
                item.Binding = 1;
                UIBagManager.Instance?.RefreshItem(item);
                QNGlobal.AddNotification(EquipDoneText);
                // The scene gets the player's role ID, or -1 when there is no role record.
                scene?.ServerChangeCode(Global.Data?.RoleData?.RoleID ?? -1);
                break;
            case ModGoodsTypes.EquipUnload:
                QN_TCPHandler.RoleViews.RoleInfo?.RefreshRoleEquips();
                UIBagManager.Instance?.RefreshItem(item);
                QNGlobal.AddNotification(UnequipDoneText);
                scene?.ServerChangeCode(Global.Data?.RoleData?.RoleID ?? -1);
                break;
            case ModGoodsTypes.SplitItem:
                // The stack split keeps its slot with the smaller count.
                UIBagManager.Instance?.RefreshItem(item);
                break;
        }
    }

    private static void Hint(GoodsData item, int newHint, int count)
    {
        // The server asks for the hint with a value of 1 or above; otherwise the item arrives
        // without one.
        if (newHint >= 1)
        {
            QNGlobal.HintNewGoodsText(item, count);
        }
    }

    private void OnChangeCode(ChangeEquipData change)
    {
        var own = IsOwn(change.RoleID);
        // The player's own record and those of other roles are kept apart; a role that is not
        // known here is ignored.
        var role = own ? Global.Data?.RoleData : Global.Data?.OtherRoles.GetValueOrDefault(change.RoleID);
        if (role is null)
        {
            return;
        }

        var goods = role.GoodsDataList ??= new List<GoodsData>();
        // Type -1 means a look is put on; any other value is the slot to clear. Type 3 removes the
        // entry whose Using is 3, while Type -1 with an item whose Using is 3 overwrites that
        // entry or adds one.
        if (change.Type != -1)
        {
            if (goods.FirstOrDefault(g => g is not null && g.Using == change.Type) is { } worn)
            {
                goods.Remove(worn);
            }
        }
        else if (change.EquipGoodsData is { } equip)
        {
            // An entry already in the slot keeps its ID, count and properties; only the three
            // fields that make up the look are replaced. A new entry carries those three and its
            // slot, nothing else.
            if (goods.FirstOrDefault(g => g is not null && g.Using == equip.Using) is { } worn)
            {
                (worn.GoodsID, worn.Forge_level, worn.Series) = (equip.GoodsID, equip.Forge_level, equip.Series);
            }
            else
            {
                goods.Add(new GoodsData { Using = equip.Using, GoodsID = equip.GoodsID, Forge_level = equip.Forge_level, Series = equip.Series });
            }
        }

        scene?.ServerChangeCode(change.RoleID);
        if (own)
        {
            QN_TCPHandler.RoleViews.RoleInfo?.RefreshRoleEquips();
        }
    }

    private static void OnForge(int result, int roleID, int itemID, int forgeLevel, int binding)
    {
        // Only an item in the player's own bag list is handled; another role's ID or an unknown
        // item ends the call.
        if (!IsOwn(roleID) || Global.Data?.RoleData?.GoodsDataList?.FirstOrDefault(g => g is not null && g.Id == itemID) is not { } item)
        {
            return;
        }

        (item.Forge_level, item.Binding) = (forgeLevel, binding);
        // Level and binding are taken over whatever the result is; the result only decides whether
        // the views are refreshed.
        if (result >= 1)
        {
            UIBagManager.Instance?.RefreshItem(item);
            // Using at 0 or above marks a worn item, which the role window shows as well.
            if (item.Using >= 0)
            {
                QN_TCPHandler.RoleViews.RoleInfo?.RefreshRoleEquips();
            }
        }
    }

    private void OnGoodsMovedOut(int itemID)
    {
        if (Global.Data is not { } data)
        {
            return;
        }

        // Looks in the bag first and in the portable bag only if the ID is not there. The count is
        // set to 0 before the removal, as the bag registry still receives the object.
        if (data.RoleData?.GoodsDataList?.FirstOrDefault(g => g is not null && g.Id == itemID) is { } item)
        {
            item.GCount = 0;
            data.RoleData.GoodsDataList.Remove(item);
            UIBagManager.Instance?.RefreshItem(item);
        }
        else if (data.PortableGoodsDataList?.FirstOrDefault(g => g is not null && g.Id == itemID) is { } stored)
        {
            stored.GCount = 0;
            data.PortableGoodsDataList.Remove(stored);
            UIPortableBag?.Refresh();
        }
    }
}
