/*
 * Runs a role's trade with a standing trader, one client step at a time under the world's gate. A
 * request builds one SandboxExchange, fills the trader's side from its seed and hangs the same
 * object on player and trader; later steps look it up through the player and edit only the
 * player's side. A change of contents drops both locks, so the confirming step can only settle
 * what was locked after the last change. Completion checks everything again, detaches the exchange
 * from both sides whatever the outcome, and only then moves goods and silver.
 */
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Items;

namespace Quorin.Sandbox.GameServer.World;

// Trading with the sandbox's standing traders (172 "role:partner:step:value", the value being the
// exchange number, an item's database identifier for goods, or the silver put up): the trader agrees
// at once and puts up its offer; the player puts up goods and silver, locks (the trader locks too)
// and confirms, and the goods and silver change hands when the player's bag and purse allow. Every
// change of the contents is told with 173; the steps are answered with 172 "number:role:partner:step".
public sealed partial class SandboxWorld
{
    /// <summary>The steps of a trade: the client's <c>GoodsExchangeCmds</c>.</summary>
    public const int ExchangeRequest = 1;
    public const int ExchangeAgree = 3;
    public const int ExchangeCancel = 4;
    public const int ExchangeAddGoods = 5;
    public const int ExchangeRemoveGoods = 6;
    public const int ExchangeUpdateMoney = 7;
    public const int ExchangeLock = 9;
    public const int ExchangeUnlock = 10;
    public const int ExchangeDone = 11;

    /// <summary>Refusals of a trade step (172 f0): partner gone, partner busy, too far, already trading, own bag full, not enough silver.</summary>
    public const int ExchangePartnerOffline = -1;
    public const int ExchangePartnerBusy = -2;
    public const int ExchangeTooFar = -3;
    public const int ExchangeAlreadyAsked = -10;
    public const int ExchangeOwnBagFull = -11;
    /// <summary>
    /// The same number as ExchangePartnerBusy; the step sent along tells them apart, since busy
    /// answers a request and this answers ExchangeDone.
    /// </summary>
    public const int ExchangeNoMoney = -2;

    /// <summary>Database identifiers of the goods a trader puts up: never one of the store's.</summary>
    private const int OfferIdentifierBase = 2_000_000_000;

    /// <summary>
    /// Raised before use under the gate, so numbers start at 1 and cannot be taken for a refusal,
    /// which is negative in the same field.
    /// </summary>
    private int nextExchangeID;

