/*
 * Plays whole player actions between a headless client and a sandbox game server in the same
 * process. Start configures and starts the server, enters the world and waits for the first
 * quests; a test then opens the windows it needs, presses an action and waits with Until for the
 * answer. Until drives both sides, stepping the server's world and the client's frames together,
 * so nothing should be asserted about an answer before waiting for it. Checks compare up to three
 * places: the client's game data, the open window and the server's own record. The role starts
 * with 20,000 silver, from which the expected amounts are worked out.
 */
using Quorin.Client;
using Quorin.Client.Commands;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Root;
using Quorin.Client.UI.Windows;
using Quorin.Client.UI.Windows.PlayerShop;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer;
using Quorin.Sandbox.GameServer.Combat;
using Quorin.Sandbox.GameServer.Items;
using Quorin.Sandbox.GameServer.World;
using Quorin.Tests.Items;
using Quorin.Tests.Startup.Config;
using Quorin.Tests.UI.Windows;
using Quorin.Tests.World.Maps;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// The bag, the shop, a trade and the quests played end to end: the headless client enters the world
/// of the in-process sandbox game server on the tiny map, with the smith (the first quest's NPC) and a
/// wolf (the second quest's monster) beside the start, a merchant to trade with and a pack on the
/// ground. The windows' actions are pressed where they are bound to the requests; the server's
/// answers go through the dispatcher into the game data and the open windows.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class BagAgainstSandboxTests : IDisposable
{
    private const int SmithNpc = 1; // the first NPC of the map: template 2002, Thợ Rèn Họ Lý
    private const int GrocerNpc = 2; // template 2007, whose shop sells Hồi Nguyên Đan
    private const int Wolf = 0x7F010000 + 1;
    private const int Merchant = 1_000_001_001; // the first trader
    private const int StallKeeper = 1_000_001_002; // the second, who keeps a stall
    private const int Ring = 3501;
    private const int Sword = 3102;
    private const int Bun = 7003;
    private const int Salve = 7001;
    private const int Elixir = 7002;
    private const int IronFist = 1101;

    private readonly PlayFixture play = new();
    /// <summary>
    /// The order counts: NPC ids follow it, so template 2002 is SmithNpc, 1, and 2007 is GrocerNpc,
    /// 2.
    /// </summary>
    private readonly SandboxTestContent content = new([(2002, 80, 40), (2007, 60, 20)], [(1001, 100, 30)]);
    /// <summary>
    /// Stays null until Start runs, which each test calls first so that it can change the options.
    /// </summary>
    private SandboxGameServer server = null!;

    public BagAgainstSandboxTests()
    {
        // Item tables and quests are loaded before any server or client is started, as both sides
        // work with these items and quests.
        SampleItemTables.Load();
        Loader.LoadTasks(SampleConfig.Root("SystemTasks.xml"));
    }

    public void Dispose()
    {
        // The server is null if a test failed before creating it. It stops first, before the
        // client and the content folder it was given are disposed.
        server?.StopAsync().GetAwaiter().GetResult();
        play.Dispose();
        content.Dispose();
    }

    [Fact]
    public void A_wolf_killed_advances_the_hunt_and_its_drop_picked_up_lands_in_the_bag()
    {
        Start();
        var bag = OpenBag();
        // Two quest lines run side by side: 1 is the talk quest that leads to the hunt, 101
        // belongs to the other line and is given up at the end.
        Assert.Equal([1, 101], Role.TaskDataList!.Select(t => t.DoingTaskID));
        play.Root.ShowUITaskBox();
        play.Frames(1);
        Assert.Equal(2, play.Root.UITaskBox!.UIList_Tasks.Rows.Count);

        // The talk quest: the smith is beside the start; talking to him completes it and gives the hunt.
        QN_TCPHandler.NPCClick(SmithNpc);
        // Role is read anew on each check, so the condition sees the list as the dispatcher last
        // left it.
        Until(() => Role.TaskDataList!.Any(t => t.DoingTaskID == 2), "the hunt to be given");
        Assert.DoesNotContain(Role.TaskDataList!, t => t.DoingTaskID == 1);
        Assert.Equal(1, Role.QuestInfo!.Single(q => q.TaskClass == 0).CurTaskIndex);
        Assert.Contains(1, Global.Data!.CompletedTasks[0]);
        // The starting 20,000 plus a reward of 100.
        Until(() => Role.Money == 20_100, "the quest's silver");
        Assert.Equal(QNGlobal.GetDisplayMoney(20_100), bag.UIMoneyBox_MoneyAmount.UIText_Value.Text);

        // The hunt: blows until the wolf falls; the kill counts, and its drop lies on the ground.
        Until(() => Global.Data!.SystemMonsters.ContainsKey(Wolf), "the wolf in view");
        // Ends at the first counted kill. The limit of 30 blows keeps a wolf that never falls from
        // looping forever; the assertion after the loop then fails.
        for (var blow = 0; blow < 30 && Role.TaskDataList!.Single(t => t.DoingTaskID == 2).DoingTaskVal1 == 0; blow++)
        {
            // Counted before the request is sent, so the wait below ends on the answer to this
            // blow and not on an earlier one.
            var answered = CastAnswers();
            QN_TCPHandler.SendRecord(TCPGameServerCmds.CMD_QN_C2G_USESKILL, new C2G_UseSkill { SkillID = IronFist, TargetID = Wolf });
            Until(() => CastAnswers() > answered, "the cast's answer");
            server.World.Step(TimeSpan.FromSeconds(1.1)); // past the fist's cooldown
            play.Frames(3);
        }

        Assert.Equal(1, Role.TaskDataList!.Single(t => t.DoingTaskID == 2).DoingTaskVal1);
        Until(() => play.Scene.FindGoodsPacks(p => p.GoodsPackData?.GoodsID == Salve).Count > 0, "the wolf's drop");
        var drop = play.Scene.FindGoodsPacks(p => p.GoodsPackData?.GoodsID == Salve).Single();

        play.Scene.DropItemClick(drop); // the player walks there and picks it up
        // The role begins with five salves and the drop adds one. Single also proves that it
        // joined the existing stack instead of taking a new slot.
        Until(() => Role.GoodsDataList!.Single(g => g.GoodsID == Salve).GCount == 6, "the drop in the bag");
        var slot = bag.UIBag_Grid.Slots[Role.GoodsDataList!.Single(g => g.GoodsID == Salve).BagIndex];
        Assert.Equal("6", slot.UIItemBox.UIText_Quantity.Text);

        // The other line's quest given up through the task box's button and its question.
        var box = play.Root.UITaskBox!;
        Assert.Equal(2, box.UIList_Tasks.Rows.Count);
        // The row is found by the quest's title, since the list's order is not part of what is
        // tested.
        var row = box.UIList_Tasks.Rows.Single(r => WindowScene.Texts(r).Any(t => t.Contains(Loader.Tasks[101].Title, StringComparison.Ordinal)));
        WindowScene.ButtonIn(row, UITaskBox.AbandonCaption).DoClick();
        AnswerOK();
        Until(() => Role.TaskDataList!.All(t => t.DoingTaskID != 101), "the quest given up");
        Assert.Contains(PlayZone.TaskAbandonedText, Notices);
        Assert.Single(box.UIList_Tasks.Rows);
        // Looks for exceptions that were logged during play and so would not have failed the test
        // by themselves.
        Assert.DoesNotContain(play.Log, l => l.Level == QNDebugLevel.Exception);
    }

    [Fact]
    public void A_full_bag_refuses_a_pick_up_with_its_notice_and_the_pack_stays()
    {
        // Four slots are already filled by the starting goods, so even one elixir finds no room.
        Start(options => options.World.Items.BagNum = 4);
        OpenBag();
        Until(() => play.Scene.FindGoodsPacks(p => p.GoodsPackData?.GoodsID == Elixir).Count > 0, "the pack in view");
        var pack = play.Scene.FindGoodsPacks(p => p.GoodsPackData?.GoodsID == Elixir).Single();

        play.Scene.DropItemClick(pack);

        Until(() => Notices.Contains(PlayZone.BagFullText), "the full bag's notice");
        Assert.DoesNotContain(Role.GoodsDataList!, g => g.GoodsID == Elixir);
        // The server's own goods are read too, to show that the role's things are untouched there.
        Assert.Single(server.World.GoodsOf(Role.RoleID)!, g => g.GoodsID == Bun);
        Assert.Contains(Global.Data!.GameScene!.FindGoodsPacks(_ => true), p => p.GoodsPackData?.GoodsID == Elixir);
    }

    [Fact]
    public void Buying_from_the_shop_takes_the_silver_and_selling_back_gives_half()
    {
        Start();
        var bag = OpenBag();
        QN_TCPHandler.NPCClick(GrocerNpc);
        Until(() => play.Root.UIShop?.Data is not null, "the grocer's shop");
        var shop = play.Root.UIShop!;
        var article = shop.Data!.Items!.Single(a => a.ItemID == Elixir);
        // Asked from the server, so the test holds whatever price the tables give.
        var price = server.World.PriceOf(Elixir);

        shop.Buy!(article, 3);
        Until(() => Role.GoodsDataList!.Any(g => g.GoodsID == Elixir), "the goods bought");
        // Goods and silver are waited for separately, because the two changes need not reach the
        // client in the same frame.
        Until(() => Role.Money == 20_000 - (3 * price), "the silver to fall");
        Assert.Equal(QNGlobal.GetDisplayMoney(20_000 - (3 * price)), bag.UIMoneyBox_MoneyAmount.UIText_Value.Text);
        var bought = Role.GoodsDataList!.Single(g => g.GoodsID == Elixir);
        // The same object, not an equal one: the slot shows the very entry of the role's list, so
        // later count changes reach both.
        Assert.Same(bought, bag.UIBag_Grid.Slots[bought.BagIndex].Data);

        shop.Sell!(bought);
        Until(() => Role.GoodsDataList!.All(g => g.GoodsID != Elixir), "the goods sold");
        // The halving is done per piece, before multiplying: a whole-number price of 15 gives 7
        // each and 21 for three, not 22.
        Until(() => Role.Money == 20_000 - (3 * price) + (3 * (price / 2)), "half the price back");
        // The sold item is gone from the role's list, but the object kept here still tells which
        // slot it had.
        Assert.Null(bag.UIBag_Grid.Slots[bought.BagIndex].Data);
        Until(() => shop.BuyBackList.Any(g => g.Id == bought.Id), "the sale on the shop's buy-back list");

        // Bought back for what it fetched.
        shop.BuyBack!(shop.BuyBackList.Single(g => g.Id == bought.Id));
        Until(() => Role.GoodsDataList!.Any(g => g.GoodsID == Elixir), "the goods bought back");
        // Back to the balance after the purchase, so buying back costs exactly what the sale
        // brought in and not the full price.
        Until(() => Role.Money == 20_000 - (3 * price), "the silver paid back");
        Until(() => shop.BuyBackList.Count == 0, "the buy-back list emptied");
    }

    [Fact]
    public void The_welcome_letters_attachment_lands_in_the_bag_and_a_friend_is_added_and_removed()
    {
        Start();
        var bag = OpenBag();
        // The friend needs no client of its own, only an account role that the server can find.
        server.Accounts.TryCreateRole("100002", id => new SandboxRole { RoleID = id, RoleName = "Tô Tần", MapCode = MapFixtures.TinyMap }, "Tô Tần", out var friend);

        SafeInvoke.Send(game => game.SpriteGetUserMailList());
        // Both the window and a filled list are awaited, since the next lines need each of them.
        Until(() => play.Root.UIMailBox is not null && Global.Data!.MailDataList is { Count: > 0 }, "the mail box with the welcome letter");
        var box = play.Root.UIMailBox!;
        var letter = Global.Data!.MailDataList!.Single();
        box.ReadMail!(letter.MailID);
        Until(() => letter.IsRead == 1, "the letter read");
        box.GetAllStickItemsAndMoney!(letter.MailID);
        // The role already owns salves, so Binding == 1 is what tells the attachment from that
        // stack.
        Until(() => Role.GoodsDataList!.Any(g => g.GoodsID == Salve && g.Binding == 1), "the attachment in the bag");
        var gift = Role.GoodsDataList!.Single(g => g.GoodsID == Salve && g.Binding == 1);
        Assert.Equal(Quorin.Sandbox.GameServer.Mail.SandboxMail.WelcomeGoodsCount, gift.GCount);
        Assert.Same(gift, bag.UIBag_Grid.Slots[gift.BagIndex].Data);
        Until(() => letter.HasFetchAttachment == 0, "the letter emptied");

        SafeInvoke.Send(game => game.SpriteGetFriends());
        Until(() => play.Root.UIFriendBox is not null, "the friend box");
        play.Root.UIFriendBox!.AddFriend!(-1, friend!.RoleID, friend.RoleName, 0);
        // The list may still be null before the first answer; the comparison with true counts that
        // as not yet.
        Until(() => Global.Data!.FriendDataList?.Any(f => f.OtherRoleID == friend.RoleID) == true, "the friend added");
        Assert.Contains("Thêm Tô Tần vào danh sách Hảo hữu thành công!", Notices);
        // Removal goes by the friendship's DbID, whereas adding went by the role's id.
        play.Root.UIFriendBox!.RemoveFriend!(Global.Data!.FriendDataList!.Single().DbID);
        Until(() => Global.Data!.FriendDataList!.Count == 0, "the friend removed");
    }

    [Fact]
    public void A_trade_with_the_merchant_swaps_a_sword_for_his_goods_and_silver()
    {
        Start();
        var bag = OpenBag();
        Until(() => Global.Data!.OtherRoles.ContainsKey(Merchant), "the merchant in view");
        // Kept before the trade, because its Id is needed afterwards to prove that this very sword
        // has left.
        var sword = Role.GoodsDataList!.Single(g => g.GoodsID == Sword);

        SafeInvoke.Send(game => game.SpriteGoodsExchange(Merchant, (int)GoodsExchangeCmds.Request, 0));
        Until(() => play.Root.UIExchange is not null && Global.Data!.ExchangeDataItem is not null, "the trade window");
        var window = play.Root.UIExchange!;
        // One frame lets the window fill its rows from the exchange data before they are read.
        play.Frames(1);
        Assert.Single(window.UIList_OtherGoods.Rows);
        var swordRow = window.UIList_Bag.Rows.Single(r => WindowScene.Texts(r).Any(t => t.Contains("Thiết Kiếm", StringComparison.Ordinal)));
        WindowScene.ButtonIn(swordRow, UIExchange.PutOnCaption).DoClick();
        // Waits for the sword to be on the table before locking, so the lock covers the offer that
        // is meant.
        Until(() => Global.Data!.ExchangeDataItem!.GoodsDict![Role.RoleID].Count == 1, "the sword on the table");
        window.UIButton_Lock.DoClick();
        Until(() => Global.Data!.ExchangeDataItem!.LockDict![Role.RoleID] == 1, "both sides locked");
        window.UIButton_Trade.DoClick();

        Until(() => Notices.Contains(PlayZone.ExchangeDoneText), "the trade to go through");
        Assert.Null(play.Root.UIExchange);
        // -1 means that no trade is open, which leaves the client ready for another one.
        Assert.Equal(-1, Global.Data!.ExchangeID);
        Assert.DoesNotContain(Role.GoodsDataList!, g => g.Id == sword.Id);
        Assert.Null(bag.UIBag_Grid.FindItemByDbID(sword.Id));
        Assert.Contains(Role.GoodsDataList!, g => g.GoodsID == Elixir && g.GCount == 3);
        // 20,000 plus the 500 that the merchant puts up in Start.
        Until(() => Role.Money == 20_500, "the merchant's silver");
    }

    [Fact]
    public void The_bags_actions_wear_use_split_sort_and_throw_away_through_the_server()
    {
        Start();
        var bag = OpenBag();
        var sword = Role.GoodsDataList!.Single(g => g.GoodsID == Sword);
        var salve = Role.GoodsDataList!.Single(g => g.GoodsID == Salve);
        var bun = Role.GoodsDataList!.Single(g => g.GoodsID == Bun);

        // Worn after the question; the slot it left empties.
        var swordSlot = sword.BagIndex;
        // swordSlot was read beforehand, while the sword still lay in the bag, so the emptied slot
        // can be checked later.
        Press(bag, sword, ItemInfoButtons.Equip);
        AnswerOK();
        // Using is negative for goods in the bag and zero or more for worn ones; the count at the
        // end of this test relies on the same rule.
        Until(() => sword.Using >= 0, "the sword worn");
        Assert.Equal(1, sword.Binding);
        Assert.Contains(PlayZone.EquipDoneText, Notices);
        Assert.Null(bag.UIBag_Grid.Slots[swordSlot].Data);

        Press(bag, salve, ItemInfoButtons.Use);
        Until(() => salve.GCount == 4, "one salve used");
        Assert.Equal("4", bag.UIBag_Grid.Slots[salve.BagIndex].UIItemBox.UIText_Quantity.Text);

        // Three buns split off into a free slot, then sorted back into one stack.
        Press(bag, bun, ItemInfoButtons.Split);
        // The number box must be on the canvas before it can be looked up.
        play.Frames(1);
        var input = play.Canvas.OnTopUIRoot.ChildContainer!.Widgets.Select(w => w.Tag).OfType<UIInputNumber>().Last();
        input.UIInput_Number.Text = "3";
        input.UIButton_OK.DoClick();
        Until(() => Role.GoodsDataList!.Count(g => g.GoodsID == Bun) == 2, "the split stack");
        // Three split from ten leave seven. Order sorts the counts, so it does not matter which
        // stack comes first in the list.
        Assert.Equal([3, 7], Role.GoodsDataList!.Where(g => g.GoodsID == Bun).Select(g => g.GCount).Order());
        Assert.All(Role.GoodsDataList!.Where(g => g.GoodsID == Bun), g => Assert.Same(g, bag.UIBag_Grid.Slots[g.BagIndex].Data));
        bag.UIButton_SortBag.DoClick();
        Until(() => Role.GoodsDataList!.Count(g => g.GoodsID == Bun) == 1, "the stacks joined");
        // Fetched again, because the entry left after joining may be either of the two stacks.
        bun = Role.GoodsDataList!.Single(g => g.GoodsID == Bun);
        Assert.Equal(10, bun.GCount);
        Assert.Same(bun, bag.UIBag_Grid.Slots[bun.BagIndex].Data);

        // Thrown away after the question; the server keeps no trace of it.
        Press(bag, bun, ItemInfoButtons.ThrowAway);
        AnswerOK();
        Until(() => Role.GoodsDataList!.All(g => g.GoodsID != Bun), "the buns thrown away");
        Assert.DoesNotContain(server.World.GoodsOf(Role.RoleID)!, g => g.GoodsID == Bun);
        // Each unworn good must fill one slot and no slot may keep a stale item, so the two counts
        // agree.
        Assert.Equal(Role.GoodsDataList!.Count(g => g.Using < 0), bag.UIBag_Grid.Slots.Count(s => s.Data is not null));
        Assert.DoesNotContain(play.Log, l => l.Level == QNDebugLevel.Exception);
    }

    [Fact]
    public void A_good_bought_from_a_stall_leaves_it_for_the_bag_and_its_price_in_silver()
    {
        Start();
        var bag = OpenBag();
        Until(() => Global.Data!.OtherRoles.ContainsKey(StallKeeper), "the stall keeper in view");

        play.Root.RequestOpenTargetShop(StallKeeper);
        // The window can exist before its goods arrive, so the wait covers its Data as well.
        Until(() => play.Root.UIPlayerShop_Buy is { Data: not null }, "the stall window");
        var stall = play.Root.UIPlayerShop_Buy!;
        Assert.Equal("Sạp Hàng Bà Tư", stall.Title);
        var row = Assert.Single(stall.UIList_Goods.Rows);
        WindowScene.ButtonIn(row, UIPlayerShop_Buy.BuyCaption).DoClick();

        Until(() => Role.GoodsDataList!.Any(g => g.GoodsID == Ring), "the ring in the bag");
        // 20,000 less the 1,500 asked for the ring in Start gives 18,500.
        Until(() => Role.Money == 20_000 - 1_500, "the price paid");
        var ring = Role.GoodsDataList!.Single(g => g.GoodsID == Ring);
        Assert.Same(ring, bag.UIBag_Grid.Slots[ring.BagIndex].Data);
        Until(() => stall.UIList_Goods.Rows.Count == 0, "the stall emptied");
        // An emptied stall may hold either no list or an empty one; both pass.
        Assert.Empty(Global.Data!.OtherStallDataItem!.GoodsList ?? []);
    }

    /// <summary>
    /// Looked up on each use rather than kept, so it follows the current game data. It must not be
    /// read before the role has entered the world.
    /// </summary>
    private RoleData Role => Global.Data!.RoleData!;

    // Frames of 0.1 s on both sides (the client's clock and the server's world) until the condition holds.
    private void Until(Func<bool> condition, string what)
    {
        // The 20 seconds are real time, apart from the simulated time, which moves 0.1 s per
        // round. A condition that already holds returns without stepping anything.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for " + what);
            // Start sets no tick interval, so the server's world is moved on by hand.
            server.World.Step(TimeSpan.FromMilliseconds(100));
            play.Frame();
            // Gives the threads that carry messages between the two sides a chance to run between
            // rounds.
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// The answer carries the same command id as the request, so it is counted among the commands
    /// sent by the server. Single relies on this client being the only session.
    /// </summary>
    private int CastAnswers() => server.Sessions.Single().SentCommands.Count(c => c.CmdID == (int)TCPGameServerCmds.CMD_QN_C2G_USESKILL);

    /// <summary>
    /// Runs the action bound to the item's button without opening the tooltip. Single fails if the
    /// item does not offer that caption or offers it twice.
    /// </summary>
    private static void Press(UIBag bag, GoodsData item, string caption) => bag.ItemActions(item).Single(a => a.Text == caption).Action();

    private void AnswerOK()
    {
        // A frame first, so that the question just raised is on the canvas. Its widget carries the
        // message box in Tag, and Last takes the newest if several are open.
        play.Frames(1);
        play.Canvas.OnTopUIRoot.ChildContainer!.Widgets.Select(w => w.Tag).OfType<UIMessageBox>().Last().UIButton_OK.DoClick();
    }

    /// <summary>
    /// Evaluated on each read, so a wait on it sees notices that come in later.
    /// </summary>
    private IEnumerable<string> Notices => play.Canvas.UINotificationTip.Texts.Select(t => t.Text);

    private void Start(Action<SandboxGameServerOptions>? configure = null)
    {
        // Chance and distraction are kept out: a fixed random seed, no walkers, long idle times,
        // no misses and no monster damage. Port 0 lets the system pick a free port, so runs do not
        // collide.
        var options = new SandboxGameServerOptions
        {
            Port = 0,
            Random = new Random(5),
            StartMapCode = MapFixtures.TinyMap,
            StartPosX = 40,
            StartPosY = 30,
            World = new SandboxWorldOptions
            {
                ContentFolder = content.Folder,
                TickInterval = null,
                Walkers = [],
                GoodsPacks = [new(MapFixtures.TinyMap, Elixir, 1, 50, 30)],
                IdleMinMilliseconds = 600_000,
                IdleMaxMilliseconds = 600_000,
                Combat = new SandboxCombatOptions { MissPercent = 0, MonsterDamage = 0, MonsterDamagePerLevel = 0, Drops = new() { [1001] = [new(Salve, 1, 100)] } },
                Items = new SandboxItemOptions
                {
                    Traders =
                    [
                        new(MapFixtures.TinyMap, "Thương Nhân Họ Trần", 0, 1, 30, 60, 60, [new(Elixir, 3)], 500),
                        new(MapFixtures.TinyMap, "Bà Chủ Sạp Tư", 1, 2, 40, 20, 60, [], 0, StallName: "Sạp Hàng Bà Tư", StallMessage: "Hàng tốt, giá phải chăng!", Stall: [(new(Ring, 1), 1_500)]),
                    ],
                },
            },
        };
        // Applied after the defaults and before the server is created, so a test can override
        // single values such as the bag size.
        configure?.Invoke(options);
        server = new SandboxGameServer(options, ProtocolSettings.Current);
        server.Start();
        SandboxPlay.Enter(play, server);
        // Entering the world does not mean that its data has arrived; the two first quests show
        // that the role is loaded and tests can read it.
        Until(() => Global.Data!.RoleData?.TaskDataList?.Count == 2, "the first quests");
    }

    /// <summary>
    /// Opens the bag early in a test, so that the checks see it updated by the server's answers and
    /// not freshly filled on opening.
    /// </summary>
    private UIBag OpenBag()
    {
        play.Root.ShowUIBag();
        play.Frames(1);
        return play.Root.UIBag!;
    }
}
