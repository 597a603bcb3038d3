/*
 * Drives the item input window as a player would: clicking a bag or material slot opens an info
 * box, and the button pressed there moves the item. FakeItemServices supplies the bag and keeps
 * each opened box with its buttons, so a test can press the latest one or hold on to an older one.
 * Each test sets the services before it opens the window, then steps a frame before touching the
 * slots.
 */
using Quorin.Client;
using Quorin.Client.UI.Kit;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Kit;

[Collection(StaticStateCollection.Name)]
public sealed class ItemInputTests : IDisposable
{
    private readonly KitScene _kit = new();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Accepted_bag_items_move_into_the_slots_and_back_and_OK_hands_them_over_in_slot_order()
    {
        var stone = new GoodsData { Id = 1, GoodsID = 100 };
        var sword = new GoodsData { Id = 2, GoodsID = 200 };
        var gem = new GoodsData { Id = 3, GoodsID = 101 };
        var items = new FakeItemServices(stone, sword, gem);
        UIKitSeams.Items = items;
        var accepted = new List<List<GoodsData>>();
        // The predicate accepts ids below 200, so the stone (100) and the gem (101) can be placed
        // while the sword (200) can't.
        var window = QNGlobal.ShowInputItems("Ghép đá", "Đặt đá vào", "Cần 3 viên", g => g.GoodsID < 200, accepted.Add)!;
        _kit.Step();

        Assert.Equal(UIInputItems.MaterialCount, window.Slots.Count);
        Assert.Same(_kit.Canvas.DynamicUIRoot, window.ParentElement);

        // Bag slots follow the bag's order, so index 1 is the sword. Its box still opens, but
        // without a button to place it.
        window.BagSlots[1].Click!();
        Assert.Empty(items.Opened[^1].Buttons);

        // The gem goes first although it is last in the bag, which shows that material slots fill
        // in the order of placing. The stone is still at index 0 afterwards.
        window.BagSlots[2].Click!();
        items.PressLast("Đặt lên");
        window.BagSlots[0].Click!();
        items.PressLast("Đặt lên");
        Assert.Equal([gem, stone], window.Slots.Take(2).Select(s => s.Data));
        Assert.Equal([sword], window.BagSlots.Select(s => s.Data));

        // Taking the gem off empties slot 0 without moving the stone up from slot 1, so OK has to
        // skip the gap and hand over the stone alone.
        window.Slots[0].Click!();
        items.PressLast("Tháo xuống");
        Assert.Null(window.Slots[0].Data);
        Assert.Equal([sword, gem], window.BagSlots.Select(s => s.Data));

        window.UIButton_OK.DoClick();
        Assert.Equal([stone], Assert.Single(accepted));

        window.UIButton_Close.DoClick();
        Assert.True(window.IsDestroyed);
    }

    [Fact]
    public void OK_with_no_items_and_a_sixteenth_item_each_show_their_notice()
    {
        // Sixteen items are one more than the material slots can hold, so the last one must stay
        // in the bag.
        var bag = Enumerable.Range(1, 16).Select(i => new GoodsData { Id = i, GoodsID = 100 }).ToArray();
        var items = new FakeItemServices(bag);
        UIKitSeams.Items = items;
        var accepted = 0;
        var window = QNGlobal.ShowInputItems("Ghép đá", string.Empty, string.Empty, _ => true, _ => accepted++)!;
        _kit.Step();

        window.UIButton_OK.DoClick();
        for (var i = 0; i < 16; i++)
        {
            // Index 0 is right on each pass because a placed item leaves the bag and the next one
            // takes its position. On the sixteenth pass the item stays and the second notice
            // appears.
            window.BagSlots[0].Click!();
            items.PressLast("Đặt lên");
        }

        Assert.Equal(0, accepted);
        Assert.All(window.Slots, s => Assert.NotNull(s.Data));
        Assert.Single(window.BagSlots);
        Assert.Equal(
            ["Chưa đặt vào vật phẩm!", "Số lượng vật phẩm đặt vào đã tối đa, không thể đặt thêm!"],
            _kit.Canvas.UINotificationTip.Texts.Select(t => t.Text));
    }

    [Fact]
    public void Pressing_put_on_again_in_the_same_info_box_places_the_item_once_and_hands_it_over_once()
    {
        var stone = new GoodsData { Id = 1, GoodsID = 100 };
        var items = new FakeItemServices(stone, new GoodsData { Id = 2, GoodsID = 101 });
        UIKitSeams.Items = items;
        var accepted = new List<List<GoodsData>>();
        var window = QNGlobal.ShowInputItems("Ghép đá", string.Empty, string.Empty, _ => true, accepted.Add)!;
        _kit.Step();

        window.BagSlots[0].Click!();
        items.PressLast("Đặt lên");
        // The box was opened for an item that has already moved, so this second press must neither
        // fill another slot nor put the stone in the handed-over list twice.
        items.PressLast("Đặt lên");
        window.UIButton_OK.DoClick();

        Assert.Equal([stone], window.Slots.Where(s => s.Data is not null).Select(s => s.Data));
        Assert.Equal([stone], Assert.Single(accepted));
    }

    [Fact]
    public void A_stale_take_off_button_leaves_the_item_placed_in_that_slot_since()
    {
        var stone = new GoodsData { Id = 1, GoodsID = 100 };
        var gem = new GoodsData { Id = 2, GoodsID = 101 };
        var items = new FakeItemServices(stone, gem);
        UIKitSeams.Items = items;
        var window = QNGlobal.ShowInputItems("Ghép đá", string.Empty, string.Empty, _ => true, _ => { })!;
        _kit.Step();
        window.BagSlots[0].Click!();
        items.PressLast("Đặt lên");

        window.Slots[0].Click!();
        var staleTakeOff = items.Opened[^1].Buttons.Single();
        staleTakeOff.Action();
        // The stone went back to its place ahead of the gem, so index 1 is the gem, which now
        // lands in the emptied slot 0.
        window.BagSlots[1].Click!();
        items.PressLast("Đặt lên");
        // The old button was made for the stone. Slot 0 now holds the gem, so the action must
        // check the item and not just the slot.
        staleTakeOff.Action();

        Assert.Same(gem, window.Slots[0].Data);
        Assert.Equal([stone], window.BagSlots.Select(s => s.Data));
    }
}
