using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Items;

namespace Quorin.Sandbox.GameServer.World;

// A role's goods and money as the server keeps them: every change is written to the store at once
// and told to the role's client, goods with 130 (a new stack), 131 (a changed one) or 174 (one handed
// over), money with 138 (silver) and 170 (coins).
public sealed partial class SandboxWorld
{
    /// <summary>Kinds of goods change (131): the client's <c>ModGoodsTypes</c>.</summary>
    public const int ModAbandon = 0;
    public const int ModEquipLoad = 1;
    public const int ModEquipUnload = 2;
    public const int ModValue = 3;
    public const int ModSaleToNpc = 5;
    public const int ModSplitItem = 6;

    /// <summary>Refusals of a goods change (131 <c>State</c>): the bag is full; the bag is full for the item taken off.</summary>
    public const int BagFullState = -3;
    public const int BagFullUnequipState = -1000;

    /// <summary>The start time of every item; items here never run out.</summary>
    public const string ItemStartTime = "1900-01-01 12:00:00";

    public const int FreshStrength = 100;

    public const string TooFarText = "Khoảng cách quá xa!";

    /// <summary>The money kinds of <c>MoneyType</c>.</summary>
    public const int BoundSilver = 0;
    public const int Silver = 1;
    public const int Coins = 2;
    public const int BoundCoins = 3;

    /// <summary>The item templates of the content.</summary>
    public SandboxItemTable Items { get; }

    /// <summary>Every item the role of <paramref name="roleID"/> owns while it plays, as copies; null when it does not play.</summary>
    public IReadOnlyList<GoodsData>? GoodsOf(int roleID)
    {
        lock (gate)
        {
            return players.Values.FirstOrDefault(p => p.Role.RoleID == roleID)?.Goods.Select(Copy).ToList();
        }
    }

    /// <summary>The money of the role of <paramref name="roleID"/> while it plays: silver, bound silver, coins, bound coins.</summary>
    public (int Money, int BoundMoney, int Token, int BoundToken)? MoneyOf(int roleID)
    {
        lock (gate)
        {
            return players.Values.FirstOrDefault(p => p.Role.RoleID == roleID)?.Role is { } role
                ? (role.Money, role.BoundMoney, role.Token, role.BoundToken)
                : null;
        }
    }

    /// <summary>Puts the starting goods in the bag of a role just made (slots from 0 on).</summary>
    internal void Outfit(SandboxRole role)
    {
        var goods = new List<GoodsData>();
        if (SandboxBag.Plan(goods, role.BagNum, rules.Items.MaxStack, Stacks, rules.Items.StartGoods) is not { } plan)
        {
            return;
        }

        goodsStore.Transaction(() =>
        {
            foreach (var (seed, slot) in plan.NewStacks)
            {
                var item = NewItem(seed, slot);
                goodsStore.Add(role.RoleID, item);
            }
        });
    }

