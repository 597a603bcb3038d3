/*
 * Opens the item tooltip and item boxes in a real window, saves a picture of each scene and checks
 * both the widgets and the drawn pixels. Shoot and ShootKitWhen run a set-up callback once the
 * interface exists, and the callback keeps the window or boxes in a local variable for the
 * assertions that follow. The sample tables are static state, loaded in the constructor and reset
 * in Dispose, so the tests share a collection. The scroll test waits some frames first, because a
 * scroll range exists only after layout.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client;
using Quorin.Client.UI.Kit;
using Quorin.Network.Records;
using Quorin.Tests.Display;
using Quorin.Tests.Items;
using Xunit;
using static Quorin.Tests.Items.TooltipTables;

namespace Quorin.Tests.UI.Kit;

/// <summary>
/// The item tooltip window and item boxes over the sample tables in the window host, each saved as a
/// screenshot under the test output's "screenshots/quorin-tooltips".
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class TooltipDisplayTests : IDisposable
{
    public static readonly string ShotFolder = Screenshots.Folder("quorin-tooltips");

    private static readonly Color World = new(24, 34, 52);

    public TooltipDisplayTests() => Load();

    public void Dispose()
    {
        // The window's statics and the sample tables outlive the test object, so both are put back
        // for the next test.
        InterfaceWindow.ResetStatics();
        Reset();
    }

    [Fact]
    public void A_weapon_from_the_bag_beside_the_worn_one_with_stars_gems_hidden_set_and_enhancement_lines()
    {
        var weapon = TooltipFixtures.SetWeapon();
        TooltipFixtures.WearingSetPieces(weapon);
        UISuperToolTip? window = null;
        var pixels = Shoot("weapon-tooltip.png", () =>
        {
            // The window is opened inside the callback and read straight after, while the
            // interface is up.
            QNGlobal.ShowItemInfo(weapon, TooltipFixtures.BagButtons());
            window = UISuperToolTipHost.Window;
        });

        Assert.True(window!.ShowSubToolTip);
        var main = window.UI_MainToolTip;
        Assert.Equal(4, main.Stars.Count);
        Assert.Equal(["Trang bị", "Quảng bá", "Vứt bỏ"], main.FunctionButtons.Select(b => ((Label)b.Content).Text));
        var at = main.Root.ToGlobal(Point.Zero);
        // Only the top 120 rows of the panel are counted, where the stars are. The threshold of
        // 150 pixels leaves room for blended edges.
        Assert.True(CountNear(pixels, new Rectangle(at.X, at.Y, main.Root.Bounds.Width, 120), new Color(216, 108, 255)) > 150, "purple stars are drawn");
        var sub = window.UI_SubToolTip.Root.ToGlobal(Point.Zero);
        // The left panel's right edge, its X plus the pane width, may touch the main panel but not
        // overlap it.
        Assert.True(sub.X + UISuperToolTip_Component.PaneWidth <= at.X, "the worn weapon's panel stands on the left");
    }

    [Fact]
    public void The_weapon_tooltip_scrolled_down_to_its_set_and_enhancement_lines()
    {
        var weapon = TooltipFixtures.SetWeapon();
        TooltipFixtures.WearingSetPieces(weapon);
        UISuperToolTip? window = null;
        // Counted up by the ready callback: ++frames > 4 first holds on the fifth call, which
        // gives the layout time to settle before scrolling.
        var frames = 0;
        InterfaceWindow.ShootKitWhen(
            ShotFolder,
            "weapon-tooltip-scrolled.png",
            World,
            _ =>
            {
                QNGlobal.ShowItemInfo(weapon, TooltipFixtures.BagButtons());
                window = UISuperToolTipHost.Window;
            },
            ready: () => ++frames > 4,
            whenReady: () =>
            {
                var scroll = (ScrollViewer)window!.UI_MainToolTip.UIScroll_Content;
                // ScrollMaximum depends on the laid-out content, so it is read here and not in the
                // set-up callback.
                scroll.ScrollPosition = scroll.ScrollMaximum;
            });

        var content = (ScrollViewer)window!.UI_MainToolTip.UIScroll_Content;
        // Without this check the next one would also pass for content that fits, where both
        // positions are zero.
        Assert.True(content.ScrollMaximum.Y > 0, "the content is taller than its view");
        Assert.Equal(content.ScrollMaximum, content.ScrollPosition);
    }

    [Fact]
    public void A_manual_with_its_stats_and_skills()
    {
        var manual = TooltipFixtures.Manual();
        Player(manual).FactionID = 1;
        UISuperToolTip? window = null;
        Shoot("manual-tooltip.png", () =>
        {
            QNGlobal.ShowItemInfo(manual);
            window = UISuperToolTipHost.Window;
        });

        // Unlike the weapon test, nothing worn is set up for comparison, and no buttons are
        // passed, so the second panel and the button row stay hidden.
        Assert.False(window!.ShowSubToolTip);
        Assert.Contains("Kỹ năng 2: ", window.UI_MainToolTip.Content);
        Assert.False(window.UI_MainToolTip.UIGrid_Buttons.Visible);
    }

    [Fact]
    public void A_row_of_item_boxes_with_counts_durability_time_left_and_the_four_glows()
    {
        Player().Level = 30;
        var boxes = new List<UIItemBox>();
        var pixels = Shoot("item-boxes.png", () =>
        {
            var row = new HorizontalStackPanel { Spacing = 10, HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Center };
            foreach (var item in TooltipFixtures.BoxRow())
            {
                var box = new UIItemBox { Data = item };
                boxes.Add(box);
                row.Widgets.Add(box.Widget);
            }

            // The glows go on the last four boxes, counted from the end, so items can be added at
            // the front of the row without moving them; the first-box checks below would shift,
            // though.
            boxes[^4].EnhanceType = 1;
            boxes[^3].EnhanceType = 2;
            boxes[^2].EnhanceType = 3;
            boxes[^1].EnhanceType = 4;
            var panel = new Panel { Width = 1280, Height = 720 };
            panel.Widgets.Add(row);
            CanvasManager.Instance!.DynamicUIRoot.ChildContainer!.Widgets.Add(panel);
        });

        Assert.Equal("25", boxes[1].UIText_Quantity.Text);
        Assert.Equal([false, false, false, true], boxes.Take(4).Select(b => b.UIImage_LockIcon.Visible));
        var box = boxes[^1].Widget.ToGlobal(Point.Zero);
        // Gold here means strong red and green with blue below half of green: with green at 160,
        // blue must be under 80. Only the last box's own square is counted.
        var gold = Screenshots.Count(pixels, new Rectangle(box.X, box.Y, UIItemBox.Size, UIItemBox.Size), c => c.R > 110 && c.G > 100 && c.B < c.G / 2);
        Assert.True(gold > 150, $"the gold glow is drawn ({gold} pixels)");
    }

    /// <summary>
    /// Gives the scene ten frames and returns the picture's pixels, so assertions can look at what
    /// was drawn as well as at the widgets.
    /// </summary>
    private static Color[] Shoot(string file, Action setUp) =>
        InterfaceWindow.ShootKit(ShotFolder, file, World, frames: 10, _ => setUp());

    private static int CountNear(Color[] pixels, Rectangle area, Color target) => Screenshots.CountNear(pixels, area, target, tolerance: 70);
}
