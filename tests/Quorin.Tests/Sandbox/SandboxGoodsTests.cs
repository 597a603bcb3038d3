/*
 * Plays a client against an in-process sandbox game server and checks what it answers about a
 * role's bag, worn pieces, money and shops. Each test starts its own world, enters a role, sends
 * colon-separated command texts and reads the replies as text or as records. TakeNew hands over
 * the commands received since it was last called, so a call whose result is dropped clears earlier
 * traffic before the action under test. Where a reply is not enough, a helper at the end reads the
 * server's own goods list. Expected slots and sums rest on the four starting items and the table
 * prices.
 */
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer;
using Quorin.Sandbox.GameServer.World;
using Quorin.Sandbox.Store;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>
/// The server's rules of a role's goods and money: what a new role carries, picking goods packs up,
/// wearing and taking off, splitting, throwing away, sorting, using, and the NPCs' shops; all kept in
/// the store.
/// </summary>
public sealed class SandboxGoodsTests
{
    /// <summary>
    /// Packs are dropped on this map, so it has to be the one a new role enters; otherwise the role
    /// could not reach them.
    /// </summary>
    private const int Town = 1;
    private const int Sword = 3102; // Thiết Kiếm, a weapon worn at slot 3, price 300
    private const int Cloth = 2101; // Bố Y, armour, starts bound
    private const int Salve = 7001; // Kim Sang Dược, medicine, price 50
    private const int Bun = 7003; // Bánh Bao Thịt, medicine, price 20
    private const int Elixir = 7002; // Hồi Nguyên Đan, medicine, price 60

    /// <summary>
    /// The list is compared in order, which fixes the slots as well as the goods: slots count from
    /// 0 and the starting items fill 0 to 3. Later tests build on this, as the first free slot of a
    /// new role is therefore 4.
    /// </summary>
    [Fact]
    public async Task A_new_role_carries_its_starting_goods_and_money_in_its_role_record()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long");
        player.TakeNew();
        player.Send(104, $"u1:{player.RoleID}:device:model");

