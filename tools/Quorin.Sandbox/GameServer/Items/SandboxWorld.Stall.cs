using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Items;

namespace Quorin.Sandbox.GameServer.World;

// Stalls (175 "role:step:value:text"): a trader with a stall name keeps a stall whose goods a player
// may look at (step 7 with the trader's role: 176 record StallData, then 175 "0:role:7") and buy
// (step 8 with the good's identifier: the silver goes, the good comes, the stall is told again).
// A role's own stall needs a level the sandbox's roles never reach (175 -9).
public sealed partial class SandboxWorld
{
    /// <summary>The steps of a stall: the client's <c>GoodsStallCmds</c>.</summary>
    public const int StallRequest = 1;
    public const int StallShow = 7;
    public const int StallBuy = 8;

    /// <summary>Refusals of a stall step (175 f0).</summary>
    public const int StallLevelTooLow = -9;
    public const int StallNoPlace = -8;
    public const int StallNoRole = -1;
    public const int StallNone = -2;
    public const int StallBagFull = -1;
    public const int StallSoldOut = -11;
    public const int StallNoMoney = -13;

    /// <summary>Database identifiers of the goods of the traders' stalls: never one of the store's.</summary>
    private const int StallIdentifierBase = 2_100_000_000;

    internal void StallStep(SandboxGameSession session, int step, int value)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true } player)
            {
                return;
            }

            switch (step)
            {
                case StallRequest:
                    TellStallStep(player, player.Role.Level < rules.Items.StallLevel ? StallLevelTooLow : StallNoPlace, StallRequest);
                    break;
                case StallShow:
                    ShowStall(player, value);
                    break;
                case StallBuy:
                    BuyFromStall(player, value);
                    break;
            }
        }
    }

    private void ShowStall(WorldPlayer player, int roleID)
    {
        var trader = TraderOf(roleID);
        if (trader is null || trader.Role.MapCode != player.Role.MapCode)
        {
            TellStallStep(player, StallNoRole, StallShow);
            return;
        }

        if (trader.StallName is null)
        {
            TellStallStep(player, StallNone, StallShow);
            return;
        }

        TellStall(player, trader);
        TellStallStep(player, 0, StallShow);
    }

    private void BuyFromStall(WorldPlayer player, int goodsDbID)
    {
        var trader = StateOf(player.Role.MapCode).Traders.FirstOrDefault(t => t.StallGoods.ContainsKey(goodsDbID));
        if (trader is null || player.Exchange is not null)
        {
            TellStallStep(player, StallSoldOut, StallBuy);
            return;
        }

        var (goods, price) = trader.StallGoods[goodsDbID];
        if (price > player.Role.Money)
        {
            TellStallStep(player, StallNoMoney, StallBuy);
            return;
        }

        if (!Give(player, [new SandboxGoodsSeed(goods.GoodsID, goods.GCount, goods.Binding)], hint: 1))
        {
            TellStallStep(player, StallBagFull, StallBuy);
            return;
        }

        trader.StallGoods.Remove(goodsDbID);
        ChangeMoney(player, Silver, -price);
        TellStall(player, trader);
        TellStallStep(player, 0, StallBuy);
    }

    // The goods a trader's stall starts with.
    private void Stock(WorldTrader trader)
    {
        var number = 0;
        foreach (var (seed, price) in trader.Seed.Stall ?? [])
        {
            var id = StallIdentifierBase + ((trader.ObjectID - WorldTrader.IdentifierBase) * 100) + number++;
            var item = NewItem(seed, -1);
            item.Id = id;
            trader.StallGoods[id] = (item, Math.Max(0, price));
        }
    }

    private static void TellStall(WorldPlayer player, WorldTrader trader) =>
        player.Session.SendRecord((int)TCPGameServerCmds.CMD_SPR_STALLDATA, new StallData
        {
            StallID = trader.Role.RoleID,
            RoleID = trader.Role.RoleID,
            StallName = trader.StallName,
            StallMessage = trader.Seed.StallMessage,
            GoodsList = trader.StallGoods.Values.Select(entry => Copy(entry.Goods)).ToList(),
            GoodsPriceDict = trader.StallGoods.ToDictionary(pair => pair.Key, pair => pair.Value.Price),
            Start = 1,
        });

    private static void TellStallStep(WorldPlayer player, int result, int step) =>
        player.Session.SendText((int)TCPGameServerCmds.CMD_SPR_GOODSSTALL, WorldText.Fields(result, player.Role.RoleID, step));
}
