/*
 * Opens the item info box through QNGlobal.ShowItemInfo, then reads the outcome from
 * UISuperToolTipHost.Window, whose main panel holds the asked item and whose sub panel holds the
 * worn one compared with it. The scene supplies the canvas, Load the item tables, and the fixture
 * helpers dress the player before a box is opened. The last tests replace the open and close
 * seams, call the item services directly and build button lists with no window.
 */
using Myra.Graphics2D.UI;
using Quorin.Client;
using Quorin.Client.UI.Kit;
using Quorin.Network.Records;
using Quorin.Tests.Items;
using Xunit;
using static Quorin.Tests.Items.TooltipFixtures;
using static Quorin.Tests.Items.TooltipTables;

namespace Quorin.Tests.UI.Kit;

/// <summary>The item info box opened on the kit's canvas: which panels it shows, its buttons, reuse, closing and the seam the in-game root fills.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ItemInfoBoxTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so fonts, stylesheet and canvas are in
    /// place before Load is called. xUnit builds a new instance for each test, so each gets its own
    /// scene.
    /// </summary>
    private readonly KitScene _kit = new();

    public ItemInfoBoxTests() => Load();

    public void Dispose()
    {
        Reset();
        _kit.Dispose();
    }

    [Fact]
    public void Equipment_from_the_bag_is_shown_beside_the_worn_one_which_has_no_buttons()
    {
        var weapon = SetWeapon();
        WearingSetPieces(weapon);
        var pressed = new List<string>();

        // The factory turns each caption into a routine that records that caption, so a press can
        // be traced back to its button.
        QNGlobal.ShowItemInfo(weapon, ItemInfoButtons.Build(ItemInfoButtons.BagItem, caption => () => pressed.Add(caption)));
        var window = UISuperToolTipHost.Window!;

        Assert.Same(_kit.Canvas.DynamicUIRoot, window.ParentElement);
        Assert.True(window.ShowSubToolTip);
        Assert.Equal("Quyền Thủ Sắt - Chưa cường hóa", window.UI_SubToolTip.Title);
        Assert.False(window.UI_SubToolTip.ShowFunctionButtons);
        Assert.Equal("Kiếm Thanh Phong - Định Thần +5", window.UI_MainToolTip.Title);
        var buttons = window.UI_MainToolTip.FunctionButtons;
        Assert.Equal(["Sử dụng", "Trang bị", "Tách", "Quảng bá", "Vứt bỏ"], buttons.Select(b => ((Label)b.Content).Text));
        // Index 3 is "Quảng bá" in the order asserted above, so a shifted caption or a routine
        // bound to its neighbour would record another text.
        buttons[3].DoClick();
        Assert.Equal(["Quảng bá"], pressed);
    }

    [Fact]
    public void A_worn_item_of_the_player_has_no_comparison_but_another_players_worn_item_has()
    {
        WearingSetPieces();
        // This is the very object in the player's own list, and Single throws unless exactly one
        // item there has Using 3. The other item below is built for the same slot 3 but is not
        // added to that list, which is what sets the two cases apart.
        var worn = Quorin.Client.World.Global.Data!.RoleData!.GoodsDataList!.Single(item => item.Using == 3);
        var theirs = Item(IronSwordID, usingSlot: 3);

        QNGlobal.ShowItemInfo(worn);
        var window = UISuperToolTipHost.Window!;
        Assert.False(window.ShowSubToolTip);

        QNGlobal.ShowItemInfo(theirs);
        // A second call while the box is open refills the same window, so the sub panel hidden by
        // the first call must come back.
        Assert.Same(window, UISuperToolTipHost.Window);
        Assert.True(window.ShowSubToolTip);
        Assert.Equal("Quyền Thủ Sắt - Chưa cường hóa", window.UI_SubToolTip.Title);
        Assert.Equal("Thiết Kiếm - Chưa cường hóa", window.UI_MainToolTip.Title);
    }

    [Theory]
    [InlineData(7501)]
    [InlineData(7601)]
    [InlineData(7001)]
    [InlineData(SetHelmID)]
    public void Items_that_are_not_wearable_or_have_nothing_worn_in_their_place_open_alone(int goodsID)
    {
        // The player does wear items, in slots 3 and 201, so the hidden sub panel can't be put
        // down to an empty set of worn goods.
        Player(Item(IronSwordID, usingSlot: 3), Item(7502, usingSlot: 201));

        QNGlobal.ShowItemInfo(Item(goodsID));

        Assert.False(UISuperToolTipHost.Window!.ShowSubToolTip);
    }

    [Fact]
    public void An_unknown_item_opens_nothing_and_closing_destroys_the_window_by_its_close_button_or_the_rule()
    {
        // An id the tables don't know and a null item both return without creating a window.
        QNGlobal.ShowItemInfo(Item(99999));
        QNGlobal.ShowItemInfo(null);
        Assert.Null(UISuperToolTipHost.Window);

        QNGlobal.ShowItemInfo(Item(7001));
        var first = UISuperToolTipHost.Window!;
        first.UIButton_Close.DoClick();
        Assert.True(first.IsDestroyed);
        Assert.Null(UISuperToolTipHost.Window);

        QNGlobal.ShowItemInfo(Item(7001));
        var second = UISuperToolTipHost.Window!;
        // Closing destroys the window and clears the host's reference, so the next call has to
        // build a new one instead of reusing the first.
        Assert.NotSame(first, second);
        QNGlobal.CloseItemInfo();
        // The repeated call finds nothing open and must pass without throwing.
        QNGlobal.CloseItemInfo();
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void The_panels_are_laid_out_one_frame_after_they_are_built()
    {
        QNGlobal.ShowItemInfo(Item(7001));
        var pane = UISuperToolTipHost.Window!.UI_MainToolTip;
        // Bounds are still empty straight after the call, so code that measures the panel has to
        // wait for frames to be stepped.
        Assert.Equal(0, pane.Root.Bounds.Height);

        _kit.Step(2);

        Assert.True(pane.Root.Bounds.Height > 100, $"laid out at {pane.Root.Bounds}");
        Assert.True(pane.UIText_Content.Bounds.Height > 20);
    }

    [Fact]
    public void The_in_game_root_can_keep_the_window_itself_through_the_seam()
    {
        // The test loads this window itself and hands it out through the seam. The default host
        // therefore holds nothing, and its Window stays null below.
        var window = _kit.Canvas.LoadUIPrefab<UISuperToolTip>(UISuperToolTip.TemplatePath)!;
        var opened = 0;
        var closed = 0;
        UIKitSeams.OpenUISuperToolTip = () =>
        {
            opened++;
            return window;
        };
        UIKitSeams.CloseUISuperToolTip = () => closed++;

        QNGlobal.ShowItemInfo(Item(AttackGemID));
        QNGlobal.CloseItemInfo();

        Assert.Equal((1, 1), (opened, closed));
        Assert.Equal("Hồng Ngọc Công", window.UI_MainToolTip.Title);
        Assert.Null(UISuperToolTipHost.Window);

        // A seam that returns null leads to a line in the debug log, not to an exception.
        UIKitSeams.OpenUISuperToolTip = () => null;
        QNGlobal.ShowItemInfo(Item(AttackGemID));
        Assert.Contains(_kit.Log, line => line.Text.Contains("could not be opened", StringComparison.Ordinal));
    }

    [Fact]
    public void The_item_services_give_item_boxes_the_info_box_and_names_in_their_colour()
    {
        UIKitSeams.Items = ItemServices.Instance;
        var ring = Item(BoundRingID);
        // The sword has a using slot and the ring has none, so the bag list below must contain the
        // ring alone.
        Player(ring, Item(IronSwordID, usingSlot: 3));

        Assert.IsType<UIItemBox>(UIKitSeams.Items.CreateItemSlot());
        Assert.Equal([ring], UIKitSeams.Items.GetBagItems());
        Assert.Equal("<color=#FFFFFF>Nhẫn Kim Tiền - Chưa cường hóa</color>", UIKitSeams.Items.GetItemName(ring));
        Assert.Equal(new SpriteAddress("Resources/Item/ItemIcon.respak", "ItemIcon", "item_3503"), UIKitSeams.Items.GetItemIcon(ring));
        Assert.Null(UIKitSeams.Items.GetItemIcon(Item(99999)));

        // The box shows the buttons passed in by the caller, here a single one, and adds none of
        // the bag item's usual captions.
        UIKitSeams.Items.ShowItemInfo(ring, [new UIItemButton(ItemInfoButtons.Sell, () => { })]);
        Assert.Equal(["Bán"], UISuperToolTipHost.Window!.UI_MainToolTip.FunctionButtons.Select(b => ((Label)b.Content).Text));
    }

    [Fact]
    public void Situation_buttons_keep_their_order_and_leave_out_captions_without_a_routine()
    {
        // A null routine drops its caption: with "Tách" refused, the five bag captions become four
        // and the rest keep their order.
        var buttons = ItemInfoButtons.Build(ItemInfoButtons.BagItem, caption => caption == ItemInfoButtons.Split ? null : () => { });

        Assert.Equal(["Sử dụng", "Trang bị", "Quảng bá", "Vứt bỏ"], buttons.Select(b => b.Text));
        Assert.Equal(["Gỡ xuống", "Chọn phiếu giảm giá"], ItemInfoButtons.DiscountCoupon);
        Assert.Equal(["Chọn lĩnh hội đan.", "Gỡ xuống"], ItemInfoButtons.PetElixir);
    }
}
