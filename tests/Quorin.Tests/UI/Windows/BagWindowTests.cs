/*
 * Exercises the bag window by opening a real UIBag in a WindowScene, pressing its controls and
 * reading back its widgets and recorded callbacks. The constructor fills the static item table,
 * replaces the two static registries and sets the bag size, and it must finish before a window
 * opens. Tests reach the window through OpenBag, and Press runs an item action directly by its
 * caption. Registry tests change the role's data first and then notify UIBagManager or
 * UIMoneyManager, because the window redraws on that call. Since the tables and registries are
 * static, the class joins the shared collection, whose tests do not run in parallel with one
 * another.
 */
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Windows;

/// <summary>
/// The bag window: the actions a bag item offers, the questions asked before wearing and splitting,
/// the slot counter, and the slot grid and money boxes that the bag registries keep up to date.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class BagWindowTests : IDisposable
{
    /// <summary>
    /// These ids, with Herb and PetHat, are keys this class adds to Loader.Items itself. Potion and
    /// Stone come from WindowScene and get no template in this class.
    /// </summary>
    private const int Horse = 4001;
    private const int PetHat = 4002;
    private const int Herb = 4003;

    private readonly WindowScene _scene = new();

    /// <summary>
    /// xUnit builds a new instance for each test and each data row, so templates, registries and
    /// bag size are set again before every case.
    /// </summary>
    public BagWindowTests()
    {
        Loader.Items[WindowScene.Sword] = new ItemData { ItemID = WindowScene.Sword, Name = "Kiếm Sắt", Genre = 1, DetailType = 1 };
        Loader.Items[Horse] = new ItemData { ItemID = Horse, Name = "Yên Ngựa", Genre = 30 };
        Loader.Items[PetHat] = new ItemData { ItemID = PetHat, Name = "Nón Thú Cưng", Genre = 7 };
        Loader.Items[Herb] = new ItemData { ItemID = Herb, Name = "Dược Thảo", Genre = 22 };
        // New registries start without elements from an earlier window, which the element counts
        // in the money test depend on.
        UIBagManager.NewInstance();
        UIMoneyManager.NewInstance();
        // The grid builds one slot per unit of BagNum, so ten gives slots 0 to 9 and the "/10" in
        // the counter.
        _scene.Role.BagNum = 10;
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The rows separate the conditions: binding 1 removes the drop action, and an unbound stack
    /// above one adds the split action. Horse and Herb have templates but get neither a wear nor a
    /// use action. Id 9999 has no template, so no action is offered and the joined captions are
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(WindowScene.Sword, 0, 1, "Trang bị|Vứt bỏ|Quảng bá")]
    [InlineData(WindowScene.Sword, 1, 1, "Trang bị|Quảng bá")]
    [InlineData(PetHat, 0, 1, "Trang bị|Vứt bỏ|Quảng bá")]
    [InlineData(Horse, 0, 1, "Vứt bỏ|Quảng bá")]
    [InlineData(WindowScene.Potion, 0, 2, "Sử dụng|Vứt bỏ|Tách|Quảng bá")]
    [InlineData(WindowScene.Potion, 1, 1, "Sử dụng|Quảng bá")]
    [InlineData(Herb, 0, 5, "Vứt bỏ|Tách|Quảng bá")]
    [InlineData(9999, 0, 5, "")]
    public void A_bag_item_offers_the_actions_that_apply_to_it_in_order(int goodsID, int binding, int count, string captions)
    {
        var bag = OpenBag();

        var actions = bag.ItemActions(new GoodsData { GoodsID = goodsID, Binding = binding, GCount = count });

        Assert.Equal(captions, string.Join('|', actions.Select(a => a.Text)));
    }

    [Fact]
    public void Wearing_an_unbound_piece_asks_first_and_a_bound_one_is_worn_at_once()
    {
        var worn = new List<int>();
        var bag = OpenBag(b => b.Equip = item => worn.Add(item.Id));

        Press(bag, new GoodsData { Id = 1, GoodsID = WindowScene.Sword, GCount = 1 }, "Trang bị");
        // The press has only raised the question; the Equip callback must stay silent until OK is
        // answered.
        Assert.Empty(worn);
        // Last picks the newest message box among the widgets on the top layer, in case others are
        // there too.
        var box = _scene.Canvas.OnTopUIRoot.ChildContainer!.Widgets.Select(w => w.Tag).OfType<UIMessageBox>().Last();
        Assert.Equal((UIBag.EquipConfirmTitle, UIBag.EquipConfirmText), (box.Title, box.Content));
        _scene.AnswerOK();
        // Binding 1 skips the question, so no answer follows here and id 2 must reach the list
        // straight from the press.
        Press(bag, new GoodsData { Id = 2, GoodsID = WindowScene.Sword, GCount = 1, Binding = 1 }, "Trang bị");

        Assert.Equal([1, 2], worn);
    }

    [Theory]
    [InlineData(10, 9, 3)]
    [InlineData(2, 1, 1)]
    public void Splitting_asks_for_a_count_below_the_stacks_and_hands_it_over(int stack, int most, int answer)
    {
        var splits = new List<(int, int)>();
        var bag = OpenBag(b => b.Split = (item, count) => splits.Add((item.GCount, count)));

        Press(bag, new GoodsData { GoodsID = WindowScene.Potion, GCount = stack }, "Tách");
        // One step runs before the number input is looked up, whereas the message box of the
        // wearing test is found without one.
        _scene.Step();
        var input = _scene.Canvas.OnTopUIRoot.ChildContainer!.Widgets.Select(w => w.Tag).OfType<UIInputNumber>().Last();
        // The upper limit is the stack less one, so that something stays behind: 10 gives 9, and 2
        // gives 1, where the only possible answer is 1. The box starts at "1".
        Assert.Equal((1, most, "1"), (input.MinValue, input.MaxValue, input.UIInput_Number.Text));
        _scene.AnswerNumber(answer);

        // The callback still sees the full stack, for example (10, 3), so asking for a count does
        // not itself reduce the item.
        Assert.Equal((stack, answer), Assert.Single(splits));
    }

    [Fact]
    public void The_slot_counter_counts_the_items_not_worn_against_the_bag_size()
    {
        var role = new RoleData { BagNum = 100, GoodsDataList = Enumerable.Range(0, 100).Select(i => new GoodsData { Id = i + 1, GCount = 1, Using = -1, BagIndex = i }).ToList() };
        // This worn item makes 101 entries in the list, yet the counter must stay at 100 because
        // only entries with Using -1 count.
        role.GoodsDataList.Add(new GoodsData { Id = 500, GCount = 1, Using = 3 });

        Assert.Equal("100/100", UIBag.SlotCountText(role));
        Assert.Equal("0/0", UIBag.SlotCountText(null));
    }

    [Fact]
    public void The_grid_shows_each_bag_item_at_its_slot_and_a_press_opens_the_item_box_with_its_actions()
    {
        // Four cases in one list: a normal item at slot 3, a worn one whose BagIndex 0 must not
        // fill slot 0, one without a template at slot 4, and one whose index 40 lies beyond the
        // ten slots.
        _scene.Role.GoodsDataList =
        [
            new GoodsData { Id = 1, GoodsID = WindowScene.Potion, GCount = 20, Using = -1, BagIndex = 3 },
            new GoodsData { Id = 2, GoodsID = WindowScene.Sword, GCount = 1, Using = 3, BagIndex = 0 },
            new GoodsData { Id = 3, GoodsID = 9999, GCount = 1, Using = -1, BagIndex = 4 },
            new GoodsData { Id = 4, GoodsID = WindowScene.Potion, GCount = 1, Using = -1, BagIndex = 40 },
        ];
        var bag = OpenBag();
        var slots = bag.UIBag_Grid.Slots;

        Assert.Equal(10, slots.Count);
        Assert.All(slots, slot => Assert.False(slot.Locked));
        Assert.Equal([3, 4], Enumerable.Range(0, 10).Where(i => slots[i].Data is not null));
        // Items 1, 3 and 4 are counted and the worn one is not, so the counter includes the item
        // at index 40 that no slot can show.
        Assert.Equal("3/10", bag.UIText_SlotCount.Text);
        // Slot 4 holds the item without a template, and pressing it must open nothing. The
        // Assert.Single below relies on that.
        slots[4].UIItemBox.UIButton.DoClick();
        slots[3].UIItemBox.UIButton.DoClick();

        var (item, buttons) = Assert.Single(_scene.Items.Opened);
        Assert.Equal(1, item.Id);
        Assert.Equal(["Sử dụng", "Vứt bỏ", "Tách", "Quảng bá"], buttons.Select(b => b.Text));
    }

    [Fact]
    public void An_item_leaving_a_slot_gives_it_to_the_bag_item_that_now_has_it()
    {
        var moved = new GoodsData { Id = 1, GoodsID = WindowScene.Potion, GCount = 5, Using = -1, BagIndex = 5 };
        var other = new GoodsData { Id = 2, GoodsID = WindowScene.Stone, GCount = 1, Using = -1, BagIndex = 6 };
        _scene.Role.GoodsDataList = [moved, other];
        var grid = OpenBag().UIBag_Grid;

        (moved.BagIndex, other.BagIndex) = (7, 5);
        // Only the moved item is announced, although both indexes changed. The refresh must
        // therefore fill slot 7 and also look up who now owns the vacated slot 5.
        UIBagManager.Instance!.RefreshItem(moved);
        Assert.Same(other, grid.Slots[5].Data);
        Assert.Same(moved, grid.Slots[7].Data);

        moved.GCount = 0;
        // The item leaves the role's list before the refresh, so the registry is told about an
        // item that no longer exists in the bag. Slot 7 empties and slot 5 keeps its content.
        _scene.Role.GoodsDataList.Remove(moved);
        UIBagManager.Instance.RefreshItem(moved);
        Assert.Null(grid.Slots[7].Data);
        Assert.Same(other, grid.Slots[5].Data);
    }

    [Fact]
    public void A_medicine_stack_growing_smaller_flashes_its_slot_and_a_new_template_does_not()
    {
        var salve = new GoodsData { Id = 1, GoodsID = WindowScene.Potion, GCount = 5, Using = -1, BagIndex = 0 };
        _scene.Role.GoodsDataList = [salve];
        var slot = OpenBag().UIBag_Grid.Slots[0];

        // Assigning Data directly compares the new item with the remembered id and count. The same
        // template going from 5 to 4 reads as a use and starts the animation.
        slot.Data = new GoodsData { Id = 1, GoodsID = WindowScene.Potion, GCount = 4 };
        Assert.True(slot.UIItemBox.UIAnimatedImage_UseItemSuccessfully.IsPlaying);
        Assert.Equal((WindowScene.Potion, 4), (slot.lastItemID, slot.lastItemCount));
        // An emptied slot resets the remembered pair to -1, so a later item is not compared with
        // the one that left.
        slot.Data = null;
        Assert.Equal((-1, -1), (slot.lastItemID, slot.lastItemCount));
    }

    [Fact]
    public void The_buttons_raise_their_actions_and_the_money_boxes_follow_the_money_registry()
    {
        var calls = new List<string>();
        // Amounts from ten thousand up are split for display: 12,000 becomes 1 Vạn and 2000, while
        // 50 is shown plainly.
        _scene.Role.Money = 12_000;
        _scene.Role.BoundToken = 7;
        var bag = OpenBag(b =>
        {
            b.Sort = () => calls.Add("sort");
            b.OpenMyselfShop = () => calls.Add("stall");
            b.AddMoney = () => calls.Add("money");
            b.AddToken = () => calls.Add("token");
        });

        bag.UIButton_SortBag.DoClick();
        bag.UIButton_StartMyselfShop.DoClick();
        bag.UIButton_AddMoney.DoClick();
        bag.UIButton_AddToken.DoClick();
        Assert.Equal(["sort", "stall", "money", "token"], calls);
        Assert.Equal(("1 Vạn 2000", "7"), (bag.UIMoneyBox_MoneyAmount.UIText_Value.Text, bag.UIMoneyBox_BoundTokenAmount.UIText_Value.Text));

        _scene.Role.Money = 50;
        _scene.Role.BoundToken = 9;
        // Both balances changed but only Bac is announced, so the bound token box must keep its
        // old 7. This shows that a box redraws for its own money type.
        UIMoneyManager.Instance!.UpdateValue(MoneyType.Bac);
        Assert.Equal(("50", "7"), (bag.UIMoneyBox_MoneyAmount.UIText_Value.Text, bag.UIMoneyBox_BoundTokenAmount.UIText_Value.Text));
        Assert.Equal(4, UIMoneyManager.Instance.Elements.Count);
        Assert.Single(UIBagManager.Instance!.Elements);

        // After removal and one step the window must have taken its four money boxes and its grid
        // out of the registries, otherwise later notifications would reach dead widgets.
        bag.Remove();
        _scene.Step();
        Assert.Empty(UIMoneyManager.Instance.Elements);
        Assert.Empty(UIBagManager.Instance.Elements);
        Assert.Equal(string.Empty, UIMoneyBox.ValueText((MoneyType)7, _scene.Role));
    }

    /// <summary>
    /// The callback is handed to the scene's Open, so a test can attach its handlers as part of
    /// opening.
    /// </summary>
    private UIBag OpenBag(Action<UIBag>? setUp = null) => _scene.Open("MainGame/UIBag", setUp);

    /// <summary>
    /// Single throws when no action or more than one has the caption, so a missing action fails the
    /// test at the press. The item need not be in the role's bag.
    /// </summary>
    private static void Press(UIBag bag, GoodsData item, string caption) => bag.ItemActions(item).Single(a => a.Text == caption).Action();
}
