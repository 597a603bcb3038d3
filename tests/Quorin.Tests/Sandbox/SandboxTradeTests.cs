/*
 * Trades with a merchant and buys from a stall through a test client, then checks the replies and
 * the goods the world holds for the player. A trade runs over command 172 in numbered steps: 1
 * asks, 5 puts up a good, 7 puts up silver, 9 locks, 11 confirms and 4 cancels, while 173 returns
 * the table as it stands. A stall uses 175, with 7 to open it and 8 to buy, and 176 returns its
 * goods and prices. In both, a refusal puts its code in the reply's first field.
 */
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer;
using Quorin.Sandbox.GameServer.World;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>The sandbox's traders: a trade asked of one is agreed at once with its offer, and goods and silver change hands once both sides lock and the player confirms; the second keeps a stall.</summary>
public sealed class SandboxTradeTests
{
    private const int Merchant = 1_000_001_001; // Thương Nhân Họ Trần at (1700, 1150): 3 Hồi Nguyên Đan, a necklace and 500 silver
    private const int StallKeeper = 1_000_001_002; // Bà Chủ Sạp Tư at (1400, 1180), with a stall
    /// <summary>
    /// The tests expect a new role to carry this good and the salve below, since Item throws when
    /// the player has none.
    /// </summary>
    private const int Sword = 3102;
    private const int Salve = 7001;

    [Fact]
    public async Task The_traders_stand_in_the_town_square_and_the_stall_keepers_record_names_her_stall()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long");

        var roles = player.TakeNew().Where(c => c.CmdID == 110).Select(c => c.Record<RoleDataMini>()!).ToList();