    /// <summary>The goods, money, bag size and quests of the entered role, for its role record (104).</summary>
    internal void FillRecord(SandboxGameSession session, RoleData record)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { } player)
            {
                return;
            }

            var role = player.Role;
            record.GoodsDataList = player.Goods.Where(item => item.Site == SandboxBag.BagSite).Select(Copy).ToList();
            record.BagNum = role.BagNum;
            record.Money = role.Money;
            record.BoundMoney = role.BoundMoney;
            record.Token = role.Token;
            record.BoundToken = role.BoundToken;
            record.StoreMoney = role.StoreMoney;
            record.TaskDataList = player.Tasks.Select(CopyTask).ToList();
            record.QuestInfo = QuestLinesOf(player);
        }
    }

    /// <summary>Picks a goods pack up (150 "role:autoID:goodsID"): into the bag when it fits and the role stands near it; a full bag refuses (131 state -3).</summary>
    internal void PickUp(SandboxGameSession session, int autoID, int goodsID)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true, Dead: false } player
                || !StateOf(player.Role.MapCode).GoodsPacks.TryGetValue(autoID, out var pack)
                || pack.Seed.GoodsID != goodsID)
            {
                return;
            }

            if (Distance(player.Mover, pack.Mover) > rules.Items.PickUpReach)
            {
                Notice(player.Session, TooFarText);
                return;
            }

            if (!Give(player, [new SandboxGoodsSeed(pack.Seed.GoodsID, pack.Seed.Count)], hint: 1))
            {
                RefuseFullBag(player);
                return;
            }

            RemoveGoodsPack(autoID);
        }
    }

    /// <summary>Uses bag items (160 record <c>CS_SprUseGoods</c>): a medicine or script item takes one off its stack.</summary>
    internal void UseGoods(SandboxGameSession session, CS_SprUseGoods request)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true, Dead: false } player)
            {
                return;
            }

            foreach (var id in request.DbIds ?? [])
            {
                if (BagItem(player, id) is { } item && Items.Find(item.GoodsID)?.IsUsable == true)
                {
                    ChangeCount(player, item, item.GCount - 1, ModValue);
                }
            }
        }
    }

    /// <summary>
    /// What the server hands the session's role from elsewhere (a mail's attachment, an award): the
    /// goods into its bag and the money to it, all or nothing. False when the role does not play or
    /// the goods do not fit in its bag.
    /// </summary>
    internal bool Award(SandboxGameSession session, IReadOnlyList<SandboxGoodsSeed> goods, int boundMoney = 0, int boundToken = 0)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { } player || !Give(player, goods, hint: 1))
            {
                return false;
            }

            if (boundMoney > 0)
            {
                ChangeMoney(player, BoundSilver, boundMoney);
            }

            if (boundToken > 0)
            {
                ChangeMoney(player, BoundCoins, boundToken);
            }

            return true;
        }
    }

    /// <summary>
    /// Gives the role <paramref name="incoming"/> when all of it fits in the bag: stacks grow (131
    /// ModValue) and new ones come (130), each told with <paramref name="hint"/> (1: the client
    /// shows what was gained). False, and nothing changed, when it does not fit.
    /// </summary>
    private bool Give(WorldPlayer player, IReadOnlyList<SandboxGoodsSeed> incoming, int hint)
    {
        if (PlanFor(player, incoming) is not { } plan)
        {
            return false;
        }

        goodsStore.Transaction(() =>
        {
            foreach (var (stack, add) in plan.Merges)
            {
                stack.GCount += add;
                goodsStore.Save(player.Role.RoleID, stack);
            }

            foreach (var (seed, slot) in plan.NewStacks)
            {
                var item = NewItem(seed, slot);
                goodsStore.Add(player.Role.RoleID, item);
                player.Goods.Add(item);
            }
        });
        foreach (var (stack, _) in plan.Merges)
        {
            TellModGoods(player, stack, ModValue, hint);
        }

        foreach (var item in player.Goods.TakeLast(plan.NewStacks.Count))
        {
            TellNewGoods(player, item, hint);
        }

        return true;
    }

    private SandboxBagPlan? PlanFor(WorldPlayer player, IEnumerable<SandboxGoodsSeed> incoming) =>
        SandboxBag.Plan(player.Goods, player.Role.BagNum, rules.Items.MaxStack, Stacks, incoming);

    /// <summary>Sets a stack's count (0 and below: the item is gone) and tells the client (131 of <paramref name="modType"/>).</summary>
    private void ChangeCount(WorldPlayer player, GoodsData item, int count, int modType)
    {
        if (count < 1)
        {
            item.GCount = 0;
            player.Goods.Remove(item);
            goodsStore.Remove(item.Id);
        }
        else
        {
            item.GCount = count;
            goodsStore.Save(player.Role.RoleID, item);
        }

        TellModGoods(player, item, modType, hint: 0);
    }

    /// <summary>Hands an item out of the role's goods to someone the store does not keep (174 "role:id").</summary>
    private void HandOver(WorldPlayer player, GoodsData item)
    {
        item.GCount = 0;
        player.Goods.Remove(item);
        goodsStore.Remove(item.Id);
        player.Session.SendText((int)TCPGameServerCmds.CMD_SPR_MOVEGOODSDATA, WorldText.Fields(player.Role.RoleID, item.Id));
    }

    /// <summary>Adds to (or, negative, takes from) one kind of the role's money, keeps it and tells the client (138 or 170).</summary>
    private void ChangeMoney(WorldPlayer player, int moneyType, int amount)
    {
        var role = player.Role;
        switch (moneyType)
        {
            case BoundSilver:
                role.BoundMoney = Math.Max(0, role.BoundMoney + amount);
                break;
            case Silver:
                role.Money = Math.Max(0, role.Money + amount);
                break;
            case Coins:
                role.Token = Math.Max(0, role.Token + amount);
                break;
            case BoundCoins:
                role.BoundToken = Math.Max(0, role.BoundToken + amount);
                break;
            default:
                return;
        }

        Save(player);
        if (moneyType is BoundSilver or Silver)
        {
            player.Session.SendText((int)TCPGameServerCmds.CMD_SPR_MONEYCHANGE, WorldText.Fields(role.RoleID, role.Money, role.BoundMoney));
        }
        else
        {
            player.Session.SendText((int)TCPGameServerCmds.CMD_SPR_TokenCHANGE, WorldText.Fields(role.RoleID, role.Token, role.BoundToken));
        }
    }

    private static int MoneyIn(SandboxRole role, int moneyType) => moneyType switch
    {
        BoundSilver => role.BoundMoney,
        Silver => role.Money,
        Coins => role.Token,
        BoundCoins => role.BoundToken,
        _ => 0,
    };

    private static GoodsData? BagItem(WorldPlayer player, int id) => player.Goods.FirstOrDefault(item => item.Id == id && SandboxBag.InBag(item));

    private bool Stacks(int goodsID) => Items.Find(goodsID)?.Stacks ?? true;

    private GoodsData NewItem(SandboxGoodsSeed seed, int slot)
    {
        var template = Items.Find(seed.GoodsID);
        return new GoodsData
        {
            GoodsID = seed.GoodsID,
            Using = -1,
            Starttime = ItemStartTime,
            Endtime = string.Empty,
            Site = SandboxBag.BagSite,
            Props = string.Empty,
            GCount = seed.Count,
            Binding = seed.Binding > 0 || template?.BindType == 1 ? 1 : 0,
            BagIndex = slot,
            Strong = FreshStrength,
            Series = template?.Series ?? -1,
        };
    }

    private static void TellNewGoods(WorldPlayer player, GoodsData item, int hint) =>
        player.Session.SendRecord((int)TCPGameServerCmds.CMD_SPR_ADD_GOODS, new AddGoodsData
        {
            RoleID = player.Role.RoleID,
            ID = item.Id,
            GoodsID = item.GoodsID,
            ForgeLevel = item.Forge_level,
            GoodsNum = item.GCount,
            Binding = item.Binding,
            Site = item.Site,
            NewHint = hint,
            NewEndTime = (item.Endtime ?? string.Empty).Replace(':', '$'),
            Strong = item.Strong,
            BagIndex = item.BagIndex,
            Using = item.Using,
            Props = item.Props,
            Series = item.Series,
        });

    private static void TellModGoods(WorldPlayer player, GoodsData item, int modType, int hint) =>
        player.Session.SendRecord((int)TCPGameServerCmds.CMD_SPR_MOD_GOODS, new SCModGoods
        {
            State = 0,
            ModType = modType,
            ID = item.Id,
            IsUsing = item.Using,
            Site = item.Site,
            Count = item.GCount,
            BagIndex = item.BagIndex,
            NewHint = hint,
        });

    private static void RefuseFullBag(WorldPlayer player, int state = BagFullState) =>
        player.Session.SendRecord((int)TCPGameServerCmds.CMD_SPR_MOD_GOODS, new SCModGoods { State = state });

    private static GoodsData Copy(GoodsData item) => new()
    {
        Id = item.Id,
        GoodsID = item.GoodsID,
        Using = item.Using,
        Forge_level = item.Forge_level,
        Starttime = item.Starttime,
        Endtime = item.Endtime,
        Site = item.Site,
        Props = item.Props,
        GCount = item.GCount,
        Binding = item.Binding,
        BagIndex = item.BagIndex,
        Strong = item.Strong,
        Series = item.Series,
    };
}