        var role = player.TakeSingle(104).Record<RoleData>()!;
        Assert.Equal((20_000, 5_000, 200, 50, 50), (role.Money, role.BoundMoney, role.Token, role.BoundToken, role.BagNum));
        Assert.Equal([(Sword, 1, 0, 0), (Cloth, 1, 1, 1), (Salve, 5, 2, 0), (Bun, 10, 3, 0)], role.GoodsDataList!.Select(g => (g.GoodsID, g.GCount, g.BagIndex, g.Binding)));
        // Using is -1 while an item lies in the bag and holds the slot number once it is worn. The
        // id must be above 0 because later requests name an item by it.
        Assert.All(role.GoodsDataList!, g => Assert.True(g.Id > 0 && g.Using == -1 && g.Site == 0));
    }

    /// <summary>
    /// Two packs take the two ways into the bag. The salve joins its stack, 5 + 1 = 6. The limit is
    /// then lowered to 11, so the pack of two buns is divided: one tops the stack of 10 up to 11
    /// and the other opens a new stack in slot 4.
    /// </summary>
    [Fact]
    public async Task Picking_a_pack_up_adds_to_the_stack_of_its_kind_or_a_free_slot_and_takes_the_pack_off_the_ground()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long");
        var packs = Packs(player.TakeNew());
        var salve = packs.Single(p => p.GoodsID == Salve);
        var buns = packs.Single(p => p.GoodsID == Bun);

        // The request names the role, the pack's own id on the ground and the template the client
        // takes it for.
        player.Send(150, $"{player.RoleID}:{salve.AutoID}:{Salve}");
        var sent = player.TakeNew();
        var grown = Single<SCModGoods>(sent, 131);
        // Count is the stack's new total, not the amount gained. NewHint is 1 for goods picked up,
        // while a split answers with 0.
        Assert.Equal((0, SandboxWorld.ModValue, 6, 2, 1), (grown.State, grown.ModType, grown.Count, grown.BagIndex, grown.NewHint));
        Assert.Contains(sent, c => c.CmdID == 148 && c.Fields[0] == WorldClient.Number(salve.AutoID));

        // Changed while the world runs and after the first pick-up, so only the buns meet the
        // lower limit.
        world.Options.World.Items.MaxStack = 11;
        player.Send(150, $"{player.RoleID}:{buns.AutoID}:{Bun}");
        sent = player.TakeNew();
        Assert.Equal(11, Single<SCModGoods>(sent, 131).Count);
        var added = Single<AddGoodsData>(sent, 130);
        Assert.Equal((Bun, 1, 4, 1, player.RoleID), (added.GoodsID, added.GoodsNum, added.BagIndex, added.NewHint, added.RoleID));
        Assert.Equal([(Salve, 6), (Bun, 11), (Bun, 1)], world.Server.World.GoodsOf(player.RoleID)!.Where(g => g.GoodsID is Salve or Bun).Select(g => (g.GoodsID, g.GCount)));
    }

    /// <summary>
    /// Four slots just hold the starting goods, and the elixir finds no stack of its kind to join,
    /// so there is no room for it. The second request gets the same answer, which it could not if
    /// the first had removed the pack.
    /// </summary>
    [Fact]
    public async Task A_full_bag_refuses_a_pick_up_and_the_pack_stays_where_it_lies()
    {
        await using var world = WorldHarness.Start(options => options.World.Items.BagNum = 4);
        var player = world.Enter("u1", "Tiểu Long");
        // Dropped before the received commands are cleared, so the pack's announcement does not
        // mix with the replies.
        var elixir = world.Server.World.DropGoodsPack(Town, Elixir, 1, 1560, 1150)!.Value;
        player.TakeNew();

        player.Send(150, $"{player.RoleID}:{elixir}:{Elixir}");

        var sent = player.TakeNew();
        Assert.Equal(SandboxWorld.BagFullState, Single<SCModGoods>(sent, 131).State);
        Assert.DoesNotContain(sent, c => c.CmdID is 148 or 130);
        player.Send(150, $"{player.RoleID}:{elixir}:{Elixir}");
        Assert.Equal(SandboxWorld.BagFullState, Single<SCModGoods>(player.TakeNew(), 131).State);
    }

    /// <summary>
    /// Each request breaks one rule alone. The first names the right template, but its pack lies
    /// 350 units further along Y; the second names a pack at the spot used for reachable ones, but
    /// calls an elixir a salve.
    /// </summary>
    [Fact]
    public async Task A_pack_far_away_or_named_with_another_template_is_not_picked_up()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long");
        var far = world.Server.World.DropGoodsPack(Town, Elixir, 1, 1550, 1500)!.Value;
        var near = world.Server.World.DropGoodsPack(Town, Elixir, 1, 1560, 1150)!.Value;
        player.TakeNew();

        player.Send(150, $"{player.RoleID}:{far}:{Elixir}");
        player.Send(150, $"{player.RoleID}:{near}:{Salve}");

        var sent = player.TakeNew();
        Assert.DoesNotContain(sent, c => c.CmdID is 130 or 131 or 148);
        Assert.Contains(sent, c => c.CmdID == 159 && c.Record<SpriteChat>()!.Content == SandboxWorld.TooFarText);
    }

    /// <summary>
    /// The blade is a fifth starting item, so it lies in slot 4 and the sword in slot 0. Wearing
    /// the sword empties slot 0; wearing the blade frees slot 4, which the sword takes. The blade
    /// taken off at the end therefore goes to slot 0.
    /// </summary>
    [Fact]
    public async Task Wearing_a_weapon_binds_it_in_its_slot_and_the_weapon_worn_before_takes_its_bag_slot()
    {
        await using var world = WorldHarness.Start(options => options.World.Items.StartGoods.Add(new(3103, 1)));
        var player = world.Enter("u1", "Tiểu Long");
        var sword = Item(world, player, Sword);
        var blade = Item(world, player, 3103);
        player.TakeNew();

        // Fields after the role: 1 to wear (2 takes off, 6 splits, 0 throws away), the item's id,
        // its template, the target slot, a field left at 0, the count, the bag slot and a last
        // argument that only a split fills.
        player.Send(131, $"{player.RoleID}:1:{sword.Id}:{Sword}:3:0:1:{sword.BagIndex}:");
        var worn = Single<SCModGoods>(player.TakeNew(), 131);
        Assert.Equal((SandboxWorld.ModEquipLoad, sword.Id, 3), (worn.ModType, worn.ID, worn.IsUsing));

        player.Send(131, $"{player.RoleID}:1:{blade.Id}:3103:3:0:1:{blade.BagIndex}:");
        var changes = player.TakeNew().Where(c => c.CmdID == 131).Select(c => c.Record<SCModGoods>()!).ToList();
        // The sequence is compared in order: the new piece is reported as worn before the old one
        // is reported as taken off.
        Assert.Equal([(SandboxWorld.ModEquipLoad, blade.Id, 3, blade.BagIndex), (SandboxWorld.ModEquipUnload, sword.Id, -1, blade.BagIndex)], changes.Select(c => (c.ModType, c.ID, c.IsUsing, c.BagIndex)));
        // Read from the server's list again, because the reply checked above says nothing of the
        // binding.
        Assert.Equal((3, 1), (Item(world, player, 3103).Using, Item(world, player, 3103).Binding));

        player.Send(131, $"{player.RoleID}:2:{blade.Id}:3103:-1:0:1:0:");
        var off = Single<SCModGoods>(player.TakeNew(), 131);
        Assert.Equal((SandboxWorld.ModEquipUnload, -1, 0), (off.ModType, off.IsUsing, off.BagIndex));
    }

    /// <summary>
    /// The expected value is the number of 131 replies: one when the piece is worn, none when the
    /// slot does not fit. Slot 103 is the weapon's slot 3 plus 100.
    /// </summary>
    [Theory]
    [InlineData(2, 0)] // a weapon is not worn on the armour's slot
    [InlineData(103, 1)] // the second set's weapon slot
    [InlineData(3, 1)]
    public async Task A_piece_is_worn_only_at_its_own_slot(int slot, int accepted)
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long");
        var sword = Item(world, player, Sword);
        player.TakeNew();

        player.Send(131, $"{player.RoleID}:1:{sword.Id}:{Sword}:{slot}:0:1:0:");

        Assert.Equal(accepted, player.TakeNew().Count(c => c.CmdID == 131));
    }

    /// <summary>
    /// The steps have to come in this order. Wearing the sword empties one of the four slots, and
    /// the elixir then fills it, so the sword has nowhere to return to. The last check shows that
    /// the refusal leaves it worn at slot 3.
    /// </summary>
    [Fact]
    public async Task Taking_a_piece_off_into_a_full_bag_is_refused()
    {
        await using var world = WorldHarness.Start(options => options.World.Items.BagNum = 4);
        var player = world.Enter("u1", "Tiểu Long");
        var sword = Item(world, player, Sword);
        player.Send(131, $"{player.RoleID}:1:{sword.Id}:{Sword}:3:0:1:0:");
        world.Server.World.DropGoodsPack(Town, Elixir, 1, 1560, 1150);
        // This TakeNew serves two ends: it finds the pack's announcement and clears the reply to
        // wearing the sword.
        var pack = Packs(player.TakeNew()).Single(p => p.GoodsID == Elixir);
        player.Send(150, $"{player.RoleID}:{pack.AutoID}:{Elixir}");
        player.TakeNew();

        player.Send(131, $"{player.RoleID}:2:{sword.Id}:{Sword}:-1:0:1:0:");

        Assert.Equal(SandboxWorld.BagFullUnequipState, Single<SCModGoods>(player.TakeNew(), 131).State);
        Assert.Equal(3, Item(world, player, Sword).Using);
    }

    /// <summary>
    /// Ten buns become 7 and 3, the part going to slot 4. Sorting joins them into one stack of 10
    /// again and closes the gaps, so the goods end in slots 0 to 3.
    /// </summary>
    [Fact]
    public async Task Splitting_a_stack_puts_the_part_in_a_free_slot_and_sorting_joins_it_again()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long");
        var buns = Item(world, player, Bun);
        player.TakeNew();

        // The last field is the size of the part, 3, and the seventh is what the client expects to
        // remain, 10 - 3 = 7.
        player.Send(131, $"{player.RoleID}:6:{buns.Id}:{Bun}:-1:0:7:{buns.BagIndex}:3");
        var sent = player.TakeNew();
        var left = Single<SCModGoods>(sent, 131);
        var part = Single<AddGoodsData>(sent, 130);
        Assert.Equal((SandboxWorld.ModSplitItem, 7), (left.ModType, left.Count));
        Assert.Equal((Bun, 3, 4, 0), (part.GoodsID, part.GoodsNum, part.BagIndex, part.NewHint));

        player.Send(131, $"{player.RoleID}:6:{buns.Id}:{Bun}:-1:0:0:{buns.BagIndex}:7"); // the whole stack: refused
        // A part that is not a number is dropped like the whole stack above: neither a changed
        // stack nor a new one is reported.
        player.Send(131, $"{player.RoleID}:6:{buns.Id}:{Bun}:-1:0:7:{buns.BagIndex}:x");
        Assert.DoesNotContain(player.TakeNew(), c => c.CmdID is 130 or 131);

        player.Send(237, WorldClient.Number(player.RoleID));
        var sorted = Single<List<GoodsData>>(player.TakeNew(), 237);
        // Ordered by slot first, so the test fixes where each item ends up and not the order in
        // which the record lists them.
        Assert.Equal([(Cloth, 1, 0), (Sword, 1, 1), (Salve, 5, 2), (Bun, 10, 3)], sorted.OrderBy(g => g.BagIndex).Select(g => (g.GoodsID, g.GCount, g.BagIndex)));
    }

    /// <summary>
    /// The bound cloth is tried first and must bring the notice; the unbound sword then leaves the
    /// bag. Its removal is reported as a change to count 0, and the server's list confirms it.
    /// </summary>
    [Fact]
    public async Task Throwing_away_takes_an_unbound_item_and_refuses_a_bound_one_with_a_notice()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long");
        var sword = Item(world, player, Sword);
        var cloth = Item(world, player, Cloth);
        player.TakeNew();

        player.Send(131, $"{player.RoleID}:0:{cloth.Id}:{Cloth}:-1:0:1:{cloth.BagIndex}:");
        Assert.Contains(player.TakeNew(), c => c.CmdID == 159 && c.Record<SpriteChat>()!.Content == SandboxWorld.BoundItemText);

        player.Send(131, $"{player.RoleID}:0:{sword.Id}:{Sword}:-1:0:1:{sword.BagIndex}:");
        var gone = Single<SCModGoods>(player.TakeNew(), 131);
        Assert.Equal((SandboxWorld.ModAbandon, sword.Id, 0), (gone.ModType, gone.ID, gone.Count));
        Assert.DoesNotContain(world.Server.World.GoodsOf(player.RoleID)!, g => g.GoodsID == Sword);
    }

    /// <summary>
    /// Both items go in one request. Exactly one 131 may come back, so the salve dropping from 5 to
    /// 4 also proves that the sword was passed over without stopping the rest.
    /// </summary>
    [Fact]
    public async Task Using_a_medicine_takes_one_off_its_stack_and_a_weapon_cannot_be_used()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long");
        var salve = Item(world, player, Salve);
        var sword = Item(world, player, Sword);
        player.TakeNew();

        player.SendRecord(160, new CS_SprUseGoods { RoleID = player.RoleID, DbIds = [salve.Id, sword.Id] });

        var used = Single<SCModGoods>(player.TakeNew(), 131);
        Assert.Equal((SandboxWorld.ModValue, salve.Id, 4), (used.ModType, used.ID, used.Count));
    }

    /// <summary>
    /// Silver runs 20,000 - 3 × 60 = 19,820, stays there while 999 × 60 is refused, rises by half
    /// of 300 to 19,970, and returns to 19,820 when the sword is bought back for the same 150.
    /// Bound silver stays at 5,000 throughout.
    /// </summary>
    [Fact]
    public async Task The_shop_sells_at_the_tables_price_for_the_money_the_role_has_and_buys_back_at_half()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long");
        player.TakeNew();

        // Fields after the role: the shop's entry, the count, the shop and a last field left at
        // -1.
        player.Send(128, $"{player.RoleID}:2:3:1:-1"); // three Hồi Nguyên Đan of the grocer's, 60 each
        var sent = player.TakeNew();
        var bought = Single<AddGoodsData>(sent, 130);
        Assert.Equal((Elixir, 3, 4), (bought.GoodsID, bought.GoodsNum, bought.BagIndex));
        Assert.Contains(sent, c => c.CmdID == 138 && c.Text == $"{player.RoleID}:19820:5000");
        Assert.Equal("1:2:-1", sent.Single(c => c.CmdID == 128).Text);

        player.Send(128, $"{player.RoleID}:2:999:1:-1"); // 59,940 silver
        sent = player.TakeNew();
        Assert.Contains(sent, c => c.CmdID == 159 && c.Record<SpriteChat>()!.Content == SandboxWorld.NoSilverText);
        // A refused purchase must leave no trace: no goods, no changed stack, no money update and
        // no shop answer.
        Assert.DoesNotContain(sent, c => c.CmdID is 130 or 131 or 138 or 128);

        var sword = Item(world, player, Sword);
        player.Send(129, $"{player.RoleID}:{sword.Id}");
        sent = player.TakeNew();
        Assert.Equal((SandboxWorld.ModSaleToNpc, 0), (Single<SCModGoods>(sent, 131).ModType, Single<SCModGoods>(sent, 131).Count));
        Assert.Contains(sent, c => c.CmdID == 138 && c.Text == $"{player.RoleID}:19970:5000");
        var sale = Single<G2C_PlayerSellItemToNPCShop>(sent, 129);
        // The sale record carries the sold item with its id, and the purchase below uses that id
        // to get it back.
        Assert.Equal((sword.Id, 5000), (sale.ItemGD!.Id, sale.BoundMoneyHave));

        // With -1 as the shop, the second field holds the id of the sold item instead of a shop
        // entry.
        player.Send(128, $"{player.RoleID}:{sword.Id}:1:-1:-1"); // bought back (no shop named) for what it fetched
        sent = player.TakeNew();
        Assert.Equal(Sword, Single<AddGoodsData>(sent, 130).GoodsID);
        Assert.Contains(sent, c => c.CmdID == 138 && c.Text == $"{player.RoleID}:19820:5000");
        Assert.Equal($"1:{sword.Id}:{sword.Id}", sent.Single(c => c.CmdID == 128).Text);
    }

    /// <summary>
    /// Five slots leave one free beside the starting goods, and the bought sword takes it rather
    /// than joining the sword already carried. The next purchase then finds the bag full.
    /// </summary>
    [Fact]
    public async Task A_bound_silver_shop_takes_bound_silver_and_sells_bound_goods_and_a_full_bag_buys_nothing()
    {
        await using var world = WorldHarness.Start(options => options.World.Items.BagNum = 5);
        var player = world.Enter("u1", "Tiểu Long");
        player.TakeNew();

        player.Send(128, $"{player.RoleID}:1:1:3:-1"); // a Thiết Kiếm of the smithy, which takes bound silver
        var sent = player.TakeNew();
        Assert.Equal((Sword, 1, 1), (Single<AddGoodsData>(sent, 130).GoodsID, Single<AddGoodsData>(sent, 130).GoodsNum, Single<AddGoodsData>(sent, 130).Binding));
        // Only the second sum moves: at a price of 300 the bound silver falls from 5,000 to 4,700
        // while the silver stays at 20,000.
        Assert.Contains(sent, c => c.CmdID == 138 && c.Text == $"{player.RoleID}:20000:{5000 - Price(world, Sword)}");

        player.Send(128, $"{player.RoleID}:2:1:3:-1");
        sent = player.TakeNew();
        Assert.Equal(SandboxWorld.BagFullState, Single<SCModGoods>(sent, 131).State);
        // Neither a shop answer nor a money update may follow, so a purchase without room costs
        // nothing.
        Assert.DoesNotContain(sent, c => c.CmdID is 128 or 138);
    }

    /// <summary>
    /// Two worlds run one after the other on the same database file. The first splits the buns into
    /// 6 and 4 and buys one salve for 50, so the second must show 19,950 silver and a salve stack
    /// of 6.
    /// </summary>
    [Fact]
    public async Task Goods_money_and_slots_are_kept_by_the_store_across_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("quorin-goods-store-");
        try
        {
            int roleID;
            // The world is declared inside this block, so it is disposed before the store it
            // writes to, and the file is closed before the second block opens it.
            using (var store = SandboxStore.OpenFile(Path.Combine(folder.FullName, SandboxStore.FileName)))
            {
                await using var world = WorldHarness.Start(store: store);
                var player = world.Enter("u1", "Tiểu Long");
                roleID = player.RoleID;
                var buns = Item(world, player, Bun);
                player.Send(131, $"{player.RoleID}:6:{buns.Id}:{Bun}:-1:0:6:{buns.BagIndex}:4");
                player.Send(128, $"{player.RoleID}:1:1:1:-1");
            }

            using (var store = SandboxStore.OpenFile(Path.Combine(folder.FullName, SandboxStore.FileName)))
            {
                await using var world = WorldHarness.Start(store: store);
                var player = world.Connect("u1");
                // A client that only connects has no role yet; the id kept from the first world
                // must be set before Resume brings that role back.
                player.RoleID = roleID;
                world.Resume(player);
                var role = player.TakeNew().Single(c => c.CmdID == 104).Record<RoleData>()!;
                Assert.Equal(19_950, role.Money);
                Assert.Equal([(Sword, 1), (Cloth, 1), (Salve, 6), (Bun, 6), (Bun, 4)], role.GoodsDataList!.Select(g => (g.GoodsID, g.GCount)));
            }
        }
        finally
        {
            // Pooled SQLite connections can keep the database file open after disposal, which on
            // Windows would make deleting the folder fail.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            folder.Delete(true);
        }
    }

    /// <summary>
    /// Picks the ground pack announcements (147) out of a batch and reads their records, in the
    /// order they were sent.
    /// </summary>
    private static List<NewGoodsPackData> Packs(IEnumerable<SandboxServerCommand> sent) =>
        sent.Where(c => c.CmdID == 147).Select(c => c.Record<NewGoodsPackData>()!).ToList();

    /// <summary>
    /// Throws unless the batch holds exactly one such command, so a missing or repeated reply fails
    /// the test even without an assertion of its own.
    /// </summary>
    private static T Single<T>(IEnumerable<SandboxServerCommand> sent, int cmd) => sent.Single(c => c.CmdID == cmd).Record<T>()!;

    /// <summary>
    /// Reads the server's state, not the replies. With several stacks of a kind it takes the first
    /// listed, and it throws when the role has none.
    /// </summary>
    private static GoodsData Item(WorldHarness world, WorldClient player, int goodsID) =>
        world.Server.World.GoodsOf(player.RoleID)!.First(g => g.GoodsID == goodsID);

    /// <summary>
    /// Takes the price from the server's item table, so the expected sum follows the table. The
    /// template must exist there.
    /// </summary>
    private static int Price(WorldHarness world, int goodsID) => world.Server.World.Items.Find(goodsID)!.Price;
}
