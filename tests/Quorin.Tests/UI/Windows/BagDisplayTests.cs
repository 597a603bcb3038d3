/*
 * Shows the bag window in the window host over prepared role data, presses its sort button through
 * real input and then checks both the texts and the drawn pixels. The constructor sets the bag
 * size and the money before the window is built; the canvas callback creates the two managers,
 * then loads the window. The shot is taken once the click has arrived, and Dispose clears the
 * static managers the test filled.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Network.Records;
using Quorin.Tests.Display;
using Xunit;
using Point = Microsoft.Xna.Framework.Point;

namespace Quorin.Tests.UI.Windows;

/// <summary>The bag window with items and money in the window host, its sort button pressed through the canvas's input; saved under the test output's screenshots/quorin-windows.</summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class BagDisplayTests : IDisposable
{
    private static readonly Color World = new(24, 34, 52);

    /// <summary>
    /// The last item has Using set to 3 and shares BagIndex 0 with the first. It must neither take
    /// that slot nor be counted, so four of the five goods show.
    /// </summary>
    private readonly WindowGameData _data = new(
        new GoodsData { Id = 1, GoodsID = WindowGameData.Sword, GCount = 1, BagIndex = 0, Using = -1, Strong = 100 },
        new GoodsData { Id = 2, GoodsID = WindowGameData.Potion, GCount = 20, BagIndex = 1, Using = -1, Binding = 1 },
        new GoodsData { Id = 3, GoodsID = WindowGameData.Stone, GCount = 3, BagIndex = 2, Using = -1 },
        new GoodsData { Id = 4, GoodsID = WindowGameData.Potion, GCount = 5, BagIndex = 11, Using = -1 },
        new GoodsData { Id = 5, GoodsID = WindowGameData.Sword, GCount = 1, BagIndex = 0, Using = 3 });

    public BagDisplayTests()
    {
        _data.Role.BagNum = 50;
        (_data.Role.Money, _data.Role.BoundMoney, _data.Role.Token, _data.Role.BoundToken) = (1_234_567, 8_800, 350, 42);
    }

    public void Dispose()
    {
        // The static managers and window state are cleared before the data they were built on is
        // disposed.
        UIBagManager.ClearInstance();
        UIMoneyManager.ClearInstance();
        InterfaceWindow.ResetStatics();
        _data.Dispose();
    }

    [Fact]
    public void The_bag_with_items_in_their_slots_the_slot_count_and_the_four_kinds_of_money()
    {
        UIBag? bag = null;
        var sorted = 0;
        // Asks for the button at each step because the bag is null until the canvas callback has
        // run.
        var clicker = new CanvasClicker(() => bag?.UIButton_SortBag);
        var pixels = InterfaceWindow.ShootKitWhen(
            WindowDisplayTests.ShotFolder,
            "bag.png",
            World,
            canvas =>
            {
                UIBagManager.NewInstance();
                UIMoneyManager.NewInstance();
                bag = canvas.LoadUIPrefab<UIBag>("MainGame/UIBag")!;
                // Counts presses only. The shot waits for exactly one, so a double press would not
                // meet the condition.
                bag.Sort = () => sorted++;
                canvas.AddUI(bag);
            },
            () => clicker.Done && sorted == 1,
            beforeCanvas: host => clicker.Step(host),
            settleFrames: 8);

        Assert.Equal("4/50", bag!.UIText_SlotCount.Text);
        // 1,234,567 is 123 times 10,000 with 4,567 left over.
        Assert.Equal("123 Vạn 4567", bag.UIMoneyBox_MoneyAmount.UIText_Value.Text);
        // The slots follow BagIndex, with the gap before 11 kept.
        Assert.Equal([0, 1, 2, 11], Enumerable.Range(0, 50).Where(i => bag.UIBag_Grid.Slots[i].Data is not null));
        AssertDrawn(pixels, bag.UIMoneyBox_TokenAmount.UIImage_Icon.Widget, UIMoneyBox.CoinColor(MoneyType.Dong));
        AssertDrawn(pixels, bag.UIMoneyBox_MoneyAmount.UIText_Value, UISkin.BodyText);
        AssertDrawn(pixels, bag.UIBag_Grid.Slots[2].UIItemBox.UIText_Initials, UISkin.HintText);
    }

    private static void AssertDrawn(Color[] pixels, Widget widget, Color colour)
    {
        var at = widget.ToGlobal(Point.Zero);
        var area = new Rectangle(at.X, at.Y, widget.Bounds.Width, widget.Bounds.Height);
        // Passes when more than 10 pixels inside the widget's bounds come near the colour, which
        // leaves room for smoothed text edges.
        Assert.True(Screenshots.CountNear(pixels, area, colour, tolerance: 60) > 10, $"{widget.GetType().Name} at {area} is drawn");
    }
}
