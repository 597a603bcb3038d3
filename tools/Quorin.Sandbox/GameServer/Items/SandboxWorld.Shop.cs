using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Items;
using Quorin.Sandbox.GameServer.Npcs;

namespace Quorin.Sandbox.GameServer.World;

// The NPCs' shops: buying (128) at the table's price in the shop's money, when the role has the
// money and the goods fit in its bag; selling a bag item (129) for half its template's price a piece
// (bound silver for a bound item, else silver), which the role may buy back for what it got.
public sealed partial class SandboxWorld
{
    /// <summary>The shop a buy names to buy back an item sold (the article is then the item's database identifier).</summary>
    public const int BuyBackShop = -1;

    /// <summary>Most articles bought at once.</summary>
    public const int MaxBuyCount = 999;

    public const string NoSilverText = "Số bạc mang theo không đủ!";
    public const string NoBoundSilverText = "Số bạc khóa không đủ!";
    public const string NoCoinsText = "Số đồng không đủ!";
    public const string NoBoundCoinsText = "Số đồng khóa không đủ!";

    /// <summary>The NPCs' shops of the content.</summary>
    public SandboxShopTable Shops { get; }

    /// <summary>What a piece of a shop's good costs in the shop's money: its template's price.</summary>
    public int PriceOf(int itemID) => Items.Find(itemID)?.Price ?? 0;

    /// <summary>What a shop pays for one piece of an item: half its template's price, toward zero.</summary>
    public int SellPriceOf(GoodsData item) => Math.Max(0, (Items.Find(item.GoodsID)?.Price ?? 0) / 2);

    /// <summary>
    /// Buys <paramref name="count"/> of the article <paramref name="articleID"/> of the shop
    /// <paramref name="shopID"/> (128 "role:article:count:shop:coupon"), or, with the shop
    /// <see cref="BuyBackShop"/>, buys back the item sold of that database identifier. Answered with 128
    /// "1:article:item" (the item bought back, else -1) after the goods (130, 131) and the money.
    /// </summary>
    internal void Buy(SandboxGameSession session, int articleID, int count, int shopID)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true, Dead: false } player || player.Exchange is not null)
            {
                return;
            }

            if (shopID == BuyBackShop)
            {
                BuyBack(player, articleID);
                return;
            }

            if (Shops.ByID(shopID) is not { } shop || SandboxShopTable.Article(shop, articleID) is not { } article || count < 1 || count > MaxBuyCount)
            {
                return;
            }

            var price = (long)PriceOf(article.ItemID) * count;
            if (price > MoneyIn(player.Role, shop.MoneyType))
            {
                Notice(player.Session, NoMoneyText(shop.MoneyType));
                return;
            }

            var bound = article.Bind > 0 || shop.MoneyType is BoundSilver or BoundCoins ? 1 : 0;
            if (!Give(player, [new SandboxGoodsSeed(article.ItemID, count, bound)], hint: 1))
            {
                RefuseFullBag(player);
                return;
            }

            ChangeMoney(player, shop.MoneyType, (int)-price);
            player.Session.SendText((int)TCPGameServerCmds.CMD_SPR_NPC_BUY, WorldText.Fields(1, articleID, -1));
        }
    }

    /// <summary>Sells a bag item to the shop (129 "role:item"): the item goes, the money comes, and the client gets the sale (129 record).</summary>
    internal void Sell(SandboxGameSession session, int goodsDbID)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true, Dead: false } player || player.Exchange is not null || BagItem(player, goodsDbID) is not { } item)
            {
                return;
            }

            var earned = (int)Math.Min(int.MaxValue, (long)SellPriceOf(item) * item.GCount);
            var moneyType = item.Binding == 1 ? BoundSilver : Silver;
            var sold = Copy(item);
            ChangeCount(player, item, 0, ModSaleToNpc);
            ChangeMoney(player, moneyType, earned);
            player.SoldGoods.Add(sold);
            if (player.SoldGoods.Count > rules.Items.BuyBackLimit)
            {
                player.SoldGoods.RemoveAt(0);
            }

            player.Session.SendRecord((int)TCPGameServerCmds.CMD_SPR_NPC_SALEOUT, new G2C_PlayerSellItemToNPCShop
            {
                RoleID = player.Role.RoleID,
                ItemGD = sold,
                BoundMoneyHave = player.Role.BoundMoney,
            });
        }
    }

    // An item sold this session comes back for what the shop paid.
    private void BuyBack(WorldPlayer player, int goodsDbID)
    {
        if (player.SoldGoods.FirstOrDefault(item => item.Id == goodsDbID) is not { } sold)
        {
            return;
        }

        var price = (long)SellPriceOf(sold) * sold.GCount;
        var moneyType = sold.Binding == 1 ? BoundSilver : Silver;
        if (price > MoneyIn(player.Role, moneyType))
        {
            Notice(player.Session, NoMoneyText(moneyType));
            return;
        }

        if (!Give(player, [new SandboxGoodsSeed(sold.GoodsID, sold.GCount, sold.Binding)], hint: 1))
        {
            RefuseFullBag(player);
            return;
        }

        player.SoldGoods.Remove(sold);
        ChangeMoney(player, moneyType, (int)-price);
        player.Session.SendText((int)TCPGameServerCmds.CMD_SPR_NPC_BUY, WorldText.Fields(1, goodsDbID, goodsDbID));
    }

    private static string NoMoneyText(int moneyType) => moneyType switch
    {
        BoundSilver => NoBoundSilverText,
        Coins => NoCoinsText,
        BoundCoins => NoBoundCoinsText,
        _ => NoSilverText,
    };
}
