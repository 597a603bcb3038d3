using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Items;

namespace Quorin.Sandbox.GameServer.World;

// The role's own changes to its goods (131 "role:kind:id:goodsID:slot:site:count:bagIndex:extra"):
// throw an item away, wear it, take it off, split a stack; and sorting the bag (237).
public sealed partial class SandboxWorld
{
    /// <summary>Where each equipment detail type is worn (the item rules' table), and the pet's slots.</summary>
    private static readonly int[] EquipPositions = [-1, 3, 3, 1, 7, 8, 6, 4, 2, 0, 5, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18];
    private static readonly int[] PetEquipPositions = [200, 201, 202, 203, 204, 205, 213, 207, 208, 209];

    /// <summary>The second set of equipment wears its pieces this far above the first.</summary>
    public const int ReserveSetOffset = 100;

    public const string BoundItemText = "Vật phẩm đã khóa, không thể vứt bỏ!";

    /// <summary>A goods change the role asks for; the fields are the request's, as numbers except the last (the split count for a split).</summary>
    internal void ModGoods(SandboxGameSession session, int modType, int id, int goodsID, int slot, string extra)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true, Dead: false } player
                || player.Goods.FirstOrDefault(item => item.Id == id && item.GoodsID == goodsID) is not { } item
                || player.Exchange is not null)
            {
                return;
            }

            switch (modType)
            {
                case ModAbandon:
                    Abandon(player, item);
                    break;
                case ModEquipLoad:
                    Wear(player, item, slot);
                    break;
                case ModEquipUnload:
                    TakeOff(player, item);
                    break;
                case ModSplitItem:
                    Split(player, item, extra);
                    break;
            }
        }
    }

    /// <summary>Sorts the bag (237): stacks of one template and binding are joined, then laid out from slot 0 by template; the client gets every item of the bag and the worn ones.</summary>
    internal void SortBag(SandboxGameSession session)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true } player || player.Exchange is not null)
            {
                return;
            }

            var bag = player.Goods.Where(SandboxBag.InBag).OrderBy(item => item.GoodsID).ThenBy(item => item.Binding).ThenBy(item => item.BagIndex).ToList();
            var kept = new List<GoodsData>();
            foreach (var item in bag)
            {
                var stack = Stacks(item.GoodsID)
                    ? kept.LastOrDefault(k => k.GoodsID == item.GoodsID && k.Binding == item.Binding && k.GCount < rules.Items.MaxStack)
                    : null;
                if (stack is null)
                {
                    kept.Add(item);
                    continue;
                }

                var moved = Math.Min(item.GCount, rules.Items.MaxStack - stack.GCount);
                stack.GCount += moved;
                item.GCount -= moved;
                if (item.GCount > 0)
                {
                    kept.Add(item);
                }
            }

            goodsStore.Transaction(() =>
            {
                foreach (var item in bag.Where(item => item.GCount == 0))
                {
                    player.Goods.Remove(item);
                    goodsStore.Remove(item.Id);
                }

                for (var slot = 0; slot < kept.Count; slot++)
                {
                    kept[slot].BagIndex = slot;
                    goodsStore.Save(player.Role.RoleID, kept[slot]);
                }
            });
            var carried = player.Goods.Where(item => item.Site == SandboxBag.BagSite).Select(Copy).ToList();
            player.Session.SendRecord((int)TCPGameServerCmds.CMD_SPR_RESETBAG, carried);
        }
    }

    private void Abandon(WorldPlayer player, GoodsData item)
    {
        if (!SandboxBag.InBag(item))
        {
            return;
        }

        if (item.Binding == 1)
        {
            Notice(player.Session, BoundItemText);
            return;
        }

        ChangeCount(player, item, 0, ModAbandon);
    }

    // A bag item goes to its worn slot; what was worn there takes the bag slot it leaves. A worn item is bound.
    private void Wear(WorldPlayer player, GoodsData item, int slot)
    {
        if (!SandboxBag.InBag(item) || Items.Find(item.GoodsID) is not { } template || !WornAt(template, slot))
        {
            return;
        }

        var worn = player.Goods.FirstOrDefault(other => SandboxBag.Worn(other) && other.Using == slot);
        var freed = item.BagIndex;
        item.Using = slot;
        item.Binding = 1;
        goodsStore.Save(player.Role.RoleID, item);
        TellModGoods(player, item, ModEquipLoad, hint: 0);
        if (worn is not null)
        {
            worn.Using = -1;
            worn.BagIndex = freed;
            goodsStore.Save(player.Role.RoleID, worn);
            TellModGoods(player, worn, ModEquipUnload, hint: 0);
        }

        AnnounceLook(player, item);
    }

    private static bool WornAt(SandboxItemTemplate template, int slot)
    {
        var detail = template.DetailType;
        if (template.IsPetEquip)
        {
            return detail >= 0 && detail < PetEquipPositions.Length && PetEquipPositions[detail] == slot;
        }

        if (!template.IsRoleEquip || detail < 0 || detail >= EquipPositions.Length || EquipPositions[detail] < 0)
        {
            return false;
        }

        return slot == EquipPositions[detail] || slot == EquipPositions[detail] + ReserveSetOffset;
    }

    private void TakeOff(WorldPlayer player, GoodsData item)
    {
        if (!SandboxBag.Worn(item))
        {
            return;
        }

        var slot = SandboxBag.FreeSlot(player.Goods, player.Role.BagNum);
        if (slot < 0)
        {
            RefuseFullBag(player, BagFullUnequipState);
            return;
        }

        var left = item.Using;
        item.Using = -1;
        item.BagIndex = slot;
        goodsStore.Save(player.Role.RoleID, item);
        TellModGoods(player, item, ModEquipUnload, hint: 0);
        AnnounceLook(player, item, left);
    }

    // The stack keeps its count less the split part, which goes to a free slot as a new stack.
    private void Split(WorldPlayer player, GoodsData item, string extra)
    {
        if (!SandboxBag.InBag(item) || !int.TryParse(extra, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var part)
            || part < 1 || part >= item.GCount)
        {
            return;
        }

        var slot = SandboxBag.FreeSlot(player.Goods, player.Role.BagNum);
        if (slot < 0)
        {
            RefuseFullBag(player);
            return;
        }

        var split = NewItem(new SandboxGoodsSeed(item.GoodsID, part, item.Binding), slot);
        (split.Series, split.Forge_level, split.Strong, split.Props, split.Endtime) = (item.Series, item.Forge_level, item.Strong, item.Props, item.Endtime);
        goodsStore.Transaction(() =>
        {
            item.GCount -= part;
            goodsStore.Save(player.Role.RoleID, item);
            goodsStore.Add(player.Role.RoleID, split);
        });
        player.Goods.Add(split);
        TellModGoods(player, item, ModSplitItem, hint: 0);
        TellNewGoods(player, split, hint: 0);
    }
}
