/*
 * Checks what UIItemBox shows for a count, a remaining time, a durability and a whole item, and
 * what it does when an icon cannot be loaded. The simple tests set one property and read the text
 * widget behind it. The item tests assign Data, built by the shared tooltip fixtures, from which
 * the box fills its own properties and markers. Load must run before a box gets an item and Reset
 * after the test, since the item tables and the sprite source are shared static state.
 */
using System.Globalization;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Graphics;
using Quorin.Network.Records;
using Quorin.Tests.Items;
using Xunit;
using static Quorin.Tests.Items.TooltipFixtures;
using static Quorin.Tests.Items.TooltipTables;

namespace Quorin.Tests.UI.Kit;

/// <summary>The item box: its texts, what it draws of an item, its markers, glows and icon fallback.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ItemBoxTests : IDisposable
{
    /// <summary>
    /// A fixed time with whole seconds, so an end time written as text without fractions loses
    /// nothing.
    /// </summary>
    private static readonly DateTime Now = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Local);

    private readonly KitScene _kit = new(withCanvas: false);

    public ItemBoxTests() => Load();

    public void Dispose()
    {
        Reset();
        _kit.Dispose();
    }

    /// <summary>
    /// A single item needs no number, so 0 and 1 both give an empty text and a hidden widget.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "")]
    [InlineData(2, "2")]
    [InlineData(999, "999")]
    public void A_count_shows_only_above_one(int quantity, string text)
    {
        var box = new UIItemBox { Quantity = quantity };

        Assert.Equal(text, box.UIText_Quantity.Text);
        Assert.Equal(text.Length > 0, box.UIText_Quantity.Visible);
    }

    /// <summary>
    /// -1 means no time limit and hides the text. The hour boundary is exclusive and the day
    /// boundary inclusive: 3,600 still reads "&lt; 1h" and 3,601 reads "1h", while 86,400 already
    /// reads "1d". Whole units are cut and not rounded, so 25 hours are "1d" and 86,399 seconds are
    /// "23h".
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(59 * 60, "< 1h")]
    [InlineData(3600, "< 1h")]
    [InlineData(3601, "1h")]
    [InlineData(86399, "23h")]
    [InlineData(86400, "1d")]
    [InlineData(25 * 3600, "1d")]
    [InlineData(3 * 86400, "3d")]
    public void Time_left_shows_under_an_hour_whole_hours_or_whole_days(int seconds, string text)
    {
        var box = new UIItemBox { Duration = seconds };

        Assert.Equal(text, box.UIText_Duration.Text);
        Assert.Equal(seconds != -1, box.UIText_Duration.Visible);
    }

    /// <summary>
    /// Both limits belong to the better colour: 70 is still green and 30 still amber. Zero is a
    /// real value and shows in red, unlike -1, which gives no text.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(100, "<color=#57ff29>100%</color>")]
    [InlineData(70, "<color=#57ff29>70%</color>")]
    [InlineData(69, "<color=#ffbf29>69%</color>")]
    [InlineData(30, "<color=#ffbf29>30%</color>")]
    [InlineData(29, "<color=#ff2929>29%</color>")]
    [InlineData(0, "<color=#ff2929>0%</color>")]
    public void Durability_is_green_from_70_amber_from_30_and_red_below(int percent, string text) =>
        Assert.Equal(text, new UIItemBox { Durability = percent }.UIText_Durability.Text);

    [Fact]
    public void Equipment_shows_its_durability_and_is_locked_while_the_player_cannot_wear_it()
    {
        Player().Level = 30;
        var box = new UIItemBox { Data = Item(SetArmorID, strong: 45, count: 7, binding: 0) };

        // The item is given a count of 7 and no binding, yet the box reports a quantity of 1 and a
        // bound item, so for this armour neither value is taken straight from the item.
        Assert.Equal((45, 1, false, true), (box.Durability, box.Quantity, box.CanBeUsed, box.Bound));
        Assert.True(box.UIImage_LockIcon.Visible);
        Assert.False(box.UIImage_UnboundIcon.Visible);
        Assert.Equal("", box.UIText_Quantity.Text);
        Assert.False(box.UIText_ItemType.Visible);

        // The same box and player now get a sword that can be worn, so the lock left by the armour
        // has to be cleared.
        box.Data = Item(IronSwordID, strong: 90);
        Assert.True(box.CanBeUsed);
        Assert.False(box.UIImage_LockIcon.Visible);
        Assert.Equal(0, box.EnhanceType);
    }

    /// <summary>
    /// Durability is -1 here, the value for "none", which hides its text. The box is reused for the
    /// bound item to show that the unbound mark goes away again.
    /// </summary>
    [Fact]
    public void Other_items_show_their_count_no_durability_and_the_unbound_mark_when_not_bound()
    {
        var box = new UIItemBox { Data = Item(7001, count: 25, binding: 0) };

        Assert.Equal((25, -1, true, false), (box.Quantity, box.Durability, box.CanBeUsed, box.Bound));
        Assert.True(box.UIImage_UnboundIcon.Visible);
        Assert.False(box.UIText_Durability.Visible);

        box.Data = Item(7001, count: 1, binding: 1);
        Assert.False(box.UIImage_UnboundIcon.Visible);
    }

    /// <summary>
    /// An item without an end time and one whose end time has passed both give -1, so the box shows
    /// no time left in either case.
    /// </summary>
    [Theory]
    [InlineData(59 * 60, 59 * 60)]
    [InlineData(25 * 3600, 25 * 3600)]
    [InlineData(-10, -1)]
    [InlineData(null, -1)]
    public void The_time_left_is_read_from_the_items_end_time(int? seconds, int duration)
    {
        var end = seconds is { } left ? (Now + TimeSpan.FromSeconds(left)).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) : "";
        var box = new UIItemBox();
        box.Data = Item(7001, endTime: end);

        // Passing the time in makes the result exact, for example 3,540 seconds for 59 minutes,
        // whatever the real clock says.
        box.DoRefresh(Now);

        Assert.Equal(duration, box.Duration);
    }

    [Fact]
    public void No_item_or_an_unknown_one_shows_the_type_caption_and_nothing_else()
    {
        // Starts with an item that shows a count and the unbound mark, so the checks below prove
        // that the unknown item clears them.
        var box = new UIItemBox { Data = Item(7001, count: 5, binding: 0) };
        box.UIText_ItemType.Text = "Mũ";

        box.Data = Item(99999);

        Assert.True(box.UIText_ItemType.Visible);
        Assert.False(box.UIImage_ItemIcon.Widget.Visible || box.UIImage_LockIcon.Visible || box.UIImage_UnboundIcon.Visible);
        Assert.False(box.UIText_Quantity.Visible || box.UIText_Durability.Visible || box.UIText_Duration.Visible);
        box.Data = null;
        Assert.True(box.UIText_ItemType.Visible);
    }

    /// <summary>
    /// The glows are stored from index 0, so tier k belongs to index k - 1, and tier 0 lights none.
    /// Exactly one glow may be visible at a time, and a lower one must go out as the tier rises.
    /// </summary>
    [Fact]
    public void Glow_k_shows_exactly_at_tier_k_and_a_closed_box_hides_its_item_under_the_unopened_mark()
    {
        var box = new UIItemBox { Data = Item(7001) };
        for (var tier = 0; tier <= 4; tier++)
        {
            box.EnhanceType = tier;
            Assert.Equal(Enumerable.Range(1, 4).Select(k => k == tier), box.UIAnimatedImage_EnhanceEffect.Select(glow => glow.Visible));
        }

        box.IsOpened = false;
        Assert.True(box.UIImage_UnopenedIcon.Visible);
        // The closed box hides the icon through its opacity, so the widget's Visible flag is not
        // what to check here.
        Assert.Equal(0f, box.UIImage_ItemIcon.Widget.Opacity);
        box.IsOpened = true;
        Assert.False(box.UIImage_UnopenedIcon.Visible);
    }

    [Fact]
    public void An_icon_that_cannot_be_drawn_falls_back_to_the_fallback_icon_and_without_that_to_the_items_initials()
    {
        var sprites = new RecordingSprites();
        // The source must be in place before Data is assigned, because the box asks for its icon
        // at that moment.
        UIKitSeams.Sprites = sprites;

        var box = new UIItemBox { Data = Item(IronSwordID) };

        // Two requests in this order show that the exception from the first is caught inside the
        // box, logged, and followed by the request for the fallback icon.
        Assert.Equal(["Resources/Item/ItemIcon.respak/ItemIcon/item_3102", "Icon/EquipIcon1.respak/EquipIcon1/hoicham"], sprites.Asked);
        Assert.Same(sprites.Fallback, box.UIImage_ItemIcon.Sprite);
        Assert.False(box.UIText_Initials.Visible);
        Assert.Contains(_kit.Errors, line => line.Contains("no picture", StringComparison.Ordinal));

        UIKitSeams.Sprites = NoSprites.Instance;
        // Replacing the source does not redraw the box by itself; the refresh loads the icon
        // again, now finds neither picture and turns to the initials.
        box.Refresh();
        Assert.True(box.UIText_Initials.Visible);
        Assert.Equal("TK", box.UIText_Initials.Text);
    }

    [Fact]
    public void A_press_invokes_the_click_and_a_fault_in_it_is_logged()
    {
        var clicks = 0;
        var box = new UIItemBox { Click = () => clicks++ };

        box.UIButton.DoClick();
        // The exception must stay inside the box: if it escaped from DoClick, the test would end
        // here. The count remains 1 because this handler replaces the counting one.
        box.Click = () => throw new InvalidOperationException("hỏng");
        box.UIButton.DoClick();

        Assert.Equal(1, clicks);
        Assert.Contains(_kit.Errors, line => line.Contains("hỏng", StringComparison.Ordinal));
    }

    // Throws for item icons and gives a picture for the fallback icon.
    private sealed class RecordingSprites : ISpriteSource
    {
        public Sprite Fallback { get; } = KitShapes.Get(KitShape.Diamond, 8);

        public List<string> Asked { get; } = new();

        public Sprite? Load(string bundleDir, string atlasName, string spriteName)
        {
            // Recorded before the throw, so the list also holds requests that fail.
            Asked.Add(bundleDir + "/" + atlasName + "/" + spriteName);
            return spriteName == UIItemBox.FallbackIcon.SpriteName ? Fallback : throw new InvalidDataException("no picture");
        }
    }
}