        // A missing stall name and an empty one both count as no stall.
        Assert.Equal((1700, 1150, ""), roles.Where(r => r.RoleID == Merchant).Select(r => (r.PosX, r.PosY, r.StallName ?? "")).Single());
        Assert.Equal("Sạp Hàng Bà Tư", roles.Single(r => r.RoleID == StallKeeper).StallName);
    }

    [Fact]
    public async Task A_trade_with_a_merchant_swaps_the_goods_and_silver_put_up_once_both_sides_lock()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long");
        var sword = Item(world, player, Sword);
        player.TakeNew();

        player.Send(172, $"{player.RoleID}:{Merchant}:1:0");
        var sent = player.TakeNew();
        var steps = sent.Where(c => c.CmdID == 172).Select(c => c.Text).ToList();
        // An accepted request is answered with the trade's number in the first field, and the
        // later steps quote it.
        var number = int.Parse(steps[0].Split(':')[0], System.Globalization.CultureInfo.InvariantCulture);
        // The merchant's step 3, its agreement, follows the request at once with the two role IDs
        // swapped.
        Assert.Equal([$"{number}:{player.RoleID}:{Merchant}:1", $"{number}:{Merchant}:{player.RoleID}:3"], steps);
        var offer = Single<ExchangeData>(sent, 173);
        Assert.Equal([(7002, 3), (3201, 1)], offer.GoodsDict![Merchant].Select(g => (g.GoodsID, g.GCount)));
        Assert.Equal(500, offer.MoneyDict![Merchant]);

        // A good is put up by the Id of the player's own item, not by its GoodsID, which names the
        // kind.
        player.Send(172, $"{player.RoleID}:{Merchant}:5:{sword.Id}");
        player.Send(172, $"{player.RoleID}:{Merchant}:7:1200");
        player.Send(172, $"{player.RoleID}:{Merchant}:11:{number}"); // not locked yet: nothing happens
        // Each change sends the table again, so the last one holds both the sword and the silver.
        var table = player.TakeNew().Where(c => c.CmdID == 173).Select(c => c.Record<ExchangeData>()!).Last();
        Assert.Equal([Sword], table.GoodsDict![player.RoleID].Select(g => g.GoodsID));
        Assert.Equal(1200, table.MoneyDict![player.RoleID]);

        player.Send(172, $"{player.RoleID}:{Merchant}:9:{number}");
        var locked = Single<ExchangeData>(player.TakeNew(), 173);
        // The player locked only its own side, yet both are 1: the merchant locks along with it.
        Assert.Equal([1, 1], locked.LockDict!.Values);
        player.Send(172, $"{player.RoleID}:{Merchant}:11:{number}");

        sent = player.TakeNew();
        Assert.Contains(sent, c => c.CmdID == 174 && c.Text == $"{player.RoleID}:{sword.Id}");
        Assert.Equal([7002, 3201], sent.Where(c => c.CmdID == 130).Select(c => c.Record<AddGoodsData>()!.GoodsID));
        // The purse starts at 20000; 1200 paid and 500 received leave 19300.
        Assert.Contains(sent, c => c.CmdID == 138 && c.Text == $"{player.RoleID}:19300:5000");
        Assert.Equal($"{number}:{player.RoleID}:{Merchant}:11", sent.Last(c => c.CmdID == 172).Text);
        Assert.DoesNotContain(world.Server.World.GoodsOf(player.RoleID)!, g => g.GoodsID == Sword);
    }

    [Fact]
    public async Task A_change_on_the_table_unlocks_both_sides_and_a_cancelled_trade_changes_nothing()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long");
        var salve = Item(world, player, Salve);
        player.Send(172, $"{player.RoleID}:{Merchant}:1:0");
        player.Send(172, $"{player.RoleID}:{Merchant}:9:0");
        player.TakeNew();

        player.Send(172, $"{player.RoleID}:{Merchant}:5:{salve.Id}");
        // Putting a good up after the lock sets both sides back to 0, so neither stays bound to a
        // table that has changed.
        Assert.Equal([0, 0], Single<ExchangeData>(player.TakeNew(), 173).LockDict!.Values);

        player.Send(172, $"{player.RoleID}:{Merchant}:4:0");
        // Locking and confirming after the cancel must find no trade. The cancel itself is covered
        // by the same check, so it may not send the player a 172 either.
        player.Send(172, $"{player.RoleID}:{Merchant}:9:0");
        player.Send(172, $"{player.RoleID}:{Merchant}:11:0");
        Assert.DoesNotContain(player.TakeNew(), c => c.CmdID is 172 or 173 or 174 or 130);
        Assert.Equal(5, Item(world, player, Salve).GCount);
    }

    [Theory]
    [InlineData(1400, 1150, Merchant, SandboxWorld.ExchangeTooFar)] // 300 beyond the trade reach
    [InlineData(1550, 1150, 12345, SandboxWorld.ExchangePartnerOffline)]
    public async Task A_trade_asked_too_far_away_or_of_nobody_is_refused_with_its_code(int x, int y, int partner, int code)
    {
        await using var world = WorldHarness.Start(options => options.World.Items.TradeReach = 0);
        var player = world.Enter("u1", "Tiểu Long", at: (1, x, y));
        player.TakeNew();

        player.Send(172, $"{player.RoleID}:{partner}:1:0");

        Assert.Equal($"{code}:{player.RoleID}:{partner}:1", player.TakeSingle(172).Text);
    }

    [Fact]
    public async Task A_trade_the_bag_cannot_take_or_the_purse_cannot_pay_ends_with_its_refusal()
    {
        // The merchant offers two goods and the player puts up none, so no place is freed and a
        // bag of 4 cannot take them.
        await using var world = WorldHarness.Start(options => options.World.Items.BagNum = 4);
        var player = world.Enter("u1", "Tiểu Long");
        player.Send(172, $"{player.RoleID}:{Merchant}:1:0");
        player.Send(172, $"{player.RoleID}:{Merchant}:9:0");
        player.TakeNew();

        player.Send(172, $"{player.RoleID}:{Merchant}:11:0");

        var sent = player.TakeNew();
        Assert.EndsWith($":{player.RoleID}:{Merchant}:11", sent.Single(c => c.CmdID == 172).Text, StringComparison.Ordinal);
        Assert.StartsWith(SandboxWorld.ExchangeOwnBagFull + ":", sent.Single(c => c.CmdID == 172).Text, StringComparison.Ordinal);
        // The refusal must come before anything moves: no good added, no good taken and no change
        // to the purse.
        Assert.DoesNotContain(sent, c => c.CmdID is 130 or 138 or 174);
    }

    [Fact]
    public async Task The_stall_shows_its_goods_and_prices_and_a_good_bought_leaves_it_for_the_silver()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long");
        player.TakeNew();

        player.Send(175, $"{player.RoleID}:7:{StallKeeper}:");
        var sent = player.TakeNew();
        var stall = Single<StallData>(sent, 176);
        Assert.Equal(("Sạp Hàng Bà Tư", StallKeeper), (stall.StallName, stall.RoleID));
        // Prices are looked up by the Id of the good on the stall, not by its kind.
        Assert.Equal([(7002, 5, 300), (3501, 1, 1500), (2701, 1, 900)], stall.GoodsList!.Select(g => (g.GoodsID, g.GCount, stall.GoodsPriceDict![g.Id])));
        Assert.Equal($"0:{player.RoleID}:7", sent.Single(c => c.CmdID == 175).Text);

        var ring = stall.GoodsList!.Single(g => g.GoodsID == 3501);
        // The purchase names only the good's Id, without the keeper, so the stall has to be opened
        // first as above.
        player.Send(175, $"{player.RoleID}:8:{ring.Id}:");
        sent = player.TakeNew();
        Assert.Equal(3501, Single<AddGoodsData>(sent, 130).GoodsID);
        // The ring costs 1500, which takes the purse from 20000 to 18500.
        Assert.Contains(sent, c => c.CmdID == 138 && c.Text == $"{player.RoleID}:18500:5000");
        Assert.DoesNotContain(Single<StallData>(sent, 176).GoodsList!, g => g.Id == ring.Id);
        Assert.Equal($"0:{player.RoleID}:8", sent.Single(c => c.CmdID == 175).Text);

        // The same Id is asked for again after the ring has left the stall, so the reply carries
        // the sold-out code.
        player.Send(175, $"{player.RoleID}:8:{ring.Id}:");
        Assert.Equal($"{SandboxWorld.StallSoldOut}:{player.RoleID}:8", player.TakeSingle(175).Text);
    }

    [Fact]
    public async Task A_stall_good_dearer_than_the_purse_is_refused_and_an_own_stall_needs_level_210()
    {
        // The helm costs 900, so a purse of 100 falls short.
        await using var world = WorldHarness.Start(options => options.World.Items.StartMoney = 100);
        var player = world.Enter("u1", "Tiểu Long");
        player.TakeNew();
        player.Send(175, $"{player.RoleID}:7:{StallKeeper}:");
        var helm = Single<StallData>(player.TakeNew(), 176).GoodsList!.Single(g => g.GoodsID == 2701);

        player.Send(175, $"{player.RoleID}:8:{helm.Id}:");
        // Step 1 asks to open a stall of the player's own, which a newly entered role's level does
        // not allow.
        player.Send(175, $"{player.RoleID}:1:-1:");

        Assert.Equal([$"{SandboxWorld.StallNoMoney}:{player.RoleID}:8", $"{SandboxWorld.StallLevelTooLow}:{player.RoleID}:1"], player.TakeNew().Where(c => c.CmdID == 175).Select(c => c.Text));
    }

    /// <summary>
    /// Throws unless exactly one command has that number, so a reply sent twice fails the test as
    /// well.
    /// </summary>
    private static T Single<T>(IEnumerable<SandboxServerCommand> sent, int cmd) => sent.Single(c => c.CmdID == cmd).Record<T>()!;

    /// <summary>
    /// Reads the goods from the world rather than from what the client was told, and takes the
    /// first match if there are several.
    /// </summary>
    private static GoodsData Item(WorldHarness world, WorldClient player, int goodsID) =>
        world.Server.World.GoodsOf(player.RoleID)!.First(g => g.GoodsID == goodsID);
}
