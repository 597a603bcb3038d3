/*
 * Runs a table of named cases through one theory. Each case may arrange the game data and windows,
 * builds one server command, and then checks the role, the global data and the widgets. The theory
 * enters play, fills the quest and item tables the cases refer to, arranges, sends, lets a frame
 * pass and checks. Helpers at the end set up the common situations, such as an open bag, a running
 * quest or a trade in progress, and find the windows again for the checks.
 */
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Root;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.UI.Root;
using Xunit;
using static Quorin.Network.TCPGameServerCmds;
using static Quorin.Tests.UI.Root.PlayFixture;

namespace Quorin.Tests.Commands;

/// <summary>
/// The root's cases of quests, goods, money, trades and stalls: one command in, the game data and the
/// open windows (bag, task box, portable bag, trade and stall windows, money boxes) out.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class GoodsCaseTests
{
    /// <summary>
    /// The role the fixture plays. Commands carrying this identifier concern the player; those
    /// carrying Other must leave the player's own goods and money alone.
    /// </summary>
    private const int Own = RoleID;
    /// <summary>
    /// Known to the client only when a case puts it into OtherRoles, as Partner does; without that
    /// the role counts as out of view.
    /// </summary>
    private const int Other = 301;
    /// <summary>
    /// Used both as the key of the quest table and as the second field of the quest commands, so
    /// the two must stay equal.
    /// </summary>
    private const int Talk = 1;
    private const int Salve = 7001;

    /// <summary>
    /// The key is the test's name and starts with the command number. The two-argument form is for
    /// cases that need nothing arranged.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["125 adds the quest and the open task box lists it"] = new(TaskBox, _ => Command(CMD_SPR_NEWTASK, new TaskData { DbID = 9, DoingTaskID = Talk }), p =>
        {
            // The quest list is null until now, so the command has to create it as well as add to
            // it.
            Assert.Equal([9], p.Role.TaskDataList!.Select(t => t.DbID));
            Assert.Single(p.Root.UITaskBox!.UIList_Tasks.Rows);
        }),
        ["125 with -1000 says the bag is full and adds nothing"] = new(_ => Command(CMD_SPR_NEWTASK, new TaskData { DbID = -1000, DoingTaskID = Talk }), p =>
        {
            AssertNotice(p, PlayZone.TaskBagFullText);
            // A negative DbID is a refusal code, not a quest, so the list must not even be
            // created.
            Assert.Null(p.Role.TaskDataList);
        }),
        ["125 with another refusal asks to try later"] = new(_ => Command(CMD_SPR_NEWTASK, new TaskData { DbID = -2, DoingTaskID = Talk }), p => AssertNotice(p, PlayZone.TaskRefusedText)),
        ["139 with progress keeps the quest with its values"] = new(Doing(0), _ => Command(CMD_SPR_MODTASK, "9:1:3:4:1"), p =>
            Assert.Equal((3, 4, 1), p.Role.TaskDataList!.Select(t => (t.DoingTaskVal1, t.DoingTaskVal2, t.DoingTaskFocus)).Single())),
        ["139 with -2 completes the quest in its line"] = new(Doing(0), _ => Command(CMD_SPR_MODTASK, "9:1:-2:0:0"), p =>
        {
            // The fields are the quest's DbID, its table number, two progress values and the
            // focus. A first value of -2 means completed, so the quest leaves the list.
            Assert.Empty(p.Role.TaskDataList!);
            // Doing starts the line at -1, so finding quest 1 here shows that completion moved it
            // forward.
            Assert.Equal(Talk, p.Role.QuestInfo!.Single().CurTaskIndex);
            // Completed quests are kept by class; the quest in the table has class 0.
            Assert.Contains(Talk, Global.Data!.CompletedTasks[0]);
            Assert.Empty(p.Root.UITaskBox!.UIList_Tasks.Rows);
        }),
        ["139 with -1 gives the quest up"] = new(Doing(0), _ => Command(CMD_SPR_MODTASK, "9:1:-1:0:0"), p =>
        {
            AssertNotice(p, PlayZone.TaskAbandonedText);
            Assert.Empty(p.Role.TaskDataList!);
            // Giving up also removes the quest, but must not record it as completed: class 0 gets
            // no entry.
            Assert.DoesNotContain(0, Global.Data!.CompletedTasks.Keys);
        }),
        ["139 for a quest the table lacks changes nothing"] = new(p => p.Role.TaskDataList = [new TaskData { DbID = 9, DoingTaskID = 404 }], _ => Command(CMD_SPR_MODTASK, "9:404:-2:0:0"), p =>
            Assert.Single(p.Role.TaskDataList!)),
        ["139 with four fields fails its check"] = new(Doing(0), _ => Command(CMD_SPR_MODTASK, "9:1:-2:0"), p =>
        {
            // With four fields instead of five the case stops before it acts on the -2, so the
            // quest stays.
            Assert.Single(p.Role.TaskDataList!);
            Assert.Contains(p.Errors, e => e.StartsWith("AssertException: 4", StringComparison.Ordinal));
        }),
        ["130 puts a new item in its bag slot with its end time"] = new(Bag(), _ => Command(CMD_SPR_ADD_GOODS, new AddGoodsData
        {
            RoleID = Own, ID = 55, GoodsID = Salve, GoodsNum = 4, BagIndex = 2, Using = -1, NewEndTime = "2025-01-01 10$30$00", Binding = 1,
        }), p =>
        {
            var item = p.Role.GoodsDataList!.Single(g => g.Id == 55);
            // The end time arrives with dollar signs in place of colons and is stored with colons.
            // The command carries no start time, so a constant fills it.
            Assert.Equal(("2025-01-01 10:30:00", PlayZone.AddedItemStartTime, 4, 1), (item.Endtime, item.Starttime, item.GCount, item.Binding));
            // The slot holds the very object of the role's list, at the BagIndex the command
            // named, so later changes to the item reach both.
            Assert.Same(item, OpenBag(p).UIBag_Grid.Slots[2].Data);
        }),
        ["130 of the portable bag goes to the portable list"] = new(_ => Command(CMD_SPR_ADD_GOODS, new AddGoodsData { RoleID = Own, ID = 56, GoodsID = Salve, GoodsNum = 1, Site = 1 }), p =>
        {
            // Site 1 sends the item to the portable list, which is global data and not part of the
            // role.
            Assert.Equal([56], Global.Data!.PortableGoodsDataList!.Select(g => g.Id));
            Assert.Null(p.Role.GoodsDataList);
        }),
        ["130 of another role or a negative identifier adds nothing"] = new(_ => Command(CMD_SPR_ADD_GOODS, new AddGoodsData { RoleID = Other, ID = 57, GoodsID = Salve }), p =>
            Assert.Null(p.Role.GoodsDataList)),
        ["131 with state -3 says the bag is full and changes no item"] = new(Bag(Potions()), _ => ModGoods(new SCModGoods { State = -3, ID = 1, Count = 1 }), p =>
        {
            AssertNotice(p, PlayZone.BagFullText);
            // The command carries a count of 1, but on a refusal it must not be applied: the stack
            // keeps its 5.
            Assert.Equal(5, p.Role.GoodsDataList!.Single().GCount);
        }),
        ["131 with state -1000 says the bag is full for the piece taken off"] = new(_ => ModGoods(new SCModGoods { State = -1000 }), p => AssertNotice(p, PlayZone.BagFullUnequipText)),
        ["131 with a new count redraws the slot"] = new(Bag(Potions()), _ => ModGoods(new SCModGoods { ModType = 3, ID = 1, IsUsing = -1, Count = 4, BagIndex = 0 }), p =>
        {
            // The count in the command is the new total, not a difference: 5 becomes 4 because the
            // command says 4.
            Assert.Equal(4, p.Role.GoodsDataList!.Single().GCount);
            Assert.Equal("4", OpenBag(p).UIBag_Grid.Slots[0].UIItemBox.UIText_Quantity.Text);
        }),
        ["131 with no count left takes the item out of the bag"] = new(Bag(Potions()), _ => ModGoods(new SCModGoods { ModType = 5, ID = 1, Count = 0 }), p =>
        {
            // A count of 0 removes the item from the list instead of leaving an empty stack.
            Assert.Empty(p.Role.GoodsDataList!);
            Assert.Null(OpenBag(p).UIBag_Grid.Slots[0].Data);
        }),
        ["131 worn binds the piece, empties its slot and says so"] = new(Bag(new GoodsData { Id = 3, GoodsID = 3102, GCount = 1, Using = -1, BagIndex = 1 }), _ =>
            ModGoods(new SCModGoods { ModType = 1, ID = 3, IsUsing = 3, Count = 1, BagIndex = 1 }), p =>
        {
            // The command sets no binding, so the 1 comes from wearing the piece.
            Assert.Equal((3, 1), p.Role.GoodsDataList!.Select(g => (g.Using, g.Binding)).Single());
            // A worn piece stays in the role's goods list but leaves the bag grid, even though the
            // command still names slot 1.
            Assert.Null(OpenBag(p).UIBag_Grid.Slots[1].Data);
            AssertNotice(p, PlayZone.EquipDoneText);
        }),
        ["131 worn for an item of the portable bag only moves it to the bag"] = new(p => Global.Data!.PortableGoodsDataList = [new GoodsData { Id = 8, GoodsID = Salve, GCount = 2, Site = 1 }], _ =>
            ModGoods(new SCModGoods { ModType = 1, ID = 8, IsUsing = -1, Site = 0, Count = 2, BagIndex = 4 }), p =>
        {
            // The change type is the same 1 as for wearing a piece. Here the item is found in the
            // portable list, and the command moves it to site 0, the bag.
            Assert.Empty(Global.Data!.PortableGoodsDataList!);
            Assert.Equal((8, 4), p.Role.GoodsDataList!.Select(g => (g.Id, g.BagIndex)).Single());
            // The absent notice tells this path apart from wearing, which would announce it.
            Assert.DoesNotContain(PlayZone.EquipDoneText, p.Canvas.UINotificationTip.Texts.Select(t => t.Text));
        }),
        ["131 split keeps the stack's slot with its smaller count"] = new(Bag(Potions()), _ => ModGoods(new SCModGoods { ModType = 6, ID = 1, IsUsing = -1, Count = 2, BagIndex = 0 }), p =>
            Assert.Equal("2", OpenBag(p).UIBag_Grid.Slots[0].UIItemBox.UIText_Quantity.Text)),
        ["131 that does not read fails its record check"] = new(_ => new SocketConnectEventArgs { CmdID = (int)CMD_SPR_MOD_GOODS, bytesData = [0x08] }, p =>
            Assert.Contains(p.Errors, e => e.StartsWith("AssertException: 1", StringComparison.Ordinal))),
        ["137 of another role adds the worn piece it names"] = new(p => Global.Data!.OtherRoles[Other] = new RoleData { RoleID = Other }, _ =>
            Command(CMD_SPR_CHGCODE, new ChangeEquipData { RoleID = Other, Type = -1, EquipGoodsData = new GoodsData { Using = 3, GoodsID = 3102, Forge_level = 2 } }), _ =>
            Assert.Equal((3, 3102, 2), Global.Data!.OtherRoles[Other].GoodsDataList!.Select(g => (g.Using, g.GoodsID, g.Forge_level)).Single())),
        ["137 with a slot takes the own piece worn there off"] = new(p => p.Role.GoodsDataList = [new GoodsData { Id = 3, GoodsID = 3102, Using = 3 }], _ =>
            Command(CMD_SPR_CHGCODE, new ChangeEquipData { RoleID = Own, Type = 3 }), p => Assert.Empty(p.Role.GoodsDataList!)),
        ["163 forges the own item"] = new(Bag(Potions()), _ => Command(CMD_SPR_FORGE, $"1:{Own}:1:6:1"), p =>
            Assert.Equal((6, 1), p.Role.GoodsDataList!.Select(g => (g.Forge_level, g.Binding)).Single())),
        ["174 hands the item over out of the bag"] = new(Bag(Potions()), _ => Command(CMD_SPR_MOVEGOODSDATA, $"{Own}:1"), p =>
        {
            // The body is the role and the item's identifier; the item goes as a whole, whatever
            // its count.
            Assert.Empty(p.Role.GoodsDataList!);
            Assert.Null(OpenBag(p).UIBag_Grid.Slots[0].Data);
        }),
        ["428 renews the item's record without a redraw"] = new(Bag(Potions()), _ => Command(CMD_SPR_NOTIFYGOODSINFO, new GoodsData { Id = 1, GoodsID = 7002, Binding = 1, Strong = 40 }), p =>
            Assert.Equal((7002, 1, 40, 5), p.Role.GoodsDataList!.Select(g => (g.GoodsID, g.Binding, g.Strong, g.GCount)).Single())),
        ["206 keeps the portable bag and opens it"] = new(_ => Command(CMD_GETGOODSLISTBYSITE, new List<GoodsData> { new() { Id = 8, GoodsID = Salve, GCount = 2, Site = 1 } }), p =>
        {
            // The list becomes the global portable goods, and the window opens without the case
            // having opened it.
            Assert.Equal([8], Global.Data!.PortableGoodsDataList!.Select(g => g.Id));
            Assert.Single(p.Root.UIPortableBag!.UIList_Stored.Rows);
        }),
        ["237 takes the sorted bag and every grid shows it"] = new(Bag(Potions()), _ => Command(CMD_SPR_RESETBAG, new List<GoodsData> { new() { Id = 1, GoodsID = Salve, GCount = 5, BagIndex = 3, Using = -1 } }), p =>
        {
            var grid = OpenBag(p).UIBag_Grid;
            // The same item moves from slot 0 to slot 3, so a redraw that only filled new slots
            // would leave it shown twice.
            Assert.Null(grid.Slots[0].Data);
            Assert.Equal(1, grid.Slots[3].Data!.Id);
        }),
        ["244 takes the portable bag"] = new(_ => Command(CMD_SPR_RESETPORTABLEBAG, new List<GoodsData> { new() { Id = 9, GoodsID = Salve, GCount = 1, Site = 1 } }), _ =>
            Assert.Equal([9], Global.Data!.PortableGoodsDataList!.Select(g => g.Id))),
        ["138 takes the silver and the money boxes show it"] = new(Bag(), _ => Command(CMD_SPR_MONEYCHANGE, $"{Own}:12500:300"), p =>
        {
            // The fields are the role, the silver and the bound silver, and both amounts are new
            // totals.
            Assert.Equal((12500, 300), (p.Role.Money, p.Role.BoundMoney));
            var bag = OpenBag(p);
            // The larger amount is compared through the client's own display format, while 300 is
            // shown as plain digits.
            Assert.Equal((QNGlobal.GetDisplayMoney(12500), "300"), (bag.UIMoneyBox_MoneyAmount.UIText_Value.Text, bag.UIMoneyBox_BoundMoneyAmount.UIText_Value.Text));
        }),
        ["138 with a gain writes it in the small chat box"] = new(_ => Command(CMD_SPR_MONEYCHANGE, $"{Own}:2500:0"), p =>
        {
            // The role starts with no silver, so the new total of 2500 is also the gain that the
            // chat line names.
            var box = (Quorin.Client.UI.Chat.UIChatBoxMini)p.Root.HudParts[HudPartStep.ChatBoxMini];
            Assert.Contains(box.chatContentList, line => line.Text.Contains("2500 Bạc", StringComparison.Ordinal));
        }),
        ["138 with less silver still stores it"] = new(p => p.Role.Money = 900, _ => Command(CMD_SPR_MONEYCHANGE, $"{Own}:100:0"), p => Assert.Equal(100, p.Role.Money)),
        ["138 of another role changes nothing"] = new(_ => Command(CMD_SPR_MONEYCHANGE, $"{Other}:100:5"), p => Assert.Equal(0, p.Role.Money)),
        ["170 takes the coins and the money boxes show them"] = new(Bag(), _ => Command(CMD_SPR_TokenCHANGE, $"{Own}:40:7"), p =>
        {
            Assert.Equal((40, 7), (p.Role.Token, p.Role.BoundToken));
            // The bound coins have a box of their own; 7 can only come from the third field, as
            // the second is 40.
            Assert.Equal("7", OpenBag(p).UIMoneyBox_BoundTokenAmount.UIText_Value.Text);
        }),
        ["762 with result 4 says the code"] = new(_ => Command(CMD_SPR_GET_STORE_MONEY, $"{Own}:4"), p => AssertNotice(p, "Thao tác thất bại, mã lỗi: 4!")),
        ["762 with result -2 says the store is short"] = new(_ => Command(CMD_SPR_GET_STORE_MONEY, $"{Own}:-2"), p => AssertNotice(p, PlayZone.StoreMoneyShortText)),
        ["764 takes the stored silver and the open portable bag shows it"] = new(p => p.Root.OpenUIPortableBag(), _ => Command(CMD_SPR_STORE_MONEY_CHANGE, $"{Own}:4321"), p =>
        {
            Assert.Equal(4321, p.Role.StoreMoney);
            // The window was opened before the command, so its text has to be refreshed, not just
            // built with the right amount.
            Assert.Contains(QNGlobal.GetDisplayMoney(4321), p.Root.UIPortableBag!.UIText_Money.Text, StringComparison.Ordinal);
        }),
        ["172 own request takes the trade's number"] = new(Partner, _ => Command(CMD_SPR_GOODSEXCHANGE, $"12:{Own}:{Other}:1"), _ => Assert.Equal(12, Global.Data!.ExchangeID)),
        ["172 own request -3 says the partner is too far"] = new(Partner, _ => Command(CMD_SPR_GOODSEXCHANGE, $"-3:{Own}:{Other}:1"), p =>
        {
            // A negative first field is a result code in the place of the trade's number.
            AssertNotice(p, PlayZone.ExchangeTooFarText);
            // -1 stands for no trade, so the refusal code -3 must not be stored as a number.
            Assert.Equal(-1, Global.Data!.ExchangeID);
        }),
        ["172 own request with a partner out of view does nothing"] = new(_ => Command(CMD_SPR_GOODSEXCHANGE, $"12:{Own}:{Other}:1"), _ => Assert.Equal(-1, Global.Data!.ExchangeID)),
        ["172 the partner agreeing opens the trade window"] = new(Partner, _ => Command(CMD_SPR_GOODSEXCHANGE, $"12:{Other}:{Own}:3"), p =>
            Assert.Equal(Other, p.Root.UIExchange!.OtherRoleID)),
        ["172 the partner asking shows the request box"] = new(Partner, _ => Command(CMD_SPR_GOODSEXCHANGE, $"12:{Other}:{Own}:1"), p =>
        {
            // Exactly one box may be shown. The name in its text is the one Partner gave the other
            // role, in the colour tag the client adds.
            var box = TopBoxes(p).Single();
            Assert.Equal((PlayZone.ExchangeRequestTitle, "<color=#47b9ff>Tô Tần</color> muốn giao dịch cùng bạn, xác nhận không?"), (box.Title, box.Content));
            // Answers the request as the player would; the trade's number is read after this.
            box.PressOK();
            Assert.Equal(12, Global.Data!.ExchangeID);
        }),
        ["172 own done closes the trade and says it went through"] = new(Trading, _ => Command(CMD_SPR_GOODSEXCHANGE, $"12:{Own}:{Other}:11"), p =>
        {
            // The fields are the trade's number or a result code, the acting role, the other role
            // and the step. Step 11 with a positive number is a finished trade.
            Assert.Null(p.Root.UIExchange);
            // The number and the contents are cleared together, so nothing of this trade is left
            // for the next one.
            Assert.Equal((-1, null), (Global.Data!.ExchangeID, Global.Data.ExchangeDataItem));
            AssertNotice(p, PlayZone.ExchangeDoneText);
        }),
        ["172 own done -11 says the own bag is full"] = new(Trading, _ => Command(CMD_SPR_GOODSEXCHANGE, $"-11:{Own}:{Other}:11"), p => AssertNotice(p, PlayZone.ExchangeOwnBagFullText)),
        ["172 the partner cancelling closes the trade"] = new(Trading, _ => Command(CMD_SPR_GOODSEXCHANGE, $"12:{Other}:{Own}:4"), p =>
        {
            // The acting role is the partner here, yet the player's window closes just as it would
            // on the player's own step.
            Assert.Null(p.Root.UIExchange);
            AssertNotice(p, PlayZone.ExchangeCancelledText);
        }),
        ["172 own unlock names the partner"] = new(Trading, _ => Command(CMD_SPR_GOODSEXCHANGE, $"12:{Own}:{Other}:10"), p => AssertNotice(p, "Bạn đã hủy xác nhận giao dịch với Tô Tần")),
        ["173 keeps the trade's contents and the trade window shows them"] = new(Trading, _ => Command(CMD_SPR_EXCHANGEDATA, new ExchangeData
        {
            ExchangeID = 12, GoodsDict = new() { [Other] = [new GoodsData { Id = 2_000_000_100, GoodsID = Salve, GCount = 3 }] }, MoneyDict = new() { [Other] = 500 },
        }), p =>
        {
            Assert.Equal(12, Global.Data!.ExchangeDataItem!.ExchangeID);
            // The goods are keyed by role. Only the partner has an entry, so its single item must
            // land in the partner's list.
            Assert.Single(p.Root.UIExchange!.UIList_OtherGoods.Rows);
        }),
        ["175 stall request -9 needs level 210"] = new(_ => Command(CMD_SPR_GOODSSTALL, $"-9:{Own}:1"), p => AssertNotice(p, PlayZone.StallLevelText)),
        ["175 stall shown opens the buying window"] = new(_ => Command(CMD_SPR_GOODSSTALL, $"0:{Own}:7"), p => Assert.NotNull(p.Root.UIPlayerShop_Buy)),
        ["175 buying -13 says the silver is short"] = new(_ => Command(CMD_SPR_GOODSSTALL, $"-13:{Own}:8"), p => AssertNotice(p, PlayZone.StallMoneyShortText)),
        ["175 buying -12 says the good is sold"] = new(_ => Command(CMD_SPR_GOODSSTALL, $"-12:{Own}:8"), p => AssertNotice(p, PlayZone.StallSoldOutText)),
        ["175 buying -5 says the code"] = new(_ => Command(CMD_SPR_GOODSSTALL, $"-5:{Own}:8"), p => AssertNotice(p, "Mua hàng thất bại, mã lỗi: -5!")),
        ["175 cancelled forgets the own stall"] = new(p => Global.Data!.StallDataItem = new StallData { RoleID = Own }, _ => Command(CMD_SPR_GOODSSTALL, $"0:{Own}:3"), _ =>
            Assert.Null(Global.Data!.StallDataItem)),
        ["175 of another role does nothing"] = new(_ => Command(CMD_SPR_GOODSSTALL, $"-9:{Other}:1"), p =>
            Assert.DoesNotContain(PlayZone.StallLevelText, p.Canvas.UINotificationTip.Texts.Select(t => t.Text))),
        ["176 of another role keeps its stall and the open buying window shows it"] = new(p => p.Root.ShowUIPlayerShop_Buy(), _ => Command(CMD_SPR_STALLDATA, new StallData
        {
            RoleID = Other, StallName = "Sạp Hàng Bà Tư", GoodsList = [new GoodsData { Id = 5, GoodsID = Salve, GCount = 1 }], GoodsPriceDict = new() { [5] = 300 },
        }), p =>
        {
            // The stall's RoleID decides where it is kept: another role's stall goes here, the
            // player's own goes to StallDataItem.
            Assert.Equal("Sạp Hàng Bà Tư", Global.Data!.OtherStallDataItem!.StallName);
            Assert.Single(p.Root.UIPlayerShop_Buy!.UIList_Goods.Rows);
        }),
        ["176 of the own role keeps the own stall"] = new(_ => Command(CMD_SPR_STALLDATA, new StallData { RoleID = Own, StallName = "Sạp của ta" }), _ =>
            Assert.Equal("Sạp của ta", Global.Data!.StallDataItem!.StallName)),
    };

    /// <summary>
    /// Passes only the names, which the test runner can show and tell apart; the delegates are
    /// looked up inside the test.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_command_applies_its_change(string name)
    {
        using var play = new PlayFixture();
        play.Enter();
        // Only this quest is known. A case using quest 404 relies on its absence, and its
        // completion command must then change nothing.
        Loader.Tasks[Talk] = new TaskDataXML { ID = Talk, TaskClass = 0, Title = "Bái kiến Thợ Rèn", TargetType = 0, TargetNum = 1 };
        Loader.Items[Salve] = new ItemData { ItemID = Salve, Name = "Kim Sang Dược", Genre = 17 };
        // Set before the arrange step, which may open the bag window. The cases place items in
        // slots 0 to 4.
        play.Role.BagNum = 10;
        var (arrange, command, check) = Cases[name];
        // Null for cases that start from the state right after entering play.
        arrange?.Invoke(play);
        // Frames run before the command so that it meets windows already in place, and one more
        // runs after it before anything is checked.
        play.Frames(2);

        // The command is built only now, after the arrangement, and goes in through the fixture as
        // a received one.
        play.Send(command(play));
        play.Frames(1);

        // Checked first, so an exception logged while handling is reported as such and not as a
        // puzzling difference later. Failed field assertions must be logged at another level, or
        // the cases that expect them would stop here.
        Assert.DoesNotContain(play.Log.Where(l => l.Level == QNDebugLevel.Exception).Select(l => l.Text), t => t.Length > 0);
        check(play);
    }

    /// <summary>
    /// Builds a new item on each call. Commands change items in place, so a shared one would carry
    /// its changes from one case to another.
    /// </summary>
    private static GoodsData[] Potions() => [new GoodsData { Id = 1, GoodsID = Salve, GCount = 5, Using = -1, BagIndex = 0 }];

    // The bag window open over the role's goods.
    private static Action<PlayFixture> Bag(params GoodsData[] goods) => p =>
    {
        // With no goods given the list is empty but not null, unlike the untouched role in cases
        // that do not open the bag.
        p.Role.GoodsDataList = [.. goods];
        // Opened after the goods are set, so the window has them from the start and the checks see
        // what the command changed.
        var bag = p.Canvas.LoadUIPrefab<UIBag>("MainGame/UIBag")!;
        p.Canvas.AddUI(bag);
    };

    /// <summary>
    /// Finds the window through the tags of the canvas widgets. It fails if no bag is open or if
    /// there are two.
    /// </summary>
    private static UIBag OpenBag(PlayFixture play) =>
        play.Canvas.DynamicUIRoot.ChildContainer!.Widgets.Select(w => w.Tag).OfType<UIBag>().Single();

    private static void TaskBox(PlayFixture play) => play.Root.ShowUITaskBox();

    private static Action<PlayFixture> Doing(int value1) => p =>
    {
        // Uses the DbID 9 that the bodies of the quest commands name; with another one they would
        // not find the quest.
        p.Role.TaskDataList = [new TaskData { DbID = 9, DoingTaskID = Talk, DoingTaskVal1 = value1 }];
        // The class matches the quest in the table, so completion has a line to move forward,
        // starting from -1.
        p.Role.QuestInfo = [new QuestInfo { TaskClass = 0, CurTaskIndex = -1 }];
        // The box is opened with the quest already in the list, so an empty box afterwards shows
        // that a row was removed.
        p.Root.ShowUITaskBox();
    };

    /// <summary>
    /// Makes the other role known by identifier and name. The trade cases need both: without the
    /// role a request is ignored, and the notices use the name.
    /// </summary>
    private static void Partner(PlayFixture play) => Global.Data!.OtherRoles[Other] = new RoleData { RoleID = Other, RoleName = "Tô Tần" };

    private static void Trading(PlayFixture play)
    {
        Partner(play);
        // The number matches the 12 in the trade commands. It is set before the window opens, so
        // the case starts as an accepted trade would.
        Global.Data!.ExchangeID = 12;
        Global.Data.ExchangeDataItem = new ExchangeData { ExchangeID = 12 };
        play.Root.ShowUIExchange(Other);
    }

    private static SocketConnectEventArgs ModGoods(SCModGoods change) => Command(CMD_SPR_MOD_GOODS, change);

    /// <summary>
    /// Boxes on the top layer that are not shown are left out, so a hidden one does not upset a
    /// check for a single box.
    /// </summary>
    private static IEnumerable<UIMessageBox> TopBoxes(PlayFixture play) =>
        play.Canvas.OnTopUIRoot.ChildContainer!.Widgets.Select(w => w.Tag).OfType<UIMessageBox>().Where(b => b.IsShown);

    /// <summary>
    /// Passes if the text is among the notices, so other notices may be present too.
    /// </summary>
    private static void AssertNotice(PlayFixture play, string text) =>
        Assert.Contains(text, play.Canvas.UINotificationTip.Texts.Select(t => t.Text));

    /// <summary>
    /// Arrange runs before the command is built. Command receives the fixture so that a body could
    /// depend on the arranged state, and Check runs last.
    /// </summary>
    private sealed record Case(Action<PlayFixture>? Arrange, Func<PlayFixture, SocketConnectEventArgs> Command, Action<PlayFixture> Check)
    {
        public Case(Func<PlayFixture, SocketConnectEventArgs> command, Action<PlayFixture> check)
            : this(null, command, check)
        {
        }
    }
}