    /// <summary>One step of a trade the role takes.</summary>
    internal void ExchangeStep(SandboxGameSession session, int partnerID, int step, int value)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true } player)
            {
                return;
            }

            if (step == ExchangeRequest)
            {
                RequestExchange(player, partnerID);
                return;
            }

            // After the request, a step counts only while the player's exchange is open and names
            // its partner; anything else is dropped without an answer.
            if (player.Exchange is not { } exchange || exchange.PartnerOf(player.Role.RoleID) != partnerID || TraderOf(partnerID) is not { } trader)
            {
                return;
            }

            // A step whose condition fails matches no case, so contents and locks stay as they
            // were and nothing is sent.
            switch (step)
            {
                case ExchangeCancel:
                    EndExchange(player, trader);
                    break;
                // Only an unbound item still in the bag may be put up, and only once. It stays in
                // the bag until completion; the table holds a copy found again by its identifier.
                case ExchangeAddGoods when BagItem(player, value) is { Binding: 0 } item && exchange.Goods[player.Role.RoleID].All(g => g.Id != item.Id):
                    exchange.Goods[player.Role.RoleID].Add(Copy(item));
                    ChangedExchange(player, exchange);
                    break;
                case ExchangeRemoveGoods when exchange.Goods[player.Role.RoleID].RemoveAll(g => g.Id == value) > 0:
                    ChangedExchange(player, exchange);
                    break;
                // The silver is not taken here, only promised, which is why CompleteExchange
                // compares it with the purse again.
                case ExchangeUpdateMoney when value >= 0 && value <= player.Role.Money:
                    exchange.Money[player.Role.RoleID] = value;
                    ChangedExchange(player, exchange);
                    break;
                // The trader has no client to lock for it, so the player's lock sets both sides
                // and ExchangeDone becomes possible at once.
                case ExchangeLock:
                    exchange.Locked[player.Role.RoleID] = 1;
                    exchange.Locked[trader.Role.RoleID] = 1;
                    TellExchange(player, exchange);
                    break;
                case ExchangeUnlock:
                    exchange.Unlock();
                    TellExchangeStep(player, exchange.ExchangeID, player.Role.RoleID, trader.Role.RoleID, ExchangeUnlock);
                    TellExchange(player, exchange);
                    break;
                case ExchangeDone when exchange.BothLocked:
                    CompleteExchange(player, trader, exchange);
                    break;
            }
        }
    }

    private void RequestExchange(WorldPlayer player, int partnerID)
    {
        var own = player.Role.RoleID;
        var trader = TraderOf(partnerID);
        // The first failing check decides the answer. The trader's null test comes before the
        // tests that read the trader, and a result of 0 therefore guarantees that it exists.
        var result = player.Exchange is not null ? ExchangeAlreadyAsked
            : trader is null || trader.Role.MapCode != player.Role.MapCode ? ExchangePartnerOffline
            : trader.Exchange is not null ? ExchangePartnerBusy
            : Distance(player.Mover, trader.Mover) > rules.Items.TradeReach ? ExchangeTooFar
            : 0;
        if (result < 0)
        {
            TellExchangeStep(player, result, own, partnerID, ExchangeRequest);
            return;
        }

        var exchange = new SandboxExchange(++nextExchangeID, own, partnerID, ServerMilliseconds());
        // Identifiers leave 100 numbers to each trader: the second good (i = 1) of the trader
        // whose ObjectID is 3 above the base gets 2,000,000,301. An offer of more than 100 goods
        // would run into the next trader's numbers.
        var offer = trader!.Seed.Offer.Select((seed, i) => new GoodsData
        {
            Id = OfferIdentifierBase + (trader.ObjectID - WorldTrader.IdentifierBase) * 100 + i,
            GoodsID = seed.GoodsID,
            Using = -1,
            GCount = Math.Max(1, seed.Count),
            Binding = seed.Binding,
            Strong = FreshStrength,
            Series = Items.Find(seed.GoodsID)?.Series ?? -1,
            Starttime = ItemStartTime,
            Endtime = string.Empty,
            Props = string.Empty,
        });
        exchange.Goods[partnerID].AddRange(offer);
        exchange.Money[partnerID] = trader.Seed.OfferMoney;
        player.Exchange = exchange;
        trader.Exchange = exchange;
        // The client gets the request back under its new number, then the agreement with the roles
        // swapped, as if the trader had sent it, and last the contents.
        TellExchangeStep(player, exchange.ExchangeID, own, partnerID, ExchangeRequest);
        TellExchangeStep(player, exchange.ExchangeID, partnerID, own, ExchangeAgree);
        TellExchange(player, exchange);
    }

    // What lies on the table changed: both sides must lock again.
    private static void ChangedExchange(WorldPlayer player, SandboxExchange exchange)
    {
        exchange.Unlock();
        TellExchange(player, exchange);
    }

    /// <summary>
    /// Settles a locked exchange: the result is worked out before anything moves, so a refusal
    /// leaves bag and purse untouched, though the trade is over either way.
    /// </summary>
    private void CompleteExchange(WorldPlayer player, WorldTrader trader, SandboxExchange exchange)
    {
        var own = player.Role.RoleID;
        // Looks up the bag's own items by the identifiers of the copies; an item that has left the
        // bag since gives null, which refuses the whole trade below.
        var given = exchange.Goods[own].Select(g => BagItem(player, g.Id)).ToList();
        var money = exchange.Money[own];
        var incoming = exchange.Goods[trader.Role.RoleID].Select(g => new SandboxGoodsSeed(g.GoodsID, g.GCount, g.Binding)).ToList();
        // Room is planned as if the given goods were already gone, so a full bag can still swap
        // one item for another.
        var kept = player.Goods.Where(item => !given.Contains(item)).ToList();
        var result = given.Any(item => item is null) ? ExchangePartnerOffline
            : money > player.Role.Money ? ExchangeNoMoney
            : SandboxBag.Plan(kept, player.Role.BagNum, rules.Items.MaxStack, Stacks, incoming) is null ? ExchangeOwnBagFull
            : 0;
        EndExchange(player, trader);
        if (result == 0)
        {
            // The given goods must leave before the incoming ones arrive, because the plan counted
            // their places as free.
            foreach (var item in given)
            {
                HandOver(player, item!);
            }

            Give(player, incoming, hint: 1);
            // One net change instead of two: a trader putting up 500 against the player's 200
            // gives +300, and 0 against 200 gives -200.
            var change = exchange.Money[trader.Role.RoleID] - money;
            if (change != 0)
            {
                ChangeMoney(player, Silver, change);
            }
        }

        TellExchangeStep(player, result == 0 ? exchange.ExchangeID : result, own, trader.Role.RoleID, ExchangeDone);
    }

    /// <summary>
    /// Both references must go together: a trader left with its exchange would answer later
    /// requests with ExchangePartnerBusy.
    /// </summary>
    private static void EndExchange(WorldPlayer player, WorldTrader trader)
    {
        player.Exchange = null;
        trader.Exchange = null;
    }

    /// <summary>
    /// Searches the traders of all maps, so a caller that needs the trader on the player's map
    /// compares MapCode itself. Null when no trader has that role identifier.
    /// </summary>
    private WorldTrader? TraderOf(int roleID) =>
        maps.Values.SelectMany(state => state.Traders).FirstOrDefault(trader => trader.Role.RoleID == roleID);

    private static void TellExchangeStep(WorldPlayer player, int first, int role, int partner, int step) =>
        player.Session.SendText((int)TCPGameServerCmds.CMD_SPR_GOODSEXCHANGE, WorldText.Fields(first, role, partner, step));

    private static void TellExchange(WorldPlayer player, SandboxExchange exchange) =>
        player.Session.SendRecord((int)TCPGameServerCmds.CMD_SPR_EXCHANGEDATA, exchange.Record());
}
