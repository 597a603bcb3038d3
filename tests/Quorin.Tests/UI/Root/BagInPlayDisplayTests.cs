using Quorin.Client;
using Quorin.Client.UI.Root;
using Quorin.Client.World;
using Quorin.Tests.Display;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// The bag window in play against the sandbox game server: the player buys from the trader's shop,
/// closes it and opens the bag, which shows the start goods, the goods bought and the silver left.
/// The shot goes under the test output's screenshots/quorin-play-windows.
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class BagInPlayDisplayTests
{
    private const int Trader = 0x7F000000 + 6;

    [Fact]
    public async Task Goods_bought_from_the_trader_show_in_the_opened_bag_with_the_silver_left()
    {
        await using var play = PlayInWindow.Start();
        var path = Screenshots.Prepare(PlayWindowDisplayTests.ShotFolder, "bag.png");
        var startMoney = 0;
        var boughtID = 0;

        play.Then(_ => Global.Data!.Leader!.IsReadyToMove, _ => Global.Data!.GameScene!.NPCClick(Global.Data.GameScene.FindSprite(Trader)!))
            .Then(root => root.UIShop is { Data.Items.Count: > 0 }, root =>
            {
                startMoney = Global.Data!.RoleData!.Money;
                var article = root.UIShop!.Data!.Items![0];
                boughtID = article.ItemID;
                root.UIShop.Buy!(article, 2);
            })
            .Then(_ => Global.Data!.RoleData!.Money < startMoney, root =>
            {
                root.CloseUIShop();
                root.ShowUIBag();
            })
            .Shoot(path, root => root.UIBag is { } bag && bag.UIBag_Grid.Slots.Any(s => s.Data?.GoodsID == boughtID));

        var role = Global.Data!.RoleData!;
        var bag = play.Root!.UIBag!;
        Assert.Equal(QNGlobal.GetDisplayMoney(role.Money), bag.UIMoneyBox_MoneyAmount.UIText_Value.Text);
        Assert.All(role.GoodsDataList!.Where(g => g.Using < 0), g => Assert.Same(g, bag.UIBag_Grid.Slots[g.BagIndex].Data));
        Assert.True(new FileInfo(path).Length > 20_000);
    }
}
